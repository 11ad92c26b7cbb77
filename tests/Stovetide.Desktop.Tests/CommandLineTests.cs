/*
 * Tests the two stages a command line passes before anything starts. CommandLine.Parse turns the
 * arguments into launch options or a simulate request, or into a one-line error;
 * LaunchCheck.Problem then says whether parsed options can be launched, returning null when they
 * can. Syntax, missing values and options that exclude each other are caught in the first stage,
 * missing levels and scenes mostly in the second. No window or game runtime is needed.
 */
using Stovetide.Desktop.Cli;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        // The seed uses the --name=value form, which also lets a negative number through.
        // Comparing the whole options object catches an option that lands in the wrong field as
        // well as one that is lost.
        var result = CommandLine.Parse(["--data-dir", "/tmp/x", "--scene", "3", "--seed=-7", "--screenshot", "a.png", "--frames", "30", "--offline", "--dev"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/x", Scene = 3, Seed = -7, ScreenshotPath = "a.png", Frames = 30, Offline = true, Dev = true }, result.Options);
    }

    /// <summary>
    /// Each row gives a fragment of the error, then the arguments. A following option is not
    /// swallowed as a value, so --data-dir --dev reports a missing value, whereas -1 after --scene
    /// is read as the value and refused for its range. Conflicts are found in either order:
    /// --campaign may stand before or after the option it rules out.
    /// </summary>
    [Theory]
    [InlineData("Unrecognized command or argument '--colour'", "--colour", "red")]
    [InlineData("Unrecognized command or argument 'play'", "play")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--scene expects a number of 0 or more", "--scene", "-1")]
    [InlineData("--frames expects a number of 1 or more", "--frames", "0")]
    [InlineData("--seed expects a whole number", "--seed", "1.5")]
    [InlineData("Unrecognized command or argument 'yes'", "--dev=yes")]
    [InlineData("--level expects a whole number", "--level", "first")]
    [InlineData("--upgrades expects default or max", "simulate", "--level", "1", "--upgrades", "big")]
    [InlineData("simulate needs --level N", "simulate", "--seed", "3")]
    [InlineData("--levels range '5-3' runs backwards", "simulate", "--levels", "5-3")]
    [InlineData("simulate takes one --level or --levels", "simulate", "--level", "1", "--levels", "2-3")]
    [InlineData("simulate --campaign plays the whole game and takes no --level", "simulate", "--campaign", "--level", "3")]
    [InlineData("simulate --campaign plays the whole game and takes no --levels", "simulate", "--levels", "1-5", "--campaign")]
    [InlineData("simulate --campaign plays the whole game and takes no --upgrades", "simulate", "--campaign", "--upgrades", "max")]
    [InlineData("--report goes with --campaign", "simulate", "--level", "1", "--report", "out")]
    [InlineData("--report needs a value", "simulate", "--campaign", "--report")]
    [InlineData("--set expects KEY=VALUE, not 'Levels'", "--set", "Levels")]
    [InlineData("--set expects KEY=VALUE, not '=3'", "--set", "=3")]
    [InlineData("--open: 'shop' is not a screen to open (one of: missions, boosts, settings, friends, pause, coins, gems, free, video, buy:ID, level:N)", "--open", "shop")]
    [InlineData("--open: level needs a number: level:N", "--open", "level")]
    [InlineData("--open: level 71 does not exist (levels 1–70)", "--open", "level:71")]
    [InlineData("--open: boosts takes no number", "--open", "boosts:2")]
    public void Mistakes_are_named(string message, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.Contains(message, result.Error);
        // Whatever the mistake, the message stays on one line and ends with the pointer to help.
        Assert.EndsWith("Try 'stovetide --help'.", result.Error);
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void Preferences_to_store_and_a_screen_to_open_reach_the_launch_options_in_order()
    {
        // Only the first equals sign splits key from value, so name=a=b stores "a=b", and empty=
        // stores an empty string. An empty key is refused, as the '=3' row above shows.
        var result = CommandLine.Parse(["--set", "Levels=15", "--set=startBoost1=1", "--set", "name=a=b", "--set", "empty=", "--open", "level:15"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal([new("Levels", "15"), new("startBoost1", "1"), new("name", "a=b"), new("empty", "")], result.Options!.Sets);
        Assert.Equal("level:15", result.Options.Open);
    }

    [Fact]
    public void A_campaign_takes_its_bot_seed_data_folder_and_report_folder_before_or_after_simulate()
    {
        // One global option stands before the subcommand and one after it, in both the spaced and
        // the = form.
        var result = CommandLine.Parse(["--seed", "4", "simulate", "--campaign", "--bot", "casual", "--report", "out", "--data-dir=/tmp/c"]);
        Assert.True(result.Ok, result.Error);
        var asked = result.Simulate!;
        Assert.Equal((true, BotSkill.casual, 4, "/tmp/c", "out"), (asked.Campaign, asked.Skill, asked.Seed, asked.DataDir, asked.ReportDir));
        // A campaign names no levels, so the list stays empty; without --campaign, simulate
        // refuses a request that has none.
        Assert.Empty(asked.Levels);
    }

    [Fact]
    public void A_level_is_read_as_its_number()
    {
        var result = CommandLine.Parse(["--level", "12"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal(12, result.Options!.Level);
    }

    // One empty list for every request compared, so records compare by their other fields.
    private static readonly int[] None = [];

    [Theory]
    [InlineData("--data-dir", "/d", "--seed=5", "simulate", "--level=3")]
    [InlineData("simulate", "--level", "3", "--data-dir=/d", "--seed", "5")]
    [InlineData("--seed", "5", "simulate", "--data-dir", "/d", "--level=3")]
    public void Global_options_work_before_or_after_simulate(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.True(result.Ok, result.Error);
        Assert.Equal([3], result.Simulate!.Levels);
        // Record equality compares an array by reference, so two equal level lists would still
        // differ. The levels are checked on their own above, then both sides get the same None
        // instance and the remaining fields are compared together.
        Assert.Equal(new SimulateCommand.Request(None, Seed: 5, DataDir: "/d"), result.Simulate with { Levels = None });
    }

    [Fact]
    public void Simulate_reads_its_own_options()
    {
        var result = CommandLine.Parse(["simulate", "--level", "2", "--bot", "casual", "--upgrades=max", "--verbose"]);
        Assert.True(result.Ok, result.Error);
        Assert.Equal([2], result.Simulate!.Levels);
        Assert.Equal(new SimulateCommand.Request(None, BotSkill.casual, UpgradeProfile.max, Verbose: true), result.Simulate with { Levels = None });
        // Ranges and single numbers mix: 1-3,5 expands to 1, 2, 3 and 5, with both ends of the
        // range included.
        Assert.Equal([1, 2, 3, 5], CommandLine.Parse(["simulate", "--levels=1-3,5"]).Simulate!.Levels);
        // --bot with nothing after it is accepted and means skilled, unlike --scene or --report,
        // which insist on a value.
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
        // Help after the subcommand parses even though no level is given, and HelpFor carries the
        // name that selects the subcommand's own usage text.
        var simulate = CommandLine.Parse(["simulate", "--help"]);
        Assert.Equal("simulate", simulate.Options!.HelpFor);
        foreach (var option in new[] { "--level <N>", "--levels <A-B[,C...]>", "--bot <SKILL>", "--upgrades <default|max>", "--seed <N>", "--data-dir <DIR>" })
            Assert.Contains(option, CommandLine.Usage("simulate"));
    }

    /// <summary>
    /// All these rows parse without error and are judged only by LaunchCheck. That includes --level
    /// -3, which is a whole number to the parser, while a negative scene is already refused there.
    /// A null message means the launch is possible, as with no arguments at all. The last rows
    /// cover --open together with a scene or level: a screen has to belong to the place the launch
    /// goes to.
    /// </summary>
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
    [InlineData(null, "--open", "boosts")]
    [InlineData(null, "--scene", "2", "--open", "level:15")]
    [InlineData("--open boosts opens in scene 2, not in scene 1", "--scene", "1", "--open", "boosts")]
    [InlineData("--open level:3 opens on the map", "--level", "3", "--open", "level:3")]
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
    public void A_grill_level_starts(int level)
    {
        // The scene is checked first, so a failure tells a scene that is not built apart from a
        // level number that is refused. Of the two levels tried, 70 is the highest that exists.
        Assert.True(Stovetide.Game.GameScenes.IsBuilt(Stovetide.Game.GameConstan.id_scene_gameplay_1));
        Assert.Null(LaunchCheck.Problem(new LaunchOptions { Level = level }));
    }
}
