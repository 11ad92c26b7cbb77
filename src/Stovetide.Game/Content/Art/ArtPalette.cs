/*
 * Holds shared colour constants and the arithmetic that derives further shades from them. The
 * named fields are filled once, when the type is initialised, mostly through Hex, and are
 * read-only after that. Lighten, Darken and Dull each pick a target colour and hand the blending
 * to Mix, so clamping and rounding are settled in one place. None of them alters its input:
 * SKColor is a value type, and each call returns a new colour, so calls can be chained and their
 * order matters.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>The game's colours: the style guide's roles first, then the food and material tones built on them.</summary>
internal static class ArtPalette
{
    /// <summary>
    /// Darken mixes toward this field. Static fields are initialised from top to bottom, so a
    /// colour built with Darken has to be declared below this one, or it would be mixed with the
    /// default black instead.
    /// </summary>
    public static readonly SKColor Outline = Hex("4A2A12");
    public static readonly SKColor Cream = Hex("FFF4DC");
    public static readonly SKColor WoodLight = Hex("B8743A");
    public static readonly SKColor WoodShadow = Hex("8A5226");
    public static readonly SKColor Tomato = Hex("E8473A");
    public static readonly SKColor Mustard = Hex("F5B72E");
    public static readonly SKColor Lettuce = Hex("5CB83A");
    public static readonly SKColor Sky = Hex("4FA8E0");
    public static readonly SKColor Charcoal = Hex("2E2A26");
    public static readonly SKColor White = Hex("FFFFFF");

    public static readonly SKColor Gold = Hex("F2C230");
    public static readonly SKColor GoldDeep = Hex("C8911C");
    public static readonly SKColor Steel = Hex("B9C2C8");
    public static readonly SKColor SteelDark = Hex("7D8991");
    public static readonly SKColor Iron = Hex("4B4D52");
    public static readonly SKColor Copper = Hex("C9733F");
    public static readonly SKColor Porcelain = Hex("FBF7EE");
    public static readonly SKColor Glass = Hex("D8F0FA");

    public static readonly SKColor Bun = Hex("E8953A");
    public static readonly SKColor BunCrumb = Hex("F8D69A");
    public static readonly SKColor Sesame = Hex("FFF1C8");
    public static readonly SKColor Patty = Hex("70391B");
    public static readonly SKColor Cheese = Hex("FFC83A");
    public static readonly SKColor TomatoFlesh = Hex("FF8A6E");
    public static readonly SKColor Raw = Hex("F28C96");
    public static readonly SKColor RawFat = Hex("FFE3E3");
    public static readonly SKColor Cooked = Hex("B0662F");
    public static readonly SKColor Seared = Hex("6A3515");
    public static readonly SKColor Burnt = Hex("2F2C2A");
    public static readonly SKColor Ash = Hex("8E8A86");
    public static readonly SKColor Ember = Hex("FF7A2A");
    public static readonly SKColor Sausage = Hex("C0643C");
    public static readonly SKColor Ketchup = Hex("D8261E");
    public static readonly SKColor Fries = Hex("F7C844");
    public static readonly SKColor Cola = Hex("7A3518");
    public static readonly SKColor Beer = Hex("F2A81E");
    public static readonly SKColor Foam = Hex("FFFBEF");
    public static readonly SKColor Bread = Hex("D8924A");
    public static readonly SKColor Chilli = Hex("E0322A");
    public static readonly SKColor Yogurt = Hex("FAF8F0");
    public static readonly SKColor Bone = Hex("F4E6C8");
    public static readonly SKColor Glaze = Hex("8E3A1A");
    public static readonly SKColor Potato = Hex("D9B26A");
    /// <summary>
    /// Uses the four-number constructor because it is translucent: alpha 200 of 255, about 78
    /// percent. The six-digit fields above are fully opaque.
    /// </summary>
    public static readonly SKColor Steam = new(255, 255, 255, 200);

    /// <summary>
    /// Parse throws on malformed text. In a field above, that would surface as a type
    /// initialisation failure on first use of the palette.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Mixes toward white by <paramref name="t"/> (0 to 1).</summary>
    public static SKColor Lighten(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Mixes toward the outline brown, so shadows stay warm.</summary>
    public static SKColor Darken(this SKColor c, float t) => Mix(c, Outline.WithAlpha(c.Alpha), t);

    /// <summary>Greys a colour out by <paramref name="t"/>, for worn and unaffordable things.</summary>
    public static SKColor Dull(this SKColor c, float t = 0.45f)
    {
        // The weights add up to 1, so the grey stays within a byte. For Tomato (232, 71, 58) the
        // sum is 69.6 + 39.05 + 8.7 = 117.35, cut to 117; at the default t the red then falls from
        // 232 to 180.
        byte g = (byte)(c.Red * 0.3f + c.Green * 0.55f + c.Blue * 0.15f);
        return Mix(c, new SKColor(g, g, g, c.Alpha), t);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps each channel between its two ends, which is what makes the cast to byte
        // below lossless in range.
        t = Math.Clamp(t, 0f, 1f);
        static byte L(byte x, byte y, float t) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// Replaces the alpha and does not multiply the one already there. Input outside 0 to 1
    /// saturates; 0.85 gives 216.75, rounded to 217.
    /// </summary>
    public static SKColor Alpha(this SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255f), 0, 255));
}
