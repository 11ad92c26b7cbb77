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
    [InlineData("--level expects a number of 1 or more", "--level", "0")]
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
}
