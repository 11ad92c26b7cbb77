using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>
/// A feedback echo: repeats every <see cref="Delay"/> seconds, each <see cref="Feedback"/> times the last,
/// mixed in at <see cref="Mix"/>. <see cref="DampHz"/> darkens every repeat, like a room rather than a canyon.
/// </summary>
public readonly record struct Echo(float Delay, float Feedback, float Mix, float DampHz = 0f)
{
    /// <summary>Seconds until the repeats have died below a thousandth.</summary>
    public float Tail
    {
        get
        {
            if (Feedback <= 0f) return Delay;
            float repeats = MathF.Log(0.001f) / MathF.Log(Math.Min(Feedback, 0.95f));
            return Math.Min(8f, Delay * (repeats + 1f));
        }
    }

    /// <summary>Echoes <paramref name="x"/> into <paramref name="wet"/> (same length). With <paramref name="circular"/>
    /// the signal is treated as a loop, so repeats of the end land on the start as they do when it plays round.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Process(ReadOnlySpan<float> x, Span<float> wet, int sampleRate, bool circular)
    {
        int n = x.Length;
        int d = Math.Max(1, (int)MathF.Round(Delay * sampleRate));
        if (n == 0 || (circular && d >= n)) return;
        var damp = new OnePoleFilter(DampHz > 0f ? DampHz : 20000f, sampleRate);
        bool damped = DampHz > 0f;
        // A loop needs the steady state: the second pass hears the first pass's repeats wrapping round.
        int passes = circular ? 2 : 1;
        for (int p = 0; p < passes; p++)
        {
            for (int i = 0; i < n; i++)
            {
                int j = i - d;
                float input;
                if (j >= 0) input = x[j] + Feedback * wet[j];
                else if (circular) input = x[j + n] + Feedback * wet[j + n];
                else input = 0f;
                wet[i] = damped ? damp.LowPass(input) : input;
            }
        }
    }
}
