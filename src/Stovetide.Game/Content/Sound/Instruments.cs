using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>The game's band: every tune and jingle is played on these, so they all sound of one kitchen.</summary>
internal static class Instruments
{
    /// <summary>Wooden bars: warm fundamental, a quick bright fourth partial, a soft mallet knock.</summary>
    public static readonly Instrument Marimba = new(
        new Voice { Envelope = Envelope.Pluck(0.55f, 0.003f) },
        new Voice { Ratio = 3.93f, Gain = 0.22f, Envelope = Envelope.Pluck(0.07f, 0.002f) },
        new Voice { Ratio = 9.2f, Gain = 0.05f, Envelope = Envelope.Pluck(0.015f, 0.001f) });

    /// <summary>A tine piano: bell-like attack, a long soft body, a slow shimmer.</summary>
    public static readonly Instrument Keys = new(
        new Voice { Envelope = new Envelope(0.004f, 1.4f, 0.2f, 0.25f), TremoloHz = 4.5f, TremoloDepth = 0.12f },
        new Voice { Ratio = 2f, Gain = 0.25f, Envelope = new Envelope(0.003f, 0.5f, 0f, 0.2f) },
        new Voice { Ratio = 7.1f, Gain = 0.05f, Envelope = Envelope.Pluck(0.06f, 0.001f) });

    /// <summary>Short, rounded chord stabs for off-beats.</summary>
    public static readonly Instrument Stab = new(
        new Voice { Wave = Waveform.Square, Duty = 0.35f, Gain = 0.5f, LowPassHz = 2400f, LowPassEndHz = 700f, SweepTime = 0.18f, Envelope = new Envelope(0.004f, 0.16f, 0.15f, 0.06f) },
        new Voice { Gain = 0.5f, Envelope = new Envelope(0.003f, 0.2f, 0.1f, 0.06f) });

    /// <summary>A round bass for calm tunes.</summary>
    public static readonly Instrument SoftBass = new(
        new Voice { Wave = Waveform.Triangle, LowPassHz = 900f, Envelope = new Envelope(0.01f, 0.3f, 0.55f, 0.09f) },
        new Voice { Gain = 0.6f, Envelope = new Envelope(0.01f, 0.3f, 0.6f, 0.09f) });

    /// <summary>A plucked, springy bass: the bounce of the burger bar.</summary>
    public static readonly Instrument BouncyBass = new(
        new Voice { Wave = Waveform.Square, Duty = 0.3f, Gain = 0.45f, LowPassHz = 1400f, LowPassEndHz = 250f, SweepTime = 0.2f, Envelope = new Envelope(0.004f, 0.25f, 0.35f, 0.06f) },
        new Voice { Gain = 0.8f, Envelope = new Envelope(0.005f, 0.3f, 0.5f, 0.07f) });

    /// <summary>An upright bass for walking lines: a thumb's slide into each note, a woody decay.</summary>
    public static readonly Instrument Upright = new(
        new Voice { GlideSemitones = -0.4f, GlideTime = 0.04f, Envelope = new Envelope(0.008f, 0.5f, 0.3f, 0.1f) },
        new Voice { Wave = Waveform.Triangle, Gain = 0.5f, LowPassHz = 700f, Envelope = new Envelope(0.006f, 0.25f, 0.15f, 0.1f) });

    /// <summary>A breathy flute-like whistle with a vibrato that comes in late.</summary>
    public static readonly Instrument Whistle = new(
        new Voice { VibratoHz = 5f, VibratoCents = 14f, VibratoDelay = 0.35f, Envelope = new Envelope(0.05f, 0.15f, 0.8f, 0.16f) },
        new Voice { Wave = Waveform.Triangle, Ratio = 2f, Gain = 0.12f, LowPassHz = 3000f, Envelope = new Envelope(0.06f, 0.2f, 0.6f, 0.15f) },
        new Voice { Wave = Waveform.PinkNoise, Gain = 0.05f, BandPassHz = 2200f, BandPassQ = 1.2f, Envelope = new Envelope(0.03f, 0.12f, 0.3f, 0.1f) });

    /// <summary>Vibraphone: pure bars with the motor's gentle wobble.</summary>
    public static readonly Instrument Vibes = new(
        new Voice { Envelope = new Envelope(0.003f, 1.6f, 0f, 0.3f), TremoloHz = 5.2f, TremoloDepth = 0.3f },
        new Voice { Ratio = 4f, Gain = 0.12f, Envelope = Envelope.Pluck(0.25f, 0.002f) });

    /// <summary>A small bell: struck, inharmonic, ringing.</summary>
    public static readonly Instrument Bell = new(
        new Voice { Envelope = Envelope.Pluck(0.9f, 0.002f) },
        new Voice { Ratio = 2.76f, Gain = 0.3f, Envelope = Envelope.Pluck(0.35f, 0.002f) },
        new Voice { Ratio = 5.4f, Gain = 0.1f, Envelope = Envelope.Pluck(0.12f, 0.001f) });

    /// <summary>A glockenspiel for sparkles on top.</summary>
    public static readonly Instrument Glock = new(
        new Voice { Envelope = Envelope.Pluck(0.6f, 0.002f) },
        new Voice { Ratio = 2.9f, Gain = 0.18f, Envelope = Envelope.Pluck(0.2f, 0.001f) });

    /// <summary>Soft brass for fanfares: a saw that opens up as it speaks.</summary>
    public static readonly Instrument Horn = new(
        new Voice { Wave = Waveform.Saw, Gain = 0.6f, LowPassHz = 500f, LowPassEndHz = 2200f, SweepTime = 0.12f, VibratoHz = 5.5f, VibratoCents = 10f, VibratoDelay = 0.3f, Envelope = new Envelope(0.04f, 0.2f, 0.75f, 0.18f) },
        new Voice { Wave = Waveform.Saw, Detune = 6f, Gain = 0.35f, LowPassHz = 450f, LowPassEndHz = 1800f, SweepTime = 0.15f, Envelope = new Envelope(0.05f, 0.2f, 0.75f, 0.18f) });

    public static readonly Instrument Kick = new(
        new Voice { FixedHz = 52f, GlideSemitones = 20f, GlideTime = 0.05f, Envelope = Envelope.Pluck(0.3f, 0.002f) },
        new Voice { Wave = Waveform.WhiteNoise, Gain = 0.12f, LowPassHz = 2500f, Envelope = Envelope.Pluck(0.012f, 0.001f) });

    /// <summary>A soft hand clap: a little flam of band-passed noise and a body.</summary>
    public static readonly Instrument Clap = new(
        new Voice { Wave = Waveform.PinkNoise, BandPassHz = 1400f, BandPassQ = 1.1f, Envelope = Envelope.Pluck(0.14f, 0.003f) },
        new Voice { Wave = Waveform.PinkNoise, BandPassHz = 1400f, BandPassQ = 1.1f, Gain = 0.6f, Delay = 0.012f, Envelope = Envelope.Pluck(0.05f, 0.002f) },
        new Voice { FixedHz = 190f, Gain = 0.25f, Envelope = Envelope.Pluck(0.06f, 0.002f) });

    public static readonly Instrument Hat = new(
        new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 7000f, LowPassHz = 12000f, Envelope = Envelope.Pluck(0.045f, 0.001f) });

    public static readonly Instrument Shaker = new(
        new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 4500f, LowPassHz = 10000f, Envelope = new Envelope(0.018f, 0.06f, 0f, 0.03f) });

    /// <summary>A brush on a snare, swept rather than struck.</summary>
    public static readonly Instrument Brush = new(
        new Voice { Wave = Waveform.PinkNoise, BandPassHz = 3200f, BandPassQ = 0.7f, Envelope = new Envelope(0.025f, 0.16f, 0f, 0.06f) });

    /// <summary>A ride cymbal: a hiss with a bell in it.</summary>
    public static readonly Instrument Ride = new(
        new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 5000f, LowPassHz = 11000f, Gain = 0.6f, Envelope = Envelope.Pluck(0.35f, 0.002f) },
        new Voice { FixedHz = 3150f, Gain = 0.12f, Envelope = Envelope.Pluck(0.45f, 0.002f) },
        new Voice { FixedHz = 4720f, Gain = 0.08f, Envelope = Envelope.Pluck(0.3f, 0.002f) });
}
