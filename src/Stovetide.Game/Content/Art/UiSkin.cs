/*
 * Paints rounded interface panels directly on a Skia canvas and keeps each one for later requests.
 * ButtonFace only chooses a corner radius and passes on to Panel, which looks in Cache first and
 * paints on a miss. Requests with the same key share one Sprite, so a change made to it shows
 * wherever it is used.
 */
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Painted panels and buttons in the house style, cached by size and colour.</summary>
public static class UiSkin
{
    private static readonly Dictionary<(int w, int h, Color fill, float radius), Sprite> Cache = new();

    private static SKColor Sk(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>A rounded panel with the dark outline, a lighter top band and a soft lower shade.</summary>
    public static Sprite Panel(float width, float height, Color fill, float radius = 40f)
    {
        // Sizes are cut to whole units: widths 100.2 and 100.9 share an entry and get whichever
        // was painted first.
        var key = ((int)width, (int)height, fill, radius);
        if (Cache.TryGetValue(key, out var s)) return s;
        s = SpritePainter.Paint($"panel{(int)width}x{(int)height}", width, height, c =>
        {
            const float stroke = 6f;
            var rect = new SKRect(stroke, stroke, width - stroke, height - stroke);
            using var shadow = new SKPaint { IsAntialias = true, Color = Sk(Palette.Outline.WithAlpha(0.25f)) };
            c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom + 4), radius, radius, shadow);
            using var body = new SKPaint { IsAntialias = true, Color = Sk(fill) };
            c.DrawRoundRect(rect, radius, radius, body);
            using var light = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
            c.Save();
            // The clip ends the light band in a straight edge at 42% of the height; without the
            // restore it would also cut off everything drawn later.
            c.ClipRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + rect.Height * 0.42f));
            c.DrawRoundRect(new SKRect(rect.Left + stroke, rect.Top + stroke, rect.Right - stroke, rect.Bottom), radius - stroke, radius - stroke, light);
            c.Restore();
            using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 40) };
            c.Save();
            c.ClipRect(new SKRect(rect.Left, rect.Bottom - rect.Height * 0.18f, rect.Right, rect.Bottom));
            c.DrawRoundRect(rect, radius, radius, shade);
            c.Restore();
            // Drawn last to cover the edges of the fill, light and shade.
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = stroke, Color = Sk(Palette.Outline) };
            c.DrawRoundRect(rect, radius, radius, edge);
        });
        Cache[key] = s;
        return s;
    }

    /// <summary>A pill-shaped button face.</summary>
    public static Sprite ButtonFace(float width, float height, Color fill) => Panel(width, height, fill, Math.Min(height * 0.45f, 60f));
}
