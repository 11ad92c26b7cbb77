namespace Stovetide.Game;

/// <summary>What the campaign notes about one attempt at a level: the buys and the wait before it, the purse as it starts, how it ended.</summary>
public sealed class LevelAttempt
{
    public int Level;
    public int CoinsBefore, GemsBefore;
    public readonly List<string> Upgrades = new();
    public readonly List<string> Boosts = new();
    public double WaitSeconds;
    public double PlaySeconds;
    public string Result = "lost";
    public int Stars;
}
