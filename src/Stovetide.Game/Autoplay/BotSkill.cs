namespace Stovetide.Game;

/// <summary>How well the built-in player plays.</summary>
public enum BotSkill
{
    /// <summary>Reacts in a quarter of a second, cooks for every waiting order at once, collects coins, throws burnt food away.</summary>
    skilled,
    /// <summary>Reacts in 1.2 s and works on one order at a time.</summary>
    casual,
}

public static class BotSkills
{
    /// <summary>Seconds of game time between two actions.</summary>
    public static float ReactionSeconds(this BotSkill skill) => skill == BotSkill.skilled ? 0.25f : 1.2f;

    public static bool TryParse(string text, out BotSkill skill) => Enum.TryParse(text, ignoreCase: false, out skill) && Enum.IsDefined(skill);
}
