/*
 * Tests how campaign logs become a picture, from single JSON lines up to pixels in the finished
 * PNG. The helpers at the bottom build synthetic level lines and write them as campaign-BOT.jsonl
 * into a temporary folder that each test gets fresh. The tests then read the folder with
 * CampaignReport.ReadRuns, feed lines straight to CampaignLines, or call CampaignReport.Render and
 * decode the result. Pixel positions come from ChartLayout, so the checks follow the drawing when
 * the layout moves.
 */
using System.Text.Json;
using SkiaSharp;
using Stovetide.Desktop.Report;

namespace Stovetide.Desktop.Tests;

/// <summary>The campaign picture: panels per bot in order, lines folded by level, bad lines counted, a folder without logs refused.</summary>
public sealed class CampaignReportTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("stovetide-report-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_second_bot_adds_its_panel_beside_the_first_with_skilled_on_the_left()
    {
        // Skilled wins level 1 with three stars, casual with one: the top star of level 1 tells the panels apart.
        WriteLog("skilled", Campaign(12, stars: 3), summary: true);
        string path = CampaignReport.Render(_dir);
        Assert.Equal(Path.Combine(_dir, "campaign.png"), path);
        using (var one = SKBitmap.Decode(path))
            Assert.Equal(ChartLayout.PageSize(1), new SKSizeI(one.Width, one.Height));

        // The extra line is JSON cut off in the middle. It must cost casual one unreadable line
        // without stopping its panel from being drawn.
        WriteLog("casual", Campaign(12, stars: 1), summary: true, extra: "{\"level\":13,\"result\":");
        var runs = CampaignReport.ReadRuns(_dir);
        using var two = SKBitmap.Decode(CampaignReport.Render(_dir));
        Assert.Equal(ChartLayout.PageSize(2), new SKSizeI(two.Width, two.Height));
        Assert.True(two.Width > ChartLayout.PageSize(1).Width);

        // A layout takes the panel's place and its run, so the index here has to match the order
        // of ReadRuns: skilled at 0, casual at 1.
        var left = new ChartLayout(0, runs[0]);
        var right = new ChartLayout(1, runs[1]);
        // Cream cards on the peach page, one per bot.
        Assert.NotEqual(two.GetPixel(4, 450), two.GetPixel((int)left.Panel.Left + 40, (int)left.Panel.Top + 180));
        Assert.Equal(two.GetPixel((int)left.Panel.Left + 40, (int)left.Panel.Top + 180), two.GetPixel((int)right.Panel.Left + 40, (int)right.Panel.Top + 180));
        // The second argument counts stars from zero, so 2 is the third star. Skilled won level 1
        // with three stars and casual with one, which would make these checks fail if the panels
        // were swapped.
        Assert.True(IsGold(At(two, left.StarCentre(1, 2))), "skilled's third star of level 1 is gold");
        Assert.False(IsGold(At(two, right.StarCentre(1, 2))), "casual's third star of level 1 is not earned");
        Assert.True(IsGold(At(two, right.StarCentre(1, 0))), "casual's first star of level 1 is gold");
        // Counted per run: nothing bad in skilled's log, the one truncated line in casual's.
        Assert.Equal([0, 1], runs.Select(r => r.Unreadable));
    }

    [Fact]
    public void Panels_go_skilled_then_casual_then_the_others_by_name()
    {
        // Written in an order that is neither the expected one nor alphabetical, so the result can
        // only come from sorting.
        foreach (var bot in new[] { "zeta", "casual", "alpha", "skilled" }) WriteLog(bot, Campaign(2, stars: 2), summary: false);
        Assert.Equal(["skilled", "casual", "alpha", "zeta"], CampaignReport.ReadRuns(_dir).Select(r => r.Name));
    }

    [Fact]
    public void Attempts_of_a_level_fold_into_its_last_try_and_totals_come_from_the_levels_without_a_summary()
    {
        WriteLog("casual", [
            Level(1, 1, "won", 3, coinsAfter: 100),
            Level(2, 1, "lost", 0, coinsAfter: 110, wait: 0),
            Level(2, 2, "lost", 0, coinsAfter: 120, wait: 30),
            Level(2, 3, "won", 2, coinsAfter: 250, wait: 15),
            Level(3, 1, "lost", 0, coinsAfter: 260),
        ], summary: false);
        var run = Assert.Single(CampaignReport.ReadRuns(_dir));
        // Result, stars and coins come from the last try, while minutes add up over all tries.
        // Level 2 has three tries of 2 minutes, giving 6 played, and waits of 0, 30 and 15, giving
        // 45; its coins are the 250 of the third try.
        Assert.Equal(
            [new LevelOutcome(1, 1, true, 3, 100, 2, 0), new LevelOutcome(2, 3, true, 2, 250, 6, 45), new LevelOutcome(3, 1, false, 0, 260, 2, 0)],
            run.Levels);
        Assert.Null(run.Summary);
        // With no summary line the totals are derived from the levels: two of three won, 1 + 3 + 1
        // = 5 attempts, 2 + 6 + 2 = 10 minutes played and 45 waited.
        Assert.Equal((2, 5, 10.0, 45.0), (run.LevelsFinished, run.Attempts, run.PlayMinutes, run.WaitMinutes));
        Assert.True(File.Exists(CampaignReport.Render(_dir)));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"level\":4,\"attempt\":1,\"result\":\"won\",\"stars\":2")]
    [InlineData("{\"attempt\":1,\"result\":\"won\",\"stars\":2}")]
    [InlineData("{\"level\":4,\"attempt\":1,\"result\":\"tied\",\"stars\":2}")]
    [InlineData("{\"level\":4,\"attempt\":1,\"result\":\"won\",\"stars\":7}")]
    [InlineData("{\"level\":\"four\",\"attempt\":1,\"result\":\"won\",\"stars\":2}")]
    [InlineData("{\"summary\":true,\"levelsFinished\":\"many\"}")]
    public void A_bad_line_is_skipped_and_counted_and_the_good_ones_around_it_still_read(string bad)
    {
        // Of the four lines added, only the bad one may count as unreadable: the blank line is
        // passed over silently, and the unknown "mood" property does not spoil the last line.
        var lines = new CampaignLines();
        lines.Add(Level(1, 1, "won", 3, coinsAfter: 90));
        lines.Add(bad);
        lines.Add("   ");
        lines.Add(Level(2, 1, "won", 1, coinsAfter: 140).Replace("{", "{\"mood\":\"sunny\","));
        Assert.Equal(1, lines.Unreadable);
        Assert.Equal([1, 2], lines.Levels.Select(l => l.Level));
    }

    [Fact]
    public void A_folder_without_logs_or_no_folder_at_all_is_refused_plainly()
    {
        // The content is a valid level line; only the file name fails to match the pattern, so the
        // folder still counts as having no logs.
        File.WriteAllText(Path.Combine(_dir, "notes.jsonl"), Level(1, 1, "won", 3, 10));
        var none = Assert.Throws<FileNotFoundException>(() => CampaignReport.Render(_dir));
        Assert.Contains("campaign-*.jsonl", none.Message);
        Assert.Contains(_dir, none.Message);
        var missing = Path.Combine(_dir, "gone");
        Assert.Contains(missing, Assert.Throws<DirectoryNotFoundException>(() => CampaignReport.Render(missing)).Message);
        // A refused render must not leave a picture behind.
        Assert.False(File.Exists(Path.Combine(_dir, "campaign.png")));
    }

    [Fact]
    public void The_picture_is_lettered_in_the_games_font()
    {
        using var typeface = ReportFont.Load();
        Assert.Equal("Comfortaa", typeface.FamilyName);
    }

    private static SKColor At(SKBitmap bitmap, SKPoint p) => bitmap.GetPixel((int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    /// <summary>
    /// Bounds instead of one exact colour, so that small differences in the drawn shade do not fail
    /// the test. Green has an upper limit as well, which keeps pale yellow and cream out.
    /// </summary>
    private static bool IsGold(SKColor c) => c.Red > 220 && c.Green is > 160 and < 210 && c.Blue < 90;

    /// <summary>
    /// Yields one won line per level, with a lost try before it on every fourth level. Coins run on
    /// through both kinds of line: 85, 175 and 270 after levels 1 to 3, then 280 after the loss on
    /// level 4 and 380 after its win. Only level 1 uses the given stars; the others get 2.
    /// </summary>
    private static IEnumerable<string> Campaign(int levels, int stars)
    {
        long coins = 0;
        for (int level = 1; level <= levels; level++)
        {
            if (level % 4 == 0) yield return Level(level, 1, "lost", 0, coins += 10, wait: 30);
            yield return Level(level, level % 4 == 0 ? 2 : 1, "won", level == 1 ? stars : 2, coins += 80 + level * 5);
        }
    }

    private static string Level(int level, int attempt, string result, int stars, long coinsAfter, double wait = 0) =>
        JsonSerializer.Serialize(new
        {
            level, attempt, result, stars, coinsBefore = 0, coinsAfter, gemsBefore = 0, gemsAfter = 0,
            upgrades = Array.Empty<string>(), boosts = Array.Empty<string>(), hearts = 5, playMinutes = 2.0, waitMinutes = wait,
        });

    private void WriteLog(string bot, IEnumerable<string> levels, bool summary, string? extra = null)
    {
        var lines = levels.ToList();
        // Goes in after the first level line, so good lines stand on both sides of it. The log
        // needs at least one level for this index to exist.
        if (extra != null) lines.Insert(1, extra);
        // Attempts and minutes agree with Campaign(12): twelve wins and three losses make 15
        // tries, at 2 minutes each 30 played, and three waits of 30 make 90.
        if (summary)
            lines.Add(JsonSerializer.Serialize(new
            {
                summary = true, bot, seed = 1, levelsFinished = 12, attempts = 15, playMinutes = 30.0, waitMinutes = 90.0, coinsEarned = 1500,
                coinsSpent = 900, gemsEarned = 1, gemsSpent = 0, firstHardLevel = (int?)null, finished = false, stopReason = "out of time", realSeconds = 0.4,
            }));
        File.WriteAllLines(Path.Combine(_dir, $"campaign-{bot}.jsonl"), lines);
    }
}
