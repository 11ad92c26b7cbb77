/*
 * Renders notes by adding layered voices into a caller's float buffer. Render passes each voice to
 * RenderVoice, which works out the voice's span, then runs sample by sample through pitch,
 * waveform or noise, filters, envelope and tremolo. Phases, filters and noise start anew for each
 * voice of each note, so the instrument itself holds only its layers.
 */
using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>A playable sound: one or more voices sounding together for each note.</summary>
public sealed class Instrument
{
    private readonly Voice[] _layers;

    public Instrument(params Voice[] layers)
    {
        if (layers.Length == 0) throw new ArgumentException("An instrument needs at least one voice.", nameof(layers));
        _layers = layers;
    }

    public static implicit operator Instrument(Voice voice) => new(voice);

    public IReadOnlyList<Voice> Layers => _layers;

    /// <summary>Seconds the instrument sounds after a note held <paramref name="gate"/> seconds starts.</summary>
    public float Duration(float gate)
    {
        // Layers overlap, so the longest one decides, its delay included; their lengths are not
        // summed.
        float d = 0f;
        foreach (var v in _layers) d = Math.Max(d, v.Delay + v.Envelope.Length(gate));
        return d;
    }

    /// <summary>Adds one note into <paramref name="dst"/> from sample <paramref name="start"/> on; samples past the end are dropped.</summary>
    public void Render(Span<float> dst, int start, float hz, float gate, float velocity, uint seed, int sampleRate)
    {
        // The layer index goes into the seed, so noise layers of one note do not all start from
        // the same value.
        for (int i = 0; i < _layers.Length; i++)
            RenderVoice(dst, start, _layers[i], hz, gate, velocity, NoiseGenerator.Mix(seed + (uint)i * 0x9E3779B9u), sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    // Sounds are rendered at start-up, before tiered compilation would get round to optimising the loop.
    private static void RenderVoice(Span<float> dst, int start, Voice v, float noteHz, float gate, float velocity, uint seed, int rate)
    {
        int first = start + (int)MathF.Round(v.Delay * rate);
        var env = v.Envelope;
        int count = (int)MathF.Ceiling(env.Length(gate) * rate);
        if (first >= dst.Length || count <= 0) return;
        // A note may start before the buffer. With first at -100, from is 100 and that sample
        // lands in dst[0]; the loop still runs from 0 so that phases, filters and envelope arrive
        // there in the right state.
        int from = Math.Max(0, -first);
        int to = Math.Min(count, dst.Length - first);

        float inv = 1f / rate;
        // Detune is in cents, 1200 to the octave. A fixed pitch ignores both the note and the
        // ratio.
        double baseHz = (v.FixedHz > 0f ? v.FixedHz : noteHz * v.Ratio) * Math.Pow(2.0, v.Detune / 1200.0);
        float gain = v.Gain * velocity;

        // Glide: an exponential slide from the offset pitch to the note, one multiply per sample.
        int glideSamples = v.GlideSemitones != 0f ? Math.Max(1, (int)(Math.Max(v.GlideTime, 1e-3f) * rate)) : 0;
        // A factor on the pitch: with GlideSemitones at 12 it starts at 2 and shrinks to 1 over
        // glideSamples.
        double glide = glideSamples > 0 ? Math.Pow(2.0, v.GlideSemitones / 12.0) : 1.0;
        double glideStep = glideSamples > 0 ? Math.Pow(2.0, -v.GlideSemitones / 12.0 / glideSamples) : 1.0;

        // Cents to a fraction of the pitch by the small-angle slope ln 2 / 1200: 50 cents give
        // about 0.029.
        float vibDepth = v.VibratoCents * (MathF.Log(2f) / 1200f);
        double vibStep = v.VibratoHz * inv, vibPhase = 0;
        double tremStep = v.TremoloHz * inv, tremPhase = 0;
        // Halved because the sine swings across 2: a depth of 0.4 moves the level between 1 and
        // 0.6, so tremolo only ever lowers it.
        float tremDepth = v.TremoloDepth * 0.5f;
        float vibDelay = Math.Max(v.VibratoDelay, 1e-3f);

        bool lowPass = v.LowPassHz > 0f, highPass = v.HighPassHz > 0f, band = v.BandPassHz > 0f;
        // Unused filters still get a valid cutoff; the flags above keep them out of the signal.
        var lp = new OnePoleFilter(lowPass ? v.LowPassHz : 20000f, rate);
        var hp = new OnePoleFilter(highPass ? v.HighPassHz : 20f, rate);
        var bp = new ResonantFilter(band ? v.BandPassHz : 1000f, v.BandPassQ, rate);
        // Without a time of its own, a sweep spans the voice's whole length.
        float sweepTime = v.SweepTime > 0f ? v.SweepTime : count * inv;
        // Sweeps update the filters every 32 samples: smooth to the ear, cheap to compute.
        float lpRatio = lowPass && v.LowPassEndHz > 0f ? v.LowPassEndHz / v.LowPassHz : 1f;
        float bpRatio = band && v.BandPassEndHz > 0f ? v.BandPassEndHz / v.BandPassHz : 1f;
        bool sweep = lpRatio != 1f || bpRatio != 1f;

        var noise = new NoiseGenerator(seed);
        bool isNoise = v.IsNoise;
        var wave = v.Wave;
        float duty = v.Duty;
        double phase = 0;
        var sine = Oscillator.Table;
        // The envelope is exact every 16 samples and straight between: a third of a millisecond, far finer than the ear.
        const int Block = 16;
        float envFrom = 0f, envStep = 0f;

        for (int i = 0; i < to; i++)
        {
            if (i % Block == 0)
            {
                envFrom = env.LevelAt(i * inv, gate);
                envStep = (env.LevelAt((i + Block) * inv, gate) - envFrom) / Block;
                if (sweep && i % 32 == 0)
                {
                    // Held at 1 once the sweep is over. The cutoff moves by equal ratios: from
                    // 8000 to 2000 Hz it is at 4000 halfway.
                    float u = Math.Min(1f, i * inv / sweepTime);
                    if (lowPass) lp.SetCutoff(v.LowPassHz * MathF.Pow(lpRatio, u), rate);
                    if (band) bp.Set(v.BandPassHz * MathF.Pow(bpRatio, u), v.BandPassQ, rate);
                }
            }

            float s;
            if (isNoise) s = noise.Next(wave);
            else
            {
                double hz = baseHz * glide;
                if (vibDepth != 0f)
                {
                    // Vibrato fades in over its delay rather than waiting for it; the 1 ms floor
                    // on vibDelay avoids dividing by zero.
                    float fade = Math.Min(1f, i * inv / vibDelay);
                    hz *= 1.0 + vibDepth * fade * Oscillator.Sine(sine, vibPhase);
                    vibPhase += vibStep;
                    if (vibPhase >= 1.0) vibPhase -= 1.0;
                }
                double step = hz * inv;
                s = wave == Waveform.Sine ? Oscillator.Sine(sine, phase) : Oscillator.Sample(wave, phase, step, duty);
                phase += step;
                // Floor, not a single subtraction, because a high pitch can advance the phase by
                // more than one cycle per sample.
                if (phase >= 1.0) phase -= Math.Floor(phase);
            }
            // Once the slide ends the factor is set to exactly 1, which drops the rounding error
            // of the repeated multiplications.
            if (i < glideSamples) glide *= glideStep;
            else glide = 1.0;

            if (highPass) s = hp.HighPass(s);
            if (lowPass) s = lp.LowPass(s);
            if (band) s = bp.BandPass(s);

            float level = (envFrom + envStep * (i % Block)) * gain;
            if (tremStep > 0)
            {
                level *= 1f - tremDepth * (1f - Oscillator.Sine(sine, tremPhase));
                tremPhase += tremStep;
                if (tremPhase >= 1.0) tremPhase -= 1.0;
            }
            // Added, not assigned, so layers and earlier notes in the buffer are kept.
            if (i >= from) dst[first + i] += s * level;
        }
    }
}
