/*
 * Shows the prices of the heart boost and the starter pack and starts the purchase of either.
 * Start fills the labels from the shared price list, and ShowPrices overwrites them from this
 * component's own products. buyIAPs turns a button name into a product id, and Delivered changes
 * the row for the heart boost alone.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The heart boost's store on the boost shop's heart row: room for 5 hearts, once.</summary>
public sealed class IAPManagerBuyLife : StoreComponent
{
    public static IAPManagerBuyLife? instance => Instance<IAPManagerBuyLife>();

    public Text? lifePrice, lifeCurrency, numberLife, startPackPrice;
    public GameObject? buttonBuy;

    protected override IReadOnlyList<string> ProductIds => [GameConstan.IAP_5_HEARTS, GameConstan.STARTER_PACK];

    protected override void Start()
    {
        var shared = GameSetting.localPriceArray;
        if (TopBarMap.HasInternet())
        {
            Log.Info(shared.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (lifeCurrency != null) lifeCurrency.Value = GameSetting.IAP_Currency;
            if (lifePrice != null) lifePrice.Value = PriceAt(shared, StoreProducts.HeartBoostPrice);
        }
        // Filled without a network too, while the two heart labels above then keep their old text.
        if (startPackPrice != null) startPackPrice.Value = PriceAt(shared, StoreProducts.StarterPackPrice);
    }

    protected override void ShowPrices()
    {
        foreach (var p in Products.Where(p => p.Available))
            Log.Info(string.Join(" LOCAL PRICEEEE::::: ", p.Title, p.Id, p.Currency, p.Price, p.PriceText));
        if (lifeCurrency != null) lifeCurrency.Value = _Currency;
        // By id: the store lists its products in its own order.
        if (lifePrice != null) lifePrice.Value = PriceOf(GameConstan.IAP_5_HEARTS);
        if (startPackPrice != null) startPackPrice.Value = PriceOf(GameConstan.STARTER_PACK);
    }

    /// <summary>
    /// A product that is missing or not available gives an empty label.
    /// </summary>
    private string PriceOf(string id) => WithId(id) is { Available: true } p ? p.PriceText : "";

    public void buyIAPs(string name)
    {
        SoundManager.instance.SoundButtonClick();
        if (!TopBarMap.HasInternet())
        {
            PopupController.instance?.ShowNoInternet();
            return;
        }
        // Any other name ends here without a purchase; the null-forgiving mark relies on OfButton
        // knowing both names.
        if (name is GameConstan.BUY_5_HEARTS or GameConstan.BUY_STARTER_PACK) BuyProductID(StoreProducts.OfButton(name)!);
    }

    protected override void Delivered(string id, bool paid)
    {
        base.Delivered(id, paid);
        // A delivered starter pack stops here, so the heart count and the buy button stay as they
        // are.
        if (id != GameConstan.IAP_5_HEARTS) return;
        if (numberLife != null) numberLife.Value = Hearts.BoostedCapacity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        buttonBuy?.SetActive(false);
    }
}
