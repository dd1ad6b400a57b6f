using System.Numerics;
using Platform.Physics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A ray against a mesh's triangles (every sub-mesh), both faces, closest hit, through the mesh's shared
/// bounding-volume tree (the one mesh colliders use). The ray is moved into the mesh's object space once
/// instead of moving every vertex; distances stay world distances because the direction is carried over
/// unnormalised.
/// </summary>
public static class MeshRaycast
{
    public static bool Raycast(Mesh mesh, in Matrix4x4 localToWorld, Ray ray, float maxDistance, out MeshHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var dir = Vector3.TransformNormal(ray.Direction, worldToLocal);
        if (dir.LengthSquared() < 1e-30f) return false;
        var tree = MeshBvh.For(mesh);
        if (!tree.Raycast(origin, dir, maxDistance, out int triangle, out float distance, out float u, out float v)) return false;

        var tc = Vector2.Zero;
        var uvs = mesh.UvNoCopy;
        tree.Triangle(triangle, out int a, out int b, out int c);
        if (uvs.Length == mesh.VertexCount && Math.Max(a, Math.Max(b, c)) < uvs.Length)
            tc = uvs[a] * (1 - u - v) + uvs[b] * u + uvs[c] * v;
        hit = new MeshHit(ray.GetPoint(distance), distance, triangle, tc);
        return true;
    }
}
