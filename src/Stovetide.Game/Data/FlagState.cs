namespace Stovetide.Game;

/// <summary>What <see cref="GameConstan"/>'s flags and events hold in one game, at the values a new game starts with.</summary>
internal sealed class FlagState
{
    public bool notFire;
    public bool fastCooking;
    public bool doubleCoin;
    public bool IsGameWin;
    public bool whenNoheart;
    public int LevelUnlockWhenNoHeart;
    public bool internetAvailable = true;
    public bool watchAds;
    public bool watchAds1;
    public bool watchAds3;
    public bool ClosePupupRewardAdsFreeMenu;
    public bool Earn1GemVideo;
    public bool ClosePopupEarn1GemVideo;
    public bool isGemReward;
    public bool isHeartReward;
    public bool isCoinReward;
    public string dataName = "Stovetide.db";
    public List<objLanguages> objLanguage = new();

    public Action? CoinsChanged;
    public Action? GemsChanged;
    public Action? MissionCountChanged;
}
