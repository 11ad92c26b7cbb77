/*
 * Checks AudioSource playback: position, looping, pausing, seeking, one-shots, and what activation
 * and destruction do to it. No sound device is involved: clips are silent sample arrays, and
 * TestRuntime steps of a sixtieth of a second move the clock. The first frame after the runtime
 * starts adds no time, so after n frames a clip stands at n-1 sixtieths, and many expected values
 * depend on that. One-shots are separate from a source's own clip and wait in PendingOneShots
 * until the next frame's sync.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Dt = 1f / 60f;

    /// <summary>
    /// Length follows from the sample count at 44100 a second: 0.5 seconds is 22050 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 44100)]);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void A_source_reports_the_clip_it_plays_and_switching_clips_restarts()
    {
        using var t = new TestRuntime();
        AudioClip cooking = Clip("sound_cooking", 2f), done = Clip("sound_done", 0.5f);
        var s = Source(cooking, loop: true);
        s.Play();
        t.Frames(30);
        Assert.True(s.IsPlaying);
        Assert.Same(cooking, s.Clip);
        // Taken after the first Play, so that the check below shows the second one adding exactly
        // one.
        int plays = s.PlayCount;

        s.Clip = done;
        s.Loop = false;
        s.Play();
        Assert.Same(done, s.Clip);
        Assert.Equal(0f, s.Time);
        Assert.Equal(plays + 1, s.PlayCount);
        Assert.Contains(s, t.Runtime.Audio.Sources);
    }

    [Fact]
    public void A_one_shot_clip_stops_at_its_end_and_a_loop_wraps()
    {
        using var t = new TestRuntime();
        var clip = Clip("jingle", 0.5f);
        var once = Source(clip);
        var loop = Source(clip, loop: true);
        once.Play();
        loop.Play();

        t.Frames(30); // 29/60 s in (the first frame starts the device): both still sounding
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.47f, 0.49f);

        t.Frames(3); // past 0.5 s
        Assert.False(once.IsPlaying);
        Assert.Equal(0f, once.Time);
        Assert.True(loop.IsPlaying);
        // 32/60 is 0.533, less the clip's 0.5 leaves 0.033.
        Assert.InRange(loop.Time, 0.03f, 0.04f); // 32/60 s wrapped past 0.5 s

        t.Frames(60);
        Assert.True(loop.IsPlaying);
        Assert.InRange(loop.Time, 0f, clip.Length);
    }

    [Fact]
    public void The_clock_starts_when_the_device_does_and_ignores_time_scale()
    {
        using var t = new TestRuntime();
        var s = Source(Clip("tick", 1f));
        s.Play();
        t.Step();
        Assert.Equal(0f, s.Time);
        // Frozen game time must not stop sound: the ten frames below still add ten sixtieths,
        // about 0.167 seconds.
        Stovetide.Engine.Time.TimeScale = 0f;
        t.Frames(10);
        Assert.Equal(10 * Dt, s.Time, 4);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_there()
    {
        using var t = new TestRuntime();
        var s = Source(Clip("music", 3f), loop: true);
        s.Play();
        // 31 frames put the clip at 30/60, half a second, as the first one only starts the clock.
        t.Frames(31);
        float at = s.Time;

        s.Pause();
        t.Frames(60);
        Assert.False(s.IsPlaying);
        Assert.True(s.IsPaused);
        Assert.Equal(at, s.Time);

        s.UnPause();
        t.Frames(30);
        Assert.True(s.IsPlaying);
        // The 60 paused frames add nothing; only the 30 after UnPause count, which gives about 1
        // second.
        Assert.Equal(at + 30 * Dt, s.Time, 3);

        s.Pause();
        s.Play(); // Play restarts even a paused clip
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void Setting_the_time_seeks_within_the_clip()
    {
        using var t = new TestRuntime();
        var s = Source(Clip("music", 2f), loop: true);
        s.Play();
        s.Time = 1.5f;
        // The counter is what tells a deliberate jump from ordinary progress.
        Assert.Equal(1, s.SeekCount);
        t.Frames(2);
        Assert.Equal(1.5f + Dt, s.Time, 4);
        s.Time = 9f;
        // A time past the end is held at the clip's length, not wrapped, even though this source
        // loops.
        Assert.Equal(2f, s.Time);
    }

    [Fact]
    public void An_inactive_or_disabled_source_does_not_play_and_deactivating_silences_it()
    {
        using var t = new TestRuntime();
        var clip = Clip("hello", 1f);
        var s = Source(clip);
        s.Play();
        t.Step();
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);

        // Calls on an inactive source are ignored: Play does not take effect and the one-shot is
        // not even queued.
        s.Play();
        s.PlayOneShot(clip);
        Assert.False(s.IsPlaying);
        Assert.Empty(t.Runtime.Audio.PendingOneShots);

        // The object is active again here, so only the disabled component can be what stops Play.
        s.GameObject.SetActive(true);
        s.Enabled = false;
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_source_started_by_a_sibling_as_the_object_appears_is_playing()
    {
        using var t = new TestRuntime();
        var go = new GameObject("clock");
        // Kept inactive while it is built, because OnEnable uses the Source field, which is filled
        // in only on the next lines.
        go.SetActive(false);
        var starter = go.AddComponent<StartsSoundOnEnable>();
        starter.Source = go.AddComponent<AudioSource>();
        starter.Source.Clip = Clip("sound_cooking", 1f);
        // The starter was added before the source, so its OnEnable may call Play before the source
        // has been enabled itself. The call must still count.
        go.SetActive(true);
        Assert.True(starter.Source.IsPlaying);
    }

    private sealed class StartsSoundOnEnable : Behaviour
    {
        public AudioSource Source;
        protected internal override void OnEnable() => Source.Play();
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        using var t = new TestRuntime();
        var go = new GameObject("map");
        // Inactive from the start, so that the clip and PlayOnAwake are in place before the source
        // is enabled for the first time.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.Clip = Clip("menu_music", 1f);
        s.PlayOnAwake = true;
        Assert.False(s.IsPlaying);
        go.SetActive(true);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void One_shots_are_recorded_with_their_volume_and_group_until_the_next_sync()
    {
        using var t = new TestRuntime();
        var cash = Clip("sound_cash", 0.4f);
        var jingle = Clip("gamewin_3", 2f);
        var effects = Source();
        effects.Volume = 0.5f;
        var music = Source();
        music.Group = AudioGroup.Music;
        var muted = Source();
        muted.Mute = true;

        // The recorded volume is the source's times the call's: 0.5 times 0.8 is 0.4. A muted
        // source still records its shot, at volume 0.
        effects.PlayOneShot(cash, 0.8f);
        music.PlayOneShot(jingle);
        muted.PlayOneShot(cash);

        var audio = t.Runtime.Audio;
        Assert.Equal(new[]
        {
            new AudioSystem.OneShot(cash, 0.4f, AudioGroup.Effects),
            new AudioSystem.OneShot(jingle, 1f, AudioGroup.Music),
            new AudioSystem.OneShot(cash, 0f, AudioGroup.Effects),
        }, audio.PendingOneShots);
        Assert.False(effects.IsPlaying); // a one-shot does not take over the source

        // The sync empties the pending queue, while the history keeps all three, oldest first.
        t.Step();
        Assert.Empty(audio.PendingOneShots);
        Assert.Equal(3, audio.RecentOneShots.Count);
        Assert.Same(cash, audio.RecentOneShots[0].Clip);
    }

    [Fact]
    public void The_history_of_one_shots_keeps_only_the_latest()
    {
        using var t = new TestRuntime();
        var s = Source();
        for (int i = 0; i < 40; i++) s.PlayOneShot(Clip("tap" + i, 0.1f));
        var recent = t.Runtime.Audio.RecentOneShots;
        // The history holds 32, so of tap0 to tap39 the first eight are dropped and tap8 is the
        // oldest left.
        Assert.Equal(32, recent.Count);
        Assert.Equal("tap39", recent[^1].Clip.Name);
        Assert.Equal("tap8", recent[0].Clip.Name);
    }

    [Fact]
    public void A_destroyed_source_leaves_the_audio_state()
    {
        using var t = new TestRuntime();
        var s = Source(Clip("meat_burn", 1f), loop: true);
        s.Play();
        t.Step();
        GameObject.Destroy(s.GameObject);
        // The checks come one frame after Destroy, by when the source must have left the list and
        // stopped.
        t.Step();
        Assert.DoesNotContain(s, t.Runtime.Audio.Sources);
        Assert.False(s.IsPlaying);
    }
}
