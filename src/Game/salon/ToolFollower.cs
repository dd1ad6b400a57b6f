using System.Numerics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// Holds a station tool where the finger touches the nail's work surface, a little above it, and puts
/// it back at its rest spot when the finger lifts.
/// </summary>
public sealed class ToolFollower : Behaviour
{
    public const float Reach = 100f;

    /// <summary>Layers of the surface the finger works on (the nail bed), so the tool's own targets do not catch the ray.</summary>
    public int surfaceLayers = ~0;
    public Vector3 offset;
    public Vector3 restPosition;

    protected override void Start() => restPosition = Transform.LocalPosition;

    protected override void Update()
    {
        var input = Engine.Input;
        if (!input.GetMouseButton(0))
        {
            Transform.LocalPosition = restPosition;
            return;
        }
        if (Camera.Main is not { } camera) return;
        var ray = camera.ScreenPointToRay(input.MousePosition);
        if (Physics.Raycast(ray, out var hit, Reach, surfaceLayers)) Transform.Position = hit.Point + offset;
    }
}
