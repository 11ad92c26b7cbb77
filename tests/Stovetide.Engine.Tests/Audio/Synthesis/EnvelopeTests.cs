/*
 * Checks the attack, decay, sustain and release curve in two ways: by asking the envelope for
 * levels directly, and by measuring the peaks of a note rendered through it. Both ways use the
 * same Adsr shape, whose four values are attack, decay, held level and release.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Engine.Tests.Audio.Synthesis;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(0.1f, 0.2f, 0.5f, 0.4f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]   // halfway up the smooth attack
    [InlineData(0.1f, 1f)]      // peak
    [InlineData(0.3f, 0.5f)]    // decayed to sustain
    [InlineData(0.8f, 0.5f)]    // held
    [InlineData(1.0f, 0.5f)]    // released here
    [InlineData(1.2f, 0.0625f)] // halfway through the release: (1/2)^3 of the held level
    [InlineData(1.4f, 0f)]      // over
    [InlineData(3f, 0f)]
    public void Attack_decay_sustain_release_pass_through_their_levels(float t, float level)
    {
        Assert.Equal(level, Adsr.LevelAt(t, gate: 1f), 3);
    }

    [Fact]
    public void The_shape_rises_then_falls_without_a_jump_even_when_released_during_the_attack()
    {
        // The three gates end the note inside the attack (0.04), inside the decay (0.15) and while
        // held (1), so the release has to start from three different levels.
        foreach (float gate in new[] { 0.04f, 0.15f, 1f })
        {
            float prev = 0f, peak = 0f;
            bool falling = false;
            // The loop runs 0.1 s past the 0.4 s release, which is why the last level must be
            // exactly 0.
            for (float t = 0f; t < gate + 0.5f; t += 0.0005f)
            {
                float l = Adsr.LevelAt(t, gate);
                Assert.True(Math.Abs(l - prev) < 0.01f, $"jump at {t} s with gate {gate}");
                if (l < prev - 1e-6f) falling = true;
                else if (falling && t > gate) Assert.True(l <= prev + 1e-6f, "a released note only falls");
                prev = l;
                peak = Math.Max(peak, l);
            }
            Assert.Equal(0f, prev);
            Assert.True(peak > 0.2f);
        }
    }

    [Fact]
    public void A_rendered_note_follows_its_envelope()
    {
        var v = new Voice { Wave = Waveform.Square, Envelope = Adsr };
        var s = new Signal().Play(v, 0f, 1000f, 1f);
        // 88 samples are about 2 ms, nearly two cycles of the 1000 Hz square, so the peak is the
        // envelope level at that moment.
        float Level(float t) => AudioLevels.Peak(s.Samples.Slice((int)(t * 44100), 88));
        Assert.Equal(1f, Level(0.1f), 1);
        Assert.Equal(0.5f, Level(0.6f), 1);
        Assert.Equal(0.0625f, Level(1.2f), 1);
        Assert.True(Level(1.38f) < 0.01f);
    }
}
