/*
 * Paints the map's pictures as sprites and answers where scenery may stand. First use of Sprites,
 * or an earlier Warm on a worker thread, runs Paint, which queues the painters in an ArtBatch
 * whose callbacks fill one shared Set. Land works in path units, with x running on from tile to
 * tile and y pointing up, and blends its colours by MapLayout.Evening, so neighbouring tiles meet.
 * The other painters draw in their own sprite's units with y down, and the sizes given in Paint
 * must match the numbers in them. Later strokes cover earlier ones, so the order of drawing calls
 * matters throughout.
 */
using System.Numerics;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The map's landscape, painted once per process: a coastal meadow under a daytime sky along the burger bar's
/// levels that turns to a lantern-lit evening along the grill's, a sandy trail through every level, the sea along
/// the bottom, and the scenery placed on it (trees, bushes, the two restaurants, clouds).
/// </summary>
internal static class MapScenery
{
    /// <summary>The large soft pictures are painted at half a pixel per unit: one to one on a 1024 × 768 window.</summary>
    private const float LandDensity = 0.5f;

    /// <summary>
    /// The finished pictures. The null! fields hold nothing until the batch callbacks in Paint
    /// assign them, so a Set should not be handed out before the batch has run.
    /// </summary>
    public sealed class Set
    {
        /// <summary>
        /// Ordered from left to right: tile k begins at path x = LandLeft + k * TileWidth.
        /// </summary>
        public Sprite[] Tiles = [];
        public Sprite Tree = null!, Pine = null!, Bush = null!, Flowers = null!, Rock = null!, Lantern = null!;
        public Sprite BurgerShack = null!, GrillHouse = null!, Cloud = null!, Foam = null!, Glow = null!;
        public Sprite TopBar = null!, Badge = null!, CloseButton = null!, StarSlot = null!;
    }

    /// <summary>
    /// Lazy's default mode lets one thread run Paint while others asking for the value wait for it.
    /// An exception from Paint is kept as well and thrown again at each later read.
    /// </summary>
    private static readonly Lazy<Set> Painted = new(Paint);

    /// <summary>
    /// Blocks the caller until painting is done if Warm has not finished or was not called.
    /// </summary>
    public static Set Sprites => Painted.Value;

    /// <summary>Starts painting on a worker thread, so the map opens without a wait.</summary>
    public static void Warm() => Task.Run(() => Painted.Value);

    // ---- colours of day and evening ----

    private static readonly SKColor SkyTopDay = ArtPalette.Hex("7EC8F0"), SkyLowDay = ArtPalette.Hex("FFF1CF");
    private static readonly SKColor SkyTopEve = ArtPalette.Hex("3C3A78"), SkyLowEve = ArtPalette.Hex("F5A26E");
    private static readonly SKColor HillDay = ArtPalette.Hex("8CC878"), HillEve = ArtPalette.Hex("5D6F8E");
    private static readonly SKColor MeadowFarDay = ArtPalette.Hex("B4E07C"), MeadowNearDay = ArtPalette.Hex("8FCB5E");
    private static readonly SKColor MeadowFarEve = ArtPalette.Hex("7E9C66"), MeadowNearEve = ArtPalette.Hex("5E7E4E");
    private static readonly SKColor SandDay = ArtPalette.Hex("F4DCA4"), SandEve = ArtPalette.Hex("D8A97C");
    private static readonly SKColor SeaDay = ArtPalette.Hex("5BB8E6"), SeaEve = ArtPalette.Hex("3C5C9C");
    private static readonly SKColor TrailDay = ArtPalette.Hex("EDCF92"), TrailEve = ArtPalette.Hex("CFA477");

    /// <summary>
    /// Takes a path x, not a position inside a tile. Passing a tile's local u would restart the day
    /// at each tile's left edge.
    /// </summary>
    private static SKColor At(SKColor day, SKColor eve, float x) => ArtPalette.Mix(day, eve, MapLayout.Evening(x));

    private static Set Paint()
    {
        // The array gets its full length first because the callbacks store tiles by index, in
        // whatever order they come.
        var set = new Set { Tiles = new Sprite[MapLayout.TileCount] };
        var batch = new ArtBatch();
        for (int k = 0; k < MapLayout.TileCount; k++)
        {
            // A for loop has one k shared by its lambdas. Without this copy, a lambda run after
            // the loop would see k equal to TileCount, paint the wrong stretch and index past the
            // array.
            int tile = k;
            batch.Add($"map.land{k}", MapLayout.TileWidth, Canvas.Height, ink => Land(ink, MapLayout.LandLeft + tile * MapLayout.TileWidth),
                // The path shows two or three stretches of land at a time; the others wait off the GPU.
                s => (set.Tiles[tile] = s).LoadsWhenNear = true, line: 6f, density: LandDensity);
        }
        // A painter's coordinates assume the width and height given here: Tree sets its foot near
        // y 286 of 300. Change both together.
        batch.Add("map.tree", 240, 300, Tree, s => set.Tree = s, density: ArtBatch.Coarse);
        batch.Add("map.pine", 200, 320, Pine, s => set.Pine = s, density: ArtBatch.Coarse);
        batch.Add("map.bush", 200, 120, Bush, s => set.Bush = s, density: ArtBatch.Coarse);
        batch.Add("map.flowers", 160, 90, Flowers, s => set.Flowers = s, density: ArtBatch.Coarse);
        batch.Add("map.rock", 150, 100, Rock, s => set.Rock = s, density: ArtBatch.Coarse);
        batch.Add("map.lantern", 110, 300, LanternPost, s => set.Lantern = s, density: ArtBatch.Coarse);
        batch.Add("map.burgershack", 560, 440, BurgerShack, s => set.BurgerShack = s, line: 6f, density: ArtBatch.Coarse);
        batch.Add("map.grillhouse", 600, 480, GrillHouse, s => set.GrillHouse = s, line: 6f, density: ArtBatch.Coarse);
        batch.Add("map.cloud", 340, 150, Cloud, s => set.Cloud = s, density: ArtBatch.Coarse);
        // The width of 3000 is repeated as the end of both loops in Foam.
        batch.Add("map.foam", 3000, 60, Foam, s => set.Foam = s, density: LandDensity);
        batch.Add("map.glow", 260, 260, Glow, s => set.Glow = s, density: ArtBatch.Coarse);
        // The pill's size appears twice, once for the canvas and once for the painter, and the two
        // must agree.
        batch.Add("map.topbar", 420, 110, ink => TopPill(ink, 420, 110), s => set.TopBar = s);
        batch.Add("map.badge", 70, 70, Badge, s => set.Badge = s);
        batch.Add("map.close", 120, 120, CloseButton, s => set.CloseButton = s);
        batch.Add("map.starslot", 200, 200, StarSlot, s => set.StarSlot = s);
        // The set is returned straight after this call, so its fields count on the callbacks
        // having been made by then.
        batch.Run();
        return set;
    }

    // ---- the landscape ----

    /// <summary>One stretch of land whose left edge is at path x = <paramref name="x0"/>; painted in path units, y down from the top.</summary>
    private static void Land(Ink ink, float x0)
    {
        // Path y = 0 lies at half the canvas height. V turns path height into canvas y: V(top) is
        // 0, the upper edge, and V(-top) is Canvas.Height, the lower one.
        const float top = Canvas.Height / 2f;
        float V(float y) => top - y;
        float w = MapLayout.TileWidth;

        // Sky, in strips so that the light can turn from day to evening along the way.
        const float strip = 32f;
        // Antialiasing stays off for the sky so that the strips' straight edges are not blended
        // into visible seams. It is switched on below for the hills and remains on for the shapes
        // after them.
        using var paint = new SKPaint { IsAntialias = false };
        for (float u = 0; u < w; u += strip)
        {
            // The colour is sampled at the strip's middle, so the first strip uses x0 + 16.
            float x = x0 + u + strip / 2;
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, V(MapLayout.HorizonY - 60)),
                [At(SkyTopDay, SkyTopEve, x), At(SkyLowDay, SkyLowEve, x)], null, SKShaderTileMode.Clamp);
            paint.Shader = g;
            // Each strip is 33 wide and overlaps its neighbours by half a unit, leaving no gap. It
            // reaches 20 units below the gradient's end, where Clamp holds the low colour, and the
            // meadow, starting at most 38 below the horizon, covers its lower edge.
            ink.C.DrawRect(u - 0.5f, 0, strip + 1f, V(MapLayout.HorizonY - 80), paint);
        }
        paint.Shader = null;
        // Evening stars.
        var rnd = new Random((int)x0);
        for (int i = 0; i < 40; i++)
        {
            // Stars lie 120 to 380 units above the horizon. The generator is seeded from x0, so
            // each tile has its own pattern.
            float u = (float)rnd.NextDouble() * w, y = MapLayout.HorizonY + 120 + (float)rnd.NextDouble() * 260;
            float e = MapLayout.Evening(x0 + u);
            // Stars appear only where evening is past 0.3 and brighten with it: at 0.5 their alpha
            // is 0.35. The size is drawn only for visible stars, so changing the threshold also
            // shifts the positions of later ones.
            if (e > 0.3f) ink.Dot(u, V(y), 2.5f + (float)rnd.NextDouble() * 2.5f, SKColors.White.Alpha(0.7f * e));
        }

        // Far hills along the skyline.
        var hills = ink.Path();
        // The outline starts and ends 10 units outside the tile, which keeps the stroke along its
        // sides out of the picture.
        hills.MoveTo(-10, V(MapLayout.HorizonY - 200));
        // Heights come from the path position x0 + u, so the skyline at this tile's right edge
        // continues at the next one's left.
        for (float u = -10; u <= w + 10; u += 16)
            hills.LineTo(u, V(HillLine(x0 + u)));
        hills.LineTo(w + 10, V(MapLayout.HorizonY - 200));
        hills.Close();
        // Hill colour changes only along x, so one sideways gradient does without strips. Its last
        // stop is taken at x0 + w, which is the next tile's first stop.
        using (var hg = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                   [At(HillDay, HillEve, x0), At(HillDay, HillEve, x0 + w / 2), At(HillDay, HillEve, x0 + w)], null, SKShaderTileMode.Clamp))
        {
            paint.IsAntialias = true;
            paint.Shader = hg;
            ink.C.DrawPath(hills, paint);
            paint.Shader = null;
        }
        ink.Stroke(hills, ArtPalette.Outline.Alpha(0.35f), 5f);

        // The meadow, lighter far away.
        var meadow = ink.Path();
        meadow.MoveTo(-10, V(MapLayout.ShoreY));
        for (float u = -10; u <= w + 10; u += 16)
            meadow.LineTo(u, V(MeadowLine(x0 + u)));
        meadow.LineTo(w + 10, V(MapLayout.ShoreY));
        meadow.Close();
        // Meadow colour changes both downwards and along the path, which one linear gradient
        // cannot do. The whole shape is therefore drawn once per strip, clipped to that strip with
        // its own vertical gradient.
        for (float u = 0; u < w; u += strip)
        {
            float x = x0 + u + strip / 2;
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, V(MapLayout.HorizonY)), new SKPoint(0, V(MapLayout.ShoreY)),
                [At(MeadowFarDay, MeadowFarEve, x), At(MeadowNearDay, MeadowNearEve, x)], null, SKShaderTileMode.Clamp);
            paint.Shader = g;
            // Clips only ever narrow. Without Save and Restore the second strip would be cut to
            // its thin overlap with the first and the rest would vanish.
            ink.C.Save();
            ink.C.ClipRect(new SKRect(u - 0.5f, 0, u + strip + 0.5f, Canvas.Height));
            ink.C.DrawPath(meadow, paint);
            ink.C.Restore();
        }
        paint.Shader = null;
        ink.Stroke(meadow, ArtPalette.Outline.Alpha(0.3f), 4f);
        // Grass tufts: a deterministic sprinkle, so neighbouring stretches agree.
        for (float gx = MathF.Floor(x0 / 90f) * 90f; gx < x0 + w + 90; gx += 90)
            for (float gy = MapLayout.ShoreY + 60; gy < MapLayout.HorizonY - 40; gy += 110)
            {
                // The seed is the grid cell in path units, so two tiles sharing a cell at their
                // seam draw the same tuft. HashCode.Combine is stable only within one process, so
                // the sprinkle differs from run to run.
                var r = new Random(HashCode.Combine((int)gx, (int)gy));
                // Offsets stay below the cell size of 90 by 110. A tuft from the cell before the
                // first one ends short of x0, so that cell can be left out.
                float x = gx + (float)r.NextDouble() * 70, y = gy + (float)r.NextDouble() * 80;
                var c = At(MeadowNearDay, MeadowNearEve, x).Darken(0.18f).Alpha(0.55f);
                // Nearer tufts are larger: 0.6 at the horizon, 0.85 halfway and 1.1 at the shore.
                float s = 0.6f + 0.5f * (MapLayout.HorizonY - y) / (MapLayout.HorizonY - MapLayout.ShoreY);
                float u = x - x0;
                ink.Curve(c, 4f, u - 10 * s, V(y), u - 14 * s, V(y + 20 * s));
                ink.Curve(c, 4f, u, V(y), u + 1 * s, V(y + 26 * s));
                ink.Curve(c, 4f, u + 10 * s, V(y), u + 15 * s, V(y + 19 * s));
            }

        // The trail goes over the grass but under the beach and sea, which cover whatever part of
        // it they reach.
        Trail(ink, x0, V);

        // Beach and sea along the bottom.
        var beach = ink.Path();
        beach.MoveTo(-10, Canvas.Height + 10);
        // The sand's upper edge waves 6 units either side of ShoreY.
        for (float u = -10; u <= w + 10; u += 16) beach.LineTo(u, V(MapLayout.ShoreY + 6 * MathF.Sin((x0 + u) / 70f)));
        beach.LineTo(w + 10, Canvas.Height + 10);
        beach.Close();
        using (var bg = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                   [At(SandDay, SandEve, x0), At(SandDay, SandEve, x0 + w / 2), At(SandDay, SandEve, x0 + w)], null, SKShaderTileMode.Clamp))
        {
            paint.Shader = bg;
            ink.C.DrawPath(beach, paint);
            paint.Shader = null;
        }
        ink.Stroke(beach, ArtPalette.Outline.Alpha(0.35f), 4f);
        var sea = ink.Path();
        sea.MoveTo(-10, Canvas.Height + 10);
        // The sea's edge runs 35 to 57 below ShoreY, leaving a band of sand 29 to 63 units deep.
        for (float u = -10; u <= w + 10; u += 16) sea.LineTo(u, V(SeaLine(x0 + u)));
        sea.LineTo(w + 10, Canvas.Height + 10);
        sea.Close();
        // The same strip method as the meadow, since the sea also darkens downwards while turning
        // to evening along x.
        for (float u = 0; u < w; u += strip)
        {
            float x = x0 + u + strip / 2;
            var c = At(SeaDay, SeaEve, x);
            using var g = SKShader.CreateLinearGradient(new SKPoint(0, V(MapLayout.ShoreY - 40)), new SKPoint(0, Canvas.Height),
                [c.Lighten(0.15f), c.Darken(0.18f)], null, SKShaderTileMode.Clamp);
            paint.Shader = g;
            ink.C.Save();
            ink.C.ClipRect(new SKRect(u - 0.5f, 0, u + strip + 0.5f, Canvas.Height));
            ink.C.DrawPath(sea, paint);
            ink.C.Restore();
        }
        paint.Shader = null;
        ink.Stroke(sea, ArtPalette.Outline.Alpha(0.35f), 4f);
    }

    /// <summary>
    /// Two sines of different lengths keep the hills from visibly repeating. The result stays
    /// between 20 below and 100 above HorizonY.
    /// </summary>
    private static float HillLine(float x) => MapLayout.HorizonY + 40 + 38 * MathF.Sin(x / 260f) + 22 * MathF.Sin(x / 97f + 1f);

    /// <summary>
    /// Stays between 38 below and 18 above HorizonY. The sky strips rely on that lower limit to
    /// have their bottom edge hidden.
    /// </summary>
    private static float MeadowLine(float x) => MapLayout.HorizonY - 10 + 18 * MathF.Sin(x / 410f + 2f) + 10 * MathF.Sin(x / 150f);

    private static float SeaLine(float x) => MapLayout.ShoreY - 46 + 7 * MathF.Sin(x / 55f) + 4 * MathF.Sin(x / 23f + 1f);

    /// <summary>The sandy trail through every level: a dark edge, the sand, and a dashed middle line.</summary>
    private static void Trail(Ink ink, float x0, Func<float, float> V)
    {
        var pts = MapLayout.TrailPoints();
        var xy = new List<float>();
        foreach (var p in pts)
            if (p.X > x0 - 700 && p.X < x0 + MapLayout.TileWidth + 700)
            {
                // Points up to 700 units outside the tile are kept, so the curve enters and leaves
                // with the bends its neighbours give it instead of ending at the seam.
                xy.Add(p.X - x0);
                xy.Add(V(p.Y));
            }
        // A curve needs two points, which is four numbers. A stretch with fewer gets no trail.
        if (xy.Count < 4) return;
        var path = ink.CurvePath([.. xy]);
        float mid = x0 + MapLayout.TileWidth / 2;
        // Strokes go from wide to narrow: a shadow shifted 10 down, the dark edge at 78, then sand
        // at 64, which leaves 7 of the edge showing on either side.
        ink.Stroke(ink.Moved(path, 0, 10), ArtPalette.Outline.Alpha(0.18f), 86f);
        ink.Stroke(path, ArtPalette.Outline.Alpha(0.55f), 78f);
        var sand = At(TrailDay, TrailEve, mid);
        ink.Stroke(path, sand, 64f);
        ink.Stroke(ink.Moved(path, 0, -8), sand.Lighten(0.25f), 30f);
        // Round caps add half the stroke width at each end, so 26 on and 30 off look like dashes
        // of 34 with gaps of 22.
        using var dash = SKPathEffect.CreateDash([26f, 30f], 0);
        using var p2 = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8f, StrokeCap = SKStrokeCap.Round,
            Color = SKColors.White.Alpha(0.55f), PathEffect = dash };
        ink.C.DrawPath(path, p2);
    }

    // ---- scenery ----

    private static void Tree(Ink ink)
    {
        ink.Shadow(120, 284, 78, 14);
        ink.Shade(ink.Rect(104, 170, 32, 116, 10), ArtPalette.WoodShadow);
        // The crown comes after the trunk and hides its top: the trunk starts at 170 and the crown
        // reaches down to 212.
        var crown = ink.Blob(120, 24, 190, 60, 214, 130, 186, 196, 120, 212, 52, 196, 26, 130, 50, 60);
        ink.Shade(crown, ArtPalette.Lettuce, light: 0.25f, dark: 0.22f);
        ink.Dot(84, 92, 16, ArtPalette.Lettuce.Lighten(0.35f).Alpha(0.7f));
        ink.Dot(150, 70, 12, ArtPalette.Lettuce.Lighten(0.35f).Alpha(0.7f));
        ink.Dot(162, 138, 10, ArtPalette.Tomato);
        ink.Dot(92, 152, 10, ArtPalette.Tomato);
        ink.Dot(128, 110, 10, ArtPalette.Tomato);
    }

    private static void Pine(Ink ink)
    {
        ink.Shadow(100, 306, 62, 12);
        ink.Shade(ink.Rect(88, 240, 24, 66, 8), ArtPalette.WoodShadow.Darken(0.2f));
        var green = ArtPalette.Hex("3F7A5A");
        // Tiers are drawn from the bottom up, each lighter and overlapping the one below, by 60
        // and then 46 units.
        ink.Shade(ink.Poly(100, 120, 188, 256, 12, 256), green, light: 0.2f);
        ink.Shade(ink.Poly(100, 64, 168, 180, 32, 180), green.Lighten(0.06f), light: 0.2f);
        ink.Shade(ink.Poly(100, 14, 148, 110, 52, 110), green.Lighten(0.12f), light: 0.2f);
        ink.Dot(80, 200, 5, ArtPalette.Cream.Alpha(0.6f));
        ink.Dot(124, 146, 5, ArtPalette.Cream.Alpha(0.6f));
    }

    private static void Bush(Ink ink)
    {
        ink.Shadow(100, 108, 84, 10);
        var b = ink.Blob(20, 104, 16, 64, 56, 30, 100, 20, 150, 34, 184, 66, 180, 104);
        ink.Shade(b, ArtPalette.Lettuce.Darken(0.08f), light: 0.25f, dark: 0.2f);
        ink.Dot(70, 56, 9, ArtPalette.Lettuce.Lighten(0.4f).Alpha(0.7f));
        ink.Dot(128, 50, 7, ArtPalette.Lettuce.Lighten(0.4f).Alpha(0.7f));
    }

    private static void Flowers(Ink ink)
    {
        ink.Shadow(80, 82, 64, 8, 0.18f);
        var cols = new[] { ArtPalette.Tomato, ArtPalette.Mustard, ArtPalette.Cream, ArtPalette.Hex("E889B4") };
        for (int i = 0; i < 6; i++)
        {
            // Six stems stand 22 apart, from x 24 to 134, with heads alternating between y 44 and
            // 60. With four colours, the last two flowers repeat the first two.
            float x = 24 + i * 22, y = 44 + (i % 2) * 16;
            ink.Segment(x, y, x + 2, 84, ArtPalette.Lettuce.Darken(0.25f), 4);
            var petal = ink.SoftStar(x, y, 13, 8, 5);
            ink.Shade(petal, cols[i % cols.Length], light: 0.2f, dark: 0.1f);
            ink.Dot(x, y, 4, ArtPalette.Mustard.Darken(0.1f));
        }
    }

    private static void Rock(Ink ink)
    {
        ink.Shadow(75, 90, 64, 9);
        ink.Shade(ink.Blob(14, 88, 24, 46, 64, 20, 112, 26, 138, 60, 136, 90), ArtPalette.Steel.Darken(0.1f), light: 0.25f, dark: 0.2f);
        ink.Shade(ink.Blob(96, 90, 104, 64, 128, 56, 146, 76, 144, 92), ArtPalette.Steel.Darken(0.2f));
    }

    private static void LanternPost(Ink ink)
    {
        // The halo is drawn first so that it stays behind the post and the glass.
        ink.Dot(55, 70, 60, ArtPalette.Mustard.Alpha(0.25f));
        ink.Shadow(55, 292, 36, 8);
        ink.Shade(ink.Rect(49, 96, 12, 196, 5), ArtPalette.Iron);
        ink.Shade(ink.Rect(36, 280, 38, 14, 5), ArtPalette.Iron);
        ink.Shade(ink.Rect(30, 24, 50, 12, 5), ArtPalette.Iron);
        var glass = ink.Rect(34, 34, 42, 58, 10);
        ink.Gradient(glass, ArtPalette.Mustard.Lighten(0.55f), ArtPalette.Ember.Lighten(0.15f));
        ink.Segment(55, 34, 55, 92, ArtPalette.Iron, 4);
        // The lower rim follows the glass and its middle bar to cover their ends.
        ink.Shade(ink.Rect(30, 88, 50, 12, 5), ArtPalette.Iron);
    }

    private static void BurgerShack(Ink ink)
    {
        ink.Shadow(280, 424, 250, 20);
        // Walls and the striped awning.
        var wall = ink.Rect(50, 190, 460, 236, 12);
        ink.Shade(wall, ArtPalette.Hex("FFD9B0"), light: 0.1f, dark: 0.12f);
        ink.Shade(ink.Rect(30, 150, 500, 56, 14), ArtPalette.Tomato);
        for (int i = 0; i < 6; i++)
        {
            // Centres are 83 apart and each scallop is 84 wide, so they just overlap and span 30
            // to 529, the width of the awning above.
            var scallop = ink.Oval(72 + i * 83, 206, 42, 26);
            ink.Shade(scallop, i % 2 == 0 ? ArtPalette.Tomato : ArtPalette.Cream, light: 0.15f, dark: 0.1f);
        }
        // Window with the counter, and the door.
        var window = ink.Rect(84, 258, 230, 118, 14);
        ink.Gradient(window, ArtPalette.Sky.Lighten(0.6f), ArtPalette.Sky.Lighten(0.25f));
        ink.Gloss(134, 284, 40, 10, -25f, 0.6f);
        ink.Shade(ink.Rect(76, 370, 246, 22, 6), ArtPalette.WoodLight);
        var door = ink.Rect(360, 262, 104, 164, 12);
        ink.Shade(door, ArtPalette.WoodLight);
        ink.Dot(444, 348, 7, ArtPalette.Mustard);
        // The sign: a big burger on the roof.
        ink.Shade(ink.Rect(170, 110, 16, 44, 4), ArtPalette.Iron);
        ink.Shade(ink.Rect(374, 110, 16, 44, 4), ArtPalette.Iron);
        ink.Shade(ink.Rect(130, 30, 300, 90, 40), ArtPalette.Cream, light: 0.1f, dark: 0.1f);
        // The burger is stacked from the bottom bun up, each layer covering the top few units of
        // the last.
        ink.Shade(ink.Rect(214, 84, 132, 22, 10), ArtPalette.Bun);
        ink.Shade(ink.Rect(206, 70, 148, 18, 9), ArtPalette.Patty);
        ink.Shade(ink.Rect(210, 62, 140, 12, 6), ArtPalette.Lettuce);
        var top = ink.Path();
        // With its control points at y 22, the bun's dome peaks at 32.5, just under the sign's
        // upper edge at 30.
        top.MoveTo(214, 64); top.CubicTo(214, 22, 346, 22, 346, 64); top.Close();
        ink.Shade(top, ArtPalette.Bun, light: 0.3f, dark: 0.1f);
        ink.Sparkle(410, 46, 14);
    }

    private static void GrillHouse(Ink ink)
    {
        ink.Shadow(300, 464, 270, 20);
        var brick = ArtPalette.Hex("A2573F");
        var wall = ink.Rect(60, 180, 480, 286, 10);
        ink.Shade(wall, brick, light: 0.1f, dark: 0.14f);
        ink.Inside(wall, () =>
        {
            for (int row = 0; row < 12; row++)
            {
                float y = 190 + row * 24;
                ink.Segment(60, y, 540, y, brick.Darken(0.3f).Alpha(0.5f), 2.5f);
                // Odd rows start 30 further right, half a brick, so joints fall at 60, 120 and so
                // on in one row and 90, 150 in the next. The last row runs to 478, past the wall's
                // foot at 466, hence the drawing inside the wall.
                for (float x = 60 + (row % 2) * 30; x < 540; x += 60) ink.Segment(x, y, x, y + 24, brick.Darken(0.3f).Alpha(0.5f), 2.5f);
            }
        });
        // The mortar lines run up to the wall's edge, so its outline is drawn again over them.
        ink.Outline(wall);
        // Roof and chimney with a wisp of smoke.
        ink.Shade(ink.Rect(420, 60, 60, 110, 6), brick.Darken(0.1f));
        ink.Squiggle(SKColors.White.Alpha(0.8f), 10f, 450, 56, 430, 30, 462, 10);
        // The roof comes after the chimney and hides its foot, which ends at 170 while the slope
        // there lies between 126 and 154.
        ink.Shade(ink.Poly(30, 196, 300, 70, 570, 196), ArtPalette.WoodShadow.Darken(0.15f), light: 0.15f);
        // Warm windows and the door.
        foreach (float x in new[] { 110f, 390f })
        {
            var w = ink.Rect(x, 250, 100, 96, 12);
            ink.Gradient(w, ArtPalette.Mustard.Lighten(0.5f), ArtPalette.Ember.Lighten(0.1f));
            ink.Segment(x + 50, 250, x + 50, 346, ArtPalette.WoodShadow, 5);
            ink.Segment(x, 298, x + 100, 298, ArtPalette.WoodShadow, 5);
            ink.Outline(w);
        }
        var door = ink.Rect(250, 300, 100, 166, 40);
        ink.Shade(door, ArtPalette.WoodShadow);
        ink.Dot(330, 390, 7, ArtPalette.Mustard);
        // The sign over the door: crossed forks and a steak.
        ink.Shade(ink.Rect(200, 200, 200, 70, 20), ArtPalette.Charcoal.Lighten(0.15f));
        ink.Shade(ink.Blob(250, 240, 262, 218, 300, 212, 340, 222, 352, 240, 320, 256, 276, 256), ArtPalette.Cooked);
        ink.Segment(276, 226, 290, 250, ArtPalette.Seared, 4);
        ink.Segment(304, 222, 318, 248, ArtPalette.Seared, 4);
        // A string of lanterns along the eaves.
        ink.Curve(ArtPalette.Charcoal, 3f, 50, 200, 180, 226, 300, 232, 420, 226, 550, 200);
        // These points are set by hand to hang near the string's curve. Move them along with it.
        foreach (var (x, y) in new[] { (110f, 216f), (220f, 230f), (380f, 230f), (490f, 214f) })
        {
            ink.Dot(x, y + 14, 24, ArtPalette.Mustard.Alpha(0.3f));
            ink.Shade(ink.Rect(x - 10, y + 2, 20, 26, 8), ArtPalette.Mustard.Lighten(0.2f), light: 0.3f, dark: 0.1f);
        }
    }

    private static void Cloud(Ink ink)
    {
        var c = ink.Blob(30, 120, 20, 84, 70, 52, 120, 30, 190, 26, 250, 48, 300, 80, 316, 118);
        ink.Shade(c, SKColors.White, light: 0.1f, dark: 0.12f);
    }

    private static void Foam(Ink ink)
    {
        var p = ink.Path();
        p.MoveTo(0, 30);
        // The two sines swing at most 13 either side of 30, so the 8 wide stroke fits the 60 high
        // picture.
        for (float u = 0; u <= 3000; u += 10) p.LineTo(u, 30 + 9 * MathF.Sin(u / 60f) + 4 * MathF.Sin(u / 17f));
        ink.Stroke(p, SKColors.White.Alpha(0.75f), 8f);
        var q = ink.Path();
        q.MoveTo(0, 48);
        for (float u = 0; u <= 3000; u += 10) q.LineTo(u, 48 + 6 * MathF.Sin(u / 45f + 1f));
        ink.Stroke(q, SKColors.White.Alpha(0.4f), 5f);
    }

    private static void Glow(Ink ink)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26);
        using var p = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = ArtPalette.Mustard.Lighten(0.3f).Alpha(0.85f) };
        ink.C.DrawCircle(130, 130, 86, p);
        // The same paint is reused, so the white core keeps the blur of the yellow disc beneath
        // it.
        p.Color = SKColors.White.Alpha(0.7f);
        ink.C.DrawCircle(130, 130, 52, p);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Even steps fall on the right, bottom, left and top and get the larger sparkle; the
            // diagonals get the smaller.
            ink.Sparkle(130 + 104 * MathF.Cos(a), 130 + 104 * MathF.Sin(a), i % 2 == 0 ? 14 : 9);
        }
    }

    // ---- interface pieces ----

    private static void TopPill(Ink ink, float w, float h)
    {
        ink.Shadow(w / 2, h - 8, w * 0.45f, 8, 0.2f);
        // The corner radius is half the body's height, which makes the ends half circles: 45 for a
        // height of 110.
        var body = ink.Rect(6, 8, w - 12, h - 20, (h - 20) / 2);
        ink.Shade(body, ArtPalette.Cream, light: 0.15f, dark: 0.14f);
    }

    private static void Badge(Ink ink)
    {
        ink.Shade(ink.Circle(35, 35, 30), ArtPalette.Tomato, light: 0.25f, dark: 0.2f);
        ink.Gloss(24, 22, 10, 4, -30f, 0.6f);
    }

    private static void CloseButton(Ink ink)
    {
        ink.Shadow(60, 108, 44, 8, 0.2f);
        ink.Shade(ink.Circle(60, 58, 50), ArtPalette.Tomato, light: 0.22f, dark: 0.2f);
        // Both dark strokes come before both white ones. Finishing one bar at a time would lay a
        // dark edge across the middle of the cross.
        ink.Segment(40, 38, 80, 78, ArtPalette.Outline, 22);
        ink.Segment(80, 38, 40, 78, ArtPalette.Outline, 22);
        ink.Segment(40, 38, 80, 78, SKColors.White, 13);
        ink.Segment(80, 38, 40, 78, SKColors.White, 13);
    }

    private static void StarSlot(Ink ink)
    {
        var star = ink.SoftStar(100, 106, 90, 44);
        ink.Tint(ink.Moved(star, 0, 6), ArtPalette.Outline.Alpha(0.25f));
        ink.Shade(star, ArtPalette.Cream.Darken(0.2f), light: 0.1f, dark: 0.2f);
    }

    /// <summary>Where a piece of scenery standing at <paramref name="baseAt"/> may go: off the trail and clear of every level button.</summary>
    public static bool Clear(Vector2 baseAt, Vector2 size, float clearance = 150f)
    {
        // Path y points up, so this point is 55 per cent of the way up the piece, which keeps a
        // tall crown off the trail as well as the foot.
        var centre = baseAt + new Vector2(0, size.Y * 0.55f);
        if (MapLayout.DistanceToTrail(baseAt) < clearance || MapLayout.DistanceToTrail(centre) < clearance) return false;
        // The levels are tested against the whole box, with baseAt at the middle of its lower
        // side: 240 by 300 at (1000, 0) gives (880, 0) to (1120, 300). The clearance applies to
        // the trail only.
        return MapLayout.ClearOfLevels(baseAt - new Vector2(size.X * 0.5f, 0), baseAt + new Vector2(size.X * 0.5f, size.Y));
    }
}
