using Stovetide.Engine;

namespace Stovetide.Game;

// The countdown of the map's one-gem video offer.
public partial class TopBarMap
{
    /// <summary>Countdown of the one-gem video's wait, the object shown during it, and the video button.</summary>
    public Text? TimeWatchAds;
    public GameObject? DelayTimePopup;
    public Button? WatchAdsPopup;
    /// <summary>End of the one-gem video's wait.</summary>
    public DateTime timeToWatchNextAd;

    private int _videoShown = -1;

    /// <summary>Starts the 5-minute wait after the one-gem video.</summary>
    public void saveTimeAds() => timeToWatchNextAd = VideoCoolDown.Earn1Gem.Begin(TimeSpan.FromMinutes(GameConstan._timeAds));

    private void ShowEarn1GemCoolDown() => VideoCoolDown.Earn1Gem.Show(TimeWatchAds, DelayTimePopup, WatchAdsPopup, ref _videoShown);
}
