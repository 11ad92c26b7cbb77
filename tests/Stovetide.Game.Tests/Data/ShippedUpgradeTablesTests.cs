/*
 * Holds the two upgrade tables to the rules of the shop: complete ranks, rising prices and unlock
 * levels, and a real gain with each rank. A Shop record bundles one table with its product groups
 * and level range, so the same theories run for both restaurants. Products gathers a shop's rows
 * into one array per product in rank order, and the rules then compare neighbouring ranks. The
 * last tests cover the burger bar only, tying its upgrades to the levels that bring in each
 * station.
 */
using Stovetide.Game;
using static Stovetide.Game.Tests.ShippedTables;
using R1 = Stovetide.Game.UpgradeProducts.Restaurant1;
using R2 = Stovetide.Game.UpgradeProducts.Restaurant2;

namespace Stovetide.Game.Tests;

/// <summary>Design rules of the two shipped upgrade tables.</summary>
public sealed class ShippedUpgradeTablesTests
{
    /// <summary>
    /// The three product groups decide how the Index column is read. FreePan is the one product
    /// whose second rank must cost no coins.
    /// </summary>
    public sealed record Shop(string Name, Upgrade[] Rows, int[] Ingredients, int[] Pans, int[] Capacities, int FirstLevel, int LastLevel, int FreePan);

    private static readonly Shop BurgerBar = new("Upgrade", Upgrade1, R1.Ingredients, R1.Pans, R1.Capacities, 1, LastBurgerBarLevel, R1.RoundPan);
    private static readonly Shop Grill = new("UpgradeRestaurant2", Upgrade2, R2.Ingredients, R2.Pans, R2.Capacities, LastBurgerBarLevel + 1, LevelCount, R2.SteakPan);

    /// <summary>
    /// The theories receive a name, which is plain text in the test list, and Of turns it back into
    /// the record. Any name other than the burger bar's gives the grill.
    /// </summary>
    public static TheoryData<string> Shops => new() { BurgerBar.Name, Grill.Name };

    private static Shop Of(string name) => name == BurgerBar.Name ? BurgerBar : Grill;

    /// <summary>
    /// With ranks 1 to 3 present once, r[0], r[1] and r[2] are those ranks. The test below checks
    /// that condition.
    /// </summary>
    private static IEnumerable<Upgrade[]> Products(Shop shop) => shop.Rows.GroupBy(r => r.IdProduct).Select(g => g.OrderBy(r => r.Rank).ToArray());

    [Theory]
    [MemberData(nameof(Shops))]
    public void Every_product_the_kitchen_and_the_upgrade_screen_read_has_ranks_one_to_three_once(string name)
    {
        var shop = Of(name);
        var expected = shop.Ingredients.Concat(shop.Pans).Concat(shop.Capacities).Order();

        // The expected list is not stripped of doubles, so a product placed in two groups fails
        // here, as does one missing from the table or unknown to the code.
        Assert.Equal(expected, shop.Rows.Select(r => r.IdProduct).Distinct().Order());
        Assert.All(Products(shop), ranks => Assert.Equal([1, 2, 3], ranks.Select(r => r.Rank)));
        Assert.All(shop.Rows, r => Assert.False(string.IsNullOrWhiteSpace(r.NameItem)));
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void Prices_gem_prices_and_unlock_levels_grow_with_the_rank(string name)
    {
        var shop = Of(name);
        foreach (var r in Products(shop))
        {
            int id = r[0].IdProduct;
            // Rank 1 is what the player owns from the start.
            Assert.Equal((0, 0), (r[0].Price, r[0].PriceGem));
            if (id == shop.FreePan) Assert.Equal(0, r[1].Price);
            else Assert.True(r[1].Price > 0, $"product {id}: rank 2 is free");
            // This holds for the free pan as well: its third rank must cost something.
            Assert.True(r[2].Price > r[1].Price, $"product {id}: rank 3 costs no more than rank 2");
            // Gem prices may stay level between ranks 2 and 3, while coin prices and unlock levels
            // must rise strictly.
            Assert.True(r[1].PriceGem <= r[2].PriceGem, $"product {id}: gem prices fall");
            Assert.True(r[0].levelUnlock < r[1].levelUnlock && r[1].levelUnlock < r[2].levelUnlock, $"product {id}: unlock levels do not rise");
            Assert.All(r, x => Assert.InRange(x.levelUnlock, shop.FirstLevel, shop.LastLevel));
        }
    }

    [Theory]
    [MemberData(nameof(Shops))]
    public void Each_rank_gives_more_coins_a_faster_pan_or_one_more_place(string name)
    {
        var shop = Of(name);
        foreach (var r in Products(shop))
        {
            int id = r[0].IdProduct;
            var values = r.Select(x => x.Index).ToArray();
            // Index means coins for an ingredient and must rise, cooking time for a pan and must
            // fall, and the number of places for the rest, which must be exactly 1, 2, 3.
            if (shop.Ingredients.Contains(id))
                Assert.True(0 < values[0] && values[0] < values[1] && values[1] < values[2], $"product {id}: {string.Join(", ", values)}");
            else if (shop.Pans.Contains(id))
            {
                // The kitchen starts at the default cooking time; a pan never gets instant.
                Assert.Equal((int)GameConstan.timeBurger, values[0]);
                Assert.True(values[0] > values[1] && values[1] > values[2] && values[2] >= 3, $"product {id}: {string.Join(", ", values)}");
            }
            else Assert.Equal([1, 2, 3], values);
        }
    }

    /// <summary>
    /// Pairs each product with the level whose menu first needs it. The levels match those in
    /// ShippedLevelTablesTests.Introductions, so moving an introduction means changing both lists.
    /// </summary>
    public static TheoryData<int, int> BurgerBarIntroductions => new()
    {
        { R1.Sausage, 3 }, { R1.HotdogBun, 3 }, { R1.SquarePan, 3 }, { R1.HotdogDish, 3 },
        { R1.Ketchup, 6 }, { R1.Tomato, 7 }, { R1.Fries, 8 }, { R1.Fryer, 8 }, { R1.Lettuce, 9 }, { R1.Cheese, 13 },
    };

    [Theory]
    [MemberData(nameof(BurgerBarIntroductions))]
    public void A_station_can_be_upgraded_only_after_the_level_that_brings_it(int product, int introduced)
    {
        var rank2 = Upgrade1.Single(r => r.IdProduct == product && r.Rank == 2);

        // Strictly later: the sausage arrives at level 3, so its rank 2 may unlock from level 4,
        // while rank 1 may unlock at level 3 itself.
        Assert.True(rank2.levelUnlock > introduced, $"product {product} upgradable at level {rank2.levelUnlock}, before it is used");
        Assert.True(Upgrade1.Single(r => r.IdProduct == product && r.Rank == 1).levelUnlock >= introduced);
    }

    [Fact]
    public void The_upgrade_tour_level_offers_a_free_second_round_pan()
    {
        var pan = Upgrade1.Single(r => r.IdProduct == R1.RoundPan && r.Rank == 2);

        // The tour needs an upgrade the player can take with empty pockets, so both prices are 0
        // and it unlocks at exactly the tour's level.
        Assert.Equal((0, 0, GameConstan.levelTutorialUpgrade), (pan.Price, pan.PriceGem, pan.levelUnlock));
    }
}
