using System.Globalization;

namespace Stovetide.Game;

/// <summary>The chosen level's goal in a few words, from its settings: what earns the first star, what ends the level, and its extra rule.</summary>
public static class LevelGoal
{
    /// <summary>The first star's goal ("Earn 55 coins").</summary>
    public static string Goal() => LevelTypes.Goal(GameSetting.isFinish) switch
    {
        GoalMeasure.Hearts => $"Win {N(GameSetting.STAR1)} hearts",
        GoalMeasure.Dishes => $"Serve {N(GameSetting.STAR1)} dishes",
        _ => $"Earn {N(GameSetting.STAR1)} coins",
    };

    /// <summary>What ends the level, and its extra rule if it has one ("100 seconds · Don't burn anything").</summary>
    public static string Detail()
    {
        int type = GameSetting.isFinish;
        string ends = LevelTypes.IsTimed(type) ? $"{N(GameSetting.TIME_LEVEL)} seconds" : $"{N(GameSetting.CUS_NUM)} customers";
        string rule = LevelTypes.Rule(type) switch
        {
            LevelRule.NoCustomerLeft => " · No customer may leave unserved",
            LevelRule.NoItemBurn => " · Don't burn anything",
            LevelRule.NoRecycleBin => " · Don't throw anything away",
            _ => "",
        };
        return ends + rule;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
