using System.Numerics;
using Platform.Scene;

namespace Platform.Physics;

/// <summary>
/// Makes its object (and the colliders on it and its children) a body moved by the fixed steps: gravity,
/// forces, drag and contact with other colliders. A kinematic body moves only where it is put (or sent
/// with <see cref="MovePosition"/>) and pushes dynamic bodies without being pushed. The body's pose is
/// its transform's; moving the transform teleports it. Contacts push and slide a body but never turn
/// it: spin comes only from <see cref="AngularVelocity"/>.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    public float Mass = 1f;
    /// <summary>Linear damping per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;
    public bool IsKinematic;
    public RigidbodyConstraints Constraints;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _acceleration;       // forces of this step, as acceleration
    private Vector3? _moveTo;
    private Quaternion? _turnTo;

    // Filled by the physics system for each fixed step.
    internal readonly List<Collider> Colliders = new(2);
    internal int Order;
    internal Vector3 KinematicVelocity;

    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = Mask(value, PositionFrozen);
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = Mask(value, RotationFrozen);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal float InverseMass => IsKinematic ? 0f : 1f / MathF.Max(Mass, 1e-6f);

    internal bool IsDynamic => !IsKinematic;

    internal Vector3 PositionFrozen => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 1f : 0f);

    private Vector3 RotationFrozen => new(
        (Constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 1f : 0f,
        (Constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 1f : 0f);

    /// <summary>Zeroes the components of <paramref name="v"/> where <paramref name="frozen"/> is 1.</summary>
    internal static Vector3 Mask(Vector3 v, Vector3 frozen) => v * (Vector3.One - frozen);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: _acceleration += force * InverseMass; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity = _velocity + force * InverseMass; break;
            case ForceMode.VelocityChange: Velocity = _velocity + force; break;
        }
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    /// <summary>Moves the body there at the next fixed step; a kinematic body pushes what it meets on the way.</summary>
    public void MovePosition(Vector3 target) => _moveTo = target;

    public void MoveRotation(Quaternion target) => _turnTo = target;

    /// <summary>Puts the body where <see cref="MovePosition"/> / <see cref="MoveRotation"/> sent it, once per fixed step.</summary>
    internal void ApplyMoves(float stepDt)
    {
        var t = Transform;
        KinematicVelocity = Vector3.Zero;
        if (_moveTo is { } p)
        {
            if (IsKinematic && stepDt > 0f) KinematicVelocity = (p - t.Position) / stepDt;
            t.Position = p;
            _moveTo = null;
        }
        if (_turnTo is { } q)
        {
            t.Rotation = q;
            _turnTo = null;
        }
    }

    /// <summary>Gravity, this step's forces and drag, with the constraints kept; the pose is not touched yet.</summary>
    internal void IntegrateVelocity(float dt, Vector3 gravity)
    {
        var v = _velocity + (_acceleration + (UseGravity ? gravity : Vector3.Zero)) * dt;
        v *= 1f / (1f + MathF.Max(Drag, 0f) * dt);
        _velocity = Mask(v, PositionFrozen);
        _angularVelocity = Mask(_angularVelocity * (1f / (1f + MathF.Max(AngularDrag, 0f) * dt)), RotationFrozen);
    }

    /// <summary>Moves and turns the body by its velocities over <paramref name="dt"/>.</summary>
    internal void IntegratePose(float dt)
    {
        var t = Transform;
        if (_velocity != Vector3.Zero) t.Position += _velocity * dt;
        float speed = _angularVelocity.Length();
        if (speed > 1e-6f)
        {
            var turn = Quaternion.CreateFromAxisAngle(_angularVelocity / speed, speed * dt);
            t.Rotation = Quaternion.Normalize(turn * t.Rotation);
        }
    }

    /// <summary>Forces last for one fixed step, as they do in every engine.</summary>
    internal void ClearForces() => _acceleration = Vector3.Zero;

    protected internal override void OnEnable() => Engine.GetSystem<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => Engine.GetSystem<PhysicsSystem>().Remove(this);
}
