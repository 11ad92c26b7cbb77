namespace Stovetide.Game;

/// <summary>The tours' state in one game: which tour is due, the map tour's step, the live tours.</summary>
internal sealed class TutorialState
{
    public bool res2Tour;
    public int res2Step;
    public TutorialRes2? TutorialRes2;
    public bool upgradeTour;
    public TutorialUpgrade? TutorialUpgrade;
    public int currentStep;
    public bool isTutorialMap;
    public TutorialMap? TutorialMap;
    /// <summary>Boost steps waiting for the one that is up.</summary>
    public readonly Queue<int> boostSteps = new();
}
