using System.Text.Json.Serialization;

namespace Stovetide.Game;

public enum StoreType { Consumable, NonConsumable, Subscription }

/// <summary>One product of the store's catalogue, with its price as the store shows it.</summary>
public sealed class StoreProduct
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("type")] public StoreType Type { get; set; } = StoreType.Consumable;
    [JsonPropertyName("title")] public string Title { get; set; } = "";
    [JsonPropertyName("price")] public decimal Price { get; set; }
    [JsonPropertyName("priceText")] public string PriceText { get; set; } = "";
    [JsonPropertyName("currency")] public string Currency { get; set; } = "";
    [JsonPropertyName("available")] public bool Available { get; set; } = true;
}

/// <summary>What a listener answers to a delivered purchase: finished, or to be delivered again later.</summary>
public enum PurchaseResult { Complete, Pending }

/// <summary>The store's callbacks, as a real store calls them.</summary>
public interface IStoreListener
{
    /// <summary>Ready: <paramref name="products"/> are the registered ones the store has, in its catalogue's order.</summary>
    void OnInitialized(IStoreService store, IReadOnlyList<StoreProduct> products);
    void OnInitializeFailed(string reason);
    /// <summary>A paid purchase; <paramref name="transaction"/> names it, the same each time it is delivered.</summary>
    PurchaseResult ProcessPurchase(StoreProduct product, string transaction);
    void OnPurchaseFailed(StoreProduct product, string reason);
}

/// <summary>The in-app store as the game uses it.</summary>
public interface IStoreService
{
    /// <summary>Answers <paramref name="listener"/> on the next frame with the products of <paramref name="ids"/> that the catalogue has.</summary>
    void Initialize(IReadOnlyList<string> ids, IStoreListener listener);
    StoreProduct? WithId(string id);
    /// <summary>Asks the player; the answer goes to <paramref name="buyer"/>.</summary>
    void InitiatePurchase(StoreProduct product, IStoreListener buyer);
    /// <summary>Delivers every owned one-time product again to <paramref name="buyer"/>; the callback says whether the restore ran.</summary>
    void RestoreTransactions(IStoreListener buyer, Action<bool> done);
}
