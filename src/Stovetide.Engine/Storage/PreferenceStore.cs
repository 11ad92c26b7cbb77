using System.Buffers;
using System.Globalization;

namespace Stovetide.Engine;

/// <summary>
/// The persistent key-value store (int, float, string). Writes stay in memory until <see cref="Save"/> (or
/// <see cref="SaveSoon"/>, which hands the write to a worker so a frame in play neither waits for the disk nor allocates);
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
    // Changes made and changes on disk: the store is dirty while they differ. A write on a worker records the count it
    // wrote, so a change made meanwhile stays unsaved.
    private int _changes, _savedChanges;
    // Guards the values against a worker reading them for a write; the main thread only locks to change them.
    private readonly Lock _valuesGate = new();
    // One write at a time, whoever asks for it.
    private readonly Lock _writeGate = new();
    private readonly ArrayBufferWriter<byte> _image = new(4096);
    // Strings whose text is made when a write or a read needs it (see SetStringLater).
    private readonly Dictionary<string, Func<string>> _later = new(StringComparer.Ordinal);
    private readonly SaveSoonWork _soonWork;
    private int _soonQueued;
    // Saving is off for the whole run: the file on disk must stay as it is.
    private bool _keepFile;
    // The last save failed and said so; later failures stay quiet until one succeeds.
    private bool _failing;

    private PreferenceStore(string? file)
    {
        FilePath = file;
        _soonWork = new SaveSoonWork(this);
    }

    /// <summary>The file the store saves to; null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>Where a save is written before it replaces <see cref="FilePath"/>.</summary>
    public string? TempPath => FilePath == null ? null : FilePath + ".tmp";

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges => Volatile.Read(ref _changes) != Volatile.Read(ref _savedChanges);

    /// <summary>Why changes cannot be saved, in words for the player; null while saving works.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>How many times the file has been written since the store opened.</summary>
    public int Writes => Volatile.Read(ref _writes);
    private int _writes;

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
        store.KeepRoom();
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

    public string GetString(string key, string defaultValue = "")
    {
        if (_later.Count != 0) Resolve(key);
        return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : defaultValue;
    }

    /// <summary>
    /// Stores a string that <paramref name="text"/> makes when it is needed: by the next write (on whichever thread
    /// writes, under the store's lock) or by a read. For a large value that changes in the middle of play, so the
    /// frame that changes it does not build its text. The maker is kept until the value is read or set again; it
    /// must be safe to call from a worker.
    /// </summary>
    public void SetStringLater(string key, Func<string> text)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(text);
        // A write's image lists the keys the store holds: a new key gets its first text now.
        if (!_values.ContainsKey(key))
        {
            SetString(key, text());
            return;
        }
        lock (_valuesGate)
        {
            _later[key] = text;
            _changes++;
        }
    }

    // The text of a value set for later, made and kept now; on the main thread only.
    private void Resolve(string key)
    {
        if (!_later.TryGetValue(key, out var text)) return;
        lock (_valuesGate)
        {
            _values[key] = PrefValue.Of(text());
            _later.Remove(key);
        }
    }

    private void ResolveAll()
    {
        if (_later.Count == 0) return;
        lock (_valuesGate)
        {
            foreach (var (key, text) in _later) _values[key] = PrefValue.Of(text());
            _later.Clear();
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        lock (_valuesGate)
        {
            _later.Remove(key);
            if (_values.Remove(key)) _changes++;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        lock (_valuesGate)
        {
            _values.Clear();
            _later.Clear();
            _changes++;
        }
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        lock (_valuesGate)
        {
            _later.Remove(key);
            _values[key] = value;
            _changes++;
        }
    }

    /// <summary>
    /// Writes the changes to disk now; does nothing when nothing changed or when the file must be kept as it is.
    /// A failed write leaves the old file whole and is logged once, however many saves fail after it.
    /// A write a worker has under way is waited for, so the file holds every change when this returns.
    /// </summary>
    public void Save()
    {
        ResolveAll();
        Write();
        KeepRoom();
    }

    // Keys are added in play too (a mission's mark, a tour seen): room made between levels keeps that from allocating.
    private void KeepRoom()
    {
        const int Headroom = 64;
        if (_values.Capacity - _values.Count >= Headroom / 2) return;
        lock (_valuesGate) _values.EnsureCapacity(_values.Count + Headroom);
    }

    /// <summary>
    /// Writes the changes on a worker, a moment from now: for saves asked for in the middle of play. The values are
    /// copied out under a lock; <see cref="Save"/>, and closing the game, wait for a write under way.
    /// </summary>
    public void SaveSoon()
    {
        if (FilePath == null || _keepFile || !HasUnsavedChanges) return;
        if (Interlocked.Exchange(ref _soonQueued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(_soonWork, preferLocal: false);
    }

    private void Write()
    {
        if (FilePath == null || _keepFile || !HasUnsavedChanges) return;
        lock (_writeGate)
        {
            int changes;
            lock (_valuesGate)
            {
                changes = _changes;
                if (changes == _savedChanges) return;
                _image.ResetWrittenCount();
                PreferenceFormat.Write(_image, _values, _later);
            }
            var temp = TempPath!;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using (var stream = CreateTempFile(temp))
                {
                    stream.Write(_image.WrittenSpan);
                    // The disk holds the new file before it replaces the old one, so a save survives a power cut.
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, FilePath, overwrite: true);
                Volatile.Write(ref _savedChanges, changes);
                Interlocked.Increment(ref _writes);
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
    }

    // Made once per store, so asking for a save in play allocates nothing.
    private sealed class SaveSoonWork(PreferenceStore store) : IThreadPoolWorkItem
    {
        public void Execute()
        {
            Volatile.Write(ref store._soonQueued, 0);
            try { store.Write(); }
            catch (Exception e)
            {
                // A worker's exception would end the process; the changes stay unsaved for the next save instead.
                Log.Error($"Could not save the preferences to {store.FilePath}: {e.Message}");
            }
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
        _changes++;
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
