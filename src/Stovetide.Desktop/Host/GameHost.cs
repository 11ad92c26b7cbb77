using System.Reflection;
using Raylib_cs;
using Stovetide.Desktop.Audio;
using Stovetide.Desktop.Cli;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Host;

/// <summary>
/// The desktop program: opens the window, runs the game at a fixed 60 steps a second, draws every frame,
/// feeds the mouse in and the sound out, and hands window events (close, focus) to the game.
/// </summary>
internal sealed class GameHost
{
    private readonly GameRuntime _runtime;
    private readonly SceneRenderer _renderer;
    private readonly PointerInput _input;
    private readonly FixedStepClock _clock = new();
    private readonly bool _scripted;

    /// <param name="scripted">A run that must come out the same every time: full screen is neither restored nor toggled.</param>
    public GameHost(GameRuntime runtime, SceneRenderer renderer, PointerInput input, bool scripted)
    {
        _runtime = runtime;
        _renderer = renderer;
        _input = input;
        _scripted = scripted;
    }

    public static string Version
    {
        get
        {
            var v = typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
            int plus = v.IndexOf('+');
            return plus < 0 ? v : v[..plus];
        }
    }

    public static int Run(LaunchOptions launch)
    {
        bool scripted = launch.ScreenshotPath != null || launch.Frames != null;
        FontLibrary.Preload(() => GameBootstrap.ExistingCache(launch.DataDir));
        // The game's own start (data folder, preferences, tables, the font's atlas) needs no window, and opening the
        // window is most of a start-up: it runs on a worker meanwhile.
        Task<GameRuntime?>? starting = null;
        bool opened = GameWindow.Open(vsync: !scripted, out var problem, () => starting = Task.Run(() => Start(launch)));
        try
        {
            using var runtime = starting?.GetAwaiter().GetResult();
            if (!opened)
            {
                Console.Error.WriteLine(GameWindow.Explain(problem));
                return 1;
            }
            if (runtime == null) return 1;
            using var audio = RaylibAudioBackend.Open();
            runtime.Audio.Backend = audio;
            using var renderer = new SceneRenderer(GameContent.Cache);
            // A sound device plays every clip sooner or later: synthesise (or read) them on worker threads now.
            if (audio is not SilentAudioBackend) _ = Task.Run(() => GameContent.Sounds.Synthesise());

            GameBootstrap.StorePreferences(runtime.Prefs, launch.Sets);
            // LaunchCheck has made sure the scene is there, and that --open agrees with it.
            int? direct = launch.Scene ?? (launch.Open != null ? StartPopup.SceneOf(launch.Open) : null);
            int scene = launch.Level is int level ? LevelLaunch.Prepare(level) : direct ?? GameBootstrap.StartupScene;
            runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (direct != null || launch.Level != null) GameBootstrap.BeforeDirectScene();
            if (!scripted && FullScreen.Wanted(runtime.Prefs)) FullScreen.Set(true);
            runtime.Scenes.Load(scene);
            // Its first art page is read from the cache on a worker while the first frame is stepped.
            renderer.Sprites.Prefetch(runtime);
            SavingNotice.ShowIfNeeded();
            var bot = launch.Bot is { } skill ? new KitchenBot(runtime, skill) : null;
            using var input = PointerInput.ForWindow();
            return new GameHost(runtime, renderer, input, scripted).Loop(launch, bot);
        }
        finally
        {
            GameWindow.Close();
        }
    }

    /// <summary>The runtime with the game's scenes, content cache, font and tables ready; null (said on stderr) when the game data is broken.</summary>
    private static GameRuntime? Start(LaunchOptions launch)
    {
        var runtime = GameRuntime.Create(new RuntimeOptions
        {
            DataDir = launch.DataDir, Seed = launch.Seed, Offline = launch.Offline, DevMode = launch.Dev,
            LogToFile = true, Version = Version,
        });
        try
        {
            GameContent.Cache = GameBootstrap.OpenCache(runtime);
            FontLibrary.Install(GameContent.Cache);
            GameBootstrap.Attach(runtime);
            if (GameBootstrap.Prepare())
            {
                SpriteLoader.WarmUp();
                // The menu reads its configuration in its first frame: the XML reader warms up while the window opens.
                _ = PlistReader.WarmUp();
                return runtime;
            }
        }
        catch
        {
            runtime.Dispose();
            throw;
        }
        runtime.Dispose();
        return null;
    }

    private int Loop(LaunchOptions launch, KitchenBot? bot)
    {
        // Scripted runs (a screenshot, a fixed number of frames) take exactly one step per frame, so they come out the same every time.
        int? frames = launch.Frames ?? (launch.ScreenshotPath != null ? 1 : null);
        bool scripted = _scripted;
        bool focused = true;
        int targetFps = -1;
        double last = Raylib.GetTime();
        int exitCode = 0;
        string? open = launch.Open;

        for (int frame = 1; ; frame++)
        {
            if (open != null && StartPopup.Open(open)) open = null;
            if (Raylib.WindowShouldClose() || _runtime.App.IsQuitRequested) break;
            if (!scripted)
            {
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused) _runtime.Pause(!(focused = nowFocused));
                if (_runtime.App.TargetFrameRate != targetFps) Raylib.SetTargetFPS(targetFps = _runtime.App.TargetFrameRate);
            }

            double now = Raylib.GetTime();
            int steps = scripted ? 1 : _clock.Advance(now - last);
            last = now;
            bool final = frame >= frames;
            var shot = Frame(steps, bot, capture: final && launch.ScreenshotPath != null);
            if (shot != null) exitCode = Save(shot, launch.ScreenshotPath!);
            if (final) break;
        }
        if (!scripted) Log.Info(_runtime.App.IsQuitRequested ? "Quit from the game" : "Window closed");
        _runtime.Quit();
        return exitCode;
    }

    /// <summary>
    /// One frame of the window: the input that arrived since the last one, <paramref name="steps"/> game steps, the picture.
    /// The input is queued before the steps, so a frame with no step keeps it for the next.
    /// </summary>
    public CapturedFrame? Frame(int steps, KitchenBot? bot = null, bool capture = false)
    {
        _runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Poll(_runtime.Events, _runtime.Screen.Height);
        KeyCommands.Poll(_runtime.Events, _runtime.Prefs, fullScreenAllowed: !_scripted);
        for (int i = 0; i < steps; i++)
        {
            _runtime.Step(FixedStepClock.Step);
            bot?.Tick();
        }
        return Present(_runtime, _renderer, capture);
    }

    /// <summary>Draws one frame of the scene into the window; with <paramref name="capture"/>, returns its pixels too.</summary>
    public static CapturedFrame? Present(GameRuntime runtime, SceneRenderer renderer, bool capture = false)
    {
        runtime.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        renderer.Draw(runtime);
        var frame = capture ? CapturedFrame.Grab() : null;
        Raylib.EndDrawing();
        return frame;
    }

    private static int Save(CapturedFrame shot, string path)
    {
        try
        {
            shot.SavePng(path);
            Log.Info($"Screenshot saved to {Path.GetFullPath(path)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"stovetide: could not save the screenshot to '{path}': {e.Message}");
            return 1;
        }
    }
}
