using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Scene 3, the burger bar's level: the dining room with the counter and its four positions, the kitchen below,
/// the top bar, the goal card and the level's popups, all wired to the manager.
/// </summary>
public static class BurgerBarScene
{
    // Dining room
    public static readonly float[] CounterX = [-525f, -175f, 175f, 525f];
    public const float CustomerY = 245f;
    public const float TableY = 35f;
    public const float CoinPileY = 150f;
    /// <summary>Just past the edge of a 4:3 window: customers walk in from both sides.</summary>
    public const float SpawnX = 1140f;

    /// <summary>
    /// What a level keeps live at its busiest, with room to spare (a full burger bar holds about 1400 behaviours, most
    /// of them graphics, some twenty tweens and a handful of delayed calls and routines): made as the level opens, so
    /// the first busy seconds do not grow the runtime's lists.
    /// </summary>
    private static readonly RuntimeCapacity LevelRoom = new()
    {
        Behaviours = 2048, Tweens = 128, Calls = 64, Routines = 64, Destroys = 32, InputEvents = 32, Graphics = 2048,
    };

    [GameScene(GameConstan.id_scene_gameplay, "GamePlay")]
    public static void Build(Scene scene)
    {
        var (canvas, manage) = BuildLevel(scene, BurgerKitchenBuilder.Build, music: null, LevelTourBuilder.BurgerBar);
        manage.displayBG();
        canvas.SetActive(true);
    }

    /// <summary>
    /// A restaurant's level, left inactive for its builder to finish: the room with the counter and its positions, the
    /// kitchen <paramref name="kitchen"/> lays out, the manager, the music (the scene's own when <paramref name="music"/> is null),
    /// the top bar, the goal card, the popups and, over them all, the restaurant's in-level tour.
    /// </summary>
    internal static (GameObject canvas, GameManage manage) BuildLevel(Scene scene, Action<GameManage, Transform> kitchen, AudioClip? music,
        Func<Transform, GameManage, TopBar, DataResources, LevelTour> tour)
    {
        var content = GameContent.EnsureLoaded();
        var art = content.data;
        RestaurantTemplates.Ensure(art);
        GameRuntime.Current.EnsureCapacity(LevelRoom);

        // Everything wakes together once wired, in drawing order: room, kitchen, manager, top bar, popups.
        var canvas = new GameObject("Canvas", scene);
        canvas.SetActive(false);
        var managerObject = new GameObject("GameController", canvas.Transform) { Tag = "GameController" };
        var manage = managerObject.AddComponent<GameManage>();

        Room(canvas.Transform, manage, art);
        kitchen(manage, BuilderKit.Node("Kitchen", canvas.Transform).Transform);
        // The manager comes after the kitchen so that the stars and popups it holds are drawn over it.
        managerObject.Transform.SetAsLastSibling();
        Music(manage, music);
        var bar = LevelTopBar.Build(canvas.Transform, manage, art);
        LevelPopups.Build(canvas.Transform, manage, bar, art);
        foreach (var pile in manage.coins) pile.GetComponent<CoinsEffect>()!.Topbar = bar.iconCoins.Transform;
        var overlay = tour(canvas.Transform, manage, bar, art);
        // The placed tour decides on every level whether it is due.
        if (canvas.GetComponentInChildren<FoodManage>(includeInactive: true) is { } menu) menu.tutorial = overlay.GameObject;
        return (canvas, manage);
    }

    private static void Room(Transform canvas, GameManage manage, DataResources art)
    {
        var room = BuilderKit.Node("Room", canvas);
        manage.backgroundCruise = BuilderKit.Image("Wall", room.Transform, art.bg_cruise, 0, 0);

        var background = BuilderKit.Node("Background", room.Transform);
        manage.Background = background;
        manage.Spawnpoints =
        [
            BuilderKit.Node("Spawnpoint0", background.Transform, -SpawnX, CustomerY).Transform,
            BuilderKit.Node("Spawnpoint1", background.Transform, SpawnX, CustomerY).Transform,
        ];
        manage.Player = CustomerTemplates.Ensure(art);

        manage.tableCruise = BuilderKit.Image("Table", room.Transform, art.table_cruise, 0, TableY);
        var counter = BuilderKit.Node("Counter", room.Transform);
        var star = RestaurantTemplates.CoinStar(art);
        manage.ListOrders = new GameObject[CounterX.Length];
        manage.coins = new GameObject[CounterX.Length];
        for (int i = 0; i < CounterX.Length; i++)
        {
            var position = BuilderKit.Node("ListOrder" + i, counter.Transform, CounterX[i], CustomerY);
            var pile = BuilderKit.Image("Coins" + i, counter.Transform, art.scene.coinPile, CounterX[i], CoinPileY, new Vector2(210, 150), raycast: true);
            var coins = pile.GameObject.AddComponent<CoinsEffect>();
            coins.id = i;
            coins.StarEffect = star;
            pile.GameObject.SetActive(false);
            position.AddComponent<ListOrder>().Coins = pile.GameObject;
            manage.ListOrders[i] = position;
            manage.coins[i] = pile.GameObject;
        }
        manage.closed = ClosedSign(room.Transform, -830f);
        manage.closee_2 = ClosedSign(room.Transform, 830f);
    }

    private static GameObject ClosedSign(Transform parent, float x)
    {
        var sign = BuilderKit.Image("Closed", parent, UiSkin.Panel(300, 120, Palette.Tomato, 30), x, 470);
        BuilderKit.Label("Text", sign.Transform, "CLOSED", 0, 2, 60, Palette.White, 280, outline: 5f);
        sign.GameObject.SetActive(false);
        return sign.GameObject;
    }

    private static void Music(GameManage manage, AudioClip? clip)
    {
        var music = BuilderKit.Node("BackgroundMusic", manage.Transform);
        var source = music.AddComponent<AudioSource>();
        source.Clip = clip;
        music.AddComponent<BackgroudMusic>().audioSouce = source;
        manage.backgroundMusic = music;
    }
}
