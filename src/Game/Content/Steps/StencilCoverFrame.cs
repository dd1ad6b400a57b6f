using System.Numerics;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Lays the stencil step's frame on the phone in use before the first mask is cut: the masks and the sheet
/// take the cover's own mesh, so they fit every model, and the frame sits where the masks' fixed slide-in
/// target lands them on the middle of the cover.
/// </summary>
public sealed class StencilCoverFrame : Behaviour
{
    /// <summary>The frame point a mask slides to, in the frame's own units (the step's fixed target).</summary>
    public Vector3 maskTarget;

    /// <summary>How far off the cover's face the frame stands, in the cover's own units: clear of every layer the step bakes.</summary>
    public float lift;

    /// <summary>Objects drawn with the cover's mesh.</summary>
    public List<MeshFilter> coverShaped = new();

    protected override void Start()
    {
        if (GameManger.Instance is not { mobileParts: [{ } cover, ..] } || !cover)
        {
            Engine.Log.Warning("StencilCoverFrame: no phone cover to lay the stencils on; the frame stays where the template put it");
            return;
        }
        var at = cover.Transform;
        var scale = at.LossyScale;
        Transform.Rotation = at.Rotation;
        Transform.LocalScale = scale;
        var onCover = new Vector3(maskTarget.X * scale.X, maskTarget.Y * scale.Y, -lift * scale.Z);
        Transform.Position = at.Position - Vector3.Transform(onCover, at.Rotation);
        if (cover.GetComponent<MeshFilter>()?.SharedMesh is not { } mesh) return;
        foreach (var filter in coverShaped)
            if (filter) filter.SharedMesh = mesh;
    }
}
