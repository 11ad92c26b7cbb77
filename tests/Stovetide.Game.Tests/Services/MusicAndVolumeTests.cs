/*
 * Covers the background music's on and off switch and the two volume sliders, including what each
 * leaves in the preference store. StartMusic loads the game content, adds the music component and
 * steps once so that it can start; a stored preference must therefore be written before that call
 * to have an effect.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Services;

public class MusicAndVolumeTests
{
    private static BackgroudMusic StartMusic(GameTestRuntime t)
    {
        // The content comes first because the tune is taken from DataManager, which has to exist
        // when the component starts.
        GameContent.EnsureLoaded();
        var music = new GameObject("BackgroundMusic").AddComponent<BackgroudMusic>();
        t.Step();
        return music;
    }

    [Fact]
    public void Music_plays_the_gameplay_tune_in_the_music_group()
    {
        using var t = new GameTestRuntime();
        var music = StartMusic(t);
        Assert.Same(DataManager.instance!.data._music.gameplay_music_1, music.audioSouce!.Clip);
        Assert.Equal(AudioGroup.Music, music.audioSouce.Group);
        Assert.True(music.audioSouce.IsPlaying);
    }

    [Fact]
    public void The_music_switch_is_stored_and_resuming_after_a_pause_respects_it()
    {
        using var t = new GameTestRuntime();
        var music = StartMusic(t);
        music.ClickSound();
        Assert.False(music.audioSouce!.IsPlaying);
        // The fallback of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, t.Prefs.GetInt("enableSound", -1));

        // Pausing and resuming must not override the switch: the music is off, so PlayMusic leaves
        // it silent until ClickSound turns it on again.
        music.PauseMusic();
        music.PlayMusic();
        Assert.False(music.audioSouce.IsPlaying);

        music.ClickSound();
        Assert.True(music.audioSouce.IsPlaying);
    }

    [Fact]
    public void A_stored_switch_off_keeps_the_next_scene_quiet()
    {
        using var t = new GameTestRuntime();
        PrefsX.SetBool("enableSound", false);
        var music = StartMusic(t);
        Assert.False(BackgroudMusic.isEnableSound);
        Assert.False(music.audioSouce!.IsPlaying);
    }

    [Theory]
    [InlineData("SliderSound", "volumSound")]
    [InlineData("SliderMusic", "volumMusic")]
    public void Moving_a_slider_sets_the_volume_and_stores_it_across_a_restart(string parentName, string key)
    {
        using var t = new GameTestRuntime();
        var music = StartMusic(t);
        var parent = new GameObject(parentName);
        var go = new GameObject("Slider", parent.Transform);
        var setting = go.AddComponent<SettingSoundMusic>();
        setting.sliderSound = go.AddComponent<Slider>();
        setting.fillSlier = go.AddComponent<Image>();
        bool effects = parentName == "SliderSound";
        setting.sliderSound.OnValueChanged.AddListener(_ => { if (effects) setting.SliderSound(); else setting.SliderMusic(); });
        t.Step();

        setting.sliderSound.Value = 0.25f;
        Assert.Equal(0.25f, setting.fillSlier.FillAmount);
        Assert.Equal(0.25f, effects ? SettingSoundMusic.volumSound : SettingSoundMusic.volumMusic);
        // Only the music slider has a playing source to check; the effects slider is judged by its
        // static volume alone.
        if (!effects) Assert.Equal(0.25f, music.audioSouce!.Volume);

        parent.SetActive(false);
        // A second store opened on the same folder sees only what was saved to disk. The fallback
        // of 1 differs from 0.25, so a missing key would fail the check.
        var reread = PreferenceStore.Open(t.DataDir);
        Assert.Equal(0.25f, reread.GetFloat(key, 1f));
    }
}
