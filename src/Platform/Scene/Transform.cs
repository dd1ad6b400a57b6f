using System.Numerics;
using Platform.Core;

namespace Platform.Scene;

/// <summary>
/// Position, rotation and scale relative to the parent. Row-vector matrices (System.Numerics):
/// world = scale · rotate · translate · parentWorld. Euler angles are degrees applied Z, then X, then Y.
/// The world matrix is cached and marked dirty down the subtree when a local value changes; so are its inverse and
/// the inverse world rotation, made on first asking after a change, since every world write to a child needs them
/// and a parent seldom moves as often as its children are written.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Matrix4x4 _inverseWorld;
    private Quaternion _inverseRotation;
    private bool _dirty = true;
    private bool _hasInverseWorld;
    private bool _hasInverseRotation;
    private Transform? _parent;
    /// <summary>
    /// List order is sibling order, which GetChild, Find and the sibling index methods rely on.
    /// </summary>
    internal readonly List<Transform> children = new();

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and colliders compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? GameObject.Scene?.roots.IndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent.children.Remove(this);
        // Clamping happens after the removal, so Count is already one smaller and equals the last
        // valid slot. With three siblings, int.MaxValue clamps to 2 and lands at the end.
        _parent.children.Insert(Math.Clamp(index, 0, _parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        // Normalised on every write, so repeated small rotations do not drift away from unit
        // length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Refresh();
            if (!_hasInverseWorld)
            {
                // A singular matrix leaves NaNs, as the inversion gives them; they are kept like any other result.
                Matrix4x4.Invert(_world, out _inverseWorld);
                _hasInverseWorld = true;
            }
            return _inverseWorld;
        }
    }

    public Vector3 Position
    {
        get { Refresh(); return _world.Translation; }
        set => LocalPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return _worldRotation; }
        set => LocalRotation = _parent is null ? value : _parent.InverseRotation * value;
    }

    private Quaternion InverseRotation
    {
        get
        {
            Refresh();
            if (!_hasInverseRotation)
            {
                _inverseRotation = Quaternion.Inverse(_worldRotation);
                _hasInverseRotation = true;
            }
            return _inverseRotation;
        }
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the local scales (rotation skew ignored, as is usual).</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, Rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, InverseRotation);

    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, LocalToWorldMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        Position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees around the local axes (or world axes when asked).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        if (worldSpace) Rotation = q * Rotation;
        else LocalRotation = _localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        Position = p;
        Rotation = r;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child");

        var go = GameObject;
        bool wasActive = go.ActiveInHierarchy;
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays) { wp = Position; wr = Rotation; ws = LossyScale; }

        if (_parent is not null) _parent.children.Remove(this);
        else go.Engine.Scenes.RemoveRoot(go);

        _parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else go.Engine.Scenes.AddRoot(go);
        MarkDirty();

        if (worldPositionStays)
        {
            Position = wp;
            Rotation = wr;
            var ps = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }

        bool nowActive = go.ActiveInHierarchy;
        if (wasActive != nowActive) go.Engine.Lifecycle.HierarchyActiveChanged(go, nowActive);
    }

    /// <summary>
    /// A divisor near zero returns a unchanged, which keeps infinities and NaN out of the local
    /// scale.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>A child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Detaches from the parent without touching scene membership; used while destroying.</summary>
    internal void DetachForDestroy()
    {
        _parent?.children.Remove(this);
        _parent = null;
    }

    /// <summary>Links a freshly built copy under its parent copy; no scene bookkeeping, no lifecycle.</summary>
    internal void SetParentForClone(Transform parentCopy)
    {
        _parent = parentCopy;
        parentCopy.children.Add(this);
        GameObject.isTemplateRoot = false;
        MarkDirty();
    }

    /// <summary>Copies the local pose of another transform (used by cloning).</summary>
    internal void CopyLocal(Transform other)
    {
        // Writing the fields directly costs one walk of the subtree instead of the three the
        // setters would make.
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        _dirty = true;
        _hasInverseWorld = _hasInverseRotation = false;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _world = local * _parent.LocalToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _dirty = false;
    }
}
