/*
 * Starts the built program as a separate process and checks what a user gets from it: exit code,
 * console text, screenshot, log and stored preferences. Runs that draw first require a display and
 * keep their data in a temporary folder with a fresh GUID, so they share no state and can be
 * deleted afterwards. Refused command lines need neither, and end with exit code 2. The local Run
 * joins both output streams, except where a test has to tell them apart.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Stovetide.Desktop.Tests;

/// <summary>Runs the built program as a user would.</summary>
public sealed class ProgramTests
{
    [Fact]
    public void Screenshot_run_draws_thirty_frames_saves_the_window_as_png_and_exits_0()
    {
        Display.Require();
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-desktop-tests", Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, "out.png");
        try
        {
            var (code, output) = Run("--data-dir", dir, "--screenshot", png, "--frames", "30");
            // The captured output goes into the failure message, since it is the main clue to why
            // the child process stopped.
            Assert.True(code == 0, $"exit code {code}\n{output}");
            var bytes = File.ReadAllBytes(png);
            // A PNG starts with 8 signature bytes, then a chunk of 4 length bytes and 4 type
            // bytes. The type is therefore at offset 12, and IHDR's width and height follow at 16
            // and 20, both big-endian.
            Assert.True(bytes.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "PNG signature");
            Assert.True(bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8), "PNG header chunk");
            Assert.Equal(1024, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)));
            Assert.Equal(768, BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
            Assert.True(bytes.Length > 5000, $"a drawn window compresses to more than a blank one ({bytes.Length} bytes)");
        }
        finally
        {
            // A folder that was never created raises DirectoryNotFoundException, which is an
            // IOException, so cleaning up after an early failure does not hide the real assertion.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_level_opens_straight_in_its_gameplay_scene_and_the_console_shows_info_lines_only_with_verbose()
    {
        Display.Require();
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-desktop-tests", Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, "level.png");
        try
        {
            var (code, output) = Run("--data-dir", dir, "--level", "2", "--screenshot", png, "--frames", "5");
            Assert.True(code == 0, $"exit code {code}\n{output}");
            Assert.True(File.Exists(png));
            // The output holds stdout and stderr together, so these checks cover both. The scene
            // line must still reach the log file, which is read next.
            Assert.DoesNotContain("[Info]", output);
            Assert.DoesNotContain("ALSA lib", output);
            Assert.DoesNotContain("Failed to initialize playback device", output);
            var log = File.ReadAllText(Path.Combine(dir, "logs", "stovetide.log"));
            Assert.Contains("Scene 3 \"GamePlay\" loading", log);
            // A closing newline shows that the last log line was written out whole before the
            // process ended.
            Assert.EndsWith("\n", log);

            (code, output) = Run("--data-dir", dir, "--level", "2", "--frames", "2", "--verbose");
            Assert.True(code == 0, $"exit code {code}\n{output}");
            Assert.Contains("Scene 3 \"GamePlay\" loading", output);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Preferences_from_the_command_line_are_stored_before_the_start_and_open_opens_the_level_as_a_tap()
    {
        Display.Require();
        var dir = Path.Combine(Path.GetTempPath(), "stovetide-desktop-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // A value that reads as a number is stored as a JSON number (Levels is 15), other text
            // as a string (chef is "Ada").
            var (code, output) = Run("--data-dir", dir, "--set", "Levels=15", "--set", "TutorialMap1=1", "--set", "chef=Ada",
                "--open", "level:15", "--frames", "3");
            Assert.True(code == 0, $"exit code {code}\n{output}");
            var prefs = File.ReadAllText(Path.Combine(dir, "prefs.json"));
            Assert.Contains("\"Levels\": 15", prefs);
            Assert.Contains("\"chef\": \"Ada\"", prefs);
            // The tap on level 15 opened its boost and gave its free uses.
            Assert.Contains("\"startBoost3\": 1", prefs);
            Assert.Contains("\"numberFastCook\": 4", prefs);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Three ways to fail: an unknown option, an option without its value, and a value that is not
    /// a number.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames")]
    [InlineData("--scene", "many")]
    public void A_bad_command_line_is_explained_and_exits_2(params string[] args)
    {
        var (code, output) = Run(args);
        Assert.Equal(2, code);
        Assert.Contains("stovetide --help", output);
    }

    /// <summary>
    /// The first value is the expected message and the rest fill args. The cases sit just outside
    /// both ends of 1–70, and 2147483647, the largest int, still parses and so reaches the range
    /// check.
    /// </summary>
    [Theory]
    [InlineData("level 0 does not exist (levels 1–70)", "--level", "0")]
    [InlineData("level 71 does not exist (levels 1–70)", "--level", "71")]
    [InlineData("level 2147483647 does not exist (levels 1–70)", "--level", "2147483647")]
    public void A_level_the_build_cannot_open_is_refused_on_one_line_before_any_window_opens(string message, params string[] args)
    {
        // Running without a display proves that the refusal comes before a window is needed.
        var (code, stdout, stderr) = BuiltProgram.RunWithoutDisplay(args);
        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        // Assert.Single fails unless exactly one non-empty line was written, and returns that line
        // for the message check.
        Assert.Contains(message, Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    private static (int code, string output) Run(params string[] args)
    {
        var (code, stdout, stderr) = BuiltProgram.Run(args);
        // Stdout comes first, then stderr, so the order in time between the two streams is lost.
        return (code, stdout + stderr);
    }
}
