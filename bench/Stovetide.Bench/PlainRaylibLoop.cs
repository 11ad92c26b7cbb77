/*
 * Draws a frozen copy of the bench scene with bare raylib calls, as a baseline for the engine's
 * own drawing. The constructor flattens the images and their labels into arrays and loads a
 * separate font and shader; Draw then only walks those arrays, so later movement in the scene
 * doesn't show. Construction, Draw and Dispose all need raylib's window open, and the caller
 * begins and ends the frame around Draw.
 */
using System.Text;
using Raylib_cs;
using Stovetide.Desktop.Rendering;
using Stovetide.Engine;
using EngineImage = Stovetide.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Stovetide.Bench;

/// <summary>
/// The floor: the same pictures drawn straight with raylib (one DrawTexturePro each, from precomputed rectangles,
/// rotations and tints), and the same labels with raylib's own distance-field font path, drawn after all the pictures.
/// </summary>
internal sealed unsafe class PlainRaylibLoop : IDisposable
{
    private readonly record struct Quad(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, RlColor Tint);
    /// <summary>
    /// Utf8 ends in a zero byte, because Draw passes raylib a bare pointer without a length.
    /// </summary>
    private readonly record struct Label(byte[] Utf8, Vector2 Position, float Rotation, float Size, RlColor Tint);

    private readonly Quad[] _quads;
    private readonly Label[] _labels;
    private readonly Raylib_cs.Font _font;
    private readonly Shader _sdf;

    /// <summary>
    /// The attribute and uniform names are those raylib binds by default; renaming one would cut
    /// off its data.
    /// </summary>
    private const string SdfVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Alpha holds the distance, with the glyph's edge at 0.5. w follows how fast the distance
    /// changes per screen pixel, so the edge stays about equally soft at any text size.
    /// </summary>
    private const string SdfFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).a;
            float w = length(vec2(dFdx(d), dFdy(d))) * 0.7;
            finalColor = vec4(fragColor.rgb, fragColor.a * smoothstep(0.5 - w, 0.5 + w, d));
        }
        """;

    /// <summary>Snapshots the scene as it stands (call after it has been drawn once, so every texture is on the GPU).</summary>
    public PlainRaylibLoop(GameRuntime runtime, IReadOnlyList<EngineImage> images)
    {
        var screen = runtime.Screen;
        float s = screen.Scale;
        _quads = new Quad[images.Count];
        var labels = new List<Label>();
        for (int i = 0; i < images.Count; i++)
        {
            var image = images[i];
            var t = image.Transform;
            // Each image must have a sprite whose handle is a SpriteTexture, or construction
            // throws here.
            var region = (SpriteTexture)image.Sprite!.TextureHandle!;
            var texture = region.Texture;
            // The local position is used as the canvas position, which holds only while no parent
            // moves, turns or scales the picture.
            var at = screen.CanvasToScreen(new Vector2(t.LocalPosition.X, t.LocalPosition.Y));
            var size = new Vector2(image.Size.X * t.LocalScale.X, image.Size.Y * t.LocalScale.Y) * s;
            var c = image.Color;
            // raylib's y runs downwards, so at.Y = 200 on a 768-high screen becomes 568 and the
            // rotation changes sign. With size / 2 as origin, Dest's X and Y place the centre and
            // the picture turns about it.
            _quads[i] = new Quad(texture, region.Source,
                new Rectangle(at.X, screen.Height - at.Y, size.X, size.Y), size / 2, -t.LocalRotation,
                new RlColor(c.R8, c.G8, c.B8, c.A8));

            var label = image.GetComponentInChildren<Text>();
            if (label != null)
            {
                var lc = label.Color;
                // Encoded once here, so Draw makes no strings or arrays.
                labels.Add(new Label(Encoding.UTF8.GetBytes(label.Value + "\0"), new Vector2(at.X, screen.Height - at.Y), -t.LocalRotation,
                    label.FontSize * s, new RlColor(lc.R8, lc.G8, lc.B8, lc.A8)));
            }
        }
        _labels = labels.ToArray();
        _font = LoadSdfFont(FontLibrary.DefaultFontPath);
        _sdf = Raylib.LoadShaderFromMemory(SdfVertex, SdfFragment);
    }

    /// <summary>raylib's own distance-field font: the same file, line height and glyphs as the game's atlas.</summary>
    private static Raylib_cs.Font LoadSdfFont(string path)
    {
        var file = File.ReadAllBytes(path);
        var codepoints = SdfFont.DefaultCodepoints();
        var font = new Raylib_cs.Font { BaseSize = SdfFont.BaseSize, GlyphCount = codepoints.Length };
        // raylib warns about every glyph taller than the line (accents, brackets); they are drawn all the same.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The arrays need pinning only during this call; the glyph data raylib returns is its own
        // allocation.
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            font.Glyphs = Raylib.LoadFontData(data, file.Length, SdfFont.BaseSize, cps, codepoints.Length, FontType.Sdf);
        // raylib allocates these rectangles; the font takes them over, and UnloadFont frees them.
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, SdfFont.BaseSize, 0, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        font.Recs = recs;
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // The shader needs distances blended between texels to find a smooth edge in enlarged
        // glyphs.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Draw(bool labels)
    {
        Raylib.ClearBackground(SceneRenderer.Letterbox);
        foreach (ref readonly var q in _quads.AsSpan())
            Raylib.DrawTexturePro(q.Texture, q.Source, q.Dest, q.Origin, q.Rotation, q.Tint);
        if (!labels) return;
        // One shader switch covers all labels, since each switch makes raylib flush its batch.
        Raylib.BeginShaderMode(_sdf);
        foreach (ref readonly var l in _labels.AsSpan())
            fixed (byte* text = l.Utf8)
                Raylib.DrawTextPro(_font, (sbyte*)text, l.Position, Vector2.Zero, l.Rotation, l.Size, 0f, l.Tint);
        Raylib.EndShaderMode();
    }

    public int LabelCount => _labels.Length;

    /// <summary>
    /// Frees only what the constructor loaded; the quads' textures still belong to the engine's
    /// sprites.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(_sdf);
        Raylib.UnloadFont(_font);
    }
}
