/*
 * Checks how customers draw their orders, take serves, lose patience and tip. Most tests start a
 * scene, wait for a customer with WaitForOrder and then overwrite idFood, so the order is known
 * whatever was drawn. In idFood a 0 marks an empty slot and other numbers are food codes. Time
 * passes only through Run, which makes the patience and tip limits repeatable.
 * PlayerController.lastRandomNumber is static and outlives a level, so the draw test sets it
 * itself.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class CustomerTests
{
    /// <summary>One customer only, so every serve goes to them.</summary>
    private static void Alone()
    {
        LevelScene.Quick();
        // Set after Quick, so that this value stands whatever Quick chooses.
        GameSetting.CUS_NUM = 1;
    }

    /// <summary>
    /// Rows two and three both take 30 seconds in all but tip 1 and 0, so the total does not
    /// decide. The wait before the last item does: 9 seconds gives 3, 12 gives 1 and 26 gives 0.
    /// </summary>
    [Theory]
    [InlineData(9f, 9f, 9f, 3)]
    [InlineData(9f, 9f, 12f, 1)]
    [InlineData(2f, 2f, 26f, 0)]
    public void The_tip_counts_from_the_last_serve_before_the_final_item(float first, float second, float third, int tip)
    {
        using var s = new LevelScene(1, Alone);
        var c = s.WaitForOrder();
        c.idFood = [1, 1, 8];
        s.Run(first);
        s.Serve(1);
        s.Run(second);
        s.Serve(1);
        s.Run(third);
        s.Serve(8);
        // The order is not closed at once; the last serve needs a moment to take effect.
        s.Run(0.8f);
        Assert.True(c.isOrderDone);
        Assert.Equal(tip, c.bonus);
        Assert.Equal(PlayerController.TagServed, c.Tag);
    }

    [Fact]
    public void A_serve_ticks_its_slot_and_restarts_patience_after_half_a_second_with_the_right_voice()
    {
        using var s = new LevelScene(1, Alone);
        var c = s.WaitForOrder();
        c.idFood = [8, 1, 0];
        s.Run(12f);
        Assert.True(c.anim.GetBool(GameConstan.State_Cus2));
        // Fetched before the serve, so the check below looks at the picture of the slot that was
        // ticked.
        var item = c.objInitFood!.GetComponent<MenuOrder>()!.listFood[0];

        s.Serve(8);
        s.Run(0.4f);
        // Despite its name, _timeLeft counts up. It runs on past 12 for the first half second
        // after a serve, then restarts: 0.6 seconds after the serve it stands near 0.1.
        Assert.True(c._timeLeft > 12f);
        s.Run(0.2f);
        Assert.True(c._timeLeft < 0.2f);
        Assert.False(c.anim.GetBool(GameConstan.State_Cus2));
        Assert.Same(DataManager.instance!.data._order.done_order, item.Sprite);
        // Code 8 is served as a drink, so the drinking voice must play and the eating voice must
        // not.
        var voices = s.Test.Runtime.Audio.RecentOneShots.Select(o => o.Clip).ToArray();
        Assert.Contains(c.sound_drink, voices);
        Assert.DoesNotContain(c.sound_eatFood, voices);
    }

    [Fact]
    public void Moods_worsen_with_waiting_and_the_heart_is_lost_for_good_below_half_patience()
    {
        // Patience is 40 here, so the half mark falls at 20 seconds.
        using var s = new LevelScene(1, () => { Alone(); GameSetting.isFinish = 3; GameSetting.TIME_CUS = 40; });
        var c = s.WaitForOrder();
        var bar = c._OrderBanner.GetComponent<CountTimeOrder>()!;
        Assert.True(c.isHeart);
        Assert.True(bar.heart!.ActiveSelf);
        s.Run(14.5f);
        Assert.True(c.anim.GetBool(GameConstan.State_Cus3));
        // 14.5 + 6 = 20.5 seconds, just past half, so the heart goes and the bar changes picture.
        s.Run(6f);
        Assert.False(c.isHeart);
        Assert.False(bar.heart.ActiveSelf);
        Assert.Same(DataManager.instance!.data.bar50, bar.img.Sprite);

        // A cupcake refills the bar and restarts the waiting, but the lost heart does not come
        // back.
        c.cupcakeEat();
        s.Run(LevelScene.Frame * 2);
        Assert.Equal(1f, bar.img.FillAmount, 2);
        Assert.Same(DataManager.instance!.data.barfull, bar.img.Sprite);
        Assert.False(c.isHeart);
        s.Run(6f);
        Assert.True(c.anim.GetBool(GameConstan.State_Cus1) == false && !c.anim.GetBool(GameConstan.State_Cus4));
    }

    [Fact]
    public void Two_draws_in_a_row_never_give_the_same_order_kind_also_across_levels()
    {
        using var t = new GameTestRuntime(seed: 7);
        // Starting from 2, the first draw has to be 1. The upper bound 3 is excluded, so with two
        // values left the draws must alternate strictly.
        int previous = PlayerController.lastRandomNumber = 2;
        for (int i = 0; i < 500; i++)
        {
            int n = PlayerController.generateRandomNumber(1, 3);
            Assert.InRange(n, 1, 2);
            Assert.NotEqual(previous, n);
            previous = n;
        }
    }

    [Theory]
    [InlineData(0, new[] { 1 })]
    [InlineData(1, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3, 4, 5 })]
    public void The_burger_range_of_a_level_decides_which_burgers_are_ordered(int foodId1, int[] codes)
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.FoodID1 = foodId1; });
        var c = s.WaitForOrder();
        var banner = c.objInitFood!;
        var seen = new HashSet<int>();
        // With at most five codes, 300 draws make it all but impossible to miss one, so the whole
        // set can be compared.
        for (int i = 0; i < 300; i++)
        {
            c.RandomBurger(foodId1, banner, 0);
            seen.Add(c.idFood[0]);
        }
        Assert.Equal(codes, seen.Order());
    }

    [Theory]
    [InlineData(1, new[] { 6 })]
    [InlineData(2, new[] { 6, 7 })]
    [InlineData(0, new[] { 0 })]
    public void The_hotdog_range_of_a_level_decides_which_hotdogs_are_ordered(int foodId2, int[] codes)
    {
        using var s = new LevelScene(1, LevelScene.Quick);
        var c = s.WaitForOrder();
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // Cleared before each draw because range 0 leaves the slot untouched; an old code
            // would otherwise be counted as drawn.
            c.idFood[0] = 0;
            c.RandomHotdog(foodId2, c.objInitFood!, 0);
            seen.Add(c.idFood[0]);
        }
        Assert.Equal(codes, seen.Order());
    }

    [Fact]
    public void Every_order_kind_shows_its_banner_with_one_picture_per_item()
    {
        using var s = new LevelScene(3, () => { LevelScene.Quick(); GameSetting.FoodID1 = 3; GameSetting.FoodID2 = 2; });
        var c = s.WaitForOrder();
        for (int kind = 1; kind <= PlayerController.BurgerBarOrders.Length; kind++)
        {
            // A fresh array keeps codes of the previous kind out of slots that a shorter order
            // does not fill.
            c.idFood = new int[3];
            c.Food_ID = kind;
            c.ShowOrder();
            var items = c.objInitFood!.GetComponent<MenuOrder>()!.listFood;
            int wanted = c.idFood.Count(code => code != 0);
            Assert.Equal(wanted, items.Length);
            // Food codes must fill the slots from the front without gaps: an order such as [1, 0,
            // 8] would fail here, since its first two slots include a 0.
            Assert.All(c.idFood.Take(wanted), code => Assert.InRange(code, 1, 9));
        }
    }
}
