namespace Stovetide.Game;

/// <summary>What the campaign notes about one attempt at a level: the buys and the wait before it, the purse as it starts, how it ended.</summary>
public sealed class LevelAttempt
{
    /// <summary>The level, or -1 while the map has not yet shown which.</summary>
    public int Level = -1;
    public int CoinsBefore, GemsBefore;
    public readonly List<string> Upgrades = new();
    public readonly List<string> Boosts = new();
    public double WaitSeconds;
    public double PlaySeconds;
    public string Result = "lost";
    public int Stars;
}
