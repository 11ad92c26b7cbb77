using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The one controller of a gameplay scene: dresses the kitchen at level start, lets customers in, runs the
/// level clock and decides every frame whether the level is won, lost or due a second chance.
/// The kitchen's own pieces and slot states live in the kitchen part of this class.
/// </summary>
public sealed partial class GameManage : Behaviour
{
    public static ref GameManage? instance => ref GameSession.Current.Restaurant.GameManage;
    /// <summary>Customers who have left the restaurant in this level, served or not.</summary>
    public static ref int num_customer => ref GameSession.Current.Restaurant.num_customer;
    public static ref int coutCombo => ref GameSession.Current.Restaurant.coutCombo;
    /// <summary>Seconds since the last serve.</summary>
    public static ref float coutTimeCombo => ref GameSession.Current.Restaurant.coutTimeCombo;
    /// <summary>A mission reward was claimed.</summary>
    public static ref bool _isClaim => ref GameSession.Current.Restaurant.isClaim;

    // Dining room
    /// <summary>Parent of every customer.</summary>
    public GameObject Background;
    public Transform[] Spawnpoints = [];
    /// <summary>The four counter positions, each with its <see cref="ListOrder"/>.</summary>
    public GameObject[] ListOrders = [];
    /// <summary>The coin piles of the four positions.</summary>
    public GameObject[] coins = [];
    /// <summary>Customer templates.</summary>
    public GameObject[] Player = [];
    public GameObject closed, closee_2;

    // Screens and popups
    public GameObject _gameWin, _gameLose;
    public GameObject _CusBuy, _CusBuyTime;
    public GameObject gemPopup;
    /// <summary>The level's goal card; the clock stands still while it is up.</summary>
    public GameObject goldPopup;
    public GameObject popupPause;
    public GameObject backgroundMusic;
    public GameObject _gameMission;
    public Text _textMissionDone;
    public GameObject PopupStarterPack;
    public Image backgroundCruise, tableCruise;
    /// <summary>A loading screen already in the scene, used by the transition when set.</summary>
    public GameObject? loadingScene;

    // Level state
    /// <summary>The level has reached an end state (win screen or second-chance offer); handled once.</summary>
    public bool _StateGame;
    public bool _checkInitCus;
    /// <summary>Customers let in.</summary>
    public int CountCus;
    public int idSpawnpoint;
    public int idListOrder;
    /// <summary>Template index of the next customer.</summary>
    public int _rand;
    /// <summary>Pause toggle.</summary>
    public int settime;
    public bool showAdsGameoverLoading;
    public bool hasStaterPack;

    protected override void Awake() => instance = this;

    /// <summary>The kitchen's short-lived effects, made before the first customer so that serving allocates nothing.</summary>
    protected override void Start()
    {
        var art = KitchenArt.Data;
        if (art == null) return;
        int pans = Round_Pan.Length + Square_Pan.Length;
        EffectPools.Prewarm(art.cookingSmoke, Transform, pans);
        EffectPools.Prewarm(art.burnSmoke, Transform, pans);
        EffectPools.Prewarm(art.Templates.Combo, Transform, 3);
        EffectPools.Prewarm(art.starPartical, Transform, 6);
        EffectPools.PrewarmHolders(Transform, 6);
        // Several glasses or baskets of one kind can be in the air at once.
        foreach (var dish in (IsRestaurant2 ? GrillKitchen.Kitchen : BurgerBarKitchen.Kitchen).FlyingDishes(art))
            EffectPools.Prewarm(dish, Transform, 3, retired: true);
        MakeRoomForEffects();
    }

    /// <summary>
    /// Room in the lists of children where effects come and go (customers, reactions and combo banners in the room, a
    /// pan's smoke over its food), so that the first of each in a level does not grow a list.
    /// </summary>
    private void MakeRoomForEffects()
    {
        var room = Background.Transform;
        room.EnsureChildCapacity(room.ChildCount + 16);
        foreach (var food in Meat) food.Transform.EnsureChildCapacity(food.Transform.ChildCount + 2);
        foreach (var food in Sausage) food.Transform.EnsureChildCapacity(food.Transform.ChildCount + 2);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        GameConstan.MissionCountChanged -= ShowMissionCount;
        // The level's mission progress is kept when the level goes away, however it is left.
        MissionProgress.Save();
    }

    protected override void OnApplicationQuit() => MissionProgress.Save();
}
