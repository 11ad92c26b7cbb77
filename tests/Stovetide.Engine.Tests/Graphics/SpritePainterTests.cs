using System.Numerics;
using SkiaSharp;
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.Graphics;

public class SpritePainterTests
{
    // A 20×10 sprite: a half-transparent green band (y 0..4, x 0..10) under a half-transparent red disc of
    // radius 4 centred at (5, 5), and an opaque blue square at (12..18, 2..8).
    private static Sprite PaintFixture() => SpritePainter.Paint("fixture", 20f, 10f, c =>
    {
        using var green = new SKPaint { Color = new SKColor(0, 255, 0, 128) };
        c.DrawRect(0f, 0f, 10f, 4f, green);
        using var red = new SKPaint { Color = new SKColor(255, 0, 0, 128), IsAntialias = true };
        c.DrawCircle(5f, 5f, 4f, red);
        using var blue = new SKPaint { Color = new SKColor(0, 0, 255) };
        c.DrawRect(12f, 2f, 6f, 6f, blue);
    });

    [Fact]
    public void A_sprite_knows_its_size_without_painting_and_paints_once_when_its_pixels_are_read()
    {
        long before = Sprite.PaintCount;
        var s = PaintFixture();
        Assert.False(s.HasPixels);
        Assert.Equal((40, 20), (s.PixelWidth, s.PixelHeight));
        Assert.Equal((10, 5), s.SizeAt(0.5f));
        _ = s.Pixels;
        _ = s.Pixels;
        Assert.True(s.HasPixels);
        Assert.True(Sprite.PaintCount > before);
        s.DropPixels();
        Assert.False(s.HasPixels);
    }

    [Fact]
    public void Painting_at_a_lower_density_gives_the_same_picture_smaller()
    {
        var s = PaintFixture();
        var half = s.Paint(1f);
        Assert.Equal((20, 10), (half.Width, half.Height));
        Assert.False(s.HasPixels);
        // Inside the blue square, in both.
        Assert.Equal(255, half.Rgba[(5 * 20 + 15) * 4 + 2]);
        Assert.Equal(255, s.Pixels[(10 * 40 + 30) * 4 + 2]);
    }

    [Fact]
    public void Sprites_are_painted_at_twice_their_native_size()
    {
        var s = PaintFixture();
        Assert.Equal((40, 20), (s.PixelWidth, s.PixelHeight));
        Assert.Equal(new Vector2(20f, 10f), s.NativeSize);
    }

    [Theory]
    [InlineData(10, 10, 255, 0, 0, 128)]  // inside the disc: straight red at half alpha
    [InlineData(30, 10, 0, 0, 255, 255)]  // inside the square
    [InlineData(10, 6, 170, 85, 0, 191)]  // red over green, blended as straight colours: 2/3 red, 1/3 green, 3/4 alpha
    [InlineData(1, 18, 0, 0, 0, 0)]       // outside everything
    [InlineData(38, 18, 0, 0, 0, 0)]
    public void Pixels_hold_straight_alpha_colours_where_the_shapes_are(int x, int y, int r, int g, int b, int a)
    {
        var s = PaintFixture();
        int i = (y * s.PixelWidth + x) * 4;
        var px = s.Pixels.AsSpan(i, 4).ToArray();
        Assert.InRange(px[0], r - 1, r + 1);
        Assert.InRange(px[1], g - 1, g + 1);
        Assert.InRange(px[2], b - 1, b + 1);
        Assert.InRange(px[3], a - 1, a + 1);
    }

    [Fact]
    public void Anti_aliased_edges_fade_the_alpha_and_keep_the_colour()
    {
        var s = PaintFixture();
        int edges = 0;
        for (int y = 8; y < s.PixelHeight; y++) // below the green band
        for (int x = 0; x < 20; x++)
        {
            int i = (y * s.PixelWidth + x) * 4;
            byte alpha = s.Pixels[i + 3];
            if (alpha is 0 or >= 127) continue;
            edges++;
            // Straight alpha: a faint edge pixel is still full red, not darkened towards black.
            Assert.True(s.Pixels[i] >= 250, $"edge pixel ({x},{y}) red {s.Pixels[i]} at alpha {alpha}");
            Assert.Equal(0, s.Pixels[i + 1]);
        }
        Assert.True(edges > 20, "the disc's rim should be anti-aliased");
    }
}
