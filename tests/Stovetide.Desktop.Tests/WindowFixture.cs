using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;

namespace Stovetide.Desktop.Tests;

/// <summary>Checks that a display is there for the window tests, and says how to get one when it is not.</summary>
internal static class Display
{
    public static void Require()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Assert.Fail("The window tests need a display and there is none (DISPLAY is not set). Run them under Xvfb: xvfb-run -a dotnet test");
    }
}

/// <summary>The real window, opened once for every window test of the run (raylib has one window per process).</summary>
public sealed class WindowFixture : IDisposable
{
    private SceneRenderer? _renderer;

    internal SceneRenderer Renderer
    {
        get
        {
            Display.Require();
            if (_renderer != null) return _renderer;
            if (!GameWindow.Open(vsync: false, out var problem)) Assert.Fail(GameWindow.Explain(problem));
            FontLibrary.Install();
            return _renderer = new SceneRenderer();
        }
    }

    public void Dispose()
    {
        _renderer?.Dispose();
        GameWindow.Close();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

/// <summary>A fresh headless runtime with its own data folder, removed afterwards.</summary>
internal sealed class TestRuntime : IDisposable
{
    public GameRuntime Runtime { get; }
    private readonly string _dataDir;

    public TestRuntime()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "stovetide-desktop-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Runtime = GameRuntime.Create(new RuntimeOptions { DataDir = _dataDir, Seed = 1, LogToConsole = false });
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }
}
