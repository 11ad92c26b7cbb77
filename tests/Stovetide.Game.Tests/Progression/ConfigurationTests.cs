/*
 * Runs MenuController.checkNewVersion on a bare menu object, without the menu scene, and reads the
 * results from the preferences and the log. A test either writes a property list to the data
 * folder and stores its path, or leaves the path unset so that the shipped file is used. The clock
 * is pinned in the constructor, which lets the once-a-day rule be tested by advancing it.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The configuration file read at each menu start: its source, the cache, the copied keys and the once-a-day announcement.</summary>
public sealed class ConfigurationTests : IDisposable
{
    private readonly GameTestRuntime _rt = new();
    private readonly MenuController _menu;

    /// <summary>
    /// The runtime is a field initialiser, so it exists before this body creates the menu object in
    /// it. The 14th set here is the day number the tests expect to find stored.
    /// </summary>
    public ConfigurationTests()
    {
        _menu = new GameObject("Menu").AddComponent<MenuController>();
        WallClock.Set(new DateTime(2026, 3, 14, 10, 0, 0));
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Values are inserted without escaping, so they must not contain XML markup characters.
    /// </summary>
    private static string Plist(params (string key, string value)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"UTF-8\"?><plist version=\"1.0\"><dict>"
        + string.Concat(entries.Select(e => $"<key>{e.key}</key><string>{e.value}</string>"))
        + "</dict></plist>";

    private static (string, string)[] Announcement(string version, string canShow) =>
    [
        ("custom_popup_name", "News"), ("custom_popup_text", "The grill is open"), ("custom_popup_url", "https://stovetide.example/n"),
        ("CanshowCustomPopup", canShow), ("Version", version), ("AdsOnMenu", "ON"),
    ];

    private void Downloaded(string text)
    {
        var path = Path.Combine(_rt.DataDir, "downloaded.plist");
        File.WriteAllText(path, text);
        _rt.Prefs.SetString(GameConstan.PATH_PLIST, path);
    }

    /// <summary>
    /// Counts over the whole log, so the number adds up across calls within a test.
    /// </summary>
    private int Announced => _rt.LogLines.Count(l => l.text.StartsWith("Announcement", StringComparison.Ordinal));

    [Fact]
    public void Without_a_downloaded_file_the_shipped_one_is_read_cached_and_copied()
    {
        _menu.checkNewVersion();

        var shipped = File.ReadAllText(Path.Combine(GameTestRuntime.ContentRoot, "Raw", "Stovetide.plist"));
        Assert.Equal(shipped, _rt.Prefs.GetString(GameConstan.KEY_CONTENT_PLIST));
        Assert.Equal("1.0.0", _rt.Prefs.GetString("Version"));
        Assert.Equal("NO", _rt.Prefs.GetString("CanshowCustomPopup"));
        Assert.Equal("The grill is open!", _rt.Prefs.GetString("custom_popup_name"));
        Assert.Equal(0, Announced);
    }

    [Fact]
    public void The_announcement_shows_once_a_day_for_this_version_only()
    {
        Downloaded(Plist(Announcement("1.0.0", "YES")));

        _menu.checkNewVersion();
        // The first call stores 14, the day of the month; the second finds the same day and stays
        // silent. A day later 15 differs from 14 and it announces again.
        _menu.checkNewVersion();
        Assert.Equal(1, Announced);
        Assert.Equal(14, _rt.Prefs.GetInt(PrefKeys.ShowCustomPopUp));
        Assert.True(_rt.Logged(LogLevel.Info, "Announcement \"News\": The grill is open https://stovetide.example/n"));

        WallClock.Advance(TimeSpan.FromDays(1));
        _menu.checkNewVersion();
        Assert.Equal(2, Announced);
        Assert.Equal(15, _rt.Prefs.GetInt(PrefKeys.ShowCustomPopUp));
    }

    [Theory]
    [InlineData("2.0.0", "YES")]
    [InlineData("1.0.0", "NO")]
    [InlineData("1.0.0", "yes")]
    public void Another_version_or_anything_but_YES_never_announces(string version, string canShow)
    {
        // A day other than the clock's 14, so the date cannot be what holds the announcement back.
        // It must also stay 3, as the day is stored only when something is announced. The
        // lower-case case shows that YES is matched by case.
        _rt.Prefs.SetInt(PrefKeys.ShowCustomPopUp, 3);
        Downloaded(Plist(Announcement(version, canShow)));

        _menu.checkNewVersion();

        Assert.Equal(0, Announced);
        Assert.Equal(3, _rt.Prefs.GetInt(PrefKeys.ShowCustomPopUp));
    }

    [Fact]
    public void A_missing_key_stops_the_copying_there_and_the_later_keys_keep_their_values()
    {
        _rt.Prefs.SetString("CanshowCustomPopup", "old");
        _rt.Prefs.SetString("Version", "0.9");
        // CanshowCustomPopup is missing. Version is in the file yet keeps 0.9, so the copying
        // follows the menu's own key order, in which Version comes after the gap, and what was
        // copied before it stays.
        Downloaded(Plist(("custom_popup_name", "A"), ("custom_popup_text", "B"), ("custom_popup_url", "C"), ("Version", "1.0.0")));

        _menu.checkNewVersion();

        Assert.Equal("C", _rt.Prefs.GetString("custom_popup_url"));
        Assert.Equal(("old", "0.9"), (_rt.Prefs.GetString("CanshowCustomPopup"), _rt.Prefs.GetString("Version")));
    }

    [Fact]
    public void A_text_that_is_not_a_property_list_is_cached_and_copies_nothing()
    {
        _rt.Prefs.SetString("custom_popup_name", "kept");
        Downloaded("not a plist at all");

        _menu.checkNewVersion();

        // The raw text is cached even though it cannot be parsed.
        Assert.Equal("not a plist at all", _rt.Prefs.GetString(GameConstan.KEY_CONTENT_PLIST));
        Assert.Equal("kept", _rt.Prefs.GetString("custom_popup_name"));
    }

    [Fact]
    public void The_menu_copies_AdsOnMenu_from_the_refreshed_cache_each_time_it_starts()
    {
        Downloaded(Plist(Announcement("1.0.0", "NO")));
        // The old cache says OFF and the download says ON. Ending with ON proves that the first
        // frame refreshes the cache before it copies the key from it.
        _rt.Prefs.SetString(GameConstan.KEY_CONTENT_PLIST, Plist(("AdsOnMenu", "OFF")));

        _rt.Step();

        Assert.Equal("ON", _rt.Prefs.GetString("AdsOnMenu"));
        Assert.Equal(1, _rt.Prefs.GetInt(PrefKeys.NumberOpenGame));
    }
}
