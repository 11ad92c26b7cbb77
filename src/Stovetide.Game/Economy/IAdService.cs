namespace Stovetide.Game;

/// <summary>
/// What the game needs from an ad network: interstitials that are loaded then shown, rewarded videos that are
/// shown when available and report their reward (a name and an amount) only when watched to the end.
/// </summary>
public interface IAdService
{
    void Init(string appKey);
    void OnPause(bool paused);

    bool IsInterstitialReady { get; }
    void LoadInterstitial();
    void ShowInterstitial();

    bool IsRewardedVideoAvailable { get; }
    void ShowRewardedVideo();
    /// <summary>A rewarded video ran to its end: the placement's reward name and amount.</summary>
    event Action<string, int>? Rewarded;
}
