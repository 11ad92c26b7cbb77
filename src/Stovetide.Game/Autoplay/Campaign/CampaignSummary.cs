using System.Text.Json;

namespace Stovetide.Game;

/// <summary>
/// How a campaign went, as its last line: levels finished, attempts, simulated time played and waited, the purse's
/// flows, the first level that took more than three attempts, and why it stopped when it did not finish.
/// </summary>
public sealed record CampaignSummary(bool summary, string bot, int seed, int levelsFinished, int attempts, double playMinutes,
    double waitMinutes, int coinsEarned, int coinsSpent, int gemsEarned, int gemsSpent, int? firstHardLevel, bool finished,
    string? stopReason, double realSeconds)
{
    public string ToJsonLine() => JsonSerializer.Serialize(this);
}
