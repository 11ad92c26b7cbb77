/*
 * Opens scene 2, the level map, with chosen prefs and checks the buttons, stars, sparkle and
 * horizontal position of the path that result. Progress has to be stored before Open, because the
 * map is checked as it stands right after opening. Button, GridX and Art read the live scene
 * through the LoadData and DataManager singletons, so they are valid only once a map is open. The
 * layout tests turn graphics into canvas rectangles with Box and compare them with Overlap, while
 * the position tests call LoadData.PathX directly.
 */
using System.Numerics;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The level map built by its real builder: button states and stars from the stored progress, the unlock sparkle, the scroll.</summary>
public sealed class MapTests : IDisposable
{
    private GameLaunch _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The window size is given at construction, so another size takes a new launch, and the old
    /// one is disposed first. Call this before writing prefs or opening a scene, since _game is a
    /// different object afterwards.
    /// </summary>
    private void Window(int width, int height)
    {
        _game.Dispose();
        _game = new GameLaunch(width, height);
    }

    /// <summary>
    /// Levels count from 1 and the array from 0: level 12 is Drag_Level[11].
    /// </summary>
    private DragSelectLevel Button(int level) => LoadData.instance!.Drag_Level[level - 1];
    private float GridX => LoadData.instance!.grid!.Transform.LocalPosition.X;
    private MapScreen Art => DataManager.instance!.data._mapScreen;

    /// <summary>
    /// Stars for levels 1 to 11, read at level - 1. The values cover 0 to 3, so every star sprite
    /// is exercised.
    /// </summary>
    private static readonly int[] StoredStars = [3, 2, 1, 0, 3, 3, 2, 2, 1, 3, 2];

    [Fact]
    public void A_fresh_install_shows_level_one_current_and_every_other_locked_with_the_path_at_its_start()
    {
        _game.Open(2);

        var first = Button(1);
        Assert.True(first.unlock);
        Assert.True(first.effect_light!.ActiveSelf);
        Assert.Same(Art.level_play, first.imageButton!.Sprite);
        Assert.Same(Art.star0, first.star!.Sprite);
        Assert.Equal(("1", DragSelectLevel.PlayColor), (first.textUnlock!.Value, first.textUnlock.Color));
        for (int n = 2; n <= MapLayout.Levels; n++)
        {
            var b = Button(n);
            Assert.False(b.unlock);
            Assert.Same(Art.level_lock, b.imageButton!.Sprite);
            Assert.False(b.star!.GameObject.ActiveSelf || b.textUnlock!.GameObject.ActiveSelf || b.effect_light!.ActiveSelf);
        }
        Assert.Equal(7140f, GridX);
    }

    [Fact]
    public void Twelve_levels_on_a_wide_window_show_eleven_completed_with_their_stars_and_the_path_at_5625()
    {
        Window(1920, 1080);
        _game.Prefs.SetInt("Levels", 12);
        for (int n = 1; n <= 11; n++) _game.Prefs.SetInt("numberStar" + n, StoredStars[n - 1]);

        _game.Open(2);

        // The index is the star count, so level 1 with 3 stars expects Art.star3 and level 4 with
        // none expects Art.star0.
        Sprite[] rows = [Art.star0, Art.star1, Art.star2, Art.star3];
        for (int n = 1; n <= 11; n++)
        {
            var b = Button(n);
            Assert.Same(Art.level_unlock, b.imageButton!.Sprite);
            Assert.Same(rows[StoredStars[n - 1]], b.star!.Sprite);
            Assert.Equal(StoredStars[n - 1], b.numberStar);
            Assert.Equal(DragSelectLevel.UnlockColor, b.textUnlock!.Color);
            Assert.False(b.effect_light!.ActiveSelf);
        }
        Assert.Same(Art.level_play, Button(12).imageButton!.Sprite);
        Assert.False(Button(13).unlock);
        // 1920 / 1080 is about 1.778, so this agrees with the PathX row for 12 levels at that
        // aspect.
        Assert.Equal(5625f, GridX);
    }

    [Fact]
    public void A_stored_star_count_out_of_range_keeps_the_star_row_as_placed()
    {
        _game.Prefs.SetInt("Levels", 3);
        _game.Prefs.SetInt("numberStar1", 7);
        _game.Open(2);

        // There are sprites for 0 to 3 stars only. A count of 7 leaves star0 in place, yet
        // numberStar still carries the 7.
        Assert.Same(Art.star0, Button(1).star!.Sprite);
        Assert.Equal(7, Button(1).numberStar);
    }

    /// <summary>
    /// Between the limits each level moves the path 200 to the left: level 5 gives 7025, level 12
    /// gives 7025 - 7 × 200 = 5625, and level 62 gives 7025 - 57 × 200 = -4375. Level 4 would give
    /// 7225 and is held at the start, 7140. The far end is -4575 at aspects 1.333 and 1.34 but
    /// -4175 at 1.778, which already stops level 62. With test set, level 40 stays at 7140.
    /// </summary>
    [Theory]
    [InlineData(1, 1.333f, false, 7140f)]
    [InlineData(4, 1.778f, false, 7140f)]
    [InlineData(5, 1.333f, false, 7025f)]
    [InlineData(12, 1.778f, false, 5625f)]
    [InlineData(40, 1.333f, true, 7140f)]
    [InlineData(62, 1.333f, false, -4375f)]
    [InlineData(62, 1.778f, false, -4175f)]
    [InlineData(80, 1.333f, false, -4575f)]
    [InlineData(80, 1.34f, false, -4575f)]
    [InlineData(80, 1.778f, false, -4175f)]
    public void The_path_stands_at_the_formula_for_the_level_capped_sooner_on_wide_windows(int levels, float aspect, bool test, float x)
    {
        Assert.Equal(x, LoadData.PathX(levels, aspect, test));
    }

    [Theory]
    [InlineData(1024, 768, -4575f)]
    [InlineData(1366, 768, -4175f)]
    public void Eighty_levels_open_the_path_at_the_capped_position_for_the_window(int width, int height, float x)
    {
        Window(width, height);
        _game.Prefs.SetInt("Levels", 80);
        _game.Open(2);
        Assert.Equal(x, GridX);
    }

    /// <summary>
    /// Levels 2 means only the first level has been won: no sparkle is made, but openNewLevel is
    /// still cleared.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(31, true)]
    public void A_win_that_opened_a_level_sparkles_on_it_once_except_after_the_very_first_level(int levels, bool sparkle)
    {
        _game.Prefs.SetInt("Levels", levels);
        _game.Prefs.SetInt("openNewLevel", 1);
        _game.Open(2);

        var effect = Button(levels).Transform.Find("starUpgrade(Clone)");
        Assert.Equal(sparkle, effect != null);
        if (sparkle) Assert.Equal(new Vector3(0.8f, 0.8f, 1f), effect!.LocalScale);
        Assert.Equal(0, _game.Prefs.GetInt("openNewLevel"));

        // openNewLevel is now 0, so the rebuilt map must not sparkle again.
        _game.Open(2);
        Assert.Null(Button(levels).Transform.Find("starUpgrade(Clone)"));
    }

    [Fact]
    public void Every_level_button_and_its_star_row_stand_clear_of_each_other_and_of_the_scenery()
    {
        _game.Open(2);
        var boxes = new List<(string name, Vector2 min, Vector2 max)>();
        for (int n = 1; n <= MapLayout.Levels; n++)
        {
            var b = Button(n);
            boxes.Add(Box($"level {n}", b.imageButton!));
            boxes.Add(Box($"stars {n}", b.star!));
        }
        // Each level adds two boxes in a row, so i / 2 names the level: boxes 4 and 5 both belong
        // to level 3. Pairs of the same level are exempt, and a pair from two levels must not
        // overlap.
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i], boxes[j]) && i / 2 != j / 2, $"{boxes[i].name} overlaps {boxes[j].name}");

        foreach (var img in GameObject.Find("Canvas/Grid/Scenery")!.GetComponentsInChildren<Image>())
        {
            var s = Box(img.GameObject.Name, img);
            // Only the trunk and crown matter; the soft ground shadow may touch a star row.
            s.min.Y += (s.max.Y - s.min.Y) * 0.15f;
            foreach (var b in boxes) Assert.False(Overlap(s, b), $"{s.name} covers {b.name}");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    public void Each_level_is_on_screen_when_the_path_opens_for_it_and_the_landscape_fills_the_window(int width, int height)
    {
        // Half the visible width in canvas units: the window is scaled so that its height matches
        // Canvas.Height. The canvas has its origin in the middle, so the view runs from -half to
        // half.
        float half = width / (height / Canvas.Height) * 0.5f;
        // Ten counts past the last level check that the landscape still fills the window there;
        // those have no button to look for.
        for (int c = 1; c <= MapLayout.Levels + 10; c++)
        {
            float x = LoadData.PathX(c, (float)width / height);
            Assert.InRange(x + MapLayout.LandLeft, float.MinValue, -half);
            Assert.InRange(x + MapLayout.LandRight, half, float.MaxValue);
            if (c > MapLayout.Levels) continue;
            float at = x + MapLayout.Level(c).X;
            // The button's centre must keep at least 90 units from either side edge.
            Assert.InRange(at, -half + 90f, half - 90f);
        }
    }

    /// <summary>
    /// Carries two opposite corners into canvas space. Min and Max put them back in order if the
    /// transform mirrors the graphic.
    /// </summary>
    private static (string name, Vector2 min, Vector2 max) Box(string name, Graphic g)
    {
        var (min, size) = g.LocalRect;
        var m = g.Transform.CanvasMatrix;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        return (name, Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((string, Vector2 min, Vector2 max) a, (string, Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
}
