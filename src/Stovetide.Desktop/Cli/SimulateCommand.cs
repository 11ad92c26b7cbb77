using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>
/// <c>stovetide simulate --level N [--bot skilled|casual] [--upgrades default|max] [--seed S] [--data-dir DIR]</c>:
/// plays a level headless at full speed with the built-in player and prints one JSON line. Without
/// <c>--data-dir</c> it plays in a fresh data folder of its own, so the player's save is never touched.
/// </summary>
internal static class SimulateCommand
{
    public const string Name = "simulate";

    /// <summary>What the command line asked to simulate.</summary>
    public sealed record Request(int Level, BotSkill Skill = BotSkill.skilled, UpgradeProfile Upgrades = UpgradeProfile.@default,
        int? Seed = null, string? DataDir = null, bool Verbose = false);

    public static int Run(Request request)
    {
        int level = request.Level;

        bool ownFolder = request.DataDir == null;
        string dataDir = request.DataDir ?? Path.Combine(Path.GetTempPath(), "stovetide-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions
            {
                DataDir = dataDir, Seed = request.Seed ?? Environment.TickCount, LogToConsole = false,
            });
            GameBootstrap.RegisterScenes(runtime.Scenes);
            if (!GameBootstrap.Prepare()) return 1;
            if (!Playable(runtime, level)) return Fail($"there is no level {level} to play (the burger bar has levels 1 to 30).");

            var result = new LevelSimulation(runtime, request.Skill).Run(level, request.Upgrades);
            Console.Out.WriteLine(result.ToJsonLine());
            return 0;
        }
        finally
        {
            if (ownFolder)
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }

    private static bool Playable(GameRuntime runtime, int level) =>
        level < GameConstan.levelRestaurant2
        && Array.Exists(DatabaseManager.EnsureLoaded().gamePlayDatabase, r => r.LEVELS == level)
        && runtime.Scenes.IsRegistered(GameConstan.id_scene_gameplay);

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"stovetide: {message} Try 'stovetide --help'.");
        return CommandLine.UsageError;
    }
}
