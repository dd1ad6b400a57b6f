/*
 * Keeps a scene object's place in the hierarchy and turns its local pose into a world pose on
 * demand. The local fields and the parent link are the source of truth; world setters such as
 * position and rotation convert their value into the parent's space and store it locally. Each
 * local setter runs MarkDirty over the subtree, and the next world read runs Refresh, which pulls
 * the parent's world values up to date first. SetParent is the full reparenting path, with scene
 * roots and lifecycle notification, while cloning and destruction use the bare link methods. A
 * link is held at both ends, so _parent and the parent's children list must change together.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Scene;

/// <summary>
/// Position, rotation and scale relative to the parent. Row-vector matrices (System.Numerics):
/// world = scale · rotate · translate · parentWorld. Euler angles are degrees applied Z, then X, then Y.
/// The world matrix is cached and marked dirty down the subtree when a local value changes.
/// </summary>
public sealed class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    /// <summary>
    /// Kept apart from _world so that reading a rotation never means separating it from the scale
    /// in the matrix.
    /// </summary>
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private Transform? _parent;
    /// <summary>
    /// List order is sibling order, which GetChild, Find and the sibling index methods rely on.
    /// </summary>
    internal readonly List<Transform> children = new();

    /// <summary>Bumped on every change of this transform or an ancestor; renderers and colliders compare it.</summary>
    public int Version { get; private set; }

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>
    /// A transform without a parent is counted among its scene's root objects, and one without a
    /// scene either reports 0.
    /// </summary>
    public int GetSiblingIndex() => _parent?.children.IndexOf(this) ?? gameObject.Scene?.roots.IndexOf(gameObject) ?? 0;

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

    public Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        // Normalised on every write, so repeated small rotations do not drift away from unit
        // length.
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        // Angles are not stored but computed from the quaternion, so a read may give a different
        // triple for the same rotation as was set.
        get => Euler.FromQuaternion(_localRotation);
        set => localRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get { Refresh(); return _world; }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inv);
            return inv;
        }
    }

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        // Under an unrotated parent at x = 10 with scale 2, setting world x to 14 stores local x =
        // (14 - 10) / 2 = 2.
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => Euler.FromQuaternion(rotation);
        set => rotation = Euler.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the local scales (rotation skew ignored, as is usual).</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>
    /// Applies rotation and scale but no translation, whereas TransformDirection only rotates and
    /// so keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    /// <summary>Rotates by Euler degrees around the local axes (or world axes when asked).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        // The right-hand quaternion acts first: q on the left turns about world axes, q on the
        // right about the transform's own axes.
        if (worldSpace) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        // Closer than about 1e-6 units there is no usable direction to normalise, so the rotation
        // stays as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathUtil.LookRotation(Vector3.Normalize(dir), worldUp);
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        position = p;
        rotation = r;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Starts at newParent itself, so parenting to oneself is refused too. It runs before
        // anything changes, so a throw leaves the hierarchy intact.
        for (var t = newParent; t is not null; t = t._parent)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child");

        var go = gameObject;
        bool wasActive = go.activeInHierarchy;
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        // Must be read before relinking, because afterwards these getters would answer relative to
        // the new parent.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        if (_parent is not null) _parent.children.Remove(this);
        else go.Engine.Scenes.RemoveRoot(go);

        _parent = newParent;
        if (newParent is not null) newParent.children.Add(this);
        else go.Engine.Scenes.AddRoot(go);
        // Needed even when the local values stay the same, since a new parent changes the world
        // pose of the whole subtree.
        MarkDirty();

        if (worldPositionStays)
        {
            position = wp;
            rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local scale of 0.5.
            localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }

        bool nowActive = go.activeInHierarchy;
        // Comes last, so lifecycle code sees the finished links and pose, and only when the active
        // state really flipped.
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
            // Only direct children are searched at each step and the first match in sibling order
            // wins, without trying a later child of the same name if the rest of the path fails.
            foreach (var c in t.children)
                if (c.gameObject.name == part) { next = c; break; }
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
        // Does not unlink an earlier parent or check for cycles, so the copy must not have a
        // parent yet.
        _parent = parentCopy;
        parentCopy.children.Add(this);
        gameObject.isTemplateRoot = false;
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

    /// <summary>
    /// Does not stop at a transform that is already dirty, because Version must rise on every
    /// change for those comparing it.
    /// </summary>
    private void MarkDirty()
    {
        Version++;
        _dirty = true;
        foreach (var c in children) c.MarkDirty();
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
            // Reading the parent through its properties refreshes dirty ancestors first.
            // Row-vector matrices put the child on the left, while the quaternion product below
            // puts the parent on the left; both apply the local pose first.
            _world = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
