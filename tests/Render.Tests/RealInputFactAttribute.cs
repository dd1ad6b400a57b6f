namespace Render.Tests;

/// <summary>
/// A test that drives the real window with the X server's own pointer. It needs a display, as every
/// window test does, and xdotool to move the pointer; CI installs both, so there it always runs.
/// </summary>
public sealed class RealInputFactAttribute : FactAttribute
{
    public RealInputFactAttribute()
    {
        Skip = new DisplayFactAttribute().Skip ?? (RealMouse.Installed() ? null : "xdotool is not installed: apt-get install -y xdotool");
    }
}
