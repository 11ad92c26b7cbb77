using Stovetide.Desktop.Cli;

namespace Stovetide.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        var result = CommandLine.Parse(["--data-dir", "/tmp/x", "--scene", "3", "--seed=-7", "--screenshot", "a.png", "--frames", "30", "--offline", "--dev"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/x", Scene = 3, Seed = -7, ScreenshotPath = "a.png", Frames = 30, Offline = true, Dev = true }, result.Options);
    }

    [Theory]
    [InlineData("unknown option '--colour'", "--colour", "red")]
    [InlineData("unexpected argument 'play'", "play")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--scene expects a number of 0 or more", "--scene", "-1")]
    [InlineData("--frames expects a number of 1 or more", "--frames", "0")]
    [InlineData("--seed expects a whole number", "--seed", "1.5")]
    [InlineData("--dev takes no value", "--dev=yes")]
    [InlineData("--level expects a whole number", "--level", "first")]
    public void Mistakes_are_named(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void A_level_is_read_as_its_number()
    {
        var result = CommandLine.Parse(["--level", "12"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(12, result.Options!.Level);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.True(CommandLine.Parse(["-h"]).Options!.Help);
        var usage = CommandLine.Usage();
        foreach (var option in new[] { "--data-dir DIR", "--scene N", "--level N", "--seed N", "--screenshot FILE", "--frames N", "--offline", "--dev", "--help" })
            Assert.Contains(option, usage);
    }

    [Theory]
    [InlineData("level 0 does not exist (levels 1–70)", "--level", "0")]
    [InlineData("level -3 does not exist (levels 1–70)", "--level", "-3")]
    [InlineData("level 71 does not exist (levels 1–70)", "--level", "71")]
    [InlineData("level 2147483647 does not exist (levels 1–70)", "--level", "2147483647")]
    [InlineData("there is no scene 9;", "--scene", "9")]
    [InlineData(null, "--level", "1")]
    [InlineData(null, "--level", "30")]
    [InlineData(null, "--scene", "2")]
    [InlineData(null)]
    public void A_launch_this_build_cannot_make_is_named(string? message, params string[] args)
    {
        var parsed = CommandLine.Parse(args);
        Assert.True(parsed.Ok, parsed.Error);
        var problem = LaunchCheck.Problem(parsed.Options!);
        if (message == null) Assert.Null(problem);
        else Assert.Contains(message, problem);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(70)]
    public void A_level_of_a_restaurant_not_built_yet_says_so_by_name(int level)
    {
        var problem = LaunchCheck.Problem(new LaunchOptions { Level = level });
        if (Stovetide.Game.GameScenes.IsBuilt(Stovetide.Game.GameConstan.id_scene_gameplay_1)) Assert.Null(problem);
        else Assert.Contains($"level {level} is played in the grill, which is not in this build yet", problem);
    }
}
