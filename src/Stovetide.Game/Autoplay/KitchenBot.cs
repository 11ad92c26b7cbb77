using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The built-in player of both restaurants, following the recipe table of the one it plays (<see cref="BotRecipes"/>).
/// It looks at the kitchen as a player does (<see cref="KitchenView"/>) and acts only by tapping what a player would
/// tap, through the engine's pointer input. It takes at most one action per reaction time of game time. Skilled:
/// cooks for every waiting order at once, collects coin piles, throws burnt food away where the level allows it,
/// feeds a cupcake to a customer about to leave and clears a plate nobody will want. Casual: works on one customer's
/// order at a time.
/// </summary>
public sealed class KitchenBot
{
    private const int Codes = BotRecipes.Codes;
    /// <summary>A customer this close to walking out gets a cupcake (skilled).</summary>
    private const float CupcakeMargin = 5f;

    private readonly GameRuntime _runtime;
    private KitchenView? _view;
    private BotRecipes _recipes = BotRecipes.For(BurgerBarKitchen.Kitchen);
    private float _untilNext;
    private PlayerController? _focus;
    private GameObject? _secondTap;
    /// <summary>The tour panel in view, its step and when the player has read it.</summary>
    private GameObject? _panel;
    private int _panelStep = -1;
    private float _readUntil;
    private const float ReadSeconds = 1f;

    // Scratch, reused every decision.
    private readonly int[] _wanted = new int[Codes];
    private readonly int[] _demand = new int[Codes];
    private readonly int[] _plates = new int[KitchenView.Slots];

    public KitchenBot(GameRuntime runtime, BotSkill skill)
    {
        _runtime = runtime;
        Skill = skill;
        _untilNext = skill.ReactionSeconds();
    }

    public BotSkill Skill { get; }
    public int Taps { get; private set; }

    /// <summary>Call once per frame after the runtime stepped.</summary>
    public void Tick()
    {
        if (CloseAdCard()) return;
        var manage = GameManage.instance;
        if (manage == null || !manage.IsAlive()) { _view = null; return; }
        if (_view == null || _view.Manage != manage)
        {
            _view = new KitchenView(manage);
            _recipes = BotRecipes.For(_view.Kitchen);
        }
        if (GameSetting._gameState != GameSetting.GameState.isPlaying || Time.TimeScale == 0f) return;

        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f) return;
        _view.Refresh();
        if (Act(_view)) _untilNext = Skill.ReactionSeconds();
    }

    private bool Skilled => Skill == BotSkill.skilled;

    /// <summary>
    /// An interstitial holds the game under it until it is closed, so the player closes it, with a tap on its close
    /// button. Videos are never asked for by this player, so a video card is left to whoever asked.
    /// </summary>
    private bool CloseAdCard()
    {
        if (AdCard.InterstitialClose() is not { } close) return false;
        Tap(close);
        return true;
    }

    private void Tap(GameObject target)
    {
        _runtime.Events.Tap(target);
        Taps++;
    }

    private bool Act(KitchenView v)
    {
        if (FollowTour(out bool acted)) return acted;
        if (_secondTap != null)
        {
            var plate = _secondTap;
            _secondTap = null;
            if (plate.ActiveInHierarchy && plate.GetComponent<ServableDish>() is { idFood: > 0 } d && !Wanted(v, d.idFood))
            {
                Tap(plate);
                return true;
            }
        }

        CountWanted(v);
        return Serve(v)
            || (Skilled && Cupcake(v))
            || MoveCooked(v)
            || (Skilled && ThrowBurnt(v))
            || (Skilled && CollectCoins(v))
            || Toppings(v, 0)
            || Toppings(v, 1)
            || Cook(v)
            || Buns(v)
            || Fries(v)
            || (Skilled && (ClearUselessPlate(v, 0) || ClearUselessPlate(v, 1)));
    }

    // ---- a tour's panels ----

    /// <summary>
    /// While a tour's panel shows, the player does what it says: taps the hand's target (twice where the panel asks for
    /// two taps), presses the panel's button, or waits. False when no panel shows and the kitchen is the player's.
    /// </summary>
    private bool FollowTour(out bool acted)
    {
        acted = false;
        var tour = LevelTour.Live;
        var panel = tour?.ShownPanel;
        if (tour == null || panel == null) return false;
        // A new panel is read before it is followed.
        if (panel != _panel || tour.Current != _panelStep)
        {
            _panel = panel;
            _panelStep = tour.Current;
            _readUntil = Time.Elapsed + ReadSeconds;
        }
        if (Time.Elapsed < _readUntil) return true;
        if (tour.HandTarget is { } target)
        {
            Tap(target);
            // The unwanted burger goes in the bin on a second quick tap.
            if (target.GetComponent<ServableDish>() is { } dish && dish == tour.dishCopy) Tap(target);
            acted = true;
        }
        else if (panel.GetComponentInChildren<Button>() is { } button)
        {
            Tap(button.GameObject);
            acted = true;
        }
        return true;
    }

    // ---- what the customers want ----

    private void CountWanted(KitchenView v)
    {
        Array.Clear(_wanted);
        if (Skilled)
        {
            foreach (var c in v.Waiting) AddOrder(c);
            return;
        }
        if (_focus == null || !v.Waiting.Contains(_focus) || AllZero(_focus.idFood)) _focus = Longest(v);
        if (_focus != null) AddOrder(_focus);
    }

    private void AddOrder(PlayerController c)
    {
        foreach (int code in c.idFood)
            if (code is > 0 and < Codes) _wanted[code]++;
    }

    private static bool AllZero(int[] slots) => Array.TrueForAll(slots, s => s == 0);

    private static PlayerController? Longest(KitchenView v)
    {
        PlayerController? best = null;
        foreach (var c in v.Waiting)
            if (!AllZero(c.idFood) && (best == null || c._timeLeft > best._timeLeft)) best = c;
        return best;
    }

    /// <summary>Whether any waiting customer (not only the one in focus) ordered the code: a player serves what is asked.</summary>
    private static bool Wanted(KitchenView v, int code)
    {
        foreach (var c in v.Waiting)
            if (Array.IndexOf(c.idFood, code) >= 0) return true;
        return false;
    }

    // ---- actions, most urgent first ----

    private bool Serve(KitchenView v)
    {
        for (int line = 0; line < 2; line++)
        {
            var plates = v.Plates(line);
            var recipe = _recipes.Lines[line];
            for (int i = 0; i < v.PlateCount(line); i++)
                if (recipe.CodeOf(plates[i]) is var code and > 0 && Wanted(v, code)) { Tap(v.Plate(line, i)); return true; }
        }
        if (Wanted(v, v.Kitchen.DrinkCode))
            for (int i = 0; i < v.GlassCount; i++)
                if (v.GlassFull[i]) { Tap(v.Glass(i)); return true; }
        if (Wanted(v, v.Kitchen.BasketCode))
            for (int b = 0; b < KitchenView.Slots; b++)
                if (v.BasketFull[b]) { Tap(v.Basket(b)); return true; }
        return false;
    }

    private bool Cupcake(KitchenView v)
    {
        if (v.CupCakeJar is not { ActiveInHierarchy: true } jar || CupCake.numberCupCake <= 0) return false;
        var longest = Longest(v);
        if (longest == null || longest._timeLeft < GameSetting.TIME_CUS - CupcakeMargin) return false;
        Tap(jar);
        return true;
    }

    private bool MoveCooked(KitchenView v)
    {
        for (int line = 0; line < 2; line++)
        {
            bool plateReady = Array.IndexOf(v.Plates(line), 1, 0, v.PlateCount(line)) >= 0;
            var pans = v.Pans(line);
            for (int k = 0; k < v.PanCount(line) && plateReady; k++)
                if (pans[k] == PanLook.Cooked) { Tap(v.Pan(line, k)); return true; }
        }
        return false;
    }

    private static bool BinAllowed => LevelTypes.Rule(GameSetting.isFinish) != LevelRule.NoRecycleBin;

    private bool ThrowBurnt(KitchenView v)
    {
        if (!BinAllowed) return false;
        for (int line = 0; line < 2; line++)
        {
            var pans = v.Pans(line);
            for (int k = 0; k < v.PanCount(line); k++)
                if (pans[k] == PanLook.Burnt) { Tap(v.Pan(line, k)); return true; }
        }
        return false;
    }

    private bool CollectCoins(KitchenView v)
    {
        foreach (var pile in v.CoinPiles)
            if (pile != null) { Tap(pile); return true; }
        return false;
    }

    /// <summary>Burger dish state to dish code; 0 while nothing servable is on the plate.</summary>
    public static int BurgerCode(int state) => BotRecipes.For(BurgerBarKitchen.Kitchen).Lines[0].CodeOf(state);

    public static int HotdogCode(int state) => BotRecipes.For(BurgerBarKitchen.Kitchen).Lines[1].CodeOf(state);

    /// <summary>A topping goes on when the plate it lands on can still be matched to a wanted dish and no match is lost.</summary>
    private bool Toppings(KitchenView v, int line)
    {
        var recipe = _recipes.Lines[line];
        var plates = v.Plates(line);
        int count = v.PlateCount(line);
        int before = Matches(recipe, plates, count);
        foreach (var (kind, steps) in recipe.Toppings)
        {
            var station = v.Station(kind);
            if (station == null) continue;
            int p = -1, next = 0;
            for (int i = 0; i < count && p < 0; i++)
                foreach (var step in steps)
                    if (plates[i] == step.From) { p = i; next = step.To; break; }
            if (p < 0) continue;
            plates.AsSpan(0, count).CopyTo(_plates);
            _plates[p] = next;
            if (Matches(recipe, _plates, count) < before || !Matchable(recipe, _plates, count, p)) continue;
            Tap(station);
            return true;
        }
        return false;
    }

    private void Demand(BotRecipes.Line recipe)
    {
        Array.Clear(_demand);
        foreach (int c in recipe.Dishes) _demand[c] = _wanted[c];
    }

    /// <summary>How many plates with food can still be matched to distinct wanted dishes of their line.</summary>
    private int Matches(BotRecipes.Line recipe, int[] plates, int count)
    {
        Demand(recipe);
        return Match(recipe, plates, count, 0, -1);
    }

    private bool Matchable(BotRecipes.Line recipe, int[] plates, int count, int p)
    {
        int best = Matches(recipe, plates, count);
        foreach (int c in recipe.Dishes)
        {
            if (!recipe.Reaches(plates[p], c)) continue;
            Demand(recipe);
            if (_demand[c] == 0) continue;
            _demand[c]--;
            if (1 + Match(recipe, plates, count, 0, p) == best) return true;
        }
        return false;
    }

    private int Match(BotRecipes.Line recipe, int[] plates, int count, int from, int skip)
    {
        if (from >= count) return 0;
        if (from == skip || plates[from] < 2) return Match(recipe, plates, count, from + 1, skip);
        int best = Match(recipe, plates, count, from + 1, skip);
        foreach (int c in recipe.Dishes)
        {
            if (_demand[c] == 0 || !recipe.Reaches(plates[from], c)) continue;
            _demand[c]--;
            best = Math.Max(best, 1 + Match(recipe, plates, count, from + 1, skip));
            _demand[c]++;
        }
        return best;
    }

    private int WantedOf(BotRecipes.Line recipe)
    {
        int n = 0;
        foreach (int c in recipe.Dishes) n += _wanted[c];
        return n;
    }

    private bool Cook(KitchenView v)
    {
        for (int line = 0; line < 2; line++)
        {
            var recipe = _recipes.Lines[line];
            var pans = v.Pans(line);
            int coming = Count(v.Plates(line), v.PlateCount(line), s => s >= 2) + Count(pans, v.PanCount(line), l => l is PanLook.Cooking or PanLook.Cooked);
            if (WantedOf(recipe) > coming && Array.IndexOf(pans, PanLook.Empty, 0, v.PanCount(line)) >= 0 && v.Station(recipe.RawKind) is { } raw)
            {
                Tap(raw);
                return true;
            }
        }
        return false;
    }

    private bool Buns(KitchenView v)
    {
        for (int line = 0; line < 2; line++)
        {
            var plates = v.Plates(line);
            int count = v.PlateCount(line);
            int onPans = Count(v.Pans(line), v.PanCount(line), l => l is PanLook.Cooking or PanLook.Cooked);
            if (Count(plates, count, s => s == 1) < onPans && Array.IndexOf(plates, 0, 0, count) >= 0
                && v.Station(_recipes.Lines[line].PlateKind) is { } stack)
            {
                Tap(stack);
                return true;
            }
        }
        return false;
    }

    private bool Fries(KitchenView v)
    {
        int code = v.Kitchen.BasketCode;
        if (_wanted[code] == 0 || v.Frying || v.Station(_recipes.StartMachineKind) is not { } start) return false;
        int full = 0;
        bool empty = false;
        for (int b = 0; b < v.BasketCount; b++)
        {
            if (v.BasketFull[b]) full++;
            else empty = true;
        }
        if (!empty || full >= _wanted[code]) return false;
        Tap(start);
        return true;
    }

    /// <summary>A plate that no waiting order can use blocks the next dish of its line: two quick taps throw it away.</summary>
    private bool ClearUselessPlate(KitchenView v, int line)
    {
        if (LevelTypes.ThrowLosesAtOnce(GameSetting.isFinish)) return false;
        var plates = v.Plates(line);
        int count = v.PlateCount(line);
        if (Array.IndexOf(plates, 0, 0, count) >= 0) return false;
        var recipe = _recipes.Lines[line];
        if (WantedOf(recipe) <= Matches(recipe, plates, count)) return false;
        for (int i = 0; i < count; i++)
        {
            if (plates[i] < 2) continue;
            plates.AsSpan(0, count).CopyTo(_plates);
            if (Matchable(recipe, _plates, count, i)) continue;
            Tap(v.Plate(line, i));
            _secondTap = v.Plate(line, i);
            return true;
        }
        return false;
    }

    private static int Count<T>(T[] items, int n, Func<T, bool> pick)
    {
        int c = 0;
        for (int i = 0; i < n; i++) if (pick(items[i])) c++;
        return c;
    }
}
