using System.Numerics;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The texture box's mixing pick: while the finger is down on the paint the pick stands in it, and its
/// brush takes up a share of the colour under it every frame, so a stroke drags each ring's paint into
/// the next the way a stick drawn through wet paint does. Off the paint the pick lies at its rest.
/// </summary>
public sealed class PaintStirrer : Behaviour
{
    /// <summary>The pointer brush that lays the dragged paint down; its colour is set here each frame.</summary>
    public SphereBrush? brush;

    /// <summary>The paint being stirred: the only surface the pick reacts to.</summary>
    public PaintableTexture? paint;

    /// <summary>The pick's model, moved to the finger's point on the paint.</summary>
    public Transform? pick;

    /// <summary>Where the model lies while the finger is off the paint.</summary>
    public Vector3 restPosition;
    public Vector3 restEuler;

    /// <summary>How the pick stands in the paint.</summary>
    public Vector3 stirEuler;

    /// <summary>Share of the colour under the pick taken up each frame: lower drags colours further.</summary>
    public float pickup = 0.25f;

    private bool _carrying;

    protected override void OnDisable()
    {
        _carrying = false;
        Rest();
    }

    protected override void Update()
    {
        if (!Engine.Input.GetMouseButton(0) || !OnPaint(out var hit))
        {
            _carrying = false;
            Rest();
            return;
        }
        var texture = paint!.PaintTexture!;
        var under = texture.GetPixelBilinear(hit.TextureCoord.X, hit.TextureCoord.Y);
        // The first touch takes the colour it lands in, so a stroke starts without a blot of another colour.
        var carried = _carrying ? Color.Lerp(brush!.Color, under, pickup) : under;
        brush!.Color = carried.WithAlpha(1f);
        _carrying = true;
        if (pick)
        {
            pick.Position = hit.Point;
            pick.EulerAngles = stirEuler;
        }
    }

    private bool OnPaint(out MeshHit hit)
    {
        hit = default;
        if (brush is null || !brush || paint is null || !paint || paint.PaintTexture is null || Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(Engine.Input.MousePosition);
        if (!Engine.GetSystem<PaintSystem>().Raycast(ray, brush.MaxDistance, out var found) || found.Paintable.GameObject != paint.GameObject) return false;
        hit = found.Hit;
        return true;
    }

    private void Rest()
    {
        if (pick is null || !pick) return;
        pick.Position = restPosition;
        pick.EulerAngles = restEuler;
    }
}
