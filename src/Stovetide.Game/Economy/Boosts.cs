using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The rules of the three kitchen boosts, numbered 1 (no burning), 2 (double coin) and 3 (fast cook): their stock,
/// when they open, the one-time gift, the purchase, and what a level start spends.
/// </summary>
public static class Boosts
{
    /// <summary>Uses one purchase brings.</summary>
    public const int UsesPerPurchase = 3;
    /// <summary>Uses given once, when a boost is first offered.</summary>
    public const int GiftUses = 4;
    public const int Price = GameConstan.gem_buyBoost;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    public static bool IsBoost(int boost) => boost is >= 1 and <= 3;

    public static int Of(KindBoost kind) => kind switch
    {
        KindBoost.Boost1 => 1,
        KindBoost.Boost2 => 2,
        KindBoost.Boost3 => 3,
        _ => 0,
    };

    /// <summary>The level whose first opening opens the boost.</summary>
    public static int OpensAt(int boost) => boost switch
    {
        1 => GameConstan.levelOpenBoost1,
        2 => GameConstan.levelOpenBoost2,
        _ => GameConstan.levelOpenBoost3,
    };

    /// <summary>The boost's name as the player reads it.</summary>
    public static string Name(int boost) => boost switch
    {
        1 => "NO BURN",
        2 => "DOUBLE COIN",
        _ => "FAST COOK",
    };

    public static int Count(int boost) => boost switch
    {
        1 => GameConstan.GetNumberNotFire(),
        2 => GameConstan.GetNumberDoubleCoin(),
        3 => GameConstan.GetNumberFastCook(),
        _ => 0,
    };

    public static void Add(int boost, int uses)
    {
        switch (boost)
        {
            case 1: GameConstan.AddNumberNotFire(uses); break;
            case 2: GameConstan.AddNumberDoubleCoin(uses); break;
            case 3: GameConstan.AddNumberFastCook(uses); break;
        }
    }

    public static bool Unlocked(int boost) => IsBoost(boost) && Prefs.HasKey(PrefKeys.StartBoostPrefix + boost);

    public static string TutorialKey(int boost) => boost switch
    {
        1 => PrefKeys.TutorialBoost1,
        2 => PrefKeys.TutorialBoost2,
        _ => PrefKeys.TutorialBoost3,
    };

    public static bool TourDone(int boost) => Prefs.HasKey(TutorialKey(boost));

    /// <summary>Whether the boost is switched on for the next level.</summary>
    public static bool On(int boost) => boost switch
    {
        1 => GameConstan.notFire,
        2 => GameConstan.doubleCoin,
        3 => GameConstan.fastCooking,
        _ => false,
    };

    public static void Switch(int boost, bool on)
    {
        switch (boost)
        {
            case 1: GameConstan.notFire = on; break;
            case 2: GameConstan.doubleCoin = on; break;
            case 3: GameConstan.fastCooking = on; break;
        }
    }

    /// <summary>
    /// The free uses of a newly offered boost, given once: a showing of the popup while its tour waits must not
    /// hand out more. True when they were given now.
    /// </summary>
    public static bool GiveGift(int boost)
    {
        string marker = PrefKeys.BoostGiftPrefix + boost;
        if (!IsBoost(boost) || Prefs.HasKey(marker)) return false;
        Add(boost, GiftUses);
        Prefs.SetInt(marker, 1);
        Prefs.Save();
        return true;
    }

    /// <summary>
    /// Three uses for <paramref name="cost"/> gems, whatever is left; false, with nothing taken, when the gems are
    /// short. A selector on screen shows the new count.
    /// </summary>
    public static bool Buy(int boost, int cost = Price)
    {
        if (!IsBoost(boost) || GameConstan.GetGem() < cost) return false;
        Add(boost, UsesPerPurchase);
        // Saves the store, the new uses with it.
        GameConstan.AddGem(-cost);
        BoostSelector.Showing(boost)?.Refresh();
        return true;
    }

    /// <summary>A boost left on with no use to spend is switched off: a replay that skips the popup plays without it.</summary>
    public static void DropSpent()
    {
        for (int b = 1; b <= 3; b++)
            if (On(b) && Count(b) == 0) Switch(b, false);
    }

    /// <summary>
    /// A level starts: every boost on loses one use. Getting the level ready (<see cref="LevelLaunch.Prepare"/>) has
    /// already switched off the boosts with none left; the kitchen has read the flags by now, so they stay as they are.
    /// </summary>
    public static void Spend()
    {
        for (int b = 1; b <= 3; b++)
            if (On(b)) Add(b, -1);
        Prefs.Save();
    }
}
