using System.Runtime.CompilerServices;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Signed distances from a coverage bitmap (exact Euclidean transform, Felzenszwalb and Huttenlocher),
/// so one small glyph texture can be drawn sharp at any size and with outlines of any width.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// Distance of every pixel centre to the shape's edge in pixels: negative inside, positive outside.
    /// A pixel is inside when its coverage is at least half.
    /// </summary>
    // Runs once per glyph at start-up: compile it optimised straight away rather than warming up through slow tiers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Signed(ReadOnlySpan<byte> coverage, int width, int height)
    {
        int n = width * height;
        var toInside = new float[n];
        var toOutside = new float[n];
        for (int i = 0; i < n; i++)
        {
            bool inside = coverage[i] >= 128;
            toInside[i] = inside ? 0f : Far;
            toOutside[i] = inside ? Far : 0f;
        }
        Transform(toInside, width, height);
        Transform(toOutside, width, height);
        var result = new float[n];
        for (int i = 0; i < n; i++)
        {
            // Half a pixel puts the edge between the last pixel in and the first one out.
            result[i] = toInside[i] > 0f ? MathF.Sqrt(toInside[i]) - 0.5f : 0.5f - MathF.Sqrt(toOutside[i]);
        }
        return result;
    }

    /// <summary>Squared distance transform in place: columns, then rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform(float[] grid, int width, int height)
    {
        int longest = Math.Max(width, height);
        var f = new float[longest];
        var d = new float[longest];
        var v = new int[longest];
        var z = new float[longest + 1];
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++) f[y] = grid[y * width + x];
            Transform1D(f, d, v, z, height);
            for (int y = 0; y < height; y++) grid[y * width + x] = d[y];
        }
        for (int y = 0; y < height; y++)
        {
            var row = grid.AsSpan(y * width, width);
            row.CopyTo(f);
            Transform1D(f, d, v, z, width);
            d.AsSpan(0, width).CopyTo(row);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform1D(float[] f, float[] d, int[] v, float[] z, int n)
    {
        int k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (int q = 1; q < n; q++)
        {
            float s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            float dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * q - 2f * p);
}
