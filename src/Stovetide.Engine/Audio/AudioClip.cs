namespace Stovetide.Engine;

/// <summary>A sound as 16-bit PCM samples, interleaved when there are two channels.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int FrameCount => Samples.Length / Channels;
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Set by the audio backend once it has loaded the clip; opaque to the engine.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
