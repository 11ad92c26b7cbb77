using System.Globalization;
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The info and purchase popup of an upgrade screen: what the next level gives, its price, and the buy button.
/// The two restaurants' popups differ in the item kinds and icons (<see cref="SetInfoProduct"/>, <see cref="SetInfoProduct1"/>).
/// </summary>
public abstract class UpgradePopup : Behaviour
{
    /// <summary>Where the popup waits while hidden.</summary>
    public const float hiddenX = -1024f;

    /// <summary>The item's value at the next rank, read from the popup's text.</summary>
    public int setNew;
    public int _price, _priceGem, idProductItem;
    public bool buySuccessful;
    public Text? nameItem;
    /// <summary>The not-enough-coins and not-enough-gems popups.</summary>
    public GameObject? buyCoin, buyGem;
    public GameObject? bgBlack;
    /// <summary>Icons of the current and the next level.</summary>
    public Image? img_Icon_Pan1, img_Icon_Pan2;

    /// <summary>Captions of the two rows of values, the second row (pans and machines only), and the price on the buy button.</summary>
    public Text? txtCaption1, txtCaption2, txtBuyCoins, txtBuyGems;
    public GameObject? rowSecond, buyGems;
    public UpgradeTextStyle style;

    /// <summary>The level of the kind being bought.</summary>
    protected abstract ref int TypeLevel { get; }
    protected abstract string TypeKey { get; }
    /// <summary>A pan keeps the cooking time of its new level.</summary>
    protected abstract void StoreCookTime();
    /// <summary>While a tour runs, a failed purchase closes the popup instead of opening a shortage notice.</summary>
    protected abstract bool TourRunning { get; }

    protected override void OnEnable()
    {
        bgBlack?.SetActive(true);
        buySuccessful = false;
        Transform.LocalScale = Vector3.One;
        Tween.Cancel(GameObject);
        Tween.MoveLocalX(GameObject, 0f, 0.1f).Ease(Ease.InOutSine).Unscaled();
    }

    /// <summary>The captions and price of the item just tapped.</summary>
    public void Present(UpgradeItem item)
    {
        if (txtCaption1 != null) txtCaption1.Value = item.caption1;
        if (txtCaption2 != null) txtCaption2.Value = item.caption2;
        rowSecond?.SetActive(style == UpgradeTextStyle.Pan);
        if (txtBuyCoins != null) txtBuyCoins.Value = _price == 0 ? "FREE" : _price.ToString(CultureInfo.InvariantCulture);
        if (txtBuyGems != null) txtBuyGems.Value = _priceGem.ToString(CultureInfo.InvariantCulture);
        buyGems?.SetActive(_priceGem > 0);
        // Coins alone sit in the middle of the button; with gems they share it.
        if (txtBuyCoins?.Transform.Parent is { } coins)
        {
            coins.LocalPosition = coins.LocalPosition with { Y = _priceGem > 0 ? 28f : 0f };
            coins.Find("Coin")?.GameObject.SetActive(_price > 0);
        }
    }

    /// <summary>The buy button: takes the price and raises the level, or says what is short.</summary>
    public void Upgrade()
    {
        SoundManager.instance.SoundButtonClick();
        ref int level = ref TypeLevel;
        if (level >= GameConstan.MaxUpgrade) return;
        if (GameConstan.GetCoin() >= _price && GameConstan.GetGem() >= _priceGem)
        {
            level += 1;
            GameRuntime.Current.Prefs.SetInt(TypeKey, level);
            StoreCookTime();
            GameConstan.TruCoin(_price);
            GameConstan.AddGem(-_priceGem);
            buySuccessful = true;
        }

        if (buySuccessful)
        {
            if (TopBarMap.instance.IsAlive()) TopBarMap.instance!.updateCoinGem();
            var item = ItemOnScreen(idProductItem);
            if (item != null)
            {
                item.updateState();
                Celebrate(item, level);
            }
            Hide(0.3f);
        }
        else if (!TourRunning)
        {
            // Short of gems only when the coins would do; otherwise it is the coins that are missing.
            if (GameConstan.GetCoin() > _price) buyGem?.SetActive(true);
            else buyCoin?.SetActive(true);
        }
        else Hide(0.15f);
    }

    /// <summary>The close button.</summary>
    public void Closed()
    {
        bgBlack?.SetActive(false);
        Tween.Cancel(GameObject);
        Tween.Scale(GameObject, 0f, 0.18f).Ease(Ease.InBack).Unscaled().OnComplete(PutAway);
        SoundManager.instance.SoundButtonClosed();
    }

    private void Hide(float seconds)
    {
        bgBlack?.SetActive(false);
        Tween.Cancel(GameObject);
        Tween.Scale(GameObject, 0f, seconds).Ease(Ease.InBack).Unscaled().OnComplete(PutAway);
    }

    private void PutAway()
    {
        Transform.LocalPosition = Transform.LocalPosition with { X = hiddenX };
        GameObject.SetActive(false);
    }

    /// <summary>The first item of this screen selling product <paramref name="id"/>.</summary>
    private UpgradeItem? ItemOnScreen(int id)
    {
        foreach (var item in Transform.Root.GetComponentsInChildren<UpgradeItem>())
            if (item.idProduct == id && item.Owns(this)) return item;
        return null;
    }

    /// <summary>The item bounces, then sparkles; the last level has its own rising sound.</summary>
    private static void Celebrate(UpgradeItem item, int level)
    {
        var go = item.GameObject;
        Tween.Scale(go, new Vector3(1.2f, 1.2f, 1f), 0.3f).Ease(Ease.InBack).Unscaled()
            .Then(Tween.Scale(go, Vector3.One, 0.3f).Unscaled())
            .OnComplete(() => Sparkle(go, level));
    }

    private static void Sparkle(GameObject item, int level)
    {
        var data = DataManager.instance?.data;
        var template = data?.Templates.starUpgrade;
        if (template == null || item.IsDestroyed) return;
        var effect = Instantiate(template, item.Transform);
        effect.Transform.LocalScale = Vector3.One;
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(true);
        effect.AddComponent<EffectUpgrade>();
        var clip = level >= GameConstan.MaxUpgrade ? data!._music.upgrade_sound_growing : SoundManager.instance.sound_iap;
        SoundManager.PlaySound(effect, clip);
    }
}
