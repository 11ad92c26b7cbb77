namespace Stovetide.Engine;

/// <summary>
/// The window in pixels and how the canvas fits it: scaled to the height, centred, wider windows show more at the sides.
/// Screen positions have their origin at the bottom-left, y up.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1024;
    public int Height { get; private set; } = 768;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => Height / Canvas.Height;

    /// <summary>Canvas units visible across the window.</summary>
    public float VisibleCanvasWidth => Width / Scale;

    public Vector2 ScreenToCanvas(Vector2 screen) => new((screen.X - Width * 0.5f) / Scale, (screen.Y - Height * 0.5f) / Scale);
    public Vector2 CanvasToScreen(Vector2 canvas) => new(canvas.X * Scale + Width * 0.5f, canvas.Y * Scale + Height * 0.5f);
}

/// <summary>Static view of the window size.</summary>
public static class Screen
{
    public static int Width => GameRuntime.Current.Screen.Width;
    public static int Height => GameRuntime.Current.Screen.Height;
}
