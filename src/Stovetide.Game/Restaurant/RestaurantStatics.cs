namespace Stovetide.Game;

/// <summary>Forgets the level's process-wide holders, for a fresh start in the same process.</summary>
internal static class RestaurantStatics
{
    public static void Reset()
    {
        GameManage.ResetStatics();
        PlayerController.ResetStatics();
        GameLost.ResetStatics();
        TopBar.instance = null;
        ListOrder.instance = null;
    }
}
