using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BareWindow;

/// <summary>
/// The floor for the game's start-up: the same 540×960 window with the same flags, one frame drawn, then
/// closed. It prints the same line the game logs once its first frame is shown, so the first-frame bench
/// reads both the same way.
/// </summary>
internal static class Program
{
    private static int Main()
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        RL.InitWindow(540, 960, "Phone Workbench");
        if (!RL.IsWindowReady()) return 1;
        RL.BeginDrawing();
        RL.ClearBackground(new Color(42, 34, 56, 255));
        RL.EndDrawing();
        Console.WriteLine("First frame shown");
        Console.Out.Flush();
        RL.CloseWindow();
        return 0;
    }
}
