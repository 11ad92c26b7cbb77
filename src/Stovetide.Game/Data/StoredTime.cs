using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Points in time kept in the store: the local time as an OLE Automation date (days since 30 December 1899),
/// written as round-trip text in the invariant culture, so a device set to a comma-decimal language reads back
/// what it wrote. An empty, missing or unreadable text reads as 0.
/// </summary>
public static class StoredTime
{
    public static void SetDouble(string key, double value) => GameRuntime.Current.Prefs.SetString(key, DoubleToString(value));

    public static double GetDouble(string key, double defaultValue)
    {
        var prefs = GameRuntime.Current.Prefs;
        return prefs.HasKey(key) ? StringToDouble(prefs.GetString(key)) : defaultValue;
    }

    public static string DoubleToString(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Reads round-trip text; anything that is not a finite number (empty, damaged, "NaN") is 0.</summary>
    public static double StringToDouble(string text)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : 0;

    public static void DeleTeFileSave(string key) => GameRuntime.Current.Prefs.DeleteKey(key);

    /// <summary>Stores a local time; one that has no OLE Automation date (before the year 100) is stored as no time.</summary>
    public static void SetTime(string key, DateTime local)
    {
        if (TryToOADate(local, out var oa)) SetDouble(key, oa);
        else
        {
            GameRuntime.Current.Prefs.DeleteKey(key);
            SayOnce($"The clock reads {local:yyyy-MM-dd HH:mm}, a time that cannot be stored; \"{key}\" is left without a time.");
        }
    }

    /// <summary>The local time stored under <paramref name="key"/>; missing or out-of-range values are the day 0 (30 December 1899).</summary>
    public static DateTime GetTime(string key) => ToTime(GetDouble(key, 0));

    /// <summary>An OLE Automation date as a local time, day 0 when the number is outside the dates it can hold.</summary>
    public static DateTime ToTime(double oa)
    {
        try { return DateTime.FromOADate(oa); }
        catch (ArgumentException)
        {
            // .NET refuses both ends of the range (-657435 itself, and values that round up past the last day).
            SayOnce($"The stored time {DoubleToString(oa)} is outside the dates the game can read; it counts as no time stored.");
            return DateTime.FromOADate(0);
        }
    }

    /// <summary><paramref name="from"/> plus <paramref name="span"/>, stopped at the last moment a date can hold.</summary>
    public static DateTime Later(DateTime from, TimeSpan span) =>
        span <= DateTime.MaxValue - from ? from + span : DateTime.MaxValue;

    /// <summary>The first day an OLE Automation date can hold.</summary>
    private static readonly DateTime FirstDate = new(100, 1, 1);

    public static bool TryToOADate(DateTime local, out double oa)
    {
        try
        {
            // .NET takes a time on the first day of the year 1 for a time of day and dates it in 1899.
            if (local < FirstDate) throw new OverflowException();
            oa = local.ToOADate();
            return true;
        }
        catch (OverflowException)
        {
            oa = 0;
            return false;
        }
    }

    private static ref bool _said => ref GameSession.Current.Data.timeSaid;

    // A clock at the edge of time would otherwise write the same line every frame.
    private static void SayOnce(string line)
    {
        if (_said) return;
        _said = true;
        Log.Warning(line);
    }

}
