namespace Stovetide.Engine;

/// <summary>
/// Clips everything under its object to a rectangle centred on it: children outside are neither drawn nor hit by the
/// pointer (a scrolling list's window). The rectangle follows the object's position and scale, not its rotation.
/// </summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Size in canvas units before the transform's scale.</summary>
    public Vector2 Size = new(100, 100);

    /// <summary>The rectangle on the canvas: its lower-left and upper-right corners.</summary>
    public (Vector2 min, Vector2 max) CanvasBounds
    {
        get
        {
            var m = Transform.CanvasMatrix;
            var a = Vector2.Transform(-Size * 0.5f, m);
            var b = Vector2.Transform(Size * 0.5f, m);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var (min, max) = CanvasBounds;
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }
}
