using Raylib_cs;

namespace Stovetide.Desktop.Host;

/// <summary>The one window of the process.</summary>
internal static class GameWindow
{
    public const int Width = 1024;
    public const int Height = 768;
    public const string Title = "Stovetide";

    /// <summary>Opens the window; false when there is no display to open it on.</summary>
    public static bool Open(bool vsync)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game (back out of a popup), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    public const string NoDisplayMessage =
        "stovetide: could not open a window. On a machine without a display, run it under Xvfb: xvfb-run -a stovetide …";
}
