/*
 * Checks which stations, pans and plates a menu and the owned upgrades bring up, how new
 * ingredients are revealed, and what the cupcake jar and the no-burning badge do. Menu, jar and
 * badge tests use a KitchenScene whose settings are made in its setup callback, while the reveal
 * tests load a numbered level through LevelScene and step it through time. The reveals leave a
 * stored key behind, and the checks on scale depend on the seconds already run in the same scene,
 * so the order of the Run and LargestScale calls matters.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>The menu's stations, the new-ingredient reveals and the cupcake jar.</summary>
public sealed class SideTests
{
    [Theory]
    // burger toppings, hotdogs, fries: the stations shown
    [InlineData(0, 0, 0, "")]
    [InlineData(2, 0, 0, "Tomato Lectuce")]
    [InlineData(3, 1, 0, "Tomato Lectuce Chesse Sausage Bun2")]
    [InlineData(1, 2, 1, "Tomato Sausage Bun2 TuongCa Potato Machine")]
    public void The_level_s_menu_decides_which_stations_are_shown(int burger, int hotdog, int fries, string shown)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.FoodID1 = burger;
            GameSetting.FoodID2 = hotdog;
            GameSetting.FoodID3 = fries;
        });
        // The numbers are cumulative: burger 1 shows Tomato, 2 adds Lectuce, 3 adds Chesse; hotdog
        // 1 shows Sausage and Bun2, 2 adds TuongCa. The names are joined in the order of this
        // array, so the expected strings must follow it too.
        var optional = new[] { F.Tomato, F.Lectuce, F.Chesse, F.Sausage, F.Bun2, F.TuongCa, F.Potato, F.Machine };
        var visible = optional.Where(f => k.Bin(f).ActiveInHierarchy).Select(f => f.ToString());
        Assert.Equal(shown, string.Join(" ", visible));
        // The lower bun and the meat are there even with a burger number of 0.
        Assert.True(k.Bin(F.Bun1).ActiveInHierarchy && k.Bin(F.Meat).ActiveInHierarchy);
        Assert.Equal(hotdog > 0, k.Manage.Square_Pan[0].ActiveSelf);
        Assert.Equal(hotdog > 0, k.Manage.ListDish_Hotdog[0].ActiveSelf);
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 2, 2, 3)]
    public void The_manager_opens_exactly_the_pans_and_plates_the_player_owns(int roundPans, int squarePans, int burgerPlates, int hotdogPlates)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.Round_Pan_Num = roundPans;
            GameSetting.Square_Pan_Num = squarePans;
            GameSetting.Dish_Bugger_Num = burgerPlates;
            GameSetting.Dish_Hotdog_Num = hotdogPlates;
        });
        int Open(GameObject[] items) => items.Count(i => i.ActiveSelf);
        Assert.Equal((roundPans, squarePans, burgerPlates, hotdogPlates),
            (Open(k.Manage.Round_Pan), Open(k.Manage.Square_Pan), Open(k.Manage.ListDish_Bugger), Open(k.Manage.ListDish_Hotdog)));
        // The state tables get one entry for each opened pan or plate, so their size follows the
        // upgrades. The fries table has three entries in both cases.
        Assert.Equal(roundPans, k.Manage.SetState_Round_Pan.Count);
        Assert.Equal(burgerPlates, k.Manage.SetState_ListDish_Bugger.Count);
        Assert.Equal(3, k.Manage.List_Fried.Count);
    }

    /// <summary>
    /// Steps the scene frame by frame and keeps the largest X scale, since a short pulse could rise
    /// and fall between two single checks. A station that is not animated gives exactly 1. Time
    /// runs on between calls, so a second call starts where the first ended.
    /// </summary>
    private static float LargestScale(LevelScene s, GameObject station, float seconds)
    {
        float largest = 0f;
        for (float t = 0; t < seconds; t += LevelScene.Frame)
        {
            s.Test.Step(LevelScene.Frame);
            largest = Math.Max(largest, station.Transform.LocalScale.X);
        }
        return largest;
    }

    [Fact]
    public void The_tomato_is_revealed_once_per_installation_in_level_seven()
    {
        using var s = new LevelScene(7);
        var tomato = FoodManage.instance!.Tomato!;
        // Nothing may move in the first 5.4 seconds; the pulse has to peak above 1.15 in the 0.75
        // seconds after that.
        Assert.Equal(1f, LargestScale(s, tomato, 5.4f));
        Assert.True(LargestScale(s, tomato, 0.75f) > 1.15f);
        Assert.NotNull(tomato.Transform.Find("starUpgrade(Clone)"));
        Assert.True(s.Test.Prefs.HasKey("OpenTomato"));

        // The scene is loaded again over the same stored preferences, so the OpenTomato key is
        // what holds the reveal back. The station is fetched anew from the reloaded scene, and 8
        // seconds covers the whole span in which the first pulse came.
        SceneManager.LoadScene(GameConstan.id_scene_gameplay);
        s.Test.Step(LevelScene.Frame);
        var again = FoodManage.instance!.Tomato!;
        Assert.Equal(1f, LargestScale(s, again, 8f));
        Assert.Null(again.Transform.Find("starUpgrade(Clone)"));
    }

    [Fact]
    public void Level_three_reveals_both_hotdog_stations_at_once()
    {
        using var s = new LevelScene(3);
        var menu = FoodManage.instance!;
        s.Run(5.6f);
        s.Run(0.15f);
        // At 5.75 seconds both stations are in the middle of the pulse. Reading them without a
        // step in between shows that they grow together, not one after the other.
        Assert.True(menu._hotdog1!.Transform.LocalScale.X > 1.05f);
        Assert.True(menu.hotdog2!.Transform.LocalScale.X > 1.05f);
        s.Run(0.45f);
        Assert.NotNull(menu._hotdog1.Transform.Find("starUpgrade(Clone)"));
        Assert.NotNull(menu.hotdog2.Transform.Find("starUpgrade(Clone)"));
        Assert.True(s.Test.Prefs.HasKey("OpenHotdog"));
    }

    [Fact]
    public void The_cupcake_jar_calms_the_longest_waiting_customer_even_with_none_left()
    {
        // The count is stored in the setup callback so that the jar shows 0 from the start.
        using var k = new KitchenScene(() => GameRuntime.Current.Prefs.SetInt(PrefKeys.NumberCupCake, 0), customers: 2);
        var jar = k.Manage.Transform.Root.GetComponentInChildren<CupCake>()!;
        Assert.Equal("0", jar.textNumber!.Value);
        var c = k.WaitForCustomers(2);
        // Despite its name, the larger _timeLeft is treated as the longer wait: 20 is reset to 0
        // while 12 stays.
        c[0]._timeLeft = 12f;
        c[1]._timeLeft = 20f;

        k.Tap(jar.GameObject);

        Assert.Equal(0f, c[1]._timeLeft);
        Assert.Equal(12f, c[0]._timeLeft);
        // The tap takes one off with no floor at zero, so 0 becomes -1 on the label and in the
        // store alike.
        Assert.Equal("-1", jar.textNumber.Value);
        Assert.Equal(-1, k.Runtime.Prefs.GetInt(PrefKeys.NumberCupCake));
        Assert.NotNull(jar.GetComponentInChildren<MoveFoodCupCake>());
        k.Run(0.7f);
        Assert.Null(jar.GetComponentInChildren<MoveFoodCupCake>());
    }

    [Fact]
    public void A_jar_tap_with_nobody_waiting_keeps_the_count()
    {
        using var k = new KitchenScene();
        var jar = k.Manage.Transform.Root.GetComponentInChildren<CupCake>()!;
        Assert.Equal("5", jar.textNumber!.Value);
        k.Tap(jar.GameObject);
        Assert.Equal(5, CupCake.numberCupCake);
        // The key was not there before the tap and is not written by it, so the 5 is the starting
        // count of a store that has none, not a saved value.
        Assert.False(k.Runtime.Prefs.HasKey(PrefKeys.NumberCupCake));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_no_burning_badge_flies_in_only_with_its_boost(bool boost)
    {
        using var k = new KitchenScene(() => GameConstan.notFire = boost);
        // Without the boost the badge is inactive, and a search that skips inactive objects would
        // not find it.
        var badge = k.Manage.Transform.Root.GetComponentInChildren<NotFireAnimation>(includeInactive: true)!;
        Assert.Equal(boost, badge.GameObject.ActiveSelf);
        if (!boost) return;
        // The resting place is read before any time runs. At 5.1 seconds the badge must be within
        // 60 units of StartY, and by 6.7 seconds back at this place with its star.
        var home = badge.Transform.LocalPosition;
        k.Run(5.1f);
        Assert.Equal(NotFireAnimation.StartY, badge.Transform.LocalPosition.Y, 60f);
        k.Run(1.6f);
        Assert.True(System.Numerics.Vector3.Distance(home, badge.Transform.LocalPosition) < 0.01f);
        Assert.NotNull(badge.Transform.Find("starUpgrade(Clone)"));
    }
}
