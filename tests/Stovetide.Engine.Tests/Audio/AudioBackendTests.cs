/*
 * Checks the contract between AudioSystem and the backend that makes the sound: Sync is called
 * once a frame with the pending one-shots and the sources. One fake backend records what it is
 * shown, the other throws on each call.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Audio;

public class AudioBackendTests
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Seen = new();
        public void Sync(AudioSystem audio)
        {
            // One-shots are noted before sources, which fixes the order the test expects. The play
            // count after the @ tells a restart from a clip that simply goes on.
            foreach (var shot in audio.PendingOneShots) Seen.Add(shot.Clip.Name);
            foreach (var s in audio.Sources) if (s.IsPlaying) Seen.Add($"{s.Clip!.Name}@{s.PlayCount}");
        }
        public void Dispose() { }
    }

    private sealed class BrokenBackend : IAudioBackend
    {
        public bool Disposed;
        public void Sync(AudioSystem audio) => throw new InvalidOperationException("device unplugged");
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void The_backend_sees_each_one_shot_once_and_every_playing_source()
    {
        using var t = new TestRuntime();
        var backend = new RecordingBackend();
        t.Runtime.Audio.Backend = backend;
        var s = new GameObject("music").AddComponent<AudioSource>();
        s.Clip = new AudioClip("menu_music", new short[44100]);
        s.Loop = true;
        s.Play();
        s.PlayOneShot(new AudioClip("sound_button_click", new short[441]));
        // Two frames give two syncs: the looping source shows up in both, the one-shot only in the
        // first, because the queue is emptied after it.
        t.Frames(2);
        Assert.Equal(new[] { "sound_button_click", "menu_music@1", "menu_music@1" }, backend.Seen);
    }

    [Fact]
    public void A_backend_that_throws_is_replaced_by_silence_and_the_game_goes_on()
    {
        using var t = new TestRuntime();
        var broken = new BrokenBackend();
        var audio = t.Runtime.Audio;
        audio.Backend = broken;
        var s = new GameObject("clock").AddComponent<AudioSource>();
        s.Clip = new AudioClip("sound_cooking", new short[44100]);
        s.Loop = true;
        s.Play();

        t.Frames(3);

        // The first Sync throws, so the backend is disposed and swapped out. The source's clock is
        // kept by the audio system and goes on: three frames, of which the first only starts it,
        // leave 2/60 of a second.
        Assert.IsType<SilentAudioBackend>(audio.Backend);
        Assert.True(broken.Disposed);
        Assert.True(s.IsPlaying);
        Assert.Equal(2f / 60f, s.Time, 4);
    }
}
