/*
 * Checks the sound manager, which is created on first access to SoundManager.instance and kept in
 * the persistent scene. Content is loaded first in these tests, since the clips come from it.
 * Named effects share one audio source, so its Clip, Volume and Loop tell what was played last,
 * while PlaySound and PlayLoopSound return a source tied to the object they are given.
 */
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Services;

public class SoundManagerTests
{
    [Fact]
    public void First_use_creates_one_persistent_manager_with_every_named_effect()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var sm = SoundManager.instance;
        Assert.Same(sm, SoundManager.instance);
        // Living in the persistent scene is what keeps the manager when another scene is loaded.
        Assert.Equal(t.Runtime.Scenes.Persistent, sm.GameObject.Scene);
        Assert.NotNull(sm.sound_button_click);
        Assert.NotNull(sm.sound_RecycleBin);
        Assert.NotNull(sm.soundCollectGem);
    }

    [Fact]
    public void A_second_effect_in_the_same_frame_replaces_the_first_on_the_shared_source()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var sm = SoundManager.instance;
        sm.SoundButtonClick();
        sm.Sound_cash();
        // Both calls run with no step between them, so the later clip must take over the source at
        // once.
        Assert.Same(sm.sound_cash, sm.audio.Clip);
        Assert.True(sm.audio.IsPlaying);
        Assert.False(sm.audio.Loop);
    }

    [Fact]
    public void Effects_play_at_the_effects_volume_and_a_fresh_install_starts_at_full_volume_with_music_on()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var sm = SoundManager.instance;
        t.Step();
        Assert.Equal(1f, SettingSoundMusic.volumSound);
        Assert.Equal(1f, SettingSoundMusic.volumMusic);
        Assert.True(PrefsX.GetBool("enableSound", true));

        SettingSoundMusic.volumSound = 0.4f;
        sm.Sound_Meat();
        // The volume was changed after the manager had started, so an effect has to pick up the
        // setting when it plays and not a value kept from the start.
        Assert.Equal(0.4f, sm.audio.Volume);
    }

    [Fact]
    public void The_recycle_bin_sound_comes_0_8_seconds_later()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        var sm = SoundManager.instance;
        t.Step();
        sm.SoundRecycleBin();
        // The two runs bracket the delay: at 0.7 seconds the clip is not yet set, and at 0.9
        // seconds in total it is.
        t.Runtime.Run(0.7f);
        Assert.NotSame(sm.sound_RecycleBin, sm.audio.Clip);
        t.Runtime.Run(0.2f);
        Assert.Same(sm.sound_RecycleBin, sm.audio.Clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlaySound_and_PlayLoopSound_attach_a_source_that_goes_with_its_object(bool loop)
    {
        using var t = new GameTestRuntime();
        var data = GameContent.EnsureLoaded().data;
        var smoke = new GameObject("Smoke");
        var clip = data._music.meat_burn!;
        var source = loop ? SoundManager.PlayLoopSound(smoke, clip) : SoundManager.PlaySound(smoke, clip);
        Assert.NotNull(source);
        Assert.Same(clip, source!.Clip);
        Assert.Equal(loop, source.Loop);
        Assert.True(source.IsPlaying);
        EngineObject.Destroy(smoke);
        // The source is looked for after a step, which lets the destruction of the object take
        // effect and reach the audio list.
        t.Step();
        Assert.DoesNotContain(source, t.Runtime.Audio.Sources);
    }

    [Fact]
    public void A_duplicate_manager_placed_in_a_later_scene_removes_itself()
    {
        using var t = new GameTestRuntime();
        GameContent.EnsureLoaded();
        // Reading the instance first matters: the manager made here already holds the place, so
        // the one added below is the duplicate.
        var first = SoundManager.instance;
        var dup = new GameObject("SoundManager");
        dup.AddComponent<AudioSource>();
        dup.AddComponent<SoundManager>();
        t.Step();
        Assert.True(dup.IsDestroyed);
        Assert.Same(first, SoundManager.instance);
    }
}
