namespace Stovetide.Engine.Synthesis;

/// <summary>
/// A sequencer: tracks of notes placed by beat at a tempo, rendered to one signal. A loop render is exactly
/// <see cref="Beats"/> long and seamless: notes and echoes ringing past the end come round onto the start.
/// </summary>
public sealed class Song
{
    private readonly List<Track> _tracks = new();

    public Song(float tempo, float beats, int sampleRate = Signal.DefaultSampleRate)
    {
        if (tempo <= 0f || beats <= 0f) throw new ArgumentOutOfRangeException(nameof(tempo));
        Tempo = tempo;
        Beats = beats;
        SampleRate = sampleRate;
    }

    /// <summary>Beats (quarter notes) per minute.</summary>
    public float Tempo { get; }
    public float Beats { get; }
    public int SampleRate { get; }
    /// <summary>
    /// How far each off-beat eighth is pushed late, as a share of the beat: 0 is straight, 1/6 the lilting
    /// two-to-one of a swing band.
    /// </summary>
    public float Swing { get; set; }
    /// <summary>Seeds the noise of every note (drums, breath).</summary>
    public uint Seed { get; set; } = 1;

    public float SecondsPerBeat => 60f / Tempo;
    public float Duration => Beats * SecondsPerBeat;
    public IReadOnlyList<Track> Tracks => _tracks;

    public Track Track(Instrument instrument, float gain = 1f)
    {
        var t = new Track(instrument, gain);
        _tracks.Add(t);
        return t;
    }

    /// <summary>Seconds from the start to <paramref name="beat"/>, with swing applied.</summary>
    public float TimeOf(float beat)
    {
        float whole = MathF.Floor(beat), f = beat - whole;
        if (Swing != 0f)
        {
            float s = Math.Clamp(Swing, 0f, 0.45f);
            f = f < 0.5f ? f * (1f + 2f * s) : 0.5f + s + (f - 0.5f) * (1f - 2f * s);
        }
        return (whole + f) * SecondsPerBeat;
    }

    /// <summary>Renders the song as a loop of exactly its length.</summary>
    public Signal RenderLoop() => RenderAll(loop: true);

    /// <summary>Renders the song once, until its last note and echo have died away.</summary>
    public Signal Render() => RenderAll(loop: false);

    private Signal RenderAll(bool loop)
    {
        int loopSamples = (int)MathF.Round(Duration * SampleRate);
        var master = new Signal(SampleRate);
        if (loop) master.SetLength(loopSamples);
        for (int t = 0; t < _tracks.Count; t++)
        {
            var track = _tracks[t];
            var sig = RenderTrack(track, (uint)t);
            if (loop)
            {
                sig.FoldLoop(loopSamples);
                if (track.Echo is { } e) sig.AddLoopEcho(e);
            }
            else if (track.Echo is { } e) sig.AddEcho(e);
            master.Mix(sig, 0f, track.Gain);
        }
        return master;
    }

    private Signal RenderTrack(Track track, uint index)
    {
        var sig = new Signal(SampleRate) { Seed = NoiseGenerator.Mix(Seed + index * 0x68E31DA4u) };
        foreach (var n in track.Notes)
        {
            float start = TimeOf(n.Beat);
            float held = (TimeOf(n.Beat + n.Beats) - start) * track.Gate;
            sig.Play(track.Instrument, start, Pitch.Hz(n.Midi), held, n.Velocity);
        }
        // Filters run over the whole render, tails included, before any folding: the loop stays seamless.
        if (track.HighPassHz > 0f) sig.HighPass(track.HighPassHz);
        if (track.LowPassHz > 0f) sig.LowPass(track.LowPassHz);
        return sig;
    }
}
