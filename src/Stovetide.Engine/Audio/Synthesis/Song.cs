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
        // Tracks render side by side; each has its own seed, so the result does not depend on the order.
        var rendered = new Signal[_tracks.Count];
        Parallel.For(0, _tracks.Count, t =>
        {
            var track = _tracks[t];
            var sig = RenderTrack(track, (uint)t);
            if (loop)
            {
                sig.FoldLoop(loopSamples);
                if (track.Echo is { } e) sig.AddLoopEcho(e);
            }
            else if (track.Echo is { } e) sig.AddEcho(e);
            rendered[t] = sig;
        });
        for (int t = 0; t < rendered.Length; t++) master.Mix(rendered[t], 0f, _tracks[t].Gain);
        return master;
    }

    private Signal RenderTrack(Track track, uint index)
    {
        uint seed = NoiseGenerator.Mix(Seed + index * 0x68E31DA4u);
        var notes = track.Notes;
        var starts = new int[notes.Count];
        for (int k = 0; k < notes.Count; k++) starts[k] = (int)MathF.Round(TimeOf(notes[k].Beat) * SampleRate);
        var order = Enumerable.Range(0, notes.Count).OrderBy(k => starts[k]).ToArray();

        // Busy tracks render in runs of notes side by side, each run into a buffer that starts at its first note;
        // every note keeps its own seed and sample position, so the sum is the same however it is split.
        // Buffers are sized up front: growing big arrays while many threads render keeps the collector busy.
        int runs = Math.Clamp(notes.Count / 48, 1, 8);
        var ends = new int[notes.Count];
        var held = new float[notes.Count];
        int length = 0;
        for (int k = 0; k < notes.Count; k++)
        {
            var n = notes[k];
            held[k] = (TimeOf(n.Beat + n.Beats) - TimeOf(n.Beat)) * track.Gate;
            ends[k] = starts[k] + (int)MathF.Ceiling(track.Instrument.Duration(held[k]) * SampleRate) + 2;
            length = Math.Max(length, ends[k]);
        }
        var sig = new Signal(SampleRate, length);
        if (runs == 1)
        {
            foreach (int k in order) PlayNote(sig, k, 0);
        }
        else
        {
            var parts = new Signal[runs];
            var offsets = new int[runs];
            Parallel.For(0, runs, r =>
            {
                int lo = r * order.Length / runs, hi = (r + 1) * order.Length / runs;
                int offset = lo < hi ? starts[order[lo]] : 0, end = offset;
                for (int j = lo; j < hi; j++) end = Math.Max(end, ends[order[j]]);
                var part = new Signal(SampleRate, end - offset);
                for (int j = lo; j < hi; j++) PlayNote(part, order[j], offset);
                parts[r] = part;
                offsets[r] = offset;
            });
            for (int r = 0; r < runs; r++) sig.MixAt(parts[r], offsets[r], 1f);
        }

        void PlayNote(Signal into, int k, int offset) =>
            into.PlayAt(track.Instrument, starts[k] - offset, Pitch.Hz(notes[k].Midi), held[k], notes[k].Velocity, NoiseGenerator.Mix(seed + (uint)k));

        // Filters run over the whole render, tails included, before any folding: the loop stays seamless.
        if (track.HighPassHz > 0f) sig.HighPass(track.HighPassHz);
        if (track.LowPassHz > 0f) sig.LowPass(track.LowPassHz);
        return sig;
    }
}
