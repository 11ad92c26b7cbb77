/*
 * Checks the short-lived effects that answer the player's actions: the combo banner, the star and
 * tip of a collected pile, the flying dish and the customer's reaction. Each test builds a level
 * with LevelScene, sets one effect going, then steps simulated frames with Run and asserts on both
 * sides of the moment the effect should end. Coins and level settings live in static GameSetting
 * members, so a test sets the ones it relies on itself.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class FeedbackTests
{
    [Theory]
    [InlineData(3, 10)]
    [InlineData(4, 12)]
    [InlineData(5, 14)]
    [InlineData(6, 10)]
    public void A_combo_banner_pays_its_reward_after_two_and_a_half_seconds(int length, int coins)
    {
        // Run turns seconds into whole 1/60 s frames, so the checks fall at 0.1 s, 2.4 s and 2.6
        // s, just before and just after the payment at 2.5 s.
        using var s = new LevelScene(1);
        var combo = EngineObject.Instantiate(DataManager.instance!.data.Templates.Combo!, s.Manage.Transform);
        var controller = combo.GetComponent<ComboController>()!;
        controller.numberCombo = length;
        // A balance other than zero shows that the reward is added, not assigned: a combo of 3
        // must turn 5 into 15.
        GameSetting.Current_Coins = 5;
        s.Run(0.1f);
        Assert.Equal("+" + length, controller.textCombo.Value);
        Assert.Equal("+" + coins + "Coins", controller.textCoin.Value);
        s.Run(2.3f);
        Assert.Equal(5, GameSetting.Current_Coins);
        s.Run(0.2f);
        Assert.Equal(5 + coins, GameSetting.Current_Coins);
        Assert.True(combo.IsDestroyed);
    }

    [Fact]
    public void A_collected_pile_sends_a_star_to_the_coin_counter_and_shows_the_tip_rising()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var (c, pile) = s.ServeOneBurgerAndWaitForPile();
        s.Test.Runtime.Events.Tap(pile);
        var star = s.Manage.GetComponentsInChildren<StarEffect>().Single();
        Assert.Same(s.Bar.iconCoins.Transform, star._target);
        // The tip is looked for from the pile's parent because it appears beside the pile, not
        // under it. Single also fails if one tap makes two.
        var tip = pile.Transform.Parent!.GetComponentsInChildren<BonusController>().Single();
        Assert.Equal("+3", tip.textCoin.Value);
        Assert.Same(SoundManager.instance.sound_cash, SoundManager.instance.audio.Clip);

        s.Run(2.2f);
        Assert.True(star.IsDestroyed);
        Assert.True(tip.IsDestroyed);
    }

    [Fact]
    public void A_served_dish_flies_to_its_customer_and_is_gone_on_arrival()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var c = s.WaitForOrder();
        // The burger (1) stays unserved after the soda (8), so the order is not completed and only
        // the dish's flight is under test.
        c.idFood = [8, 1, 0];
        s.Serve(8);
        s.Run(LevelScene.Frame * 2);
        var dish = Assert.Single(SceneManager.GetActiveScene().GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<MoveOrder>()));
        Assert.Same(c.Transform, dish._target);
        // SodaUp counts from 1 and the list from 0, hence the - 1.
        Assert.Same(DataManager.instance!.data.listUpgrade_Mode1[GameSetting.SodaUp - 1].soda.order, dish.GetComponent<Image>()!.Sprite);
        s.Run(0.6f);
        Assert.True(dish.IsDestroyed);
    }

    [Fact]
    public void A_completed_order_shows_a_reaction_over_the_customer_that_goes_away()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var c = s.WaitForOrder();
        c.idFood = [1, 0, 0];
        s.Serve(1);
        s.Run(0.8f);
        var reaction = s.Manage.Background.GetComponentsInChildren<ExpressionsController>().Single();
        float counter = c._target.CanvasPosition.X;
        // The reaction belongs at the customer's counter position, with 20 units of play to either
        // side.
        Assert.InRange(reaction.Transform.LocalPosition.X, counter - 20f, counter + 20f);
        s.Run(3f);
        Assert.True(reaction.IsDestroyed);
    }
}
