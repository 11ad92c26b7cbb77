/*
 * Paints a customer by stacking shaded shapes on an ink, with later parts covering earlier ones.
 * Draw fixes that order: back hair, legs, arms, neck, torso, hands, head, face, front hair, hat
 * and then what the pose adds. The parts share no state but the constants Cx, HeadY and Feet, from
 * which their coordinates are measured, with y growing downwards. The person record picks shapes
 * and colours, the pose picks face and limbs, and the frame matters only for Walk and Eat.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// The customers: eight people built from a few parts (skin, hair, clothes, hat, glasses, beard), each drawn in
/// every pose. Faces carry the mood: happy (smile, open eyes), impatient (flat mouth, raised brow), cross
/// (frown, sweat drop), angry (red face, gritted teeth, steam). Walking swings the legs and bobs; eating chews.
/// </summary>
internal static class CustomerArt
{
    public const float W = 300, H = 440;
    /// <summary>
    /// Cx is the midline at 150, HeadY the centre of the head and Feet the ground line; the head
    /// parts move together when HeadY changes, but the torso and shoulder heights are fixed numbers
    /// of their own.
    /// </summary>
    private const float Cx = W / 2, HeadY = 118, Feet = 424;

    /// <summary>
    /// Hair is split over BackHair and FrontHair. A value without a case there gets nothing behind
    /// the head and the default cap in front, as Short does.
    /// </summary>
    public enum Hair { Short, Long, Bun, Afro, Bald, Spiky, Bob }
    /// <summary>
    /// Tee has no case in Torso and shows the plain body.
    /// </summary>
    public enum Top { Tee, Hoodie, Dress, Suit, Overalls, Stripes }
    public enum Hat { None, Cap, Beanie, Brim }
    public enum Pose { Happy, Impatient, Cross, Angry, Walk, Eat }

    /// <summary>
    /// Shirt also colours the dress and the bib of the overalls, while Pants goes unread for a
    /// dress because Legs then uses Skin. HatColor defaults to a transparent colour, so a person
    /// with a hat has to pass one.
    /// </summary>
    public sealed record Person(string Name, SKColor Skin, SKColor HairColor, Hair HairStyle, SKColor Shirt, Top TopStyle,
        SKColor Pants, SKColor Shoes, Hat HatStyle = Hat.None, SKColor HatColor = default, bool Glasses = false, bool Beard = false);

    /// <summary>
    /// An overalls wearer needs the same colour for Shirt and Pants, as Yuki has, for bib and legs
    /// to look like one garment.
    /// </summary>
    public static readonly Person[] People =
    [
        new("Mia", ArtPalette.Hex("F6D3B3"), ArtPalette.Hex("7A4A24"), Hair.Long, ArtPalette.Tomato, Top.Tee, ArtPalette.Hex("4D6FA8"), ArtPalette.Hex("F4F0E8")),
        new("Ken", ArtPalette.Hex("E0A878"), ArtPalette.Hex("2A2320"), Hair.Short, ArtPalette.Lettuce.Darken(0.1f), Top.Hoodie, ArtPalette.Hex("7B7F86"), ArtPalette.Hex("3B3B3B"), Hat.Cap, ArtPalette.Sky),
        new("Amara", ArtPalette.Hex("8D5524"), ArtPalette.Hex("2B1B12"), Hair.Afro, ArtPalette.Mustard, Top.Dress, ArtPalette.Hex("8D5524"), ArtPalette.Hex("C2413A")),
        new("Otto", ArtPalette.Hex("FBE3CC"), ArtPalette.Hex("C8682A"), Hair.Bald, ArtPalette.Hex("3E9C96"), Top.Stripes, ArtPalette.Hex("6B4A2E"), ArtPalette.Hex("4A2A12"), Glasses: true, Beard: true),
        new("Lena", ArtPalette.Hex("F1C27D"), ArtPalette.Hex("F2D16B"), Hair.Bob, ArtPalette.Hex("E27BA6"), Top.Stripes, ArtPalette.Hex("3D3A55"), ArtPalette.Hex("F4F0E8"), Hat.Beanie, ArtPalette.Hex("7D5BB5")),
        new("Raj", ArtPalette.Hex("B5773F"), ArtPalette.Hex("1E1A18"), Hair.Spiky, ArtPalette.Hex("2F4A7A"), Top.Suit, ArtPalette.Hex("2E2E38"), ArtPalette.Hex("1E1A18")),
        new("Yuki", ArtPalette.Hex("F8D9C0"), ArtPalette.Hex("231C1A"), Hair.Bun, ArtPalette.Hex("2E9AA0"), Top.Overalls, ArtPalette.Hex("2E9AA0"), ArtPalette.Hex("E8749A"), Glasses: true),
        new("Sam", ArtPalette.Hex("5C3A1E"), ArtPalette.Hex("1C1410"), Hair.Short, ArtPalette.Hex("F08A3C"), Top.Tee, ArtPalette.Hex("4D6FA8"), ArtPalette.Hex("6B4A2E"), Hat.Brim, ArtPalette.Hex("C9945A"), Beard: true),
    ];

    /// <summary>Draws one person in one pose; <paramref name="frame"/> picks the walking or chewing frame.</summary>
    public static void Draw(Ink ink, Person p, Pose pose, int frame)
    {
        bool walking = pose == Pose.Walk;
        // Frame 0 is the wide stride on the ground; any other frame brings the legs nearly
        // together, and frame 1 raises the body by 8 units. Alternating them gives the bob.
        float lift = walking && frame == 1 ? -8f : 0f;
        float swing = walking ? (frame == 0 ? 14f : 2f) : 0f;
        float armSwing = walking ? (frame == 0 ? 7f : -5f) : 0f;
        // Drawn outside the lifted canvas so that the shadow stays on the ground, and wider while
        // the legs are spread.
        ink.Shadow(Cx, Feet + 4, walking && frame == 0 ? 88 : 78, 12);

        // Back hair comes first so that the body and head cover it. The shift is undone before
        // Legs, which gets the lift as a number and applies it to the hips alone.
        ink.C.Save();
        ink.C.Translate(0, lift);
        BackHair(ink, p);
        ink.C.Restore();

        Legs(ink, p, swing, lift);

        ink.C.Save();
        ink.C.Translate(0, lift);
        // Both sleeves go under the torso, which hides their upper inner edges; the hands follow
        // after it.
        Arm(ink, p, -1, armSwing);
        Arm(ink, p, +1, armSwing, raised: pose == Pose.Eat);
        // The neck runs from y 168 to 208. The head reaches down to 192 and the torso starts at
        // 196, so both of its ends are covered.
        ink.Shade(ink.Rect(Cx - 20, HeadY + 50, 40, 40, 10), p.Skin);
        Torso(ink, p);
        // While eating, the right hand belongs to Fork, which draws it after the face and hair so
        // that it lies on top.
        if (pose != Pose.Eat) Hand(ink, p, +1, armSwing);
        Hand(ink, p, -1, armSwing);
        Head(ink, p, pose);
        Face(ink, p, pose, frame);
        FrontHair(ink, p);
        HatOn(ink, p);
        if (pose == Pose.Eat) Fork(ink, p, frame);
        Extras(ink, pose);
        ink.C.Restore();
    }

    /// <summary>
    /// Only Head asks for this colour, so an angry person's neck and hands keep their normal skin.
    /// </summary>
    private static SKColor FaceSkin(Person p, Pose pose) => pose == Pose.Angry ? ArtPalette.Mix(p.Skin, ArtPalette.Tomato, 0.6f) : p.Skin;

    // ---- body ----

    private static void Legs(Ink ink, Person p, float swing, float lift)
    {
        // The leg starts 10 above the hip and its length makes up for the lift: with hip 322 it
        // spans 312 to 410, with hip 314 it spans 304 to 410. The body rises while the feet stay
        // down.
        float hip = 322 + lift;
        bool dress = p.TopStyle == Top.Dress;
        foreach (int side in new[] { -1, 1 })
        {
            float x = Cx + side * 24;
            // The side factor gives the legs opposite angles, so a swing of 14 becomes 14 and -14
            // and spreads them.
            float angle = -side * swing;
            // Leg and shoe are laid out for an upright stance and turned together about the hip,
            // which keeps the shoe attached.
            ink.Turn(angle, x, hip, () =>
            {
                var leg = ink.Rect(x - 18, hip - 10, 36, Feet - hip - 4, 14);
                ink.Shade(leg, dress ? p.Skin : p.Pants, light: 0.1f);
                var shoe = ink.Rect(x - 24 + side * 6, Feet - 22, 48, 24, 12);
                ink.Shade(shoe, p.Shoes, light: 0.3f);
            });
        }
    }

    private static void Torso(Ink ink, Person p)
    {
        // Both lengths reach below the top of the legs at 312, so no gap opens at the waist.
        float top = 196, bottom = p.TopStyle == Top.Dress ? 372 : 334;
        var body = ink.Path();
        // Half widths at shoulder and hem: a dress flares from 76 to 92, other tops narrow from 76
        // to 66.
        float sw = 76, ww = p.TopStyle == Top.Dress ? 92 : 66;
        body.MoveTo(Cx - sw + 10, top);
        body.QuadTo(Cx - sw, top + 4, Cx - sw, top + 26);
        body.LineTo(Cx - ww, bottom - 14);
        body.QuadTo(Cx - ww, bottom, Cx - ww + 14, bottom);
        body.LineTo(Cx + ww - 14, bottom);
        body.QuadTo(Cx + ww, bottom, Cx + ww, bottom - 14);
        body.LineTo(Cx + sw, top + 26);
        body.QuadTo(Cx + sw, top + 4, Cx + sw - 10, top);
        body.Close();
        // Overalls get a white body because Shirt is the colour of their bib. The outline is held
        // back until the pattern is on, or the pattern would paint over its inner half.
        ink.Shade(body, p.TopStyle == Top.Overalls ? ArtPalette.White.Darken(0.04f) : p.Shirt, light: 0.12f, dark: 0.1f, outline: false);
        // Clipping to the body lets the patterns be plain shapes that overshoot it, such as
        // stripes 180 wide on a torso of 152.
        ink.Inside(body, () =>
        {
            switch (p.TopStyle)
            {
                case Top.Stripes:
                    // With top 196 and bottom 334 the stripes start at 220, 250, 280 and 310.
                    for (float y = top + 24; y < bottom; y += 30) ink.Tint(ink.Rect(Cx - 90, y, 180, 12), p.Shirt.Lighten(0.6f));
                    break;
                case Top.Hoodie:
                    ink.Shade(ink.Rect(Cx - 40, bottom - 58, 80, 40, 12), p.Shirt.Darken(0.12f));
                    ink.Segment(Cx - 12, top + 10, Cx - 14, top + 60, ArtPalette.White, 4);
                    ink.Segment(Cx + 12, top + 10, Cx + 14, top + 60, ArtPalette.White, 4);
                    break;
                case Top.Suit:
                    ink.Flat(ink.Poly(Cx - 30, top, Cx + 30, top, Cx, top + 70), ArtPalette.White);
                    ink.Shade(ink.Poly(Cx - 8, top + 8, Cx + 8, top + 8, Cx + 12, top + 70, Cx, top + 84, Cx - 12, top + 70), ArtPalette.Tomato);
                    ink.Segment(Cx, top + 72, Cx, bottom, p.Shirt.Darken(0.35f), 3);
                    break;
                case Top.Overalls:
                    // The lower corners lie 70 from the midline, past the hem's 66, so the clip
                    // trims the bib flush with the sides of the body.
                    var bib = ink.Path();
                    bib.MoveTo(Cx - 46, top + 50);
                    bib.LineTo(Cx + 46, top + 50);
                    bib.LineTo(Cx + 70, bottom + 4);
                    bib.LineTo(Cx - 70, bottom + 4);
                    bib.Close();
                    ink.Shade(bib, p.Shirt, light: 0.1f);
                    ink.Segment(Cx - 38, top, Cx - 38, top + 52, p.Shirt.Darken(0.1f), 12);
                    ink.Segment(Cx + 38, top, Cx + 38, top + 52, p.Shirt.Darken(0.1f), 12);
                    ink.Dot(Cx - 38, top + 52, 5, ArtPalette.Mustard);
                    ink.Dot(Cx + 38, top + 52, 5, ArtPalette.Mustard);
                    break;
                case Top.Dress:
                    ink.Tint(ink.Rect(Cx - 100, top + 90, 200, 10), p.Shirt.Darken(0.2f));
                    break;
            }
        });
        ink.Outline(body);
        // Collar.
        ink.Stroke(ink.CurvePath(Cx - 24, top + 2, Cx, top + 18, Cx + 24, top + 2), p.Shirt.Darken(0.3f), 5);
    }

    private static void Arm(Ink ink, Person p, int side, float swing, bool raised = false)
    {
        // The shoulder joint. Hand repeats this point and the angle of the hanging arm, so a
        // change to either has to be made in both or the hand leaves its sleeve.
        float sx = Cx + side * 70, sy = 212;
        var sleeve = p.TopStyle == Top.Overalls ? ArtPalette.White.Darken(0.04f) : p.Shirt;
        if (raised)
        {
            // The eating arm bends at the elbow and brings the fork up to the mouth.
            float ex = sx + side * 22, ey = sy + 66;
            // For the right side the elbow is at (242, 278) and the wrist at (208, 180), which is
            // where Fork places the hand.
            ink.Shade(Limb(ink, sx, sy, ex, ey, 32), sleeve, light: 0.12f);
            ink.Shade(Limb(ink, ex, ey, Cx + side * 58, HeadY + 62, 28), sleeve, light: 0.12f);
            return;
        }
        // The 8 degrees are mirrored but the swing is not, so the arms move the same way: a swing
        // of 7 gives 15 on the left and -1 on the right.
        ink.Turn(-side * 8 + swing, sx, sy, () => ink.Shade(ink.Rect(sx - 16, sy - 8, 32, 100, 15), sleeve, light: 0.12f));
    }

    /// <summary>A limb from one joint to the next: a capsule <paramref name="w"/> thick.</summary>
    private static SKPath Limb(Ink ink, float x1, float y1, float x2, float y2, float w)
    {
        float len = MathF.Sqrt((x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1));
        // Built hanging straight down from the first joint and extended by half the thickness past
        // both joints, so that two limbs meeting at an elbow overlap in a round cap.
        var limb = ink.Rect(x1 - w / 2, y1 - w / 2, w, len + w, w / 2);
        // The angle is measured from straight down and is negative for a target to the right. The
        // upper arm from (220, 212) to (242, 278) gives about -18 degrees. Two equal points give 0
        // and leave a circle.
        float degrees = MathF.Atan2(x1 - x2, y2 - y1) * 180f / MathF.PI;
        return ink.Turned(limb, degrees, x1, y1);
    }

    private static void Hand(Ink ink, Person p, int side, float swing)
    {
        float sx = Cx + side * 70, sy = 212;
        // The centre lies 98 below the shoulder and the sleeve ends at 92, so the hand overlaps
        // the cuff.
        ink.Turn(-side * 8 + swing, sx, sy, () => ink.Shade(ink.Circle(sx, sy + 98, 17), p.Skin));
    }

    private static void Fork(Ink ink, Person p, int frame)
    {
        // Frame 1 raises hand and fork by 4 units while the arm stays put; the hand is large
        // enough to keep covering the wrist.
        float hx = Cx + 58, hy = HeadY + 58 - frame * 4;
        // The wide dark line under the narrow steel one leaves a rim of 2 units on each side,
        // which serves as the fork's outline.
        ink.Segment(hx, hy, hx - 34, hy - 26, ArtPalette.Outline, 8);
        ink.Segment(hx, hy, hx - 34, hy - 26, ArtPalette.Steel, 4);
        ink.Shade(ink.Circle(hx - 38, hy - 30, 11), ArtPalette.Cooked);
        ink.Shade(ink.Circle(hx, hy, 17), p.Skin);
    }

    // ---- head ----

    private static void Head(Ink ink, Person p, Pose pose)
    {
        var skin = FaceSkin(p, pose);
        // The ears sit on the edge of the head and are drawn before it, so that only their outer
        // halves show.
        ink.Shade(ink.Circle(Cx - 70, HeadY + 6, 15), skin);
        ink.Shade(ink.Circle(Cx + 70, HeadY + 6, 15), skin);
        ink.Shade(ink.Oval(Cx, HeadY, 70, 74), skin, light: 0.12f, dark: 0.1f);
    }

    private static void BackHair(Ink ink, Person p)
    {
        var c = p.HairColor;
        switch (p.HairStyle)
        {
            case Hair.Long:
                ink.Shade(ink.Rect(Cx - 84, HeadY - 60, 168, 210, 70), c, light: 0.1f);
                break;
            case Hair.Afro:
                // The circles are merged before shading so that the cloud gets one outline instead
                // of thirteen overlapping ones.
                var cloud = ink.Circle(Cx, HeadY - 14, 80);
                for (int i = 0; i < 12; i++)
                {
                    // Steps of 30 degrees, from 0 to 330, around an oval 84 by 74.
                    float a = i * MathF.PI / 6;
                    cloud = ink.Union(cloud, ink.Circle(Cx + 84 * MathF.Cos(a), HeadY - 14 + 74 * MathF.Sin(a), 30));
                }
                ink.Shade(cloud, c, light: 0.1f);
                break;
            case Hair.Bob:
                ink.Shade(ink.Rect(Cx - 86, HeadY - 66, 172, 150, 64), c, light: 0.12f);
                break;
            case Hair.Bun:
                // The bun reaches from 50 to 114 above the head's centre; the head, 74 high,
                // covers its lower part.
                ink.Shade(ink.Circle(Cx, HeadY - 82, 32), c, light: 0.2f);
                break;
        }
    }

    private static void FrontHair(Ink ink, Person p)
    {
        var c = p.HairColor;
        if (p.Beard)
        {
            // The rectangle cuts the oval off above HeadY + 30 and leaves its lower part. The
            // second cut opens a hole around the mouth, needed because the beard is painted after
            // the face.
            var beard = ink.Minus(ink.Oval(Cx, HeadY + 28, 66, 52), ink.Rect(Cx - 80, HeadY - 40, 160, 70));
            var beardShape = ink.Minus(beard, ink.Oval(Cx, HeadY + 38, 22, 10));
            ink.Shade(beardShape, c, light: 0.15f);
        }
        switch (p.HairStyle)
        {
            case Hair.Bald:
                ink.Gloss(Cx - 26, HeadY - 52, 18, 7, -20, 0.6f);
                break;
            case Hair.Spiky:
                var spikes = ink.Poly(Cx - 72, HeadY - 10, Cx - 80, HeadY - 62, Cx - 52, HeadY - 56, Cx - 46, HeadY - 96, Cx - 18, HeadY - 72,
                    Cx, HeadY - 108, Cx + 20, HeadY - 74, Cx + 50, HeadY - 96, Cx + 54, HeadY - 56, Cx + 80, HeadY - 62, Cx + 72, HeadY - 10,
                    Cx + 40, HeadY - 40, Cx - 40, HeadY - 40);
                ink.Shade(spikes, c, light: 0.15f);
                break;
            case Hair.Afro:
                ink.Shade(ink.Blob(Cx - 70, HeadY - 20, Cx - 60, HeadY - 70, Cx, HeadY - 86, Cx + 60, HeadY - 70, Cx + 70, HeadY - 20, Cx, HeadY - 46), c, light: 0.1f);
                break;
            // Short, Long, Bun and Bob share this cap and differ by what BackHair put behind the
            // head.
            default:
                // A cap of hair over the brow with a side-swept fringe.
                var cap = ink.Blob(Cx - 72, HeadY - 2, Cx - 66, HeadY - 58, Cx - 10, HeadY - 80, Cx + 52, HeadY - 66, Cx + 72, HeadY - 10,
                                   Cx + 46, HeadY - 40, Cx + 4, HeadY - 34, Cx - 40, HeadY - 46);
                ink.Shade(cap, c, light: 0.18f);
                // The bob's side strands must lie over the cheeks, which the piece behind the head
                // cannot do.
                if (p.HairStyle == Hair.Bob)
                    foreach (int side in new[] { -1, 1 })
                        ink.Shade(ink.Rect(Cx + side * 66 - 16, HeadY - 30, 32, 100, 16), c, light: 0.1f);
                break;
        }
    }

    private static void HatOn(Ink ink, Person p)
    {
        switch (p.HatStyle)
        {
            case Hat.Cap:
                // The peak sticks out to one side only and goes first, so the crown covers where
                // it joins.
                ink.Shade(ink.Rect(Cx - 10, HeadY - 52, 110, 20, 10), p.HatColor.Darken(0.15f));
                ink.Shade(ink.Blob(Cx - 72, HeadY - 40, Cx - 60, HeadY - 86, Cx, HeadY - 100, Cx + 60, HeadY - 86, Cx + 72, HeadY - 40), p.HatColor, light: 0.2f);
                ink.Dot(Cx, HeadY - 96, 6, p.HatColor.Darken(0.3f));
                break;
            case Hat.Beanie:
                // The pompom is drawn first and the crown hides its lower part; the band then
                // covers the crown's lower edge.
                ink.Shade(ink.Circle(Cx, HeadY - 104, 18), ArtPalette.Cream);
                ink.Shade(ink.Blob(Cx - 74, HeadY - 34, Cx - 62, HeadY - 84, Cx, HeadY - 100, Cx + 62, HeadY - 84, Cx + 74, HeadY - 34), p.HatColor, light: 0.2f);
                var band = ink.Rect(Cx - 78, HeadY - 50, 156, 26, 12);
                ink.Shade(band, p.HatColor.Darken(0.12f));
                // Ribs every 12 units, clipped so that they follow the band's rounded ends.
                ink.Inside(band, () => { for (float x = Cx - 78; x < Cx + 78; x += 12) ink.Segment(x, HeadY - 50, x, HeadY - 24, p.HatColor.Darken(0.3f), 2); });
                break;
            case Hat.Brim:
                ink.Shade(ink.Oval(Cx, HeadY - 44, 112, 20), p.HatColor.Darken(0.1f));
                ink.Shade(ink.Blob(Cx - 56, HeadY - 44, Cx - 50, HeadY - 96, Cx - 14, HeadY - 106, Cx, HeadY - 94, Cx + 14, HeadY - 106, Cx + 50, HeadY - 96, Cx + 56, HeadY - 44), p.HatColor, light: 0.2f);
                ink.Segment(Cx - 54, HeadY - 56, Cx + 54, HeadY - 56, ArtPalette.WoodShadow, 8);
                break;
        }
    }

    // ---- faces ----

    private static void Eye(Ink ink, float x, float y, float lookX, float lid)
    {
        // The pupil is clipped to the white: a look of 5 with a radius of 7.5 would reach 12.5,
        // past the eye's half width of 12. The lid is the closed share of about 30 units, so 0.3
        // lowers it by 9, and 0 draws none.
        var white = ink.Oval(x, y, 12, 14);
        ink.Flat(white, ArtPalette.White);
        ink.Inside(white, () =>
        {
            ink.Dot(x + lookX, y + 2, 7.5f, ArtPalette.Charcoal);
            ink.Dot(x + lookX + 2.5f, y - 1.5f, 2.4f, ArtPalette.White);
            if (lid > 0) ink.Tint(ink.Rect(x - 14, y - 16, 28, 30 * lid), ArtPalette.Outline.Lighten(0.55f));
        });
        ink.Outline(white, ink.Line * 0.8f);
        if (lid > 0) ink.Segment(x - 12, y - 14 + 30 * lid, x + 12, y - 14 + 30 * lid, ArtPalette.Outline, 3);
    }

    /// <summary>
    /// A positive tilt lowers the right end and raises the left. A pair therefore takes opposite
    /// signs: 5 on the left eye and -5 on the right pull both inner ends down into a frown.
    /// </summary>
    private static void Brow(Ink ink, float x, float y, float tilt, float raise = 0f)
        => ink.Segment(x - 13, y - raise - tilt, x + 13, y - raise + tilt, ArtPalette.Outline, 5.5f);

    private static void Face(Ink ink, Person p, Pose pose, int frame)
    {
        float ey = HeadY + 2, my = HeadY + 40, l = Cx - 26, r = Cx + 26;
        var blush = ArtPalette.Tomato.Alpha(0.28f);
        switch (pose)
        {
            case Pose.Happy:
            case Pose.Walk:
                Eye(ink, l, ey, 0, 0);
                Eye(ink, r, ey, 0, 0);
                Brow(ink, l, ey - 26, 2, 2);
                Brow(ink, r, ey - 26, -2, 2);
                if (pose == Pose.Happy) OpenSmile(ink, my);
                else ink.Stroke(ink.CurvePath(Cx - 16, my - 2, Cx, my + 8, Cx + 16, my - 2), ArtPalette.Outline, 4.5f);
                ink.Dot(Cx - 46, HeadY + 26, 11, blush);
                ink.Dot(Cx + 46, HeadY + 26, 11, blush);
                break;
            case Pose.Impatient:
                // Both pupils shift the same way for a sidelong look. The right brow ends up 12
                // above the left, 6 from its position and 6 from the raise.
                Eye(ink, l, ey, 5, 0.3f);
                Eye(ink, r, ey, 5, 0.3f);
                Brow(ink, l, ey - 26, 0, 0);
                Brow(ink, r, ey - 32, -5, 6);
                ink.Segment(Cx - 16, my + 2, Cx + 18, my - 1, ArtPalette.Outline, 5);
                break;
            case Pose.Cross:
                Eye(ink, l, ey, 0, 0.25f);
                Eye(ink, r, ey, 0, 0.25f);
                Brow(ink, l, ey - 22, 5);
                Brow(ink, r, ey - 22, -5);
                ink.Stroke(ink.CurvePath(Cx - 18, my + 8, Cx, my - 2, Cx + 18, my + 8), ArtPalette.Outline, 5);
                var drop = ink.Blob(Cx + 62, HeadY - 46, Cx + 70, HeadY - 28, Cx + 62, HeadY - 18, Cx + 54, HeadY - 28);
                ink.Shade(drop, ArtPalette.Sky.Lighten(0.25f), light: 0.3f);
                break;
            case Pose.Angry:
                Eye(ink, l, ey + 2, 0, 0.42f);
                Eye(ink, r, ey + 2, 0, 0.42f);
                // Both brows run from the outer end down to the inner one, dropping 12 units
                // towards the nose.
                ink.Segment(l - 14, ey - 26, l + 14, ey - 14, ArtPalette.Outline, 7);
                ink.Segment(r + 14, ey - 26, r - 14, ey - 14, ArtPalette.Outline, 7);
                var mouth = ink.Rect(Cx - 22, my - 8, 44, 22, 8);
                ink.Flat(mouth, ArtPalette.White);
                ink.Inside(mouth, () =>
                {
                    ink.Segment(Cx - 22, my + 3, Cx + 22, my + 3, ArtPalette.Outline.Alpha(0.7f), 2.5f);
                    // Three uprights 11 apart split the 44-wide mouth into four columns, which the
                    // middle line halves into eight teeth.
                    for (int i = -1; i <= 1; i++) ink.Segment(Cx + i * 11, my - 8, Cx + i * 11, my + 14, ArtPalette.Outline.Alpha(0.7f), 2.5f);
                });
                ink.Outline(mouth);
                break;
            case Pose.Eat:
                foreach (float x in new[] { l, r })
                    ink.Stroke(ink.CurvePath(x - 12, ey + 4, x, ey - 8, x + 12, ey + 4), ArtPalette.Outline, 5);
                ink.Dot(Cx - 44, HeadY + 28, 15, blush);
                ink.Dot(Cx + 44, HeadY + 28, 15, blush);
                // Frame 0 is the closed, chewing mouth; any other frame opens it and adds crumbs.
                if (frame == 0) ink.Stroke(ink.CurvePath(Cx - 16, my + 2, Cx - 8, my + 8, Cx, my + 2, Cx + 8, my + 8, Cx + 16, my + 2), ArtPalette.Outline, 4.5f);
                else
                {
                    ink.Flat(ink.Oval(Cx, my + 4, 11, 13), ArtPalette.Hex("8A2A22"));
                    ink.Dot(Cx - 30, my + 24, 3, ArtPalette.BunCrumb);
                    ink.Dot(Cx + 26, my + 30, 2.5f, ArtPalette.BunCrumb);
                }
                break;
        }
        // Drawn after the pose's features so that the rims lie over eyes and brows; the bridge
        // spans the 16 units between the rims, from 142 to 158.
        if (p.Glasses)
            foreach (float x in new[] { l, r })
                ink.Stroke(ink.Rect(x - 18, ey - 16, 36, 32, 12), ArtPalette.Charcoal, 4.5f);
        if (p.Glasses) ink.Segment(l + 18, ey - 4, r - 18, ey - 4, ArtPalette.Charcoal, 4);
    }

    private static void OpenSmile(Ink ink, float my)
    {
        var mouth = ink.Path();
        mouth.MoveTo(Cx - 20, my - 4);
        mouth.QuadTo(Cx, my - 1, Cx + 20, my - 4);
        mouth.QuadTo(Cx + 18, my + 20, Cx, my + 20);
        mouth.QuadTo(Cx - 18, my + 20, Cx - 20, my - 4);
        mouth.Close();
        ink.Flat(mouth, ArtPalette.Hex("8A2A22"));
        // The tongue is a dot centred near the lower lip, and the clip keeps just the part inside
        // the mouth.
        ink.Inside(mouth, () => ink.Dot(Cx, my + 18, 9, ArtPalette.Tomato.Lighten(0.2f)));
        ink.Outline(mouth);
    }

    private static void Extras(Ink ink, Pose pose)
    {
        if (pose != Pose.Angry) return;
        // Steam puffs from both sides of the head and an anger mark.
        foreach (int side in new[] { -1, 1 })
        {
            float x = Cx + side * 94, y = HeadY - 30;

            // The side factor mirrors the sideways drift, so both trails lean away from the head
            // while the puffs rise and shrink from 17 to 10.
            foreach (var (dx, dy, r) in new[] { (0f, 0f, 17f), (side * 18f, -20f, 13f), (side * 8f, -40f, 10f) })
            {
                var puff = ink.Circle(x + dx, y + dy, r);
                ink.Flat(puff, ArtPalette.White);
            }
        }
        // Four bent strokes, one per pair of signs, each running from (4, 14) over (10, 6) to (14,
        // 4) off this centre. They leave a cross-shaped gap in the middle.
        float ax = Cx + 40, ay = HeadY - 56;
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            ink.Squiggle(ArtPalette.Tomato, 4.5f, ax + dx * 4, ay + dy * 14, ax + dx * 10, ay + dy * 6, ax + dx * 14, ay + dy * 4);
    }
}
