using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The store in the coin shop or the gem shop: the shop's three products, the three chef packs and the starter pack,
/// with a price label and a button each. Anything bought here ends the interstitials for good.
/// </summary>
public abstract class ShopStoreComponent : StoreComponent
{
    /// <summary>The price labels: the shop's three products, then the three packs.</summary>
    public List<Text> arrayPriceText = new();
    /// <summary>The buttons beside those labels, in the same order.</summary>
    public List<Button> arrayButtons = new();
    public CoinGemData coinGemData = new();
    public BuyCoinGem? Shop;

    /// <summary>The shop's own three buttons, by name.</summary>
    protected abstract string[] OwnButtons { get; }
    /// <summary>Where the shop's own three prices sit in the shared list.</summary>
    protected abstract int OwnPrices { get; }

    private static readonly string[] PackButtons = [GameConstan.BUY_JUNIOR_CHEF_PACK, GameConstan.BUY_MASTER_CHEF_PACK, GameConstan.BUY_SOUS_CHEF_PACK];

    protected override IReadOnlyList<string> ProductIds =>
        [.. OwnButtons.Select(b => StoreProducts.OfButton(b)!), .. PackButtons.Select(b => StoreProducts.OfButton(b)!), GameConstan.STARTER_PACK];

    protected override void Start()
    {
        var shared = GameSetting.localPriceArray;
        int[] positions = [OwnPrices, OwnPrices + 1, OwnPrices + 2, 6, 7, 8];
        for (int i = 0; i < arrayPriceText.Count && i < positions.Length; i++) arrayPriceText[i].Value = PriceAt(shared, positions[i]);
    }

    protected override void ShowPrices()
    {
        for (int i = 0; i < arrayPriceText.Count; i++)
        {
            var product = WithId(ProductIds[i]);
            bool forSale = product is { Available: true };
            arrayPriceText[i].Value = forSale ? product!.PriceText : "";
            if (i < arrayButtons.Count) arrayButtons[i].Interactable = forSale;
        }
    }

    public void buyIAPs(string name)
    {
        SoundManager.instance.SoundButtonClick();
        Log.Info("Name of button:::" + name);
        if (!OwnButtons.Contains(name) && !PackButtons.Contains(name) && name != GameConstan.BUY_STARTER_PACK) return;
        BuyProductID(StoreProducts.OfButton(name)!);
    }

    protected override void Delivered(string id, bool paid)
    {
        base.Delivered(id, paid);
        if (id is GameConstan.STARTER_PACK or GameConstan.IAP_5_HEARTS) return;
        GameRuntime.Current.Prefs.SetInt(PrefKeys.BuyAnything, 1);
        GameRuntime.Current.Prefs.Save();
        SocialNetwork.Service.LogAppEvent("fb_mobile_purchase", 1f,
            new Dictionary<string, object> { ["currency"] = "usd", ["mygame_packagename"] = id });
    }
}

/// <summary>The gem shop's store.</summary>
public sealed class IAPManagerGem : ShopStoreComponent
{
    public static IAPManagerGem? instance => Instance<IAPManagerGem>();
    protected override string[] OwnButtons => [GameConstan.BUY_25_GEMS, GameConstan.BUY_45_GEMS, GameConstan.BUY_100_GEMS];
    protected override int OwnPrices => 0;
}

/// <summary>The coin shop's store.</summary>
public sealed class IAPManager : ShopStoreComponent
{
    public static IAPManager? instance => Instance<IAPManager>();
    protected override string[] OwnButtons => [GameConstan.BUY_2500_COINS, GameConstan.BUY_4500_COINS, GameConstan.BUY_10000_COINS];
    protected override int OwnPrices => 3;
}
