using System.Runtime.CompilerServices;

namespace Stovetide.Engine.Synthesis;

/// <summary>
/// A mono sound being built, as floats (±1 is full scale). It grows as notes are played into it; effects,
/// filters and loop folding work in place and return the signal so steps chain.
/// </summary>
public sealed class Signal
{
    public const int DefaultSampleRate = 44100;

    // While set, signals only keep count of their length: no samples are made, so a sound's length costs next to nothing.
    private static readonly AsyncLocal<bool> Measuring = new();

    private readonly bool _dry;
    private float[] _data;
    private int _length;
    private uint _plays;

    public Signal(int sampleRate = DefaultSampleRate) : this(sampleRate, sampleRate / 4) { }

    /// <summary>An empty signal with room for <paramref name="capacity"/> samples before it has to grow.</summary>
    internal Signal(int sampleRate, int capacity)
    {
        SampleRate = sampleRate;
        _dry = Measuring.Value;
        _data = new float[_dry ? 0 : Math.Max(16, capacity)];
    }

    /// <summary>
    /// The length in samples of the signal <paramref name="make"/> builds, found without rendering it: every step
    /// keeps track of the length, none computes a sample.
    /// </summary>
    public static int MeasureLength(Func<Signal> make)
    {
        bool was = Measuring.Value;
        Measuring.Value = true;
        try { return make()._length; }
        finally { Measuring.Value = was; }
    }

    /// <summary>A silent signal of <paramref name="seconds"/>.</summary>
    public Signal(float seconds, int sampleRate = DefaultSampleRate) : this(sampleRate) => SetLength(ToSamples(seconds));

    public int SampleRate { get; }
    public int Length => _length;
    public float Duration => (float)_length / SampleRate;
    public Span<float> Samples => _dry ? Span<float>.Empty : _data.AsSpan(0, _length);

    /// <summary>Seeds the noise of every note played from now on; the same seed and notes give the same sound.</summary>
    public uint Seed { get; set; } = 1;

    public int ToSamples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Pads with silence or cuts to exactly <paramref name="samples"/>.</summary>
    public Signal SetLength(int samples)
    {
        if (_dry) { _length = samples; return this; }
        if (samples > _data.Length) Array.Resize(ref _data, Math.Max(samples, _data.Length * 2));
        if (samples < _length) Array.Clear(_data, samples, _length - samples);
        _length = samples;
        return this;
    }

    /// <summary>Plays a note of <paramref name="instrument"/> starting at <paramref name="at"/> seconds, held <paramref name="gate"/> seconds.</summary>
    public Signal Play(Instrument instrument, float at, float hz, float gate, float velocity = 1f) =>
        PlayAt(instrument, ToSamples(at), hz, gate, velocity, NoiseGenerator.Mix(Seed * 0x2545F491u + _plays++));

    /// <summary>Plays a note from sample <paramref name="start"/> with its own noise seed.</summary>
    internal Signal PlayAt(Instrument instrument, int start, float hz, float gate, float velocity, uint seed)
    {
        int end = start + (int)MathF.Ceiling(instrument.Duration(gate) * SampleRate) + 1;
        if (end > _length) SetLength(end);
        if (_dry) return this;
        instrument.Render(_data.AsSpan(0, _length), start, hz, gate, velocity, seed, SampleRate);
        return this;
    }

    public Signal Play(Instrument instrument, float at, string note, float gate, float velocity = 1f) =>
        Play(instrument, at, Pitch.Hz(note), gate, velocity);

    /// <summary>Adds <paramref name="other"/> at <paramref name="at"/> seconds, times <paramref name="gain"/>.</summary>
    public Signal Mix(Signal other, float at = 0f, float gain = 1f) => MixAt(other, ToSamples(at), gain);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Signal MixAt(Signal other, int start, float gain)
    {
        if (start + other._length > _length) SetLength(start + other._length);
        if (_dry || other._dry) return this;
        var dst = _data.AsSpan(start, other._length);
        var src = other.Samples;
        for (int i = 0; i < src.Length; i++) dst[i] += src[i] * gain;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal Gain(float gain)
    {
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal LowPass(float cutoffHz)
    {
        var f = new OnePoleFilter(cutoffHz, SampleRate);
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] = f.LowPass(s[i]);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal HighPass(float cutoffHz)
    {
        var f = new OnePoleFilter(cutoffHz, SampleRate);
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] = f.HighPass(s[i]);
        return this;
    }

    /// <summary>Adds echoes; the signal grows so the last repeats fade out in full.</summary>
    public Signal AddEcho(Echo echo)
    {
        SetLength(_length + ToSamples(echo.Tail));
        ApplyEcho(echo, circular: false);
        return this;
    }

    /// <summary>Adds echoes to a loop: repeats of its end come round onto its start, so the seam stays whole.</summary>
    public Signal AddLoopEcho(Echo echo)
    {
        ApplyEcho(echo, circular: true);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ApplyEcho(Echo echo, bool circular)
    {
        if (_dry) return;
        var wet = new float[_length];
        echo.Process(Samples, wet, SampleRate, circular);
        var s = Samples;
        for (int i = 0; i < s.Length; i++) s[i] += wet[i] * echo.Mix;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence along a smooth curve.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal FadeOut(float seconds)
    {
        int n = _dry ? 0 : Math.Min(_length, ToSamples(seconds));
        var s = Samples;
        for (int i = 0; i < n; i++)
        {
            float u = (float)(i + 1) / n;
            float g = 1f - u * u * (3f - 2f * u);
            s[_length - n + i] *= g;
        }
        return this;
    }

    /// <summary>
    /// Makes a loop of exactly <paramref name="samples"/>: whatever sounds past the end (notes ringing on, echoes)
    /// is added onto the start, as it would be heard when the loop comes round.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal FoldLoop(int samples)
    {
        if (_length < samples) SetLength(samples);
        if (!_dry)
            for (int i = samples; i < _length; i++) _data[i % samples] += _data[i];
        return SetLength(samples);
    }

    /// <summary>
    /// Makes a loop of <paramref name="samples"/> from a continuous sound (noise, a drone) at least
    /// <paramref name="samples"/> + <paramref name="fade"/> long: the sound past the end is cross-faded
    /// into the start with equal power, so the end runs straight on into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Signal CrossfadeLoop(int samples, int fade)
    {
        if (_length < samples + fade) SetLength(samples + fade);
        for (int i = 0; i < (_dry ? 0 : fade); i++)
        {
            float u = (i + 0.5f) / fade;
            float fadeIn = MathF.Sin(u * MathF.PI * 0.5f), fadeOut = MathF.Cos(u * MathF.PI * 0.5f);
            _data[i] = _data[i] * fadeIn + _data[samples + i] * fadeOut;
        }
        return SetLength(samples);
    }

    public float Peak() => AudioLevels.Peak(Samples);
    public float Rms() => AudioLevels.Rms(Samples);
    public float LoudestRms(float windowSeconds = AudioLevels.DefaultWindow) => AudioLevels.LoudestRms(Samples, ToSamples(windowSeconds));

    /// <summary>
    /// Scales so the loudest stretch (its RMS over a short window) reaches <paramref name="loudness"/>,
    /// unless that would push a peak past <paramref name="maxPeak"/>: sounds come out evenly loud and never clip.
    /// </summary>
    public Signal Normalize(float loudness, float maxPeak = 0.89f)
    {
        float rms = LoudestRms(), peak = Peak();
        if (rms <= 0f || peak <= 0f) return this;
        return Gain(Math.Min(loudness / rms, maxPeak / peak));
    }

    /// <summary>The finished sound as 16-bit PCM; anything beyond full scale is held at full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public AudioClip ToClip(string name)
    {
        var pcm = new short[_length];
        var s = Samples;
        for (int i = 0; i < s.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(s[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, SampleRate);
    }
}
