namespace Stovetide.Engine;

/// <summary>Plays the engine's audio state on a device. Called once per frame after the engine's update.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Brings the device in line with the sources (playing, paused, volume, restarts) and starts the new one-shots.</summary>
    void Sync(AudioSystem audio);
}

/// <summary>No device: nothing is heard, the engine's state stays real.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Sync(AudioSystem audio) { }
    public void Dispose() { }
}
