/*
 * Arranges the catalogue's sprites in titled sections and paints them into one image file. Write
 * works in two passes: the first places headings and sprites row by row and so finds the total
 * height, which the surface needs at creation; the second draws each placed item. Sections takes
 * the named sprites from CatalogueSlots and splits them by name prefix, Ladder brings the levels
 * of one slot together, and Single decides how many grid cells a sprite gets.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One PNG with every sprite of the catalogue on a labelled grid, drawn at the size a 1024 × 768 window shows it
/// (half a pixel per canvas unit) and shrunk only where a picture would not fit its cell. The upgrade levels of a
/// slot stand side by side so that their ladder can be judged at a glance. Needs no window and no running game.
/// </summary>
public static partial class ContactSheet
{
    /// <summary>
    /// Upper limit of the drawing scale; Write takes the smaller of this and the scale that fits
    /// the cell, so small sprites are not enlarged to fill it.
    /// </summary>
    private const float WindowScale = 0.5f;
    /// <summary>
    /// Sheet pixels. One grid row is 190 + 30 = 220 high, and twelve columns with padding make the
    /// sheet 2552 wide. Columns must stay at least as large as the widest span Single gives, which
    /// is 6.
    /// </summary>
    private const int Columns = 12, CellW = 210, CellH = 190, LabelH = 30, Pad = 16, HeaderH = 56;

    /// <summary>
    /// Span counts grid columns and Rows counts grid rows.
    /// </summary>
    private sealed record Entry(string Label, Sprite Sprite, int Span, int Rows);

    /// <summary>Writes the sheet to <paramref name="path"/>; returns the number of sprites on it.</summary>
    public static int Write(string path)
    {
        var sections = Sections(ArtCatalogue.Painted);
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var labelFont = new SKFont(typeface, 13f);
        using var headFont = new SKFont(typeface, 30f);

        // Each item is either a heading, with head set and e null, or a sprite, the other way
        // round; the drawing pass tells them apart by head.
        var layout = new List<(Entry? e, string? head, int x, int y)>();
        int y = Pad, width = Pad * 2 + Columns * CellW;
        foreach (var (title, entries) in sections)
        {
            layout.Add((null, title, Pad, y));
            y += HeaderH;
            int col = 0, rows = 1;
            foreach (var e in entries)
            {
                // Wraps before a sprite that would cross the right edge: at column 11 a span of 2
                // gives 13 > 12. The step down uses the tallest entry of the finished row, so a
                // three-row picture pushes the next row 660 pixels down.
                if (col + e.Span > Columns) { col = 0; y += rows * (CellH + LabelH); rows = 1; }
                layout.Add((e, null, Pad + col * CellW, y));
                col += e.Span;
                rows = Math.Max(rows, e.Rows);
            }
            y += rows * (CellH + LabelH) + Pad;
        }
        int height = y + Pad;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xEE, 0xE8, 0xDC));
        using var text = new SKPaint { IsAntialias = true, Color = ArtPalette.Charcoal };
        using var cell = new SKPaint { Color = new SKColor(0xF8, 0xF4, 0xEC) };
        using var check = new SKPaint { Color = new SKColor(0xE6, 0xDF, 0xD2) };
        using var img = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        int count = 0;
        foreach (var (e, head, x, top) in layout)
        {
            if (head != null)
            {
                c.DrawText(head, x, top + 38, SKTextAlign.Left, headFont, text);
                continue;
            }
            // The frame covers all the cells of the entry but leaves one label strip at the
            // bottom. A single cell gives 204 × 184.
            var rect = SKRect.Create(x + 3, top + 3, e!.Span * CellW - 6, e.Rows * (CellH + LabelH) - LabelH - 6);
            c.DrawRect(rect, cell);
            c.Save();
            c.ClipRect(rect);
            // Odd rows start 16 pixels further right, which makes a checkerboard that shows
            // through transparent parts; the clip trims squares that run past the frame.
            for (float cy = rect.Top; cy < rect.Bottom; cy += 16)
                for (float cx = rect.Left + ((int)((cy - rect.Top) / 16) % 2) * 16; cx < rect.Right; cx += 32)
                    c.DrawRect(cx, cy, 16, 16, check);
            c.Restore();

            var s = e.Sprite;
            // A sprite 420 wide and 300 high in one cell gets min(0.5, 196/420, 176/300) = 0.467,
            // and its label then ends in "(×0.93)".
            float scale = Math.Min(WindowScale, Math.Min((rect.Width - 8) / s.NativeSize.X, (rect.Height - 8) / s.NativeSize.Y));
            float w = s.NativeSize.X * scale, h = s.NativeSize.Y * scale;
            // The pixels are read as unpremultiplied RGBA. The target size comes from NativeSize,
            // so the pixel resolution of a sprite does not change how large it appears.
            using var image = SKImage.FromPixelCopy(new SKImageInfo(s.PixelWidth, s.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul), s.Pixels);
            c.DrawImage(image, SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h), sampling, img);
            string label = scale < WindowScale - 1e-3f ? $"{e.Label} (×{scale / WindowScale:0.##})" : e.Label;
            // Long labels get a smaller font: text 400 wide in a 204 cell is set at half size. The
            // inner Max keeps a label of zero width from dividing by zero.
            float fit = Math.Min(1f, (rect.Width - 4) / Math.Max(1f, labelFont.MeasureText(label)));
            using (var small = new SKFont(typeface, labelFont.Size * fit))
                c.DrawText(label, rect.MidX, rect.Bottom + 17, SKTextAlign.Center, small, text);
            count++;
        }

        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first so that a bare file name also yields a directory.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using (var file = File.Create(path)) data.SaveTo(file);
        return count;
    }

    /// <summary>The catalogue's sprites in titled groups, each upgrade ladder in adjacent cells.</summary>
    private static List<(string title, List<Entry> entries)> Sections(DataResources data)
    {
        var all = CatalogueSlots.Sprites(data).ToList();
        var sections = new List<(string, List<Entry>)>
        {
            ("Burger bar — each slot at upgrade levels 1, 2, 3", Ladder(all, "Mode1")),
            ("Grill — each slot at upgrade levels 1, 2, 3", Ladder(all, "Mode2")),
            ("Customers", all.Where(a => a.name.StartsWith("customers", StringComparison.Ordinal)).Select(Single).ToList()),
            ("Rooms, interface, map and effects", all.Where(a => !LevelPath().IsMatch(a.name) && !a.name.StartsWith("customers", StringComparison.Ordinal)).Select(Single).ToList()),
        };
        return sections;
    }

    /// <summary>
    /// Limits are exclusive: a width of 420 stays in one column, 421 takes two and 1001 takes six.
    /// </summary>
    private static Entry Single((string name, Sprite sprite) a)
    {
        var size = a.sprite.NativeSize;
        int span = size.X > 1000 ? 6 : size.X > 420 ? 2 : 1;
        int rows = size.Y > 1000 ? 3 : 1;
        return new(a.name, a.sprite, span, rows);
    }

    /// <summary>
    /// Cutting the level prefix turns "Mode1[0].fried.food" and "Mode1[2].fried.food" into the same
    /// key, so they form one group. Groups keep the order in which their first member appears in
    /// the catalogue, and names within a group sort by level.
    /// </summary>
    private static List<Entry> Ladder(List<(string name, Sprite sprite)> all, string list)
    {
        var mine = all.Where(a => a.name.StartsWith(list + "[", StringComparison.Ordinal)).ToList();
        return mine
            .Select((a, i) => (a, i, slot: LevelPath().Replace(a.name, "")))
            .GroupBy(t => t.slot)
            .OrderBy(g => g.Min(t => t.i))
            .SelectMany(g => g.OrderBy(t => t.a.name, StringComparer.Ordinal).Select(t => Single(t.a)))
            .ToList();
    }

    /// <summary>
    /// Matches a single digit, for which text order and number order agree. Sections also uses it
    /// to keep the ladder slots out of the last group.
    /// </summary>
    [GeneratedRegex(@"^Mode[12]\[\d\]")]
    private static partial Regex LevelPath();
}
