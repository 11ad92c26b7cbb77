using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Pictures of the guided tours, painted once per process: the pointing hand, and the spotlight that dims the
/// screen around what to tap.
/// </summary>
internal static class TutorialArt
{
    /// <summary>The hand's native size; the fingertip is at the top centre of the index finger.</summary>
    public const float HandWidth = 150f, HandHeight = 200f;
    /// <summary>Where the fingertip sits in the hand's picture, from its centre, in native units (y up).</summary>
    public static readonly System.Numerics.Vector2 FingerTip = new(-6f, 92f);

    public const float SpotSize = 256f;
    /// <summary>The share of the spotlight's half-width that stays fully clear.</summary>
    public const float SpotClear = 0.8f;

    public sealed class Set
    {
        public Sprite Hand = null!, Spotlight = null!, Ring = null!;
    }

    private static readonly Lazy<Set> Painted = new(Paint);

    public static Set Sprites => Painted.Value;

    private static Set Paint()
    {
        var set = new Set();
        var batch = new ArtBatch();
        batch.Add("tour.hand", HandWidth, HandHeight, Hand, s => set.Hand = s, line: 7f);
        batch.Add("tour.spotlight", SpotSize, SpotSize, Spotlight, s => set.Spotlight = s, density: ArtBatch.Coarse);
        batch.Add("tour.ring", SpotSize, SpotSize, Ring, s => set.Ring = s);
        batch.Run();
        return set;
    }

    private static readonly SKColor Skin = ArtPalette.Hex("FFC996");
    private static readonly SKColor Cuff = ArtPalette.Sky;

    /// <summary>A cartoon hand, index finger up, the other fingers curled, a sky-blue cuff at the wrist.</summary>
    private static void Hand(Ink ink)
    {
        ink.Shadow(86, 192, 46, 6, 0.22f);
        var finger = ink.Rect(52, 8, 36, 104, 18);
        var fist = ink.Rect(42, 76, 88, 86, 28);
        var thumb = ink.Turned(ink.Rect(16, 96, 58, 32, 16), -28f, 46, 112);
        var hand = ink.Union(ink.Union(finger, fist), thumb);
        ink.Shade(hand, Skin, light: 0.22f, dark: 0.16f);
        // The curled fingers, one knuckle under another, and the crease where the thumb folds in.
        ink.Curve(ArtPalette.Outline, 5f, 90, 104, 112, 100, 128, 106);
        ink.Curve(ArtPalette.Outline, 5f, 92, 128, 114, 124, 129, 130);
        ink.Curve(ArtPalette.Outline, 4.5f, 60, 120, 76, 132, 94, 134);
        // Fingernail and a gloss down the finger.
        ink.Tint(ink.Rect(60, 14, 20, 18, 8), SKColors.White.Alpha(0.55f));
        ink.Stroke(ink.Rect(60, 14, 20, 18, 8), ArtPalette.Outline.Alpha(0.45f), 2.5f);
        ink.Gloss(62, 58, 5, 16, 0f, 0.5f);
        var cuff = ink.Rect(38, 156, 96, 36, 12);
        ink.Shade(cuff, Cuff, light: 0.25f, dark: 0.2f);
        ink.Segment(50, 174, 122, 174, Cuff.Lighten(0.45f), 4f);
    }

    /// <summary>Dim all round with a clear, softly edged hole in the middle and a warm rim around it.</summary>
    private static void Spotlight(Ink ink)
    {
        const float c = SpotSize / 2;
        var dim = new SKColor(Palette.Dim.R8, Palette.Dim.G8, Palette.Dim.B8, Palette.Dim.A8);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
            [dim.WithAlpha(0), dim.WithAlpha(0), dim], [0f, SpotClear, 1f], SKShaderTileMode.Clamp);
        ink.C.DrawRect(0, 0, SpotSize, SpotSize, paint);
        ink.Stroke(ink.Circle(c, c, c * (SpotClear + 0.06f)), ArtPalette.Mustard.Lighten(0.3f).Alpha(0.85f), 5f);
    }

    /// <summary>A bright ring that a highlight draws round its target.</summary>
    private static void Ring(Ink ink)
    {
        const float c = SpotSize / 2;
        ink.Stroke(ink.Circle(c, c, c - 12f), ArtPalette.Mustard.Lighten(0.15f), 14f);
    }
}
