using System.Collections;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The level-won screen, shown by the manager when the goal is reached: what it decides and stores when it
/// appears, and its presentation (the character, the stars dropping one by one, then the coins and the goal
/// measure counting up, and the continue button that leads to <see cref="GameManage.GameWin"/>).
/// </summary>
public sealed class GameWin : Behaviour
{
    /// <summary>Plays the leaving jingle when the player goes back to the map.</summary>
    public AudioSource? audioSource;


    /// <summary>The character slides in from five world units to the right, at five times its size.</summary>
    private const float EntranceOffset = 5f * Canvas.UnitsPerWorld;
    private const float EntranceGrowth = 5f;
    private const float FadeSeconds = 1.8f;
    private const float StarStep = 0.25f;
    private const float StarPause = 0.35f;
    private const float StarDrop = 130f;
    private const float CountSeconds = 1f;
    private const float ButtonAfter = 2.7f;
    private const float ButtonAfterThreeStars = 3.2f;
    private const int NoRatingLevel = 30;

    public Image character;
    public GameObject fireWorkAnimation;
    /// <summary>The three star slots; the first child of each is its filled star.</summary>
    public Image[] imgStar = [];
    /// <summary>The burst thrown off a star as it lands.</summary>
    public GameObject? particalStar;
    public GameObject littleStar;
    public GameObject coinRound, coinIcon, xpRound;
    public Text txtCoins, txtXP;
    /// <summary>Icon of the goal measure; its parent holds the whole measure row.</summary>
    public Image XPicon;
    public GameObject btnGreat;
    public Text txtBtnGreat;

    /// <summary>Stars earned, 1 to 3.</summary>
    public int star;
    /// <summary>Coins earned.</summary>
    public int score;
    /// <summary>Hearts or dishes earned, in the levels that count them.</summary>
    public int numberScore;
    /// <summary>Stars shown so far.</summary>
    public int i;

    private Vector3 _characterRest, _characterScale, _xpIconRest;
    private Vector3[] _starRest = [];

    protected override void Awake()
    {
        _characterRest = character.Transform.LocalPosition;
        _characterScale = character.Transform.LocalScale;
        _xpIconRest = XPicon.Transform.LocalPosition;
        _starRest = Array.ConvertAll(imgStar, s => FilledStar(s).Transform.LocalPosition);
    }

    private static GameObject FilledStar(Image slot) => slot.Transform.GetChild(0).GameObject;

    protected override void OnEnable()
    {
        i = 0;
        HandleAnalytics.LogLevelEvent(GameConstan.keyAnalytics_LevelWin, GameSetting.Num_Levels);
        GameManage.instance?.PauseMusic();
        btnGreat.SetActive(false);
        fireWorkAnimation.SetActive(true);
        Present();
        DecideStars(GameSetting.isFinish);
        StoreProgress(GameSetting.Num_Levels);
        if (LevelTypes.CountsCoins(GameSetting.isFinish)) MissionProgress.Count(GameConstan.MISSION_COINS);
        if (GameManage.instance is { } manage) manage._StateGame = true;
        SoundGameWin();
    }

    protected override void Start()
    {
        Invoke(ShowContinue, star == 3 ? ButtonAfterThreeStars : ButtonAfter);
        txtBtnGreat.Value = star == 3 ? GameConstan.button_great : GameConstan.button_good;
        GameConstan.IsGameWin = true;
        if (GameSetting._gameState == GameSetting.GameState.isPlaying) GameSetting._gameState = GameSetting.GameState.isGameover;

        var prefs = GameRuntime.Current.Prefs;
        int wins = prefs.GetInt(PrefKeys.IndexGameWin, 0) + 1;
        prefs.SetInt(PrefKeys.IndexGameWin, wins);
        prefs.Save();
        if (GameSetting.Num_Levels != NoRatingLevel && GameManage.instance is { } manage)
        {
            // The cadence reads pieces other screens own; one that is missing must not spoil the win.
            try { manage.showRateCouter(wins); }
            catch (NullReferenceException e) { Log.Debug("Rating cadence skipped: " + e.Message); }
        }
        int level = GameSetting.Num_Levels;
        var social = SocialNetwork.Service;
        social.LogAppEvent("win_level", level, new Dictionary<string, object> { ["win_level"] = level });
        social.LogAppEvent("Number_star_level", level, new Dictionary<string, object> { ["Number_star_level"] = star });
    }

    private void ShowContinue() => btnGreat.SetActive(true);

    private void Present()
    {
        var who = character.GameObject;
        character.Transform.LocalPosition = _characterRest + new Vector3(EntranceOffset, 0, 0);
        character.Transform.LocalScale = _characterScale * EntranceGrowth;
        Tween.MoveLocal(who, _characterRest, 1f).Ease(Ease.OutCubic);
        Tween.Scale(who, _characterScale, 1f).Ease(Ease.OutCubic);
        changeAlphaVal(0f);
        Tween.Value(GameObject, 0f, 1f, FadeSeconds, changeAlphaVal).OnComplete(beginAnimationWin);
        InvokeRepeating(sparkleStar, 1f, 1.5f);
        // Only the music group: the fanfare and the effects still play.
        Immortal.instance?.MuteSound();
    }

    /// <summary>Stars by the level's goal measure; the measure row shows hearts or dishes, and is hidden in coin levels.</summary>
    private void DecideStars(int type)
    {
        star = score = numberScore = 0;
        if (type is < LevelTypes.First or > LevelTypes.Last) return;

        var icons = DataManager.instance!.data.Icons;
        int measure;
        switch (LevelTypes.Goal(type))
        {
            case GoalMeasure.Hearts:
                measure = numberScore = GameSetting.Current_Heart;
                XPicon.Sprite = icons.heart;
                break;
            case GoalMeasure.Dishes:
                measure = numberScore = GameSetting.Current_Gems;
                XPicon.Sprite = icons.dish_spoon;
                break;
            default:
                measure = GameSetting.Current_Coins;
                XPicon.Transform.Parent!.GameObject.SetActive(false);
                break;
        }
        if (LevelTypes.Goal(type) != GoalMeasure.Coins) txtXP.Value = measure.ToString();
        score = GameSetting.Current_Coins;
        star = LevelStars.ForWin(measure);
    }

    /// <summary>
    /// A first win opens the next level and stores the stars; a replay only raises the stars. The best score
    /// only goes up.
    /// </summary>
    private void StoreProgress(int level)
    {
        var prefs = GameRuntime.Current.Prefs;
        string starKey = PrefKeys.NumberStar + level;
        int had = prefs.GetInt(starKey, 0);
        if (prefs.GetInt(PrefKeys.Levels, 1) < level + 1)
        {
            prefs.SetInt(PrefKeys.Levels, level + 1);
            if (had < star) prefs.SetInt(starKey, star);
            prefs.SetInt(PrefKeys.OpenNewLevel, 1);
            prefs.Save();
        }
        else if (GameSetting.STAR < star && had < star)
        {
            prefs.SetInt(starKey, star);
        }

        string bestKey = PrefKeys.HighScore + level;
        if (prefs.GetInt(bestKey, 0) < score) prefs.SetInt(bestKey, score);
    }

    /// <summary>The fanfare for the stars earned, at the effects volume.</summary>
    /// <summary>The win chain's last step: one time in three, never on level 1, never after a purchase.</summary>
    public static bool Show_Inter() => AdBreaks.Ask(oneInThree: true, notOnFirstLevel: true);

    public void SoundGameWin()
    {
        var music = DataManager.instance?.data._music;
        var clip = star switch { 1 => music?.gamewin_1, 2 => music?.gamewin_2, 3 => music?.gamewin_3, _ => null };
        if (clip == null || audioSource == null) return;
        audioSource.Clip = clip;
        audioSource.Loop = false;
        audioSource.Volume = SettingSoundMusic.volumSound;
        audioSource.Play();
    }

    public void changeAlphaVal(float a) => character.Color = new Color(1f, 1f, 1f, a);

    public void beginAnimationWin() => StartCoroutine(starAnim(3));

    /// <summary>
    /// One step of the star sequence. The first run aims at three and every later one at the stars earned, so
    /// the first star always drops and the sequence ends, with the count-up, after the last earned star.
    /// </summary>
    public IEnumerator starAnim(int numStar)
    {
        if (i == numStar) animText();
        yield return new WaitForSeconds(StarPause);
        if (i >= numStar || i >= imgStar.Length) yield break;

        var filled = FilledStar(imgStar[i]);
        var rest = _starRest[i];
        filled.SetActive(true);
        filled.Transform.LocalPosition = rest + new Vector3(0, StarDrop, 0);
        filled.Transform.LocalRotation = 0f;
        Tween.MoveLocal(filled, rest, StarStep).OnComplete(oncomplete);
        Tween.RotateZ(filled, Rand.Range(0, 2) == 0 ? 720f : -720f, StarStep);
    }

    /// <summary>A star has landed: count it, burst on it, and go on to the next.</summary>
    public void oncomplete()
    {
        i += 1;
        if (particalStar != null && i - 1 < imgStar.Length)
        {
            var burst = EffectPools.Burst(particalStar, imgStar[i - 1].Transform);
            burst.Transform.LocalPosition = Vector3.Zero;
            burst.Transform.LocalScale = Vector3.One * 1.6f;
        }
        StartCoroutine(starAnim(star));
    }

    /// <summary>The coin row grows in and counts the coins up; the measure row follows.</summary>
    public void animText()
    {
        Appear(coinRound, 0f, 0.5f);
        Appear(coinIcon, 0.1f, 1f);
        Tween.RotateZ(coinIcon, coinIcon.Transform.LocalRotation + 720f, 1f);
        txtCoins.GameObject.SetActive(true);
        score = GameSetting.Current_Coins;
        changeValCoinTxt(0);
        Tween.Value(txtCoins.GameObject, 0f, score, CountSeconds, v => changeValCoinTxt((int)MathF.Round(v))).OnComplete(animRunValues);
    }

    public void animRunValues()
    {
        Appear(xpRound, 0f, 0.5f);
        var icon = XPicon.GameObject;
        icon.SetActive(true);
        XPicon.Transform.Position = Vector3.Zero;
        Tween.MoveLocal(icon, _xpIconRest, 1f);
        XPicon.Transform.LocalScale = new Vector3(0.1f);
        Tween.Scale(icon, 1f, 1f);
        Tween.RotateZ(icon, XPicon.Transform.LocalRotation + 720f, 1f);
        txtXP.GameObject.SetActive(true);
        changeValXPTxt(0);
        Tween.Value(txtXP.GameObject, 0f, numberScore, CountSeconds, v => changeValXPTxt((int)MathF.Round(v))).OnComplete(onCompletedAnim);
    }

    private static void Appear(GameObject piece, float from, float seconds)
    {
        piece.SetActive(true);
        piece.Transform.LocalScale = new Vector3(from);
        Tween.Scale(piece, 1f, seconds).Ease(Ease.OutBack);
    }

    public void changeValCoinTxt(int val) => txtCoins.Value = "+" + val;

    public void changeValXPTxt(int val) => txtXP.Value = val.ToString();

    public void onCompletedAnim() => CancelInvoke(nameof(sparkleStar));

    /// <summary>The little star by the stars turns once while it swells and shrinks back.</summary>
    public void sparkleStar()
    {
        var t = littleStar;
        // Always from 0 to a full turn, so overlapping sparkles never leave it tilted.
        Tween.Value(t, 0f, 360f, 1.25f, a => t.Transform.LocalRotation = a).Delay(0.5f);
        Tween.Scale(t, 1.5f, 0.625f).Delay(0.5f);
        Tween.Scale(t, 0.5f, 0.625f).Delay(1.125f);
    }
}
