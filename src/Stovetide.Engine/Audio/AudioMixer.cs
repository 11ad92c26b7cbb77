namespace Stovetide.Engine;

public enum AudioGroup { Effects, Music }

/// <summary>
/// The mixer: one exposed parameter, "isSound", the music group's volume in dB (0 = full, -80 = silent).
/// Effects are not affected by it.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicVolumeParameter = "isSound";
    private float _musicDb;

    public bool SetFloat(string name, float value)
    {
        if (name != MusicVolumeParameter) return false;
        _musicDb = Math.Clamp(value, -80f, 20f);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        value = name == MusicVolumeParameter ? _musicDb : 0f;
        return name == MusicVolumeParameter;
    }

    /// <summary>Linear gain of a group, 0 to 1 (or more above 0 dB).</summary>
    public float GainOf(AudioGroup group) => group == AudioGroup.Music ? (_musicDb <= -80f ? 0f : MathF.Pow(10f, _musicDb / 20f)) : 1f;

    internal void Reset() => _musicDb = 0f;
}
