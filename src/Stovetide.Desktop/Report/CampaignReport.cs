using SkiaSharp;

namespace Stovetide.Desktop.Report;

/// <summary>
/// The campaign's picture: every bot's log in a folder (campaign-NAME.jsonl) drawn as a panel of its own, side by
/// side, into campaign.png in the same folder.
/// </summary>
public static class CampaignReport
{
    public const string FileName = "campaign.png";
    private const string LogPattern = "campaign-*.jsonl";

    /// <summary>Reads the campaign logs in <paramref name="dir"/>, writes DIR/campaign.png and returns its path.</summary>
    public static string Render(string dir)
    {
        var runs = ReadRuns(dir);
        var size = ChartLayout.PageSize(runs.Count);
        string path = Path.Combine(dir, FileName);

        using var typeface = ReportFont.Load();
        using var painter = new ReportPainter(typeface);
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Could not make a {size.Width}×{size.Height} picture.");
        var canvas = surface.Canvas;
        ReportPainter.PaintPage(canvas, size);
        for (int i = 0; i < runs.Count; i++) painter.PaintPanel(canvas, new ChartLayout(i, runs[i]), runs[i]);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Written beside and moved over, so a reader never sees half a picture.
        string part = path + ".part";
        using (var stream = File.Create(part)) png.SaveTo(stream);
        File.Move(part, path, overwrite: true);
        return path;
    }

    /// <summary>Every bot's log in <paramref name="dir"/>, in panel order: skilled, casual, then the others by name.</summary>
    internal static List<BotRun> ReadRuns(string dir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dir);
        if (!Directory.Exists(dir)) throw new DirectoryNotFoundException($"The report folder {dir} does not exist.");
        var files = Directory.GetFiles(dir, LogPattern);
        if (files.Length == 0)
            throw new FileNotFoundException($"No campaign logs ({LogPattern}) in {dir}: run simulate --campaign --report {dir} first.");
        return files.Select(BotRun.FromFile)
            .OrderBy(r => BotRun.Order(r.Name)).ThenBy(r => r.Name, StringComparer.Ordinal)
            .ToList();
    }
}
