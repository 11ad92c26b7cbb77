using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// What every store component shares: it connects to the store each time its screen shows, buys by product id, restores,
/// and on a purchase stores the goods through <see cref="StoreGoods"/> before it reports the purchase complete.
/// </summary>
public abstract class StoreComponent : Behaviour, IStoreListener
{
    public const string Subscription = "subscription";

    private IStoreService? _store;
    private IReadOnlyList<StoreProduct> _products = [];

    /// <summary>The registered products the store has, once initialized.</summary>
    public IReadOnlyList<StoreProduct> Products => _products;
    public StoreProduct? WithId(string id) => _products.FirstOrDefault(p => p.Id == id);

    /// <summary>This component's own prices (in its products' order, empty for one not for sale) and currency.</summary>
    public readonly List<string> localPriceArray = new();
    public string _Currency = "";

    /// <summary>The products this component registers (the subscription is always among them, never sold).</summary>
    protected abstract IReadOnlyList<string> ProductIds { get; }

    /// <summary>The store the game uses, made on first use.</summary>
    public static IStoreService Store
    {
        get
        {
            var economy = GameSession.Current.Economy;
            return economy.Store ??= new LocalStore(StoreCatalogue.Load(), Application.PersistentDataPath);
        }
    }

    protected override void Awake() => GameSession.Current.Economy.StoreComponents[GetType()] = this;

    protected override void OnDestroy()
    {
        var all = GameSession.Current.Economy.StoreComponents;
        if (all.TryGetValue(GetType(), out var c) && c == this) all.Remove(GetType());
    }

    protected static T? Instance<T>() where T : StoreComponent =>
        GameSession.Current.Economy.StoreComponents.GetValueOrDefault(typeof(T)) as T;

    protected override void OnEnable()
    {
        _store = null;
        InitializePurchasing();
    }

    public bool IsInitialized() => _store != null;

    public void InitializePurchasing()
    {
        if (IsInitialized()) return;
        Store.Initialize([.. ProductIds, Subscription], this);
    }

    public void BuyProductWithID(string id) => BuyProductID(id);

    public void BuyProductID(string productId)
    {
        if (_store == null)
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = WithId(productId);
        if (product == null || !product.Available || product.Type == StoreType.Subscription)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Purchasing product id : '{0}'", product.Id));
        _store.InitiatePurchase(product, this);
    }

    public void RestorePurchases()
    {
        if (_store == null)
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        Log.Info("RestorePurchases started ...");
        _store.RestoreTransactions(this, result =>
            Log.Info("RestorePurchases continuing: " + result + ". If no further messages, no purchases available to restore."));
    }

    public void OnInitialized(IStoreService store, IReadOnlyList<StoreProduct> products)
    {
        Log.Info("OnInitialized: PASS");
        if (IsDestroyed) return;
        _store = store;
        _products = products;
        localPriceArray.Clear();
        foreach (var product in products)
        {
            localPriceArray.Add(product.Available ? product.PriceText : "");
            if (product.Available) _Currency = product.Currency;
        }
        ShowPrices();
    }

    public void OnInitializeFailed(string reason) => Log.Info("OnInitializeFailed InitializationFailureReason:" + reason);

    public PurchaseResult ProcessPurchase(StoreProduct product, string transaction)
    {
        var delivered = StoreGoods.Grant(product.Id, transaction);
        if (delivered == Delivery.Unknown)
        {
            Log.Info("Error no product !");
            return PurchaseResult.Pending;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Success Purchase: Product: '{0}'", product.Id));
        if (delivered != Delivery.AlreadyPaid) Delivered(product.Id, delivered == Delivery.Paid);
        return PurchaseResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.Id, reason));

    /// <summary>The screen shows the store's prices.</summary>
    protected virtual void ShowPrices() { }

    /// <summary>The goods of <paramref name="id"/> are stored; <paramref name="paid"/> is false when only a one-time product's keys came again.</summary>
    protected virtual void Delivered(string id, bool paid)
    {
        if (paid) SoundManager.instance.Sound_BuyIAP();
        if (id == GameConstan.STARTER_PACK) StarterPackBought();
        if (id == GameConstan.IAP_5_HEARTS) TopBarMap.instance?.updateHeart();
        TopBarMap.instance?.updateCoinGem();
    }

    /// <summary>The starter pack's offers go, and a level's end goes on the way it was leaving.</summary>
    protected static void StarterPackBought()
    {
        foreach (var shop in new[] { Instance<IAPManagerGem>()?.Shop, Instance<IAPManager>()?.Shop })
            if (shop.IsAlive()) shop!.starterPackBtn?.SetActive(false);
        var manage = GameManage.instance;
        if (manage.IsAlive() && manage!.PopupStarterPack.IsAlive() && manage.PopupStarterPack.ActiveSelf)
            manage.PopupStarterPack.GetComponent<StarterPackControler>()?.closeStarterPack();
    }

    /// <summary>A price for a label: empty for a product not for sale or not in the list.</summary>
    protected static string PriceAt(IReadOnlyList<string> prices, int i) => i >= 0 && i < prices.Count ? prices[i] : "";
}
