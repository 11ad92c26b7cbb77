using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>
/// A fresh headless runtime reading the built content folder, with its own data folder; being new, it is a new game.
/// Collects the log for assertions.
/// </summary>
public sealed class GameTestRuntime : IDisposable
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public GameRuntime Runtime { get; private set; }
    public string DataDir { get; }
    public List<(LogLevel level, string text)> LogLines { get; } = new();

    private readonly RuntimeOptions _options;

    /// <param name="beforeStart">Called with the data folder before the runtime opens it (to lay a file in it).</param>
    /// <param name="offline">As --offline; otherwise the network is always there, whatever this machine has.</param>
    public GameTestRuntime(int seed = 1, string? contentRoot = null, bool devMode = false, Action<string>? beforeStart = null, bool offline = false)
    {
        WallClock.Reset();
        DataDir = Path.Combine(Path.GetTempPath(), "stovetide-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Log.Written += OnLog;
        beforeStart?.Invoke(DataDir);
        _options = new RuntimeOptions { DataDir = DataDir, ContentRoot = contentRoot ?? ContentRoot, Seed = seed, LogToConsole = false, DevMode = devMode, Offline = offline };
        Runtime = Create(_options);
    }

    public PreferenceStore Prefs => Runtime.Prefs;

    public void Step(float dt = 1f / 60f) => Runtime.Step(dt);

    /// <summary>Replaces a shipped text resource for this runtime.</summary>
    public void Override(string path, string? text) => Runtime.Resources.Override(path, text);

    /// <summary>What a new start of the game sees: the same store, no live holders.</summary>
    public void Restart() => Runtime.Slots.Clear();

    /// <summary>A new process: the store read back from disk (what was not saved is gone), no live holders.</summary>
    public void Reopen()
    {
        Runtime = Create(_options);
    }

    private static GameRuntime Create(RuntimeOptions options)
    {
        var runtime = GameRuntime.Create(options);
        runtime.App.NetworkProbe = () => true;
        return runtime;
    }

    public bool Logged(LogLevel level, string part) => LogLines.Exists(l => l.level == level && l.text.Contains(part, StringComparison.Ordinal));

    private void OnLog(LogLevel level, string text) => LogLines.Add((level, text));

    public void Dispose()
    {
        Log.Written -= OnLog;
        Runtime.Dispose();
        WallClock.Reset();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }
}
