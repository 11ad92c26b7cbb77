using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// When the rating prompt, interstitial ads and the starter-pack offer are due, counted in levels played.
/// A cadence whose period is missing or not a positive number is off: nothing is ever due, and the log says why.
/// </summary>
public static class Cadence
{
    /// <summary>The configuration text the menu cached, as key-value entries.</summary>
    public static Dictionary<string, string> CachedConfig() =>
        PlistReader.Parse(GameRuntime.Current.Prefs.GetString(GameConstan.KEY_CONTENT_PLIST, ""));

    /// <summary>Copies a configuration value into the preference key of the same name; a missing value copies nothing.</summary>
    public static string? CopyValue(Dictionary<string, string> config, string key)
    {
        if (!config.TryGetValue(key, out var value))
        {
            Log.Warning($"Configuration has no \"{key}\".");
            return null;
        }
        GameRuntime.Current.Prefs.SetString(key, value);
        return value;
    }

    /// <summary>A positive period read from <paramref name="value"/>, or null (the cadence is off) with a log line.</summary>
    public static int? Period(string key, string? value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        Log.Warning($"Configuration \"{key}\" is \"{value ?? "missing"}\", not a positive whole number; that cadence is off.");
        return null;
    }

    /// <summary>
    /// The first <paramref name="r1"/> × 2 wins ask for a rating every <paramref name="r1"/> wins; after that
    /// every <paramref name="r2"/> wins counted from win <paramref name="r1"/>.
    /// </summary>
    public static bool IsRatingTurn(int n, int r1, int r2) =>
        n >= 1 && n <= 2 * r1 ? n % r1 == 0 : (n - r1) % r2 == 0;

    public static bool IsMultiple(int k, int? period) => period is int p && k % p == 0;
}
