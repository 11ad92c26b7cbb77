using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>AdsC's side of the interstitials: show one if loaded, count the request either way, load the next.</summary>
public sealed class InterstitialAdapter
{
    public const string EventName = "AD_INTERSTITIAL";
    public const string EventParameter = "Click";

    public void LoadInterstitial()
    {
        Log.Info("Interstitial: load");
        AdsC.Service?.LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        Log.Info("Interstitial: show");
        var service = AdsC.Service;
        if (service != null && service.IsInterstitialReady) service.ShowInterstitial();
        else Log.Info("Interstitial: none ready");
        HandleAnalytics.LogEventWithFloat(EventName, EventParameter, 1.0f);
        LoadInterstitial();
    }
}
