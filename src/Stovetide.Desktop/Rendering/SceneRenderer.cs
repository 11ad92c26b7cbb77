using Raylib_cs;
using Stovetide.Engine;
using EngineImage = Stovetide.Engine.Image;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Draws the live scene graph: every image and text in draw order, each through its transform onto the window.
/// Needs an open window. Allocation-free once every sprite and font is on the GPU.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>What shows outside the scene, at the sides of a wide window.</summary>
    public static readonly Raylib_cs.Color Letterbox = new(0x2B, 0x1D, 0x14, 0xFF);

    private readonly DrawOrder _order = new();
    private readonly TextQueue _texts = new();
    private readonly SpriteLoader _sprites;
    private readonly Shader _shader;
    private readonly uint _white;
    private Matrix3x2 _toScreen;
    private Vector2 _window;

    public SceneRenderer(ContentCache? cache = null)
    {
        _sprites = new SpriteLoader(cache);
        _shader = CanvasShader.Load();
        _white = Rlgl.GetTextureIdDefault();
        // Mirrored objects (negative scale) turn their triangles around; a 2D scene never wants them culled.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>What is on the GPU and at which density.</summary>
    public SpriteLoader Sprites => _sprites;

    /// <summary>Clears the window and draws the scene; call between BeginDrawing and EndDrawing. A scene's first frame first puts its art on the GPU.</summary>
    public void Draw(GameRuntime runtime)
    {
        _sprites.Prepare(runtime);
        Raylib.ClearBackground(Letterbox);
        var screen = runtime.Screen;
        float s = screen.Scale;
        _window = new Vector2(screen.Width, screen.Height);
        // Canvas units (origin centre, y up) to window pixels (origin top-left, y down).
        _toScreen = new Matrix3x2(s, 0f, 0f, -s, screen.Width * 0.5f, screen.Height * 0.5f);

        _order.Rebuild(runtime.Scenes);
        Raylib.BeginShaderMode(_shader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        RectMask? clip = null;
        for (int i = 0; i < _order.Count; i++)
        {
            var graphic = _order[i];
            if (graphic.Color.A <= 0f) continue;
            var mask = _order.MaskOf(i);
            if (mask != clip)
            {
                _texts.Flush();
                Clip(mask);
                clip = mask;
            }
            var m = graphic.Transform.CanvasMatrix * _toScreen;
            switch (graphic)
            {
                case EngineImage image: DrawImage(image, m); break;
                case Text text: QueueText(text, m); break;
            }
        }
        _texts.Flush();
        if (clip != null) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    /// <summary>Draws what is batched so far, then limits what follows to the mask's rectangle (or to the whole window).</summary>
    private void Clip(RectMask? mask)
    {
        if (mask == null)
        {
            Raylib.EndScissorMode();
            return;
        }
        var (min, max) = mask.CanvasBounds;
        var a = Vector2.Transform(min, _toScreen);
        var b = Vector2.Transform(max, _toScreen);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        int x = (int)MathF.Floor(lo.X), y = (int)MathF.Floor(lo.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(hi.X) - x), Math.Max(0, (int)MathF.Ceiling(hi.Y) - y));
    }

    private void DrawImage(EngineImage image, in Matrix3x2 m)
    {
        var (min, size) = image.LocalRect;
        var sprite = image.Sprite;
        if (sprite != null && image.PreserveAspect) FitAspect(sprite, image.Pivot, ref min, ref size);
        // Nothing of a picture off the window would show.
        if (sprite is { LoadsWhenNear: true } && !_sprites.Near(sprite, OffWindow(min, size, m), _window.X)) return;
        // Waiting texts this picture would cover go first.
        if (!_texts.IsEmpty && _texts.Overlaps(ScreenBounds(min, size, m, out var hi), hi)) _texts.Flush();
        var region = sprite != null ? _sprites.TextureOf(sprite) : null;
        uint texture = region != null ? region.Texture.Id : _white;
        var uv = region != null ? new Uv(region.U0, region.V0, region.U1, region.V1) : Uv.Whole;
        var c = image.Color;

        float fill = image.FillAmount;
        var method = fill >= 1f ? FillMethod.None : image.FillMethod;
        if (method == FillMethod.Radial360)
        {
            DrawRadial(min, size, fill, image.FillOrigin, image.FillClockwise, c, m, texture, uv);
            return;
        }
        float x0 = 0f, x1 = 1f, y0 = 0f, y1 = 1f;
        if (method == FillMethod.Horizontal)
        {
            if (image.FillOrigin == 0) x1 = fill; else x0 = 1f - fill;
        }
        else if (method == FillMethod.Vertical)
        {
            if (image.FillOrigin == 0) y1 = fill; else y0 = 1f - fill;
        }
        if (x1 <= x0 || y1 <= y0) return;

        // Begin before SetTexture: a change of mode starts a draw on raylib's default texture, so the texture must come after it.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        SetColor(c);
        Rlgl.Normal3f(0f, 0f, 0f);
        Corner(min, size, x0, y1, m, uv);
        Corner(min, size, x0, y0, m, uv);
        Corner(min, size, x1, y0, m, uv);
        Corner(min, size, x1, y1, m, uv);
        Rlgl.End();
    }

    private static void DrawRadial(Vector2 min, Vector2 size, float fill, int origin, bool clockwise, Engine.Color c, in Matrix3x2 m, uint texture, in Uv uv)
    {
        Span<Vector2> edge = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Outline(fill, origin, clockwise, edge);
        if (n < 2) return;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        SetColor(c);
        Rlgl.Normal3f(0f, 0f, 0f);
        for (int i = 0; i + 1 < n; i++)
        {
            Corner(min, size, 0.5f, 0.5f, m, uv);
            Corner(min, size, (edge[i].X + 1f) * 0.5f, (edge[i].Y + 1f) * 0.5f, m, uv);
            Corner(min, size, (edge[i + 1].X + 1f) * 0.5f, (edge[i + 1].Y + 1f) * 0.5f, m, uv);
        }
        Rlgl.End();
    }

    /// <summary>How far, in window pixels, the rectangle drawn through <paramref name="m"/> lies outside the window; 0 when they overlap.</summary>
    private float OffWindow(Vector2 min, Vector2 size, in Matrix3x2 m)
    {
        var lo = ScreenBounds(min, size, m, out var hi);
        var gap = Vector2.Max(Vector2.Max(lo - _window, -hi), Vector2.Zero);
        return MathF.Max(gap.X, gap.Y);
    }

    /// <summary>The window-pixel box around the rectangle drawn through <paramref name="m"/>: its low corner, and the high one in <paramref name="hi"/>.</summary>
    private static Vector2 ScreenBounds(Vector2 min, Vector2 size, in Matrix3x2 m, out Vector2 hi)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        var c = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), m);
        var d = Vector2.Transform(new Vector2(min.X + size.X, min.Y), m);
        hi = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
    }

    /// <summary>A sprite's rectangle on its atlas page, top row first.</summary>
    private readonly record struct Uv(float U0, float V0, float U1, float V1)
    {
        public static readonly Uv Whole = new(0f, 0f, 1f, 1f);
    }

    /// <summary>A vertex at fractions (fx, fy) of the rectangle, fy measured upwards; the texture is stored top row first.</summary>
    private static void Corner(Vector2 min, Vector2 size, float fx, float fy, in Matrix3x2 m, in Uv uv)
    {
        var p = Vector2.Transform(new Vector2(min.X + size.X * fx, min.Y + size.Y * fy), m);
        Rlgl.TexCoord2f(uv.U0 + (uv.U1 - uv.U0) * fx, uv.V0 + (uv.V1 - uv.V0) * (1f - fy));
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Shrinks the rectangle to the sprite's proportions, keeping the pivot's share of the slack on each side.</summary>
    private static void FitAspect(Sprite sprite, Vector2 pivot, ref Vector2 min, ref Vector2 size)
    {
        if (sprite.NativeSize.X <= 0f || sprite.NativeSize.Y <= 0f || size.X <= 0f || size.Y <= 0f) return;
        float aspect = sprite.NativeSize.X / sprite.NativeSize.Y;
        if (size.X / size.Y > aspect)
        {
            float w = size.Y * aspect;
            min.X += (size.X - w) * pivot.X;
            size.X = w;
        }
        else
        {
            float h = size.X / aspect;
            min.Y += (size.Y - h) * pivot.Y;
            size.Y = h;
        }
    }

    private void QueueText(Text text, in Matrix3x2 m)
    {
        var font = FontLibrary.Resolve(text.EffectiveFont);
        if (font == null || text.FontSize <= 0f) return;
        if (!font.IsUploaded) font.Upload();
        var layout = TextLayout.For(text, font);
        if (layout.Glyphs.IsEmpty) return;

        float lineHeight = text.FontSize;
        float scale = lineHeight / SdfFont.BaseSize;
        var (min, size) = text.LocalRect;
        int align = (int)text.Alignment;
        int column = align % 3, row = align / 3;
        float block = layout.LineCount * lineHeight;
        float top = row switch
        {
            0 => min.Y + size.Y,
            1 => min.Y + (size.Y + block) * 0.5f,
            _ => min.Y + block,
        };

        var c = text.Color;
        float outline = TextStyle(text, scale, out float reach, out var style);
        _texts.BeginRun(font.TextureId, new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8), style);
        // Each glyph's tile has room for the widest outline; draw only as much of it as this text's edge needs.
        float inset = MathF.Max(0f, SdfFont.Spread - reach - 2f);
        var texel = font.Texel * inset;
        var glyphs = layout.Glyphs;
        int start = 0;
        for (int line = 0; line < layout.LineCount; line++)
        {
            float width = layout.LineWidth(line) * scale;
            float pen = column switch
            {
                0 => min.X,
                1 => min.X + (size.X - width) * 0.5f,
                _ => min.X + size.X - width,
            };
            int end = layout.LineEnd(line);
            for (int i = start; i < end; i++)
            {
                ref readonly var g = ref font[glyphs[i]];
                if (g.Width > 0f)
                {
                    float x0 = pen + (g.X + inset) * scale, x1 = x0 + (g.Width - 2f * inset) * scale;
                    float y1 = top - (g.Y + inset) * scale, y0 = y1 - (g.Height - 2f * inset) * scale;
                    float u0 = g.U0 + texel.X, u1 = g.U1 - texel.X, v0 = g.V0 + texel.Y, v1 = g.V1 - texel.Y;
                    _texts.Vertex(Vector2.Transform(new Vector2(x0, y1), m), u0, v0, outline);
                    _texts.Vertex(Vector2.Transform(new Vector2(x0, y0), m), u0, v1, outline);
                    _texts.Vertex(Vector2.Transform(new Vector2(x1, y0), m), u1, v1, outline);
                    _texts.Vertex(Vector2.Transform(new Vector2(x1, y1), m), u1, v0, outline);
                }
                pen += g.Advance * scale;
            }
            start = end;
            top -= lineHeight;
        }
    }

    /// <summary>
    /// The text's style for its vertices' normal (see <see cref="CanvasShader"/>), in <paramref name="style"/>; returns the
    /// outline colour for their z and, in <paramref name="reach"/>, how far the outline reaches past the glyph in atlas pixels.
    /// </summary>
    private static float TextStyle(Text text, float scale, out float reach, out Vector3 style)
    {
        var o = text.OutlineColor;
        reach = 0f;
        if (text.OutlineWidth <= 0f || o.A <= 0f)
        {
            style = new Vector3(1f, 0.5f, 0f);
            return 0f;
        }
        reach = MathF.Min(text.OutlineWidth / scale, SdfFont.Spread);
        // The outline's outer edge, in the atlas's distance units (0.5 is the glyph's own edge).
        float edge = 0.5f - reach / (2f * SdfFont.Spread);
        style = new Vector3(1f, MathF.Max(edge, 0.02f), Math.Clamp(o.A, 0f, 1f));
        return o.R8 * 65536f + o.G8 * 256f + o.B8;
    }

    private static void SetColor(Engine.Color c) => Rlgl.Color4ub(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        _sprites.Dispose();
        Raylib.UnloadShader(_shader);
    }
}
