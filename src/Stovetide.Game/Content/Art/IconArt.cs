/*
 * Paints small pictures at fixed coordinates in a square of S units, with C as its middle; the
 * icon methods take no size, so scaling is left to the canvas. They draw straight onto the given
 * Ink from back to front and keep nothing between calls. The "not allowed" icons hand their
 * picture to Forbidden as a callback, which runs it first and lays the ring over it. HeartShape
 * only builds a path, at any place and size, and that path belongs to the Ink and ends with it.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>The goal and rule icons: simple silhouettes, one fill colour each, the outline colour around them.</summary>
internal static class IconArt
{
    public const float S = 100f;
    private const float C = S / 2;

    public static void Coin(Ink ink) => UiArt.Coin(ink, C, C, 40);

    public static void Heart(Ink ink) => ink.Shade(HeartShape(ink, C, C + 2, 40), ArtPalette.Tomato, light: 0.22f, dark: 0.22f);

    public static SKPath HeartShape(Ink ink, float cx, float cy, float r)
    {
        var p = ink.Path();
        // Starts at the bottom tip, climbs the left side to the notch at 0.45r above the centre,
        // then mirrors back. The control points reach 1.5r sideways but the curve only about
        // 0.87r, so r = 40 gives a heart some 69 units wide.
        p.MoveTo(cx, cy + r * 0.9f);
        p.CubicTo(cx - r * 1.5f, cy - r * 0.1f, cx - r * 0.75f, cy - r * 1.2f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.75f, cy - r * 1.2f, cx + r * 1.5f, cy - r * 0.1f, cx, cy + r * 0.9f);
        p.Close();
        return p;
    }

    public static void Timer(Ink ink)
    {
        // The button goes first: it ends at y = 20 and the case starts at y = 18, so the case
        // covers its foot.
        ink.Shade(ink.Rect(C - 9, 6, 18, 14, 4), ArtPalette.Sky.Darken(0.1f));
        ink.Shade(ink.Circle(C, C + 6, 38), ArtPalette.Sky);
        ink.Flat(ink.Circle(C, C + 6, 27), ArtPalette.Cream);
        ink.Segment(C, C + 6, C, C - 14, ArtPalette.Outline, 5);
        ink.Segment(C, C + 6, C + 14, C + 12, ArtPalette.Outline, 5);
    }

    public static void People(Ink ink)
    {
        // Array order is paint order: the smaller, darker figure must come first to stand behind.
        foreach (var (x, y, s, c) in new[] { (C + 16f, C - 4f, 0.8f, ArtPalette.Sky.Darken(0.15f)), (C - 10f, C + 2f, 1f, ArtPalette.Sky) })
        {
            // Head and shoulders do not touch (a gap of 5 * s), but as one path they share one set
            // of bounds, so the shading runs over the whole figure.
            var bust = ink.Union(ink.Circle(x, y - 14 * s, 15 * s), ink.Rect(x - 24 * s, y + 6 * s, 48 * s, 34 * s, 20 * s));
            ink.Shade(bust, c, light: 0.2f);
        }
    }

    public static void DishSpoon(Ink ink)
    {
        ink.Shade(ink.Oval(C - 6, C + 10, 38, 26), ArtPalette.Cream);
        ink.Stroke(ink.Oval(C - 6, C + 10, 24, 15), ArtPalette.Cream.Darken(0.2f), 3);
        var spoon = ink.Union(ink.Oval(C + 30, C - 26, 10, 14), ink.Rect(C + 26, C - 16, 8, 56, 4));
        ink.Shade(ink.Turned(spoon, 18, C + 30, C), ArtPalette.Steel);
    }

    public static void Pause(Ink ink) => UiArt.RoundButton(ink, S, ArtPalette.Mustard, (cx, cy, r) =>
    {
        ink.Flat(ink.Rect(cx - r * 0.42f, cy - r * 0.45f, r * 0.28f, r * 0.9f, 4), ArtPalette.White);
        ink.Flat(ink.Rect(cx + r * 0.14f, cy - r * 0.45f, r * 0.28f, r * 0.9f, 4), ArtPalette.White);
    });

    public static void NoAngry(Ink ink) => Forbidden(ink, () =>
    {
        ink.Shade(ink.Circle(C, C, 30), ArtPalette.Mustard);
        ink.Segment(C - 18, C - 12, C - 6, C - 6, ArtPalette.Outline, 5);
        ink.Segment(C + 18, C - 12, C + 6, C - 6, ArtPalette.Outline, 5);
        // The middle point is higher than the ends, which turns the mouth down. Fill and outline
        // colour are the same, so the visible width is 2 plus 1.6 outline widths.
        ink.Squiggle(ArtPalette.Outline, 2f, C - 12, C + 14, C, C + 8, C + 12, C + 14);
    });

    public static void NoFire(Ink ink) => Forbidden(ink, () =>
    {
        ink.Shade(UiArt.Flame(ink, C, C + 2, 30), ArtPalette.Ember);
        ink.Flat(UiArt.Flame(ink, C, C + 14, 14), ArtPalette.Mustard, outline: false);
    });

    public static void NoBin(Ink ink) => Forbidden(ink, () =>
    {
        ink.Shade(ink.Rect(C - 22, C - 14, 44, 44, 7), ArtPalette.Lettuce.Darken(0.1f));
        ink.Shade(ink.Rect(C - 28, C - 24, 56, 10, 4), ArtPalette.Lettuce.Darken(0.2f));
        ink.Shade(ink.Rect(C - 7, C - 31, 14, 8, 3), ArtPalette.Lettuce.Darken(0.2f));
        for (int i = -1; i <= 1; i++) ink.Segment(C + i * 11, C - 6, C + i * 11, C + 22, ArtPalette.Outline.Alpha(0.6f), 3);
    });

    /// <summary>A thing under a red "not allowed" ring.</summary>
    private static void Forbidden(Ink ink, Action thing)
    {
        thing();
        var ring = ink.Minus(ink.Circle(C, C, 46), ink.Circle(C, C, 36));
        // The bar reaches 40 units from the centre, between the ring's radii of 36 and 46, so its
        // ends merge into the band and the union has no seam to outline.
        var slash = ink.Turned(ink.Rect(C - 40, C - 5, 80, 10), 45, C, C);
        ink.Flat(ink.Union(ring, slash), ArtPalette.Tomato);
    }
}
