namespace Stovetide.Game;

/// <summary>A servable object of the grill (a steak or rib plate, a beer glass, an oven basket), run by the shared serving code.</summary>
public sealed class DragOderFood1 : ServableDish<DragOderFood1.ListFood>
{
    public enum ListFood { SteakOrder = 0, RibOrder = 1, MachineBeer = 2, Bread = 3 }

    /// <summary>On a rib plate, its index.</summary>
    public int PanRibMeatID;

    public override RestaurantKitchen Kitchen => GrillKitchen.Kitchen;
    protected override int SecondPlateIndex
    {
        get => PanRibMeatID;
        set => PanRibMeatID = value;
    }

    /// <summary>The price of a grill dish code: the sum of its ingredients' prices in this level.</summary>
    public static int PriceOf(int code) => GrillKitchen.PriceOf(code);
}
