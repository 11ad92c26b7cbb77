using System.Diagnostics;
using System.Globalization;
using Stovetide.Desktop;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Bench;

/// <summary>
/// The burger bar's balance: the built-in player over levels 1 to 30 for a few seeds, as the skilled player with
/// the default and the fully upgraded kitchen and as the casual player with the default kitchen.
/// Prints the stars per level (the lowest over the seeds; "x" for a level not won) and simulate's speed.
/// </summary>
public static class BalanceTable
{
    private static readonly (BotSkill skill, UpgradeProfile upgrades, string title)[] Players =
    [
        (BotSkill.skilled, UpgradeProfile.@default, "skilled"),
        (BotSkill.skilled, UpgradeProfile.max, "skilled max"),
        (BotSkill.casual, UpgradeProfile.@default, "casual"),
    ];

    public static int Run(string[] args)
    {
        int seeds = 3, first = 1, last = 30;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--seeds") seeds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--from") first = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--to") last = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        bool verbose = args.Contains("--verbose");

        Console.WriteLine($"level | {string.Join(" | ", Players.Select(p => p.title))}   (lowest stars over {seeds} seeds; x = not won)");
        long frames = 0;
        double wall = 0;
        for (int level = first; level <= last; level++)
        {
            var cells = new string[Players.Length];
            for (int p = 0; p < Players.Length; p++)
            {
                int lowest = 3;
                bool allWon = true;
                for (int seed = 1; seed <= seeds; seed++)
                {
                    var clock = Stopwatch.StartNew();
                    var r = Play(level, Players[p].skill, Players[p].upgrades, seed);
                    wall += clock.Elapsed.TotalSeconds;
                    frames += r.frames;
                    if (verbose) Console.WriteLine("  " + r.ToJsonLine());
                    if (r.result != "won") allWon = false;
                    lowest = Math.Min(lowest, r.stars);
                }
                cells[p] = allWon ? lowest.ToString(CultureInfo.InvariantCulture) : "x";
            }
            Console.WriteLine($"{level,5} | {string.Join(" | ", cells.Select((c, i) => c.PadLeft(Players[i].title.Length)))}");
        }
        double gameSeconds = frames * (double)LevelSimulation.Frame;
        Console.WriteLine($"simulated {gameSeconds:0} s of play in {wall:0.0} s of wall time: {gameSeconds / wall:0}x real time");
        return 0;
    }

    /// <summary>One level in a fresh runtime, as a new installation would play it.</summary>
    public static SimulationResult Play(int level, BotSkill skill, UpgradeProfile upgrades, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-balance", Guid.NewGuid().ToString("N"));
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dir, Seed = seed, LogToConsole = false });
            GameBootstrap.RegisterScenes(runtime.Scenes);
            GameContent.EnsureLoaded();
            return new LevelSimulation(runtime, skill).Run(level, upgrades);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
