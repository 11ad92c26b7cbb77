using System.Globalization;

namespace Stovetide.Engine;

/// <summary>
/// The persistent key-value store (int, float, string). Writes stay in memory until <see cref="Save"/>;
/// saving writes a temporary file beside the real one, flushes it to disk and renames it over the old file,
/// so a crash leaves either the old file or the new one, never half of one.
/// A file that cannot be read is kept aside under a dated name and the store starts empty.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    private PreferenceStore(string? file) => FilePath = file;

    /// <summary>The file the store saves to; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a save is written before it replaces <see cref="FilePath"/>.</summary>
    public string? TempPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Opens the store in <paramref name="dataDir"/>, reading its file if there is one.</summary>
    public static PreferenceStore Open(string dataDir)
    {
        var store = new PreferenceStore(Path.Combine(dataDir, FileName));
        store.Load();
        return store;
    }

    /// <summary>A store that is never written anywhere (tools, previews).</summary>
    public static PreferenceStore InMemory() => new(null);

    // Opens the temporary file for a save; tests swap it to make a write fail part-way.
    internal Func<string, FileStream> CreateTempFile { get; set; } =
        static path => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    /// <summary>The int stored under <paramref name="key"/>, or the default when there is none or it holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        _values[key] = value;
        _dirty = true;
    }

    /// <summary>Writes the changes to disk; does nothing when nothing changed. A failed write is logged and leaves the old file whole.</summary>
    public void Save()
    {
        if (!_dirty || FilePath == null) return;
        var temp = TempPath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = CreateTempFile(temp))
            {
                PreferenceFormat.Write(stream, _values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The changes stay in memory and marked unsaved, so the next Save tries again.
            Log.Error($"Could not save the preferences to {FilePath}: {e.Message}");
            TryDelete(temp);
        }
    }

    private void Load()
    {
        var path = FilePath!;
        // A leftover temporary file means a save was cut short before its rename: the old file is still whole and is what counts.
        if (!File.Exists(path)) return;
        string problem;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (PreferenceFormat.TryRead(bytes, _values, out problem)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        SetAside(path, problem);
    }

    private static void SetAside(string path, string problem)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside);
            Log.Error($"The preferences file {path} could not be read ({problem}). It was kept as {aside}; starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences file {path} could not be read ({problem}) and could not be kept as {aside} ({e.Message}); starting with empty preferences, and the next save replaces it.");
        }
    }

    /// <summary>"prefs.corrupt-20261222-221500.json" beside the file, with a counter if that name is taken.</summary>
    private static string AsideName(string path)
    {
        var dir = Path.GetDirectoryName(path)!;
        var stem = Path.GetFileNameWithoutExtension(path);
        var stamp = WallClock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = Path.Combine(dir, $"{stem}.corrupt-{stamp}.json");
        for (int n = 2; File.Exists(name); n++) name = Path.Combine(dir, $"{stem}.corrupt-{stamp}-{n}.json");
        return name;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
