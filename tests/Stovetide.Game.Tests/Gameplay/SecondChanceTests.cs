/*
 * Checks the offer made when a level ends short of its coin goal: more time in a timed level, more
 * customers in a counted one. Two setup methods make a level that is bound to fall short, and the
 * tests run it until the offer opens, then buy. A purchase costs 2 gems and puts the level back in
 * play, while too few gems open the gem popup and change nothing else.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class SecondChanceTests
{
    /// <summary>
    /// Nobody can earn 10,000 coins in 12 s, so the clock always runs out with the goal unmet.
    /// </summary>
    private static void TimedAndShort()
    {
        LevelScene.Quick();
        GameSetting.isFinish = 2;
        GameSetting.TIME_LEVEL = 12;
        GameSetting.STAR1 = 10_000;
    }

    /// <summary>
    /// The single customer leaves unserved after 3 s, which uses up the customer count with the
    /// goal unmet.
    /// </summary>
    private static void CountedAndShort()
    {
        LevelScene.Quick();
        GameSetting.isFinish = 1;
        GameSetting.CUS_NUM = 1;
        GameSetting.TIME_CUS = 3;
        GameSetting.STAR1 = 10_000;
    }

    [Fact]
    public void A_timed_level_short_of_its_goal_at_0_sends_everyone_out_and_extra_time_brings_them_back()
    {
        using var s = new LevelScene(1, TimedAndShort);
        s.WaitForOrder();
        s.RunUntil(() => s.Manage._CusBuyTime.ActiveSelf, 15f);
        // Everyone is sent out as the offer opens, and after 3 s nobody new has taken an order.
        Assert.All(s.Customers, c => Assert.True(c.hideOrderBanner));
        s.Run(3f);
        Assert.Empty(s.Waiting());

        int gems = GameConstan.GetGem();
        s.Manage.NeedTimeBuy();
        Assert.Equal(30, GameSetting.TIME_LEVEL);
        Assert.Equal(1f, s.Bar.imgTimeProccess.FillAmount);
        Assert.False(s.Manage._CusBuyTime.ActiveSelf);
        Assert.Equal(gems - 2, GameConstan.GetGem());
        Assert.Equal(GameSetting.GameState.isPlaying, GameSetting._gameState);

        s.WaitForOrder(30f);
        // Below 30 shows that the clock runs again; above 0 shows that the order came within the
        // bought time.
        Assert.InRange(GameSetting.TIME_LEVEL, 1, 29);
    }

    [Fact]
    public void Three_more_customers_come_exactly_and_what_was_earned_stays()
    {
        using var s = new LevelScene(1, CountedAndShort);
        s.RunUntil(() => s.Manage._CusBuy.ActiveSelf, 60f);
        GameSetting.Current_Coins = 7;
        // Without this, the new customers would leave after 3 s like the first one.
        GameSetting.TIME_CUS = 1000;

        // Those of the first round may still be walking off screen.
        var before = s.Customers.ToHashSet();
        s.Manage.NeedCusbuy();
        Assert.False(s.Manage._CusBuy.ActiveSelf);
        Assert.Equal("3", s.Bar.txtCUS_NUM.Value);
        var seen = new HashSet<PlayerController>();
        // Forty seconds against arrivals one second apart leaves ample time for a fourth customer
        // to show up, if one were let in.
        for (int i = 0; i < 60 * 40; i++)
        {
            s.Test.Step(LevelScene.Frame);
            foreach (var c in s.Customers) if (!before.Contains(c)) seen.Add(c);
        }
        Assert.Equal(3, seen.Count);
        // The count starts afresh with the purchase; carried over from the first round it would be
        // 4.
        Assert.Equal(3, s.Manage.CountCus);
        Assert.True(GameSetting.Current_Coins >= 7);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_fewer_than_2_gems_only_the_gem_popup_opens(bool extraCustomers)
    {
        using var s = new LevelScene(1, extraCustomers ? CountedAndShort : TimedAndShort);
        var offer = extraCustomers ? s.Manage._CusBuy : s.Manage._CusBuyTime;
        s.RunUntil(() => offer.ActiveSelf, 60f);
        // One gem is just below the price of 2.
        s.Test.Prefs.SetInt(PrefKeys.PlayerGems, 1);
        int time = GameSetting.TIME_LEVEL, count = GameSetting.CUS_NUM, let = s.Manage.CountCus;

        if (extraCustomers) s.Manage.NeedCusbuy();
        else s.Manage.NeedTimeBuy();

        Assert.True(s.Manage.gemPopup.ActiveSelf);
        Assert.True(offer.ActiveSelf);
        Assert.True(s.Manage._StateGame);
        Assert.Equal(1, GameConstan.GetGem());
        // A refused purchase leaves clock, customer count and arrivals as they were, and the offer
        // stays open.
        Assert.Equal((time, count, let), (GameSetting.TIME_LEVEL, GameSetting.CUS_NUM, s.Manage.CountCus));
    }
}
