/*
 * Loads the upgrade screens in a headless runtime, draws them in the shared window and judges them
 * by pixel colour. Each test opens the window through the fixture, creates its runtime, registers
 * scenes and content with StartGame, and only then loads a scene. Draw lets the screen settle for
 * some frames and returns a capture, in which canvas positions are looked up. Colours are compared
 * with loose limits, not exact values.
 */
using System.Numerics;
using Stovetide.Desktop.Host;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>Draws the upgrade screens in the real window: a fresh install's locked kitchen, the info popup, the grill's screen.</summary>
[Collection(WindowCollection.Name)]
public sealed class UpgradeSceneTests(WindowFixture window)
{
    [Fact]
    public void The_burger_bar_screen_shows_its_cards_and_the_info_popup_over_them()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Scenes.Load(GameConstan.id_scene_upgrade);
        var fresh = Draw(runtime, "upgrade-fresh.png", settle: 30);

        var pan = GameObject.Find("Canvas/Items/RoundPan")!.GetComponent<UpgradeItem>()!;
        // Canvas y points up, so this samples 70 units above the card's centre.
        var (r, g, b) = WindowShots.ColorAt(fresh, runtime, Canvas(pan.Transform, new Vector2(0, 70)));
        Assert.True(r > 220 && g > 210 && b > 180, $"a card is cream, not {r},{g},{b}");
        Assert.True(WindowShots.Share(fresh, runtime, Canvas(pan.iconLock!.Transform, new Vector2(0, 22)), new Vector2(60, 60),
            p => p.r > 200 && p.g > 140 && p.b < 110) > 0.3f, "a fresh install's round pan shows its gold padlock");

        // The stored level is raised first and updateState then refreshes the card, so the click
        // acts on the new state and opens the info popup.
        GameSetting.Num_Levels = 5;
        pan.updateState();
        pan.ClickItem();
        var popup = Draw(runtime, "upgrade-info.png", settle: 30);
        (r, g, b) = WindowShots.ColorAt(popup, runtime, new Vector2(0, -250));
        Assert.True(r > 230 && g > 220 && b > 190, $"the info card covers the screen, not {r},{g},{b}");
        // Samples a 400 × 120 area instead of one point and asks for just over 30 percent green,
        // so lettering on the button does not upset the check.
        Assert.True(WindowShots.Share(popup, runtime, new Vector2(0, -380), new Vector2(400, 120), p => p.g > 150 && p.r < 140 && p.b < 100) > 0.3f,
            "the buy button is green");
    }

    [Fact]
    public void The_grill_screen_draws_its_fourteen_cards()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        runtime.Scenes.Load(GameConstan.id_scene_upgrade_1);
        var shot = Draw(runtime, "upgrade-grill.png", settle: 30);

        var bread = GameObject.Find("Canvas/Items/Bread")!;
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, Canvas(bread.Transform, new Vector2(0, 70)));
        Assert.True(r > 220 && g > 210 && b > 180, $"the last card is drawn, not {r},{g},{b}");
    }

    [Fact]
    public void Level_five_s_upgrade_leads_to_the_tour_pointing_at_the_round_pan()
    {
        _ = window.Renderer;
        using var test = new TestRuntime();
        var runtime = test.Runtime;
        WindowShots.StartGame(runtime);
        // Progress has to be stored before the map scene loads: level 5 reached and the two
        // earlier map tours already seen.
        runtime.Prefs.SetInt("Levels", 5);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap1, 1);
        runtime.Prefs.SetInt(PrefKeys.TutorialMap2, 1);
        runtime.Scenes.Load(GameConstan.id_scene_map);
        runtime.Run(0.2f);
        // The list counts from zero, so index 4 is level five.
        var five = LoadData.instance!.Drag_Level[4];
        // Scrolls the path to level five, then steps one frame before the tap. The offset is the
        // level's X negated, since the path moves the opposite way to the view.
        LoadData.instance.grid!.GetComponent<PathScroller>()!.OpenAt(-MapLayout.Level(5).X);
        runtime.Step(1f / 60f);
        runtime.Events.Tap(five.imageButton!.GameObject);
        runtime.Run(1.2f);
        runtime.Events.Tap(GameObject.Find("Canvas/TutorialMap/Step4/Upgrade")!);
        // Waits out the loading animation with 0.3 seconds to spare; the scene index is checked
        // only after that.
        runtime.Run(GameConstan.time_run_animation_loading + 0.3f);
        Assert.Equal(GameConstan.id_scene_upgrade, runtime.Scenes.ActiveScene.BuildIndex);

        var shot = Draw(runtime, "upgrade-tour.png", settle: 40);
        var pan = GameObject.Find("Canvas/Items/RoundPan")!;
        var (r, g, b) = WindowShots.ColorAt(shot, runtime, Canvas(pan.Transform, new Vector2(0, 70)));
        Assert.True(r > 220 && g > 210 && b > 180, $"the round pan is lit, not {r},{g},{b}");
        var far = GameObject.Find("Canvas/Items/Fries")!;
        (r, g, b) = WindowShots.ColorAt(shot, runtime, Canvas(far.Transform, new Vector2(0, 70)));
        // Takes the same spot on another card. A fully lit card has red above 220, so a value
        // below 170 shows that the tour's shade covers this one.
        Assert.True(r < 170, $"the rest of the screen is dimmed, not {r},{g},{b}");
    }

    /// <summary>
    /// Gives the canvas point at an offset from an object's centre, dropping any depth, in the form
    /// the WindowShots helpers take.
    /// </summary>
    private static Vector2 Canvas(Transform t, Vector2 offset)
    {
        var c = t.CanvasPosition;
        return new Vector2(c.X, c.Y) + offset;
    }

    private CapturedFrame Draw(GameRuntime runtime, string file, int settle) => WindowShots.Draw(runtime, window.Renderer, file, settle);
}
