using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Turns the engine's fonts into distance-field atlases, once each, and gives the engine real text measurements.
/// </summary>
internal static class FontLibrary
{
    private static readonly HashSet<Font> Broken = new();
    private static Task<SdfFont>? _preloaded;

    /// <summary>Starts building the shipped font's atlas on a worker (it needs no window), so it overlaps the window opening.</summary>
    public static void Preload() => _preloaded ??= Task.Run(() => SdfFont.Load(DefaultFontPath));

    /// <summary>The font shipped with the game.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");

    /// <summary>Loads the shipped font as <see cref="Font.Default"/> and makes <see cref="Font.Measure"/> measure with it.</summary>
    public static void Install()
    {
        if (Font.Default?.Handle is not SdfFont)
        {
            var font = new Font("Comfortaa Bold", DefaultFontPath);
            font.Handle = Preloaded() ?? SdfFont.Load(font.Path);
            Font.Default = font;
        }
        Font.Measure = static (font, text, size) =>
            Resolve(font ?? Font.Default) is { } sdf ? sdf.Measure(text ?? "", size) : new Vector2((text?.Length ?? 0) * size * 0.55f, size);
    }

    // A preload that failed is simply redone on the main thread, where its error is reported as usual.
    private static SdfFont? Preloaded()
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
