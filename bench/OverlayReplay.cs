using System.Diagnostics;
using Platform;
using Platform.Raylib.Rendering;

namespace Bench;

/// <summary>
/// One frame's 2D overlays drawn again, many times, through the painter the game had before (<see cref="LegacyPainter2D"/>)
/// and the one it has now, in turn, inside a real frame of the window, each pass ending with the batch sent to
/// the GPU as the frame's end does. Both draw the same calls on the same state, so their ratio is the saving.
/// </summary>
internal static class OverlayReplay
{
    private const int Rounds = 40;

    public static void Run(Engine engine, RaylibRenderBackend backend, LevelFigures figures)
    {
        var now = backend.Painter;
        var before = new LegacyPainter2D(backend.Textures, now.Font);
        var view = now.View;
        var frame = new RecordingPainter2D(now);
        var overlays = engine.Rendering.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            if (overlays[i] is not OverlayMark) overlays[i].DrawOverlay(frame);
        figures.OverlayCalls = frame.Summary();
        var legacy = new List<double>(Rounds);
        var current = new List<double>(Rounds);
        for (int r = 0; r < Rounds; r++)
        {
            legacy.Add(Time(() => { before.Begin(view); frame.Replay(before); before.End(); }));
            current.Add(Time(() => { now.Begin(view); frame.Replay(now); now.End(); }));
        }
        // The first rounds compile and warm caches; the median of the rest is the figure.
        figures.OverlayBeforeMs = LevelFigures.Median(legacy.Skip(Rounds / 4).ToList());
        figures.OverlayNowMs = LevelFigures.Median(current.Skip(Rounds / 4).ToList());
    }

    private static double Time(Action pass)
    {
        long start = Stopwatch.GetTimestamp();
        pass();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
