/*
 * Checks that missions count serving, tips, binned food, wins and losses as they happen in a
 * running level, and that the counts are stored. The tests play through KitchenScene or
 * LevelScene, then read the rows through MissionRows' helpers. Progress gives a mission's current
 * count and Stored the saved one, and the difference matters wherever a test is about keeping
 * progress. Where a mission must not move, the test asserts the unchanged count as well.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.EndScreens;
using Stovetide.Game.Tests.Kitchen;
using static Stovetide.Game.Tests.MissionRows;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Gameplay;

/// <summary>Missions count what happens in the burger bar's real scene: serving, tips, the bin, wins and losses.</summary>
public sealed class MissionCountTests
{
    /// <summary>
    /// Builds the expected counts from a copy, so one snapshot can serve several assertions. Each
    /// name adds one, a repeated name adds again, and a name missing from the snapshot throws.
    /// </summary>
    private static Dictionary<string, int> Plus(Dictionary<string, int> before, params string[] kinds)
    {
        var expected = new Dictionary<string, int>(before);
        foreach (var k in kinds) expected[k]++;
        return expected;
    }

    [Fact]
    public void An_order_of_a_drink_and_a_burger_counts_one_drink_one_sandwich_and_one_customer()
    {
        using var k = new KitchenScene(customers: 1);
        var c = k.WaitForCustomers(1)[0];
        KitchenScene.Order(c, 1, 8);
        var before = FirstOfEachKind();

        k.MakePlainBurger();
        k.Tap(k.Manage.ListDish_Bugger[0]);
        // The drink is still owed, so the burger moves only SANDWICH. SERVE waits for the dish
        // that completes the order.
        Assert.Equal(Plus(before, "SANDWICH"), FirstOfEachKind());

        var glass = k.Glasses()[0];
        // The glass holds the drink's code only once it is filled, so tapping it earlier would
        // serve nothing.
        k.Level.RunUntil(() => glass.idFood == 8, 15f);
        k.Tap(glass.GameObject);
        Assert.Equal(Plus(before, "SANDWICH", "DRINK", "SERVE"), FirstOfEachKind());
        Assert.Equal(1, Progress("SERVE II"));
    }

    [Fact]
    public void Burnt_food_thrown_in_the_bin_counts_and_an_unwanted_burger_thrown_away_does_not()
    {
        using var k = new KitchenScene(() => GameSetting.TIME_LEVEL = 300);
        k.MakePlainBurger();
        k.Tap(k.Manage.ListDish_Bugger[0]);
        k.Run(0.2f);
        k.Tap(k.Manage.ListDish_Bugger[0]);
        Assert.False(k.Manage.Bugger[0].GameObject.ActiveSelf);
        Assert.Equal(0, Progress("THROW I"));

        k.TapBin(F.Meat);
        // Long enough for the meat to burn on the pan; the tap that follows bins it.
        k.Run(14.1f);
        Assert.True(k.RoundPan(0).burn);
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.Equal(1, Progress("THROW I"));
    }

    [Fact]
    public void A_timed_level_that_ends_with_a_top_tip_on_the_counter_counts_the_tip()
    {
        using var s = new LevelScene(4, () => { LevelScene.Quick(); GameSetting.isFinish = 2; GameSetting.TIME_LEVEL = 60; GameSetting.STAR1 = 1; });
        var (c, pile) = s.ServeOneBurgerAndWaitForPile();
        Assert.Equal(MissionProgress.TopTip, pile.GetComponent<CoinsEffect>()!.bonus);
        // A top tip lying on the counter is not counted yet. It counts when the pile is collected,
        // here by the level's end and without a tap.
        Assert.Equal(0, Progress("TIPS I"));

        GameSetting.TIME_LEVEL = 1;
        s.RunUntil(() => s.Manage._gameWin.ActiveSelf, 3f);
        Assert.False(pile.ActiveSelf);
        Assert.Equal(1, Progress("TIPS I"));
        // A timed coin level won: the coin missions count it too.
        Assert.Equal(1, Progress("COINS I"));
    }

    [Fact]
    public void A_coin_level_lost_then_won_on_replay_counts_one_loss_and_one_coin_win()
    {
        // A goal of 10,000 can't be reached in 2 s, so the level ends short and offers extra time.
        // Declining the offer makes it a loss.
        using var s = new LevelScene(4, EndScreenPlay.Timed(2, seconds: 2, star1: 10_000));
        s.Decline(s.Manage._CusBuyTime);
        s.Run(0.1f);
        Assert.Equal((1, 0), (Progress("LOSE I"), Progress("COINS I")));
        s.Run(1f);

        s.Tap(s.Manage._gameLose, "Card/Replay");
        s.Test.Step(LevelScene.Frame);
        // Set once the replay has loaded: with a goal of 0, the same level is won when its 2 s are
        // up.
        GameSetting.TIME_LEVEL = 2;
        GameSetting.STAR1 = 0;
        s.WaitForWin();
        Assert.Equal((1, 1), (Progress("LOSE I"), Progress("COINS I")));
        // The replay left the lost level's scene: what it counted was stored then.
        Assert.Equal(1, Stored("LOSE I"));
    }

    [Fact]
    public void A_level_won_on_hearts_or_dishes_is_not_a_coin_win()
    {
        using var s = new LevelScene(1, EndScreenPlay.Timed(10, seconds: 1, star1: 0));
        s.WaitForWin();
        Assert.Equal(0, Progress("COINS I"));
    }

    [Fact]
    public void Progress_in_a_level_left_from_the_pause_popup_is_kept()
    {
        using var s = new LevelScene(1, LevelScene.Quick);
        s.ServeOneBurgerAndWaitForPile();
        s.Manage.PauseGame();
        var pause = s.Manage.popupPause.GetComponent<PauseGameControll>()!;
        pause.ClickBackMap();
        s.Run(0.3f);
        s.Test.Runtime.Events.Tap(pause.lostHeart.Transform.Find("Card/Leave")!.GameObject);
        // The map's top bar existing shows that the level's scene has really been left.
        s.RunUntil(() => TopBarMap.instance != null, 5f);

        // Reopening before the read means the counts must survive more than the change of scene.
        s.Test.Reopen();
        Assert.Equal((1, 1), (Progress("SERVE I"), Progress("SANDWICH I")));
    }

    [Fact]
    public void A_window_losing_focus_in_a_level_stores_the_progress_so_far()
    {
        using var s = new LevelScene(1, LevelScene.Quick);
        s.ServeOneBurgerAndWaitForPile();
        s.Test.Runtime.Pause(true);
        // Reads the stored value, since the current count would be 1 even if nothing had been
        // saved.
        Assert.Equal(1, Stored("SERVE I"));
    }

    [Fact]
    public void A_mission_reaching_its_goal_in_play_is_counted_at_once_and_stored_at_its_goal()
    {
        using var s = new LevelScene(1, () =>
        {
            LevelScene.Quick();
            // Each row holds name, goal, progress and reward. One served customer completes SERVE
            // I (1 of 1) but not SERVE II (1 of 3), so the number of finished missions goes from 0
            // to exactly 1.
            DatabaseManager.EnsureLoaded().missionDatabase = JsonHelper.FromJson<Mission>(Table(("SERVE I", 1, 0, 50), ("SERVE II", 3, 0, 90)));
        });
        Assert.Equal("0", s.Manage._textMissionDone.Value);

        s.ServeOneBurgerAndWaitForPile();
        Assert.Equal(1, GameConstan.getNumberMission());
        Assert.Equal("1", s.Manage._textMissionDone.Value);
        Assert.True(s.Test.Prefs.HasKey("SERVE I"));
        Assert.Equal((1, 1), (Stored("SERVE I"), Progress("SERVE II")));
    }
}
