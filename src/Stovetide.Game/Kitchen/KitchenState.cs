namespace Stovetide.Game;

/// <summary>The kitchen's state in one game: what burnt, the cupcakes left, the food manager.</summary>
internal sealed class KitchenState
{
    public int numberCupCake;
    public FoodManage? FoodManage;
    public bool isBurnt;
    public bool ItemsRecycleBin;
    public bool grillBurnt;
    public bool grillRecycleBin;
}
