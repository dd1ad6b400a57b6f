using System.Numerics;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The texture box's mixing pick: while the finger is down on the paint the pick stands in it and drags
/// the paint along with it, so a stroke pulls each ring's colour through its neighbours in bright swirls,
/// as a marbling stick does, instead of laying down a mixed colour. Off the paint the pick lies at its rest.
/// </summary>
public sealed class PaintStirrer : Behaviour
{
    private const float RayLength = 100f;

    /// <summary>The paint being stirred: the only surface the pick reacts to.</summary>
    public PaintableTexture? paint;

    /// <summary>The pick's model, moved to the finger's point on the paint.</summary>
    public Transform? pick;

    /// <summary>How far round the pick the paint is dragged, as a share of the paint's width and height.</summary>
    public Vector2 reach = new(0.08f, 0.08f);

    /// <summary>Where the model lies while the finger is off the paint.</summary>
    public Vector3 restPosition;
    public Vector3 restEuler;

    /// <summary>How the pick stands in the paint.</summary>
    public Vector3 stirEuler;

    private readonly TexelSmear _smear = new();

    // Where the pick stood in the paint last frame; a new press, or a finger that left the paint, starts
    // afresh, so one stroke never drags paint along a line to the next.
    private bool _inPaint;
    private Vector2 _last;

    protected override void OnDisable()
    {
        _inPaint = false;
        Rest();
    }

    protected override void Update()
    {
        // A press starts a stroke of its own, even where a release and the next press fell in one frame.
        if (Engine.Input.GetMouseButtonDown(0)) _inPaint = false;
        if (!Engine.Input.GetMouseButton(0) || !OnPaint(out var hit))
        {
            _inPaint = false;
            Rest();
            return;
        }
        var texture = paint!.PaintTexture!;
        var size = new Vector2(texture.Width, texture.Height);
        var at = hit.TextureCoord * size - new Vector2(0.5f);
        if (_inPaint && _smear.Drag(texture, _last, at, reach * size)) paint.MarkPaintChanged();
        _last = at;
        _inPaint = true;
        if (pick)
        {
            pick.Position = hit.Point;
            pick.EulerAngles = stirEuler;
        }
    }

    private bool OnPaint(out MeshHit hit)
    {
        hit = default;
        if (paint is null || !paint || paint.PaintTexture is null || Camera.Main is not { } camera) return false;
        var ray = camera.ScreenPointToRay(Engine.Input.MousePosition);
        if (!Engine.GetSystem<PaintSystem>().Raycast(ray, RayLength, out var found) || found.Paintable.GameObject != paint.GameObject) return false;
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
