namespace Stovetide.Game;

/// <summary>
/// One station of the grill's kitchen: a plate stack, a raw-food bin, a topping, a pan, the bread bin and oven or the
/// beer tap. What each kind does is the grill's kitchen data (<see cref="GrillKitchen"/>) run by the shared station code.
/// </summary>
public sealed class DragButton1 : KitchenStation<DragButton1.Function>
{
    public enum Function
    {
        Lectuce = 0,
        Tomato = 1,
        Chilli = 2,
        Yogurt = 3,
        RibMeat = 4,
        Meat = 5,
        Bun1 = 6,
        Bun2 = 7,
        FoodOder = 8,
        PanRib = 9,
        PanMeat = 10,
        Bread = 11,
        Beer = 12,
        MachineBeer = 13,
        MachineBread = 14,
    }

    /// <summary>Something burnt during this grill level.</summary>
    public static ref bool isBurnt => ref GameSession.Current.Kitchen.grillBurnt;
    /// <summary>Burnt food went into the recycle bin during this grill level.</summary>
    public static ref bool ItemsRecycleBin => ref GameSession.Current.Kitchen.grillRecycleBin;

    /// <summary>On a rib pan, its index.</summary>
    public int PanRibID;

    public override RestaurantKitchen Kitchen => GrillKitchen.Kitchen;
    public override ref bool Burnt => ref isBurnt;
    public override ref bool Binned => ref ItemsRecycleBin;
    protected override int SecondPanIndex
    {
        get => PanRibID;
        set => PanRibID = value;
    }
}
