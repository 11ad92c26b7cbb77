using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Holds the music mute for the whole run: the level-won screen silences the tune while its fanfare plays.</summary>
public sealed class Immortal : Behaviour
{
    public static ref Immortal? instance => ref GameSession.Current.Progression.Immortal;

    public AudioMixer? audioMixed;
    /// <summary>Decibels.</summary>
    public float mute = -80f;
    public float unmute;
    public string sound = AudioMixer.MusicVolumeParameter;

    protected override void OnEnable()
    {
        if (!SingleInstance.Claim(ref instance, this)) return;
        audioMixed ??= GameRuntime.Current.Audio.Mixer;
        audioMixed.SetFloat(sound, 0f);
    }

    public void MuteSound() => audioMixed?.SetFloat(sound, mute);

    public void UnmuteSound() => audioMixed?.SetFloat(sound, unmute);
}
