/*
 * Runs the built program on throwaway data folders and checks what ends up in prefs.json, or what
 * is printed when nothing can be stored. One test simulates a level, starts the game normally on
 * the same folder and then reads the stored numbers. The others pass a path blocked by an ordinary
 * file, where the simulation must exit with 1 while the windowed game must report the problem and
 * carry on.
 */
using System.Text.Json;

namespace Stovetide.Desktop.Tests;

/// <summary>What the program keeps of a player's progress, and what it says when it cannot keep it.</summary>
public sealed class SavingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a fresh GUID here keeps cases from seeing
    /// one another's saved progress.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stovetide-desktop-tests", Guid.NewGuid().ToString("N"));

    public SavingTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Puts a regular file where a data folder is expected, so neither that path nor one beneath it
    /// can become a directory. This blocks saving without touching permissions.
    /// </summary>
    private string AFile()
    {
        var file = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(file, "x");
        return file;
    }

    private static JsonElement Ints(string dataDir) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json"))).RootElement.GetProperty("int");

    [Fact]
    public void A_first_simulation_in_a_fresh_folder_is_kept_by_the_next_normal_start()
    {
        Display.Require();
        // This folder does not exist yet; the simulation has to create it.
        var data = Path.Combine(_dir, "data");
        var (code, stdout, stderr) = BuiltProgram.Run("simulate", "--level", "1", "--seed", "11", "--data-dir", data);
        Assert.True(code == 0, stderr);
        using var line = JsonDocument.Parse(stdout);
        Assert.Equal("won", line.RootElement.GetProperty("result").GetString());
        int stars = line.RootElement.GetProperty("progress").GetProperty("stars").GetInt32();
        Assert.InRange(stars, 1, 3);

        (code, _, stderr) = BuiltProgram.Run("--data-dir", data, "--frames", "90");
        Assert.True(code == 0, stderr);

        // Read only after the second run, so the numbers have survived a normal start. Winning
        // level 1 with 3 stars, for example, must leave Levels at 2 and numberStar1 at 3.
        var ints = Ints(data);
        Assert.Equal(2, ints.GetProperty("Levels").GetInt32());
        Assert.Equal(stars, ints.GetProperty("numberStar1").GetInt32());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Stovetide")]
    public void Simulate_into_a_folder_that_cannot_be_written_exits_1_saying_why(string under)
    {
        var file = AFile();
        var (code, stdout, stderr) = BuiltProgram.RunWithoutDisplay("simulate", "--level", "1", "--data-dir", Path.Combine(file, under));
        Assert.Equal(1, code);
        Assert.Equal("", stdout);
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The message names the blocking file itself, even when the requested folder lies below
        // it.
        Assert.Contains($"progress cannot be saved: {file} is a file", line);
    }

    [Fact]
    public void The_game_says_once_that_it_cannot_save_and_plays_on()
    {
        Display.Require();
        var file = AFile();
        var png = Path.Combine(_dir, "shot.png");
        var (code, _, stderr) = BuiltProgram.Run("--data-dir", file, "--screenshot", png, "--frames", "600");
        Assert.True(code == 0, stderr);
        Assert.True(File.Exists(png));
        var lines = stderr.Split('\n');
        // Analytics has its own say about the same folder, once.
        Assert.Single(lines, l => l.StartsWith("[Error] Could not resolve all analytics dependencies", StringComparison.Ordinal));
        // Sets the analytics error aside and keeps the other errors plus the missing-log warning,
        // so a complaint repeated during the 600 frames would fail the single-line check.
        var said = lines.Where(l => (l.StartsWith("[Error]") && !l.Contains("analytics dependencies", StringComparison.Ordinal))
            || l.StartsWith("[Warning] No log")).ToArray();
        Assert.Equal($"[Error] Progress cannot be saved: {file} is a file, not a folder. The game runs, but nothing is kept when it closes.", Assert.Single(said));
        Assert.Equal("x", File.ReadAllText(file));
    }
}
