namespace Stovetide.Engine;

/// <summary>The orthographic camera over the canvas: five world units from the centre to the top edge.</summary>
public sealed class Camera
{
    public static Camera Main { get; } = new();

    /// <summary>Screen pixels (origin bottom-left) to world units.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = GameRuntime.Current.Screen.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        return new Vector3(c.X / Canvas.UnitsPerWorld, c.Y / Canvas.UnitsPerWorld, 0f);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = GameRuntime.Current.Screen.CanvasToScreen(new Vector2(world.X * Canvas.UnitsPerWorld, world.Y * Canvas.UnitsPerWorld));
        return new Vector3(s, 0f);
    }
}
