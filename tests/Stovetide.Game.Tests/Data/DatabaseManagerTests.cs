/*
 * Covers how the six JSON tables get from the content folder into the preferences and from there
 * into the DatabaseManager arrays. A table's first start copies its text under its key and sets a
 * marker; later starts read the saved copy, which is how progress survives. The tests start the
 * manager either as a component, through StartManager and a step, or directly with EnsureLoaded,
 * which lets a GameDataException reach the test. Shipped tables that do not read stop the start,
 * while unusable saved copies are replaced from the shipped ones.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class DatabaseManagerTests : IDisposable
{
    /// <summary>
    /// Each key is the preference name of a saved table, and the ending of its marker name: FOOD
    /// goes with Grillnook_Version_1FOOD.
    /// </summary>
    private static readonly string[] Keys = ["GamePlay", "FOOD", "MISSION", "TimeInitCus", "Upgrade", "UpgradeRestaurant2"];

    private readonly GameTestRuntime _rt = new();

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// The object is inactive while the component is added, so that test is already set when
    /// activation wakes the manager. Callers step the runtime before they look at the outcome.
    /// </summary>
    private static DatabaseManager StartManager(bool test = false)
    {
        var go = new GameObject("DatabaseManager");
        go.SetActive(false);
        var db = go.AddComponent<DatabaseManager>();
        db.test = test;
        go.SetActive(true);
        return db;
    }

    [Fact]
    public void First_start_copies_all_six_tables_and_writes_six_markers()
    {
        var db = StartManager();
        _rt.Step();

        Assert.True(db.IsLoaded);
        foreach (var key in Keys)
        {
            Assert.Equal(1, _rt.Prefs.GetInt("Grillnook_Version_1" + key));
            Assert.NotEqual("", _rt.Prefs.GetString(key));
        }
        // The saved copy must equal the shipped file character for character, so the text is
        // stored as it is and not written out again from parsed rows.
        Assert.Equal(File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Data", "MISSION.json")), _rt.Prefs.GetString("MISSION"));
        Assert.Equal(70, db.gamePlayDatabase.Length);
        Assert.Equal(70, db.foodDatabase.Length);
        Assert.Equal(70, db.timeInitCusDatabase.Length);
        Assert.NotEmpty(db.missionDatabase);
        Assert.NotEmpty(db.ugradeDatabase);
        Assert.NotEmpty(db.ugradeRestaurant2Database);
    }

    [Fact]
    public void A_later_start_reads_the_saved_copies_so_a_claimed_mission_stays_claimed()
    {
        StartManager();
        _rt.Step();
        string claimed = DatabaseManager.m_Instance!.missionDatabase[0].CONTENT;
        Database.update_isFinishMission(claimed);

        // Restart drops the live holders but keeps the preferences, so the second manager has only
        // the saved copy to learn the claim from.
        _rt.Restart();
        var again = StartManager();
        _rt.Step();

        Assert.Equal(1, again.missionDatabase[0].IS_FINISH);
        Assert.All(again.missionDatabase.Skip(1), m => Assert.Equal(0, m.IS_FINISH));
    }

    [Fact]
    public void Deleting_every_preference_makes_the_next_start_copy_the_shipped_tables_again()
    {
        StartManager();
        _rt.Step();
        Database.update_isFinishMission(DatabaseManager.m_Instance!.missionDatabase[0].CONTENT);

        // This removes the markers together with the copies. The claim made above lived only in
        // the saved copy, so it is gone after the next start.
        _rt.Prefs.DeleteAll();
        _rt.Restart();
        var again = StartManager();
        _rt.Step();

        Assert.Equal(1, _rt.Prefs.GetInt("Grillnook_Version_1MISSION"));
        Assert.Equal(0, again.missionDatabase[0].IS_FINISH);
    }

    [Fact]
    public void The_test_variant_reads_the_unlocked_levels_into_the_same_saved_copy()
    {
        var db = StartManager(test: true);
        _rt.Step();

        Assert.All(db.gamePlayDatabase, row => Assert.Equal(1, row.UNLOCK));
        // The unlocked rows land under the ordinary GamePlay key, so the saved copy does not show
        // by its key which variant wrote it.
        Assert.Contains("\"UNLOCK\": 1", _rt.Prefs.GetString("GamePlay"));
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_the_tables()
    {
        var first = StartManager();
        _rt.Step();
        var second = StartManager();
        _rt.Step();

        Assert.Same(first, DatabaseManager.m_Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    /// <summary>
    /// Each case breaks a shipped table in its own way: bad syntax, no list member, a word where a
    /// number belongs, an array at the top, and a null row.
    /// </summary>
    [Theory]
    [InlineData("Data/FOOD", "{\"list\": [ {\"Levels\": 1,, } ]}")]
    [InlineData("Data/MISSION", "{\"rows\": []}")]
    [InlineData("Data/Upgrade", "{\"list\": [ {\"IdProduct\": \"one\"} ]}")]
    [InlineData("Data/TimeInitCus", "[1, 2, 3]")]
    [InlineData("Data/GamePlay", "{\"list\": [ null ]}")]
    public void A_table_that_does_not_read_stops_the_start_naming_the_file(string path, string text)
    {
        _rt.Override(path, text);

        var ex = Assert.Throws<GameDataException>(() => DatabaseManager.EnsureLoaded());

        Assert.Equal(path, ex.Resource);
        Assert.Contains(path + ".json does not read", ex.Message);
        Assert.True(_rt.Logged(LogLevel.Error, path + ".json"));
        // Cutting off "Data/" turns Data/FOOD into FOOD, the marker's ending. A table that failed
        // must leave no marker, or a later start would take it as already copied.
        Assert.False(_rt.Prefs.HasKey("Grillnook_Version_1" + path["Data/".Length..]));
    }

    [Fact]
    public void A_missing_table_stops_the_start_naming_the_file()
    {
        string content = Path.Combine(_rt.DataDir, "content");
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        // All the data files except FOOD.json are copied, so the missing table is the only reason
        // left for the start to fail.
        foreach (var f in Directory.GetFiles(Path.Combine(GameTestRuntime.ContentRoot, "Data")))
            if (Path.GetFileName(f) != "FOOD.json") File.Copy(f, Path.Combine(content, "Data", Path.GetFileName(f)));
        // Created after the fixture's own runtime, this one is what the static EnsureLoaded works
        // with, so the error is looked for in its log and not in that of _rt.
        using var rt = new GameTestRuntime(contentRoot: content);

        var ex = Assert.Throws<GameDataException>(() => DatabaseManager.EnsureLoaded());

        Assert.Equal("Data/FOOD", ex.Resource);
        Assert.Contains(Path.Combine(content, "Data", "FOOD.json") + " is missing", ex.Message);
        Assert.True(rt.Logged(LogLevel.Error, "FOOD.json"));
    }

    [Fact]
    public void A_start_with_a_broken_table_asks_the_game_to_quit()
    {
        // Here the manager starts as a component, so the test sees no exception: the failure shows
        // as a quit request and an error line.
        _rt.Override("Data/GamePlay", "not json");
        StartManager();
        _rt.Step();

        Assert.True(_rt.Runtime.App.IsQuitRequested);
        Assert.True(_rt.Logged(LogLevel.Error, "cannot start"));
    }

    /// <summary>The shipped table's text with one thing done to its rows.</summary>
    private static string Damaged(string key, Action<System.Text.Json.Nodes.JsonArray> damage)
    {
        var file = key == "GamePlay" ? "GamePlay" : key;
        var node = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Data", file + ".json")))!;
        damage(node["list"]!.AsArray());
        return node.ToJsonString();
    }

    /// <summary>
    /// The field name is passed in because FOOD spells it Levels and the other tables LEVELS, and
    /// JSON member names are matched by case. First throws if no row has that level.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject Row(System.Text.Json.Nodes.JsonArray rows, string levelField, int level) =>
        rows.Select(r => r!.AsObject()).First(r => (int)r[levelField]! == level);

    /// <summary>
    /// The cases run from text that does not parse, through an empty list and missing or null
    /// members, to values out of range and levels without a row. Removing the last GamePlay row
    /// must be reported as level 70, since the table covers levels 1 to 70. The last column is a
    /// part of the expected warning, not the whole line.
    /// </summary>
    public static TheoryData<string, string, string> DamagedCopies => new()
    {
        // table          the saved copy                                                                      what the log says
        { "FOOD",         "{\"list\": ",                                                                   "does not read" },
        { "Upgrade",      "{ }",                                                                            "does not read" },
        { "FOOD",         "{\"list\": []}",                                                                "its list is empty" },
        { "GamePlay",     Damaged("GamePlay", r => Row(r, "LEVELS", 4).Remove("TIME_LEVEL")),               "TIME_LEVEL" },
        { "MISSION",      Damaged("MISSION", r => r[0]!["CONTENT"] = null),                                  "does not read" },
        { "GamePlay",     Damaged("GamePlay", r => Row(r, "LEVELS", 3)["NUM_CUS"] = 0),                     "level 3 has NUM_CUS 0" },
        { "TimeInitCus",  Damaged("TimeInitCus", r => Row(r, "LEVELS", 9)["MIN_TIME"] = 0),                 "level 9 has MIN_TIME 0" },
        { "TimeInitCus",  Damaged("TimeInitCus", r => Row(r, "LEVELS", 1)["MAX_TIME"] = 0),                 "level 1 has MIN_TIME" },
        { "FOOD",         Damaged("FOOD", r => r.Remove(Row(r, "Levels", 12))),                             "level 12 has no row" },
        { "GamePlay",     Damaged("GamePlay", r => r.RemoveAt(r.Count - 1)),                                "level 70 has no row" },
    };

    [Theory]
    [MemberData(nameof(DamagedCopies))]
    public void A_saved_copy_that_cannot_be_used_is_replaced_by_the_shipped_table(string key, string saved, string said)
    {
        // With the marker set, the manager treats the table as copied earlier and reads the
        // damaged text. Without it, the shipped table would be copied over the damage and nothing
        // would be tested.
        _rt.Prefs.SetInt("Grillnook_Version_1" + key, 1);
        _rt.Prefs.SetString(key, saved);
        string shipped = File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Data", key + ".json"));

        var db = DatabaseManager.EnsureLoaded();

        Assert.Equal(shipped, _rt.Prefs.GetString(key));
        Assert.Equal(70, db.gamePlayDatabase.Length);
        Assert.Equal(70, db.foodDatabase.Length);
        Assert.Equal(70, db.timeInitCusDatabase.Length);
        Assert.Equal(JsonHelper.FromJson<Mission>(File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Data", "MISSION.json"))).Length, db.missionDatabase.Length);
        // Exactly one warning is allowed, so the five undamaged tables must be copied silently.
        var line = Assert.Single(_rt.LogLines, l => l.level == LogLevel.Warning).text;
        Assert.Contains($"\"{key}\"", line);
        Assert.Contains(said, line);

        // Copied again, the table reads from its copy at the next start without a word.
        _rt.Restart();
        DatabaseManager.EnsureLoaded();
        // LogLines is not emptied by Restart, so the single warning is still the one from the
        // first start.
        Assert.Single(_rt.LogLines, l => l.level == LogLevel.Warning);
    }
}
