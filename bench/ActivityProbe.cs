using System.Collections;
using System.Diagnostics;
using Game.Demo;
using Platform.Raylib.Rendering;
using Platform;

namespace Bench;

/// <summary>
/// Marks the start of each frame phase (it is the first system, so it runs first in each), the start of the
/// 2D overlays (<see cref="OverlayMark"/>) and the end of the frame's drawing through <see cref="TimedBackend"/>; while <see cref="Recording"/> is set, every frame's
/// time, work and allocated bytes go into it. In the late phase it also advances the bench's script, whose
/// own bytes are kept out of the figures.
/// </summary>
internal sealed class ActivityProbe : EngineSystem
{
    private const int Drawing = 8, Overlays = 9, Rendered = 10;
    private static readonly FramePhase[] Marked =
        [FramePhase.Input, FramePhase.UiEvents, FramePhase.PointerEvents, FramePhase.Update, FramePhase.Tweens, FramePhase.Animators, FramePhase.LateSystems, FramePhase.Render];

    private readonly long[] _ticks = new long[Rendered + 1];
    private readonly long[] _bytes = new long[Rendered + 1];
    private readonly RoutineStack _routines = new();
    private bool _marked;
    private long _ownBytes;
    private LevelFigures? _recording;
    private LevelFigures? _framesFor;

    public override IReadOnlyList<FramePhase> Phases => Marked;

    /// <summary>The figures this and the following frames go into; null stops recording.</summary>
    public LevelFigures? Recording
    {
        get => _recording;
        set
        {
            if (_recording is { } done) done.Collections += GC.CollectionCount(0);
            _recording = value;
            if (value is not null) value.Collections -= GC.CollectionCount(0);
        }
    }

    public void Play(IEnumerator script) => _routines.Push(script);

    /// <summary>After the next frame's drawing, replay its overlays through the old and the new painter into these figures.</summary>
    public LevelFigures? ReplayOverlaysInto { get; set; }

    private void AfterDrawing()
    {
        Mark(Rendered);
        // Only in a frame that is not being recorded, so the replay's time stays out of the held phase's figures.
        if (_framesFor is not null || ReplayOverlaysInto is not { } figures || Engine.Rendering.Backend is not TimedBackend { Inner: RaylibRenderBackend backend }) return;
        ReplayOverlaysInto = null;
        OverlayReplay.Run(Engine, backend, figures);
    }

    /// <summary>Puts the timing wrapper round the window's backend (the host sets it before the first frame).</summary>
    private void WrapBackend()
    {
        if (Engine.Rendering.Backend is { } backend and not TimedBackend)
        {
            Engine.Rendering.Backend = new TimedBackend(backend, () => Mark(Drawing), AfterDrawing);
            Engine.Rendering.AddOverlay(new OverlayMark(() => Mark(Overlays)));
        }
    }

    public override void Run(FramePhase phase)
    {
        int k = Array.IndexOf(Marked, phase);
        if (phase == FramePhase.Input)
        {
            long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
            if (_marked && _framesFor is { } figures) Close(figures, now, bytes);
            _framesFor = _recording;
            _ownBytes = 0;
            _marked = true;
            _ticks[0] = now;
            _bytes[0] = bytes;
            WrapBackend();
            return;
        }
        Mark(k);
        if (phase == FramePhase.LateSystems)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            _routines.Advance();
            _ownBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    private void Mark(int k)
    {
        _ticks[k] = Stopwatch.GetTimestamp();
        _bytes[k] = GC.GetAllocatedBytesForCurrentThread();
    }

    private void Close(LevelFigures figures, long nextStart, long nextBytes)
    {
        figures.FrameMs.Add(Ms(_ticks[0], nextStart));
        figures.WorkMs.Add(Ms(_ticks[0], _ticks[Rendered]));
        figures.UpdateMs.Add(Ms(_ticks[0], _ticks[7]));
        figures.DrawMs.Add(Ms(_ticks[7], _ticks[Rendered]));
        for (int s = 0; s < Rendered; s++)
        {
            figures.StretchMs[s] += Ms(_ticks[s], _ticks[s + 1]);
            figures.StretchBytes[s] += _bytes[s + 1] - _bytes[s];
        }
        figures.StretchMs[Rendered] += Ms(_ticks[Rendered], nextStart);
        figures.StretchBytes[Rendered] += nextBytes - _bytes[Rendered];
        figures.StretchBytes[6] -= _ownBytes;
        long bytes = nextBytes - _bytes[0] - _ownBytes;
        figures.Bytes += bytes;
        figures.FrameBytes.Add(bytes);
    }

    private static double Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds;
}
