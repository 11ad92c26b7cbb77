using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>
/// What the parsed options ask for that this build cannot start: a level that does not exist, a level whose restaurant
/// is not built yet, a scene that is not there. Asked before any window opens, whichever parser read the options.
/// </summary>
internal static class LaunchCheck
{
    /// <summary>Null when the options can start; otherwise the one line to show the player.</summary>
    public static string? Problem(LaunchOptions options)
    {
        string? problem = null;
        if (options.Level is int level)
        {
            if (level < 1 || level > GameConstan.levelLast)
                problem = $"level {level} does not exist (levels 1–{GameConstan.levelLast}).";
            else if (!GameScenes.IsBuilt(LevelLaunch.SceneOf(level)))
                problem = $"level {level} is played in {LevelLaunch.RestaurantOf(level)}, which is not in this build yet.";
        }
        else if (options.Scene is int scene && !GameScenes.IsBuilt(scene))
            problem = $"there is no scene {scene}; the game has {GameScenes.Count} scene(s) from 0.";
        if (problem == null && options.Open is { } open)
        {
            if (StartPopup.SceneOf(open) is int wanted)
            {
                if (options.Level != null) problem = $"--open {open} opens on the map, not in a level's gameplay scene.";
                else if (options.Scene is int asked && asked != wanted) problem = $"--open {open} opens in scene {wanted}, not in scene {asked}.";
            }
        }
        return problem == null ? null : $"stovetide: {problem} Try 'stovetide --help'.";
    }
}
