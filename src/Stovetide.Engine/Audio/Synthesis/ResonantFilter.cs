using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>
/// A state-variable band-pass (the trapezoidal form, stable at any cutoff). Used for formants: a buzz
/// through one or two of these sounds like a voice saying a vowel.
/// </summary>
public struct ResonantFilter
{
    private float _a1, _a2, _a3, _k;
    private float _ic1, _ic2;

    public ResonantFilter(float centreHz, float q, int sampleRate)
    {
        _a1 = _a2 = _a3 = _k = 0f;
        _ic1 = _ic2 = 0f;
        Set(centreHz, q, sampleRate);
    }

    public void Set(float centreHz, float q, int sampleRate)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(centreHz, 10f, sampleRate * 0.45f) / sampleRate);
        _k = 1f / Math.Max(0.1f, q);
        _a1 = 1f / (1f + g * (g + _k));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    /// <summary>The band around the centre, at unity gain at the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float x)
    {
        float v3 = x - _ic2;
        float v1 = _a1 * _ic1 + _a2 * v3;
        float v2 = _ic2 + _a2 * _ic1 + _a3 * v3;
        _ic1 = 2f * v1 - _ic1;
        _ic2 = 2f * v2 - _ic2;
        return v1 * _k;
    }
}
