namespace Stovetide.Game;

/// <summary>The rewarded videos' state in one game: the live holder and the exit time read at its start.</summary>
internal sealed class EconomyState
{
    public AdsC? AdsC;
    public string DateOfExit = "";
    public bool exitRead;
    // The ad network, its cards, its two adapters and the last reward key asked for
    public IAdService? Ads;
    public HouseAdCards? HouseAdCards;
    public InterstitialAdapter Interstitial = new();
    public RewardedVideoAdapter Rewarded = new();
    public string adsFree = "";
    // The shops and reward popups that published themselves
    public watchVideoForEarn? watchVideoForEarn;
    public RewardPopUp? RewardPopUp;
    public bool isGem, isHeart, isCoin, coinChoose, gemChoose;
    // The boost screens that published themselves
    public NotFireBoost? NotFireBoost;
    public BoostDoubleCoin? BoostDoubleCoin;
    public BoostFastCook? BoostFastCook;
    public BuyBoost? BuyBoost;
    public BoostShopControler? BoostShopControler;
    public InfoBoost? InfoBoost;
    public BuyBoostShop? BuyBoostShop;
}
