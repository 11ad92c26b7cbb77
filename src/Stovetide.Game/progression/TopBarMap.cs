using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The map's top bar. This part starts a heart regeneration period, which the heart count itself also needs.</summary>
public partial class TopBarMap : Behaviour
{
    public const string keyStartTimeDelayHeart = "startTimeDelayheart";
    public const string keyEndTimeDelayHeart = "reactivatestartTimeDelayheart";

    /// <summary>Local notifications must be scheduled for the new period.</summary>
    public static bool notificationHeart;
    /// <summary>End of the running period.</summary>
    public static DateTime timeToDelayHeart;
    /// <summary>Length of a period, minutes.</summary>
    public static float timeToDelayHeartF;

    /// <summary>Starts a period: 30 minutes, or 15 with the heart boost, from now.</summary>
    public static void TimeDelayheart()
    {
        var prefs = GameRuntime.Current.Prefs;
        timeToDelayHeartF = prefs.HasKey(GameConstan.keyBoostShopHeart) ? 15f : 30f;
        var now = WallClock.Now;
        timeToDelayHeart = StoredTime.Later(now, TimeSpan.FromMinutes(timeToDelayHeartF));
        StoredTime.SetTime(keyStartTimeDelayHeart, now);
        StoredTime.SetTime(keyEndTimeDelayHeart, timeToDelayHeart);
        prefs.SetInt(GameConstan.keyTimeDelayHeart, 1);
    }

    internal static void ResetHeartPeriod()
    {
        notificationHeart = false;
        timeToDelayHeart = default;
        timeToDelayHeartF = 0f;
    }
}
