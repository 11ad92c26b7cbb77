namespace Stovetide.Engine;

/// <summary>The design canvas: 2048 × 1536 units, origin at the centre, y up.</summary>
public static class Canvas
{
    public const float Width = 2048f;
    public const float Height = 1536f;
    /// <summary>Canvas units per world unit (an orthographic camera five units high over half the canvas).</summary>
    public const float UnitsPerWorld = 153.6f;
}
