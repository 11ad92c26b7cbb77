using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stovetide.Desktop.Host;

/// <summary>The one window of the process.</summary>
internal static partial class GameWindow
{
    public const int Width = 1024;
    public const int Height = 768;
    public const string Title = "Stovetide";

    /// <summary>
    /// Opens the window; false, with the reason in <paramref name="problem"/>, when there is no display to open it on.
    /// <paramref name="displayFound"/> runs once the display has answered, just before the window opens.
    /// </summary>
    public static bool Open(bool vsync, out string problem, Action? displayFound = null)
    {
        // raylib crashes when it cannot reach a display, so ask the display first. The probe's connection stays
        // open until the window is up: an X server with no clients left resets itself, and a window opened
        // during that reset fails.
        problem = OpenDisplayProbe(out var probe) ?? "";
        if (problem.Length > 0) return false;
        displayFound?.Invoke();
        NativeNoise.Install();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Width, Height, Title);
        if (probe != IntPtr.Zero) XCloseDisplay(probe);
        if (!Raylib.IsWindowReady())
        {
            problem = "the window could not be created (is OpenGL available?)";
            return false;
        }
        Raylib.SetWindowMinSize(320, 240);
        // Escape belongs to the game (back out of a popup), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    public static void Close()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    /// <summary>What stands between the program and a window, in words for the user.</summary>
    public static string Explain(string problem) =>
        $"stovetide: cannot open a window: {problem}. On a machine without a display, run it under Xvfb: xvfb-run -a stovetide …";

    private static string? OpenDisplayProbe(out IntPtr display)
    {
        display = IntPtr.Zero;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "no display (DISPLAY is not set)";
        try
        {
            // A server in the middle of a reset refuses for a moment; give it a second.
            for (int attempt = 0; attempt < 20 && display == IntPtr.Zero; attempt++)
            {
                display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) Thread.Sleep(50);
            }
            return display == IntPtr.Zero ? $"the display {Environment.GetEnvironmentVariable("DISPLAY")} does not answer" : null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
