using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The map's guided tour: an overlay of numbered steps that point at what to tap on the first visits (level 1,
/// its Play, level 2), at Upgrade when level 5 asks for the kitchen tour, at the boosts and at the heart bar after
/// the first lost heart. The steps' own buttons call the operations here; finished tours are stored as keys.
/// </summary>
public sealed class TutorialMap : Behaviour
{
    public const int StepCount = 10;
    public const int StepFirstVisit = 0, StepLevel1 = 1, StepLevel2 = 2, StepPlay = 3, StepUpgrade = 4, StepHearts = 8;
    public const int StepBoost1 = 5, StepBoost2 = 6, StepBoost3 = 7;

    /// <summary>The step objects, by step number; a step without an object shows nothing but still waits.</summary>
    public GameObject?[] Tutorial = new GameObject?[StepCount];

    public static ref int currentStep => ref GameSession.Current.Tutorial.currentStep;
    /// <summary>A step is waiting for the player.</summary>
    public static ref bool isTutorialMap => ref GameSession.Current.Tutorial.isTutorialMap;
    public static ref TutorialMap? instance => ref GameSession.Current.Tutorial.TutorialMap;

    /// <summary>Developer data: <see cref="Qex_Dep_Trai"/> also opens every level and fills the purse.</summary>
    public bool test;
    public string testMarkerKey = "TestQexdeptrai";
    public int testMarkerValue = 1;
    public int testLevels = 70;
    public int testCoins = 999_999;
    public int testGems = 99_999;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>Boost steps asked for while another one was up, shown in turn.</summary>
    private static Queue<int> _boostSteps => GameSession.Current.Tutorial.boostSteps;

    private static bool IsBoostStep(int step) => step is >= StepBoost1 and <= StepBoost3;

    /// <summary>A boost's step is up and waiting for its tap.</summary>
    public static bool BoostStepUp => isTutorialMap && IsBoostStep(currentStep) && instance.IsAlive();

    protected override void OnEnable() => instance = this;

    protected override void Start()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        if (!Prefs.HasKey(PrefKeys.TutorialMap1)) SetStep(StepFirstVisit);
        else if (!Prefs.HasKey(PrefKeys.TutorialMap2) && Prefs.GetInt(PrefKeys.Levels, 1) == 2) SetStep(StepLevel2);
        else isTutorialMap = false;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        // A step cannot wait for a tap once its overlay is gone.
        isTutorialMap = false;
    }

    public void SetStep(int step)
    {
        if (step is < 0 or >= StepCount) return;
        currentStep = step;
        isTutorialMap = true;
        ActiveStep(step);
        string? copy = step switch { StepLevel1 => "Level1", StepLevel2 => "Level2", _ => null };
        if (copy != null && Tutorial[step]?.Transform.Find(copy)?.GameObject.GetComponent<DragSelectLevel>() is { } level)
            level.unlock = true;
    }

    public void ActiveStep(int number)
    {
        for (int i = 0; i < Tutorial.Length; i++) Tutorial[i]?.SetActive(i == number);
    }

    /// <summary>Records a finished tour under <paramref name="style"/> and takes the overlay away.</summary>
    public void FinishTutorial(string style)
    {
        Prefs.SetInt(style, 1);
        Log.Info("string=" + style);
        isTutorialMap = false;
        GameObject.SetActive(false);
    }

    /// <summary>Records a finished boost tour; the overlay stays for the tours still to come.</summary>
    public void FinishTutorialBoost(string style)
    {
        Prefs.SetInt(style, 1);
        isTutorialMap = false;
    }

    /// <summary>The step's Upgrade button: the map's own Upgrade.</summary>
    public void ScreenUpgrade() => LoadData.instance?.ScreenUpgrade();

    /// <summary>The step's Play button: the level popup's own Play.</summary>
    public void ClickPlay() => LevelScreen.instance?.Play();

    /// <summary>Taps the level popup's selector of boost 1 (no burning), 2 (double coins) or 3 (fast cooking), when it is there.</summary>
    public void TutorialBoost(int typeBoost)
    {
        string? selector = typeBoost switch { 1 => "NotFireBoost", 2 => "BoostDoubleCoin", 3 => "BoostFastCook", _ => null };
        if (selector == null || !LevelScreen.instance.IsAlive()) return;
        var button = LevelScreen.instance!.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == selector);
        button?.OnClick.Invoke();
    }

    /// <summary>
    /// Brings up a boost's step; while another boost's step is up, it waits its turn, so only one shows at a time.
    /// Without a tour on the map nothing happens.
    /// </summary>
    public static void BoostStep(int step)
    {
        if (!IsBoostStep(step) || !instance.IsAlive()) return;
        if (BoostStepUp)
        {
            if (currentStep != step && !_boostSteps.Contains(step)) _boostSteps.Enqueue(step);
            return;
        }
        instance!.SetStep(step);
    }

    /// <summary>A boost step's button: switches that boost on, records its tour, and brings up the next boost step waiting.</summary>
    public void FinishBoostStep(int boost)
    {
        if (boost is < 1 or > 3) return;
        TutorialBoost(boost);
        FinishTutorialBoost(Boosts.TutorialKey(boost));
        Tutorial[StepBoost1 + boost - 1]?.SetActive(false);
        if (_boostSteps.Count > 0) SetStep(_boostSteps.Dequeue());
    }

    /// <summary>The level popup closes: a boost step that is up goes with it, unfinished, so it comes back next time.</summary>
    public static void HideBoostStep()
    {
        _boostSteps.Clear();
        if (!BoostStepUp) return;
        isTutorialMap = false;
        instance!.Tutorial[currentStep]?.SetActive(false);
    }

    /// <summary>A level button was tapped while a step waits: the level steps end there, the second one for good.</summary>
    public static void LevelTapped()
    {
        if (!isTutorialMap) return;
        var tour = instance.IsAlive() ? instance : null;
        if (currentStep == StepLevel1)
        {
            isTutorialMap = false;
            tour?.Tutorial[StepLevel1]?.SetActive(false);
        }
        else if (currentStep == StepLevel2)
        {
            isTutorialMap = false;
            tour?.FinishTutorial(PrefKeys.TutorialMap2);
            tour?.Tutorial[StepLevel2]?.SetActive(false);
        }
    }

    /// <summary>Moves a live tour to <paramref name="step"/>; without a tour on the map nothing happens.</summary>
    public static void Step(int step)
    {
        if (instance.IsAlive()) instance!.SetStep(step);
    }

    /// <summary>Developer test data: a marker, and with <see cref="test"/> every level open and a full purse.</summary>
    public void Qex_Dep_Trai()
    {
        if (!Prefs.HasKey(testMarkerKey))
        {
            Prefs.SetInt(testMarkerKey, testMarkerValue);
            Prefs.Save();
        }
        if (!test) return;
        if (!Prefs.HasKey(PrefKeys.Levels)) Prefs.SetInt(PrefKeys.Levels, testLevels);
        if (!Prefs.HasKey(PrefKeys.PlayerCoins)) Prefs.SetInt(PrefKeys.PlayerCoins, testCoins);
        if (!Prefs.HasKey(PrefKeys.PlayerGems)) Prefs.SetInt(PrefKeys.PlayerGems, testGems);
        Prefs.Save();
    }

}
