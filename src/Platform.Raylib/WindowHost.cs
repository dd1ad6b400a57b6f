namespace Platform.Raylib;

/// <summary>Runs the engine in a real window until it is closed, the game quits or a limit is reached.</summary>
public static class WindowHost
{
    /// <summary>Returns the process exit code: the game's own, 0 when closed, 1 when no window can be opened.</summary>
    public static int Run(Engine engine, WindowHostOptions options)
    {
        engine.Log.Error("The window host is not built yet; run with --headless");
        _ = options;
        return 1;
    }
}
