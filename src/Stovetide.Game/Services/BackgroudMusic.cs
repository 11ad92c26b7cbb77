using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The music of a gameplay scene, with the player's music switch.</summary>
public sealed class BackgroudMusic : Behaviour
{
    public static ref BackgroudMusic? _intance => ref GameSession.Current.Services.BackgroudMusic;
    /// <summary>The music switch, as the player last set it.</summary>
    public static ref bool isEnableSound => ref GameSession.Current.Services.isEnableSound;

    public AudioSource? audioSouce;
    /// <summary>The scene's other sources, which follow the effects volume.</summary>
    public AudioSource[] audios = [];

    protected override void Start()
    {
        _intance = this;
        audioSouce ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioSouce.Group = AudioGroup.Music;
        audioSouce.Loop = true;
        // A scene with a tune of its own has set it already.
        var clip = DataManager.instance?.data?._music?.gameplay_music_1;
        if (clip != null && audioSouce.Clip == null) audioSouce.Clip = clip;
        isEnableSound = PrefsX.GetBool(PrefKeys.EnableSound, true);
        audioSouce.Volume = SettingSoundMusic.volumMusic;
        if (isEnableSound) audioSouce.Play();
        else audioSouce.Pause();
    }

    protected override void OnDestroy()
    {
        if (_intance == this) _intance = null;
    }

    /// <summary>The music switch: flips, stores at once, plays or pauses.</summary>
    public void ClickSound()
    {
        isEnableSound = !isEnableSound;
        PrefsX.SetBool(PrefKeys.EnableSound, isEnableSound);
        GameRuntime.Current.Prefs.Save();
        if (isEnableSound) PlayMusic();
        else PauseMusic();
    }

    public void PauseMusic() => audioSouce?.Pause();

    /// <summary>Resumes the music, unless the player switched it off.</summary>
    public void PlayMusic()
    {
        if (audioSouce == null || !isEnableSound) return;
        if (audioSouce.IsPaused) audioSouce.UnPause();
        else if (!audioSouce.IsPlaying) audioSouce.Play();
    }
}
