namespace Stovetide.Engine.Synthesis;

/// <summary>What a voice sounds like before envelopes and filters.</summary>
public enum Waveform
{
    Sine,
    /// <summary>A pulse; <see cref="Voice.Duty"/> sets the share of each cycle that is high.</summary>
    Square,
    Triangle,
    Saw,
    WhiteNoise,
    /// <summary>Noise falling 3 dB per octave: softer than white, like rain or a sizzle.</summary>
    PinkNoise,
    /// <summary>Noise falling 6 dB per octave: a rumble, surf, a thud's body.</summary>
    BrownNoise,
}
