using Stovetide.Desktop.Cli;
using Stovetide.Game;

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
    [InlineData("Unrecognized command or argument '--colour'", "--colour", "red")]
    [InlineData("Unrecognized command or argument 'play'", "play")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--scene expects a number of 0 or more", "--scene", "-1")]
    [InlineData("--frames expects a number of 1 or more", "--frames", "0")]
    [InlineData("--seed expects a whole number", "--seed", "1.5")]
    [InlineData("Unrecognized command or argument 'yes'", "--dev=yes")]
    [InlineData("--upgrades expects default or max", "simulate", "--level", "1", "--upgrades", "big")]
    [InlineData("simulate needs --level N", "simulate", "--seed", "3")]
    [InlineData("--level expects a number of 1 or more", "--level", "0")]
    public void Mistakes_are_named(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.Contains(message, result.Error);
        Assert.EndsWith("Try 'stovetide --help'.", result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void A_level_is_read_as_its_number()
    {
        var result = CommandLine.Parse(["--level", "12"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(12, result.Options!.Level);
    }

    [Theory]
    [InlineData("--data-dir", "/d", "--seed=5", "simulate", "--level=3")]
    [InlineData("simulate", "--level", "3", "--data-dir=/d", "--seed", "5")]
    [InlineData("--seed", "5", "simulate", "--data-dir", "/d", "--level=3")]
    public void Global_options_work_before_or_after_simulate(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(new SimulateCommand.Request(3, Seed: 5, DataDir: "/d"), result.Simulate);
    }

    [Fact]
    public void Simulate_reads_its_own_options()
    {
        var result = CommandLine.Parse(["simulate", "--level", "2", "--bot", "casual", "--upgrades=max", "--verbose"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(new SimulateCommand.Request(2, BotSkill.casual, UpgradeProfile.max, Verbose: true), result.Simulate);
        Assert.Equal(BotSkill.skilled, CommandLine.Parse(["simulate", "--level", "2", "--bot"]).Simulate!.Skill);
    }

    [Fact]
    public void Help_lists_every_option_and_the_subcommand()
    {
        Assert.True(CommandLine.Parse(["-h"]).Options!.Help);
        var usage = CommandLine.Usage();
        foreach (var option in new[] { "--data-dir <DIR>", "--scene <N>", "--level <N>", "--seed <N>", "--screenshot <FILE>", "--frames <N>", "--bot <SKILL>",
                     "--offline", "--dev", "--catalogue <FILE>", "--verbose", "--help", "simulate" })
            Assert.Contains(option, usage);
        var simulate = CommandLine.Parse(["simulate", "--help"]);
        Assert.Equal("simulate", simulate.Options!.HelpFor);
        foreach (var option in new[] { "--level <N>", "--bot <SKILL>", "--upgrades <default|max>", "--seed <N>", "--data-dir <DIR>" })
            Assert.Contains(option, CommandLine.Usage("simulate"));
    }
}
