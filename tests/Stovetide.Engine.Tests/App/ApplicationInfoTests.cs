/*
 * Checks what the game learns about its surroundings and does to them: network reachability, where
 * saved data lives, and which links reach the desktop. Probes and openers are replaced through the
 * runtime's App object, so no test touches a real network or browser. The data folder tests change
 * process-wide state, namely environment variables and the current directory, and must restore it
 * before the next test runs.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.App;

public class ApplicationInfoTests
{
    [Theory]
    [InlineData(false, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(false, false, NetworkReachability.NotReachable)]
    [InlineData(true, true, NetworkReachability.NotReachable)]
    public void The_network_is_what_the_probe_finds_and_never_there_offline(bool offline, bool found, NetworkReachability expected)
    {
        using var t = new TestRuntime(offline: offline);
        // The probe is swapped for a fixed answer. In the third row it says the network is there,
        // yet the offline option wins.
        t.Runtime.App.NetworkProbe = () => found;
        Assert.Equal(expected, Application.InternetReachability);
    }

    /// <summary>Sets environment variables for the length of a test and puts them back.</summary>
    private sealed class Env : IDisposable
    {
        /// <summary>
        /// Values from before the change, by name; null stands for a variable that was not set, and
        /// writing null back removes it again.
        /// </summary>
        private readonly Dictionary<string, string?> _saved = new();

        public Env(params (string name, string? value)[] vars)
        {
            foreach (var (name, value) in vars)
            {
                // The old value has to be read before the new one is written. Names must be
                // distinct: a repeated one would save the value set a moment earlier and restore
                // that.
                _saved[name] = Environment.GetEnvironmentVariable(name);
                Environment.SetEnvironmentVariable(name, value);
            }
        }

        public void Dispose()
        {
            foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
        }
    }

    [Theory]
    [InlineData("/tmp/explicit", "/tmp/env", "/tmp/xdg", "/tmp/explicit")]
    [InlineData(null, "/tmp/env", "/tmp/xdg", "/tmp/env")]
    [InlineData("  ", "/tmp/env", "/tmp/xdg", "/tmp/env")]
    [InlineData(null, null, "/tmp/xdg", "/tmp/xdg/Stovetide")]
    [InlineData(null, "", "", "~/.local/share/Stovetide")]
    public void The_data_folder_is_the_explicit_one_then_the_variable_then_the_user_data_folder(
        string? explicitDir, string? stovetideVar, string? xdgVar, string expected)
    {
        // Both variables are set in every row, if only to null, so values from the machine running
        // the tests cannot leak in.
        using var env = new Env(("STOVETIDE_DATA_DIR", stovetideVar), ("XDG_DATA_HOME", xdgVar));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // On Windows the two rows that fall through to the user data folder expect the application
        // data folder instead, whatever XDG_DATA_HOME says. The rows with an explicit folder or
        // the variable do not contain the name and stay as they are.
        if (OperatingSystem.IsWindows() && expected.Contains("Stovetide"))
            expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Stovetide");
        expected = Path.GetFullPath(expected.Replace("~", home));

        Assert.Equal(expected, ApplicationInfo.ResolveDataDir(explicitDir));
    }

    [Fact]
    public void A_relative_data_folder_is_made_absolute_and_the_store_saves_into_it()
    {
        using var dir = new TempDir();
        var before = Environment.CurrentDirectory;
        try
        {
            // A relative DataDir is resolved against the current directory, so this must come
            // before Create. The game is disposed at the end of the try block, before the old
            // directory is put back.
            Environment.CurrentDirectory = dir.Path;
            using var game = GameRuntime.Create(new RuntimeOptions { DataDir = "saves", LogToConsole = false });
            var expected = Path.Combine(dir.Path, "saves");
            Assert.Equal(expected, Application.PersistentDataPath);
            Assert.Equal(Path.Combine(expected, "prefs.json"), game.Prefs.FilePath);
            // The folder is made on the first save.
            Prefs.SetInt("Level", 1);
            Prefs.Save();
            Assert.True(File.Exists(Path.Combine(expected, "prefs.json")));
        }
        finally { Environment.CurrentDirectory = before; }
    }

    [Theory]
    [InlineData("https://example.com/stovetide?from=menu", "https://example.com/stovetide?from=menu")]
    [InlineData("HTTP://Example.com", "http://example.com/")]
    [InlineData("mailto:support@example.com", "mailto:support@example.com")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("steam://run/1", null)]
    [InlineData("not a link", null)]
    [InlineData("", null)]
    public void OpenURL_hands_only_web_and_mail_addresses_to_the_desktop(string url, string? opened)
    {
        using var t = new TestRuntime();
        using var log = new LogCapture();
        var handed = new List<string>();
        t.Runtime.App.UrlOpener = handed.Add;

        Application.OpenURL(url);

        if (opened == null)
        {
            Assert.Empty(handed);
            Assert.Single(log.At(LogLevel.Warning));
        }
        else Assert.Equal(new[] { opened }, handed);
    }
}
