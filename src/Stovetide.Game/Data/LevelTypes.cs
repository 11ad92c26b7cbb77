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
}
