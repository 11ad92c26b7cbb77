/*
 * Describes the burger bar as one RestaurantKitchen object that the station, clock and dish code
 * runs on. Build gives each Function its role and price, then joins them with the two dish lines,
 * the machine and drink settings and the tour hooks. A dish moves through numbered plate states;
 * its line's CodeOfState turns the state into a dish code, and PriceOf turns that code into money.
 * Steps, CodeOfState, PictureOfState and PriceOf therefore have to change together.
 */
using F = Stovetide.Game.DragButton.Function;
using S = Stovetide.Game.GameSetting;

namespace Stovetide.Game;

/// <summary>The burger bar's kitchen as data: burgers on the round pans' line, hotdogs on the square pans', fries, soda.</summary>
public static class BurgerBarKitchen
{
    /// <summary>
    /// Runs once, from the Kitchen field's initialiser, so the result outlives a level. Anything
    /// that changes with upgrades or level is handed over as a delegate that reads GameSetting when
    /// called; a plain value here would stay frozen.
    /// </summary>
    private static RestaurantKitchen Build()
    {
        // The array is indexed by Function number, and Machine, 13, is the highest, hence 14
        // entries. A new kind numbered above it needs a larger size. In each pair the burger
        // line's station comes before the hotdog line's.
        var roles = RestaurantKitchen.Stations((int)F.Machine + 1, ((int)F.Bun1, (int)F.Bun2), ((int)F.Meat, (int)F.Sausage),
            ((int)F.PanMeat, (int)F.PanSucsage), (int)F.Potato, (int)F.Machine, (int)F.Coke);
        // A step pairs the plate state a topping needs with the state it leaves, counted as in
        // Burgers.CodeOfState. Tomato alone leads out of state 2, so it has to go on before
        // lettuce or cheese.
        roles[(int)F.Tomato] = new(StationAct.Topping, 0) { Steps = [new(2, 3)], Sound = s => s.Sound_Tomato() };
        // Lettuce goes on a burger with tomato, or with tomato and cheese; cheese the other way round.
        roles[(int)F.Lectuce] = new(StationAct.Topping, 0) { Steps = [new(3, 4), new(5, 6)], Sound = s => s.Sound_TapFood(), LoggedArtLevel = () => S.BurgerUp - 1 };
        // Either order ends in state 6: 3 to 4 by lettuce then 6 by cheese, or 3 to 5 by cheese
        // then 6 by lettuce.
        roles[(int)F.Chesse] = new(StationAct.Topping, 0) { Steps = [new(3, 5), new(4, 6)], Sound = s => s.Sound_Cheese(), LoggedArtLevel = () => S.BurgerUp - 1 };
        // The 1 selects the hotdog line, so these states are Hotdogs' own: 2 is bun with sausage
        // (code 6), 3 adds ketchup (code 7).
        roles[(int)F.TuongCa] = new(StationAct.Topping, 1) { Steps = [new(2, 3)], Sound = s => s.Sound_TapFood() };

        // Parallel to roles; pans, FoodOder and Machine stay null. Each entry's last delegate
        // writes the GameSetting price that PriceOf later adds up, so dish sums are only right
        // once these have been filled for the level.
        var prices = new StationPrice?[roles.Length];
        prices[(int)F.Lectuce] = new(13, () => S.LettuceUp, p => S.PriceLettuce = p);
        prices[(int)F.Tomato] = new(9, () => S.TomatoUp, p => S.PriceTomato = p);
        prices[(int)F.TuongCa] = new(10, () => S.ChetkupUp, p => S.PriceKetchup = p);
        prices[(int)F.Sausage] = new(7, () => S.SausageUp, p => S.PriceSausage = p);
        prices[(int)F.Chesse] = new(12, () => S.CheeseUp, p => S.PriceChesse = p);
        prices[(int)F.Meat] = new(8, () => S.MeatUp, p => S.PriceMeat = p);
        prices[(int)F.Bun1] = new(6, () => S.BurgerUp, p => S.PriceBurger = p);
        prices[(int)F.Bun2] = new(5, () => S.HotdogUp, p => S.PriceHotdog = p);
        prices[(int)F.Potato] = new(15, () => S.FriedUp, p => S.PricePotato = p);
        prices[(int)F.Coke] = new(11, () => S.SodaUp, p => S.PriceSoda = p);

        // The order of Lines matters, because clocks pick their line by index: 0 for burgers, 1
        // for hotdogs. BasketCode and DrinkCode must match the fries and soda cases of PriceOf,
        // since finished baskets and glasses carry them as idFood.
        return new RestaurantKitchen
        {
            Roles = roles,
            Prices = prices,
            PriceRows = () => DatabaseManager.EnsureLoaded().ugradeDatabase,
            Lines = [Burgers, Hotdogs],
            MachineLevel = () => S.MachineUp,
            MachinePictures = () => KitchenArt.Mode1(S.MachineUp)?.machines,
            BasketCode = 9,
            DrinkMachineLevel = () => S.CokeUp,
            DrinkCode = 8,
            FullGlass = () => KitchenArt.Mode1(S.SodaUp)?.soda.food,
            EmptyGlass = () => KitchenArt.Mode1(S.SodaUp)?.glass0,
            PriceOf = PriceOf,
            FlyingDishes = d => d._orderEffect.Foods,
            // Only the first two levels' guided steps follow the kitchen: a panel level keeps its one step.
            Tour = new KitchenTour(() => TutorialController.Guided, () => TutorialController.CurrentStep,
                s => TutorialController.instance?.SetStep(s)),
        };
    }

    /// <summary>
    /// Toured makes a cooked patty advance the tour to step 3 and keeps it from burning while the
    /// tour runs. In the tables, state 6 gives code 5 and picture 5, while an empty plate's -1
    /// yields no picture.
    /// </summary>
    private static readonly DishLine Burgers = new()
    {
        PanStates = m => m.SetState_Round_Pan,
        PanCount = () => S.Round_Pan_Num,
        PanKey = SlotKeys.Meat,
        PanFood = m => m.Meat,
        Clocks = m => m.Clock_Round,
        CookSeconds = () => S.TimeMeat,
        Doneness = () => KitchenArt.Mode1(S.MeatUp)?.meats,
        FoodHolder = "Image/Meat",
        RawSound = s => s.Sound_Meat(),
        BurnSound = music => music.meat_burn,
        PlateStates = m => m.SetState_ListDish_Bugger,
        PlateCount = () => S.Dish_Bugger_Num,
        PlateKey = SlotKeys.Bugger,
        Plates = m => m.ListDish_Bugger,
        PlateFood = m => m.Bugger,
        PlateChild = "Burger",
        // bun, + meat, + tomato, + lettuce, + cheese, + lettuce and cheese
        CodeOfState = [0, 0, 1, 2, 3, 4, 5],
        PictureOfState = [-1, 0, 1, 2, 3, 4, 5],
        Pictures = () => KitchenArt.Mode1(S.BurgerUp)?.burgers,
        Toured = true,
    };

    /// <summary>
    /// Toured stays false, so sausages can burn even during the tour. Codes carry on from the
    /// burgers' 1 to 5, which keeps each dish on one line: StateOf(7) is 3 here and -1 for Burgers.
    /// </summary>
    private static readonly DishLine Hotdogs = new()
    {
        PanStates = m => m.SetState_Square_Pan,
        PanCount = () => S.Square_Pan_Num,
        PanKey = SlotKeys.Sausage,
        PanFood = m => m.Sausage,
        Clocks = m => m.Clock_Square,
        CookSeconds = () => S.TimeSausage,
        Doneness = () => KitchenArt.Mode1(S.SausageUp)?.sausages,
        FoodHolder = "Image/Sausage",
        RawSound = s => s.Sound_TapFood(),
        BurnSound = music => music.hotdog_burn,
        PlateStates = m => m.SetState_ListDish_Hotdog,
        PlateCount = () => S.Dish_Hotdog_Num,
        PlateKey = SlotKeys.Hotdog,
        Plates = m => m.ListDish_Hotdog,
        PlateFood = m => m.Hotdog,
        PlateChild = "Hotdog",
        // bun, + sausage, + ketchup
        CodeOfState = [0, 0, 6, 7],
        PictureOfState = [-1, 0, 1, 2],
        Pictures = () => KitchenArt.Mode1(S.HotdogUp)?.hotdogs,
    };

    // After the lines: static fields start in the order they are written.
    public static readonly RestaurantKitchen Kitchen = Build();

    /// <summary>The price of a burger-bar dish code: the sum of its ingredients' prices in this level.</summary>
    public static int PriceOf(int code) => code switch
    {
        1 => S.PriceMeat + S.PriceBurger,
        2 => S.PriceMeat + S.PriceBurger + S.PriceTomato,
        3 => S.PriceMeat + S.PriceBurger + S.PriceLettuce + S.PriceTomato,
        4 => S.PriceMeat + S.PriceBurger + S.PriceTomato + S.PriceChesse,
        5 => S.PriceMeat + S.PriceBurger + S.PriceLettuce + S.PriceTomato + S.PriceChesse,
        6 => S.PriceSausage + S.PriceHotdog,
        7 => S.PriceSausage + S.PriceHotdog + S.PriceKetchup,
        8 => S.PriceSoda,
        9 => S.PricePotato,
        _ => 0,
    };
}
