namespace Stovetide.Game;

// How a running in-level tutorial holds back customers and the clock.
public sealed partial class GameManage
{
    /// <summary>The step of the level's running tour (either restaurant's), or null when none runs.</summary>
    internal static int? TutorialStep => IsRestaurant2
        ? (TutorialRes2.isTutorial ? TutorialRes2.CurrentStep : null)
        : (TutorialController.isTutorial ? TutorialController.CurrentStep : null);

    /// <summary>A tour of either restaurant runs: patience and the bar stand still, customers take position 0.</summary>
    internal static bool TutorialRunning => TutorialStep != null;

    /// <summary>
    /// The burger bar's tour runs: its level clock stands still, coin piles wait for a tap, nobody walks out and the
    /// flying dish goes under the panels. The grill's tour leaves those alone.
    /// </summary>
    internal static bool BurgerTutorialRunning => !IsRestaurant2 && TutorialRunning;

    /// <summary>The tutorial gate: true holds the next customer back. The grill's tour holds every customer after the first.</summary>
    public bool CheckOutInitCustomer() => IsRestaurant2 ? TutorialRunning && CountCus == 1 : TutorialHolds(TutorialStep, CountCus);

    /// <summary>
    /// After the first customer the next waits for step 6, after the second for step 9, and past step 9
    /// none comes until the tutorial ends.
    /// </summary>
    internal static bool TutorialHolds(int? step, int countCus) =>
        step is int s && ((countCus == 1 && s != 6) || (countCus == 2 && s != 9) || s > 9);
}
