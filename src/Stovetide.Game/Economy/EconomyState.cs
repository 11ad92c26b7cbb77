namespace Stovetide.Game;

/// <summary>The rewarded videos' state in one game: the live holder and the exit time read at its start.</summary>
internal sealed class EconomyState
{
    public AdsC? AdsC;
    public string DateOfExit = "";
    public bool exitRead;
    // The boost screens that published themselves
    public NotFireBoost? NotFireBoost;
    public BoostDoubleCoin? BoostDoubleCoin;
    public BoostFastCook? BoostFastCook;
    public BuyBoost? BuyBoost;
    public BoostShopControler? BoostShopControler;
    public InfoBoost? InfoBoost;
    public BuyBoostShop? BuyBoostShop;
}
