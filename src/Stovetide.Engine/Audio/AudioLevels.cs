using System.Runtime.CompilerServices;

namespace Stovetide.Engine;

/// <summary>Level measurements of a sound, 0 to 1 of full scale: for balancing sounds against each other and for checks.</summary>
public static class AudioLevels
{
    /// <summary>The window for "how loud does it get": 50 ms, about what the ear integrates a short sound over.</summary>
    public const float DefaultWindow = 0.05f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        for (int i = 0; i < s.Length; i++) p = Math.Max(p, Math.Abs(s[i]));
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Rms(ReadOnlySpan<float> s)
    {
        if (s.Length == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < s.Length; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>The highest RMS over any stretch of <paramref name="window"/> samples (the whole sound if shorter).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float LoudestRms(ReadOnlySpan<float> s, int window)
    {
        if (s.Length == 0) return 0f;
        window = Math.Clamp(window, 1, s.Length);
        double sum = 0, best = 0;
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i] * (double)s[i];
            if (i >= window) sum -= s[i - window] * (double)s[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    public static float Peak(AudioClip clip) => Peak(ToFloats(clip));
    public static float Rms(AudioClip clip) => Rms(ToFloats(clip));
    public static float LoudestRms(AudioClip clip, float windowSeconds = DefaultWindow) =>
        LoudestRms(ToFloats(clip), (int)(windowSeconds * clip.SampleRate * clip.Channels));

    /// <summary>The clip's samples as floats, ±1 at full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ToFloats(AudioClip clip)
    {
        var f = new float[clip.Samples.Length];
        for (int i = 0; i < f.Length; i++) f[i] = clip.Samples[i] / 32767f;
        return f;
    }
}
