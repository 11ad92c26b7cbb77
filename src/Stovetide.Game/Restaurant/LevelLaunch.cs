using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Getting a level ready to play, the same way from the map, the heart purchase, the leave and lost screens, the
/// pause popup's restart, the command line and a simulation. Each caller then goes on its own way (a popup, or the
/// scene at once).
/// </summary>
public static class LevelLaunch
{
    /// <summary>
    /// Makes <paramref name="level"/> the chosen level, copies its rows (goal, thresholds, customers, arrival delays,
    /// menu) into the settings, sets out its restaurant's pans, plates and pan times, and returns the build index of
    /// its restaurant's gameplay scene. The upgrade levels of the ingredients are the caller's to set (the command
    /// line reads them from the store, a simulation picks its own).
    /// </summary>
    public static int Prepare(int level)
    {
        GameSetting.Num_Levels = level;
        // A boost with no use left stays off, whichever way the level is entered.
        Boosts.DropSpent();
        LoadData.LoadInfoGameplay(level);
        LoadData.LoadTimeCharacterRandom(level);
        LoadData.LoadFood(level);
        LoadKitchen(level);
        return SceneOf(level);
    }

    /// <summary>
    /// Each restaurant keeps its kitchen: the pans and plates stored under its own keys, and its own pan times (7 s
    /// when none is stored). A grill pan bought must not change the burger bar's times, nor the other way round.
    /// </summary>
    public static void LoadKitchen(int level)
    {
        bool grill = level >= GameConstan.levelRestaurant2;
        UpgradeLevels.LoadCapacities(grill);
        GameSetting.TimeMeat = PrefsX.GetFloat(grill ? PrefKeys.TimeSteak : PrefKeys.TimeMeat, 7f);
        GameSetting.TimeSausage = PrefsX.GetFloat(grill ? PrefKeys.TimeRib : PrefKeys.TimeSausage, 7f);
    }

    /// <summary>The gameplay scene of the restaurant <paramref name="level"/> belongs to.</summary>
    public static int SceneOf(int level) => level < GameConstan.levelRestaurant2 ? GameConstan.id_scene_gameplay : GameConstan.id_scene_gameplay_1;

    /// <summary>The restaurant <paramref name="level"/> is played in, as a player calls it.</summary>
    public static string RestaurantOf(int level) => level < GameConstan.levelRestaurant2 ? "the burger bar" : "the grill";

    /// <summary>Prepares the chosen level again and loads its scene at once (a replay or a restart).</summary>
    public static void Replay()
    {
        SceneManager.LoadScene(Prepare(GameSetting.Num_Levels));
    }

    /// <summary>The burger and hot-dog times of the starting kitchen, stored the first time a level is opened.</summary>
    public static void StoreFirstCookingTimes()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (prefs.GetInt(PrefKeys.TimeHotdog, 0) == 0)
        {
            GameSetting.TimeHotdog = LoadData.TimerCook(2, 1);
            prefs.SetInt(PrefKeys.TimeHotdog, GameSetting.TimeHotdog);
        }
        if (prefs.GetInt(PrefKeys.TimeBurger, 0) == 0)
        {
            GameSetting.TimeBurger = LoadData.TimerCook(1, 1);
            prefs.SetInt(PrefKeys.TimeBurger, GameSetting.TimeBurger);
        }
    }

    /// <summary>Opening the level that brings a boost marks that boost as opened.</summary>
    public static void MarkBoostOpened(int level)
    {
        int boost = level switch
        {
            GameConstan.levelOpenBoost1 => 1,
            GameConstan.levelOpenBoost2 => 2,
            GameConstan.levelOpenBoost3 => 3,
            _ => 0,
        };
        if (boost > 0) GameRuntime.Current.Prefs.SetInt(PrefKeys.StartBoostPrefix + boost, 1);
    }
}
