namespace Stovetide.Engine;

/// <summary>
/// A sound as 16-bit PCM samples, interleaved when there are two channels. A synthesised clip knows its length
/// from the start and makes its samples only when they are first wanted (the sound device, a test, a WAV file).
/// </summary>
public sealed class AudioClip
{
    private static long _synthesisCount;

    private readonly Func<short[]>? _synthesise;
    private readonly object _gate = new();
    private short[]? _samples;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
        : this(name, samples.Length / Math.Max(channels, 1), sampleRate, channels, null) => _samples = samples;

    /// <summary>A clip of <paramref name="frameCount"/> frames whose samples <paramref name="synthesise"/> makes on first use.</summary>
    public AudioClip(string name, int frameCount, int sampleRate, int channels, Func<short[]>? synthesise)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        FrameCount = frameCount;
        SampleRate = sampleRate;
        Channels = channels;
        _synthesise = synthesise;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount { get; }
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>True once the samples exist in memory.</summary>
    public bool HasSamples => Volatile.Read(ref _samples) != null;

    /// <summary>How many clips have had their samples synthesised in this process.</summary>
    public static long SynthesisCount => Interlocked.Read(ref _synthesisCount);

    public short[] Samples
    {
        get
        {
            var s = Volatile.Read(ref _samples);
            if (s != null) return s;
            lock (_gate)
            {
                if (_samples != null) return _samples;
                Interlocked.Increment(ref _synthesisCount);
                var made = _synthesise!();
                if (made.Length != FrameCount * Channels)
                    throw new InvalidOperationException($"Clip '{Name}' came out {made.Length} samples long, not the {FrameCount * Channels} it was measured at.");
                Volatile.Write(ref _samples, made);
                return made;
            }
        }
    }

    /// <summary>Set by the audio backend once it has loaded the clip; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
