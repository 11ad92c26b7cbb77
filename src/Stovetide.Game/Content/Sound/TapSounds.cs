using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>Taps on buttons and food: short, soft-edged, wooden or squishy, never a beep.</summary>
internal static class TapSounds
{
    /// <summary>A wooden pop: a knock that drops a little in pitch, a hollow overtone, a breath of contact noise.</summary>
    private static Instrument WoodPop(float lowPass = 3500f) => new(
        new Voice { GlideSemitones = 6f, GlideTime = 0.025f, Envelope = Envelope.Pluck(0.07f, 0.002f) },
        new Voice { Wave = Waveform.Triangle, Ratio = 2.3f, Gain = 0.22f, LowPassHz = lowPass, Envelope = Envelope.Pluck(0.035f, 0.002f) },
        new Voice { Wave = Waveform.PinkNoise, Gain = 0.18f, BandPassHz = 2200f, BandPassQ = 1.5f, Envelope = Envelope.Pluck(0.012f, 0.001f) });

    public static Signal ButtonClick() => new Signal().Play(WoodPop(), 0f, 640f, 0.01f);

    /// <summary>Two pops stepping down: something put away.</summary>
    public static Signal ButtonClosed() => new Signal()
        .Play(WoodPop(2500f), 0f, 520f, 0.01f, 0.8f)
        .Play(WoodPop(2200f), 0.065f, 390f, 0.01f);

    /// <summary>A pop and a bright upward two-note chime: let's go.</summary>
    public static Signal ButtonPlay() => new Signal()
        .Play(WoodPop(), 0f, 700f, 0.01f)
        .Play(Instruments.Marimba, 0.04f, "G5", 0.1f, 0.7f)
        .Play(Instruments.Marimba, 0.13f, "D6", 0.2f, 0.8f)
        .Play(Instruments.Glock, 0.13f, "D7", 0.2f, 0.25f);

    /// <summary>A soft boop for food.</summary>
    public static Signal TapFood() => new Signal().Play(new Instrument(
        new Voice { GlideSemitones = 5f, GlideTime = 0.04f, LowPassHz = 1800f, Envelope = Envelope.Pluck(0.09f, 0.003f) },
        new Voice { Wave = Waveform.Triangle, Ratio = 2f, Gain = 0.15f, Envelope = Envelope.Pluck(0.04f, 0.002f) }), 0f, 480f, 0.01f);

    /// <summary>Other ingredients and dishes: a pop with a papery rustle.</summary>
    public static Signal MaterialOther() => new Signal()
        .Play(WoodPop(2800f), 0f, 560f, 0.01f)
        .Play(new Voice { Wave = Waveform.WhiteNoise, Gain = 0.25f, HighPassHz = 2500f, LowPassHz = 7000f, Envelope = new Envelope(0.008f, 0.06f, 0f, 0.02f) }, 0.01f, 0f, 0.02f);

    /// <summary>Cheese: a squishy plop that rises.</summary>
    public static Signal Cheese() => new Signal()
        .Play(new Voice { GlideSemitones = -6f, GlideTime = 0.09f, LowPassHz = 1500f, Envelope = new Envelope(0.006f, 0.12f, 0f, 0.04f) }, 0f, 330f, 0.05f)
        .Play(new Voice { Wave = Waveform.PinkNoise, Gain = 0.3f, BandPassHz = 900f, BandPassEndHz = 1600f, BandPassQ = 3f, Envelope = Envelope.Pluck(0.07f, 0.004f) }, 0f, 0f, 0.01f);

    /// <summary>Tomato: a juicy squelch falling away.</summary>
    public static Signal Tomato() => new Signal()
        .Play(new Voice { GlideSemitones = 7f, GlideTime = 0.08f, LowPassHz = 1200f, Envelope = new Envelope(0.005f, 0.11f, 0f, 0.04f) }, 0f, 240f, 0.05f)
        .Play(new Voice { Wave = Waveform.PinkNoise, Gain = 0.45f, BandPassHz = 1100f, BandPassEndHz = 450f, BandPassQ = 2.5f, SweepTime = 0.12f, Envelope = new Envelope(0.006f, 0.12f, 0f, 0.04f) }, 0.01f, 0f, 0.05f);

    /// <summary>Salad: three leafy crunches.</summary>
    public static Signal Salad()
    {
        var leaf = new Voice { Wave = Waveform.WhiteNoise, HighPassHz = 1800f, BandPassHz = 4200f, BandPassQ = 0.8f, Envelope = new Envelope(0.003f, 0.03f, 0f, 0.015f) };
        return new Signal { Seed = 5 }
            .Play(leaf, 0f, 0f, 0.01f, 0.9f)
            .Play(leaf, 0.045f, 0f, 0.01f, 0.7f)
            .Play(leaf, 0.1f, 0f, 0.015f, 1f)
            .Play(TapFoodBody, 0f, 700f, 0.01f, 0.4f);
    }

    private static readonly Voice TapFoodBody = new() { LowPassHz = 1500f, Envelope = Envelope.Pluck(0.05f, 0.002f) };

    /// <summary>Meat on the pan: a soft slap, then the first sizzle.</summary>
    public static Signal Meat() => new Signal { Seed = 9 }
        .Play(new Voice { FixedHz = 110f, GlideSemitones = 7f, GlideTime = 0.03f, Envelope = Envelope.Pluck(0.1f, 0.003f) }, 0f, 0f, 0.01f)
        .Play(new Voice { Wave = Waveform.BrownNoise, Gain = 0.8f, LowPassHz = 700f, Envelope = Envelope.Pluck(0.08f, 0.003f) }, 0f, 0f, 0.01f)
        .Play(new Voice { Wave = Waveform.WhiteNoise, Gain = 0.22f, HighPassHz = 3000f, LowPassHz = 8000f, Envelope = new Envelope(0.04f, 0.5f, 0f, 0.08f) }, 0.02f, 0f, 0.5f);

    /// <summary>A plate set down: a ceramic clink and a lighter bounce.</summary>
    public static Signal Dish()
    {
        var clink = new Instrument(
            new Voice { Envelope = Envelope.Pluck(0.22f, 0.002f) },
            new Voice { Ratio = 1.59f, Gain = 0.5f, Envelope = Envelope.Pluck(0.14f, 0.002f) },
            new Voice { Ratio = 2.48f, Gain = 0.2f, Envelope = Envelope.Pluck(0.07f, 0.001f) });
        return new Signal()
            .Play(clink, 0f, 1900f, 0.01f)
            .Play(clink, 0.075f, 2050f, 0.01f, 0.45f);
    }

    /// <summary>A coin tapped: a small bright ting.</summary>
    public static Signal ClickCoin()
    {
        var ting = new Instrument(
            new Voice { Envelope = Envelope.Pluck(0.2f, 0.002f) },
            new Voice { Ratio = 1.53f, Gain = 0.45f, Envelope = Envelope.Pluck(0.12f, 0.002f) });
        return new Signal().Play(ting, 0f, 2600f, 0.01f).Play(ting, 0.055f, 3150f, 0.01f, 0.5f);
    }

    /// <summary>Into the bin: the lid's dull clank over a soft thud and a little rattle.</summary>
    public static Signal RecycleBin()
    {
        var clank = new Instrument(
            new Voice { LowPassHz = 2500f, Envelope = Envelope.Pluck(0.22f, 0.003f) },
            new Voice { Ratio = 1.83f, Gain = 0.5f, LowPassHz = 2500f, Envelope = Envelope.Pluck(0.15f, 0.003f) },
            new Voice { Ratio = 2.89f, Gain = 0.25f, LowPassHz = 3000f, Envelope = Envelope.Pluck(0.09f, 0.002f) });
        var rattle = new Voice { Wave = Waveform.PinkNoise, BandPassHz = 1800f, BandPassQ = 2f, Gain = 0.5f, Envelope = Envelope.Pluck(0.03f, 0.002f) };
        return new Signal { Seed = 13 }
            .Play(new Voice { FixedHz = 85f, GlideSemitones = 10f, GlideTime = 0.04f, Envelope = Envelope.Pluck(0.18f, 0.003f) }, 0f, 0f, 0.01f)
            .Play(new Voice { Wave = Waveform.BrownNoise, LowPassHz = 500f, Envelope = Envelope.Pluck(0.14f, 0.004f) }, 0f, 0f, 0.01f, 0.8f)
            .Play(clank, 0.02f, 620f, 0.01f, 0.45f)
            .Play(rattle, 0.1f, 0f, 0.01f, 0.6f)
            .Play(rattle, 0.16f, 0f, 0.01f, 0.35f)
            .Play(clank, 0.2f, 660f, 0.01f, 0.15f);
    }

    /// <summary>The tutorial's circle drawing itself: an airy rising sweep that ends on a glint.</summary>
    public static Signal CircleTutorial() => new Signal { Seed = 17 }
        .Play(new Voice { Wave = Waveform.PinkNoise, BandPassHz = 500f, BandPassEndHz = 3200f, BandPassQ = 2.5f, SweepTime = 0.5f, Envelope = new Envelope(0.3f, 0.2f, 0f, 0.1f) }, 0f, 0f, 0.3f)
        .Play(new Voice { LowPassHz = 2000f, GlideSemitones = -12f, GlideTime = 0.45f, Envelope = new Envelope(0.25f, 0.25f, 0f, 0.05f), Gain = 0.25f }, 0f, 880f, 0.3f)
        .Play(Instruments.Glock, 0.46f, "E7", 0.1f, 0.45f);
}
