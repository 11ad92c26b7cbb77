namespace Stovetide.Game;

/// <summary>The grill's in-level tour. While it runs, a failed purchase on the grill's upgrade screen closes the popup rather than asking for coins.</summary>
public partial class TutorialRes2
{
    public static ref bool isTutorial => ref GameSession.Current.Tutorial.res2Tour;
}
