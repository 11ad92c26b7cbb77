namespace Stovetide.Desktop.Rendering;

/// <summary>
/// The outline of a clock-face fill: the points where a sweep from the centre meets the edge of the picture,
/// in a square from (-1, -1) to (1, 1) so that an eighth of the fill always ends in a corner, whatever the aspect.
/// The filled part is the fan from the centre through these points.
/// </summary>
internal static class RadialFill
{
    public const int MaxPoints = 6;

    private static readonly float[] Corners = [45f, 135f, 225f, 315f];

    /// <summary>
    /// Writes the edge points of the filled sweep, in sweep order, and returns how many there are (0 when nothing is filled).
    /// <paramref name="origin"/>: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public static int Outline(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (amount <= 0f) return 0;
        float sweep = MathF.Min(amount, 1f) * 360f;
        float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sign = clockwise ? -1f : 1f;

        int n = 0;
        points[n++] = OnSquare(start);
        Span<float> passed = stackalloc float[4];
        int corners = 0;
        foreach (var corner in Corners)
        {
            float along = Wrap((corner - start) * sign);
            if (along > 0f && along < sweep) passed[corners++] = along;
        }
        passed[..corners].Sort();
        for (int i = 0; i < corners; i++) points[n++] = OnSquare(start + sign * passed[i]);
        points[n++] = OnSquare(start + sign * sweep);
        return n;
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0f ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the square.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        float m = MathF.Max(MathF.Abs(cos), MathF.Abs(sin));
        return new Vector2(Snap(cos / m), Snap(sin / m));
    }

    // Trigonometry leaves 1e-7 crumbs on exact edges and corners; keep them exact.
    private static float Snap(float v) => MathF.Abs(v) < 1e-5f ? 0f : MathF.Abs(MathF.Abs(v) - 1f) < 1e-5f ? MathF.CopySign(1f, v) : v;
}
