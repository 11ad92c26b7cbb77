/*
 * Opens a notice popup when GameSetting reports too few gems or coins, or when a screen asks
 * directly; the controller holding the shared slot subscribes in Awake and unsubscribes when
 * destroyed.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Holds the three notice popups (no internet, too few gems, too few coins) that any screen can open.</summary>
public sealed class PopupController : Behaviour
{
    public static ref PopupController? instance => ref GameSession.Current.Services.PopupController;

    public GameObject? popupNoInternet;
    public GameObject? popupNoEnoughGem;
    public GameObject? popupNoEnoughCoin;

    protected override void Awake()
    {
        SingleInstance.Claim(ref instance, this);
        // A controller that did not get the slot must not subscribe, or one shortage would be
        // handled twice.
        if (instance != this) return;
        GameSetting.NotEnoughGems += ShowNotEnough_Gem;
        GameSetting.NotEnoughCoins += ShowNotEnough_Coin;
    }

    protected override void OnDestroy()
    {
        // Removing a handler that was never added does nothing, so this also suits a controller
        // that left Awake early.
        GameSetting.NotEnoughGems -= ShowNotEnough_Gem;
        GameSetting.NotEnoughCoins -= ShowNotEnough_Coin;
        if (instance == this) instance = null;
    }

    public void ShowNoInternet() => Show(popupNoInternet);
    public void ShowNotEnough_Gem() => Show(popupNoEnoughGem);
    public void ShowNotEnough_Coin() => Show(popupNoEnoughCoin);

    private static void Show(GameObject? popup)
    {
        // An unset popup only leaves a log line, so callers need no check.
        if (!popup.IsAlive())
        {
            Log.Info("NO INTERNET");
            return;
        }
        popup!.SetActive(true);
    }
}
