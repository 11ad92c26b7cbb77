using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Points in time kept in the store: the local time as an OLE Automation date (days since 30 December 1899),
/// written as round-trip text. An empty or unreadable text reads as 0.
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

    public static double StringToDouble(string text)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
}
