using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The map scene itself: its music and the sound of the waves, the mission counter, and the map tutorial's host.</summary>
public sealed class MapController : Behaviour
{
    public static ref MapController? instance => ref GameSession.Current.Progression.MapController;

    public Text? textMission;
    public AudioSource? audioMap;
    public AudioSource? audioWave;
    /// <summary>The level popup.</summary>
    public GameObject? levelScreen;
    public GameObject? tutorialMap;
    /// <summary>The missions popup, opened by the Missions button.</summary>
    public missionBtnController? missions;

    protected override void OnEnable()
    {
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        ShowMissionCount();
        GameConstan.MissionCountChanged -= ShowMissionCount;
        GameConstan.MissionCountChanged += ShowMissionCount;
        SettingSoundMusic.MusicVolumeChanged -= FollowMusicVolume;
        SettingSoundMusic.MusicVolumeChanged += FollowMusicVolume;
        instance = this;
    }

    protected override void OnDisable()
    {
        GameConstan.MissionCountChanged -= ShowMissionCount;
        SettingSoundMusic.MusicVolumeChanged -= FollowMusicVolume;
    }

    /// <summary>The map's own music and waves follow the music slider.</summary>
    private void FollowMusicVolume(float volume)
    {
        if (audioMap != null) audioMap.Volume = volume;
        if (audioWave != null) audioWave.Volume = volume;
    }

    /// <summary>The missions ready to claim, on the Missions button's badge.</summary>
    private void ShowMissionCount()
    {
        if (textMission != null) textMission.Value = GameConstan.getNumberMission().ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        var data = DataManager.instance?.data;
        // A map opened first thing in a run must not wait for the sound manager's start to know the stored level.
        SettingSoundMusic.LoadStored();
        if (audioMap != null)
        {
            audioMap.Clip = data?._music.menu_music;
            audioMap.Loop = true;
            audioMap.Volume = SettingSoundMusic.volumMusic;
            audioMap.Play();
        }
        if (audioWave != null) audioWave.Volume = SettingSoundMusic.volumMusic;
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey(PrefKeys.TutorialSubHeart) || !prefs.HasKey(PrefKeys.TutorialBoost3)) ShowTutorial(data);
        // Loaded now so that the first break after the map has a card ready.
        if (AdsC.instance.IsAlive()) AdsC.interstitialAdapter.LoadInterstitial();
    }

    /// <summary>Esc on the map with no popup up: back to the main menu through the loading transition.</summary>
    public void BackToMenu()
    {
        SoundManager.instance.SoundButtonClick();
        SceneTransition.loadingDay(this, Transform, GameConstan.time_run_animation_loading, GameRuntime.Current.Scenes.IndexOf("MainMenu"));
    }

    private void ShowTutorial(DataResources? data)
    {
        if (tutorialMap != null)
        {
            tutorialMap.SetActive(true);
            return;
        }
        var template = data?.Templates.tutorial.tutrialMap;
        if (template == null) return;
        var copy = Instantiate(template, Transform);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
    }

    public void callComingSoon()
    {
        var template = DataManager.instance?.data?.Templates.commingSoon;
        var canvas = GameObject.Find("Canvas");
        if (template == null || canvas == null) return;
        var copy = Instantiate(template, canvas.Transform);
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.SetActive(true);
    }

    public void showTryOutNewGame() => SoundManager.instance.SoundButtonClick();

}
