using Raylib_cs;

namespace Stovetide.Desktop.Rendering;

/// <summary>
/// Glyphs waiting to be drawn, so that texts can go to the GPU together instead of switching between the sprite pages
/// and the font's atlas at every label. A waiting text is drawn before anything that would cover it; what it is moved
/// past never overlaps it, so the picture is the same as drawing in order. Allocation-free once its arrays have grown.
/// </summary>
internal sealed class TextQueue
{
    private struct GlyphVertex
    {
        public float X, Y, U, V, Outline;
    }

    // One text's style: its vertices share a texture, colour and shader style.
    private struct Run
    {
        public uint Texture;
        public Raylib_cs.Color Color;
        public Vector3 Style;
        public int First, Count;
    }

    private GlyphVertex[] _vertices = new GlyphVertex[1024];
    private Run[] _runs = new Run[64];
    private int _vertexCount, _runCount;
    private Vector2 _lo = new(float.MaxValue), _hi = new(float.MinValue);

    public bool IsEmpty => _runCount == 0;

    /// <summary>Starts a text's run of glyphs.</summary>
    public void BeginRun(uint texture, Raylib_cs.Color color, Vector3 style)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new Run { Texture = texture, Color = color, Style = style, First = _vertexCount };
    }

    /// <summary>Adds a vertex in window pixels to the current run (four make a glyph's quad).</summary>
    public void Vertex(Vector2 p, float u, float v, float outline)
    {
        if (_vertexCount == _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[_vertexCount++] = new GlyphVertex { X = p.X, Y = p.Y, U = u, V = v, Outline = outline };
        _runs[_runCount - 1].Count++;
        _lo = Vector2.Min(_lo, p);
        _hi = Vector2.Max(_hi, p);
    }

    /// <summary>Whether a rectangle in window pixels touches any waiting glyph.</summary>
    public bool Overlaps(Vector2 lo, Vector2 hi) =>
        !IsEmpty && lo.X <= _hi.X && hi.X >= _lo.X && lo.Y <= _hi.Y && hi.Y >= _lo.Y;

    /// <summary>Draws every waiting glyph, in the order the texts came, and empties the queue.</summary>
    public void Flush()
    {
        for (int r = 0; r < _runCount; r++)
        {
            ref readonly var run = ref _runs[r];
            if (run.Count == 0) continue;
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(run.Texture);
            Rlgl.Color4ub(run.Color.R, run.Color.G, run.Color.B, run.Color.A);
            Rlgl.Normal3f(run.Style.X, run.Style.Y, run.Style.Z);
            for (int i = run.First, end = run.First + run.Count; i < end; i++)
            {
                ref readonly var v = ref _vertices[i];
                Rlgl.TexCoord2f(v.U, v.V);
                Rlgl.Vertex3f(v.X, v.Y, v.Outline);
            }
            Rlgl.End();
        }
        _runCount = 0;
        _vertexCount = 0;
        _lo = new Vector2(float.MaxValue);
        _hi = new Vector2(float.MinValue);
    }
}
