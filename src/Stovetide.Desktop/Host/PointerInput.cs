using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// Feeds the mouse to the engine as pointer events, in window pixels with the origin at the bottom-left
/// (raylib counts from the top). A touch screen reaches the game as the same mouse. On X11 every press and release
/// comes from <see cref="X11PointerEvents"/>, so none is lost between two polls; elsewhere raylib's per-frame
/// button state is read, which misses a press and release inside one frame (and a release and the next press).
/// </summary>
internal sealed class PointerInput : IDisposable
{
    private readonly X11PointerEvents? _x11;
    private Vector2 _last = new(float.NaN, float.NaN);

    public PointerInput(X11PointerEvents? x11, string route)
    {
        _x11 = x11;
        Route = route;
    }

    /// <summary>How the pointer reaches the game, in words for the log.</summary>
    public string Route { get; }

    /// <summary>Catches every press and release, however short.</summary>
    public bool CatchesEveryPress => _x11 != null;

    /// <summary>Opens the X11 route for raylib's window when it is there, and says in the log which route is used.</summary>
    public static PointerInput ForWindow()
    {
        var x11 = X11PointerEvents.TryOpen(out var why);
        var input = new PointerInput(x11, x11 != null ? "every press and release through XInput2" : $"polled once a frame ({why})");
        Log.Info("Pointer: " + input.Route);
        return input;
    }

    public void Poll(EventSystem events, int windowHeight)
    {
        if (_x11 != null)
        {
            _x11.Drain(events, windowHeight);
            return;
        }
        var mouse = Raylib.GetMousePosition();
        var screen = new Vector2(mouse.X, windowHeight - mouse.Y);
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (released && !float.IsNaN(_last.X))
        {
            // The button was still down at the last poll, where the pointer was then: a tap lifts before the pointer
            // moves on to the next station, so the release belongs there, not where the pointer has got to since.
            events.QueuePointerUp(_last);
            released = false;
        }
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

    public void Dispose() => _x11?.Dispose();
}
