namespace Stovetide.Game;

/// <summary>
/// The burger bar's in-level tour. Level 1 teaches cooking, serving, collecting and pouring step by step, level 2
/// binning burnt and unwanted food; levels 3 to 13 and 15 each show one panel on what they bring new, after the goal card.
/// </summary>
public sealed class TutorialController : LevelTour
{
    public static ref TutorialController? instance => ref GameSession.Current.Tutorial.TutorialController;
    public static ref bool isTutorial => ref GameSession.Current.Tutorial.res1Tour;
    public static ref int CurrentStep => ref GameSession.Current.Tutorial.res1Step;

    public const int FirstLevelLast = 9;

    private static readonly Dictionary<int, (string, int)> Table = new()
    {
        [1] = (PrefKeys.TutorialDay1, 0),
        [2] = (PrefKeys.TutorialDay2, 10),
        [3] = (PrefKeys.TutorialHotdog, 20),
        [4] = (PrefKeys.TutorialTimer, 14),
        [5] = (PrefKeys.TutorialHeart, 15),
        [6] = (PrefKeys.TutorialKetchup, 21),
        [7] = (PrefKeys.TutorialTomato, 22),
        [8] = (PrefKeys.TutorialFry, 23),
        [9] = (PrefKeys.TutorialLecture, 24),
        [10] = (PrefKeys.TutorialCustomerHungry, 17),
        [11] = (PrefKeys.TutorialGem, 16),
        [12] = (PrefKeys.TutorialItemBurn, 18),
        [13] = (PrefKeys.TutorialCheese, 25),
        [15] = (PrefKeys.TutorialBin, 19),
    };

    /// <summary>The key a level's tour stores when done, or null when the level has none.</summary>
    public static string? KeyOf(int level) => Table.TryGetValue(level, out var t) ? t.Item1 : null;

    /// <summary>The first two levels' guided tours, which the kitchen and the customers move along.</summary>
    public static bool Guided => isTutorial && GameSetting.Num_Levels is 1 or 2;

    protected override IReadOnlyDictionary<int, (string key, int first)> Levels => Table;
    protected override bool StartsAtOnce(int level) => level is 1 or 2;
    protected override ref bool Running => ref isTutorial;
    protected override ref int Step => ref CurrentStep;
    protected override ref bool OtherRunning => ref TutorialRes2.isTutorial;

    protected override LevelTour? Instance
    {
        get => instance;
        set => instance = (TutorialController?)value;
    }

    public void FinishTutorialDay1() => FinishTutorial(PrefKeys.TutorialDay1);

    protected override void AfterCoins() => SetStep(6);

    /// <summary>The burger bar's rules for a customer who has just reached the counter: the order it places, the steps it moves.</summary>
    public static int ArrivalOrder(int countCus, int drawn)
    {
        if (!Guided || GameSetting.Num_Levels != 1) return drawn;
        if (CurrentStep == FirstLevelLast)
        {
            instance?.FinishTutorialDay1();
            return drawn;
        }
        if (countCus == 1) return 1;
        if (countCus == 2)
        {
            instance?.SetStep(7);
            return 2;
        }
        return drawn;
    }
}
