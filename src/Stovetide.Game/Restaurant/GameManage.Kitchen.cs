using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The kitchen the manager dresses and owns: stations, pans, plates, machines and their slot states.</summary>
public sealed partial class GameManage : Behaviour
{
    // Ingredient and machine pictures that follow the upgrade levels.
    public Image? Item1, Item2, Item3, Item4, Item5, Item6, Item7, Item8, Item9, Item10;

    /// <summary>Round pans (burger meat; steak in the grill): the first <see cref="GameSetting.Round_Pan_Num"/> are used.</summary>
    public GameObject[] Round_Pan = [];
    /// <summary>Square pans (sausages; ribs in the grill).</summary>
    public GameObject[] Square_Pan = [];
    /// <summary>Lock overlays of the grill's pans; empty in the burger bar.</summary>
    public Image[] lockSteakPan = [], lockRibPan = [];
    /// <summary>The grill's per-pan no-burning holders.</summary>
    public GameObject[] listSteakPanNotFire = [], listRibPanNotFire = [];
    public GameObject[] ListDish_Bugger = [], ListDish_Hotdog = [];

    public GameObject[] Clock_Square = [], Clock_Round = [];
    public GameObject[] Effect_Done_Burger = [], Effect_Done_Hotdog = [];
    /// <summary>The fryer's baskets.</summary>
    public GameObject[] Fried = [];
    /// <summary>The food on each pan and plate.</summary>
    public Image[] Sausage = [], Hotdog = [], Meat = [], Bugger = [];
    public GameObject? RecycleBin;
    public GameObject? ClockMachine;
    /// <summary>The single glass of the one-glass machine, and its clock.</summary>
    public GameObject? Soda, ClockCoke;
    /// <summary>The glass clocks of the two- and three-glass machines.</summary>
    public GameObject[] ClockCokeUp1 = [], ClockCokeUp2 = [];
    /// <summary>The drink machine at upgrade level 1, 2 and 3.</summary>
    public GameObject? Coke1, Coke2, Coke3;

    // Slot states of the level, 0 = free; keys are a fixed word and the 0-based index (see SlotKeys).
    public Dictionary<string, int> SetState_Round_Pan = new();
    public Dictionary<string, int> SetState_Square_Pan = new();
    public Dictionary<string, int> SetState_ListDish_Bugger = new();
    public Dictionary<string, int> SetState_ListDish_Hotdog = new();
    public Dictionary<string, int> StateMachine = new();
    public Dictionary<string, int> List_Fried = new();
    public Dictionary<string, int> Setstate_Machine = new();

    internal static bool IsRestaurant2 => GameSetting.Num_Levels >= GameConstan.levelRestaurant2;

    /// <summary>Opens the pans and plates the player owns and gives every slot a fresh, free state.</summary>
    public void SetUpKitchen()
    {
        SetState_Round_Pan = new Dictionary<string, int>();
        SetState_Square_Pan = new Dictionary<string, int>();
        SetState_ListDish_Bugger = new Dictionary<string, int>();
        SetState_ListDish_Hotdog = new Dictionary<string, int>();
        StateMachine = new Dictionary<string, int> { [SlotKeys.Machine] = 0 };
        List_Fried = new Dictionary<string, int>();
        Setstate_Machine = new Dictionary<string, int>();

        if (GameSetting.FoodID2 > 0)
        {
            for (int j = 0; j < GameSetting.Square_Pan_Num; j++)
            {
                Show(Square_Pan, j);
                SetState_Square_Pan[SlotKeys.Sausage(j)] = 0;
                if (lockRibPan.Length > 0 && j < lockRibPan.Length && lockRibPan[j] != null)
                {
                    lockRibPan[j].GameObject.SetActive(false);
                    Show(listRibPanNotFire, j);
                }
            }
        }

        for (int b = 0; b < 3; b++) List_Fried[SlotKeys.Fried(b)] = 0;

        for (int j = 0; j < GameSetting.Round_Pan_Num; j++)
        {
            Show(Round_Pan, j);
            SetState_Round_Pan[SlotKeys.Meat(j)] = 0;
            if (lockSteakPan.Length > 0 && j < lockSteakPan.Length && lockSteakPan[j] != null)
            {
                lockSteakPan[j].GameObject.SetActive(false);
                Show(listSteakPanNotFire, j);
            }
        }

        for (int i = 0; i < GameSetting.Dish_Bugger_Num; i++)
        {
            Show(ListDish_Bugger, i);
            SetState_ListDish_Bugger[SlotKeys.Bugger(i)] = 0;
        }

        if (GameSetting.FoodID2 > 0)
        {
            for (int i = 0; i < GameSetting.Dish_Hotdog_Num; i++)
            {
                Show(ListDish_Hotdog, i);
                SetState_ListDish_Hotdog[SlotKeys.Hotdog(i)] = 0;
            }
        }
    }

    private static void Show(GameObject[] objects, int index)
    {
        if (index < objects.Length && objects[index] != null) objects[index].SetActive(true);
        else Log.Warning($"The kitchen has no object {index} of {objects.Length} to open");
    }

    /// <summary>Paints the ingredient and machine pictures at the player's upgrade levels and shows the owned drink machine.</summary>
    public void UpdateImage()
    {
        var art = DataManager.instance?.data;
        if (art == null)
        {
            Log.Warning("UpdateImage: no art catalogue loaded");
        }
        else if (IsRestaurant2)
        {
            var a = art.listUpgrade_Mode2;
            Paint(Item1, At(a, GameSetting.m2_MeatUp)?.meat);
            Paint(Item2, At(a, GameSetting.m2_RibMeatUp)?.rib);
            Paint(Item5, At(a, GameSetting.m2_TomatoUp)?.tomato);
            Paint(Item6, At(a, GameSetting.m2_LettuceUp)?.lettucle);
            Paint(Item7, At(a, GameSetting.m2_YorgurtUp)?.yorgurt, nativeSize: true);
            Paint(Item8, At(a, GameSetting.m2_ChilliUp)?.chilli, nativeSize: true);
            // The oven stands idle until the first bread bakes.
            var bread = At(a, GameSetting.m2_MachineBreadUp)?.breadMachines;
            Paint(Item9, bread is { Length: > 0 } ? bread[0] : null);
        }
        else
        {
            var a = art.listUpgrade_Mode1;
            Paint(Item1, At(a, GameSetting.MeatUp)?.burger);
            Paint(Item2, At(a, GameSetting.SausageUp)?.hotdog);
            Paint(Item3, At(a, GameSetting.BurgerUp)?.burgerbun);
            Paint(Item4, At(a, GameSetting.HotdogUp)?.hotdogbun);
            Paint(Item5, At(a, GameSetting.TomatoUp)?.tomato);
            Paint(Item6, At(a, GameSetting.LettuceUp)?.lettucle);
            Paint(Item7, At(a, GameSetting.CheeseUp)?.cheese);
            Paint(Item8, At(a, GameSetting.ChetkupUp)?.ketchup);
            var machines = At(a, GameSetting.MachineUp)?.machines;
            Paint(Item9, machines is { Length: > 0 } ? machines[0] : null);
            Paint(Item10, At(a, GameSetting.CokeUp)?.coke);
        }

        if (IsRestaurant2) UpgradeBeerMachine();
        else UpgradeCoke();
        // Both restaurants' failure flags: the end check reads both, and a flag left by the other restaurant's
        // last level would lose this one on its first frame.
        DragButton.isBurnt = DragButton.ItemsRecycleBin = false;
        DragButton1.isBurnt = DragButton1.ItemsRecycleBin = false;
    }

    /// <summary>Shows the burger bar's drink machine for <see cref="GameSetting.CokeUp"/>.</summary>
    public void UpgradeCoke() => ShowMachine(GameSetting.CokeUp);

    /// <summary>Shows the grill's beer machine for <see cref="GameSetting.m2_MachineBeerUp"/>.</summary>
    public void UpgradeBeerMachine() => ShowMachine(GameSetting.m2_MachineBeerUp);

    private void ShowMachine(int level)
    {
        if (level is < 1 or > 3) return;
        Coke1?.SetActive(level == 1);
        Coke2?.SetActive(level == 2);
        Coke3?.SetActive(level == 3);
    }

    private static T? At<T>(List<T>? list, int upgradeLevel) where T : class =>
        list != null && upgradeLevel >= 1 && upgradeLevel <= list.Count ? list[upgradeLevel - 1] : null;

    private static void Paint(Image? image, Sprite? sprite, bool nativeSize = false)
    {
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        if (nativeSize) image.SetNativeSize();
    }
}
