using System.Text.Json;

namespace Stovetide.Game;

/// <summary>
/// One level played in a campaign: its attempt, how it ended, the purse before and after, what was bought and
/// switched on before it, the hearts left after it, and the simulated minutes played and waited for hearts.
/// </summary>
public sealed record CampaignLine(int level, int attempt, string result, int stars, int coinsBefore, int coinsAfter,
    int gemsBefore, int gemsAfter, string[] upgrades, string[] boosts, int hearts, double playMinutes, double waitMinutes)
{
    public string ToJsonLine() => JsonSerializer.Serialize(this);
}
