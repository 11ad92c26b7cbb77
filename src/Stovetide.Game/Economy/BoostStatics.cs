namespace Stovetide.Game;

/// <summary>Forgets the boost screens that published themselves, for a fresh start in the same process.</summary>
internal static class BoostStatics
{
    public static void Reset()
    {
        NotFireBoost.instance = null;
        BoostDoubleCoin.instance = null;
        BoostFastCook.instance = null;
        BuyBoost.instance = null;
        BoostShopControler.instance = null;
        InfoBoost.instance = null;
        BuyBoostShop.instance = null;
    }
}
