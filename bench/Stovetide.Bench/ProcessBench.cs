using System.Text.Json;

namespace Stovetide.Bench;

/// <summary>
/// Whole-process figures, each against its plain counterpart measured in the same run: the game's start to the menu
/// fully drawn and its peak memory on the menu, the map and a busy level against a plain Raylib-cs window that
/// uploads one 2048 × 1536 texture and draws one frame; <c>simulate</c> against a hello world.
/// </summary>
internal static class ProcessBench
{
    private const int Runs = 3;
    private const string Game = "stovetide.dll", Plain = "PlainWindow.dll", Hello = "HelloWorld.dll";

    public readonly record struct Row(string What, string Figures, string Budget, bool Met);

    public static List<Row> Measure(string dataDir)
    {
        var rows = new List<Row>();
        string data = Path.Combine(dataDir, "launch");
        string[] menu = ["--scene", "1", "--frames", "1", "--data-dir", data];
        // The first start after an update paints and caches the art; a player's every later start reads the cache.
        var cold = ProcessRun.Start(Game, menu);
        var plain = ProcessRun.Median(Runs, () => ProcessRun.Start(Plain));
        var launch = ProcessRun.Median(Runs, () => ProcessRun.Start(Game, menu));
        double launchRatio = launch.seconds / plain.seconds;
        rows.Add(new("launch to the menu drawn", $"{launch.seconds:0.00} s, plain window {plain.seconds:0.00} s: {launchRatio:0.00}x " +
            $"(first start after an update, cache empty: {cold.Seconds:0.00} s)", "<= 1.5x", launchRatio <= 1.5));
        rows.Add(Memory("peak memory, menu", launch.peakMB, plain.peakMB, 1.7));

        var map = ProcessRun.Median(Runs, () => ProcessRun.Start(Game, "--scene", "2", "--frames", "120", "--data-dir", data));
        rows.Add(Memory("peak memory, map", map.peakMB, plain.peakMB, 1.7));
        var level = ProcessRun.Median(Runs, () => ProcessRun.Start(Game, "--level", "8", "--bot", "--frames", "1800", "--seed", "1", "--data-dir", data));
        rows.Add(Memory("peak memory, busy level", level.peakMB, plain.peakMB, 2.0));

        var hello = ProcessRun.Median(Runs, () => ProcessRun.Start(Hello));
        var sim = ProcessRun.Median(Runs, () => ProcessRun.Start(Game, "simulate", "--level", "1", "--seed", "1"));
        double simTime = sim.seconds / hello.seconds, simMemory = sim.peakMB / hello.peakMB;
        rows.Add(new("simulate --level 1, wall", $"{sim.seconds:0.00} s, hello world {hello.seconds:0.00} s: {simTime:0.00}x", "<= 6x", simTime <= 6));
        rows.Add(new("simulate --level 1, memory", $"{sim.peakMB:0} MB, hello world {hello.peakMB:0} MB: {simMemory:0.00}x", "<= 4x", simMemory <= 4));

        var all = ProcessRun.Start(Game, "simulate", "--levels", "1-30", "--seed", "1");
        double played = 0;
        foreach (var line in all.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            using (var json = JsonDocument.Parse(line)) played += json.RootElement.GetProperty("seconds").GetDouble();
        double speed = played / all.Seconds;
        rows.Add(new("simulate --levels 1-30", $"{speed:0}x real time ({played:0} s of play in {all.Seconds:0.00} s, whole process)", ">= 2000x", speed >= 2000));
        return rows;
    }

    private static Row Memory(string what, double game, double plain, double budget)
    {
        double ratio = game / plain;
        return new(what, $"{game:0} MB, plain window {plain:0} MB: {ratio:0.00}x", $"<= {budget:0.0#}x", ratio <= budget);
    }
}
