using Raylib_cs;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws the burger bar's level in the real window: banners over the customers, and the pause popup over everything.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameplaySceneTests(WindowFixture window)
{
    private static readonly string ShotDir = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void Waiting_customers_show_their_banners_and_the_pause_popup_covers_the_level()
    {
        var renderer = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        Raylib.SetWindowSize(GameWindow.Width, GameWindow.Height);
        runtime.Screen.Resize(GameWindow.Width, GameWindow.Height);
        GameScenes.Register(runtime.Scenes);
        GameContent.EnsureLoaded();
        runtime.Scenes.Load(LevelLaunch.Prepare(12));
        GameSetting.ListTimeCusRandom = [1f, 1f];
        for (int i = 0; i < 60 * 40 && GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Count(c => c.isOrder) < 4; i++)
            runtime.Step(1f / 60f);

        var shot = Draw(runtime, "level12.png");
        foreach (var c in GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Where(c => c.isOrder))
        {
            var centre = c._OrderBanner.Transform.CanvasPosition;
            float share = CreamShare(shot, runtime, new System.Numerics.Vector2(centre.X, centre.Y + 14), new System.Numerics.Vector2(170, 130));
            Assert.True(share > 0.25f, $"the banner of {c.Name} is {share:P0} cream");
        }

        GameManage.instance.PauseGame();
        var paused = Draw(runtime, "level12-paused.png", settle: 20);
        var (cx, cy) = Pixel(runtime, new System.Numerics.Vector2(-400, 0));
        Assert.True(Cream(paused.At(cx, cy)), $"pause card at {cx},{cy} is {paused.At(cx, cy)}");
        Time.TimeScale = 1f;
    }

    private CapturedFrame Draw(GameRuntime runtime, string file, int settle = 2)
    {
        for (int i = 0; i < settle; i++)
        {
            runtime.Step(1f / 60f);
            GameHost.Present(runtime, window.Renderer);
        }
        var frame = GameHost.Present(runtime, window.Renderer, capture: true)!;
        Directory.CreateDirectory(ShotDir);
        frame.SavePng(Path.Combine(ShotDir, file));
        return frame;
    }

    private static bool Cream((byte r, byte g, byte b) p) => p.r > 230 && p.g > 220 && p.b > 190;

    /// <summary>The share of cream pixels in a canvas rectangle.</summary>
    private static float CreamShare(CapturedFrame frame, GameRuntime runtime, System.Numerics.Vector2 centre, System.Numerics.Vector2 size)
    {
        var (x0, y0) = Pixel(runtime, centre + new System.Numerics.Vector2(-size.X, size.Y) / 2);
        var (x1, y1) = Pixel(runtime, centre + new System.Numerics.Vector2(size.X, -size.Y) / 2);
        int cream = 0, all = 0;
        for (int y = y0; y < y1; y++)
        for (int x = x0; x < x1; x++, all++)
            if (Cream(frame.At(x, y))) cream++;
        return all == 0 ? 0f : (float)cream / all;
    }

    private static (int x, int y) Pixel(GameRuntime runtime, System.Numerics.Vector2 canvas)
    {
        var s = runtime.Screen.CanvasToScreen(canvas);
        return ((int)MathF.Round(s.X), (int)MathF.Round(runtime.Screen.Height - s.Y));
    }
}
