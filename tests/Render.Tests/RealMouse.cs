using System.Diagnostics;
using System.Numerics;
using Platform.Scene;
using RL = Raylib_cs.Raylib;

namespace Render.Tests;

/// <summary>
/// Moves and clicks the X server's own pointer with xdotool (through XTest), so the window hears real
/// events, exactly as from a mouse or a touchpad. Runs its commands once, on the given frame, from inside
/// the window's loop; positions are window pixels from the top left.
/// </summary>
internal sealed class RealMouse : Behaviour
{
    public int StartFrame = 10;

    /// <summary>Builds xdotool's arguments from a function turning window pixels into screen pixels.</summary>
    public Func<Func<Vector2, string>, string> Script = _ => "";

    public Process? Running { get; private set; }

    public string? Problem { get; private set; }

    private int _frame;

    public static bool Installed()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdotool", "version") { RedirectStandardOutput = true, RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    protected override void Update()
    {
        if (++_frame != StartFrame) return;
        var window = RL.GetWindowPosition();
        string At(Vector2 p) => $"{(int)(window.X + p.X)} {(int)(window.Y + p.Y)}";
        try
        {
            Running = Process.Start(new ProcessStartInfo("xdotool", Script(At)) { RedirectStandardError = true });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Problem = e.Message;
        }
    }
}
