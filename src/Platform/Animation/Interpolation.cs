namespace Platform.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Straight from one key to the next.</summary>
    Linear,

    /// <summary>
    /// Cubic with eased ends: a clip starts and ends at rest, passes through inner keys without a
    /// kink and never overshoots a key (rotations given as quaternions ease each segment in and out).
    /// </summary>
    Smooth,

    /// <summary>Holds each key's value until the next key (active flags always step).</summary>
    Step,
}
