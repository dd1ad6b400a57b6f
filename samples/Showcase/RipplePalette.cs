using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Showcase;

/// <summary>The ripple page's buttons: each swatch ripples over the surface from its centre, the tint buttons only retint.</summary>
public sealed class RipplePalette : Behaviour
{
    public InteractiveRippleController? surface;
    public List<Texture?> swatches = new();
    public List<Color> tints = new();

    public void Reveal(int index)
    {
        if (surface is null || index < 0 || index >= swatches.Count) return;
        surface.rippleColor = swatches[index];
        surface.StartRipple(System.Numerics.Vector3.Zero);
    }

    public void Tint(int index)
    {
        if (surface is not null && index >= 0 && index < tints.Count) surface.changecolor(tints[index]);
    }
}
