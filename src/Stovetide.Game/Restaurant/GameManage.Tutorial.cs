namespace Stovetide.Game;

// How a running in-level tutorial holds back customers and the clock.
public sealed partial class GameManage
{
    /// <summary>
    /// The step of the burger bar's running tutorial, or null when none runs; the grill's tutorial never finds
    /// a level of its own. No in-level tutorial ships with the scene yet, so no step is ever reported.
    /// </summary>
    internal static int? TutorialStep => null;

    internal static bool TutorialRunning => TutorialStep != null;

    /// <summary>The tutorial gate: true holds the next customer back.</summary>
    public bool CheckOutInitCustomer() => TutorialHolds(TutorialStep, CountCus);

    /// <summary>
    /// After the first customer the next waits for step 6, after the second for step 9, and past step 9
    /// none comes until the tutorial ends.
    /// </summary>
    internal static bool TutorialHolds(int? step, int countCus) =>
        step is int s && ((countCus == 1 && s != 6) || (countCus == 2 && s != 9) || s > 9);
}
