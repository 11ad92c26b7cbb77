using Stovetide.Engine;
using F = Stovetide.Game.DragButton1.Function;
using S = Stovetide.Game.GameSetting;

namespace Stovetide.Game;

/// <summary>
/// The grill's kitchen: the shared layout with the grill's stations and art at the player's upgrade levels, a cover
/// over every pan place the player does not own, a no-burning badge on each pan in use, and its menu by table.
/// </summary>
internal static class GrillKitchenBuilder
{
    public static void Build(GameManage manage, Transform kitchenRoot)
    {
        var data = GameContent.EnsureLoaded().data;
        KitchenTemplates.Ensure(data);
        KitchenBuilder.Build(manage, kitchenRoot, Parts(data));
    }

    private static UpgraeMode2_Level Art(int level) => KitchenArt.Mode2(level)!;

    private static KitchenParts Parts(DataResources data) => new()
    {
        Kitchen = GrillKitchen.Kitchen,
        AddStation = go => go.AddComponent<DragButton1>(),
        AddClock = go => go.AddComponent<TimeCooking1>(),
        AddDish = go => go.AddComponent<DragOderFood1>(),
        DrinksKind = (int)F.MachineBeer,
        MachineKind = (int)F.MachineBread,
        PanKinds = [(int)F.PanMeat, (int)F.PanRib],
        Dispenser = Art(S.m2_MachineBeerUp).beerMachine,
        EmptyGlass = Art(S.m2_BeerUp).glass0,
        PanWare = [Art(S.Round_Pan_Num).steakPan, Art(S.Square_Pan_Num).ribPan],
        Raw = [Art(S.m2_MeatUp).meats[0], Art(S.m2_RibMeatUp).ribmeats[0]],
        // The grill's dish pictures carry their own plate.
        PlateWare = [null, null],
        PlateFirst = [Art(S.m2_MeatUp).steaks[0].food, Art(S.m2_RibMeatUp).ribs[0].food],
        FoodLift = [0, 0],
        MachineIdle = Art(S.m2_MachineBreadUp).breadMachines[0],
        BasketFull = Art(S.m2_BreadUp).bread.food,
        Cover = data._mapScreen.level_lock,
        BadgePerPan = true,
        Bins =
        [
            new("Bun1", (int)F.Bun1, Art(S.m2_MeatUp).steaks[0].food, true),
            new("Meat", (int)F.Meat, Art(S.m2_MeatUp).meat, true),
            new("Tomato", (int)F.Tomato, Art(S.m2_TomatoUp).tomato, false),
            new("Chilli", (int)F.Chilli, Art(S.m2_ChilliUp).chilli, false),
            new("Bun2", (int)F.Bun2, Art(S.m2_RibMeatUp).ribs[0].food, false),
            new("RibMeat", (int)F.RibMeat, Art(S.m2_RibMeatUp).rib, false),
            new("Lectuce", (int)F.Lectuce, Art(S.m2_LettuceUp).lettucle, false),
            new("Yogurt", (int)F.Yogurt, Art(S.m2_YorgurtUp).yorgurt, false),
            new("Bread", (int)F.Bread, Art(S.m2_BreadUp).bread.order, false),
        ],
        // Tomato from steak menu 2, chilli from 3; ribs from rib menu 1, lettuce from 2, yogurt from 3; bread and its oven at bread menu 1.
        Menu = (menu, bin, oven) =>
        {
            menu.menu =
            [
                new(bin((int)F.Tomato), () => S.FoodID1, 2),
                new(bin((int)F.Chilli), () => S.FoodID1, 3),
                new(bin((int)F.Bun2), () => S.FoodID2, 1),
                new(bin((int)F.RibMeat), () => S.FoodID2, 1),
                new(bin((int)F.Lectuce), () => S.FoodID2, 2),
                new(bin((int)F.Yogurt), () => S.FoodID2, 3),
                new(bin((int)F.Bread), () => S.FoodID3, 1),
                new(oven, () => S.FoodID3, 1),
            ];
            menu.Tomato = bin((int)F.Tomato);
            menu.Lectuce = bin((int)F.Lectuce);
            menu.Potato = bin((int)F.Bread);
            menu.Machine = oven;
        },
        Picture = (manage, kind, picture) =>
        {
            switch ((F)kind)
            {
                case F.Meat: manage.Item1 = picture; break;
                case F.RibMeat: manage.Item2 = picture; break;
                case F.Tomato: manage.Item5 = picture; break;
                case F.Lectuce: manage.Item6 = picture; break;
                case F.Yogurt: manage.Item7 = picture; break;
                case F.Chilli: manage.Item8 = picture; break;
            }
        },
    };
}
