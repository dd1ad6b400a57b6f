using System.Numerics;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A ray against a mesh's triangles (every sub-mesh), both faces, closest hit. The ray is moved into the
/// mesh's object space once instead of moving every vertex; distances stay world distances because the
/// direction is carried over unnormalised.
/// </summary>
public static class MeshRaycast
{
    public static bool Raycast(Mesh mesh, in Matrix4x4 localToWorld, Ray ray, float maxDistance, out MeshHit hit)
    {
        hit = default;
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var origin = Vector3.Transform(ray.origin, worldToLocal);
        var dir = Vector3.TransformNormal(ray.direction, worldToLocal);
        var localRay = new Ray(origin, dir);
        float dirLength = dir.Length();
        if (dirLength < 1e-20f) return false;
        var bounds = mesh.bounds;
        bounds.extents += new Vector3(1e-5f);
        if (!bounds.IntersectRay(localRay, out float entry) || entry / dirLength > maxDistance) return false;

        var verts = mesh.VerticesNoCopy;
        float best = maxDistance;
        int bestTri = -1;
        float bestU = 0, bestV = 0;
        int subMeshes = mesh.subMeshCount;
        int triBase = 0;
        int bestSub = 0, bestLocal = 0;
        for (int s = 0; s < subMeshes; s++)
        {
            var tris = mesh.TrianglesNoCopy(s);
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                if (!Intersect(origin, dir, verts[tris[t]], verts[tris[t + 1]], verts[tris[t + 2]], out float d, out float u, out float v) || d >= best) continue;
                best = d; bestTri = triBase + t / 3; bestU = u; bestV = v; bestSub = s; bestLocal = t;
            }
            triBase += tris.Length / 3;
        }
        if (bestTri < 0) return false;

        var uvs = mesh.UvNoCopy;
        var tc = Vector2.Zero;
        if (uvs.Length == verts.Length)
        {
            var tl = mesh.TrianglesNoCopy(bestSub);
            tc = uvs[tl[bestLocal]] * (1 - bestU - bestV) + uvs[tl[bestLocal + 1]] * bestU + uvs[tl[bestLocal + 2]] * bestV;
        }
        hit = new MeshHit(ray.GetPoint(best), best, bestTri, tc);
        return true;
    }

    // Möller–Trumbore; d is in units of the (unnormalised) direction, which is world distance here.
    private static bool Intersect(Vector3 o, Vector3 dir, Vector3 a, Vector3 b, Vector3 c, out float d, out float u, out float v)
    {
        d = u = v = 0;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(dir, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-20f) return false;
        float inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(dir, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        d = Vector3.Dot(e2, q) * inv;
        return d >= 0f;
    }
}
