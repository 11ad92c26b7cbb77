/*
 * Each test opens a LevelScene with tours on, lets simulated time pass and taps the hand's target,
 * a panel's button or a kitchen object, then checks steps and stored keys. FollowUntil plays the
 * guided parts, while RunUntil and Run only wait. Progress is held in static state:
 * LevelTour.Live, TutorialController for the first restaurant and TutorialRes2 for the second. A
 * scene must therefore be open before the helpers are used. Finishing a tour stores a preference
 * key, and a reload of that level then finds no live tour.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Tutorial;

/// <summary>The in-level tours of both restaurants, played through their panels as a new player meets them.</summary>
public sealed class LevelTourTests
{
    /// <summary>
    /// Valid only while a tour is live; tests that expect none read LevelTour.Live themselves.
    /// </summary>
    private static LevelTour Tour => LevelTour.Live!;
    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>Taps only what the step's hand points at, a few times a second; waits otherwise.</summary>
    private static void FollowUntil(LevelScene s, Func<bool> done, float limit = 120f)
    {
        float untilTap = 0f;
        s.RunUntil(() =>
        {
            if (done()) return true;
            // Counts down one frame per call and goes on below zero while the hand has no target,
            // so a target that appears after a long wait is tapped at once. The goal is tested
            // first, so no tap follows once it is reached.
            untilTap -= LevelScene.Frame;
            if (untilTap <= 0f && LevelTour.Live?.HandTarget is { } target)
            {
                s.Test.Runtime.Events.Tap(target);
                untilTap = 0.4f;
            }
            return false;
        }, limit);
    }

    private static void Tap(LevelScene s, GameObject target) => s.Test.Runtime.Events.Tap(target);

    /// <summary>
    /// Searches hidden buttons too, and passes over those under a LevelTour, so that a panel's
    /// button with the same FoodID is not taken for the kitchen's. First throws if none is left.
    /// </summary>
    private static GameObject Station(LevelScene s, F kind) =>
        s.Manage.Transform.Parent!.GetComponentsInChildren<DragButton>(includeInactive: true)
            .First(b => b.FoodID == kind && b.GetComponentInParent<LevelTour>() == null).GameObject;

    private static void PressPanelButton(LevelScene s) => Tap(s, Tour.ShownPanel!.GetComponentInChildren<Button>()!.GameObject);

    [Fact]
    public void Level_one_is_learnt_by_tapping_each_steps_target_then_won_and_a_replay_shows_the_card()
    {
        var seen = new List<int>();
        using var s = new LevelScene(1, tours: true);
        Assert.True(TutorialController.isTutorial);
        Assert.False(s.Manage.goldPopup.ActiveSelf);
        FollowUntil(s, () =>
        {
            // A step is noted only when it differs from the last one noted, so the expected 0 to 9
            // fails on a skipped step as well as on a return to an earlier one. The isTutorial
            // test keeps out whatever CurrentStep holds after the end.
            if (TutorialController.isTutorial && (seen.Count == 0 || seen[^1] != TutorialController.CurrentStep)) seen.Add(TutorialController.CurrentStep);
            return !TutorialController.isTutorial;
        }, 200f);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], seen);
        Assert.True(Prefs.HasKey(PrefKeys.TutorialDay1));

        var bot = new KitchenBot(s.Test.Runtime, BotSkill.skilled);
        s.RunUntil(() =>
        {
            bot.Tick();
            // Stopping on a loss as well makes a lost level fail at the assertion below instead of
            // running to the time limit.
            return s.Manage._gameWin.ActiveSelf || s.Manage._gameLose.ActiveSelf;
        }, 600f);
        Assert.True(s.Manage._gameWin.ActiveSelf);

        // The replay: the goal card, and no panel.
        SceneManager.LoadScene(LevelLaunch.SceneOf(1));
        s.Run(0.1f);
        Assert.True(s.Manage.goldPopup.ActiveSelf);
        Assert.Null(LevelTour.Live);
    }

    /// <summary>
    /// Each case starts from a fresh level 1, and its name appears in the test's display name.
    /// </summary>
    public enum DayOneCase { BusyPanMeat, PileTap, DrinkRefills, NoPhantomBurger }

    [Theory]
    [InlineData(DayOneCase.BusyPanMeat)]
    [InlineData(DayOneCase.PileTap)]
    [InlineData(DayOneCase.DrinkRefills)]
    [InlineData(DayOneCase.NoPhantomBurger)]
    public void Day_one_steps_move_as_the_player_meets_them(DayOneCase which)
    {
        using var s = new LevelScene(1, tours: true);
        switch (which)
        {
            case DayOneCase.BusyPanMeat:
                FollowUntil(s, () => TutorialController.CurrentStep == 1);
                // Gives each round pan slot the value 1, which a plate's slot also has once a bun
                // lies on it, as the last case shows. The tap must still lead from step 1 to step
                // 2. The keys are copied first so that the writes do not touch the collection
                // being walked.
                foreach (var key in s.Manage.SetState_Round_Pan.Keys.ToList()) s.Manage.SetState_Round_Pan[key] = 1;
                Tap(s, Tour.HandTarget!);
                Assert.Equal(2, TutorialController.CurrentStep);
                Assert.Equal("Step2", Tour.ShownPanel!.Name);
                break;
            case DayOneCase.PileTap:
                FollowUntil(s, () => TutorialController.CurrentStep == 5 && s.Manage.coins[0].ActiveSelf);
                // The pile is tapped directly, not through the hand's target, and must both be
                // collected and move the tour on.
                Tap(s, s.Manage.coins[0]);
                Assert.Equal(6, TutorialController.CurrentStep);
                Assert.False(s.Manage.coins[0].ActiveSelf);
                break;
            case DayOneCase.DrinkRefills:
                FollowUntil(s, () => TutorialController.CurrentStep == 8);
                // No tap is made here: the time of one refill, with a small margin, has to move
                // step 8 to 9.
                s.Run(GameSetting.TimeSoda + 0.1f);
                Assert.Equal(9, TutorialController.CurrentStep);
                break;
            case DayOneCase.NoPhantomBurger:
                FollowUntil(s, () => TutorialController.CurrentStep == 6);
                var plate = s.Manage.ListDish_Bugger[0].GetComponent<DragOderFood>()!;
                // After the burger steps the kitchen's own plate must still be empty, in both the
                // dish and its slot state.
                Assert.Equal(0, plate.idFood);
                Assert.Equal(0, s.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
                FollowUntil(s, () => !TutorialController.isTutorial, 200f);
                Station(s, F.Bun1).GetComponent<DragButton>()!.Tap();
                // Both the list and each order are copied before serving; otherwise a change made
                // by Serve would show on both sides of the comparison. A plate with only a bun
                // must fill no order and stay occupied.
                var orders = s.Waiting().Select(c => c.idFood.ToArray()).ToList();
                plate.Serve(System.Numerics.Vector2.Zero);
                Assert.Equal(orders, s.Waiting().Select(c => c.idFood.ToArray()).ToList());
                Assert.Equal(1, s.Manage.SetState_ListDish_Bugger[SlotKeys.Bugger(0)]);
                break;
        }
    }

    [Fact]
    public void Day_two_bins_burnt_food_then_an_unwanted_burger_by_a_double_tap_and_its_last_button_stores_its_key()
    {
        using var s = new LevelScene(2, tours: true);
        Assert.False(s.Manage.goldPopup.ActiveSelf);
        Assert.Equal("Step10", Tour.ShownPanel!.Name);
        PressPanelButton(s);
        Assert.Equal(11, TutorialController.CurrentStep);
        Tap(s, Tour.HandTarget!);
        Assert.Equal(12, TutorialController.CurrentStep);
        // The real pan stays as it was: the burnt one was the panel's.
        Assert.False(s.Manage.Round_Pan[0].GetComponent<DragButton>()!.burn);

        var dish = Tour.HandTarget!;
        Tap(s, dish);
        // The pause is too long for a double tap, so the second tap counts as a first one and the
        // step stays at 12. The third follows at once and completes the pair, which empties the
        // dish.
        s.Run(0.6f);
        Tap(s, dish);
        Assert.Equal(12, TutorialController.CurrentStep);
        Tap(s, dish);
        Assert.Equal(13, TutorialController.CurrentStep);
        Assert.Equal(0, dish.GetComponent<ServableDish>()!.idFood);

        // No customer may come before the last panel is closed; after that the spawner has 30
        // seconds to send one.
        Assert.Equal(0, s.Manage.CountCus);
        PressPanelButton(s);
        Assert.True(Prefs.HasKey(PrefKeys.TutorialDay2));
        Assert.False(TutorialController.isTutorial);
        s.RunUntil(() => s.Manage.CountCus > 0, 30f);
    }

    [Fact]
    public void Level_four_shows_its_panel_only_after_the_card_and_its_button_stores_the_timer_key_once()
    {
        using var s = new LevelScene(4, tours: true);
        Assert.True(TutorialController.isTutorial);
        Assert.Null(Tour.ShownPanel);
        // With no panel shown yet, a tap on the kitchen's bun station must leave the step at 14.
        Tap(s, Station(s, F.Bun1));
        Assert.Equal(14, TutorialController.CurrentStep);
        s.RunUntil(() => Tour.ShownPanel != null, 15f);
        Assert.False(s.Manage.goldPopup.ActiveSelf);
        Assert.Equal("Step14", Tour.ShownPanel!.Name);
        // The panel's name and the step number differ here: the panel is Step14 while CurrentStep
        // has gone from 14 to 12.
        Assert.Equal(12, TutorialController.CurrentStep);
        PressPanelButton(s);
        Assert.True(Prefs.HasKey(PrefKeys.TutorialTimer));

        SceneManager.LoadScene(LevelLaunch.SceneOf(4));
        s.Run(0.1f);
        Assert.Null(LevelTour.Live);
    }

    [Theory]
    [InlineData(3)] [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)]
    [InlineData(10)] [InlineData(11)] [InlineData(12)] [InlineData(13)] [InlineData(14)] [InlineData(15)]
    public void Each_panel_level_stores_its_own_key_after_the_card_and_level_14_has_none(int level)
    {
        using var s = new LevelScene(level, tours: true);
        var key = TutorialController.KeyOf(level);
        // A level without a key has no tour to close, so customers must arrive without any tap.
        if (key == null)
        {
            Assert.Null(LevelTour.Live);
            s.RunUntil(() => s.Manage.CountCus > 0, 30f);
            return;
        }
        Assert.True(s.Manage.goldPopup.ActiveSelf);
        s.RunUntil(() => Tour.ShownPanel != null, 15f);
        // Checked before the press, so the key found afterwards can only come from the button. The
        // comparison below then demands exactly this level's key, which catches a neighbour's
        // being stored.
        Assert.DoesNotContain(LevelScene.TourKeys, Prefs.HasKey);
        PressPanelButton(s);
        Assert.Equal([key], LevelScene.TourKeys.Where(Prefs.HasKey));
        Assert.False(TutorialController.isTutorial);
    }

    [Fact]
    public void Under_a_panel_the_clock_patience_and_spawner_stand_still()
    {
        // Level 4 shows the clock and the spawner standing still, and level 1 adds a waiting
        // customer whose patience can be watched. The first scene is disposed before the second
        // opens, because they share static state.
        using (var s = new LevelScene(4, tours: true))
        {
            s.RunUntil(() => Tour.ShownPanel != null, 15f);
            int clock = GameSetting.TIME_LEVEL;
            s.Run(8f);
            Assert.Equal(clock, GameSetting.TIME_LEVEL);
            Assert.Equal(0, s.Manage.CountCus);
        }
        using (var s = new LevelScene(1, tours: true))
        {
            var c = s.WaitForOrder();
            float waited = c._timeLeft;
            s.Run(8f);
            // Exact equality is meant: not even one frame may be taken off the patience.
            Assert.Equal(waited, c._timeLeft);
            Assert.Equal(1, s.Manage.CountCus);
        }
    }

    [Fact]
    public void A_tour_left_unfinished_holds_no_level_of_the_other_restaurant()
    {
        using var s = new LevelScene(1, tours: true);
        FollowUntil(s, () => TutorialController.CurrentStep == 3);
        // Leaves the first tour at step 3, with its static flags still set, for a level of the
        // other restaurant. The later calls go the opposite way.
        Open(GameConstan.levelRestaurant2 + 5);
        Assert.False(TutorialController.isTutorial);
        Assert.Null(LevelTour.Live);
        s.RunUntil(() => s.Manage.CountCus >= 2, 60f);

        Open(GameConstan.levelRestaurant2);
        Assert.True(TutorialRes2.isTutorial);
        Open(5);
        Assert.False(TutorialRes2.isTutorial);
        // With this key stored, level 5 is opened again and must bring customers without a panel
        // being pressed.
        Prefs.SetInt(PrefKeys.TutorialHeart, 1);
        Open(5);
        s.RunUntil(() => s.Manage.CountCus >= 2, 60f);

        void Open(int level)
        {
            // Another level needs its number and its three data loads before the scene starts. A
            // replay of the same level, as in the tests above, loads only the scene.
            GameSetting.Num_Levels = level;
            LoadData.LoadInfoGameplay(level);
            LoadData.LoadTimeCharacterRandom(level);
            LoadData.LoadFood(level);
            SceneManager.LoadScene(LevelLaunch.SceneOf(level));
            s.Run(0.1f);
        }
    }

    [Fact]
    public void The_grill_s_first_level_shows_the_steak_round_after_the_card_ending_at_the_coins()
    {
        using var s = new LevelScene(GameConstan.levelRestaurant2, tours: true);
        Assert.True(TutorialRes2.isTutorial);
        Assert.Null(Tour.ShownPanel);
        s.RunUntil(() => Tour.ShownPanel != null, 15f);
        Assert.Equal("Step0", Tour.ShownPanel!.Name);
        var first = s.WaitForOrder();
        Assert.Equal(1, first.Food_ID);
        FollowUntil(s, () => !TutorialRes2.isTutorial, 120f);
        Assert.True(Prefs.HasKey(PrefKeys.TutorialGrill));
        // One customer came during the tour; a second shows that the spawner runs again after it.
        s.RunUntil(() => s.Manage.CountCus >= 2, 30f);
    }

    [Fact]
    public void The_grill_s_second_level_shows_the_rib_panel_and_its_first_customer_orders_a_rib()
    {
        using var s = new LevelScene(GameConstan.levelRestaurant2 + 1, tours: true);
        s.RunUntil(() => Tour.ShownPanel != null, 15f);
        Assert.Equal("Step" + TutorialRes2.RibStep, Tour.ShownPanel!.Name);
        PressPanelButton(s);
        Assert.True(Prefs.HasKey(PrefKeys.TutorialRib));
        Assert.Equal(TutorialRes2.RibKind, s.WaitForOrder().Food_ID);
    }

    [Theory]
    [InlineData(1, BotSkill.skilled)]
    [InlineData(2, BotSkill.skilled)]
    [InlineData(2, BotSkill.casual)]
    public void The_built_in_player_follows_a_new_player_s_tour_and_wins(int level, BotSkill skill)
    {
        // The fixed seed makes the run repeatable, so a failure can be played again.
        var run = Stovetide.Game.Tests.Autoplay.SimulationTests.Play(level, skill, UpgradeProfile.@default, seed: 4);
        Assert.Equal("won", run.result);
    }
}
