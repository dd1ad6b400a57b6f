using Platform.Rendering;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// Once a frame, a ray from the main camera through the primary pointer finds the collider under it
/// (blind to the UI: keeping clicks on buttons away from the world is the game's own guard). Messages go
/// by name to the enabled components of the collider's object:
/// OnMouseDown on the collider under the press; OnMouseDrag to that object every later frame while the
/// button stays down, wherever the pointer is; OnMouseUp to it at release, after OnMouseUpAsButton when
/// the release is over the same collider; OnMouseEnter / OnMouseOver (every frame) / OnMouseExit as the
/// pointer moves over colliders. The ray skips the "Ignore Raycast" layer and layers the camera does not draw.
/// </summary>
internal sealed class ColliderPointerEvents
{
    private readonly PhysicsSystem _system;
    private readonly MessageSender _sender;
    private Collider? _hover;
    private Collider? _pressed;

    public ColliderPointerEvents(PhysicsSystem system, MessageSender sender)
    {
        _system = system;
        _sender = sender;
    }

    public void Update()
    {
        var engine = _system.Engine;
        var input = engine.Input;
        var hit = ColliderUnderPointer(engine);

        if (input.GetMouseButtonDown(0))
        {
            _pressed = hit;
            if (hit is not null) Send(hit, "OnMouseDown");
        }
        else if (input.GetMouseButtonUp(0))
        {
            var pressed = _pressed;
            _pressed = null;
            if (EngineObject.IsAlive(pressed))
            {
                if (ReferenceEquals(hit, pressed)) Send(pressed!, "OnMouseUpAsButton");
                Send(pressed!, "OnMouseUp");
            }
        }
        else if (EngineObject.IsAlive(_pressed) && input.GetMouseButton(0))
        {
            Send(_pressed!, "OnMouseDrag");
        }

        var previous = _hover;
        _hover = hit;
        if (ReferenceEquals(hit, previous))
        {
            if (hit is not null) Send(hit, "OnMouseOver");
            return;
        }
        if (EngineObject.IsAlive(previous)) Send(previous!, "OnMouseExit");
        if (hit is not null)
        {
            Send(hit, "OnMouseEnter");
            Send(hit, "OnMouseOver");
        }
    }

    private Collider? ColliderUnderPointer(Engine engine)
    {
        var cam = MainCamera(engine);
        if (cam is null) return null;
        var ray = cam.ScreenPointToRay(engine.Input.MousePosition);
        int mask = cam.CullingMask & Physics.DefaultRaycastLayers;
        return _system.Raycast(ray, out var hit, cam.FarClipPlane - cam.NearClipPlane, mask, QueryTriggerInteraction.UseGlobal) ? hit.Collider : null;
    }

    /// <summary>The registry's main camera, found with an index loop so the per-frame look-up allocates no enumerator.</summary>
    private static Camera? MainCamera(Engine engine)
    {
        var cameras = engine.Rendering.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].CompareTag("MainCamera") && cameras[i].IsActiveAndEnabled) return cameras[i];
        return null;
    }

    private void Send(Collider target, string message)
    {
        if (target.IsDestroyed) return;
        _sender.Send(target.GameObject, message, target, enabledOnly: true);
    }
}
