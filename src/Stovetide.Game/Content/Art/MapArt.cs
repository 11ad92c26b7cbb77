using SkiaSharp;

namespace Stovetide.Game;

/// <summary>The map's level buttons: a grey stone with a padlock, the glowing current level, a green completed level.</summary>
internal static class MapArt
{
    public enum State { Locked, Current, Done }

    /// <summary>A round button 160 wide; the level number is written over it by the map, so the face stays clear.</summary>
    public static void LevelButton(Ink ink, State state)
    {
        const float cx = 80, cy = 78, r = 62;
        var face = state switch { State.Locked => UiArt.Off, State.Current => ArtPalette.Mustard, _ => ArtPalette.Lettuce };
        if (state == State.Current)
        {
            ink.Glow(cx, cy, r + 18, ArtPalette.Mustard.Lighten(0.5f), 0.9f);
        }
        ink.Shadow(cx, cy + r * 0.95f, r * 0.8f, 9);
        ink.Shade(ink.Circle(cx, cy + 8, r), face.Darken(0.3f), light: 0.05f, dark: 0.05f);
        ink.Shade(ink.Circle(cx, cy, r), face, light: 0.22f, dark: 0.16f);
        ink.Stroke(ink.Circle(cx, cy, r - 9), face.Lighten(0.35f), 4f);
        ink.Gloss(cx - r * 0.35f, cy - r * 0.45f, r * 0.3f, r * 0.12f, -30f, 0.55f);
        if (state == State.Locked)
        {
            ink.Stroke(ink.CurvePath(cx - 17, cy - 4, cx - 17, cy - 30, cx, cy - 36, cx + 17, cy - 30, cx + 17, cy - 4), ArtPalette.Outline, 16f);
            ink.Stroke(ink.CurvePath(cx - 17, cy - 4, cx - 17, cy - 30, cx, cy - 36, cx + 17, cy - 30, cx + 17, cy - 4), ArtPalette.Steel, 8f);
            ink.Shade(ink.Rect(cx - 30, cy - 8, 60, 46, 10), ArtPalette.Mustard.Darken(0.1f));
            ink.Shade(ink.Circle(cx, cy + 10, 7), ArtPalette.Outline.Lighten(0.2f));
            ink.Segment(cx, cy + 12, cx, cy + 26, ArtPalette.Outline.Lighten(0.2f), 5f);
        }
        if (state == State.Current) ink.Sparkle(cx + r * 0.7f, cy - r * 0.75f, 14f);
    }
}
