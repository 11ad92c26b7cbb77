using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// AdsC's side of the rewarded videos: show one when available, and hand a reported reward to the screen that
/// asked for it, found by the reward key.
/// </summary>
public sealed class RewardedVideoAdapter
{
    /// <summary>Every amount the service reported in this run.</summary>
    public int userTotalCredits;

    public void ShowRewardedVideo()
    {
        Log.Info("Rewarded video: show for " + AdsC.adsFree);
        var service = AdsC.Service;
        if (service == null || !service.IsRewardedVideoAvailable)
        {
            Log.Info("Rewarded video: none available");
            return;
        }
        service.ShowRewardedVideo();
    }

    /// <summary>The service says a video ran to its end.</summary>
    public void OnRewarded(string name, int amount)
    {
        Log.Info(amount.ToString(CultureInfo.InvariantCulture) + " name = " + name);
        userTotalCredits += amount;
        switch (AdsC.adsFree)
        {
            case AdsC.KeyFree10Gem:
                Named<WatchAd>(WatchAd.ObjectName)?.RewardGemForVideo();
                break;
            case AdsC.KeyHeart:
                Named<BuyHeart>("BuyHeart")?.RewardCallBack();
                break;
            case AdsC.KeyFree100Coins:
                Tagged(BuyCoinGem.CoinScreen, "GemScreen log ")?.RewardCallBack();
                break;
            case AdsC.KeyFree1Gem:
                Tagged(BuyCoinGem.GemScreen, "CoinScreen log ")?.RewardCallBack();
                break;
            case AdsC.KeyFreeOffers:
                Named<FreeCoinGem>(FreeCoinGem.ObjectName)?.RewardCallBack();
                break;
        }
    }

    // A screen that was closed while its video ran gets nothing: its reward is lost.
    private static T? Named<T>(string name) where T : Component
    {
        var go = GameObject.Find(name);
        return go != null && go.ActiveInHierarchy ? go.GetComponent<T>() : null;
    }

    private static BuyCoinGem? Tagged(string tag, string logPrefix)
    {
        var go = GameObject.FindWithTag(tag);
        if (go == null || !go.ActiveInHierarchy) return null;
        Log.Info(logPrefix + go.Name);
        return go.GetComponent<BuyCoinGem>();
    }
}
