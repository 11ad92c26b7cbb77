/*
 * Covers two kinds of network trouble. FlakyScores wraps the running service, fails the first
 * requests for the scores and forwards the rest, while the panel is watched for how often it asks
 * and what it shows. The last test runs the internet probe on an offline runtime.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

public class LeaderboardRetryTests
{
    /// <summary>The local network, but its scores path fails the first <c>failures</c> times.</summary>
    private sealed class FlakyScores(ISocialService inner, int failures) : ISocialService
    {
        /// <summary>
        /// Counts the requests for the scores path, both failed and forwarded.
        /// </summary>
        public int Asked;
        public bool IsInitialized => inner.IsInitialized;
        public bool IsLoggedIn => inner.IsLoggedIn;
        public void Init(Action onComplete) => inner.Init(onComplete);
        public void ActivateApp() => inner.ActivateApp();
        public bool HasPermission(string permission) => inner.HasPermission(permission);
        public void LogIn(IReadOnlyList<string> permissions, Action<bool> onResult) => inner.LogIn(permissions, onResult);
        public void LogOut() => inner.LogOut();
        public void Api(string path, string method, IReadOnlyDictionary<string, string>? form, Action<SocialAnswer> onAnswer)
        {
            // The path is compared first, so other requests are not counted. Asked++ gives the
            // count before this request: with failures at 2, it yields 0 and 1, which fail, then
            // 2, which goes on to the real service.
            if (path == FBManager.getScoreAPIString && Asked++ < failures) { onAnswer(new SocialAnswer(null, "busy")); return; }
            inner.Api(path, method, form, onAnswer);
        }
        public void AppRequest(string message, IReadOnlyList<string> to, string title, Action<bool> onAnswer) => inner.AppRequest(message, to, title, onAnswer);
        public void ShareLink(string uri, string title, string description, string pictureUri, Action<bool> onAnswer) => inner.ShareLink(uri, title, description, pictureUri, onAnswer);
        public void LogAppEvent(string name, float value, IReadOnlyDictionary<string, object> parameters) => inner.LogAppEvent(name, value, parameters);
        public void OpenGamePage(Action<bool> onReturn) => inner.OpenGamePage(onReturn);
    }

    [Theory]
    [InlineData(2, 3, true)]
    [InlineData(5, 3, false)]
    public void The_scores_are_asked_again_at_most_twice_then_the_panel_says_so(int failures, int asked, bool shown)
    {
        using var map = new FriendsMap(FriendsMap.Playing(("Jo", 10)), prefs: p => { p.SetInt(PrefKeys.LoginFB, 1); p.SetString(PrefKeys.SocialToken, "t"); });
        var flaky = new FlakyScores(SocialNetwork.Service, failures);
        // The swap comes after the map has opened, when there is a service to wrap, and before
        // Show, so that the panel's requests pass through the wrapper.
        SocialNetwork.Service = flaky;
        map.Show();
        // Show runs a single step, so the retries must be finished by then. A delay between them
        // would break this check.
        Assert.Equal(asked, flaky.Asked);
        Assert.Equal(shown, map.Panel.listLeaderboard.Count > 0);
        if (!shown) Assert.Equal("The friends' scores could not be loaded.", map.Panel.infoText!.Value);
    }

    [Fact]
    public void Offline_the_internet_probe_says_no_internet()
    {
        using var rt = new GameTestRuntime(offline: true);
        var probe = new GameObject("Probe").AddComponent<InternetChecker>();
        rt.Step();
        Assert.False(probe.Reachable);
        Assert.True(rt.Logged(LogLevel.Info, "No Internet :("));
    }
}
