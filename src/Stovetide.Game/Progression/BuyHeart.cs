using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The heart purchase popup: a full refill for 5 gems, or a rewarded video for one heart. Opened from the top bar,
/// from a level tapped with no heart left (which it opens once a heart is bought), and from the lost screen's replay.
/// </summary>
public sealed class BuyHeart : Behaviour
{
    public const string BuyLifeText = "Would you like to buy life to play ?";
    public const string OutOfLivesText = "Out of lives! \nRestore lives for 5 Gems? 'Yes' button and 'Watch & Play' button.";
    public const int RefillGems = 5;

    public static ref BuyHeart? intance => ref GameSession.Current.Progression.BuyHeart;

    public Text? content;
    /// <summary>The gem shop, for a player short of gems.</summary>
    public GameObject? gemPopup;
    /// <summary>Shown, with its countdown, while the heart video waits.</summary>
    public GameObject? timePopup;
    public Text? TimeWatchAdsForHeart;
    public Button? watchVideoForHeart;
    /// <summary>Pays the video's heart.</summary>
    public GameObject? RewardHeartPopUp;
    /// <summary>The map's level popup.</summary>
    public GameObject? _levelScreenOpen;
    /// <summary>End of the heart video's wait.</summary>
    public DateTime timeToWatchNextAd;
    public double timeLeft;

    private int _videoShown = -1;

    private static bool HeartsFull => Hearts.IsFull(GameConstan.GetHeart());

    protected override void OnEnable()
    {
        intance = this;
        if (content != null) content.Value = GameConstan.GetHeart() >= 1 ? BuyLifeText : OutOfLivesText;
        TimeWatchAdsForHeart?.GameObject.SetActive(false);
        timePopup?.SetActive(false);
        _videoShown = -1;
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        GameConstan.GetHeart();
    }

    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    protected override void Update()
    {
        if (GameRuntime.Current.Prefs.HasKey(VideoCoolDown.ForHeart.Running))
            timeLeft = VideoCoolDown.ForHeart.Show(TimeWatchAdsForHeart, timePopup, watchVideoForHeart, ref _videoShown);
    }

    /// <summary>"Yes": a full refill for 5 gems, or the gem shop when the player has fewer.</summary>
    public void Buy1Heart()
    {
        SoundManager.instance.SoundButtonClick();
        if (HeartsFull) return;
        if (GameConstan.GetGem() >= RefillGems)
        {
            GameConstan.AddHeart(GameConstan.maxHeart);
            GameConstan.AddGem(-RefillGems);
            if (TopBarMap.instance.IsAlive())
            {
                TopBarMap.instance!.updateHeart();
                TopBarMap.instance.updateCoinGem();
            }
        }
        else
        {
            Transform.LocalScale = System.Numerics.Vector3.Zero;
            ShowGemShop(gemPopup);
            GameObject.SetActive(false);
        }
        PopupMotion.ScaleOut(GameObject);
        OpenTappedLevel();
    }

    /// <summary>"Watch &amp; Play": one heart for a rewarded video, which needs the network.</summary>
    public void watchAndPlay()
    {
        if (!TopBarMap.HasInternet())
        {
            if (PopupController.instance.IsAlive()) PopupController.instance!.ShowNoInternet();
            return;
        }
        AdsC.showReward(AdsC.KeyHeart);
    }

    /// <summary>The heart video was watched: its reward popup pays the heart, and the next video waits a period.</summary>
    public void RewardCallBack()
    {
        GameConstan.isGemReward = false;
        GameConstan.isCoinReward = false;
        GameConstan.isHeartReward = true;
        watchVideoForEarn.isHeart = true;
        GameRuntime.Current.Prefs.SetInt(VideoCoolDown.ForHeart.Running, 1);
        GameObject.SetActive(false);
        RewardHeartPopUp?.SetActive(true);
        TopBarMap.DisableButton(watchVideoForHeart);
        timeToWatchNextAd = VideoCoolDown.ForHeart.Begin(TimeSpan.FromMinutes(Hearts.HasBoost ? 15 : GameConstan._timeAdsForHeart));
    }

    public void ClosedPopup()
    {
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
        OpenTappedLevel();
    }

    /// <summary>Opens a level's popup as a tap on the map does, or this popup again while no heart is left.</summary>
    public void showLevel(int levelID)
    {
        if (GameConstan.GetHeart() <= 0)
        {
            TopBarMap.ShowBuyHeart();
            return;
        }
        // Before the popup shows, as a tap on the map does, so the boost this level brings is already open in it.
        LevelLaunch.MarkBoostOpened(levelID);
        LevelLaunch.Prepare(levelID);
        var levelScreen = _levelScreenOpen;
        if (levelScreen != null)
        {
            // Shown afresh, so it slides in as after a tap.
            levelScreen.SetActive(false);
            levelScreen.SetActive(true);
        }
        LevelLaunch.StoreFirstCookingTimes();
    }

    public void RewardHeartForVideo()
    {
        GameObject.SetActive(false);
        RewardHeartPopUp?.SetActive(true);
    }

    /// <summary>The gem shop; where a screen has none, the notice that gems are short.</summary>
    internal static void ShowGemShop(GameObject? shop)
    {
        if (shop != null) shop.SetActive(true);
        else GameSetting.PopupNotEnoughGem();
    }

    private void OpenTappedLevel()
    {
        if (!GameConstan.whenNoheart) return;
        showLevel(GameConstan.LevelUnlockWhenNoHeart);
        GameConstan.whenNoheart = false;
    }
}
