using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The main menu itself: its start-up steps, the open counter, the menu music and the developer unlock button.</summary>
public sealed partial class MenuController : Behaviour
{

    public bool statusBtnUnlockAllLevel = true;
    /// <summary>Caption of the developer unlock button.</summary>
    public Text? nameBtnUnlockAll;
    public AudioSource? audio;

    protected override void Start()
    {
        GameSetting.RegisterForNotification();
        checkNewVersion();
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetInt(PrefKeys.NumberOpenGame, prefs.GetInt(PrefKeys.NumberOpenGame, 0) + 1);
        var config = PlistReader.Parse(prefs.GetString(GameConstan.KEY_CONTENT_PLIST, ""));
        if (config.TryGetValue(GameConstan.AdsOnMenu, out var adsOnMenu)) prefs.SetString(GameConstan.AdsOnMenu, adsOnMenu);
        else Log.Warning($"The configuration has no \"{GameConstan.AdsOnMenu}\"; the stored value stays.");
        prefs.Save();
        StartCoroutine(playMusic());
        SocialNetwork.Start();
    }

    /// <summary>Developer: the first press closes every level to its normal rule, the next opens them all.</summary>
    public void ClickUnlock()
    {
        bool wasOn = statusBtnUnlockAllLevel;
        statusBtnUnlockAllLevel = !statusBtnUnlockAllLevel;
        if (wasOn)
        {
            if (nameBtnUnlockAll != null) nameBtnUnlockAll.Value = "Close All Level";
            GameSetting.unlock_aLl_level = false;
        }
        else
        {
            if (nameBtnUnlockAll != null) nameBtnUnlockAll.Value = "Unlock All Level";
            GameSetting.unlock_aLl_level = true;
        }
    }

    public void openNewVersionFromAppStore() => Application.OpenURL(GameConstan.LINK_NEW_VERSION);

    public void cancelButton() => SoundManager.instance.SoundButtonClick();

    public IEnumerator playMusic()
    {
        yield return new WaitForSeconds(0.1f);
        audio?.Play();
    }
}
