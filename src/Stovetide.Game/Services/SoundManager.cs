using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// Plays every short effect through one shared source (a new effect cuts off the last one) and
/// attaches one-shot or looping sounds to other objects. One live instance for the whole process.
/// </summary>
public sealed class SoundManager : Behaviour
{
    private static ref SoundManager? _instance => ref GameSession.Current.Services.SoundManager;

    public AudioSource audio;
    public AudioClip? sound_tap_food, sound_button_click, sound_button_closed, sound_cash, sound_doneDrink,
        sound_RecycleBin, sound_meat, sound_cheese, sound_salad, sound_tomato, sound_materialOther, sound_iap,
        sound_buyTime, sound_clickCoin, sound_dish, sound_circleTutorial, sound_button_play, soundCollectGem;

    /// <summary>The live manager: found in the scene, or made from its template on first use.</summary>
    public static SoundManager instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            var found = GameObject.FindObjectOfType<SoundManager>();
            if (found == null)
            {
                var template = DataManager.instance?.data?.Templates?.SoundManager;
                var go = template != null ? Instantiate(template) : CreateBare();
                found = go.GetComponent<SoundManager>()!;
            }
            _instance = found;
            DontDestroyOnLoad(found.GameObject);
            return found;
        }
    }


    /// <summary>True when a manager is live, without creating one.</summary>
    public static bool HasInstance => _instance.IsAlive();

    private static GameObject CreateBare()
    {
        var go = new GameObject("SoundManager");
        go.AddComponent<AudioSource>();
        go.AddComponent<SoundManager>();
        return go;
    }

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
        audio ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    protected override void Start()
    {
        SettingSoundMusic.LoadStored();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    private void PlayEffect(AudioClip? clip)
    {
        if (clip == null || audio == null) return;
        audio.Clip = clip;
        audio.Loop = false;
        audio.Volume = SettingSoundMusic.volumSound;
        audio.Play();
    }

    public void SoundButtonClick() => PlayEffect(sound_button_click);
    public void SoundButtonClosed() => PlayEffect(sound_button_closed);
    public void SoundFoodClick() => PlayEffect(sound_tap_food);
    public void Sound_cash() => PlayEffect(sound_cash);
    public void Sound_dinkDone() => PlayEffect(sound_doneDrink);
    public void Sound_Cheese() => PlayEffect(sound_cheese);
    public void Sound_Meat() => PlayEffect(sound_meat);
    public void Sound_Salad() => PlayEffect(sound_salad);
    public void Sound_Tomato() => PlayEffect(sound_tomato);
    public void Sound_TapFood() => PlayEffect(sound_materialOther);
    public void Sound_BuyIAP() => PlayEffect(sound_iap);
    public void Sound_BuyTime() => PlayEffect(sound_buyTime);
    public void Sound_ClickCoin() => PlayEffect(sound_clickCoin);
    public void Sound_Dish() => PlayEffect(sound_dish);
    public void Sound_CircleTutorial() => PlayEffect(sound_circleTutorial);
    public void Sound_ButtonPlay() => PlayEffect(sound_button_play);
    public void Sound_CollectGem() => PlayEffect(soundCollectGem);

    /// <summary>The bin's clatter comes a moment after the food leaves the pan.</summary>
    public void SoundRecycleBin() => Invoke(_binClatter ??= BinClatter, 0.8f);

    private Action? _binClatter;

    private void BinClatter() => PlayEffect(sound_RecycleBin);

    /// <summary>Adds a source playing <paramref name="clip"/> once to <paramref name="g"/>.</summary>
    public static AudioSource? PlaySound(GameObject? g, AudioClip? clip) => Attach(g, clip, false);

    /// <summary>Adds a looping source to <paramref name="g"/>; it ends when the object goes.</summary>
    public static AudioSource? PlayLoopSound(GameObject? g, AudioClip? clip) => Attach(g, clip, true);

    /// <summary>
    /// Plays <paramref name="clip"/> looping on <paramref name="g"/>'s own source, adding one the first time: a pooled
    /// effect keeps its source for its next use. It ends when the object goes or is put away.
    /// </summary>
    public static AudioSource? PlayLoopOn(GameObject? g, AudioClip? clip)
    {
        if (g == null || g.IsDestroyed || clip == null) return null;
        if (g.GetComponent<AudioSource>() is not { } source) return Attach(g, clip, true);
        source.Clip = clip;
        source.Loop = true;
        source.Volume = SettingSoundMusic.volumSound;
        source.Play();
        return source;
    }

    private static AudioSource? Attach(GameObject? g, AudioClip? clip, bool loop)
    {
        if (g == null || g.IsDestroyed || clip == null) return null;
        var source = g.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = SettingSoundMusic.volumSound;
        source.Play();
        return source;
    }
}
