namespace Stovetide.Game;

/// <summary>What a level's stars count.</summary>
public enum GoalMeasure { Coins, Hearts, Dishes }

/// <summary>The extra way a level can be lost at once.</summary>
public enum LevelRule { None, NoCustomerLeft, NoItemBurn, NoRecycleBin }

/// <summary>
/// The fifteen level types (<see cref="GameSetting.isFinish"/>): whether a level ends on its customer count
/// or on its clock, what its stars count, and its extra rule.
/// </summary>
public static class LevelTypes
{
    public const int First = 1;
    public const int Last = 15;

    // Bit n set for type n.
    private const int CustomerCountMask = 0xFA3A;
    private const int TimedMask = 0x5C4;

    public static bool IsCustomerCount(int type) => type is >= First and <= Last && (CustomerCountMask & (1 << type)) != 0;

    public static bool IsTimed(int type) => type is >= First and <= Last && (TimedMask & (1 << type)) != 0;

    public static GoalMeasure Goal(int type) => type switch
    {
        3 or 10 or 13 or 15 => GoalMeasure.Hearts,
        4 or 12 or 14 => GoalMeasure.Dishes,
        _ => GoalMeasure.Coins,
    };

    public static LevelRule Rule(int type) => type switch
    {
        5 or 8 or 13 or 14 => LevelRule.NoCustomerLeft,
        6 or 11 => LevelRule.NoItemBurn,
        7 or 9 or 12 or 15 => LevelRule.NoRecycleBin,
        _ => LevelRule.None,
    };

    /// <summary>One of the fifteen types.</summary>
    public static bool IsKnown(int type) => type is >= First and <= Last;

    /// <summary>The stars count coins: every item served pays into the goal and the top bar shows the coins.</summary>
    public static bool CountsCoins(int type) => IsKnown(type) && Goal(type) == GoalMeasure.Coins;

    /// <summary>The stars count dishes: every item served adds a dish (and still pays its coins).</summary>
    public static bool CountsDishes(int type) => IsKnown(type) && Goal(type) == GoalMeasure.Dishes;

    /// <summary>A level that ends on its customer count is won only once every customer has been let in.</summary>
    public static bool NeedsEveryCustomerLetIn(int type) => type is 1 or 3 or 4 or 5;

    /// <summary>A customer walking out unserved loses the level at once (type 13 only counts it at the end).</summary>
    public static bool WalkoutLosesAtOnce(int type) => type is 5 or 8 or 14;

    /// <summary>Throwing anything away loses the level at once (the other no-bin types count it at the end).</summary>
    public static bool ThrowLosesAtOnce(int type) => type == 12;

    /// <summary>The top bar shows the clock icon: timed levels, and type 15, which races its customers.</summary>
    public static bool ShowsClockIcon(int type) => IsTimed(type) || type == 15;

    /// <summary>The plainest type: its top bar shows no rule badge at all.</summary>
    public static bool HidesRuleBadge(int type) => type == First;

    /// <summary>The goal card shows what ends the level (types 13 and 15 show it their own way).</summary>
    public static bool CardShowsEnd(int type) => type is not (13 or 15);

    /// <summary>The goal card shows the customer count alone, without a clock or people icon.</summary>
    public static bool CardShowsBareCount(int type) => type == 15;

    /// <summary>The first four types have no extra: the goal card centres what ends the level and hides the extra's row.</summary>
    public static bool CardHasNoExtra(int type) => type is >= First and <= 4;

    /// <summary>The goal card's goal icon is a heart (type 10 counts hearts but keeps the coin; the heart is its extra).</summary>
    public static bool CardShowsHeart(int type) => type is 3 or 13 or 15;

    /// <summary>The extra that shows a heart on the goal card instead of a rule.</summary>
    public static bool CardExtraIsHeart(int type) => type == 10;
}
