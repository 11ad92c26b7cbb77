using System.Text.Json;
using System.Text.Json.Serialization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The local store's products and prices, from the shipped "store.json" beside the data tables.</summary>
public static class StoreCatalogue
{
    public const string FileName = "store.json";

    private sealed class File
    {
        [JsonPropertyName("products")] public List<StoreProduct> Products { get; set; } = [];
    }

    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>The products in file order; a missing or bad file gives a log line and none.</summary>
    public static List<StoreProduct> Read(string? text)
    {
        if (text == null)
        {
            Log.Error("The store's catalogue " + FileName + " is missing: the store has no products.");
            return [];
        }
        try
        {
            var file = JsonSerializer.Deserialize<File>(text, Options) ?? throw new JsonException("the file is empty");
            return file.Products.Where(p => p != null && !string.IsNullOrEmpty(p.Id)).DistinctBy(p => p.Id).ToList();
        }
        catch (JsonException e)
        {
            Log.Error("The store's catalogue " + FileName + " cannot be read (" + e.Message + "): the store has no products.");
            return [];
        }
    }

    public static List<StoreProduct> Load() => Read(GameRuntime.Current.Resources.Load("Data/" + FileName));
}
