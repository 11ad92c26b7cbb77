/*
 * Sells one product, the starter pack, and keeps its price label and buy button in step with the
 * store. Start shows a price from the shared list, ShowPrices replaces it with the product's own
 * data, and Delivered may then hide the popup.
 */
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The starter pack's store, in the starter-pack popup: 4000 coins and 25 gems, once.</summary>
public sealed class IAPManagerStarterPack : StoreComponent
{
    public static IAPManagerStarterPack? instance => Instance<IAPManagerStarterPack>();

    public Text? startPackPrice;
    public Button? buyButton;
    /// <summary>The level's offer (it goes on with the level's end), not the shops'.</summary>
    public bool InLevel;

    protected override IReadOnlyList<string> ProductIds => [GameConstan.STARTER_PACK];

    protected override void Start()
    {
        // Trim drops the joining space when the currency or the price is empty.
        if (startPackPrice != null) startPackPrice.Value = (GameSetting.IAP_Currency + " " + PriceAt(GameSetting.localPriceArray, StoreProducts.StarterPackPrice)).Trim();
    }

    protected override void ShowPrices()
    {
        var pack = WithId(GameConstan.STARTER_PACK);
        foreach (var p in Products.Where(p => p.Available))
            Log.Info(string.Join(" LOCAL PRICEEEE::::: ", p.Title, p.Id, p.Currency, p.Price, p.PriceText));
        // False for a missing product as well, which empties the price and disables the button.
        bool forSale = pack is { Available: true };
        if (startPackPrice != null)
            startPackPrice.Value = forSale ? pack!.Currency + " " + pack.Price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : "";
        if (buyButton != null) buyButton.Interactable = forSale;
    }

    public void buyIAPs() => BuyProductID(GameConstan.STARTER_PACK);

    protected override void Delivered(string id, bool paid)
    {
        base.Delivered(id, paid);
        // With InLevel set the popup stays active after delivery.
        if (id == GameConstan.STARTER_PACK && !InLevel) GameObject.SetActive(false);
    }
}
