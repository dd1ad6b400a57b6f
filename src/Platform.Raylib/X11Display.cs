using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// A connection to the X server, held while raylib opens its window. raylib's window layer does not
/// stop when it cannot reach the display: it goes on and the process dies in the GL set-up. So we
/// connect first, and keep that connection until the window is up: an X server with no clients left
/// resets itself (Xvfb does, between windows of one test run), and a window opened during the reset
/// fails. A server that is resetting answers again within moments, so a failed connect is retried
/// for a short while before we give up.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);
    private IntPtr _display;

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);

    private static Action? _connectionLost;

    /// <summary>
    /// Xlib's answer to a lost connection is to print a line and exit(1) from inside whatever call noticed
    /// it, with no chance to close the store. This runs <paramref name="lost"/> first, then exits with 1:
    /// Xlib allows no return to the caller.
    /// </summary>
    public static unsafe void OnConnectionLost(Action lost)
    {
        _connectionLost = lost;
        XSetIOErrorHandler(&ConnectionLost);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int ConnectionLost(IntPtr display)
    {
        try { _connectionLost?.Invoke(); }
        finally { Environment.Exit(1); }
        return 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint* data);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XFree(void* data);

    private const nuint AnyPropertyType = 0;

    private X11Display(IntPtr display) => _display = display;

    /// <summary>
    /// The desktop's usable area as the window manager publishes it (_NET_WORKAREA: the screen less its
    /// panels and docks), or null without a window manager, when the whole screen is free.
    /// </summary>
    public unsafe WindowBounds? WorkArea()
    {
        nuint atom = XInternAtom(_display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0) return null;
        // The first desktop's four numbers: x, y, width, height.
        if (XGetWindowProperty(_display, XDefaultRootWindow(_display), atom, 0, 4, 0, AnyPropertyType,
                out _, out int format, out nuint items, out _, out nint* data) != 0 || data is null)
            return null;
        try
        {
            if (format != 32 || items < 4) return null;
            var area = new WindowBounds((int)data[0], (int)data[1], (int)data[2], (int)data[3]);
            return area.Width > 0 && area.Height > 0 ? area : null;
        }
        finally
        {
            XFree(data);
        }
    }

    /// <summary>The open connection, or null with the reason when the display cannot be reached.</summary>
    public static X11Display? Connect(string name, out string why)
    {
        why = "";
        try
        {
            // The window layer and the GL driver use Xlib from several threads, which needs
            // XInitThreads to come before any other Xlib call of the process — and ours come first.
            XInitThreads();
            var deadline = DateTime.UtcNow + Patience;
            while (true)
            {
                var display = XOpenDisplay(name);
                if (display != IntPtr.Zero) return new X11Display(display);
                if (DateTime.UtcNow >= deadline) break;
                Thread.Sleep(50);
            }
            why = $"the display '{name}' cannot be opened";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 client library (libX11) is not installed";
        }
        return null;
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
