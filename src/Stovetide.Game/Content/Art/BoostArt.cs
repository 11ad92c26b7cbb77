using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Pictures of the boosts, painted once per process: the three boost icons and the heart boost's, the socket a
/// selector sits in, its count and buy badges, the map's Boosts button, and one explanation picture per boost.
/// </summary>
internal static class BoostArt
{
    public const float IconSize = 180f, SocketSize = 220f, BuySize = 150f;
    public const float InfoW = 720f, InfoH = 360f;

    /// <summary>The icon of boost 1 (no burning), 2 (double coin) or 3 (fast cook).</summary>
    public static Sprite Icon(int boost) => boost switch
    {
        1 => Painted("boost.noburn", IconSize, IconSize, ink => NoBurn(ink, IconSize / 2, IconSize / 2, IconSize / 2)),
        2 => Painted("boost.doublecoin", IconSize, IconSize, ink => DoubleCoin(ink, IconSize / 2, IconSize / 2, IconSize / 2)),
        _ => Painted("boost.fastcook", IconSize, IconSize, ink => FastCook(ink, IconSize / 2, IconSize / 2, IconSize / 2)),
    };

    public static Sprite HeartIcon => Painted("boost.heart", IconSize, IconSize, ink =>
    {
        const float c = IconSize / 2;
        ink.Shadow(c, c + 66, 58, 10, 0.22f);
        ink.Shade(IconArt.HeartShape(ink, c, c + 6, 74), ArtPalette.Tomato, light: 0.24f, dark: 0.22f);
        ink.Gloss(c - 34, c - 26, 18, 8, -35f, 0.7f);
        ink.Sparkle(c + 58, c - 50, 16);
    });

    /// <summary>The round socket a selector's icon sits in.</summary>
    public static Sprite Socket => Painted("boost.socket", SocketSize, SocketSize, ink =>
    {
        const float c = SocketSize / 2;
        ink.Shadow(c, c + 92, 86, 12, 0.22f);
        ink.Shade(ink.Circle(c, c, 100), ArtPalette.WoodLight, light: 0.2f, dark: 0.22f);
        ink.Gradient(ink.Circle(c, c + 3, 84), ArtPalette.Cream.Darken(0.06f), ArtPalette.Cream.Darken(0.18f));
    });

    /// <summary>The socket of a boost not yet open: greyed, the icon's place left empty for the padlock.</summary>
    public static Sprite SocketLocked => Painted("boost.socket.locked", SocketSize, SocketSize, ink =>
    {
        const float c = SocketSize / 2;
        ink.Shadow(c, c + 92, 86, 12, 0.22f);
        ink.Shade(ink.Circle(c, c, 100), UiArt.Off, light: 0.18f, dark: 0.2f);
        ink.Gradient(ink.Circle(c, c + 3, 84), UiArt.Off.Lighten(0.35f), UiArt.Off.Lighten(0.15f));
    });

    /// <summary>The red pill the count is written on.</summary>
    public static Sprite CountBadge => Painted("boost.count", 120, 84, ink =>
    {
        ink.Shadow(60, 74, 50, 6, 0.2f);
        ink.Shade(ink.Rect(6, 6, 108, 66, 33), ArtPalette.Tomato, light: 0.25f, dark: 0.22f);
    });

    /// <summary>The green plus of a boost with no uses left: tap to buy more. Drawn small inside a box big enough to tap.</summary>
    public static Sprite BuyBadge => Painted("boost.buy", BuySize, BuySize, ink =>
    {
        const float c = BuySize / 2;
        ink.Shadow(c, c + 46, 40, 7, 0.22f);
        ink.Shade(ink.Circle(c, c - 2, 50), ArtPalette.Lettuce, light: 0.25f, dark: 0.22f);
        ink.Stroke(ink.Circle(c, c - 2, 43), ArtPalette.Lettuce.Lighten(0.3f), 3f);
        ink.Segment(c, c - 26, c, c + 22, ArtPalette.Outline, 22);
        ink.Segment(c - 24, c - 2, c + 24, c - 2, ArtPalette.Outline, 22);
        ink.Segment(c, c - 26, c, c + 22, SKColors.White, 13);
        ink.Segment(c - 24, c - 2, c + 24, c - 2, SKColors.White, 13);
    });

    /// <summary>The map's way into the boost shop: a round purple button with a lightning bolt.</summary>
    public static Sprite ShopButton => Painted("boost.shopbutton", 180, 180, ink =>
        UiArt.RoundButton(ink, 180, ArtPalette.Hex("9A5FD0"), (x, y, r) =>
        {
            ink.Shade(UiArt.Bolt(ink, x, y, r * 0.62f), ArtPalette.Mustard, light: 0.3f, dark: 0.2f);
            ink.Sparkle(x + r * 0.5f, y - r * 0.45f, r * 0.22f);
        }));

    /// <summary>The round "i" button that explains a boost.</summary>
    public static Sprite InfoButton => Painted("boost.info", 150, 150, ink =>
        UiArt.RoundButton(ink, 150, ArtPalette.Sky, (x, y, r) =>
        {
            ink.Flat(ink.Circle(x, y - r * 0.42f, r * 0.15f), SKColors.White);
            ink.Flat(ink.Rect(x - r * 0.13f, y - r * 0.16f, r * 0.26f, r * 0.62f, r * 0.1f), SKColors.White);
        }));

    /// <summary>What boost 1, 2 or 3 does, as a small kitchen scene.</summary>
    public static Sprite Info(int boost) => boost switch
    {
        1 => Painted("boost.info.noburn", InfoW, InfoH, InfoNoBurn),
        2 => Painted("boost.info.doublecoin", InfoW, InfoH, InfoDoubleCoin),
        _ => Painted("boost.info.fastcook", InfoW, InfoH, InfoFastCook),
    };

    // ---- icons, each in a circle of radius r around (cx, cy) ----

    private static void NoBurn(Ink ink, float cx, float cy, float r)
    {
        ink.Shade(ink.Circle(cx, cy, r * 0.86f), ArtPalette.Sky.Lighten(0.25f), light: 0.2f, dark: 0.2f);
        // A patty on a pan, golden however long it stays.
        WareArt.Pan(ink, cx - r * 0.08f, cy + r * 0.2f, r * 0.5f, r * 0.3f, new Finish(1), square: false, ridged: false);
        ink.Shade(ink.Oval(cx - r * 0.08f, cy + r * 0.14f, r * 0.36f, r * 0.18f), ArtPalette.Cooked, light: 0.25f);
        // The flame under it, held back by a shield.
        var shield = ink.Path();
        float sx = cx + r * 0.34f, sy = cy - r * 0.38f, s = r * 0.34f;
        shield.MoveTo(sx, sy - s);
        shield.CubicTo(sx + s * 0.7f, sy - s * 0.7f, sx + s, sy - s * 0.75f, sx + s, sy - s * 0.75f);
        shield.CubicTo(sx + s, sy + s * 0.3f, sx + s * 0.5f, sy + s * 0.85f, sx, sy + s * 1.1f);
        shield.CubicTo(sx - s * 0.5f, sy + s * 0.85f, sx - s, sy + s * 0.3f, sx - s, sy - s * 0.75f);
        shield.CubicTo(sx - s, sy - s * 0.75f, sx - s * 0.7f, sy - s * 0.7f, sx, sy - s);
        shield.Close();
        ink.Shade(shield, ArtPalette.Lettuce, light: 0.25f, dark: 0.2f);
        ink.Flat(UiArt.Flame(ink, sx, sy + s * 0.1f, s * 0.5f), ArtPalette.Ember, outline: false);
        var slash = ink.Turned(ink.Rect(sx - s * 0.75f, sy + s * 0.02f, s * 1.5f, s * 0.2f, s * 0.1f), -45f, sx, sy + s * 0.12f);
        ink.Flat(slash, SKColors.White);
    }

    private static void DoubleCoin(Ink ink, float cx, float cy, float r)
    {
        ink.Shade(ink.Circle(cx, cy, r * 0.86f), ArtPalette.Mustard.Lighten(0.45f), light: 0.2f, dark: 0.2f);
        UiArt.Coin(ink, cx - r * 0.24f, cy + r * 0.12f, r * 0.44f);
        UiArt.Coin(ink, cx + r * 0.22f, cy - r * 0.12f, r * 0.44f);
        // The green arrow: worth more.
        var arrow = ink.Poly(cx + r * 0.38f, cy + r * 0.7f, cx + r * 0.38f, cy + r * 0.38f, cx + r * 0.22f, cy + r * 0.38f,
            cx + r * 0.52f, cy + r * 0.02f, cx + r * 0.82f, cy + r * 0.38f, cx + r * 0.66f, cy + r * 0.38f, cx + r * 0.66f, cy + r * 0.7f);
        ink.Shade(arrow, ArtPalette.Lettuce, light: 0.25f, dark: 0.2f);
    }

    private static void FastCook(Ink ink, float cx, float cy, float r)
    {
        ink.Shade(ink.Circle(cx, cy, r * 0.86f), ArtPalette.Tomato.Lighten(0.45f), light: 0.2f, dark: 0.2f);
        // A stopwatch with speed lines behind it and a bolt across it.
        for (int i = 0; i < 3; i++)
            ink.Segment(cx - r * 0.78f, cy - r * 0.2f + i * r * 0.2f, cx - r * 0.5f, cy - r * 0.2f + i * r * 0.2f, ArtPalette.Outline.Alpha(0.55f), r * 0.07f);
        ink.Shade(ink.Rect(cx - r * 0.1f, cy - r * 0.72f, r * 0.2f, r * 0.16f, r * 0.05f), ArtPalette.Steel.Darken(0.1f));
        ink.Shade(ink.Circle(cx + r * 0.04f, cy + r * 0.06f, r * 0.52f), ArtPalette.Steel, light: 0.25f);
        ink.Flat(ink.Circle(cx + r * 0.04f, cy + r * 0.06f, r * 0.4f), ArtPalette.Cream);
        ink.Segment(cx + r * 0.04f, cy + r * 0.06f, cx + r * 0.04f, cy - r * 0.22f, ArtPalette.Outline, r * 0.07f);
        ink.Segment(cx + r * 0.04f, cy + r * 0.06f, cx + r * 0.24f, cy + r * 0.14f, ArtPalette.Outline, r * 0.07f);
        ink.Shade(UiArt.Bolt(ink, cx + r * 0.46f, cy + r * 0.42f, r * 0.34f), ArtPalette.Mustard, light: 0.3f, dark: 0.2f);
    }

    // ---- explanation pictures ----

    private static void InfoNoBurn(Ink ink)
    {
        Backdrop(ink, ArtPalette.Sky.Lighten(0.55f));
        // Time runs out on the pan, and the patty stays golden.
        WareArt.Pan(ink, 250, 200, 150, 84, new Finish(1), square: false, ridged: false);
        ink.Shade(ink.Oval(250, 190, 110, 52), ArtPalette.Cooked, light: 0.28f);
        ink.Gloss(220, 176, 30, 8, -10f, 0.5f);
        ink.Shade(ink.Circle(430, 90, 48), ArtPalette.Steel, light: 0.25f);
        ink.Flat(ink.Circle(430, 90, 36), ArtPalette.Cream);
        ink.Segment(430, 90, 430, 62, ArtPalette.Outline, 6);
        NoBurn(ink, 590, 200, 120);
    }

    private static void InfoDoubleCoin(Ink ink)
    {
        Backdrop(ink, ArtPalette.Mustard.Lighten(0.6f));
        BurgerArt.Burger(ink, 170, 250, 190, 4, new Finish(1));
        var arrow = ink.Poly(300, 160, 390, 160, 390, 125, 450, 180, 390, 235, 390, 200, 300, 200);
        ink.Shade(arrow, ArtPalette.Lettuce, light: 0.25f, dark: 0.2f);
        UiArt.Coin(ink, 540, 200, 62);
        UiArt.Coin(ink, 620, 160, 62);
        ink.Sparkle(660, 80, 22);
    }

    private static void InfoFastCook(Ink ink)
    {
        Backdrop(ink, ArtPalette.Tomato.Lighten(0.6f));
        FastCook(ink, 200, 180, 140);
        // A full dial becomes a half one.
        var arrow = ink.Poly(330, 160, 410, 160, 410, 125, 470, 180, 410, 235, 410, 200, 330, 200);
        ink.Shade(arrow, ArtPalette.Lettuce, light: 0.25f, dark: 0.2f);
        ink.Shade(ink.Circle(590, 180, 90), ArtPalette.Cream.Darken(0.1f));
        var half = ink.Path();
        half.MoveTo(590, 180);
        half.ArcTo(SKRect.Create(500, 90, 180, 180), -90, 180, false);
        half.Close();
        ink.Flat(half, ArtPalette.Tomato);
        ink.Outline(ink.Circle(590, 180, 90));
    }

    private static void Backdrop(Ink ink, SKColor c) =>
        ink.Gradient(ink.Rect(8, 8, InfoW - 16, InfoH - 16, 40), c, c.Darken(0.1f));

    private static Sprite Painted(string name, float w, float h, Action<Ink> draw) => PaintedSprites.Ink(name, w, h, draw);
}
