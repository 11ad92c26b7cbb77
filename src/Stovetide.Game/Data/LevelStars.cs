namespace Stovetide.Game;

/// <summary>How many stars a level's goal measure earns against its three thresholds.</summary>
public static class LevelStars
{
    public static int For(int measure, int star1, int star2, int star3) =>
        measure >= star3 ? 3 : measure >= star2 ? 2 : measure >= star1 ? 1 : 0;

    /// <summary>Against the chosen level's thresholds.</summary>
    public static int For(int measure) => For(measure, GameSetting.STAR1, GameSetting.STAR2, GameSetting.STAR3);

    /// <summary>A won level earns at least one star.</summary>
    public static int ForWin(int measure) => Math.Max(1, For(measure));
}
