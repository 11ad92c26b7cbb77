namespace Stovetide.Engine;

/// <summary>A sprite's pixels at one density: RGBA, straight alpha, row-major from the top.</summary>
public readonly record struct SpritePixels(int Width, int Height, byte[] Rgba, float Density);

/// <summary>
/// A picture with a native size in canvas units. Painted sprites make their pixels only when something asks for
/// them (a window drawing, a contact sheet, a test), so headless runs never paint. <see cref="Pixels"/> paints at
/// the sprite's own density and keeps the result; <see cref="Paint"/> paints at any density and keeps nothing,
/// which is what the host uses before it uploads.
/// </summary>
public sealed class Sprite
{
    private static long _paintCount;

    private readonly Func<float, SpritePixels>? _painter;
    private readonly object _gate = new();
    private byte[]? _pixels;
    private int _pixelWidth, _pixelHeight;

    public Sprite(string name, int pixelWidth, int pixelHeight, byte[] rgba, Vector2 nativeSize)
    {
        if (rgba.Length != pixelWidth * pixelHeight * 4) throw new ArgumentException("Pixel buffer does not match the size.");
        Name = name;
        _pixelWidth = pixelWidth;
        _pixelHeight = pixelHeight;
        _pixels = rgba;
        NativeSize = nativeSize;
        Density = nativeSize.X > 0f ? pixelWidth / nativeSize.X : 1f;
    }

    /// <summary>A sprite painted on demand by <paramref name="painter"/>, at <paramref name="density"/> pixels per canvas unit unless asked otherwise.</summary>
    public Sprite(string name, Vector2 nativeSize, float density, Func<float, SpritePixels> painter)
    {
        Name = name;
        NativeSize = nativeSize;
        Density = density;
        _painter = painter;
        (_pixelWidth, _pixelHeight) = PixelSize(nativeSize, density);
    }

    public string Name { get; }
    /// <summary>Size in canvas units when shown at scale 1.</summary>
    public Vector2 NativeSize { get; }
    /// <summary>Pixels per canvas unit the painter chose: the sharpest this sprite is ever painted.</summary>
    public float Density { get; }
    public int PixelWidth => _pixelWidth;
    public int PixelHeight => _pixelHeight;

    /// <summary>True when the sprite holds a pixel buffer in memory.</summary>
    public bool HasPixels => Volatile.Read(ref _pixels) != null;
    /// <summary>True when the pixels can be made again, so the buffer may be dropped.</summary>
    public bool IsPainted => _painter != null;
    /// <summary>The painter itself: what the picture is made from, for caches that key on it.</summary>
    public Delegate? Recipe => _painter;

    /// <summary>
    /// A window puts it on the GPU only while a picture of it is on screen or close to it, and lets it go once it is
    /// well off: for the big pictures of a long scrolling view, of which only a few show at a time.
    /// </summary>
    public bool LoadsWhenNear { get; set; }

    /// <summary>How many pixel buffers painters have made in this process.</summary>
    public static long PaintCount => Interlocked.Read(ref _paintCount);

    /// <summary>The pixels at <see cref="Density"/>, painted on first use and kept.</summary>
    public byte[] Pixels
    {
        get
        {
            var p = Volatile.Read(ref _pixels);
            if (p != null) return p;
            lock (_gate)
            {
                if (_pixels != null) return _pixels;
                var painted = Paint(Density);
                _pixelWidth = painted.Width;
                _pixelHeight = painted.Height;
                Volatile.Write(ref _pixels, painted.Rgba);
                return painted.Rgba;
            }
        }
    }

    /// <summary>The pixels at <paramref name="density"/> (never above <see cref="Density"/>), made now and not kept.</summary>
    public SpritePixels Paint(float density)
    {
        if (_painter == null) return new SpritePixels(_pixelWidth, _pixelHeight, _pixels!, Density);
        density = MathF.Min(density, Density);
        var kept = Volatile.Read(ref _pixels);
        if (kept != null && density == Density) return new SpritePixels(_pixelWidth, _pixelHeight, kept, Density);
        Interlocked.Increment(ref _paintCount);
        return _painter(density);
    }

    /// <summary>Lets the kept pixels go (they are painted again when asked for); sprites built from raw pixels keep theirs.</summary>
    public void DropPixels()
    {
        if (_painter != null) Volatile.Write(ref _pixels, null);
    }

    /// <summary>The pixel size <see cref="Paint"/> gives at <paramref name="density"/>, known without painting.</summary>
    public (int width, int height) SizeAt(float density) =>
        _painter == null ? (_pixelWidth, _pixelHeight) : PixelSize(NativeSize, MathF.Min(density, Density));

    /// <summary>The pixel size a painter makes for <paramref name="nativeSize"/> at <paramref name="density"/>.</summary>
    public static (int width, int height) PixelSize(Vector2 nativeSize, float density) =>
        (Math.Max(1, (int)MathF.Ceiling(nativeSize.X * density)), Math.Max(1, (int)MathF.Ceiling(nativeSize.Y * density)));

    /// <summary>Set by the host when it has uploaded the texture; opaque to the engine.</summary>
    public object? TextureHandle { get; set; }

    public Color GetPixel(int x, int y)
    {
        var p = Pixels;
        int i = (y * PixelWidth + x) * 4;
        return new Color(p[i] / 255f, p[i + 1] / 255f, p[i + 2] / 255f, p[i + 3] / 255f);
    }

    /// <summary>A single-colour sprite, handy for backdrops and bars: <paramref name="pixels"/> across at its own density.</summary>
    public static Sprite Solid(string name, Color color, Vector2 nativeSize, int pixels = 4) =>
        new(name, nativeSize, nativeSize.X > 0f ? pixels / nativeSize.X : 1f, density =>
        {
            var (w, h) = PixelSize(nativeSize, density);
            var data = new byte[w * h * 4];
            for (int i = 0; i < data.Length; i += 4)
            {
                data[i] = color.R8; data[i + 1] = color.G8; data[i + 2] = color.B8; data[i + 3] = color.A8;
            }
            return new SpritePixels(w, h, data, density);
        });

    public override string ToString() => Name;
}
