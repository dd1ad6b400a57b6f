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

    private X11Display(IntPtr display) => _display = display;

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
