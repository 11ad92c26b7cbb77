using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>
/// <c>stovetide simulate --level N | --levels A-B[,C…] [--bot skilled|casual] [--upgrades default|max] [--seed S] [--data-dir DIR]</c>:
/// plays levels headless (<c>--campaign</c> plays the whole game instead: <see cref="CampaignCommand"/>) at full speed with the built-in player and prints one JSON line each. Every level starts
/// afresh, as a run of its own would: a new store, the same seed. Without <c>--data-dir</c> each plays in a fresh
/// data folder of its own, so the player's save is never touched; with it, the one level plays there, or each of
/// several in a fresh <c>level-N</c> folder inside it.
/// </summary>
internal static class SimulateCommand
{
    public const string Name = "simulate";

    /// <summary>What the command line asked to simulate.</summary>
    public sealed record Request(int[] Levels, BotSkill Skill = BotSkill.skilled, UpgradeProfile Upgrades = UpgradeProfile.@default,
        int? Seed = null, string? DataDir = null, bool Verbose = false, bool Campaign = false, string? ReportDir = null);

    public static int Run(Request request)
    {
        if (request.Verbose) Log.MinimumConsoleLevel = LogLevel.Info;
        int seed = request.Seed ?? Environment.TickCount;
        if (request.Campaign) return CampaignCommand.Run(request, seed);
        for (int i = 0; i < request.Levels.Length; i++)
        {
            int code = Play(request, request.Levels[i], seed);
            if (code != 0) return code;
        }
        return 0;
    }

    private static int Play(Request request, int level, int seed)
    {
        bool ownFolder = request.DataDir == null;
        string dataDir = request.DataDir is { } dir
            ? request.Levels.Length == 1 ? dir : Path.Combine(dir, $"level-{level}")
            : Path.Combine(Path.GetTempPath(), "stovetide-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            // Each level gets its own runtime, so it starts from the state a new process would.
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dataDir, Seed = seed, LogToConsole = false, ThrowawayData = ownFolder });
            // A result that cannot be stored would report progress the player never gets.
            if (runtime.Prefs.SaveProblem is { } why)
            {
                Console.Error.WriteLine($"stovetide: progress cannot be saved: {why}.");
                return 1;
            }
            GameBootstrap.RegisterScenes(runtime.Scenes);
            if (!GameBootstrap.Prepare()) return 1;
            if (!Playable(runtime, level)) return Fail($"there is no level {level} to play (levels 1–{GameConstan.levelLast}).");

            var result = new LevelSimulation(runtime, request.Skill).Run(level, request.Upgrades);
            // The game quits after the level, as a player would close it: what the level counted is stored.
            runtime.Quit();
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
        level >= 1 && level <= GameConstan.levelLast
        && Array.Exists(DatabaseManager.EnsureLoaded().gamePlayDatabase, r => r.LEVELS == level)
        && runtime.Scenes.IsRegistered(LevelLaunch.SceneOf(level));

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"stovetide: {message} Try 'stovetide --help'.");
        return CommandLine.UsageError;
    }
}
