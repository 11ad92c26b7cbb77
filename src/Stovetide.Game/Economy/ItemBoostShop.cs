using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One kitchen boost's row of the boost shop: its count, a padlock until it opens, and a buy button that buys at every tap.</summary>
public sealed class ItemBoostShop : Behaviour
{
    public KindBoost kind_Boost;
    /// <summary>The count as a bare number.</summary>
    public Text? numberCurrent;
    public Button? buttonBuy;
    public GameObject? iConLock;
    /// <summary>The explanation popup, holding an <see cref="InfoBoost"/>.</summary>
    public GameObject? infoBoost;
    /// <summary>This boost's explanation picture.</summary>
    public Sprite? sprInfor;
    /// <summary>The gem shop; while the game has none, the notice that gems are short.</summary>
    public GameObject? gemPopup;
    public GameObject? buyPopUp;

    private int BoostNumber => Boosts.Of(kind_Boost);

    protected override void OnEnable() => updateState();

    public void updateState()
    {
        int boost = BoostNumber;
        if (!Boosts.IsBoost(boost)) return;
        if (numberCurrent != null) numberCurrent.Value = Boosts.Count(boost).ToString(CultureInfo.InvariantCulture);
        bool open = Boosts.Unlocked(boost);
        iConLock?.SetActive(!open);
        if (buttonBuy == null) return;
        buttonBuy.Interactable = open;
        var art = DataManager.instance?.data?._bootShop;
        if (buttonBuy.TargetGraphic is Image face && art != null) face.Sprite = open ? art.buy_button_able : art.buy_button_disable;
    }

    public void ShowInfo()
    {
        SoundManager.instance.SoundButtonClick();
        if (infoBoost == null) return;
        infoBoost.SetActive(true);
        var info = infoBoost.GetComponent<InfoBoost>();
        if (info == null) return;
        info.Show(kind_Boost, Boosts.Unlocked(BoostNumber));
        if (info.imgInfor != null && sprInfor != null)
        {
            info.imgInfor.Sprite = sprInfor;
            info.imgInfor.SetNativeSize();
        }
    }

    /// <summary>The row's buy button: three more uses at once, also when some are left.</summary>
    public void ShowPopUpBuy()
    {
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetGem() < Boosts.Price)
        {
            BuyHeart.ShowGemShop(gemPopup);
            return;
        }
        int boost = BoostNumber;
        if (!Boosts.IsBoost(boost) || !Boosts.Unlocked(boost)) return;
        Boosts.Buy(boost);
        updateState();
        if (TopBarMap.instance.IsAlive()) TopBarMap.instance!.updateCoinGem();
    }
}
