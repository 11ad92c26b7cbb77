using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Turns the engine's fonts into distance-field atlases, once each, and gives the engine real text measurements.
/// </summary>
internal static class FontLibrary
{
    private static readonly HashSet<Font> Broken = new();

    /// <summary>The font shipped with the game.</summary>
    public static string DefaultFontPath => Path.Combine(AppContext.BaseDirectory, "content", "fonts", "Comfortaa-Bold.ttf");

    /// <summary>Loads the shipped font as <see cref="Font.Default"/> and makes <see cref="Font.Measure"/> measure with it.</summary>
    public static void Install()
    {
        if (Font.Default?.Handle is not SdfFont)
        {
            var font = new Font("Comfortaa Bold", DefaultFontPath);
            font.Handle = SdfFont.Load(font.Path);
            Font.Default = font;
        }
        Font.Measure = static (font, text, size) =>
            Resolve(font ?? Font.Default) is { } sdf ? sdf.Measure(text ?? "", size) : new Vector2((text?.Length ?? 0) * size * 0.55f, size);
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
