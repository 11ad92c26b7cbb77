/*
 * Paints the top face of a piece of meat as raw, cooked or burnt. Surface fills the path without
 * its outline, lays the details for that doneness over the fill, and strokes the outline last so
 * that no detail covers the edge. The scattered details come from a generator seeded by the
 * caller, so equal arguments repeat the same picture. Wisps draws smoke, shares no state with
 * Surface and is not called by it.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>How far meat has cooked on a pan.</summary>
internal enum Doneness { Raw, Cooked, Burnt }

/// <summary>The three looks of meat on a pan: pink and marbled, browned with grill marks, charred with smoke.</summary>
internal static class Cook
{
    /// <summary>Fills the top face of a piece of meat for its doneness; <paramref name="marks"/> tilts the grill marks.</summary>
    public static void Surface(Ink ink, SKPath top, Doneness d, Finish f, int seed, float marks = 28f)
    {
        var b = top.Bounds;
        // All branches draw from this one sequence, so adding or reordering a NextDouble call
        // moves every detail placed after it.
        var rnd = new Random(seed);
        switch (d)
        {
            case Doneness.Raw:
                ink.Shade(top, f.Polished ? ArtPalette.Raw.Darken(0.04f) : ArtPalette.Raw, outline: false);
                ink.Inside(top, () =>
                {
                    // Higher levels get more fat streaks: 8 at level 1, 11 at level 2 and 14 at
                    // level 3.
                    int n = 5 + f.Level * 3;
                    for (int i = 0; i < n; i++)
                    {
                        float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + (float)rnd.NextDouble() * b.Height;
                        ink.Curve(ArtPalette.RawFat, 2.4f, x, y, x + 6, y - 3, x + 12, y + 1);
                    }
                });
                break;
            case Doneness.Cooked:
                ink.Shade(top, f.Polished ? ArtPalette.Cooked.Darken(0.08f) : ArtPalette.Cooked, outline: false);
                ink.Inside(top, () =>
                {
                    ink.Turn(marks, b.MidX, b.MidY, () =>
                    {
                        // A face 140 wide gets marks about 25.5 apart and 5.1 thick. Below a width
                        // of 77 the spacing stays at 14, and the thickness then stays at 3.5.
                        float step = Math.Max(14f, b.Width / 5.5f);
                        // The marks span twice the width and three times the height of the face,
                        // so that it is still covered to its corners after the turn.
                        for (float x = b.MidX - b.Width; x < b.MidX + b.Width; x += step)
                            ink.Segment(x, b.MidY - b.Height * 1.5f, x, b.MidY + b.Height * 1.5f, ArtPalette.Seared, Math.Max(3.5f, step * 0.2f));
                    });
                    if (f.Level >= 2) ink.Gloss(b.Left + b.Width * 0.32f, b.Top + b.Height * 0.3f, b.Width * 0.16f, b.Height * 0.08f, -15f, 0.45f);
                    if (f.Polished)
                        for (int i = 0; i < 10; i++)
                            ink.Dot(b.Left + (float)rnd.NextDouble() * b.Width, b.Top + (float)rnd.NextDouble() * b.Height, 1.6f, ArtPalette.Lettuce.Darken(0.3f));
                });
                break;
            // Takes Burnt and any value outside the enum. The finish plays no part here, so burnt
            // meat looks alike at all levels.
            default:
                ink.Shade(top, ArtPalette.Burnt, outline: false);
                ink.Inside(top, () =>
                {
                    for (int i = 0; i < 5; i++)
                    {
                        float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + b.Height * (0.2f + 0.6f * (float)rnd.NextDouble());
                        ink.Polyline(ArtPalette.Ash, 2f, x, y, x + 7, y + 5, x + 13, y + 2, x + 19, y + 7);
                    }
                    for (int i = 0; i < 4; i++)
                        ink.Dot(b.Left + b.Width * (0.2f + 0.6f * (float)rnd.NextDouble()), b.Top + b.Height * (0.3f + 0.5f * (float)rnd.NextDouble()), 2.6f, ArtPalette.Ember);
                });
                break;
        }
        ink.Outline(top);
    }

    /// <summary>Two grey curls of smoke over something burnt.</summary>
    public static void Wisps(Ink ink, float x, float y, float size)
    {
        // Everything scales with size, and smaller y is higher: at size 100 the first curl climbs
        // 90 units from its start.
        var grey = ArtPalette.Ash.Lighten(0.2f).Alpha(0.9f);
        ink.Squiggle(grey, size * 0.13f, x, y, x - size * 0.18f, y - size * 0.3f, x + size * 0.08f, y - size * 0.6f, x - size * 0.1f, y - size * 0.9f);
        ink.Squiggle(grey, size * 0.1f, x + size * 0.35f, y + size * 0.05f, x + size * 0.22f, y - size * 0.25f, x + size * 0.42f, y - size * 0.55f);
    }
}
