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

    /// <summary>Stores a local time.</summary>
    public static void SetTime(string key, DateTime local) => SetDouble(key, local.ToOADate());

    /// <summary>The local time stored under <paramref name="key"/>; missing or out-of-range values are the day 0 (30 December 1899).</summary>
    public static DateTime GetTime(string key) => ToTime(GetDouble(key, 0));

    /// <summary>An OLE Automation date as a local time, day 0 when the number is outside the dates it can hold.</summary>
    public static DateTime ToTime(double oa)
    {
        const double first = -657435.0, last = 2958465.99999999;
        return DateTime.FromOADate(oa is >= first and <= last ? oa : 0);
    }
}
