namespace Stovetide.Engine;

/// <summary>
/// A picture: a region of a texture with a native size in canvas units. The pixels are kept
/// (RGBA, straight alpha, row-major from the top) so that tests can look at them and the host can upload them once.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int pixelWidth, int pixelHeight, byte[] rgba, Vector2 nativeSize)
    {
        if (rgba.Length != pixelWidth * pixelHeight * 4) throw new ArgumentException("Pixel buffer does not match the size.");
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        Pixels = rgba;
        NativeSize = nativeSize;
    }

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public byte[] Pixels { get; }
    /// <summary>Size in canvas units when shown at scale 1.</summary>
    public Vector2 NativeSize { get; }

    /// <summary>Set by the host when it has uploaded the texture; opaque to the engine.</summary>
    public object? TextureHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        int i = (y * PixelWidth + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>A single-colour sprite, handy for backdrops and bars.</summary>
    public static Sprite Solid(string name, Color color, Vector2 nativeSize, int pixels = 4)
    {
        var data = new byte[pixels * pixels * 4];
        for (int i = 0; i < data.Length; i += 4)
        {
            data[i] = color.R8; data[i + 1] = color.G8; data[i + 2] = color.B8; data[i + 3] = color.A8;
        }
        return new Sprite(name, pixels, pixels, data, nativeSize);
    }

    public override string ToString() => Name;
}
