/*
 * Cooks food in a KitchenScene, taps it, and reads back the customers' orders, the plates, the
 * coins and hearts, and the combo count. Settings go into the scene's setup callback; orders are
 * overwritten with KitchenScene.Order shortly before the taps, so the outcome rests on known
 * orders instead of the ones customers arrived with. In idFood, 1 is a plain burger, 8 a drink and
 * 9 fries, while 0 marks an empty slot or plate. Prices, coins and the combo count are static, so
 * a test has to read them while its own scene is alive.
 */
using Stovetide.Engine;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>Serving finished dishes: who gets them, what they pay, combos, and throwing unwanted dishes away.</summary>
public sealed class ServingTests
{
    [Fact]
    public void A_dish_goes_to_the_customer_who_has_waited_longest_among_those_who_want_it()
    {
        using var k = new KitchenScene(() => GameSetting.Dish_Bugger_Num = 2, customers: 3);
        var c = k.WaitForCustomers(2);
        k.MakePlainBurger();
        k.MakePlainBurger();

        // The orders are written after the cooking, so the waits compared at the tap are 4 and 9
        // seconds. The customer later in the array has the longer wait, so serving by array order
        // would fail here.
        KitchenScene.Order(c[0], 1, waited: 4f);
        KitchenScene.Order(c[1], 1, waited: 9f);
        k.Tap(k.Manage.ListDish_Bugger[0]);
        Assert.Equal([0, 0, 0], c[1].idFood);
        Assert.Equal(PlayerController.TagServed, c[1].Tag);
        Assert.Equal([1, 0, 0], c[0].idFood);
        Assert.Equal(0, k.BurgerState(0));
        Assert.Equal(0, k.BurgerPlate(0).idFood);
        Assert.False(k.Manage.Bugger[0].GameObject.ActiveSelf);
        // No time is run between the tap and these checks: the order, the tag and the plate change
        // at once, and the flying dish is only a picture that still has to reach its target.
        var flying = k.Manage.ListDish_Bugger[0].GetComponentInChildren<MoveOrder>();
        Assert.NotNull(flying);
        Assert.Same(c[1].Transform, flying!._target);

        // Single insists on exactly one customer besides c[0]. That one gets the longer wait, 6
        // against 3, so c[0] must be passed over a second time and keep its order.
        var c3 = k.WaitForCustomers(2).Single(x => x != c[0]);
        KitchenScene.Order(c[0], 1, waited: 3f);
        KitchenScene.Order(c3, 1, waited: 6f);
        k.Tap(k.Manage.ListDish_Bugger[1]);
        Assert.Equal([0, 0, 0], c3.idFood);
        Assert.Equal([1, 0, 0], c[0].idFood);
    }

    [Fact]
    public void A_customer_ordering_two_drinks_is_served_one_slot_per_glass()
    {
        using var k = new KitchenScene(() => GameSetting.CokeUp = 2, customers: 1);
        var c = k.WaitForCustomers(1)[0];
        // Both glasses have to be full before the taps; the second one is still checked for code 8
        // after the first has been served.
        k.Run(7.1f);
        var glasses = k.Glasses();

        KitchenScene.Order(c, 8, 8);
        k.Tap(glasses[0].GameObject);
        // One tap clears only the first matching slot: 8, 8 becomes 0, 8, 0, and the customer
        // stays until the second glass.
        Assert.Equal([0, 8, 0], c.idFood);
        Assert.Equal(0, glasses[0].idFood);
        // Serving empties the glass and starts its clock again at once. No bin is tapped for the
        // refill, which is checked after another 7.1 seconds at the end.
        Assert.True(glasses[0].Transform.Find("Clock")!.GameObject.ActiveSelf);
        Assert.Same(KitchenArt.Mode1(1)!.glass0, glasses[0].Transform.Find("Glass")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(8, glasses[1].idFood);

        k.Tap(glasses[1].GameObject);
        Assert.Equal([0, 0, 0], c.idFood);
        Assert.Equal(PlayerController.TagServed, c.Tag);
        Assert.Equal(2 * GameSetting.PriceSoda, GameSetting.Current_Coins);

        k.Run(7.1f);
        Assert.Equal(8, glasses[0].idFood);
    }

    [Theory]
    // seconds between serves, the combo count after each of five serves, the combo displays shown
    [InlineData(0.5f, new[] { 1, 2, 3, 4, 0 }, new[] { 3, 4, 5 })]
    [InlineData(1.2f, new[] { 1, 1, 1, 1, 1 }, new int[0])]
    public void Quick_serves_build_a_combo_that_restarts_after_five(float gap, int[] counts, int[] shown)
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.CokeUp = 3;
            GameSetting.MachineUp = 3;
            GameSetting.TimeMeat = 3f;
        }, customers: 3);
        var c = k.WaitForCustomers(3);
        k.TapBin(F.Potato);
        k.Run(7.1f);
        // Glasses come first, then the fries baskets. The loop below taps items 0 to 4 without
        // starting more fries, so this one pass has to leave five items ready.
        var items = k.Glasses().Select(g => g.GameObject).Concat(k.Manage.Fried).ToArray();

        var combos = new List<int>();
        var seen = new HashSet<ComboController>();
        for (int i = 0; i < 5; i++)
        {
            // Orders are rewritten before each tap so that the item finds a taker. Each order
            // holds at least two items, so a single serve cannot complete one and send the
            // customer away.
            KitchenScene.Order(c[0], 8, 8, 9);
            KitchenScene.Order(c[1], 9, 9, 8);
            KitchenScene.Order(c[2], 8, 9);
            k.Tap(items[i]);
            // With 0.5 seconds between serves the count climbs 1, 2, 3, 4, and the fifth serve
            // shows a 5 but leaves the count at 0. With 1.2 seconds each serve starts again at 1,
            // and no display appears because the first one comes at 3.
            Assert.Equal(counts[i], GameManage.coutCombo);
            foreach (var combo in k.Manage.Transform.Root.GetComponentsInChildren<ComboController>())
                if (seen.Add(combo)) combos.Add(combo.numberCombo);
            k.Run(gap);
        }
        Assert.Equal(shown, combos);
    }

    [Fact]
    public void In_a_heart_level_only_the_item_that_completes_an_order_pays_its_price_and_a_heart()
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = 3, customers: 1);
        var c = k.WaitForCustomers(1)[0];
        Assert.True(c.isHeart);
        k.MakePlainBurger();
        k.Run(1f);

        KitchenScene.Order(c, 1, 8);
        k.Tap(k.Manage.ListDish_Bugger[0]);
        // The burger leaves the drink still owed, so it earns neither coins nor a heart. The drink
        // then completes the order and pays its own price alone; the burger's price is not added
        // afterwards.
        Assert.Equal((0, 0), (GameSetting.Current_Coins, GameSetting.Current_Heart));
        k.Tap(k.Glasses()[0].GameObject);

        Assert.Equal((GameSetting.PriceSoda, 1), (GameSetting.Current_Coins, GameSetting.Current_Heart));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(1, false)]
    public void Coin_and_dish_count_levels_pay_every_item(int type, bool countsDishes)
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = type, customers: 1);
        var c = k.WaitForCustomers(1)[0];
        k.MakePlainBurger();
        k.Run(1f);
        KitchenScene.Order(c, 1, 8);
        k.Tap(k.Manage.ListDish_Bugger[0]);
        // The drink is still owed at this point, so the payment cannot depend on a finished order.
        // A plain burger is worth the meat price plus the burger price.
        Assert.Equal(GameSetting.PriceMeat + GameSetting.PriceBurger, GameSetting.Current_Coins);
        // Type 4 also counts the served dish in Current_Gems; type 1 leaves it at 0.
        Assert.Equal(countsDishes ? 1 : 0, GameSetting.Current_Gems);
    }

    [Theory]
    // seconds between two taps on a dish nobody wants, level type, thrown away, level lost
    [InlineData(0.3f, 1, true, false)]
    [InlineData(0.6f, 1, false, false)]
    [InlineData(0.3f, 12, true, true)]
    public void A_dish_nobody_wants_is_thrown_away_only_by_a_quick_second_tap(float gap, int type, bool thrown, bool lost)
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = type);
        k.MakePlainBurger();
        // Starting from 10 makes the charge for throwing away visible: a thrown plain burger costs
        // 3 and leaves 7.
        GameSetting.Current_Coins = 10;

        k.Tap(k.Manage.ListDish_Bugger[0]);
        // The first tap must leave the burger as it was, state 2 with code 1, whatever the level
        // type.
        Assert.Equal((2, 1), (k.BurgerState(0), k.BurgerPlate(0).idFood));
        // 0.3 seconds still counts as a quick second tap and 0.6 does not, so the limit lies
        // between the two.
        k.Run(gap);
        k.Tap(k.Manage.ListDish_Bugger[0]);

        Assert.Equal(thrown ? (0, 0) : (2, 1), (k.BurgerState(0), k.BurgerPlate(0).idFood));
        Assert.Equal(!thrown, k.Manage.Bugger[0].GameObject.ActiveSelf);
        Assert.Equal(thrown ? 7 : 10, GameSetting.Current_Coins);
        // Only the type 12 case loses the level by throwing food away; the same quick tap in type
        // 1 costs coins and nothing more.
        Assert.Equal(lost, k.Manage._gameLose.ActiveSelf);
        Assert.False(DragButton.ItemsRecycleBin);
    }

    [Fact]
    public void Drinks_and_fries_nobody_wants_are_never_thrown_away()
    {
        using var k = new KitchenScene();
        k.TapBin(F.Potato);
        k.Run(7.1f);
        foreach (var item in new[] { k.Glasses()[0].GameObject, k.Manage.Fried[0] })
            for (int i = 0; i < 3; i++) k.Tap(item);
        Assert.Equal(8, k.Glasses()[0].idFood);
        Assert.Equal(9, k.Manage.Fried[0].GetComponent<DragOderFood>()!.idFood);
    }

    [Fact]
    public void Served_fries_free_their_basket()
    {
        using var k = new KitchenScene(customers: 1);
        var c = k.WaitForCustomers(1)[0];
        k.TapBin(F.Potato);
        k.Run(7.1f);
        KitchenScene.Order(c, 9, 8);
        k.Tap(k.Manage.Fried[0]);
        // The entry in List_Fried is what marks the basket free. The last two lines prove it can
        // be used again: a new tap on the potato bin sets the machine's state to 1.
        Assert.Equal(0, k.Manage.List_Fried["Fried0"]);
        Assert.False(k.Manage.Fried[0].GetComponent<Image>()!.Enabled);
        Assert.Equal(0, k.Manage.Fried[0].GetComponent<DragOderFood>()!.idFood);
        Assert.Equal(GameSetting.PricePotato, GameSetting.Current_Coins);
        k.TapBin(F.Potato);
        Assert.Equal(1, k.Manage.StateMachine["Machine"]);
    }
}
