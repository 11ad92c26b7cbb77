/*
 * Maps an item kind of either restaurant to the GameSetting field holding its level and to the
 * preference key that level is saved under. Of returns the field by reference, so items and popups
 * raise a level in place, but saving it under Key is a separate step left to the caller. Four pan
 * and dish fields serve both restaurants while their keys differ, so LoadCapacities has to refill
 * those fields when the screen changes restaurant. Of, Key and LoadCapacities must agree on each
 * pairing, or a level would be saved under one item and read back as another's.
 */
namespace Stovetide.Game;

/// <summary>Where each upgrade item's level lives: the settings field the kitchen reads and the key it is stored under.</summary>
public static class UpgradeLevels
{
    /// <summary>
    /// Callers hold a live reference: adding one to it changes GameSetting at once. A value outside
    /// the enum throws, since there is no field to refer to.
    /// </summary>
    public static ref int Of(Product_Type type)
    {
        switch (type)
        {
            case Product_Type.Round_Pan: return ref GameSetting.Round_Pan_Num;
            case Product_Type.Square_Pan: return ref GameSetting.Square_Pan_Num;
            case Product_Type.Dish_Hotdog: return ref GameSetting.Dish_Hotdog_Num;
            case Product_Type.Dish_Bugger: return ref GameSetting.Dish_Bugger_Num;
            case Product_Type.Burger: return ref GameSetting.BurgerUp;
            case Product_Type.Hotdog: return ref GameSetting.HotdogUp;
            case Product_Type.Meat: return ref GameSetting.MeatUp;
            case Product_Type.Sausage: return ref GameSetting.SausageUp;
            case Product_Type.Tomato: return ref GameSetting.TomatoUp;
            case Product_Type.Chetkup: return ref GameSetting.ChetkupUp;
            case Product_Type.Coke: return ref GameSetting.CokeUp;
            case Product_Type.Soda: return ref GameSetting.SodaUp;
            case Product_Type.Chesse: return ref GameSetting.CheeseUp;
            case Product_Type.Lettuce: return ref GameSetting.LettuceUp;
            case Product_Type.Machine: return ref GameSetting.MachineUp;
            case Product_Type.Fried: return ref GameSetting.FriedUp;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>
    /// A purchase must write this key as well as the field, because UpgradeItem.updateState copies
    /// the stored number over the field whenever the key exists; a raise made only in memory would
    /// be undone there. Note the dish numbering: Dish_Bugger goes with Disk1 and Dish_Hotdog with
    /// Disk2, the reverse of their enum order.
    /// </summary>
    public static string Key(Product_Type type) => type switch
    {
        Product_Type.Round_Pan => PrefKeys.Pan1,
        Product_Type.Square_Pan => PrefKeys.Pan2,
        Product_Type.Dish_Hotdog => PrefKeys.Disk2,
        Product_Type.Dish_Bugger => PrefKeys.Disk1,
        Product_Type.Burger => PrefKeys.BurgerUp,
        Product_Type.Hotdog => PrefKeys.HotdogUp,
        Product_Type.Meat => PrefKeys.MeatUp,
        Product_Type.Sausage => PrefKeys.SausageUp,
        Product_Type.Tomato => PrefKeys.TomatoUp,
        Product_Type.Chetkup => PrefKeys.ChetkupUp,
        Product_Type.Coke => PrefKeys.CokeUp,
        Product_Type.Soda => PrefKeys.SodaUp,
        Product_Type.Chesse => PrefKeys.CheeseUp,
        Product_Type.Lettuce => PrefKeys.LettuceUp,
        Product_Type.Machine => PrefKeys.MachineUp,
        Product_Type.Fried => PrefKeys.FriedUp,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// Pans and dishes return the same fields as their burger bar counterparts, so raising
    /// Pan_Steak changes the number Round_Pan reads until capacities are loaded again. The
    /// remaining kinds have fields of their own.
    /// </summary>
    public static ref int Of(Product_Type1 type)
    {
        switch (type)
        {
            // The two restaurants share the capacity fields; each keeps its own keys.
            case Product_Type1.Pan_Steak: return ref GameSetting.Round_Pan_Num;
            case Product_Type1.Pan_Rib: return ref GameSetting.Square_Pan_Num;
            case Product_Type1.Dish_Rib: return ref GameSetting.Dish_Hotdog_Num;
            case Product_Type1.Dish_Steak: return ref GameSetting.Dish_Bugger_Num;
            case Product_Type1.Meat: return ref GameSetting.m2_MeatUp;
            case Product_Type1.RibMeat: return ref GameSetting.m2_RibMeatUp;
            case Product_Type1.Tomato: return ref GameSetting.m2_TomatoUp;
            case Product_Type1.Chilli: return ref GameSetting.m2_ChilliUp;
            case Product_Type1.BeerMachine: return ref GameSetting.m2_MachineBeerUp;
            case Product_Type1.Beer: return ref GameSetting.m2_BeerUp;
            case Product_Type1.Yorgurt: return ref GameSetting.m2_YorgurtUp;
            case Product_Type1.Lettuce: return ref GameSetting.m2_LettuceUp;
            case Product_Type1.MachineBread: return ref GameSetting.m2_MachineBreadUp;
            case Product_Type1.Bread: return ref GameSetting.m2_BreadUp;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
    }

    /// <summary>
    /// These keys are distinct from the burger bar's even where the field is shared, which is what
    /// keeps the two restaurants' pan and dish levels apart in storage. Dish_Steak pairs with
    /// Disk1Up and Dish_Rib with Disk2Up.
    /// </summary>
    public static string Key(Product_Type1 type) => type switch
    {
        Product_Type1.Pan_Steak => PrefKeys.Pan1Up,
        Product_Type1.Pan_Rib => PrefKeys.Pan2Up,
        Product_Type1.Dish_Rib => PrefKeys.Disk2Up,
        Product_Type1.Dish_Steak => PrefKeys.Disk1Up,
        Product_Type1.Meat => PrefKeys.m2_MeatUp,
        Product_Type1.RibMeat => PrefKeys.m2_RibMeatUp,
        Product_Type1.Tomato => PrefKeys.m2_TomatoUp,
        Product_Type1.Chilli => PrefKeys.m2_ChilliUp,
        Product_Type1.BeerMachine => PrefKeys.m2_MachineBeerUp,
        Product_Type1.Beer => PrefKeys.m2_BeerUp,
        Product_Type1.Yorgurt => PrefKeys.m2_YorgurtUp,
        Product_Type1.Lettuce => PrefKeys.m2_LettuceUp,
        Product_Type1.MachineBread => PrefKeys.m2_MachineBreadUp,
        Product_Type1.Bread => PrefKeys.m2_BreadUp,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// The pans, plates and machines of a restaurant into the shared settings, from that restaurant's keys (1 when
    /// absent): whichever screen loads them last decides what the kitchen and the upgrade screens read.
    /// </summary>
    public static void LoadCapacities(bool grill)
    {
        // With 3 stored under Pan1 and 1 under Pan1Up, passing true leaves Round_Pan_Num at 1 and
        // passing false leaves it at 3. Only the four shared fields need this; a new shared field
        // would have to be added here too.
        GameSetting.Round_Pan_Num = PrefsX.GetInt(grill ? PrefKeys.Pan1Up : PrefKeys.Pan1, 1);
        // The dish pairings repeat those in Key and have to change together with them.
        GameSetting.Dish_Bugger_Num = PrefsX.GetInt(grill ? PrefKeys.Disk1Up : PrefKeys.Disk1, 1);
        GameSetting.Square_Pan_Num = PrefsX.GetInt(grill ? PrefKeys.Pan2Up : PrefKeys.Pan2, 1);
        GameSetting.Dish_Hotdog_Num = PrefsX.GetInt(grill ? PrefKeys.Disk2Up : PrefKeys.Disk2, 1);
    }
}
