using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The bar at the top of a level: goal progress with three stars, the clock or the customers still to come,
/// the icons of the goal and the extra rule, and the pause and missions buttons.
/// </summary>
public sealed class TopBar : Behaviour
{
    public static ref TopBar? instance => ref GameSession.Current.Restaurant.TopBar;

    public Text txtCoins, txtCUS_NUM, txtTimer;
    public Image imgCoin, iconCoins, iconFinish, imgStar1, imgStar2, imgStar3, imgTimeProccess, imgNumberCustomer;
    public GameObject IconTimer, IconCus, bg_iconFinish, misson, goldPopup, pasueButton;
    /// <summary>Seconds the clock bar spans.</summary>
    public float timeLevel;
    /// <summary>Customers still to come.</summary>
    public int numberCus;

    private const float GoalCardSeconds = 4.5f;

    private static DataResources Art => DataManager.instance!.data;

    /// <summary>Levels whose stars count coins.</summary>
    internal static bool IsCoinLevel(int type) => LevelTypes.CountsCoins(type);

    protected override void Awake()
    {
        instance = this;
        // A star's sparkle burst plays under it: room for it now rather than in the middle of play.
        RoomForSparkle(imgStar1);
        RoomForSparkle(imgStar2);
        RoomForSparkle(imgStar3);
    }

    private static void RoomForSparkle(Image? star) => star?.Transform.EnsureChildCapacity(star.Transform.ChildCount + 1);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        timeLevel = GameSetting.TIME_LEVEL;
        var pause = pasueButton;
        if (goldPopup != null)
            Tween.Scale(goldPopup, 1f, GoalCardSeconds).OnComplete(() => ShowPauseIcon(pause));
        else
            ShowPauseIcon(pause);
        instance = this;
        txtCUS_NUM.Value = GameSetting.CUS_NUM.ToString();
        txtCoins.Value = "0/" + GameSetting.STAR1;
        SetIcons(GameSetting.isFinish);
        iconCoins.SetNativeSize();
    }

    private static void ShowPauseIcon(GameObject? pause)
    {
        var img = pause?.GetComponent<Image>();
        if (img == null) return;
        img.Sprite = Art.Icons.btn_pause;
        img.Color = Color.White;
    }

    private void SetIcons(int type)
    {
        var icons = Art.Icons;
        bool timer = LevelTypes.IsTimed(type);
        IconTimer.SetActive(LevelTypes.ShowsClockIcon(type));
        IconCus.SetActive(!timer);

        switch (LevelTypes.Goal(type))
        {
            case GoalMeasure.Hearts: iconCoins.Sprite = icons.heart; break;
            case GoalMeasure.Dishes: iconCoins.Sprite = icons.dish_spoon; break;
        }

        Sprite? rule = LevelTypes.Rule(type) switch
        {
            LevelRule.NoCustomerLeft => icons.no_angry,
            LevelRule.NoItemBurn => icons.no_fire,
            LevelRule.NoRecycleBin => icons.icontr,
            _ => null,
        };
        if (LevelTypes.HidesRuleBadge(type)) bg_iconFinish.SetActive(false);
        else if (rule != null)
        {
            bg_iconFinish.SetActive(true);
            iconFinish.Sprite = rule;
        }
    }

    protected override void Update()
    {
        if (GameSetting.TIME_LEVEL > 0 && !goldPopup.ActiveSelf && timeLevel > 0f)
            imgTimeProccess.FillAmount -= Time.DeltaTime / timeLevel;
    }

    /// <summary>Extra time was bought: a full clock of 30 seconds.</summary>
    public void updateProcessTimer()
    {
        imgTimeProccess.FillAmount = 1f;
        timeLevel = 30f;
        GameSetting.TIME_LEVEL = 30;
    }

    public void updateProcess()
    {
        if (GameSetting.CUS_NUM > 0) imgNumberCustomer.FillAmount = (float)(numberCus + 1) / GameSetting.CUS_NUM;
    }

    public void missonClick()
    {
        if (goldPopup.ActiveSelf) return;
        if (misson.GetComponent<missionBtnController>() is { } popup) popup.missonClick();
        else misson.SetActive(true);
    }

    /// <summary>Goal progress in coins, with the star effects.</summary>
    public void updateProgressCoin()
    {
        if (!IsCoinLevel(GameSetting.isFinish)) return;
        ShowProgress(GameSetting.Current_Coins, starEffects: true);
        if (GameSetting.Current_Coins < 0) GameSetting.Current_Coins = 0;
        NumberText.Fraction(txtCoins, GameSetting.Current_Coins, GameSetting.STAR1);
    }

    /// <summary>Goal progress in dishes served.</summary>
    public void updateProgressGem()
    {
        ShowProgress(GameSetting.Current_Gems, starEffects: false);
        if (GameSetting.Current_Gems < 0) GameSetting.Current_Gems = 0;
        NumberText.Fraction(txtCoins, GameSetting.Current_Gems, GameSetting.STAR1);
    }

    /// <summary>Goal progress in hearts earned.</summary>
    public void updateProgressHeart()
    {
        ShowProgress(GameSetting.Current_Heart, starEffects: false);
        txtCoins.Value = GameSetting.Current_Heart + "/" + GameSetting.STAR1;
    }

    /// <summary>Experience is not shown in a level.</summary>
    public void updateProcessXP(int number) { }

    /// <summary>
    /// The goal bar: the first 60 % up to the first star, 15 % each to the second and third, then the share of
    /// the third threshold.
    /// </summary>
    internal static float GoalFill(int m, int s1, int s2, int s3)
    {
        if (m < s1) return s1 > 0 ? 0.6f * m / s1 : 0f;
        if (m < s2) return 0.6f + 0.15f * (m - s1) / (s2 - s1);
        if (m < s3) return 0.75f + 0.15f * (m - s2) / (s3 - s2);
        return s3 > 0 ? Math.Min(1f, (float)m / s3) : 1f;
    }

    private void ShowProgress(int m, bool starEffects)
    {
        int s1 = GameSetting.STAR1, s2 = GameSetting.STAR2, s3 = GameSetting.STAR3;
        imgCoin.FillAmount = GoalFill(m, s1, s2, s3);
        if (m < s1) return;
        var full = Art.starFull;
        imgStar1.Sprite = full;
        if (m >= s2) imgStar2.Sprite = full;
        if (m >= s3) imgStar3.Sprite = full;
        if (!starEffects) return;
        StarEffectOn(m >= s3 ? imgStar3 : m >= s2 ? imgStar2 : imgStar1);
    }

    private static void StarEffectOn(Image star)
    {
        Tween.ShakeRotation(star.GameObject, 25f, 0.75f);
        SparkleOn(star);
    }

    private static void SparkleOn(Image star)
    {
        var burst = Art.starPartical;
        if (burst == null) return;
        var fx = EffectPools.Burst(burst, star.Transform);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Lights one star with its full picture, a shake, a pop and sparkles.</summary>
    public void LightStar(Image star)
    {
        star.Sprite = Art.starFull;
        Tween.ShakeRotation(star.GameObject, 25f, 0.75f);
        star.Transform.LocalScale = new Vector3(1.75f);
        Tween.Scale(star.GameObject, 1f, 0.5f).Delay(0.75f);
        SparkleOn(star);
    }
}
