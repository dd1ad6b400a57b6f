using Platform.Core;
using Platform.Rendering;

namespace Game.activities.phone;

/// <summary>One stencil set: the base coat, the stencils sprayed over it in order, and the cover it ends as.</summary>
[Serializable]
public sealed class Layer1
{
    public Color NailColor = Color.White;
    public Texture? FinalStencil;
    public List<Layer2> Stencils = new();
}
