namespace Stovetide.Game;

/// <summary>Forgets the hearts' process-wide holders, for a fresh start in the same process.</summary>
internal static class HeartStatics
{
    public static void Reset()
    {
        TopBarMap.instance = null;
        BuyHeart.intance = null;
        HeartControl.isHeartAnimation = false;
        AdsC.ResetStatics();
    }
}
