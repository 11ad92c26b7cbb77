using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// Full screen as desktop games do it: a borderless window at the monitor's size (the canvas fitted as in any window),
/// toggled with F11 or Alt+Enter and remembered in the preference store for the next start.
/// </summary>
internal static class FullScreen
{
    public const string PrefKey = "fullscreen";

    /// <summary>Whether the player last chose full screen.</summary>
    public static bool Wanted(PreferenceStore prefs) => prefs.GetInt(PrefKey, 0) == 1;

    public static void Remember(PreferenceStore prefs, bool on)
    {
        prefs.SetInt(PrefKey, on ? 1 : 0);
        prefs.Save();
    }

    public static bool IsOn => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Puts the window in or out of full screen; true when it changed.</summary>
    public static bool Set(bool on)
    {
        if (on == IsOn) return false;
        Raylib.ToggleBorderlessWindowed();
        return true;
    }

    /// <summary>The key's answer: flips the window and remembers the new choice.</summary>
    public static void Toggle(PreferenceStore prefs)
    {
        bool on = !IsOn;
        Set(on);
        Remember(prefs, on);
        Log.Info(on ? "Full screen" : "Windowed");
    }
}
