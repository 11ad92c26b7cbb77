/*
 * Checks the mixer's one known parameter, isSound, a level in decibels that scales the music group
 * and leaves effects alone. Volumes are read both from sources and from pending one-shots, since
 * each must apply the group's gain. The last test covers the reset on scene load.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static AudioSource Source(AudioGroup group, float volume = 1f)
    {
        var s = new GameObject(group.ToString()).AddComponent<AudioSource>();
        s.Group = group;
        s.Volume = volume;
        return s;
    }

    /// <summary>
    /// Gain is 10 to the power of dB/20, so -20 gives 0.1. At -80 that would be 0.0001, and 0.8
    /// times it still rounds to 0.0001 at four places, so the last row passes only if -80 counts as
    /// full silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    public void The_sound_parameter_sets_the_music_group_only(float db, float musicGain)
    {
        using var t = new TestRuntime();
        var music = Source(AudioGroup.Music, 0.8f);
        var effects = Source(AudioGroup.Effects, 0.8f);
        var mixer = t.Runtime.Audio.Mixer;

        Assert.True(mixer.SetFloat("isSound", db));
        Assert.True(mixer.GetFloat("isSound", out float read));
        Assert.Equal(db, read);
        Assert.Equal(0.8f * musicGain, music.EffectiveVolume, 4);
        Assert.Equal(0.8f, effects.EffectiveVolume, 4);

        var jingle = new AudioClip("gamewin_2", new short[100]);
        effects.PlayOneShot(jingle);
        music.PlayOneShot(jingle);
        var shots = t.Runtime.Audio.PendingOneShots;
        // The shots come in the order they were played: effects first at 0.8, then music at 0.8
        // times the gain.
        Assert.Equal(0.8f, t.Runtime.Audio.VolumeOf(shots[0]), 4);
        Assert.Equal(0.8f * musicGain, t.Runtime.Audio.VolumeOf(shots[1]), 4);
    }

    [Fact]
    public void Unknown_parameters_are_refused()
    {
        using var t = new TestRuntime();
        var mixer = t.Runtime.Audio.Mixer;
        Assert.False(mixer.SetFloat("volume", -80f));
        Assert.False(mixer.GetFloat("volume", out _));
        // The refused -80 must not have reached the music group, whose gain is still 1.
        Assert.Equal(1f, mixer.GainOf(AudioGroup.Music));
    }

    [Fact]
    public void Every_scene_load_brings_the_music_back_to_full_volume()
    {
        using var t = new TestRuntime();
        var scenes = t.Runtime.Scenes;
        scenes.Register(1, "MainMenu", _ => { });
        scenes.Register(2, "Map", _ => { });
        var mixer = t.Runtime.Audio.Mixer;

        mixer.SetFloat("isSound", -80f);
        SceneManager.LoadScene(1);
        Assert.True(mixer.GetFloat("isSound", out float afterLoad));
        Assert.Equal(0f, afterLoad);

        mixer.SetFloat("isSound", -80f);
        SceneManager.LoadSceneAsync(2);
        // The asynchronous load finishes over later frames, so the level is read only after a few
        // have run.
        t.Frames(3);
        mixer.GetFloat("isSound", out float afterAsync);
        Assert.Equal(0f, afterAsync);
    }
}
