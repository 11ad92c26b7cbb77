/*
 * Checks how LoadData turns table rows into the static GameSetting fields that play reads. The
 * constructor swaps four data tables for short JSON texts, and each test then calls a lookup and
 * reads the settings or the returned number. The overrides have to be in place before the first
 * lookup, because a lookup loads the tables itself when no scene has done so. Results stay behind
 * between calls, so the order of calls inside a test is part of what it checks.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The level lookups, on small tables, with no map or other scene loaded.</summary>
public sealed class LoadDataTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();

    public LoadDataTests()
    {
        // Level 2 has two rows that differ in each column the test reads, so the result shows
        // which row won. Only the first of them carries STAR.
        _rt.Override("Data/GamePlay", """
            {"list": [
              {"LEVELS": 1, "NUM_CUS": 4, "NUM_FOOD": 2, "STAR_1": 10, "STAR_2": 15, "STAR_3": 20, "TIME_CUS_WAITING": 45, "isFinish": 1},
              {"LEVELS": 2, "NUM_CUS": 6, "NUM_FOOD": 3, "STAR": 2, "STAR_1": 30, "STAR_2": 40, "STAR_3": 50, "TIME_CUS_WAITING": 40, "TIME_LEVEL": 90, "isFinish": 2},
              {"LEVELS": 2, "NUM_CUS": 9, "NUM_FOOD": 5, "STAR_1": 31, "STAR_2": 41, "STAR_3": 51, "TIME_CUS_WAITING": 38, "TIME_LEVEL": 120, "isFinish": 6}
            ]}
            """);
        _rt.Override("Data/FOOD", """{"list": [{"Burger": 2, "Hotdog": 1, "Levels": 9, "Potato": 1}]}""");
        _rt.Override("Data/TimeInitCus", """{"list": [{"LEVELS": 9, "MAX_TIME": 8, "MIN_TIME": 4, "THE_LEVEL": 9}]}""");
        // Product 2 has rank 1 twice, 9 and then 8, and product 3 has no row at all.
        _rt.Override("Data/Upgrade", """
            {"list": [
              {"IdProduct": 1, "Index": 7, "Rank": 1}, {"IdProduct": 1, "Index": 6, "Rank": 2},
              {"IdProduct": 2, "Index": 9, "Rank": 1}, {"IdProduct": 2, "Index": 8, "Rank": 1}
            ]}
            """);
    }

    public void Dispose() => _rt.Dispose();

    [Fact]
    public void The_level_row_fills_the_settings_and_the_last_of_two_matching_rows_wins()
    {
        LoadData.LoadInfoGameplay(2);

        Assert.Equal(9, GameSetting.CUS_NUM);
        Assert.Equal(5, GameSetting.NUM_FOOD);
        Assert.Equal((31, 41, 51), (GameSetting.STAR1, GameSetting.STAR2, GameSetting.STAR3));
        // The winning row has no STAR column, so 0 proves that the 2 of the earlier row does not
        // survive.
        Assert.Equal(0, GameSetting.STAR);
        Assert.Equal(38, GameSetting.TIME_CUS);
        Assert.Equal(120, GameSetting.TIME_LEVEL);
        Assert.Equal(6, GameSetting.isFinish);
    }

    [Fact]
    public void A_level_without_rows_keeps_the_previous_settings()
    {
        LoadData.LoadInfoGameplay(1);
        LoadData.LoadFood(9);
        LoadData.LoadTimeCharacterRandom(9);

        // No table has a level 44, so these calls must leave what levels 1 and 9 filled in above.
        LoadData.LoadInfoGameplay(44);
        LoadData.LoadFood(44);
        LoadData.LoadTimeCharacterRandom(44);

        Assert.Equal(4, GameSetting.CUS_NUM);
        Assert.Equal(1, GameSetting.isFinish);
        Assert.Equal(2, GameSetting.FoodID1);
        Assert.Equal([8f, 4f], GameSetting.ListTimeCusRandom);
    }

    [Fact]
    public void The_menu_and_timing_rows_fill_their_settings()
    {
        LoadData.LoadFood(9);
        LoadData.LoadTimeCharacterRandom(9);

        Assert.Equal((2, 1, 1), (GameSetting.FoodID1, GameSetting.FoodID2, GameSetting.FoodID3));
        // The longest gap comes first: MAX_TIME 8, then MIN_TIME 4.
        Assert.Equal([8f, 4f], GameSetting.ListTimeCusRandom);
    }

    [Fact]
    public void TimerCook_answers_the_previous_result_when_no_row_matches()
    {
        // The same question gets two answers here. Before any match it gives 0; after product 1 at
        // rank 2 has given 6, it repeats that 6.
        Assert.Equal(0, LoadData.TimerCook(3, 1));
        Assert.Equal(6, LoadData.TimerCook(1, 2));
        Assert.Equal(6, LoadData.TimerCook(3, 1));
        Assert.Equal(8, LoadData.TimerCook(2, 1));
    }

    [Fact]
    public void The_lookups_load_the_tables_themselves_when_no_scene_has()
    {
        // Without this precondition the test could pass on tables that something else had loaded.
        Assert.Null(DatabaseManager.m_Instance);

        LoadData.LoadInfoGameplay(1);

        Assert.NotNull(DatabaseManager.m_Instance);
        Assert.True(DatabaseManager.m_Instance!.IsLoaded);
        Assert.Equal(4, GameSetting.CUS_NUM);
        Assert.Equal(1, _rt.Prefs.GetInt("Grillnook_Version_1GamePlay"));
    }
}
