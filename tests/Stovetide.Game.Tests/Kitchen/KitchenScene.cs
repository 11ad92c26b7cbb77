using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>
/// A restaurant's real scene (the burger bar's, or the grill's for a level from 31) with the whole menu on show, driven by taps through the engine's pointer input.
/// Customers stay away unless the test asks for some (<paramref name="customers"/>: they then come one after another
/// and no more come), so that nothing but the test touches the kitchen.
/// </summary>
internal sealed class KitchenScene : IDisposable
{
    public LevelScene Level { get; }

    /// <param name="setup">Runs after the defaults below, before the scene is built.</param>
    public KitchenScene(Action? setup = null, int customers = 0, int level = 1)
    {
        Level = new LevelScene(level, () =>
        {
            bool grill = level >= GameConstan.levelRestaurant2;
            GameSetting.FoodID1 = grill ? 4 : 3;
            GameSetting.FoodID2 = grill ? 4 : 2;
            GameSetting.FoodID3 = 1;
            GameSetting.TIME_CUS = 200;
            GameSetting.CUS_NUM = customers > 0 ? customers : 20;
            GameSetting.ListTimeCusRandom = customers > 0 ? [0.2f, 0.2f] : [5000f, 5000f];
            setup?.Invoke();
        });
    }

    public GameManage Manage => Level.Manage;
    public GameRuntime Runtime => Level.Test.Runtime;

    public void Run(float seconds) => Level.Run(seconds);

    public void Tap(GameObject target) => Runtime.Events.Tap(target);

    public GameObject Bin(DragButton.Function kind) =>
        Manage.Transform.Parent!.GetComponentsInChildren<DragButton>(includeInactive: true).Single(b => b.FoodID == kind).GameObject;

    public void TapBin(DragButton.Function kind) => Tap(Bin(kind));

    public GameObject Bin(DragButton1.Function kind) =>
        Manage.Transform.Parent!.GetComponentsInChildren<DragButton1>(includeInactive: true).Single(b => b.FoodID == kind).GameObject;

    public void TapBin(DragButton1.Function kind) => Tap(Bin(kind));
    public DragButton1 SteakPan(int k) => Manage.Round_Pan[k].GetComponent<DragButton1>()!;
    public DragButton1 RibPan(int k) => Manage.Square_Pan[k].GetComponent<DragButton1>()!;
    public DragOderFood1 SteakPlate(int i) => Manage.ListDish_Bugger[i].GetComponent<DragOderFood1>()!;
    public DragOderFood1 RibPlate(int i) => Manage.ListDish_Hotdog[i].GetComponent<DragOderFood1>()!;

    public DragButton RoundPan(int k) => Manage.Round_Pan[k].GetComponent<DragButton>()!;
    public DragButton SquarePan(int k) => Manage.Square_Pan[k].GetComponent<DragButton>()!;
    public DragOderFood BurgerPlate(int i) => Manage.ListDish_Bugger[i].GetComponent<DragOderFood>()!;
    public DragOderFood HotdogPlate(int i) => Manage.ListDish_Hotdog[i].GetComponent<DragOderFood>()!;
    public int BurgerState(int i) => Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(i)];
    public int HotdogState(int i) => Manage.SetState_ListDish_Hotdog[SlotKeys.Hotdog(i)];
    public TimeCooking RoundClock(int k) => Manage.Clock_Round[k].GetComponent<TimeCooking>()!;

    /// <summary>Cooks one piece on the first free pan of a line and lays it on the first plate waiting (the plate tapped first).</summary>
    public void MakePlain(int line, Action tapPlate, Action tapRaw)
    {
        var pans = line == 0 ? Manage.SetState_Round_Pan : Manage.SetState_Square_Pan;
        int count = line == 0 ? GameSetting.Round_Pan_Num : GameSetting.Square_Pan_Num;
        tapPlate();
        int pan = Enumerable.Range(0, count).First(k => pans[line == 0 ? SlotKeys.Meat(k) : SlotKeys.Sausage(k)] == 0);
        tapRaw();
        Run(DragButton.CookTime(line == 0 ? GameSetting.TimeMeat : GameSetting.TimeSausage) + 0.1f);
        Tap(line == 0 ? Manage.Round_Pan[pan] : Manage.Square_Pan[pan]);
    }

    public void MakePlainSteak() => MakePlain(0, () => TapBin(DragButton1.Function.Bun1), () => TapBin(DragButton1.Function.Meat));
    public void MakePlainRib() => MakePlain(1, () => TapBin(DragButton1.Function.Bun2), () => TapBin(DragButton1.Function.RibMeat));

    /// <summary>The glasses of the drink machine the player owns.</summary>
    public DragOderFood[] Glasses()
    {
        var machine = new[] { Manage.Coke1, Manage.Coke2, Manage.Coke3 }.Single(m => m!.ActiveSelf)!;
        return machine.GetComponentsInChildren<DragOderFood>(includeInactive: true);
    }

    /// <summary>Cooks one patty on the first free pan and lays it on the first plate with a bun (the bun tapped first).</summary>
    public void MakePlainBurger()
    {
        TapBin(DragButton.Function.Bun1);
        int pan = Enumerable.Range(0, GameSetting.Round_Pan_Num).First(k => Manage.SetState_Round_Pan[SlotKeys.Meat(k)] == 0);
        TapBin(DragButton.Function.Meat);
        Run(DragButton.CookTime(GameSetting.TimeMeat) + 0.1f);
        Tap(Manage.Round_Pan[pan]);
    }

    /// <summary>Customers who have ordered, in arrival order, after waiting for <paramref name="count"/> of them.</summary>
    public PlayerController[] WaitForCustomers(int count)
    {
        Level.RunUntil(() => Level.Customers.Count(c => c.isOrder && c.Tag == PlayerController.TagWaiting) >= count, 60f);
        return Level.Customers.Where(c => c.isOrder && c.Tag == PlayerController.TagWaiting).Take(count).ToArray();
    }

    /// <summary>Gives a waiting customer a known order and patience (the banner keeps its drawn pictures).</summary>
    public static void Order(PlayerController c, int a, int b = 0, int d = 0, float waited = 0f)
    {
        c.idFood = [a, b, d];
        c._timeLeft = waited;
    }

    public void Dispose() => Level.Dispose();
}
