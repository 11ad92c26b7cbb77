/*
 * Draws the end-screen pictures in code and hands them out as one shared set. The first read of
 * Sprites runs Paint, which sends each picture through the local Sprite helper to its drawing
 * method; later reads return the same object. Chef builds the figure from Arm, Head and Hat, with
 * one flag choosing the cheerful or the sad pose. Shapes are painted from back to front, so the
 * order of the calls decides what covers what.
 */
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Pictures of the level's end screens: the chef cheering and sulking, firework bursts, the marks of the lost screen, the trophy.</summary>
internal sealed class EndScreenSprites
{
    public Sprite chefHappy, chefSad, tick, cross, trophy;
    /// <summary>Firework bursts in the house colours.</summary>
    public Sprite[] fireworks;
}

/// <summary>Paints <see cref="EndScreenSprites"/> once per process, in the house style.</summary>
internal static class EndScreenArt
{
    /// <summary>
    /// The drawings use fixed coordinates that fit these sizes, such as the trophy's shadow at y
    /// 326 in a height of 340. Changing a size does not rescale its picture.
    /// </summary>
    public const float ChefW = 380, ChefH = 540, BurstS = 320, MarkS = 120, TrophyW = 300, TrophyH = 340;

    /// <summary>
    /// Painting has to wait for the first read: static fields are set in textual order, so painting
    /// right here would run before Skin, Jacket and the other colours below have their values. Lazy
    /// also lets only one thread paint, and it keeps an exception from Paint and throws it again on
    /// later reads.
    /// </summary>
    private static readonly Lazy<EndScreenSprites> Painted = new(Paint);

    public static EndScreenSprites Sprites => Painted.Value;

    private static EndScreenSprites Paint() => new()
    {
        chefHappy = Sprite("chefHappy", ChefW, ChefH, ink => Chef(ink, happy: true)),
        chefSad = Sprite("chefSad", ChefW, ChefH, ink => Chef(ink, happy: false)),
        tick = Sprite("markTick", MarkS, MarkS, ink => Mark(ink, tick: true)),
        cross = Sprite("markCross", MarkS, MarkS, ink => Mark(ink, tick: false)),
        trophy = Sprite("trophy", TrophyW, TrophyH, Trophy),
        fireworks =
        [
            Sprite("firework0", BurstS, BurstS, ink => Burst(ink, ArtPalette.Mustard)),
            Sprite("firework1", BurstS, BurstS, ink => Burst(ink, ArtPalette.Tomato.Lighten(0.15f))),
            Sprite("firework2", BurstS, BurstS, ink => Burst(ink, ArtPalette.Sky.Lighten(0.1f))),
            Sprite("firework3", BurstS, BurstS, ink => Burst(ink, ArtPalette.Lettuce.Lighten(0.15f))),
        ],
    };

    /// <summary>
    /// Wraps the canvas in an Ink that lives only for this one drawing, so draw must not keep it
    /// for later use.
    /// </summary>
    private static Sprite Sprite(string name, float w, float h, Action<Ink> draw) =>
        SpritePainter.Paint(name, w, h, canvas =>
        {
            using var ink = new Ink(canvas, 5f);
            draw(ink);
        });

    // ---- the chef ----

    private const float Cx = ChefW / 2, HeadY = 214, HeadR = 78, Feet = 522;
    private static readonly SKColor Skin = ArtPalette.Hex("F6D3B3");
    private static readonly SKColor Jacket = ArtPalette.Porcelain;
    private static readonly SKColor Pants = ArtPalette.Hex("3D3A55");
    private static readonly SKColor Moustache = ArtPalette.Hex("7A4A24");

    /// <summary>
    /// Works from back to front: shadow, legs and shoes, arms, jacket, scarf, head. The head spans
    /// y 136 to 292 and so covers the top edges of the jacket and scarf, which start at 280 and
    /// 276.
    /// </summary>
    private static void Chef(Ink ink, bool happy)
    {
        ink.Shadow(Cx, Feet, 112, 14);
        foreach (int side in new[] { -1, 1 })
        {
            // Side is -1 or 1 and mirrors the leg about the middle: x is 156 or 224, and the shoe
            // is shifted 8 further outward.
            float x = Cx + side * 34;
            ink.Shade(ink.Rect(x - 22, 430, 44, 80, 12), Pants, light: 0.1f);
            ink.Shade(ink.Oval(x + side * 8, Feet - 10, 34, 16), ArtPalette.Charcoal, light: 0.3f);
        }

        // Arms go behind the jacket: raised and waving when happy, hanging when not.
        if (happy)
        {
            // The raised hands sit 36 from the picture's sides. With a radius of 28 that leaves 8
            // units for the outline.
            Arm(ink, Cx - 86, 300, 36, 150);
            Arm(ink, Cx + 86, 300, ChefW - 36, 150);
        }
        else
        {
            Arm(ink, Cx - 88, 300, Cx - 112, 430);
            Arm(ink, Cx + 88, 300, Cx + 112, 430);
        }

        var body = ink.Path();
        body.MoveTo(Cx - 80, 280);
        body.QuadTo(Cx - 104, 286, Cx - 106, 318);
        body.LineTo(Cx - 112, 438);
        body.QuadTo(Cx - 112, 456, Cx - 94, 456);
        body.LineTo(Cx + 94, 456);
        body.QuadTo(Cx + 112, 456, Cx + 112, 438);
        body.LineTo(Cx + 106, 318);
        body.QuadTo(Cx + 104, 286, Cx + 80, 280);
        body.Close();
        ink.Shade(body, Jacket, light: 0.1f, dark: 0.12f);
        ink.Segment(Cx + 4, 300, Cx + 4, 452, Jacket.Darken(0.2f), 3);
        for (int row = 0; row < 3; row++)
        {
            // Rows fall at y 330, 370 and 410. The two buttons of a row lie 30 to either side of
            // the jacket's seam at Cx + 4, not of the figure's middle.
            float y = 330 + row * 40;
            ink.Dot(Cx - 26, y, 7, ArtPalette.Outline.Lighten(0.15f));
            ink.Dot(Cx + 34, y, 7, ArtPalette.Outline.Lighten(0.15f));
        }
        ink.Shade(ink.Poly(Cx - 46, 276, Cx + 46, 276, Cx, 326), ArtPalette.Tomato, light: 0.25f);

        Head(ink, happy);
    }

    /// <summary>
    /// Goes from the shoulder (x1, y1) to the hand (x2, y2). The outline is a wider line
    /// underneath, 58 against 46, which leaves a 6 unit border on each side; the jacket drawn later
    /// hides the shoulder end.
    /// </summary>
    private static void Arm(Ink ink, float x1, float y1, float x2, float y2)
    {
        ink.Segment(x1, y1, x2, y2, ArtPalette.Outline, 58);
        ink.Segment(x1, y1, x2, y2, Jacket.Darken(0.06f), 46);
        ink.Shade(ink.Circle(x2, y2, 28), Skin);
    }

    /// <summary>
    /// Ears come before the face, which covers their inner part and leaves about 15 units showing.
    /// The nose and moustache come last because they lie over the face and close to the mouth.
    /// </summary>
    private static void Head(Ink ink, bool happy)
    {
        foreach (int side in new[] { -1, 1 }) ink.Shade(ink.Circle(Cx + side * (HeadR - 2), HeadY + 6, 17), Skin);
        ink.Shade(ink.Circle(Cx, HeadY, HeadR), Skin, light: 0.1f, dark: 0.1f);
        Hat(ink, happy ? 0f : -14f);

        var line = ArtPalette.Outline;
        ink.Dot(Cx - 44, HeadY + 24, 13, ArtPalette.Tomato.Alpha(0.28f));
        ink.Dot(Cx + 44, HeadY + 24, 13, ArtPalette.Tomato.Alpha(0.28f));
        if (happy)
        {
            ink.Curve(line, 7, Cx - 42, HeadY - 4, Cx - 28, HeadY - 18, Cx - 14, HeadY - 4);
            ink.Curve(line, 7, Cx + 14, HeadY - 4, Cx + 28, HeadY - 18, Cx + 42, HeadY - 4);
            var mouth = ink.Path();
            // The curve's lowest point is halfway to its control point, at HeadY + 64. The tongue
            // reaches down to HeadY + 82, so it has to be drawn inside the mouth to be cut off at
            // the lip.
            mouth.MoveTo(Cx - 32, HeadY + 36);
            mouth.QuadTo(Cx, HeadY + 92, Cx + 32, HeadY + 36);
            mouth.Close();
            ink.Flat(mouth, ArtPalette.Hex("8E2A22"));
            ink.Inside(mouth, () => ink.Dot(Cx, HeadY + 66, 16, ArtPalette.Hex("F28C96")));
        }
        else
        {
            ink.Dot(Cx - 28, HeadY - 2, 8, line);
            ink.Dot(Cx + 28, HeadY - 2, 8, line);
            ink.Segment(Cx - 46, HeadY - 18, Cx - 16, HeadY - 28, line, 6);
            ink.Segment(Cx + 16, HeadY - 28, Cx + 46, HeadY - 18, line, 6);
            // The middle point is 12 units higher than the ends, which turns the mouth down.
            ink.Curve(line, 6, Cx - 22, HeadY + 56, Cx, HeadY + 44, Cx + 22, HeadY + 56);
            var tear = ink.Blob(Cx + 46, HeadY + 6, Cx + 54, HeadY + 26, Cx + 46, HeadY + 36, Cx + 38, HeadY + 26);
            ink.Shade(tear, ArtPalette.Sky.Lighten(0.3f), light: 0.3f);
        }
        ink.Shade(ink.Oval(Cx, HeadY + 12, 13, 11), Skin.Darken(0.1f));
        // The two halves overlap near the middle. Joining them into one path before shading gives
        // a single outline with no line across the overlap.
        var tash = ink.Union(ink.Turned(ink.Oval(Cx - 22, HeadY + 28, 24, 11), happy ? -14 : 12, Cx - 22, HeadY + 28),
                             ink.Turned(ink.Oval(Cx + 22, HeadY + 28, 24, 11), happy ? 14 : -12, Cx + 22, HeadY + 28));
        ink.Shade(tash, Moustache, light: 0.25f);
    }

    /// <summary>
    /// Turns the whole hat about a point on the head's centre line at y 152. That point lies inside
    /// the band, which spans y 122 to 162, so a tilted hat stays seated on the head.
    /// </summary>
    private static void Hat(Ink ink, float tilt) => ink.Turn(tilt, Cx, HeadY - HeadR + 16, () =>
    {
        float top = HeadY - HeadR;
        // Three circles and a box are merged first, so the outline runs around the whole puff and
        // not around each part.
        var puff = ink.Union(ink.Union(ink.Circle(Cx - 50, top - 44, 42), ink.Circle(Cx + 50, top - 44, 42)),
                             ink.Union(ink.Circle(Cx, top - 66, 52), ink.Rect(Cx - 70, top - 50, 140, 44, 10)));
        ink.Shade(puff, ArtPalette.White, light: 0.08f, dark: 0.14f);
        ink.Shade(ink.Rect(Cx - 68, top - 14, 136, 40, 12), ArtPalette.White.Darken(0.05f), light: 0.1f);
        ink.Curve(ArtPalette.Outline.Alpha(0.35f), 3, Cx - 20, top - 30, Cx - 24, top - 60);
        ink.Curve(ArtPalette.Outline.Alpha(0.35f), 3, Cx + 22, top - 30, Cx + 26, top - 60);
    });

    // ---- effects and marks ----

    private static void Burst(Ink ink, SKColor c)
    {
        // The picture is 160 from centre to edge, and the outermost dots end at 138 + 10 = 148.
        // Longer rays would need a larger BurstS.
        const float cx = BurstS / 2, cy = BurstS / 2;
        ink.Glow(cx, cy, 150, c, 0.35f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays stand 30 degrees apart, and b points 15 degrees further, into the gap
            // between two rays. For i = 3 the ray runs straight down from y 204 to 278.
            float a = i * MathF.PI / 6;
            float cos = MathF.Cos(a), sin = MathF.Sin(a);
            ink.Segment(cx + cos * 44, cy + sin * 44, cx + cos * 118, cy + sin * 118, c, 12);
            ink.Segment(cx + cos * 52, cy + sin * 52, cx + cos * 96, cy + sin * 96, SKColors.White.Alpha(0.7f), 4);
            ink.Dot(cx + cos * 138, cy + sin * 138, 10, c);
            float b = a + MathF.PI / 12;
            ink.Dot(cx + MathF.Cos(b) * 84, cy + MathF.Sin(b) * 84, 6, SKColors.White.Alpha(0.85f));
        }
        ink.Sparkle(cx, cy, 34);
    }

    private static void Mark(Ink ink, bool tick)
    {
        if (tick)
        {
            // The same points are stroked wide and then narrow, which leaves a dark border of 6.5
            // units. The wide stroke reaches 17 beyond the points, so the left end at x 22 stays 5
            // units inside the picture.
            ink.Polyline(ArtPalette.Outline, 34, 22, 64, 50, 92, 100, 28);
            ink.Polyline(ArtPalette.Lettuce, 21, 22, 64, 50, 92, 100, 28);
            ink.Polyline(ArtPalette.Lettuce.Lighten(0.4f), 6, 30, 62, 50, 82);
        }
        else
        {
            // Both outlines first, so the second stroke does not cut the first.
            ink.Segment(26, 26, 94, 94, ArtPalette.Outline, 34);
            ink.Segment(94, 26, 26, 94, ArtPalette.Outline, 34);
            ink.Segment(26, 26, 94, 94, ArtPalette.Tomato, 21);
            ink.Segment(94, 26, 26, 94, ArtPalette.Tomato, 21);
        }
    }

    private static void Trophy(Ink ink)
    {
        // The stand, stem and handles come before the cup, which then hides the top of the stem
        // and the inner sides of the handles.
        const float cx = TrophyW / 2;
        ink.Shadow(cx, 326, 100, 12);
        ink.Shade(ink.Rect(cx - 78, 282, 156, 40, 10), ArtPalette.WoodShadow, light: 0.25f);
        ink.Shade(ink.Rect(cx - 50, 262, 100, 26, 8), ArtPalette.GoldDeep);
        ink.Shade(ink.Rect(cx - 18, 196, 36, 72, 6), ArtPalette.Gold);
        foreach (int side in new[] { -1, 1 })
        {
            var handle = ink.Oval(cx + side * 104, 100, 36, 46);
            ink.Stroke(handle, ArtPalette.Outline, 26);
            ink.Stroke(handle, ArtPalette.Gold, 15);
        }
        // The outline points mirror each other about cx, so a change on one side needs its twin on
        // the other.
        var cup = ink.Blob(cx - 96, 30, cx, 26, cx + 96, 30, cx + 88, 120, cx + 50, 180, cx, 202, cx - 50, 180, cx - 88, 120);
        ink.Shade(cup, ArtPalette.Gold, light: 0.22f, dark: 0.2f);
        // Drawn after the cup so that the darker oval reads as its opening.
        ink.Shade(ink.Oval(cx, 32, 92, 14), ArtPalette.GoldDeep.Darken(0.1f), light: 0f);
        ink.Shade(ink.SoftStar(cx, 110, 44, 20), ArtPalette.Cream, light: 0.2f);
        ink.Gloss(cx - 56, 82, 14, 36, 10f, 0.55f);
        ink.Sparkle(cx + 70, 56, 22);
    }
}
