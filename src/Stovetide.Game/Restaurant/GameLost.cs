using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The level-lost screen, shown by the manager or by a customer who walked out in a no-one-leaves level: it takes
/// a heart, counts the loss, shows the goal and why the level was lost, and offers to play again or go back to the map.
/// </summary>
public sealed class GameLost : Behaviour
{
    public static ref GameLost? intance => ref GameSession.Current.Restaurant.GameLost;
    /// <summary>The loss came from a customer leaving unserved in a level where no one may leave.</summary>
    public static ref bool errorPlay => ref GameSession.Current.Restaurant.errorPlay;


    private const float EntranceOffset = 5f * Canvas.UnitsPerWorld;
    private const float EntranceGrowth = 5f;

    /// <summary>Coins earned in the level.</summary>
    public Text txtConis;
    /// <summary>The top bar's goal text, copied.</summary>
    public Text txtBarCoins;
    /// <summary>The goal bar, filled with the coins against the first star.</summary>
    public Image LoadBar;
    /// <summary>The heart that flies away.</summary>
    public GameObject heart;
    /// <summary>The panel of the level's extra rule.</summary>
    public GameObject typeError;
    public Image iconTypeError;
    /// <summary>The extra rule was broken.</summary>
    public GameObject isError;
    /// <summary>The rule was kept and the goal was missed.</summary>
    public GameObject notErro, error;
    /// <summary>Icon of the goal measure.</summary>
    public Image iconTypeLv;
    public GameObject character;
    public GameObject imageTryAgain;
    public AudioSource? audio;
    /// <summary>The heart purchase popup, for a replay with no hearts left.</summary>
    public GameObject buyHeart;
    /// <summary>A loading screen already in the scene, used on the way to the map when set.</summary>
    public GameObject? loadingScene;

    private Vector3 _characterRest, _characterScale, _heartRest;

    protected override void Awake()
    {
        _characterRest = character.Transform.LocalPosition;
        _characterScale = character.Transform.LocalScale;
        _heartRest = heart.Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        int level = GameSetting.Num_Levels;
        Log.Info("Level lost: " + level);
        HandleAnalytics.LogLevelEvent(GameConstan.keyAnalytics_LevelFail, level);
        intance = this;

        if (GameSetting.Current_Coins < 0) GameSetting.Current_Coins = 0;
        txtConis.Value = GameSetting.Current_Coins.ToString();
        if (TopBar.instance?.txtCoins is { } barText) txtBarCoins.Value = barText.Value;
        LoadBar.FillAmount = GameSetting.STAR1 > 0 ? (float)GameSetting.Current_Coins / GameSetting.STAR1 : 0f;

        GameConstan.AddHeart(-1);
        MissionProgress.Count(GameConstan.MISSION_LOSE);
        SocialNetwork.Service.LogAppEvent("Lost_level", level, new Dictionary<string, object> { ["Lost_level"] = level });
        FlyHeart();
        if (audio != null)
        {
            audio.Volume = SettingSoundMusic.volumSound;
            audio.Play();
        }

        var prefs = GameRuntime.Current.Prefs;
        int losses = prefs.GetInt(PrefKeys.IndexGameLost, 0) + 1;
        prefs.SetInt(PrefKeys.IndexGameLost, losses);
        prefs.Save();
        GameManage.instance?.showSbrOrAds(losses + prefs.GetInt(PrefKeys.IndexGameWin, 0));

        Present();
        ShowReason(GameSetting.isFinish);
        if (GameManage.instance is { } manage) manage._StateGame = true;
    }

    protected override void Start()
    {
        if (GameSetting._gameState == GameSetting.GameState.isPlaying) GameSetting._gameState = GameSetting.GameState.isGameover;
    }

    protected override void OnDisable() => Time.TimeScale = 1f;

    protected override void OnDestroy()
    {
        if (intance == this) intance = null;
    }

    /// <summary>After a moment the heart pops up over the card, hops and falls away.</summary>
    private void FlyHeart()
    {
        heart.SetActive(false);
        heart.Transform.LocalPosition = _heartRest;
        heart.Transform.LocalScale = Vector3.Zero;
        Invoke(ReleaseHeart, 0.7f);
    }

    private void ReleaseHeart()
    {
        heart.SetActive(true);
        Tween.MoveLocalX(heart, -100f, 1f);
        Tween.MoveLocalY(heart, 30f, 0.4f).Ease(Ease.InOutSine);
        Tween.MoveLocalY(heart, -130f, 0.6f).Delay(0.4f).Ease(Ease.InOutSine);
        Tween.Scale(heart, 1f, 0.4f);
        Tween.Scale(heart, 0f, 0.6f).Delay(0.4f);
    }

    private void Present()
    {
        character.Transform.LocalPosition = _characterRest + new Vector3(EntranceOffset, 0, 0);
        character.Transform.LocalScale = _characterScale * EntranceGrowth;
        Tween.MoveLocal(character, _characterRest, 1f).Ease(Ease.OutCubic);
        Tween.Scale(character, _characterScale, 1f).Ease(Ease.OutCubic);

        imageTryAgain.Transform.LocalScale = new Vector3(0.7f);
        Tween.Scale(imageTryAgain, 1.5f, 0.5f);
        Tween.Scale(imageTryAgain, 1f, 0.5f).Delay(0.7f);
    }

    /// <summary>The goal's icon, and for levels with an extra rule whether that rule or the goal lost the level.</summary>
    private void ShowReason(int type)
    {
        if (type is < LevelTypes.First or > LevelTypes.Last) return;
        var icons = DataManager.instance!.data.Icons;
        iconTypeLv.Sprite = LevelTypes.Goal(type) switch
        {
            GoalMeasure.Hearts => icons.heart,
            GoalMeasure.Dishes => icons.dish_spoon,
            _ => icons.coin,
        };

        var rule = LevelTypes.Rule(type);
        if (rule == LevelRule.None)
        {
            typeError.SetActive(false);
            error.SetActive(true);
            return;
        }
        typeError.SetActive(true);
        iconTypeError.Sprite = rule switch
        {
            LevelRule.NoCustomerLeft => icons.no_angry,
            LevelRule.NoItemBurn => icons.no_fire,
            _ => icons.icontr,
        };
        isError.SetActive(errorPlay);
        notErro.SetActive(!errorPlay);
        error.SetActive(!errorPlay);
    }

    /// <summary>Plays the level again, when a heart is left; otherwise offers hearts.</summary>
    public void Replay()
    {
        int level = GameSetting.Num_Levels;
        Log.Info("Replay level: " + level);
        HandleAnalytics.LogLevelEvent(GameConstan.keyAnalytics_ReplayLevel, level);
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetHeart() <= 0)
        {
            buyHeart.SetActive(true);
            return;
        }
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        LevelLaunch.Replay();
        Time.TimeScale = 1f;
        errorPlay = false;
    }

    /// <summary>Back to the map; a due starter-pack offer comes first.</summary>
    public void BackMap()
    {
        var manage = GameManage.instance;
        if (manage != null && manage.hasStaterPack)
        {
            manage.hasStaterPack = false;
            manage.PopupStarterPack.SetActive(true);
            SoundManager.instance.SoundButtonClick();
            return;
        }
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        HeartControl.isHeartAnimation = true;
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
        Time.TimeScale = 1f;
        errorPlay = false;
        manage?.ShowAdsLoading();
        Show_Inter();
    }

    /// <summary>Going to the map after a lost level: one time in three, never on level 1, never after a purchase.</summary>
    public static bool Show_Inter() => AdBreaks.Ask(oneInThree: true, notOnFirstLevel: true);

    /// <summary>Shows the loading screen, then after <paramref name="timeAnimation"/> seconds loads <paramref name="nextScene"/>.</summary>
    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);
}
