using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One station of the burger bar's kitchen: an ingredient bin, a pan, the fryer or the drink machine.
/// A press moves food along: raw food onto a free pan, cooked food onto the first plate that can take it,
/// a topping onto the first burger or hotdog that fits, potatoes into the fryer, burnt food into the bin.
/// </summary>
public sealed class DragButton : Behaviour, IPointerDownHandler
{
    public enum Function
    {
        Lectuce = 0,
        Tomato = 1,
        TuongCa = 2,
        Sausage = 3,
        Chesse = 4,
        Meat = 5,
        Bun1 = 6,
        Bun2 = 7,
        FoodOder = 8,
        PanSucsage = 9,
        PanMeat = 10,
        Potato = 11,
        Coke = 12,
        Machine = 13,
    }

    public string path = "";
    /// <summary>Round pan: the meat on it is cooked and waits for a plate.</summary>
    public bool MeatCompletel;
    /// <summary>Square pan: the sausage on it is cooked and waits for a plate.</summary>
    public bool SucsageComplete;
    /// <summary>Something burnt during this level.</summary>
    public static ref bool isBurnt => ref GameSession.Current.Kitchen.isBurnt;
    /// <summary>Burnt food went into the recycle bin during this level.</summary>
    public static ref bool ItemsRecycleBin => ref GameSession.Current.Kitchen.ItemsRecycleBin;
    /// <summary>This pan holds burnt food.</summary>
    public bool burn;
    public int PanSucsageID;
    public int PanMeatID;
    public Dictionary<string, int> StateCoke = new();
    public Function FoodID;
    public int Price;
    private GameManage? _manage;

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
        if (StationPrice.For(FoodID) is { } row)
        {
            LoadPrice(row.ProductId, row.UpgradeLevel());
            row.Store(Price);
        }
    }

    /// <summary>This station's coin value at an upgrade rank: the last matching upgrade row, doubled with the double-coin boost.</summary>
    public void LoadPrice(int id, int index)
    {
        foreach (var r in DatabaseManager.EnsureLoaded().ugradeDatabase)
        {
            if (r.IdProduct != id || r.Rank != index) continue;
            Price = r.Index;
            if (GameConstan.doubleCoin) Price *= 2;
        }
    }

    /// <summary>On the drink machine: shows the glass clocks of the owned machine, so the glasses start filling at once.</summary>
    public void CokeUpgrade()
    {
        if (FoodID != Function.Coke) return;
        var m = Manage;
        if (m == null) return;
        switch (GameSetting.CokeUp)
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
        var timer = clock.GetComponent<TimeCooking>();
        if (timer != null) timer._timeNum = CookTime(seconds);
    }

    public void OnPointerDown(PointerEventData e) => Tap();

    /// <summary>What a press on this station does, by its kind.</summary>
    public void Tap()
    {
        var m = Manage;
        if (m == null) return;
        switch (FoodID)
        {
            case Function.Bun1: TapBun1(m); break;
            case Function.Bun2: TapBun2(m); break;
            case Function.Meat: TapMeat(m); break;
            case Function.Sausage: TapSausage(m); break;
            case Function.Tomato: TapTomato(m); break;
            case Function.Lectuce: TapLettuce(m); break;
            case Function.Chesse: TapCheese(m); break;
            case Function.TuongCa: TapKetchup(m); break;
            case Function.PanMeat: TapPanMeat(m); break;
            case Function.PanSucsage: TapPanSausage(m); break;
            case Function.Potato: TapPotato(m); break;
            case Function.Machine: TapMachine(m); break;
        }
    }

    // Buns and raw food

    private void TapBun1(GameManage m)
    {
        int i = FirstDish(m.SetState_ListDish_Bugger, GameSetting.Dish_Bugger_Num, SlotKeys.Bugger, 0);
        if (i < 0) return;
        m.SetState_ListDish_Bugger[SlotKeys.Bugger(i)] = 1;
        ShowFood(m.Bugger, i, Burgers(0));
        SoundManager.instance.Sound_TapFood();
        Pop(Item(m.ListDish_Bugger, i));
    }

    private void TapBun2(GameManage m)
    {
        int i = FirstDish(m.SetState_ListDish_Hotdog, GameSetting.Dish_Hotdog_Num, SlotKeys.Hotdog, 0);
        if (i < 0) return;
        m.SetState_ListDish_Hotdog[SlotKeys.Hotdog(i)] = 1;
        ShowFood(m.Hotdog, i, Hotdogs(0));
        SoundManager.instance.Sound_TapFood();
        Pop(Item(m.ListDish_Hotdog, i));
    }

    private void TapMeat(GameManage m)
    {
        int i = FirstDish(m.SetState_Round_Pan, GameSetting.Round_Pan_Num, SlotKeys.Meat, 0);
        if (i < 0) return;
        m.SetState_Round_Pan[SlotKeys.Meat(i)] = 1;
        var meats = KitchenArt.Mode1(GameSetting.MeatUp)?.meats;
        PutOnPan(Item(m.Meat, i), meats is { Length: > 0 } ? meats[0] : null, Item(m.Clock_Round, i), GameSetting.TimeMeat);
        SoundManager.instance.Sound_Meat();
    }

    private void TapSausage(GameManage m)
    {
        int i = FirstDish(m.SetState_Square_Pan, GameSetting.Square_Pan_Num, SlotKeys.Sausage, 0);
        if (i < 0) return;
        m.SetState_Square_Pan[SlotKeys.Sausage(i)] = 1;
        var sausages = KitchenArt.Mode1(GameSetting.SausageUp)?.sausages;
        PutOnPan(Item(m.Sausage, i), sausages is { Length: > 0 } ? sausages[0] : null, Item(m.Clock_Square, i), GameSetting.TimeSausage);
        SoundManager.instance.Sound_TapFood();
    }

    private static void PutOnPan(Image? food, Sprite? raw, GameObject? clock, float seconds)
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
        clock.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(clock, 1f, 0.2f).Ease(Ease.InBack);
        var timer = clock.GetComponent<TimeCooking>();
        if (timer != null) timer._timeNum = CookTime(seconds);
    }

    // Toppings

    private void TapTomato(GameManage m)
    {
        int i = FirstDish(m.SetState_ListDish_Bugger, GameSetting.Dish_Bugger_Num, SlotKeys.Bugger, 2);
        if (i < 0) return;
        SetBurger(m, i, 3, 2);
        SoundManager.instance.Sound_Tomato();
    }

    private void TapLettuce(GameManage m)
    {
        // Lettuce goes on a burger with tomato (state 3 → 4) or with tomato and cheese (5 → 6).
        if (AddTopping(m, 3, 4, 3, 5, 6, 5)) SoundManager.instance.Sound_TapFood();
    }

    private void TapCheese(GameManage m)
    {
        // Cheese goes on a burger with tomato (state 3 → 5) or with tomato and lettuce (4 → 6).
        if (AddTopping(m, 3, 5, 4, 4, 6, 5)) SoundManager.instance.Sound_Cheese();
    }

    /// <summary>The first burger plate in either state that fits takes the topping; false when none fits.</summary>
    private static bool AddTopping(GameManage m, int fromA, int toA, int codeA, int fromB, int toB, int codeB)
    {
        var states = m.SetState_ListDish_Bugger;
        for (int i = 0; i < GameSetting.Dish_Bugger_Num; i++)
        {
            int s = State(states, SlotKeys.Bugger(i));
            if (s == fromA) SetBurger(m, i, toA, codeA);
            else if (s == fromB) SetBurger(m, i, toB, codeB);
            else continue;
            Log.Info($"burger art level {GameSetting.BurgerUp - 1}");
            return true;
        }
        return false;
    }

    private void TapKetchup(GameManage m)
    {
        int i = FirstDish(m.SetState_ListDish_Hotdog, GameSetting.Dish_Hotdog_Num, SlotKeys.Hotdog, 2);
        if (i < 0) return;
        SetDishCode(Item(m.ListDish_Hotdog, i), 7);
        m.SetState_ListDish_Hotdog[SlotKeys.Hotdog(i)] = 3;
        ShowFood(m.Hotdog, i, Hotdogs(2));
        SoundManager.instance.Sound_TapFood();
    }

    /// <summary>Burger plate i goes to <paramref name="state"/>, dish code <paramref name="code"/>; its picture is the state's.</summary>
    private static void SetBurger(GameManage m, int i, int state, int code)
    {
        SetDishCode(Item(m.ListDish_Bugger, i), code);
        m.SetState_ListDish_Bugger[SlotKeys.Bugger(i)] = state;
        KitchenArt.Show(Item(m.Bugger, i), Burgers(state - 1));
    }

    // Pans

    private void TapPanMeat(GameManage m)
    {
        int k = PanMeatID;
        if (MeatCompletel)
        {
            int i = FirstDish(m.SetState_ListDish_Bugger, GameSetting.Dish_Bugger_Num, SlotKeys.Bugger, 1);
            if (i < 0) return;
            m.SetState_ListDish_Bugger[SlotKeys.Bugger(i)] = 2;
            ShowFood(m.Bugger, i, Burgers(1));
            SetDishCode(Item(m.ListDish_Bugger, i), 1);
            SoundManager.instance.Sound_TapFood();
            MeatCompletel = false;
            Item(m.Clock_Round, k)?.SetActive(false);
            var food = Item(m.Meat, k);
            PutAwayChild(food, "cookingSmoke(Clone)");
            m.SetState_Round_Pan[SlotKeys.Meat(k)] = 0;
            food?.GameObject.SetActive(false);
            Pop(Item(m.ListDish_Bugger, i));
        }
        else if (burn)
        {
            OpenBin(m);
            SoundManager.instance.SoundRecycleBin();
            SoundManager.instance.Sound_TapFood();
            PutAwayChild(Item(m.Meat, k), "burnSmoke(Clone)");
            ChargeRecycleBin();
            Transform.Find("Image/Meat")?.GameObject.SetActive(false);
            m.SetState_Round_Pan[SlotKeys.Meat(k)] = 0;
            isBurnt = false;
            burn = false;
            FinishThrowAway(m);
        }
    }

    private void TapPanSausage(GameManage m)
    {
        int k = PanSucsageID;
        if (SucsageComplete)
        {
            int i = FirstDish(m.SetState_ListDish_Hotdog, GameSetting.Dish_Hotdog_Num, SlotKeys.Hotdog, 1);
            if (i < 0) return;
            SetDishCode(Item(m.ListDish_Hotdog, i), 6);
            m.SetState_ListDish_Hotdog[SlotKeys.Hotdog(i)] = 2;
            ShowFood(m.Hotdog, i, Hotdogs(1));
            SoundManager.instance.Sound_TapFood();
            SucsageComplete = false;
            var food = Item(m.Sausage, k);
            PutAwayChild(food, "cookingSmoke(Clone)");
            Item(m.Clock_Square, k)?.SetActive(false);
            m.SetState_Square_Pan[SlotKeys.Sausage(k)] = 0;
            food?.GameObject.SetActive(false);
            Pop(Item(m.ListDish_Hotdog, i));
        }
        else if (burn)
        {
            ChargeRecycleBin();
            OpenBin(m);
            SoundManager.instance.SoundRecycleBin();
            SoundManager.instance.Sound_TapFood();
            PutAwayChild(Item(m.Sausage, k), "burnSmoke(Clone)");
            Transform.Find("Image/Sausage")?.GameObject.SetActive(false);
            m.SetState_Square_Pan[SlotKeys.Sausage(k)] = 0;
            burn = false;
            isBurnt = false;
            FinishThrowAway(m);
        }
    }

    /// <summary>Throwing burnt food away costs coins; the coins of the level never go below 0.</summary>
    public static void ChargeRecycleBin()
    {
        GameSetting.Current_Coins -= GameConstan.coinRecycleBin;
        if (GameSetting.Current_Coins <= 0) GameSetting.Current_Coins = 0;
        if (LevelTypes.CountsCoins(GameSetting.isFinish) && TopBar.instance?.txtCoins is { } text)
            text.Value = GameSetting.Current_Coins + "/" + GameSetting.STAR1;
    }

    private static void FinishThrowAway(GameManage m)
    {
        ItemsRecycleBin = true;
        if (LevelTypes.Rule(GameSetting.isFinish) == LevelRule.NoRecycleBin) LoseLevel(m);
    }

    /// <summary>Breaks the level's extra rule: the level is lost at once.</summary>
    internal static void LoseLevel(GameManage m)
    {
        GameLost.errorPlay = true;
        m._gameLose?.SetActive(true);
    }

    internal static void OpenBin(GameManage m) => m.RecycleBin?.GetComponent<Animator>()?.SetTrigger("Open");

    // Fryer

    private void TapPotato(GameManage m)
    {
        if (State(m.StateMachine, SlotKeys.Machine) == 0 && HasEmptyBasket(m)) ClickPotato();
        SoundManager.instance.Sound_TapFood();
    }

    private static bool HasEmptyBasket(GameManage m)
    {
        int usable = GameSetting.MachineUp;
        if (usable is < 1 or > 3) return false;
        for (int b = 0; b < usable; b++)
            if (State(m.List_Fried, SlotKeys.Fried(b)) == 0) return true;
        return false;
    }

    /// <summary>Starts the fryer: it runs for the round pans' cooking time.</summary>
    public void ClickPotato()
    {
        var m = Manage;
        if (m == null) return;
        m.StateMachine[SlotKeys.Machine] = 1;
        var machines = KitchenArt.Mode1(GameSetting.MachineUp)?.machines;
        KitchenArt.Show(m.Item9, machines is { Length: > 1 } ? machines[1] : null);
        var clock = m.ClockMachine;
        if (clock == null) return;
        clock.SetActive(true);
        clock.Transform.Parent?.Find("Machine/cookingSmoke")?.GameObject.SetActive(true);
        var timer = clock.GetComponent<TimeCooking>();
        if (timer != null) timer._timeNum = CookTime(GameSetting.TimeMeat);
    }

    private void TapMachine(GameManage m)
    {
        Log.Info("Vao day");
        bool frying = State(m.StateMachine, SlotKeys.Machine) == 1;
        Log.Info(frying ? "Machine = 1" : "Machine = 0");
        if (frying)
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

    private static void ShowFood(Image[] images, int i, Sprite? sprite)
    {
        var img = Item(images, i);
        if (img == null) return;
        img.GameObject.SetActive(true);
        img.Enabled = true;
        KitchenArt.Show(img, sprite);
    }

    private static void SetDishCode(GameObject? dish, int code)
    {
        var d = dish?.GetComponent<DragOderFood>();
        if (d != null) d.idFood = code;
    }

    private static void PutAwayChild(Image? parent, string name) => EffectPools.PutAwayChild(parent?.Transform, name);

    private static Sprite? Burgers(int k)
    {
        var b = KitchenArt.Mode1(GameSetting.BurgerUp)?.burgers;
        return b != null && k < b.Length ? b[k].food : null;
    }

    private static Sprite? Hotdogs(int k)
    {
        var h = KitchenArt.Mode1(GameSetting.HotdogUp)?.hotdogs;
        return h != null && k < h.Length ? h[k].food : null;
    }

    /// <summary>The answer of a dish to food landing on it: a quick squash and spring back.</summary>
    internal static void Pop(GameObject? dish)
    {
        if (dish == null) return;
        Tween.Scale(dish, new Vector3(1.2f, 1.1f, 1f), 0.3f).Ease(Ease.InBack)
            .Then(Tween.Scale(dish, 1f, 0.3f).Ease(Ease.OutBack));
    }
}
