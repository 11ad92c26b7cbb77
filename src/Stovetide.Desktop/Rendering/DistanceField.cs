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
    /// Working memory for one thread's transforms, grown to the largest bitmap seen and reused: a font's glyphs
    /// are turned into distances by the hundred at start-up, and fresh buffers for each pile up as garbage.
    /// </summary>
    public sealed class Scratch
    {
        internal float[] Inside = [], Outside = [], F = [], D = [], Z = [];
        internal int[] V = [];
        private byte[] _coverage = [];

        /// <summary>A cleared bitmap of <paramref name="length"/> bytes to draw coverage into.</summary>
        public Span<byte> Coverage(int length)
        {
            var span = Grow(ref _coverage, length).AsSpan(0, length);
            span.Clear();
            return span;
        }

        internal static T[] Grow<T>(ref T[] buffer, int length) => buffer.Length >= length ? buffer : buffer = new T[length];
    }

    /// <summary>
    /// Distance of every pixel centre to the shape's edge in pixels: negative inside, positive outside.
    /// A pixel is inside when its coverage is at least half. The result lives in <paramref name="scratch"/> until its next use.
    /// </summary>
    // Runs once per glyph at start-up: compile it optimised straight away rather than warming up through slow tiers.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ReadOnlySpan<float> Signed(ReadOnlySpan<byte> coverage, int width, int height, Scratch scratch)
    {
        int n = width * height;
        var toInside = Scratch.Grow(ref scratch.Inside, n);
        var toOutside = Scratch.Grow(ref scratch.Outside, n);
        for (int i = 0; i < n; i++)
        {
            bool inside = coverage[i] >= 128;
            toInside[i] = inside ? 0f : Far;
            toOutside[i] = inside ? Far : 0f;
        }
        Transform(toInside, width, height, scratch);
        Transform(toOutside, width, height, scratch);
        for (int i = 0; i < n; i++)
        {
            // Half a pixel puts the edge between the last pixel in and the first one out.
            toInside[i] = toInside[i] > 0f ? MathF.Sqrt(toInside[i]) - 0.5f : 0.5f - MathF.Sqrt(toOutside[i]);
        }
        return toInside.AsSpan(0, n);
    }

    /// <summary>Squared distance transform in place: columns, then rows.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform(float[] grid, int width, int height, Scratch scratch)
    {
        int longest = Math.Max(width, height);
        var f = Scratch.Grow(ref scratch.F, longest);
        var d = Scratch.Grow(ref scratch.D, longest);
        var v = Scratch.Grow(ref scratch.V, longest);
        var z = Scratch.Grow(ref scratch.Z, longest + 1);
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
