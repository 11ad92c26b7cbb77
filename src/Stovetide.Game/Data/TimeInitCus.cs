namespace Stovetide.Game;

/// <summary>One level's customer timing: the bounds of the delay between arrivals, seconds.</summary>
public sealed class TimeInitCus
{
    public int LEVELS;
    public int MAX_TIME;
    public int MIN_TIME;
    public int THE_LEVEL;
}
