using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>Continuous kitchen sounds: a sizzle for a cooking pan, hiss and crackle for burning food, the sea by the map.</summary>
internal static class KitchenLoops
{
    private const float Fade = 0.25f;

    /// <summary>A bed of noise <paramref name="seconds"/> + the cross-fade long, to be looped.</summary>
    private static Signal Bed(float seconds, Voice noise, uint seed) =>
        new Signal { Seed = seed }.Play(noise with { Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) }, 0f, 0f, seconds + Fade);

    /// <summary>Scatters short pops over the signal at random (seeded) times, louder and softer.</summary>
    private static void Crackle(Signal s, Instrument pop, float seconds, int count, uint seed, float minHz = 0f, float maxHz = 0f)
    {
        var rnd = new NoiseGenerator(seed);
        for (int i = 0; i < count; i++)
        {
            float at = (rnd.NextWhite() * 0.5f + 0.5f) * seconds;
            float velocity = 0.35f + 0.65f * MathF.Abs(rnd.NextWhite());
            float hz = minHz + (maxHz - minHz) * (rnd.NextWhite() * 0.5f + 0.5f);
            s.Play(pop, at, hz, 0.002f, velocity);
        }
    }

    private static Signal Loop(Signal s, float seconds) => s.CrossfadeLoop(s.ToSamples(seconds), s.ToSamples(Fade));

    /// <summary>Meat or a sausage cooking: a bright, even sizzle with tiny spits.</summary>
    public static Signal Cooking()
    {
        const float len = 3f;
        var s = Bed(len, new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 2500f, LowPassHz = 7500f, Gain = 0.35f, TremoloHz = 1f / len * 2f, TremoloDepth = 0.25f }, 41);
        var spit = new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 3000f, LowPassHz = 9000f, Envelope = new Envelope(0.001f, 0.008f, 0f, 0.004f) };
        Crackle(s, spit, len + Fade, 70, 43);
        return Loop(s, len);
    }

    /// <summary>Burning meat: a darker hiss, a low roar and fat crackles.</summary>
    public static Signal MeatBurn()
    {
        const float len = 2.5f;
        var s = Bed(len, new Voice { Wave = Waveform.PinkNoise, HighPassHz = 1200f, LowPassHz = 5000f, Gain = 0.4f }, 51);
        s.Mix(Bed(len, new Voice { Wave = Waveform.BrownNoise, LowPassHz = 300f, HighPassHz = 60f, Gain = 0.5f }, 52));
        var crack = new Instrument(
            new Voice { Wave = Waveform.WhiteNoise, BandPassHz = 1600f, BandPassQ = 1.2f, Envelope = new Envelope(0.001f, 0.018f, 0f, 0.008f) },
            new Voice { GlideSemitones = 5f, GlideTime = 0.01f, Gain = 0.3f, Envelope = Envelope.Pluck(0.02f, 0.001f) });
        Crackle(s, crack, len + Fade, 40, 53, 400f, 900f);
        return Loop(s, len);
    }

    /// <summary>A burning sausage or rib: a thinner hiss with quick, spitting pops.</summary>
    public static Signal HotdogBurn()
    {
        const float len = 2.5f;
        var s = Bed(len, new Voice { Wave = Waveform.PinkNoise, HighPassHz = 2000f, LowPassHz = 6500f, Gain = 0.35f }, 61);
        s.Mix(Bed(len, new Voice { Wave = Waveform.BrownNoise, LowPassHz = 400f, HighPassHz = 80f, Gain = 0.3f }, 62));
        var spit = new Instrument(
            new Voice { GlideSemitones = 9f, GlideTime = 0.012f, Envelope = Envelope.Pluck(0.025f, 0.001f) },
            new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 2500f, Gain = 0.5f, Envelope = new Envelope(0.001f, 0.01f, 0f, 0.005f) });
        Crackle(s, spit, len + Fade, 55, 63, 900f, 1800f);
        return Loop(s, len);
    }

    /// <summary>Waves on the map's shore: two slow swells of surf, brightening as each breaks.</summary>
    public static Signal MapWaves()
    {
        const float len = 9f;
        var surf = new Instrument(
            new Voice { Wave = Waveform.PinkNoise, LowPassHz = 500f, LowPassEndHz = 2500f, SweepTime = 2f, Envelope = new Envelope(1.8f, 1.2f, 0.35f, 2.2f) },
            new Voice { Wave = Waveform.BrownNoise, LowPassHz = 400f, Gain = 0.6f, Envelope = new Envelope(1.5f, 1f, 0.4f, 2.2f) });
        var s = new Signal { Seed = 71 }
            .Play(surf, 0f, 0f, 2.4f)
            .Play(surf, 4.3f, 0f, 2.6f, 0.85f);
        return s.FoldLoop(s.ToSamples(len));
    }
}
