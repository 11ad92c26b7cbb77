namespace Stovetide.Game;

/// <summary>Forgets the kitchen's process-wide holders, for a fresh start in the same process.</summary>
internal static class KitchenStatics
{
    public static void Reset()
    {
        DragButton.isBurnt = false;
        DragButton.ItemsRecycleBin = false;
        DragButton1.isBurnt = false;
        DragButton1.ItemsRecycleBin = false;
        TutorialRes2.isTutorial = false;
        TutorialRes2.CurrentStep = 0;
        TutorialRes2.instance = null;
        CupCake.numberCupCake = 0;
        FoodManage.instance = null;
    }
}
