using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Makes a mesh wobble like jelly when its object moves: every vertex trails its place on a damped
/// spring, and how far it may trail grows from nothing at the bottom of the mesh to
/// <see cref="Intensity"/> at the top. The displayed mesh is this object's own copy; the scene's mesh
/// stays untouched as the rest shape.
/// </summary>
public sealed class jellymaker : Behaviour
{
    public float Intensity = 1f;
    public float Mass = 1f;
    public float stiffness = 1f;
    public float damping = 0.7f;

    [NonSerializedState] public Mesh? OriginalMesh;
    [NonSerializedState] public Mesh? Meshclone;
    [NonSerializedState] public jellyVertex[] jv = [];

    /// <summary>Reused every step, so the wobble allocates nothing per frame.</summary>
    [NonSerializedState] public Vector3[] vertexArray = [];

    private MeshRenderer? _renderer;

    protected override void Start()
    {
        var filter = GetComponent<MeshFilter>();
        _renderer = GetComponent<MeshRenderer>();
        if (filter?.SharedMesh is null || _renderer is null)
        {
            Engine.Log.Error($"'{Name}': a jelly needs a mesh filter with a mesh and a mesh renderer");
            return;
        }
        OriginalMesh = filter.SharedMesh;
        Meshclone = OriginalMesh.Copy();
        filter.Mesh = Meshclone;
        var vertices = Meshclone.VerticesNoCopy;
        jv = new jellyVertex[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) jv[i] = new jellyVertex(i, Transform.TransformPoint(vertices[i]));
        vertexArray = new Vector3[vertices.Length];
    }

    protected override void FixedUpdate()
    {
        if (OriginalMesh is null || Meshclone is null || _renderer is null) return;
        OriginalMesh.VerticesNoCopy.CopyTo(vertexArray, 0);
        var bounds = _renderer.Bounds;
        float top = bounds.Max.Y;
        float height = bounds.Size.Y;
        var t = Transform;
        foreach (var v in jv)
        {
            var target = t.TransformPoint(vertexArray[v.ID]);
            // A mesh with no height has no top to wobble from; it stays as it is rather than turning NaN.
            float share = height > 0f ? Math.Clamp(Intensity * (1f - (top - target.Y) / height), 0f, 1f) : 0f;
            v.Shake(target, Mass, stiffness, damping);
            vertexArray[v.ID] += (t.InverseTransformPoint(v.Position) - vertexArray[v.ID]) * share;
        }
        vertexArray.CopyTo(Meshclone.VerticesNoCopy, 0);
        Meshclone.MarkChanged();
    }
}
