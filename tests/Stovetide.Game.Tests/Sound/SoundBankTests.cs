/*
 * Checks the sound bank clip by clip and then as a mix. xUnit builds the fixture once and gives
 * its bank to the new test object made for each case, and the tests only read from it. Names come
 * either from a hand-written list, which catches a renamed clip, or from the catalogue, so a new
 * entry is tested without an edit here. AudioLevels does the measuring.
 */
using Stovetide.Engine;
using Stovetide.Game.Content.Sound;

namespace Stovetide.Game.Tests.Sound;

public class SoundBankTests : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank;

    public SoundBankTests(SoundBankFixture fixture) => _bank = fixture.Bank;

    // Every clip the game's components and art catalogue ask for by name.
    public static TheoryData<string> NamedClips => new()
    {
        "sound_tap_food", "sound_button_click", "sound_button_closed", "sound_cash", "sound_doneDrink", "sound_RecycleBin",
        "sound_meat", "sound_cheese", "sound_salad", "sound_tomato", "sound_materialOther", "sound_iap", "sound_buyTime",
        "sound_clickCoin", "sound_dish", "sound_circleTutorial", "sound_button_play", "soundCollectGem",
        "meat_burn", "hotdog_burn", "loading_screen", "gameplay_music_1", "menu_music", "upgrade_sound_growing",
        "gamewin_1", "gamewin_2", "gamewin_3", "goal_screen_1", "goal_screen_2",
        "sound_move", "sound_hello1", "sound_eatFood", "sound_drink", "sound_angry1", "sound_angry2",
        "sound_cooking", "sound_done",
    };

    public static TheoryData<string> AllClips => new(SoundBank.Catalogue.Select(e => e.Name));

    public static TheoryData<string> Loops => new(SoundBank.Catalogue.Where(e => e.Loops).Select(e => e.Name));

    [Theory]
    [MemberData(nameof(NamedClips))]
    public void Every_named_clip_is_there_under_its_exact_name(string name)
    {
        Assert.True(_bank.TryGet(name, out var clip));
        Assert.Equal(name, clip.Name);
        Assert.Equal(1, clip.Channels);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_has_a_sensible_length_is_heard_and_never_clips(string name)
    {
        var clip = _bank[name];
        // Kinds without an arm of their own fall into the last range, 20 to 40, so a new SoundKind
        // is held to that until it gets its own arm.
        var (min, max) = SoundBankFixture.KindOf(name) switch
        {
            SoundKind.Effect => (0.05f, 3f),
            SoundKind.Voice => (0.2f, 1.5f),
            SoundKind.Jingle => (1f, 6f),
            SoundKind.Ambience => (2f, 10f),
            _ => (20f, 40f),
        };
        Assert.InRange(clip.Length, min, max);
        Assert.True(AudioLevels.LoudestRms(clip) > 0.05f, "audible");
        Assert.InRange(AudioLevels.Peak(clip), 0.1f, SoundBank.PeakCeiling + 0.001f);
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void One_shots_start_and_end_in_silence_so_they_never_click(string name)
    {
        // A looping clip leaves here without an assertion; its ends are checked against each other
        // by the seam test instead.
        if (SoundBank.Catalogue.Single(e => e.Name == name).Loops) return;
        var s = _bank[name].Samples;
        // The cast to int comes before Abs because Math.Abs throws on the lowest 16-bit value.
        Assert.True(Math.Abs((int)s[0]) < 50 && Math.Abs((int)s[^1]) < 50, $"starts at {s[0]}, ends at {s[^1]}");
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_run_from_their_end_into_their_start_without_a_jump(string name)
    {
        var s = AudioLevels.ToFloats(_bank[name]);
        double meanStep = 0;
        for (int i = 1; i < s.Length; i++) meanStep += Math.Abs(s[i] - s[i - 1]);
        // A clip of n samples has n - 1 steps between neighbours. With a mean step of 0.01 the
        // seam may be up to 0.0401; the small constant leaves room when the loop is nearly flat.
        meanStep /= s.Length - 1;
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= 4 * meanStep + 1e-4, $"seam step {seam}, typical step {meanStep}");
    }

    [Fact]
    public void Effects_are_evenly_loud_and_music_sits_under_them()
    {
        float LoudnessOf(string n) => AudioLevels.LoudestRms(_bank[n]);
        var effects = SoundBank.Catalogue.Where(e => e.Kind is SoundKind.Effect or SoundKind.Voice).Select(e => LoudnessOf(e.Name)).Order().ToArray();
        // With an even count this takes the upper of the two middle values. Each clip is measured
        // against it, not against the others: a median of 0.2 allows 0.1 to 0.4.
        float median = effects[effects.Length / 2];
        foreach (var l in effects) Assert.InRange(l, median / 2f, median * 2f); // within 6 dB of each other

        foreach (var e in SoundBank.Catalogue.Where(e => e.Loops))
        {
            // Two limits apply: the loudest stretch and the average over the whole clip. With a
            // median of 0.2 they are 0.12 and 0.08.
            Assert.True(LoudnessOf(e.Name) < median * 0.6f, $"{e.Name} should sit under the effects");
            Assert.True(AudioLevels.Rms(_bank[e.Name]) < median * 0.4f, $"{e.Name} should be quiet on average");
        }
    }

    [Fact]
    public void The_music_loops_are_different_tunes()
    {
        var tunes = new[] { "menu_music", "gameplay_music_1", "gameplay_music_2" }.Select(n => AudioLevels.ToFloats(_bank[n])).ToArray();
        for (int a = 0; a < tunes.Length; a++)
        for (int b = a + 1; b < tunes.Length; b++)
        {
            int n = Math.Min(tunes[a].Length, tunes[b].Length);
            double dot = 0, ea = 0, eb = 0;
            for (int i = 0; i < n; i++) { dot += tunes[a][i] * tunes[b][i]; ea += tunes[a][i] * tunes[a][i]; eb += tunes[b][i] * tunes[b][i]; }
            // Dividing by both energies takes loudness out, so the same tune played quieter still
            // scores 1. Abs catches an inverted copy, which would score -1.
            Assert.InRange(Math.Abs(dot / Math.Sqrt(ea * eb)), 0, 0.2);
        }
    }

    [Fact]
    public void Win_fanfares_grow_with_the_stars()
    {
        var wins = new[] { "gamewin_1", "gamewin_2", "gamewin_3" }.Select(n => _bank[n]).ToArray();
        Assert.True(wins[0].Length < wins[1].Length && wins[1].Length < wins[2].Length);
    }

    [Fact]
    public void Asking_for_an_unknown_sound_says_which()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => _bank.Get("sound_boing"));
        Assert.Contains("sound_boing", e.Message);
        Assert.False(_bank.TryGet("sound_boing", out _));
    }
}
