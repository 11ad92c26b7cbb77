using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The free offers' reward popup: the selected tab's currency, paid once on its button.</summary>
public sealed class RewardPopUp : Behaviour
{
    public static ref RewardPopUp? intance => ref GameSession.Current.Economy.RewardPopUp;
    public static ref bool isCoin => ref GameSession.Current.Economy.isCoin;

    /// <summary>The reward came from the free offers' video, whose wait starts when it is collected.</summary>
    public bool isGemVideo;
    public int numberReward;
    public Text? textNumber;
    public GameObject? iconCoin, iconGem;

    private bool _paid;

    protected override void OnEnable()
    {
        intance = this;
        _paid = false;
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        isCoin = FreeCoinGem.coinChoose;
        iconCoin?.SetActive(isCoin);
        iconGem?.SetActive(!isCoin);
        if (textNumber != null) textNumber.Value = "x " + numberReward.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    public void ClosedPopup()
    {
        if (_paid) return;
        _paid = true;
        if (isGemVideo)
        {
            GameConstan.ClosePupupRewardAdsFreeMenu = true;
            isGemVideo = false;
        }
        if (isCoin) GameConstan.AddCoin(numberReward);
        else GameConstan.AddGem(numberReward);
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
    }
}
