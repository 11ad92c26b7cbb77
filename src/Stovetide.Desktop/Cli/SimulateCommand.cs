using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>
/// <c>stovetide simulate --level N | --levels A-B[,C…] [--bot skilled|casual] [--upgrades default|max] [--seed S] [--data-dir DIR]</c>:
/// plays levels headless at full speed with the built-in player and prints one JSON line each. Every level starts
/// afresh, as a run of its own would: a new store, the same seed. Without <c>--data-dir</c> each plays in a fresh
/// data folder of its own, so the player's save is never touched; with it, the one level plays there, or each of
/// several in a fresh <c>level-N</c> folder inside it.
/// </summary>
internal static class SimulateCommand
{
    public const string Name = "simulate";

    public const string Usage =
        "usage: stovetide simulate --level N | --levels A-B[,C...] [--bot skilled|casual] [--upgrades default|max] [--seed S] [--data-dir DIR]\n" +
        "  plays the levels headless with the built-in player and prints one JSON line each";

    private sealed record Request(int[]? Levels = null, BotSkill Skill = BotSkill.skilled, UpgradeProfile Upgrades = UpgradeProfile.@default,
        int? Seed = null, string? DataDir = null);

    public static int Run(string[] args)
    {
        Request request;
        try { request = Parse(args); }
        catch (FormatException e) { return Fail(e.Message); }
        if (request.Levels is not { } levels) return Fail("simulate needs --level N or --levels A-B.");
        int seed = request.Seed ?? Environment.TickCount;
        for (int i = 0; i < levels.Length; i++)
        {
            int code = Play(request, levels[i], seed, fresh: i > 0);
            if (code != 0) return code;
        }
        return 0;
    }

    private static int Play(Request request, int level, int seed, bool fresh)
    {
        bool ownFolder = request.DataDir == null;
        string dataDir = request.DataDir is { } dir
            ? request.Levels!.Length == 1 ? dir : Path.Combine(dir, $"level-{level}")
            : Path.Combine(Path.GetTempPath(), "stovetide-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            // Each level after the first starts from the state a new process would.
            if (fresh) LevelSimulation.ResetProcessState();
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dataDir, Seed = seed, LogToConsole = false });
            // A result that cannot be stored would report progress the player never gets.
            if (runtime.Prefs.SaveProblem is { } why)
            {
                Console.Error.WriteLine($"stovetide: progress cannot be saved: {why}.");
                return 1;
            }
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

    private static Request Parse(string[] args)
    {
        var r = new Request();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string? Next() => i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null;
            string Needed() => Next() ?? throw new FormatException($"{name} needs a value.");
            r = name switch
            {
                "--level" => r with { Levels = Once(r, [CommandLine.Positive("--level", Needed())]) },
                "--levels" => r with { Levels = Once(r, LevelList(Needed())) },
                "--bot" => r with { Skill = CommandLine.Skill(Next() ?? "skilled") },
                "--upgrades" => r with { Upgrades = Upgrades(Needed()) },
                "--seed" => r with { Seed = CommandLine.Integer("--seed", Needed()) },
                "--data-dir" => r with { DataDir = Needed() },
                _ => throw new FormatException($"simulate does not know '{name}'."),
            };
        }
        return r;
    }

    private static int[] Once(Request r, int[] levels) =>
        r.Levels == null ? levels : throw new FormatException("simulate takes one --level or --levels.");

    /// <summary>"3", "1-30", "1-5,8,10-12": levels in the order given.</summary>
    private static int[] LevelList(string v)
    {
        var levels = new List<int>();
        foreach (var part in v.Split(',', StringSplitOptions.TrimEntries))
        {
            int dash = part.IndexOf('-', 1);
            if (dash < 0) { levels.Add(CommandLine.Positive("--levels", part)); continue; }
            int from = CommandLine.Positive("--levels", part[..dash]), to = CommandLine.Positive("--levels", part[(dash + 1)..]);
            if (to < from) throw new FormatException($"--levels range '{part}' runs backwards.");
            for (int l = from; l <= to; l++) levels.Add(l);
        }
        return levels.ToArray();
    }

    private static UpgradeProfile Upgrades(string v) => v switch
    {
        "default" => UpgradeProfile.@default,
        "max" => UpgradeProfile.max,
        _ => throw new FormatException($"--upgrades expects default or max, not '{v}'."),
    };

    private static int Fail(string message)
    {
        Console.Error.WriteLine($"stovetide: {message} Try 'stovetide --help'.");
        return CommandLine.UsageError;
    }
}
