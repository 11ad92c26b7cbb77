using Raylib_cs;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// A texture's mipmaps made on the CPU, each level the 2 × 2 box average of the one above, down to 1 × 1, and
/// uploaded with the texture in one go. Under a software OpenGL the driver's own mipmap generation costs tens of
/// milliseconds and a large scratch allocation per atlas page; averaging premultiplied bytes here is a few.
/// The levels follow the image in one buffer, as raylib expects them.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels down to 1 × 1, the image itself included.</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of the image and all its levels, at <paramref name="channels"/> bytes per pixel.</summary>
    public static int Length(int width, int height, int channels)
    {
        int total = 0;
        for (int level = 0, w = width, h = height; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * channels;
        return total;
    }

    /// <summary>Fills the levels after the image at the start of <paramref name="chain"/>.</summary>
    public static unsafe void Build(byte[] chain, int width, int height, int channels)
    {
        fixed (byte* p = chain) Build(p, width, height, channels);
    }

    /// <summary>Fills the levels after the image at <paramref name="start"/>, which has room for them.</summary>
    public static unsafe void Build(byte* start, int width, int height, int channels)
    {
        nint chain = (nint)start;
        int source = 0, w = width, h = height;
        for (int level = 1; level < Levels(width, height); level++)
        {
            int dw = Math.Max(1, w / 2), dh = Math.Max(1, h / 2), target = source + w * h * channels;
            int sw = w, sh = h, from = source;
            // Rows are independent; the big levels are worth spreading over the cores.
            if (dw * dh > 1 << 16) Parallel.For(0, dh, y => Row(chain, from, sw, sh, target, dw, y, channels));
            else for (int y = 0; y < dh; y++) Row(chain, from, sw, sh, target, dw, y, channels);
            source = target;
            w = dw;
            h = dh;
        }
    }

    private static unsafe void Row(nint start, int source, int w, int h, int target, int dw, int y, int channels)
    {
        var chain = (byte*)start;
        int r0 = source + Math.Min(2 * y, h - 1) * w * channels, r1 = source + Math.Min(2 * y + 1, h - 1) * w * channels;
        int dst = target + y * dw * channels;
        for (int x = 0; x < dw; x++)
        {
            int c0 = Math.Min(2 * x, w - 1) * channels, c1 = Math.Min(2 * x + 1, w - 1) * channels;
            for (int c = 0; c < channels; c++)
                chain[dst++] = (byte)((chain[r0 + c0 + c] + chain[r0 + c1 + c] + chain[r1 + c0 + c] + chain[r1 + c1 + c] + 2) >> 2);
        }
    }

    /// <summary>
    /// Draws one invisible pixel with the texture and sends the batch. A software driver keeps a spare copy of a
    /// texture uploaded level by level until the texture is first drawn; settling each page as it goes up keeps
    /// that spare to one page at a time instead of a whole scene's worth. Nothing shows: the tint is clear, and
    /// the frame is cleared before it is drawn.
    /// </summary>
    private static void Settle(Texture2D texture)
    {
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, 1, 1), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Builds the levels (unless <paramref name="built"/> says they are made already) and uploads the image with them,
    /// filtered trilinearly and clamped at the edges.
    /// </summary>
    public static unsafe Texture2D Upload(byte[] chain, int width, int height, PixelFormat format, bool built = false)
    {
        fixed (byte* data = chain) return Upload(data, width, height, format, built);
    }

    /// <summary>As above, from a chain outside the managed heap (one that can be freed the moment it is up).</summary>
    public static unsafe Texture2D Upload(byte* data, int width, int height, PixelFormat format, bool built = false)
    {
        int channels = format == PixelFormat.UncompressedGrayscale ? 1 : 4;
        if (!built) Build(data, width, height, channels);
        var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = Levels(width, height), Format = format };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Settle(texture);
        return texture;
    }
}
