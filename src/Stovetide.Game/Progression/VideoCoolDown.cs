using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The wait after a rewarded video before the next one: its three keys, and the display that counts it down on a
/// text and a cover object while the video button is out of reach.
/// </summary>
public sealed record VideoCoolDown(string Running, string Start, string End, TimeSpan Longest)
{
    /// <summary>After the one-gem video of the map's free offer: 5 minutes.</summary>
    public static readonly VideoCoolDown Earn1Gem = new(PrefKeys.Earn1GemRunning, PrefKeys.Earn1GemStart, PrefKeys.Earn1GemEnd,
        TimeSpan.FromMinutes(GameConstan._timeAds));

    /// <summary>After the heart video: 30 minutes, 15 with the capacity boost.</summary>
    public static readonly VideoCoolDown ForHeart = new(PrefKeys.HeartVideoRunning, PrefKeys.HeartVideoStart, PrefKeys.HeartVideoEnd,
        TimeSpan.FromMinutes(GameConstan._timeAdsForHeart));

    /// <summary>After the free-offers screen's video: 5 minutes.</summary>
    public static readonly VideoCoolDown FreeOffers = new(PrefKeys.FreeOffersVideoRunning, PrefKeys.FreeOffersVideoStart, PrefKeys.FreeOffersVideoEnd,
        TimeSpan.FromMinutes(5));

    /// <summary>Starts the wait from now; returns its end.</summary>
    public DateTime Begin(TimeSpan length)
    {
        var now = StoredPeriod.Now;
        var end = StoredTime.Later(now, length);
        StoredTime.SetTime(Start, now);
        StoredTime.SetTime(End, end);
        GameRuntime.Current.Prefs.SetInt(Running, 1);
        return end;
    }

    /// <summary>One frame of the display; at the end the keys go and the button comes back. Returns the seconds left.</summary>
    public double Show(Text? countdown, GameObject? cover, Button? video, ref int shown)
    {
        var remaining = StoredPeriod.Remaining(Start, End, Longest);
        TopBarMap.ShowCountdown(countdown, StoredPeriod.ShownSeconds(remaining), ref shown);
        countdown?.GameObject.SetActive(true);
        cover?.SetActive(true);
        TopBarMap.DisableButton(video);
        double left = remaining.TotalSeconds;
        if (left > 0) return left;
        var prefs = GameRuntime.Current.Prefs;
        prefs.DeleteKey(Running);
        prefs.DeleteKey(Start);
        prefs.DeleteKey(End);
        GameConstan.watchAds = false;
        TopBarMap.EnableButton(video);
        countdown?.GameObject.SetActive(false);
        cover?.SetActive(false);
        shown = -1;
        return left;
    }
}
