/*
 * Describes the grill as tables that KitchenStation runs: a press looks up its station's role, and
 * the role's line index picks Steaks (0) or Ribs (1), which supply the states, pans, plates and
 * art to work on. Upgrade levels, counts and art sit behind lambdas, so they are read when a
 * station asks and not when the tables are built. Prices take a round trip: a station being
 * enabled stores its coin value in GameSetting, and PriceOf later adds those stored values up for
 * a dish code.
 */
using F = Stovetide.Game.DragButton1.Function;
using S = Stovetide.Game.GameSetting;

namespace Stovetide.Game;

/// <summary>
/// The grill's kitchen as data: steaks on the round pans' line (tomato, chilli), ribs on the square pans' (lettuce,
/// yogurt), bread from the oven, beer from the tap. Plate stacks carry their meat's price, so a plate adds nothing.
/// </summary>
public static class GrillKitchen
{
    /// <summary>
    /// Plate states index both tables below: 0 is an empty place, 1 a bare plate, 2 a steak, 3 adds
    /// tomato, 4 adds chilli, 5 has both. Tomato on a plain steak moves the plate from 2 to 3,
    /// which gives dish code 2, priced by PriceOf as meat plus tomato.
    /// </summary>
    private static readonly DishLine Steaks = new()
    {
        PanStates = m => m.SetState_Round_Pan,
        PanCount = () => S.Round_Pan_Num,
        PanKey = SlotKeys.Meat,
        PanFood = m => m.Meat,
        Clocks = m => m.Clock_Round,
        Covers = m => m.lockSteakPan,
        CookSeconds = () => S.TimeMeat,
        Doneness = () => KitchenArt.Mode2(S.m2_MeatUp)?.meats,
        FoodHolder = "Meat",
        RawSound = s => s.Sound_Meat(),
        BurnSound = music => music.meat_burn,
        PlateStates = m => m.SetState_ListDish_Bugger,
        PlateCount = () => S.Dish_Bugger_Num,
        PlateKey = SlotKeys.Bugger,
        Plates = m => m.ListDish_Bugger,
        PlateFood = m => m.Bugger,
        PlateChild = "steak",
        // plate, steak, + tomato, + chilli, + tomato and chilli
        CodeOfState = [0, 0, 1, 2, 3, 4],
        PictureOfState = [-1, 0, 1, 2, 3, 4],
        Pictures = () => KitchenArt.Mode2(S.m2_MeatUp)?.steaks,
        NativeSize = true,
        Toured = true,
    };

    /// <summary>
    /// State 3 is yogurt and 4 is lettuce here, while codes and pictures put lettuce first, so both
    /// tables cross over: state 3 gives code 7 and picture 3, state 4 gives code 6 and picture 2.
    /// Changing one table alone would make the plate's picture disagree with its dish code.
    /// </summary>
    private static readonly DishLine Ribs = new()
    {
        PanStates = m => m.SetState_Square_Pan,
        PanCount = () => S.Square_Pan_Num,
        PanKey = SlotKeys.Sausage,
        PanFood = m => m.Sausage,
        Clocks = m => m.Clock_Square,
        Covers = m => m.lockRibPan,
        CookSeconds = () => S.TimeSausage,
        Doneness = () => KitchenArt.Mode2(S.m2_RibMeatUp)?.ribmeats,
        FoodHolder = "rib",
        RawSound = s => s.Sound_TapFood(),
        BurnSound = music => music.hotdog_burn,
        PlateStates = m => m.SetState_ListDish_Hotdog,
        PlateCount = () => S.Dish_Hotdog_Num,
        PlateKey = SlotKeys.Hotdog,
        Plates = m => m.ListDish_Hotdog,
        PlateFood = m => m.Hotdog,
        PlateChild = "rib",
        // plate, rib, + yogurt, + lettuce, + lettuce and yogurt; the pictures go rib, lettuce, yogurt, both
        CodeOfState = [0, 0, 5, 7, 6, 8],
        PictureOfState = [-1, 0, 1, 3, 2, 4],
        Pictures = () => KitchenArt.Mode2(S.m2_RibMeatUp)?.ribs,
        NativeSize = true,
    };

    // After the lines: static fields start in the order they are written.
    public static readonly RestaurantKitchen Kitchen = Build();

    private static RestaurantKitchen Build()
    {
        var roles = RestaurantKitchen.Stations((int)F.MachineBread + 1, ((int)F.Bun1, (int)F.Bun2), ((int)F.Meat, (int)F.RibMeat),
            ((int)F.PanMeat, (int)F.PanRib), (int)F.Bread, (int)F.MachineBread, (int)F.MachineBeer);
        // Steps are from-to pairs of plate states: tomato takes a plain steak from 2 to 3, or one
        // with chilli from 4 to 5. No step starts at 1 or at a state that already has the topping,
        // so bare plates and repeats are passed over.
        roles[(int)F.Tomato] = new(StationAct.Topping, 0) { Steps = [new(2, 3), new(4, 5)], Sound = s => s.Sound_Tomato() };
        roles[(int)F.Chilli] = new(StationAct.Topping, 0) { Steps = [new(2, 4), new(3, 5)], Sound = s => s.Sound_TapFood() };
        roles[(int)F.Lectuce] = new(StationAct.Topping, 1) { Steps = [new(2, 4), new(3, 5)], Sound = s => s.Sound_TapFood() };
        roles[(int)F.Yogurt] = new(StationAct.Topping, 1) { Steps = [new(2, 3), new(4, 5)], Sound = s => s.Sound_TapFood() };

        var prices = new StationPrice?[roles.Length];
        // Each entry holds the product id and rank to match in the upgrade rows, then the setter
        // that keeps the price found.
        prices[(int)F.Lectuce] = new(8, () => S.m2_LettuceUp, p => S.m2_PriceLettuce = p);
        prices[(int)F.Tomato] = new(7, () => S.m2_TomatoUp, p => S.m2_PriceTomato = p);
        prices[(int)F.Chilli] = new(9, () => S.m2_ChilliUp, p => S.m2_PriceChilli = p);
        prices[(int)F.Yogurt] = new(10, () => S.m2_YorgurtUp, p => S.m2_PriceYorgurt = p);
        prices[(int)F.RibMeat] = new(6, () => S.m2_RibMeatUp, p => S.m2_PriceRib = p);
        prices[(int)F.Meat] = new(5, () => S.m2_MeatUp, p => S.m2_PriceMeat = p);
        // The plate stacks load the same rows into the same fields as the raw-food bins, so the
        // order in which these stations are enabled doesn't matter.
        prices[(int)F.Bun1] = new(5, () => S.m2_MeatUp, p => S.m2_PriceMeat = p);
        prices[(int)F.Bun2] = new(6, () => S.m2_RibMeatUp, p => S.m2_PriceRib = p);
        prices[(int)F.Bread] = new(12, () => S.m2_BreadUp, p => S.m2_PriceBread = p);
        prices[(int)F.MachineBeer] = new(14, () => S.m2_BeerUp, p => S.m2_PriceBeer = p);

        return new RestaurantKitchen
        {
            Roles = roles,
            Prices = prices,
            PriceRows = () => DatabaseManager.EnsureLoaded().ugradeRestaurant2Database,
            Lines = [Steaks, Ribs],
            MachineLevel = () => S.m2_MachineBreadUp,
            MachinePictures = () => KitchenArt.Mode2(S.m2_MachineBreadUp)?.breadMachines,
            BasketCode = 13,
            DrinkMachineLevel = () => S.m2_MachineBeerUp,
            DrinkCode = 12,
            FullGlass = () => KitchenArt.Mode2(S.m2_BeerUp)?.beer.food,
            EmptyGlass = () => KitchenArt.Mode2(S.m2_BeerUp)?.glass0,
            PriceOf = PriceOf,
            FlyingDishes = d => d._orderEffect2.Foods,
            Tour = new KitchenTour(() => TutorialRes2.Guided, () => TutorialRes2.CurrentStep, s => TutorialRes2.instance?.SetStep(s)),
        };
    }

    /// <summary>The price of a grill dish code: the sum of its ingredients' prices in this level.</summary>
    public static int PriceOf(int code) => code switch
    {
        1 => S.m2_PriceMeat,
        2 => S.m2_PriceTomato + S.m2_PriceMeat,
        3 => S.m2_PriceMeat + S.m2_PriceChilli,
        4 => S.m2_PriceTomato + S.m2_PriceMeat + S.m2_PriceChilli,
        5 => S.m2_PriceRib,
        6 => S.m2_PriceLettuce + S.m2_PriceRib,
        7 => S.m2_PriceRib + S.m2_PriceYorgurt,
        8 => S.m2_PriceLettuce + S.m2_PriceRib + S.m2_PriceYorgurt,
        12 => S.m2_PriceBeer,
        13 => S.m2_PriceBread,
        _ => 0,
    };
}
