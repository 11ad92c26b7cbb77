using System.Text.Json;

namespace Stovetide.Desktop.Report;

/// <summary>One level played, as the campaign runner writes it.</summary>
internal sealed record LevelLine(
    int Level, int Attempt, string? Result, int Stars, long CoinsBefore, long CoinsAfter, long GemsBefore, long GemsAfter,
    string[]? Upgrades, string[]? Boosts, int Hearts, double PlayMinutes, double WaitMinutes)
{
    public bool Won => Result == "won";
}

/// <summary>The closing line of a campaign run.</summary>
internal sealed record SummaryLine(
    bool Summary, string? Bot, long? Seed, int LevelsFinished, int Attempts, double PlayMinutes, double WaitMinutes,
    long CoinsEarned, long CoinsSpent, long GemsEarned, long GemsSpent, int? FirstHardLevel, bool Finished,
    string? StopReason, double RealSeconds);

/// <summary>A campaign log read line by line: level lines and the summary, with the lines that could not be read counted.</summary>
internal sealed class CampaignLines
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web);

    public List<LevelLine> Levels { get; } = [];
    public SummaryLine? Summary { get; private set; }
    public int Unreadable { get; private set; }

    public static CampaignLines Read(string path)
    {
        var lines = new CampaignLines();
        foreach (var line in File.ReadLines(path)) lines.Add(line);
        return lines;
    }

    public void Add(string line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Unreadable++; return; }
            if (root.TryGetProperty("summary", out var flag) && flag.ValueKind == JsonValueKind.True)
                // A run that was stopped and started again writes a summary each time; the last one is the run's.
                Summary = root.Deserialize<SummaryLine>(Options);
            else if (root.Deserialize<LevelLine>(Options) is { } level && Plausible(level))
                Levels.Add(level);
            else
                Unreadable++;
        }
        catch (JsonException)
        {
            Unreadable++;
        }
    }

    // A line that parses but names no level or no result would put a false bar on the chart.
    private static bool Plausible(LevelLine l) =>
        l.Level >= 1 && l.Result is "won" or "lost" && l.Stars is >= 0 and <= 3 && l.WaitMinutes >= 0 && l.PlayMinutes >= 0;
}
