using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The coin shop or the gem shop: a video for 100 coins or 1 gem, and the way to the free offers. Without a network
/// it does not open; the notice about too few coins or gems shows instead.
/// </summary>
public sealed class BuyCoinGem : Behaviour
{
    public const string CoinScreen = "CoinScreen";
    public const string GemScreen = "GemScreen";
    public const string ShowAdsHere = "it's show ads here";

    public bool isGemPopup;
    /// <summary>The amount labels of the product buttons.</summary>
    public List<Text> listValues = new();
    public CoinGemData dataCoinGem = new();
    public GameObject? starterPack, starterPackBtn;
    /// <summary>The popup that pays the video.</summary>
    public GameObject? watchVideoForEarn;
    public FreeCoinGem? freeOffers;

    protected override void OnEnable()
    {
        Log.Info(GameObject.Tag);
        SoundManager.instance.SoundButtonClick();
        if (!TopBarMap.HasInternet())
        {
            if (isGemPopup) GameSetting.PopupNotEnoughGem();
            else GameSetting.PopupNotEnoughCoin();
            Transform.LocalScale = System.Numerics.Vector3.Zero;
            GameObject.SetActive(false);
            return;
        }
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        // Bought packs come with the store; until then its button stays hidden.
        starterPackBtn?.SetActive(false);
        FillLabels();
    }

    /// <summary>Each label takes the amount of its entry; an entry naming no amount leaves it as it was.</summary>
    public void FillLabels()
    {
        Log.Info(listValues.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var list = dataCoinGem.listCurrency;
        for (int i = 0; i < listValues.Count && i < list.Count; i++)
            if (ShopLabels.Of(list[i]) is { } label) listValues[i].Value = label;
    }

    /// <summary>In a level the second-chance popup under it comes back at once; elsewhere it shrinks away.</summary>
    public void ClosedPopup()
    {
        SoundManager.instance.SoundButtonClosed();
        var manage = GameManage.instance;
        if (manage.IsAlive())
        {
            var chance = manage!._CusBuy.IsAlive() && manage._CusBuy.ActiveSelf ? manage._CusBuy : manage._CusBuyTime;
            if (chance.IsAlive()) chance.Transform.LocalScale = System.Numerics.Vector3.One;
            Tween.Cancel(GameObject);
            GameObject.SetActive(false);
            Transform.LocalScale = System.Numerics.Vector3.Zero;
            return;
        }
        PopupMotion.ScaleOut(GameObject);
        TopBarMap.instance?.Show_Inter();
    }

    public void addMoreCoin() => TopBarMap.instance?.updateCoinGem();
    public void addMoreGem() => TopBarMap.instance?.updateCoinGem();

    public void activeStarterPack()
    {
        SoundManager.instance.SoundButtonClick();
        starterPack?.SetActive(true);
    }

    /// <summary>The free offers, on this shop's tab.</summary>
    public void OpenFreeOffers()
    {
        if (freeOffers == null) return;
        SoundManager.instance.SoundButtonClick();
        freeOffers.GameObject.SetActive(true);
        if (isGemPopup) freeOffers.ChooseFreeGem();
        else freeOffers.ChooseFreeCoin();
    }

    public void WatchVideo()
    {
        SoundManager.instance.SoundButtonClick();
        Log.Info(ShowAdsHere);
        if (TopBarMap.HasInternet())
        {
            AdsC.showReward(isGemPopup ? AdsC.KeyFree1Gem : AdsC.KeyFree100Coins);
            return;
        }
        PopupController.instance?.ShowNoInternet();
        Log.Info("no internet");
    }

    /// <summary>The video was watched: its popup shows this shop's currency only.</summary>
    public void RewardCallBack()
    {
        GameConstan.isGemReward = isGemPopup;
        GameConstan.isCoinReward = !isGemPopup;
        GameConstan.isHeartReward = false;
        watchVideoForEarn?.SetActive(true);
        GameConstan.watchAds = true;
    }
}
