using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>What a delivered purchase brought.</summary>
public enum Delivery
{
    /// <summary>No product of the game has that id: nothing stored.</summary>
    Unknown,
    /// <summary>The goods were added.</summary>
    Paid,
    /// <summary>A one-time product already owned: its keys again, nothing more.</summary>
    KeysOnly,
    /// <summary>This transaction's goods were stored before: nothing more.</summary>
    AlreadyPaid,
}

/// <summary>
/// The goods of every product, by id. The goods and the transaction's mark are stored and saved together, so a
/// purchase delivered twice (a crash before the store heard back, a restore) never pays twice.
/// </summary>
public static class StoreGoods
{
    public const int StarterCoins = 4000, StarterGems = 25, HeartBoost = 5;
    private const int MarksKept = 64;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>The gem shop's amounts serve every component: both shops' packs are the same.</summary>
    private static readonly CoinGemData Gems = CoinGemData.GemShop(), Coins = CoinGemData.CoinShop();

    public static bool Knows(string id) => Amounts(id) != null || id is GameConstan.STARTER_PACK or GameConstan.IAP_5_HEARTS;

    public static Delivery Grant(string id, string transaction)
    {
        if (!Knows(id)) return Delivery.Unknown;
        var marks = Prefs.GetString(PrefKeys.StoreGranted, "").Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (marks.Contains(transaction)) return Delivery.AlreadyPaid;
        var result = Delivery.Paid;
        switch (id)
        {
            case GameConstan.STARTER_PACK:
                if (Prefs.HasKey(PrefKeys.BuyStarterPack)) result = Delivery.KeysOnly;
                else Add(StarterCoins, StarterGems);
                Prefs.SetInt(PrefKeys.BuyStarterPack, 1);
                break;
            case GameConstan.IAP_5_HEARTS:
                bool owned = Prefs.HasKey(PrefKeys.BoostShopHeart);
                Prefs.SetInt(PrefKeys.BuyLife, 1);
                Prefs.SetInt(PrefKeys.BoostShopHeart, 1);
                if (owned) result = Delivery.KeysOnly;
                else GameConstan.AddHeart(HeartBoost);
                break;
            default:
                var (coins, gems) = Amounts(id)!.Value;
                Add(coins, gems);
                break;
        }
        marks.Add(transaction);
        if (marks.Count > MarksKept) marks.RemoveRange(0, marks.Count - MarksKept);
        Prefs.SetString(PrefKeys.StoreGranted, string.Join(' ', marks));
        Prefs.Save();
        GameSession.Current.Flags.CoinsChanged?.Invoke();
        GameSession.Current.Flags.GemsChanged?.Invoke();
        return result;
    }

    /// <summary>The coins and gems of a consumable product; null for the one-time products and unknown ids.</summary>
    public static (int Coins, int Gems)? Amounts(string id) => id switch
    {
        GameConstan.IAP_25_GEMS => (0, Entry(Gems, 1)),
        GameConstan.IAP_45_GEMS => (0, Entry(Gems, 2)),
        GameConstan.IAP_100_GEMS => (0, Entry(Gems, 3)),
        GameConstan.IAP_2500_COINS => (Entry(Coins, 1), 0),
        GameConstan.IAP_4500_COINS => (Entry(Coins, 2), 0),
        GameConstan.IAP_10000_COINS => (Entry(Coins, 3), 0),
        GameConstan.IAP_JUNIOR_CHEF_PACK => (Entry(Gems, 4), Entry(Gems, 5)),
        GameConstan.IAP_MASTER_CHEF_PACK => (Entry(Gems, 6), Entry(Gems, 7)),
        GameConstan.IAP_SOUS_CHEF_PACK => (Entry(Gems, 8), Entry(Gems, 9)),
        _ => null,
    };

    private static int Entry(CoinGemData data, int n) => (int)data.listCurrency[n].valueCurrency;

    // In memory only: the caller saves once with the transaction's mark.
    private static void Add(int coins, int gems)
    {
        if (coins != 0) Prefs.SetInt(PrefKeys.PlayerCoins, StoreUpkeep.Saturating((long)GameConstan.GetCoin() + coins));
        if (gems != 0) Prefs.SetInt(PrefKeys.PlayerGems, StoreUpkeep.Saturating((long)GameConstan.GetGem() + gems));
    }
}
