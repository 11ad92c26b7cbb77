using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The pause popup: continue, restart the level, or leave it for the map.</summary>
public sealed class PauseGameControll : Behaviour
{
    private const float PopSeconds = 0.2f;

    public Text? titleLevel;
    /// <summary>Asks the player to confirm leaving, which costs a heart.</summary>
    public GameObject lostHeart;

    protected override void OnEnable()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Tween.Scale(GameObject, 1f, PopSeconds).Ease(Ease.OutBack).Unscaled();
        GameManage.instance?.PauseMusic();
        if (titleLevel != null) titleLevel.Value = "Level " + GameSetting.Num_Levels;
    }

    public void ContinusGame()
    {
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        Time.TimeScale = 1f;
        GameManage.instance?.ResumeMusic();
        var me = GameObject;
        Tween.Scale(me, 0f, PopSeconds).Ease(Ease.InBack).Unscaled().OnComplete(() => me.SetActive(false));
        SoundManager.instance.SoundButtonClick();
    }

    /// <summary>Plays the same level again at once; no heart is taken.</summary>
    public void ResetGame()
    {
        HandleAnalytics.LogLevelEvent(GameConstan.keyAnalytics_ReplayLevel, GameSetting.Num_Levels);
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        Time.TimeScale = 1f;
        LevelLaunch.Replay();
        SoundManager.instance.SoundButtonClick();
        Show_Inter();
    }

    /// <summary>A restart from the pause: an interstitial, unless the player ever bought something.</summary>
    public static bool Show_Inter() => AdBreaks.Ask(oneInThree: false);

    public void ClickBackMap()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        GameObject.SetActive(false);
        lostHeart.SetActive(true);
        SoundManager.instance.SoundButtonClick();
    }

    public void BackWorldMap()
    {
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey(PrefKeys.Levels)) prefs.SetInt(PrefKeys.Levels, 1);
        GameSetting.Num_Levels = prefs.GetInt(PrefKeys.Levels);
        SceneManager.LoadScene(GameConstan.SCENE_MAINMENU);
        SoundManager.instance.SoundButtonClick();
    }
}
