/*
 * Opens whole levels and checks which kitchen they get: the stations of the menu, the number of
 * pans, the cooking time, and that the failure flags of one restaurant do not reach the other.
 * LevelScene is used directly where the level's own menu matters, because KitchenScene would
 * replace it with the full one. GameLaunch is used where the route into the level is itself under
 * test. Settings and failure flags are static, so what one level leaves behind is still there when
 * the next one opens.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using G = Stovetide.Game.DragButton1.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>Grill levels as a whole: their menus, their kitchen on every way in, and what one restaurant leaves to the other.</summary>
public sealed class GrillLevelTests
{
    [Theory]
    [InlineData(31, false, false, false)]
    [InlineData(32, true, false, false)]
    [InlineData(38, true, false, true)]
    [InlineData(41, true, true, true)]
    public void A_grill_level_shows_the_stations_of_its_menu(int level, bool ribs, bool chilli, bool oven)
    {
        using var scene = new LevelScene(level);
        // The search includes inactive objects so that a hidden station can still be found and
        // checked. Single throws if a station is missing or present twice, which keeps a broken
        // scene from passing as a hidden station.
        GameObject Station(G kind) => scene.Manage.Transform.Parent!.GetComponentsInChildren<DragButton1>(includeInactive: true).Single(b => b.FoodID == kind).GameObject;

        Assert.Equal(GameConstan.id_scene_gameplay_1, GameRuntime.Current.Scenes.ActiveScene.BuildIndex);
        Assert.True(Station(G.Meat).ActiveInHierarchy && Station(G.Bun1).ActiveInHierarchy);
        Assert.Equal(ribs, Station(G.RibMeat).ActiveInHierarchy);
        Assert.Equal(ribs, Station(G.Bun2).ActiveInHierarchy);
        Assert.Equal(ribs, scene.Manage.Square_Pan[0].ActiveSelf);
        Assert.Equal(chilli, Station(G.Chilli).ActiveInHierarchy);
        Assert.Equal(oven, Station(G.Bread).ActiveInHierarchy);
        Assert.Equal(oven, FoodManage.instance!.Machine!.ActiveSelf);
    }

    [Theory]
    [InlineData(40, 6, false)]
    [InlineData(40, 11, true)]
    [InlineData(40, 12, true)]
    [InlineData(20, 6, false)]
    [InlineData(20, 9, true)]
    public void Failure_flags_left_by_the_other_restaurant_lose_no_level(int level, int type, bool binRule)
    {
        // The other restaurant's flags are raised and this one's are cleared: level 40 starts with
        // DragButton's set and DragButton1's clear, level 20 the other way round. A loss can
        // therefore come only from reading the wrong class.
        using var scene = new LevelScene(level, () =>
        {
            GameSetting.isFinish = type;
            // A level of the other restaurant ended with something burnt and binned.
            DragButton.isBurnt = DragButton.ItemsRecycleBin = level > 30;
            DragButton1.isBurnt = DragButton1.ItemsRecycleBin = level <= 30;
        });
        scene.Run(1f);

        // binRule only picks the failure message and has no part in the check.
        Assert.False(scene.Manage._gameLose.ActiveSelf, binRule ? "a stale bin flag lost the level" : "a stale burn flag lost the level");
    }

    public enum Way { Map, Launch, Replay }

    [Theory]
    [InlineData(40, 3, Way.Map)]
    [InlineData(40, 3, Way.Launch)]
    [InlineData(40, 3, Way.Replay)]
    [InlineData(20, 1, Way.Map)]
    [InlineData(20, 1, Way.Launch)]
    [InlineData(20, 1, Way.Replay)]
    public void Each_restaurant_opens_with_its_own_pans_on_every_way_in(int level, int steakPans, Way way)
    {
        using var game = new GameLaunch();
        game.MapTourSeen();
        game.Prefs.SetInt(PrefKeys.Levels, 41);
        game.Prefs.SetInt(PrefKeys.Pan1, 1);
        game.Prefs.SetInt(PrefKeys.Pan1Up, 3);
        // These saved upgrades belong to the grill and must not leak: level 40 should open with 3
        // round pans and a time of 5 s, while level 20 keeps 1 pan and 7 s.
        game.Prefs.SetFloat(PrefKeys.TimeSteak, 5f);
        switch (way)
        {
            case Way.Map:
                game.Open(GameConstan.id_scene_map);
                // The path is scrolled to the level first so that its button is within reach of
                // the tap.
                LoadData.instance!.grid!.GetComponent<PathScroller>()!.OpenAt(-MapLayout.Level(level).X);
                // Drag_Level counts from 0, so level 40 is entry 39.
                game.Tap(LoadData.instance.Drag_Level[level - 1].imageButton!.GameObject);
                game.Tap(MapController.instance!.levelScreen!.GetComponent<LevelScreen>()!.playButton!);
                // The loading animation has to play out before the new scene is active, and the
                // extra second gives the switch time to finish.
                game.Run(GameConstan.time_run_animation_loading + 1f);
                break;
            case Way.Launch:
                game.Open(LevelLaunch.Prepare(level));
                break;
            case Way.Replay:
                // The other restaurant's kitchen was set out last.
                LevelLaunch.Prepare(level > 30 ? 20 : 40);
                // Replay takes no argument, so the level is named here, after Prepare has set up
                // the other restaurant.
                GameSetting.Num_Levels = level;
                LevelLaunch.Replay();
                game.Run(0.1f);
                break;
        }

        Assert.Equal(LevelLaunch.SceneOf(level), game.ActiveIndex);
        Assert.Equal(steakPans, GameManage.instance!.Round_Pan.Count(p => p.ActiveSelf));
        // The grill's pan time leaves the burger bar's meat alone.
        Assert.Equal(level > 30 ? 5f : 7f, GameSetting.TimeMeat);
    }

    [Fact]
    public void Every_order_a_grill_level_can_draw_is_cookable_with_the_stations_its_menu_shows()
    {
        // Problems are collected rather than asserted one by one, so a single run reports the
        // faulty orders of all grill levels.
        var problems = new List<string>();
        for (int level = GameConstan.levelRestaurant2; level <= GameConstan.levelLast; level++)
        {
            using var scene = new LevelScene(level);
            var shown = scene.Manage.Transform.Parent!.GetComponentsInChildren<DragButton1>()
                .Where(b => b.GameObject.ActiveInHierarchy).Select(b => b.FoodID).ToHashSet();
            // Steak codes: 1 is plain, 2 needs tomato, 3 needs chilli, and what is left, 4, needs
            // both.
            bool steakToppings(int code) => code switch
            {
                1 => true, 2 => shown.Contains(G.Tomato), 3 => shown.Contains(G.Chilli),
                _ => shown.Contains(G.Tomato) && shown.Contains(G.Chilli),
            };
            // Rib codes follow the same pattern from 5: plain, lettuce, yogurt, then both for 8.
            bool ribToppings(int code) => code switch
            {
                5 => true, 6 => shown.Contains(G.Lectuce), 7 => shown.Contains(G.Yogurt),
                _ => shown.Contains(G.Lectuce) && shown.Contains(G.Yogurt),
            };
            // Order kinds count from 1 and rows from 0, hence kind - 1. The second bound keeps a
            // NUM_FOOD larger than the table from reading past its end.
            for (int kind = 1; kind <= GameSetting.NUM_FOOD && kind <= PlayerController.GrillOrders.Length; kind++)
                foreach (int slot in PlayerController.GrillOrders[kind - 1])
                {
                    // Steaks and ribs are drawn from the level's ranges: every code up to the range's end.
                    var codes = slot switch
                    {
                        -1 => Enumerable.Range(1, GameSetting.FoodID1),
                        -2 => GameSetting.FoodID2 > 0 ? Enumerable.Range(5, GameSetting.FoodID2) : [0],
                        _ => [slot],
                    };
                    // With FoodID1 at 3 a slot of -1 expands to 1, 2, 3, and with FoodID2 at 2 a
                    // slot of -2 expands to 5, 6. With FoodID2 at 0 it becomes code 0, which no
                    // case below accepts, so a level that can draw ribs without having any is
                    // reported.
                    foreach (int code in codes)
                    {
                        bool ok = code switch
                        {
                            >= 1 and <= 4 => shown.Contains(G.Meat) && shown.Contains(G.Bun1) && steakToppings(code),
                            >= 5 and <= 8 => shown.Contains(G.RibMeat) && shown.Contains(G.Bun2) && scene.Manage.Square_Pan[0].ActiveSelf && ribToppings(code),
                            12 => scene.Manage.Coke1!.ActiveSelf,
                            13 => shown.Contains(G.Bread) && FoodManage.instance!.Machine!.ActiveSelf,
                            _ => false,
                        };
                        if (!ok) problems.Add($"level {level}: order kind {kind} may ask for {code}, which its kitchen cannot make");
                    }
                }
        }
        // Distinct is needed because two slots of one order can yield the same code and so the
        // same message.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }
}
