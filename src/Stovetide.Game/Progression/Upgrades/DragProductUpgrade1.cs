/*
 * Gives the shared UpgradeItem logic its grill half: the single field _type selects the level,
 * storage key, pictures and text layout. The base asks for them in updateState when the item is
 * enabled, and again on a tap, when Describe passes the type to the popup. Item and popup both go
 * through UpgradeLevels, so a purchase in the popup changes the number this item reads.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>An item of the grill's upgrade screen, priced from the table "UpgradeRestaurant2".</summary>
public sealed class DragProductUpgrade1 : UpgradeItem
{
    public Product_Type1 _type;

    // Pictures by level (entries 0–2), and the maximum-level marker (entry 4); each item fills the one of its kind.
    public GameObject?[] Pan_SteakLv = [], Pan_RibLv = [], DishRibLv = [], Dish_SteakLv = [], MeatLv = [], RibMeatLv = [], TomatoLv = [],
        ChilliLv = [], BeerMachineLv = [], BeerLv = [], YorgurtLv = [], LettuceLv = [], MachineBreadLv = [], BreadLv = [];

    protected override Upgrade[] Rows => UpgradeRows.Restaurant2;
    public override string Key => UpgradeLevels.Key(_type);
    /// <summary>
    /// Returned by reference because the base assigns through it: updateState overwrites it from
    /// the stored key and Raise adds one.
    /// </summary>
    protected override ref int Level => ref UpgradeLevels.Of(_type);

    protected override GameObject?[] LevelObjects => LevelObjectsOf(_type);

    /// <summary>The level-object array that serves items of <paramref name="type"/>.</summary>
    public ref GameObject?[] LevelObjectsOf(Product_Type1 type)
    {
        switch (type)
        {
            case Product_Type1.Pan_Steak: return ref Pan_SteakLv;
            case Product_Type1.Pan_Rib: return ref Pan_RibLv;
            case Product_Type1.Dish_Rib: return ref DishRibLv;
            case Product_Type1.Dish_Steak: return ref Dish_SteakLv;
            case Product_Type1.Meat: return ref MeatLv;
            case Product_Type1.RibMeat: return ref RibMeatLv;
            case Product_Type1.Tomato: return ref TomatoLv;
            case Product_Type1.Chilli: return ref ChilliLv;
            case Product_Type1.BeerMachine: return ref BeerMachineLv;
            case Product_Type1.Beer: return ref BeerLv;
            case Product_Type1.Yorgurt: return ref YorgurtLv;
            case Product_Type1.Lettuce: return ref LettuceLv;
            case Product_Type1.MachineBread: return ref MachineBreadLv;
            // Bread is served here, having no case of its own.
            default: return ref BreadLv;
        }
    }

    /// <summary>
    /// At level 2 a dish shows entries 0 and 1 together, while another kind shows entry 1 alone.
    /// </summary>
    protected override bool Cumulative => _type is Product_Type1.Dish_Rib or Product_Type1.Dish_Steak;

    public override UpgradeTextStyle Style => _type switch
    {
        Product_Type1.Pan_Steak or Product_Type1.Pan_Rib or Product_Type1.BeerMachine or Product_Type1.MachineBread => UpgradeTextStyle.Pan,
        Product_Type1.Dish_Rib or Product_Type1.Dish_Steak => UpgradeTextStyle.Plate,
        _ => UpgradeTextStyle.Ingredient,
    };

    protected override bool ZeroWhenUnowned => _type == Product_Type1.MachineBread;
    protected override bool ShowsFree => _type == Product_Type1.Pan_Steak;

    protected override void Describe(UpgradePopup popup)
    {
        if (popup is not SetInfoProduct1 info) return;
        // Set before SetIcons, which reads it; it also decides which level and key the buy button
        // raises.
        info._typeName = _type;
        info.SetIcons();
    }
}
