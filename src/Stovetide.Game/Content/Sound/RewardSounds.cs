using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>Dings, coins and sparkles: bright but round, every one in the key of C so overlaps stay sweet.</summary>
internal static class RewardSounds
{
    /// <summary>A food or drink is ready: a bright two-note ding.</summary>
    public static Signal Done() => Ding("C6", "G6");

    /// <summary>A drink is ready: the same kind of ding, a third higher, so the two together make a chord.</summary>
    public static Signal DoneDrink() => Ding("E6", "B6");

    private static Signal Ding(string first, string second) => new Signal()
        .Play(Instruments.Bell, 0f, first, 0.05f, 0.8f)
        .Play(Instruments.Bell, 0.13f, second, 0.05f)
        .Play(Instruments.Glock, 0.13f, second, 0.05f, 0.2f);

    /// <summary>The register: a drawer's soft clack, then a two-bell ring.</summary>
    public static Signal Cash()
    {
        var ring = new Instrument(
            new Voice { Envelope = Envelope.Pluck(0.7f, 0.002f), TremoloHz = 9f, TremoloDepth = 0.25f },
            new Voice { Ratio = 2.76f, Gain = 0.2f, LowPassHz = 7000f, Envelope = Envelope.Pluck(0.25f, 0.002f) });
        return new Signal { Seed = 3 }
            .Play(new Voice { Wave = Waveform.PinkNoise, BandPassHz = 1500f, BandPassQ = 1.5f, Envelope = Envelope.Pluck(0.05f, 0.002f) }, 0f, 0f, 0.01f, 0.8f)
            .Play(new Voice { FixedHz = 180f, Envelope = Envelope.Pluck(0.06f, 0.002f) }, 0f, 0f, 0.01f, 0.5f)
            .Play(ring, 0.06f, "E6", 0.05f, 0.7f)
            .Play(ring, 0.12f, "C7", 0.05f, 0.8f);
    }

    /// <summary>A rising arpeggio, for combos and successes: each step a little brighter.</summary>
    private static Signal Arpeggio(Instrument instrument, float step, float velocity, params string[] notes)
    {
        var s = new Signal();
        for (int i = 0; i < notes.Length; i++) s.Play(instrument, i * step, notes[i], step, velocity * (0.75f + 0.25f * i / Math.Max(1, notes.Length - 1)));
        return s;
    }

    public static Signal Combo() => Arpeggio(Instruments.Marimba, 0.07f, 1f, "C5", "E5", "G5", "C6")
        .Mix(Arpeggio(Instruments.Glock, 0.07f, 0.25f, "C6", "E6", "G6", "C7"));

    /// <summary>A purchase: a sparkling run up and a held chord, with a breath of shimmer.</summary>
    public static Signal Iap() => Arpeggio(Instruments.Glock, 0.06f, 0.8f, "C6", "E6", "G6", "C7")
        .Play(Instruments.Bell, 0.26f, "C6", 0.3f, 0.5f)
        .Play(Instruments.Bell, 0.26f, "E6", 0.3f, 0.4f)
        .Play(Instruments.Bell, 0.26f, "G6", 0.3f, 0.4f)
        .Play(Shimmer, 0.2f, 0f, 0.3f, 0.5f);

    private static readonly Voice Shimmer = new() { Wave = Waveform.WhiteNoise, HighPassHz = 7000f, LowPassHz = 12000f, Gain = 0.15f, Envelope = new Envelope(0.12f, 0.4f, 0f, 0.15f), TremoloHz = 14f, TremoloDepth = 0.6f };

    /// <summary>More time: two wood-block ticks and a rising chime.</summary>
    public static Signal BuyTime()
    {
        var block = new Instrument(
            new Voice { LowPassHz = 3000f, Envelope = Envelope.Pluck(0.04f, 0.001f) },
            new Voice { Ratio = 2.7f, Gain = 0.2f, Envelope = Envelope.Pluck(0.02f, 0.001f) });
        return new Signal()
            .Play(block, 0f, 1760f, 0.01f, 0.8f)
            .Play(block, 0.14f, 1320f, 0.01f, 0.8f)
            .Play(new Voice { GlideSemitones = -5f, GlideTime = 0.06f, Envelope = Envelope.Pluck(0.5f, 0.003f) }, 0.3f, Pitch.Hz("A6"), 0.05f, 0.7f)
            .Play(Instruments.Glock, 0.3f, "E7", 0.05f, 0.3f);
    }

    /// <summary>A gem: glassy, quick and high, four notes up an E major chord.</summary>
    public static Signal CollectGem()
    {
        var glass = new Instrument(
            new Voice { Envelope = Envelope.Pluck(0.5f, 0.002f) },
            new Voice { Ratio = 2f, Gain = 0.25f, Detune = 6f, Envelope = Envelope.Pluck(0.3f, 0.002f) },
            new Voice { Ratio = 3.01f, Gain = 0.1f, Envelope = Envelope.Pluck(0.15f, 0.001f) });
        return Arpeggio(glass, 0.05f, 0.8f, "E6", "G#6", "B6", "E7").Play(Shimmer, 0.1f, 0f, 0.25f, 0.6f);
    }

    /// <summary>A star pops out: a soft pop and a twinkle.</summary>
    public static Signal StarPop() => new Signal()
        .Play(new Voice { GlideSemitones = -7f, GlideTime = 0.05f, Envelope = Envelope.Pluck(0.08f, 0.003f), LowPassHz = 2500f }, 0f, 700f, 0.01f, 0.8f)
        .Play(Instruments.Glock, 0.04f, "G6", 0.05f, 0.6f)
        .Play(Instruments.Glock, 0.1f, "C7", 0.05f, 0.5f);

    /// <summary>An upgrade grows: a swell that opens up, climbing notes, and a bright chord blooming at the top.</summary>
    public static Signal UpgradeGrowing()
    {
        var swell = new Instrument(
            new Voice { Wave = Waveform.Saw, Gain = 0.3f, GlideSemitones = -12f, GlideTime = 0.9f, LowPassHz = 300f, LowPassEndHz = 2500f, SweepTime = 0.9f, Envelope = new Envelope(0.5f, 0.3f, 0.3f, 0.3f) },
            new Voice { Wave = Waveform.PinkNoise, Gain = 0.12f, BandPassHz = 600f, BandPassEndHz = 4000f, SweepTime = 0.9f, BandPassQ = 2f, Envelope = new Envelope(0.6f, 0.2f, 0f, 0.2f) });
        var s = new Signal { Seed = 29 }.Play(swell, 0f, Pitch.Hz("C4"), 0.7f);
        s.Mix(Arpeggio(Instruments.Marimba, 0.15f, 0.8f, "C5", "E5", "G5", "C6", "E6"), 0.15f);
        foreach (var n in new[] { "C6", "E6", "G6" }) s.Play(Instruments.Bell, 0.9f, n, 0.4f, 0.45f);
        return s.Play(Instruments.Glock, 0.9f, "C7", 0.3f, 0.4f).Play(Shimmer, 0.85f, 0f, 0.4f, 0.6f);
    }
}
