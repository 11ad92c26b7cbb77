/*
 * Plays the guided tour on the map scene by storing progress, opening the map and tapping the
 * overlay's own buttons, then checks which step shows and which keys are stored. OpenMap prepares
 * a visit, Reach brings up a given step, and Shown reports the steps on screen. The static helpers
 * look everything up through MapController.instance, so they need an open map and follow it when
 * the scene is opened again. The tour's state is partly static (isTutorialMap, currentStep) and
 * partly in the prefs, and tests check both. Waits run on game time through Run, so the seconds
 * given matter.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The map tour on the real map scene, driven by taps: which step each visit starts, what its buttons do, what it stores.</summary>
public sealed class MapTourTests : IDisposable
{
    private GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The overlay the map places, shown or not.</summary>
    private static GameObject Placed => MapController.instance!.tutorialMap!;
    private static TutorialMap Tour => Placed.GetComponent<TutorialMap>()!;
    private static GameObject Part(string path) => Placed.Transform.Find(path)!.GameObject;
    private GameObject Popup => MapController.instance!.levelScreen!;
    private LevelScreen Screen => Popup.GetComponent<LevelScreen>()!;

    /// <summary>The step objects on screen, by number.</summary>
    private static int[] Shown() =>
        Enumerable.Range(0, TutorialMap.StepCount).Where(i => Tour.Tutorial[i]?.ActiveInHierarchy == true).ToArray();

    /// <summary>
    /// Null levels leaves "Levels" as it is, and each key is stored as 1. The prefs are written
    /// before Open because the tour picks its step from them as the map starts; the extra Step lets
    /// the scene run once before anything is checked. Calling it again with no arguments keeps what
    /// earlier calls stored.
    /// </summary>
    private void OpenMap(int? levels = null, params string[] keys)
    {
        if (levels is int l) _game.Prefs.SetInt("Levels", l);
        foreach (var k in keys) _game.Prefs.SetInt(k, 1);
        _game.Open(GameConstan.id_scene_map);
        _game.Step();
    }

    private void TapLevel(int level) => _game.Tap(MapReach.LevelButton(level)!);

    /// <summary>
    /// Without TutorialMap1 the visit starts step 0, even at level 3. With it, step 2 starts only
    /// when "Levels" is exactly 2 and TutorialMap2 is missing.
    /// </summary>
    [Theory]
    // "Levels", keys stored → the step the visit starts (−1: none)
    [InlineData(null, new string[0], 0)]
    [InlineData(3, new string[0], 0)]
    [InlineData(2, new[] { "TutorialMap1" }, 2)]
    [InlineData(3, new[] { "TutorialMap1" }, -1)]
    [InlineData(1, new[] { "TutorialMap1" }, -1)]
    [InlineData(2, new[] { "TutorialMap1", "TutorialMap2" }, -1)]
    public void Each_visit_starts_the_step_its_progress_calls_for(int? levels, string[] keys, int step)
    {
        OpenMap(levels, keys);

        // The overlay object stays active even on visits where no step is showing.
        Assert.True(Placed.ActiveSelf);
        Assert.Equal(step >= 0 ? [step] : [], Shown());
        Assert.Equal(step >= 0, TutorialMap.isTutorialMap);
        if (step >= 0) Assert.Equal(step, TutorialMap.currentStep);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void The_map_hosts_the_tour_until_the_heart_and_the_last_boost_tours_are_done(bool subHeart, bool boost3, bool shown)
    {
        if (subHeart) _game.Prefs.SetInt(PrefKeys.TutorialSubHeart, 1);
        if (boost3) _game.Prefs.SetInt(PrefKeys.TutorialBoost3, 1);
        // Level 4 with both level tours stored starts no level step, so only the heart and boost
        // keys decide whether the overlay stays.
        OpenMap(4, PrefKeys.TutorialMap1, PrefKeys.TutorialMap2);
        Assert.Equal(shown, Placed.ActiveSelf);
    }

    [Fact]
    public void A_new_player_is_led_from_the_welcome_to_level_one_and_its_play()
    {
        // Puts a scene under the gameplay index, so that the load started by Play at the end has
        // somewhere to arrive.
        _game.Stand_in(GameConstan.id_scene_gameplay, "GamePlay");
        OpenMap();
        var real = LoadData.instance!.Drag_Level[0];
        var copy = Part("Step1/Level1").GetComponent<DragSelectLevel>()!;
        Assert.False(copy.unlock);

        _game.Tap(Part("Step0/Hint/OK"));
        Assert.Equal([1], Shown());
        // Step 1 unlocks its copy of the level button; it was still locked while step 0 was
        // showing.
        Assert.True(copy.unlock);
        // The path has not moved the real level from under its copy.
        Assert.Equal(real.imageButton!.CanvasCenter, copy.imageButton!.CanvasCenter);

        _game.Tap(copy.imageButton.GameObject);
        // isTutorialMap drops while the popup settles and rises again once step 3 shows. In
        // between, the tour shows nothing and claims no step.
        Assert.False(TutorialMap.isTutorialMap);
        Assert.Equal([], Shown());
        Assert.True(Popup.ActiveSelf);
        Assert.Equal(1, GameSetting.Num_Levels);

        // The play step must come between 0.7 and 0.9 seconds after the tap. Changing the delay in
        // the tour means changing these two waits.
        _game.Run(0.7f);
        Assert.Equal([], Shown());
        _game.Run(0.2f);
        Assert.Equal([3], Shown());
        Assert.True(TutorialMap.isTutorialMap);

        _game.Tap(Part("Step3/Play"));
        // The key is stored on the tap itself, before the scene change has finished.
        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.TutorialMap1));
        _game.Run(3.2f);
        Assert.Equal(GameConstan.id_scene_gameplay, _game.ActiveIndex);
    }

    [Fact]
    public void While_a_step_waits_the_map_behind_takes_no_tap_drag_or_wheel()
    {
        OpenMap();
        _game.Tap(Part("Step0/Hint/OK"));
        var scroller = LoadData.instance!.grid!.GetComponent<PathScroller>()!;
        var events = _game.Runtime.Events;
        var screen = _game.Runtime.Screen;

        // Three attempts to reach the map behind step 1: a tap on the real level 2, a wheel turn,
        // and a drag of 400 canvas units to the left. The queued events are taken up during Run.
        _game.Tap(LoadData.instance.Drag_Level[1].imageButton!.GameObject);
        events.QueueScroll(screen.CanvasToScreen(new Vector2(0, -400)), -3f);
        var from = new Vector2(200, -450);
        events.QueuePointerDown(screen.CanvasToScreen(from));
        events.QueuePointerMove(screen.CanvasToScreen(from + new Vector2(-400, 0)));
        events.QueuePointerUp(screen.CanvasToScreen(from + new Vector2(-400, 0)));
        _game.Run(1f);

        // The path still stands at its start, no popup opened, and step 1 is still waiting.
        Assert.Equal(LoadData.gridStartX, scroller.X);
        Assert.False(Popup.ActiveSelf);
        Assert.Equal([1], Shown());
    }

    [Fact]
    public void Closing_the_popup_before_it_settles_calls_off_the_play_step()
    {
        OpenMap();
        _game.Tap(Part("Step0/Hint/OK"));
        _game.Tap(Part("Step1/Level1/Face"));
        // Half a second is before the play step is due, so the close arrives while it is still
        // pending. The later second runs well past the due time and shows it was called off, not
        // merely late.
        _game.Run(0.5f);
        _game.Tap(Popup.Transform.Find("Close")!.GameObject);
        Assert.False(Screen.blue!.ActiveSelf);
        _game.Run(1f);

        Assert.Equal([], Shown());
        Assert.False(TutorialMap.isTutorialMap);
    }

    [Fact]
    public void After_the_first_win_tapping_level_two_ends_the_level_tours_and_opens_it()
    {
        OpenMap(2, PrefKeys.TutorialMap1);
        _game.Tap(Part("Step2/Level2/Face"));

        // One tap does it all: it stores the key, hides the overlay, clears the flag and opens the
        // popup for level 2.
        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.TutorialMap2));
        Assert.True(_game.Rt.Logged(LogLevel.Info, "string=TutorialMap2"));
        Assert.False(Placed.ActiveSelf);
        Assert.False(TutorialMap.isTutorialMap);
        Assert.True(Popup.ActiveSelf);
        Assert.Equal(2, GameSetting.Num_Levels);
        // A second is longer than the delay of the play step, which must not follow level 2.
        _game.Run(1f);
        Assert.Equal([], Shown());
    }

    [Fact]
    public void At_level_five_before_the_upgrade_tour_play_waits_and_the_tour_points_at_upgrade()
    {
        // Both targets can be loaded, so the active index tells which button really led somewhere.
        _game.Stand_in(GameConstan.id_scene_gameplay, "GamePlay");
        _game.Stand_in(GameConstan.id_scene_upgrade, "Upgrade");
        // "Levels" is 6, so level 5 is already open and can be tapped.
        OpenMap(6, PrefKeys.TutorialMap1, PrefKeys.TutorialMap2);
        TapLevel(5);

        Assert.True(Screen.buttonUpgrade!.ActiveSelf);
        Assert.True(TutorialUpgrade.isTutorial);
        // Pressing Play here must not start the level. The upgrade step appears between 0.6 and
        // 0.9 seconds later, and 3.2 seconds after that the map is still the active scene.
        _game.Tap(Screen.playButton!);
        _game.Run(0.6f);
        Assert.Equal([], Shown());
        _game.Run(0.3f);
        Assert.Equal([4], Shown());

        _game.Run(3.2f);
        Assert.Equal(GameConstan.id_scene_map, _game.ActiveIndex);
        _game.Tap(Part("Step4/Upgrade"));
        _game.Run(3.2f);
        Assert.Equal(GameConstan.id_scene_upgrade, _game.ActiveIndex);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_lost_heart_leads_to_the_heart_step_until_its_ok_is_pressed(bool tourDone, bool shown)
    {
        if (tourDone) _game.Prefs.SetInt(PrefKeys.TutorialSubHeart, 1);
        // The flag is static and is read when the map opens, so it has to be raised first. If
        // TutorialSubHeart is already stored, the raised flag starts no step.
        HeartControl.isHeartAnimation = true;
        OpenMap(3, PrefKeys.TutorialMap1, PrefKeys.TutorialMap2);

        Assert.Equal(shown ? [8] : [], Shown());
        if (!shown) return;
        Assert.True(_game.Rt.Logged(LogLevel.Info, "tutorial map"));
        _game.Tap(Part("Step8/Hint/OK"));
        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.TutorialSubHeart));
        Assert.False(Placed.ActiveSelf);

        // Raising the flag again shows that the stored key is what keeps the heart step away on
        // the second visit.
        HeartControl.isHeartAnimation = true;
        OpenMap();
        Assert.Equal([], Shown());
    }

    [Theory]
    [InlineData(12)]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_step_out_of_range_changes_nothing(int step)
    {
        OpenMap();
        // Step 0 is showing from OpenMap. A refused number must leave the shown object,
        // currentStep and the flag as they were, with no half-made change.
        Tour.SetStep(step);
        Assert.Equal([0], Shown());
        Assert.Equal(0, TutorialMap.currentStep);
        Assert.True(TutorialMap.isTutorialMap);
    }

    [Fact]
    public void A_finished_boost_tour_ends_the_wait_and_keeps_the_overlay_for_the_others()
    {
        OpenMap(3, PrefKeys.TutorialMap1);
        Tour.SetStep(TutorialMap.StepHearts);
        Tour.FinishTutorialBoost(PrefKeys.TutorialBoost1);

        Assert.Equal(1, _game.Prefs.GetInt(PrefKeys.TutorialBoost1));
        Assert.False(TutorialMap.isTutorialMap);
        // OpenMap stored neither the heart key nor the last boost key, and the overlay stays until
        // both are there.
        Assert.True(Placed.ActiveSelf);
    }

    [Theory]
    // test data on, "Levels" stored before → "Levels" after (null: absent)
    [InlineData(false, null, null)]
    [InlineData(true, null, 70)]
    [InlineData(true, 3, 3)]
    public void The_developer_test_data_marks_the_store_and_fills_only_missing_progress(bool test, int? levels, int? levelsAfter)
    {
        OpenMap(3, PrefKeys.TutorialMap1);
        var prefs = _game.Prefs;
        // Opening the map needed stored progress, so the three keys are removed to let each case
        // begin from absent values.
        foreach (var key in new[] { "Levels", PrefKeys.PlayerCoins, PrefKeys.PlayerGems }) prefs.DeleteKey(key);
        if (levels is int l) prefs.SetInt("Levels", l);
        Tour.test = test;
        Tour.Qex_Dep_Trai();

        // The marker is written whether test is on or off; the progress, coins and gems are
        // touched only when it is on.
        Assert.Equal(Tour.testMarkerValue, prefs.GetInt(Tour.testMarkerKey));
        // Null stands for a missing key, which keeps it apart from a stored 0.
        int? Stored(string key) => prefs.HasKey(key) ? prefs.GetInt(key) : null;
        // A stored 3 survives the test data, while a missing value becomes 70.
        Assert.Equal(levelsAfter, Stored("Levels"));
        Assert.Equal(test ? Tour.testCoins : null, Stored(PrefKeys.PlayerCoins));
        Assert.Equal(test ? Tour.testGems : null, Stored(PrefKeys.PlayerGems));
    }

    /// <summary>Brings up <paramref name="step"/> the way a player meets it.</summary>
    private void Reach(int step)
    {
        switch (step)
        {
            case 0: OpenMap(); break;
            case 1: OpenMap(); _game.Tap(Part("Step0/Hint/OK")); break;
            case 2: OpenMap(2, PrefKeys.TutorialMap1); break;
            case 3:
                // Step 3 is reached through step 1, whose own check at the end of Reach runs
                // first. The second of waiting covers the popup's delay.
                Reach(1);
                _game.Tap(Part("Step1/Level1/Face"));
                _game.Run(1f);
                break;
            case 4:
                OpenMap(6, PrefKeys.TutorialMap1, PrefKeys.TutorialMap2);
                TapLevel(5);
                _game.Run(1f);
                break;
            case 8:
                HeartControl.isHeartAnimation = true;
                OpenMap(3, PrefKeys.TutorialMap1, PrefKeys.TutorialMap2);
                break;
        }
        // A step that did not come up fails here, before the caller measures anything.
        Assert.Equal([step], Shown());
    }

    /// <summary>What each step points at, and what its hint must leave in view.</summary>
    private Graphic[] Targets(int step) => step switch
    {
        0 or 1 => [LoadData.instance!.Drag_Level[0].imageButton!, LoadData.instance.Drag_Level[0].star!],
        2 => [LoadData.instance!.Drag_Level[1].imageButton!, LoadData.instance.Drag_Level[1].star!],
        3 => [Screen.playButton!.GetComponent<Image>()!, Popup.Transform.Find("Card")!.GameObject.GetComponent<Image>()!],
        4 => [Screen.buttonUpgrade!.GetComponent<Image>()!, Popup.Transform.Find("Card")!.GameObject.GetComponent<Image>()!],
        _ => [TopBarMap.instance!.Transform.Find("Hearts/Panel")!.GameObject.GetComponent<Image>()!],
    };

    [Theory]
    [InlineData(1024, 768, 0)]
    [InlineData(1024, 768, 1)]
    [InlineData(1024, 768, 2)]
    [InlineData(1024, 768, 3)]
    [InlineData(1024, 768, 4)]
    [InlineData(1024, 768, 8)]
    [InlineData(1366, 768, 0)]
    [InlineData(1366, 768, 3)]
    [InlineData(1366, 768, 4)]
    [InlineData(1366, 768, 8)]
    public void Each_step_fits_the_window_keeps_its_pieces_apart_and_lays_its_copies_exactly_over_the_real_buttons(int width, int height, int step)
    {
        // The launch made with the field has the default window, so it is replaced before Reach
        // opens the map.
        _game.Dispose();
        _game = new GameLaunch(width, height);
        Reach(step);
        var stepObject = Tour.Tutorial[step]!;
        var targets = Targets(step);
        float half = _game.Runtime.Screen.VisibleCanvasWidth * 0.5f;

        var hint = stepObject.Transform.Find("Hint")!.GameObject.GetComponent<Image>()!;
        var hand = stepObject.Transform.Find("Pointer/Hand")!.GameObject.GetComponent<Image>()!;
        var buttons = stepObject.GetComponentsInChildren<Button>().Select(b => (Graphic)b.TargetGraphic!).ToArray();
        // Buttons inside the hint, such as OK, belong to the tour. Those outside it are copies
        // laid over real buttons of the map or popup.
        var copies = buttons.Where(b => !b.Transform.IsChildOf(hint.Transform)).ToArray();
        // Steps 0 and 8 go on by one button inside their hint; the other steps tested have none
        // there.
        Assert.Equal(step is 0 or 8 ? 1 : 0, buttons.Length - copies.Length);

        foreach (var piece in buttons.Append(hint).Append(hand))
        {
            // Canvas coordinates have their origin in the middle. The height is fixed at
            // Canvas.Height, while the visible width depends on the window, hence half.
            var (min, max) = Box(piece);
            Assert.True(min.X >= -half && max.X <= half && min.Y >= -Canvas.Height / 2 && max.Y <= Canvas.Height / 2,
                $"{piece.GameObject.Name} of step {step} leaves the window: {min} … {max}");
        }
        foreach (var b in buttons)
        {
            // Size is taken before scaling, so the scales of the parents are multiplied in: 100
            // units at a scale of 1.5 count as 150.
            var size = b.Size * new Vector2(b.Transform.LossyScale.X, b.Transform.LossyScale.Y);
            Assert.True(size.X >= 150f && size.Y >= 150f, $"{b.GameObject.Name} of step {step} is only {size}");
        }
        // Each copy stands exactly on the real button it stands for.
        if (copies.Length > 0)
            Assert.True(Vector2.Distance(copies[0].CanvasCenter, targets[0].CanvasCenter) < 0.5f,
                $"the copy stands at {copies[0].CanvasCenter}, the real button at {targets[0].CanvasCenter}");
        // The hint may not overlap the copies, the hand or anything the step points at, even at a
        // corner.
        foreach (var piece in copies.Append(hand).Concat(targets))
            Assert.False(Overlap(Box(hint), Box(piece)), $"the hint of step {step} covers {piece.GameObject.Name}");
        // The hand is held to less than the hint: it may lie over part of a button, but not over
        // its centre.
        foreach (var piece in copies.Append(targets[0]))
            Assert.False(hand.ContainsCanvasPoint(piece.CanvasCenter), $"the hand of step {step} hides {piece.GameObject.Name}");
    }

    /// <summary>
    /// All four corners are transformed, so the box still encloses a graphic that is rotated, where
    /// two opposite corners would not be enough.
    /// </summary>
    private static (Vector2 min, Vector2 max) Box(Graphic g)
    {
        var (min, size) = g.LocalRect;
        var m = g.Transform.CanvasMatrix;
        Vector2[] corners = [min, min + new Vector2(size.X, 0), min + size, min + new Vector2(0, size.Y)];
        // The limits start at the far extremes, so the first corner replaces both.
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
    /// Boxes that only touch along an edge do not count as overlapping.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
