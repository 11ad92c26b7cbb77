namespace Stovetide.Game;

/// <summary>Process-wide flags that screens hand to each other.</summary>
public static partial class GameConstan
{
    // Boosts switched on for the level about to be played
    public static bool notFire;
    public static bool fastCooking;
    public static bool doubleCoin;

    public static bool IsGameWin;
    public static bool whenNoheart;
    public static int LevelUnlockWhenNoHeart;
    /// <summary>Heart capacity: 5 with the heart boost, otherwise 3.</summary>
    public static int maxHeart => Hearts.Capacity;
    public static bool internetAvailable;

    // Hand-over between rewarded videos and their reward popups
    public static bool watchAds;
    public static bool watchAds1;
    public static bool watchAds3;
    public static bool ClosePupupRewardAdsFreeMenu;
    public static bool Earn1GemVideo;
    public static bool ClosePopupEarn1GemVideo;
    public static bool isGemReward;
    public static bool isHeartReward;
    public static bool isCoinReward;

    public static string dataName;

    /// <summary>Languages on offer; empty until a screen adds some.</summary>
    public static List<objLanguages> objLanguage = new();

    static GameConstan() => ResetFlags();

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetFlags()
    {
        CoinsChanged = GemsChanged = null;
        MissionCountChanged = null;
        notFire = fastCooking = doubleCoin = false;
        objLanguage = new();
        IsGameWin = false;
        whenNoheart = false;
        LevelUnlockWhenNoHeart = 0;
        internetAvailable = true;
        watchAds = watchAds1 = watchAds3 = false;
        ClosePupupRewardAdsFreeMenu = Earn1GemVideo = ClosePopupEarn1GemVideo = false;
        isGemReward = isHeartReward = isCoinReward = false;
        dataName = "Stovetide.db";
    }
}
