namespace Stovetide.Game;

/// <summary>The tours' state in one game: which tour is due, the map tour's step, the live tours.</summary>
internal sealed class TutorialState
{
    public bool res1Tour;
    public int res1Step;
    public TutorialController? TutorialController;
    public bool res2Tour;
    public int res2Step;
    /// <summary>The grill's second level still owes its first customer the rib order.</summary>
    public bool res2RibOrderDue;
    public TutorialRes2? TutorialRes2;
    public bool upgradeTour;
    public TutorialUpgrade? TutorialUpgrade;
    public int currentStep;
    public bool isTutorialMap;
    public TutorialMap? TutorialMap;
    /// <summary>Boost steps waiting for the one that is up.</summary>
    public readonly Queue<int> boostSteps = new();
}
