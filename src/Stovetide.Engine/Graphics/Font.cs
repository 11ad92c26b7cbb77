namespace Stovetide.Engine;

/// <summary>A typeface by file; the host loads it.</summary>
public sealed class Font
{
    public Font(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>The font texts use when none is set.</summary>
    public static Font? Default { get; set; }

    /// <summary>Set by the host when it has loaded the font.</summary>
    public object? Handle { get; set; }

    /// <summary>Measures a line of text in canvas units; the host installs a real one, headless it estimates.</summary>
    public static Func<Font?, string, float, Vector2> Measure { get; set; } =
        static (_, text, size) => new Vector2(text.Length * size * 0.55f, size);
}
