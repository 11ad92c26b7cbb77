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
    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; internal set; }
    /// <summary>Bumped on every Play so the backend restarts its voice.</summary>
    public int PlayCount { get; internal set; }

    public bool IsPlaying => Playing && !Paused;
    public bool IsPaused => Playing && Paused;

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
    }

    protected internal override void OnDestroy() => GameRuntime.Current.Audio.Unregister(this);

    public void Play()
    {
        if (Clip == null) return;
        Playing = true;
        Paused = false;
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
        if (clip == null || !IsActiveAndEnabled) return;
        GameRuntime.Current.Audio.PlayOneShot(clip, Mute ? 0f : Volume * volumeScale, Group);
    }

    /// <summary>The volume the listener hears: source volume, mute and the mixer's group gain.</summary>
    public float EffectiveVolume => Mute ? 0f : Volume * GameRuntime.Current.Audio.Mixer.GainOf(Group);
}
