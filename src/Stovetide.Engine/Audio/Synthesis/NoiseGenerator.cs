using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>Seeded noise: the same seed always gives the same sound. White, pink and brown from one generator.</summary>
public struct NoiseGenerator
{
    private uint _state;
    private float _b0, _b1, _b2, _b3, _b4, _b5, _b6;
    private float _brown;

    public NoiseGenerator(uint seed)
    {
        // Spread the seed so neighbouring seeds do not start alike; xorshift must not start at zero.
        _state = Mix(seed) | 1u;
        _b0 = _b1 = _b2 = _b3 = _b4 = _b5 = _b6 = _brown = 0f;
    }

    /// <summary>A 32-bit hash used to derive seeds (one per note, per layer).</summary>
    public static uint Mix(uint x)
    {
        x ^= x >> 16; x *= 0x7feb352d;
        x ^= x >> 15; x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextWhite()
    {
        uint x = _state;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Pink noise (Kellet's filter), peaking near ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextPink()
    {
        float w = NextWhite();
        _b0 = 0.99886f * _b0 + w * 0.0555179f;
        _b1 = 0.99332f * _b1 + w * 0.0750759f;
        _b2 = 0.96900f * _b2 + w * 0.1538520f;
        _b3 = 0.86650f * _b3 + w * 0.3104856f;
        _b4 = 0.55000f * _b4 + w * 0.5329522f;
        _b5 = -0.7616f * _b5 - w * 0.0168980f;
        float pink = _b0 + _b1 + _b2 + _b3 + _b4 + _b5 + _b6 + w * 0.5362f;
        _b6 = w * 0.115926f;
        return pink * 0.2f;
    }

    /// <summary>Brown noise: leaky integrated white noise, peaking near ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextBrown()
    {
        _brown = (_brown + 0.02f * NextWhite()) / 1.02f;
        return _brown * 3.5f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Waveform colour) => colour switch
    {
        Waveform.PinkNoise => NextPink(),
        Waveform.BrownNoise => NextBrown(),
        _ => NextWhite(),
    };
}
