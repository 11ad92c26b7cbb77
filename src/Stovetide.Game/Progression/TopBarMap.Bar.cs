using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The map's top bar: the player's coins and gems, five heart slots with the regeneration countdown, and the way
/// to the heart purchase popup and the shops.
/// </summary>
public partial class TopBarMap
{
    public const string Full = "FULL";

    public static ref TopBarMap? instance => ref GameSession.Current.Progression.TopBarMap;

    public Text? txtCoins;
    public Text? txtGems;
    public Text? txtTimeHeart;
    /// <summary>The five heart slots, left to right.</summary>
    public Image?[] Heart = new Image?[5];
    /// <summary>A full heart, an empty one, and a slot that needs the capacity boost.</summary>
    public Sprite? heart_on, heart_off, heart_ice;
    public Image? imgAddHeart;
    public BuyHeart? buyHeart;
    public GameObject? coinPopup;
    public GameObject? gemPopup;
    /// <summary>Time left in the running heart period, seconds, as last computed.</summary>
    public double timeLeft;

    private int _coinsShown = int.MinValue, _gemsShown = int.MinValue;

    private static PreferenceStore Prefs => GameRuntime.Current.Prefs;

    protected override void Awake()
    {
        GameConstan.CoinsChanged += OnTotalsChanged;
        GameConstan.GemsChanged += OnTotalsChanged;
    }

    // The bar in charge shows every change of the totals.
    private void OnTotalsChanged()
    {
        if (instance == this) updateCoinGem();
    }

    protected override void OnEnable()
    {
        instance = this;
        var prefs = Prefs;
        if (prefs.HasKey(PrefKeys.PlayerCoins))
            GameSetting.PlayerCoins = GameConstan.GetCoin();
        else
        {
            prefs.SetInt(PrefKeys.PlayerCoins, 1);
            GameSetting.PlayerCoins = 0;
        }
        ShowNumber(txtCoins, GameSetting.PlayerCoins, ref _coinsShown);
        if (!prefs.HasKey(PrefKeys.PlayerGems))
        {
            prefs.SetInt(PrefKeys.PlayerGems, 3);
            prefs.Save();
        }
        GameSetting.PlayerGems = GameConstan.GetGem();
        ShowNumber(txtGems, GameSetting.PlayerGems, ref _gemsShown);
        _countdownShown = -1;
        CheckPassedTime();
        updateHeart();
        TimeWatchAds?.GameObject.SetActive(false);
        DelayTimePopup?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameConstan.CoinsChanged -= OnTotalsChanged;
        GameConstan.GemsChanged -= OnTotalsChanged;
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (GameManage._isClaim)
        {
            GameSetting.PlayerCoins = GameConstan.GetCoin();
            ShowNumber(txtCoins, GameSetting.PlayerCoins, ref _coinsShown);
            ShowNumber(txtGems, GameConstan.GetGem(), ref _gemsShown);
        }
        var prefs = Prefs;
        if (Hearts.PeriodRunning) UpdateTimeHeart();
        Hearts.StartPeriodIfMissing(GameConstan.GetHeart());
        if (Hearts.IsFull(GameConstan.GetHeart()))
        {
            Hearts.EndPeriod();
            _countdownShown = -1;
            if (txtTimeHeart != null) txtTimeHeart.Value = Full;
            updateHeart();
        }
        if (GameConstan.ClosePopupEarn1GemVideo)
        {
            saveTimeAds();
            GameConstan.ClosePopupEarn1GemVideo = false;
        }
        if (prefs.HasKey(VideoCoolDown.Earn1Gem.Running)) ShowEarn1GemCoolDown();
    }

    /// <summary>Full, empty and iced slots for the heart count; the add-heart button goes when nothing more fits.</summary>
    public void updateHeart()
    {
        int h = GameConstan.GetHeart();
        bool boost = Hearts.HasBoost;
        for (int i = 0; i < Heart.Length; i++)
        {
            var slot = Heart[i];
            if (slot == null) continue;
            slot.Sprite = i < h ? heart_on : !boost && i >= Hearts.BaseCapacity ? heart_ice : heart_off;
        }
        imgAddHeart?.GameObject.SetActive(!Hearts.IsFull(h));
    }

    public void updateCoinGem()
    {
        ShowNumber(txtCoins, GameConstan.GetCoin(), ref _coinsShown);
        ShowNumber(txtGems, GameConstan.GetGem(), ref _gemsShown);
    }

    /// <summary>The coin shop, when the network is there; the no-internet notice when not.</summary>
    public void ShowCoinPopup() => ShowShop(coinPopup);

    public void ShowGemPopup() => ShowShop(gemPopup);

    private static void ShowShop(GameObject? shop)
    {
        if (!HasInternet())
        {
            if (PopupController.instance.IsAlive()) PopupController.instance!.ShowNoInternet();
            return;
        }
        shop?.SetActive(true);
    }

    /// <summary>A shop closed: one time in three, never after a purchase.</summary>
    public bool Show_Inter() => AdBreaks.Ask(oneInThree: true);

    /// <summary>The map's free-gem popup.</summary>
    public GameObject? watchAdPopup;

    public void ShowWatchAd()
    {
        SoundManager.instance.SoundButtonClick();
        watchAdPopup?.SetActive(true);
    }

    public static bool HasInternet()
    {
        if (Application.InternetReachability != NetworkReachability.NotReachable) return true;
        Log.Info("Error. Check internet connection!");
        return false;
    }

    /// <summary>The heart bar's button: the purchase popup, unless all five slots are full.</summary>
    public void ClickBuyHeart()
    {
        if (GameConstan.GetHeart() == 5) return;
        SoundManager.instance.SoundButtonClick();
        buyHeart?.GameObject.SetActive(true);
    }

    /// <summary>Shows the live bar's heart purchase popup, if there is a bar.</summary>
    public static void ShowBuyHeart()
    {
        if (instance.IsAlive()) instance!.buyHeart?.GameObject.SetActive(true);
    }

    /// <summary>Gives hearts, with a click, unless the hearts are already full.</summary>
    public void addHeartActiveTime(int number)
    {
        SoundManager.instance.SoundButtonClick();
        int h = GameConstan.GetHeart();
        if (Hearts.IsFull(h)) return;
        GameConstan.AddHeart(number);
        updateHeart();
        ShowNumber(txtGems, GameConstan.GetGem(), ref _gemsShown);
    }

    /// <summary>Hides the button's picture and stops it answering taps.</summary>
    public static void DisableButton(Button? button)
    {
        if (button == null) return;
        button.TargetGraphic?.GameObject.SetActive(false);
        button.Interactable = false;
    }

    public static void EnableButton(Button? button)
    {
        if (button == null) return;
        button.TargetGraphic?.GameObject.SetActive(true);
        button.Interactable = true;
    }

    // Writes a figure only when it changes, so the bar allocates nothing while it stands still.
    private static void ShowNumber(Text? text, int value, ref int shown)
    {
        if (text == null || value == shown) return;
        shown = value;
        text.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
