using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The desktop's ad network: the game's own cards. An interstitial is a card about something in the game; a
/// rewarded video is a short card with a countdown that pays only when it runs out. Offline nothing is ready.
/// </summary>
public sealed class HouseAds : IAdService
{
    public const string RewardName = "House video";
    public const int RewardAmount = 1;

    private bool _loaded;
    private int _next;

    public event Action<string, int>? Rewarded;

    private static bool Online => Application.InternetReachability != NetworkReachability.NotReachable;
    private static HouseAdCards Cards => HouseAdCardsBuilder.Ensure();

    public void Init(string appKey)
    {
        Log.Info("House ads started with the key " + appKey);
        _ = Cards;
    }

    public void OnPause(bool paused) => Log.Info("House ads: paused = " + paused);

    public bool IsInterstitialReady => _loaded && Online && !Cards.Showing;

    public void LoadInterstitial()
    {
        if (!Online)
        {
            Log.Info("House ads: interstitial load failed, 520, description : no network");
            return;
        }
        _loaded = true;
        Log.Info("House ads: interstitial ready");
    }

    public void ShowInterstitial()
    {
        if (!IsInterstitialReady) return;
        _loaded = false;
        Cards.ShowInterstitial(_next);
        _next = (_next + 1) % HouseAdCards.Contents.Length;
    }

    public bool IsRewardedVideoAvailable => Online && !Cards.Showing;

    public void ShowRewardedVideo()
    {
        if (IsRewardedVideoAvailable) Cards.ShowRewarded(() => Rewarded?.Invoke(RewardName, RewardAmount));
    }
}
