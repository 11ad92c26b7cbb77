/*
 * Fills the static GameSetting fields from the preference store when the menu starts, and picks
 * the database name. InitValue is the one path from store to settings, so both developer resets
 * clear the store first and then run it again. StartGame settles the stored level count before it
 * hands over to the loading transition that leads to the map.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The main menu's data side: the kitchen the player owns into the settings, Play, and the developer resets.</summary>
public sealed class SetData : Behaviour
{
    /// <summary>The menu's root; new loading overlays go under it.</summary>
    public GameObject? Canvas;
    public GameObject? loadingScene;

    protected override void Start()
    {
        InitValue();
        // IsAlive is checked first, so with no live DataManager the test flag is not read and the
        // second name is used.
        GameConstan.dataName = DataManager.instance.IsAlive() && DataManager.instance!.test
            ? "StovetideTest_unlock.sqlite" : "StovetideTest.sqlite";
    }

    /// <summary>Copies the stored kitchen (capacities, upgrade levels, cooking times) into the settings; writes nothing.</summary>
    public static void InitValue()
    {
        // The fallbacks apply per key: an upgrade never stored reads as 1 and a cooking time as 7,
        // so an empty store still fills every field below.
        static int Up(string key) => PrefsX.GetInt(key, 1);
        static float Cook(string key) => PrefsX.GetFloat(key, 7f);

        // Keys ending in 1 belong to the round pan and burger dish, those ending in 2 to the
        // square pan and hotdog dish; swapping them would exchange the two capacities.
        GameSetting.Round_Pan_Num = Up(PrefKeys.Pan1);
        GameSetting.Dish_Bugger_Num = Up(PrefKeys.Disk1);
        GameSetting.Square_Pan_Num = Up(PrefKeys.Pan2);
        GameSetting.Dish_Hotdog_Num = Up(PrefKeys.Disk2);

        GameSetting.MeatUp = Up(PrefKeys.MeatUp);
        GameSetting.SausageUp = Up(PrefKeys.SausageUp);
        GameSetting.HotdogUp = Up(PrefKeys.HotdogUp);
        GameSetting.BurgerUp = Up(PrefKeys.BurgerUp);
        GameSetting.TomatoUp = Up(PrefKeys.TomatoUp);
        GameSetting.CokeUp = Up(PrefKeys.CokeUp);
        GameSetting.FriedUp = Up(PrefKeys.FriedUp);
        GameSetting.MachineUp = Up(PrefKeys.MachineUp);
        GameSetting.LettuceUp = Up(PrefKeys.LettuceUp);
        GameSetting.CheeseUp = Up(PrefKeys.CheeseUp);
        GameSetting.SodaUp = Up(PrefKeys.SodaUp);
        GameSetting.ChetkupUp = Up(PrefKeys.ChetkupUp);

        GameSetting.m2_MeatUp = Up(PrefKeys.m2_MeatUp);
        GameSetting.m2_RibMeatUp = Up(PrefKeys.m2_RibMeatUp);
        GameSetting.m2_LettuceUp = Up(PrefKeys.m2_LettuceUp);
        GameSetting.m2_TomatoUp = Up(PrefKeys.m2_TomatoUp);
        GameSetting.m2_ChilliUp = Up(PrefKeys.m2_ChilliUp);
        GameSetting.m2_YorgurtUp = Up(PrefKeys.m2_YorgurtUp);
        GameSetting.m2_BeerUp = Up(PrefKeys.m2_BeerUp);
        GameSetting.m2_MachineBeerUp = Up(PrefKeys.m2_MachineBeerUp);
        GameSetting.m2_MachineBreadUp = Up(PrefKeys.m2_MachineBreadUp);
        GameSetting.m2_BreadUp = Up(PrefKeys.m2_BreadUp);

        GameSetting.TimeMeat = Cook(PrefKeys.TimeMeat);
        GameSetting.TimeSausage = Cook(PrefKeys.TimeSausage);
        GameSetting.TimeSoda = Cook(PrefKeys.TimeSoda);
        GameSetting.TimeFried = Cook(PrefKeys.TimeFried);
        GameSetting.TimeBurrito = Cook(PrefKeys.TimeBurrito);
        GameSetting.TimeTaco = Cook(PrefKeys.TimeTaco);
        GameSetting.TimeMachineNacho = Cook(PrefKeys.TimeMachineNacho);
    }

    /// <summary>Play: the map follows the loading screen.</summary>
    public void StartGame()
    {
        SoundManager.instance.Sound_ButtonPlay();
        var prefs = GameRuntime.Current.Prefs;
        // A first Play writes 1, so the key exists in the store afterwards; a later Play keeps the
        // stored count.
        if (!prefs.HasKey(PrefKeys.Levels)) prefs.SetInt(PrefKeys.Levels, 1);
        GameSetting.Num_Levels = prefs.GetInt(PrefKeys.Levels, 1);
        // With no Canvas assigned, the overlay goes under this object instead.
        loadingDay((Canvas ?? GameObject).Transform, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
    }

    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);

    /// <summary>Developer: a clean store with 1000 coins.</summary>
    public void resetUpgrade()
    {
        // DeleteAll must come first: InitValue then finds no keys and resets the levels to 1, and
        // coins added earlier would be wiped. The Levels key goes too, so the next Play starts
        // from 1.
        GameRuntime.Current.Prefs.DeleteAll();
        InitValue();
        GameConstan.AddCoin(1000);
    }

    /// <summary>Developer: a clean store and fresh data tables.</summary>
    public void ResetGame()
    {
        // Clearing before InitValue matters here too, or the settings would keep the old kitchen.
        GameRuntime.Current.Prefs.DeleteAll();
        InitValue();
        Database.ResetDatabase();
    }
}
