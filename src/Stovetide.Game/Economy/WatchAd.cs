using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The map's free-gem popup: one gem for a video, then a 5-minute wait kept by the top bar.</summary>
public sealed class WatchAd : Behaviour
{
    public const string ObjectName = "WatchAd";

    /// <summary>The popup that pays the gem.</summary>
    public GameObject? ReWardPopUp;
    public Button? WatchAdsPopup;

    protected override void OnEnable()
    {
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        // The wait after the last gem is over once its keys are gone.
        if (!GameRuntime.Current.Prefs.HasKey(VideoCoolDown.Earn1Gem.Running)) TopBarMap.EnableButton(WatchAdsPopup);
    }

    public void WatchVideo()
    {
        SoundManager.instance.SoundButtonClick();
        Log.Info(BuyCoinGem.ShowAdsHere);
        if (TopBarMap.HasInternet())
        {
            AdsC.showReward(AdsC.KeyFree10Gem);
            return;
        }
        GameObject.SetActive(false);
        PopupController.instance?.ShowNoInternet();
        Log.Info("no internet");
    }

    /// <summary>The video was watched: the reward popup pays one gem and the button waits.</summary>
    public void RewardGemForVideo()
    {
        GameConstan.isGemReward = true;
        GameConstan.isHeartReward = false;
        GameConstan.isCoinReward = false;
        GameObject.SetActive(false);
        watchVideoForEarn.isGem = true;
        ReWardPopUp?.SetActive(true);
        GameConstan.Earn1GemVideo = true;
        TopBarMap.DisableButton(WatchAdsPopup);
    }

    public void Closed()
    {
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
    }
}
