/*
 * Checks how customers enter, share the counter and leave, and how a coin pile holds its position.
 * A position (ListOrder) is taken while checkCus is set, which lasts from the customer's claim
 * until the pile left there is collected. Several tests assert after every single frame, because a
 * rule broken for one frame would be missed by a check at the end. Quick's long patience keeps
 * customers in place unless a test shortens it.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Gameplay;

public class SpawnerTests
{
    [Fact]
    public void The_first_customer_enters_at_spawn_point_1_and_later_ones_at_0()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 4; });
        var seen = new Dictionary<PlayerController, float>();
        var order = new List<PlayerController>();
        // The condition also does the recording: it runs before each step, and TryAdd keeps only
        // the x at which a customer was first seen, before any walking.
        s.RunUntil(() =>
        {
            foreach (var c in s.Customers)
                if (seen.TryAdd(c, c.Transform.LocalPosition.X)) order.Add(c);
            return order.Count == 4;
        });
        var spawn = s.Manage.Spawnpoints;
        Assert.Equal(spawn[1].LocalPosition.X, seen[order[0]]);
        Assert.All(order.Skip(1), c => Assert.Equal(spawn[0].LocalPosition.X, seen[c]));
    }

    [Fact]
    public void At_most_four_customers_wait_one_per_counter_position()
    {
        // Seven customers are allowed but there are four positions. With a patience of 1000 s
        // nobody leaves, so arrivals stop at 4.
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 7; });
        for (int i = 0; i < 60 * 40; i++)
        {
            s.Test.Step(LevelScene.Frame);
            var targets = s.Customers.Select(c => c._target).ToArray();
            Assert.True(targets.Length <= 4);
            // No two customers may head for the same position.
            Assert.Equal(targets.Length, targets.Distinct().Count());
        }
        Assert.Equal(4, s.Manage.CountCus);
        Assert.All(Enumerable.Range(0, 4), i => Assert.True(s.Position(i).checkCus));
    }

    [Fact]
    public void A_served_customers_position_stays_taken_until_its_coins_are_collected()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var c = s.WaitForOrder();
        c.idFood = [1, 0, 0];
        var position = c._target.GetComponent<ListOrder>()!;
        s.Serve(1);
        s.RunUntil(() => position.Coins.ActiveSelf);
        // Stays under the 5 s after which the pile would collect itself and free the position.
        s.Run(2f);
        Assert.True(c.IsDestroyed || c.hideOrderBanner);
        // The customer is gone or leaving, so the pile alone keeps the position taken.
        Assert.True(position.checkCus);

        s.Test.Runtime.Events.Tap(position.Coins);
        Assert.False(position.Coins.ActiveSelf);
        Assert.False(position.checkCus);
    }

    [Fact]
    public void A_coin_pile_left_alone_pays_its_tip_once_after_5_seconds()
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; });
        var (c, pile) = s.ServeOneBurgerAndWaitForPile();
        Assert.Equal(3, pile.GetComponent<CoinsEffect>()!.bonus);
        int before = GameSetting.Current_Coins;
        // Checks at 4.9 s and 5.1 s enclose the moment the pile collects itself.
        s.Run(4.9f);
        Assert.True(pile.ActiveSelf);
        s.Run(0.2f);
        Assert.False(pile.ActiveSelf);
        Assert.Equal(before + 3, GameSetting.Current_Coins);
        // Both calls try to collect a pile that has already paid; the balance must stay at 3 more
        // than before.
        s.Manage.RemoveAllCoin();
        pile.GetComponent<CoinsEffect>()!.DestroyCoins();
        Assert.Equal(before + 3, GameSetting.Current_Coins);
    }

    [Fact]
    public void Customers_on_screen_never_share_a_look_and_waiting_ones_are_drawn_over_walking_ones()
    {
        // Twelve customers with 6 s of patience keep people arriving, waiting and leaving
        // together, so both rules are tested on mixed crowds for 90 s.
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 12; GameSetting.TIME_CUS = 6; });
        for (int i = 0; i < 60 * 90; i++)
        {
            s.Test.Step(LevelScene.Frame);
            var here = s.Customers;
            Assert.Equal(here.Length, here.Select(c => c.indexCustomer).Distinct().Count());
            var room = s.Manage.Background.Transform;
            // A lower sibling index is drawn earlier and so lies behind; each walker must come
            // before each waiting customer.
            foreach (var waiting in here.Where(c => c.isOrder && !c.hideOrderBanner))
                foreach (var walking in here.Where(c => c.hideOrderBanner || !c.isOrder))
                    Assert.True(walking.Transform.GetSiblingIndex() < waiting.Transform.GetSiblingIndex(), "a walking customer is drawn behind a waiting one");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    public void A_customer_leaving_from_the_left_is_removed_only_once_off_screen(int width, int height)
    {
        using var s = new LevelScene(1, () => { LevelScene.Quick(); GameSetting.CUS_NUM = 1; GameSetting.TIME_CUS = 2; });
        s.Test.Runtime.Screen.Resize(width, height);
        var c = s.WaitForOrder();
        // Read after the resize, because the visible width depends on the screen's shape. Canvas x
        // is measured from the middle, so half the width is the right edge.
        float edge = s.Test.Runtime.Screen.VisibleCanvasWidth / 2;
        s.RunUntil(() => c.hideOrderBanner);
        float lastX = c.Transform.CanvasPosition.X;
        s.RunUntil(() =>
        {
            // Only read while the customer exists, so lastX ends up as the last position before
            // removal.
            if (!c.IsDestroyed) lastX = c.Transform.CanvasPosition.X;
            return c.IsDestroyed;
        }, 60f);
        // The customer must be over 200 units past the edge: with an edge at 500, removal at 650
        // would fail and at 710 pass.
        Assert.True(lastX > edge + 200, $"removed at x {lastX}, the screen ends at {edge}");
    }
}
