/*
 * Drives one AudioSource through its life on a real RaylibAudioBackend and checks what the backend
 * holds for it. Each change is followed by a runtime step before Probe is read, so the
 * expectations describe the state after the backend has been stepped. The order matters: the
 * looping music clip comes first, then a short clip on the same source, then the destruction of
 * its object.
 */
using System.Runtime.InteropServices;
using Stovetide.Desktop.Audio;
using Stovetide.Engine;

namespace Stovetide.Desktop.Tests;

/// <summary>
/// The raylib backend on a real (if inaudible) device: ALSA's null output, so the test runs on machines without a sound card.
/// </summary>
public sealed class AudioBackendTests
{
    /// <summary>
    /// Returns 0 on success, which the test asserts; a nonzero overwrite replaces a value already
    /// set.
    /// </summary>
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeEnvironment(string name, string value, int overwrite);

    [Fact]
    public void Voices_follow_play_pause_stop_volume_and_go_with_their_source()
    {
        var config = Path.Combine(Path.GetTempPath(), "stovetide-null-audio.conf");
        File.WriteAllText(config, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // ALSA reads its configuration through the C library's environment, which .NET's own does not reach.
        Assert.Equal(0, SetNativeEnvironment("ALSA_CONFIG_PATH", config, 1));

        using var test = new TestRuntime();
        var runtime = test.Runtime;
        // The configuration must be in place before this call, which opens the device.
        var backend = Assert.IsType<RaylibAudioBackend>(RaylibAudioBackend.Open());
        try
        {
            runtime.Audio.Backend = backend;
            var tune = Tone("tune", 2f);
            var pop = Tone("pop", 0.2f);
            var go = new GameObject("Speaker");
            var source = go.AddComponent<AudioSource>();
            source.Clip = tune;
            source.Loop = true;
            source.Group = AudioGroup.Music;
            source.Volume = 0.5f;
            source.Play();
            runtime.Step(1f / 60f);
            Assert.Equal((true, false, true, true, 0.5f), backend.Probe(source));

            runtime.Audio.Mixer.SetFloat(AudioMixer.MusicVolumeParameter, -80f);
            source.Pause();
            runtime.Step(1f / 60f);
            // Muting and pausing are checked in one step: -80 on the music group brings the volume
            // to 0, though the source's own stays 0.5.
            Assert.Equal((true, true, true, false, 0f), backend.Probe(source));

            runtime.Audio.Mixer.SetFloat(AudioMixer.MusicVolumeParameter, 0f);
            source.UnPause();
            runtime.Step(1f / 60f);
            // At 0 dB the group leaves the source's 0.5 unchanged.
            Assert.Equal((true, false, true, true, 0.5f), backend.Probe(source));

            source.Stop();
            runtime.Step(1f / 60f);
            Assert.False(backend.Probe(source)!.Value.Active);

            // Another clip, played through once: a plain voice rather than a stream.
            source.Clip = pop;
            source.Loop = false;
            source.Play();
            // Played over the source's own voice, from the same clip.
            source.PlayOneShot(pop, 0.8f);
            runtime.Step(1f / 60f);
            var voice = backend.Probe(source)!.Value;
            Assert.True(voice.Active && !voice.Streaming);

            EngineObject.Destroy(go);
            runtime.Step(1f / 60f);
            runtime.Step(1f / 60f);
            // Null means the backend no longer holds a voice for the source, unlike after Stop,
            // where Probe still returned an inactive one.
            Assert.Null(backend.Probe(source));
            Assert.Same(backend, runtime.Audio.Backend);
        }
        finally
        {
            // Runs before the test runtime is disposed, as that happens only when the method's
            // scope ends.
            backend.Dispose();
        }
    }

    private static AudioClip Tone(string name, float seconds)
    {
        // At 44100 samples a second, 0.2 s gives 8820 samples; the peak of 8000 stays well inside
        // a short's 32767.
        var samples = new short[(int)(44100 * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(MathF.Sin(i * 0.06f) * 8000);
        return new AudioClip(name, samples);
    }
}
