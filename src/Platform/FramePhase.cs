namespace Platform;

/// <summary>
/// The fixed order of one frame. Every per-frame system hooks into one or more of these; the order is
/// kept here and nowhere else:
/// <list type="number">
/// <item>main-thread queue (SDK callbacks, awaited continuations) and real-time delays</item>
/// <item><see cref="Input"/>: pointer and touch state sampled, then fingers derived from it and audio clocks advanced</item>
/// <item><see cref="UiEvents"/>: UI hover, press, click and selection</item>
/// <item><see cref="FixedStep"/>: Start for new behaviours, then fixed steps (FixedUpdate, physics, triggers)</item>
/// <item><see cref="PointerEvents"/>: press/drag/release on colliders under the pointer (a physics ray, blind to UI)</item>
/// <item>Start for new behaviours, then Update, then <see cref="Update"/></item>
/// <item>timed sequences (coroutines), then delayed calls by name</item>
/// <item><see cref="Tweens"/></item>
/// <item><see cref="Animators"/> and their events</item>
/// <item>Start for new behaviours, then LateUpdate, then <see cref="LateSystems"/> (particles, gestures' late work)</item>
/// <item><see cref="Render"/>, then the visible renderers' about-to-render hooks, then the backend draws the frame (texture uploads, cameras, overlays)</item>
/// <item>timed sequences waiting for the end of the frame, destroys, scene loads</item>
/// </list>
/// </summary>
public enum FramePhase
{
    Input,
    UiEvents,
    FixedStep,
    PointerEvents,

    /// <summary>
    /// After every behaviour's Update, before timed sequences. No engine system runs here: it is the point
    /// where a frame probe (the benchmarks have one) tells the behaviours' Update apart from what follows.
    /// </summary>
    Update,
    Tweens,
    Animators,
    LateSystems,

    /// <summary>After all late work, just before the backend draws. No engine system runs here either: it closes the probe's update stretch.</summary>
    Render,
}
