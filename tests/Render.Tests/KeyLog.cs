using Platform.Scene;
using RL = Raylib_cs.Raylib;

namespace Render.Tests;

/// <summary>The back presses the game heard, the window's sizes along the way and the monitor's.</summary>
internal sealed class KeyLog : Behaviour
{
    public int Backs;
    public (int Width, int Height) Largest, Last, Monitor;

    protected override void Update()
    {
        int monitor = RL.GetCurrentMonitor();
        Monitor = (RL.GetMonitorWidth(monitor), RL.GetMonitorHeight(monitor));
        if (Engine.Input.BackPressed) Backs++;
        Last = (RL.GetScreenWidth(), RL.GetScreenHeight());
        if (Last.Width * Last.Height > Largest.Width * Largest.Height) Largest = Last;
    }
}
