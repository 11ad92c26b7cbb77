using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A log-out button on other screens: active when logged in, otherwise it says where to log in.</summary>
public sealed class FBLoginLogout : Behaviour
{
    public Button? button;
    public Image? face;
    /// <summary>The friends' scores on the same screen, hidden on logout.</summary>
    public GameObject? highScores;
    /// <summary>Told after a logout, for the screen around the button.</summary>
    public Action? changed;

    protected override void Awake() => button?.OnClick.AddListener(Click);

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool logged = GameRuntime.Current.Prefs.HasKey(PrefKeys.LoginFB);
        Log.Info("run until here???? " + logged);
        var art = DataManager.instance?.data?._mapScreen;
        if (face != null && art != null) face.Sprite = logged ? art.fb_button_logout : art.fb_button_logout_inactive;
        if (!logged) Log.Error("Not Login FB yet");
    }

    public void Click()
    {
        SoundManager.instance.SoundButtonClick();
        var prefs = GameRuntime.Current.Prefs;
        if (prefs.HasKey(PrefKeys.LoginFB))
        {
            prefs.DeleteKey(PrefKeys.LoginFB);
            prefs.Save();
            SocialNetwork.Service.LogOut();
            button?.GameObject.SetActive(true);
            highScores?.SetActive(false);
            Refresh();
            changed?.Invoke();
            return;
        }
        SocialCard.Ask("", "Please login to Facebook from level screen first.", "Ok", null, _ => { });
    }
}
