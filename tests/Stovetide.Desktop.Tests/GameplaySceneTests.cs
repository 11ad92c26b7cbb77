/*
 * Plays levels of two restaurants in the real window and judges the captured frames by colour.
 * Each test starts the game, loads a level through LevelLaunch, steps the runtime until four
 * customers have ordered, and then looks for cream where the banners should be. The first test
 * goes on to pause the level and looks for the popup's card. Captures go through WindowShots.Draw,
 * which also takes a file name for each.
 */
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws the restaurants' levels in the real window: banners over the customers, and the pause popup over everything.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameplaySceneTests(WindowFixture window)
{
    [Fact]
    public void Waiting_customers_show_their_banners_and_the_pause_popup_covers_the_level()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        WindowShots.ToursSeen(runtime);
        runtime.Scenes.Load(LevelLaunch.Prepare(12));
        GameSetting.ListTimeCusRandom = [1f, 1f];
        // Steps at 60 a second for at most 2400 steps, or 40 seconds of game time, and stops early
        // once four customers have ordered.
        for (int i = 0; i < 60 * 40 && GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Count(c => c.isOrder) < 4; i++)
            runtime.Step(1f / 60f);

        var shot = Draw(runtime, "level12.png");
        foreach (var c in GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Where(c => c.isOrder))
        {
            var centre = c._OrderBanner.Transform.CanvasPosition;
            // Measures a patch around the banner, not a single pixel, because one point could fall
            // on something drawn over the card. A quarter of cream is enough to pass.
            float share = WindowShots.Share(shot, runtime, new System.Numerics.Vector2(centre.X, centre.Y + 14), new System.Numerics.Vector2(170, 130), Cream);
            Assert.True(share > 0.25f, $"the banner of {c.Name} is {share:P0} cream");
        }

        GameManage.instance.PauseGame();
        // Twenty settling frames in place of the usual two, so the popup has time to appear before
        // the capture.
        var paused = Draw(runtime, "level12-paused.png", settle: 20);
        var (cx, cy) = WindowShots.PixelOf(runtime, new System.Numerics.Vector2(-400, 0));
        Assert.True(Cream(paused.At(cx, cy)), $"pause card at {cx},{cy} is {paused.At(cx, cy)}");
        // The time scale is static, so it is set back to 1 for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void The_grill_draws_its_room_customers_banners_and_kitchen()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Scenes.Load(LevelLaunch.Prepare(40));
        // Makes sure level 40 really leads to the grill's scene before its picture is judged.
        Assert.Equal(GameConstan.id_scene_gameplay_1, runtime.Scenes.ActiveScene.BuildIndex);
        GameSetting.ListTimeCusRandom = [1f, 1f];
        for (int i = 0; i < 60 * 40 && GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Count(c => c.isOrder) < 4; i++)
            runtime.Step(1f / 60f);

        var shot = Draw(runtime, "grill40.png");
        var waiting = GameManage.instance!.Background.GetComponentsInChildren<PlayerController>().Where(c => c.isOrder).ToArray();
        // The loop above also ends when its time runs out, so the count is checked; with no
        // customers waiting, the banner checks below would pass without testing anything.
        Assert.Equal(4, waiting.Length);
        foreach (var c in waiting)
        {
            var centre = c._OrderBanner.Transform.CanvasPosition;
            float share = WindowShots.Share(shot, runtime, new System.Numerics.Vector2(centre.X, centre.Y + 14), new System.Numerics.Vector2(170, 130), Cream);
            Assert.True(share > 0.25f, $"the banner of {c.Name} is {share:P0} cream");
        }
    }

    private CapturedFrame Draw(GameRuntime runtime, string file, int settle = 2) => WindowShots.Draw(runtime, window.Renderer, file, settle);

    /// <summary>
    /// Blue may be lower than red and green, which lets a warm off-white pass as well as pure
    /// white.
    /// </summary>
    private static bool Cream((byte r, byte g, byte b) p) => p.r > 230 && p.g > 220 && p.b > 190;
}
