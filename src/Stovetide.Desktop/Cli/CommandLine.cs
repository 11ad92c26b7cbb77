using System.Globalization;
using System.Text;
using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>The result of reading the command line: options to run with, or a message for the user.</summary>
internal readonly record struct ParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Options != null;
}

/// <summary>
/// Reads the command line. Each option is one row of <see cref="Options"/> (name, value placeholder, help, how it applies),
/// so a new option is one more row; a command word (such as a headless mode) gets its own table beside this one.
/// Both "--name value" and "--name=value" are accepted.
/// </summary>
internal static class CommandLine
{
    public const int UsageError = 2;

    /// <param name="Default">The value taken when the option is given without one; null when a value is required.</param>
    private sealed record Option(string Name, string? Value, string Help, Func<LaunchOptions, string, LaunchOptions> Apply, string? Default = null);

    private static readonly Option[] Options =
    [
        new("--data-dir", "DIR", "where preferences, caches and logs live (default: the user's data folder)",
            static (o, v) => o with { DataDir = v }),
        new("--scene", "N", "start in the scene with build index N",
            static (o, v) => o with { Scene = NonNegative("--scene", v) }),
        new("--level", "N", "start straight in level N's gameplay scene",
            static (o, v) => o with { Level = Integer("--level", v) }),
        new("--seed", "N", "fix the random generator's seed",
            static (o, v) => o with { Seed = Integer("--seed", v) }),
        new("--screenshot", "FILE", "after the frames of --frames (default 1), save the window as PNG and exit",
            static (o, v) => o with { ScreenshotPath = v }),
        new("--frames", "N", "run N frames, then exit (or take the screenshot)",
            static (o, v) => o with { Frames = Positive("--frames", v) }),
        new("--bot", "SKILL", "the built-in player plays, skilled (default) or casual",
            static (o, v) => o with { Bot = Skill(v) }, Default: "skilled"),
        new("--offline", null, "report no network, to try the offline paths",
            static (o, _) => o with { Offline = true }),
        new("--dev", null, "developer mode: the menu shows its developer buttons",
            static (o, _) => o with { Dev = true }),
        new("--catalogue", "FILE", "write a labelled contact sheet of every sprite as PNG and exit (no window)",
            static (o, v) => o with { CataloguePath = v }),
        new("--help", null, "show this help",
            static (o, _) => o with { Help = true }),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "-h" or "-?") arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument '{arg}'.");

            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            var option = Array.Find(Options, o => o.Name == name);
            if (option == null) return Fail($"unknown option '{name}'.");

            string value;
            if (option.Value == null)
            {
                if (inline != null) return Fail($"{name} takes no value.");
                value = "";
            }
            else if (inline != null) value = inline;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else if (option.Default != null) value = option.Default;
            else return Fail($"{name} needs a value: {name} {option.Value}.");
            if (option.Value != null && value.Length == 0) return Fail($"{name} needs a value: {name} {option.Value}.");

            try { options = option.Apply(options, value); }
            catch (FormatException e) { return Fail(e.Message); }
        }
        return new ParseResult(options, null);
    }

    public static string Usage()
    {
        var text = new StringBuilder();
        text.AppendLine("Stovetide, a restaurant time-management game.");
        text.AppendLine();
        text.AppendLine("usage: stovetide [options]");
        text.AppendLine();
        text.AppendLine("options:");
        int width = Options.Max(o => Label(o).Length) + 2;
        foreach (var o in Options) text.Append("  ").Append(Label(o).PadRight(width)).AppendLine(o.Help);
        text.AppendLine();
        text.AppendLine(SimulateCommand.Usage);
        text.AppendLine();
        text.AppendLine("STOVETIDE_DATA_DIR overrides the data folder when --data-dir is not given.");
        return text.ToString();
    }

    private static string Label(Option o) => o.Value == null ? o.Name : $"{o.Name} {o.Value}";

    private static ParseResult Fail(string message) => new(null, $"stovetide: {message} Try 'stovetide --help'.");

    internal static BotSkill Skill(string v) =>
        BotSkills.TryParse(v, out var skill) ? skill : throw new FormatException($"--bot expects skilled or casual, not '{v}'.");

    internal static int Integer(string name, string v) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{name} expects a whole number, not '{v}'.");

    private static int NonNegative(string name, string v) =>
        Integer(name, v) is var n and >= 0 ? n : throw new FormatException($"{name} expects a number of 0 or more, not '{v}'.");

    internal static int Positive(string name, string v) =>
        Integer(name, v) is var n and > 0 ? n : throw new FormatException($"{name} expects a number of 1 or more, not '{v}'.");
}
