namespace Stovetide.Engine.Synthesis;

/// <summary>
/// One layer of a sound: a waveform shaped by an envelope, with optional pitch glide, vibrato, tremolo and filters.
/// Frequencies are relative to the note played (<see cref="Ratio"/>) unless <see cref="FixedHz"/> is set.
/// </summary>
public sealed record Voice
{
    public Waveform Wave { get; init; } = Waveform.Sine;
    /// <summary>Share of the cycle a square wave is high (0.5 = square, 0.125 = thin and nasal).</summary>
    public float Duty { get; init; } = 0.5f;
    public Envelope Envelope { get; init; } = Envelope.Soft;
    public float Gain { get; init; } = 1f;

    /// <summary>Frequency as a multiple of the note's (2 = an octave up; 2.76 for a bell's inharmonic partial).</summary>
    public float Ratio { get; init; } = 1f;
    /// <summary>Offset in cents (100 = a semitone), for chorus and beating between layers.</summary>
    public float Detune { get; init; }
    /// <summary>When above 0, the layer sounds at this frequency whatever note is played (drums, clicks).</summary>
    public float FixedHz { get; init; }

    /// <summary>The sound starts this many semitones away from its pitch and slides there over <see cref="GlideTime"/>.</summary>
    public float GlideSemitones { get; init; }
    public float GlideTime { get; init; }

    public float VibratoHz { get; init; }
    public float VibratoCents { get; init; }
    /// <summary>Seconds before the vibrato has faded in fully.</summary>
    public float VibratoDelay { get; init; }

    public float TremoloHz { get; init; }
    /// <summary>0 to 1: how deep the volume wobbles.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz (0 = open).</summary>
    public float LowPassHz { get; init; }
    /// <summary>When above 0, the low-pass cutoff slides to this over <see cref="SweepTime"/>.</summary>
    public float LowPassEndHz { get; init; }
    /// <summary>High-pass cutoff in Hz (0 = none).</summary>
    public float HighPassHz { get; init; }

    /// <summary>Band-pass centre in Hz (0 = none), for formants and resonant noise.</summary>
    public float BandPassHz { get; init; }
    public float BandPassQ { get; init; } = 2f;
    /// <summary>When above 0, the band-pass centre slides to this over <see cref="SweepTime"/>.</summary>
    public float BandPassEndHz { get; init; }

    /// <summary>Seconds the filter sweeps take (0 = the whole sound).</summary>
    public float SweepTime { get; init; }

    /// <summary>Seconds after the note starts before this layer sounds (a flam, a second strike).</summary>
    public float Delay { get; init; }

    public bool IsNoise => Wave is Waveform.WhiteNoise or Waveform.PinkNoise or Waveform.BrownNoise;
}
