/*
 * Reads the shipped JSON tables from the content folder and adds what the design tests need to
 * judge them: which restaurant a level belongs to, what each order kind consists of, and what an
 * item is worth. The tables are static and read once, so the test classes share the same row
 * objects and must copy a row before changing it. ItemValue joins a level's menu with the rank 1
 * rows of the matching upgrade table.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The tables as shipped in the built content folder, and what the kitchen needs for each order kind.</summary>
internal static class ShippedTables
{
    public const int LevelCount = 70;
    public const int LastBurgerBarLevel = 30;

    /// <summary>
    /// These reads run when the class is first used, so one missing or broken table file fails each
    /// test that touches the class, whichever table it wants.
    /// </summary>
    public static readonly GamePlay[] LevelRows = Read<GamePlay>("GamePlay");
    public static readonly GamePlay[] UnlockedLevelRows = Read<GamePlay>("GamePlay_unlock");
    public static readonly Food[] Menus = Read<Food>("FOOD");
    public static readonly TimeInitCus[] Timing = Read<TimeInitCus>("TimeInitCus");
    public static readonly Mission[] Missions = Read<Mission>("MISSION");
    public static readonly Upgrade[] Upgrade1 = Read<Upgrade>("Upgrade");
    public static readonly Upgrade[] Upgrade2 = Read<Upgrade>("UpgradeRestaurant2");

    public static T[] Read<T>(string name)
        => JsonHelper.FromJson<T>(File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Data", name + ".json")));

    /// <summary>
    /// Level 30 is the last of restaurant 1 and level 31 the first of restaurant 2.
    /// </summary>
    public static int Restaurant(int level) => level <= LastBurgerBarLevel ? 1 : 2;

    // Items per order kind. M: the main dish (burger / steak), S: the second dish (hotdog / rib),
    // D: the drink (soda / beer), F: the basket item (fries / bread).
    private static readonly string[] KindsBurgerBar =
        ["M", "D", "MD", "DD", "MM", "S", "DS", "SS", "SM", "MSD", "DMF", "SFD", "SMF", "SF", "MF", "DF", "FF", "F", "F"];
    /// <summary>
    /// The position is the kind number less one, and a level uses the first NUM_FOOD entries, so
    /// reordering either list changes what levels can ask for. This list has 18 kinds; the one
    /// above has 19, as a lone "F" stands there twice and weighs double in averages.
    /// </summary>
    private static readonly string[] KindsGrill =
        ["M", "D", "MD", "DD", "MM", "S", "DS", "SS", "SM", "DMS", "DMF", "DFS", "FMS", "FS", "FM", "DF", "FF", "F"];

    public static string[] Kinds(int restaurant) => restaurant == 1 ? KindsBurgerBar : KindsGrill;

    /// <summary>Rank-1 coin value of one item of a level's menu (averaged over the varieties the menu draws).</summary>
    public static double ItemValue(int restaurant, char item, Food menu)
    {
        if (restaurant == 1)
        {
            int Price(int product) => Rank1(Upgrade1, product);
            int meatBun = Price(UpgradeProducts.Restaurant1.Meat) + Price(UpgradeProducts.Restaurant1.BurgerBun);
            int tomato = Price(UpgradeProducts.Restaurant1.Tomato), lettuce = Price(UpgradeProducts.Restaurant1.Lettuce), cheese = Price(UpgradeProducts.Restaurant1.Cheese);
            // The order matters: the menu value below selects how many entries from the front take
            // part in the average.
            int[] burgers = [meatBun, meatBun + tomato, meatBun + tomato + lettuce, meatBun + tomato + cheese, meatBun + tomato + lettuce + cheese];
            int hotdog = Price(UpgradeProducts.Restaurant1.Sausage) + Price(UpgradeProducts.Restaurant1.HotdogBun);
            // Burger 0, 1 and 2 take one, two and three burgers; 3 takes all five, since cheese
            // adds two. With a meat and bun price of 10 and tomato at 2, Burger 1 gives (10 + 12)
            // / 2 = 11. Ketchup counts half, as if every second hotdog had it.
            return item switch
            {
                'M' => burgers.Take(menu.Burger switch { 0 => 1, 1 => 2, 2 => 3, _ => 5 }).Average(),
                'S' => menu.Hotdog == 2 ? hotdog + Price(UpgradeProducts.Restaurant1.Ketchup) / 2.0 : hotdog,
                'D' => Price(UpgradeProducts.Restaurant1.Soda),
                _ => Price(UpgradeProducts.Restaurant1.Fries),
            };
        }
        else
        {
            int Price(int product) => Rank1(Upgrade2, product);
            int steak = Price(UpgradeProducts.Restaurant2.Steak), rib = Price(UpgradeProducts.Restaurant2.Rib);
            int tomato = Price(UpgradeProducts.Restaurant2.Tomato), chilli = Price(UpgradeProducts.Restaurant2.Chilli);
            int lettuce = Price(UpgradeProducts.Restaurant2.Lettuce), yogurt = Price(UpgradeProducts.Restaurant2.Yogurt);
            int[] steaks = [steak, steak + tomato, steak + chilli, steak + tomato + chilli];
            int[] ribs = [rib, rib + lettuce, rib + yogurt, rib + lettuce + yogurt];
            // Here the menu value is the number of varieties itself, so Burger 3 averages the
            // plain, tomato and chilli steaks. Averaging nothing throws, so Burger must be at
            // least 1 when M is asked for, and Hotdog when S is.
            return item switch
            {
                'M' => steaks.Take(menu.Burger).Average(),
                'S' => ribs.Take(menu.Hotdog).Average(),
                'D' => Price(UpgradeProducts.Restaurant2.Beer),
                _ => Price(UpgradeProducts.Restaurant2.Bread),
            };
        }
    }

    /// <summary>
    /// For an ingredient, Index is its coin value at that rank. Single throws if the row is missing
    /// or doubled.
    /// </summary>
    private static int Rank1(Upgrade[] table, int product) => table.Single(r => r.IdProduct == product && r.Rank == 1).Index;
}
