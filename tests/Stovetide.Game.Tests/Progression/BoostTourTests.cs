/*
 * Seeds the preference store, opens the real map scene on a headless runtime and taps levels to
 * see which tour steps become active. A test usually goes OpenMap, TapLevel, a Run long enough for
 * the popup to settle, then Shown to read the active step indices. The static accessors go through
 * MapController.instance, so they work only once a map is open. The last test compares canvas
 * rectangles instead, using Box and Overlap.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The map tour's boost steps on the real map scene: when they come, what their tap does, one at a time.</summary>
public sealed class BoostTourTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the window-size test disposes this launch and puts another in its
    /// place; Dispose then releases whichever one is current.
    /// </summary>
    private GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    private PreferenceStore Prefs => _game.Prefs;
    private GameObject Popup => MapController.instance!.levelScreen!;
    private LevelScreen Screen => Popup.GetComponent<LevelScreen>()!;
    private static GameObject Placed => MapController.instance!.tutorialMap!;
    private static TutorialMap Tour => Placed.GetComponent<TutorialMap>()!;
    private static GameObject Part(string path) => Placed.Transform.Find(path)!.GameObject;

    /// <summary>
    /// Indices of the steps active in the hierarchy, so a step under an inactive parent does not
    /// count. A null entry is skipped too, since comparing a null result with true gives false.
    /// </summary>
    private static int[] Shown() =>
        Enumerable.Range(0, TutorialMap.StepCount).Where(i => Tour.Tutorial[i]?.ActiveInHierarchy == true).ToArray();

    /// <summary>
    /// Preferences go in before the scene opens, so its first frame already sees them; the given
    /// keys are stored as 1.
    /// </summary>
    private void OpenMap(int levels, params string[] keys)
    {
        _game.MapTourSeen();
        Prefs.SetInt(PrefKeys.Levels, levels);
        foreach (var k in keys) Prefs.SetInt(k, 1);
        _game.Open(GameConstan.id_scene_map);
    }

    /// <summary>
    /// Levels count from 1 and Drag_Level from 0, so level 6 is entry 5. The path is first moved by
    /// the level's negated X to bring its button into view for the tap.
    /// </summary>
    private void TapLevel(int level)
    {
        LoadData.instance!.grid!.GetComponent<PathScroller>()!.OpenAt(-MapLayout.Level(level).X);
        _game.Tap(LoadData.instance.Drag_Level[level - 1].imageButton!.GameObject);
    }

    [Fact]
    public void The_no_burn_step_s_tap_switches_the_boost_on_and_ends_its_tour_for_good()
    {
        OpenMap(7);
        TapLevel(6);
        // The step comes only after the popup has settled; another test closes it after half a
        // second and gets no step.
        _game.Run(1f);
        Assert.Equal([TutorialMap.StepBoost1], Shown());
        Assert.True(TutorialMap.isTutorialMap);

        _game.Tap(Part("Step5/Boost"));
        Assert.True(GameConstan.notFire);
        Assert.True(NotFireBoost.instance!.isUsed);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.TutorialBoost1));
        Assert.Equal([], Shown());
        Assert.False(TutorialMap.isTutorialMap);
        // Ending the step clears the flag and hides the step, but the tour object itself stays
        // active.
        Assert.True(Placed.ActiveSelf);

        Screen.Closed();
        _game.Run(0.4f);
        TapLevel(6);
        // Samples the boost's scale over 90 frames, 1.5 seconds. A peak of exactly 1 means it
        // reaches its resting size and never pulses above it once its tour is done.
        var peak = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            _game.Step();
            peak = MathF.Max(peak, NotFireBoost.instance.Transform.LocalScale.X);
        }
        Assert.Equal(1f, peak);
        Assert.Equal([], Shown());
        Assert.Equal(4, GameConstan.GetNumberNotFire());
    }

    [Fact]
    public void At_level_ten_with_the_no_burn_tour_still_to_do_the_two_steps_come_one_after_the_other()
    {
        // The first boost is already unlocked but its tour key is unset, so its step is still owed
        // when level 10 brings the second.
        OpenMap(11, "startBoost1");
        TapLevel(10);
        _game.Run(1f);
        Assert.Equal([TutorialMap.StepBoost1], Shown());

        _game.Tap(Part("Step5/Boost"));
        // No extra run is needed: the tap's own frame is enough for the next step to replace the
        // first.
        Assert.Equal([TutorialMap.StepBoost2], Shown());
        _game.Tap(Part("Step6/Boost"));

        Assert.Equal([], Shown());
        Assert.True(GameConstan.notFire);
        Assert.True(GameConstan.doubleCoin);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.TutorialBoost1));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.TutorialBoost2));
    }

    [Fact]
    public void Closing_the_popup_takes_a_boost_step_away_unfinished()
    {
        // Without startBoost1 the first boost's step stays away, although its tour key is unset as
        // well.
        OpenMap(11);
        TapLevel(10);
        _game.Run(1f);
        Assert.Equal([TutorialMap.StepBoost2], Shown());

        // The checks follow with no frame in between, so closing must drop the step and the flag
        // at once.
        Screen.Closed();
        Assert.Equal([], Shown());
        Assert.False(TutorialMap.isTutorialMap);
        Assert.False(Prefs.HasKey(PrefKeys.TutorialBoost2));
    }

    [Fact]
    public void Closed_before_it_settles_the_popup_brings_up_no_boost_step()
    {
        OpenMap(11);
        TapLevel(10);
        _game.Run(0.5f);
        Screen.Closed();
        // Runs past the moment the step would have come, so a delayed step that outlived the
        // closing would show here.
        _game.Run(1f);
        Assert.Equal([], Shown());
        Assert.False(TutorialMap.isTutorialMap);
    }

    [Fact]
    public void With_no_tour_on_the_map_a_new_boost_still_pulses_and_nothing_fails()
    {
        // With these two keys stored the tour object is inactive from the start and
        // TutorialMap.instance stays null.
        OpenMap(11, PrefKeys.TutorialSubHeart, PrefKeys.TutorialBoost3);
        Assert.False(Placed.ActiveSelf);
        TapLevel(10);
        _game.Run(1.5f);

        Assert.Null(TutorialMap.instance);
        Assert.False(TutorialMap.isTutorialMap);
        Assert.Equal(4, GameConstan.GetNumberDoubleCoin());
        Assert.False(_game.Rt.Logged(LogLevel.Error, ""));
        // Called directly on the inactive tour: 2 switches double coins on, while 4 and 0 fall
        // outside boosts 1 to 3 and switch nothing on.
        Tour.TutorialBoost(2);
        Assert.True(GameConstan.doubleCoin);
        Tour.TutorialBoost(4);
        Tour.TutorialBoost(0);
        Assert.False(GameConstan.notFire);
        Assert.False(GameConstan.fastCooking);
    }

    [Fact]
    public void Bought_back_from_no_hearts_level_six_opens_with_its_boost_already_unlocked()
    {
        // With no heart the tap leaves the popup shut; buying one with gems must then open it and
        // store the boost's unlocking just as a plain tap does.
        Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        Prefs.SetInt(PrefKeys.PlayerGems, 10);
        OpenMap(7, PrefKeys.TutorialBoost1);
        TapLevel(6);
        Assert.False(Popup.ActiveSelf);

        _game.Run(0.3f);
        _game.Tap(TopBarMap.instance!.buyHeart!.Transform.Find("Card/Yes")!.GameObject);
        _game.Run(0.3f);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("startBoost1"));
        Assert.False(NotFireBoost.instance!.imageLock!.ActiveSelf);
        Assert.True(NotFireBoost.instance.itemBoost!.GameObject.ActiveSelf);
    }

    /// <summary>What each boost step must leave in view and within reach.</summary>
    [Theory]
    [InlineData(1024, 768, 1)]
    [InlineData(1024, 768, 2)]
    [InlineData(1024, 768, 3)]
    [InlineData(1366, 768, 3)]
    public void Each_boost_step_fits_the_window_and_lays_its_button_over_the_selector(int width, int height, int boost)
    {
        // The window size is fixed when a launch is built, so the default launch is released and a
        // new one made.
        _game.Dispose();
        _game = new GameLaunch(width, height);
        // Earlier boosts are stored as both unlocked and toured, so that only the wanted step
        // comes up. Boost 3 needs four keys for this.
        string[] before = boost switch { 1 => [], 2 => ["startBoost1", PrefKeys.TutorialBoost1], _ => ["startBoost1", "startBoost2", PrefKeys.TutorialBoost1, PrefKeys.TutorialBoost2] };
        OpenMap(16, before);
        TapLevel(Boosts.OpensAt(boost));
        _game.Run(1.5f);
        // The three boost steps have consecutive indices: boost 3 gives StepBoost1 + 2.
        int stepNumber = TutorialMap.StepBoost1 + boost - 1;
        Assert.Equal([stepNumber], Shown());

        var step = Tour.Tutorial[stepNumber]!;
        var selector = BoostSelector.Showing(boost)!.GetComponent<Image>()!;
        var copy = step.Transform.Find("Boost")!.GameObject.GetComponent<Image>()!;
        var hint = step.Transform.Find("Hint")!.GameObject.GetComponent<Image>()!;
        var hand = step.Transform.Find("Pointer/Hand")!.GameObject.GetComponent<Image>()!;
        // Canvas coordinates have their origin in the middle, so the visible area runs from minus
        // half to plus half on both axes.
        float half = _game.Runtime.Screen.VisibleCanvasWidth * 0.5f;

        Assert.True(Vector2.Distance(copy.CanvasCenter, selector.CanvasCenter) < 0.5f);
        Assert.True(copy.Size.X >= 150f && copy.Size.Y >= 150f);
        foreach (var piece in new Graphic[] { hint, hand, copy })
        {
            var (min, max) = Box(piece);
            Assert.True(min.X >= -half && max.X <= half && min.Y >= -Canvas.Height / 2 && max.Y <= Canvas.Height / 2,
                $"{piece.GameObject.Name} of boost step {boost} leaves the window: {min} … {max}");
        }
        var card = Popup.Transform.Find("Card")!.GameObject.GetComponent<Image>()!;
        Assert.False(Overlap(Box(hint), Box(card)), "the hint covers the level popup");
        Assert.False(Overlap(Box(hint), Box(hand)), "the hint covers the hand");
        // Only the selector's centre must stay clear of the hand; its edges may be covered.
        Assert.False(hand.ContainsCanvasPoint(selector.CanvasCenter), "the hand hides the selector");
    }

    /// <summary>
    /// Takes the rectangle's four corners through the canvas matrix and keeps the smallest and
    /// largest coordinates, so a scaled or rotated graphic still gets upright bounds in canvas
    /// units. For a rotated one the box is larger than the graphic itself.
    /// </summary>
    private static (Vector2 min, Vector2 max) Box(Graphic g)
    {
        var (min, size) = g.LocalRect;
        var m = g.Transform.CanvasMatrix;
        Vector2[] corners = [min, min + new Vector2(size.X, 0), min + size, min + new Vector2(0, size.Y)];
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <summary>
    /// Strict comparisons let boxes touch: x ranges 0 to 10 and 10 to 20 do not overlap, because 10
    /// &lt; 10 is false.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
