/*
 * Renders single notes and measures their pitch, length, level and offset from the samples. Most
 * cases go through Tone, which puts a flat envelope on the voice so that what is measured comes
 * from the oscillator and its modulation. Frequencies are read by SignalProbe over a time window,
 * which is placed to suit the steady or moving pitch under test.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Engine.Tests.Audio.Synthesis;

public class OscillatorTests
{
    private static readonly Envelope Held = new(0.01f, 0f, 1f, 0.01f);

    /// <summary>
    /// Wave and Envelope on a passed voice are overwritten; its other settings, such as Ratio or
    /// VibratoHz, are kept.
    /// </summary>
    private static Signal Tone(Waveform wave, float hz, float seconds = 1f, Voice? voice = null)
    {
        var v = (voice ?? new Voice()) with { Wave = wave, Envelope = Held };
        return new Signal().Play(v, 0f, hz, seconds);
    }

    [Theory]
    [InlineData(Waveform.Sine, 220f)]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Sine, 1760f)]
    [InlineData(Waveform.Square, 330f)]
    [InlineData(Waveform.Triangle, 523.25f)]
    [InlineData(Waveform.Saw, 110f)]
    public void Each_waveform_sounds_at_the_note_played(Waveform wave, float hz)
    {
        var s = Tone(wave, hz);
        Assert.Equal(hz, SignalProbe.Frequency(s.Samples, s.SampleRate, 0.2f, 0.9f), hz * 0.002);
    }

    [Fact]
    public void A_note_lasts_its_gate_plus_release_is_not_silent_and_stays_in_range()
    {
        var v = new Voice { Wave = Waveform.Saw, Envelope = new Envelope(0.02f, 0.1f, 0.6f, 0.3f) };
        var s = new Signal().Play(v, 0.25f, Pitch.Hz("A2"), 0.5f);
        // The note starts at 0.25 s, is held for 0.5 s and releases for 0.3 s, so it ends at 1.05
        // s; 1 ms is allowed for rounding up to samples.
        Assert.InRange(s.Duration, 0.25f + 0.8f, 0.25f + 0.8f + 0.001f);
        Assert.True(s.Rms() > 0.1f);
        Assert.InRange(s.Peak(), 0.5f, 1.05f); // polyBLEP may overshoot a hair
        Assert.Equal(0f, s.Samples[..(int)(0.25f * 44100)].ToArray().Max(Math.Abs));
    }

    [Fact]
    public void Ratio_detune_and_fixed_pitch_move_the_frequency()
    {
        // Ratio multiplies the note (220 × 3 = 660), 100 cents of detune raise it a semitone (440
        // × 2^(1/12) = 466.16), and FixedHz replaces the note altogether.
        Assert.Equal(660, SignalProbe.Frequency(Tone(Waveform.Sine, 220f, voice: new Voice { Ratio = 3f }).Samples, 44100, 0.2f, 0.9f), 1.0);
        Assert.Equal(466.16, SignalProbe.Frequency(Tone(Waveform.Sine, 440f, voice: new Voice { Detune = 100f }).Samples, 44100, 0.2f, 0.9f), 1.0);
        Assert.Equal(1000, SignalProbe.Frequency(Tone(Waveform.Sine, 440f, voice: new Voice { FixedHz = 1000f }).Samples, 44100, 0.2f, 0.9f), 1.0);
    }

    [Fact]
    public void A_glide_starts_off_pitch_and_lands_on_the_note()
    {
        var v = new Voice { GlideSemitones = 12f, GlideTime = 0.3f };
        var s = Tone(Waveform.Sine, 440f, voice: v);
        // The glide falls 12 semitones in 0.3 s, or 40 a second. The middle of the first 25 ms is
        // therefore half a semitone below 880 Hz.
        Assert.Equal(880 * Math.Pow(2, -0.5 / 12), SignalProbe.Frequency(s.Samples, 44100, 0.0f, 0.025f), 25.0);
        Assert.InRange(SignalProbe.Frequency(s.Samples, 44100, 0.14f, 0.16f), 600, 640); // halfway: half an octave up
        Assert.Equal(440, SignalProbe.Frequency(s.Samples, 44100, 0.35f, 0.9f), 0.5);
    }

    [Fact]
    public void Narrow_pulses_carry_no_offset()
    {
        var s = Tone(Waveform.Square, 200f, voice: new Voice { Duty = 0.125f });
        // A plain pulse between -1 and 1 that is high for an eighth of the cycle would average
        // -0.75, so the offset has to be removed for this to pass.
        float mean = s.Samples[(int)(0.1f * 44100)..(int)(0.9f * 44100)].ToArray().Average();
        Assert.InRange(mean, -0.01f, 0.01f);
    }

    [Fact]
    public void Vibrato_and_tremolo_wobble_pitch_and_level_around_the_note()
    {
        var s = Tone(Waveform.Sine, 440f, 2f, new Voice { VibratoHz = 5f, VibratoCents = 50f, TremoloHz = 4f, TremoloDepth = 0.5f });
        double lo = double.MaxValue, hi = 0;
        for (float t = 0.2f; t < 1.8f; t += 0.02f)
        {
            double f = SignalProbe.Frequency(s.Samples, 44100, t, t + 0.02f);
            lo = Math.Min(lo, f); hi = Math.Max(hi, f);
        }
        // 50 cents either way reach about 427.5 and 452.9 Hz; the ranges leave room for the error
        // of measuring in 20 ms windows.
        Assert.InRange(lo, 420, 435);
        Assert.InRange(hi, 445, 460);
        Assert.Equal(440, SignalProbe.Frequency(s.Samples, 44100, 0.2f, 1.8f), 2.0);

        float quiet = float.MaxValue, loud = 0f;
        // Windows of 10 ms, 50 ms apart, give five readings in each 0.25 s tremolo cycle, enough
        // to land near both its top and its bottom.
        for (int w = 0; w < 30; w++)
        {
            float r = AudioLevels.Rms(s.Samples.Slice((int)((0.2f + w * 0.05f) * 44100), 441));
            quiet = Math.Min(quiet, r); loud = Math.Max(loud, r);
        }
        Assert.InRange(quiet / loud, 0.4f, 0.6f);
    }
}
