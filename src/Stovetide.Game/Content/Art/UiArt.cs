/*
 * Draws the small interface pictures with plain shapes on an Ink the caller supplies, in that
 * picture's own units with y growing downward. Nothing is kept between calls: sizes, clock kind
 * and on or earned flags come in as arguments, and paint order alone decides what covers what.
 * Larger pictures build on smaller ones, as StarRow does on StarShape, Logout on Pill, and
 * ClockFace on Flame and Bolt. Flame and Bolt only return a path for the caller to paint, while
 * Pill paints and also returns its outline for further trimming.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>Interface art: bars, clock faces, icons, buttons, stars, coins, gems and the order bubbles.</summary>
internal static class UiArt
{
    /// <summary>
    /// The muted tone that replaces the usual colour of a coin, a gem or the log-out pill when it
    /// is off; an unearned star uses darkened cream instead.
    /// </summary>
    public static readonly SKColor Off = ArtPalette.Steel.Dull(0.6f).Darken(0.05f);

    // ---- bars and bubbles ----

    /// <summary>A rounded bar of one colour with a highlight stripe; the patience bar and its track.</summary>
    public static void Bar(Ink ink, float w, float h, SKColor c)
    {
        // A radius of half the inset height makes both ends full semicircles.
        var bar = ink.Rect(3, 3, w - 6, h - 6, (h - 6) / 2);
        ink.Shade(bar, c, light: 0.3f, dark: 0.25f);
        // Clipped to the bar so the stripe cannot spill past the round ends. It is w - 24 wide, so
        // the bar must be wider than 24 units to show one.
        ink.Inside(bar, () => ink.Tint(ink.Rect(12, 8, w - 24, (h - 6) * 0.22f, 3), SKColors.White.Alpha(0.45f)));
    }

    /// <summary>A cream order bubble with a tail toward the customer; its width sets how many pictures it holds.</summary>
    public static void OrderBubble(Ink ink, float w, float h)
    {
        var body = ink.Rect(6, 6, w - 12, h - 40, 34);
        // The body ends at h - 34 and the tail starts at h - 40. That overlap of 6 lets the union
        // fuse them into one shape, with no line across the join.
        var tail = ink.Poly(w / 2 - 26, h - 40, w / 2 + 26, h - 40, w / 2, h - 8);
        var bubble = ink.Union(body, tail);
        ink.Shadow(w / 2, h - 30, w * 0.42f, 10, 0.18f);
        ink.Shade(bubble, ArtPalette.Cream, light: 0.08f, dark: 0.1f);
    }

    // ---- clocks ----

    private static SKColor ClockColor(int kind) => kind switch { 2 => ArtPalette.Tomato, 3 => ArtPalette.Sky, _ => ArtPalette.Lettuce };

    public const float ClockSize = 128f;
    /// <summary>
    /// The centre sits 6 below the middle to leave room for the crown: at y = 70 the ring, of outer
    /// radius 56, spans 14 to 126 and stays inside the 128 square.
    /// </summary>
    private const float ClockC = ClockSize / 2 + 6, DialR = 40f;

    /// <summary>The clock's frame: a stopwatch ring with crown, ticks and a fixed hand; burn clocks carry a flame, fast ones a bolt.</summary>
    public static void ClockFace(Ink ink, int kind)
    {
        var c = ClockColor(kind);
        float cx = ClockSize / 2, cy = ClockC;
        ink.Shade(ink.Rect(cx - 10, 2, 20, 16, 5), c.Darken(0.1f));
        ink.Shade(ink.Rect(cx - 16, 12, 32, 10, 4), ArtPalette.Steel);
        // The middle is cut out rather than painted, so the separate ClockDial picture shows
        // through from underneath.
        var ring = ink.Minus(ink.Circle(cx, cy, DialR + 16), ink.Circle(cx, cy, DialR));
        ink.Shade(ring, c, light: 0.25f, dark: 0.25f);
        ink.Stroke(ink.Circle(cx, cy, DialR), ArtPalette.Outline, ink.Line);
        for (int i = 0; i < 12; i++)
        {
            // Ticks run clockwise from twelve o'clock, 30 degrees apart, since x uses the sine and
            // y the negated cosine: i = 3 gives 90 degrees, the three o'clock mark. Each quarter
            // tick is longer, from radius 31 to 39 instead of 35 to 39.
            float a = i * MathF.PI / 6;
            float r0 = DialR - (i % 3 == 0 ? 9 : 5);
            ink.Segment(cx + r0 * MathF.Sin(a), cy - r0 * MathF.Cos(a), cx + (DialR - 1) * MathF.Sin(a), cy - (DialR - 1) * MathF.Cos(a), ArtPalette.Outline.Alpha(0.7f), i % 3 == 0 ? 3.5f : 2f);
        }
        ink.Segment(cx, cy, cx, cy - DialR * 0.62f, ArtPalette.Outline, 5f);
        ink.Shade(ink.Circle(cx, cy, 6), ArtPalette.Outline.Lighten(0.2f));
        // The badge sits on the ring's upper right, at (102, 32). Only kinds 2 and 3 draw one;
        // other kinds are told apart by having none.
        float ex = cx + DialR * 0.95f, ey = cy - DialR * 0.95f;
        if (kind == 2) ink.Shade(Flame(ink, ex, ey, 17), ArtPalette.Mustard);
        if (kind == 3) ink.Shade(Bolt(ink, ex, ey, 17), ArtPalette.Mustard);
    }

    /// <summary>The dial under the face: pale when empty, the clock's colour when full (shown with radial fill).</summary>
    public static void ClockDial(Ink ink, int kind, bool full)
    {
        float cx = ClockSize / 2, cy = ClockC;
        // Two units wider than the hole in the face, so its edge hides beneath the ring and no gap
        // shows between the two pictures.
        var dial = ink.Circle(cx, cy, DialR + 2);
        if (full) ink.Gradient(dial, ClockColor(kind).Lighten(0.25f), ClockColor(kind).Darken(0.05f), outline: false);
        else ink.Gradient(dial, ArtPalette.Cream, ArtPalette.Cream.Darken(0.12f), outline: false);
    }

    /// <summary>
    /// Reaches 1.2 r above the centre but only 0.95 r below, so allow for the tip when placing it
    /// near an edge.
    /// </summary>
    public static SKPath Flame(Ink ink, float cx, float cy, float r) =>
        ink.Blob(cx, cy - r * 1.2f, cx + r * 0.35f, cy - r * 0.55f, cx + r * 0.8f, cy - r * 0.1f, cx + r * 0.75f, cy + r * 0.5f,
                 cx, cy + r * 0.95f, cx - r * 0.75f, cy + r * 0.5f, cx - r * 0.7f, cy - r * 0.2f, cx - r * 0.3f, cy - r * 0.05f);

    public static SKPath Bolt(Ink ink, float cx, float cy, float r) =>
        ink.Poly(cx + r * 0.2f, cy - r * 1.1f, cx - r * 0.6f, cy + r * 0.15f, cx - r * 0.05f, cy + r * 0.15f,
                 cx - r * 0.25f, cy + r * 1.1f, cx + r * 0.6f, cy - r * 0.2f, cx + r * 0.05f, cy - r * 0.2f);

    // ---- coins, gems, stars ----

    public static void Coin(Ink ink, float cx, float cy, float r, bool on = true)
    {
        var gold = on ? ArtPalette.Mustard : Off;
        var coin = ink.Circle(cx, cy, r);
        ink.Shade(coin, gold, light: 0.2f, dark: 0.2f);
        // The line scales with the coin but never drops below 2 units: r = 20 would give 1.6 and
        // gets 2, while r = 50 gets 4.
        ink.Stroke(ink.Circle(cx, cy, r * 0.72f), gold.Darken(0.25f), Math.Max(2f, r * 0.08f));
        ink.Flat(ink.Star(cx, cy, r * 0.44f, r * 0.2f), gold.Lighten(0.35f), outline: false);
        if (on) ink.Gloss(cx - r * 0.4f, cy - r * 0.42f, r * 0.28f, r * 0.12f, -35f);
    }

    public static void Gem(Ink ink, float cx, float cy, float r, bool on = true)
    {
        var blue = on ? ArtPalette.Sky : Off;
        var gem = ink.Poly(cx - r, cy - r * 0.3f, cx - r * 0.5f, cy - r * 0.85f, cx + r * 0.5f, cy - r * 0.85f, cx + r, cy - r * 0.3f, cx, cy + r);
        ink.Shade(gem, blue, light: 0.25f, dark: 0.25f);
        ink.Polyline(blue.Lighten(0.45f), 2.5f, cx - r, cy - r * 0.3f, cx + r, cy - r * 0.3f);
        ink.Polyline(blue.Lighten(0.45f), 2.5f, cx - r * 0.45f, cy - r * 0.3f, cx, cy + r * 0.9f, cx + r * 0.45f, cy - r * 0.3f);
        // The facet lines end on the left and right corners and paint over the edge there, so the
        // outline is drawn after them.
        ink.Outline(gem);
        if (on) ink.Sparkle(cx + r * 0.45f, cy - r * 0.6f, r * 0.35f);
    }

    /// <summary>A round-tipped star: gold when earned, a pale socket when not, a faint ghost for <paramref name="ghost"/>.</summary>
    public static void StarShape(Ink ink, float cx, float cy, float r, bool earned, bool ghost = false)
    {
        var star = ink.SoftStar(cx, cy, r, r * 0.48f);
        // Ghost wins over earned: the star gets only a tint and a faint line, and the shading
        // below is skipped.
        if (ghost)
        {
            ink.Tint(star, SKColors.White.Alpha(0.45f));
            ink.Stroke(star, ArtPalette.Outline.Alpha(0.35f), ink.Line);
            return;
        }
        ink.Shade(star, earned ? ArtPalette.Mustard : ArtPalette.Cream.Darken(0.18f), light: 0.2f, dark: 0.2f);
        if (earned) ink.Gloss(cx - r * 0.25f, cy - r * 0.3f, r * 0.22f, r * 0.09f, -30f, 0.7f);
    }

    /// <summary>Three stars in an arc, the first <paramref name="earned"/> gold.</summary>
    public static void StarRow(Ink ink, float w, float h, int earned)
    {
        // The outer stars stand 1.9 r either side of the middle, so the row spans 5.8 r, about 2.1
        // times h; a narrower w would cut them off.
        float r = h * 0.36f;
        for (int i = 0; i < 3; i++)
        {
            // The middle star is raised and a tenth larger. With w = 300 and h = 100, r is 36, the
            // centres are x = 81.6, 150 and 218.4, and y is 42 in the middle and 56 at the sides.
            float x = w / 2 + (i - 1) * r * 1.9f, y = h / 2 + (i == 1 ? -h * 0.08f : h * 0.06f);
            StarShape(ink, x, y, i == 1 ? r * 1.1f : r, i < earned);
        }
    }

    // ---- buttons ----

    /// <summary>A pill button of one colour with a glossy top.</summary>
    public static SKPath Pill(Ink ink, float w, float h, SKColor c)
    {
        ink.Shadow(w / 2, h - 6, w * 0.44f, 6, 0.2f);
        // The body stops 8 units above the bottom edge, which leaves the shadow, centred at h - 6,
        // visible beneath it.
        var pill = ink.Rect(4, 4, w - 8, h - 12, (h - 12) / 2);
        ink.Shade(pill, c, light: 0.28f, dark: 0.28f);
        ink.Inside(pill, () => ink.Tint(ink.Rect(18, 10, w - 36, (h - 12) * 0.2f, 4), SKColors.White.Alpha(0.4f)));
        return pill;
    }

    /// <summary>A round button with a glossy top; the icon is drawn by <paramref name="icon"/>.</summary>
    public static void RoundButton(Ink ink, float s, SKColor c, Action<float, float, float> icon)
    {
        float cx = s / 2, cy = s / 2 - 3, r = s / 2 - 8;
        ink.Shadow(cx, cy + r * 0.85f, r * 0.85f, r * 0.16f, 0.2f);
        ink.Shade(ink.Circle(cx, cy, r), c, light: 0.25f, dark: 0.25f);
        ink.Stroke(ink.Circle(cx, cy, r - 6), c.Lighten(0.3f), 3f);
        // Called last so the icon lands on top of the face. It receives the disc's centre and
        // radius, not the picture's: s = 100 gives (50, 47) and 42.
        icon(cx, cy, r);
    }

    public static void Speaker(Ink ink, float cx, float cy, float r, bool on)
    {
        // The body lies mostly left of centre, from -0.5 r to 0.08 r, which leaves the right side
        // for the sound waves or the cross.
        var body = ink.Poly(cx - r * 0.5f, cy - r * 0.2f, cx - r * 0.25f, cy - r * 0.2f, cx + r * 0.08f, cy - r * 0.5f,
                            cx + r * 0.08f, cy + r * 0.5f, cx - r * 0.25f, cy + r * 0.2f, cx - r * 0.5f, cy + r * 0.2f);
        ink.Flat(body, ArtPalette.White);
        if (on)
        {
            ink.Squiggle(ArtPalette.White, r * 0.09f, cx + r * 0.24f, cy - r * 0.2f, cx + r * 0.32f, cy, cx + r * 0.24f, cy + r * 0.2f);
            ink.Squiggle(ArtPalette.White, r * 0.09f, cx + r * 0.38f, cy - r * 0.38f, cx + r * 0.52f, cy, cx + r * 0.38f, cy + r * 0.38f);
        }
        else
        {
            ink.Squiggle(ArtPalette.Tomato, r * 0.1f, cx + r * 0.22f, cy - r * 0.24f, cx + r * 0.52f, cy + r * 0.24f);
            ink.Squiggle(ArtPalette.Tomato, r * 0.1f, cx + r * 0.52f, cy - r * 0.24f, cx + r * 0.22f, cy + r * 0.24f);
        }
    }

    /// <summary>The social log-out button: a person walking out through a door.</summary>
    public static void Logout(Ink ink, float w, float h, bool active)
    {
        var c = active ? ArtPalette.Sky.Darken(0.12f) : Off;
        Pill(ink, w, h, c);
        // Every icon measure is a multiple of s, which follows the height alone. The icon runs
        // from 1.6 s left of centre to 2.1 s right, so the pill must be wide enough for that.
        float cx = w / 2, cy = h / 2 - 4, s = h * 0.3f;
        ink.Flat(ink.Rect(cx - s * 1.6f, cy - s, s * 1.1f, s * 2f, 4), ArtPalette.White);
        ink.Flat(ink.Circle(cx + s * 0.2f, cy - s * 0.55f, s * 0.32f), ArtPalette.White);
        ink.Flat(ink.Rect(cx - s * 0.05f, cy - s * 0.2f, s * 0.5f, s * 1.1f, s * 0.2f), ArtPalette.White);
        ink.Squiggle(ArtPalette.White, s * 0.22f, cx + s * 0.8f, cy, cx + s * 1.7f, cy);
        // The head starts at 1.6 s while the shaft runs to 1.7 s, so the two overlap without a
        // gap.
        ink.Flat(ink.Poly(cx + s * 1.6f, cy - s * 0.45f, cx + s * 2.1f, cy, cx + s * 1.6f, cy + s * 0.45f), ArtPalette.White);
    }

    /// <summary>A tick in a green disc, stamped over a served item.</summary>
    public static void Tick(Ink ink, float s)
    {
        float cx = s / 2, cy = s / 2, r = s / 2 - 6;
        ink.Shade(ink.Circle(cx, cy, r), ArtPalette.Lettuce, light: 0.25f, dark: 0.25f);
        // One stroke through three points: a short leg down to the low point left of centre, then
        // a long one up to the right.
        ink.Squiggle(ArtPalette.White, r * 0.26f, cx - r * 0.48f, cy + r * 0.02f, cx - r * 0.12f, cy + r * 0.36f, cx + r * 0.52f, cy - r * 0.36f);
    }
}
