using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>
/// Attack, decay, sustain, release, in seconds (sustain is a level 0 to 1). The attack rises along a smoothstep,
/// so even a short one starts without a click; decay and release fall along a cubic that lands on its target
/// with zero slope, so a sound always ends at exactly 0.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A soft organ-like note: quick swell, held, short fade.</summary>
    public static Envelope Soft => new(0.01f, 0.08f, 0.8f, 0.12f);

    /// <summary>A struck sound that dies away by itself in about <paramref name="decay"/> seconds, however short the note.</summary>
    public static Envelope Pluck(float decay, float attack = 0.004f) => new(attack, decay, 0f, decay);

    /// <summary>Level while the note is held <paramref name="gate"/> seconds, at <paramref name="t"/> seconds after it started.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LevelAt(float t, float gate)
    {
        if (t < 0f) return 0f;
        if (t < gate) return Held(t);
        if (Release <= 0f) return 0f;
        float u = (t - gate) / Release;
        if (u >= 1f) return 0f;
        float r = 1f - u;
        return Held(gate) * r * r * r;
    }

    /// <summary>Seconds the sound lasts after the note is released.</summary>
    public float Tail => Math.Max(0f, Release);

    /// <summary>Seconds a note held <paramref name="gate"/> seconds sounds in all: a struck sound (no sustain) may die before it is released.</summary>
    public float Length(float gate)
    {
        float held = Sustain <= 0f ? Math.Min(gate, Attack + Decay) : gate;
        return held + Tail;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Held(float t)
    {
        if (t < Attack)
        {
            float a = t / Attack;
            return a * a * (3f - 2f * a);
        }
        t -= Attack;
        if (Decay <= 0f || t >= Decay) return Sustain;
        float d = 1f - t / Decay;
        return Sustain + (1f - Sustain) * d * d * d;
    }
}
