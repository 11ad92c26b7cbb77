namespace Stovetide.Engine;

/// <summary>Plays a clip on an object. The engine tracks the play position, so a headless game knows what is sounding.</summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? Clip;
    public bool Loop;
    public float Volume = 1f;
    public bool Mute;
    public AudioGroup Group = AudioGroup.Effects;
    public bool PlayOnAwake;

    internal bool Playing;
    internal bool Paused;
    // Started since the last sync: the device starts it at the sync, so the engine's clock starts there too.
    internal bool JustStarted;

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; internal set; }

    /// <summary>Bumped on every Play so the backend restarts its voice.</summary>
    public int PlayCount { get; internal set; }

    /// <summary>Bumped when <see cref="Time"/> is set, so the backend can move its voice to the new position.</summary>
    public int SeekCount { get; private set; }

    public bool IsPlaying => Playing && !Paused;
    public bool IsPaused => Playing && Paused;

    /// <summary>The play position in seconds; setting it moves playback there (kept inside the clip).</summary>
    public float Time
    {
        get => PlaybackTime;
        set
        {
            float len = Clip?.Length ?? 0f;
            PlaybackTime = len <= 0f ? 0f : Math.Clamp(value, 0f, len);
            SeekCount++;
        }
    }

    protected internal override void Awake()
    {
        GameRuntime.Current.Audio.Register(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip != null && !Playing) Play();
    }

    protected internal override void OnDisable()
    {
        // A disabled source falls silent, as it would on a phone.
        Playing = false;
        Paused = false;
        PlaybackTime = 0f;
    }

    protected internal override void OnDestroy() => GameRuntime.Current.Audio.Unregister(this);

    // A source on an inactive object, or a disabled one, cannot play. The check is on the object and the flag,
    // not on the live state, so a sibling's OnEnable can start this source before its own OnEnable has run.
    private bool CanPlay => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Plays the clip from the start (a paused clip restarts too).</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay) return;
        Playing = true;
        Paused = false;
        JustStarted = true;
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        Playing = false;
        Paused = false;
        PlaybackTime = 0f;
    }

    public void Pause()
    {
        if (Playing) Paused = true;
    }

    public void UnPause() => Paused = false;

    /// <summary>Plays a clip once over whatever this source is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanPlay) return;
        GameRuntime.Current.Audio.PlayOneShot(clip, Mute ? 0f : Volume * volumeScale, Group);
    }

    /// <summary>The volume the listener hears: source volume, mute and the mixer's group gain.</summary>
    public float EffectiveVolume => Mute ? 0f : Volume * GameRuntime.Current.Audio.Mixer.GainOf(Group);
}
