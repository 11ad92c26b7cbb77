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
        GameConstan.dataName = DataManager.instance.IsAlive() && DataManager.instance!.test
            ? "StovetideTest_unlock.sqlite" : "StovetideTest.sqlite";
    }

    /// <summary>Copies the stored kitchen (capacities, upgrade levels, cooking times) into the settings; writes nothing.</summary>
    public static void InitValue()
    {
        static int Up(string key) => PrefsX.GetInt(key, 1);
        static float Cook(string key) => PrefsX.GetFloat(key, 7f);

        GameSetting.Round_Pan_Num = Up("Pan1");
        GameSetting.Dish_Bugger_Num = Up("Disk1");
        GameSetting.Square_Pan_Num = Up("Pan2");
        GameSetting.Dish_Hotdog_Num = Up("Disk2");

        GameSetting.MeatUp = Up("MeatUp");
        GameSetting.SausageUp = Up("SausageUp");
        GameSetting.HotdogUp = Up("HotdogUp");
        GameSetting.BurgerUp = Up("BurgerUp");
        GameSetting.TomatoUp = Up("TomatoUp");
        GameSetting.CokeUp = Up("CokeUp");
        GameSetting.FriedUp = Up("FriedUp");
        GameSetting.MachineUp = Up("MachineUp");
        GameSetting.LettuceUp = Up("LettuceUp");
        GameSetting.CheeseUp = Up("CheeseUp");
        GameSetting.SodaUp = Up("SodaUp");
        GameSetting.ChetkupUp = Up("ChetkupUp");

        GameSetting.m2_MeatUp = Up("m2_MeatUp");
        GameSetting.m2_RibMeatUp = Up("m2_RibMeatUp");
        GameSetting.m2_LettuceUp = Up("m2_LettuceUp");
        GameSetting.m2_TomatoUp = Up("m2_TomatoUp");
        GameSetting.m2_ChilliUp = Up("m2_ChilliUp");
        GameSetting.m2_YorgurtUp = Up("m2_YorgurtUp");
        GameSetting.m2_BeerUp = Up("m2_BeerUp");
        GameSetting.m2_MachineBeerUp = Up("m2_MachineBeerUp");
        GameSetting.m2_MachineBreadUp = Up("m2_MachineBreadUp");
        GameSetting.m2_BreadUp = Up("m2_BreadUp");

        GameSetting.TimeMeat = Cook("TimeMeat");
        GameSetting.TimeSausage = Cook("TimeSausage");
        GameSetting.TimeSoda = Cook("TimeSoda");
        GameSetting.TimeFried = Cook("TimeFried");
        GameSetting.TimeBurrito = Cook("TimeBurrito");
        GameSetting.TimeTaco = Cook("TimeTaco");
        GameSetting.TimeMachineNacho = Cook("TimeMachineNacho");
    }

    /// <summary>Play: the map follows the loading screen.</summary>
    public void StartGame()
    {
        SoundManager.instance.Sound_ButtonPlay();
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey("Levels")) prefs.SetInt("Levels", 1);
        GameSetting.Num_Levels = prefs.GetInt("Levels", 1);
        loadingDay((Canvas ?? GameObject).Transform, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
    }

    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);

    /// <summary>Developer: a clean store with 1000 coins.</summary>
    public void resetUpgrade()
    {
        GameRuntime.Current.Prefs.DeleteAll();
        InitValue();
        GameConstan.AddCoin(1000);
    }

    /// <summary>Developer: a clean store and fresh data tables.</summary>
    public void ResetGame()
    {
        GameRuntime.Current.Prefs.DeleteAll();
        InitValue();
        Database.ResetDatabase();
    }
}
