/*
 * Loses levels in the real scene in different ways and checks what the lost screen shows, what it
 * takes and where its buttons lead. Setup prepares a level suited to a cause, Lose brings the loss
 * about, and the other tests do the same by hand with the EndScreenPlay helpers. Falling short of
 * the goal first brings a second-chance offer that must be declined, while a walk-out or a burnt
 * or binned dish leads straight to the screen. GameLost.errorPlay, the DragButton flags and
 * GameSetting are static and outlive a scene, so several tests check when they are cleared.
 */
using Stovetide.Engine;
using Stovetide.Game.Tests.Gameplay;
using static Stovetide.Game.Tests.EndScreens.EndScreenPlay;

namespace Stovetide.Game.Tests.EndScreens;

public class LostScreenTests
{
    public enum Cause { CustomerWalkedOut, Burnt, Binned, ShortOfGoal }

    /// <summary>
    /// The extra action runs after the helper's own settings, so the customer's patience of 4
    /// replaces its 3. Burnt and binned levels get 300 seconds, so the clock does not end them
    /// before the mistake does.
    /// </summary>
    private static Action Setup(int type, Cause cause) => cause switch
    {
        Cause.CustomerWalkedOut => OneImpatientCustomer(type, () => GameSetting.TIME_CUS = 4),
        Cause.ShortOfGoal when LevelTypes.IsTimed(type) => Timed(type, star1: 10_000),
        Cause.ShortOfGoal => OneImpatientCustomer(type),
        _ => Timed(type, seconds: 300),
    };

    private static GameLost Lose(LevelScene s, Cause cause)
    {
        // A walk-out has no case, because the customer set up for it leaves unaided and waiting is
        // enough.
        switch (cause)
        {
            case Cause.Burnt: DragButton.isBurnt = true; break;
            case Cause.Binned: DragButton.ItemsRecycleBin = true; break;
            case Cause.ShortOfGoal:
                // Timed levels offer more time and the others more customers, so the offer to
                // decline depends on the level type.
                return s.Decline(LevelTypes.IsTimed(GameSetting.isFinish) ? s.Manage._CusBuyTime : s.Manage._CusBuy);
        }
        return s.WaitForLoss();
    }

    [Theory]
    // type, cause | rule panel, rule broken mark, goal marks, rule icon, goal icon
    [InlineData(8, Cause.CustomerWalkedOut, true, true, false, "no_angry", "coin")]
    [InlineData(8, Cause.ShortOfGoal, true, false, true, "no_angry", "coin")]
    [InlineData(6, Cause.Burnt, true, false, true, "no_fire", "coin")]
    [InlineData(12, Cause.Binned, true, false, true, "icontr", "dish_spoon")]
    // A heart level's walk-out breaks its rule without marking who broke it.
    [InlineData(13, Cause.CustomerWalkedOut, true, false, true, "no_angry", "heart")]
    [InlineData(1, Cause.ShortOfGoal, false, false, true, null, "coin")]
    [InlineData(10, Cause.ShortOfGoal, false, false, true, null, "heart")]
    public void The_lost_screen_shows_why_the_level_was_lost(int type, Cause cause, bool panel, bool ruleBroken, bool goalMarks, string? ruleIcon, string goalIcon)
    {
        using var s = new LevelScene(1, Setup(type, cause));
        var lost = Lose(s, cause);
        var icons = DataManager.instance!.data.Icons;

        Assert.True(s.Manage._gameLose.ActiveSelf);
        Assert.Equal(panel, lost.typeError.ActiveSelf);
        Assert.Equal(goalMarks, lost.error.ActiveSelf);
        // The rows without a rule panel pass a null icon, so the rule's marks and icon are
        // compared only when the panel shows.
        if (panel)
        {
            Assert.Equal(ruleBroken, lost.isError.ActiveSelf);
            Assert.Equal(goalMarks, lost.notErro.ActiveSelf);
            Assert.Same(Icon(icons, ruleIcon!), lost.iconTypeError.Sprite);
        }
        Assert.Same(Icon(icons, goalIcon), lost.iconTypeLv.Sprite);
        Assert.Same(lost, GameLost.intance);
    }

    /// <summary>
    /// Looks the sprite up by field name, so renaming a field of Icon breaks these tests at run
    /// time and not at compile time.
    /// </summary>
    private static Sprite Icon(Icon icons, string name) => (Sprite)typeof(Icon).GetField(name)!.GetValue(icons)!;

    [Fact]
    public void Losing_takes_a_heart_counts_the_loss_and_the_heart_flies_away()
    {
        // The goal of 10,000 is out of reach in two seconds, and the stored count of 2 shows that
        // the loss adds one and does not restart the count.
        using var s = new LevelScene(1, Timed(2, star1: 10_000, more: () => Store.SetInt(PrefKeys.IndexGameLost, 2)));
        int hearts = GameConstan.GetHeart();
        var lost = s.Decline(s.Manage._CusBuyTime);

        Assert.Equal(hearts - 1, GameConstan.GetHeart());
        Assert.Equal(3, Store.GetInt(PrefKeys.IndexGameLost, 0));
        Assert.Equal("game_lost", lost.audio!.Clip!.Name);
        Assert.True(lost.audio.IsPlaying);
        // The heart is hidden at first, visible 0.8 seconds later, and after 2 seconds in all has
        // moved to about (-100, -130) and shrunk to nothing.
        Assert.False(lost.heart.ActiveSelf);
        s.Run(0.8f);
        Assert.True(lost.heart.ActiveSelf);
        s.Run(1.2f);
        Assert.Equal(-100f, lost.heart.Transform.LocalPosition.X, 1f);
        Assert.Equal(-130f, lost.heart.Transform.LocalPosition.Y, 1f);
        Assert.Equal(0f, lost.heart.Transform.LocalScale.X, 0.01f);
        Assert.Equal(GameSetting.GameState.isGameover, GameSetting._gameState);
    }

    [Fact]
    public void Negative_coins_show_as_0_on_an_empty_bar()
    {
        using var s = new LevelScene(1, Timed(2, star1: 40));
        GameSetting.Current_Coins = -12;
        var lost = s.Decline(s.Manage._CusBuyTime);
        // The stored amount itself is raised from -12 to 0, not just its label.
        Assert.Equal(0, GameSetting.Current_Coins);
        Assert.Equal("0", lost.txtConis.Value);
        Assert.Equal(0f, lost.LoadBar.FillAmount);
    }

    [Fact]
    public void A_loss_short_of_the_goal_fills_the_bar_with_the_coins_earned()
    {
        using var s = new LevelScene(1, Timed(2, star1: 40));
        GameSetting.Current_Coins = 10;
        // The coins were set directly, so the level's bar is told to catch up before the loss.
        s.Bar.updateProgressCoin();
        var lost = s.Decline(s.Manage._CusBuyTime);
        Assert.Equal("10", lost.txtConis.Value);
        Assert.Equal("10/40", lost.txtBarCoins.Value);
        // 10 of 40 coins is a quarter. The whole number 3 means decimal places here, while the
        // float arguments elsewhere are tolerances.
        Assert.Equal(0.25f, lost.LoadBar.FillAmount, 3);
    }

    [Fact]
    public void Replay_with_no_heart_left_offers_hearts_and_stays()
    {
        // The only heart is taken by the loss itself, so replay finds none left.
        using var s = new LevelScene(1, Timed(6, seconds: 300, more: () => Store.SetInt(PrefKeys.PlayerHeart, 1)));
        var manage = s.Manage;
        DragButton.isBurnt = true;
        var lost = s.WaitForLoss();
        Assert.Equal(0, GameConstan.GetHeart());
        s.Run(1f);

        s.Tap(s.Manage._gameLose, "Card/Replay");
        s.Run(0.5f);
        Assert.True(lost.buyHeart.ActiveSelf);
        // The same GameManage shows that the scene was not loaded again.
        Assert.Same(manage, GameManage.instance);
        Assert.True(manage._gameLose.ActiveSelf);
    }

    [Fact]
    public void After_a_walk_out_and_a_replay_a_loss_on_the_goal_shows_the_goal_marks()
    {
        using var s = new LevelScene(20, OneImpatientCustomer(8, () => GameSetting.TIME_CUS = 4));
        s.WaitForLoss();
        Assert.True(GameLost.errorPlay);
        var first = s.Manage;
        s.Run(1f);

        s.Tap(first._gameLose, "Card/Replay");
        s.Test.Step(LevelScene.Frame);
        Assert.NotSame(first, GameManage.instance);
        // If the flag outlived the replay, the second loss would be shown as a broken rule.
        Assert.False(GameLost.errorPlay);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(8, GameSetting.isFinish);

        // The replayed level runs short: its clock ends under the goal.
        GameSetting.TIME_LEVEL = 2;
        // Keeps customers waiting far beyond the two-second clock, so the missed goal is the only
        // cause of this loss.
        GameSetting.TIME_CUS = 1000;
        GameSetting.STAR1 = 10_000;
        var lost = s.Decline(s.Manage._CusBuyTime);
        Assert.True(lost.typeError.ActiveSelf);
        Assert.False(lost.isError.ActiveSelf);
        Assert.True(lost.notErro.ActiveSelf);
        Assert.True(lost.error.ActiveSelf);
    }

    [Fact]
    public void The_map_button_offers_a_due_starter_pack_first_then_leaves()
    {
        using var s = new LevelScene(1, Timed(2, star1: 10_000));
        var lost = s.Decline(s.Manage._CusBuyTime);
        // The first press is spent on the offer: it clears this flag but leaves errorPlay set.
        // Only the next BackMap clears errorPlay and loads the map.
        s.Manage.hasStaterPack = true;
        GameLost.errorPlay = true;
        s.Run(1f);

        s.Tap(s.Manage._gameLose, "Card/Map");
        Assert.True(s.Manage.PopupStarterPack.ActiveSelf);
        Assert.False(s.Manage.hasStaterPack);
        Assert.True(GameLost.errorPlay);

        s.Manage.PopupStarterPack.SetActive(false);
        lost.BackMap();
        Assert.False(GameLost.errorPlay);
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);
        s.RunUntil(() => SceneManager.GetActiveScene().Name == "Map", 5f);
    }

    [Fact]
    public void Hiding_the_lost_screen_sets_time_going_again()
    {
        using var s = new LevelScene(1, Timed(2, star1: 10_000));
        s.Decline(s.Manage._CusBuyTime);
        // Time is stopped by hand, so the 1 checked below can come only from hiding the screen.
        Time.TimeScale = 0f;
        s.Manage._gameLose.SetActive(false);
        Assert.Equal(1f, Time.TimeScale);
    }
}
