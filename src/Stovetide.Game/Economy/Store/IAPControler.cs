namespace Stovetide.Game;

/// <summary>The map's store component: it only collects the store's prices into the shared price list.</summary>
public sealed class IAPControler : StoreComponent
{
    public static IAPControler? instance => Instance<IAPControler>();

    protected override IReadOnlyList<string> ProductIds => StoreProducts.All;

    // A fixed position always names one product: the list is made again, in catalogue order, empty where not for sale.
    protected override void ShowPrices()
    {
        GameSetting.localPriceArray.Clear();
        GameSetting.localPriceArray.AddRange(localPriceArray);
        foreach (var product in Products)
            if (product.Available) GameSetting.IAP_Currency = product.Currency;
    }
}
