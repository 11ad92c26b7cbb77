/*
 * Taps bins, pans and plates in a KitchenScene and checks how food moves between them, which plate
 * a topping lands on, and which prices and pictures the upgrades load. Each plate has a state and
 * a food code that change together: burger states 2 to 6 carry codes 1 to 5, and hotdog states 2
 * and 3 carry codes 6 and 7. A plate at state 1 holds only its bun and has nothing to serve yet.
 * The state less one is the index of the plate's picture in the art set.
 */
using Stovetide.Engine;
using F = Stovetide.Game.DragButton.Function;

namespace Stovetide.Game.Tests.Kitchen;

/// <summary>The stations of the burger bar, tapped on the real scene.</summary>
public sealed class StationTests
{
    [Fact]
    public void A_burger_and_a_hotdog_go_from_bins_through_pans_onto_plates_with_their_codes_and_pictures()
    {
        using var k = new KitchenScene();
        var art = KitchenArt.Mode1(1)!;

        k.TapBin(F.Bun1);
        Assert.Equal(1, k.BurgerState(0));
        Assert.Same(art.burgers[0].food, k.Manage.Bugger[0].Sprite);

        k.TapBin(F.Meat);
        Assert.Equal(1, k.Manage.SetState_Round_Pan["Meat0"]);
        Assert.True(k.Manage.Clock_Round[0].ActiveSelf);
        Assert.NotNull(k.Manage.Meat[0].Transform.Find("cookingSmoke(Clone)"));
        // Tapping the pan while the meat is still raw must not move it: the plate stays at state
        // 1, bun only.
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.Equal(1, k.BurgerState(0));

        k.Run(7.1f);
        Assert.True(k.RoundPan(0).MeatCompletel);
        Assert.Same(art.meats[1], k.Manage.Meat[0].Sprite);
        // One tap does both halves of the move: the plate goes to state 2 with code 1, and the pan
        // gives up its meat, clock and state, ready for the next piece.
        k.Tap(k.Manage.Round_Pan[0]);
        Assert.Equal((2, 1), (k.BurgerState(0), k.BurgerPlate(0).idFood));
        Assert.Equal(0, k.Manage.SetState_Round_Pan["Meat0"]);
        Assert.False(k.Manage.Meat[0].GameObject.ActiveSelf);
        Assert.False(k.Manage.Clock_Round[0].ActiveSelf);

        // The toppings pile up on one burger. Cheese on tomato and lettuce jumps from state 4 to
        // 6, because 5 stands for tomato and cheese without lettuce, as the table further down
        // shows.
        foreach (var (bin, state, code) in new[] { (F.Tomato, 3, 2), (F.Lectuce, 4, 3), (F.Chesse, 6, 5) })
        {
            k.TapBin(bin);
            Assert.Equal((state, code), (k.BurgerState(0), k.BurgerPlate(0).idFood));
            Assert.Same(art.burgers[state - 1].food, k.Manage.Bugger[0].Sprite);
        }

        k.TapBin(F.Bun2);
        k.TapBin(F.Sausage);
        k.Run(7.1f);
        k.Tap(k.Manage.Square_Pan[0]);
        Assert.Equal((2, 6), (k.HotdogState(0), k.HotdogPlate(0).idFood));
        k.TapBin(F.TuongCa);
        Assert.Equal((3, 7), (k.HotdogState(0), k.HotdogPlate(0).idFood));
        Assert.Same(art.hotdogs[2].food, k.Manage.Hotdog[0].Sprite);
    }

    /// <summary>
    /// In the first row plate 0 has tomato and cheese (state 5) and plate 1 has tomato (state 3).
    /// Both could take lettuce, but plate 0 comes first and becomes 6 with code 5, while plate 1
    /// stays at 3 with code 2.
    /// </summary>
    public static TheoryData<string, string, F, int[], int[]> FirstFit => new()
    {
        // plate 0's toppings, plate 1's toppings (each plate built in turn from a plain burger), the tap, states after, codes after
        { "TC", "T", F.Lectuce, [6, 3], [5, 2] },
        { "TL", "T", F.Chesse, [6, 3], [5, 2] },
        { "T", "T", F.Chesse, [5, 3], [4, 2] },
        { "", "", F.Tomato, [3, 2], [2, 1] },
        { "TC", "", F.Lectuce, [6, 2], [5, 1] },
    };

    [Theory]
    [MemberData(nameof(FirstFit))]
    public void A_topping_goes_on_the_first_plate_that_can_take_it(string plate0, string plate1, F topping, int[] states, int[] codes)
    {
        using var k = new KitchenScene(() => GameSetting.Dish_Bugger_Num = 2);
        // The plates are dressed by the same first-fit rule that is under test. A tomato meant for
        // plate 1 gets there only because plate 0 already has one, so a new row must not give
        // plate 1 a topping that plate 0 could still take.
        foreach (var toppings in new[] { plate0, plate1 })
        {
            k.MakePlainBurger();
            foreach (char t in toppings) k.TapBin(t switch { 'T' => F.Tomato, 'L' => F.Lectuce, _ => F.Chesse });
        }

        k.TapBin(topping);

        Assert.Equal(states, new[] { k.BurgerState(0), k.BurgerState(1) });
        Assert.Equal(codes, new[] { k.BurgerPlate(0).idFood, k.BurgerPlate(1).idFood });
    }

    [Fact]
    public void A_tap_that_finds_nothing_to_do_changes_nothing_but_still_sounds()
    {
        using var k = new KitchenScene();
        var sounds = SoundManager.instance.audio;
        int plays = sounds.PlayCount;
        k.TapBin(F.Tomato);
        k.TapBin(F.Chesse);
        k.TapBin(F.TuongCa);
        Assert.Equal(0, k.BurgerState(0));
        Assert.Equal(0, k.BurgerPlate(0).idFood);

        k.TapBin(F.Meat);
        k.TapBin(F.Meat);
        // Pan states are summed: one frying piece gives 1, so a total of 1 means the second meat
        // was not put anywhere.
        Assert.Equal(1, k.Manage.SetState_Round_Pan.Values.Sum());
        Assert.True(sounds.PlayCount > plays);
    }

    [Fact]
    public void Every_loaded_price_is_the_upgrade_row_and_double_coin_doubles_it()
    {
        // Reads the static prices at the moment of the call, so it has to run while the scene that
        // loaded them is open. Its order must match the row ids below: lettuce is first and
        // belongs to row 13.
        int[] Prices() =>
        [
            GameSetting.PriceLettuce, GameSetting.PriceTomato, GameSetting.PriceKetchup, GameSetting.PriceSausage, GameSetting.PriceChesse,
            GameSetting.PriceMeat, GameSetting.PriceBurger, GameSetting.PriceHotdog, GameSetting.PricePotato, GameSetting.PriceSoda,
        ];
        int[] rows = [13, 9, 10, 7, 12, 8, 6, 5, 15, 11];

        int[] plain;
        using (new KitchenScene())
        {
            plain = Prices();
            // Despite its name, TimerCook also returns prices: the first argument is the row and
            // the second the rank, here 1 for a station not upgraded.
            Assert.Equal(rows.Select(id => LoadData.TimerCook(id, 1)), plain);
        }
        // If the prices were all zero, the doubling check below would pass without proving
        // anything.
        Assert.All(plain, p => Assert.True(p > 0));

        using (new KitchenScene(() => GameConstan.doubleCoin = true))
            Assert.Equal(plain.Select(p => p * 2), Prices());
    }

    [Fact]
    public void A_station_upgraded_a_rank_loads_that_rank_s_price()
    {
        using var k = new KitchenScene(() => GameSetting.MeatUp = 3);
        // Row 8 is the meat row, the same id as in the price table of the test above; rank 3 also
        // picks the art set for the station's picture.
        Assert.Equal(LoadData.TimerCook(8, 3), GameSetting.PriceMeat);
        Assert.Same(KitchenArt.Mode1(3)!.burger, k.Manage.Item1!.Sprite);
    }
}
