using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>
/// The customers' cartoon voices: a buzz shaped by two formants (the resonances that make a vowel),
/// sliding from one vowel to the next; and their footsteps and sips.
/// </summary>
internal static class CustomerVoices
{
    /// <summary>Formant pairs in Hz.</summary>
    private readonly record struct Vowel(float F1, float F2)
    {
        public static readonly Vowel A = new(750f, 1250f);
        public static readonly Vowel E = new(450f, 2000f);
        public static readonly Vowel O = new(500f, 900f);
        public static readonly Vowel U = new(350f, 750f);
        public static readonly Vowel M = new(280f, 600f);
    }

    /// <summary>One syllable: a voice at <paramref name="hz"/> sliding by <paramref name="slide"/> semitones, vowel <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static Instrument Syllable(Vowel from, Vowel to, float seconds, float slide = 0f, float glideTime = 0.08f)
    {
        var env = new Envelope(0.03f, 0.08f, 0.75f, 0.08f);
        var buzz = new Voice
        {
            Wave = Waveform.Saw, Envelope = env, GlideSemitones = slide, GlideTime = glideTime,
            VibratoHz = 6f, VibratoCents = 20f, VibratoDelay = 0.1f, BandPassQ = 4f, SweepTime = seconds,
        };
        return new Instrument(
            buzz with { BandPassHz = from.F1, BandPassEndHz = to.F1 },
            buzz with { BandPassHz = from.F2, BandPassEndHz = to.F2, Gain = 0.6f },
            new Voice { Gain = 0.25f, Envelope = env, GlideSemitones = slide, GlideTime = glideTime });
    }

    /// <summary>"Hel-lo!": two bright syllables, the second lifting up.</summary>
    public static Signal Hello() => new Signal()
        .Play(Syllable(Vowel.E, Vowel.E, 0.16f, slide: -2f), 0f, Pitch.Hz("E4"), 0.13f)
        .Play(Syllable(Vowel.O, Vowel.U, 0.3f, slide: -4f, glideTime: 0.15f), 0.17f, Pitch.Hz("A4"), 0.24f);

    /// <summary>"Hmph!": a low closed-mouth grumble that sinks, ending on a puff of breath.</summary>
    public static Signal Angry1() => new Signal { Seed = 81 }
        .Play(Syllable(Vowel.M, Vowel.U, 0.3f, slide: 3f, glideTime: 0.25f), 0f, Pitch.Hz("D3"), 0.26f)
        .Play(new Voice { Wave = Waveform.PinkNoise, HighPassHz = 1500f, LowPassHz = 5000f, Gain = 0.35f, Envelope = new Envelope(0.01f, 0.08f, 0f, 0.04f) }, 0.25f, 0f, 0.05f);

    /// <summary>"Ugh, ugh": two grunts, the second lower and longer.</summary>
    public static Signal Angry2() => new Signal()
        .Play(Syllable(Vowel.A, Vowel.U, 0.14f, slide: 2f), 0f, Pitch.Hz("F3"), 0.12f)
        .Play(Syllable(Vowel.A, Vowel.U, 0.22f, slide: 3f, glideTime: 0.2f), 0.22f, Pitch.Hz("D3"), 0.2f);

    /// <summary>"Nom nom nom": three munching hums, with a little crunch.</summary>
    public static Signal EatFood()
    {
        var s = new Signal { Seed = 83 };
        var crunch = new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 1500f, BandPassHz = 3000f, BandPassQ = 0.8f, Gain = 0.3f, Envelope = new Envelope(0.004f, 0.04f, 0f, 0.02f) };
        string[] notes = { "G3", "A3", "G3" };
        for (int i = 0; i < 3; i++)
        {
            s.Play(Syllable(Vowel.M, Vowel.O, 0.16f, slide: -1f), i * 0.22f, Pitch.Hz(notes[i]), 0.13f);
            s.Play(crunch, i * 0.22f + 0.12f, 0f, 0.02f, 0.7f);
        }
        return s;
    }

    /// <summary>"Glug glug": bubbles rising as the drink goes down, and a satisfied "ah".</summary>
    public static Signal Drink()
    {
        var bubble = new Voice { GlideSemitones = -8f, GlideTime = 0.05f, LowPassHz = 1500f, Envelope = new Envelope(0.006f, 0.06f, 0f, 0.03f) };
        var s = new Signal();
        float[] pitches = { 330f, 290f, 360f, 310f };
        for (int i = 0; i < pitches.Length; i++) s.Play(bubble, i * 0.13f, pitches[i], 0.04f, 0.8f);
        return s.Play(Syllable(Vowel.A, Vowel.A, 0.25f, slide: 2f, glideTime: 0.2f), 0.58f, Pitch.Hz("C4"), 0.2f, 0.6f);
    }

    /// <summary>A customer walking in: four soft steps, heel and shuffle.</summary>
    public static Signal Move()
    {
        var heel = new Voice { FixedHz = 120f, GlideSemitones = 6f, GlideTime = 0.03f, Envelope = Envelope.Pluck(0.08f, 0.003f) };
        var scuff = new Voice { Wave = Waveform.PinkNoise, BandPassHz = 900f, BandPassQ = 1f, Gain = 0.5f, Envelope = new Envelope(0.01f, 0.07f, 0f, 0.03f) };
        var s = new Signal { Seed = 87 };
        for (int i = 0; i < 4; i++)
        {
            float at = i * 0.3f;
            float v = i % 2 == 0 ? 1f : 0.8f;
            s.Play(heel, at, 0f, 0.01f, v).Play(scuff, at + 0.015f, 0f, 0.03f, v);
        }
        return s;
    }
}
