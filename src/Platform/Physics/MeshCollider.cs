using System.Numerics;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A triangle mesh: <see cref="SharedMesh"/>, or the object's <see cref="MeshFilter"/> mesh when unset.
/// Rays hit both faces of every triangle (the renderer draws both too) and report the exact point, the
/// face normal turned towards the ray, the triangle and its texture coordinate. It follows edits of the
/// mesh. In contacts a mesh on a moving body, or a <see cref="Convex"/> one, acts as its bounding box.
/// </summary>
public sealed class MeshCollider : Collider
{
    public Mesh? SharedMesh;
    public bool Convex;

    private Mesh? CurrentMesh => SharedMesh ?? GetComponent<MeshFilter>()?.SharedMesh;

    // The tree and transforms as of the last Shape read, for contact tests against this mesh.
    internal MeshBvh? PoseTree;
    internal Matrix4x4 PoseToWorld, PoseToLocal;

    internal override WorldShape Shape
    {
        get
        {
            var t = Transform;
            var tree = CurrentMesh is { } m ? MeshBvh.For(m) : null;
            PoseTree = tree;
            PoseToWorld = t.LocalToWorldMatrix;
            if (!Matrix4x4.Invert(PoseToWorld, out PoseToLocal)) PoseTree = null;
            if (tree is null || tree.IsEmpty) return WorldShape.Box(t.Position, t.Rotation, Vector3.Zero);
            var localCenter = (tree.Min + tree.Max) * 0.5f;
            var half = (tree.Max - tree.Min) * 0.5f * t.LossyScale;
            var center = t.TransformPoint(localCenter);
            return Convex ? WorldShape.Box(center, t.Rotation, half) : WorldShape.ForMesh(this, center, t.Rotation, half);
        }
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = CurrentMesh;
        if (mesh is null) return false;
        var tree = MeshBvh.For(mesh);
        if (tree.IsEmpty) return false;
        var toWorld = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal)) return false;
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDir = Vector3.TransformNormal(direction, toLocal);
        if (!tree.Raycast(localOrigin, localDir, maxDistance, out int tri, out float t, out float u, out float v)) return false;

        tree.Triangle(tri, out int ia, out int ib, out int ic);
        var verts = tree.Vertices;
        var a = Vector3.Transform(verts[ia], toWorld);
        var b = Vector3.Transform(verts[ib], toWorld);
        var c = Vector3.Transform(verts[ic], toWorld);
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : -direction;
        if (Vector3.Dot(n, direction) > 0f) n = -n;
        float w = 1f - u - v;
        var uvs = mesh.UvNoCopy;
        var uv = uvs.Length == verts.Length ? uvs[ia] * w + uvs[ib] * u + uvs[ic] * v : Vector2.Zero;
        hit = new RaycastHit
        {
            Point = origin + direction * t,
            Normal = n,
            Distance = t,
            TriangleIndex = tri,
            BarycentricCoordinate = new Vector3(w, u, v),
            TextureCoord = uv,
        };
        return true;
    }
}
