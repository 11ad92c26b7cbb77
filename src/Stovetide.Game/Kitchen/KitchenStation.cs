using System.Numerics;
using System.Runtime.CompilerServices;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One station of a kitchen: a plate stack, a raw-food bin, a topping, a pan, the machine's bin, the machine or the
/// drink machine. A press moves food along by the station's role in its restaurant's kitchen: raw food onto a free
/// pan, cooked food onto the first plate that can take it, a topping onto the first plate that fits, the machine
/// started, burnt food into the bin. Both restaurants run this code, each fed with its own kitchen.
/// </summary>
public abstract class KitchenStation : Behaviour, IPointerDownHandler
{
    public string path = "";
    /// <summary>On a first-line pan: the food on it is cooked and waits for a plate.</summary>
    public bool MeatCompletel;
    /// <summary>On a second-line pan: the food on it is cooked and waits for a plate.</summary>
    public bool SucsageComplete;
    /// <summary>This pan holds burnt food.</summary>
    public bool burn;
    public int PanMeatID;
    public Dictionary<string, int> StateCoke = new();
    public int Price;
    private GameManage? _manage;

    /// <summary>The restaurant whose kitchen this station belongs to.</summary>
    public abstract RestaurantKitchen Kitchen { get; }
    /// <summary>The station's kind, as its number.</summary>
    public abstract int Kind { get; }
    /// <summary>On a second-line pan, its index.</summary>
    protected abstract int SecondPanIndex { get; set; }

    /// <summary>Makes this station a kind of its restaurant, by the kind's number (scene building).</summary>
    internal abstract void SetKind(int kind);

    /// <summary>Makes this station pan <paramref name="index"/> of line <paramref name="line"/> (scene building).</summary>
    internal void SetPan(int line, int index)
    {
        if (line == 0) PanMeatID = index;
        else SecondPanIndex = index;
    }
    /// <summary>The restaurant's failure flags of this level.</summary>
    public abstract ref bool Burnt { get; }
    public abstract ref bool Binned { get; }

    public StationRole Role => Kitchen.Role(Kind);

    public GameManage? Manage
    {
        get
        {
            if (!_manage.IsAlive()) _manage = GameObject.FindWithTag("GameController")?.GetComponent<GameManage>();
            return _manage;
        }
    }

    protected override void OnEnable()
    {
        StateCoke = new Dictionary<string, int> { ["Coke"] = 0 };
        CokeUpgrade();
        if (Kitchen.Price(Kind) is { } row)
        {
            LoadPrice(row.ProductId, row.UpgradeLevel());
            row.Store(Price);
        }
    }

    /// <summary>This station's coin value at an upgrade rank: the last matching upgrade row, doubled with the double-coin boost.</summary>
    public void LoadPrice(int id, int index)
    {
        foreach (var r in Kitchen.PriceRows())
        {
            if (r.IdProduct != id || r.Rank != index) continue;
            Price = r.Index;
            if (GameConstan.doubleCoin) Price *= 2;
        }
    }

    /// <summary>On the drink machine: shows the glass clocks of the owned machine, so the glasses start filling at once.</summary>
    public void CokeUpgrade()
    {
        if (Role.Act != StationAct.Drinks) return;
        var m = Manage;
        if (m == null) return;
        switch (Kitchen.DrinkMachineLevel())
        {
            case 1:
                m.Soda?.SetActive(true);
                StartClock(m.ClockCoke, GameSetting.TimeSoda);
                break;
            case 2:
                for (int i = 0; i < 2 && i < m.ClockCokeUp1.Length; i++) StartClock(m.ClockCokeUp1[i], GameSetting.TimeSoda);
                break;
            case 3:
                for (int i = 0; i < 3 && i < m.ClockCokeUp2.Length; i++) StartClock(m.ClockCokeUp2[i], GameSetting.TimeSoda);
                break;
        }
    }

    /// <summary>The time a station writes into a clock: halved with the fast-cook boost.</summary>
    public static float CookTime(float seconds) => GameConstan.fastCooking ? seconds * 0.5f : seconds;

    /// <summary>Shows a clock (which restarts it) and gives it its phase length.</summary>
    internal static void StartClock(GameObject? clock, float seconds)
    {
        if (clock == null) return;
        clock.SetActive(true);
        var timer = clock.GetComponent<CookingClock>();
        if (timer != null) timer._timeNum = CookTime(seconds);
    }

    public void OnPointerDown(PointerEventData e) => Tap();

    /// <summary>What a press on this station does, by its role.</summary>
    public void Tap()
    {
        var m = Manage;
        if (m == null) return;
        var kitchen = Kitchen;
        var role = Role;
        switch (role.Act)
        {
            case StationAct.Plate: TapPlate(m, kitchen, kitchen.Lines[role.Line]); break;
            case StationAct.Raw: TapRaw(m, kitchen, kitchen.Lines[role.Line]); break;
            case StationAct.Topping: TapTopping(m, role, kitchen.Lines[role.Line]); break;
            case StationAct.Pan: TapPan(m, kitchen, role.Line); break;
            case StationAct.StartMachine: TapStartMachine(m); break;
            case StationAct.Machine: TapMachine(m); break;
        }
    }

    // Plates and raw food

    private static void TapPlate(GameManage m, RestaurantKitchen kitchen, DishLine line)
    {
        int i = FirstDish(line.PlateStates(m), line.PlateCount(), line.PlateKey, 0);
        if (i >= 0)
        {
            line.PlateStates(m)[line.PlateKey(i)] = 1;
            ShowFood(line, line.PlateFood(m), i, 1);
            SoundManager.instance.Sound_TapFood();
            Pop(Item(line.Plates(m), i));
        }
        if (line.Toured) kitchen.TourStep(1);
    }

    private static void TapRaw(GameManage m, RestaurantKitchen kitchen, DishLine line)
    {
        var pans = line.PanStates(m);
        int i = FirstDish(pans, line.PanCount(), line.PanKey, 0);
        if (i >= 0)
        {
            pans[line.PanKey(i)] = 1;
            if (line.Covers?.Invoke(m) is { } covers) Item(covers, i)?.GameObject.SetActive(false);
            var raw = line.Doneness();
            // The first line's clock springs up, except while the tour points at it.
            bool spring = !(line.Toured && kitchen.TourRunning);
            PutOnPan(Item(line.PanFood(m), i), raw is { Length: > 0 } ? raw[0] : null, Item(line.Clocks(m), i), line.CookSeconds(), spring);
            line.RawSound(SoundManager.instance);
        }
        if (line.Toured) kitchen.TourStep(2);
    }

    private static void PutOnPan(Image? food, Sprite? raw, GameObject? clock, float seconds, bool spring)
    {
        if (food != null)
        {
            food.GameObject.SetActive(true);
            KitchenArt.Show(food, raw);
            var smoke = KitchenArt.Data?.cookingSmoke;
            if (smoke != null)
            {
                var s = EffectPools.Take(smoke, food.Transform);
                s.Transform.LocalPosition = Vector3.Zero;
                s.Transform.LocalScale = Vector3.One;
            }
        }
        if (clock == null) return;
        clock.SetActive(true);
        if (spring) clock.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(clock, 1f, 0.2f).Ease(Ease.InBack);
        var timer = clock.GetComponent<CookingClock>();
        if (timer != null) timer._timeNum = CookTime(seconds);
    }

    // Toppings

    /// <summary>The first plate that is in any of the topping's states takes it (each plate tried for every state in turn).</summary>
    private static void TapTopping(GameManage m, StationRole role, DishLine line)
    {
        var states = line.PlateStates(m);
        for (int i = 0; i < line.PlateCount(); i++)
        {
            int s = State(states, line.PlateKey(i));
            foreach (var step in role.Steps)
            {
                if (s != step.From) continue;
                SetPlate(m, line, i, step.To);
                if (role.LoggedArtLevel is { } level) Log.Info($"burger art level {level()}");
                role.Sound?.Invoke(SoundManager.instance);
                return;
            }
        }
    }

    /// <summary>Plate i of a line goes to <paramref name="state"/>, with that state's dish code and picture.</summary>
    private static void SetPlate(GameManage m, DishLine line, int i, int state)
    {
        SetDishCode(Item(line.Plates(m), i), line.CodeOfState[state]);
        line.PlateStates(m)[line.PlateKey(i)] = state;
        ShowFood(line, line.PlateFood(m), i, state);
    }

    // Pans

    private void TapPan(GameManage m, RestaurantKitchen kitchen, int lineIndex)
    {
        var line = kitchen.Lines[lineIndex];
        int k = lineIndex == 0 ? PanMeatID : SecondPanIndex;
        bool cooked = lineIndex == 0 ? MeatCompletel : SucsageComplete;
        if (cooked)
        {
            int i = FirstDish(line.PlateStates(m), line.PlateCount(), line.PlateKey, 1);
            if (i >= 0)
            {
                SetPlate(m, line, i, 2);
                SoundManager.instance.Sound_TapFood();
                if (lineIndex == 0) MeatCompletel = false;
                else SucsageComplete = false;
                Item(line.Clocks(m), k)?.SetActive(false);
                var food = Item(line.PanFood(m), k);
                PutAwayChild(food, "cookingSmoke(Clone)");
                line.PanStates(m)[line.PanKey(k)] = 0;
                food?.GameObject.SetActive(false);
                if (!(line.Toured && kitchen.TourRunning)) Pop(Item(line.Plates(m), i));
            }
            if (line.Toured) kitchen.TourStep(4);
        }
        else if (burn)
        {
            OpenBin(m);
            SoundManager.instance.SoundRecycleBin();
            SoundManager.instance.Sound_TapFood();
            // The tour only shows the bin opening: the food stays burnt.
            if (line.Toured && kitchen.TourRunning)
            {
                kitchen.TourStep(12);
                return;
            }
            PutAwayChild(Item(line.PanFood(m), k), "burnSmoke(Clone)");
            ChargeRecycleBin();
            Transform.Find(line.FoodHolder)?.GameObject.SetActive(false);
            line.PanStates(m)[line.PanKey(k)] = 0;
            Burnt = false;
            burn = false;
            FinishThrowAway(m);
        }
    }

    /// <summary>Throwing burnt food away costs coins; the coins of the level never go below 0.</summary>
    public static void ChargeRecycleBin()
    {
        GameSetting.Current_Coins -= GameConstan.coinRecycleBin;
        if (GameSetting.Current_Coins <= 0) GameSetting.Current_Coins = 0;
        if (LevelTypes.CountsCoins(GameSetting.isFinish) && TopBar.instance?.txtCoins is { } text)
            NumberText.Fraction(text, GameSetting.Current_Coins, GameSetting.STAR1);
    }

    private void FinishThrowAway(GameManage m)
    {
        Binned = true;
        MissionProgress.Count(GameConstan.MISSION_THROW);
        if (LevelTypes.Rule(GameSetting.isFinish) == LevelRule.NoRecycleBin) LoseLevel(m);
    }

    /// <summary>Breaks the level's extra rule: the level is lost at once.</summary>
    internal static void LoseLevel(GameManage m)
    {
        GameLost.errorPlay = true;
        m._gameLose?.SetActive(true);
    }

    internal static void OpenBin(GameManage m) => m.RecycleBin?.GetComponent<Animator>()?.SetTrigger("Open");

    // The machine

    private void TapStartMachine(GameManage m)
    {
        if (State(m.StateMachine, SlotKeys.Machine) == 0 && HasEmptyBasket(m, Kitchen.MachineLevel())) ClickPotato();
        SoundManager.instance.Sound_TapFood();
    }

    private static bool HasEmptyBasket(GameManage m, int usable)
    {
        if (usable is < 1 or > 3) return false;
        for (int b = 0; b < usable; b++)
            if (State(m.List_Fried, SlotKeys.Fried(b)) == 0) return true;
        return false;
    }

    /// <summary>Starts the machine: it runs for the first line's cooking time.</summary>
    public void ClickPotato()
    {
        var m = Manage;
        if (m == null) return;
        m.StateMachine[SlotKeys.Machine] = 1;
        var pictures = Kitchen.MachinePictures();
        KitchenArt.Show(m.Item9, pictures is { Length: > 1 } ? pictures[1] : null);
        var clock = m.ClockMachine;
        if (clock == null) return;
        clock.SetActive(true);
        clock.Transform.Parent?.Find("Machine/cookingSmoke")?.GameObject.SetActive(true);
        var timer = clock.GetComponent<CookingClock>();
        if (timer != null) timer._timeNum = CookTime(GameSetting.TimeMeat);
    }

    private void TapMachine(GameManage m)
    {
        Log.Info("Vao day");
        bool working = State(m.StateMachine, SlotKeys.Machine) == 1;
        Log.Info(working ? "Machine = 1" : "Machine = 0");
        if (working)
        {
            Log.Info("Vao day11");
            if (burn)
            {
                Log.Info("Vao day22");
                for (int b = 0; b < 3; b++)
                {
                    if (State(m.List_Fried, SlotKeys.Fried(b)) != 0) continue;
                    var picture = Transform.Find("Machine")?.GetComponent<Image>();
                    KitchenArt.Show(picture, KitchenArt.Data?.machine0);
                    m.List_Fried[SlotKeys.Fried(b)] = 1;
                    Item(m.Fried, b)?.SetActive(true);
                    break;
                }
            }
        }
        m.StateMachine[SlotKeys.Machine] = 0;
    }

    // Helpers

    internal static int State(Dictionary<string, int> states, string key) => states.TryGetValue(key, out var v) ? v : -1;

    private static int FirstDish(Dictionary<string, int> states, int count, Func<int, string> key, int wanted)
    {
        for (int i = 0; i < count; i++)
            if (State(states, key(i)) == wanted) return i;
        return -1;
    }

    internal static T? Item<T>(T[] items, int i) where T : class => (uint)i < (uint)items.Length ? items[i] : null;

    private static void ShowFood(DishLine line, Image[] images, int i, int state)
    {
        var img = Item(images, i);
        if (img == null) return;
        img.GameObject.SetActive(true);
        img.Enabled = true;
        var sprite = line.Picture(state);
        KitchenArt.Show(img, sprite);
        if (line.NativeSize && sprite != null) img.SetNativeSize();
    }

    private static void SetDishCode(GameObject? dish, int code)
    {
        var d = dish?.GetComponent<ServableDish>();
        if (d != null) d.idFood = code;
    }

    private static void PutAwayChild(Image? parent, string name) => EffectPools.PutAwayChild(parent?.Transform, name);

    /// <summary>The answer of a dish to food landing on it: a quick squash and spring back.</summary>
    internal static void Pop(GameObject? dish)
    {
        if (dish == null) return;
        Tween.Scale(dish, new Vector3(1.2f, 1.1f, 1f), 0.3f).Ease(Ease.InBack)
            .Then(Tween.Scale(dish, 1f, 0.3f).Ease(Ease.OutBack));
    }
}

/// <summary>A station of one restaurant, whose kinds are <typeparamref name="TKind"/>.</summary>
public abstract class KitchenStation<TKind> : KitchenStation where TKind : struct, Enum
{
    public TKind FoodID;

    public override int Kind
    {
        get
        {
            var kind = FoodID;
            return Unsafe.As<TKind, int>(ref kind);
        }
    }

    internal override void SetKind(int kind) => FoodID = Unsafe.As<int, TKind>(ref kind);

}
