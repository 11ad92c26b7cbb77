using System.Numerics;
using Raylib_cs;
using Stovetide.Desktop.Host;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Drawing the game's scenes in the test window and reading the pixels back at canvas positions.</summary>
internal static class WindowShots
{
    private static readonly string ShotDir = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>The window at its usual size with the game's scenes and content ready, as the program starts them.</summary>
    public static void StartGame(GameRuntime runtime)
    {
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        runtime.Screen.Resize(GameWindow.Width, GameWindow.Height);
        GameScenes.Register(runtime.Scenes);
        GameContent.EnsureLoaded();
    }

    /// <summary>Stores every in-level tour as seen, so a level opens straight onto its customers.</summary>
    public static void ToursSeen(GameRuntime runtime)
    {
        for (int level = 1; level <= 15; level++)
            if (TutorialController.KeyOf(level) is { } key) runtime.Prefs.SetInt(key, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialGrill, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialRib, 1);
    }

    /// <summary>Steps and draws <paramref name="settle"/> frames, then captures one and keeps it under screenshots/.</summary>
    public static CapturedFrame Draw(GameRuntime runtime, SceneRenderer renderer, string file, int settle)
    {
        for (int i = 0; i < settle; i++)
        {
            runtime.Step(1f / 60f);
            GameHost.Present(runtime, renderer);
        }
        var frame = GameHost.Present(runtime, renderer, capture: true)!;
        Directory.CreateDirectory(ShotDir);
        frame.SavePng(Path.Combine(ShotDir, file));
        return frame;
    }

    /// <summary>The window pixel (origin top-left) showing a canvas point.</summary>
    public static (int x, int y) PixelOf(GameRuntime runtime, Vector2 canvas)
    {
        var s = runtime.Screen.CanvasToScreen(canvas);
        return ((int)MathF.Round(s.X), (int)MathF.Round(runtime.Screen.Height - s.Y));
    }

    public static (byte r, byte g, byte b) ColorAt(CapturedFrame frame, GameRuntime runtime, Vector2 canvas)
    {
        var (x, y) = PixelOf(runtime, canvas);
        return frame.At(x, y);
    }

    /// <summary>The share of pixels in a canvas rectangle that <paramref name="match"/> accepts.</summary>
    public static float Share(CapturedFrame frame, GameRuntime runtime, Vector2 centre, Vector2 size, Func<(byte r, byte g, byte b), bool> match)
    {
        var (x0, y0) = PixelOf(runtime, centre + new Vector2(-size.X, size.Y) / 2);
        var (x1, y1) = PixelOf(runtime, centre + new Vector2(size.X, -size.Y) / 2);
        int hits = 0, all = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++, all++)
            if (match(frame.At(x, y))) hits++;
        return all == 0 ? 0f : (float)hits / all;
    }
}
