/*
 * Checks the built-in player from both sides of the command line. The simulate tests run the built
 * program and read its exit code, its single line of JSON and, in one case, the prefs.json it
 * leaves behind. Bad arguments must give exit code 2, an empty stdout and one line on stderr. The
 * window's bot option is checked by calling the parser directly, so that test starts no program.
 */
using System.Diagnostics;
using System.Text.Json;
using Stovetide.Desktop.Cli;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>The built-in player on the command line: <c>simulate</c> without a window, <c>--bot</c> for the window.</summary>
public sealed class SimulateCommandTests
{
    /// <summary>
    /// The order matters, because the test compares these names with the first twelve properties of
    /// the printed line. Further properties may follow them, but renaming or moving one of these
    /// breaks the check.
    /// </summary>
    private static readonly string[] Keys =
        ["level", "result", "stars", "coins", "hearts", "dishes", "served", "lost", "burnt", "seconds", "frames", "fps"];

    [Fact]
    public void Simulate_wins_level_one_and_prints_the_same_line_for_the_same_seed()
    {
        var (code, first, _) = Run("simulate", "--level", "1", "--bot", "skilled", "--seed", "11");
        Assert.True(code == 0, first);
        // Same arguments and seed as the first run, so a difference in the outcome means the
        // simulation depends on something other than its seed.
        var (_, second, _) = Run("simulate", "--level", "1", "--bot", "skilled", "--seed", "11");

        var lines = first.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        using var json = JsonDocument.Parse(lines[0]);
        var names = json.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(Keys, names.Take(Keys.Length));
        Assert.Equal(1, json.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("won", json.RootElement.GetProperty("result").GetString());
        Assert.InRange(json.RootElement.GetProperty("stars").GetInt32(), 1, 3);
        Assert.Equal(WithoutFps(first), WithoutFps(second));
    }

    /// <summary>
    /// Ties two outputs of one run together: the served count on stdout must equal the progress
    /// stored for the mission named SERVE II. The data folder is new, so no earlier progress is
    /// mixed into that number.
    /// </summary>
    [Fact]
    public void Simulate_stores_the_customers_it_served_as_the_serve_missions_progress()
    {
        string dir = Path.Combine(Path.GetTempPath(), "stovetide-tests", Guid.NewGuid().ToString("N"));
        try
        {
            var (code, stdout, stderr) = Run("simulate", "--level", "1", "--bot", "skilled", "--seed", "5", "--data-dir", dir);
            Assert.True(code == 0, stderr);
            using var line = JsonDocument.Parse(stdout);
            int served = line.RootElement.GetProperty("served").GetInt32();
            // Without this, a run that served nobody could match an untouched mission at 0 and
            // prove nothing.
            Assert.True(served > 0);

            using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
            // The mission table is itself JSON, stored as text inside the string section of
            // prefs.json, so it is parsed a second time here.
            var table = JsonHelper.FromJson<Mission>(prefs.RootElement.GetProperty("string").GetProperty(DatabaseManager.str_MISSION).GetString()!);
            Assert.Equal(served, table.Single(m => m.NAME == "SERVE II").CUR_RESULT);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>The line with its one machine-dependent figure, frames per wall-clock second, left out.</summary>
    private static string WithoutFps(string line)
    {
        using var json = JsonDocument.Parse(line);
        // Each property is turned back into its name and raw value and joined in printed order, so
        // a changed order or number format counts as a difference too.
        return string.Join(",", json.RootElement.EnumerateObject().Where(p => p.Name != "fps").Select(p => p.ToString()));
    }

    /// <summary>
    /// The first value is the expected message and the rest are the arguments. Level 71 sits just
    /// past the upper limit of 70, and --frames, which the windowed game accepts, must be refused
    /// by simulate.
    /// </summary>
    [Theory]
    [InlineData("no level 99 to play (levels 1–70)", "simulate", "--level", "99")]
    [InlineData("no level 71 to play (levels 1–70)", "simulate", "--level", "71")]
    [InlineData("--bot expects skilled or casual", "simulate", "--level", "1", "--bot", "lucky")]
    [InlineData("--upgrades expects default or max", "simulate", "--level", "1", "--upgrades", "some")]
    [InlineData("simulate needs --level", "simulate")]
    [InlineData("Unrecognized command or argument '--frames'", "simulate", "--level", "1", "--frames", "3")]
    public void A_bad_simulate_argument_is_explained_on_one_line_and_exits_2(string message, params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains(message, stderr);
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_grill_level_plays_to_its_end_in_the_grill()
    {
        var (code, stdout, _) = Run("simulate", "--level", "40", "--upgrades", "max", "--seed", "3");
        Assert.Equal(0, code);
        using var json = System.Text.Json.JsonDocument.Parse(stdout);
        Assert.Equal(40, json.RootElement.GetProperty("level").GetInt32());
        Assert.Equal("won", json.RootElement.GetProperty("result").GetString());
        Assert.True(json.RootElement.GetProperty("served").GetInt32() > 0);
    }

    /// <summary>
    /// A bare --bot means skilled, a skill may follow as its own argument or after an equals sign,
    /// and another option may come after it.
    /// </summary>
    [Theory]
    [InlineData(BotSkill.skilled, "--bot")]
    [InlineData(BotSkill.casual, "--bot", "casual")]
    [InlineData(BotSkill.skilled, "--bot=skilled", "--dev")]
    public void The_window_takes_the_built_in_player_with_an_optional_skill(BotSkill skill, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(skill, result.Options!.Bot);
    }

    private static (int code, string stdout, string stderr) Run(params string[] args) => BuiltProgram.Run(args);
}
