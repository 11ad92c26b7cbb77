/*
 * Pins the table behind LevelTypes, which turns a level's type code into how the level ends, what
 * its goal measures and which rule it adds. Codes 1 to 15 are checked row by row, and codes just
 * outside them separately.
 */
using Stovetide.Game;

namespace Stovetide.Game.Tests;

public sealed class LevelTypesTests
{
    [Theory]
    [InlineData(1, false, GoalMeasure.Coins, LevelRule.None)]
    [InlineData(2, true, GoalMeasure.Coins, LevelRule.None)]
    [InlineData(3, false, GoalMeasure.Hearts, LevelRule.None)]
    [InlineData(4, false, GoalMeasure.Dishes, LevelRule.None)]
    [InlineData(5, false, GoalMeasure.Coins, LevelRule.NoCustomerLeft)]
    [InlineData(6, true, GoalMeasure.Coins, LevelRule.NoItemBurn)]
    [InlineData(7, true, GoalMeasure.Coins, LevelRule.NoRecycleBin)]
    [InlineData(8, true, GoalMeasure.Coins, LevelRule.NoCustomerLeft)]
    [InlineData(9, false, GoalMeasure.Coins, LevelRule.NoRecycleBin)]
    [InlineData(10, true, GoalMeasure.Hearts, LevelRule.None)]
    [InlineData(11, false, GoalMeasure.Coins, LevelRule.NoItemBurn)]
    [InlineData(12, false, GoalMeasure.Dishes, LevelRule.NoRecycleBin)]
    [InlineData(13, false, GoalMeasure.Hearts, LevelRule.NoCustomerLeft)]
    [InlineData(14, false, GoalMeasure.Dishes, LevelRule.NoCustomerLeft)]
    [InlineData(15, false, GoalMeasure.Hearts, LevelRule.NoRecycleBin)]
    public void Each_type_has_one_ending_one_goal_and_its_rule(int type, bool timed, GoalMeasure goal, LevelRule rule)
    {
        Assert.Equal(timed, LevelTypes.IsTimed(type));
        // For codes 1 to 15 the two endings exclude each other: type 2 runs a clock and does not
        // count customers, type 1 the reverse.
        Assert.Equal(!timed, LevelTypes.IsCustomerCount(type));
        Assert.Equal(goal, LevelTypes.Goal(type));
        Assert.Equal(rule, LevelTypes.Rule(type));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(-1)]
    public void Codes_outside_the_table_neither_count_customers_nor_run_a_clock(int type)
    {
        // Outside the table both answers are false, so a caller can't conclude from "not timed"
        // that a level counts customers.
        Assert.False(LevelTypes.IsTimed(type));
        Assert.False(LevelTypes.IsCustomerCount(type));
    }
}
