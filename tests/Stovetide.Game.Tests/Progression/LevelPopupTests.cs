/*
 * Follows a level tap on the real map scene to its popup, the level settings it loads and the
 * scene that Play leads to. Tests seed preferences, call OpenMap, tap a level and then step time
 * to catch the popup's animation or the loading delay. Static game state such as the heart flags
 * and the return from an upgrade screen is set or read directly. The last two tests cover dragging
 * and scrolling the path itself.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>Tapping levels on the map and the level popup: what opens, what is stored, where Play leads.</summary>
public sealed class LevelPopupTests : IDisposable
{
    private readonly GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stores the level reached before the scene opens, and marks the map tour as seen so that its
    /// steps do not cover the buttons.
    /// </summary>
    private void OpenMap(int levels)
    {
        _game.MapTourSeen();
        _game.Prefs.SetInt("Levels", levels);
        _game.Open(2);
    }

    private DragSelectLevel Button(int level) => LoadData.instance!.Drag_Level[level - 1];
    private GameObject Popup => MapController.instance!.levelScreen!;
    private LevelScreen Screen => Popup.GetComponent<LevelScreen>()!;

    /// <summary>Brings a level's button into view and taps it as a player would.</summary>
    private void TapLevel(int level)
    {
        var grid = LoadData.instance!.grid!.GetComponent<PathScroller>()!;
        // The path moves opposite to the level's position, so a level at X is brought into view by
        // moving the path to -X.
        grid.OpenAt(-MapLayout.Level(level).X);
        _game.Tap(Button(level).imageButton!.GameObject);
    }

    [Fact]
    public void Tapping_level_six_opens_its_popup_and_stores_the_first_boost_even_when_the_popup_is_closed()
    {
        OpenMap(8);
        TapLevel(6);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal(6, GameSetting.Num_Levels);
        Assert.Equal("LEVEL 6", Screen.txtLevel!.Value);
        Assert.True(Screen.blue!.ActiveSelf);

        _game.Tap(Popup.Transform.Find("Close")!.GameObject);
        // The popup must close while game time stands still, so its closing cannot depend on
        // scaled time. The scale is put back straight after.
        Time.TimeScale = 0f;
        _game.Run(0.35f);
        Time.TimeScale = 1f;

        Assert.False(Popup.ActiveSelf);
        Assert.False(Screen.blue.ActiveSelf);
        // A closed popup is parked at hiddenX at full scale, so the next opening starts from
        // there.
        Assert.Equal(new Vector3(LevelScreen.hiddenX, 0, 0), Popup.Transform.LocalPosition);
        Assert.Equal(Vector3.One, Popup.Transform.LocalScale);
        // The unlock is stored when the popup opens, so closing it without playing does not lose
        // it.
        Assert.Equal(1, _game.Prefs.GetInt("startBoost1"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_locked_level_opens_only_when_every_level_is_unlocked(bool unlockAll, bool opens)
    {
        GameSetting.unlock_aLl_level = unlockAll;
        OpenMap(3);
        TapLevel(9);

        Assert.Equal(opens, Popup.ActiveSelf);
        // A refused tap must leave the selected level at 1 and play no sound.
        Assert.Equal(opens ? 9 : 1, GameSetting.Num_Levels);
        Assert.Equal(opens, SoundManager.instance.audio.IsPlaying);
    }

    [Fact]
    public void With_no_heart_left_the_popup_stays_shut_and_the_level_is_remembered_for_the_heart_purchase()
    {
        _game.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        OpenMap(4);
        TapLevel(3);

        Assert.False(Popup.ActiveSelf);
        Assert.True(GameConstan.whenNoheart);
        // The tapped level is kept so that buying a heart can open its popup later.
        Assert.Equal(3, GameConstan.LevelUnlockWhenNoHeart);
    }

    [Fact]
    public void The_popup_slides_in_from_the_left_past_the_middle_and_back_to_rest()
    {
        OpenMap(3);
        TapLevel(2);

        _game.Run(0.3f);
        // The slide overshoots twice: about 0.3 seconds in it is right of the middle, at 0.55 it
        // has swung to the left, and by 0.8 it rests at exactly 0.
        Assert.InRange(Popup.Transform.LocalPosition.X, 80f, 101f);
        _game.Run(0.25f);
        Assert.InRange(Popup.Transform.LocalPosition.X, -41f, -25f);
        _game.Run(0.25f);
        Assert.Equal(0f, Popup.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    [InlineData(2, new[] { 0, 1, 2, 2 })]
    [InlineData(3, new[] { 0, 1, 2, 3 })]
    public void The_best_stars_come_out_one_by_one(int stars, int[] shownAt)
    {
        _game.Prefs.SetInt("numberStar4", stars);
        OpenMap(6);
        TapLevel(4);

        // Times count from the tap, so the loop runs only the difference: 0.45, then 0.15, 0.35
        // and 0.35 seconds. With two stars stored the counts are 0, 1, 2 and still 2, as no third
        // star follows.
        float[] times = [0.45f, 0.6f, 0.95f, 1.3f];
        float t = 0;
        for (int i = 0; i < times.Length; i++)
        {
            _game.Run(times[i] - t);
            t = times[i];
            Assert.Equal(shownAt[i], Screen.star.Count(s => s!.ActiveSelf));
        }
    }

    [Theory]
    [InlineData(5, false, true, true)]
    [InlineData(7, true, true, false)]
    [InlineData(7, false, false, false)]
    public void The_upgrade_button_shows_at_level_five_or_after_the_upgrade_tour_and_level_five_waits_for_the_tour(
        int level, bool tourDone, bool upgradeShown, bool playIgnored)
    {
        // A bare scene takes the kitchen's index, so only the way there is tested and not the
        // level.
        _game.Stand_in(3, "GamePlay");
        if (tourDone) _game.Prefs.SetInt("TutorialUpgrade", 1);
        OpenMap(8);
        TapLevel(level);

        Assert.Equal(upgradeShown, Screen.buttonUpgrade!.ActiveSelf);
        Assert.False(Screen.lockUpgrade!.ActiveSelf);
        // At level 5 without the upgrade tour done, the tour starts and Play does nothing, so the
        // map stays up. Level 7 without the tour shows no upgrade button, but Play works.
        Assert.Equal(playIgnored, TutorialUpgrade.isTutorial);

        _game.Tap(Screen.playButton!);
        _game.Run(3.2f);
        Assert.Equal(playIgnored ? 2 : 3, _game.ActiveIndex);
    }

    /// <summary>
    /// Level 30 is the last of the first restaurant and 31 the first of the second, so the border
    /// is tested from both sides.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(30, 3)]
    [InlineData(31, 6)]
    [InlineData(44, 6)]
    public void Play_leads_to_the_restaurant_of_the_level_after_the_loading_screen(int level, int scene)
    {
        _game.Stand_in(3, "GamePlay");
        _game.Stand_in(6, "GamePlay1");
        OpenMap(50);
        TapLevel(level);
        _game.Run(1f);

        _game.Tap(Screen.playButton!);
        Assert.All(Screen.wave, w => Assert.False(w!.ActiveSelf));
        Assert.Equal(1, _game.Prefs.GetInt("TutorialMap1"));
        // The loading screen holds the map for about three seconds: after 2.9 it is still active,
        // and 0.2 later the level's scene is.
        _game.Run(2.9f);
        Assert.Equal(2, _game.ActiveIndex);
        _game.Run(0.2f);
        Assert.Equal(scene, _game.ActiveIndex);
    }

    [Fact]
    public void Play_towards_a_restaurant_missing_from_the_build_keeps_the_map_up()
    {
        // The missing scene is a constructor option, so this test has a launch of its own. Button
        // and Screen read static instances and still serve here, but TapLevel taps through _game,
        // so its steps are written out.
        using var game = new GameLaunch(leaveOut: GameConstan.id_scene_gameplay_1);
        game.MapTourSeen();
        game.Prefs.SetInt("Levels", 40);
        game.Open(2);
        var grid = LoadData.instance!.grid!.GetComponent<PathScroller>()!;
        grid.OpenAt(-MapLayout.Level(31).X);
        game.Tap(Button(31).imageButton!.GameObject);
        game.Tap(Screen.playButton!);
        game.Run(4f);

        Assert.Equal(2, game.ActiveIndex);
        Assert.NotNull(game.Object("Canvas/CommingSoon(Clone)"));
    }

    [Fact]
    public void Play_on_a_grill_level_opens_the_grill()
    {
        OpenMap(40);
        TapLevel(31);
        _game.Tap(Screen.playButton!);
        _game.Run(GameConstan.time_run_animation_loading + 1f);

        Assert.Equal(GameConstan.id_scene_gameplay_1, _game.ActiveIndex);
        Assert.Null(GameObject.Find("Canvas/CommingSoon(Clone)"));
    }

    [Theory]
    [InlineData(10, "Pan1", "Pan1Up")]
    [InlineData(35, "Pan1Up", "Pan1")]
    public void The_popup_loads_the_kitchen_capacities_of_the_level_s_restaurant(int level, string used, string ignored)
    {
        _game.Prefs.SetInt(used, 3);
        _game.Prefs.SetInt(ignored, 2);
        // Levels above 30 read the keys ending in Up. At level 10 the result is Pan1's 3 and
        // Disk2's 2, while the 2 under Pan1Up must not show; the two capacities with nothing
        // stored come out as 1.
        _game.Prefs.SetInt(level > 30 ? "Disk2Up" : "Disk2", 2);
        OpenMap(40);
        TapLevel(level);

        Assert.Equal((3, 1, 1, 2), (GameSetting.Round_Pan_Num, GameSetting.Square_Pan_Num, GameSetting.Dish_Bugger_Num, GameSetting.Dish_Hotdog_Num));
    }

    [Fact]
    public void A_tap_fills_the_level_settings_and_the_missing_cooking_times_from_the_tables()
    {
        _game.Prefs.SetInt("TimeBurger", 9);
        OpenMap(3);
        TapLevel(2);

        var row = DatabaseManager.m_Instance!.gamePlayDatabase.Single(r => r.LEVELS == 2);
        Assert.Equal((row.NUM_CUS, row.STAR_1), (GameSetting.CUS_NUM, GameSetting.STAR1));
        // Where several rows match product 2 at rank 1, the last one counts, and its Index is what
        // gets stored. Only a missing time is filled in: the burger's stored 9 stays.
        int hotdog = DatabaseManager.m_Instance.ugradeDatabase.Last(r => r.IdProduct == 2 && r.Rank == 1).Index;
        Assert.Equal(hotdog, _game.Prefs.GetInt("TimeHotdog"));
        Assert.Equal(hotdog, GameSetting.TimeHotdog);
        Assert.Equal(9, _game.Prefs.GetInt("TimeBurger"));
    }

    [Fact]
    public void Coming_back_from_an_upgrade_screen_reopens_the_popup_of_the_level_last_opened()
    {
        _game.Prefs.SetInt("numberStar7", 3);
        GameSetting.Num_Levels = 7;
        // Both statics are set before the map opens, because it reads them while opening. The flag
        // must be cleared afterwards.
        LoadData.fromUgrade = true;
        OpenMap(9);

        Assert.True(Popup.ActiveSelf);
        Assert.Equal("LEVEL 7", Screen.txtLevel!.Value);
        Assert.False(LoadData.fromUgrade);
        Assert.Equal(0, _game.Prefs.GetInt("startBoost1"));
    }

    [Fact]
    public void Coming_back_from_an_upgrade_screen_without_a_heart_leaves_the_popup_shut()
    {
        _game.Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        GameSetting.Num_Levels = 7;
        LoadData.fromUgrade = true;
        OpenMap(9);

        Assert.False(Popup.ActiveSelf);
        // The level to reopen comes from Num_Levels here, as no button was tapped.
        Assert.Equal(7, GameConstan.LevelUnlockWhenNoHeart);
    }

    [Fact]
    public void Dragging_the_path_looks_along_it_without_opening_the_level_the_drag_ends_on()
    {
        OpenMap(12);
        var scroller = LoadData.instance!.grid!.GetComponent<PathScroller>()!;
        float start = scroller.X;
        var events = _game.Runtime.Events;
        var screen = _game.Runtime.Screen;
        var from = Button(11).imageButton!.CanvasCenter;

        // Press, two moves and release are queued together and handled in one frame. The pointer
        // goes 300 units left, and the path must follow by the same amount.
        events.QueuePointerDown(screen.CanvasToScreen(from));
        events.QueuePointerMove(screen.CanvasToScreen(from + new Vector2(-150, 0)));
        events.QueuePointerMove(screen.CanvasToScreen(from + new Vector2(-300, 0)));
        events.QueuePointerUp(screen.CanvasToScreen(from + new Vector2(-300, 0)));
        _game.Step();

        Assert.Equal(start - 300f, scroller.X, 1f);
        Assert.False(Popup.ActiveSelf);

        // An ordinary tap must work again right after, so the drag may not go on blocking taps.
        _game.Tap(Button(12).imageButton!.GameObject);
        Assert.True(Popup.ActiveSelf);
    }

    [Fact]
    public void The_wheel_glides_the_path_and_it_never_runs_past_the_ends_of_the_landscape()
    {
        OpenMap(12);
        var scroller = LoadData.instance!.grid!.GetComponent<PathScroller>()!;
        float start = scroller.X;
        var at = _game.Runtime.Screen.CanvasToScreen(new Vector2(0, -200));

        _game.Runtime.Events.QueueScroll(at, -2f);
        // The wheel sets a target that the path glides to, so it needs time before it has moved by
        // two wheel steps.
        _game.Run(1f);
        Assert.Equal(start - 2 * scroller.wheelStep, scroller.X, 1f);

        // A hundred turns of 5 ask for far more than the path has, so it must stop at the upper
        // end of its range.
        for (int i = 0; i < 100; i++) _game.Runtime.Events.QueueScroll(at, 5f);
        _game.Run(1.5f);
        var (_, max) = scroller.Range();
        Assert.Equal(max, scroller.X, 1f);
        // At that end the landscape's left edge lies on or beyond the window's left edge, so no
        // empty strip shows.
        Assert.True(max + MapLayout.LandLeft <= -_game.Runtime.Screen.VisibleCanvasWidth / 2);
    }
}
