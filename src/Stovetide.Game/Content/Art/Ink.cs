using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// The shared brush of every painter: paths that it owns and disposes, and the few strokes that make the
/// house style — dark warm outlines, cel shading lit from the top left, soft ground shadows, gloss and sparkles.
/// Units are native canvas units, y down.
/// </summary>
internal sealed class Ink : IDisposable
{
    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly List<IDisposable> _owned = new();

    public Ink(SKCanvas canvas, float line)
    {
        C = canvas;
        Line = line;
    }

    public SKCanvas C { get; }

    /// <summary>Outline width in native units.</summary>
    public float Line { get; set; }

    private T Own<T>(T d) where T : IDisposable
    {
        _owned.Add(d);
        return d;
    }

    // ---- paths ----

    public SKPath Path() => Own(new SKPath());

    public SKPath Rect(float x, float y, float w, float h, float r = 0f)
    {
        var p = Path();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = Path();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A closed polygon through x, y pairs.</summary>
    public SKPath Poly(params float[] xy)
    {
        var p = Path();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    /// <summary>A smooth closed curve through x, y pairs (Catmull-Rom turned into Béziers): blobs, leaves, steaks.</summary>
    public SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        SKPoint P(int i) { i = ((i % n) + n) % n; return new SKPoint(xy[2 * i], xy[2 * i + 1]); }
        var p = Path();
        p.MoveTo(P(0));
        for (int i = 0; i < n; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            p.CubicTo(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                      p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f, p2.X, p2.Y);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="points"/> tips, the first pointing up.</summary>
    public SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0f)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + turn + i * MathF.PI / points;
            float r = (i & 1) == 0 ? outer : inner;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Poly(xy);
    }

    /// <summary>A round-tipped star, friendlier than the sharp one.</summary>
    public SKPath SoftStar(float cx, float cy, float outer, float inner, int points = 5)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = (i & 1) == 0 ? outer : inner;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        var sharp = Poly(xy);
        var p = Path();
        using var effect = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        paint.GetFillPath(sharp, p);
        return p;
    }

    /// <summary>The path moved by (dx, dy).</summary>
    public SKPath Moved(SKPath src, float dx, float dy)
    {
        var p = Own(new SKPath(src));
        p.Offset(dx, dy);
        return p;
    }

    /// <summary>The path turned by <paramref name="degrees"/> about (cx, cy).</summary>
    public SKPath Turned(SKPath src, float degrees, float cx, float cy)
    {
        var p = Own(new SKPath(src));
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return p;
    }

    public SKPath Union(SKPath a, SKPath b) => Own(a.Op(b, SKPathOp.Union) ?? new SKPath(a));

    public SKPath Minus(SKPath a, SKPath b) => Own(a.Op(b, SKPathOp.Difference) ?? new SKPath(a));

    public SKPath Intersect(SKPath a, SKPath b) => Own(a.Op(b, SKPathOp.Intersect) ?? new SKPath());

    // ---- paint ----

    /// <summary>One flat colour, outlined.</summary>
    public void Flat(SKPath p, SKColor c, bool outline = true)
    {
        _fill.Shader = null;
        _fill.Color = c;
        C.DrawPath(p, _fill);
        if (outline) Outline(p);
    }

    /// <summary>
    /// The house shading: a lighter band along the top left, the body colour with a gentle vertical gradient,
    /// a darker band along the bottom, and the outline.
    /// </summary>
    public void Shade(SKPath p, SKColor c, float light = 0.16f, float dark = 0.18f, bool outline = true)
    {
        var b = p.Bounds;
        float h = b.Height;
        float dk = Math.Min(h * dark, 16f), lt = Math.Min(h * light, 13f);
        C.Save();
        C.ClipPath(p, SKClipOperation.Intersect, true);
        _fill.Shader = null;
        _fill.Color = c.Darken(0.22f);
        C.DrawRect(b, _fill);
        C.ClipPath(Moved(p, 0, -dk), SKClipOperation.Intersect, true);
        _fill.Color = c.Lighten(0.38f);
        C.DrawRect(b, _fill);
        using (var g = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
                   new[] { c.Lighten(0.08f), c, c.Darken(0.06f) }, null, SKShaderTileMode.Clamp))
        {
            _fill.Shader = g;
            C.DrawPath(Moved(p, lt * 0.55f, lt), _fill);
            _fill.Shader = null;
        }
        C.Restore();
        if (outline) Outline(p);
    }

    /// <summary>A vertical gradient between two colours, outlined: glass, sky, liquids.</summary>
    public void Gradient(SKPath p, SKColor top, SKColor bottom, bool outline = true)
    {
        var b = p.Bounds;
        using var g = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        _fill.Color = SKColors.Black;
        _fill.Shader = g;

        C.DrawPath(p, _fill);
        _fill.Shader = null;
        if (outline) Outline(p);
    }

    public void Outline(SKPath p, float width = 0f) => Stroke(p, ArtPalette.Outline, width > 0 ? width : Line);

    public void Stroke(SKPath p, SKColor c, float width)
    {
        _stroke.Color = c;
        _stroke.StrokeWidth = width;
        C.DrawPath(p, _stroke);
    }

    public void Segment(float x1, float y1, float x2, float y2, SKColor c, float width)
    {
        _stroke.Color = c;
        _stroke.StrokeWidth = width;
        C.DrawLine(x1, y1, x2, y2, _stroke);
    }

    /// <summary>An open polyline through x, y pairs.</summary>
    public void Polyline(SKColor c, float width, params float[] xy)
    {
        var p = Path();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        Stroke(p, c, width);
    }

    /// <summary>An open smooth curve through x, y pairs.</summary>
    public SKPath CurvePath(params float[] xy)
    {
        var p = Path();
        int n = xy.Length / 2;
        SKPoint P(int i) => new(xy[2 * Math.Clamp(i, 0, n - 1)], xy[2 * Math.Clamp(i, 0, n - 1) + 1]);
        p.MoveTo(P(0));
        for (int i = 0; i < n - 1; i++)
        {
            SKPoint p0 = P(i - 1), p1 = P(i), p2 = P(i + 1), p3 = P(i + 2);
            p.CubicTo(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f,
                      p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f, p2.X, p2.Y);
        }
        return p;
    }

    /// <summary>A smooth open stroke without an outline (marbling, steam, highlights).</summary>
    public void Curve(SKColor c, float width, params float[] xy) => Stroke(CurvePath(xy), c, width);

    /// <summary>A smooth open stroke with the outline under it, so it reads on any ground (sauces, smoke).</summary>
    public void Squiggle(SKColor c, float width, params float[] xy)
    {
        var p = CurvePath(xy);
        Stroke(p, ArtPalette.Outline, width + Line * 1.6f);
        Stroke(p, c, width);
    }

    /// <summary>The soft ellipse every standing thing casts (a radial fade, cheaper than a blur).</summary>
    public void Shadow(float cx, float cy, float rx, float ry, float alpha = 0.28f)
    {
        var c = ArtPalette.Outline;
        Radial(cx, cy, rx * 1.15f, ry * 1.15f, [c.Alpha(alpha), c.Alpha(alpha * 0.85f), c.Alpha(0)], [0f, 0.6f, 1f]);
    }

    /// <summary>A round glow of light fading out at <paramref name="r"/>: lamps, lanterns, a highlighted button.</summary>
    public void Glow(float cx, float cy, float r, SKColor c, float alpha = 0.45f)
        => Radial(cx, cy, r, r, [c.Alpha(alpha), c.Alpha(alpha * 0.5f), c.Alpha(0)], [0f, 0.5f, 1f]);

    private void Radial(float cx, float cy, float rx, float ry, SKColor[] colors, float[] stops)
    {
        var scale = SKMatrix.CreateScale(1f, ry / rx, cx, cy);
        using var g = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx, colors, stops, SKShaderTileMode.Clamp, scale);
        _fill.Color = SKColors.Black;
        _fill.Shader = g;
        C.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), _fill);
        _fill.Shader = null;
    }

    /// <summary>A soft white highlight, tilted by <paramref name="degrees"/>.</summary>
    public void Gloss(float cx, float cy, float rx, float ry, float degrees = -25f, float alpha = 0.6f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.6f, ry * 0.25f));
        C.Save();
        C.RotateDegrees(degrees, cx, cy);
        _fill.Shader = null;
        _fill.MaskFilter = blur;
        _fill.Color = SKColors.White.Alpha(alpha);
        C.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), _fill);
        _fill.MaskFilter = null;
        C.Restore();
    }

    /// <summary>A four-pointed twinkle with a faint glow: the mark of a polished, top-level thing.</summary>
    public void Sparkle(float cx, float cy, float r, SKColor? tint = null)
    {
        var col = tint ?? SKColors.White;
        using (var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f))
        {
            _fill.Shader = null;
            _fill.MaskFilter = glow;
            _fill.Color = col.Alpha(0.55f);
            C.DrawCircle(cx, cy, r * 0.55f, _fill);
            _fill.MaskFilter = null;
        }
        var s = Star(cx, cy, r, r * 0.22f, 4);
        Flat(s, col, outline: false);
    }

    /// <summary>A gold band along a path, edged with the outline: the trim of level-three ware.</summary>
    public void GoldRim(SKPath p, float width)
    {
        Stroke(p, ArtPalette.Outline, width + Line * 1.2f);
        Stroke(p, ArtPalette.GoldDeep, width);
        Stroke(p, ArtPalette.Gold, width * 0.55f);
    }

    /// <summary>Scratches and chips inside a shape: the mark of worn, level-one ware.</summary>
    public void Scuffs(SKPath p, int count, int seed)
    {
        var b = p.Bounds;
        var rnd = new Random(seed);
        C.Save();
        C.ClipPath(p, SKClipOperation.Intersect, true);
        for (int i = 0; i < count; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + (float)rnd.NextDouble() * b.Height;
            float len = 5f + (float)rnd.NextDouble() * 9f, a = (float)(rnd.NextDouble() * 0.8 - 0.4);
            Segment(x, y, x + len * MathF.Cos(a), y + len * MathF.Sin(a), ArtPalette.Outline.Alpha(0.35f), 1.6f);
            if (i % 3 == 0)
            {
                _fill.Color = SKColors.White.Alpha(0.35f);
                C.DrawCircle(x + 3, y + 4, 1.8f, _fill);
            }
        }
        C.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> clipped to a shape (details that must not spill over its outline).</summary>
    public void Inside(SKPath p, Action draw)
    {
        C.Save();
        C.ClipPath(p, SKClipOperation.Intersect, true);
        draw();
        C.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> turned by <paramref name="degrees"/> about (cx, cy).</summary>
    public void Turn(float degrees, float cx, float cy, Action draw)
    {
        C.Save();
        C.RotateDegrees(degrees, cx, cy);
        draw();
        C.Restore();
    }

    /// <summary>Fills with a translucent colour and no outline (glints, tints, steam).</summary>
    public void Tint(SKPath p, SKColor c)
    {
        _fill.Shader = null;
        _fill.Color = c;
        C.DrawPath(p, _fill);
    }

    public void Dot(float cx, float cy, float r, SKColor c) => Tint(Circle(cx, cy, r), c);

    public void Dispose()
    {
        foreach (var d in _owned) d.Dispose();
        _owned.Clear();
        _fill.Dispose();
        _stroke.Dispose();
    }
}
