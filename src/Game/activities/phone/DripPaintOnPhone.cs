using System.Numerics;
using Game.core;
using Platform.Painting;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Part of the drip-paint spray: when the step opens it puts the flowing-paint effect on the phone's back
/// (part 0), so what the spray lays there runs down under gravity. The effect stays with the phone for the
/// rest of the level — the runs settle on their own once the spraying stops — and goes with the scene.
/// </summary>
public sealed class DripPaintOnPhone : Behaviour
{
    /// <summary>Down the back as the phone stands: its texture's v runs up the phone.</summary>
    public Vector4 flowDirection = new(0f, -1f, 0f, 0f);

    /// <summary>A little sideways wander, so the runs are not ruled lines.</summary>
    public float horizontalSpread = 0.12f;

    public float easeOfDripping = 2f;

    /// <summary>
    /// The back's paint (and so the runs' canvas) on this level: coarser than the other levels' paint, since
    /// the flowing paint's passes run over every texel of it every frame it flows.
    /// </summary>
    public int canvasSize = 128;

    protected override void Start()
    {
        var bench = GameManger.Instance;
        var back = bench is not null && bench.mobileParts.Length > 0 ? bench.mobileParts[0] : null;
        if (back is null || !back)
        {
            Engine.Log.Warning($"{Name}: no phone back to carry the paint runs");
            return;
        }
        if (back.GetComponent<FluidIntoACircle>() is not null) return;
        // Nothing is painted yet when the level opens: the paint starts again from its source at the new size.
        if (back.GetComponent<PaintableTexture>() is { } paint && paint.PaintTexture?.Width != canvasSize)
        {
            paint.Width = paint.Height = canvasSize;
            paint.Source = paint.Source;
        }
        var fluid = back.AddComponent<FluidIntoACircle>();
        // The canvas takes height and normal textures at its paint's size only.
        fluid.createTextureSize = canvasSize;
        fluid.flowDirection = flowDirection;
        fluid.horizontalSpread = horizontalSpread;
        fluid.easeOfDripping = easeOfDripping;
    }
}
