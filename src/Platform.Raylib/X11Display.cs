using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Asks Xlib whether the display in DISPLAY can really be opened. raylib's window layer does not stop
/// when it cannot reach one: it goes on and the process dies in the GL set-up, so we ask first.
/// </summary>
internal static partial class X11Display
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when the named display answers; false when it does not or Xlib is not installed.</summary>
    public static bool CanOpen(string name, out string why)
    {
        why = "";
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero)
            {
                why = $"the display '{name}' cannot be opened";
                return false;
            }
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "the X11 client library (libX11) is not installed";
            return false;
        }
    }
}
