using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A plain login button (and its log-out twin) on the menu.</summary>
public sealed class FacebookMan : Behaviour
{
    public GameObject? LoginBtn, LogoutBtn;

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        bool logged = SocialNetwork.Service.IsLoggedIn && GameRuntime.Current.Prefs.HasKey(PrefKeys.LoginFB);
        LoginBtn?.SetActive(!logged);
        LogoutBtn?.SetActive(logged);
    }

    public void loginFB()
    {
        SoundManager.instance.SoundButtonClick();
        SocialNetwork.Start(() => SocialNetwork.Service.LogIn(Constants.readPermission, ok =>
        {
            if (!ok)
            {
                Log.Info("User cancelled login");
                return;
            }
            var prefs = GameRuntime.Current.Prefs;
            prefs.SetInt(PrefKeys.LoginFB, 1);
            prefs.Save();
            if (!IsDestroyed) Refresh();
        }));
    }

    /// <summary>Logs out and forgets the login mark too, so the next panel does not log straight back in.</summary>
    public void logoutFB()
    {
        SoundManager.instance.SoundButtonClick();
        SocialNetwork.Service.LogOut();
        var prefs = GameRuntime.Current.Prefs;
        prefs.DeleteKey(PrefKeys.LoginFB);
        prefs.Save();
        Refresh();
    }
}
