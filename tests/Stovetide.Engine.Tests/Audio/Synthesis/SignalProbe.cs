/*
 * Reads pitch and roughness straight from raw samples, without changing them.
 */
namespace Stovetide.Engine.Tests.Audio.Synthesis;

/// <summary>Measurements the synthesiser tests read sounds with.</summary>
internal static class SignalProbe
{
    /// <summary>Frequency from rising zero crossings between two times, interpolated between samples.</summary>
    public static double Frequency(ReadOnlySpan<float> s, int rate, float from, float to)
    {
        int a = (int)(from * rate), b = (int)(to * rate);
        double first = -1, last = -1;
        int crossings = 0;
        for (int i = a + 1; i < b; i++)
        {
            if (s[i - 1] < 0f && s[i] >= 0f)
            {
                // Places the crossing on the straight line between the two samples: from -0.25 to
                // 0.75 it lies 0.25 past the earlier one.
                double at = i - 1 + s[i - 1] / (double)(s[i - 1] - s[i]);
                // The first crossing only starts the measurement, so the counter holds whole
                // cycles between first and last.
                if (first < 0) first = at; else crossings++;
                last = at;
            }
        }
        // Fewer than two rising crossings make no cycle and give 0.
        return crossings == 0 ? 0 : crossings * rate / (last - first);
    }

    public static float MaxStep(ReadOnlySpan<float> s)
    {
        float m = 0f;
        for (int i = 1; i < s.Length; i++) m = Math.Max(m, Math.Abs(s[i] - s[i - 1]));
        return m;
    }

    /// <summary>
    /// Needs at least two samples, since the sum is divided by the number of steps.
    /// </summary>
    public static float MeanStep(ReadOnlySpan<float> s)
    {
        double sum = 0;
        for (int i = 1; i < s.Length; i++) sum += Math.Abs(s[i] - s[i - 1]);
        return (float)(sum / (s.Length - 1));
    }
}
