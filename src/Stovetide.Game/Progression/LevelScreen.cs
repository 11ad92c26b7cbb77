using System.Collections;
using System.Globalization;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level popup: slides in with the level's caption and best stars; Play starts the level, Upgrade leads to the kitchen.</summary>
public sealed class LevelScreen : Behaviour
{
    public static ref LevelScreen? instance => ref GameSession.Current.Progression.LevelScreen;
    /// <summary>Stars shown in the popup: the tapped level's best.</summary>
    public static ref int numberStar => ref GameSession.Current.Progression.numberStar;

    /// <summary>Where the popup waits, off the left edge, while hidden.</summary>
    public const float hiddenX = -1024f;

    public Text? txtLevel;
    /// <summary>The dimming behind the popup.</summary>
    public GameObject? blue;
    /// <summary>Map objects hidden when a level starts.</summary>
    public GameObject?[] wave = new GameObject?[3];
    public GameObject? buttonUpgrade;
    public GameObject? lockUpgrade;
    public Image? parentStar;
    public GameObject?[] star = new GameObject?[3];
    public AudioSource? audio;
    public GameObject? loadingScene;
    /// <summary>The level's goal in words, and what ends it, filled when shown.</summary>
    public Text? txtGoal;
    public Text? txtDetail;
    /// <summary>Play stands beside Upgrade, or alone in the middle when Upgrade is hidden.</summary>
    public GameObject? playButton;
    public float playBesideUpgradeX = 250f;

    /// <summary>Seconds after the popup appears before the map tour points at one of its buttons.</summary>
    public const float TourDelay = 0.8f;

    private Coroutine? _reveal;

    /// <summary>Up, and not on its way out: the dimming goes the moment the popup starts to close.</summary>
    public bool IsShowing => GameObject.ActiveInHierarchy && (blue == null || blue.ActiveSelf);

    protected override void OnEnable()
    {
        instance = this;
        if (txtLevel != null) txtLevel.Value = "LEVEL " + GameSetting.Num_Levels.ToString(CultureInfo.InvariantCulture);
        if (audio != null) audio.Volume = SettingSoundMusic.volumSound;
        blue?.SetActive(true);
        var prefs = GameRuntime.Current.Prefs;
        lockUpgrade?.SetActive(false);
        bool upgrade = prefs.HasKey(PrefKeys.TutorialUpgrade) || GameSetting.Num_Levels == GameConstan.levelTutorialUpgrade;
        buttonUpgrade?.SetActive(upgrade);
        if (playButton != null)
        {
            var p = playButton.Transform.LocalPosition;
            playButton.Transform.LocalPosition = p with { X = upgrade ? playBesideUpgradeX : 0f };
        }
        SlideIn();
        foreach (var s in star) s?.SetActive(false);
        parentStar?.GameObject.SetActive(true);
        if (_reveal != null) StopCoroutine(_reveal);
        _reveal = StartCoroutine(RevealStars(numberStar));
        UpgradeLevels.LoadCapacities(grill: GameSetting.Num_Levels > 30);
        if (txtGoal != null) txtGoal.Value = LevelGoal.Goal();
        if (txtDetail != null) txtDetail.Value = LevelGoal.Detail();
        TutorialUpgrade.isTutorial = !prefs.HasKey(PrefKeys.TutorialUpgrade) && GameSetting.Num_Levels == GameConstan.levelTutorialUpgrade;
        if (TutorialUpgrade.isTutorial) StartCoroutine(TourStep(TutorialMap.StepUpgrade));
    }

    /// <summary>From where it stands to just past the middle, a little back, and to rest.</summary>
    private void SlideIn()
    {
        Tween.Cancel(GameObject);
        Tween.MoveLocalX(GameObject, 100f, 0.3f).Ease(Ease.InOutSine)
            .Then(Tween.MoveLocalX(GameObject, -40f, 0.25f).Ease(Ease.InOutSine))
            .Then(Tween.MoveLocalX(GameObject, 0f, 0.2f).Ease(Ease.InOutSine));
    }

    private IEnumerator RevealStars(int count)
    {
        if (count is < 1 or > 3) yield break;
        float[] at = [0.5f, 0.85f, 1.2f];
        float waited = 0f;
        for (int k = 0; k < count; k++)
        {
            yield return new WaitForSeconds(at[k] - waited);
            waited = at[k];
            var s = star[k];
            if (s == null) continue;
            s.SetActive(true);
            s.Transform.LocalScale = Vector3.One;
            Tween.Scale(s, new Vector3(1.5f, 1.5f, 1f), 0.2f).Then(Tween.Scale(s, Vector3.One, 0.15f));
        }
    }

    public void Play()
    {
        SoundManager.instance.Sound_ButtonPlay();
        if (TutorialUpgrade.isTutorial) return;
        HandleAnalytics.LogLevelEvent(GameConstan.keyAnalytics_LevelPlay, GameSetting.Num_Levels);
        int scene = GameSetting.Num_Levels <= 30 ? GameConstan.id_scene_gameplay : GameConstan.id_scene_gameplay_1;
        // A restaurant this build does not have yet: say so and stay on the map.
        if (!GameRuntime.Current.Scenes.IsRegistered(scene))
        {
            if (MapController.instance.IsAlive()) MapController.instance!.callComingSoon();
            return;
        }
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey(PrefKeys.TutorialMap1)) prefs.SetInt(PrefKeys.TutorialMap1, 1);
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, scene);
        foreach (var w in wave) w?.SetActive(false);
    }

    public void Closed()
    {
        blue?.SetActive(false);
        TutorialMap.HideBoostStep();
        Tween.Cancel(GameObject);
        Tween.Scale(GameObject, 0f, 0.3f).Ease(Ease.InBack).Unscaled().OnComplete(() =>
        {
            Transform.LocalPosition = new Vector3(hiddenX, 0f, 0f);
            Transform.LocalScale = Vector3.One;
            GameObject.SetActive(false);
        });
        SoundManager.instance.SoundButtonClosed();
        Show_Inter();
    }

    /// <summary>The level popup closed: one time in three, never on level 1, never after a purchase.</summary>
    public static bool Show_Inter() => AdBreaks.Ask(oneInThree: true, notOnFirstLevel: true);

    public void afterLoading()
    {
        SceneManager.LoadScene(GameConstan.id_scene_map);
        SoundManager.instance.SoundButtonClick();
    }

    public void LoginFBFunctions() => SoundManager.instance.SoundButtonClick();

    protected override void Start()
    {
        if (!GameRuntime.Current.Prefs.HasKey(PrefKeys.TutorialMap1)) StartCoroutine(TourStep(TutorialMap.StepPlay));
    }

    /// <summary>Once the popup has come to rest, the map tour points at its button. Closing the popup first calls it off.</summary>
    private IEnumerator TourStep(int step)
    {
        yield return new WaitForSeconds(TourDelay);
        if (!IsShowing) yield break;
        TutorialMap.Step(step);
    }

    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);

}
