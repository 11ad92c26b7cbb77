namespace Stovetide.Engine;

/// <summary>The game's one seeded random generator.</summary>
public sealed class GameRandom
{
    private System.Random _rng;

    public GameRandom(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _rng = new System.Random(seed);
    }

    /// <summary>An int from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _rng.Next(min, maxExclusive);

    /// <summary>A float uniformly between the two bounds, in either order, both included.</summary>
    public float Range(float a, float b)
    {
        if (a > b) (a, b) = (b, a);
        return a + (float)_rng.NextDouble() * (b - a);
    }

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)_rng.NextDouble();
}

/// <summary>Static access to the runtime's generator.</summary>
public static class Rand
{
    public static int Range(int min, int maxExclusive) => GameRuntime.Current.Random.Range(min, maxExclusive);
    public static float Range(float a, float b) => GameRuntime.Current.Random.Range(a, b);
    public static float Value => GameRuntime.Current.Random.Value;
}
