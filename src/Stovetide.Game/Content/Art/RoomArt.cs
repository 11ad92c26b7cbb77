/*
 * Paints three room backgrounds, W by H, and three counters, W by TableH, into an Ink. A room
 * method takes its colours from a Scheme and paints downward and forward: wall, decorations,
 * floor, kitchen wall, worktop. Bands meet at the shared row constants, and some pieces run past
 * their band and rely on the next one to cover the excess, so the order of calls matters. The
 * counters share one routine, which hands the front's path to a callback for its dressing. Brick
 * tones come from fixed seeds, so repeated painting gives the same wall.
 */
using SkiaSharp;

namespace Stovetide.Game;

/// <summary>
/// The rooms behind the play: soft, low-contrast walls above the counter and the kitchen's back wall and worktop
/// below it, so food, customers and banners stand out. Backgrounds are wider than the canvas so wide windows
/// see more wall at the sides. Canvas height y runs from 768 (top) to −768; here py = 768 − y.
/// </summary>
internal static class RoomArt
{
    public const float W = 2732, H = 1536, TableH = 250;
    /// <summary>
    /// Column 1366. Lamps, posts, windows and signs are placed by offsets from it, so they stay
    /// centred if W changes; the terrace's far rooftops use absolute columns and would need
    /// changing by hand.
    /// </summary>
    private const float Cx = W / 2;
    // Bands in picture rows: the wall ends behind the counter, the kitchen wall runs to the worktop.
    private const float FloorTop = 560, KitchenTop = 720, WorktopTop = 1080, BarFloorTop = 430;

    /// <summary>
    /// The colours are passed by position and share one type, so two swapped arguments still
    /// compile. FloorA is the floor's base fill; FloorB colours the checker tiles or, darkened, the
    /// lines between planks. Grout fills the kitchen wall before the tiles go on.
    /// </summary>
    private sealed record Scheme(SKColor Wall, SKColor WallLow, SKColor FloorA, SKColor FloorB, SKColor Tile, SKColor Grout, SKColor Worktop);

    private static readonly Scheme Bar = new(ArtPalette.Hex("F9CDA6"), ArtPalette.Hex("F2B48C"), ArtPalette.Hex("FBEBD6"), ArtPalette.Hex("D9A987"),
        ArtPalette.Hex("FFF6E6"), ArtPalette.Hex("E8D6BC"), ArtPalette.Hex("D9A064"));
    private static readonly Scheme Hall = new(ArtPalette.Hex("A2573F"), ArtPalette.Hex("6E3A2A"), ArtPalette.Hex("7A4A30"), ArtPalette.Hex("6A3E28"),
        ArtPalette.Hex("7A706A"), ArtPalette.Hex("675E58"), ArtPalette.Hex("7A4A2C"));
    private static readonly Scheme Terrace = new(ArtPalette.Hex("B06A4C"), ArtPalette.Hex("8A4C36"), ArtPalette.Hex("9C6B46"), ArtPalette.Hex("8A5C3A"),
        ArtPalette.Hex("958B82"), ArtPalette.Hex("837A71"), ArtPalette.Hex("84532F"));

    // ---- the burger bar ----

    public static void BurgerBar(Ink ink)
    {
        var s = Bar;
        ink.Gradient(ink.Rect(0, 0, W, BarFloorTop), s.Wall.Lighten(0.1f), s.Wall, outline: false);
        ink.Flat(ink.Rect(0, BarFloorTop - 70, W, 70), s.WallLow, outline: false);
        // The rail covers rows 352 to 366 and so hides the seam at row 360, where the lower wall
        // colour starts.
        ink.Flat(ink.Rect(0, BarFloorTop - 78, W, 14), ArtPalette.Cream, outline: false);
        // Portholes with the sea outside, pendant lamps, the neon burger.
        foreach (float x in new[] { Cx - 1180, Cx - 760, Cx + 760, Cx + 1180 })
        {
            ink.Shade(ink.Circle(x, 230, 110), ArtPalette.Steel.Lighten(0.2f), light: 0.1f, dark: 0.1f);
            var glass = ink.Circle(x, 230, 88);
            ink.Gradient(glass, ArtPalette.Sky.Lighten(0.6f), ArtPalette.Sky.Lighten(0.3f), outline: false);
            // The sea's rectangle is wider than the glass and runs to row 340, while the glass
            // ends at 318; painting it inside the circle gives it the round lower edge.
            ink.Inside(glass, () => ink.Gradient(ink.Rect(x - 100, 250, 200, 90), ArtPalette.Sky.Lighten(0.1f), ArtPalette.Sky.Darken(0.05f), outline: false));
            ink.Gloss(x - 36, 184, 32, 11, -30, 0.6f);
            ink.Outline(glass);
            for (int i = 0; i < 8; i++)
            {
                // Eight rivets, 45 degrees apart, sit at radius 99, halfway between the glass at
                // 88 and the ring's rim at 110.
                float a = i * MathF.PI / 4;
                ink.Dot(x + 99 * MathF.Cos(a), 230 + 99 * MathF.Sin(a), 5, ArtPalette.SteelDark);
            }
        }
        foreach (float x in new[] { Cx - 520, Cx, Cx + 520 })
            Lamp(ink, x, 0, 120, ArtPalette.Tomato);
        NeonBurger(ink, Cx, 250);
        // The three lower bands join without gaps: floor from row 430, tiles from 720, worktop
        // from 1080 to the bottom at 1536.
        CheckerFloor(ink, s);
        KitchenWall(ink, s, 60);
        Worktop(ink, s.Worktop, planks: true);
    }

    private static void NeonBurger(Ink ink, float cx, float cy)
    {
        ink.Shade(ink.Rect(cx - 250, cy - 130, 500, 260, 40), ArtPalette.Hex("8C5A4A"), light: 0.05f, dark: 0.08f);
        // A tube is one path stroked three times, each narrower and brighter: an 18-wide blurred
        // halo, a 9-wide colour and a 3-wide white core. The halo goes straight to the canvas
        // because it needs a paint with a mask filter; both are native objects, released at the
        // end of each call.
        void Neon(SKPath p, SKColor c)
        {
            using var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
            using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18, Color = c.Alpha(0.55f), MaskFilter = glow, StrokeCap = SKStrokeCap.Round };
            ink.C.DrawPath(p, paint);
            ink.Stroke(p, c.Lighten(0.2f), 9);
            ink.Stroke(p, SKColors.White.Alpha(0.8f), 3);
        }
        var top = ink.Path();
        top.MoveTo(cx - 140, cy - 10);
        // A cubic doesn't reach its control points: the dome's crown is three quarters of the way
        // up to them, at cy - 92.5 rather than cy - 120.
        top.CubicTo(cx - 140, cy - 120, cx + 140, cy - 120, cx + 140, cy - 10);
        top.Close();
        Neon(top, ArtPalette.Mustard);
        Neon(ink.CurvePath(cx - 150, cy + 22, cx - 75, cy + 8, cx, cy + 24, cx + 75, cy + 8, cx + 150, cy + 22), ArtPalette.Lettuce.Lighten(0.2f));
        Neon(ink.Rect(cx - 145, cy + 40, 290, 24, 12), ArtPalette.Tomato.Lighten(0.2f));
        Neon(ink.Rect(cx - 135, cy + 78, 270, 40, 20), ArtPalette.Mustard);
        foreach (float x in new[] { cx - 215, cx + 215 }) Neon(ink.Star(x, cy - 40, 26, 11), ArtPalette.Sky.Lighten(0.3f));
    }

    /// <summary>A checkered floor running back to the wall: rows grow toward the counter and fan out from the middle.</summary>
    private static void CheckerFloor(Ink ink, Scheme s)
    {
        var floor = ink.Rect(0, BarFloorTop, W, KitchenTop - BarFloorTop);
        ink.Flat(floor, s.FloorA, outline: false);
        // Rows are added until one starts at or below KitchenTop, so the last overruns: the
        // seventh starts near row 715 and ends near 783. Painting inside the floor's rectangle
        // cuts it at 720.
        ink.Inside(floor, () =>
        {
            // A vanishing line above the wall: tiles widen and deepen in proportion to their distance below it.
            const float horizon = BarFloorTop - 300, tile = 84;
            // The scale is 1 at the wall, since the vanishing line lies at row 130 and the floor
            // starts 300 below it, and grows to about 1.97 at row 720.
            static float Spread(float y) => (y - horizon) / (BarFloorTop - horizon);
            float y = BarFloorTop;
            for (int row = 0; y < KitchenTop; row++)
            {
                // The first row is 84 * 0.42 = 35.28 deep, which raises the scale to 1.1176; the
                // next is then 39.43 deep. Each tile's lower corners use the scale of the next
                // row's top, so rows meet exactly.
                float s0 = Spread(y), y1 = y + tile * 0.42f * s0, s1 = Spread(y1);
                // Thirty columns a side reach 2520 pixels from the middle even at scale 1, well
                // past the 1366 needed.
                for (int col = -30; col < 30; col++)
                {
                    // Testing the low bit also works for negative columns: column -3 in row 0 is
                    // painted, column -2 is skipped and leaves FloorA showing.
                    if (((col + row) & 1) == 0) continue;
                    ink.Tint(ink.Poly(Cx + col * tile * s0, y, Cx + (col + 1) * tile * s0, y,
                                      Cx + (col + 1) * tile * s1, y1, Cx + col * tile * s1, y1), s.FloorB.Alpha(0.6f));
                }
                y = y1;
            }
        });
        // Painted last, over rows 424 to 434, to cover the line where wall and floor meet.
        ink.Flat(ink.Rect(0, BarFloorTop - 6, W, 10), s.WallLow.Darken(0.2f), outline: false);
    }

    // ---- the grill ----

    public static void GrillHall(Ink ink)
    {
        var s = Hall;
        var wall = ink.Rect(0, 0, W, FloorTop);
        ink.Flat(wall, s.Wall, outline: false);
        // Bricks overruns the area it is given: its last row here ends at row 568, and odd rows
        // start left of the picture, so it is kept inside the wall.
        ink.Inside(wall, () => Bricks(ink, 0, 0, W, FloorTop, s.Wall, 0));
        // Beams and lanterns.
        ink.Shade(ink.Rect(0, 0, W, 60), ArtPalette.WoodShadow.Darken(0.2f), outline: false);
        // The posts end at row 430, exactly where the lower wall band starts; the light rail added
        // later covers that joint.
        foreach (float x in new[] { Cx - 1250, Cx - 640, Cx, Cx + 640, Cx + 1250 })
            ink.Shade(ink.Rect(x - 30, 0, 60, FloorTop - 130), ArtPalette.WoodShadow.Darken(0.15f), light: 0.05f, dark: 0.05f);
        foreach (float x in new[] { Cx - 940, Cx - 320, Cx + 320, Cx + 940 })
            Lantern(ink, x, 60, 180);
        // A framed board of the house's meats.
        var board = ink.Rect(Cx - 200, 170, 400, 230, 20);
        ink.Shade(board, ArtPalette.Charcoal.Lighten(0.1f), light: 0.05f, dark: 0.05f);
        ink.Stroke(board, ArtPalette.WoodLight, 14);
        IngredientArt.Steak(ink, Cx - 80, 270, 70, 40, Doneness.Cooked, new Finish(2));
        IngredientArt.Ribs(ink, Cx + 90, 300, 140, 50, Doneness.Cooked, new Finish(2));
        ink.Flat(ink.Rect(0, FloorTop - 130, W, 130), s.WallLow, outline: false);
        ink.Flat(ink.Rect(0, FloorTop - 138, W, 12), ArtPalette.WoodLight.Darken(0.2f), outline: false);
        PlankFloor(ink, s);
        KitchenWall(ink, s, 70);
        Worktop(ink, s.Worktop.Darken(0.1f), planks: true);
    }

    public static void GrillTerrace(Ink ink)
    {
        var s = Terrace;
        ink.Gradient(ink.Rect(0, 0, W, FloorTop), ArtPalette.Hex("5A4E8C"), ArtPalette.Hex("F2A36A"), outline: false);
        // Cutting a circle of radius 52, shifted up and left by about 33, out of one of radius 60
        // leaves a crescent about 41 thick at its lower right.
        ink.Tint(ink.Minus(ink.Circle(Cx + 780, 170, 60), ink.Circle(Cx + 754, 150, 52)), ArtPalette.Cream.Alpha(0.9f));
        // Far rooftops.
        var hills = ink.Blob(-40, 440, 300, 330, 700, 380, 1100, 310, 1500, 370, 1900, 300, 2300, 360, 2780, 320, 2780, 560, -40, 560);
        ink.Flat(hills, ArtPalette.Hex("6C5A8A").Alpha(0.8f), outline: false);
        // Posts and string lights.
        foreach (float x in new[] { Cx - 1200, Cx - 400, Cx + 400, Cx + 1200 })
            ink.Shade(ink.Rect(x - 22, 60, 44, FloorTop - 60), ArtPalette.WoodShadow, light: 0.08f, dark: 0.05f);
        // Three spans of 800 link the four posts above, which stand 800 apart; moving a post means
        // changing these numbers too.
        for (int k = 0; k < 3; k++)
        {
            float x0 = Cx - 1200 + k * 800, x1 = x0 + 800;
            ink.Stroke(ink.CurvePath(x0, 90, (x0 + x1) / 2, 180, x1, 90), ArtPalette.Charcoal, 4);
            for (int i = 1; i < 8; i++)
            {
                // The parabola gives the bulbs the sag of the cord: row 90 at the ends, 157.5 at a
                // quarter and 180 in the middle, the cord's own midpoint. Running i from 1 to 7
                // keeps bulbs off the posts.
                float t = i / 8f, x = x0 + (x1 - x0) * t, y = 90 + 90 * 4 * t * (1 - t);
                ink.Glow(x, y + 14, 40, ArtPalette.Mustard, 0.6f);
                ink.Shade(ink.Circle(x, y + 14, 11), ArtPalette.Mustard.Lighten(0.35f), light: 0.2f, dark: 0.1f);
            }
        }
        // Low brick wall with planters.
        Bricks(ink, 0, FloorTop - 170, W, 170, s.Wall, 1);
        ink.Flat(ink.Rect(0, FloorTop - 186, W, 22, 6), ArtPalette.Steel.Darken(0.1f), outline: false);
        foreach (float x in new[] { Cx - 1000, Cx - 520, Cx + 520, Cx + 1000 })
        {
            ink.Shade(ink.Rect(x - 70, FloorTop - 250, 140, 70, 12), ArtPalette.Tomato.Darken(0.2f));
            // The middle leaf stands 28 higher than the outer two, and the leaves lean by 25 per
            // step, from -50 to 50, to form a tuft.
            for (int i = -2; i <= 2; i++) IngredientArt.Leaf(ink, x + i * 26, FloorTop - 262 - (2 - Math.Abs(i)) * 14, 70, i * 25);
        }
        // This must follow the low wall, whose fourth brick row ends at row 594, 34 below
        // FloorTop; the floor covers that excess.
        PlankFloor(ink, s);
        KitchenWall(ink, s, 70);
        Worktop(ink, s.Worktop.Darken(0.05f), planks: true);
    }

    /// <summary>
    /// Fills the area with mortar, then lays bricks 8 smaller than their 120 by 52 pitch. Odd rows
    /// start half a brick to the left, and bricks that cross the right or bottom edge are painted
    /// whole, so the caller must clip the result or paint over the excess. One random number is
    /// drawn per brick, so changing the size or loop order changes the tones even with the same
    /// seed.
    /// </summary>
    private static void Bricks(Ink ink, float x0, float y0, float w, float h, SKColor c, int seed)
    {
        var rnd = new Random(seed);
        const float bw = 120, bh = 52;
        ink.Flat(ink.Rect(x0, y0, w, h), c.Darken(0.3f), outline: false);
        for (int row = 0; row * bh < h; row++)
            for (float x = x0 - (row % 2) * bw / 2; x < x0 + w; x += bw)
            {
                // Every third row varies toward a lighter tone and the others toward a darker one,
                // by a random share.
                var tone = ArtPalette.Mix(c, row % 3 == 0 ? c.Lighten(0.1f) : c.Darken(0.1f), (float)rnd.NextDouble());
                ink.Flat(ink.Rect(x + 4, y0 + row * bh + 4, bw - 8, bh - 8, 6), tone, outline: false);
            }
    }

    private static void PlankFloor(Ink ink, Scheme s)
    {
        ink.Flat(ink.Rect(0, FloorTop, W, KitchenTop - FloorTop), s.FloorA, outline: false);
        // The floor is 160 rows deep, so lines at 600, 640 and 680 divide it into four planks.
        for (float y = FloorTop + 40; y < KitchenTop; y += 40)
            ink.Segment(0, y, W, y, s.FloorB.Darken(0.2f), 4);
    }

    // ---- shared pieces ----

    private static void Lamp(Ink ink, float x, float top, float drop, SKColor shade)
    {
        ink.Segment(x, top, x, top + drop, ArtPalette.Charcoal, 5);
        // The glow comes before the shade, so it shows round the lamp and not on it.
        ink.Glow(x, top + drop + 60, 170, ArtPalette.Mustard, 0.35f);
        var cone = ink.Path();
        cone.MoveTo(x - 30, top + drop);
        cone.LineTo(x + 30, top + drop);
        cone.LineTo(x + 80, top + drop + 60);
        cone.LineTo(x - 80, top + drop + 60);
        cone.Close();
        ink.Shade(cone, shade);
        // The bulb is centred 2 below the shade's mouth and painted over it, so its upper half
        // overlaps the cone.
        ink.Shade(ink.Oval(x, top + drop + 62, 40, 14), ArtPalette.Mustard.Lighten(0.5f));
    }

    private static void Lantern(Ink ink, float x, float top, float drop)
    {
        ink.Segment(x, top, x, top + drop, ArtPalette.Charcoal, 5);
        ink.Glow(x, top + drop + 60, 190, ArtPalette.Mustard, 0.45f);
        ink.Shade(ink.Rect(x - 30, top + drop - 6, 60, 18, 6), ArtPalette.Iron);
        // The glass overlaps the cap by 2 and the base by 4, so no gap shows. The whole lantern
        // ends at top + drop + 120, row 360 in the grill hall.
        var glass = ink.Rect(x - 40, top + drop + 10, 80, 100, 16);
        ink.Gradient(glass, ArtPalette.Mustard.Lighten(0.5f), ArtPalette.Ember.Lighten(0.2f));
        ink.Segment(x, top + drop + 10, x, top + drop + 110, ArtPalette.Iron, 5);
        ink.Shade(ink.Rect(x - 34, top + drop + 106, 68, 14, 6), ArtPalette.Iron);
    }

    /// <summary>
    /// Paints grout, tiles and a steel strip between KitchenTop and WorktopTop. With a tile of 70
    /// the sixth row starts at 1074 and ends at 1138, so Worktop must be painted afterwards.
    /// </summary>
    private static void KitchenWall(Ink ink, Scheme s, float tile)
    {
        var wall = ink.Rect(0, KitchenTop, W, WorktopTop - KitchenTop);
        ink.Flat(wall, s.Grout, outline: false);
        // Odd rows shift by half a tile. With a tile of 60, row 724 gives index 0 and starts at x
        // = -60, while row 784 gives index 1 and starts at -30; starting a tile to the left leaves
        // no gap at the edge.
        for (float y = KitchenTop + 4; y < WorktopTop; y += tile)
            for (float x = ((int)((y - KitchenTop) / tile) % 2) * tile / 2 - tile; x < W; x += tile)
                ink.Flat(ink.Rect(x + 3, y, tile - 6, tile - 6, 6), s.Tile, outline: false);

        ink.Flat(ink.Rect(0, WorktopTop - 40, W, 40), ArtPalette.Steel.Darken(0.15f), outline: false);
        ink.Flat(ink.Rect(0, WorktopTop - 40, W, 8), ArtPalette.Steel.Lighten(0.3f), outline: false);
    }

    private static void Worktop(Ink ink, SKColor c, bool planks)
    {
        ink.Gradient(ink.Rect(0, WorktopTop, W, H - WorktopTop), c.Lighten(0.08f), c.Darken(0.12f), outline: false);
        // The seams fall at 1170, 1260, 1350, 1440 and 1530.
        if (planks)
            for (float y = WorktopTop + 90; y < H; y += 90)
                ink.Segment(0, y, W, y, c.Darken(0.25f), 5);
        ink.Flat(ink.Rect(0, WorktopTop, W, 16), c.Lighten(0.25f), outline: false);
    }

    // ---- counter tables ----

    /// <summary>The diner counter: cream top with a chrome edge over a red front with a white stripe.</summary>
    public static void DinerCounter(Ink ink) => Counter(ink, ArtPalette.Cream, ArtPalette.Tomato, ArtPalette.Steel, (front) =>
        ink.Inside(front, () =>
        {
            ink.Flat(ink.Rect(0, 150, W, 22), ArtPalette.White.Alpha(0.9f), outline: false);
            // The ribs are painted after the white stripe, so they cross over it.
            for (float x = 90; x < W; x += 180) ink.Flat(ink.Rect(x, 86, 8, 140), ArtPalette.Tomato.Darken(0.15f), outline: false);
        }));

    /// <summary>The grill hall's counter: dark wood with iron bands.</summary>
    public static void WoodCounter(Ink ink) => Counter(ink, ArtPalette.WoodLight.Darken(0.2f), ArtPalette.WoodShadow.Darken(0.2f), ArtPalette.Iron, (front) =>
        ink.Inside(front, () =>
        {
            // The gaps run down to row 250, but the front ends at 232 and trims them; the iron
            // bands then lie over the boards.
            for (float x = 0; x < W; x += 150) ink.Segment(x, 60, x, TableH, ArtPalette.WoodShadow.Darken(0.45f), 5);
            foreach (float y in new[] { 100f, 200f }) ink.Flat(ink.Rect(0, y, W, 14), ArtPalette.Iron, outline: false);
        }));

    /// <summary>The terrace bar: a plank top on a brick front.</summary>
    public static void TerraceCounter(Ink ink) => Counter(ink, ArtPalette.WoodLight, ArtPalette.Hex("A45A40"), ArtPalette.WoodShadow, (front) =>
        ink.Inside(front, () => Bricks(ink, 0, 60, W, TableH, ArtPalette.Hex("A45A40"), 2)));

    /// <summary>
    /// The front is shaded without an outline, dressed, and only then outlined, so the dressing
    /// can't cover its edge. The callback gets the front's path and must keep its own painting
    /// inside it, as the brick front does. Next the top covers the front's upper edge, and the
    /// strip at rows 56 to 68 hides the joint. Shapes run 10 past both sides, which keeps their end
    /// outlines out of the picture.
    /// </summary>
    private static void Counter(Ink ink, SKColor topColor, SKColor frontColor, SKColor edge, Action<SKPath> dress)
    {
        ink.Shadow(Cx, TableH - 10, W * 0.55f, 20, 0.25f);
        var front = ink.Rect(-10, 58, W + 20, TableH - 76);
        ink.Shade(front, frontColor, light: 0.04f, dark: 0.1f, outline: false);
        dress(front);
        ink.Outline(front);
        var top = ink.Rect(-10, 8, W + 20, 56, 16);
        ink.Shade(top, topColor, light: 0.25f, dark: 0.2f);
        ink.Flat(ink.Rect(-10, 56, W + 20, 12), edge, outline: true);
    }
}
