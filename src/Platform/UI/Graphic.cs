using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws in its rect: a colour, and whether it catches the pointer
/// (<see cref="RaycastTarget"/>; off lets hit tests pass through to what lies below).
/// </summary>
public abstract class Graphic : UiBehaviour
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    private protected override void Register(RectTransform rt) => rt.graphicSlot = this;

    /// <summary>Draws this graphic; <paramref name="pressed"/> is set while the button on this object is held down.</summary>
    internal abstract void Draw(IPainter2D painter, in UiDrawState state, bool pressed);

    /// <summary>How far a press sinks this graphic's object and its children, in screen pixels.</summary>
    internal virtual float PressSink => 0f;

    /// <summary>The colour to draw with: faded by the groups above, darker while pressed, greyed when inert.</summary>
    internal Color StateColor(Color c, in UiDrawState state, bool pressed)
    {
        if (state.Greyed)
        {
            float grey = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
            c = new Color(c.R + (grey - c.R) * 0.8f, c.G + (grey - c.G) * 0.8f, c.B + (grey - c.B) * 0.8f, c.A * 0.6f);
        }
        else if (pressed)
        {
            c = new Color(c.R * 0.85f, c.G * 0.85f, c.B * 0.85f, c.A);
        }
        return c with { A = c.A * state.Alpha };
    }
}
