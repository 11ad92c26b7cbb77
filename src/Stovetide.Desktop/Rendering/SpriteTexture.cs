using Raylib_cs;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Where a sprite's pixels are on the GPU: a rectangle of an atlas page (texture coordinates, top row first) and the
/// density it was painted at. Kept in <see cref="Engine.Sprite.TextureHandle"/>; a released page leaves the sprite
/// without one, so it is painted again when next drawn.
/// </summary>
internal sealed class SpriteTexture(AtlasPage page, float u0, float v0, float u1, float v1, float density)
{
    public AtlasPage Page { get; } = page;
    public Texture2D Texture => Page.Texture;
    public float U0 { get; } = u0;
    public float V0 { get; } = v0;
    public float U1 { get; } = u1;
    public float V1 { get; } = v1;
    /// <summary>Pixels per canvas unit of the painting.</summary>
    public float Density { get; } = density;

    /// <summary>The rectangle in page pixels, for raylib's own drawing calls.</summary>
    public Rectangle Source => new(U0 * Texture.Width, V0 * Texture.Height, (U1 - U0) * Texture.Width, (V1 - V0) * Texture.Height);
}
