using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The built-in player of the burger bar. It looks at the kitchen as a player does (<see cref="KitchenView"/>)
/// and acts only by tapping what a player would tap, through the engine's pointer input. It takes at most one
/// action per reaction time of game time. Skilled: cooks for every waiting order at once, collects coin piles,
/// throws burnt food away where the level allows it, feeds a cupcake to a customer about to leave and clears a
/// plate nobody will want. Casual: works on one customer's order at a time.
/// </summary>
public sealed class KitchenBot
{
    private const int Codes = 10;
    /// <summary>A customer this close to walking out gets a cupcake (skilled).</summary>
    private const float CupcakeMargin = 5f;

    private readonly GameRuntime _runtime;
    private KitchenView? _view;
    private float _untilNext;
    private PlayerController? _focus;
    private GameObject? _secondTap;

    // Scratch, reused every decision.
    private readonly int[] _wanted = new int[Codes];
    private readonly int[] _burgerWanted = new int[8];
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
        var manage = GameManage.instance;
        if (manage == null || !manage.IsAlive()) { _view = null; return; }
        if (_view == null || _view.Manage != manage) _view = new KitchenView(manage);
        if (GameSetting._gameState != GameSetting.GameState.isPlaying || Time.TimeScale == 0f) return;

        _untilNext -= Time.DeltaTime;
        if (_untilNext > 0f) return;
        _view.Refresh();
        if (Act(_view)) _untilNext = Skill.ReactionSeconds();
    }

    private bool Skilled => Skill == BotSkill.skilled;

    private void Tap(GameObject target)
    {
        _runtime.Events.Tap(target);
        Taps++;
    }

    private bool Act(KitchenView v)
    {
        if (_secondTap != null)
        {
            var plate = _secondTap;
            _secondTap = null;
            if (plate.ActiveInHierarchy && plate.GetComponent<DragOderFood>() is { idFood: > 0 } d && !Wanted(v, d.idFood))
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
            || Toppings(v)
            || Ketchup(v)
            || Cook(v)
            || Buns(v)
            || Fries(v)
            || (Skilled && ClearUselessPlate(v));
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
        for (int i = 0; i < v.BurgerCount; i++)
            if (BurgerCode(v.Burger[i]) is var code and > 0 && Wanted(v, code)) { Tap(v.BurgerPlate(i)); return true; }
        for (int i = 0; i < v.HotdogCount; i++)
            if (HotdogCode(v.Hotdog[i]) is var code and > 0 && Wanted(v, code)) { Tap(v.HotdogPlate(i)); return true; }
        if (Wanted(v, 8))
            for (int i = 0; i < v.GlassCount; i++)
                if (v.GlassFull[i]) { Tap(v.Glass(i)); return true; }
        if (Wanted(v, 9))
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
        bool bunReady = Array.IndexOf(v.Burger, 1, 0, v.BurgerCount) >= 0;
        for (int k = 0; k < v.RoundCount && bunReady; k++)
            if (v.Round[k] == PanLook.Cooked) { Tap(v.RoundPan(k)); return true; }
        bool hotdogBunReady = Array.IndexOf(v.Hotdog, 1, 0, v.HotdogCount) >= 0;
        for (int k = 0; k < v.SquareCount && hotdogBunReady; k++)
            if (v.Square[k] == PanLook.Cooked) { Tap(v.SquarePan(k)); return true; }
        return false;
    }

    private static bool BinAllowed => LevelTypes.Rule(GameSetting.isFinish) != LevelRule.NoRecycleBin;

    private bool ThrowBurnt(KitchenView v)
    {
        if (!BinAllowed) return false;
        for (int k = 0; k < v.RoundCount; k++)
            if (v.Round[k] == PanLook.Burnt) { Tap(v.RoundPan(k)); return true; }
        for (int k = 0; k < v.SquareCount; k++)
            if (v.Square[k] == PanLook.Burnt) { Tap(v.SquarePan(k)); return true; }
        return false;
    }

    private bool CollectCoins(KitchenView v)
    {
        foreach (var pile in v.CoinPiles)
            if (pile != null) { Tap(pile); return true; }
        return false;
    }

    /// <summary>Burger dish state to dish code; 0 while nothing servable is on the plate.</summary>
    public static int BurgerCode(int state) => state >= 2 ? state - 1 : 0;

    public static int HotdogCode(int state) => state switch { 2 => 6, 3 => 7, _ => 0 };

    private bool Toppings(KitchenView v)
    {
        int before = BurgerMatches(v.Burger, v.BurgerCount);
        foreach (var (kind, from1, to1, from2, to2) in ToppingSteps)
        {
            var station = v.Station(kind);
            if (station == null) continue;
            int p = -1, next = 0;
            for (int i = 0; i < v.BurgerCount && p < 0; i++)
            {
                if (v.Burger[i] == from1) { p = i; next = to1; }
                else if (from2 > 0 && v.Burger[i] == from2) { p = i; next = to2; }
            }
            if (p < 0) continue;
            v.Burger.AsSpan(0, v.BurgerCount).CopyTo(_plates);
            _plates[p] = next;
            if (BurgerMatches(_plates, v.BurgerCount) < before || !Matchable(_plates, v.BurgerCount, p)) continue;
            Tap(station);
            return true;
        }
        return false;
    }

    /// <summary>Each topping and the plate states it moves (the first plate in either state gets it).</summary>
    private static readonly (DragButton.Function kind, int from1, int to1, int from2, int to2)[] ToppingSteps =
    [
        (DragButton.Function.Tomato, 2, 3, 0, 0),
        (DragButton.Function.Lectuce, 3, 4, 5, 6),
        (DragButton.Function.Chesse, 3, 5, 4, 6),
    ];

    /// <summary>Codes a burger plate in a state can still become.</summary>
    private static bool Reaches(int state, int code) => state switch
    {
        2 => code is >= 1 and <= 5,
        3 => code is >= 2 and <= 5,
        4 => code is 3 or 5,
        5 => code is 4 or 5,
        6 => code == 5,
        _ => false,
    };

    private void BurgerDemand()
    {
        Array.Clear(_burgerWanted);
        for (int c = 1; c <= 5; c++) _burgerWanted[c] = _wanted[c];
    }

    /// <summary>How many plates with meat can still be matched to distinct burgers that are wanted.</summary>
    private int BurgerMatches(int[] plates, int count)
    {
        BurgerDemand();
        return Match(plates, count, 0, -1);
    }

    private bool Matchable(int[] plates, int count, int p)
    {
        int best = BurgerMatches(plates, count);
        for (int c = 1; c <= 5; c++)
        {
            if (!Reaches(plates[p], c)) continue;
            BurgerDemand();
            if (_burgerWanted[c] == 0) continue;
            _burgerWanted[c]--;
            if (1 + Match(plates, count, 0, p) == best) return true;
        }
        return false;
    }

    private int Match(int[] plates, int count, int from, int skip)
    {
        if (from >= count) return 0;
        if (from == skip || plates[from] < 2) return Match(plates, count, from + 1, skip);
        int best = Match(plates, count, from + 1, skip);
        for (int c = 1; c <= 5; c++)
        {
            if (_burgerWanted[c] == 0 || !Reaches(plates[from], c)) continue;
            _burgerWanted[c]--;
            best = Math.Max(best, 1 + Match(plates, count, from + 1, skip));
            _burgerWanted[c]++;
        }
        return best;
    }

    private bool Ketchup(KitchenView v)
    {
        var station = v.Station(DragButton.Function.TuongCa);
        if (station == null || _wanted[7] == 0) return false;
        int ready = 0, plain = 0;
        for (int i = 0; i < v.HotdogCount; i++)
        {
            if (v.Hotdog[i] == 3) ready++;
            if (v.Hotdog[i] == 2) plain++;
        }
        if (plain == 0 || ready >= _wanted[7]) return false;
        Tap(station);
        return true;
    }

    private bool Cook(KitchenView v)
    {
        int burgers = _wanted[1] + _wanted[2] + _wanted[3] + _wanted[4] + _wanted[5];
        int coming = Count(v.Burger, v.BurgerCount, s => s >= 2) + Count(v.Round, v.RoundCount, l => l is PanLook.Cooking or PanLook.Cooked);
        if (burgers > coming && Array.IndexOf(v.Round, PanLook.Empty, 0, v.RoundCount) >= 0 && v.Station(DragButton.Function.Meat) is { } meat)
        {
            Tap(meat);
            return true;
        }
        int hotdogs = _wanted[6] + _wanted[7];
        int hotdogsComing = Count(v.Hotdog, v.HotdogCount, s => s >= 2) + Count(v.Square, v.SquareCount, l => l is PanLook.Cooking or PanLook.Cooked);
        if (hotdogs > hotdogsComing && Array.IndexOf(v.Square, PanLook.Empty, 0, v.SquareCount) >= 0 && v.Station(DragButton.Function.Sausage) is { } sausage)
        {
            Tap(sausage);
            return true;
        }
        return false;
    }

    private bool Buns(KitchenView v)
    {
        int meatOnPans = Count(v.Round, v.RoundCount, l => l is PanLook.Cooking or PanLook.Cooked);
        if (Count(v.Burger, v.BurgerCount, s => s == 1) < meatOnPans && Array.IndexOf(v.Burger, 0, 0, v.BurgerCount) >= 0
            && v.Station(DragButton.Function.Bun1) is { } bun)
        {
            Tap(bun);
            return true;
        }
        int sausages = Count(v.Square, v.SquareCount, l => l is PanLook.Cooking or PanLook.Cooked);
        if (Count(v.Hotdog, v.HotdogCount, s => s == 1) < sausages && Array.IndexOf(v.Hotdog, 0, 0, v.HotdogCount) >= 0
            && v.Station(DragButton.Function.Bun2) is { } bun2)
        {
            Tap(bun2);
            return true;
        }
        return false;
    }

    private bool Fries(KitchenView v)
    {
        if (_wanted[9] == 0 || v.Frying || v.Station(DragButton.Function.Potato) is not { } potato) return false;
        int full = 0;
        bool empty = false;
        for (int b = 0; b < v.BasketCount; b++)
        {
            if (v.BasketFull[b]) full++;
            else empty = true;
        }
        if (!empty || full >= _wanted[9]) return false;
        Tap(potato);
        return true;
    }

    /// <summary>A burger plate that no waiting order can use blocks the next burger: two quick taps throw it away.</summary>
    private bool ClearUselessPlate(KitchenView v)
    {
        if (LevelTypes.ThrowLosesAtOnce(GameSetting.isFinish)) return false;
        if (Array.IndexOf(v.Burger, 0, 0, v.BurgerCount) >= 0) return false;
        int burgers = _wanted[1] + _wanted[2] + _wanted[3] + _wanted[4] + _wanted[5];
        if (burgers <= BurgerMatches(v.Burger, v.BurgerCount)) return false;
        for (int i = 0; i < v.BurgerCount; i++)
        {
            if (v.Burger[i] < 2) continue;
            v.Burger.AsSpan(0, v.BurgerCount).CopyTo(_plates);
            if (Matchable(_plates, v.BurgerCount, i)) continue;
            Tap(v.BurgerPlate(i));
            _secondTap = v.BurgerPlate(i);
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
