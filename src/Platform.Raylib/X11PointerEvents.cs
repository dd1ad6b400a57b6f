using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Every mouse press, release and move the X server sends the window, in order. raylib keeps only each
/// button's state at the end of a frame, so a press released within one frame (a touchpad's tap, a
/// quick click) never shows as pressed. GLFW reads the window's events through Xlib, which turns each
/// event off the wire into an XEvent through a per-type converter; we put our own converter in front of
/// Xlib's and note each pointer event as it passes, so nothing is lost and GLFW still sees everything.
/// The window's connection is the GL context's (glXGetCurrentDisplay): raylib does not hand out GLFW's.
/// </summary>
internal sealed unsafe partial class X11PointerEvents : IDisposable
{
    private const int ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6;
    private const int Capacity = 1024;

    // The converter is a plain C function pointer with no room for a context, so the one tap of the
    // process lives here. raylib has one window per process, so there is never a second.
    private static X11PointerEvents? s_tap;

    private readonly IntPtr _display;
    private readonly IntPtr[] _original = new IntPtr[3];
    private readonly PointerEvent[] _ring = new PointerEvent[Capacity];
    private readonly object _gate = new();
    private int _head, _count;

    [LibraryImport("libGL.so.1")]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XESetWireToEvent(IntPtr display, int eventNumber, IntPtr proc);

    private X11PointerEvents(IntPtr display) => _display = display;

    /// <summary>Starts listening on the window's connection; null when the window is not an X11/GLX one.</summary>
    public static X11PointerEvents? Attach()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        IntPtr display;
        try
        {
            display = glXGetCurrentDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero || s_tap is not null) return null;

        var tap = new X11PointerEvents(display);
        s_tap = tap;
        delegate* unmanaged<IntPtr, IntPtr, IntPtr, int> convert = &Convert;
        for (int type = ButtonPress; type <= MotionNotify; type++)
            tap._original[type - ButtonPress] = XESetWireToEvent(display, type, (IntPtr)convert);
        return tap;
    }

    /// <summary>Takes the oldest event noted since the last call; false when none is left.</summary>
    public bool TryTake(out PointerEvent e)
    {
        lock (_gate)
        {
            if (_count == 0)
            {
                e = default;
                return false;
            }
            e = _ring[_head];
            _head = (_head + 1) % Capacity;
            _count--;
            return true;
        }
    }

    /// <summary>Puts Xlib's own converters back; must run before the window (and its connection) closes.</summary>
    public void Dispose()
    {
        if (s_tap != this) return;
        for (int type = ButtonPress; type <= MotionNotify; type++)
            XESetWireToEvent(_display, type, _original[type - ButtonPress]);
        s_tap = null;
    }

    // Runs inside Xlib with the connection locked, on whichever thread reads the events: it calls no
    // Xlib and only notes the event.
    [UnmanagedCallersOnly]
    private static int Convert(IntPtr display, IntPtr xevent, IntPtr wire)
    {
        var tap = s_tap;
        if (tap is null) return 0;
        int type = *(byte*)wire & 0x7f;
        var original = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int>)tap._original[type - ButtonPress];
        int keep = original(display, xevent, wire);
        if (keep != 0) tap.Note(type, (XPointerEvent*)xevent);
        return keep;
    }

    private void Note(int type, XPointerEvent* e)
    {
        var kind = type switch
        {
            ButtonPress => PointerEventKind.Down,
            ButtonRelease => PointerEventKind.Up,
            _ => PointerEventKind.Move,
        };
        lock (_gate)
        {
            // A frame that falls this far behind has lost its moves anyway; the newest events matter most.
            if (_count == Capacity)
            {
                _head = (_head + 1) % Capacity;
                _count--;
            }
            _ring[(_head + _count) % Capacity] = new PointerEvent(kind, kind == PointerEventKind.Move ? 0 : (int)e->Button, e->X, e->Y);
            _count++;
        }
    }

    /// <summary>
    /// The head of Xlib's XButtonEvent and XMotionEvent, which agree up to the button (a motion event's
    /// is_hint there is a char, never read as a button).
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XPointerEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public nuint Window, Root, Subwindow, Time;
        public int X, Y, XRoot, YRoot;
        public uint State;
        public uint Button;
    }
}
