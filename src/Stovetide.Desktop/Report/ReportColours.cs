/*
 * Holds the fixed colours of the campaign chart, parsed once from hex when the type is first used,
 * and a blend for making tints between two of them.
 */
using SkiaSharp;

namespace Stovetide.Desktop.Report;

/// <summary>The game's palette as the report paints it, with the few tints the chart needs.</summary>
internal static class ReportColours
{
    public static readonly SKColor Outline = SKColor.Parse("4A2A12");
    public static readonly SKColor Cream = SKColor.Parse("FFF4DC");
    public static readonly SKColor WoodLight = SKColor.Parse("B8743A");
    public static readonly SKColor WoodShadow = SKColor.Parse("8A5226");
    public static readonly SKColor Tomato = SKColor.Parse("E8473A");
    public static readonly SKColor Mustard = SKColor.Parse("F5B72E");
    public static readonly SKColor Lettuce = SKColor.Parse("5CB83A");
    public static readonly SKColor Sky = SKColor.Parse("4FA8E0");
    public static readonly SKColor Charcoal = SKColor.Parse("2E2A26");
    public static readonly SKColor White = SKColors.White;

    public static readonly SKColor Page = SKColor.Parse("F6E2C4");
    public static readonly SKColor PageLow = SKColor.Parse("EFD3AE");
    public static readonly SKColor Band = SKColor.Parse("FFFBF1");
    // The grill is the evening restaurant: its half of the chart sits a shade darker.
    public static readonly SKColor Evening = SKColor.Parse("8A5226").WithAlpha(22);
    public static readonly SKColor MustardDeep = SKColor.Parse("B8841A");
    public static readonly SKColor SkyDeep = SKColor.Parse("2F7FB8");
    /// <summary>
    /// Sky's hex digits are repeated here, so changing Sky does not change this; alpha 110 of 255
    /// is about 43% opaque, letting what lies beneath show through.
    /// </summary>
    public static readonly SKColor Wait = SKColor.Parse("4FA8E0").WithAlpha(110);

    /// <summary>
    /// Blends each channel, alpha included, in a straight line from a (t = 0) to b (t = 1).
    /// </summary>
    public static SKColor Mix(this SKColor a, SKColor b, float t)
    {
        // Keeps each result between its two channel values, so the cast to byte cannot overflow.
        t = Math.Clamp(t, 0f, 1f);
        // Halves round to the even number: Outline to Cream at 0.5 takes red from 74 towards 255,
        // 164.5, and gives 164.
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }
}
