using System.Numerics;

namespace Stovetide.Game;

/// <summary>
/// Where things stand on the map's landscape, in the scrolled path's own units (the path opens at x = 7140,
/// so level 1 sits near −7825). Level c is centred on screen when the path stands at x = 8025 − 200 c; the last
/// stretch tightens into a switchback so that levels 62 to 70 all fit in the final view.
/// </summary>
public static class MapLayout
{
    public const int Levels = 70;
    /// <summary>The first grill level; the landscape turns to evening from here.</summary>
    public const int FirstGrillLevel = 31;

    /// <summary>Left and right ends of the painted landscape; a 16:9 window at the opening and at the last levels stays inside.</summary>
    public const float LandLeft = -8680f, LandRight = 5656f;
    public const float TileWidth = 2048f;
    public const int TileCount = 7;

    /// <summary>The sea along the bottom edge and the skyline along the top.</summary>
    public const float ShoreY = -585f, HorizonY = 395f;

    private const int TightFrom = 56;
    private const float FirstTightStep = 185f, LastTightStep = 138f;

    private static readonly Vector2[] Positions = BuildPositions();

    /// <summary>The centre of level <paramref name="level"/>'s button (1 to 70).</summary>
    public static Vector2 Level(int level) => Positions[level - 1];

    /// <summary>x where the burger bar's landscape gives way to the grill's: between levels 30 and 31.</summary>
    public static float RestaurantBorderX => (Level(FirstGrillLevel - 1).X + Level(FirstGrillLevel).X) * 0.5f;

    private static Vector2[] BuildPositions()
    {
        var p = new Vector2[Levels];
        float x = 0;
        for (int n = 1; n <= Levels; n++)
        {
            if (n < TightFrom) x = 200f * n - 8025f;
            else x += FirstTightStep - (FirstTightStep - LastTightStep) * (n - TightFrom) / (Levels - TightFrom);
            p[n - 1] = new Vector2(x, Wind(n));
        }
        return p;
    }

    // A lazy meander, easing into a tight zigzag for the closing switchback.
    private static float Wind(int n)
    {
        float meander = -50f + 250f * MathF.Sin(0.78f * n) + 80f * MathF.Sin(0.31f * n + 1f);
        if (n < 52) return meander;
        float zig = -60f + (n % 2 == 0 ? 215f : -215f) + 30f * MathF.Sin(n);
        float t = Math.Min(1f, (n - 51) / 5f);
        return meander + (zig - meander) * t;
    }

    /// <summary>Points along the trail from before level 1 to past level 70, for painting it and keeping scenery off it.</summary>
    public static Vector2[] TrailPoints()
    {
        var pts = new Vector2[Levels + 2];
        pts[0] = new Vector2(LandLeft - 200f, Level(1).Y - 120f);
        for (int n = 1; n <= Levels; n++) pts[n] = Level(n);
        pts[^1] = new Vector2(LandRight + 200f, Level(Levels).Y - 60f);
        return pts;
    }

    /// <summary>Distance from a point to the trail's polyline.</summary>
    public static float DistanceToTrail(Vector2 q)
    {
        var pts = TrailPoints();
        float best = float.MaxValue;
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i];
            var ab = pts[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(q - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + ab * t));
        }
        return best;
    }

    /// <summary>A level button's face, and its star row underneath, as boxes on the path.</summary>
    public static readonly Vector2 ButtonSize = new(160, 170), StarRowSize = new(180, 76);
    public const float StarRowDrop = 100f;

    /// <summary>True when a box (min and max corners) keeps <paramref name="margin"/> away from every level button and star row.</summary>
    public static bool ClearOfLevels(Vector2 min, Vector2 max, float margin = 24f)
    {
        for (int n = 1; n <= Levels; n++)
        {
            var c = Level(n);
            if (Overlaps(min, max, c, ButtonSize, margin)) return false;
            if (Overlaps(min, max, c - new Vector2(0, StarRowDrop), StarRowSize, margin)) return false;
        }
        return true;
    }

    private static bool Overlaps(Vector2 min, Vector2 max, Vector2 centre, Vector2 size, float margin)
    {
        var half = size * 0.5f + new Vector2(margin);
        return min.X < centre.X + half.X && centre.X - half.X < max.X && min.Y < centre.Y + half.Y && centre.Y - half.Y < max.Y;
    }

    /// <summary>0 in the burger bar's daylight, 1 in the grill's evening, blending over a stretch around the border.</summary>
    public static float Evening(float x) => Math.Clamp((x - (RestaurantBorderX - 900f)) / 1800f, 0f, 1f);
}
