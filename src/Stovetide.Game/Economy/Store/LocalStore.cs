/*
 * Sells from a fixed catalogue and reports every outcome through the listener. A purchase goes
 * from InitiatePurchase through the refusal checks and the dialog to a written record, then to
 * Deliver, which finishes the record once the listener answers Complete. Initialize sends pending
 * records down the same last step, while RestoreTransactions hands owned ones straight to the
 * listener.
 */
using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The desktop's store: the shipped catalogue and a confirmation dialog that charges nothing. A confirmed purchase is
/// recorded in the purchases file before it is delivered, and stays recorded until the listener has stored its goods,
/// so a purchase cut short by a crash is delivered at the next initialisation.
/// </summary>
public sealed class LocalStore : IStoreService
{
    public const string Cancelled = "UserCancelled", Unavailable = "ProductUnavailable", Owned = "DuplicateTransaction",
        PendingAlready = "ExistingPurchasePending", NotWritable = "Unknown", NoNetwork = "PurchasingUnavailable";

    private readonly List<StoreProduct> _catalogue;
    private readonly PurchaseRecords _records;
    /// <summary>
    /// Set only while the confirmation dialog waits for its answer; it blocks purchases of every
    /// product, not just this one.
    /// </summary>
    private StoreProduct? _buying;

    public LocalStore(List<StoreProduct> catalogue, string dataFolder)
    {
        _catalogue = catalogue;
        _records = new PurchaseRecords(dataFolder);
    }

    public PurchaseRecords Records => _records;
    public bool Buying => _buying != null;

    public StoreProduct? WithId(string id) => _catalogue.FirstOrDefault(p => p.Id == id);

    public void Initialize(IReadOnlyList<string> ids, IStoreListener listener)
    {
        // The network is tested when the callback runs, not when Initialize is called.
        StoreDialog.Ensure().Later(() =>
        {
            if (Application.InternetReachability == NetworkReachability.NotReachable)
            {
                listener.OnInitializeFailed(NoNetwork + " (no network)");
                return;
            }
            var products = _catalogue.Where(p => ids.Contains(p.Id)).ToList();
            // Comes before the pending deliveries, so the listener has its products when
            // ProcessPurchase is called.
            listener.OnInitialized(this, products);
            // Purchases paid but not yet stored come again.
            foreach (var record in _records.Pending)
                if (WithId(record.Id) is { } product) Deliver(listener, product, record);
        });
    }

    public void InitiatePurchase(StoreProduct product, IStoreListener listener)
    {
        // The first match wins: an unavailable product gives Unavailable even while another
        // purchase is open. HasPending blocks only the same id, and Owns is asked only for
        // non-consumables, so a consumable can be bought again.
        string? refusal = !product.Available || product.Type == StoreType.Subscription ? Unavailable
            : _buying != null || _records.HasPending(product.Id) ? PendingAlready
            : product.Type == StoreType.NonConsumable && _records.Owns(product.Id) ? Owned
            : null;
        if (refusal != null)
        {
            listener.OnPurchaseFailed(product, refusal);
            return;
        }
        _buying = product;
        string question = $"Buy {product.Title} for {product.PriceText}? This local store charges nothing.";
        StoreDialog.Ensure().Ask(question, confirmed =>
        {
            // Cleared before the answer is looked at, so cancelling or a failed write does not
            // block the next purchase.
            _buying = null;
            if (!confirmed)
            {
                listener.OnPurchaseFailed(product, Cancelled);
                return;
            }
            var record = new PurchaseRecord { Id = product.Id, Transaction = "local-" + Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture) };
            if (!_records.Add(record))
            {
                listener.OnPurchaseFailed(product, NotWritable);
                return;
            }
            Deliver(listener, product, record);
        });
    }

    public void RestoreTransactions(IStoreListener listener, Action<bool> done)
    {
        // ToList takes a copy, so the loop is not disturbed if a listener's work changes the
        // records.
        foreach (var record in _records.All.Where(r => r.Owned).ToList())
            if (WithId(record.Id) is { } product) listener.ProcessPurchase(product, record.Transaction);
        done(true);
    }

    private void Deliver(IStoreListener listener, StoreProduct product, PurchaseRecord record)
    {
        // Any answer but Complete leaves the record unfinished for a later Initialize; the flag is
        // true only for non-consumables.
        if (listener.ProcessPurchase(product, record.Transaction) == PurchaseResult.Complete)
            _records.Finish(record, product.Type == StoreType.NonConsumable);
    }
}
