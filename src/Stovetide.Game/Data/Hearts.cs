using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The hearts' rules: how many fit (3, or 5 with the capacity boost), how long one takes to come back (30 minutes,
/// or 15 with the boost), and the regeneration period that brings it, which starts as soon as one is missing.
/// </summary>
public static class Hearts
{
    public const int BaseCapacity = 3, BoostedCapacity = 5;
    public const int BasePeriodMinutes = 30, BoostedPeriodMinutes = 15;

    /// <summary>No period is ever longer than the one without the boost.</summary>
    public static readonly TimeSpan LongestPeriod = TimeSpan.FromMinutes(BasePeriodMinutes);

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>The player owns the capacity boost.</summary>
    public static bool HasBoost => Prefs.HasKey(PrefKeys.BoostShopHeart);

    public static int Capacity => HasBoost ? BoostedCapacity : BaseCapacity;

    /// <summary>Minutes one heart takes to come back.</summary>
    public static int PeriodMinutes => HasBoost ? BoostedPeriodMinutes : BasePeriodMinutes;

    /// <summary>Nothing more fits: the count the player holds is at the capacity.</summary>
    public static bool IsFull(int hearts) => hearts >= Capacity;

    public static bool PeriodRunning => Prefs.HasKey(PrefKeys.HeartPeriodRunning);

    /// <summary>Local notifications must be scheduled for the new period.</summary>
    public static ref bool NotificationDue => ref GameSession.Current.Data.heartNotificationDue;

    /// <summary>End of the period last started.</summary>
    public static DateTime PeriodEnd
    {
        get => GameSession.Current.Data.heartPeriodEnd;
        private set => GameSession.Current.Data.heartPeriodEnd = value;
    }

    /// <summary>Length of the period last started, minutes.</summary>
    public static float PeriodLength
    {
        get => GameSession.Current.Data.heartPeriodLength;
        private set => GameSession.Current.Data.heartPeriodLength = value;
    }

    /// <summary>Starts a period from now, of the length the boost allows, and asks for its notifications.</summary>
    public static void StartPeriod()
    {
        NotificationDue = true;
        PeriodLength = PeriodMinutes;
        var now = WallClock.Now;
        PeriodEnd = StoredTime.Later(now, TimeSpan.FromMinutes(PeriodLength));
        StoredTime.SetTime(PrefKeys.HeartPeriodStart, now);
        StoredTime.SetTime(PrefKeys.HeartPeriodEnd, PeriodEnd);
        Prefs.SetInt(PrefKeys.HeartPeriodRunning, 1);
    }

    /// <summary>Starts a period when <paramref name="hearts"/> leaves room and none is running; true when it did.</summary>
    public static bool StartPeriodIfMissing(int hearts)
    {
        if (IsFull(hearts) || PeriodRunning) return false;
        StartPeriod();
        return true;
    }

    /// <summary>Forgets the running period.</summary>
    public static void EndPeriod()
    {
        var prefs = Prefs;
        if (prefs.HasKey(PrefKeys.HeartPeriodRunning)) prefs.DeleteKey(PrefKeys.HeartPeriodRunning);
        if (prefs.HasKey(PrefKeys.HeartPeriodStart)) prefs.DeleteKey(PrefKeys.HeartPeriodStart);
        if (prefs.HasKey(PrefKeys.HeartPeriodEnd)) prefs.DeleteKey(PrefKeys.HeartPeriodEnd);
    }

}
