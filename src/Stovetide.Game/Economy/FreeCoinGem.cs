/*
 * Pays one-time offers and a repeatable video through one shared reward popup. Stored keys mark
 * the taken offers, so OnEnable can grey their buttons again at each opening. Social steps finish
 * in callbacks that may arrive after the popup is destroyed, hence the IsDestroyed checks. A
 * watched video enters at RewardCallBack; its wait begins later, when Update sees the flag for the
 * collected reward, and Update frees the buttons once no time is left. The chosen tab is session
 * state and decides between coin and gem amounts, except for the login reward.
 */
using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The free offers: a coin tab and a gem tab, one-time offers that turn grey with a check mark once taken, and a
/// video with a 5-minute wait that runs on the wall clock, also while the game is closed.
/// </summary>
public sealed class FreeCoinGem : Behaviour
{
    public const string ObjectName = "FreeCoinGem";
    /// <summary>The game's microblog account.</summary>
    public const string MicroblogUrl = "https://x.com/stovetide";
    public const int OfferCoins = 100, OfferGems = 2;
    public const int VideoCoins = 100, VideoGems = 1;
    public const float WaitMinutes = 5f;
    public const int ConnectReward = 150;
    public const string ConnectFirst = "Please connect to Facebook first";
    public const string InviteMessage = "Cook in Kettlerun!", InviteTitle = "Invite";

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The selected tab; both false at first, when the gem values apply.</summary>
    public static ref bool coinChoose => ref GameSession.Current.Economy.coinChoose;
    public static ref bool gemChoose => ref GameSession.Current.Economy.gemChoose;

    public Sprite? CoinActive, GemActive, CoinDeactive, GemDeactive;
    public Image? coinImage, gemImage;
    public GameObject? panelGemFree, panelCoinFree;
    public RewardPopUp? reWardPopUp;
    public Button? watchVideoCoinButton, watchVideoGemButon;
    public Button? coinFBLikeButton, gemFBLikeButton, coinTwitterButton, gemTwitterButton, connectFBButton, inviteFBButton;
    public GameObject? PopUpMS;
    public Text? ConTentMessage;
    public Text? TimeWatchAds;
    public DateTime timeToWatchNextAd;
    public float _timeWatchAds = WaitMinutes;
    public double timeLeft;
    /// <summary>The game's page is up; its answer is read when the player is back.</summary>
    public bool fbPageOpened;

    /// <summary>
    /// Kept between frames for VideoCoolDown's Show, which takes it by reference; each opening puts
    /// it back to -1.
    /// </summary>
    private int _shown = -1;

    /// <summary>
    /// Looked up on each use rather than cached, so it follows whichever runtime is current.
    /// </summary>
    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;
    private static ISocialService Social => SocialNetwork.Service;

    protected override void OnEnable()
    {
        PopupMotion.ScaleIn(GameObject);
        SoundManager.instance.SoundButtonClick();
        var prefs = Prefs;
        // Having the key is what counts, not its value. Both tabs carry a button for the same
        // offer, so taking it on one tab closes it on the other.
        if (prefs.HasKey(PrefKeys.LikeFB)) { Disable(coinFBLikeButton); Disable(gemFBLikeButton); }
        if (prefs.HasKey(PrefKeys.Twitter)) { Disable(coinTwitterButton); Disable(gemTwitterButton); }
        if (prefs.HasKey(PrefKeys.FBLogin) || prefs.HasKey(PrefKeys.FBLoggedIn)) Disable(connectFBButton);
        _timeWatchAds = WaitMinutes;
        _shown = -1;
        // Hidden until Update hands it to the cooldown, which happens only while a wait is
        // recorded.
        TimeWatchAds?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        // The flag is raised elsewhere when the reward popup closes. It is cleared here after one
        // use; left set, it would restart the wait on every frame.
        if (GameConstan.ClosePupupRewardAdsFreeMenu)
        {
            saveTimeAds();
            GameConstan.ClosePupupRewardAdsFreeMenu = false;
        }
        // Without a recorded wait the buttons are left alone, so those that RewardCallBack
        // disabled stay disabled until the wait has begun and run out.
        if (!Prefs.HasKey(VideoCoolDown.FreeOffers.Running)) return;
        // Repeated each frame of the wait, which also covers a popup opened in the middle of one;
        // disabling twice changes nothing.
        Disable(watchVideoCoinButton);
        Disable(watchVideoGemButon);
        timeLeft = VideoCoolDown.FreeOffers.Show(TimeWatchAds, null, null, ref _shown);
        if (timeLeft > 0) return;
        _timeWatchAds = WaitMinutes;
        Enable(watchVideoCoinButton);
        Enable(watchVideoGemButon);
    }

    /// <summary>Starts the wait after the video's reward was collected.</summary>
    public void saveTimeAds() => timeToWatchNextAd = VideoCoolDown.FreeOffers.Begin(TimeSpan.FromMinutes(_timeWatchAds));

    public void ChooseFreeGem() => Choose(coin: false);
    public void ChooseFreeCoin() => Choose(coin: true);

    private void Choose(bool coin)
    {
        SoundManager.instance.SoundButtonClick();
        // The two flags are opposites from the first choice on. Payouts test coinChoose alone, so
        // it must be set before any offer is taken.
        coinChoose = coin;
        gemChoose = !coin;
        if (coinImage != null) coinImage.Sprite = coin ? CoinActive : CoinDeactive;
        if (gemImage != null) gemImage.Sprite = coin ? GemDeactive : GemActive;
        panelCoinFree?.SetActive(coin);
        panelGemFree?.SetActive(!coin);
    }

    /// <summary>Follow the game's account: the page opens, and a second later the reward.</summary>
    public void TwitterButton()
    {
        if (Prefs.HasKey(PrefKeys.Twitter)) return;
        SoundManager.instance.SoundButtonClick();
        Application.OpenURL(MicroblogUrl);
        // The key is not written until RewardTwitter runs a second later; the disabled buttons
        // hold off another tap in between.
        Disable(coinTwitterButton);
        Disable(gemTwitterButton);
        Invoke(RewardTwitter, 1f);
    }

    private void RewardTwitter()
    {
        // Stored before the popup shows, so the offer already counts as taken when the reward
        // appears: 100 on the coin tab, otherwise 2.
        Prefs.SetInt(PrefKeys.Twitter, 1);
        Prefs.Save();
        ShowReward(coinChoose ? OfferCoins : OfferGems, video: false);
    }

    /// <summary>Like the game's page: only when logged in; paid once the player's likes hold the page.</summary>
    public void FBLike()
    {
        if (Prefs.HasKey(PrefKeys.LikeFB) || fbPageOpened) return;
        SoundManager.instance.SoundButtonClick();
        if (!Social.IsLoggedIn)
        {
            PopUpMS?.SetActive(true);
            if (ConTentMessage != null)
            {
                ConTentMessage.GameObject.SetActive(true);
                ConTentMessage.Value = ConnectFirst;
            }
            return;
        }
        // Set before the page is requested, so further taps return early until BackFromPage clears
        // it.
        fbPageOpened = true;
        SocialNetwork.Start(() => Social.OpenGamePage(_ => BackFromPage()));
    }

    private void BackFromPage()
    {
        if (!fbPageOpened || IsDestroyed) return;
        // Cleared before the likes are asked for, so a player who has not liked the page yet can
        // try again.
        fbPageOpened = false;
        Social.Api("/me/likes?fields=id", "GET", null, APICallback);
    }

    public void APICallback(SocialAnswer answer)
    {
        // The key is tested again because a second tap can start another request before the first
        // answer arrives; only the first matching answer pays.
        if (IsDestroyed || !answer.Ok || Prefs.HasKey(PrefKeys.LikeFB)) return;
        if (!LikesGamePage(answer.Text!)) return;
        Prefs.SetInt(PrefKeys.LikeFB, 1);
        Prefs.Save();
        Disable(coinFBLikeButton);
        Disable(gemFBLikeButton);
        ShowReward(coinChoose ? OfferCoins : OfferGems, video: false);
    }

    private static bool LikesGamePage(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            // Expects an object such as {"data":[{"id":"..."}]}. A missing or non-array "data", or
            // an empty list, means no like was found.
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array) return false;
            // Only a text id equal to Constants.AppID counts; entries of another shape are passed
            // over, and a numeric id does not match.
            foreach (var page in data.EnumerateArray())
                if (page.ValueKind == JsonValueKind.Object && page.TryGetProperty("id", out var id)
                    && id.ValueKind == JsonValueKind.String && id.GetString() == Constants.AppID)
                    return true;
        }
        catch (JsonException e)
        {
            Log.Error("Likes answer unreadable: " + e.Message);
        }
        return false;
    }

    /// <summary>Connect the social account: once logged in, the tab's currency, once.</summary>
    public void FBLogin()
    {
        SoundManager.instance.SoundButtonClick();
        SocialNetwork.Start(() =>
        {
            // A player already logged in gets the invitation instead, since there is no login left
            // to reward.
            if (Social.IsLoggedIn) { Invite(); return; }
            Social.LogIn(Constants.readPermission, LoggedIn);
        });
    }

    /// <summary>Inviting friends needs the login first.</summary>
    public void FBInvite() => FBLogin();

    private void LoggedIn(bool ok)
    {
        if (!ok)
        {
            Log.Info("User cancelled login");
            return;
        }
        Prefs.SetInt(PrefKeys.LoginFB, 1);
        // Read before the keys are written, or the first login would look paid too. Either key is
        // enough to count as paid.
        bool paid = Prefs.HasKey(PrefKeys.FBLogin) || Prefs.HasKey(PrefKeys.FBLoggedIn);
        if (!paid)
        {
            Prefs.SetInt(PrefKeys.FBLogin, 1);
            Prefs.SetInt(PrefKeys.FBLoggedIn, 1);
        }
        Prefs.Save();
        if (IsDestroyed || paid) return;
        Disable(connectFBButton);
        // Set before the popup is switched on, so the 150 is marked as coins whichever tab is
        // chosen.
        RewardPopUp.isCoin = true;
        ShowReward(ConnectReward, video: false);
    }

    /// <summary>Invite friends who do not play yet; every friend reached is counted.</summary>
    public void FBAppRequest()
    {
        SoundManager.instance.SoundButtonClick();
        SocialNetwork.Start(() =>
        {
            // A login started here ends in LoggedIn, which may pay the connect reward but sends no
            // invitation; that takes another tap.
            if (!Social.IsLoggedIn) { Social.LogIn(Constants.readPermission, LoggedIn); return; }
            Invite();
        });
    }

    private void Invite()
    {
        Social.Api("/me/invitable_friends", "GET", null, answer =>
        {
            if (IsDestroyed || !answer.Ok) return;
            var to = InvitableIds(answer.Text!);
            // The count is taken from the list of ids sent, not from friends who accept.
            Social.AppRequest(InviteMessage, to, InviteTitle, sent => SentARequest(sent, to.Count));
        });
    }

    private static List<string> InvitableIds(string text)
    {
        // Filled as entries are read; unreadable JSON is logged and gives back what was gathered,
        // which is an empty list when parsing itself fails.
        var ids = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array)
                foreach (var friend in data.EnumerateArray())
                    if (friend.ValueKind == JsonValueKind.Object && friend.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String)
                        ids.Add(id.GetString()!);
        }
        catch (JsonException e)
        {
            Log.Error("Invitable friends unreadable: " + e.Message);
        }
        return ids;
    }

    private static void SentARequest(bool sent, int recipients)
    {
        if (!sent || recipients == 0) return;
        // A running total over all sendings: with 4 stored and 3 recipients, 7 is saved and 7 is
        // logged, not 3. A cancelled or empty request changes nothing.
        int total = Prefs.GetInt(PrefKeys.FacebookInvitesSent, 0) + recipients;
        Prefs.SetInt(PrefKeys.FacebookInvitesSent, total);
        Prefs.Save();
        Social.LogAppEvent("AppInvite", 2, new Dictionary<string, object> { ["fb_invite"] = total });
    }

    /// <summary>The video, unless a video reward still holds the buttons back.</summary>
    public void watchVideoButton()
    {
        // Set by RewardCallBack, this stops a second video from being started while the first
        // reward is pending.
        if (GameConstan.watchAds) return;
        SoundManager.instance.SoundButtonClick();
        if (!TopBarMap.HasInternet())
        {
            PopupController.instance?.ShowNoInternet();
            Log.Info("no internet");
            return;
        }
        AdsC.showReward(AdsC.KeyFreeOffers);
    }

    /// <summary>The video was watched: the tab's currency, and the buttons wait until the reward is collected.</summary>
    public void RewardCallBack()
    {
        // Pays 100 on the coin tab, otherwise 1. The wait does not start here but in Update, once
        // the reward popup has been closed.
        ShowReward(coinChoose ? VideoCoins : VideoGems, video: true);
        GameConstan.watchAds = true;
        Disable(watchVideoCoinButton);
        Disable(watchVideoGemButon);
    }

    private void ShowReward(int amount, bool video)
    {
        if (reWardPopUp == null) return;
        reWardPopUp.isGemVideo = video;
        reWardPopUp.numberReward = amount;
        // Switched off and on again so that its enabling runs anew even if it was already open;
        // the fields above are set first so that it finds the new amount.
        reWardPopUp.GameObject.SetActive(false);
        reWardPopUp.GameObject.SetActive(true);
    }

    public void HidePopUp()
    {
        PopUpMS?.SetActive(false);
        ConTentMessage?.GameObject.SetActive(false);
        SoundManager.instance.SoundButtonClosed();
    }

    public void ClosedPopup()
    {
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
    }

    /// <summary>A taken offer: grey, its check mark shown, deaf to taps.</summary>
    public static void Disable(Button? button)
    {
        if (button == null) return;
        // Inactive children are included because the check mark may still be hidden; it is known
        // by its object name, so renaming that object would leave it grey and unshown.
        foreach (var image in button.GetComponentsInChildren<Image>(includeInactive: true))
        {
            bool check = image.GameObject.Name == "Checkmark";
            if (check) image.GameObject.SetActive(true);
            image.Color = check ? Color.White : Grey;
        }
        button.Interactable = false;
    }

    public static void Enable(Button? button)
    {
        if (button == null) return;
        // Restores colour and taps only; a check mark that Disable has shown is not hidden again.
        foreach (var image in button.GetComponentsInChildren<Image>()) image.Color = Color.White;
        button.Interactable = true;
    }
}
