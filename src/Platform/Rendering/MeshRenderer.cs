using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: sub-mesh i with material i (the last one for the rest).</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    public override Bounds Bounds
    {
        get
        {
            var mesh = Filter?.SharedMesh;
            if (mesh is null) return new Bounds(Transform.Position, Vector3.Zero);
            return WorldBounds(mesh.Bounds, Transform.LocalToWorldMatrix);
        }
    }

    private MeshFilter? Filter => _filter is not null && !_filter.IsDestroyed ? _filter : _filter = GetComponent<MeshFilter>();

    public override void Submit(IDrawContext context) => SubmitMesh(this, Filter?.SharedMesh, context);

    /// <summary>
    /// Sub-mesh i with material i (the last material for the rest); extra materials beyond the
    /// sub-meshes draw the last sub-mesh again, as a second pass. Shared with the skinned renderer.
    /// </summary>
    internal static void SubmitMesh(Renderer renderer, Mesh? mesh, IDrawContext context)
    {
        var materials = renderer.SharedMaterials;
        if (mesh is null || materials.Count == 0) return;
        var world = renderer.Transform.LocalToWorldMatrix;
        for (int i = 0; i < mesh.SubMeshCount; i++)
            context.DrawMesh(mesh, i, materials[Math.Min(i, materials.Count - 1)], world, renderer.SortingOrder);
        for (int m = mesh.SubMeshCount; m < materials.Count; m++)
            context.DrawMesh(mesh, mesh.SubMeshCount - 1, materials[m], world, renderer.SortingOrder);
    }

    internal static Bounds WorldBounds(Bounds local, Matrix4x4 m)
    {
        var c = Vector3.Transform(local.Center, m);
        var e = local.Extents;
        var ex = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds(c, ex);
    }
}
