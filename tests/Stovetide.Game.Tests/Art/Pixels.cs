using Stovetide.Engine;

namespace Stovetide.Game.Tests.Art;

/// <summary>Counting pixels of a sprite by colour family, to check what a picture shows without looking at it.</summary>
internal static class Pixels
{
    public static int Count(Sprite s, Func<byte, byte, byte, bool> family)
    {
        int n = 0;
        var p = s.Pixels;
        for (int i = 0; i < p.Length; i += 4)
            if (p[i + 3] > 200 && family(p[i], p[i + 1], p[i + 2])) n++;
        return n;
    }

    public static bool Green(byte r, byte g, byte b) => g > r + 25 && g > b + 25;
    public static bool Red(byte r, byte g, byte b) => r > 170 && r - g > 120 && r - b > 120;
    /// <summary>Reddened skin as well as red: a flushed face.</summary>
    public static bool Flushed(byte r, byte g, byte b) => r > 150 && r - g > 60 && r - b > 60;
    public static bool Yellow(byte r, byte g, byte b) => r > 220 && g > 170 && b < 120;
    public static bool White(byte r, byte g, byte b) => r > 225 && g > 225 && b > 215;

    /// <summary>Share of pixels (0 to 1) that differ noticeably between two sprites of the same pixel size.</summary>
    public static double Difference(Sprite a, Sprite b)
    {
        if (a.PixelWidth != b.PixelWidth || a.PixelHeight != b.PixelHeight) return 1;
        int diff = 0;
        for (int i = 0; i < a.Pixels.Length; i += 4)
        {
            int d = Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1])
                  + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) + Math.Abs(a.Pixels[i + 3] - b.Pixels[i + 3]);
            if (d > 60) diff++;
        }
        return diff / (double)(a.Pixels.Length / 4);
    }

    /// <summary>Mean brightness (0 to 255) of the opaque pixels.</summary>
    public static double Brightness(Sprite s)
    {
        double sum = 0;
        int n = 0;
        var p = s.Pixels;
        for (int i = 0; i < p.Length; i += 4)
            if (p[i + 3] > 200) { sum += 0.3 * p[i] + 0.55 * p[i + 1] + 0.15 * p[i + 2]; n++; }
        return n == 0 ? 0 : sum / n;
    }

    /// <summary>Height of the drawn part (alpha above a quarter) as a share of the sprite's height.</summary>
    public static double FilledHeight(Sprite s)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < s.PixelHeight; y++)
            for (int x = 0; x < s.PixelWidth; x++)
                if (s.Pixels[(y * s.PixelWidth + x) * 4 + 3] > 64)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
        return top < 0 ? 0 : (bottom - top + 1) / (double)s.PixelHeight;
    }
}
