using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The configuration file read at each menu start: a downloaded copy when one is recorded, else the shipped one.
/// Its text is cached for the screens that read values later, a few values are copied into the store, and the
/// announcement is offered at most once a day.
/// </summary>
public sealed partial class MenuController
{
    public const string shippedPlist = "Raw/Stovetide.plist";

    /// <summary>Copied in this order; a key missing from the file stops the copying there.</summary>
    private static readonly string[] CopiedKeys =
    [
        GameConstan.custom_popup_name, GameConstan.custom_popup_text, GameConstan.custom_popup_url,
        GameConstan.custom_popup_canShow, GameConstan.KEY_VERSION_CODE,
    ];

    public void checkNewVersion()
    {
        var prefs = GameRuntime.Current.Prefs;
        var text = ReadConfigurationText();
        if (text == null) return;
        prefs.SetString(GameConstan.KEY_CONTENT_PLIST, text);

        var config = PlistReader.Parse(text);
        Log.Info("Content of plist menu::" + text);
        Log.Info("Version code:::" + prefs.GetString(GameConstan.KEY_VERSION_CODE, ""));

        foreach (var key in CopiedKeys)
        {
            if (!config.TryGetValue(key, out var value))
            {
                Log.Warning($"The configuration has no \"{key}\"; it and the keys after it keep their stored values.");
                break;
            }
            prefs.SetString(key, value);
        }

        if (prefs.GetString(GameConstan.KEY_VERSION_CODE, "") != Application.Version) return;
        if (prefs.GetString(GameConstan.custom_popup_canShow, "") != "YES") return;
        int today = WallClock.Now.Day;
        if (prefs.HasKey(PrefKeys.ShowCustomPopUp) && prefs.GetInt(PrefKeys.ShowCustomPopUp) == today) return;
        GameSetting.customPopup(prefs.GetString(GameConstan.custom_popup_name, ""),
            prefs.GetString(GameConstan.custom_popup_text, ""), prefs.GetString(GameConstan.custom_popup_url, ""));
        prefs.SetInt(PrefKeys.ShowCustomPopUp, today);
    }

    /// <summary>The downloaded file named under "PATH_PLIST" if it exists, else the shipped copy; null when neither reads.</summary>
    private static string? ReadConfigurationText()
    {
        var prefs = GameRuntime.Current.Prefs;
        var downloaded = prefs.GetString(GameConstan.PATH_PLIST, "");
        var path = downloaded.Length > 0 && File.Exists(downloaded)
            ? downloaded
            : Path.Combine(Application.DataPath, shippedPlist);
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The configuration {path} does not read ({e.Message}); the cached one stays.");
            return null;
        }
    }
}
