using Stovetide.Game;

namespace Stovetide.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The one empty list of preferences, so options without any compare equal.</summary>
    public static readonly KeyValuePair<string, string>[] NoSets = [];

    public string? DataDir { get; init; }
    /// <summary>Build index of the scene to start in; the start-up scene when null.</summary>
    public int? Scene { get; init; }
    /// <summary>Level to start in, straight in its gameplay scene; overrides <see cref="Scene"/>.</summary>
    public int? Level { get; init; }
    public int? Seed { get; init; }
    /// <summary>Where to save the window as PNG after <see cref="Frames"/> frames.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>A screen to open as its button would, as soon as the scene has it (one of <see cref="StartPopup.Names"/>).</summary>
    public string? Open { get; init; }
    /// <summary>Frames to run before saving the screenshot (or, without one, before quitting).</summary>
    public int? Frames { get; init; }
    /// <summary>The built-in player plays in the window.</summary>
    public BotSkill? Bot { get; init; }
    public bool Offline { get; init; }
    public bool Dev { get; init; }
    public bool Help { get; init; }
    /// <summary>The subcommand whose help was asked for; null for the program's.</summary>
    public string? HelpFor { get; init; }
    /// <summary>Info lines on the console too.</summary>
    public bool Verbose { get; init; }
    /// <summary>Write the art catalogue's contact sheet here and exit, without a window.</summary>
    public string? CataloguePath { get; init; }
    /// <summary>Preferences stored before the start, in the order given.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Sets { get; init; } = NoSets;
}
