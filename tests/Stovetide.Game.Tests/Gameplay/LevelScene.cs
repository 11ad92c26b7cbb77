using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Gameplay;

/// <summary>A level's scene (the burger bar's or the grill's), built by its real builder on a fresh headless runtime.</summary>
internal sealed class LevelScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameTestRuntime Test { get; }

    /// <param name="setup">Runs after the level's rows are loaded and before the scene is built (to change a setting).</param>
    /// <param name="offline">As --offline: no network.</param>
    /// <param name="tours">Leaves the in-level tours due, as for a new player; otherwise they are stored as done.</param>
    public LevelScene(int level, Action? setup = null, int seed = 1, bool offline = false, bool tours = false)
    {
        Test = new GameTestRuntime(seed, offline: offline);
        if (!tours) ToursDone(Test.Runtime.Prefs);
        GameScenes.Register(Test.Runtime.Scenes);
        GameSetting.Num_Levels = level;
        LoadData.LoadInfoGameplay(level);
        LoadData.LoadTimeCharacterRandom(level);
        LoadData.LoadFood(level);
        setup?.Invoke();
        SceneManager.LoadScene(LevelLaunch.SceneOf(level));
        Test.Step(Frame);
    }

    /// <summary>Every in-level tour's key, as a player who has seen them all has stored.</summary>
    public static readonly string[] TourKeys =
    [
        .. Enumerable.Range(1, 15).Select(TutorialController.KeyOf).OfType<string>(), PrefKeys.TutorialGrill, PrefKeys.TutorialRib,
    ];

    public static void ToursDone(PreferenceStore prefs)
    {
        foreach (var key in TourKeys) prefs.SetInt(key, 1);
    }

    public GameManage Manage => GameManage.instance!;
    public TopBar Bar => TopBar.instance!;

    public PlayerController[] Customers =>
        Manage.Background.GetComponentsInChildren<PlayerController>().Where(c => !c.IsDestroyed).ToArray();

    public ListOrder Position(int i) => Manage.ListOrders[i].GetComponent<ListOrder>()!;

    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Test.Step(Frame);
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="limit"/> seconds.</summary>
    public void RunUntil(Func<bool> done, float limit = 120f)
    {
        for (float t = 0; t < limit; t += Frame)
        {
            if (done()) return;
            Test.Step(Frame);
        }
        Assert.Fail($"Still waiting after {limit} s.");
    }

    /// <summary>Waits for a customer who has ordered and is still waiting.</summary>
    public PlayerController WaitForOrder(float limit = 60f)
    {
        RunUntil(() => Waiting().Length > 0, limit);
        return Waiting()[0];
    }

    /// <summary>The first customer orders one plain burger, is served it, and leaves its coin pile on the counter.</summary>
    public (PlayerController customer, GameObject pile) ServeOneBurgerAndWaitForPile()
    {
        var c = WaitForOrder();
        c.idFood = [1, 0, 0];
        Serve(1);
        var pile = c._target.GetComponent<ListOrder>()!.Coins;
        RunUntil(() => pile.ActiveSelf);
        return (c, pile);
    }

    public PlayerController[] Waiting() => Customers.Where(c => c.isOrder && !c.hideOrderBanner).ToArray();

    /// <summary>Puts dish <paramref name="code"/> on the first burger plate and taps it, as the player serves.</summary>
    public void Serve(int code)
    {
        var plate = Manage.ListDish_Bugger[0].GetComponent<DragOderFood>()!;
        plate.idFood = code;
        plate.Serve(System.Numerics.Vector2.Zero);
    }

    /// <summary>Arrivals one second apart, and customers who never run out of patience unless a test says so.</summary>
    public static void Quick()
    {
        GameSetting.ListTimeCusRandom = [1f, 1f];
        GameSetting.TIME_CUS = 1000;
    }

    public void Dispose() => Test.Dispose();
}
