namespace Platform;

/// <summary>
/// A library's per-frame work (tweens, physics, animation, UI events, painting uploads…). Created on
/// first use by <see cref="Engine.GetSystem{T}"/>; runs in each phase it lists, in creation order within a phase.
/// </summary>
public abstract class EngineSystem
{
    public Engine Engine { get; internal set; } = null!;

    /// <summary>The phases this system runs in.</summary>
    public abstract IReadOnlyList<FramePhase> Phases { get; }

    /// <summary>Called once per listed phase per frame (once per fixed step for <see cref="FramePhase.FixedStep"/>).</summary>
    public abstract void Run(FramePhase phase);

    /// <summary>Called right after creation, with <see cref="Engine"/> set.</summary>
    protected internal virtual void Initialize() { }

    /// <summary>Called before a scene is replaced, so a system can drop what belonged to it.</summary>
    protected internal virtual void OnSceneUnloading() { }
}
