using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// A span between two stored times that runs on the wall clock: the heart regeneration period and the video
/// cool-downs. It keeps running while the game is closed, because only its ends are stored.
/// </summary>
public static class StoredPeriod
{
    /// <summary>The wall clock to the millisecond, the precision the stored times keep.</summary>
    public static DateTime Now
    {
        get
        {
            var now = WallClock.Now;
            return new DateTime(now.Ticks - now.Ticks % TimeSpan.TicksPerMillisecond, now.Kind);
        }
    }

    /// <summary>
    /// Time left until the stored end: (end − start) − (now − start). When that is longer than the period itself,
    /// the clock was set back before the start (or the times are damaged); the period then starts again from now at
    /// its stored length, at most <paramref name="longest"/>, so nobody waits out a clock change.
    /// </summary>
    public static TimeSpan Remaining(string startKey, string endKey, TimeSpan longest)
    {
        var start = StoredTime.GetTime(startKey);
        var end = StoredTime.GetTime(endKey);
        var now = Now;
        var remaining = (end - start) - (now - start);
        var length = end - start;
        if (length > longest) length = longest;
        if (length < TimeSpan.Zero) length = TimeSpan.Zero;
        if (remaining <= length) return remaining;
        StoredTime.SetTime(startKey, now);
        StoredTime.SetTime(endKey, StoredTime.Later(now, length));
        return length;
    }

    /// <summary>Whole seconds left, never below 0: what a countdown shows.</summary>
    public static int ShownSeconds(TimeSpan remaining) => remaining <= TimeSpan.Zero ? 0 : (int)(remaining.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>"mm:ss" of a number of seconds: the minutes part and the seconds part, two digits each.</summary>
    public static string Clock(int seconds)
    {
        var t = TimeSpan.FromSeconds(seconds);
        return string.Create(5, (t.Minutes, t.Seconds), static (span, v) =>
        {
            span[0] = (char)('0' + v.Minutes / 10);
            span[1] = (char)('0' + v.Minutes % 10);
            span[2] = ':';
            span[3] = (char)('0' + v.Seconds / 10);
            span[4] = (char)('0' + v.Seconds % 10);
        });
    }
}
