/*
 * Checks what analytics records by reading its file back from the data folder, one JSON object per
 * line. Lines parses the file, and Events narrows it to the records with an "event" property, in
 * file order, so tests can compare whole sequences. StartAnalytics installs a service in the
 * static HandleAnalytics.Service and steps the runtime until the dependency repair has ended.
 * Other tests reach the file through a launched game or a played level, or call AnalyticsFile
 * directly.
 */
using System.Text.Json;
using Stovetide.Engine;
using Stovetide.Game.Tests.EndScreens;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Records of other kinds, such as user properties or screens, are filtered out before the
    /// fields are read, since GetProperty throws on a missing name. A missing file counts as no
    /// events, so a test fails on its comparison and not on a file error.
    /// </summary>
    private static List<(string name, string parameter, double value)> Events(string dataDir)
    {
        var path = Path.Combine(dataDir, AnalyticsFile.FileName);
        if (!File.Exists(path)) return [];
        return Lines(dataDir).Where(e => e.TryGetProperty("event", out _))
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("parameter").GetString()!, e.GetProperty("value").GetDouble()))
            .ToList();
    }

    private static List<JsonElement> Lines(string dataDir)
    {
        var path = Path.Combine(dataDir, AnalyticsFile.FileName);
        // The documents are deliberately left undisposed here: each returned element reads from
        // its document's memory and would throw once that was disposed.
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
    }

    private static void StartAnalytics(GameTestRuntime rt, IAnalytics service)
    {
        // The service has to be in place before Ensure, because start-up takes its dependency
        // status from it.
        HandleAnalytics.Service = service;
        var analytics = HandleAnalytics.Ensure();
        rt.Step();
        // The repair runs in the background, so real time must pass for it to finish, and each
        // Step gives the main loop a chance to take up the result. The loop gives up after 500
        // rounds of at least 2 ms, about a second or more, and the assertion then fails instead of
        // the test hanging.
        for (int i = 0; i < 500 && analytics.Fixing; i++)
        {
            Thread.Sleep(2);
            rt.Step();
        }
        Assert.False(analytics.Fixing);
    }

    [Fact]
    public void Start_up_switches_collection_on_sets_the_sign_up_method_and_the_user_id()
    {
        using var game = new GameLaunch();
        game.MapTourSeen();
        game.Open(GameConstan.id_scene_map);
        game.Step();
        var lines = Lines(game.Rt.DataDir);
        Assert.Contains(lines, l => l.TryGetProperty("collection", out var on) && on.GetBoolean());
        Assert.Contains(lines, l => l.TryGetProperty("user_property", out var p) && p.GetString() == "sign_up_method"
            && l.GetProperty("value").GetString() == "Google");
        // Assert.Single also rejects a repeat, so the user id must be sent exactly once during
        // start-up.
        Assert.Single(lines, l => l.TryGetProperty("user_id", out var id) && id.GetString() == HandleAnalytics.UserId);
        Assert.Equal(DependencyStatus.Available, HandleAnalytics.THIS!.dependencyStatus);
    }

    [Fact]
    public void A_missing_folder_is_made_in_the_background_and_then_analytics_starts()
    {
        using var rt = new GameTestRuntime();
        // Neither "later" nor "analytics" exists yet, so the first dependency check cannot pass
        // and the repair has to create both levels.
        var folder = Path.Combine(rt.DataDir, "later", "analytics");
        StartAnalytics(rt, new AnalyticsFile(folder));
        Assert.Equal(DependencyStatus.Available, HandleAnalytics.THIS!.dependencyStatus);
        Assert.Single(Lines(Path.Combine(rt.DataDir, "later", "analytics")), l => l.TryGetProperty("user_id", out _));
        Assert.False(rt.Logged(LogLevel.Error, "analytics dependencies"));
    }

    [Fact]
    public void Dependencies_that_cannot_be_fixed_give_an_error_line_with_the_code_and_events_still_reach_the_service()
    {
        using var rt = new GameTestRuntime();
        // A plain file occupies the path the folder would need, so the folder cannot be created
        // and the repair has to fail.
        var blocker = Path.Combine(rt.DataDir, "blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        var seen = new List<string>();
        StartAnalytics(rt, new Recording(new AnalyticsFile(blocker), seen));
        Assert.True(rt.Logged(LogLevel.Error, "Could not resolve all analytics dependencies: UnavailableOther"));
        // A failed start-up stops before the user id is sent, yet the event logged next still gets
        // through to the service. Recording shows this even though the file behind it cannot be
        // written.
        Assert.DoesNotContain(seen, s => s.StartsWith("user_id", StringComparison.Ordinal));
        HandleAnalytics.LogEventWithFloat("LEVEL_PLAY_001", HandleAnalytics.ParamClick, 1f);
        Assert.Contains("event LEVEL_PLAY_001", seen);
    }

    [Theory]
    [InlineData("Map", null, "main")]
    [InlineData("Store", "popup", "popup")]
    public void The_current_screen_is_written_with_its_class(string screen, string? cls, string expected)
    {
        using var rt = new GameTestRuntime();
        HandleAnalytics.Service = new AnalyticsFile(rt.DataDir);
        // The call without a class exercises the default, which must come out as "main".
        if (cls == null) HandleAnalytics.LogCurrentScreen(screen);
        else HandleAnalytics.LogCurrentScreen(screen, cls);
        var line = Assert.Single(Lines(rt.DataDir));
        Assert.Equal(screen, line.GetProperty("screen").GetString());
        Assert.Equal(expected, line.GetProperty("screen_class").GetString());
    }

    // Notes what reaches the service, then passes it on.
    private sealed class Recording(IAnalytics inner, List<string> seen) : IAnalytics
    {
        /// <summary>
        /// The note is made before the call is passed on, so it counts as having reached the
        /// service whatever the inner one then does with it.
        /// </summary>
        public void LogEvent(string eventName, string? parameterName, float value) { seen.Add("event " + eventName); inner.LogEvent(eventName, parameterName, value); }
        /// <summary>
        /// The two dependency calls go through without a note; the inner service's real status is
        /// what steers start-up.
        /// </summary>
        public DependencyStatus CheckDependencies() => inner.CheckDependencies();
        public void FixDependencies() => inner.FixDependencies();
        public void SetCollectionEnabled(bool enabled) { seen.Add("collection"); inner.SetCollectionEnabled(enabled); }
        public void SetUserProperty(string name, string value) { seen.Add("user_property " + name); inner.SetUserProperty(name, value); }
        public void SetUserId(string id) { seen.Add("user_id " + id); inner.SetUserId(id); }
        public void SetCurrentScreen(string screenName, string screenClass) { seen.Add("screen " + screenName); inner.SetCurrentScreen(screenName, screenClass); }
    }

    [Fact]
    public void Play_on_level_7_writes_one_line()
    {
        using var game = new GameLaunch();
        game.Stand_in(3, "GamePlay");
        game.MapTourSeen();
        // The stored progress is 8 while the popup opens level 7. The expected LEVEL_PLAY_007
        // therefore shows that the event takes its number from the opened level.
        game.Prefs.SetInt("Levels", 8);
        game.Open(2);
        Assert.True(StartPopup.Open("level:7"));
        game.Step();
        game.Tap(MapController.instance!.levelScreen!.GetComponent<LevelScreen>()!.playButton!);
        Assert.Equal([("LEVEL_PLAY_007", "CLICK", 1.0)], Events(game.Rt.DataDir));
    }

    [Fact]
    public void A_win_on_level_12_writes_one_line()
    {
        using var s = new LevelScene(12, Timed(2));
        GameSetting.Current_Coins = 25;
        s.WaitForWin(40f);
        // The extra half second leaves room for a second, late win line, which the exact list
        // below would reject.
        s.Run(0.5f);
        Assert.Equal(["LEVEL_WIN_012"], Events(s.Test.DataDir).Select(e => e.name));
    }

    [Fact]
    public void A_loss_and_both_replays_write_one_line_each()
    {
        using var s = new LevelScene(20, Timed(2, star1: 10_000));
        // Declining the second chance ends the level in a loss. The Replay button on the lose card
        // and then the restart from the pause popup give the two replay lines, so the order of
        // these steps is the order of the expected list.
        s.Decline(s.Manage._CusBuyTime);
        s.Run(1f);
        s.Tap(s.Manage._gameLose, "Card/Replay");
        s.Test.Step(LevelScene.Frame);
        s.Run(0.5f);
        s.Manage.PauseGame();
        s.Manage.popupPause.GetComponent<PauseGameControll>()!.ResetGame();
        s.Test.Step(LevelScene.Frame);
        // The pause popup's restart is also an ad break, whose request has its own event.
        Assert.Equal(["LEVEL_FAIL_020", "REPLAY_LEVEL_020", "REPLAY_LEVEL_020"],
            Events(s.Test.DataDir).Select(e => e.name).Where(n => n != InterstitialAdapter.EventName));
    }

    [Fact]
    public void Every_interstitial_request_lands_in_the_file_ready_or_not()
    {
        using var game = new GameLaunch(offline: true);
        game.Open(GameConstan.id_scene_map);
        // Two requests in a row must give two identical lines: the event counts requests, not
        // adverts shown. The filter below keeps lines from opening the map out of the comparison.
        AdsC.interstitialAdapter.ShowInterstitial();
        AdsC.interstitialAdapter.ShowInterstitial();
        Assert.Equal([("AD_INTERSTITIAL", "Click", 1.0), ("AD_INTERSTITIAL", "Click", 1.0)],
            Events(game.Rt.DataDir).Where(e => e.name == InterstitialAdapter.EventName));
    }

    /// <summary>
    /// Shorter numbers are padded with zeros, 7 to 007 and 42 to 042, while 120 already has three
    /// digits and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(7, "LEVEL_WIN_007")]
    [InlineData(42, "LEVEL_WIN_042")]
    [InlineData(120, "LEVEL_WIN_120")]
    public void Level_numbers_have_at_least_three_digits(int level, string name) =>
        Assert.Equal(name, HandleAnalytics.LevelEventName(GameConstan.keyAnalytics_LevelWin, level));

    [Fact]
    public void A_full_file_is_rolled_aside_before_the_next_line()
    {
        using var rt = new GameTestRuntime();
        var file = new AnalyticsFile(rt.DataDir);
        // The file is filled to exactly RollBytes, so reaching the limit is enough to roll it. The
        // next event then starts a new file with a single line, and the old content moves to ".1"
        // at its full length. The filler is not JSON, which is why the lines are counted raw.
        File.WriteAllText(file.FilePath, new string('x', (int)AnalyticsFile.RollBytes));
        file.LogEvent("AD_INTERSTITIAL", "Click", 1f);
        Assert.Single(File.ReadAllLines(file.FilePath));
        Assert.Equal(AnalyticsFile.RollBytes, new FileInfo(file.FilePath + ".1").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_error_line_and_play_goes_on()
    {
        using var rt = new GameTestRuntime();
        var blocker = Path.Combine(rt.DataDir, "blocked");
        File.WriteAllText(blocker, "a file where the folder should be");
        var file = new AnalyticsFile(blocker);
        // Both writes fail, but neither throws into the caller and only one error line is logged,
        // so a broken folder does not flood the log.
        file.LogEvent("A", "CLICK", 1f);
        file.LogEvent("B", "CLICK", 1f);
        Assert.Single(rt.LogLines, l => l.level == LogLevel.Error && l.text.Contains("Analytics cannot be written"));
    }
}
