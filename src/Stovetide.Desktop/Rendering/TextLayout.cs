/*
 * Turns a text into glyph indices and per-line widths, kept per Text object for as long as that
 * object lives. Callers go through For, which rebuilds only when the text's version or the font
 * differs from the last build. A rebuild overwrites the same instance and its arrays, so spans
 * taken earlier should not be kept across calls.
 */
using System.Runtime.CompilerServices;
using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// A text's glyphs and line widths, decoded once per change of its string (tracked by <see cref="Text.Version"/>)
/// so that drawing it every frame allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private static readonly ConditionalWeakTable<Text, TextLayout> Cache = new();

    private int _version = -1;
    private SdfFont? _font;
    private int[] _glyphs = new int[16];
    private int[] _lineEnds = new int[2];
    private float[] _lineWidths = new float[2];

    public int LineCount { get; private set; }
    /// <summary>
    /// Line ends are cumulative, so the last one is the total glyph count; the array's tail may
    /// hold leftovers from a longer text.
    /// </summary>
    public ReadOnlySpan<int> Glyphs => _glyphs.AsSpan(0, LineCount == 0 ? 0 : _lineEnds[LineCount - 1]);
    /// <summary>Index just past the last glyph of a line.</summary>
    public int LineEnd(int line) => _lineEnds[line];
    /// <summary>Width of a line in atlas pixels.</summary>
    public float LineWidth(int line) => _lineWidths[line];

    public static TextLayout For(Text text, SdfFont font)
    {
        if (!Cache.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            Cache.Add(text, layout);
        }
        if (layout._version != text.Version || layout._font != font) layout.Build(text.Chars, font, text.Version);
        return layout;
    }

    private void Build(ReadOnlySpan<char> value, SdfFont font, int version)
    {
        _version = version;
        _font = font;
        // Each char yields at most one glyph, so value.Length slots are enough and the loop needs
        // no bounds check.
        if (_glyphs.Length < value.Length) Array.Resize(ref _glyphs, Math.Max(value.Length, _glyphs.Length * 2));
        int count = 0, lines = 0;
        float width = 0f;
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c == '\n')
            {
                EndLine(lines++, count, width);
                width = 0f;
                continue;
            }
            if (c == '\r') continue;
            int cp = c;
            // A surrogate pair becomes one code point and ++i skips its second half; a lone
            // surrogate is looked up as it is.
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1])) cp = char.ConvertToUtf32(c, value[++i]);
            int g = font.GlyphIndex(cp);
            _glyphs[count++] = g;
            width += font[g].Advance;
        }
        // Closes the line no '\n' ended: "ab\nc" gives ends 2 and 3, and empty text still gives
        // one line of width 0.
        EndLine(lines++, count, width);
        LineCount = lines;
    }

    private void EndLine(int line, int end, float width)
    {
        if (line == _lineEnds.Length)
        {
            Array.Resize(ref _lineEnds, line * 2);
            Array.Resize(ref _lineWidths, line * 2);
        }
        _lineEnds[line] = end;
        _lineWidths[line] = width;
    }
}
