using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The boost shop on the map: the heart boost and a row per kitchen boost.</summary>
public sealed class BoostShopControler : Behaviour
{
    public static ref BoostShopControler? instance => ref GameSession.Current.Economy.BoostShopControler;

    /// <summary>The heart boost's store button; the store is not in the game yet, so it stays hidden.</summary>
    public GameObject? btnBuy;
    /// <summary>How many hearts fit: "3", or "5" once the heart boost is bought.</summary>
    public Text? numberHeart;

    public const string InterstitialAsked = "Boost shop: an interstitial is asked for.";

    protected override void OnEnable()
    {
        instance = this;
        SoundManager.instance.SoundButtonClick();
        PopupMotion.ScaleIn(GameObject);
        bool bought = GameRuntime.Current.Prefs.GetInt(PrefKeys.BuyLife, 0) == 1;
        if (numberHeart != null) numberHeart.Value = bought ? "5" : "3";
        btnBuy?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void closeBoostShop()
    {
        SoundManager.instance.SoundButtonClosed();
        PopupMotion.ScaleOut(GameObject);
    }

    /// <summary>One time in three, for a player who has never bought anything, an interstitial. True when it was asked for.</summary>
    public bool Show_Inter()
    {
        if (!AdBreaks.Ask(oneInThree: true)) return false;
        Log.Info(InterstitialAsked);
        return true;
    }
}
