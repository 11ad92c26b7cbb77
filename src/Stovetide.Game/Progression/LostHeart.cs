using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The gameplay popup that asks before leaving a level, since leaving costs a heart. Staying resumes the level;
/// a refill for 5 gems restarts it.
/// </summary>
public sealed class LostHeart : Behaviour
{
    /// <summary>The gem shop, for a player short of gems.</summary>
    public GameObject? popUpGem;
    /// <summary>A loading overlay placed in the scene, if any.</summary>
    public GameObject? loadingScene;

    private Coroutine? _loading;

    protected override void OnEnable() => PopupMotion.ScaleIn(GameObject);

    /// <summary>Leave: one heart less, back to the map, where the lost heart flies out of its slot.</summary>
    public void BackMap()
    {
        Log.Info("vao day nào");
        Time.TimeScale = 1f;
        GameConstan.AddHeart(-1);
        HeartControl.isHeartAnimation = true;
        var prefs = GameRuntime.Current.Prefs;
        if (!prefs.HasKey(PrefKeys.Levels)) prefs.SetInt(PrefKeys.Levels, 1);
        GameSetting.Num_Levels = prefs.GetInt(PrefKeys.Levels);
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
        SoundManager.instance.SoundButtonClick();
        Show_Inter();
    }

    /// <summary>Leaving a level: an interstitial, unless the player ever bought something.</summary>
    public static bool Show_Inter() => AdBreaks.Ask(oneInThree: false);

    /// <summary>Stay: the level goes on.</summary>
    public void ClosedPopUp()
    {
        Time.TimeScale = 1f;
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        if (BackgroudMusic._intance.IsAlive()) BackgroudMusic._intance!.PlayMusic();
        PopupMotion.ScaleOut(GameObject);
        SoundManager.instance.SoundButtonClosed();
    }

    /// <summary>Refill the hearts for 5 gems and play the level again from the start.</summary>
    public void BuyHeart()
    {
        if (GameConstan.GetGem() < Game.BuyHeart.RefillGems)
        {
            Game.BuyHeart.ShowGemShop(popUpGem);
            GameObject.SetActive(false);
            return;
        }
        GameConstan.AddGem(-Game.BuyHeart.RefillGems);
        GameRuntime.Current.Prefs.SetInt(PrefKeys.PlayerHeart, Hearts.Capacity);
        if (GameLost.intance.IsAlive() && GameLost.intance!.GameObject.Scene == GameObject.Scene) GameLost.intance.Replay();
        else Replay();
    }

    /// <summary>Starts the level load behind an overlay; a new call replaces the load this popup started before.</summary>
    public void loadingDay(Transform transform, int timeAnimation, int nextScene)
    {
        if (_loading != null) StopCoroutine(_loading);
        _loading = SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);
    }

    // The lost screen's replay steps, for a level left before any lost screen was shown in it.
    private static void Replay()
    {
        int level = GameSetting.Num_Levels;
        Log.Info("Replay level " + level);
        SoundManager.instance.SoundButtonClick();
        GameSetting._gameState = GameSetting.GameState.isPlaying;
        LevelLaunch.Replay();
        Time.TimeScale = 1f;
        GameLost.errorPlay = false;
    }
}
