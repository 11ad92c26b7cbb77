/*
 * Checks the log file a runtime writes under its data folder: the levels in each line, the
 * rollover at about a megabyte and the number of old files kept. Each test writes through the
 * static Log while a runtime is alive and reads the files after it has been disposed.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.App;

public class LogFileTests
{
    [Fact]
    public void The_log_goes_to_a_file_in_the_data_folder_with_levels()
    {
        using var dir = new TempDir();
        using (GameRuntime.Create(new RuntimeOptions { DataDir = dir.Path, LogToFile = true, LogToConsole = false }))
        {
            Log.Info("kitchen open");
            Log.Error("pan on fire");
        }
        var text = ReadShared(Path.Combine(dir.Path, "logs", "stovetide.log"));
        Assert.Contains("INFO kitchen open", text);
        Assert.Contains("ERROR pan on fire", text);
    }

    [Fact]
    public void A_full_log_file_rolls_over_and_only_a_few_old_ones_are_kept()
    {
        using var dir = new TempDir();
        var logs = Path.Combine(dir.Path, "logs");
        // With the number in front, 4500 such lines come to over 4.5 million bytes, more than the
        // three kept files can hold, so the oldest lines must be gone.
        var line = new string('x', 1000);
        using (GameRuntime.Create(new RuntimeOptions { DataDir = dir.Path, LogToFile = true, LogToConsole = false }))
        {
            // Over four megabytes: enough to roll several times.
            for (int i = 0; i < 4500; i++) Log.Info($"{i:D5} {line}");
            Log.Info("last line");
        }

        var files = Directory.GetFiles(logs).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "stovetide.log", "stovetide.log.1", "stovetide.log.2" }, files);
        // The limit is one mebibyte plus 8192 bytes, since a file may run slightly past the mark
        // before it rolls.
        Assert.All(files, f => Assert.InRange(new FileInfo(Path.Combine(logs, f!)).Length, 1, (1 << 20) + 8192));
        Assert.Contains("last line", ReadShared(Path.Combine(logs, "stovetide.log")));
        // Each file picks up exactly where the older one stopped: no line is lost in a roll.
        int[] Numbered(string f) => ReadShared(Path.Combine(logs, f)).Split('\n')
            .Select(l => l.Split(' ')).Where(p => p.Length > 3 && p[2] == "INFO" && p[3].Length == 5)
            .Select(p => int.Parse(p[3])).ToArray();
        // The number is the fourth space-separated field, after INFO. The length check drops "last
        // line", whose fourth field has four letters.
        var (older, old, current) = (Numbered("stovetide.log.2"), Numbered("stovetide.log.1"), Numbered("stovetide.log"));
        Assert.Equal(older[^1] + 1, old[0]);
        Assert.Equal(old[^1] + 1, current[0]);
        Assert.Equal(4499, current[^1]);
    }

    private static string ReadShared(string path)
    {
        // Sharing for writing too lets the file be opened while a logger still holds it.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(s).ReadToEnd();
    }
}
