using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The game's real scenes on the headless runtime: launch from scene 0 or open a scene directly, step, and look around.</summary>
public sealed class GameLaunch : IDisposable
{
    public GameTestRuntime Rt { get; }
    public GameRuntime Runtime => Rt.Runtime;
    public PreferenceStore Prefs => Rt.Prefs;
    /// <summary>Scenes loaded so far, by name, in order.</summary>
    public List<string> Loaded { get; } = new();

    private readonly int _width, _height;
    private readonly int? _leaveOut;
    private int _programStarts;

    /// <param name="leaveOut">A scene this build lacks (to see how the game copes without it).</param>
    /// <param name="offline">As --offline: no network, whatever this machine has.</param>
    public GameLaunch(int width = 1024, int height = 768, bool devMode = false, Action<string>? beforeStart = null, int? leaveOut = null, bool offline = false,
        int seed = 1)
    {
        Rt = new GameTestRuntime(seed, devMode: devMode, beforeStart: beforeStart, offline: offline);
        (_width, _height, _leaveOut) = (width, height, leaveOut);
        Wire();
    }

    private void Wire()
    {
        Runtime.Screen.Resize(_width, _height);
        GameScenes.Register(Runtime.Scenes, _leaveOut);
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
    }

    /// <summary>Closes the game's interstitial card, as a player would, when one is up; true when it was.</summary>
    public bool CloseAdCard()
    {
        if (AdCard.InterstitialClose() is not { } close) return false;
        Tap(close);
        return true;
    }

    /// <summary>A returning player: the map tour's level steps are behind them, so nothing dims the map.</summary>
    public void MapTourSeen()
    {
        Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        Prefs.SetInt(PrefKeys.TutorialMap2, 1);
    }

    public string Active => SceneManager.GetActiveScene().Name;
    public int ActiveIndex => SceneManager.GetActiveScene().BuildIndex;

    /// <summary>Starts the game as the desktop does: scene 0.</summary>
    public void Launch() => SceneManager.LoadScene(0);

    /// <summary>What a new start of the program sees: the same store, nothing else.</summary>
    public void Relaunch()
    {
        Rt.Restart();
        Loaded.Clear();
        Launch();
    }

    /// <summary>
    /// A new start of the program as the desktop makes it: a new process reads the store from disk, loads the
    /// tables (their first writer on a fresh store), then opens scene 0.
    /// </summary>
    public void StartProgram()
    {
        // The runtime made with this launch is the first process; every later start is a new one.
        if (_programStarts++ > 0 || Loaded.Count > 0)
        {
            Rt.Reopen();
            Loaded.Clear();
            Wire();
        }
        DatabaseManager.EnsureLoaded();
        Launch();
    }

    /// <summary>Opens a scene directly and runs its first frame.</summary>
    public void Open(int index)
    {
        SceneManager.LoadScene(index);
        Step();
    }

    public void Step(float dt = 1f / 60f) => Runtime.Step(dt);
    public void Run(float seconds) => Runtime.Run(seconds);

    public T Find<T>() where T : class => GameObject.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the scene.");

    public GameObject Object(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"No object at {path}.");

    public void Tap(GameObject target)
    {
        Runtime.Events.Tap(target);
        Step();
    }

    public void Tap(string path) => Tap(Object(path));

    /// <summary>Registers a bare scene under an index the game has not built yet (a gameplay or upgrade screen).</summary>
    public void Stand_in(int index, string name, Action<Scene>? build = null) =>
        Runtime.Scenes.Register(index, name, build ?? (s => new GameObject(name, s)));

    public void Dispose() => Rt.Dispose();
}
