/*
 * Paints meat and loose ingredients from proportions of the size passed in, so one method serves
 * at several scales. The Shape methods only return paths owned by the Ink; Piece turns such a path
 * into a lump with a side and a cooked top, and Steak adds fat to that. Ribs builds its own
 * layers, because its cooked look is a glaze and not the shared Cook.Surface. The topping methods
 * paint directly, and those with a turn argument rotate the canvas around their drawing. Layers go
 * from back to front, so the order of calls decides what hides what.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>Loose ingredients: what fills the bins, the toppings of grill dishes, and meat lying on a pan.</summary>
internal static class IngredientArt
{
    // ---- meat on a pan ----

    /// <summary>A piece of meat seen from above and the front: its side, then its cooked top face; burnt pieces smoke.</summary>
    public static void Piece(Ink ink, SKPath top, float thickness, Doneness d, Finish f, int seed, float marks = 28f)
    {
        // The shape's bounds place the shadow, smoke and sparkle, so any outline works here
        // without extra measurements.
        var b = top.Bounds;
        ink.Shadow(b.MidX, b.Bottom + thickness, b.Width * 0.5f, b.Height * 0.16f);
        // The last arm takes whatever is neither raw nor cooked, so a new doneness would get a
        // burnt side until it has its own arm.
        var side = d switch { Doneness.Raw => ArtPalette.Raw.Darken(0.25f), Doneness.Cooked => ArtPalette.Seared, _ => ArtPalette.Burnt.Darken(0.3f) };
        // The side is the top joined with a copy of itself moved down. It is painted whole, and
        // the surface drawn next leaves only the lower strip of the given thickness showing.
        ink.Flat(ink.Union(top, ink.Moved(top, 0, thickness)), side);
        Cook.Surface(ink, top, d, f, seed, marks);
        // Smoke wins over the sparkle: burnt meat does not twinkle even when the finish is
        // polished.
        if (d == Doneness.Burnt) Cook.Wisps(ink, b.MidX - b.Width * 0.1f, b.Top + b.Height * 0.2f, b.Height * 0.9f);
        else if (f.Polished) ink.Sparkle(b.Right - b.Width * 0.12f, b.Top + b.Height * 0.18f, Math.Min(b.Width, b.Height) * 0.2f);
    }

    /// <summary>Thickness of meat by upgrade level: better meat is plumper.</summary>
    public static float Thick(Finish f, float basis) => basis * (f.Worn ? 0.7f : f.Polished ? 1.3f : 1f);

    public static SKPath PattyShape(Ink ink, float cx, float cy, float rx, float ry) =>
        ink.Blob(cx - rx, cy, cx - rx * 0.7f, cy - ry * 0.95f, cx, cy - ry * 1.02f, cx + rx * 0.72f, cy - ry * 0.92f,
                 cx + rx, cy + ry * 0.05f, cx + rx * 0.68f, cy + ry * 0.95f, cx, cy + ry, cx - rx * 0.7f, cy + ry * 0.9f);

    public static SKPath SausageShape(Ink ink, float cx, float cy, float w, float h) =>
        ink.Turned(ink.Rect(cx - w / 2, cy - h / 2, w, h, h / 2), -4f, cx, cy);

    public static SKPath SteakShape(Ink ink, float cx, float cy, float rx, float ry) =>
        ink.Blob(cx - rx, cy - ry * 0.1f, cx - rx * 0.72f, cy - ry * 0.86f, cx - rx * 0.05f, cy - ry, cx + rx * 0.62f, cy - ry * 0.82f,
                 cx + rx, cy - ry * 0.12f, cx + rx * 0.86f, cy + ry * 0.62f, cx + rx * 0.2f, cy + ry * 0.95f, cx - rx * 0.5f, cy + ry * 0.88f,
                 cx - rx * 0.92f, cy + ry * 0.5f);

    /// <summary>A steak with its rim of fat, its look following the doneness.</summary>
    public static void Steak(Ink ink, float cx, float cy, float rx, float ry, Doneness d, Finish f, int seed = 7)
    {
        var shape = SteakShape(ink, cx, cy, rx, ry);
        // Thickness follows the height: ry = 50 gives a basis of 11, which Thick then makes 7.7
        // for worn or 14.3 for polished.
        Piece(ink, shape, Thick(f, ry * 0.22f), d, f, seed, 32f);
        var fat = d switch { Doneness.Raw => ArtPalette.RawFat, Doneness.Cooked => ArtPalette.Mustard.Lighten(0.35f), _ => ArtPalette.Ash };
        // The fat is a thick stroke just within the upper edge. Half its width can fall outside
        // the meat, so it is clipped to the shape.
        ink.Inside(shape, () => ink.Stroke(ink.CurvePath(cx - rx * 0.95f, cy + ry * 0.1f, cx - rx * 0.7f, cy - ry * 0.78f, cx - rx * 0.05f, cy - ry * 0.95f, cx + rx * 0.6f, cy - ry * 0.78f), fat, ry * 0.18f));
        // The clipped fat has painted over the inner half of the outline, so the outline is drawn
        // again.
        ink.Outline(shape);
    }

    /// <summary>A rack of ribs: meat with bone ends along its lower edge, glazed when cooked.</summary>
    public static void Ribs(Ink ink, float cx, float cy, float w, float h, Doneness d, Finish f, int seed = 5)
    {
        // At least two bones are needed, since the spacing and the arch below both divide by bones
        // - 1.
        int bones = f.Worn ? 4 : 5;
        var bone = d == Doneness.Burnt ? ArtPalette.Ash : ArtPalette.Bone;
        // Spreads the bones evenly from 0.36w left of the centre to 0.36w right of it. For w =
        // 100, five bones stand 18 apart and four stand 24 apart.
        float BoneX(int i) => cx - w * 0.36f + i * w * 0.72f / (bones - 1);
        // Bones stick out of the top of the rack, each ending in the cartoon double knob.
        for (int i = 0; i < bones; i++)
        {
            // The sine is 0 at the outer bones and largest in the middle, so the tips follow an
            // arch of up to 0.12h above the line at 0.78h.
            float x = BoneX(i), lift = MathF.Sin(MathF.PI * i / (bones - 1)) * h * 0.12f, tip = cy - h * 0.78f - lift;
            float bw = w * 0.07f;
            // Joining shaft and knobs first gives one outline around the bone. The shaft is 0.6h
            // long, so its foot ends below the rack's upper edge and is hidden once the rack is
            // painted.
            var stick = ink.Union(ink.Rect(x - bw / 2, tip, bw, h * 0.6f, bw * 0.4f),
                                  ink.Union(ink.Circle(x - bw * 0.45f, tip, bw * 0.55f), ink.Circle(x + bw * 0.45f, tip, bw * 0.55f)));
            ink.Shade(stick, bone, light: 0.2f);
        }
        var rack = ink.Blob(cx - w / 2, cy, cx - w * 0.46f, cy - h * 0.42f, cx, cy - h * 0.54f, cx + w * 0.46f, cy - h * 0.42f,
                            cx + w / 2, cy, cx + w * 0.46f, cy + h * 0.42f, cx, cy + h * 0.46f, cx - w * 0.46f, cy + h * 0.42f);

        var face = d == Doneness.Cooked ? ArtPalette.Glaze : d == Doneness.Raw ? ArtPalette.Raw : ArtPalette.Burnt;
        // Only the strip below the rack stays visible, as the meat's thickness; the face is
        // painted over the rest.
        ink.Flat(ink.Union(rack, ink.Moved(rack, 0, Thick(f, h * 0.12f))), face.Darken(0.3f));
        // The cooked rack is painted here by hand, so seed has no effect on it and is passed on
        // only in the other branch.
        if (d == Doneness.Cooked)
        {
            // No outline yet: the seams and gloss still to come would paint over its inner half.
            ink.Shade(rack, ArtPalette.Glaze, light: 0.2f, outline: false);
            ink.Inside(rack, () =>
            {
                for (int i = 0; i < bones - 1; i++)
                {
                    // Seams lie midway between neighbouring bones, so there is one fewer than
                    // there are bones. With w = 100 and five bones they fall at -27, -9, 9 and 27
                    // from the centre.
                    float x = (BoneX(i) + BoneX(i + 1)) / 2;
                    ink.Segment(x, cy - h * 0.6f, x, cy + h * 0.5f, ArtPalette.Glaze.Darken(0.4f), 3.5f);
                }

                ink.Gloss(cx - w * 0.18f, cy - h * 0.25f, w * 0.2f, h * 0.07f, -5f, f.Worn ? 0.35f : 0.7f);
                if (!f.Worn) ink.Gloss(cx + w * 0.2f, cy - h * 0.18f, w * 0.1f, h * 0.05f, -5f, 0.55f);
            });
            ink.Outline(rack);
            if (f.Polished) ink.Sparkle(cx + w * 0.4f, cy - h * 0.4f, h * 0.22f);
        }
        else
        {
            Cook.Surface(ink, rack, d, f, seed, 90f);
            if (d == Doneness.Burnt) Cook.Wisps(ink, cx - w * 0.1f, cy - h * 0.3f, h * 0.8f);
        }
    }

    // ---- toppings and bin contents ----

    public static void WholeTomato(Ink ink, float cx, float cy, float r)
    {
        // The top centre lies lower (0.78r) than the shoulders beside it (0.85r), which makes the
        // dimple that the green star sits in.
        ink.Shade(ink.Blob(cx - r, cy, cx - r * 0.6f, cy - r * 0.85f, cx, cy - r * 0.78f, cx + r * 0.6f, cy - r * 0.85f, cx + r, cy, cx + r * 0.6f, cy + r * 0.85f, cx, cy + r * 0.92f, cx - r * 0.6f, cy + r * 0.85f), ArtPalette.Tomato, light: 0.24f);
        ink.Flat(ink.Star(cx, cy - r * 0.72f, r * 0.42f, r * 0.14f, 5), ArtPalette.Lettuce.Darken(0.1f));
        ink.Gloss(cx - r * 0.42f, cy - r * 0.35f, r * 0.22f, r * 0.12f);
    }

    public static void TomatoHalf(Ink ink, float cx, float cy, float r)
    {
        ink.Shade(ink.Circle(cx, cy, r), ArtPalette.Tomato, light: 0.1f);
        ink.Flat(ink.Circle(cx, cy, r * 0.72f), ArtPalette.TomatoFlesh, outline: false);
        for (int i = 0; i < 3; i++)
        {
            // A step of 2.1 radians is close to a third of a turn, so three seeds go evenly round;
            // the 0.4 only tilts the pattern.
            float a = i * 2.1f + 0.4f;
            ink.Dot(cx + r * 0.38f * MathF.Cos(a), cy + r * 0.38f * MathF.Sin(a), r * 0.13f, ArtPalette.Cream);
        }
        ink.Stroke(ink.Circle(cx, cy, r * 0.72f), ArtPalette.Tomato.Darken(0.1f), 1.6f);
    }

    public static void Leaf(Ink ink, float cx, float cy, float w, float turn)
    {
        // The canvas is turned, not the path, so the light and dark bands turn with the leaf.
        // SausageShape turns the path instead, which keeps its light coming from above.
        ink.Turn(turn, cx, cy, () =>
        {
            var xy = new List<float>();
            const int n = 12;
            for (int i = 0; i < n; i++)
            {
                float a = i * MathF.PI * 2 / n;
                // Every second point is pulled in to 0.84, so twelve points give six soft lobes on
                // an ellipse 0.5w by 0.34w in half-size.
                float r = (i % 2 == 0 ? 1f : 0.84f);
                xy.AddRange([cx + w * 0.5f * r * MathF.Cos(a), cy + w * 0.34f * r * MathF.Sin(a)]);
            }
            var leaf = ink.Blob(xy.ToArray());
            ink.Shade(leaf, ArtPalette.Lettuce, light: 0.25f, dark: 0.2f);
            ink.Curve(ArtPalette.Lettuce.Lighten(0.5f), 2.5f, cx - w * 0.4f, cy + w * 0.04f, cx, cy - w * 0.02f, cx + w * 0.38f, cy + w * 0.03f);
            // Side veins lean toward the right end: for w = 100 the roots are at -15, 0 and 15 and
            // the tips at -15, 5 and 25.
            for (int i = -1; i <= 1; i++) ink.Curve(ArtPalette.Lettuce.Lighten(0.45f), 1.8f, cx + i * w * 0.15f, cy, cx + i * w * 0.2f + w * 0.05f, cy - w * 0.16f);
        });
    }

    public static void ChilliPepper(Ink ink, float cx, float cy, float len, float turn)
    {
        ink.Turn(turn, cx, cy, () =>
        {
            var body = ink.Blob(cx - len * 0.45f, cy - len * 0.1f, cx - len * 0.1f, cy - len * 0.17f, cx + len * 0.3f, cy - len * 0.1f,
                                cx + len * 0.54f, cy + len * 0.14f, cx + len * 0.24f, cy + len * 0.06f, cx - len * 0.1f, cy + len * 0.11f, cx - len * 0.45f, cy + len * 0.1f);
            ink.Shade(body, ArtPalette.Chilli, light: 0.3f);
            ink.Gloss(cx - len * 0.08f, cy - len * 0.06f, len * 0.18f, len * 0.025f, 0f, 0.7f);
            // Painted last so that the stalk covers the blunt left end of the body; the tapering
            // tip is on the right.
            ink.Shade(ink.Rect(cx - len * 0.56f, cy - len * 0.07f, len * 0.14f, len * 0.14f, len * 0.04f), ArtPalette.Lettuce.Darken(0.15f));
        });
    }

    public static void CheeseSlice(Ink ink, float cx, float cy, float s, float turn)
    {
        ink.Turn(turn, cx, cy, () =>
        {
            var slice = ink.Rect(cx - s / 2, cy - s * 0.3f, s, s * 0.6f, s * 0.06f);
            ink.Shade(slice, ArtPalette.Cheese, light: 0.2f);
            ink.Inside(slice, () =>
            {
                // The holes are darker dots, not openings, so nothing beneath the slice shows
                // through.
                ink.Dot(cx - s * 0.2f, cy - s * 0.05f, s * 0.07f, ArtPalette.Cheese.Darken(0.25f));
                ink.Dot(cx + s * 0.18f, cy + s * 0.1f, s * 0.05f, ArtPalette.Cheese.Darken(0.25f));
                ink.Dot(cx + s * 0.05f, cy - s * 0.16f, s * 0.04f, ArtPalette.Cheese.Darken(0.25f));
            });
        });
    }

    public static void Potato(Ink ink, float cx, float cy, float r, float turn)
    {
        ink.Turn(turn, cx, cy, () =>
        {
            // The body is 2.4r long, so r is closer to half the height than to half the length.
            ink.Shade(ink.Blob(cx - r * 1.2f, cy, cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.5f, cy - r * 0.85f, cx + r * 1.2f, cy - r * 0.1f,
                               cx + r * 0.7f, cy + r * 0.8f, cx - r * 0.6f, cy + r * 0.75f), ArtPalette.Potato, light: 0.22f);
            ink.Dot(cx - r * 0.4f, cy - r * 0.2f, r * 0.1f, ArtPalette.WoodShadow);
            ink.Dot(cx + r * 0.5f, cy + r * 0.2f, r * 0.08f, ArtPalette.WoodShadow);
        });
    }

    public static void RawSausage(Ink ink, float cx, float cy, float w, float turn)
    {
        ink.Turn(turn, cx, cy, () =>
        {
            // Thickness hangs on length: w = 100 gives 26, and a radius of half that rounds the
            // ends fully.
            var s = ink.Rect(cx - w / 2, cy - w * 0.13f, w, w * 0.26f, w * 0.13f);
            ink.Shade(s, ArtPalette.Raw.Darken(0.05f), light: 0.3f);
            ink.Gloss(cx - w * 0.15f, cy - w * 0.06f, w * 0.2f, w * 0.025f, 0f, 0.6f);
        });
    }

    public static void LongBun(Ink ink, float cx, float cy, float w, Finish f)
    {
        var bun = ink.Rect(cx - w / 2, cy - w * 0.15f, w, w * 0.3f, w * 0.14f);
        // Only worn changes the colour, to a paler crust; a polished bun looks like the middle
        // one.
        ink.Shade(bun, f.Worn ? ArtPalette.Bun.Lighten(0.15f) : ArtPalette.Bun, light: 0.3f);
        ink.Segment(cx - w * 0.38f, cy + w * 0.02f, cx + w * 0.38f, cy + w * 0.02f, ArtPalette.Bun.Darken(0.35f), 2.5f);
        ink.Gloss(cx - w * 0.15f, cy - w * 0.08f, w * 0.2f, w * 0.03f, 0f, 0.5f);
    }

    /// <summary>A heap of thick white yogurt with a swirl and a spoon.</summary>
    public static void YogurtHeap(Ink ink, float cx, float cy, float w)
    {
        // The handle goes before the heap, which buries its lower end; the spoon's oval end comes
        // last and covers the top of the handle.
        ink.Shade(ink.Rect(cx + w * 0.05f, cy - w * 0.55f, w * 0.1f, w * 0.5f, w * 0.05f), ArtPalette.Steel);
        var heap = ink.Blob(cx - w * 0.5f, cy + w * 0.1f, cx - w * 0.3f, cy - w * 0.15f, cx - w * 0.05f, cy - w * 0.3f, cx + w * 0.2f, cy - w * 0.18f,
                            cx + w * 0.5f, cy + w * 0.08f, cx, cy + w * 0.16f);
        ink.Shade(heap, ArtPalette.Yogurt, light: 0.1f, dark: 0.25f);
        ink.Curve(ArtPalette.Yogurt.Darken(0.15f), 2.5f, cx - w * 0.3f, cy, cx - w * 0.05f, cy - w * 0.12f, cx + w * 0.25f, cy - w * 0.02f);
        ink.Shade(ink.Oval(cx + w * 0.1f, cy - w * 0.6f, w * 0.1f, w * 0.07f), ArtPalette.Steel);
    }
}
