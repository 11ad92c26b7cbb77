/*
 * Checks Easing.Evaluate as a plain function of curve and progress, so no runtime is set up. Both
 * ends are checked for each value of the enum, the shape at known points, and each Out curve
 * against its In partner. The Back curves, which leave the 0 to 1 range, also serve to check the
 * overshoot and the clamping.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// The list comes from the enum itself, so a curve added to Ease has its ends tested without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    // Worked out from the textbook formulas; in-out curves also at a quarter, as every one of them is 0.5 halfway.
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f, 0.5f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.InCirc, 0.5f, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f, 0.5f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutElastic, 0.25f, 0.0119694f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    public void Known_points_match_the_standard_curve(Ease ease, float t, float expected)
    {
        // The quarter points show the first half of an in-out curve: InOutQuad gives 2 * 0.25 *
        // 0.25 = 0.125. InOutBack at 0.75 is 1 minus its value at 0.25, so 1 + 0.0996818.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    /// <summary>
    /// Ties each pair by out(t) = 1 - in(1 - t). For the quad pair at 0.25, InQuad(0.75) is 0.5625,
    /// so OutQuad must give 0.4375.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_is_in_played_backwards_everywhere(Ease ein, Ease eout)
    {
        // Adding 0.05f again and again drifts a little from exact twentieths, but both sides use
        // the same t, so the drift doesn't upset the comparison.
        for (float t = 0f; t <= 1f; t += 0.05f)
            Assert.Equal(1f - Easing.Evaluate(ein, 1f - t), Easing.Evaluate(eout, t), 4);
    }

    [Fact]
    public void Back_pulls_back_and_overshoots_by_about_ten_percent()
    {
        // Starting from the far ends of float lets the first sample replace both.
        float min = float.MaxValue, max = float.MinValue;
        // The curves are flat around their extremes, so steps of a thousandth find them well
        // within the three decimals asked for below.
        for (int i = 0; i <= 1000; i++)
        {
            min = Math.Min(min, Easing.Evaluate(Ease.InBack, i / 1000f));
            max = Math.Max(max, Easing.Evaluate(Ease.OutBack, i / 1000f));
        }
        Assert.Equal(-0.1f, min, 3);
        Assert.Equal(1.1f, max, 3);
    }

    /// <summary>
    /// Without the clamp the Back formula runs far off: about 14.8 for InBack at 2 and -13.8 for
    /// OutBack at -1. No tolerance is given, so the ends must come out as exactly 0 and 1.
    /// </summary>
    [Fact]
    public void Progress_outside_0_to_1_is_clamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutBack, -1f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 2f));
    }
}
