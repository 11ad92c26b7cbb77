/*
 * Paints props and small particles into an Ink, sized by the width and height or the single side
 * passed in. Each method works from back to front, since later shapes cover earlier ones, so the
 * order of calls is part of the picture. Places are mostly fractions of the size, mixed with fixed
 * pixel amounts that don't scale with it. Nothing is kept between calls; the jar is filled by
 * calling Cupcake three times.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>Props around the kitchen and counter (coin piles, the cupcake jar, the recycle bin) and effect particles.</summary>
internal static class PropArt
{
    /// <summary>
    /// The places run from the three lowest stacks to the single top one, so each upper coin
    /// overlaps those beneath it; sorting the list another way would turn the pile inside out.
    /// </summary>
    public static void CoinPile(Ink ink, float w, float h)
    {
        ink.Shadow(w / 2, h - 12, w * 0.44f, 9);
        foreach (var (x, y) in new[] { (0.3f, 0.72f), (0.52f, 0.76f), (0.72f, 0.7f), (0.42f, 0.52f), (0.62f, 0.5f), (0.52f, 0.3f) })
        {
            // A coin is a dark 44 by 14 bar for its edge with an oval face centred on the bar's
            // top line; the oval's 22 is half of 44, so the two must change together.
            var side = ink.Rect(w * x - 22, h * y - 6, 44, 14, 7);
            ink.Shade(side, ArtPalette.Mustard.Darken(0.2f));
            ink.Shade(ink.Oval(w * x, h * y - 6, 22, 9), ArtPalette.Mustard, light: 0.3f);
        }
        ink.Sparkle(w * 0.7f, h * 0.22f, 10);
    }

    /// <summary>
    /// Everything grows upward from bottom. With w = 100 the cup is 45 high, the cherry's centre is
    /// 92.25 above bottom and its top about 102, so the caller needs a little more than w of free
    /// height.
    /// </summary>
    public static void Cupcake(Ink ink, float cx, float bottom, float w)
    {
        float h = w * 0.45f, top = bottom - h;
        var cup = ink.Poly(cx - w * 0.4f, top, cx + w * 0.4f, top, cx + w * 0.3f, bottom, cx - w * 0.3f, bottom);
        ink.Shade(cup, ArtPalette.Sky.Lighten(0.2f));
        // The pleats stand 0.1 w apart at the rim and 0.08 w at the base, following the cup's
        // taper. The outline comes after them so that it covers their ends.
        ink.Inside(cup, () => { for (int i = -3; i <= 3; i++) ink.Segment(cx + i * w * 0.1f, top, cx + i * w * 0.08f, bottom, ArtPalette.Sky.Darken(0.1f), 3); });
        ink.Outline(cup);
        var frosting = ink.Blob(cx - w * 0.48f, top + 2, cx - w * 0.4f, top - h * 0.45f, cx - w * 0.12f, top - h * 0.6f, cx, top - h * 1.05f,
                                cx + w * 0.14f, top - h * 0.62f, cx + w * 0.42f, top - h * 0.45f, cx + w * 0.48f, top + 2);
        ink.Shade(frosting, ArtPalette.Tomato.Lighten(0.55f), light: 0.2f);
        ink.Shade(ink.Circle(cx + w * 0.04f, top - h * 1.05f, w * 0.1f), ArtPalette.Tomato);
        // Here x is a share of w from the centre and y a share of h from the cup's rim, negative
        // being up into the frosting.
        foreach (var (x, y, c) in new[] { (-0.2f, -0.3f, ArtPalette.Sky), (0.2f, -0.4f, ArtPalette.Lettuce), (0.05f, -0.15f, ArtPalette.Mustard), (-0.05f, -0.6f, ArtPalette.Sky) })
            ink.Tint(ink.Turned(ink.Rect(cx + w * x - 5, top + h * y - 2, 10, 4, 2), 30, cx + w * x, top + h * y), c);
    }

    public static void CupcakeJar(Ink ink, float w, float h)
    {
        float cx = w / 2, bottom = h - 12;
        ink.Shadow(cx, bottom, w * 0.42f, 10);
        var jar = ink.Rect(cx - w * 0.38f, h * 0.26f, w * 0.76f, bottom - h * 0.26f, 30);
        ink.Tint(jar, ArtPalette.Glass.Alpha(0.5f));
        Cupcake(ink, cx - w * 0.15f, bottom - 12, w * 0.34f);
        Cupcake(ink, cx + w * 0.16f, bottom - 12, w * 0.34f);
        // The third cupcake comes last so that it sits in front of the two it rests on.
        Cupcake(ink, cx, bottom - h * 0.32f, w * 0.34f);
        ink.Gloss(cx - w * 0.28f, h * 0.5f, 6, h * 0.18f, 0, 0.7f);
        ink.Outline(jar);
        // The lid reaches down to 0.28 h while the jar starts at 0.26 h, so it hides the jar's top
        // edge and must follow the outline.
        ink.Shade(ink.Rect(cx - w * 0.4f, h * 0.16f, w * 0.8f, h * 0.12f, 10), ArtPalette.Tomato);
        ink.Shade(ink.Rect(cx - 14, h * 0.08f, 28, h * 0.1f, 8), ArtPalette.Tomato.Darken(0.1f));
    }

    /// <summary>The recycle bin, its lid shut or flung open.</summary>
    public static void RecycleBin(Ink ink, float w, float h, bool open)
    {
        float cx = w / 2, bottom = h - 12, top = h * 0.42f;
        ink.Shadow(cx, bottom, w * 0.4f, 10);
        var body = ink.Poly(cx - w * 0.34f, top, cx + w * 0.34f, top, cx + w * 0.28f, bottom, cx - w * 0.28f, bottom);
        ink.Shade(body, ArtPalette.Lettuce.Darken(0.15f));
        ink.Inside(body, () => { for (int i = -1; i <= 1; i++) ink.Segment(cx + i * w * 0.16f, top + 16, cx + i * w * 0.13f, bottom - 14, ArtPalette.Lettuce.Darken(0.45f), 5); });
        ink.Outline(body);
        // Recycling arrows.
        ink.Squiggle(ArtPalette.White, 6, cx - 16, top + 60, cx, top + 44, cx + 16, top + 60);
        if (open)
        {
            ink.Flat(ink.Oval(cx, top, w * 0.34f, 12), ArtPalette.Charcoal);
            // The pivot lies near the lid's left end, so turning swings the lid off the mouth,
            // whose dark oval is as wide as the body's top.
            ink.Turn(-30, cx - w * 0.36f, top, () =>
            {
                ink.Shade(ink.Rect(cx - w * 0.4f, top - 26, w * 0.8f, 22, 8), ArtPalette.Tomato);
                ink.Shade(ink.Rect(cx - 16, top - 40, 32, 16, 6), ArtPalette.Tomato.Darken(0.1f));
            });
        }
        else
        {
            ink.Shade(ink.Rect(cx - w * 0.4f, top - 22, w * 0.8f, 24, 8), ArtPalette.Tomato);
            ink.Shade(ink.Rect(cx - 16, top - 36, 32, 16, 6), ArtPalette.Tomato.Darken(0.1f));
        }
    }

    /// <summary>A gold-white twinkle with a thin edge, so it shows on cream cards as well as on dark rooms.</summary>
    public static void Sparkle(Ink ink, float s)
    {
        ink.Sparkle(s / 2, s / 2, s * 0.46f, ArtPalette.Mustard.Lighten(0.55f));
        ink.Stroke(ink.Star(s / 2, s / 2, s * 0.46f, s * 0.1f, 4), ArtPalette.GoldDeep, 2f);
    }


    /// <summary>
    /// For s = 40 the points reach 18 from a centre at row 21, so the star stays inside the square
    /// even with its one-pixel drop.
    /// </summary>
    public static void StarBit(Ink ink, float s) => ink.Shade(ink.SoftStar(s / 2, s / 2 + 1, s * 0.45f, s * 0.22f), ArtPalette.Mustard, light: 0.25f);

    /// <summary>A round puff of steam or smoke.</summary>
    public static void Puff(Ink ink, float s, SKColor c)
    {
        // The circles are joined before painting so that shading and edge follow one contour, with
        // no arcs showing inside the puff.
        var puff = ink.Union(ink.Union(ink.Circle(s * 0.36f, s * 0.56f, s * 0.24f), ink.Circle(s * 0.62f, s * 0.58f, s * 0.22f)), ink.Circle(s * 0.5f, s * 0.38f, s * 0.24f));
        ink.Shade(puff, c, light: 0.15f, dark: 0.2f, outline: false);
        ink.Stroke(puff, c.Darken(0.3f), 2.5f);
    }
}
