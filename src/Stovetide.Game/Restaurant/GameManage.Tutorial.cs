namespace Stovetide.Game;

// How a running in-level tutorial holds back customers and the clock.
public sealed partial class GameManage
{
    /// <summary>
    /// The step of the level's running tour, or null when none runs. The burger bar ships no in-level tour yet;
    /// the grill's reports its step while it runs.
    /// </summary>
    internal static int? TutorialStep => IsRestaurant2 ? GrillKitchen.Kitchen.TourCurrentStep : null;

    internal static bool TutorialRunning => TutorialStep != null;

    /// <summary>The tutorial gate: true holds the next customer back. The grill's tour holds every customer after the first.</summary>
    public bool CheckOutInitCustomer() => IsRestaurant2 ? TutorialRunning && CountCus == 1 : TutorialHolds(TutorialStep, CountCus);

    /// <summary>
    /// After the first customer the next waits for step 6, after the second for step 9, and past step 9
    /// none comes until the tutorial ends.
    /// </summary>
    internal static bool TutorialHolds(int? step, int countCus) =>
        step is int s && ((countCus == 1 && s != 6) || (countCus == 2 && s != 9) || s > 9);
}
