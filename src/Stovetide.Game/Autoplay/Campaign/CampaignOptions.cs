namespace Stovetide.Game;

/// <summary>How a campaign is played and when it stops.</summary>
public sealed record CampaignOptions
{
    public BotSkill Skill { get; init; } = BotSkill.skilled;
    /// <summary>The level whose first win ends the campaign.</summary>
    public int LastLevel { get; init; } = GameConstan.levelLast;
    /// <summary>Attempts on one level without a win after which the campaign gives up.</summary>
    public int MaxAttempts { get; init; } = 40;
    /// <summary>Where the simulated wall clock starts; the real clock when null.</summary>
    public DateTime? Start { get; init; }
}
