using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The player's persistent totals: coins, gems, hearts, boost stock and the mission counter.</summary>
public static partial class GameConstan
{

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>The coins were added to; bars that show them listen.</summary>
    public static event Action? CoinsChanged
    {
        add => GameSession.Current.Flags.CoinsChanged += value;
        remove => GameSession.Current.Flags.CoinsChanged -= value;
    }
    /// <summary>The count of missions ready to claim moved; the badges that show it listen.</summary>
    public static event Action? MissionCountChanged
    {
        add => GameSession.Current.Flags.MissionCountChanged += value;
        remove => GameSession.Current.Flags.MissionCountChanged -= value;
    }
    /// <summary>The gems were added to or spent; bars and popups that show them listen.</summary>
    public static event Action? GemsChanged
    {
        add => GameSession.Current.Flags.GemsChanged += value;
        remove => GameSession.Current.Flags.GemsChanged -= value;
    }

    /// <summary>The coins, never below 0 (a stored negative total is put right, and said, once).</summary>
    public static int GetCoin() => StoreUpkeep.Clamp(Prefs, PrefKeys.PlayerCoins, 0, int.MaxValue);

    // The totals are written to disk at once: a crash or a killed process must never cost the player coins or gems.
    // Sums stop at the largest int: a full purse stays full instead of wrapping round to a debt.
    public static void AddCoin(int number)
    {
        Prefs.SetInt(PrefKeys.PlayerCoins, StoreUpkeep.Saturating((long)GetCoin() + number));
        Prefs.Save();
        GameSession.Current.Flags.CoinsChanged?.Invoke();
    }

    /// <summary>Takes coins without a floor: callers check that the player can pay.</summary>
    public static void TruCoin(int number)
    {
        Prefs.SetInt(PrefKeys.PlayerCoins, StoreUpkeep.Saturating((long)GetCoin() - number));
        Prefs.Save();
    }

    public static int GetGem() => Prefs.HasKey(PrefKeys.PlayerGems) ? StoreUpkeep.Clamp(Prefs, PrefKeys.PlayerGems, 0, int.MaxValue) : 3;

    public static void AddGem(int number)
    {
        Prefs.SetInt(PrefKeys.PlayerGems, StoreUpkeep.Saturating((long)GetGem() + number));
        Prefs.Save();
        GameSession.Current.Flags.GemsChanged?.Invoke();
    }

    /// <summary>Hearts left, at most the capacity. A count stored above the capacity is kept until the next AddHeart.</summary>
    public static int GetHeart()
    {
        int capacity = Hearts.Capacity;
        int stored = Prefs.GetInt(PrefKeys.PlayerHeart, 3);
        if (stored < 0)
        {
            stored = 0;
            Prefs.SetInt(PrefKeys.PlayerHeart, 0);
        }
        return Math.Min(stored, capacity);
    }

    public static void AddHeart(int number)
    {
        int n = (int)Math.Min((long)GetHeart() + number, Hearts.Capacity);
        if (Hearts.StartPeriodIfMissing(n)) Log.Info("time heart begin running-------");
        Prefs.SetInt(PrefKeys.PlayerHeart, Math.Max(n, 0));
    }

    public static int GetNumberNotFire() => Prefs.GetInt(PrefKeys.NumberNotFire, 0);
    public static int GetNumberDoubleCoin() => Prefs.GetInt(PrefKeys.NumberDoubleCoin, 0);
    public static int GetNumberFastCook() => Prefs.GetInt(PrefKeys.NumberFastCook, 0);

    public static void AddNumberNotFire(int number) => AddStock(PrefKeys.NumberNotFire, number);
    public static void AddNumberDoubleCoin(int number) => AddStock(PrefKeys.NumberDoubleCoin, number);
    public static void AddNumberFastCook(int number) => AddStock(PrefKeys.NumberFastCook, number);

    private static void AddStock(string key, int number) => Prefs.SetInt(key, Math.Max(StoreUpkeep.Saturating((long)Prefs.GetInt(key, 0) + number), 0));

    /// <summary>Stores a level's stars under the key given as <paramref name="level"/>, and saves.</summary>
    public static void isSaveStar(int star, string level)
    {
        Prefs.SetInt(level, star);
        Prefs.Save();
    }

    /// <summary>Stores <paramref name="ID"/> under itself as a presence marker, and saves.</summary>
    public static void isSaveSomeThing(string ID)
    {
        Prefs.SetString(ID, ID);
        Prefs.Save();
    }

    public static int getNumberMission() => Prefs.GetInt(PrefKeys.MissionDone, 0);

    /// <summary>Moves the mission counter; a change that would make it negative is ignored.</summary>
    public static void setNumberMission(int number)
    {
        if (!MoveMissionCount(number)) return;
        Prefs.Save();
        MissionCountMoved();
    }

    /// <summary>Moves the mission counter in memory only, for a caller that saves it with other changes; false when it would go negative.</summary>
    internal static bool MoveMissionCount(int number)
    {
        int n = getNumberMission() + number;
        if (n < 0) return false;
        Prefs.SetInt(PrefKeys.MissionDone, n);
        return true;
    }

    /// <summary>Tells the badges that the mission counter moved, once it is saved.</summary>
    internal static void MissionCountMoved() => GameSession.Current.Flags.MissionCountChanged?.Invoke();
}
