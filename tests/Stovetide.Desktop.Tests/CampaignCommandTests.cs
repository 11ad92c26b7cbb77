/*
 * Runs the report step of a campaign against a temporary folder that already holds logs for two
 * bots. It checks that only the log of the bot just played is rewritten, that the other stays as
 * it was, and that a non-empty picture appears beside them.
 */
using Stovetide.Desktop.Cli;
using Stovetide.Game;

namespace Stovetide.Desktop.Tests;

/// <summary>simulate --campaign --report: each bot's lines in a file of their own, and the picture of all of them.</summary>
public sealed class CampaignCommandTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("stovetide-campaign-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static string[] Lines(string bot, int stars) =>
    [
        new CampaignLine(1, 1, "won", stars, 0, 40, 3, 3, [], [], 3, 1.2, 0).ToJsonLine(),
        new CampaignSummary(true, bot, 1, 1, 1, 1.2, 0, 40, 0, 0, 0, null, false, "stopped", 0.5).ToJsonLine(),
    ];

    [Fact]
    public void A_run_replaces_its_own_bots_file_keeps_the_other_bots_and_draws_both()
    {
        string casual = Path.Combine(_dir, "campaign-casual.jsonl"), skilled = Path.Combine(_dir, "campaign-skilled.jsonl");
        File.WriteAllLines(casual, Lines("casual", 1));
        // Two runs go in, four lines in all, while the fresh run has two; appending, or
        // overwriting only the start, would fail the exact comparison below.
        File.WriteAllLines(skilled, [.. Lines("skilled", 2), .. Lines("skilled", 2)]);

        var fresh = Lines("skilled", 3);
        Assert.Equal(0, CampaignCommand.WriteReport(_dir, BotSkill.skilled, [.. fresh]));

        Assert.Equal(fresh, File.ReadAllLines(skilled));
        Assert.Equal(Lines("casual", 1), File.ReadAllLines(casual));
        Assert.True(new FileInfo(Path.Combine(_dir, "campaign.png")).Length > 0);
    }
}
