using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>An upgrade screen: its restaurant's kitchen on show, its music, and the way back to the map.</summary>
public sealed class UpgradeManage : Behaviour
{
    public static ref UpgradeManage? instance => ref GameSession.Current.Progression.UpgradeManage;

    /// <summary>The grill's screen, rather than the burger bar's.</summary>
    public bool grill;
    public AudioSource? music;
    public GameObject? loadingScene;

    protected override void Awake()
    {
        instance = this;
        // The shared pan and plate counts may hold the other restaurant's: the items must read this one's.
        UpgradeLevels.LoadCapacities(grill);
    }

    protected override void Start()
    {
        LoadData.fromUgrade = true;
        if (music == null) return;
        music.Clip = DataManager.instance?.data?._music.menu_music;
        music.Loop = true;
        music.Volume = SettingSoundMusic.volumMusic;
        music.Play();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The back button.</summary>
    public void BackMap()
    {
        SoundManager.instance.SoundButtonClick();
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
    }

    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);
}
