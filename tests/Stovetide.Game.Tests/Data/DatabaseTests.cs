/*
 * Checks that Database's changes to the mission and level tables reach the saved preferences, and
 * for a claim the loaded rows too. Each test overrides the shipped table before its first Database
 * call, because that call loads the tables.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class DatabaseTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void Claiming_marks_every_row_with_that_description_and_saves_the_table()
    {
        _rt.Override("Data/MISSION", """
            {"list": [
              {"CONTENT": "Serve 10 customers", "NAME": "SERVE I"},
              {"CONTENT": "Serve 8 drinks", "NAME": "DRINK I"},
              {"CONTENT": "Serve 10 customers", "NAME": "SERVE I again"}
            ]}
            """);

        Database.update_isFinishMission("Serve 10 customers");

        var saved = JsonHelper.FromJson<Mission>(_rt.Prefs.GetString("MISSION"));
        // Rows 0 and 2 share the claimed text and both become 1; NAME plays no part in the match.
        Assert.Equal([1, 0, 1], saved.Select(m => m.IS_FINISH));
        Assert.Equal([1, 0, 1], DatabaseManager.m_Instance!.missionDatabase.Select(m => m.IS_FINISH));
    }

    [Fact]
    public void The_reset_unlocks_and_clears_only_the_row_at_position_one()
    {
        _rt.Override("Data/GamePlay", """
            {"list": [
              {"LEVELS": 1, "UNLOCK": 1, "STAR": 3},
              {"LEVELS": 2, "UNLOCK": 0, "STAR": 2},
              {"LEVELS": 3, "UNLOCK": 0, "STAR": 1}
            ]}
            """);

        // Position one counts from zero, so it is the LEVELS 2 row: unlock 0 with 2 stars becomes
        // unlock 1 with 0 stars.
        Database.ResetDatabase();

        var saved = JsonHelper.FromJson<GamePlay>(_rt.Prefs.GetString("GamePlay"));
        Assert.Equal([(1, 3), (1, 0), (0, 1)], saved.Select(r => (r.UNLOCK, r.STAR)));
    }
}
