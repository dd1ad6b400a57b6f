using System.Numerics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// An invisible sprite-shaped window: sprite renderers set to show inside masks draw only where the
/// mask sprite is opaque (alpha at least one half), those set to show outside only where it is not.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite;

    /// <summary>World point → the mask's unit square (0..1 across its sprite); false when there is no sprite.</summary>
    public bool WorldToMask(out Matrix4x4 worldToMask)
    {
        worldToMask = Matrix4x4.Identity;
        if (Sprite is null) return false;
        var quadToWorld = Sprite.QuadMatrix() * Transform.LocalToWorldMatrix;
        return Matrix4x4.Invert(quadToWorld, out worldToMask);
    }

    protected internal override void OnEnable() => Engine.GetSystem<SpriteMasks>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<SpriteMasks>().Remove(this);
}
