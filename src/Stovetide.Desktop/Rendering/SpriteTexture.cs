using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// A sprite's pixels on the GPU, uploaded once and kept in <see cref="Sprite.TextureHandle"/>.
/// Stored premultiplied, so filtering and mipmaps never darken soft edges.
/// </summary>
internal sealed class SpriteTexture
{
    public Texture2D Texture { get; }

    private SpriteTexture(Texture2D texture) => Texture = texture;

    public static uint IdOf(Sprite sprite) => (sprite.TextureHandle as SpriteTexture ?? Upload(sprite)).Texture.Id;

    public static unsafe SpriteTexture Upload(Sprite sprite)
    {
        var source = sprite.Pixels;
        var premultiplied = new byte[source.Length];
        for (int i = 0; i < source.Length; i += 4)
        {
            int a = source[i + 3];
            premultiplied[i] = (byte)((source[i] * a + 127) / 255);
            premultiplied[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            premultiplied[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            premultiplied[i + 3] = (byte)a;
        }
        Texture2D texture;
        fixed (byte* data = premultiplied)
        {
            var image = new Raylib_cs.Image
            {
                Data = data, Width = sprite.PixelWidth, Height = sprite.PixelHeight, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var handle = new SpriteTexture(texture);
        sprite.TextureHandle = handle;
        return handle;
    }
}
