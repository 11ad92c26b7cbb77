/*
 * Paints four kitchen machines into a box of w by h units, with the origin at the top left. Each
 * public method follows one path: ground shadow, body through WareArt.Box, its own details from
 * back to front, then WareArt.Dress with the same body rectangle and, where given, the same last
 * number as Box. Repeated taps and baskets are centred on w / 2 by index, and trays are spaced
 * down the window. Finish picks colours and trim, while working switches the fryer and oven
 * between their idle and lit looks. Nothing is kept between calls, so a caller repaints to show a
 * change.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// The machines: drink dispenser, fryer, beer tap and bread oven. Each shows one tap, basket or tray per
/// upgrade level (the level is also how many glasses or baskets it serves), and working machines glow and steam.
/// </summary>
internal static class MachineArt
{
    private static void Steam(Ink ink, float x, float y, float s)
    {
        // Offsets and radii are shares of s, and negative dy rises. With s = 34 the puffs have
        // radii of 17, 13.6 and about 11, shrinking as they climb to some 37 units above the
        // start.
        foreach (var (dx, dy, r) in new[] { (0f, 0f, 1f), (0.5f, -0.6f, 0.8f), (-0.3f, -1.1f, 0.65f) })
        {
            var puff = ink.Circle(x + dx * s, y + dy * s, s * 0.5f * r);
            ink.Tint(puff, SKColors.White.Alpha(0.85f));
            // A pale blue edge replaces the dark house outline, so the steam stays light.
            ink.Stroke(puff, ArtPalette.Sky.Lighten(0.5f), 2.5f);
        }

    }

    /// <summary>The drink dispenser with <paramref name="taps"/> nozzles over a drip tray.</summary>
    public static void Dispenser(Ink ink, float w, float h, Finish f, int taps)
    {
        ink.Shadow(w / 2, h - 10, w * 0.46f, 12);
        var body = SKRect.Create(14, 10, w - 28, h - 24);
        WareArt.Box(ink, body, ArtPalette.Tomato, f);
        // Sign: a cream panel with a glass of cola.
        var sign = ink.Rect(body.Left + 22, body.Top + 18, body.Width - 44, h * 0.22f, 14);
        ink.Shade(sign, ArtPalette.Cream);
        ink.Shade(ink.Circle(w / 2, sign.Bounds.MidY, h * 0.07f), ArtPalette.Cola);
        ink.Squiggle(ArtPalette.White, 5f, w / 2 - h * 0.05f, sign.Bounds.MidY, w / 2, sign.Bounds.MidY - 6, w / 2 + h * 0.05f, sign.Bounds.MidY);
        // Recess with the nozzles.
        var recess = ink.Rect(body.Left + 18, body.Top + h * 0.34f, body.Width - 36, h * 0.44f, 16);
        ink.Gradient(recess, ArtPalette.Charcoal.Lighten(0.2f), ArtPalette.Charcoal.Lighten(0.05f));
        for (int i = 0; i < taps; i++)
        {
            // Centres the row: one tap gives 0, two give -0.5 and 0.5, three give -1, 0 and 1,
            // times the spacing. A little under a third of the recess per tap leaves room for
            // three.
            float x = w / 2 + (i - (taps - 1) / 2f) * (recess.Bounds.Width / 3.1f);
            ink.Shade(ink.Rect(x - 16, recess.Bounds.Top - 10, 32, 26, 8), f.Polished ? ArtPalette.Gold : ArtPalette.Steel);
            ink.Shade(ink.Rect(x - 7, recess.Bounds.Top + 14, 14, 26, 5), ArtPalette.SteelDark);
        }
        var tray = ink.Rect(body.Left + 26, recess.Bounds.Bottom - 22, body.Width - 52, 18, 6);
        ink.Shade(tray, ArtPalette.Steel);
        // Slats keep a fixed step of 12, so a wider tray gets more of them. The clip cuts off the
        // round line ends that reach past the tray.
        ink.Inside(tray, () => { for (float x = tray.Bounds.Left + 8; x < tray.Bounds.Right; x += 12) ink.Segment(x, tray.Bounds.Top, x, tray.Bounds.Bottom, ArtPalette.SteelDark, 3); });
        WareArt.Dress(ink, body, f);
    }

    /// <summary>The fryer: a steel body, an oil vat with <paramref name="baskets"/> baskets; bubbling, lit and steaming when working.</summary>
    public static void Fryer(Ink ink, float w, float h, Finish f, int baskets, bool working, bool withFries = false)
    {
        ink.Shadow(w / 2, h - 10, w * 0.46f, 12);
        // The body starts at 0.3h, leaving room above for the vat, the basket handles and the
        // steam.
        var body = SKRect.Create(12, h * 0.3f, w - 24, h * 0.66f);
        WareArt.Box(ink, body, ArtPalette.Steel, f, 14);
        var panel = ink.Rect(body.Left + 16, body.Top + body.Height * 0.42f, body.Width - 32, body.Height * 0.44f, 12);
        ink.Shade(panel, f.Ware(f.Worn ? ArtPalette.Steel : ArtPalette.Tomato));
        WareArt.Lamp(ink, body.Left + 44, panel.Bounds.MidY, 11, working);
        // The knobs are measured from the right edge and the lamp from the left, so a narrow body
        // pushes them together.
        foreach (float kx in new[] { body.Right - 90f, body.Right - 48f })
        {
            ink.Shade(ink.Circle(kx, panel.Bounds.MidY, 15), ArtPalette.Charcoal.Lighten(0.25f));
            ink.Segment(kx, panel.Bounds.MidY, kx + 8, panel.Bounds.MidY - 10, ArtPalette.White, 3.5f);
        }
        // Vat of oil.
        var vat = ink.Rect(body.Left + 10, h * 0.18f, body.Width - 20, body.Height * 0.36f, 16);
        ink.Shade(vat, ArtPalette.SteelDark);
        var oil = ink.Rect(body.Left + 22, h * 0.18f + 10, body.Width - 44, body.Height * 0.22f, 12);
        ink.Gradient(oil, ArtPalette.Mustard.Darken(working ? 0.05f : 0.25f), ArtPalette.Mustard.Darken(0.45f), outline: true);
        if (working)
            ink.Inside(oil, () =>
            {
                // The fixed seed gives the same bubbles on each repaint, so they do not jump
                // about. The order of the random calls is part of the pattern.
                var rnd = new Random(4);
                for (int i = 0; i < 14; i++)
                    ink.Stroke(ink.Circle(oil.Bounds.Left + oil.Bounds.Width * (float)rnd.NextDouble(), oil.Bounds.Top + oil.Bounds.Height * (float)rnd.NextDouble(), 3 + 4 * (float)rnd.NextDouble()), ArtPalette.Cream, 2.2f);
            });
        // Baskets standing in the oil, handles toward the cook.
        float slot = (oil.Bounds.Width - 16) / 3f;
        for (int i = 0; i < baskets; i++)
        {
            float x = w / 2 + (i - (baskets - 1) / 2f) * slot;
            var basket = ink.Rect(x - slot * 0.4f, oil.Bounds.Top - 14, slot * 0.8f, 32, 8);
            if (withFries)
                for (int k = 0; k < 4; k++)
                {
                    // Fries go before the basket so that it covers their lower ends. Odd ones sit
                    // 6 units lower, and the four lean -12, -4, 4 and 12 degrees about their feet,
                    // which fans them out.
                    var stick = ink.Rect(x - slot * 0.3f + k * slot * 0.16f, oil.Bounds.Top - 36 + (k % 2) * 6, 10, 40, 3);
                    ink.Shade(ink.Turned(stick, -12f + k * 8f, stick.Bounds.MidX, stick.Bounds.Bottom), ArtPalette.Fries, light: 0.1f);
                }
            // The fill is partly transparent, so the oil and the fries show through.
            ink.Flat(basket, ArtPalette.Steel.Alpha(0.4f));

            ink.Inside(basket, () => { for (float gx = x - slot * 0.4f + 6; gx < x + slot * 0.4f; gx += 10) ink.Segment(gx, oil.Bounds.Top - 14, gx, oil.Bounds.Top + 20, ArtPalette.SteelDark, 2.2f); });
            // The mesh has run over the inner half of the outline, so it is drawn once more.
            ink.Outline(basket);
            var handle = ink.Rect(x - 9, oil.Bounds.Top - 50, 18, 42, 8);
            ink.Shade(handle, f.Level switch { <= 1 => ArtPalette.Iron, 2 => ArtPalette.Tomato, _ => ArtPalette.Gold });
        }
        if (working)
        {
            // Steam comes after the baskets to pass in front of them, and it is placed by share of
            // w and h, not by basket.
            Steam(ink, w * 0.3f, h * 0.2f, 34);
            Steam(ink, w * 0.7f, h * 0.18f, 30);
        }
        WareArt.Dress(ink, body, f, 14);
    }

    /// <summary>The beer tap: a wooden cabinet with a bar of <paramref name="taps"/> handles over a drip tray.</summary>
    public static void BeerTap(Ink ink, float w, float h, Finish f, int taps)
    {
        ink.Shadow(w / 2, h - 10, w * 0.46f, 12);
        var cabinet = SKRect.Create(16, h * 0.42f, w - 32, h * 0.54f);
        var wood = f.Polished ? ArtPalette.WoodShadow : ArtPalette.WoodLight;
        var cab = WareArt.Box(ink, cabinet, wood, f, 14);
        // Box hands back the cabinet's path, and the board lines are clipped to it because they
        // run to its full width, past the rounded corners.
        ink.Inside(cab, () =>
        {
            for (float y = cabinet.Top + 30; y < cabinet.Bottom; y += 30) ink.Segment(cabinet.Left, y, cabinet.Right, y, f.Ware(wood).Darken(0.25f), 3);
        });
        // The barrel emblem.
        var barrel = ink.Rect(w / 2 - 34, cabinet.Top + 40, 68, 70, 24);
        ink.Shade(barrel, f.Ware(ArtPalette.WoodLight).Lighten(0.1f));
        foreach (float by in new[] { 0.3f, 0.7f })
            ink.Segment(w / 2 - 33, cabinet.Top + 40 + 70 * by, w / 2 + 33, cabinet.Top + 40 + 70 * by, f.Polished ? ArtPalette.Gold : ArtPalette.SteelDark, 5);
        ink.Outline(barrel);
        // The tap bar.
        var metal = f.Level switch { <= 1 => ArtPalette.SteelDark, 2 => ArtPalette.Copper.Lighten(0.1f), _ => ArtPalette.Gold };
        var bar = ink.Rect(30, h * 0.3f, w - 60, 30, 14);
        ink.Shade(bar, metal);
        for (int i = 0; i < taps; i++)
        {
            // The same centring as for the dispenser, with a third of w - 80 as the step: at w =
            // 300 three taps stand about 73 apart.
            float x = w / 2 + (i - (taps - 1) / 2f) * ((w - 80) / 3f);
            ink.Shade(ink.Rect(x - 9, h * 0.3f + 24, 18, 34, 6), metal);
            // The handle ends at 0.31h, just below the bar's top at 0.3h, and is painted after it,
            // so the two join without a gap.
            var handle = ink.Rect(x - 12, h * 0.06f, 24, h * 0.25f, 10);
            ink.Shade(handle, f.Level switch { <= 1 => ArtPalette.Iron, 2 => ArtPalette.Charcoal.Lighten(0.2f), _ => ArtPalette.Charcoal });
            ink.Shade(ink.Circle(x, h * 0.06f, 13), f.Polished ? ArtPalette.Gold : ArtPalette.Beer);
        }
        WareArt.Dress(ink, cabinet, f, 14);
    }

    /// <summary>The bread oven: an enamel box with a window on <paramref name="trays"/> trays, glowing when baking.</summary>
    public static void Oven(Ink ink, float w, float h, Finish f, int trays, bool working)
    {
        ink.Shadow(w / 2, h - 10, w * 0.46f, 12);
        var body = SKRect.Create(14, 24, w - 28, h - 40);
        WareArt.Box(ink, body, ArtPalette.Mustard.Darken(0.1f), f);
        var window = ink.Rect(body.Left + 24, body.Top + 26, body.Width - 48, body.Height * 0.5f, 16);
        ink.Gradient(window, working ? ArtPalette.Ember.Lighten(0.3f) : ArtPalette.Charcoal.Lighten(0.25f), working ? ArtPalette.Ember.Darken(0.2f) : ArtPalette.Charcoal);
        ink.Inside(window, () =>
        {
            var wb = window.Bounds;
            for (int i = 0; i < trays; i++)
            {
                // Divides the window into trays + 1 equal gaps, so no tray lies on an edge: two
                // trays in a window 120 high fall at 40 and 80.
                float y = wb.Top + wb.Height * (i + 1) / (trays + 1);
                ink.Segment(wb.Left + 8, y + 10, wb.Right - 8, y + 10, ArtPalette.Steel, 4);
                for (int k = 0; k < 3; k++)
                    ink.Shade(ink.Oval(wb.Left + wb.Width * (0.22f + k * 0.28f), y + 2, 22, 10), working ? ArtPalette.Bread : ArtPalette.Bread.Dull(0.5f).Darken(0.3f), light: 0.3f);
            }
            // The glint comes last inside the window so that it lies over the loaves, as on a pane
            // in front of them.
            ink.Gloss(wb.Left + wb.Width * 0.25f, wb.Top + 14, wb.Width * 0.2f, 6, -8f, 0.45f);
        });
        ink.Outline(window);
        var handle = ink.Rect(body.Left + 40, window.Bounds.Bottom + 14, body.Width - 80, 16, 8);
        ink.Shade(handle, f.Polished ? ArtPalette.Gold : ArtPalette.Steel);
        WareArt.Lamp(ink, body.Left + 40, body.Bottom - 32, 11, working);
        foreach (float kx in new[] { body.Right - 90f, body.Right - 48f })
            ink.Shade(ink.Circle(kx, body.Bottom - 32, 14), ArtPalette.Charcoal.Lighten(0.25f));
        if (working)
            for (int i = -1; i <= 1; i++)
                ink.Curve(ArtPalette.Ember.Alpha(0.7f), 4f, w / 2 + i * 50, 22, w / 2 + i * 50 - 10, 12, w / 2 + i * 50 + 6, 2);
        WareArt.Dress(ink, body, f);
    }
}
