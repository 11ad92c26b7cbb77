using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The level lookups that copy a level's rows into <see cref="GameSetting"/>. They are static so that a restart,
/// a replay or a level started directly can use them without the map. When several rows match, the last one wins;
/// when none does, the settings keep their values.
/// </summary>
public partial class LoadData : Behaviour
{
    private static ref int _lastTimerCook => ref GameSession.Current.Progression.lastTimerCook;

    public static void LoadInfoGameplay(int idLevels)
    {
        GamePlay? row = null;
        foreach (var r in DatabaseManager.EnsureLoaded().gamePlayDatabase)
            if (r.LEVELS == idLevels) row = r;
        if (row == null) return;
        GameSetting.CUS_NUM = row.NUM_CUS;
        GameSetting.TIME_LEVEL = row.TIME_LEVEL;
        GameSetting.TIME_CUS = row.TIME_CUS_WAITING;
        GameSetting.STAR1 = row.STAR_1;
        GameSetting.STAR2 = row.STAR_2;
        GameSetting.STAR3 = row.STAR_3;
        GameSetting.STAR = row.STAR;
        GameSetting.NUM_FOOD = row.NUM_FOOD;
        GameSetting.isFinish = row.isFinish;
    }

    public static void LoadTimeCharacterRandom(int idLevels)
    {
        TimeInitCus? row = null;
        foreach (var r in DatabaseManager.EnsureLoaded().timeInitCusDatabase)
            if (r.LEVELS == idLevels) row = r;
        if (row == null) return;
        GameSetting.ListTimeCusRandom = [row.MAX_TIME, row.MIN_TIME];
    }

    public static void LoadFood(int idLevels)
    {
        Food? row = null;
        foreach (var r in DatabaseManager.EnsureLoaded().foodDatabase)
            if (r.Levels == idLevels) row = r;
        if (row == null) return;
        GameSetting.FoodID1 = row.Burger;
        GameSetting.FoodID2 = row.Hotdog;
        GameSetting.FoodID3 = row.Potato;
    }

    /// <summary>The <c>Index</c> of restaurant 1's upgrade row for a product and rank; with no such row, the previous answer.</summary>
    public static int TimerCook(int id, int index)
    {
        foreach (var r in DatabaseManager.EnsureLoaded().ugradeDatabase)
            if (r.IdProduct == id && r.Rank == index) _lastTimerCook = r.Index;
        return _lastTimerCook;
    }

}
