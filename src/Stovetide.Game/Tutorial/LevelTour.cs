using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A restaurant's in-level tour: one panel per step over the level, each pointing at the thing to tap. The level
/// check decides from the level and a stored key whether a tour is due; while it runs the kitchen, the customers and
/// the goal card move it from step to step, and finishing it stores its key so it shows once.
/// </summary>
public abstract class LevelTour : Behaviour
{
    /// <summary>Panel n belongs to step n; empty entries are steps this restaurant never shows.</summary>
    public GameObject?[] Tutorial = [];
    /// <summary>What the hand of step n points at, for a tap; null while the step only waits.</summary>
    public GameObject?[] Targets = [];
    /// <summary>The hand over the first coin pile, shown once the served customer leaves it.</summary>
    public GameObject? handB5;
    /// <summary>The first round pan, the first plate of the first line and the drink machine, taken when shown.</summary>
    public GameObject? btnPanT1, btnDish1, Coke;
    /// <summary>Step 11's burnt pan and step 12's unwanted dish: copies that stand for the real ones.</summary>
    public KitchenStation? burntCopy;
    public ServableDish? dishCopy;

    /// <summary>The tour's level table: level → (stored key, first step).</summary>
    protected abstract IReadOnlyDictionary<int, (string key, int first)> Levels { get; }
    /// <summary>Levels whose tour starts at once and is moved on by the kitchen; the others wait for the goal card.</summary>
    protected abstract bool StartsAtOnce(int level);
    protected abstract ref bool Running { get; }
    protected abstract ref int Step { get; }
    /// <summary>The running flag of the other restaurant's tour.</summary>
    protected abstract ref bool OtherRunning { get; }

    public int Current => Step;
    public bool IsRunning => Running;

    public static bool HasTutorial(string key) => !GameRuntime.Current.Prefs.HasKey(key);

    protected override void Awake()
    {
        Instance = this;
        // Each level settles both restaurants' tours: one left unfinished in the other restaurant holds nothing here.
        OtherRunning = false;
        int level = GameSetting.Num_Levels;
        // A bare overlay (no panels) would hold the level for ever: it only counts with the panel of its first step.
        bool due = Levels.TryGetValue(level, out var tour) && HasTutorial(tour.key) && Panel(tour.first) != null;
        Begin(level, due);
        if (due)
        {
            Running = true;
            if (StartsAtOnce(level)) SetStep(tour.first);
            else Step = tour.first;
            return;
        }
        Running = false;
        GameObject.SetActive(false);
    }

    /// <summary>The level check's verdict, before the first panel: <paramref name="due"/> when a tour starts here.</summary>
    protected virtual void Begin(int level, bool due) { }

    protected override void OnEnable()
    {
        Instance = this;
        var m = GameManage.instance;
        if (m == null) return;
        btnPanT1 = First(m.Round_Pan);
        btnDish1 = First(m.ListDish_Bugger);
        Coke = m.Coke1;
    }

    private static GameObject? First(GameObject[] items) => items.Length > 0 ? items[0] : null;

    /// <summary>The thing the current step's hand points at, when it can be tapped now.</summary>
    public GameObject? HandTarget
    {
        get
        {
            if (!Running || !GameObject.ActiveInHierarchy) return null;
            int s = Step;
            var panel = Panel(s);
            if (panel == null || !panel.ActiveSelf) return null;
            var target = (uint)s < (uint)Targets.Length ? Targets[s] : null;
            return target != null && target.ActiveInHierarchy ? target : null;
        }
    }

    /// <summary>The panel showing now, or null.</summary>
    public GameObject? ShownPanel
    {
        get
        {
            foreach (var p in Tutorial)
                if (p != null && p.ActiveSelf) return p;
            return null;
        }
    }

    private GameObject? Panel(int step) => (uint)step < (uint)Tutorial.Length ? Tutorial[step] : null;

    public void SetStep(int step)
    {
        if (Panel(step) == null) return;
        Step = step;
        var m = GameManage.instance;
        switch (step)
        {
            case 4:
                if (btnPanT1?.GetComponent<KitchenStation>() is { } pan) pan.MeatCompletel = false;
                break;
            case 5:
                handB5?.SetActive(false);
                if (m != null) EmptyFirstPlate(m);
                break;
            case 11:
                if (burntCopy != null) burntCopy.burn = true;
                break;
            case 12:
                if (dishCopy != null)
                {
                    dishCopy.idFood = 1;
                    dishCopy.timeTap = ServableDish.ThrowAwayWindow;
                    dishCopy.Transform.Find("Burger")?.GameObject.SetActive(true);
                }
                break;
            case 14 or 15 or 16:
                // These panels leave the step at 12: what counts is that their own close button ends the tour.
                Step = 12;
                break;
        }
        ActiveTutorial(step);
    }

    /// <summary>The burger the served copy stood for leaves the first plate whole: no picture, no code, a free slot.</summary>
    private void EmptyFirstPlate(GameManage m)
    {
        if (btnDish1 == null) return;
        btnDish1.Transform.Find("Burger")?.GameObject.SetActive(false);
        if (btnDish1.GetComponent<ServableDish>() is { } dish) dish.idFood = 0;
        var key = SlotKeys.Bugger(0);
        if (m.SetState_ListDish_Bugger.ContainsKey(key)) m.SetState_ListDish_Bugger[key] = 0;
    }

    public void ActiveTutorial(int number)
    {
        for (int i = 0; i < Tutorial.Length; i++) Tutorial[i]?.SetActive(i == number);
    }

    /// <summary>The goal card has slid away: the recorded step's panel shows.</summary>
    public void Resume() => SetStep(Step);

    public void FinishTutorial(string key)
    {
        Running = false;
        if (GameManage.instance is { } m)
            foreach (var pile in m.coins)
                if (pile.ActiveSelf) pile.GetComponent<CoinsEffect>()?.StartTimer();
        ActiveTutorial(-1);
        GameObject.SetActive(false);
        GameRuntime.Current.Prefs.SetInt(key, 1);
    }

    public void ClickCoin() { }

    /// <summary>The coin step's hand: collects the first customer's pile, as a tap on it would.</summary>
    public void CollectFirstPile()
    {
        if (!Running || Step != 5) return;
        var pile = GameManage.instance?.coins is { Length: > 0 } coins ? coins[0] : null;
        if (pile == null || !pile.ActiveSelf) return;
        pile.GetComponent<CoinsEffect>()?.ClickCoin(pile.Transform.Position);
    }

    /// <summary>A coin pile was collected (tap, hand or timer): at the coin step the tour goes on.</summary>
    public void PileCollected()
    {
        if (!Running || Step != 5) return;
        handB5?.SetActive(false);
        AfterCoins();
    }

    protected abstract void AfterCoins();

    /// <summary>The served first customer left its pile: the coin step's hand shows over it.</summary>
    public void PileShown()
    {
        if (Running && Step == 5) handB5?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected abstract LevelTour? Instance { get; set; }

    /// <summary>The running tour of the level being played, if any.</summary>
    public static LevelTour? Live => GameManage.IsRestaurant2
        ? (TutorialRes2.isTutorial ? TutorialRes2.instance : null)
        : (TutorialController.isTutorial ? TutorialController.instance : null);
}
