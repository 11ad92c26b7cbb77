namespace Stovetide.Game;

/// <summary>Flags that screens hand to each other within one game.</summary>
public static partial class GameConstan
{
    // Boosts switched on for the level about to be played
    public static ref bool notFire => ref GameSession.Current.Flags.notFire;
    public static ref bool fastCooking => ref GameSession.Current.Flags.fastCooking;
    public static ref bool doubleCoin => ref GameSession.Current.Flags.doubleCoin;

    public static ref bool IsGameWin => ref GameSession.Current.Flags.IsGameWin;
    public static ref bool whenNoheart => ref GameSession.Current.Flags.whenNoheart;
    public static ref int LevelUnlockWhenNoHeart => ref GameSession.Current.Flags.LevelUnlockWhenNoHeart;
    /// <summary>Heart capacity: 5 with the heart boost, otherwise 3.</summary>
    public static int maxHeart => Hearts.Capacity;
    public static ref bool internetAvailable => ref GameSession.Current.Flags.internetAvailable;

    // Hand-over between rewarded videos and their reward popups
    public static ref bool watchAds => ref GameSession.Current.Flags.watchAds;
    public static ref bool watchAds1 => ref GameSession.Current.Flags.watchAds1;
    public static ref bool watchAds3 => ref GameSession.Current.Flags.watchAds3;
    public static ref bool ClosePupupRewardAdsFreeMenu => ref GameSession.Current.Flags.ClosePupupRewardAdsFreeMenu;
    public static ref bool Earn1GemVideo => ref GameSession.Current.Flags.Earn1GemVideo;
    public static ref bool ClosePopupEarn1GemVideo => ref GameSession.Current.Flags.ClosePopupEarn1GemVideo;
    public static ref bool isGemReward => ref GameSession.Current.Flags.isGemReward;
    public static ref bool isHeartReward => ref GameSession.Current.Flags.isHeartReward;
    public static ref bool isCoinReward => ref GameSession.Current.Flags.isCoinReward;

    public static ref string dataName => ref GameSession.Current.Flags.dataName;

    /// <summary>Languages on offer; empty until a screen adds some.</summary>
    public static ref List<objLanguages> objLanguage => ref GameSession.Current.Flags.objLanguage;
}
