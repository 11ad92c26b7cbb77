/*
 * Opens and closes by being switched on and off: enabling the object plays the sound and scale-in
 * and brings the buttons in line with the stored marks, and closing only hides it so it can be
 * opened again. The remaining methods serve its buttons and hand work to the system's mail program
 * or to the social service, which answers through callbacks.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The settings popup: volumes, feedback mail, the social button, posting the level's best score, the coming-soon notice.</summary>
public sealed class SettingControler : Behaviour
{
    public const string SupportAddress = "support@stovetide.example";
    public const string FeedbackSubject = "Feedback Kitchen .";
    public const string FeedbackBody = "please tell us what we can improve in the game.";

    public GameObject? card, btnFacebook, commingSoon, btnRestore;

    protected override void OnEnable()
    {
        SoundManager.instance.SoundButtonClick();
        if (card != null) PopupMotion.ScaleIn(card);
        var prefs = GameRuntime.Current.Prefs;
        // Either purchase mark is enough to hide the button; only its presence counts, not its
        // value.
        if (btnRestore != null && (prefs.HasKey(PrefKeys.BuyStarterPack) || prefs.HasKey("BoostShopHeart"))) btnRestore.SetActive(false);
        updateGraphicsButtonFacebook();
    }

    public void ClosedPopup()
    {
        SoundManager.instance.SoundButtonClosed();
        if (card == null) { GameObject.SetActive(false); return; }
        // Hiding waits for the callback, because switching the object off at once would cut the
        // scale-out short.
        PopupMotion.ScaleOut(card, () => GameObject.SetActive(false));
    }

    public void showComingSoon() => commingSoon?.SetActive(true);
    public void hideComingSoon() => commingSoon?.SetActive(false);

    public void updateGraphicsButtonFacebook()
    {
        bool logged = GameRuntime.Current.Prefs.HasKey(PrefKeys.LoginFB);
        Log.Info("run until here???? " + logged);
        if (btnFacebook == null) return;
        btnFacebook.SetActive(logged);
        if (!logged) Log.Error("Not Login FB yet");
    }

    public void SendEmail()
    {
        SoundManager.instance.SoundButtonClick();
        Application.OpenURL(FeedbackMail());
    }

    /// <summary>
    /// Both texts are escaped because a bare blank or "&amp;" would break up the address; "Feedback
    /// Kitchen ." becomes "Feedback%20Kitchen%20.".
    /// </summary>
    public static string FeedbackMail() =>
        "mailto:" + SupportAddress + "?subject=" + MyEscapeURL(FeedbackSubject) + "&body=" + MyEscapeURL(FeedbackBody);

    /// <summary>URL-escapes <paramref name="text"/> with "%20" for every blank, as mail programs read it.</summary>
    public static string MyEscapeURL(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20");

    /// <summary>Posts the best score of the level in play (the friends panel posts the same).</summary>
    public void PostScore()
    {
        var social = SocialNetwork.Service;
        SocialNetwork.Start();
        if (social.HasPermission("publish_actions")) { Post(social); return; }
        social.LogIn(Constants.publishPermission, ok =>
        {
            // The permission is asked for again, since a login can succeed while the user declines
            // to grant posting.
            if (ok && social.HasPermission("publish_actions")) Post(social);
        });
    }

    private static void Post(ISocialService social) =>
        social.Api("/me/scores", "POST", new Dictionary<string, string> { ["score"] = FBManager.BestScoreText() },
            answer => Log.Info(answer.Ok ? "Score posted." : "Score not posted: " + answer.Error));
}
