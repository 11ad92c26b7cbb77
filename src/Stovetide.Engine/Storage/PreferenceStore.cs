using System.Globalization;

namespace Stovetide.Engine;

/// <summary>
/// The persistent key-value store (int, float, string). Writes stay in memory until <see cref="Save"/>;
/// saving writes a temporary file beside the real one, flushes it to disk and renames it over the old file,
/// so a crash leaves either the old file or the new one, never half of one.
/// A damaged file is read as far as it can be: every entry that reads is kept, each one that does not is named in
/// the log, and the original is copied aside under a dated name before the store rewrites it. A file of a newer
/// format, or one that cannot be read at all, is never written over: the store then runs without saving.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _dropped = new();
    private bool _dirty;
    // Saving is off for the whole run: the file on disk must stay as it is.
    private bool _keepFile;
    // The last save failed and said so; later failures stay quiet until one succeeds.
    private bool _failing;

    private PreferenceStore(string? file) => FilePath = file;

    /// <summary>The file the store saves to; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a save is written before it replaces <see cref="FilePath"/>.</summary>
    public string? TempPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>Why changes cannot be saved, in words for the player; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>True when the store opened without any stored value: no file, or nothing in it could be read.</summary>
    public bool StartedEmpty { get; private set; }

    /// <summary>Keys the file held whose values could not be read and were left out.</summary>
    public IReadOnlyList<string> DroppedKeys => _dropped;

    /// <summary>Opens the store in <paramref name="dataDir"/>, reading its file if there is one.</summary>
    public static PreferenceStore Open(string dataDir) => Open(dataDir, DataFolder.WriteProblem(dataDir));

    /// <summary>Opens the store, told already whether its folder can be written (<see cref="DataFolder.WriteProblem"/>).</summary>
    public static PreferenceStore Open(string dataDir, string? folderProblem)
    {
        var store = new PreferenceStore(Path.Combine(dataDir, FileName));
        if (folderProblem != null)
        {
            store.SaveProblem = folderProblem;
            store._failing = true;
            Log.Error($"Progress cannot be saved: {folderProblem}. The game runs, but nothing is kept when it closes.");
        }
        store.Load();
        store.StartedEmpty = store._values.Count == 0;
        return store;
    }

    /// <summary>A store that is never written anywhere (tools, previews).</summary>
    public static PreferenceStore InMemory() => new(null) { StartedEmpty = true };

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

    /// <summary>
    /// Writes the changes to disk; does nothing when nothing changed or when the file must be kept as it is.
    /// A failed write leaves the old file whole and is logged once, however many saves fail after it.
    /// </summary>
    public void Save()
    {
        if (!_dirty || FilePath == null || _keepFile) return;
        var temp = TempPath!;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = CreateTempFile(temp))
            {
                PreferenceFormat.Write(stream, _values);
                // The disk holds the new file before it replaces the old one, so a save survives a power cut.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            _dirty = false;
            if (_failing) Log.Info($"The preferences are saved to {FilePath} again.");
            _failing = false;
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The changes stay in memory and marked unsaved, so the next Save tries again.
            if (!_failing) Log.Error($"Could not save the preferences to {FilePath}: {e.Message}");
            _failing = true;
            SaveProblem ??= $"the preferences could not be written to {FilePath} ({e.Message})";
            TryDelete(temp);
        }
    }

    private void Load()
    {
        var path = FilePath!;
        // A leftover temporary file means a save was cut short before its rename: the old file is still whole and is what counts.
        if (!File.Exists(path)) return;
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be whole and only out of reach for now: writing over it could lose everything in it.
            KeepFile($"the preferences file {path} cannot be read ({e.Message})");
            Log.Error($"Progress cannot be saved: {SaveProblem}. The game starts with empty preferences and leaves the file as it is.");
            return;
        }

        var read = PreferenceFormat.Read(bytes, _values);
        if (read.NewerVersion is int newer)
        {
            KeepFile($"the preferences file {path} was written by a newer version of Stovetide (format {newer})");
            Log.Warning($"Progress cannot be saved: {SaveProblem}. This version starts with empty preferences and leaves the file as it is.");
            return;
        }
        if (read.Problems.Count == 0) return;

        _dropped.AddRange(read.Dropped);
        var aside = SetAside(path, out var copyError);
        string problems = string.Join("; ", read.Problems.Take(12)) + (read.Problems.Count > 12 ? $"; and {read.Problems.Count - 12} more" : "");
        string kept = aside != null ? $"The original was kept as {aside}" : $"The original could not be copied aside ({copyError}), and the next save replaces it";
        if (_values.Count == 0)
            Log.Error($"The preferences file {path} could not be read ({problems}). {kept}; starting with empty preferences.");
        else
            Log.Warning($"The preferences file {path} is damaged ({problems}). The {_values.Count} entries that read are kept. {kept}.");
        if (aside == null) return;
        // The copy is safe: replace the damaged file now, so the next start finds a whole one.
        _dirty = true;
        Save();
    }

    private void KeepFile(string why)
    {
        _keepFile = true;
        _values.Clear();
        SaveProblem = why;
    }

    /// <summary>Copies the file beside itself under a dated name; null when that fails.</summary>
    private static string? SetAside(string path, out string error)
    {
        error = "";
        try
        {
            var aside = AsideName(path);
            File.Copy(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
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
