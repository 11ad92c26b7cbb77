using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>A volume slider, for the effects (under an object named "SliderSound") or for the music.</summary>
public sealed class SettingSoundMusic : Behaviour
{
    /// <summary>Effects volume, 0 to 1, applied whenever an effect starts.</summary>
    public static ref float volumSound => ref GameSession.Current.Services.volumSound;
    /// <summary>Music volume, 0 to 1.</summary>
    public static ref float volumMusic => ref GameSession.Current.Services.volumMusic;

    /// <summary>Raised when the music volume moves, for screens with their own music sources (the map).</summary>
    public static event Action<float>? MusicVolumeChanged
    {
        add => GameSession.Current.Services.MusicVolumeChanged += value;
        remove => GameSession.Current.Services.MusicVolumeChanged -= value;
    }

    /// <summary>Both volumes as stored (the sliders store each move at once).</summary>
    public static void LoadStored()
    {
        volumSound = GameRuntime.Current.Prefs.GetFloat(PrefKeys.VolumeSound, 1f);
        volumMusic = GameRuntime.Current.Prefs.GetFloat(PrefKeys.VolumeMusic, 1f);
    }

    public Slider? sliderSound;
    public Image? fillSlier;

    private bool IsEffectsSlider => Transform.Parent?.GameObject.Name == "SliderSound";

    protected override void Start()
    {
        float v = IsEffectsSlider ? volumSound : volumMusic;
        if (fillSlier != null) fillSlier.FillAmount = v;
        sliderSound?.SetValueWithoutNotify(v);
    }

    public void SliderSound()
    {
        float v = sliderSound?.Value ?? volumSound;
        if (fillSlier != null) fillSlier.FillAmount = v;
        volumSound = v;
        if (BackgroudMusic._intance.IsAlive())
            foreach (var s in BackgroudMusic._intance!.audios)
                if (s.IsAlive()) s.Volume = v;
        Store(PrefKeys.VolumeSound, v);
    }

    public void SliderMusic()
    {
        float v = sliderSound?.Value ?? volumMusic;
        if (fillSlier != null) fillSlier.FillAmount = v;
        volumMusic = v;
        GameSession.Current.Services.MusicVolumeChanged?.Invoke(v);
        var music = BackgroudMusic._intance;
        if (music.IsAlive() && music!.audioSouce != null) music.audioSouce.Volume = v;
        Store(PrefKeys.VolumeMusic, v);
    }

    // Stored as it moves so the level survives a restart; written to disk once the slider goes away
    // (and on quit), not on every step of a drag.
    private bool _dirty;

    private void Store(string key, float v)
    {
        GameRuntime.Current.Prefs.SetFloat(key, v);
        _dirty = true;
    }

    protected override void OnDisable()
    {
        if (!_dirty) return;
        _dirty = false;
        GameRuntime.Current.Prefs.Save();
    }
}
