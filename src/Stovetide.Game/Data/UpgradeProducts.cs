namespace Stovetide.Game;

/// <summary>
/// Product numbers (<see cref="Upgrade.IdProduct"/>) of the two upgrade tables: what the kitchen stations price
/// and what each item of the upgrade screens buys.
/// </summary>
public static class UpgradeProducts
{
    /// <summary>The burger bar, table "Upgrade".</summary>
    public static class Restaurant1
    {
        /// <summary>Round pans: count, and the meat's cooking time.</summary>
        public const int RoundPan = 1;
        /// <summary>Square pans: count, and the sausage's cooking time.</summary>
        public const int SquarePan = 2;
        public const int HotdogDish = 3;
        public const int BurgerDish = 4;
        public const int HotdogBun = 5;
        public const int BurgerBun = 6;
        public const int Sausage = 7;
        public const int Meat = 8;
        public const int Tomato = 9;
        public const int Ketchup = 10;
        public const int Soda = 11;
        public const int Cheese = 12;
        public const int Lettuce = 13;
        /// <summary>The drink machine: glasses.</summary>
        public const int DrinkMachine = 14;
        public const int Fries = 15;
        /// <summary>The fryer: baskets.</summary>
        public const int Fryer = 16;

        /// <summary>Products whose <c>Index</c> is a coin value the kitchen charges.</summary>
        public static readonly int[] Ingredients = [HotdogBun, BurgerBun, Sausage, Meat, Tomato, Ketchup, Soda, Cheese, Lettuce, Fries];
        /// <summary>Products whose <c>Index</c> is a cooking time.</summary>
        public static readonly int[] Pans = [RoundPan, SquarePan];
        /// <summary>Products whose <c>Index</c> is a count of plates, glasses or baskets.</summary>
        public static readonly int[] Capacities = [HotdogDish, BurgerDish, DrinkMachine, Fryer];
    }

    /// <summary>The grill, table "UpgradeRestaurant2".</summary>
    public static class Restaurant2
    {
        public const int SteakPan = 1;
        public const int RibPan = 2;
        public const int RibDish = 3;
        public const int SteakDish = 4;
        public const int Steak = 5;
        public const int Rib = 6;
        public const int Tomato = 7;
        public const int Lettuce = 8;
        public const int Chilli = 9;
        public const int Yogurt = 10;
        /// <summary>The beer machine: glasses.</summary>
        public const int BeerMachine = 11;
        public const int Bread = 12;
        /// <summary>The bread machine: baskets.</summary>
        public const int BreadMachine = 13;
        public const int Beer = 14;

        public static readonly int[] Ingredients = [Steak, Rib, Tomato, Lettuce, Chilli, Yogurt, Bread, Beer];
        public static readonly int[] Pans = [SteakPan, RibPan];
        public static readonly int[] Capacities = [RibDish, SteakDish, BeerMachine, BreadMachine];
    }
}
