using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What the game does to its store before it first reads it: a store this run started marks itself as the current
/// data version (so a first start through a level or a simulation is not mistaken for an old installation later),
/// and stored progress that cannot be right is put right, each correction logged once.
/// </summary>
public static class StoreUpkeep
{
    /// <summary>The highest "Levels" a player can reach: winning level 70 opens 71.</summary>
    public const int LastLevelsValue = GameConstan.levelLast + 1;

    private static ref PreferenceStore? _done => ref GameSession.Current.Data.upkeepDone;

    /// <summary>Runs once per store; later calls do nothing.</summary>
    public static void Run(PreferenceStore prefs)
    {
        if (ReferenceEquals(_done, prefs)) return;
        _done = prefs;
        StampDataVersion(prefs);
        Clamp(prefs, PrefKeys.Levels, 1, LastLevelsValue);
        Clamp(prefs, PrefKeys.PlayerCoins, 0, int.MaxValue);
        Clamp(prefs, PrefKeys.PlayerGems, 0, int.MaxValue);
        prefs.Save();
    }

    private static void StampDataVersion(PreferenceStore prefs)
    {
        const string marker = EasyDownloaderExample.str_Reset_All;
        if (prefs.HasKey(marker)) return;
        // The marker was in the file but its value was damaged: the data around it is this version's all the same.
        bool damaged = prefs.DroppedKeys.Contains(marker);
        if (!prefs.StartedEmpty && !damaged) return;
        prefs.SetInt(marker, EasyDownloaderExample.markerValue);
        if (damaged) Log.Warning($"The data-version marker \"{marker}\" was damaged and is written again; the rest of the store is kept.");
    }

    /// <summary>A stored int outside <paramref name="min"/>..<paramref name="max"/> becomes the nearest end, said once.</summary>
    public static int Clamp(PreferenceStore prefs, string key, int min, int max)
    {
        int stored = prefs.GetInt(key, min);
        if (!prefs.HasKey(key) || stored >= min && stored <= max) return stored;
        int fixedValue = Math.Clamp(stored, min, max);
        prefs.SetInt(key, fixedValue);
        Log.Warning($"The stored \"{key}\" was {stored}, outside {min} to {max}; it reads as {fixedValue}.");
        return fixedValue;
    }

    /// <summary>The sum, stopped at the ends of the int range instead of wrapping round.</summary>
    public static int Saturating(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);

}
