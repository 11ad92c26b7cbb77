using SkiaSharp;

namespace Stovetide.Engine;

/// <summary>
/// Paints sprites with SkiaSharp. The drawing code works in native units (canvas units at scale 1);
/// pixels are rendered at <see cref="Supersample"/>× so the picture stays crisp when scaled up.
/// </summary>
public static class SpritePainter
{
    public const float Supersample = 2f;

    /// <summary>Paints a sprite of the given native size; <paramref name="draw"/> gets a canvas in native units, y down, origin top-left.</summary>
    public static Sprite Paint(string name, float width, float height, Action<SKCanvas> draw)
    {
        int pw = Math.Max(1, (int)MathF.Ceiling(width * Supersample));
        int ph = Math.Max(1, (int)MathF.Ceiling(height * Supersample));
        // Skia blends premultiplied and stores straight alpha into an unpremul bitmap: the format sprites keep.
        var info = new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(Supersample);
            draw(canvas);
            canvas.Flush();
        }
        var bytes = bitmap.Bytes;
        return new Sprite(name, pw, ph, bytes, new Vector2(width, height));
    }
}
