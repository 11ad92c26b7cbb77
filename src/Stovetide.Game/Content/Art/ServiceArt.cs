/*
 * Draws small interface pictures with plain SkiaSharp calls, in fixed pixel coordinates that
 * belong to the size each one asks for. Each method passes a name, that size and a paint callback
 * to PaintedSprites.Canvas through one helper. The check box adds its state's number to the name,
 * so its states don't share one.
 */
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Pictures of the settings and friends screens: the gear, the check boxes, the round avatar face.</summary>
internal static class ServiceArt
{
    private static Sprite Cached(string name, float w, float h, Action<SKCanvas> draw) => PaintedSprites.Canvas(name, w, h, draw);

    /// <summary>A wooden round button with a cream gear on it.</summary>
    public static Sprite Gear() => Cached("services.gear", 140, 140, c =>
    {
        using var edge = new SKPaint { IsAntialias = true, Color = FlowArt.Sk(Palette.Outline) };
        using var wood = new SKPaint { IsAntialias = true, Color = FlowArt.Sk(Palette.WoodDark) };
        using var cream = new SKPaint { IsAntialias = true, Color = FlowArt.Sk(Palette.Cream) };
        // The dark disc is larger and 4 lower than the wood, so its rim shows 2 wide at the top
        // and 10 at the bottom, which gives the button depth.
        c.DrawCircle(70, 72, 66, edge);
        c.DrawCircle(70, 68, 60, wood);
        c.Save();
        c.Translate(70, 68);
        // One tooth above the centre is repeated in eight 45-degree steps. The hub's radius of 30
        // covers the teeth's inner ends at 24. Restore is needed first, because the hub uses
        // unshifted coordinates.
        for (int k = 0; k < 8; k++)
        {
            c.DrawRoundRect(new SKRect(-9, -44, 9, -24), 4, 4, cream);
            c.RotateDegrees(45);
        }
        c.Restore();
        c.DrawCircle(70, 68, 30, cream);
        c.DrawCircle(70, 68, 12, wood);
    });

    /// <summary>The select-all box: empty, partly ticked (a bar) or ticked.</summary>
    public static Sprite CheckBox(ToggleState state) => Cached("services.check" + (int)state, 80, 80, c =>
    {
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = FlowArt.Sk(Palette.Outline) };
        using var fill = new SKPaint { IsAntialias = true, Color = FlowArt.Sk(state == ToggleState.Unchecked ? Palette.White : Palette.Lettuce) };
        // The inset leaves room for the 7-wide edge, which spans 2.5 to 9.5 and so isn't cut off.
        var box = new SKRect(6, 6, 74, 74);
        c.DrawRoundRect(box, 14, 14, fill);
        c.DrawRoundRect(box, 14, 14, edge);
        using var mark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        // An unchecked box gets no mark; the other states draw white on the green fill.
        if (state == ToggleState.Partial) c.DrawLine(22, 40, 58, 40, mark);
        if (state == ToggleState.Checked)
        {
            using var path = new SKPath();
            path.MoveTo(20, 42);
            path.LineTo(34, 56);
            path.LineTo(60, 24);
            c.DrawPath(path, mark);
        }
    });

    /// <summary>A white disc with an outline, tinted per friend for the drawn avatar.</summary>
    public static Sprite Disc() => Cached("services.disc", 160, 160, c =>
    {
        using var edge = new SKPaint { IsAntialias = true, Color = FlowArt.Sk(Palette.Outline) };
        using var body = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // Radius 71 over 78 leaves a 7-wide ring.
        c.DrawCircle(80, 80, 78, edge);
        c.DrawCircle(80, 80, 71, body);
    });
}
