using System.Globalization;

namespace Stovetide.Game;

/// <summary>The chosen level's goal in a few words, from its settings: what ends it, what earns the first star, and its extra rule.</summary>
public static class LevelGoal
{
    public static string Describe()
    {
        int type = GameSetting.isFinish;
        string ends = LevelTypes.IsTimed(type)
            ? $"{N(GameSetting.TIME_LEVEL)} seconds on the clock"
            : $"{N(GameSetting.CUS_NUM)} customers to serve";
        string star = LevelTypes.Goal(type) switch
        {
            GoalMeasure.Hearts => $"Win {N(GameSetting.STAR1)} hearts",
            GoalMeasure.Dishes => $"Serve {N(GameSetting.STAR1)} dishes",
            _ => $"Earn {N(GameSetting.STAR1)} coins",
        };
        string rule = LevelTypes.Rule(type) switch
        {
            LevelRule.NoCustomerLeft => "\nNo customer may leave unserved",
            LevelRule.NoItemBurn => "\nDon't burn anything",
            LevelRule.NoRecycleBin => "\nDon't throw anything away",
            _ => "",
        };
        return $"{star} · {ends}{rule}";
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
