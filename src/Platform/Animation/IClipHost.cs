namespace Platform.Animation;

/// <summary>A component that plays clips: ticked by <see cref="AnimatorSystem"/> while it is enabled.</summary>
internal interface IClipHost
{
    /// <summary>Whether the clock still moves forward; checked after each event, which may have paused or disabled it.</summary>
    bool KeepsAdvancing { get; }

    void Tick(float deltaTime);

    // Both come with Behaviour.
    bool IsActiveAndEnabled { get; }

    string Name { get; }
}
