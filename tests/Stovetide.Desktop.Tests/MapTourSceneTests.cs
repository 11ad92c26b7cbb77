/*
 * Drives the tutorial of the map scene step by step and judges it by the colours of pixels drawn
 * in a real window. Each test starts a fresh runtime, writes the prefs that choose the tour step
 * before loading the map scene, taps its way to that step, then draws a frame and samples it. The
 * window and the game's static instances are shared, so the class joins the window collection,
 * whose tests xunit does not run in parallel. Colour checks use loose ranges rather than exact
 * values.
 */
using System.Numerics;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws the map tour in the real window: the welcome over level 1, the popup's Play, and Upgrade at level 5.</summary>
[Collection(WindowCollection.Name)]
public sealed class MapTourSceneTests(WindowFixture window)
{
    [Fact]
    public void A_new_player_sees_level_one_lit_in_the_dimmed_map_and_then_the_popup_s_play()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Scenes.Load(GameConstan.id_scene_map);

        var shot = WindowShots.Draw(runtime, window.Renderer, "map-tour-step0.png", settle: 60);
        var level1 = LoadData.instance!.Drag_Level[0].imageButton!;
        // Canvas y grows upwards, so this samples 40 units right of and 30 below the level
        // button's centre.
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, level1.CanvasCenter + new Vector2(40, -30));
        Assert.True(r > 200 && g > 140, $"level 1 shines through the spotlight, not {r},{g},{b}");
        (r, g, b) = WindowShots.ColorAt(shot, runtime, new Vector2(300, 110));
        Assert.True(r > 230 && g > 220 && b > 190, $"the hint card is cream, not {r},{g},{b}");
        // This point lies outside the spotlight and the hint card, so only the darkened map can
        // show here.
        Assert.True(Dimmed(shot, runtime, new Vector2(-300, -420)), "the map around is dimmed");

        // The order matters: the OK of step 0 brings up step 1, and the lit level of step 1 opens
        // the popup that step 3 points at.
        Tap(runtime, "Canvas/TutorialMap/Step0/Hint/OK");
        Tap(runtime, "Canvas/TutorialMap/Step1/Level1/Face");
        shot = WindowShots.Draw(runtime, window.Renderer, "map-tour-step3.png", settle: 70);
        var play = GameObject.Find("Canvas/TutorialMap/Step3/Play")!.GetComponent<Image>()!;
        Assert.True(play.GameObject.ActiveInHierarchy);
        (r, g, b) = WindowShots.ColorAt(shot, runtime, play.CanvasCenter + new Vector2(-150, 0));
        Assert.True(g > 150 && g > r && g > b, $"the popup's Play is lit green, not {r},{g},{b}");
    }

    [Fact]
    public void At_level_five_the_tour_lights_the_popup_s_upgrade()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap2, 1);
        // Prefs are written before the load, so the map scene already finds the first two tours
        // done and level 5 open when it starts.
        runtime.Prefs.SetInt(PrefKeys.Levels, 6);
        runtime.Scenes.Load(GameConstan.id_scene_map);
        runtime.Step(1f / 60f);
        // The list counts from zero, so index 4 is level 5.
        Tap(runtime, LoadData.instance!.Drag_Level[4].imageButton!.GameObject);

        var shot = WindowShots.Draw(runtime, window.Renderer, "map-tour-step4.png", settle: 70);
        var upgrade = GameObject.Find("Canvas/TutorialMap/Step4/Upgrade")!.GetComponent<Image>()!;
        Assert.True(upgrade.GameObject.ActiveInHierarchy);
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, upgrade.CanvasCenter + new Vector2(-150, 0));
        // Green is left out of the check because a sky blue carries a lot of it too; blue over red
        // is what tells it apart.
        Assert.True(b > 170 && b > r, $"the popup's Upgrade is lit sky blue, not {r},{g},{b}");
    }

    [Fact]
    public void After_a_lost_heart_the_tour_lights_the_heart_bar()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap2, 1);
        runtime.Prefs.SetInt(PrefKeys.Levels, 3);
        runtime.Prefs.SetInt(PrefKeys.PlayerHeart, 2);
        // A static flag, not a pref, so it is set on the type; with the heart count of 2 it must
        // be in place before the map scene loads.
        HeartControl.isHeartAnimation = true;
        runtime.Scenes.Load(GameConstan.id_scene_map);

        var shot = WindowShots.Draw(runtime, window.Renderer, "map-tour-step8.png", settle: 150);
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, new Vector2(TopBarMap.instance!.Heart[0]!.CanvasCenter.X, TopBarMap.instance.Heart[0]!.CanvasCenter.Y));
        Assert.True(r > 180 && g < 120, $"the first heart shows red in the spotlight, not {r},{g},{b}");
        (r, g, b) = WindowShots.ColorAt(shot, runtime, GameObject.Find("Canvas/TutorialMap/Step8/Hint/OK")!.GetComponent<Image>()!.CanvasCenter + new Vector2(-120, 0));
        Assert.True(g > 150 && g > r, $"the OK button is green, not {r},{g},{b}");
    }

    private static void Tap(GameRuntime runtime, string path) => Tap(runtime, GameObject.Find(path)!);

    private static void Tap(GameRuntime runtime, GameObject target)
    {
        // One frame is stepped after the tap, so the game has reacted before the next object is
        // looked up or drawn.
        runtime.Events.Tap(target);
        runtime.Step(1f / 60f);
    }

    private static bool Dimmed(CapturedFrame frame, GameRuntime runtime, Vector2 at)
    {
        // Sums the three channels: a cream of 255, 244, 220 gives 719 and fails, while a pixel
        // averaging under 110 a channel passes.
        var (r, g, b) = WindowShots.ColorAt(frame, runtime, at);
        return r + g + b < 330;
    }
}
