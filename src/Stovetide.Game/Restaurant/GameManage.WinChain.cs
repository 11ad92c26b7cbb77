using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

// Leaving the win screen, and the cadences of the rating prompt, the ads and the starter-pack offer.
public sealed partial class GameManage
{
    private const int CongratulationLevel = 30;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    /// <summary>
    /// The win screen's continue button. Each step that opens a popup ends here; closing that popup calls
    /// this again, so the chain goes on until the player is back on the map.
    /// </summary>
    public void GameWin()
    {
        var templates = DataManager.instance?.data.Templates;
        int level = GameSetting.Num_Levels;

        if (level == CongratulationLevel && Prefs.GetInt(PrefKeys.ShowCongratulation, 0) == 0 && templates?.congratualation != null)
        {
            OpenPopup(templates.congratualation);
            Prefs.SetInt(PrefKeys.ShowCongratulation, 1);
            SoundManager.instance.SoundButtonClick();
            return;
        }

        string rateKey = PrefKeys.RateLevelPrefix + level;
        if (!Prefs.HasKey(PrefKeys.Rated) && GameSetting.listLeveRate.Contains(level) && !Prefs.HasKey(rateKey)
            && templates?.Rating != null)
        {
            Prefs.SetInt(rateKey, 1);
            Prefs.Save();
            OpenPopup(templates.Rating);
            SoundManager.instance.SoundButtonClick();
            return;
        }

        if (hasStaterPack)
        {
            hasStaterPack = false;
            PopupStarterPack.SetActive(true);
            SoundManager.instance.SoundButtonClick();
            return;
        }

        var jingle = DataManager.instance?.data._music.loading_screen;
        var source = _gameWin.GetComponent<GameWin>()?.audioSource;
        if (jingle != null && source != null) source.PlayOneShot(jingle);
        if (GameSetting._gameState == GameSetting.GameState.isGameover) GameSetting._gameState = GameSetting.GameState.isPlaying;
        _StateGame = false;
        GameConstan.IsGameWin = false;
        GameConstan.AddCoin(GameSetting.Current_Coins);
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, GameConstan.id_scene_map);
        ShowAdsLoading();
        Game.GameWin.Show_Inter();
    }

    private void OpenPopup(GameObject template)
    {
        var popup = Instantiate(template, Transform);
        popup.Transform.LocalPosition = Vector3.Zero;
        popup.Transform.LocalScale = Vector3.One;
        popup.SetActive(true);
    }

    /// <summary>The rating cadence, run with the number of levels won so far.</summary>
    public void showRateCouter(int numberGameover)
    {
        var config = Cadence.CachedConfig();
        if (Prefs.HasKey(PrefKeys.AlreadyRateGame))
        {
            Log.Info("i'm rated this game");
        }
        else
        {
            string? r1Text = Cadence.CopyValue(config, GameConstan.rateCounter1);
            string? r2Text = Cadence.CopyValue(config, GameConstan.rateCounter2);
            string? canRate = Cadence.CopyValue(config, GameConstan.CanRate_);
            string? system = Cadence.CopyValue(config, GameConstan.RateSystem);
            Cadence.CopyValue(config, GameConstan.rateText);
            Cadence.CopyValue(config, GameConstan.rateTextStand);
            Log.Info("RateSystem ======== " + system);
            Log.Info("rateCounter1" + r1Text);
            Log.Info("rateCounter2" + r2Text);
            int? r1 = Cadence.Period(GameConstan.rateCounter1, r1Text);
            int? r2 = Cadence.Period(GameConstan.rateCounter2, r2Text);
            if (canRate == "YES" && r1 is int a && r2 is int b && Cadence.IsRatingTurn(numberGameover, a, b))
            {
                // "ON" rates with the reward; "OFF" shows the plain text. Only the text and reward depend on it:
                // the prompt still waits for a listed level.
                if (system == "ON") RatingManager.showRateStand = false;
                else if (system == "OFF") RatingManager.showRateStand = true;
                Log.Info("rating turn " + numberGameover + ", system " + system);
                return;
            }
        }
        showSbrOrAds(Prefs.GetInt(PrefKeys.IndexGameLost, 0) + Prefs.GetInt(PrefKeys.IndexGameWin, 0));
    }

    /// <summary>Whether this level end is due an interstitial or the starter-pack offer.</summary>
    public void showSbrOrAds(int indexGameOver)
    {
        var config = Cadence.CachedConfig();
        if (Prefs.HasKey(PrefKeys.BuyStarterPack))
        {
            Log.Info("i'm BuyStarterpack this game");
            return;
        }
        int? ads = Cadence.Period(GameConstan.KEY_ADS_SHOW, Cadence.CopyValue(config, GameConstan.KEY_ADS_SHOW));
        int? sp = Cadence.Period(GameConstan.KEY_SP_SHOW, Cadence.CopyValue(config, GameConstan.KEY_SP_SHOW));
        int k = indexGameOver;
        if (k <= 0) return;
        if (!Cadence.IsMultiple(k, sp))
        {
            if (Cadence.IsMultiple(k, ads) && !Prefs.HasKey(PrefKeys.BuyAnything)) showAdsGameoverLoading = true;
            return;
        }
        if (HasInternet())
        {
            hasStaterPack = true;
            Log.Info("show SP");
        }
    }

    /// <summary>Consumes the ad flag; the house-ad card is not requested from here.</summary>
    public void ShowAdsLoading()
    {
        if (!showAdsGameoverLoading) return;
        showAdsGameoverLoading = false;
        Log.Info("ShowAdsLoading-------------------");
        Log.Info("False");
    }

    public bool HasInternet()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable) return true;
        Log.Info("Error. Check internet connection!");
        return false;
    }

    private static void CopyConfigValue(string key) => Cadence.CopyValue(Cadence.CachedConfig(), key);

    /// <summary>
    /// Leaves the level through the loading overlay: after <paramref name="timeAnimation"/> seconds the scene
    /// <paramref name="nextScene"/> loads. The placed loading screen is used when the scene has one.
    /// </summary>
    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene, timeLoad: 5f);

    public IEnumerator LoadNewScene(int time, int idScene) => SceneTransition.LoadNewScene(time, idScene);
}
