/*
 * Exercises what happens to a signal after its notes are rendered: conversion to a 16-bit clip,
 * normalising, cross-fading into a loop, and echo. Some cases write single samples by hand so the
 * expected output can be worked out exactly; the others play a voice first.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Engine.Tests.Audio.Synthesis;

public class SignalTests
{
    [Fact]
    public void Clips_hold_full_scale_at_the_range_limits()
    {
        var s = new Signal(0.001f);
        s.Samples[0] = 1.7f;
        s.Samples[1] = -3f;
        s.Samples[2] = 0.5f;
        var clip = s.ToClip("edge");
        // Samples are clamped to -1..1 and scaled by 32767, so -3 gives -32767 and 0.5 gives
        // 16383.5, rounded to 16384.
        Assert.Equal(new short[] { 32767, -32767, 16384 }, clip.Samples[..3]);
        Assert.Equal("edge", clip.Name);
        Assert.Equal(44100, clip.SampleRate);
    }

    [Fact]
    public void Normalising_reaches_the_loudness_asked_for_unless_a_peak_would_pass_the_ceiling()
    {
        var hum = new Signal().Play(new Voice(), 0f, 220f, 1f, 0.1f);
        hum.Normalize(0.3f);
        Assert.Equal(0.3f, hum.LoudestRms(), 2);

        // One sample of 0.2 in half a second has almost no RMS, so the peak ceiling stops the gain
        // long before the loudness is reached.
        var click = new Signal(0.5f);
        click.Samples[1000] = 0.2f;
        click.Normalize(0.3f, maxPeak: 0.8f);
        Assert.Equal(0.8f, click.Peak(), 3);
    }

    [Fact]
    public void A_cross_faded_loop_runs_from_its_end_straight_into_its_start()
    {
        var rumble = new Voice { Wave = Waveform.BrownNoise, Envelope = new Envelope(0.01f, 0f, 1f, 0.01f) };
        var s = new Signal().Play(rumble, 0f, 0f, 2.5f).CrossfadeLoop(88200, 8820);
        Assert.Equal(88200, s.Length);
        var x = s.Samples;
        // The step over the seam is not among the steps MaxStep sees, so it is held against the
        // largest step inside the loop.
        Assert.True(Math.Abs(x[0] - x[^1]) <= SignalProbe.MaxStep(x[1..]), "seam");
        Assert.True(s.Rms() > 0.05f);
    }

    [Fact]
    public void A_loop_echo_brings_the_end_round_onto_the_start()
    {
        var s = new Signal(1f);
        s.Samples[s.Length - 100] = 1f;
        s.AddLoopEcho(new Echo(0.1f, 0.5f, 1f));
        int d = 4410;
        // The echo of an impulse 100 samples before the end lands 4410 samples later, which wraps
        // to 4410 - 100. Ten more repeats bring back only 0.5^10, about 0.001.
        Assert.Equal(1f, s.Samples[d - 100], 2); // plus the impulse's own echo, ten repeats round
        Assert.Equal(0.5f, s.Samples[2 * d - 100], 3);
        Assert.Equal(1f, s.Duration, 3);
    }

    [Fact]
    public void An_echo_on_a_one_shot_lengthens_it_so_the_repeats_fade_out()
    {
        // The pattern matches whatever Pluck returns, so the plucked voice is the one played.
        var s = new Signal().Play(Envelope.Pluck(0.1f) is var e ? new Voice { Envelope = e } : new Voice(), 0f, 440f, 0.1f);
        float before = s.Duration;
        s.AddEcho(new Echo(0.2f, 0.4f, 0.5f));
        Assert.True(s.Duration > before + 1f);
        Assert.True(AudioLevels.Peak(s.Samples[^2000..]) < 1e-3f);
    }
}
