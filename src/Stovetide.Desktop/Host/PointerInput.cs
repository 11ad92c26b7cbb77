using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// Feeds the mouse to the engine as pointer events, in window pixels with the origin at the bottom-left
/// (raylib counts from the top). A touch screen reaches raylib as the same mouse.
/// </summary>
internal sealed class PointerInput
{
    private Vector2 _last = new(float.NaN, float.NaN);

    public void Poll(EventSystem events, int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var screen = new Vector2(mouse.X, windowHeight - mouse.Y);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (screen != _last && (Raylib.IsCursorOnScreen() || pressed || released || Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            events.QueuePointerMove(screen);
            _last = screen;
        }
        if (pressed) events.QueuePointerDown(screen);
        if (released) events.QueuePointerUp(screen);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) events.QueueScroll(screen, wheel);
    }
}
