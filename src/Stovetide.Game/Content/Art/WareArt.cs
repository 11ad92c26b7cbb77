using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// Kitchen ware that climbs the upgrade ladder: ingredient trays, plates, pans and machine bodies.
/// Level 1 is a scuffed wooden crate or dull metal, level 2 clean coloured enamel, level 3 polished steel or
/// copper with a gold band and a twinkle.
/// </summary>
internal static class WareArt
{
    /// <summary>The tray colour of each level: worn wood, sky-blue enamel, polished steel.</summary>
    public static SKColor TrayColor(Finish f) => f.Level switch { <= 1 => ArtPalette.WoodLight.Dull(0.35f), 2 => ArtPalette.Sky, _ => ArtPalette.Steel };

    /// <summary>
    /// An ingredient tray <paramref name="w"/> wide standing on <paramref name="bottom"/>: its back, then
    /// <paramref name="contents"/> (drawn so they rise out of it), then its front face.
    /// </summary>
    public static void Tray(Ink ink, float cx, float bottom, float w, float h, Finish f, Action contents)
    {
        var body = TrayColor(f);
        ink.Shadow(cx, bottom, w * 0.55f, h * 0.12f);
        var back = ink.Rect(cx - w * 0.47f, bottom - h, w * 0.94f, h * 0.5f, h * 0.14f);
        ink.Shade(back, body.Darken(0.35f), light: 0.05f);
        contents();
        float top = bottom - h * 0.62f;
        var front = ink.Path();
        front.MoveTo(cx - w / 2, top);
        front.LineTo(cx + w / 2, top);
        front.LineTo(cx + w * 0.45f, bottom - 6);
        front.QuadTo(cx + w * 0.44f, bottom, cx + w * 0.38f, bottom);
        front.LineTo(cx - w * 0.38f, bottom);
        front.QuadTo(cx - w * 0.44f, bottom, cx - w * 0.45f, bottom - 6);
        front.Close();
        ink.Shade(front, body, light: 0.22f, dark: 0.2f, outline: false);
        var faceH = bottom - top;
        if (f.Worn)
        {
            ink.Inside(front, () =>
            {
                for (int i = 1; i < 3; i++) ink.Segment(cx - w / 2, top + faceH * i / 3, cx + w / 2, top + faceH * i / 3, ArtPalette.WoodShadow.Dull(0.3f), 2.5f);
                foreach (float nx in new[] { -0.4f, 0.4f })
                    for (int i = 0; i < 3; i++) ink.Dot(cx + w * nx, top + faceH * (i + 0.5f) / 3, 2.2f, ArtPalette.Iron);
            });
            f.Wear(ink, front, 11, 9);
        }
        else if (!f.Polished)
            ink.Inside(front, () => ink.Tint(ink.Rect(cx - w / 2, top + faceH * 0.42f, w, faceH * 0.16f), SKColors.White.Alpha(0.7f)));
        ink.Outline(front);
        f.GoldBand(ink, 6f, cx - w / 2 + 4, top + 2, cx + w / 2 - 4, top + 2);
        f.Gleam(ink, SKRect.Create(cx - w / 2, top, w, faceH));
    }

    /// <summary>A plate seen from the counter: an outer rim, a shallow well; blue band on level 2, gold on level 3.</summary>
    public static void Plate(Ink ink, float cx, float cy, float rx, float ry, Finish f)
    {
        ink.Shadow(cx, cy + ry * 0.55f, rx * 1.02f, ry * 0.45f);
        var china = f.Worn ? ArtPalette.Porcelain.Dull(0.3f).Darken(0.05f) : ArtPalette.Porcelain;
        var under = ink.Oval(cx, cy + ry * 0.18f, rx, ry);
        ink.Flat(under, china.Darken(0.2f));
        var rim = ink.Oval(cx, cy, rx, ry);
        ink.Shade(rim, china, light: 0.1f, dark: 0.08f);
        var well = ink.Oval(cx, cy + ry * 0.06f, rx * 0.72f, ry * 0.66f);
        ink.Flat(well, china.Darken(0.08f), outline: false);
        ink.Stroke(well, china.Darken(0.2f), 2f);
        var band = ink.Oval(cx, cy + ry * 0.03f, rx * 0.86f, ry * 0.83f);
        if (f.Polished) ink.GoldRim(band, 4.5f);
        else if (!f.Worn) ink.Stroke(band, ArtPalette.Sky, 5f);
        if (f.Worn)
        {
            // A chipped rim.
            ink.Flat(ink.Poly(cx + rx * 0.55f, cy - ry * 0.82f, cx + rx * 0.66f, cy - ry * 0.62f, cx + rx * 0.74f, cy - ry * 0.7f), china.Darken(0.25f), outline: false);
            f.Wear(ink, rim, 21, 6);
        }
        f.Gleam(ink, SKRect.Create(cx - rx, cy - ry, rx * 2, ry * 2));
    }

    /// <summary>A long platter for ribs: an oval plate stretched out.</summary>
    public static void Platter(Ink ink, float cx, float cy, float rx, float ry, Finish f) => Plate(ink, cx, cy, rx, ry, f);

    /// <summary>The metal of pans at each level: dented aluminium, black non-stick, copper.</summary>
    private static SKColor PanBody(Finish f) => f.Level switch { <= 1 => ArtPalette.Steel.Dull(0.4f).Darken(0.1f), 2 => ArtPalette.Iron, _ => ArtPalette.Copper };

    private static SKColor HandleColor(Finish f) => f.Level switch { <= 1 => ArtPalette.WoodShadow.Dull(0.4f), 2 => ArtPalette.Tomato, _ => ArtPalette.Gold };

    /// <summary>
    /// A pan seen from the counter with its handle toward the cook: round or square, smooth or ridged (grill pans).
    /// The cooking surface is centred on (cx, cy).
    /// </summary>
    public static void Pan(Ink ink, float cx, float cy, float rx, float ry, Finish f, bool square, bool ridged)
    {
        ink.Shadow(cx, cy + ry * 0.9f, rx * 1.1f, ry * 0.3f);
        // Handle first: it sits behind the pan's wall.
        var handle = ink.Rect(cx + rx * 0.55f, cy + ry * 0.35f, rx * 0.95f, ry * 0.3f, ry * 0.15f);
        var turned = ink.Turned(handle, 22f, cx + rx * 0.55f, cy + ry * 0.5f);
        ink.Shade(turned, HandleColor(f), light: 0.3f);
        var body = PanBody(f);
        SKPath Outer(float grow) => square
            ? ink.Rect(cx - rx - grow, cy - ry - grow * 0.7f, (rx + grow) * 2, (ry + grow * 0.7f) * 2 + ry * 0.25f, ry * 0.35f)
            : ink.Oval(cx, cy + ry * 0.1f, rx + grow, ry + grow * 0.75f);
        var wall = Outer(15f);
        ink.Shade(wall, body, light: 0.18f, dark: 0.25f);
        var surface = square ? ink.Rect(cx - rx, cy - ry, rx * 2, ry * 2, ry * 0.3f) : ink.Oval(cx, cy, rx, ry);
        ink.Gradient(surface, ArtPalette.Charcoal.Lighten(0.12f), ArtPalette.Charcoal, outline: false);
        if (ridged)
            ink.Inside(surface, () =>
            {
                for (float x = cx - rx; x < cx + rx; x += rx / 4.5f)
                    ink.Segment(x + rx / 9f, cy - ry, x + rx / 9f, cy + ry, ArtPalette.Iron.Lighten(0.15f), 5f);
            });
        ink.Outline(surface);
        if (f.Polished) ink.GoldRim(square ? ink.Rect(cx - rx - 4, cy - ry - 3, rx * 2 + 8, ry * 2 + 6, ry * 0.32f) : ink.Oval(cx, cy + 1, rx + 4, ry + 3), 4.5f);
        f.Wear(ink, wall, 31, 10);
        f.Gleam(ink, wall.Bounds);
    }

    /// <summary>A machine body: the ware colour of the level, shaded, worn or gleaming, optionally gold-trimmed along its edge.</summary>
    public static SKPath Box(Ink ink, SKRect r, SKColor color, Finish f, float radius = 18f)
    {
        var p = ink.Rect(r.Left, r.Top, r.Width, r.Height, radius);
        ink.Shade(p, f.Ware(color), light: 0.1f, dark: 0.1f);
        f.Wear(ink, p, (int)(r.Width + r.Height), 12);
        return p;
    }

    /// <summary>The gold frame of level-3 machines and the twinkle of levels 2 and 3.</summary>
    public static void Dress(Ink ink, SKRect r, Finish f, float radius = 18f)
    {
        if (f.Polished) ink.GoldRim(ink.Rect(r.Left + 6, r.Top + 6, r.Width - 12, r.Height - 12, radius * 0.7f), 5f);
        f.Gleam(ink, r);
    }

    /// <summary>A small round lamp: lit warm when the machine works, dark when idle.</summary>
    public static void Lamp(Ink ink, float cx, float cy, float r, bool lit)
    {
        if (lit) ink.Glow(cx, cy, r * 2.6f, ArtPalette.Ember, 0.6f);
        ink.Shade(ink.Circle(cx, cy, r), lit ? ArtPalette.Mustard.Lighten(0.2f) : ArtPalette.Iron.Lighten(0.2f));
        if (lit) ink.Gloss(cx - r * 0.3f, cy - r * 0.35f, r * 0.4f, r * 0.22f);
    }
}
