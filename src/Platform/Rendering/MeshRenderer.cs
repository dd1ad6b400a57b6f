using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material i (the last one for the rest).</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override Bounds bounds
    {
        get
        {
            var mesh = Filter?.sharedMesh;
            if (mesh is null) return new Bounds(transform.position, Vector3.Zero);
            return WorldBounds(mesh.bounds, transform.localToWorldMatrix);
        }
    }

    private MeshFilter? Filter => _filter is not null && !_filter.IsDestroyed ? _filter : _filter = GetComponent<MeshFilter>();

    public override void Submit(IDrawContext context) => SubmitMesh(this, Filter?.sharedMesh, context);

    /// <summary>
    /// Sub-mesh i with material i (the last material for the rest); extra materials beyond the
    /// sub-meshes draw the last sub-mesh again, as a second pass. Shared with the skinned renderer.
    /// </summary>
    internal static void SubmitMesh(Renderer renderer, Mesh? mesh, IDrawContext context)
    {
        var materials = renderer.sharedMaterials;
        if (mesh is null || materials.Count == 0) return;
        var world = renderer.transform.localToWorldMatrix;
        for (int i = 0; i < mesh.subMeshCount; i++)
            context.DrawMesh(mesh, i, materials[Math.Min(i, materials.Count - 1)], world, renderer.sortingOrder);
        for (int m = mesh.subMeshCount; m < materials.Count; m++)
            context.DrawMesh(mesh, mesh.subMeshCount - 1, materials[m], world, renderer.sortingOrder);
    }

    internal static Bounds WorldBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.center, m);
        var e = local.extents;
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ex);
    }
}
