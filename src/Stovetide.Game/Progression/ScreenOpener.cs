using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Opens a screen as its button would, for trying things out from the command line: "level:N" (the level popup,
/// as a tap on level N; a locked level only in developer mode), "boosts" (the boost shop). Each entry names the
/// scene it opens in.
/// </summary>
public static class ScreenOpener
{
    private sealed record Entry(string Name, string Usage, int Scene, bool TakesNumber, Func<int, string?> Check, Action<int> Open);

    private static readonly Entry[] Entries =
    [
        new("level", "level:N", GameConstan.id_scene_map, true,
            n => n is >= 1 and <= GameConstan.levelLast ? null : $"level {n} does not exist (levels 1–{GameConstan.levelLast})", OpenLevel),
        new("boosts", "boosts", GameConstan.id_scene_map, false, _ => null, _ => Press("Canvas/BoostsCorner/BoostsButton")),
    ];

    /// <summary>What --open accepts, for the help.</summary>
    public static string Usage => string.Join(", ", Entries.Select(e => e.Usage));

    /// <summary>Null when <paramref name="what"/> names a screen; otherwise why not.</summary>
    public static string? Problem(string what) => Parse(what, out _, out _);

    /// <summary>The scene <paramref name="what"/> opens in.</summary>
    public static int SceneOf(string what) => Parse(what, out var e, out _) == null ? e!.Scene : GameConstan.id_scene_map;

    /// <summary>Opens <paramref name="what"/> in the scene that is up; false, with the reason logged, when it cannot.</summary>
    public static bool Open(string what)
    {
        if (Parse(what, out var entry, out int n) is { } problem)
        {
            Log.Warning($"--open {what}: {problem}.");
            return false;
        }
        entry!.Open(n);
        return true;
    }

    private static string? Parse(string what, out Entry? entry, out int number)
    {
        number = 0;
        int colon = what.IndexOf(':');
        string name = colon < 0 ? what : what[..colon];
        entry = Entries.FirstOrDefault(e => e.Name == name);
        if (entry == null) return $"'{what}' is not a screen to open (one of: {Usage})";
        if (!entry.TakesNumber) return colon < 0 ? null : $"{entry.Name} takes no number";
        if (colon < 0 || !int.TryParse(what[(colon + 1)..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number))
            return $"{entry.Name} needs a number: {entry.Usage}";
        return entry.Check(number);
    }

    private static void OpenLevel(int level)
    {
        var map = LoadData.instance;
        if (map == null || !map.IsAlive() || level > map.Drag_Level.Length)
        {
            Log.Warning($"--open level:{level}: the map is not up.");
            return;
        }
        var button = map.Drag_Level[level - 1];
        if (!button.unlock && !GameSetting.unlock_aLl_level)
        {
            if (!GameRuntime.Current.Options.DevMode)
            {
                Log.Warning($"--open level:{level}: the level is locked; --dev opens it anyway.");
                return;
            }
            GameSetting.unlock_aLl_level = true;
        }
        map.grid?.GetComponent<PathScroller>()?.OpenAt(-MapLayout.Level(level).X);
        button.ClickButton();
    }

    private static void Press(string path)
    {
        var button = GameObject.Find(path)?.GetComponent<Button>();
        if (button == null) Log.Warning($"--open: nothing at {path} to press.");
        else button.OnClick.Invoke();
    }
}
