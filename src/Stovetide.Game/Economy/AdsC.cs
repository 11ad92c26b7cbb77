using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The ad holder, one for the whole run. It also keeps the moment the game was last left (paused, closed, or this
/// object switched off), which the heart timer reads once per run to give back hearts for the time away.
/// </summary>
public sealed class AdsC : Behaviour
{

    public static ref AdsC? instance => ref GameSession.Current.Economy.AdsC;

    // Reward keys: which screen a watched video pays through
    public const string KeyFree10Gem = "free10gem";
    public const string KeyFree100Coins = "free100coins";
    public const string KeyFree1Gem = "free1gem_2";
    public const string KeyHeart = "1heart";
    /// <summary>The free-offers screen's video, paid by that screen (and so starting its cool-down).</summary>
    public const string KeyFreeOffers = "freeOffersVideo";

    /// <summary>The reward key of the video asked for last; never cleared, the next request sets it again.</summary>
    public static ref string adsFree => ref GameSession.Current.Economy.adsFree;

    /// <summary>The ad network, once started.</summary>
    public static IAdService? Service => GameSession.Current.Economy.Ads;

    public static InterstitialAdapter interstitialAdapter => GameSession.Current.Economy.Interstitial;
    public static RewardedVideoAdapter rewardedVideoAdapter => GameSession.Current.Economy.Rewarded;

    /// <summary>Starts the ad network once per game, with its key and the reward hand-over.</summary>
    public static void StartService(string appKey = MyAppStart.appKey)
    {
        var economy = GameSession.Current.Economy;
        if (economy.Ads != null) return;
        var service = new HouseAds();
        economy.Ads = service;
        service.Rewarded += (name, amount) => rewardedVideoAdapter.OnRewarded(name, amount);
        service.Init(appKey);
    }

    /// <summary>An interstitial: shown when one is ready, counted and reloaded either way.</summary>
    public static void showAds() => interstitialAdapter.ShowInterstitial();

    /// <summary>A rewarded video for the key in <see cref="adsFree"/>, set by the caller first.</summary>
    public static void showReward() => rewardedVideoAdapter.ShowRewardedVideo();

    /// <summary>Asks for a rewarded video paying through <paramref name="key"/>.</summary>
    public static void showReward(string key)
    {
        adsFree = key;
        showReward();
    }

    /// <summary>
    /// When the game was last left, as round-trip ISO 8601 text of the local time (not the locale's date text, which
    /// another language could not read back). Read from the store once per run; emptied once the heart timer used it.
    /// </summary>
    public static ref string DateOfExit => ref GameSession.Current.Economy.DateOfExit;

    private static ref bool _exitRead => ref GameSession.Current.Economy.exitRead;

    protected override void Awake()
    {
        Application.TargetFrameRate = 60;
        ReadDateOfExit();
        SingleInstance.Claim(ref instance, this);
    }

    protected override void Start()
    {
        if (instance != this) return;
        SocialNetwork.Start();
        if (string.IsNullOrEmpty(DateOfExit)) return;
        Log.Info(SecondsSinceExit().ToString(CultureInfo.InvariantCulture) + "Ss");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (instance == this) Service?.OnPause(paused);
        if (paused) StoreExit();
    }

    protected override void OnApplicationQuit() => StoreExit();

    protected override void OnDisable() => StoreExit();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Takes the stored exit time into <see cref="DateOfExit"/>, the first time in a run only (now when none is stored).</summary>
    public static void ReadDateOfExit()
    {
        if (_exitRead) return;
        _exitRead = true;
        var prefs = GameRuntime.Current.Prefs;
        DateOfExit = prefs.HasKey(PrefKeys.DateOfExit) ? prefs.GetString(PrefKeys.DateOfExit) : Stamp(WallClock.Now);
    }

    /// <summary>
    /// Seconds from <see cref="DateOfExit"/> to now. Only the round-trip form is read: anything else (a locale's date
    /// text, whose day and month order is anyone's guess) gives 0, so nothing is given for it.
    /// </summary>
    public static double SecondsSinceExit()
    {
        if (!DateTime.TryParseExact(DateOfExit, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exit))
        {
            Log.Warning($"Exit time \"{DateOfExit}\" cannot be read; no hearts for the time away.");
            return 0;
        }
        return (WallClock.UtcNow - exit.ToUniversalTime()).TotalSeconds;
    }

    /// <summary>Fills the hearts to the capacity, and saves.</summary>
    public static void RestoreLifes()
    {
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetInt(PrefKeys.PlayerHeart, GameConstan.maxHeart);
        prefs.Save();
    }

    public static string Stamp(DateTime local) => local.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Makes the holder if none is live.</summary>
    public static AdsC Ensure()
    {
        StartService();
        return instance.IsAlive() ? instance! : new GameObject("AdsC").AddComponent<AdsC>();
    }

    private void StoreExit()
    {
        // A second copy, removed because one already lives, was never the game's holder.
        if (instance != this) return;
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetString(PrefKeys.DateOfExit, Stamp(WallClock.Now));
        prefs.Save();
    }

}
