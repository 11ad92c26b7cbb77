using Stovetide.Engine;
using G = Stovetide.Game.DragButton1.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>The grill's stations, clocks and dishes, tapped on scene 6.</summary>
public sealed class GrillStationTests
{
    /// <summary>
    /// Any level from levelRestaurant2 up opens the grill, and KitchenScene then widens its menu to
    /// all four steaks and all four ribs.
    /// </summary>
    private const int Grill = 40;

    /// <summary>
    /// A letter not listed falls through to yogurt, so a mistyped row taps yogurt instead of
    /// failing.
    /// </summary>
    private static G Topping(char t) => t switch { 'T' => G.Tomato, 'C' => G.Chilli, 'L' => G.Lectuce, _ => G.Yogurt };

    /// <summary>
    /// State and code do not run in step: on ribs, yogurt alone is state 3 with code 7, while
    /// lettuce alone is state 4 with code 6. Both toppings end in state 5 in either order, and a
    /// repeated tap such as the last T of TCT changes nothing.
    /// </summary>
    public static TheoryData<int, string, int, int, string> Toppings => new()
    {
        // line, toppings tapped in turn, plate state after, dish code after, picture: steaks[k] or ribs[k]
        { 0, "T", 3, 2, "steaks2" },
        { 0, "TC", 5, 4, "steaks4" },
        { 0, "TCT", 5, 4, "steaks4" },
        { 0, "TT", 3, 2, "steaks2" },
        { 0, "C", 4, 3, "steaks3" },
        { 0, "CT", 5, 4, "steaks4" },
        { 1, "Y", 3, 7, "ribs3" },
        { 1, "L", 4, 6, "ribs2" },
        { 1, "LY", 5, 8, "ribs4" },
        { 1, "LYL", 5, 8, "ribs4" },
        { 1, "YL", 5, 8, "ribs4" },
    };

    [Theory]
    [MemberData(nameof(Toppings))]
    public void Toppings_move_a_plate_on_once_each_with_its_code_and_picture_at_its_own_size(int line, string taps, int state, int code, string picture)
    {
        using var k = new KitchenScene(level: Grill);
        // Toppings need a dish to go on, so a plain one is cooked first; a plain steak stands at
        // state 2 with code 1.
        if (line == 0) k.MakePlainSteak();
        else k.MakePlainRib();

        foreach (char t in taps) k.TapBin(Topping(t));

        var art = KitchenArt.Mode2(1)!;
        var dish = line == 0 ? k.SteakPlate(0) : k.RibPlate(0);
        var food = line == 0 ? k.Manage.Bugger[0] : k.Manage.Hotdog[0];
        // The last character is the index into the art array: "ribs3" means ribs[3].
        var expected = picture.StartsWith("steaks") ? art.steaks[picture[^1] - '0'].food : art.ribs[picture[^1] - '0'].food;
        Assert.Equal((state, code), (line == 0 ? k.BurgerState(0) : k.HotdogState(0), dish.idFood));
        Assert.Same(expected, food.Sprite);
        Assert.Equal(expected.NativeSize, food.Size);
    }

    [Fact]
    public void A_plain_steak_pays_the_steak_price_once_as_the_plate_stack_adds_nothing()
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = 1, customers: 1, level: Grill);
        var c = k.WaitForCustomers(1)[0];
        // The drawn order is replaced by a single plain steak, so the serve is sure to match.
        KitchenScene.Order(c, 1);
        k.MakePlainSteak();
        // Read after cooking, so the difference holds only what the serve pays.
        int before = GameSetting.Current_Coins;

        k.SteakPlate(0).Serve(System.Numerics.Vector2.Zero);

        // Guards the next check, which would also pass with a price of zero and no payment.
        Assert.True(GameSetting.m2_PriceMeat > 0);
        Assert.Equal(GameSetting.m2_PriceMeat, GameSetting.Current_Coins - before);
        Assert.Equal(GameSetting.m2_PriceMeat, k.Bin(G.Bun1).GetComponent<DragButton1>()!.Price);
    }

    [Fact]
    public void A_cooked_steak_with_no_plate_stays_and_burns_7_s_later_and_the_next_starts_raw()
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = 1, level: Grill);
        var art = KitchenArt.Mode2(1)!;
        k.TapBin(G.Meat);
        Assert.False(k.Manage.lockSteakPan[0].GameObject.ActiveSelf);
        k.Run(GameSetting.TimeMeat + 0.1f);
        // No bun was tapped, so there is no plate to take the steak and the tap must leave it in
        // the pan.
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.True(k.SteakPan(0).MeatCompletel);
        Assert.Same(art.meats[1], k.Manage.Meat[0].Sprite);

        // The steak was already 0.1 s past cooked, so a full burn window carries it 0.1 s past the
        // burn.
        k.Run(CookingClock.BurnWindow);
        Assert.True(k.SteakPan(0).burn);
        Assert.True(DragButton1.isBurnt);
        Assert.False(DragButton.isBurnt);
        Assert.Same(art.meats[2], k.Manage.Meat[0].Sprite);
        Assert.NotNull(k.SteakPan(0).Transform.Find("Meat/burnSmoke(Clone)"));

        // The same tap that would take a cooked steak bins a burnt one, which frees the pan for
        // the raw steak below.
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.True(DragButton1.ItemsRecycleBin);
        k.TapBin(G.Meat);
        Assert.Same(art.meats[0], k.Manage.Meat[0].Sprite);
        Assert.False(k.SteakPan(0).MeatCompletel);
    }

    [Fact]
    public void Taking_a_cooked_steak_clears_the_pan_and_its_cooked_flag()
    {
        using var k = new KitchenScene(level: Grill);
        k.MakePlainSteak();
        // A short run before the checks lets the removal of the cooking smoke take effect.
        k.Run(0.02f);
        Assert.Equal((2, 1), (k.BurgerState(0), k.SteakPlate(0).idFood));
        Assert.False(k.SteakPan(0).MeatCompletel);
        Assert.Equal(0, k.Manage.SetState_Round_Pan[SlotKeys.Meat(0)]);
        Assert.False(k.Manage.Clock_Round[0].ActiveSelf);
        Assert.Null(k.Manage.Meat[0].Transform.Find("cookingSmoke(Clone)"));
    }

    [Theory]
    [InlineData(12, 3, 0)]
    [InlineData(9, 2, 0)]
    [InlineData(1, 10, 7)]
    public void A_burnt_rib_binned_costs_3_coins_never_below_0_and_loses_where_the_bin_is_forbidden(int type, int coins, int left)
    {
        using var k = new KitchenScene(() => GameSetting.isFinish = type, level: Grill);
        k.TapBin(G.RibMeat);
        k.Run(GameSetting.TimeSausage + CookingClock.BurnWindow + 0.2f);
        Assert.True(k.RibPan(0).burn);
        // Set after the burn, so only the binning can change it: 10 leaves 7, while 3 and 2 both
        // end at 0.
        GameSetting.Current_Coins = coins;

        k.Tap(k.Manage.Square_Pan[0]);

        Assert.Equal(left, GameSetting.Current_Coins);
        Assert.False(k.RibPan(0).burn);
        Assert.False(k.RibPan(0).Transform.Find("rib")!.GameObject.ActiveSelf);
        Assert.Equal(type is 9 or 12, k.Manage._gameLose.ActiveSelf);
    }

    [Theory]
    [InlineData(1, new[] { 1, 0, 0 }, new[] { 1, 0, 0 })]
    [InlineData(1, new[] { 0, 1, 0 }, new[] { 1, 1, 0 })]
    [InlineData(3, new[] { 1, 0, 1 }, new[] { 1, 1, 1 })]
    [InlineData(2, new[] { 0, 0, 0 }, new[] { 1, 1, 0 })]
    public void The_oven_fills_every_empty_basket_its_level_allows_and_stays_idle_when_its_first_baskets_are_full(int ovenLevel, int[] full, int[] after)
    {
        using var k = new KitchenScene(() => GameSetting.m2_MachineBreadUp = ovenLevel, level: Grill);
        var art = KitchenArt.Mode2(ovenLevel)!;
        Assert.Same(art.breadMachines[0], k.Manage.Item9!.Sprite);
        // Only the table is filled here, not the basket objects or their food codes, so the oven's
        // choice is shown to rest on List_Fried.
        for (int b = 0; b < 3; b++) k.Manage.List_Fried[SlotKeys.Fried(b)] = full[b];

        k.TapBin(G.Bread);
        // Holds for the rows above: only level 1 with basket 0 full stays idle. Level 1 with
        // basket 1 full still starts, since that basket is not one it fills.
        bool starts = ovenLevel > 1 || full[0] == 0;
        Assert.Equal(starts ? 1 : 0, k.Manage.StateMachine[SlotKeys.Machine]);
        if (starts) Assert.Same(art.breadMachines[1], k.Manage.Item9.Sprite);
        k.Run(GameSetting.TimeMeat + 0.1f);

        Assert.Equal(after, Enumerable.Range(0, 3).Select(b => k.Manage.List_Fried[SlotKeys.Fried(b)]).ToArray());
        // Baskets marked full beforehand were never given a dish code, so the code is checked only
        // where the oven did the filling.
        for (int b = 0; b < 3; b++)
            if (full[b] == 0 && after[b] == 1) Assert.Equal(13, k.Manage.Fried[b].GetComponent<DragOderFood1>()!.idFood);
    }

    [Fact]
    public void Beer_glasses_fill_to_code_12_and_refill_after_a_serve()
    {
        using var k = new KitchenScene(() =>
        {
            GameSetting.m2_MachineBeerUp = 2;
            GameSetting.isFinish = 1;
        }, customers: 1, level: Grill);
        var glasses = k.Manage.Coke2!.GetComponentsInChildren<DragOderFood1>();
        Assert.Equal(2, glasses.Length);
        var c = k.WaitForCustomers(1)[0];
        // The glasses have been filling since the level opened, so one more full TimeSoda is
        // enough whatever the wait for the customer took.
        k.Run(GameSetting.TimeSoda);
        Assert.All(glasses, g => Assert.Equal(12, g.idFood));
        // The second item keeps the order open after the beer is served, so the customer's slots
        // can still be read: the served one turns to 0 in its place and 13 stays.
        KitchenScene.Order(c, 12, 13);

        k.Tap(glasses[0].GameObject);

        Assert.Equal(0, glasses[0].idFood);
        Assert.Same(KitchenArt.Mode2(1)!.glass0, glasses[0].Transform.Find("Glass")!.GetComponent<Image>()!.Sprite);
        Assert.True(glasses[0].Transform.Find("Clock")!.GameObject.ActiveSelf);
        Assert.Equal([0, 13, 0], c.idFood);
    }

    [Fact]
    public void The_grill_s_tour_walks_the_steak_steps_never_burns_and_holds_back_the_second_customer()
    {
        // The steak round is the grill's first level's.
        using var k = new KitchenScene(() => GameSetting.isFinish = 1, customers: 3, level: GameConstan.levelRestaurant2);
        // The tour's state is static and is set once the scene stands, before the first tap,
        // because the steps are counted from 0.
        TutorialRes2.isTutorial = true;
        TutorialRes2.CurrentStep = 0;

        k.TapBin(G.Bun1);
        Assert.Equal(1, TutorialRes2.CurrentStep);
        k.TapBin(G.Meat);
        Assert.Equal(2, TutorialRes2.CurrentStep);
        k.Run(GameSetting.TimeMeat + 0.1f);
        // This step is reached by time alone: the steak becoming cooked moves the tour on without
        // a tap.
        Assert.Equal(3, TutorialRes2.CurrentStep);
        // Well past the point where a steak would normally burn; during the tour it has to wait
        // for the player.
        k.Run(CookingClock.BurnWindow + 1f);
        Assert.False(k.SteakPan(0).burn);
        Assert.False(DragButton1.isBurnt);
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.Equal(4, TutorialRes2.CurrentStep);

        var c = k.WaitForCustomers(1)[0];
        KitchenScene.Order(c, 1);
        k.SteakPlate(0).Serve(System.Numerics.Vector2.Zero);
        Assert.Equal(5, TutorialRes2.CurrentStep);
        // Three customers are allowed with gaps of 0.2 s, so 5 s would bring more if the tour did
        // not hold them back.
        k.Run(5f);
        Assert.Equal(1, k.Manage.CountCus);
    }
}
