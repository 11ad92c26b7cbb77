namespace Stovetide.Engine;

/// <summary>Something drawn on the canvas with a size, a colour and an optional share of pointer input.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Size in canvas units before the transform's scale.</summary>
    public Vector2 Size = new(100, 100);
    /// <summary>Where the transform's position sits in the rectangle: (0.5, 0.5) is the centre, (0, 0) the bottom-left.</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Color Color = Color.White;
    /// <summary>Whether this element takes pointer input (and so blocks what lies under it).</summary>
    public bool RaycastTarget = true;

    /// <summary>The rectangle in local units: bottom-left corner and size.</summary>
    public (Vector2 min, Vector2 size) LocalRect => (new Vector2(-Size.X * Pivot.X, -Size.Y * Pivot.Y), Size);

    /// <summary>True when a canvas point lies inside this element's rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        var local = Transform.InverseTransformCanvasPoint(canvasPoint);
        var (min, size) = LocalRect;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }

    /// <summary>How far a canvas point lies outside this element's rectangle, in canvas units; 0 inside.</summary>
    public float CanvasDistanceTo(Vector2 canvasPoint)
    {
        var local = Transform.InverseTransformCanvasPoint(canvasPoint);
        var (min, size) = LocalRect;
        var nearest = Vector2.Clamp(local, min, min + size);
        return nearest == local ? 0f : Vector2.Distance(Vector2.Transform(nearest, Transform.CanvasMatrix), canvasPoint);
    }

    /// <summary>The rectangle's centre on the canvas.</summary>
    public Vector2 CanvasCenter
    {
        get
        {
            var (min, size) = LocalRect;
            return Vector2.Transform(min + size * 0.5f, Transform.CanvasMatrix);
        }
    }

    /// <summary>Multiplies <see cref="Color"/>'s alpha; tweens fade through it.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
