/*
 * Checks the seeded random numbers: bounds, spread and repeatability, both on GameRandom directly
 * and through Rand, which draws from the current runtime. Seeds are fixed, so even the statistical
 * check gives the same result on each run.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.App;

public class GameRandomTests
{
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1.5f, -0.5f)]
    [InlineData(3f, 3f)]
    public void A_float_range_stays_between_its_bounds_in_either_order(float a, float b)
    {
        var rng = new GameRandom(7);
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        var draws = Enumerable.Range(0, 2000).Select(_ => rng.Range(a, b)).ToArray();
        Assert.All(draws, v => Assert.InRange(v, lo, hi));
        // The row with equal bounds has no halves to compare; there each draw must simply be 3.
        if (hi > lo)
        {
            // Uniform: both halves of the range are drawn about equally.
            int low = draws.Count(v => v < (lo + hi) / 2);
            // About 1000 of the 2000 draws should fall in the lower half. The standard deviation
            // is about 22, so 150 either way is a wide margin that still catches a skewed range.
            Assert.InRange(low, 850, 1150);
        }
    }

    [Fact]
    public void Swapped_bounds_draw_the_same_numbers()
    {
        var x = new GameRandom(11);
        var y = new GameRandom(11);
        for (int i = 0; i < 100; i++) Assert.Equal(x.Range(0.2f, 0.9f), y.Range(0.9f, 0.2f));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(4, 5)]
    public void An_int_range_never_reaches_its_exclusive_end(int min, int maxExclusive)
    {
        var rng = new GameRandom(3);
        var seen = Enumerable.Range(0, 500).Select(_ => rng.Range(min, maxExclusive)).ToHashSet();
        // Comparing sets checks both ways: nothing outside the range came up, and each value in it
        // did. For 0 and 3 that is exactly 0, 1 and 2.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Fact]
    public void An_empty_int_range_gives_its_minimum() => Assert.Equal(5, new GameRandom(1).Range(5, 5));

    [Fact]
    public void One_seed_gives_one_sequence_through_the_runtime_and_after_a_reseed()
    {
        List<float> Draw()
        {
            var list = new List<float>();
            // Whole-number and float draws alternate, so both kinds must advance one shared
            // sequence in the same way.
            for (int i = 0; i < 20; i++) list.Add(i % 2 == 0 ? Rand.Range(0, 1000) : Rand.Range(-1f, 1f));
            return list;
        }

        List<float> first, second, other;
        using (new TestRuntime(seed: 42)) first = Draw();
        using (new TestRuntime(seed: 42)) second = Draw();
        using (var t = new TestRuntime(seed: 43))
        {
            other = Draw();
            // Twenty numbers have been drawn by now, so matching the first list shows that Reseed
            // starts the sequence afresh.
            t.Runtime.Random.Reseed(42);
            Assert.Equal(first, Draw());
            Assert.Equal(42, t.Runtime.Random.Seed);
        }
        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }
}
