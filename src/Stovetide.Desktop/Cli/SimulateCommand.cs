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

    public const string Usage =
        "usage: stovetide simulate --level N [--bot skilled|casual] [--upgrades default|max] [--seed S] [--data-dir DIR]\n" +
        "  plays level N headless with the built-in player and prints one JSON line";

    private sealed record Request(int? Level = null, BotSkill Skill = BotSkill.skilled, UpgradeProfile Upgrades = UpgradeProfile.@default,
        int? Seed = null, string? DataDir = null);

    public static int Run(string[] args)
    {
        Request request;
        try { request = Parse(args); }
        catch (FormatException e) { return Fail(e.Message); }
        if (request.Level is not int level) return Fail("simulate needs --level N.");

        bool ownFolder = request.DataDir == null;
        string dataDir = request.DataDir ?? Path.Combine(Path.GetTempPath(), "stovetide-simulate", Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions
            {
                DataDir = dataDir, Seed = request.Seed ?? Environment.TickCount, LogToConsole = false,
            });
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
                "--level" => r with { Level = CommandLine.Positive("--level", Needed()) },
                "--bot" => r with { Skill = CommandLine.Skill(Next() ?? "skilled") },
                "--upgrades" => r with { Upgrades = Upgrades(Needed()) },
                "--seed" => r with { Seed = CommandLine.Integer("--seed", Needed()) },
                "--data-dir" => r with { DataDir = Needed() },
                _ => throw new FormatException($"simulate does not know '{name}'."),
            };
        }
        return r;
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
