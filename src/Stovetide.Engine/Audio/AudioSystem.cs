namespace Stovetide.Engine;

/// <summary>The audio state: every source, the one-shots started this frame, the mixer. A backend plays it.</summary>
public sealed class AudioSystem
{
    /// <summary>A clip started with PlayOneShot.</summary>
    public readonly record struct OneShot(AudioClip Clip, float Volume, AudioGroup Group);

    private const int RecentShots = 32;
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShot> _oneShots = new(16);
    private readonly List<OneShot> _recentOneShots = new(RecentShots);

    public AudioMixer Mixer { get; } = new();
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public IReadOnlyList<AudioSource> Sources => _sources;
    /// <summary>One-shots started since the last sync.</summary>
    public IReadOnlyList<OneShot> PendingOneShots => _oneShots;
    /// <summary>The last one-shots started (a short history, for tests and diagnostics).</summary>
    public IReadOnlyList<OneShot> RecentOneShots => _recentOneShots;

    /// <summary>The volume a one-shot is heard at: its own volume times its group's gain in the mixer.</summary>
    public float VolumeOf(in OneShot shot) => shot.Volume * Mixer.GainOf(shot.Group);

    internal void Register(AudioSource s)
    {
        if (!_sources.Contains(s)) _sources.Add(s);
    }

    internal void Unregister(AudioSource s)
    {
        s.Playing = false;
        _sources.Remove(s);
    }

    internal void PlayOneShot(AudioClip clip, float volume, AudioGroup group)
    {
        var shot = new OneShot(clip, volume, group);
        _oneShots.Add(shot);
        if (_recentOneShots.Count == RecentShots) _recentOneShots.RemoveAt(0);
        _recentOneShots.Add(shot);
    }

    internal void Update(float unscaledDt)
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (!s.Playing || s.Paused || s.Clip == null) continue;
            if (s.JustStarted) { s.JustStarted = false; continue; }
            s.PlaybackTime += unscaledDt;
            float len = s.Clip.Length;
            if (s.PlaybackTime >= len)
            {
                if (s.Loop && len > 0) s.PlaybackTime %= len;
                else { s.Playing = false; s.PlaybackTime = 0f; }
            }
        }
        try { Backend.Sync(this); }
        catch (Exception e)
        {
            Log.Exception(e, "audio backend; continuing without sound");
            var failed = Backend;
            Backend = new SilentAudioBackend();
            try { failed.Dispose(); }
            catch (Exception de) { Log.Exception(de, "closing the failed audio backend"); }
        }
        _oneShots.Clear();
    }

    /// <summary>Every scene load brings the music group back to full volume.</summary>
    internal void OnSceneLoaded() => Mixer.Reset();
}
