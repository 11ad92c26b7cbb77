namespace Stovetide.Desktop.Report;

/// <summary>How one level went over all its attempts: the last attempt's result, the coins held after it, the hearts waited for.</summary>
internal readonly record struct LevelOutcome(int Level, int Attempts, bool Won, int Stars, long CoinsAfter, double PlayMinutes, double WaitMinutes);

/// <summary>One bot's campaign, folded by level, with the totals the title shows.</summary>
internal sealed class BotRun
{
    public string Name { get; }
    public IReadOnlyList<LevelOutcome> Levels { get; }
    public SummaryLine? Summary { get; }
    public int Unreadable { get; }

    public BotRun(string name, CampaignLines lines)
    {
        Name = name;
        Summary = lines.Summary;
        Unreadable = lines.Unreadable;
        Levels = lines.Levels
            .GroupBy(l => l.Level)
            .Select(g =>
            {
                var last = g.Last();
                return new LevelOutcome(g.Key, g.Count(), last.Won, last.Won ? last.Stars : 0, last.CoinsAfter,
                    g.Sum(l => l.PlayMinutes), g.Sum(l => l.WaitMinutes));
            })
            .OrderBy(o => o.Level)
            .ToList();
    }

    public static BotRun FromFile(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path)["campaign-".Length..];
        return new BotRun(name.Length > 0 ? name : "unnamed", CampaignLines.Read(path));
    }

    // Without a summary (a run cut short) the totals come from the level lines themselves.
    public int LevelsFinished => Summary?.LevelsFinished ?? Levels.Count(l => l.Won);
    public int Attempts => Summary?.Attempts ?? Levels.Sum(l => l.Attempts);
    public double PlayMinutes => Summary?.PlayMinutes ?? Levels.Sum(l => l.PlayMinutes);
    public double WaitMinutes => Summary?.WaitMinutes ?? Levels.Sum(l => l.WaitMinutes);

    /// <summary>The waiting share of all simulated time, 0 to 1.</summary>
    public double WaitShare => PlayMinutes + WaitMinutes > 0 ? WaitMinutes / (PlayMinutes + WaitMinutes) : 0;

    /// <summary>Skilled first, casual second, any other bot after them by name.</summary>
    public static int Order(string name) => name switch { "skilled" => 0, "casual" => 1, _ => 2 };
}
