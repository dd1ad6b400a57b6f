namespace Game.activities.phone;

/// <summary>What one look at the pointer makes of the finger's travel since the last reported drag.</summary>
public enum PointerStep
{
    /// <summary>The flag was up and the pointer has left the anchor: report a drag and move the anchor.</summary>
    Drag,

    /// <summary>The finger has not yet gone far enough from the anchor.</summary>
    Hold,

    /// <summary>The flag is up but the pointer sits on the anchor: nothing to report.</summary>
    None,
}
