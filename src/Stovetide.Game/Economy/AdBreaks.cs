using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The moments an interstitial may come: never once the player bought anything, some never on level 1, some one
/// time in three. Each break asks at most once.
/// </summary>
public static class AdBreaks
{
    /// <summary>Asks for an interstitial when the break's conditions hold; true when it did.</summary>
    public static bool Ask(bool oneInThree, bool notOnFirstLevel = false)
    {
        if (GameRuntime.Current.Prefs.HasKey(PrefKeys.BuyAnything)) return false;
        if (notOnFirstLevel && GameSetting.Num_Levels <= 1) return false;
        if (oneInThree && Rand.Range(0, 3) != 0) return false;
        AdsC.showAds();
        return true;
    }
}
