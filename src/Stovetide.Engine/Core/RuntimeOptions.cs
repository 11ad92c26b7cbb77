namespace Stovetide.Engine;

/// <summary>How a runtime is set up: where data lives, the seed, whether the network is reported missing.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Folder for preferences, caches and logs; null picks the user's data folder.</summary>
    public string? DataDir { get; init; }
    /// <summary>Folder holding the shipped text resources ("Data/GamePlay" → ContentRoot/Data/GamePlay.json).</summary>
    public string? ContentRoot { get; init; }
    public int? Seed { get; init; }
    public bool Offline { get; init; }
    /// <summary>Developer mode (--dev): the game may offer tools for trying things out, such as unlocking everything.</summary>
    public bool DevMode { get; init; }
    public string Version { get; init; } = "1.0.0";
    /// <summary>Write the log to a file in the data folder as well as the console.</summary>
    public bool LogToFile { get; init; }
    public bool LogToConsole { get; init; } = true;
    /// <summary>
    /// The data folder is deleted when the run ends (a headless simulation's own folder): the preferences are kept in
    /// memory and never written.
    /// </summary>
    public bool ThrowawayData { get; init; }
}
