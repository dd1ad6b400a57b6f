using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// Keeps the polish brush under the finger: it rides just beside the touched point, so the finger does
/// not hide the bristles, and springs back beside the bottle when the finger lifts.
/// </summary>
public sealed class nailpolishcontroller : Behaviour
{
    public const float Reach = 100f;
    public static readonly Vector3 RestPosition = new(1.0517f, 0.706f, -0.196f);
    public static readonly Vector3 TipOffset = new(0.2f, 0.09f, -0.286f);

    public GameObject? needle;
    public Vector3 target;

    protected override void Update()
    {
        if (!needle || Camera.Main is not { } camera) return;
        var input = Engine.Input;
        if (input.GetMouseButtonUp(0))
        {
            needle.Transform.LocalPosition = RestPosition;
            return;
        }
        if (!input.GetMouseButton(0)) return;
        var ray = camera.ScreenPointToRay(input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, Reach)) return;
        target = hit.Point + TipOffset;
        needle.Transform.Position = target;
    }
}
