/*
 * Checks the level's top bar: goal fill, stars, coin text, counters, goal icon and clock. A test
 * builds a LevelScene whose callback sets the static GameSetting goals or level type, then changes
 * the coins or runs the scene and reads the bar's widgets. GameSetting is static, so a test sets
 * the values it depends on in its own callback.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class TopBarTests
{
    [Theory]
    [InlineData(150, 0.675f, 1)]
    [InlineData(250, 0.825f, 2)]
    [InlineData(300, 1f, 3)]
    [InlineData(450, 1f, 3)]
    [InlineData(50, 0.3f, 0)]
    public void The_goal_bar_fills_by_its_four_ranges_and_lights_the_stars_reached(int coins, float fill, int stars)
    {
        // With goals at 100, 200 and 300, 150 coins lie halfway through the second range and
        // expect 0.675, and 250 halfway through the third expect 0.825. From 300 up the bar stays
        // at 1.
        using var s = new LevelScene(1, () => { GameSetting.STAR1 = 100; GameSetting.STAR2 = 200; GameSetting.STAR3 = 300; });
        GameSetting.Current_Coins = coins;
        s.Bar.updateProgressCoin();
        Assert.Equal(fill, s.Bar.imgCoin.FillAmount, 3);
        var full = DataManager.instance!.data.starFull;
        Image[] lit = [s.Bar.imgStar1, s.Bar.imgStar2, s.Bar.imgStar3];
        Assert.Equal(stars, lit.Count(star => star.Sprite == full));
        Assert.Equal(coins + "/100", s.Bar.txtCoins.Value);
    }

    [Fact]
    public void Stars_stay_lit_and_coins_below_zero_show_as_zero()
    {
        using var s = new LevelScene(1, () => { GameSetting.STAR1 = 100; GameSetting.STAR2 = 200; GameSetting.STAR3 = 300; });
        GameSetting.Current_Coins = 120;
        s.Bar.updateProgressCoin();
        GameSetting.Current_Coins = -3;
        // The second update sees the coins fall from 120 to below the first goal. It must write 0
        // back to Current_Coins and still leave the first star lit.
        s.Bar.updateProgressCoin();
        Assert.Equal(0, GameSetting.Current_Coins);
        Assert.Equal("0/100", s.Bar.txtCoins.Value);
        Assert.Same(DataManager.instance!.data.starFull, s.Bar.imgStar1.Sprite);
    }

    [Theory]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(5, true, false, true)]
    [InlineData(8, false, true, true)]
    [InlineData(15, true, true, true)]
    public void Each_level_type_shows_its_counters_and_rule(int type, bool customers, bool clock, bool rule)
    {
        using var s = new LevelScene(3, () => GameSetting.isFinish = type);
        Assert.Equal(customers, s.Bar.IconCus.ActiveSelf);
        Assert.Equal(clock, s.Bar.IconTimer.ActiveSelf);
        Assert.Equal(rule, s.Bar.bg_iconFinish.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "heart")]
    [InlineData(4, "dish_spoon")]
    [InlineData(1, "coin")]
    public void The_goal_icon_follows_what_the_stars_count(int type, string icon)
    {
        using var s = new LevelScene(3, () => GameSetting.isFinish = type);
        var icons = DataManager.instance!.data.Icons;
        var expected = icon switch { "heart" => icons.heart, "dish_spoon" => icons.dish_spoon, _ => icons.coin };
        Assert.Same(expected, s.Bar.iconCoins.Sprite);
    }

    [Fact]
    public void After_extra_time_the_clock_bar_refills_and_drains_over_30_seconds()
    {
        using var s = new LevelScene(3, () => { GameSetting.isFinish = 2; GameSetting.TIME_LEVEL = 90; });
        // The bar is checked once the gold popup has closed; 20 of the 90 seconds then bring the
        // fill below 0.9.
        s.RunUntil(() => !s.Manage.goldPopup.ActiveSelf, 10f);
        s.Run(20f);
        Assert.True(s.Bar.imgTimeProccess.FillAmount < 0.9f);
        // This call begins the 30 second stretch, so 15 seconds later half the bar is left,
        // compared to one decimal.
        s.Bar.updateProcessTimer();
        s.Run(15f);
        Assert.Equal(0.5f, s.Bar.imgTimeProccess.FillAmount, 1);
    }
}
