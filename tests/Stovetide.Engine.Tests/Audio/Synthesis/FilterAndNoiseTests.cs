/*
 * Measures filters and noise by their effect on samples rather than by their coefficients. Filter
 * gains come from running a sine through the filter sample by sample. Noise colour and sweep
 * brightness come from the average step between samples divided by the RMS level, so a louder
 * sound does not count as a brighter one.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Engine.Tests.Audio.Synthesis;

public class FilterAndNoiseTests
{
    /// <summary>
    /// Returns the gain for a sine of amplitude 1: RMS times the square root of 2 gives back the
    /// amplitude. The first 4410 samples (0.1 s) are left out so the filter can settle.
    /// </summary>
    private static float Through(Func<float, float> filter, float hz)
    {
        var s = new float[44100];
        for (int i = 0; i < s.Length; i++) s[i] = filter(MathF.Sin(2f * MathF.PI * hz * i / 44100f));
        return AudioLevels.Rms(s.AsSpan(4410)) * MathF.Sqrt(2f);
    }

    /// <summary>
    /// A one-pole filter passes 0.707 at its cutoff and about a tenth of the level a decade into
    /// its cut side.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 0.1f)]
    [InlineData(1000f, 0.707f, 0.707f)]
    [InlineData(10000f, 0.1f, 0.95f)]
    public void One_pole_filters_split_the_spectrum_at_their_cutoff(float hz, float lowGain, float highGain)
    {
        var lp = new OnePoleFilter(1000f, 44100);
        var hp = new OnePoleFilter(1000f, 44100);
        Assert.Equal(lowGain, Through(lp.LowPass, hz), 1);
        Assert.Equal(highGain, Through(hp.HighPass, hz), 1);
    }

    [Fact]
    public void The_band_pass_keeps_its_centre_and_cuts_either_side()
    {
        // One filter serves three runs and carries its state from one to the next; the skipped
        // start in Through keeps that out of the result. 200 and 3200 Hz lie two octaves below and
        // above the centre.
        var bp = new ResonantFilter(800f, 4f, 44100);
        Assert.Equal(1f, Through(bp.BandPass, 800f), 1);
        Assert.True(Through(bp.BandPass, 200f) < 0.15f);
        Assert.True(Through(bp.BandPass, 3200f) < 0.15f);
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_different_across_seeds()
    {
        static float[] Take(uint seed, Waveform colour)
        {
            var n = new NoiseGenerator(seed);
            return Enumerable.Range(0, 1000).Select(_ => n.Next(colour)).ToArray();
        }
        // Each call builds a new generator, so equality depends on the seed alone.
        Assert.Equal(Take(7, Waveform.PinkNoise), Take(7, Waveform.PinkNoise));
        Assert.NotEqual(Take(7, Waveform.WhiteNoise), Take(8, Waveform.WhiteNoise));
    }

    [Fact]
    public void Noise_colours_grow_darker_from_white_to_brown()
    {
        // How far noise moves from one sample to the next, against its level: high frequencies make big steps.
        float Roughness(Waveform colour)
        {
            var n = new NoiseGenerator(3);
            var s = new float[44100];
            for (int i = 0; i < s.Length; i++) s[i] = n.Next(colour);
            float rms = AudioLevels.Rms(s);
            Assert.InRange(rms, 0.1f, 0.7f);
            Assert.True(AudioLevels.Peak(s) <= 1.5f);
            Assert.InRange(Math.Abs(s.Average()), 0f, 0.1f);
            return SignalProbe.MeanStep(s) / rms;
        }
        float white = Roughness(Waveform.WhiteNoise), pink = Roughness(Waveform.PinkNoise), brown = Roughness(Waveform.BrownNoise);
        Assert.True(white > pink * 1.5f && pink > brown * 1.5f, $"white {white}, pink {pink}, brown {brown}");
    }

    [Fact]
    public void A_filter_sweep_moves_the_brightness_over_the_sound()
    {
        var v = new Voice { Wave = Waveform.WhiteNoise, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f), LowPassHz = 200f, LowPassEndHz = 8000f };
        var s = new Signal().Play(v, 0f, 0f, 1f);
        // The windows cover 0.05 to 0.15 s and about 0.88 to 0.98 s, near the two ends of the
        // sweep but clear of the 10 ms attack and release.
        float dark = SignalProbe.MeanStep(s.Samples.Slice(2205, 4410)) / AudioLevels.Rms(s.Samples.Slice(2205, 4410));
        float bright = SignalProbe.MeanStep(s.Samples.Slice(39000, 4410)) / AudioLevels.Rms(s.Samples.Slice(39000, 4410));
        Assert.True(bright > dark * 3f, $"bright {bright}, dark {dark}");
    }
}
