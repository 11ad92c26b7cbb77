using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>
/// One cycle of each waveform, indexed by phase (0 to 1). Square and saw are band-limited with polyBLEP
/// corrections at their jumps, so high notes stay smooth instead of fizzing with aliases.
/// </summary>
public static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    private static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return t;
    }

    /// <summary>sin(2π·phase) from a table; phase in [0, 1).</summary>
    public static float Sine(double phase) => Sine(SineTable, phase);

    /// <summary>The table behind <see cref="Sine(double)"/>, for loops that keep it in a local.</summary>
    internal static float[] Table => SineTable;

    // Hot loops pass the table in: a static read in a loop compiled before the class is initialised costs a helper call each time.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Sine(float[] table, double phase)
    {
        double x = phase * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        i &= TableSize - 1;
        return table[i] + (table[i + 1] - table[i]) * f;
    }

    /// <summary>The waveform's value at <paramref name="phase"/>; <paramref name="step"/> is the phase advance per sample (frequency / rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, double phase, double step, float duty = 0.5f) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Square => Pulse(phase, step, duty),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, step),
        _ => 0f,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase)
    {
        float p = (float)phase;
        return p < 0.5f ? 4f * p - 1f : 3f - 4f * p;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step) => (float)(2.0 * phase - 1.0 - Blep(phase, step));

    /// <summary>A pulse high for <paramref name="duty"/> of the cycle, with its average removed so narrow pulses do not thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pulse(double phase, double step, float duty)
    {
        double d = Math.Clamp(duty, 0.01f, 0.99f);
        double v = phase < d ? 1.0 : -1.0;
        v += Blep(phase, step);
        double down = phase - d;
        if (down < 0) down += 1.0;
        v -= Blep(down, step);
        return (float)(v - (2.0 * d - 1.0));
    }

    // The polyBLEP residual for a unit jump at phase 0.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
