/*
 * Checks the hearts interface by drawing it and reading colours back from the captured frame. One
 * test prepares saved values, loads the map, and examines the slots, the countdown and the
 * purchase popup; the other pauses a level and opens the leave popup from there. The private
 * helpers turn a graphic's canvas position into a pixel or a share of white, so the tests can
 * speak in canvas units.
 */
using System.Numerics;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws the hearts in the real window: the map's bar with a running countdown, the purchase popup, the leave-level popup.</summary>
[Collection(WindowCollection.Name)]
public sealed class HeartsSceneTests(WindowFixture window)
{
    [Fact]
    public void The_map_bar_shows_full_empty_and_iced_slots_a_countdown_and_the_purchase_popup_over_the_map()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        // One heart puts the edge between full and empty at slots 0 and 1, which are sampled
        // below. The values are stored before the map loads, so that its bar starts from them.
        runtime.Prefs.SetInt(PrefKeys.PlayerHeart, 1);
        runtime.Prefs.SetInt(PrefKeys.PlayerGems, 12);
        // A returning player: the map tour does not dim the bar.
        runtime.Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap2, 1);
        runtime.Scenes.Load(GameConstan.id_scene_map);

        var shot = Draw(runtime, "map-hearts.png", settle: 90);
        var bar = TopBarMap.instance!;
        var (r, g, b) = At(shot, runtime, bar.Heart[0]!);
        // Red has to be strong and green weak; a pale or white pixel has plenty of red too and
        // would pass on red alone.
        Assert.True(r > 180 && g < 120, $"a full heart is red, not {r},{g},{b}");
        (r, g, b) = At(shot, runtime, bar.Heart[1]!);
        Assert.False(r > 180 && g < 120, $"an empty slot is not red ({r},{g},{b})");
        (r, g, b) = At(shot, runtime, bar.Heart[4]!, new Vector2(-20, 0));
        // Slot 4 is sampled 20 canvas units to the side of its centre, and blue must outweigh red.
        Assert.True(b > r && b > 170, $"an iced slot is icy blue, not {r},{g},{b}");
        // Accepts 29 or 30 minutes, because the countdown may already have ticked below 30:00
        // while the frames were settling.
        Assert.Matches(@"^(29|30):\d\d$", bar.txtTimeHeart!.Value);
        // The string alone does not prove that anything was drawn. Thin digits cover little of the
        // 160 by 50 patch, so 8 percent of white is enough.
        Assert.True(WhiteShare(shot, runtime, bar.txtTimeHeart.Transform.CanvasPosition) > 0.08f, "the countdown is drawn");

        // Takes away the only heart, so the popup is shown with none left.
        GameConstan.AddHeart(-1);
        bar.buyHeart!.GameObject.SetActive(true);
        var popup = Draw(runtime, "map-buyheart.png", settle: 30);
        (r, g, b) = Pixel(popup, runtime, new Vector2(-600, -60));
        Assert.True(r > 230 && g > 220 && b > 190, $"the purchase card covers the map, not {r},{g},{b}");
    }

    [Fact]
    public void The_leave_level_popup_draws_over_the_paused_level()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Scenes.Load(LevelLaunch.Prepare(2));
        runtime.Step(1f / 60f);
        GameManage.instance!.PauseGame();
        // The leave popup is reached through the pause popup's own button handler, so the level
        // has to be paused first.
        GameManage.instance.popupPause.GetComponent<PauseGameControll>()!.ClickBackMap();

        var shot = Draw(runtime, "level-leave.png", settle: 30);
        var (r, g, b) = Pixel(shot, runtime, new Vector2(-500, 0));
        Assert.True(r > 230 && g > 220 && b > 190, $"the leave card covers the level, not {r},{g},{b}");
        // Time scale is static and would carry over into later tests.
        Time.TimeScale = 1f;
    }

    private CapturedFrame Draw(GameRuntime runtime, string file, int settle) => WindowShots.Draw(runtime, window.Renderer, file, settle);

    private static (byte r, byte g, byte b) At(CapturedFrame frame, GameRuntime runtime, Graphic graphic, Vector2 offset = default)
    {
        var c = graphic.Transform.CanvasPosition;
        return Pixel(frame, runtime, new Vector2(c.X, c.Y) + offset);
    }

    private static (byte r, byte g, byte b) Pixel(CapturedFrame frame, GameRuntime runtime, Vector2 canvas) => WindowShots.ColorAt(frame, runtime, canvas);

    private static float WhiteShare(CapturedFrame frame, GameRuntime runtime, Vector3 centre) =>
        WindowShots.Share(frame, runtime, new Vector2(centre.X, centre.Y), new Vector2(160, 50), p => p.r > 235 && p.g > 235 && p.b > 235);
}
