using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Pictures of the hearts bar and its popups, painted once per process: a full heart, an empty slot, an iced slot
/// that needs the capacity boost, the add button, the bar's pills and the countdown tag.
/// </summary>
internal static class HeartsArt
{
    public const float HeartSize = 100f;

    public static Sprite HeartOn => Painted("hearts.on", HeartSize, HeartSize, ink =>
    {
        var heart = Heart(ink);
        ink.Shade(heart, ArtPalette.Tomato, light: 0.22f, dark: 0.22f);
        ink.Gloss(34, 34, 12, 6, -35f, 0.75f);
    });

    public static Sprite HeartOff => Painted("hearts.off", HeartSize, HeartSize, ink =>
    {
        var heart = Heart(ink);
        ink.Shade(heart, ArtPalette.Cream.Darken(0.28f), light: 0.1f, dark: 0.24f);
        // A shallow hollow, so the slot reads as waiting to be filled.
        ink.Tint(IconArt.HeartShape(ink, 50, 55, 26), ArtPalette.Outline.Alpha(0.16f));
    });

    public static Sprite HeartIce => Painted("hearts.ice", HeartSize, HeartSize, ink =>
    {
        var heart = Heart(ink);
        ink.Gradient(heart, ArtPalette.Hex("E6F7FF"), ArtPalette.Hex("8FCFEF"), outline: false);
        ink.Inside(heart, () =>
        {
            ink.Segment(18, 40, 40, 70, SKColors.White.Alpha(0.7f), 5);
            ink.Segment(58, 28, 80, 52, SKColors.White.Alpha(0.55f), 4);
            ink.Segment(44, 58, 56, 80, SKColors.White.Alpha(0.45f), 3);
        });
        ink.Outline(heart);
        ink.Sparkle(72, 30, 11);
        // The padlock: this slot opens with the capacity boost.
        ink.Stroke(ink.Rect(60, 60, 20, 24, 10), ArtPalette.Outline, 5);
        ink.Shade(ink.Rect(54, 70, 32, 24, 5), ArtPalette.Mustard, light: 0.2f, dark: 0.2f);
        ink.Dot(70, 81, 3.5f, ArtPalette.Outline);
    });

    public static Sprite AddButton => Painted("hearts.add", 90, 90, ink =>
    {
        ink.Shadow(45, 84, 32, 5, 0.2f);
        ink.Shade(ink.Circle(45, 43, 38), ArtPalette.Lettuce, light: 0.22f, dark: 0.2f);
        ink.Segment(45, 25, 45, 61, ArtPalette.Outline, 17);
        ink.Segment(27, 43, 63, 43, ArtPalette.Outline, 17);
        ink.Segment(45, 25, 45, 61, SKColors.White, 10);
        ink.Segment(27, 43, 63, 43, SKColors.White, 10);
    });

    /// <summary>A cream pill of the top bar at its own size, so its round ends stay round.</summary>
    public static Sprite Pill(float w, float h) => Painted($"hearts.pill{w}x{h}", w, h, ink =>
    {
        ink.Shadow(w / 2, h - 8, w * 0.45f, 8, 0.2f);
        ink.Shade(ink.Rect(6, 8, w - 12, h - 20, (h - 20) / 2), ArtPalette.Cream, light: 0.15f, dark: 0.14f);
    });

    /// <summary>The dark tag the countdown hangs on below the hearts.</summary>
    public static Sprite Tag(float w, float h) => Painted($"hearts.tag{w}x{h}", w, h, ink =>
        ink.Shade(ink.Rect(5, 5, w - 10, h - 12, (h - 12) / 2), ArtPalette.WoodShadow, light: 0.18f, dark: 0.2f));

    private static SKPath Heart(Ink ink) => IconArt.HeartShape(ink, 50, 54, 40);

    private static Sprite Painted(string name, float w, float h, Action<Ink> draw) => PaintedSprites.Ink(name, w, h, draw);
}
