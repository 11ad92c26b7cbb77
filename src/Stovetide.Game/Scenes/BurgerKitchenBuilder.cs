/*
 * Describes the burger bar's kitchen as a single KitchenParts value and passes it to the layout
 * builder that the grill also uses. Build makes sure the content and templates are loaded, then
 * Parts reads the upgrade levels from GameSetting and picks the art for each. The levels are read
 * once per build, so a kitchen already standing keeps its art when a level changes. Station kinds
 * travel as ints, because the grill fills the same fields from another Function enum, and the
 * Picture callback casts them back.
 */
using Stovetide.Engine;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game;

/// <summary>The burger bar's kitchen: the shared layout with the burger bar's stations, art at the player's upgrade levels, bins and menu.</summary>
public static class BurgerKitchenBuilder
{
    /// <summary>Lays the kitchen out under <paramref name="kitchenRoot"/> (placed at the canvas centre) and wires <paramref name="manage"/>.</summary>
    public static void Build(GameManage manage, Transform kitchenRoot)
    {
        // Content comes first because the templates are made from its data; Parts() is evaluated
        // last, as an argument of the final call.
        var data = GameContent.EnsureLoaded().data;
        KitchenTemplates.Ensure(data);
        KitchenBuilder.Build(manage, kitchenRoot, Parts());
    }

    /// <summary>
    /// The ! only silences the compiler: a level for which Mode1 returns null fails in Parts at the
    /// first picture read from it.
    /// </summary>
    private static UpgraeMode1_Level Art(int level) => KitchenArt.Mode1(level)!;

    /// <summary>
    /// PanKinds, PanWare, Raw, PlateWare, PlateFirst and FoodLift are matched by index: 0 is the
    /// burger line, 1 the hot dog line. Reordering one means reordering all six.
    /// </summary>
    private static KitchenParts Parts() => new()
    {
        Kitchen = BurgerBarKitchen.Kitchen,
        AddStation = go => go.AddComponent<DragButton>(),
        AddClock = go => go.AddComponent<TimeCooking>(),
        AddDish = go => go.AddComponent<DragOderFood>(),
        DrinksKind = (int)F.Coke,
        MachineKind = (int)F.Machine,
        PanKinds = [(int)F.PanMeat, (int)F.PanSucsage],
        Dispenser = Art(GameSetting.CokeUp).coke,
        EmptyGlass = Art(GameSetting.SodaUp).glass0,
        PanWare = [Art(GameSetting.Round_Pan_Num).roundPan, Art(GameSetting.Square_Pan_Num).squarePan],
        Raw = [Art(GameSetting.MeatUp).meats[0], Art(GameSetting.SausageUp).sausages[0]],
        PlateWare = [Art(GameSetting.Dish_Bugger_Num).burgerDish, Art(GameSetting.Dish_Hotdog_Num).hotdogDish],
        PlateFirst = [Art(GameSetting.BurgerUp).burgers[0].food, Art(GameSetting.HotdogUp).hotdogs[0].food],
        FoodLift = [22, 14],
        MachineIdle = Art(GameSetting.MachineUp).machines[0],
        BasketFull = Art(GameSetting.FriedUp).fried.food,
        Bins =
        [
            new("Bun1", (int)F.Bun1, Art(GameSetting.BurgerUp).burgerbun, true),
            new("Meat", (int)F.Meat, Art(GameSetting.MeatUp).burger, true),
            new("Tomato", (int)F.Tomato, Art(GameSetting.TomatoUp).tomato, false),
            new("Lectuce", (int)F.Lectuce, Art(GameSetting.LettuceUp).lettucle, false),
            new("Chesse", (int)F.Chesse, Art(GameSetting.CheeseUp).cheese, false),
            new("Sausage", (int)F.Sausage, Art(GameSetting.SausageUp).hotdog, false),
            new("Bun2", (int)F.Bun2, Art(GameSetting.HotdogUp).hotdogbun, false),
            new("TuongCa", (int)F.TuongCa, Art(GameSetting.ChetkupUp).ketchup, false),
            new("Potato", (int)F.Potato, Art(GameSetting.FriedUp).potatoFood, false),
        ],
        Menu = (menu, bin, machine) =>
        {
            // Bun1 and Meat are not handed to the menu; they are also the two bins flagged true in
            // the list above.
            menu.Tomato = bin((int)F.Tomato);
            menu.Lectuce = bin((int)F.Lectuce);
            menu.Chesse = bin((int)F.Chesse);
            menu._hotdog1 = bin((int)F.Sausage);
            menu.hotdog2 = bin((int)F.Bun2);
            menu.Tuongca = bin((int)F.TuongCa);
            menu.Potato = bin((int)F.Potato);
            menu.Machine = machine;
        },
        Picture = (manage, kind, picture) =>
        {
            // Item numbers do not follow the order of Bins: Bun1 is the first bin but fills Item3.
            // A kind without a case, such as Potato, leaves the manager unchanged.
            switch ((F)kind)
            {
                case F.Meat: manage.Item1 = picture; break;
                case F.Sausage: manage.Item2 = picture; break;
                case F.Bun1: manage.Item3 = picture; break;
                case F.Bun2: manage.Item4 = picture; break;
                case F.Tomato: manage.Item5 = picture; break;
                case F.Lectuce: manage.Item6 = picture; break;
                case F.Chesse: manage.Item7 = picture; break;
                case F.TuongCa: manage.Item8 = picture; break;
            }
        },
    };
}
