/*
 * Checks when a level ends and with which screen: won by customer count, won at the end of the
 * clock, or lost through a customer leaving or a broken kitchen rule. The setup callback picks the
 * level type through GameSetting.isFinish and shortens the wait, then the tests step frames and
 * look at GameManage's win and lose objects. Several tests first meet the coin goal to show that
 * it does not decide the end alone.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class LevelEndTests
{
    [Fact]
    public void A_customer_count_level_waits_for_the_last_walker_and_the_last_coin_pile()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; GameSetting.STAR1 = 1; });
        var (c, pile) = s.ServeOneBurgerAndWaitForPile();
        Assert.True(GameSetting.Current_Coins >= GameSetting.STAR1);
        // The only customer is served and the goal of 1 coin is met, so just the uncollected pile
        // and the walking customer can hold the win back.
        s.Run(1f);
        Assert.False(s.Manage._gameWin.ActiveSelf);

        s.Test.Runtime.Events.Tap(pile);
        s.Run(1f);
        // The pile is now collected, which leaves the customer still on the way out as the one
        // remaining reason to wait.
        Assert.False(c.IsDestroyed);
        Assert.False(s.Manage._gameWin.ActiveSelf);

        s.RunUntil(() => c.IsDestroyed);
        s.Run(LevelScene.Frame * 2);
        Assert.True(s.Manage._gameWin.ActiveSelf);
        Assert.True(s.Manage._StateGame);
    }

    [Fact]
    public void A_timed_level_with_its_goal_reached_ends_only_at_0_and_collects_the_piles_then()
    {
        using var s = new LevelScene(4, () => { LevelScene.Quick(); GameSetting.isFinish = 2; GameSetting.TIME_LEVEL = 60; GameSetting.STAR1 = 1; });
        var (c, pile) = s.ServeOneBurgerAndWaitForPile();
        Assert.True(GameSetting.Current_Coins >= GameSetting.STAR1);
        Assert.False(s.Manage._gameWin.ActiveSelf);

        int before = GameSetting.Current_Coins;
        // Cuts the remaining minute to one second so that the end comes quickly.
        GameSetting.TIME_LEVEL = 1;
        s.RunUntil(() => GameSetting.TIME_LEVEL == 0, 2f);
        s.Run(LevelScene.Frame * 2);
        Assert.True(s.Manage._gameWin.ActiveSelf);
        Assert.False(pile.ActiveSelf);
        // Nobody tapped the pile: its tip of 3 is paid by the level's end itself.
        Assert.Equal(before + 3, GameSetting.Current_Coins);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(1, false)]
    public void A_customer_out_of_patience_loses_a_no_one_leaves_level_at_once_and_otherwise_only_walks_out(int type, bool lost)
    {
        using var s = new LevelScene(1, () =>
        {
            LevelScene.Quick();
            GameSetting.isFinish = type;
            GameSetting.TIME_LEVEL = 300;
            GameSetting.CUS_NUM = 5;
            // Must follow Quick, which sets the patience to 1000.
            GameSetting.TIME_CUS = 4;
        });
        var c = s.WaitForOrder();
        var position = c._target.GetComponent<ListOrder>()!;
        // Stops at whichever comes first, removal or walking out; 5 s leaves a second beyond the
        // patience of 4.
        s.RunUntil(() => c.IsDestroyed || c.hideOrderBanner, 5f);

        Assert.True(PlayerController.hungry);
        Assert.Equal(lost, s.Manage._gameLose.ActiveSelf);
        Assert.Equal(lost, GameLost.errorPlay);
        if (!lost)
        {
            // A customer who leaves unserved frees the counter position at once and leaves no
            // pile.
            Assert.False(position.checkCus);
            Assert.False(position.Coins.ActiveSelf);
        }
    }

    [Fact]
    public void Once_the_level_is_lost_customers_no_longer_walk_out_and_leave_with_the_lost_screen()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.TIME_CUS = 4; });
        var c = s.WaitForOrder();
        // Only the state is changed, without the lost screen, so the 6 s run outlasts the patience
        // of 4 s and shows that the state alone keeps the customer in place.
        GameSetting._gameState = GameSetting.GameState.isGameover;
        s.Run(6f);
        Assert.False(c.hideOrderBanner);
        Assert.False(PlayerController.hungry);

        s.Manage.GameOver();
        s.Run(LevelScene.Frame * 2);
        Assert.Empty(s.Customers);
    }

    /// <summary>
    /// Type 1 is the control case: both flags are set and the level still goes on.
    /// </summary>
    [Theory]
    [InlineData(6, true, false)]
    [InlineData(11, true, false)]
    [InlineData(12, false, true)]
    [InlineData(1, true, true)]
    public void A_broken_kitchen_rule_loses_its_level_at_once_even_with_the_goal_reached(int type, bool burnt, bool binned)
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.isFinish = type; GameSetting.TIME_LEVEL = 300; GameSetting.STAR1 = 1; });
        // Far above the goal of 1, so a loss here can't come from missing coins.
        GameSetting.Current_Coins = 50;
        DragButton.isBurnt = burnt;
        DragButton.ItemsRecycleBin = binned;
        s.Run(LevelScene.Frame * 2);
        Assert.Equal(type != 1, s.Manage._gameLose.ActiveSelf);
    }
}
