using System.Text.Json;
using System.Text.Json.Serialization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One paid purchase: pending until the game says its goods are stored, then owned (one-time products only).</summary>
public sealed class PurchaseRecord
{
    [JsonPropertyName("id")] public string Id { get; set; } = "";
    [JsonPropertyName("transaction")] public string Transaction { get; set; } = "";
    [JsonPropertyName("owned")] public bool Owned { get; set; }
}

/// <summary>
/// The local store's purchases in "purchases.json" in the data folder, written whole to a temporary file and moved
/// over the old one, so a crash leaves either the old list or the new one.
/// </summary>
public sealed class PurchaseRecords
{
    public const string FileName = "purchases.json";
    private readonly string _path;
    private List<PurchaseRecord> _records = [];

    public PurchaseRecords(string folder)
    {
        _path = Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(_path)) _records = JsonSerializer.Deserialize<List<PurchaseRecord>>(File.ReadAllText(_path)) ?? [];
            _records.RemoveAll(r => r == null || string.IsNullOrEmpty(r.Id) || string.IsNullOrEmpty(r.Transaction));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The store's purchases file {_path} cannot be read ({e.Message}); no purchases are known.");
        }
    }

    public IReadOnlyList<PurchaseRecord> All => _records;
    public IEnumerable<PurchaseRecord> Pending => _records.Where(r => !r.Owned).ToList();
    public bool Owns(string id) => _records.Any(r => r.Owned && r.Id == id);
    public bool HasPending(string id) => _records.Any(r => !r.Owned && r.Id == id);

    /// <summary>Records a paid purchase; false (and nothing recorded) when the file cannot be written.</summary>
    public bool Add(PurchaseRecord record)
    {
        _records.Add(record);
        if (Write()) return true;
        _records.Remove(record);
        return false;
    }

    /// <summary>The goods are stored: a consumable is forgotten, a one-time product kept as owned.</summary>
    public void Finish(PurchaseRecord record, bool oneTime)
    {
        if (oneTime) record.Owned = true;
        else _records.Remove(record);
        Write();
    }

    private bool Write()
    {
        string temp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _records);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The store's purchases file {_path} cannot be written: {e.Message}");
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }
}
