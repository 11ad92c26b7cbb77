/*
 * Supplies the burger bar's answers to the questions UpgradeItem leaves open. Nearly all of them
 * follow from _type: the storage key, the level, the pictures, the text style and the flags. The
 * price rows are the same for every item, and Describe passes the type on to the popup.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>An item of the burger bar's upgrade screen, priced from the table "Upgrade".</summary>
public sealed class DragProductUpgrade : UpgradeItem
{
    /// <summary>
    /// Selects the key, level and picture array together, so changing it turns the object into a
    /// different item.
    /// </summary>
    public Product_Type _type;

    // Pictures by level (entries 0–2), and the maximum-level marker (entry 4); each item fills the one of its kind.
    public GameObject?[] Pan_BurgerLv = [], Pan_HotdogLv = [], DishHotdog = [], DishBurger = [], Bun_BurgerLv = [], Bun_HotdogLv = [],
        BurgerLv = [], HotdogLv = [], TomatoLv = [], ChetckupLv = [], CokeLv = [], SodaLv = [], ChesseLv = [], LettuceLv = [],
        PotatoLv = [], FriedLv = [];

    protected override Upgrade[] Rows => UpgradeRows.Restaurant1;
    public override string Key => UpgradeLevels.Key(_type);
    /// <summary>
    /// Returned by reference, so an assignment through Level lands in the variable UpgradeLevels.Of
    /// hands out, not in a copy.
    /// </summary>
    protected override ref int Level => ref UpgradeLevels.Of(_type);

    protected override GameObject?[] LevelObjects => LevelObjectsOf(_type);

    /// <summary>The level-object array that serves items of <paramref name="type"/>.</summary>
    public ref GameObject?[] LevelObjectsOf(Product_Type type)
    {
        // Returning the field itself by reference lets a caller replace the whole array, not just
        // its entries.
        switch (type)
        {
            case Product_Type.Round_Pan: return ref Pan_BurgerLv;
            case Product_Type.Square_Pan: return ref Pan_HotdogLv;
            case Product_Type.Dish_Hotdog: return ref DishHotdog;
            case Product_Type.Dish_Bugger: return ref DishBurger;
            // Names shift here: Burger and Hotdog use the bun arrays, while Meat uses BurgerLv and
            // Sausage uses HotdogLv.
            case Product_Type.Burger: return ref Bun_BurgerLv;
            case Product_Type.Hotdog: return ref Bun_HotdogLv;
            case Product_Type.Meat: return ref BurgerLv;
            case Product_Type.Sausage: return ref HotdogLv;
            case Product_Type.Tomato: return ref TomatoLv;
            case Product_Type.Chetkup: return ref ChetckupLv;
            case Product_Type.Coke: return ref CokeLv;
            case Product_Type.Soda: return ref SodaLv;
            case Product_Type.Chesse: return ref ChesseLv;
            case Product_Type.Lettuce: return ref LettuceLv;
            case Product_Type.Machine: return ref PotatoLv;
            // Any type without a case above lands here, so a new product needs its own case or it
            // shares FriedLv.
            default: return ref FriedLv;
        }
    }

    /// <summary>
    /// Hotdog is included but Burger is not, so the two buns differ here.
    /// </summary>
    protected override bool Cumulative => _type is Product_Type.Dish_Hotdog or Product_Type.Dish_Bugger or Product_Type.Hotdog;

    /// <summary>
    /// Coke and Machine share the pans' style; unlisted types, such as Soda or Burger, fall to
    /// Ingredient.
    /// </summary>
    public override UpgradeTextStyle Style => _type switch
    {
        Product_Type.Round_Pan or Product_Type.Square_Pan or Product_Type.Coke or Product_Type.Machine => UpgradeTextStyle.Pan,
        Product_Type.Dish_Hotdog or Product_Type.Dish_Bugger => UpgradeTextStyle.Plate,
        _ => UpgradeTextStyle.Ingredient,
    };

    protected override bool ZeroWhenUnowned => _type == Product_Type.Machine;
    protected override bool ShowsFree => _type == Product_Type.Round_Pan;

    protected override void Describe(UpgradePopup popup)
    {
        // A popup of another class, or null, is left untouched.
        if (popup is not SetInfoProduct info) return;
        info.SetTypeName(_type);
        info._typeName = _type;
    }
}
