using System.Runtime.InteropServices;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// Every press, release and motion of the pointer over the game's X11 window, in the order the X server sent them,
/// each with the position it happened at. raylib keeps one state per button per poll, so a press and release inside
/// one frame (a touchpad tap, a fast player) would cancel out there; these come from our own XInput2 selection on
/// raylib's window instead. Once this selection exists the server sends the window's pointer events to it, not to
/// raylib, so while it is open it is the only source of buttons, wheel and motion.
/// </summary>
internal sealed unsafe partial class X11PointerEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XI_ButtonPress = 4, XI_ButtonRelease = 5, XI_Motion = 6;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1, WheelUp = 4, WheelDown = 5;

    // Offsets into XGenericEventCookie and XIDeviceEvent on 64-bit Linux.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48;
    private const int DeviceDetail = 56, DeviceEventX = 104, DeviceEventY = 112;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private Vector2? _pendingMove;

    private X11PointerEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Starts catching the pointer of this process's window; null where X11 or XInput2 is missing.</summary>
    public static X11PointerEvents? TryOpen(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) { why = "not an X11 system"; return null; }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) { why = "no X11 display"; return null; }
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (DllNotFoundException) { why = "no libX11"; return null; }
        if (display == IntPtr.Zero) { why = "the display does not answer"; return null; }
        try
        {
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0) { why = "the server has no XInput"; XCloseDisplay(display); return null; }
            // raylib's window handle on Linux is GLFW's own record, so find the X window by the process id GLFW put on it.
            nuint window = FindOwnWindow(display);
            if (window == 0) { why = "the window was not found on the display"; XCloseDisplay(display); return null; }
            int major = 2, minor = 0;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2) { why = "the server's XInput is older than 2.0"; XCloseDisplay(display); return null; }
            byte* bits = stackalloc byte[4];
            bits[0] = (byte)((1 << XI_ButtonPress) | (1 << XI_ButtonRelease) | (1 << XI_Motion));
            bits[1] = bits[2] = bits[3] = 0;
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            // Another client holding the window's button presses is an X error; catch it here rather than let Xlib exit.
            _selectFailed = false;
            var previous = XSetErrorHandler(&OnSelectError);
            int status = XISelectEvents(display, window, &mask, 1);
            XSync(display, 0);
            XSetErrorHandler(previous);
            if (status != 0 || _selectFailed) { why = "the window's pointer events could not be selected"; XCloseDisplay(display); return null; }
            return new X11PointerEvents(display, opcode);
        }
        catch (DllNotFoundException)
        {
            why = "no libXi";
            XCloseDisplay(display);
            return null;
        }
    }

    /// <summary>Queues everything that arrived since the last call; positions in window pixels with the origin at the bottom-left.</summary>
    public void Drain(EventSystem events, int windowHeight)
    {
        byte* ev = stackalloc byte[192];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, ev) == 0) continue;
            try { Handle(events, *(int*)(ev + CookieEvType), *(byte**)(ev + CookieData), windowHeight); }
            finally { XFreeEventData(_display, ev); }
        }
        FlushMove(events);
    }

    private void Handle(EventSystem events, int type, byte* data, int windowHeight)
    {
        var at = new Vector2((float)*(double*)(data + DeviceEventX), windowHeight - (float)*(double*)(data + DeviceEventY));
        int button = *(int*)(data + DeviceDetail);
        switch (type)
        {
            case XI_Motion:
                // Many motions arrive per frame: only the last one before a button (or the frame's end) matters.
                _pendingMove = at;
                break;
            case XI_ButtonPress when button == LeftButton:
                _pendingMove = at;
                FlushMove(events);
                events.QueuePointerDown(at);
                break;
            case XI_ButtonRelease when button == LeftButton:
                _pendingMove = at;
                FlushMove(events);
                events.QueuePointerUp(at);
                break;
            case XI_ButtonPress when button is WheelUp or WheelDown:
                // The wheel's clicks come as presses of buttons 4 and 5 (emulated from smooth scrolling or not).
                FlushMove(events);
                events.QueueScroll(at, button == WheelUp ? 1f : -1f);
                break;
        }
    }

    private void FlushMove(EventSystem events)
    {
        if (_pendingMove is not { } move) return;
        events.QueuePointerMove(move);
        _pendingMove = null;
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>The largest window under the root that carries this process's id in _NET_WM_PID; 0 when none does.</summary>
    private static nuint FindOwnWindow(IntPtr display)
    {
        nuint pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0) return 0;
        nuint best = 0;
        ulong bestArea = 0;
        Search(display, XDefaultRootWindow(display), pidAtom, (uint)Environment.ProcessId, ref best, ref bestArea, depth: 0);
        return best;
    }

    private static void Search(IntPtr display, nuint window, nuint pidAtom, uint pid, ref nuint best, ref ulong bestArea, int depth)
    {
        if (depth > 4) return;
        if (XQueryTree(display, window, out _, out _, out nuint* children, out uint count) == 0) return;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                nuint w = children[i];
                if (PidOf(display, w, pidAtom) == pid && XGetGeometry(display, w, out _, out _, out _, out uint width, out uint height, out _, out _) != 0
                    && (ulong)width * height > bestArea)
                {
                    best = w;
                    bestArea = (ulong)width * height;
                }
                Search(display, w, pidAtom, pid, ref best, ref bestArea, depth + 1);
            }
        }
        finally { if (children != null) XFree(children); }
    }

    private static uint? PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        const nuint Cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* value) != 0) return null;
        try { return format == 32 && items == 1 && value != null ? (uint)*(nuint*)value : null; }
        finally { if (value != null) XFree(value); }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* value);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);

    private static bool _selectFailed;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnSelectError(IntPtr display, IntPtr error)
    {
        _selectFailed = true;
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
