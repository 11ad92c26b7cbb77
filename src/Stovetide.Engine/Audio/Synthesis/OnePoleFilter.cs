using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>A one-pole filter: gentle 6 dB per octave low-pass, and its complement as a high-pass.</summary>
public struct OnePoleFilter
{
    private float _a;
    private float _state;

    public OnePoleFilter(float cutoffHz, int sampleRate)
    {
        _a = 0f;
        _state = 0f;
        SetCutoff(cutoffHz, sampleRate);
    }

    public void SetCutoff(float cutoffHz, int sampleRate)
    {
        // The pole of the analogue filter, mapped exactly.
        float w = 2f * MathF.PI * Math.Clamp(cutoffHz, 1f, sampleRate * 0.5f) / sampleRate;
        _a = 1f - MathF.Exp(-w);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float x)
    {
        _state += _a * (x - _state);
        return _state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x) => x - LowPass(x);
}
