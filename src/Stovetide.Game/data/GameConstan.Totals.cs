using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The player's persistent totals: coins, gems, hearts, boost stock and the mission counter.</summary>
public static partial class GameConstan
{
    public const string keyPlayerCoins = "PlayerCoins";
    public const string keyPlayerGems = "PlayerGems1";
    public const string keyPlayerHeart = "PlayerHeart";
    public const string keyTimeDelayHeart = "sTimeDelayheart";
    public const string keyNumberNotFire = "numberNotFire";
    public const string keyNumberDoubleCoin = "numberDoubleCoin";
    public const string keyNumberFastCook = "numberFastCook";
    public const string keyMissionDone = "Text_mission_done";

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>The coins, never below 0 (a stored negative total is put right, and said, once).</summary>
    public static int GetCoin() => StoreUpkeep.Clamp(Prefs, keyPlayerCoins, 0, int.MaxValue);

    // The totals are written to disk at once: a crash or a killed process must never cost the player coins or gems.
    // Sums stop at the largest int: a full purse stays full instead of wrapping round to a debt.
    public static void AddCoin(int number)
    {
        Prefs.SetInt(keyPlayerCoins, StoreUpkeep.Saturating((long)GetCoin() + number));
        Prefs.Save();
        RefreshTotals();
    }

    /// <summary>Takes coins without a floor: callers check that the player can pay.</summary>
    public static void TruCoin(int number)
    {
        Prefs.SetInt(keyPlayerCoins, StoreUpkeep.Saturating((long)GetCoin() - number));
        Prefs.Save();
    }

    public static int GetGem() => Prefs.HasKey(keyPlayerGems) ? StoreUpkeep.Clamp(Prefs, keyPlayerGems, 0, int.MaxValue) : 3;

    public static void AddGem(int number)
    {
        Prefs.SetInt(keyPlayerGems, StoreUpkeep.Saturating((long)GetGem() + number));
        Prefs.Save();
        RefreshTotals();
        if (NeedBuyCus.intance.IsAlive()) NeedBuyCus.intance!.updateTextCoinGem();
    }

    /// <summary>The map's top bar shows the totals; it refreshes when they change.</summary>
    private static void RefreshTotals()
    {
        if (TopBarMap.instance.IsAlive()) TopBarMap.instance!.updateCoinGem();
    }

    /// <summary>Hearts left, at most the capacity. A count stored above the capacity is kept until the next AddHeart.</summary>
    public static int GetHeart()
    {
        maxHeart = Prefs.HasKey(keyBoostShopHeart) ? 5 : 3;
        int stored = Prefs.GetInt(keyPlayerHeart, 3);
        if (stored < 0)
        {
            stored = 0;
            Prefs.SetInt(keyPlayerHeart, 0);
        }
        return Math.Min(stored, maxHeart);
    }

    public static void AddHeart(int number)
    {
        maxHeart = Prefs.HasKey(keyBoostShopHeart) ? 5 : 3;
        int n = (int)Math.Min((long)GetHeart() + number, maxHeart);
        if (n < maxHeart && !Prefs.HasKey(keyTimeDelayHeart))
        {
            TopBarMap.notificationHeart = true;
            TopBarMap.TimeDelayheart();
            Log.Info("time heart begin running-------");
        }
        Prefs.SetInt(keyPlayerHeart, Math.Max(n, 0));
    }

    public static int GetNumberNotFire() => Prefs.GetInt(keyNumberNotFire, 0);
    public static int GetNumberDoubleCoin() => Prefs.GetInt(keyNumberDoubleCoin, 0);
    public static int GetNumberFastCook() => Prefs.GetInt(keyNumberFastCook, 0);

    public static void AddNumberNotFire(int number) => AddStock(keyNumberNotFire, number);
    public static void AddNumberDoubleCoin(int number) => AddStock(keyNumberDoubleCoin, number);
    public static void AddNumberFastCook(int number) => AddStock(keyNumberFastCook, number);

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

    public static int getNumberMission() => Prefs.GetInt(keyMissionDone, 0);

    /// <summary>Moves the mission counter; a change that would make it negative is ignored.</summary>
    public static void setNumberMission(int number)
    {
        int n = getNumberMission() + number;
        if (n < 0) return;
        Prefs.SetInt(keyMissionDone, n);
        Prefs.Save();
    }
}
