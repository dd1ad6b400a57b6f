using Platform;

namespace App;

/// <summary>
/// Runs the engine without a window: fixed 1/60 s frames back to back, so a minute of play takes a moment
/// and a run with the same seed is the same run. Stops at the first limit reached or when the game quits.
/// </summary>
internal static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Returns the game's exit code, 0 when a limit ended the run.</summary>
    public static int Run(Engine engine, int? frames, double? seconds)
    {
        int stepped = 0;
        while (engine.QuitRequested is null)
        {
            if (frames is { } f && stepped >= f) break;
            // Compared in whole frames: summing 1/60 in floating point would drift past a round limit.
            if (seconds is { } s && stepped >= Math.Ceiling(s / FrameSeconds - 1e-6)) break;
            engine.Step(FrameSeconds);
            stepped++;
        }
        return engine.QuitRequested ?? 0;
    }
}
