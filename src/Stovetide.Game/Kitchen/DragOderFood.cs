namespace Stovetide.Game;

/// <summary>A servable object of the burger bar (a burger or hotdog plate, a glass, a fryer basket), run by the shared serving code.</summary>
public sealed class DragOderFood : ServableDish<DragOderFood.ListFood>
{
    public enum ListFood { BurgerOrder = 0, HotdogOrder = 1, Coke = 2, Fried = 3 }

    public int PanSucsageID;

    public override RestaurantKitchen Kitchen => BurgerBarKitchen.Kitchen;
    protected override int SecondPlateIndex
    {
        get => PanSucsageID;
        set => PanSucsageID = value;
    }

    /// <summary>The price of a burger-bar dish code: the sum of its ingredients' prices in this level.</summary>
    public static int PriceOf(int code) => BurgerBarKitchen.PriceOf(code);
}
