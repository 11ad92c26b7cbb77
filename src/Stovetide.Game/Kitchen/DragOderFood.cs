using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A servable object of the burger bar: a burger or hotdog plate, a glass or a fryer basket. A click serves the
/// customer who has waited longest among those who ordered what it holds, pays the level, frees the object and
/// counts combos; a quick second click on something nobody ordered throws a burger or hotdog away.
/// </summary>
public sealed class DragOderFood : Behaviour, IPointerClickHandler
{
    public enum ListFood { BurgerOrder = 0, HotdogOrder = 1, Coke = 2, Fried = 3 }

    /// <summary>Two clicks on an unwanted dish closer than this throw it away.</summary>
    public const float ThrowAwayWindow = 0.5f;

    public ListFood _listFoodOrder;
    /// <summary>The dish code now on this object; 0 when empty.</summary>
    public int idFood;
    public int PanSucsageID;
    public int PanMeatID;
    public float min;
    public List<GameObject> _listObjet = new();
    public int idCus;
    private GameManage? _manage;
    /// <summary>Seconds since the last click on this object while nobody wanted it.</summary>
    public float timeTap = ThrowAwayWindow;
    public int PriceFood;

    public GameManage? Manage
    {
        get
        {
            if (!_manage.IsAlive()) _manage = GameObject.FindWithTag("GameController")?.GetComponent<GameManage>();
            return _manage;
        }
    }

    protected override void Update() => timeTap += Time.DeltaTime;

    public void OnPointerClick(PointerEventData e) => Serve(e.Position);

    /// <summary>The price of a dish code: the sum of its ingredients' prices in this level.</summary>
    public static int PriceOf(int code) => code switch
    {
        1 => GameSetting.PriceMeat + GameSetting.PriceBurger,
        2 => GameSetting.PriceMeat + GameSetting.PriceBurger + GameSetting.PriceTomato,
        3 => GameSetting.PriceMeat + GameSetting.PriceBurger + GameSetting.PriceLettuce + GameSetting.PriceTomato,
        4 => GameSetting.PriceMeat + GameSetting.PriceBurger + GameSetting.PriceTomato + GameSetting.PriceChesse,
        5 => GameSetting.PriceMeat + GameSetting.PriceBurger + GameSetting.PriceLettuce + GameSetting.PriceTomato + GameSetting.PriceChesse,
        6 => GameSetting.PriceSausage + GameSetting.PriceHotdog,
        7 => GameSetting.PriceSausage + GameSetting.PriceHotdog + GameSetting.PriceKetchup,
        8 => GameSetting.PriceSoda,
        9 => GameSetting.PricePotato,
        _ => 0,
    };

    /// <summary>A click at a screen position: serve, or arm or do the throw-away.</summary>
    public void Serve(Vector2 screenPosition)
    {
        if (idFood == 0) return;
        var m = Manage;
        PriceFood = PriceOf(idFood);

        _listObjet.Clear();
        foreach (var c in GameObject.FindGameObjectsWithTag(PlayerController.TagWaiting))
        {
            var pc = c.GetComponent<PlayerController>();
            if (pc != null && Array.IndexOf(pc.idFood, idFood) >= 0 && !_listObjet.Contains(c)) _listObjet.Add(c);
        }

        if (_listObjet.Count == 0)
        {
            Unwanted(m);
            SoundManager.instance.Sound_TapFood();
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
        ServeTo(customer.GetComponent<PlayerController>()!, screenPosition);
        CountCombo(customer);
        SoundManager.instance.Sound_TapFood();
    }

    private void Unwanted(GameManage? m)
    {
        if (timeTap >= ThrowAwayWindow)
        {
            timeTap = 0f;
            return;
        }
        if (m == null) return;
        if (Transform.Find("Burger") is { } burger)
            ThrowAway(m, burger, m.SetState_ListDish_Bugger, SlotKeys.Bugger(PanMeatID));
        else if (Transform.Find("Hotdog") is { } hotdog)
            ThrowAway(m, hotdog, m.SetState_ListDish_Hotdog, SlotKeys.Hotdog(PanSucsageID));
    }

    private void ThrowAway(GameManage m, Transform food, Dictionary<string, int> states, string key)
    {
        idFood = 0;
        states[key] = 0;
        food.GameObject.SetActive(false);
        DragButton.OpenBin(m);
        SoundManager.instance.SoundRecycleBin();
        GameSetting.Current_Coins = Math.Max(0, GameSetting.Current_Coins - GameConstan.coinRecycleBin);
        if (LevelTypes.ThrowLosesAtOnce(GameSetting.isFinish)) DragButton.LoseLevel(m);
    }

    private void ServeTo(PlayerController c, Vector2 screenPosition)
    {
        int code = idFood;
        int j = Array.IndexOf(c.idFood, code);
        c.idFood[j] = 0;
        c.OrderSussuce(j, code);
        Fly(code, c, screenPosition);
        Empty(code);

        if (c.idFood[0] == 0 && c.idFood[1] == 0 && c.idFood[2] == 0)
        {
            c.OrderDone();
            c.GameObject.Tag = PlayerController.TagServed;
            if (c.isHeart) CaculatorHeart();
            else CaculatorGameEnd();
        }

        var m = Manage;
        if (m != null)
        {
            if (_listFoodOrder == ListFood.BurgerOrder) m.SetState_ListDish_Bugger[SlotKeys.Bugger(PanMeatID)] = 0;
            else if (_listFoodOrder == ListFood.HotdogOrder) m.SetState_ListDish_Hotdog[SlotKeys.Hotdog(PanSucsageID)] = 0;
        }
        CaculatorCoins();
        idFood = 0;
    }

    private void Fly(int code, PlayerController c, Vector2 screenPosition)
    {
        var foods = KitchenArt.Data?._orderEffect.Foods;
        var template = foods != null && code - 1 < foods.Length ? foods[code - 1] : null;
        if (template == null) return;
        GameObject dish;
        if (code == 9)
        {
            dish = Instantiate(template, Transform.Parent);
            dish.Transform.LocalPosition = Transform.LocalPosition;
        }
        else
        {
            dish = Instantiate(template, Transform);
            dish.Transform.Position = Camera.Main.ScreenToWorldPoint(new Vector3(screenPosition, 0f)) with { Z = 0f };
        }
        dish.Transform.LocalScale = Vector3.One;
        var move = dish.GetComponent<MoveOrder>();
        if (move != null) move._target = c.Transform;
    }

    private void Empty(int code)
    {
        if (Transform.Find("Burger") is { } burger) burger.GameObject.SetActive(false);
        else if (Transform.Find("Hotdog") is { } hotdog) hotdog.GameObject.SetActive(false);
        else if (Transform.Find("Glass") is { } glass)
        {
            KitchenArt.Show(glass.GetComponent<Image>(), KitchenArt.Mode1(GameSetting.SodaUp)?.glass0);
            var clock = Transform.Find("Clock");
            if (clock != null)
            {
                clock.GameObject.SetActive(true);
                var timer = clock.GetComponent<TimeCooking>();
                if (timer != null) timer._timeNum = DragButton.CookTime(GameSetting.TimeSoda);
            }
        }
        else if (code == 9)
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
                    foreach (var shown in CombosShown()) shown.numberCombo = 0;
                    CallCombo(customer, 5);
                    break;
            }
        }
        GameManage.coutTimeCombo = 0f;
        _listObjet.Clear();
    }

    private static IEnumerable<ComboController> CombosShown()
    {
        var scene = GameRuntime.Current.Scenes.ActiveScene;
        foreach (var root in scene.GetRootGameObjects())
            foreach (var combo in root.GetComponentsInChildren<ComboController>())
                yield return combo;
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
