/*
 * Mirrors the engine's audio sources onto raylib voices each time Sync is called. Follow compares
 * a source with the state its Voice last applied and sends the device what differs; sources
 * missing from the list are released. Voices that play once are aliases of a sound held by
 * ClipBuffers and looping ones stream from its memory, so voices must be released before those
 * buffers. Pending one-shots skip the voices and go straight to ClipBuffers. Sync has to run
 * regularly, because streams are refilled only there.
 */
using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Audio;

/// <summary>
/// Plays the engine's audio state on the sound device: each source gets a voice that follows its
/// playing, paused, restart and volume state; looping sources stream so their loops have no gap.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Holds at most one of Sound and Music loaded at a time, since Start unloads both when the
    /// looping mode changes.
    /// </summary>
    private sealed class Voice
    {
        public AudioClip? Clip;
        public bool Streaming;
        public Sound Sound;
        public Music Music;
        /// <summary>
        /// Can be false while a finished clip's tail is still sounding.
        /// </summary>
        public bool Active;
        public bool Paused;
        public int PlayCount;
        /// <summary>
        /// -1 marks that no volume has been applied since the voice was created or released.
        /// </summary>
        public float Volume = -1f;
        public float LastTime;
        /// <summary>
        /// The value of _frame at the last Sync that listed the source; an older value means the
        /// source is gone.
        /// </summary>
        public int Seen;
    }

    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _gone = new();
    /// <summary>
    /// Buffers this backend created and must dispose; ClipBuffers.Of adds each one on first use.
    /// </summary>
    private readonly List<ClipBuffers> _clips = new();
    private int _frame;

    private RaylibAudioBackend() { }

    /// <summary>The device's backend, or a silent one when the machine has no sound device.</summary>
    public static IAudioBackend Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
        Log.Warning("No audio device found; the game runs without sound.");
        return new SilentAudioBackend();
    }

    public void Sync(AudioSystem audio)
    {
        _frame++;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_voices.TryGetValue(source, out var voice)) _voices.Add(source, voice = new Voice());
            voice.Seen = _frame;
            Follow(source, voice);
        }
        foreach (var (source, voice) in _voices)
            if (voice.Seen != _frame) _gone.Add(source);
        if (_gone.Count > 0)
        {
            foreach (var source in _gone)
            {
                Release(_voices[source]);
                _voices.Remove(source);
            }
            _gone.Clear();
        }

        var shots = audio.PendingOneShots;
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            // The gain is read once at the start, so later mixer changes do not reach a running
            // one-shot; at zero volume the shot is dropped.
            float volume = shot.Volume * audio.Mixer.GainOf(shot.Group);
            if (volume > 0f) ClipBuffers.Of(shot.Clip, _clips).PlayOneShot(volume);
        }
    }

    private void Follow(AudioSource source, Voice voice)
    {
        if (source.Clip != voice.Clip)
        {
            Release(voice);
            voice.Clip = source.Clip;
        }
        // Comes before the early returns below so that an active stream is refilled on each pass.
        if (voice.Streaming && voice.Active) Raylib.UpdateMusicStream(voice.Music);
        var clip = voice.Clip;
        if (clip == null) return;

        if (!source.IsPlaying && !source.IsPaused)
        {
            // A clip that has just run to its end keeps ringing out; a stopped one falls silent now.
            bool ranOut = !voice.Streaming && voice.LastTime + 0.1f >= clip.Length;
            // With a 2 s clip, a last time of 1.95 s lets the tail play on, while 1.0 s is halted.
            if (voice.Active && !ranOut) Halt(voice);
            voice.Active = false;
            voice.PlayCount = source.PlayCount;
            return;
        }

        // Catches looping switched on during a play-once voice: the sound finishes first, then
        // Start replaces it with a stream.
        bool loopEnded = source.Loop && voice.Active && !voice.Streaming && !Raylib.IsSoundPlaying(voice.Sound);
        // A changed PlayCount means the source was played again, which restarts the voice even if
        // it is still sounding.
        if (!voice.Active || source.PlayCount != voice.PlayCount || loopEnded) Start(voice, clip, source.Loop);
        voice.PlayCount = source.PlayCount;
        voice.LastTime = source.PlaybackTime;

        // Must follow Start, which clears Paused: a source that is already paused is started and
        // then paused in the same pass.
        if (source.IsPaused != voice.Paused)
        {
            voice.Paused = source.IsPaused;
            if (voice.Streaming)
            {
                if (voice.Paused) Raylib.PauseMusicStream(voice.Music); else Raylib.ResumeMusicStream(voice.Music);
            }
            else if (voice.Paused) Raylib.PauseSound(voice.Sound);
            else Raylib.ResumeSound(voice.Sound);
        }

        // Start may have applied an older volume, or 0 on a fresh voice; the current one is set
        // here in the same Sync.
        float volume = source.EffectiveVolume;
        if (volume != voice.Volume)
        {
            voice.Volume = volume;
            if (voice.Streaming) Raylib.SetMusicVolume(voice.Music, volume);
            else Raylib.SetSoundVolume(voice.Sound, volume);
        }
        // When looping is switched off, the stream plays to its end instead of being cut and
        // reloaded.
        if (voice.Streaming) voice.Music.Looping = source.Loop;
    }

    private void Start(Voice voice, AudioClip clip, bool loop)
    {
        var buffers = ClipBuffers.Of(clip, _clips);
        if (voice.Active) Halt(voice);
        // Runs after Halt so that nothing is unloaded while playing.
        if (loop != voice.Streaming) Unload(voice);
        voice.Streaming = loop;
        if (loop)
        {
            // A FrameCount of 0 means not loaded; a restart in the same mode reuses what is there.
            if (voice.Music.FrameCount == 0) voice.Music = buffers.OpenStream();
            voice.Music.Looping = true;
            Raylib.SetMusicVolume(voice.Music, voice.Volume = Math.Max(voice.Volume, 0f));
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            if (voice.Sound.FrameCount == 0) voice.Sound = Raylib.LoadSoundAlias(buffers.Sound);
            Raylib.SetSoundVolume(voice.Sound, voice.Volume = Math.Max(voice.Volume, 0f));
            Raylib.PlaySound(voice.Sound);
        }
        voice.Active = true;
        voice.Paused = false;
    }

    /// <summary>
    /// Stops playback but keeps the sound or stream loaded for the next Start.
    /// </summary>
    private static void Halt(Voice voice)
    {
        if (voice.Streaming) Raylib.StopMusicStream(voice.Music);
        else if (voice.Sound.FrameCount != 0) Raylib.StopSound(voice.Sound);
        voice.Active = false;
        voice.Paused = false;
    }

    private static void Unload(Voice voice)
    {
        if (voice.Music.FrameCount != 0) Raylib.UnloadMusicStream(voice.Music);
        if (voice.Sound.FrameCount != 0) Raylib.UnloadSoundAlias(voice.Sound);
        // Clearing the handles makes a second Unload do nothing.
        voice.Music = default;
        voice.Sound = default;
    }

    private static void Release(Voice voice)
    {
        if (voice.Active) Halt(voice);
        Unload(voice);
        voice.Clip = null;
        voice.Volume = -1f;
    }

    /// <summary>What a source's voice is doing (null when it has none); for tests.</summary>
    internal (bool Active, bool Paused, bool Streaming, bool StreamPlaying, float Volume)? Probe(AudioSource source) =>
        _voices.TryGetValue(source, out var v)
            ? (v.Active, v.Paused, v.Streaming, v.Streaming && v.Music.FrameCount != 0 && Raylib.IsMusicStreamPlaying(v.Music), v.Volume)
            : null;

    /// <summary>
    /// Order matters: voices use the clips' buffers, and both must be unloaded before the device
    /// closes.
    /// </summary>
    public void Dispose()
    {
        foreach (var voice in _voices.Values) Release(voice);
        _voices.Clear();
        foreach (var clip in _clips) clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
