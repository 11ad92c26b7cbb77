/*
 * Checks the outline that a radial fill sweeps along the edge of a square from -1 to 1, with y
 * upwards.
 */
using Stovetide.Desktop.Rendering;

namespace Stovetide.Desktop.Tests;

public sealed class RadialFillTests
{
    /// <summary>
    /// Origins 0 to 3 start at the middle of the bottom, right, top and left edge. An eighth
    /// counter-clockwise from the right turns 45° and ends exactly on the corner (1, 1), which
    /// appears once.
    /// </summary>
    [Theory]
    // origin, clockwise, amount, expected edge points (x,y pairs) in sweep order
    [InlineData(2, true, 0.25f, new float[] { 0, 1, 1, 1, 1, 0 })]
    [InlineData(2, false, 0.25f, new float[] { 0, 1, -1, 1, -1, 0 })]
    [InlineData(0, true, 0.5f, new float[] { 0, -1, -1, -1, -1, 1, 0, 1 })]
    [InlineData(1, false, 0.125f, new float[] { 1, 0, 1, 1 })]
    [InlineData(3, true, 1f, new float[] { -1, 0, -1, 1, 1, 1, 1, -1, -1, -1, -1, 0 })]
    public void Sweep_turns_the_corners_it_passes(int origin, bool clockwise, float amount, float[] expected)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(amount, origin, clockwise, points);
        var actual = new float[n * 2];
        for (int i = 0; i < n; i++) (actual[2 * i], actual[2 * i + 1]) = (points[i].X, points[i].Y);
        // Compares element by element with a small tolerance, as end points come from float
        // arithmetic.
        Assert.Equal(expected, actual, (a, b) => Math.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void Nothing_filled_draws_nothing()
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Outline(0f, 2, true, points));
    }
}
