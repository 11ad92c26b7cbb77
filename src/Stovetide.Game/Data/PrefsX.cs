/*
 * Wraps the current game's preference store, looked up afresh on each call, so that a missing key
 * gives the caller's default.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Typed reads with defaults, and booleans stored as 1 or 0.</summary>
public static class PrefsX
{
    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    public static int GetInt(string name, int defaultValue) => Prefs.HasKey(name) ? Prefs.GetInt(name) : defaultValue;

    public static float GetFloat(string name, float defaultValue) => Prefs.HasKey(name) ? Prefs.GetFloat(name) : defaultValue;

    /// <summary>
    /// Just 1 reads as true: a stored 2 gives false even when the default is true.
    /// </summary>
    public static bool GetBool(string name, bool defaultValue) => Prefs.HasKey(name) ? Prefs.GetInt(name) == 1 : defaultValue;

    public static void SetBool(string name, bool booleanValue) => Prefs.SetInt(name, booleanValue ? 1 : 0);
}
