using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// One texture holding many sprites side by side, so a scene draws in few batches. Sprites are placed on shelves
/// with a gutter around each that repeats its edge pixels: filtering at a sprite's border sees the sprite, never a
/// neighbour. Every sprite starts on a multiple of <see cref="Align"/> pixels and keeps that much room on each side,
/// so its first mipmaps hold the same texels wherever it is placed: a sprite draws the same on any page, whichever
/// sprites share it. Pixels are stored premultiplied, so filtering and mipmaps never darken soft edges.
/// </summary>
internal sealed class AtlasPage
{
    public const int Size = 2048;
    /// <summary>Gutter around each sprite, in pixels: as wide as <see cref="Align"/>, so the second mipmap's border texel is the gutter's.</summary>
    public const int Gutter = 4;
    /// <summary>Sprites and their slots start on multiples of this: the mipmaps down to a quarter of the size are placement-free.</summary>
    public const int Align = 4;

    public readonly record struct Placement(Sprite Sprite, int X, int Y, int Width, int Height);

    private readonly List<Sprite> _sprites = new();

    private AtlasPage(Texture2D texture, float density)
    {
        Texture = texture;
        Density = density;
    }

    public Texture2D Texture { get; private set; }
    public float Density { get; }
    public IReadOnlyList<Sprite> Sprites => _sprites;
    public long Bytes => (long)Texture.Width * Texture.Height * 4 * 4 / 3;

    /// <summary>
    /// Lays sprites of the given pixel sizes out on pages: tallest first along shelves; a sprite too big for a page
    /// gets a page of its own size. Returns, per page, its size and placements (pixel sizes without the gutter).
    /// </summary>
    public static List<(int width, int height, List<Placement> placed)> Layout(IReadOnlyList<(Sprite sprite, int w, int h)> items)
    {
        var pages = new List<(int width, int height, List<Placement> placed)>();
        var order = Enumerable.Range(0, items.Count).OrderByDescending(i => items[i].h).ThenByDescending(i => items[i].w).ThenBy(i => items[i].sprite.Name, StringComparer.Ordinal);
        List<Placement>? current = null;
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var (sprite, w, h) = items[i];
            int gw = RoundUp(w) + 2 * Gutter, gh = RoundUp(h) + 2 * Gutter;
            if (gw > Size || gh > Size)
            {
                pages.Add((gw, gh, [new Placement(sprite, Gutter, Gutter, w, h)]));
                continue;
            }
            if (current != null && x + gw > Size) { x = 0; y += shelf; shelf = 0; }
            if (current == null || y + gh > Size)
            {
                current = new List<Placement>();
                pages.Add((Size, 0, current));
                x = y = shelf = 0;
            }
            current.Add(new Placement(sprite, x + Gutter, y + Gutter, w, h));
            x += gw;
            shelf = Math.Max(shelf, gh);
        }
        // Shared pages are only as wide and as tall as their shelves need: two wide backgrounds stacked on a page
        // leave half of it empty otherwise, and an empty texel costs as much memory as a painted one.
        for (int p = 0; p < pages.Count; p++)
            if (pages[p].height == 0)
                pages[p] = (pages[p].placed.Max(pl => pl.X + RoundUp(pl.Width) + Gutter), pages[p].placed.Max(pl => pl.Y + RoundUp(pl.Height) + Gutter), pages[p].placed);
        return pages;
    }

    private static int RoundUp(int n) => (n + Align - 1) / Align * Align;

    /// <summary>Copies one sprite's straight-alpha pixels into the page image, premultiplied, with its gutter.</summary>
    public static void Blit(byte[] page, int pageWidth, in Placement at, byte[] rgba)
    {
        int w = at.Width, h = at.Height;
        for (int row = -Gutter; row < h + Gutter; row++)
        {
            int sy = Math.Clamp(row, 0, h - 1);
            int dst = ((at.Y + row) * pageWidth + at.X - Gutter) * 4;
            for (int col = -Gutter; col < w + Gutter; col++, dst += 4)
            {
                int src = (sy * w + Math.Clamp(col, 0, w - 1)) * 4;
                int a = rgba[src + 3];
                page[dst] = (byte)((rgba[src] * a + 127) / 255);
                page[dst + 1] = (byte)((rgba[src + 1] * a + 127) / 255);
                page[dst + 2] = (byte)((rgba[src + 2] * a + 127) / 255);
                page[dst + 3] = (byte)a;
            }
        }
    }

    /// <summary>
    /// Uploads a page image (at the start of <paramref name="chain"/>, which has room for its mipmaps, see
    /// <see cref="MipChain"/>) and points each placed sprite at its rectangle.
    /// </summary>
    public static unsafe AtlasPage Upload(byte[] chain, int width, int height, IReadOnlyList<Placement> placed, float density, bool mipsBuilt = false)
    {
        fixed (byte* data = chain) return Upload(data, width, height, placed, density, mipsBuilt);
    }

    /// <summary>As above, from a chain outside the managed heap.</summary>
    public static unsafe AtlasPage Upload(byte* chain, int width, int height, IReadOnlyList<Placement> placed, float density, bool mipsBuilt = false)
    {
        var page = new AtlasPage(MipChain.Upload(chain, width, height, PixelFormat.UncompressedR8G8B8A8, mipsBuilt), density);
        foreach (var p in placed)
        {
            p.Sprite.TextureHandle = new SpriteTexture(page, (float)p.X / width, (float)p.Y / height,
                (float)(p.X + p.Width) / width, (float)(p.Y + p.Height) / height, density);
            page._sprites.Add(p.Sprite);
        }
        return page;
    }

    /// <summary>Frees the texture; its sprites are painted again when next drawn.</summary>
    public void Release()
    {
        foreach (var s in _sprites)
            if (s.TextureHandle is SpriteTexture t && t.Page == this) s.TextureHandle = null;
        _sprites.Clear();
        Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
