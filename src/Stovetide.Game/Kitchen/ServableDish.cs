using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A servable object: a plate of either line, a glass or a machine basket. A click serves the customer who has waited
/// longest among those who ordered what it holds, pays the level, frees the object and counts combos; a quick second
/// click on a plate nobody ordered throws it away. Both restaurants run this code, each fed with its own kitchen.
/// </summary>
public abstract class ServableDish : Behaviour, IPointerClickHandler
{
    /// <summary>Two clicks on an unwanted dish closer than this throw it away.</summary>
    public const float ThrowAwayWindow = 0.5f;

    // What the object is, by its kind's number.
    private const int FirstLinePlate = 0, SecondLinePlate = 1;

    /// <summary>The dish code now on this object; 0 when empty.</summary>
    public int idFood;
    /// <summary>On a first-line plate, its index.</summary>
    public int PanMeatID;
    public float min;
    public List<GameObject> _listObjet = new(8);
    /// <summary>The customers waiting at a click, looked up into this list so that a serve allocates nothing.</summary>
    private readonly List<GameObject> _waiting = new(8);
    private readonly List<ComboController> _combos = new(4);
    public int idCus;
    private GameManage? _manage;
    /// <summary>Seconds since the last click on this object while nobody wanted it.</summary>
    public float timeTap = ThrowAwayWindow;
    public int PriceFood;

    /// <summary>The restaurant whose kitchen this object belongs to.</summary>
    public abstract RestaurantKitchen Kitchen { get; }
    /// <summary>What the object is (a plate of either line, a glass, a basket), as its kind's number.</summary>
    protected abstract int Kind { get; }
    /// <summary>On a second-line plate, its index.</summary>
    protected abstract int SecondPlateIndex { get; set; }

    /// <summary>Makes this object a kind of its restaurant, by the kind's number (scene building).</summary>
    internal abstract void SetKind(int kind);

    /// <summary>Makes this object plate <paramref name="index"/> of line <paramref name="line"/> (scene building).</summary>
    internal void SetPlate(int line, int index)
    {
        if (line == 0) PanMeatID = index;
        else SecondPlateIndex = index;
    }

    public GameManage? Manage
    {
        get
        {
            if (!_manage.IsAlive()) _manage = GameObject.FindWithTag("GameController")?.GetComponent<GameManage>();
            return _manage;
        }
    }

    /// <summary>Flying copies of this dish that can be in the air at once.</summary>
    private const int FlightsAtOnce = 3;

    protected override void Awake()
    {
        // A serve's copy starts under this object (a basket's beside it) and flies in a holder beside it, then lands
        // beside it before it is put away: room for a few at once, so that serving grows no list of children.
        Transform.EnsureChildCapacity(Transform.ChildCount + FlightsAtOnce);
        if (Transform.Parent is { } parent) parent.EnsureChildCapacity(parent.ChildCount + FlightsAtOnce * 2);
    }

    protected override void Update() => timeTap += Time.DeltaTime;

    public void OnPointerClick(PointerEventData e) => Serve(e.Position);

    /// <summary>A click at a screen position: serve, or arm or do the throw-away.</summary>
    public void Serve(Vector2 screenPosition)
    {
        if (idFood == 0) return;
        var m = Manage;
        var kitchen = Kitchen;
        PriceFood = kitchen.PriceOf(idFood);

        _listObjet.Clear();
        GameObject.FindGameObjectsWithTag(PlayerController.TagWaiting, _waiting);
        foreach (var c in _waiting)
        {
            var pc = c.GetComponent<PlayerController>();
            if (pc != null && Array.IndexOf(pc.idFood, idFood) >= 0 && !_listObjet.Contains(c)) _listObjet.Add(c);
        }

        if (_listObjet.Count == 0)
        {
            if (Unwanted(m, kitchen)) SoundManager.instance.Sound_TapFood();
            return;
        }

        idCus = 0;
        min = _listObjet[0].GetComponent<PlayerController>()!._timeLeft;
        for (int k = 1; k < _listObjet.Count; k++)
        {
            float waited = _listObjet[k].GetComponent<PlayerController>()!._timeLeft;
            if (waited > min)
            {
                idCus = k;
                min = waited;
            }
        }

        var customer = _listObjet[idCus];
        ServeTo(customer.GetComponent<PlayerController>()!, screenPosition, kitchen);
        if (kitchen.TourCurrentStep is int step) kitchen.TourStep(step == 4 ? 5 : 8);
        CountCombo(customer);
        SoundManager.instance.Sound_TapFood();
    }

    /// <summary>A click on something nobody ordered; false when the tour refuses it, silently.</summary>
    private bool Unwanted(GameManage? m, RestaurantKitchen kitchen)
    {
        if (timeTap >= ThrowAwayWindow)
        {
            timeTap = 0f;
            return true;
        }
        if (m == null) return true;
        var first = kitchen.Lines[FirstLinePlate];
        var second = kitchen.Lines[SecondLinePlate];
        if (Transform.Find(first.PlateChild) is { } food)
        {
            // The tour's serving step keeps its dish.
            if (kitchen.TourCurrentStep == 4) return false;
            ThrowAway(m, food, first.PlateStates(m), first.PlateKey(PanMeatID));
            kitchen.TourStep(13);
        }
        else if (Transform.Find(second.PlateChild) is { } other)
        {
            ThrowAway(m, other, second.PlateStates(m), second.PlateKey(SecondPlateIndex));
        }
        return true;
    }

    private void ThrowAway(GameManage m, Transform food, Dictionary<string, int> states, string key)
    {
        idFood = 0;
        states[key] = 0;
        food.GameObject.SetActive(false);
        KitchenStation.OpenBin(m);
        SoundManager.instance.SoundRecycleBin();
        GameSetting.Current_Coins = Math.Max(0, GameSetting.Current_Coins - GameConstan.coinRecycleBin);
        if (LevelTypes.ThrowLosesAtOnce(GameSetting.isFinish)) KitchenStation.LoseLevel(m);
    }

    private void ServeTo(PlayerController c, Vector2 screenPosition, RestaurantKitchen kitchen)
    {
        int code = idFood;
        int j = Array.IndexOf(c.idFood, code);
        c.idFood[j] = 0;
        c.OrderSussuce(j, code);
        Fly(code, c, screenPosition, kitchen);
        Empty(code, kitchen);
        MissionProgress.CountDish(code, grill: GameSetting.Num_Levels >= GameConstan.levelRestaurant2);

        if (c.idFood[0] == 0 && c.idFood[1] == 0 && c.idFood[2] == 0)
        {
            c.OrderDone();
            MissionProgress.Count(GameConstan.MISSION_SERVE);
            c.GameObject.Tag = PlayerController.TagServed;
            if (c.isHeart) CaculatorHeart();
            else CaculatorGameEnd();
        }

        var m = Manage;
        if (m != null)
        {
            int kind = Kind;
            if (kind == FirstLinePlate) FreePlate(m, kitchen.Lines[FirstLinePlate], PanMeatID);
            else if (kind == SecondLinePlate) FreePlate(m, kitchen.Lines[SecondLinePlate], SecondPlateIndex);
        }
        CaculatorCoins();
        idFood = 0;
    }

    private static void FreePlate(GameManage m, DishLine line, int i) => line.PlateStates(m)[line.PlateKey(i)] = 0;

    private void Fly(int code, PlayerController c, Vector2 screenPosition, RestaurantKitchen kitchen)
    {
        var data = KitchenArt.Data;
        var foods = data == null ? null : kitchen.FlyingDishes(data);
        var template = foods != null && code - 1 < foods.Length ? foods[code - 1] : null;
        if (template == null) return;
        GameObject dish;
        if (code == kitchen.BasketCode)
        {
            dish = EffectPools.Take(template, Transform.Parent!);
            dish.Transform.LocalPosition = Transform.LocalPosition;
        }
        else
        {
            // While the tour runs the dish flies from outside its panel.
            var parent = kitchen.TourRunning ? Transform.Parent?.Parent ?? Transform : Transform;
            dish = EffectPools.Take(template, parent);
            dish.Transform.Position = Camera.Main.ScreenToWorldPoint(new Vector3(screenPosition, 0f)) with { Z = 0f };
        }
        dish.Transform.LocalScale = Vector3.One;
        var move = dish.GetComponent<MoveOrder>();
        if (move != null) move._target = c.Transform;
    }

    private void Empty(int code, RestaurantKitchen kitchen)
    {
        if (Transform.Find(kitchen.Lines[FirstLinePlate].PlateChild) is { } first) first.GameObject.SetActive(false);
        else if (Transform.Find(kitchen.Lines[SecondLinePlate].PlateChild) is { } second) second.GameObject.SetActive(false);
        else if (Transform.Find("Glass") is { } glass)
        {
            KitchenArt.Show(glass.GetComponent<Image>(), kitchen.EmptyGlass());
            var clock = Transform.Find("Clock");
            if (clock != null)
            {
                clock.GameObject.SetActive(true);
                var timer = clock.GetComponent<CookingClock>();
                if (timer != null) timer._timeNum = KitchenStation.CookTime(GameSetting.TimeSoda);
            }
        }
        else if (code == kitchen.BasketCode)
        {
            var m = Manage;
            var basket = GetComponent<Fried>();
            if (m != null && basket != null) m.List_Fried[SlotKeys.Fried(basket.index)] = 0;
            var picture = GetComponent<Image>();
            if (picture != null) picture.Enabled = false;
            idFood = 0;
        }
    }

    private void CountCombo(GameObject customer)
    {
        if (GameManage.coutTimeCombo > GameConstan.timeCoutCombo && GameManage.coutCombo >= 1)
        {
            GameManage.coutCombo = 1;
        }
        else
        {
            GameManage.coutCombo += 1;
            switch (GameManage.coutCombo)
            {
                case 3:
                    CallCombo(customer, 3);
                    break;
                case 4:
                    var first = GameObject.FindObjectOfType<ComboController>();
                    if (first != null) first.numberCombo = 0;
                    CallCombo(customer, 4);
                    break;
                case 5:
                    GameManage.coutCombo = 0;
                    CombosShown(_combos);
                    foreach (var shown in _combos) shown.numberCombo = 0;
                    _combos.Clear();
                    CallCombo(customer, 5);
                    break;
            }
        }
        GameManage.coutTimeCombo = 0f;
        _listObjet.Clear();
    }

    private static void CombosShown(List<ComboController> into)
    {
        into.Clear();
        var scene = GameRuntime.Current.Scenes.ActiveScene;
        for (int i = 0; i < scene.RootCount; i++) scene.GetRoot(i).GetComponentsInChildren(into);
    }

    /// <summary>Shows the combo display of length <paramref name="number"/> where <paramref name="g"/> stands.</summary>
    public void CallCombo(GameObject g, int number)
    {
        var template = KitchenArt.Data?.Templates.Combo;
        if (template == null) return;
        var combo = EffectPools.Take(template, g.Transform.Parent!);
        combo.Transform.LocalScale = Vector3.One;
        combo.Transform.LocalPosition = g.Transform.LocalPosition;
        var controller = combo.GetComponent<ComboController>();
        if (controller != null) controller.numberCombo = number;
        combo.SetActive(true);
    }

    /// <summary>Every served item pays its price in coin and dish-count levels.</summary>
    public void CaculatorCoins()
    {
        int type = GameSetting.isFinish;
        if (LevelTypes.CountsCoins(type))
        {
            GameSetting.Current_Coins += PriceFood;
            TopBar.instance?.updateProgressCoin();
        }
        else if (LevelTypes.CountsDishes(type))
        {
            GameSetting.Current_Gems += 1;
            GameSetting.Current_Coins += PriceFood;
            TopBar.instance?.updateProgressGem();
        }
    }

    /// <summary>In heart levels a customer completed with its heart earns the heart and the last item's price.</summary>
    public void CaculatorHeart()
    {
        if (LevelTypes.Goal(GameSetting.isFinish) != GoalMeasure.Hearts) return;
        GameSetting.Current_Heart += 1;
        GameSetting.Current_Coins += PriceFood;
        TopBar.instance?.updateProgressHeart();
    }

    /// <summary>In heart levels a customer completed without its heart pays the last item's price only.</summary>
    public void CaculatorGameEnd()
    {
        if (LevelTypes.Goal(GameSetting.isFinish) != GoalMeasure.Hearts) return;
        GameSetting.Current_Coins += PriceFood;
    }
}

/// <summary>A servable object of one restaurant, whose kinds are <typeparamref name="TKind"/>.</summary>
public abstract class ServableDish<TKind> : ServableDish where TKind : struct, Enum
{
    public TKind _listFoodOrder;

    internal override void SetKind(int kind) => _listFoodOrder = System.Runtime.CompilerServices.Unsafe.As<int, TKind>(ref kind);

    protected override int Kind
    {
        get
        {
            var kind = _listFoodOrder;
            return System.Runtime.CompilerServices.Unsafe.As<TKind, int>(ref kind);
        }
    }
}
