using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Pictures of the upgrade screens, painted once per process: the padlock of a locked item, the level pips, the
/// arrow from the level owned to the next, and the gold badge of an item at its last level.
/// </summary>
internal static class UpgradeArt
{
    public static Sprite Padlock => Painted("upgrade.padlock", 120, 140, ink =>
    {
        const float cx = 60;
        var shackle = ink.CurvePath(cx - 28, 62, cx - 28, 22, cx, 10, cx + 28, 22, cx + 28, 62);
        ink.Stroke(shackle, ArtPalette.Outline, 22f);
        ink.Stroke(shackle, ArtPalette.Steel, 11f);
        ink.Shadow(cx, 132, 44, 6, 0.25f);
        ink.Shade(ink.Rect(cx - 46, 56, 92, 72, 16), ArtPalette.Mustard.Darken(0.08f), light: 0.24f, dark: 0.22f);
        ink.Shade(ink.Circle(cx, 84, 11), ArtPalette.Outline.Lighten(0.2f));
        ink.Segment(cx, 88, cx, 110, ArtPalette.Outline.Lighten(0.2f), 8f);
        ink.Gloss(cx - 22, 68, 14, 5, -20f, 0.6f);
    });

    public static Sprite PipOn => Painted("upgrade.pip.on", 56, 56, ink =>
    {
        var star = ink.SoftStar(28, 29, 25, 12);
        ink.Shade(star, ArtPalette.Mustard, light: 0.3f, dark: 0.2f);
        ink.Gloss(21, 20, 6, 3, -30f, 0.7f);
    });

    public static Sprite PipOff => Painted("upgrade.pip.off", 56, 56, ink =>
        ink.Shade(ink.SoftStar(28, 29, 25, 12), ArtPalette.Cream.Darken(0.25f), light: 0.1f, dark: 0.2f));

    public static Sprite Arrow => Painted("upgrade.arrow", 160, 120, ink =>
    {
        var arrow = ink.Poly(10, 40, 90, 40, 90, 12, 150, 60, 90, 108, 90, 80, 10, 80);
        ink.Shade(arrow, ArtPalette.Lettuce, light: 0.25f, dark: 0.22f);
    });

    public static Sprite MaxBadge => Painted("upgrade.max", 200, 80, ink =>
    {
        var pill = UiArt.Pill(ink, 200, 80, ArtPalette.Mustard);
        ink.GoldRim(pill, 4f);
        ink.Sparkle(176, 20, 10);
    });

    private static Sprite Painted(string name, float w, float h, Action<Ink> draw) => PaintedSprites.Ink(name, w, h, draw);
}
