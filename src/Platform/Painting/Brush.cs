using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Painting;

/// <summary>
/// A brush that paints while its component is enabled on an active object: in <see cref="BrushHitMode.Pointer"/>
/// mode where the pointer ray meets a surface while the pointer is held, in <see cref="BrushHitMode.Transform"/>
/// mode at its own position every frame. Between two frames of one stroke it stamps along the way at
/// half its size, so a fast stroke leaves no gaps. A stroke runs from press to release (pointer) or from
/// enable to disable (transform). The pointer ray sees paintable surfaces only: other objects in front
/// do not block it (steps that must respect other colliders switch the brush object on and off).
/// </summary>
public abstract class Brush : Behaviour
{
    // Stamps per frame are capped so a tiny brush dragged across the screen cannot stall the frame.
    private const int MaxStampsPerFrame = 64;

    public BrushHitMode HitMode = BrushHitMode.Pointer;

    /// <summary>Brush colour (RGBA; alpha is the opacity of alpha blending).</summary>
    public Color Color = Color.White;

    /// <summary>World-space radius (half the size for decals).</summary>
    public float Radius = 0.1f;

    /// <summary>How far the pointer ray reaches.</summary>
    public float MaxDistance = 100f;

    private bool _hasLast;
    private Vector3 _lastPoint;
    private Vector2 _lastScreen;
    private readonly List<Paintable> _strokeSurfaces = new();

    /// <summary>The camera whose pointer ray this brush follows.</summary>
    protected virtual Camera? RayCamera => Camera.Main;

    /// <summary>Distance between stamps along a stroke.</summary>
    protected virtual float Spacing => Radius * 0.5f;

    protected internal override void OnEnable() => Engine.GetSystem<PaintSystem>().Add(this);

    protected internal override void OnDisable()
    {
        Engine.GetSystem<PaintSystem>().Remove(this);
        EndStroke();
    }

    /// <summary>One stamp centred on a world point, projecting along a direction.</summary>
    protected abstract void StampAt(PaintSystem system, Vector3 point, Vector3 direction);

    /// <summary>Brushes call this for every surface a stamp reached: the first time in a stroke raises its paint start.</summary>
    protected void Painted(Paintable surface)
    {
        surface.MarkPainted();
        if (_strokeSurfaces.Contains(surface)) return;
        _strokeSurfaces.Add(surface);
        surface.RaisePaintStarted(this);
    }

    internal void Tick()
    {
        var system = Engine.GetSystem<PaintSystem>();
        if (HitMode == BrushHitMode.Transform) TickTransform(system);
        else TickPointer(system);
    }

    private void TickTransform(PaintSystem system)
    {
        var point = Transform.Position;
        var direction = Transform.Forward;
        if (_hasLast)
        {
            int steps = Steps(Vector3.Distance(_lastPoint, point));
            for (int i = 1; i <= steps; i++) StampAt(system, Vector3.Lerp(_lastPoint, point, i / (float)steps), direction);
        }
        else StampAt(system, point, direction);
        _lastPoint = point;
        _hasLast = true;
    }

    private void TickPointer(PaintSystem system)
    {
        var input = Engine.Input;
        if (!input.GetMouseButton(0)) { EndStroke(); return; }
        var camera = RayCamera;
        if (camera is null) return;
        var screen = input.MousePosition;
        var ray = camera.ScreenPointToRay(screen);
        if (!system.Raycast(ray, MaxDistance, out var hit))
        {
            // Off the surface: the stroke goes on, but the next hit starts a new line.
            _hasLast = false;
            return;
        }
        if (_hasLast)
        {
            // Walk the screen between the two pointer positions and cast each step, so the stamps follow
            // the surface round its curves instead of cutting through it.
            int steps = Steps(Vector3.Distance(_lastPoint, hit.Hit.Point));
            for (int i = 1; i < steps; i++)
            {
                var between = camera.ScreenPointToRay(Vector2.Lerp(_lastScreen, screen, i / (float)steps));
                if (system.Raycast(between, MaxDistance, out var h)) StampAt(system, h.Hit.Point, between.Direction);
            }
        }
        StampAt(system, hit.Hit.Point, ray.Direction);
        _lastPoint = hit.Hit.Point;
        _lastScreen = screen;
        _hasLast = true;
    }

    private int Steps(float distance)
    {
        float spacing = Spacing;
        if (spacing <= 0f || float.IsNaN(distance)) return 1;
        return Math.Clamp((int)MathF.Ceiling(distance / spacing), 1, MaxStampsPerFrame);
    }

    private void EndStroke()
    {
        _hasLast = false;
        _strokeSurfaces.Clear();
    }

    /// <summary>Whether the world box around a stamp can touch the surface at all.</summary>
    protected static bool Overlaps(Bounds surface, Vector3 centre, float reach)
    {
        var d = Vector3.Abs(surface.Center - centre) - surface.Extents;
        return d.X <= reach && d.Y <= reach && d.Z <= reach;
    }
}
