using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Turns the engine's fonts into distance-field atlases, once each, and gives the engine real text measurements.
/// </summary>
internal static class FontLibrary
{
    private static readonly HashSet<Font> Broken = new();
    private static Task<Atlas>? _preloaded;

    /// <summary>A font's atlas, its content cache key, and whether it came from the cache.</summary>
    public readonly record struct Atlas(SdfFont Font, string Key, bool FromCache);

    /// <summary>
    /// Starts reading the shipped font's atlas from the cache <paramref name="cache"/> opens (or building it) on a worker;
    /// it needs no window, so it overlaps the window opening, and so does finding the cache (which hashes the build).
    /// </summary>
    public static void Preload(Func<ContentCache?> cache) => _preloaded ??= Task.Run(() => Load(DefaultFontPath, cache()));

    /// <summary>The font shipped with the game.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");

    /// <summary>The atlas of the font file at <paramref name="path"/>: read from the cache when it holds this build's, built otherwise.</summary>
    public static Atlas Load(string path, ContentCache? cache)
    {
        var file = File.ReadAllBytes(path);
        string key = SdfFont.CacheKey(file);
        if (cache?.Read(key) is { } entry)
        {
            if (SdfFont.FromCacheEntry(Path.GetFileNameWithoutExtension(path), entry) is { } cached) return new(cached, key, true);
            Log.Warning($"Cache: {key} does not hold a font atlas; making it again.");
        }
        return new(SdfFont.Build(file, path), key, false);
    }

    /// <summary>
    /// Loads the shipped font as <see cref="Font.Default"/> and makes <see cref="Font.Measure"/> measure with it; an atlas
    /// that had to be built is kept in <paramref name="cache"/> for the next start.
    /// </summary>
    public static void Install(ContentCache? cache = null)
    {
        if (Font.Default?.Handle is not SdfFont)
        {
            var font = new Font("Comfortaa Bold", DefaultFontPath);
            var atlas = Preloaded() ?? Load(font.Path, cache);
            if (!atlas.FromCache && cache != null) cache.Write(atlas.Key, atlas.Font.ToCacheEntry());
            font.Handle = atlas.Font;
            Font.Default = font;
        }
        Font.Measure = static (font, text, size) =>
            Resolve(font ?? Font.Default) is { } sdf ? sdf.Measure(text ?? "", size) : new Vector2((text?.Length ?? 0) * size * 0.55f, size);
    }

    // A preload that failed is simply redone on the main thread, where its error is reported as usual.
    private static Atlas? Preloaded()
    {
        var task = _preloaded;
        _preloaded = null;
        if (task == null) return null;
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { return null; }
    }

    /// <summary>The atlas of a font, built on first use; null when the file cannot be read (reported once).</summary>
    public static SdfFont? Resolve(Font? font)
    {
        if (font == null) return null;
        if (font.Handle is SdfFont sdf) return sdf;
        if (Broken.Contains(font)) return null;
        try
        {
            sdf = SdfFont.Load(font.Path);
            font.Handle = sdf;
            return sdf;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Broken.Add(font);
            Log.Error($"Font '{font.Name}' could not be loaded from {font.Path}: {e.Message}");
            return null;
        }
    }
}
