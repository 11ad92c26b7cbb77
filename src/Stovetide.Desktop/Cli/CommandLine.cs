/*
 * Turns the argument list into one ParseResult: launch options for the game, a simulation request,
 * or a single error line. The static option fields are hung on the Simulate and Root commands when
 * the class initialises, and Parse runs Root over the arguments. While that happens each valued
 * option's CustomParser calls a reader method, which throws FormatException on a bad value; the
 * wrapper around it turns the exception into a parse error. Parse looks at those errors before it
 * fetches any value, then branches on which command was matched. Usage runs the same command tree
 * with --help and captures the text. Whether a level or scene exists is left to LaunchCheck and
 * SimulateCommand.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>The result of reading the command line: the game's options, a simulation to run, or a message for the user.</summary>
internal readonly record struct ParseResult(LaunchOptions? Options, string? Error, SimulateCommand.Request? Simulate = null)
{
    /// <summary>
    /// An error outweighs any payload, and a default-constructed result is not Ok because all its
    /// members are null.
    /// </summary>
    public bool Ok => Error == null && (Options != null || Simulate != null);
}

/// <summary>
/// The command line, on System.CommandLine: the game's options on the root command, <c>simulate</c> as a subcommand
/// with its own help, and the global options (<c>--data-dir</c>, <c>--seed</c>, <c>--verbose</c>) before or after it.
/// Both "--name value" and "--name=value" work everywhere. Every value is checked by the readers at the bottom,
/// so a new rule for an option goes there, once.
/// </summary>
internal static class CommandLine
{
    /// <summary>
    /// Exit code for a request that cannot be carried out as typed; SimulateCommand returns it for
    /// a level it cannot play.
    /// </summary>
    public const int UsageError = 2;

    // Global options
    private static readonly Option<string?> DataDir = Text("--data-dir", "DIR", "where preferences, caches and logs live (default: the user's data folder)", recursive: true);
    /// <summary>
    /// Stays null when not given, and SimulateCommand then seeds from Environment.TickCount, so
    /// runs without --seed differ. Negative seeds are accepted.
    /// </summary>
    private static readonly Option<int?> Seed = Number("--seed", "N", "fix the random generator's seed", Integer, recursive: true);
    private static readonly Option<bool> Verbose = new("--verbose") { Description = "info lines on the console too (the log file always has them)", Recursive = true };

    // The game's options
    private static readonly Option<int?> Scene = Number("--scene", "N", "start in the scene with build index N", NonNegative);
    /// <summary>
    /// Checked with Integer rather than Positive, so --level 0 parses and LaunchCheck answers it
    /// with the range of levels that exist. The simulate command has its own --level; the two don't
    /// clash because neither is recursive.
    /// </summary>
    private static readonly Option<int?> Level = Number("--level", "N", "start straight in level N's gameplay scene", Integer);
    private static readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "after the frames of --frames (default 1), save the window as PNG and exit");
    private static readonly Option<string?> Open = new("--open")
    {
        Description = "open a screen as its button would, as soon as the scene shows it: " + string.Join(", ", StartPopup.Names)
            + "; level:N is the popup of a tap on level N (a locked one with --dev); boosts and level:N start on the map",
        HelpName = "WHAT", Arity = ArgumentArity.ZeroOrOne, CustomParser = ReadOpen,
    };
    private static readonly Option<int?> Frames = Number("--frames", "N", "run N frames, then exit (or take the screenshot)", Positive);
    /// <summary>
    /// Absent means null, so nobody but the player plays; a bare --bot reads as "skilled" through
    /// the third argument of Read.
    /// </summary>
    private static readonly Option<BotSkill?> Bot = new("--bot")
    {
        Description = "the built-in player plays, skilled (default) or casual", HelpName = "SKILL", Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Read(r, v => Skill(v), "skilled"),
    };
    private static readonly Option<bool> Offline = new("--offline") { Description = "report no network, to try the offline paths" };
    private static readonly Option<bool> Dev = new("--dev") { Description = "developer mode: the menu shows its developer buttons" };
    private static readonly Option<string?> CatalogueFile = Text("--catalogue", "FILE", "write a labelled contact sheet of every sprite as PNG and exit (no window)");
    /// <summary>
    /// Each pair needs its own --set: "--set a=1 --set b=2" arrives at ReadSets as two tokens,
    /// while a second pair after one --set is not taken as its value.
    /// </summary>
    private static readonly Option<KeyValuePair<string, string>[]> Set = new("--set")
    {
        Description = "store a preference before the start (an int when it reads as one); may be given several times",
        HelpName = "KEY=VALUE", Arity = ArgumentArity.OneOrMore, AllowMultipleArgumentsPerToken = false, CustomParser = ReadSets,
    };

    // simulate
    private static readonly Option<int?> SimLevel = Number("--level", "N", "the level to play (1-70)", Positive);
    private static readonly Option<int[]?> SimLevels = new("--levels")
    {
        Description = "several levels in one process, each from a fresh store: A-B, or a list such as 1-5,8",
        HelpName = "A-B[,C...]", Arity = ArgumentArity.ZeroOrOne, CustomParser = ReadLevels,
    };
    private static readonly Option<BotSkill?> SimBot = new("--bot")
    {
        Description = "how the built-in player plays: skilled (default) or casual", HelpName = "SKILL", Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Read(r, v => Skill(v), "skilled"),
    };
    /// <summary>
    /// Passing null to Read makes a bare --upgrades an error, unlike a bare --bot.
    /// </summary>
    private static readonly Option<UpgradeProfile?> SimUpgrades = new("--upgrades")
    {
        Description = "the kitchen it plays with: default or max", HelpName = "default|max",
        Arity = ArgumentArity.ZeroOrOne, CustomParser = r => Read(r, v => Upgrades(v), null),
    };

    private static readonly Option<bool> SimCampaign = new("--campaign")
    {
        Description = "the whole game from the data folder's progress (a fresh one by default): one JSON line per level played and a summary",
    };
    private static readonly Option<string?> SimReport = Text("--report", "DIR", "with --campaign: also write the lines to DIR/campaign-<bot>.jsonl and draw DIR/campaign.png");

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below every option
    /// BuildSimulate adds, and Root below this. Moved higher, the builders would read fields that
    /// are still null.
    /// </summary>
    private static readonly Command Simulate = BuildSimulate();
    private static readonly RootCommand Root = BuildRoot();

    private static Command BuildSimulate()
    {
        var c = new Command(SimulateCommand.Name, "play levels, or the whole game, headless with the built-in player and print JSON lines");
        c.Options.Add(SimLevel);
        c.Options.Add(SimLevels);
        c.Options.Add(SimBot);
        c.Options.Add(SimUpgrades);
        c.Options.Add(SimCampaign);
        c.Options.Add(SimReport);
        return c;
    }

    private static RootCommand BuildRoot()
    {
        var root = new RootCommand("Stovetide, a restaurant time-management game. STOVETIDE_DATA_DIR overrides the data folder when --data-dir is not given.");
        // A new option has to be added to this list as well as declared, or the parser rejects it
        // as unknown. Only those marked recursive are also accepted after simulate.
        foreach (var o in new Option[] { DataDir, Seed, Verbose, Scene, Level, Screenshot, Open, Frames, Bot, Offline, Dev, CatalogueFile, Set }) root.Options.Add(o);
        root.Subcommands.Add(Simulate);
        // The game itself is the root's own action: no subcommand is needed.
        root.SetAction(_ => 0);
        // Parse never invokes these actions; it only looks at which action the parser picked, to
        // tell a help request from a normal run.
        Simulate.SetAction(_ => 0);
        return root;
    }

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var result = Root.Parse(args);
        // Must come before any value is read: a reader that reported an error returned null or an
        // empty list, which would otherwise look like an option not given. Only the first error is
        // shown.
        if (result.Errors.Count > 0) return Fail(result.Errors[0].Message);
        bool help = result.Action is HelpAction;
        // Compares by reference, which works because Root holds this very Simulate instance.
        if (result.CommandResult.Command == Simulate)
        {
            if (help) return new ParseResult(new LaunchOptions { Help = true, HelpFor = SimulateCommand.Name }, null);
            // Comes before the level checks, since a campaign names no levels, and before the
            // --report check, which therefore only sees runs without --campaign.
            if (result.GetValue(SimCampaign)) return Campaign(result);
            if (result.GetResult(SimReport) != null) return Fail("--report goes with --campaign.");
            // An option not given reads as an empty list rather than none.
            var list = result.GetResult(SimLevels) != null ? result.GetValue(SimLevels) : null;
            // Null stands for neither option and an empty array for both, giving each its own
            // message below. Empty is free to mean that because LevelList yields at least one
            // level or throws. For example, "--level 2 --levels 1-3" falls to the last arm.
            var levels = (result.GetValue(SimLevel), list) switch
            {
                ({ } one, null) => [one],
                (null, { } several) => several,
                (null, null) => null,
                _ => Array.Empty<int>(),
            };
            if (levels == null) return Fail("simulate needs --level N, --levels A-B or --campaign.");
            if (levels.Length == 0) return Fail("simulate takes one --level or --levels.");
            return new ParseResult(null, null, new SimulateCommand.Request(levels, result.GetValue(SimBot) ?? BotSkill.skilled,
                result.GetValue(SimUpgrades) ?? UpgradeProfile.@default, result.GetValue(Seed), result.GetValue(DataDir), result.GetValue(Verbose)));
        }
        // Values that were not given stay null here, so LaunchCheck and the host can tell "not
        // asked for" from a real value such as scene 0.
        return new ParseResult(new LaunchOptions
        {
            DataDir = result.GetValue(DataDir), Seed = result.GetValue(Seed), Verbose = result.GetValue(Verbose),
            Scene = result.GetValue(Scene), Level = result.GetValue(Level), ScreenshotPath = result.GetValue(Screenshot),
            Open = result.GetValue(Open), Frames = result.GetValue(Frames), Bot = result.GetValue(Bot), Offline = result.GetValue(Offline), Dev = result.GetValue(Dev),
            CataloguePath = result.GetValue(CatalogueFile), Help = help,
            Sets = result.GetValue(Set) is { Length: > 0 } sets ? sets : LaunchOptions.NoSets,
        }, null);
    }

    /// <summary>simulate --campaign: the whole game, which no level, level list or kitchen profile goes with.</summary>
    private static ParseResult Campaign(System.CommandLine.ParseResult result)
    {
        // Asks whether each option was given, not what it holds, and names the first offender:
        // "--campaign --levels 1-3" is refused with "takes no --levels".
        foreach (var (given, name) in new[] { (result.GetResult(SimLevel) != null, "--level"), (result.GetResult(SimLevels) != null, "--levels"),
                     (result.GetResult(SimUpgrades) != null, "--upgrades") })
            if (given) return Fail($"simulate --campaign plays the whole game and takes no {name}.");
        // The level list is empty on purpose: SimulateCommand.Run tests Campaign before its loop
        // over the levels, which would otherwise play nothing and return 0.
        return new ParseResult(null, null, new SimulateCommand.Request([], result.GetValue(SimBot) ?? BotSkill.skilled,
            UpgradeProfile.@default, result.GetValue(Seed), result.GetValue(DataDir), result.GetValue(Verbose),
            Campaign: true, ReportDir: result.GetValue(SimReport)));
    }

    /// <summary>The help of the program, or of one of its subcommands.</summary>
    public static string Usage(string? command = null)
    {
        var args = command == null ? new[] { "--help" } : new[] { command, "--help" };
        var output = new StringWriter();
        // Both streams share one writer, so a complaint from the parser would also end up in the
        // returned string instead of on the console.
        Root.Parse(args).Invoke(new InvocationConfiguration { Output = output, Error = output });
        return output.ToString();
    }

    /// <summary>
    /// Trims the message's own full stop before adding one, so texts from the library and from the
    /// readers, with or without it, end alike.
    /// </summary>
    private static ParseResult Fail(string message) => new(null, $"stovetide: {message.TrimEnd('.')}. Try 'stovetide --help'.");

    /// <summary>
    /// ZeroOrOne lets an option without a value past the library's arity check, so ReadText can
    /// report it in this program's wording.
    /// </summary>
    private static Option<string?> Text(string name, string value, string help, bool recursive = false) => new(name)
    {
        Description = help, HelpName = value, Recursive = recursive,
        Arity = ArgumentArity.ZeroOrOne, CustomParser = ReadText,
    };

    /// <summary>
    /// The check receives the option's name as well, so one reader can serve several options and
    /// still name the right one in its message.
    /// </summary>
    private static Option<int?> Number(string name, string value, string help, Func<string, string, int> check, bool recursive = false) => new(name)
    {
        Description = help, HelpName = value, Recursive = recursive, Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => Read(r, v => check(name, v), null),
    };

    /// <summary>The value after an option, through <paramref name="read"/>; a mistake becomes the parse's error.</summary>
    private static T? Read<T>(ArgumentResult r, Func<string, T> read, string? whenBare) where T : struct
    {
        string name = OptionName(r);
        string? token = r.Tokens.Count > 0 ? r.Tokens[0].Value : whenBare;
        if (string.IsNullOrEmpty(token))
        {
            r.AddError($"{name} needs a value: {name} {HelpNameOf(r)}");
            return null;
        }
        // Only FormatException is turned into a parse error, so a new reader must signal a bad
        // value with that type; anything else would escape from Parse.
        try { return read(token); }
        catch (FormatException e)
        {
            r.AddError(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Repeats the check in Read because Read returns a nullable value type and cannot carry a
    /// string; ReadLevels does so for its array.
    /// </summary>
    private static string? ReadText(ArgumentResult r)
    {
        string name = OptionName(r);
        string? token = r.Tokens.Count > 0 ? r.Tokens[0].Value : null;
        if (string.IsNullOrEmpty(token))
        {
            r.AddError($"{name} needs a value: {name} {HelpNameOf(r)}");
            return null;
        }
        return token;
    }

    /// <summary>
    /// Keeps the pairs in the order typed, repeated keys included, as StorePreferences writes them
    /// one by one. The first bad pair discards those before it.
    /// </summary>
    private static KeyValuePair<string, string>[] ReadSets(ArgumentResult r)
    {
        var sets = new List<KeyValuePair<string, string>>();
        foreach (var token in r.Tokens)
        {
            try { sets.Add(Preference(token.Value)); }
            catch (FormatException e)
            {
                r.AddError(e.Message);
                return LaunchOptions.NoSets;
            }
        }
        return sets.ToArray();
    }

    private static string? ReadOpen(ArgumentResult r)
    {
        string? token = ReadText(r);
        // A null token already has its error from ReadText, so the name is checked only when there
        // is one.
        if (token != null && StartPopup.Problem(token) is { } problem) r.AddError($"--open: {problem}.");
        return token;
    }

    private static int[]? ReadLevels(ArgumentResult r)
    {
        string? token = r.Tokens.Count > 0 ? r.Tokens[0].Value : null;
        if (string.IsNullOrEmpty(token))
        {
            r.AddError($"--levels needs a value: --levels {HelpNameOf(r)}");
            return null;
        }
        try { return LevelList(token); }
        catch (FormatException e)
        {
            r.AddError(e.Message);
            return null;
        }
    }

    /// <summary>"3", "1-30", "1-5,8,10-12": levels in the order given.</summary>
    internal static int[] LevelList(string v)
    {
        // Order and repeats are kept: "3,1-3" gives 3, 1, 2, 3.
        var levels = new List<int>();
        foreach (var part in v.Split(',', StringSplitOptions.TrimEntries))
        {
            int dash = part.IndexOf('-', 1);
            if (dash < 0) { levels.Add(Positive("--levels", part)); continue; }
            // Splits at the dash, so "10-12" becomes "10" and "12". Spaces around the dash are
            // refused, since Integer allows none.
            int from = Positive("--levels", part[..dash]), to = Positive("--levels", part[(dash + 1)..]);
            // Equal ends pass: "4-4" is the single level 4.
            if (to < from) throw new FormatException($"--levels range '{part}' runs backwards.");
            for (int l = from; l <= to; l++) levels.Add(l);
        }
        return levels.ToArray();
    }

    private static string OptionName(ArgumentResult r) => (r.Parent as OptionResult)?.Option.Name ?? "the option";
    private static string HelpNameOf(ArgumentResult r) => (r.Parent as OptionResult)?.Option.HelpName ?? "VALUE";

    // The readers: every rule about a value, in one place.

    /// <summary>"KEY=VALUE": the key before the first '=', the value (maybe empty) after it.</summary>
    internal static KeyValuePair<string, string> Preference(string v)
    {
        int eq = v.IndexOf('=');
        // Catches both a missing '=' (-1) and an empty key (0). Only the first '=' splits, so
        // "a=b=c" stores "b=c" under "a".
        if (eq <= 0) throw new FormatException($"--set expects KEY=VALUE, not '{v}'.");
        return new(v[..eq], v[(eq + 1)..]);
    }

    internal static BotSkill Skill(string v) =>
        BotSkills.TryParse(v, out var skill) ? skill : throw new FormatException($"--bot expects skilled or casual, not '{v}'.");

    /// <summary>
    /// The match is case-sensitive: "Max" is refused.
    /// </summary>
    internal static UpgradeProfile Upgrades(string v) => v switch
    {
        "default" => UpgradeProfile.@default,
        "max" => UpgradeProfile.max,
        _ => throw new FormatException($"--upgrades expects default or max, not '{v}'."),
    };

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the system's culture. "1,000", "1.0"
    /// and a number too large for an int all get the same message.
    /// </summary>
    internal static int Integer(string name, string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{name} expects a whole number, not '{v}'.");

    /// <summary>
    /// Text that is no number fails inside Integer with its own message; this one is for negative
    /// numbers, so "-1" is refused and "0" passes.
    /// </summary>
    internal static int NonNegative(string name, string v) =>
        Integer(name, v) is var n and >= 0 ? n : throw new FormatException($"{name} expects a number of 0 or more, not '{v}'.");

    /// <summary>
    /// Differs from NonNegative at zero: "0" is refused, "1" is the smallest value let through.
    /// </summary>
    internal static int Positive(string name, string v) =>
        Integer(name, v) is var n and > 0 ? n : throw new FormatException($"{name} expects a number of 1 or more, not '{v}'.");
}
