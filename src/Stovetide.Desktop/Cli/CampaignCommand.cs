using Stovetide.Desktop.Report;
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>
/// <c>stovetide simulate --campaign [--bot skilled|casual] [--seed S] [--data-dir DIR] [--report DIR]</c>: the whole
/// game played headless from the data folder's progress (a fresh folder of its own without <c>--data-dir</c>), one
/// JSON line per level played and a summary line on stdout; with <c>--report</c> the same lines go to
/// DIR/campaign-&lt;bot&gt;.jsonl as well (that bot's file replaced, the others kept) and the picture of every
/// bot's file there is drawn into DIR/campaign.png.
/// </summary>
internal static class CampaignCommand
{
    public static int Run(SimulateCommand.Request request, int seed)
    {
        bool ownFolder = request.DataDir == null;
        string dataDir = request.DataDir ?? Path.Combine(Path.GetTempPath(), "stovetide-simulate", Guid.NewGuid().ToString("N"));
        var lines = new List<string>();
        // Stdout carries the lines alone; with --verbose the log's lines go to stderr beside them.
        Action<LogLevel, string> toStderr = (level, message) => Console.Error.WriteLine($"[{level}] {message}");
        if (request.Verbose) Log.Written += toStderr;
        try
        {
            using var runtime = GameRuntime.Create(new RuntimeOptions { DataDir = dataDir, Seed = seed, LogToConsole = false, LogToFile = !ownFolder, ThrowawayData = ownFolder });
            if (runtime.Prefs.SaveProblem is { } why)
            {
                Console.Error.WriteLine($"stovetide: progress cannot be saved: {why}.");
                return 1;
            }
            GameBootstrap.RegisterScenes(runtime.Scenes);
            if (!GameBootstrap.Prepare()) return 1;
            void Emit(string line)
            {
                lines.Add(line);
                Console.Out.WriteLine(line);
            }
            var options = new CampaignOptions { Skill = request.Skill };
            var summary = new CampaignRunner(runtime, options, l => Emit(l.ToJsonLine())).Run();
            Log.Info($"campaign ({summary.bot}, seed {seed}): {summary.levelsFinished} levels, {summary.attempts} attempts, stop: {summary.stopReason ?? "finished"}");
            Emit(summary.ToJsonLine());
        }
        finally
        {
            Log.Written -= toStderr;
            WallClock.Reset();
            if (ownFolder)
                try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
        if (request.ReportDir is { } report) return WriteReport(report, request.Skill, lines);
        return 0;
    }

    /// <summary>Replaces this bot's lines in the report folder (the other bot's file stays).</summary>
    internal static int WriteReport(string dir, BotSkill skill, List<string> lines)
    {
        try
        {
            Directory.CreateDirectory(dir);
            File.WriteAllLines(Path.Combine(dir, $"campaign-{skill}.jsonl"), lines);
            string picture = CampaignReport.Render(dir);
            Log.Info("campaign report: " + picture);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"stovetide: the report cannot be written to {dir}: {e.Message}");
            return 1;
        }
    }
}
