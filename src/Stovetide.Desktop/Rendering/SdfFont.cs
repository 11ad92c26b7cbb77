using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Raylib_cs;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// A typeface as a signed-distance atlas: every glyph is rasterised large, turned into distances and stored small,
/// so text stays sharp from captions to titles and outlines come from the same texture.
/// Metrics are in atlas pixels of a <see cref="BaseSize"/>-pixel line; the texture is uploaded on first draw.
/// </summary>
internal sealed class SdfFont
{
    /// <summary>Line height of the atlas, in pixels.</summary>
    public const int BaseSize = 64;
    /// <summary>Distance range each side of an edge, in atlas pixels: the widest outline the font can draw.</summary>
    public const int Spread = 12;
    private const int Oversample = 4;
    private const int AtlasWidth = 1024;

    /// <summary>A glyph's quad relative to the pen (x) and the top of the line (y, downwards), and its place in the atlas.</summary>
    public readonly record struct Glyph(float X, float Y, float Width, float Height, float Advance, float U0, float V0, float U1, float V1);

    private readonly Glyph[] _glyphs;
    private readonly int[] _codepoints;
    private readonly int[] _latin = new int[256];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private byte[]? _pixels;
    private Texture2D _texture;

    public string Name { get; }
    public int AtlasHeight { get; }
    /// <summary>One atlas pixel in texture coordinates, across and down.</summary>
    public Vector2 Texel => new(1f / AtlasWidth, 1f / AtlasHeight);
    public bool IsUploaded => _texture.Id != 0;
    public uint TextureId => _texture.Id;

    private SdfFont(string name, Glyph[] glyphs, int[] codepoints, byte[] pixels, int atlasHeight)
    {
        Name = name;
        _glyphs = glyphs;
        _codepoints = codepoints;
        _pixels = pixels;
        AtlasHeight = atlasHeight;
        Array.Fill(_latin, -1);
        for (int i = 0; i < codepoints.Length; i++)
        {
            if (codepoints[i] < 256) _latin[codepoints[i]] = i;
            else _others[codepoints[i]] = i;
        }
        _fallback = _latin['?'];
    }

    public ref readonly Glyph this[int index] => ref _glyphs[index];

    /// <summary>The glyph drawn for a code point; characters the atlas lacks show as '?'.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < 256u)
        {
            int i = _latin[codepoint];
            return i >= 0 ? i : _fallback;
        }
        return _others.TryGetValue(codepoint, out var j) ? j : _fallback;
    }

    /// <summary>Widest line and total height of a text at <paramref name="size"/> canvas units per line.</summary>
    public Vector2 Measure(string text, float size)
    {
        float widest = 0f, line = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            if (c == '\r') continue;
            int cp = c;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(c, text[++i]);
            line += _glyphs[GlyphIndex(cp)].Advance;
        }
        widest = MathF.Max(widest, line);
        float scale = size / BaseSize;
        return new Vector2(widest * scale, lines * size);
    }

    /// <summary>Sends the atlas to the GPU (needs the window); the CPU copy is dropped afterwards.</summary>
    public void Upload()
    {
        if (IsUploaded || _pixels == null) return;
        _texture = MipChain.Upload(_pixels, AtlasWidth, AtlasHeight, PixelFormat.UncompressedGrayscale);
        _pixels = null;
    }

    /// <summary>
    /// The content cache's name for the atlas of the font file <paramref name="file"/>: its bytes, the code points, the
    /// atlas's measures and this program's build, so a changed font or atlas maker never reads an old atlas.
    /// </summary>
    public static string CacheKey(ReadOnlySpan<byte> file)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(file);
        hash.AppendData(MemoryMarshal.AsBytes<int>([BaseSize, Spread, Oversample, AtlasWidth]));
        hash.AppendData(MemoryMarshal.AsBytes(DefaultCodepoints().AsSpan()));
        hash.AppendData(typeof(SdfFont).Assembly.ManifestModule.ModuleVersionId.ToByteArray());
        return "font/" + Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    /// <summary>The atlas as a content cache entry: its height, the code points, the glyphs, then the atlas's pixels. Only before <see cref="Upload"/>.</summary>
    public byte[] ToCacheEntry()
    {
        var pixels = _pixels ?? throw new InvalidOperationException($"The atlas of '{Name}' is on the GPU already; nothing left to store.");
        var head = MemoryMarshal.AsBytes<int>([AtlasHeight, _codepoints.Length]);
        var cps = MemoryMarshal.AsBytes(_codepoints.AsSpan());
        var glyphs = MemoryMarshal.AsBytes(_glyphs.AsSpan());
        int atlas = AtlasWidth * AtlasHeight;
        var entry = new byte[head.Length + cps.Length + glyphs.Length + atlas];
        head.CopyTo(entry);
        cps.CopyTo(entry.AsSpan(head.Length));
        glyphs.CopyTo(entry.AsSpan(head.Length + cps.Length));
        pixels.AsSpan(0, atlas).CopyTo(entry.AsSpan(head.Length + cps.Length + glyphs.Length));
        return entry;
    }

    /// <summary>An atlas read back from <see cref="ToCacheEntry"/>; null when the entry does not add up.</summary>
    public static SdfFont? FromCacheEntry(string name, ReadOnlySpan<byte> entry)
    {
        if (entry.Length < 8) return null;
        int height = MemoryMarshal.Read<int>(entry), count = MemoryMarshal.Read<int>(entry[4..]);
        int glyphSize = Marshal.SizeOf<Glyph>();
        if (height <= 0 || count <= 0 || count > 1 << 16) return null;
        int cpBytes = count * sizeof(int), glyphBytes = count * glyphSize;
        if (entry.Length != 8 + cpBytes + glyphBytes + (long)AtlasWidth * height) return null;
        var codepoints = MemoryMarshal.Cast<byte, int>(entry.Slice(8, cpBytes)).ToArray();
        var glyphs = MemoryMarshal.Cast<byte, Glyph>(entry.Slice(8 + cpBytes, glyphBytes)).ToArray();
        if (Array.IndexOf(codepoints, '?') < 0) return null;
        // Room for the mipmaps after the atlas.
        var pixels = new byte[MipChain.Length(AtlasWidth, height, 1)];
        entry[(8 + cpBytes + glyphBytes)..].CopyTo(pixels);
        return new SdfFont(name, glyphs, codepoints, pixels, height);
    }

    /// <summary>The code points every font carries: Latin-1 and the usual typographic marks.</summary>
    public static int[] DefaultCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x152, 0x153, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return list.ToArray();
    }

    /// <summary>Reads a TrueType file and builds its atlas; no window is needed.</summary>
    public static SdfFont Load(string path) => Build(File.ReadAllBytes(path), path);

    /// <summary>Builds the atlas of a TrueType file's bytes (read from <paramref name="path"/>, which names it).</summary>
    public static unsafe SdfFont Build(byte[] file, string path)
    {
        var codepoints = DefaultCodepoints();
        int count = codepoints.Length;
        GlyphInfo* raw;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            raw = Raylib.LoadFontData(data, file.Length, BaseSize * Oversample, cps, count, FontType.Default);
        if (raw == null) throw new InvalidDataException($"'{path}' is not a font raylib can read.");

        var cells = new Cell[count];
        try
        {
            // One scratch per worker thread, reused for all the glyphs it takes.
            Parallel.For(0, count, () => new DistanceField.Scratch(),
                (i, _, scratch) => { cells[i] = Cell.From(raw[i], scratch); return scratch; }, _ => { });
        }
        finally
        {
            Raylib.UnloadFontData(raw, count);
        }

        // Shelf packing, tallest first; a pixel of air keeps mipmaps of neighbours apart.
        var order = Enumerable.Range(0, count).OrderByDescending(i => cells[i].Height).ToArray();
        int x = 0, y = 0, shelf = 0;
        var placeX = new int[count];
        var placeY = new int[count];
        foreach (int i in order)
        {
            var c = cells[i];
            if (c.Width == 0) continue;
            if (x + c.Width > AtlasWidth) { x = 0; y += shelf + 1; shelf = 0; }
            placeX[i] = x;
            placeY[i] = y;
            x += c.Width + 1;
            shelf = Math.Max(shelf, c.Height);
        }
        int height = (y + shelf + 4) / 4 * 4;
        // Room for the mipmaps after the atlas.
        var pixels = new byte[MipChain.Length(AtlasWidth, height, 1)];
        var glyphs = new Glyph[count];
        for (int i = 0; i < count; i++)
        {
            var c = cells[i];
            for (int row = 0; row < c.Height; row++)
                c.Values.AsSpan(row * c.Width, c.Width).CopyTo(pixels.AsSpan((placeY[i] + row) * AtlasWidth + placeX[i], c.Width));
            glyphs[i] = new Glyph(c.X, c.Y, c.Width, c.Height, c.Advance,
                (float)placeX[i] / AtlasWidth, (float)placeY[i] / height,
                (float)(placeX[i] + c.Width) / AtlasWidth, (float)(placeY[i] + c.Height) / height);
        }
        return new SdfFont(Path.GetFileNameWithoutExtension(path), glyphs, codepoints, pixels, height);
    }

    /// <summary>One glyph's distance tile at atlas resolution.</summary>
    private readonly record struct Cell(int Width, int Height, float X, float Y, float Advance, byte[] Values)
    {
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
        public static unsafe Cell From(GlyphInfo g, DistanceField.Scratch scratch)
        {
            const int pad = Spread * Oversample;
            float advance = (float)g.AdvanceX / Oversample;
            int w = g.Image.Width, h = g.Image.Height;
            if (w <= 0 || h <= 0 || g.Image.Data == null || g.Image.Format != PixelFormat.UncompressedGrayscale)
                return new Cell(0, 0, 0, 0, advance, []);
            var source = new ReadOnlySpan<byte>(g.Image.Data, w * h);
            if (!source.ContainsAnyExcept((byte)0)) return new Cell(0, 0, 0, 0, advance, []);

            int pw = (w + 2 * pad + Oversample - 1) / Oversample * Oversample;
            int ph = (h + 2 * pad + Oversample - 1) / Oversample * Oversample;
            var coverage = scratch.Coverage(pw * ph);
            for (int row = 0; row < h; row++) source.Slice(row * w, w).CopyTo(coverage.Slice((row + pad) * pw + pad, w));
            var distance = DistanceField.Signed(coverage, pw, ph, scratch);

            int cw = pw / Oversample, ch = ph / Oversample;
            var values = new byte[cw * ch];
            const float perBlock = 1f / (Oversample * Oversample * Oversample);
            for (int cy = 0; cy < ch; cy++)
            for (int cx = 0; cx < cw; cx++)
            {
                // The mean over the block is the distance at its centre; divide down to atlas pixels.
                float sum = 0f;
                for (int dy = 0; dy < Oversample; dy++)
                {
                    int rowStart = (cy * Oversample + dy) * pw + cx * Oversample;
                    for (int dx = 0; dx < Oversample; dx++) sum += distance[rowStart + dx];
                }
                float d = sum * perBlock;
                float v = 0.5f - d / (2f * Spread);
                values[cy * cw + cx] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
            }
            return new Cell(cw, ch, (float)(g.OffsetX - pad) / Oversample, (float)(g.OffsetY - pad) / Oversample, advance, values);
        }
    }
}
