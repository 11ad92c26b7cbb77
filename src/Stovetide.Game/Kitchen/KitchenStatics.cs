namespace Stovetide.Game;

/// <summary>Forgets the kitchen's process-wide holders, for a fresh start in the same process.</summary>
internal static class KitchenStatics
{
    public static void Reset()
    {
        DragButton.isBurnt = false;
        DragButton.ItemsRecycleBin = false;
        CupCake.numberCupCake = 0;
        FoodManage.instance = null;
    }
}
