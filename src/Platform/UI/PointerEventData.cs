using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The state of the pointer as the event system sees it, handed to every handler. One instance lives
/// in the event system and is reused for every event, so handlers must copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The mouse button of the press (0 for the primary pointer and touches).</summary>
    public int Button { get; internal set; }

    /// <summary>The topmost UI element under the pointer this frame.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the one that was told it was entered).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element the current press actually hit (a label inside a button, say).</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that handles a drag of the current press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press has turned into a drag: its release will not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Mouse-wheel turn this frame.</summary>
    public float ScrollDelta { get; internal set; }
}
