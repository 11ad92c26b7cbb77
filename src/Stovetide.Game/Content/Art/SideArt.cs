/*
 * Paints fries, drinks and bread into an Ink, mostly standing on a bottom line and centred on cx.
 * A Finish selects the look through its level and its Worn and Polished flags, and also paints
 * bands, wear and gleam. Contents and containers are layered from back to front, so food is
 * painted first and the container's front then hides its lower ends. FriesFan serves both fries
 * pictures and Roll fills the bread basket. Random details use fixed seeds, so the same arguments
 * give the same picture.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>Fries, drinks and bread: the side items, with their cartons, glasses and baskets on the upgrade ladder.</summary>
internal static class SideArt
{
    /// <summary>A fan of fries sticking out of something whose rim is at <paramref name="rim"/>.</summary>
    private static void FriesFan(Ink ink, float cx, float rim, float w, int count, Finish f)
    {
        // A new generator with the same seed on each call keeps the fries' lengths from changing
        // between paintings; one number is drawn per fry.
        var rnd = new Random(9);
        var fries = f.Worn ? ArtPalette.Fries.Lighten(0.15f) : ArtPalette.Fries;
        for (int i = 0; i < count; i++)
        {
            // The case for a single fry avoids dividing zero by zero and stands it upright in the
            // middle. With six, t goes 0, 0.2 and so on to 1, and the angles are -15, -9, -3, 3, 9
            // and 15.
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            float x = cx - w * 0.34f + w * 0.68f * t, len = w * (0.45f + 0.2f * (float)rnd.NextDouble());
            float angle = (t - 0.5f) * 30f;
            // Each fry rises 0.45 to 0.65 w above the rim and goes 0.1 w below it, to be hidden by
            // the container painted next. Turning it about its point on the rim spreads the tips
            // while the feet stay in place.
            var stick = ink.Rect(x - w * 0.06f, rim - len, w * 0.12f, len + w * 0.1f, w * 0.025f);
            ink.Shade(ink.Turned(stick, angle, x, rim), i % 2 == 0 ? fries : fries.Darken(0.1f), light: 0.15f, dark: 0.15f);
        }
    }

    /// <summary>The banner fries: a carton (paper bag on level 1, red with a star on 2, gold band on 3).</summary>
    public static void FriesCarton(Ink ink, float cx, float bottom, float w, Finish f)
    {
        float h = w * 0.7f, top = bottom - h;
        ink.Shadow(cx, bottom, w * 0.45f, w * 0.06f);
        // The fries must come before the carton. For w = 100 their feet reach about 24 below the
        // carton's top corners, while its front edge dips only 7.7 in the middle, half of the
        // curve's control depth.
        FriesFan(ink, cx, top + h * 0.2f, w, 6, f);
        var carton = ink.Path();
        carton.MoveTo(cx - w * 0.46f, top);
        carton.QuadTo(cx, top + h * 0.22f, cx + w * 0.46f, top);
        carton.LineTo(cx + w * 0.34f, bottom - 4);
        carton.QuadTo(cx + w * 0.33f, bottom, cx + w * 0.28f, bottom);
        carton.LineTo(cx - w * 0.28f, bottom);
        carton.QuadTo(cx - w * 0.33f, bottom, cx - w * 0.34f, bottom - 4);
        carton.Close();
        ink.Shade(carton, f.Worn ? ArtPalette.WoodLight.Lighten(0.3f).Dull(0.3f) : ArtPalette.Tomato, light: 0.2f);
        if (!f.Worn) ink.Shade(ink.SoftStar(cx, top + h * 0.58f, w * 0.15f, w * 0.07f), f.Polished ? ArtPalette.Gold : ArtPalette.Cream);
        // The band, the wear and the gleam are called here without a level check, so what they
        // show is left to Finish. They follow the carton because they lie on its face.
        f.GoldBand(ink, 5f, cx - w * 0.42f, top + h * 0.08f, cx, top + h * 0.24f, cx + w * 0.42f, top + h * 0.08f);
        f.Wear(ink, carton, 4, 6);
        f.Gleam(ink, carton.Bounds);
    }

    /// <summary>The fryer's fries: a basket heaped with fries (steel on level 1, red with check paper on 2, gold rim on 3).</summary>
    public static void FriesBasket(Ink ink, float cx, float bottom, float w, Finish f)
    {
        float h = w * 0.42f, top = bottom - h;
        ink.Shadow(cx, bottom, w * 0.52f, w * 0.06f);
        FriesFan(ink, cx, top + h * 0.3f, w * 1.0f, 8, f);
        // Check paper peeking over the rim.
        if (!f.Worn)
        {
            // Painted between the fries and the basket: the paper hangs to 16 below the rim, but
            // the basket's front covers that part and leaves the upper points showing.
            var paper = ink.Poly(cx - w * 0.56f, top - 10, cx - w * 0.28f, top + 6, cx, top - 6, cx + w * 0.28f, top + 6, cx + w * 0.56f, top - 10, cx + w * 0.46f, top + 16, cx - w * 0.46f, top + 16);
            ink.Shade(paper, ArtPalette.White, outline: false);
            // Strips 10 wide at a pitch of 20 leave equal white gaps; they overshoot the paper and
            // are trimmed to it.
            ink.Inside(paper, () => { for (float x = cx - w * 0.6f; x < cx + w * 0.6f; x += 20) ink.Tint(ink.Rect(x, top - 12, 10, 30), ArtPalette.Tomato.Alpha(0.8f)); });
            ink.Outline(paper);
        }
        var basket = ink.Path();
        basket.MoveTo(cx - w * 0.52f, top);
        basket.LineTo(cx + w * 0.52f, top);
        basket.LineTo(cx + w * 0.4f, bottom - 8);
        basket.QuadTo(cx + w * 0.38f, bottom, cx + w * 0.3f, bottom);
        basket.LineTo(cx - w * 0.3f, bottom);
        basket.QuadTo(cx - w * 0.38f, bottom, cx - w * 0.4f, bottom - 8);
        basket.Close();

        // A level of 1 or less gets dull steel, and anything above 2 falls to the darker red.
        var body = f.Level switch { <= 1 => ArtPalette.SteelDark.Dull(0.3f), 2 => ArtPalette.Tomato, _ => ArtPalette.Tomato.Darken(0.08f) };
        ink.Shade(basket, body, light: 0.2f, outline: false);
        ink.Inside(basket, () =>
        {
            // The wires are spaced over the full rim width although the sides narrow to 0.8 w at
            // the base, so they are painted inside the basket and outlined afterwards.
            for (float x = cx - w / 2 + 10; x < cx + w / 2; x += 16)
                ink.Segment(x, top + 8, x, bottom - 8, body.Darken(0.3f), 3.5f);
        });
        ink.Outline(basket);
        f.GoldBand(ink, 6f, cx - w / 2 + 6, top + 4, cx + w / 2 - 6, top + 4);
        f.Wear(ink, basket, 8, 6);
        f.Gleam(ink, basket.Bounds);
    }

    /// <summary>A tumbler <paramref name="w"/> wide, empty or full of cola with ice, a straw and, from level 2, lemon.</summary>
    public static void Glass(Ink ink, float cx, float bottom, float w, float h, Finish f, bool full)
    {
        // The glass narrows to 0.78 w at the base. Its corners take 6 pixels a side, so w should
        // be above about 15.4 or they would cross.
        float top = bottom - h, bw = w * 0.78f;
        ink.Shadow(cx, bottom, w * 0.5f, w * 0.08f);
        var body = ink.Path();
        body.MoveTo(cx - w / 2, top);
        body.LineTo(cx + w / 2, top);
        body.LineTo(cx + bw / 2, bottom - 6);
        body.QuadTo(cx + bw / 2, bottom, cx + bw / 2 - 6, bottom);
        body.LineTo(cx - bw / 2 + 6, bottom);
        body.QuadTo(cx - bw / 2, bottom, cx - bw / 2, bottom - 6);
        body.Close();
        if (full)
        {
            // Straw behind the ice, lemon on the rim.
            float sx = cx + w * 0.12f;
            // The straw starts 0.32 h above the rim and ends 0.58 h below it before tilting. It is
            // painted before the glass and the cola, so both lie over its lower part.
            var straw = ink.Rect(sx, top - h * 0.32f, w * 0.11f, h * 0.9f, w * 0.04f);
            var tilted = ink.Turned(straw, 12f, sx, top);
            ink.Flat(tilted, f.Worn ? ArtPalette.Cream.Dull(0.2f) : ArtPalette.White);
            if (!f.Worn)
                ink.Inside(tilted, () =>
                {
                    // The stripes start above the straw's top and run down to the glass's base, so
                    // the tilted straw is striped over its whole length; the excess is trimmed.
                    for (float y = top - h * 0.4f; y < bottom; y += 12)
                        ink.Segment(sx - 20, y, sx + 30, y + 10, f.Polished ? ArtPalette.Gold : ArtPalette.Tomato, 5f);
                });
            ink.Outline(tilted);
        }
        ink.Tint(body, f.Worn ? ArtPalette.Glass.Dull(0.6f).Alpha(0.7f) : ArtPalette.Glass.Alpha(0.45f));
        if (!f.Worn)
            ink.Inside(body, () => ink.Tint(ink.Rect(cx - w, bottom - h * 0.2f, w * 2, h * 0.1f), (f.Polished ? ArtPalette.Gold : ArtPalette.Sky).Alpha(0.8f)));
        if (full)
        {
            // The rectangle reaches below the glass, and intersecting it with the body gives the
            // cola the glass's slanted sides and rounded base. For h = 200 the surface lies 32
            // below the rim.
            var liquid = ink.Intersect(body, ink.Rect(cx - w, top + h * 0.16f, w * 2, h));
            ink.Gradient(liquid, ArtPalette.Cola.Lighten(0.18f), ArtPalette.Cola.Darken(0.15f), outline: false);
            ink.Inside(liquid, () =>
            {
                ink.Tint(ink.Rect(cx - w, top + h * 0.16f, w * 2, h * 0.05f), ArtPalette.Cola.Lighten(0.45f));
                for (int i = 0; i < 2; i++)
                {
                    // The cubes sit side by side, the second 0.05 h deeper, turned by -10 and 12
                    // degrees about their own centres.
                    var cube = ink.Rect(cx - w * 0.32f + i * w * 0.24f, top + h * (0.2f + i * 0.05f), w * 0.24f, w * 0.22f, 5f);
                    ink.Flat(ink.Turned(cube, -10f + 22f * i, cube.Bounds.MidX, cube.Bounds.MidY), ArtPalette.Glass.Alpha(0.85f));
                }
                // Each bubble takes three numbers in turn, for column, depth and radius, so adding
                // a draw would move all later bubbles. The ranges keep them in the middle 0.6 w,
                // from 0.45 h to 0.9 h below the rim.
                var rnd = new Random(3);
                for (int i = 0; i < 7; i++)
                    ink.Stroke(ink.Circle(cx - w * 0.3f + w * 0.6f * (float)rnd.NextDouble(), top + h * (0.45f + 0.45f * (float)rnd.NextDouble()), 2.5f + (float)rnd.NextDouble() * 2f), ArtPalette.Cola.Lighten(0.5f), 1.6f);
            });
        }
        ink.Gloss(cx - w * 0.28f, top + h * 0.45f, w * 0.05f, h * 0.3f, 5f, 0.7f);
        ink.Outline(body);
        ink.Stroke(ink.Oval(cx, top, w / 2, w * 0.06f), ArtPalette.Outline, ink.Line * 0.8f);
        // The slice belongs to a full glass above the worn finish, and follows the outline so that
        // it sits over the rim.
        if (full && !f.Worn)
        {
            var lemon = ink.Circle(cx - w * 0.38f, top + 2, w * 0.2f);
            ink.Shade(lemon, ArtPalette.Mustard.Lighten(0.25f));
            for (int i = 0; i < 6; i++)
            {
                // Six spokes, 60 degrees apart, stop at 0.14 w of the slice's 0.2 w radius and so
                // leave the rind free.
                float a = i * MathF.PI / 3;
                ink.Segment(cx - w * 0.38f, top + 2, cx - w * 0.38f + w * 0.14f * MathF.Cos(a), top + 2 + w * 0.14f * MathF.Sin(a), ArtPalette.White.Alpha(0.8f), 2f);
            }
        }
        if (f.Polished)
        {
            // The middle point lies 0.06 w lower, the same as the rim oval's half height, so the
            // band follows the rim's near curve.
            f.GoldBand(ink, 4f, cx - w / 2 + 2, top + 3, cx, top + w * 0.06f + 3, cx + w / 2 - 2, top + 3);
            f.GoldBand(ink, 5f, cx - bw / 2 + 5, bottom - 5, cx + bw / 2 - 5, bottom - 5);
            ink.Sparkle(cx + w * 0.42f, top + h * 0.22f, w * 0.16f);
        }
        if (f.Worn) f.Wear(ink, body, 13, 4);
    }

    /// <summary>A beer mug: empty glass, or amber beer under a foam head spilling over the rim.</summary>
    public static void Mug(Ink ink, float cx, float bottom, float w, float h, Finish f, bool full)
    {
        // The body is moved left by 0.12 w to make room for the handle: together they span about
        // -0.48 w to 0.51 w round cx.
        float top = bottom - h, bx = cx - w * 0.12f, bw = w * 0.72f;
        ink.Shadow(bx, bottom, bw * 0.62f, w * 0.07f);
        // The handle is a rounded block with a smaller one cut out. It starts inside the body, so
        // they join without a gap, while the hole starts exactly at the body's right side.
        var handle = ink.Minus(ink.Rect(bx + bw * 0.38f, top + h * 0.2f, w * 0.36f, h * 0.58f, h * 0.2f),
                               ink.Rect(bx + bw * 0.5f, top + h * 0.32f, w * 0.16f, h * 0.34f, h * 0.1f));
        ink.Tint(handle, ArtPalette.Glass.Alpha(0.6f));
        ink.Outline(handle);
        var body = ink.Rect(bx - bw / 2, top, bw, h, w * 0.08f);
        ink.Tint(body, ArtPalette.Glass.Alpha(0.5f));
        if (full)
        {
            var beer = ink.Intersect(body, ink.Rect(bx - bw, top + h * 0.14f, bw * 2, h));
            ink.Gradient(beer, ArtPalette.Beer.Lighten(0.15f), ArtPalette.Beer.Darken(0.12f), outline: false);
            ink.Inside(beer, () =>
            {
                var rnd = new Random(2);
                for (int i = 0; i < 9; i++)
                    ink.Dot(bx - bw * 0.35f + bw * 0.7f * (float)rnd.NextDouble(), top + h * (0.3f + 0.6f * (float)rnd.NextDouble()), 2.2f + (float)rnd.NextDouble() * 1.5f, ArtPalette.Foam.Alpha(0.7f));
            });
        }
        if (f.Level >= 2)
            ink.Inside(body, () =>
            {
                // Three panels 0.18 bw wide at a pitch of 0.26 bw; their corner radius is half
                // their width, so the ends are round.
                for (int i = 0; i < 3; i++)
                    ink.Stroke(ink.Rect(bx - bw * 0.36f + i * bw * 0.26f, top + h * 0.3f, bw * 0.18f, h * 0.5f, bw * 0.09f), SKColors.White.Alpha(0.45f), 2.5f);
            });
        ink.Gloss(bx - bw * 0.36f, top + h * 0.5f, w * 0.04f, h * 0.3f, 0f, 0.7f);
        ink.Outline(body);
        if (full)
        {
            // The foam comes after the mug's outline so that it spills over it: its points lie up
            // to 0.13 h above the rim and 0.28 h below, and 0.06 bw beyond each side.
            var foam = ink.Blob(bx - bw * 0.56f, top + h * 0.16f, bx - bw * 0.5f, top - h * 0.04f, bx - bw * 0.22f, top - h * 0.12f,
                bx + bw * 0.08f, top - h * 0.06f, bx + bw * 0.36f, top - h * 0.13f, bx + bw * 0.56f, top + h * 0.02f,
                bx + bw * 0.52f, top + h * 0.24f, bx + bw * 0.4f, top + h * 0.16f, bx, top + h * 0.2f, bx - bw * 0.36f, top + h * 0.28f);
            ink.Shade(foam, ArtPalette.Foam, light: 0.1f, dark: 0.22f);
        }
        if (f.Polished)
        {
            f.GoldBand(ink, 6f, bx - bw / 2 + 4, bottom - 6, bx + bw / 2 - 4, bottom - 6);
            // The rim band is for an empty mug; in a full one the foam already covers that place.
            if (!full) f.GoldBand(ink, 5f, bx - bw / 2 + 4, top + 4, bx + bw / 2 - 4, top + 4);
            ink.Sparkle(bx + bw * 0.42f, top + h * 0.3f, w * 0.12f);
        }
        if (f.Worn) f.Wear(ink, body, 23, 5);
    }

    /// <summary>A crusty roll with scored cuts; seeds from level 2, a glaze and twinkle on level 3.</summary>
    public static void Roll(Ink ink, float cx, float cy, float w, Finish f, float turn = 0f)
    {
        // The roll is laid out level and turned as a whole about its centre, so cuts, seeds and
        // gloss keep their places on the crust.
        ink.Turn(turn, cx, cy, () =>
        {
            var roll = ink.Blob(cx - w * 0.5f, cy + w * 0.08f, cx - w * 0.36f, cy - w * 0.2f, cx, cy - w * 0.27f,
                cx + w * 0.36f, cy - w * 0.2f, cx + w * 0.5f, cy + w * 0.08f, cx, cy + w * 0.2f);
            var crust = f.Level switch { <= 1 => ArtPalette.Bread.Lighten(0.2f), 2 => ArtPalette.Bread, _ => ArtPalette.Bread.Darken(0.08f) };
            ink.Shade(roll, crust, light: 0.25f);
            for (int i = -1; i <= 1; i++)
                ink.Squiggle(ArtPalette.BunCrumb, w * 0.045f, cx + i * w * 0.22f - w * 0.07f, cy - w * 0.12f, cx + i * w * 0.22f + w * 0.07f, cy - w * 0.02f);
            // Six seeds step from -0.3 w to 0.3 w, the even ones above the cuts and the odd ones
            // below.
            if (f.Level >= 2)
                for (int i = 0; i < 6; i++)
                    ink.Dot(cx - w * 0.3f + i * w * 0.12f, cy + (i % 2 == 0 ? -w * 0.17f : w * 0.06f), w * 0.018f, ArtPalette.Sesame);
            ink.Gloss(cx - w * 0.2f, cy - w * 0.16f, w * 0.12f, w * 0.04f, -15f, f.Polished ? 0.7f : 0.35f);
        });
    }

    /// <summary>A bread basket with rolls on a napkin (wicker, red check napkin from level 2, gold rim on 3).</summary>
    public static void BreadBasket(Ink ink, float cx, float bottom, float w, Finish f)
    {
        float h = w * 0.36f, top = bottom - h;
        ink.Shadow(cx, bottom, w * 0.52f, w * 0.06f);
        if (!f.Worn) ink.Shade(ink.Poly(cx - w * 0.52f, top + 4, cx - w * 0.2f, top - h * 0.25f, cx + w * 0.25f, top - h * 0.2f, cx + w * 0.53f, top + 4), ArtPalette.Tomato.Lighten(0.1f));
        // The side rolls come first and the middle one overlaps them. Before turning, their
        // undersides lie about 0.07 w below the rim, where the basket's front hides them, while
        // the middle roll's underside is level with the rim.
        Roll(ink, cx - w * 0.2f, top - w * 0.02f, w * 0.48f, f, -12f);
        Roll(ink, cx + w * 0.2f, top - w * 0.03f, w * 0.48f, f, 10f);
        Roll(ink, cx, top - w * 0.1f, w * 0.5f, f);
        var basket = ink.Path();
        basket.MoveTo(cx - w / 2, top);
        basket.LineTo(cx + w / 2, top);
        basket.QuadTo(cx + w * 0.44f, bottom, cx + w * 0.3f, bottom);
        basket.LineTo(cx - w * 0.3f, bottom);
        basket.QuadTo(cx - w * 0.44f, bottom, cx - w / 2, top);
        basket.Close();
        var wicker = f.Worn ? ArtPalette.WoodLight.Dull(0.4f) : ArtPalette.WoodLight;
        ink.Shade(basket, wicker, outline: false);
        ink.Inside(basket, () =>
        {
            // Odd rows shift by 12, half the 24 pitch, to look woven. Each strip is h / 3 - 6
            // high, so w must be above 50 for it to have any height.
            for (int row = 0; row < 3; row++)
                for (float x = cx - w / 2 + (row % 2) * 12; x < cx + w / 2; x += 24)
                    ink.Tint(ink.Rect(x, top + row * h / 3 + 3, 16, h / 3 - 6, 5), wicker.Darken(0.25f));
        });
        ink.Outline(basket);
        f.GoldBand(ink, 6f, cx - w / 2 + 4, top + 3, cx + w / 2 - 4, top + 3);
        f.Wear(ink, basket, 6, 6);
        f.Gleam(ink, basket.Bounds);
    }
}
