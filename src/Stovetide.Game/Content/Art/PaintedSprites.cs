using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The small painters' one cache: a sprite is made once per process by name (each painter prefixes its own names),
/// from any thread, as the scene walk and the first draw may ask together.
/// </summary>
internal static class PaintedSprites
{
    private static readonly Dictionary<string, Sprite> Cache = new();

    /// <summary>The sprite <paramref name="name"/>, painted with <paramref name="draw"/> on a bare canvas the first time.</summary>
    public static Sprite Canvas(string name, float w, float h, Action<SKCanvas> draw)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            s = SpritePainter.Paint(name, w, h, draw);
            Cache[name] = s;
            return s;
        }
    }

    /// <summary>The sprite <paramref name="name"/>, painted with the house ink (outline 4.5) the first time.</summary>
    public static Sprite Ink(string name, float w, float h, Action<Ink> draw) =>
        Canvas(name, w, h, canvas =>
        {
            using var ink = new Ink(canvas, 4.5f);
            draw(ink);
        });
}
