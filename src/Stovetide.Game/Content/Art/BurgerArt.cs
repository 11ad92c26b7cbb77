/*
 * Draws burgers and hotdogs from simple shapes painted back to front, with y growing downward.
 * Burger works as a stack: a running y holds the base line of the next layer, and each layer
 * method paints itself on that line and returns the line for the one above. Layers decides which
 * of them take part, and TopBun closes the stack. Hotdog instead places its parts at fixed
 * fractions of its width around a centre and relies on overlap to hide what lies behind. Sizes
 * mostly scale with the width, while Finish alters bun colour, seeds, patty thickness and
 * trimmings. The random scatter uses fixed seeds, so the same arguments give the same picture.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>Burgers and hotdogs, drawn as stacks of clearly coloured layers so they read even at banner size.</summary>
internal static class BurgerArt
{
    /// <summary>Which layers each burger picture shows, by its index in the burger list.</summary>
    public static (bool meat, bool tomato, bool lettuce, bool cheese) Layers(int stage) => stage switch
    {
        0 => (false, false, false, false),
        1 => (true, false, false, false),
        2 => (true, true, false, false),
        3 => (true, true, true, false),
        4 => (true, true, false, true),
        _ => (true, true, true, true),
    };

    /// <summary>A burger <paramref name="w"/> wide standing on <paramref name="bottom"/>; stage 0 is the open bun.</summary>
    public static void Burger(Ink ink, float cx, float bottom, float w, int stage, Finish f)
    {
        // A stage outside 0 to 4 falls through to the full burger, so only stage 0 takes the open
        // bun path.
        var (meat, tomato, lettuce, cheese) = Layers(stage);
        ink.Shadow(cx, bottom, w * 0.55f, w * 0.07f);
        float y = bottom;
        // From here y is the line the next layer stands on. With w = 100, bottom = 100 and a
        // finish neither worn nor polished, the heel gives 78 and the patty 59.6.
        y = BottomBun(ink, cx, y, w, f);
        if (!meat)
        {
            // Open bun: the crown rests tilted against the heel, cut face showing.
            ink.Turn(-14f, cx + w * 0.1f, y - w * 0.16f, () => TopBun(ink, cx + w * 0.1f, y - w * 0.06f, w * 0.92f, f, showCrumb: true));
            // Stops here because the crown is already drawn beside the heel, and no filling is
            // shown without meat.
            return;
        }
        // The layers differ slightly in width (1.02, 1.06, 0.98 and 1.1 of w) so that each edge
        // shows past its neighbours. The order of these lines is the order of the stack.
        y = Patty(ink, cx, y, w * 1.02f, f);
        if (cheese) y = Cheese(ink, cx, y, w * 1.06f);
        if (tomato) y = TomatoSlices(ink, cx, y, w * 0.98f);
        if (lettuce) y = LettuceLayer(ink, cx, y, w * 1.1f);
        // Lowering the crown by 3 makes it overlap the layer beneath, so no gap shows under its
        // rounded edge.
        TopBun(ink, cx, y + 3f, w, f, showCrumb: false);
    }

    /// <summary>
    /// At level 1 and below the bun is lightened first and then greyed, which gives a pale, stale
    /// tone. Level 3 and above is baked darker.
    /// </summary>
    private static SKColor BunColor(Finish f) => f.Level switch { <= 1 => ArtPalette.Bun.Lighten(0.3f).Dull(0.35f), 2 => ArtPalette.Bun, _ => ArtPalette.Bun.Darken(0.1f) };

    private static float BottomBun(Ink ink, float cx, float bottom, float w, Finish f)
    {
        // The heel has tight upper corners, 6 units across, and wide lower ones that take h
        // sideways and 0.6 h upward. At w = 100 that is 22 by 13.2.
        float h = w * 0.22f, l = cx - w / 2, r = cx + w / 2, top = bottom - h;
        var p = ink.Path();
        p.MoveTo(l, top + 3);
        p.QuadTo(l, top, l + 6, top);
        p.LineTo(r - 6, top);
        p.QuadTo(r, top, r, top + 3);
        p.LineTo(r, bottom - h * 0.6f);
        p.QuadTo(r, bottom, r - h, bottom);
        p.LineTo(l + h, bottom);
        p.QuadTo(l, bottom, l, bottom - h * 0.6f);
        p.Close();
        ink.Shade(p, BunColor(f), light: 0.3f);
        // The crumb strip is a plain rectangle, so it is clipped to the heel to keep it from
        // spilling past the rounded corners.
        ink.Inside(p, () => ink.Tint(ink.Rect(l, top, w, h * 0.26f), ArtPalette.BunCrumb));
        // Drawn again because the crumb tint has painted over the inner part of the edge.
        ink.Outline(p);
        // Returns the exact top, without the 2 units of overlap that the filling layers add.
        return top;
    }

    /// <summary>A bun crown standing on <paramref name="bottom"/>; the bun bin's buns leave out the pick.</summary>
    public static void TopBun(Ink ink, float cx, float bottom, float w, Finish f, bool showCrumb, bool pick = true)
    {
        float h = w * 0.37f, l = cx - w / 2, r = cx + w / 2;

        var p = ink.Path();
        p.MoveTo(l, bottom - 4);
        // The control points sit 1.25 h up, but a cubic curve reaches only three quarters of the
        // way to them, so the crown peaks about 0.94 h above its base.
        p.CubicTo(l - w * 0.02f, bottom - h * 1.25f, r + w * 0.02f, bottom - h * 1.25f, r, bottom - 4);
        p.QuadTo(r, bottom + 2, r - 8, bottom + 2);
        p.LineTo(l + 8, bottom + 2);
        p.QuadTo(l, bottom + 2, l, bottom - 4);
        p.Close();
        // Painted before the crown, which then hides the upper half of the oval and leaves a
        // sliver of cut face below.
        if (showCrumb) ink.Flat(ink.Oval(cx, bottom + 2, w * 0.46f, w * 0.07f), ArtPalette.BunCrumb);
        ink.Shade(p, BunColor(f), light: 0.22f, dark: 0.2f);
        if (f.Level >= 2)
        {
            // A fixed seed keeps the seeds in the same places on each repaint.
            var rnd = new Random(17);
            int seeds = f.Polished ? 11 : 7;
            for (int i = 0; i < seeds; i++)
            {
                // Takes the middle of each slot, so t never reaches 0 or 1 and no seed lands on
                // the rim.
                float t = (i + 0.5f) / seeds;
                // Seeds follow an arch: at t = 0.5 the seed is on the centre line, 0.82 h up, and
                // toward the sides it sinks to near 0.42 h. The jitter is up to 6 units downward
                // and does not scale with w.
                float sx = l + w * (0.14f + 0.72f * t), sy = bottom - h * (0.42f + 0.4f * MathF.Sin(MathF.PI * t)) + (float)rnd.NextDouble() * 6;
                ink.Turn(-30f + 60f * t, sx, sy, () => ink.Flat(ink.Oval(sx, sy, w * 0.028f, w * 0.016f), ArtPalette.Sesame, outline: false));
            }
        }
        ink.Gloss(cx - w * 0.18f, bottom - h * 0.72f, w * 0.14f, w * 0.05f, -20f, f.Worn ? 0.3f : 0.6f);
        if (f.Polished && pick)
        {
            // A cocktail pick with a gold star: the premium bun.
            float px = cx + w * 0.1f, top = bottom - h * 0.9f;
            // A wide dark line under a narrower cream one makes an outlined stick. The star then
            // covers its upper end and rises to about 0.215 w above top, so a polished burger
            // needs extra headroom.
            ink.Segment(px, top + 10, px + 3, top - w * 0.1f, ArtPalette.Outline, 5f);
            ink.Segment(px, top + 10, px + 3, top - w * 0.1f, ArtPalette.Cream, 2.5f);
            ink.Shade(ink.Star(px + 3, top - w * 0.13f, w * 0.085f, w * 0.04f), ArtPalette.Gold);
            ink.Sparkle(cx - w * 0.3f, bottom - h * 0.95f, w * 0.08f);
        }
    }

    private static float Patty(Ink ink, float cx, float bottom, float w, Finish f)
    {
        // Thickness depends on the finish, so the layers above, and the whole burger, stand higher
        // when polished.
        float h = w * (f.Worn ? 0.17f : f.Polished ? 0.22f : 0.2f);
        var p = ink.Rect(cx - w / 2, bottom - h, w, h, h * 0.5f);
        ink.Shade(p, ArtPalette.Patty, light: 0.26f);
        ink.Inside(p, () =>
        {
            var rnd = new Random(5);
            for (int i = 0; i < 9; i++)
                ink.Dot(cx - w * 0.42f + w * 0.84f * (float)rnd.NextDouble(), bottom - h * (0.25f + 0.5f * (float)rnd.NextDouble()), 1.8f, ArtPalette.Patty.Darken(0.45f));
        });
        // The 2 units sink the next layer into this one, which keeps the background from showing
        // between them. The other fillings do the same.
        return bottom - h + 2;
    }

    private static float Cheese(Ink ink, float cx, float bottom, float w)
    {
        float h = w * 0.075f, l = cx - w / 2, r = cx + w / 2, top = bottom - h, d = w * 0.13f;
        // Runs along the top, then back along the lower edge from right to left. Two points dip
        // below bottom as melted drips: 0.8 d at the right and the full d at the left. They fall
        // over the patty, which is already painted.
        var p = ink.Poly(l, top, r, top, r, bottom,
            cx + w * 0.3f, bottom, cx + w * 0.25f, bottom + d * 0.8f, cx + w * 0.2f, bottom,
            cx - w * 0.12f, bottom, cx - w * 0.18f, bottom + d, cx - w * 0.24f, bottom, l, bottom);
        ink.Shade(p, ArtPalette.Cheese, light: 0.2f, dark: 0.1f);
        return top + 2;
    }

    private static float TomatoSlices(Ink ink, float cx, float bottom, float w)
    {
        float h = w * 0.13f, sw = w * 0.58f;
        for (int i = 0; i < 2; i++)
        {
            // The first slice starts at -0.56 w and the second at -0.02 w, so they overlap by 0.04
            // w in the middle and together span 1.12 w, a little more than the width passed in.
            float x = cx - w * 0.56f + i * (w * 1.12f - sw);
            var s = ink.Rect(x, bottom - h, sw, h, h * 0.5f);
            ink.Shade(s, ArtPalette.Tomato, light: 0.3f);
            ink.Inside(s, () =>
            {
                for (int k = 0; k < 3; k++) ink.Dot(x + sw * (0.22f + k * 0.28f), bottom - h * 0.5f, h * 0.17f, ArtPalette.TomatoFlesh);
            });
        }
        return bottom - h + 2;
    }

    private static float LettuceLayer(Ink ink, float cx, float bottom, float w)
    {
        float h = w * 0.085f, l = cx - w / 2;
        const int n = 9;
        var xy = new List<float>();
        for (int i = 0; i <= n; i++) xy.AddRange([l + w * i / n, bottom - h - (i % 2) * 2f]);
        // Walks back from right to left so the outline closes without crossing itself. Even points
        // hang 0.9 h below the base line and odd ones stay on it, which makes the frill.
        for (int i = n; i >= 0; i--) xy.AddRange([l + w * i / n, bottom + ((i % 2 == 0) ? h * 0.9f : 0f)]);
        var p = ink.Blob(xy.ToArray());
        ink.Shade(p, ArtPalette.Lettuce, light: 0.25f, dark: 0.15f);
        return bottom - h + 2;
    }

    /// <summary>A hotdog in a paper boat, <paramref name="w"/> wide, centred on (cx, cy); stage 0 bun, 1 sausage, 2 ketchup.</summary>
    public static void Hotdog(Ink ink, float cx, float cy, float w, int stage, Finish f)
    {
        // The bun is shorter than the sausage, whose ends stick out by 0.08 w on each side.
        float bunW = w * 0.84f;
        ink.Shadow(cx, cy + w * 0.27f, w * 0.5f, w * 0.06f);
        var bunColor = BunColor(f);

        // Back half of the bun, then the sausage lying in it, then the front half hiding its lower part.
        var back = ink.Rect(cx - bunW / 2, cy - w * 0.2f, bunW, w * 0.3f, w * 0.13f);
        ink.Shade(back, bunColor, light: 0.3f);
        if (stage == 0) ink.Flat(ink.Rect(cx - bunW * 0.44f, cy - w * 0.1f, bunW * 0.88f, w * 0.12f, w * 0.06f), ArtPalette.BunCrumb);
        else
        {
            var sausage = ink.Rect(cx - w * 0.5f, cy - w * 0.15f, w, w * 0.2f, w * 0.1f);
            ink.Shade(sausage, ArtPalette.Sausage, light: 0.3f);
            ink.Gloss(cx - w * 0.22f, cy - w * 0.11f, w * 0.17f, w * 0.022f, 0f, 0.6f);
        }
        var front = ink.Rect(cx - bunW / 2, cy - w * 0.02f, bunW, w * 0.2f, w * 0.1f);
        ink.Shade(front, bunColor, light: 0.22f);
        // Both counts cover the same stretch: 6 steps of 0.11 and 3 steps of 0.22 each make 0.66
        // of the bun's width. Changing a count means changing its step.
        if (f.Level >= 2)
            for (int i = 0; i < (f.Polished ? 7 : 4); i++)
                ink.Flat(ink.Oval(cx - bunW * 0.33f + i * bunW * (f.Polished ? 0.11f : 0.22f), cy + w * 0.08f, w * 0.02f, w * 0.011f), ArtPalette.Sesame, outline: false);
        // Needs exactly stage 2; any other stage except 0 shows a plain sausage.
        if (stage == 2)
        {
            var xy = new List<float>();
            // Eleven points in steps of 0.076 w run from -0.38 w to 0.38 w, zigzagging within the
            // strip of sausage left visible above the front bun.
            for (int i = 0; i <= 10; i++) xy.AddRange([cx - w * 0.38f + i * w * 0.076f, cy - w * 0.085f + ((i & 1) == 0 ? -w * 0.022f : w * 0.022f)]);
            ink.Squiggle(ArtPalette.Ketchup, w * 0.03f, xy.ToArray());
        }
        // Comes last so that its rim covers the lower edge of the front bun.
        Boat(ink, cx, cy + w * 0.13f, w * 0.96f, w * 0.13f, f);
    }

    /// <summary>The paper boat a hotdog sits in: kraft paper, then red check, then check with a gold band.</summary>
    private static void Boat(Ink ink, float cx, float top, float w, float h, Finish f)
    {
        var p = ink.Poly(cx - w / 2, top, cx + w / 2, top, cx + w * 0.42f, top + h, cx - w * 0.42f, top + h);
        var paper = f.Worn ? ArtPalette.WoodLight.Lighten(0.35f).Dull(0.3f) : ArtPalette.White;
        // The outline waits until the end of the method, since the checks, band and wear would
        // paint over it.
        ink.Shade(p, paper, outline: false);
        if (!f.Worn)
            ink.Inside(p, () =>
            {
                // Each pass paints two squares on a diagonal and then moves 2 s, giving two and a
                // half rows of checks in the height. Squares past the slanted sides are clipped.
                // The height must be above zero, or the step would be zero.
                float s = h / 2.5f;
                for (float x = cx - w / 2; x < cx + w / 2; x += 2 * s)
                    for (float y = top; y < top + h; y += 2 * s)
                    {
                        ink.Tint(ink.Rect(x, y, s, s), ArtPalette.Tomato.Alpha(0.85f));
                        ink.Tint(ink.Rect(x + s, y + s, s, s), ArtPalette.Tomato.Alpha(0.85f));
                    }
            });
        f.GoldBand(ink, 5f, cx - w / 2 + 4, top + 4, cx + w / 2 - 4, top + 4);
        f.Wear(ink, p, 3, 5);
        ink.Outline(p);
        if (f.Polished) ink.Sparkle(cx + w * 0.38f, top + h * 0.3f, h * 0.35f);
    }
}
