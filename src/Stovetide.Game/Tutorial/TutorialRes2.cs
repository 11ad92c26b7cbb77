using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The grill's in-level tour: the kitchen's hooks move its step along while it runs. No grill level has a tour of
/// its own yet, so the level check finds none and the tour hides itself. While it runs, a failed purchase on the
/// grill's upgrade screen closes the popup rather than asking for coins.
/// </summary>
public partial class TutorialRes2 : Behaviour
{
    public static ref TutorialRes2? instance => ref GameSession.Current.Tutorial.TutorialRes2;
    public static ref bool isTutorial => ref GameSession.Current.Tutorial.res2Tour;
    public static ref int CurrentStep => ref GameSession.Current.Tutorial.res2Step;

    protected override void Awake()
    {
        // The tours are keyed to levels 1 to 15; every grill level is 31 or higher.
        isTutorial = false;
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Records the tour's step; the panels of each step come with the grill's tour.</summary>
    public static void SetStep(int step) => CurrentStep = step;
}
