using SkiaSharp;

namespace Stovetide.Engine;

/// <summary>
/// Paints sprites with SkiaSharp. The drawing code works in native units (canvas units at scale 1);
/// pixels are rendered at <see cref="Supersample"/>× so the picture stays crisp when scaled up, or at
/// whatever density the window asks for. Painting waits until the pixels are first wanted.
/// </summary>
public static class SpritePainter
{
    public const float Supersample = 2f;

    /// <summary>A sprite of the given native size; <paramref name="draw"/> gets a canvas in native units, y down, origin top-left.</summary>
    public static Sprite Paint(string name, float width, float height, Action<SKCanvas> draw, float density = Supersample) =>
        new(name, new Vector2(width, height), density, d => Render(width, height, d, draw));

    /// <summary>Runs <paramref name="draw"/> now at <paramref name="density"/> pixels per native unit.</summary>
    public static SpritePixels Render(float width, float height, float density, Action<SKCanvas> draw)
    {
        var (pw, ph) = Sprite.PixelSize(new Vector2(width, height), density);
        // Skia blends premultiplied and stores straight alpha into an unpremul bitmap: the format sprites keep.
        var info = new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(density);
            draw(canvas);
            canvas.Flush();
        }
        finally { handle.Free(); }
        return new SpritePixels(pw, ph, bytes, density);
    }
}
