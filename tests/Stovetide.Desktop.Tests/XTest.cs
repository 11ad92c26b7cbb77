/*
 * Feeds fake mouse and key events to the X server through libXtst, so that a window under test
 * gets them the way it gets real input. MoveTo, Press, Release and Key fetch the shared connection
 * from Display, which opens it on first use and keeps it, then queue their events and call XSync,
 * so the server has processed them by the time the call returns. Button events carry no position,
 * so MoveTo has to come before Press.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Stovetide.Desktop.Tests;

/// <summary>Real X input for the test window, through the XTest extension: the server sees it as a mouse.</summary>
internal static partial class XTest
{
    private static IntPtr _display;

    private static IntPtr Display
    {
        get
        {
            if (_display != IntPtr.Zero) return _display;
            try { _display = XOpenDisplay(IntPtr.Zero); }
            catch (DllNotFoundException) { Assert.Fail("The window tests need libXtst (apt-get install libxtst6)."); }
            Assert.True(_display != IntPtr.Zero, "no X display for XTest");
            return _display;
        }
    }

    /// <summary>Moves the pointer to a window pixel (origin top-left).</summary>
    public static void MoveTo(int x, int y)
    {
        var at = Raylib.GetWindowPosition();
        // The server wants screen coordinates, so the window's position is added: pixel (10, 20)
        // of a window at (100, 50) becomes (110, 70). Screen -1 means the one the pointer is on.
        XTestFakeMotionEvent(Display, -1, (int)at.X + x, (int)at.Y + y, 0);
        XSync(Display, 0);
    }

    public static void Press() => Button(true);
    public static void Release() => Button(false);

    private static void Button(bool down)
    {
        XTestFakeButtonEvent(Display, 1, down ? 1 : 0, 0);
        XSync(Display, 0);
    }

    /// <summary>A key press and release (an X keysym, such as 0xff1b for Escape).</summary>
    public static void Key(uint keysym)
    {
        // Fake key events take keycodes, which depend on the keyboard map, hence the lookup.
        // Without the second event the key would stay held down.
        byte code = XKeysymToKeycode(Display, keysym);
        XTestFakeKeyEvent(Display, code, 1, 0);
        XTestFakeKeyEvent(Display, code, 0, 0);
        XSync(Display, 0);
    }

    public const uint Escape = 0xff1b, F11 = 0xffc8;

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, nuint delay);
}
