/*
 * Holds the shipped level, menu and timing tables to the rules that keep the levels playable:
 * order, menus, tutorials, star thresholds, waiting times and clocks. The rows come from
 * ShippedTables, which reads them once and shares them, so the tests must not change them. Levels
 * are looked up by position, which holds only while the test on row order passes; when that one
 * fails, look at it first. Many rules run per restaurant, because the second one starts over with
 * its own menu and difficulty curve.
 */
using Stovetide.Game;
using static Stovetide.Game.Tests.ShippedTables;

namespace Stovetide.Game.Tests;

/// <summary>Design rules of the shipped level, menu and timing tables: a bad edit fails here.</summary>
public sealed class ShippedLevelTablesTests
{
    private static IEnumerable<int> AllLevels => Enumerable.Range(1, LevelCount);
    /// <summary>
    /// Levels count from 1 and the array from 0. This finds the right row only while the table is
    /// complete and in order.
    /// </summary>
    private static GamePlay Row(int level) => LevelRows[level - 1];
    private static Food Menu(int level) => Menus[level - 1];

    [Fact]
    public void Every_level_has_exactly_one_row_in_each_level_table_in_order()
    {
        // Comparing whole sequences catches a missing, doubled or swapped level at once.
        Assert.Equal(AllLevels, LevelRows.Select(r => r.LEVELS));
        Assert.Equal(AllLevels, UnlockedLevelRows.Select(r => r.LEVELS));
        Assert.Equal(AllLevels, Menus.Select(r => r.Levels));
        Assert.Equal(AllLevels, Timing.Select(r => r.LEVELS));
    }

    [Fact]
    public void Only_the_first_level_starts_unlocked_and_the_test_variant_unlocks_them_all()
    {
        Assert.Equal(AllLevels.Select(l => l == 1 ? 1 : 0), LevelRows.Select(r => r.UNLOCK));
        Assert.All(LevelRows, r => Assert.Equal(0, r.STAR));
        foreach (var (shipped, unlocked) in LevelRows.Zip(UnlockedLevelRows))
        {
            Assert.Equal(1, unlocked.UNLOCK);
            // The trip through JSON makes a separate copy, so setting UNLOCK below does not alter
            // the shared row.
            var copy = JsonHelper.FromJson<GamePlay>(JsonHelper.ToJson([shipped]))[0];
            copy.UNLOCK = 1;
            // With UNLOCK made equal, comparing the JSON texts covers the remaining serialised
            // columns without naming them, so a new column is checked too.
            Assert.Equal(JsonHelper.ToJson([copy]), JsonHelper.ToJson([unlocked]));
        }
    }

    [Fact]
    public void Every_order_kind_a_level_draws_can_be_cooked_with_the_stations_it_shows()
    {
        foreach (int level in AllLevels)
        {
            var row = Row(level);
            var menu = Menu(level);
            int restaurant = Restaurant(level);
            var kinds = Kinds(restaurant);

            // Two kinds at least: a customer never orders the kind the previous one drew.
            Assert.InRange(row.NUM_FOOD, 2, kinds.Length);
            // In the burger bar, Burger 0 still means one variety, the plain burger, so 0 is a
            // valid value there.
            if (restaurant == 1)
            {
                Assert.InRange(menu.Burger, 0, 3);
                Assert.InRange(menu.Hotdog, 0, 2);
            }
            else
            {
                // A steak variety of 0 would leave steak slots empty, counted as served.
                Assert.InRange(menu.Burger, 1, 4);
                Assert.InRange(menu.Hotdog, 0, 4);
            }
            Assert.InRange(menu.Potato, 0, 1);

            // A level draws from the first NUM_FOOD kinds of its restaurant. In the burger bar the
            // sixth kind is "S", so NUM_FOOD 6 already needs the hotdog stations.
            for (int kind = 1; kind <= row.NUM_FOOD; kind++)
            {
                string items = kinds[kind - 1];
                if (items.Contains('S')) Assert.True(menu.Hotdog > 0, $"level {level}: kind {kind} needs the {(restaurant == 1 ? "hotdog" : "rib")} stations");
                if (items.Contains('F')) Assert.True(menu.Potato == 1, $"level {level}: kind {kind} needs the {(restaurant == 1 ? "fryer" : "bread machine")}");
            }
        }
    }

    /// <summary>
    /// Each row gives a label for messages, the level of arrival, the menu condition that means the
    /// thing is present, and the item letter an order must contain to use it.
    /// </summary>
    public static TheoryData<string, int, Func<Food, bool>, char> Introductions => new()
    {
        { "hotdogs", 3, m => m.Hotdog >= 1, 'S' },
        { "ketchup", 6, m => m.Hotdog == 2, 'S' },
        { "tomato", 7, m => m.Burger >= 1, 'M' },
        { "fries", 8, m => m.Potato == 1, 'F' },
        { "lettuce", 9, m => m.Burger >= 2, 'M' },
        { "cheese", 13, m => m.Burger == 3, 'M' },
        { "ribs", 32, m => m.Hotdog >= 1, 'S' },
    };

    [Theory]
    [MemberData(nameof(Introductions))]
    public void New_things_arrive_at_the_level_that_reveals_them_can_be_ordered_there_and_stay(string what, int level, Func<Food, bool> on, char item)
    {
        int restaurant = Restaurant(level);
        var levels = AllLevels.Where(l => Restaurant(l) == restaurant).ToList();

        // The search stays inside one restaurant because both use the same menu columns. Without
        // that, the hotdogs of level 3 would be found in place of the ribs of level 32.
        Assert.Equal(level, levels.First(l => on(Menu(l))));
        Assert.All(levels.Where(l => l >= level), l => Assert.True(on(Menu(l)), $"{what} missing at level {l}"));
        // Being on the menu is not enough; some kind drawn at that level must contain the item.
        // Fries at level 8 need NUM_FOOD of at least 11, since "DMF" is the first burger bar kind
        // with an F.
        Assert.Contains(Kinds(restaurant).Take(Row(level).NUM_FOOD), k => k.Contains(item));
    }

    [Fact]
    public void Menus_and_order_kinds_never_shrink_within_a_restaurant()
    {
        // Only neighbours in the same restaurant are compared, so level 31 may start with less
        // than level 30 had. Skipping level 1 keeps level - 1 inside the table.
        foreach (int level in AllLevels.Skip(1).Where(l => Restaurant(l) == Restaurant(l - 1)))
        {
            Assert.True(Menu(level).Burger >= Menu(level - 1).Burger, $"level {level}");
            Assert.True(Menu(level).Hotdog >= Menu(level - 1).Hotdog, $"level {level}");
            Assert.True(Menu(level).Potato >= Menu(level - 1).Potato, $"level {level}");
            Assert.True(Row(level).NUM_FOOD >= Row(level - 1).NUM_FOOD, $"level {level}");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_level_type_appears_in_each_restaurant(int restaurant)
    {
        var types = LevelRows.Where(r => Restaurant(r.LEVELS) == restaurant).Select(r => r.isFinish).ToHashSet();

        // Range takes a start and a count, so the expected list ends at Last only while First is
        // 1.
        Assert.Equal(Enumerable.Range(LevelTypes.First, LevelTypes.Last), types.Order());
    }

    /// <summary>
    /// Each row pairs the level of a tutorial with a test on the level type stored in isFinish.
    /// </summary>
    public static TheoryData<string, int, Func<int, bool>> Lessons => new()
    {
        { "the clock", 4, LevelTypes.IsTimed },
        { "hearts", 5, t => LevelTypes.Goal(t) == GoalMeasure.Hearts },
        { "a customer must not leave", 10, t => LevelTypes.Rule(t) == LevelRule.NoCustomerLeft },
        { "dishes served", 11, t => LevelTypes.Goal(t) == GoalMeasure.Dishes },
        { "nothing may burn", 12, t => LevelTypes.Rule(t) == LevelRule.NoItemBurn },
        { "no bin", 15, t => LevelTypes.Rule(t) == LevelRule.NoRecycleBin },
    };

    [Theory]
    [MemberData(nameof(Lessons))]
    public void A_goal_or_rule_first_appears_in_the_level_whose_tutorial_explains_it(string what, int level, Func<int, bool> has)
    {
        Assert.True(has(Row(level).isFinish), $"level {level} must teach {what}");
        // The earlier levels are taken across both restaurants, so a type with this goal or rule
        // cannot slip in before it is explained.
        Assert.All(LevelRows.Take(level - 1), r => Assert.False(has(r.isFinish), $"{what} at level {r.LEVELS}, before its tutorial"));
    }

    [Fact]
    public void Star_thresholds_rise_and_a_casual_player_needs_well_under_three_stars_to_pass()
    {
        Assert.All(LevelRows, r =>
        {
            Assert.True(0 < r.STAR_1 && r.STAR_1 < r.STAR_2 && r.STAR_2 < r.STAR_3, $"level {r.LEVELS}");
            // With three stars at 100, one star may ask for at most 70.
            Assert.True(r.STAR_1 <= 0.7 * r.STAR_3, $"level {r.LEVELS}: one star asks too much of three");
        });
    }

    [Fact]
    public void Star_thresholds_grow_with_the_levels_of_each_kind()
    {
        // Coins, hearts and dishes are different units, and a clock changes how many customers can
        // come, so only levels alike in these are compared. The special rule is not part of the
        // key: levels with different rules but the same goal share a group.
        var groups = LevelRows.GroupBy(r => (Restaurant(r.LEVELS), LevelTypes.Goal(r.isFinish), LevelTypes.IsTimed(r.isFinish)));
        foreach (var g in groups)
        {
            var rows = g.OrderBy(r => r.LEVELS).ToList();
            for (int i = 1; i < rows.Count; i++)
            {
                Assert.True(rows[i].STAR_1 >= rows[i - 1].STAR_1 && rows[i].STAR_2 >= rows[i - 1].STAR_2 && rows[i].STAR_3 >= rows[i - 1].STAR_3,
                    $"level {rows[i].LEVELS} asks less than level {rows[i - 1].LEVELS} of the same kind");
            }
            // Neighbours may ask the same, so this makes sure the group still rises overall. A
            // group of one level has nothing to compare.
            if (rows.Count > 1) Assert.True(rows[^1].STAR_3 > rows[0].STAR_3, $"{g.Key}: the last level asks no more than the first");
        }
    }

    /// <summary>
    /// Estimates the best result a level allows with rank 1 prices, then requires the three-star
    /// threshold to stay within 90% of it. Without a clock the customer count is the limit; with
    /// one, the limit is the slower of arrivals and cooking. The estimate is an average over the
    /// order kinds, so changes to prices, menus or timing can fail this test without any edit to
    /// the thresholds.
    /// </summary>
    [Fact]
    public void Three_stars_are_within_reach_of_the_starting_kitchen()
    {
        foreach (var row in LevelRows)
        {
            int restaurant = Restaurant(row.LEVELS);
            var menu = Menu(row.LEVELS);
            var kinds = Kinds(restaurant).Take(row.NUM_FOOD).ToArray();
            double value = kinds.Average(k => k.Sum(item => ItemValue(restaurant, item, menu)));
            // Each letter is one dish: the kinds "M", "D" and "MD" average 4/3 items per customer.
            double items = kinds.Average(k => k.Length);
            // Customers a level can bring: all of them, or on the clock as many as arrive and as one pan, glass or basket
            // per station can cook at seven seconds an item.
            double customers = row.NUM_CUS;
            if (LevelTypes.IsTimed(row.isFinish))
            {
                var timing = Timing[row.LEVELS - 1];
                // The largest share of kinds that need the same station; a kind counts once even
                // if it holds the item twice. In the first five burger bar kinds M occurs in
                // three, which gives 0.6.
                double busiest = "MSDF".Max(item => kinds.Count(k => k.Contains(item)) / (double)kinds.Length);
                // Seconds between customers. A share of 0.6 means 4.2 seconds of cooking; with
                // arrivals 4 to 8 seconds apart the average of 6 is larger and wins, so a 120
                // second clock allows 20 customers.
                double gap = Math.Max((timing.MIN_TIME + timing.MAX_TIME) / 2.0, 7 * busiest);
                customers = row.TIME_LEVEL / gap;
            }
            // A hearts level falls to the last case, with one heart per customer as the most to be
            // had.
            double best = LevelTypes.Goal(row.isFinish) switch
            {
                GoalMeasure.Coins => customers * value,
                GoalMeasure.Dishes => customers * items,
                _ => customers,
            };

            Assert.True(row.STAR_3 <= 0.9 * best, $"level {row.LEVELS}: three stars ask {row.STAR_3} of at most {best:0}");
            // The 90% margin alone does not state this rule, so the threshold must also be
            // strictly below the number of customers.
            if (LevelTypes.Goal(row.isFinish) == GoalMeasure.Hearts && LevelTypes.IsCustomerCount(row.isFinish))
                Assert.True(row.STAR_3 < row.NUM_CUS, $"level {row.LEVELS}: three stars must forgive one late customer");
        }
    }

    [Fact]
    public void Customers_wait_long_enough_to_show_every_mood_and_patience_tightens_along_each_restaurant()
    {
        // The wait must be longer than the time at which a customer turns angry, or that mood
        // would have no time to show.
        Assert.All(LevelRows, r => Assert.InRange(r.TIME_CUS_WAITING, (int)GameConstan.time_customer_angry + 1, 60));
        foreach (int restaurant in new[] { 1, 2 })
        {
            var waits = LevelRows.Where(r => Restaurant(r.LEVELS) == restaurant).Select(r => r.TIME_CUS_WAITING).ToList();
            // Comparing averages of five levels lets single levels be more patient than the one
            // before.
            Assert.True(waits.TakeLast(5).Average() < waits.Take(5).Average(), $"restaurant {restaurant}");
        }
    }

    [Fact]
    public void Clocks_run_only_in_timed_levels_and_customer_counts_climb()
    {
        foreach (var r in LevelRows)
        {
            if (LevelTypes.IsTimed(r.isFinish)) Assert.InRange(r.TIME_LEVEL, 60, 240);
            else
            {
                // A level without a clock must store 0, so that no leftover time sits in the row.
                Assert.Equal(0, r.TIME_LEVEL);
                Assert.InRange(r.NUM_CUS, 3, 40);
            }
        }
        foreach (int restaurant in new[] { 1, 2 })
        {
            var counts = LevelRows.Where(r => Restaurant(r.LEVELS) == restaurant && LevelTypes.IsCustomerCount(r.isFinish)).Select(r => r.NUM_CUS).ToList();
            // The list equals its sorted self only if it never falls; equal neighbours pass. Timed
            // levels are left out, as the clock and not the count limits them.
            Assert.Equal(counts.Order(), counts);
            var clocks = LevelRows.Where(r => Restaurant(r.LEVELS) == restaurant && LevelTypes.IsTimed(r.isFinish)).Select(r => r.TIME_LEVEL).ToList();
            Assert.Equal(clocks.Order(), clocks);
        }
    }

    [Fact]
    public void Arrival_gaps_are_positive_ordered_and_shorten_along_each_restaurant()
    {
        // MIN_TIME may equal MAX_TIME, which gives a fixed gap, but it may not exceed it.
        Assert.All(Timing, t => Assert.True(1 <= t.MIN_TIME && t.MIN_TIME <= t.MAX_TIME && t.MAX_TIME <= 12, $"level {t.LEVELS}"));
        foreach (int restaurant in new[] { 1, 2 })
        {
            // The midpoint stands for the level: a gap of 4 to 8 seconds counts as 6.
            var gaps = Timing.Where(t => Restaurant(t.LEVELS) == restaurant).Select(t => (t.MIN_TIME + t.MAX_TIME) / 2.0).ToList();
            Assert.True(gaps.TakeLast(5).Average() < gaps.Take(5).Average(), $"restaurant {restaurant}");
        }
    }
}
