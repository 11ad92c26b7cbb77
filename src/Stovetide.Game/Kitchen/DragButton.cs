namespace Stovetide.Game;

/// <summary>
/// One station of the burger bar's kitchen: an ingredient bin, a pan, the fryer or the drink machine. What each kind
/// does is the burger bar's kitchen data (<see cref="BurgerBarKitchen"/>) run by the shared station code.
/// </summary>
public sealed class DragButton : KitchenStation<DragButton.Function>
{
    public enum Function
    {
        Lectuce = 0,
        Tomato = 1,
        TuongCa = 2,
        Sausage = 3,
        Chesse = 4,
        Meat = 5,
        Bun1 = 6,
        Bun2 = 7,
        FoodOder = 8,
        PanSucsage = 9,
        PanMeat = 10,
        Potato = 11,
        Coke = 12,
        Machine = 13,
    }

    /// <summary>Something burnt during this level.</summary>
    public static ref bool isBurnt => ref GameSession.Current.Kitchen.isBurnt;
    /// <summary>Burnt food went into the recycle bin during this level.</summary>
    public static ref bool ItemsRecycleBin => ref GameSession.Current.Kitchen.ItemsRecycleBin;

    public int PanSucsageID;

    public override RestaurantKitchen Kitchen => BurgerBarKitchen.Kitchen;
    public override ref bool Burnt => ref isBurnt;
    public override ref bool Binned => ref ItemsRecycleBin;
    protected override int SecondPanIndex
    {
        get => PanSucsageID;
        set => PanSucsageID = value;
    }
}
