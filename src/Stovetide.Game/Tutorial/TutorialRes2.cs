namespace Stovetide.Game;

/// <summary>
/// The grill's in-level tour. Level 31 shows the steak round, from the bun to the first customer's coins; level 32
/// shows the rib stations in one panel, and its first customer orders a rib. While it runs, a failed purchase on the
/// grill's upgrade screen closes the popup rather than asking for coins.
/// </summary>
public sealed class TutorialRes2 : LevelTour
{
    public static ref TutorialRes2? instance => ref GameSession.Current.Tutorial.TutorialRes2;
    public static ref bool isTutorial => ref GameSession.Current.Tutorial.res2Tour;
    public static ref int CurrentStep => ref GameSession.Current.Tutorial.res2Step;

    /// <summary>The step of the rib panel.</summary>
    public const int RibStep = 20;
    public const int RibKind = 6;

    private static readonly Dictionary<int, (string, int)> Table = new()
    {
        [GameConstan.levelRestaurant2] = (PrefKeys.TutorialGrill, 0),
        [GameConstan.levelRestaurant2 + 1] = (PrefKeys.TutorialRib, RibStep),
    };

    /// <summary>The steak round of the grill's first level, which the kitchen moves along.</summary>
    public static bool Guided => isTutorial && GameSetting.Num_Levels == GameConstan.levelRestaurant2;

    protected override IReadOnlyDictionary<int, (string key, int first)> Levels => Table;
    protected override bool StartsAtOnce(int level) => false;
    protected override ref bool Running => ref isTutorial;
    protected override ref int Step => ref CurrentStep;
    protected override ref bool OtherRunning => ref TutorialController.isTutorial;

    protected override LevelTour? Instance
    {
        get => instance;
        set => instance = (TutorialRes2?)value;
    }

    protected override void Begin(int level, bool due) =>
        GameSession.Current.Tutorial.res2RibOrderDue = due && level == GameConstan.levelRestaurant2 + 1;

    // The grill's gate holds every later customer while the tour runs: the round ends with the coins.
    protected override void AfterCoins() => FinishTutorial(PrefKeys.TutorialGrill);

    /// <summary>The order of a grill customer who has just reached the counter.</summary>
    public static int ArrivalOrder(int drawn)
    {
        if (Guided) return 1;
        ref bool ribDue = ref GameSession.Current.Tutorial.res2RibOrderDue;
        if (ribDue && GameSetting.Num_Levels == GameConstan.levelRestaurant2 + 1)
        {
            ribDue = false;
            return RibKind;
        }
        return drawn;
    }
}
