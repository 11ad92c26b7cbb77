/*
 * Paints the start-up, menu and loading pictures straight onto Skia canvases. Each public method
 * gives Cached a name, a size and a drawing routine, and gets a sprite back. The routines share
 * small helpers: Sk converts engine colours, Fill and Stroke make paints, RoundRect and Circle
 * make paths, and Shaded gives a shape its fill, light, shade and outline. Paints and paths from
 * the helpers belong to the caller, who disposes them. Within a picture, later shapes cover
 * earlier ones.
 */
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Pictures of the start-up, menu and loading screens, painted once per process in the house style:
/// warm colours, thick dark outlines, light from the top-left.
/// </summary>
internal static class FlowArt
{
    internal static SKColor Sk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
    /// <summary>
    /// The given alpha replaces the colour's own. It must lie between 0 and 1, because the cast
    /// does not clamp; 0.25 becomes 63, as the fraction is dropped.
    /// </summary>
    internal static SKColor Sk(Color c, float alpha) => new(c.R8, c.G8, c.B8, (byte)(alpha * 255));

    /// <summary>
    /// The name stands for the finished picture, so whatever changes its look has to be part of it.
    /// That is why the sized pictures put w and h in theirs, and the bar's filling its colour too.
    /// </summary>
    private static Sprite Cached(string name, float w, float h, Action<SKCanvas> draw) => PaintedSprites.Canvas(name, w, h, draw);

    /// <summary>A colour moved part of the way to another (darker toward black, lighter toward white).</summary>
    internal static Color Toward(Color c, Color to, float t) => Color.Lerp(c, to, t) with { A = c.A };

    /// <summary>
    /// Returns a new paint that the caller must dispose, as does Stroke.
    /// </summary>
    internal static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c };
    internal static SKPaint Stroke(SKColor c, float width) =>
        new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    /// <summary>Fills a path in one colour with a lighter top band and a darker lower band, then outlines it.</summary>
    internal static void Shaded(SKCanvas c, SKPath path, Color fill, float outline = 6f, float light = 0.25f, float dark = 0.18f)
    {
        using (var p = Fill(Sk(fill))) c.DrawPath(path, p);
        var b = path.Bounds;
        // The clip keeps the two bands inside the shape. It is lifted before the outline is drawn,
        // since half of a stroke lies outside the path and would be cut away.
        c.Save();
        c.ClipPath(path, antialias: true);
        // For a shape 100 by 100 at the origin this oval spans x -10 to 85 and y -55 to 38, so
        // only its lower curve shows, as a highlight leaning to the left.
        using (var l = Fill(new SKColor(255, 255, 255, (byte)(light * 255))))
            c.DrawOval(new SKRect(b.Left - b.Width * 0.1f, b.Top - b.Height * 0.55f, b.Right - b.Width * 0.15f, b.Top + b.Height * 0.38f), l);
        // Darkens the lowest 22 percent of the shape's bounds.
        using (var d = Fill(new SKColor(0, 0, 0, (byte)(dark * 255))))
            c.DrawRect(new SKRect(b.Left, b.Bottom - b.Height * 0.22f, b.Right, b.Bottom), d);
        c.Restore();
        // Zero has to skip the stroke, because Skia draws a stroke of width 0 as a hairline.
        if (outline > 0) using (var o = Stroke(Sk(Palette.Outline), outline)) c.DrawPath(path, o);
    }

    internal static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    internal static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>
    /// The blur grows with ry and spreads past the oval: an ry of 26 gives a blur of 11.7. Leave
    /// room for it around the shadow.
    /// </summary>
    internal static void SoftShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.25f)
    {
        using var p = Fill(Sk(Palette.Outline, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.45f);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), p);
    }

    /// <summary>A soft warm glow from cream in the middle to mustard at the edges, wide enough for any window.</summary>
    public static Sprite WarmBackdrop() => Cached("flow.backdrop", 750, 192, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(375, 80), 330,
            [Sk(Palette.Cream), Sk(Color.FromHex("#FFE2A8")), Sk(Color.FromHex("#F2A65A"))], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        c.Save();
        // Flattens the circular glow to about 93 percent of its height. Scaling about (375, 80)
        // leaves its centre in place, and the oversized rectangle still covers the canvas
        // afterwards. Clamp carries the outer colour past the radius of 330, which the left and
        // right edges need at a distance of 375.
        c.Scale(1f, 192f / 330f * 1.6f, 375, 80);
        c.DrawRect(-400, -400, 1600, 1200, p);
        c.Restore();
        // Faint kitchen tiles, low in contrast so the logo and the bar stand out.
        using var tile = Stroke(new SKColor(255, 255, 255, 46), 1.2f);
        for (float x = 0; x <= 750; x += 24) c.DrawLine(x, 0, x, 192, tile);
        for (float y = 0; y <= 192; y += 24) c.DrawLine(0, y, 750, y, tile);
    });

    /// <summary>The game's emblem: a burger on a pan with a wisp of steam.</summary>
    public static Sprite Logo() => Cached("flow.logo", 420, 380, DrawLogo);

    private static void DrawLogo(SKCanvas c)
    {
        // Layers go from the ground up, each overlapping the one below: shadow, handle, pan,
        // bottom bun, patty, cheese, lettuce, top bun, seeds, steam.
        SoftShadow(c, 210, 336, 170, 26);
        // Pan handle, then the pan.
        using (var handle = RoundRect(300, 262, 118, 34, 17)) Shaded(c, handle, Palette.WoodDark);
        using (var pan = new SKPath())
        {
            pan.AddOval(new SKRect(36, 214, 340, 334));
            Shaded(c, pan, Color.FromHex("#5A5550"), 7f, 0.18f, 0.25f);
        }
        using (var inner = Fill(Sk(Color.FromHex("#3A3632")))) c.DrawOval(new SKRect(62, 226, 314, 306), inner);
        // Burger: bottom bun, patty, cheese, lettuce, top bun.
        using (var bottom = RoundRect(92, 232, 192, 44, 20)) Shaded(c, bottom, Color.FromHex("#E0A050"));
        using (var patty = RoundRect(82, 200, 212, 42, 20)) Shaded(c, patty, Color.FromHex("#6B3A1E"), 6f, 0.15f, 0.2f);
        using (var cheese = new SKPath())
        {
            cheese.MoveTo(88, 196); cheese.LineTo(288, 196); cheese.LineTo(270, 222); cheese.LineTo(240, 206);
            cheese.LineTo(200, 230); cheese.LineTo(160, 206); cheese.LineTo(120, 224); cheese.Close();
            Shaded(c, cheese, Palette.Mustard, 5f);
        }
        using (var lettuce = new SKPath())
        {
            lettuce.MoveTo(80, 190);
            // Each pass adds one wave 27 wide, with the control point below the line for even i
            // and above it for odd i. The last wave ends at x 296, where the straight upper edge
            // begins.
            for (int i = 0; i <= 8; i++) lettuce.QuadTo(80 + i * 27 - 13, i % 2 == 0 ? 206 : 176, 80 + i * 27, 190);
            lettuce.LineTo(296, 184); lettuce.LineTo(80, 184); lettuce.Close();
            Shaded(c, lettuce, Palette.Lettuce, 5f);
        }
        using (var top = new SKPath())
        {
            top.MoveTo(84, 186);
            // The curve climbs three quarters of the way to its control points, so the bun's top
            // is at about y 106, not 80.
            top.CubicTo(84, 80, 292, 80, 292, 186);
            top.Close();
            Shaded(c, top, Color.FromHex("#E89A48"), 7f, 0.3f, 0.12f);
        }
        using (var seed = Fill(Sk(Palette.Cream)))
            foreach (var (x, y) in new[] { (140f, 132f), (182f, 118f), (226f, 128f), (162f, 156f), (206f, 152f), (250f, 158f), (120f, 162f) })
            {
                // Save and Restore undo each seed's turn; without them the rotations would add up
                // and scatter the later seeds.
                c.Save();
                c.RotateDegrees(-20, x, y);
                c.DrawOval(new SKRect(x - 8, y - 4, x + 8, y + 4), seed);
                c.Restore();
            }
        // Steam.
        using var steam = Stroke(new SKColor(255, 255, 255, 220), 9f);
        // Drawn first and 4 wider than the steam, it leaves a thin dark edge of 2 on each side of
        // the white.
        using var steamEdge = Stroke(Sk(Palette.Outline, 0.35f), 13f);
        foreach (var x in new[] { 150f, 212f, 272f })
        {
            using var s = new SKPath();
            s.MoveTo(x, 88); s.CubicTo(x - 22, 64, x + 22, 44, x, 14);
            c.DrawPath(s, steamEdge);
            c.DrawPath(s, steam);
        }
    }

    /// <summary>The empty track of a fill bar.</summary>
    public static Sprite BarTrack(float w, float h) => Cached($"flow.bartrack{w}x{h}", w, h, c =>
    {
        // The inset of 4 leaves room for the outline, which reaches 3 beyond the path. Half the
        // height as radius makes the ends full half circles: 16 for an h of 40.
        using var track = RoundRect(4, 4, w - 8, h - 8, (h - 8) / 2);
        using (var p = Fill(Sk(Palette.WoodDark))) c.DrawPath(track, p);
        using (var inner = Fill(new SKColor(0, 0, 0, 60))) c.DrawRoundRect(new SKRect(10, 10, w - 10, h * 0.5f), h * 0.2f, h * 0.2f, inner);
        using var o = Stroke(Sk(Palette.Outline), 6f);
        c.DrawPath(track, o);
    });

    /// <summary>The bar's filling, drawn from the left as it grows.</summary>
    public static Sprite BarFill(float w, float h, Color fill) => Cached($"flow.barfill{w}x{h}{fill}", w, h, c =>
    {
        // Always painted at full length and without an outline.
        using var body = RoundRect(2, 2, w - 4, h - 4, (h - 4) / 2);
        Shaded(c, body, fill, 0f, 0.35f, 0.2f);
        using var shine = Fill(new SKColor(255, 255, 255, 110));
        c.DrawRoundRect(new SKRect(h * 0.4f, h * 0.18f, w - h * 0.4f, h * 0.36f), h * 0.1f, h * 0.1f, shine);
    });

    /// <summary>Soft rays fanning out from the middle, to turn slowly behind a title.</summary>
    public static Sprite Sunburst() => Cached("flow.sunburst", 700, 700, c =>
    {
        using var p = new SKPaint { IsAntialias = true };
        // The white holds its strength out to 35 units and is fully gone at 350. The rays reach to
        // 400, so their straight outer ends fall where nothing is visible.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(350, 350), 350,
            [new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0)], [0.1f, 1f], SKShaderTileMode.Clamp);
        const int rays = 16;
        for (int i = 0; i < rays; i++)
        {
            using var ray = new SKPath();
            // Each of the 16 rays has a slot of 22.5 degrees and fills the first half of it,
            // leaving an equal gap.
            float a0 = i * MathF.Tau / rays, a1 = a0 + MathF.Tau / rays * 0.5f;
            ray.MoveTo(350, 350);
            ray.LineTo(350 + 400 * MathF.Cos(a0), 350 + 400 * MathF.Sin(a0));
            ray.LineTo(350 + 400 * MathF.Cos(a1), 350 + 400 * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, p);
        }
    });

    /// <summary>A ribbon banner for a title: cream with folded ends.</summary>
    public static Sprite Ribbon(float w, float h) => Cached($"flow.ribbon{w}x{h}", w, h, c =>
    {
        // At 400 by 100 the tail is 60 and the drop 22: the left end runs from x 6 to 70 and the
        // body starts at 60, so it covers the seam by 10. The ends are therefore drawn first. The
        // width must exceed 1.2 times the height, or no body is left.
        float tail = h * 0.6f, drop = h * 0.22f;
        foreach (var left in new[] { true, false })
        {
            using var end = new SKPath();
            float x0 = left ? 6 : w - 6, x1 = left ? tail + 10 : w - tail - 10;
            end.MoveTo(x1, drop + 10); end.LineTo(x0, drop + 10); end.LineTo(x0 + (left ? tail * 0.45f : -tail * 0.45f), (h + drop) * 0.5f + 5);
            end.LineTo(x0, h - 6); end.LineTo(x1, h - 6); end.Close();
            Shaded(c, end, Toward(Palette.Tomato, Color.Black, 0.2f), 6f, 0.1f, 0.2f);
        }
        using var body = RoundRect(tail, 6, w - 2 * tail, h - drop - 12, 18);
        Shaded(c, body, Palette.Tomato, 6f, 0.3f, 0.18f);
    });
}
