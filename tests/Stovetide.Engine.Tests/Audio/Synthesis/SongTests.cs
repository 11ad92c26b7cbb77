/*
 * Covers the path from written music to rendered sound. Phrase and Hits turn text into notes on a
 * track, the song turns beats into seconds, and Render or RenderLoop turns the tracks into a
 * signal. Groove builds a small three-track song that the loop, repeatability and length cases
 * share. The text, timing and pitch rules are also checked on their own, without rendering.
 */
using Stovetide.Engine.Synthesis;

namespace Stovetide.Engine.Tests.Audio.Synthesis;

public class SongTests
{
    private static readonly Voice Organ = new() { Wave = Waveform.Triangle, Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.5f) };
    private static readonly Voice Bell = new() { Wave = Waveform.Sine, Envelope = Envelope.Pluck(0.3f), LowPassHz = 3000f };
    private static readonly Voice Hat = new() { Wave = Waveform.WhiteNoise, Envelope = Envelope.Pluck(0.05f), HighPassHz = 6000f };

    // Four beats at 120 bpm = exactly 2 s; the last chord rings over the loop point, the bells echo round.
    private static Song Groove(int repeats = 1, bool hats = true)
    {
        var song = new Song(120f, 4f * repeats);
        var keys = song.Track(Organ, 0.3f);
        var bells = song.Track(Bell, 0.2f);
        // 0.375 s is three quarters of a beat at 120 bpm, so the repeats fall between the beats
        // and run over the loop point.
        bells.Echo = new Echo(0.375f, 0.3f, 0.5f, 3000f);
        var hat = song.Track(Hat, 0.1f);
        for (int r = 0; r < repeats; r++)
        {
            // Each line fills the four beats of a repeat: 1.5 + 0.5 + 2 here, 0.75 + 0.25 + 1 +
            // 1.5 + 0.5 for the bells, and 16 steps of a quarter beat for the hat.
            keys.Phrase(4f * r, "C4+E4:1.5 G4:0.5 A3+C4+F4:2");
            bells.Phrase(4f * r, "E5:0.75 G5:0.25 C6:1 r:1.5 A5:0.5");
            if (hats) hat.Hits(4f * r, "x.o. x.o. x.o. x.ox", 0.25f);
        }
        return song;
    }

    [Fact]
    public void A_loop_is_exactly_as_long_as_its_beats()
    {
        var loop = Groove().RenderLoop();
        Assert.Equal(88200, loop.Length);
        Assert.True(loop.Rms() > 0.01f);
    }

    [Fact]
    public void A_loop_sounds_like_the_song_playing_round_again()
    {
        var loop = Groove(hats: false).RenderLoop().Samples.ToArray();
        // Three repeats put a neighbour on both sides of the middle one, so samples 88200 to
        // 176400 are free of the song's start and its final tail.
        var twice = Groove(repeats: 3, hats: false).Render().Samples;
        // The middle repeat has the first one's tails in it, as the loop has its own.
        var second = twice.Slice(88200, 88200);
        float worst = 0f;
        for (int i = 0; i < loop.Length; i++) worst = Math.Max(worst, Math.Abs(loop[i] - second[i]));
        Assert.True(worst < 2e-3f, $"loop differs from the steady state by {worst}");
    }

    [Fact]
    public void The_loop_seam_is_no_rougher_than_the_music_around_it()
    {
        var song = new Song(120f, 4f);
        // The note begins at beat 3 and lasts to beat 5, one beat past the loop's end. That beat
        // and the 0.3 s release must therefore sound at the start of the loop.
        song.Track(new Voice { Envelope = new Envelope(0.01f, 0f, 1f, 0.3f) }).Phrase(3f, "A4:2"); // held across the loop point
        var s = song.RenderLoop().Samples;
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(s[0] != 0f, "the held note carries on over the start");
        // MaxStep does not look at the step from the last sample back to the first, so that step
        // is compared with it, with 1 % of slack.
        Assert.True(seam <= SignalProbe.MaxStep(s) * 1.01f, $"seam step {seam}");
    }

    [Fact]
    public void Renders_are_identical_every_time()
    {
        // Groove runs twice, so neither the song nor its noise can carry anything over from one
        // render to the other.
        Assert.Equal(Groove().RenderLoop().Samples.ToArray(), Groove().RenderLoop().Samples.ToArray());
    }

    [Fact]
    public void A_one_shot_render_runs_until_the_last_tail_has_died()
    {
        var song = new Song(120f, 4f);
        // A note without a length takes the one before it, giving four beats or 2 s. Organ's 0.5 s
        // release then makes 2.5 s.
        song.Track(Organ).Phrase(0f, "C4:1 E4 G4 C5");
        var s = song.Render();
        Assert.InRange(s.Duration, 2.5f, 2.51f);
        Assert.True(AudioLevels.Peak(s.Samples[^100..]) < 1e-3f);
    }

    [Fact]
    public void Swing_pushes_the_off_beats_late()
    {
        // Swing is in beats and is added to the half beat: 1/2 + 1/6 = 2/3. Whole beats keep their
        // time.
        var song = new Song(90f, 8f) { Swing = 1f / 6f };
        Assert.Equal(0f, song.TimeOf(0f));
        Assert.Equal(2f / 3f * song.SecondsPerBeat, song.TimeOf(0.5f), 5);
        Assert.Equal(3f * song.SecondsPerBeat, song.TimeOf(3f), 5);
        Assert.Equal((3f + 2f / 3f) * song.SecondsPerBeat, song.TimeOf(3.5f), 5);
    }

    [Fact]
    public void Phrases_read_notes_chords_rests_lengths_and_accents()
    {
        var t = new Track(Organ);
        float end = t.Phrase(2f, "C4:1 E4+G4:0.5 r |Bb3@0.5 F#5:1/4 -");
        Assert.Equal(2f + 1f + 0.5f + 0.5f + 0.5f + 0.25f + 0.25f, end, 5);
        Assert.Equal(new[]
        {
            new Note(60, 2f, 1f), new Note(64, 3f, 0.5f), new Note(67, 3f, 0.5f),
            new Note(58, 4f, 0.5f, 0.5f), new Note(78, 4.5f, 0.25f),
        }, t.Notes);
        Assert.Throws<FormatException>(() => t.Phrase(0f, "H4"));
    }

    [Fact]
    public void Hit_patterns_place_full_and_soft_hits_on_their_steps()
    {
        var t = new Track(Hat);
        // Eight steps of 0.25 make 2 beats, since spaces and bar lines are not steps. An o is a
        // hit at 0.55, an x one at full strength.
        Assert.Equal(2f, t.Hits(0f, "x.o. |x...", 0.25f, midi: 42));
        Assert.Equal(new[] { new Note(42, 0f, 0.25f), new Note(42, 0.5f, 0.25f, 0.55f), new Note(42, 1f, 0.25f) }, t.Notes);
    }

    /// <summary>
    /// Letter case does not matter, and the minus in C-1 belongs to the octave number.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#4", 61)]
    [InlineData("Bb2", 46)]
    [InlineData("C-1", 0)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.Midi(name));
    }

    [Fact]
    public void Midi_numbers_map_to_equal_tempered_frequencies()
    {
        Assert.Equal(440f, Pitch.Hz(69), 3);
        Assert.Equal(261.626f, Pitch.Hz("C4"), 2);
        Assert.Equal(880f, Pitch.Transpose(440f, 12f), 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Measuring_a_song_gives_the_length_rendering_it_does(bool loop)
    {
        // Make runs once for real and once inside MeasureLength, so it builds a new song on each
        // call. The one-shot branch adds an echo and a fade to show that effects which change the
        // length are measured too.
        Signal Make() => loop ? Groove(repeats: 2).RenderLoop() : Groove(repeats: 2).Render().AddEcho(new Echo(0.2f, 0.4f, 0.3f)).FadeOut(0.5f);
        Assert.Equal(Make().Length, Signal.MeasureLength(Make));
    }
}
