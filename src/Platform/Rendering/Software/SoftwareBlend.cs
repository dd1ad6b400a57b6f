namespace Platform.Rendering.Software;

/// <summary>How a surface lands on the target, as the window's three passes lay them.</summary>
internal enum SoftwareBlend
{
    /// <summary>Written as it is, depth too.</summary>
    Solid,

    /// <summary>A see-through solid: blended over what is there, and hides what comes later behind it.</summary>
    BlendedWritingDepth,

    /// <summary>Transparent: blended, hiding nothing.</summary>
    Blended,
}
