/*
 * Decides whether two posed shapes overlap, in which direction to part them and by how much. Test
 * picks a routine by the pair of kinds and, where that routine takes its arguments the other way
 * round, swaps them and negates the normal. Mesh triangles are looked up in mesh space through
 * MeshBvh, then tested in world space. Mesh pairs use the tree and matrices that MeshCollider
 * stores when its Shape is read, so that read has to come before the test. The state kept here
 * between calls is a candidate list per thread.
 */
using System.Numerics;

namespace Platform.Physics;

/// <summary>
/// Penetration between two solids: the unit normal that pushes <c>a</c> out of <c>b</c> and how deep
/// they overlap (negative when apart, as far as a test can tell). Boxes use the separating-axis test;
/// meshes are tested triangle by triangle against the other solid, deepest contact first.
/// A mesh against a mesh treats the first as its bounding box.
/// </summary>
internal static class ContactTests
{
    /// <summary>
    /// Reused by SolidMesh so that a query does not allocate a new list. It is created on first use
    /// in each thread, because an initializer on a thread-static field runs for one thread and
    /// leaves null in the others.
    /// </summary>
    [ThreadStatic] private static List<int>? _candidates;

    /// <param name="anyContact">Stop at the first touching triangle of a mesh: enough to know that two solids touch.</param>
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, bool anyContact = false)
    {
        // The order of the cases matters: a mesh as second shape is caught before the default, so
        // the default sees a mesh as the first shape against a solid.
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere): return SphereSphere(a, b, out normal, out depth);
            case (ShapeKind.Sphere, ShapeKind.Box): return SphereBox(a, b, out normal, out depth);
            case (ShapeKind.Box, ShapeKind.Sphere):
            {
                bool hit = SphereBox(b, a, out normal, out depth);
                // SphereBox pushes the sphere out of the box, but here the box is the first shape,
                // so the direction is turned round. Depth is the same from both sides.
                normal = -normal;
                return hit;
            }
            case (ShapeKind.Box, ShapeKind.Box): return BoxBox(a, b, out normal, out depth);
            // SolidMesh expects a sphere or box as its solid, so for two meshes the first is
            // replaced by its box. The result can therefore change when two meshes are passed in
            // the other order.
            case (_, ShapeKind.Mesh): return SolidMesh(a.Kind == ShapeKind.Mesh ? a.AsBox() : a, b, out normal, out depth, anyContact);
            default:
            {
                bool hit = SolidMesh(b, a, out normal, out depth, anyContact);
                normal = -normal;
                return hit;
            }
        }
    }

    private static bool SphereSphere(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var d = a.Center - b.Center;
        float len = d.Length();
        // Coinciding centres give no direction, and dividing by a length near zero would give a
        // useless normal, so up is used.
        normal = len > 1e-9f ? d / len : Vector3.UnitY;
        // Radii 1 and 1 with centres 1.5 apart give 0.5; centres 2.005 apart give -0.005.
        // ContactTracker reads that negative value to treat a tiny gap as touching, so depth has
        // to be filled in on a miss too.
        depth = a.Radius + b.Radius - len;
        return depth > 0f;
    }

    private static bool SphereBox(in WorldShape s, in WorldShape box, out Vector3 normal, out float depth)
    {
        var rel = s.Center - box.Center;
        // The sphere's centre in the box's own frame, where the box is axis-aligned and a clamp
        // finds its nearest point.
        var local = new Vector3(Vector3.Dot(rel, box.AxisX), Vector3.Dot(rel, box.AxisY), Vector3.Dot(rel, box.AxisZ));
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        // Clamping changes the point just when the centre is outside. With half extents of 1,
        // local (1.5, 0, 0) clamps to (1, 0, 0), the distance is 0.5, and a radius of 1 gives
        // depth 0.5. A centre exactly on a face is unchanged and goes to the inside branch.
        if (clamped != local)
        {
            var closest = box.Center + box.AxisX * clamped.X + box.AxisY * clamped.Y + box.AxisZ * clamped.Z;
            var d = s.Center - closest;
            float len = d.Length();
            normal = len > 1e-9f ? d / len : box.AxisY;
            depth = s.Radius - len;
            return depth > 0f;
        }
        // Centre inside the box: leave through the nearest face.
        var gap = box.Half - Vector3.Abs(local);
        // The whole sphere has to leave, so its radius is added to the way to the face. A centre
        // at 0.9 with half extent 1 has a gap of 0.1, and radius 0.5 makes the depth 0.6. Ties go
        // to X, then Y.
        if (gap.X <= gap.Y && gap.X <= gap.Z) { normal = box.AxisX * Sign(local.X); depth = gap.X + s.Radius; }
        else if (gap.Y <= gap.Z) { normal = box.AxisY * Sign(local.Y); depth = gap.Y + s.Radius; }
        else { normal = box.AxisZ * Sign(local.Z); depth = gap.Z + s.Radius; }
        return true;
    }

    /// <summary>
    /// Zero counts as positive, unlike MathF.Sign, which returns 0 and would turn the normal into a
    /// zero vector for a centre in the middle of the box.
    /// </summary>
    private static float Sign(float v) => v < 0f ? -1f : 1f;

    /// <summary>
    /// Tries up to 15 axes: three face directions per box, then nine edge crosses. The first
    /// separating axis ends the test with its overlap, zero or negative, as depth; the normal is
    /// not updated for that axis.
    /// </summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> ax = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> bx = [b.AxisX, b.AxisY, b.AxisZ];
        var between = a.Center - b.Center;
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            if (!Axis(ax[i], a, b, between, ref depth, ref normal)) return false;
            if (!Axis(bx[i], a, b, between, ref depth, ref normal)) return false;
        }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var c = Vector3.Cross(ax[i], bx[j]);
            float len = c.Length();
            // Nearly parallel edges have a cross product too short to normalise. Skipping the pair
            // is not a separation, so the loop goes on.
            if (len < 1e-5f) continue;
            if (!Axis(c / len, a, b, between, ref depth, ref normal)) return false;
        }
        return true;
    }

    /// <summary>One separating-axis candidate for two boxes; keeps the shallowest overlap.</summary>
    private static bool Axis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 between, ref float depth, ref Vector3 normal)
    {
        // Expects a unit axis, or the overlap would not be a length. Centres 1.5 apart along it
        // with projected radii of 1 and 1 overlap by 0.5.
        float dist = Vector3.Dot(between, axis);
        float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(dist);
        if (overlap <= 0f) { depth = overlap; return false; }
        // The strict comparison keeps the earlier axis on a tie, so face directions win over edge
        // crosses. The sign of dist makes the normal point from b towards a.
        if (overlap < depth)
        {
            depth = overlap;
            normal = dist < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>A sphere or box against every triangle of a mesh near it; the deepest contact wins.</summary>
    private static bool SolidMesh(in WorldShape solid, in WorldShape meshShape, out Vector3 normal, out float depth, bool anyContact)
    {
        normal = Vector3.UnitY;
        // Any real hit beats this start value. With no hit it is also what the caller receives, so
        // a miss against a mesh reports no gap size.
        depth = float.MinValue;
        var collider = meshShape.Mesh!;
        var bvh = collider.PoseTree;
        // MeshCollider leaves PoseTree null when there is no mesh or its matrix cannot be
        // inverted; both count as no contact.
        if (bvh is null || bvh.IsEmpty) return false;
        var toWorld = collider.PoseToWorld;
        var toLocal = collider.PoseToLocal;

        var wb = solid.Bounds;
        // The tree stores boxes in mesh space, so the solid's world bounds are brought there
        // rather than transforming the whole mesh.
        LocalBounds(wb.Min, wb.Max, toLocal, out var lmin, out var lmax);
        var list = _candidates ??= new List<int>(64);
        list.Clear();
        bvh.Overlapping(lmin, lmax, list);
        var verts = bvh.Vertices;
        bool any = false;
        foreach (int tri in list)
        {
            bvh.Triangle(tri, out var ia, out var ib, out var ic);
            // Only the candidates are moved to world space. Testing there keeps spheres round and
            // depths in world units even when the mesh is scaled unevenly.
            var p0 = Vector3.Transform(verts[ia], toWorld);
            var p1 = Vector3.Transform(verts[ib], toWorld);
            var p2 = Vector3.Transform(verts[ic], toWorld);
            bool hit = solid.Kind == ShapeKind.Sphere
                ? SphereTriangle(solid, p0, p1, p2, out var n, out var d)
                : BoxTriangle(solid, p0, p1, p2, out n, out d);
            if (hit && d > depth)
            {
                depth = d;
                normal = n;
                any = true;
                // With anyContact the depth and normal belong to the first triangle that hit, not
                // to the deepest.
                if (anyContact) break;
            }
        }
        list.Clear();
        return any;
    }

    private static void LocalBounds(Vector3 min, Vector3 max, Matrix4x4 toLocal, out Vector3 lmin, out Vector3 lmax)
    {
        lmin = new Vector3(float.MaxValue);
        lmax = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose max over min for X, Y and Z: i = 5 gives (max.X, min.Y,
            // max.Z). All eight corners are needed because a rotation can make any of them the
            // extreme. The resulting box may be larger than needed, which just admits extra
            // candidates.
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var p = Vector3.Transform(corner, toLocal);
            lmin = Vector3.Min(lmin, p);
            lmax = Vector3.Max(lmax, p);
        }
    }

    private static bool SphereTriangle(in WorldShape s, Vector3 a, Vector3 b, Vector3 c, out Vector3 normal, out float depth)
    {
        var q = ClosestPointOnTriangle(s.Center, a, b, c);
        // Taken from the nearest point to the centre, so the push goes to whichever side the
        // centre is on, regardless of winding. A centre 0.3 away with radius 0.5 gives depth 0.2.
        var d = s.Center - q;
        float len = d.Length();
        if (len > 1e-7f) normal = d / len;
        else
        {
            // The centre lies on the triangle: push out along the face, towards where it came from.
            var n = Vector3.Cross(b - a, c - a);
            // The side here follows the winding a, b, c; a triangle without area has no face
            // normal and gets up.
            normal = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        }
        depth = s.Radius - len;
        return depth > 0f;
    }

    /// <summary>
    /// Separating axes of a box and a triangle: the face normal first (it parts most of the triangles near
    /// a box at rest), then the box axes, then the nine edge crosses.
    /// </summary>
    private static bool BoxTriangle(in WorldShape box, Vector3 a, Vector3 b, Vector3 c, out Vector3 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = Vector3.UnitY;
        var e0 = b - a;
        var e1 = c - b;
        var e2 = a - c;
        if (!TriangleAxis(Vector3.Cross(e0, e1), box, a, b, c, ref depth, ref normal)) return Apart(out depth);
        if (!TriangleAxis(box.AxisX, box, a, b, c, ref depth, ref normal)) return Apart(out depth);
        if (!TriangleAxis(box.AxisY, box, a, b, c, ref depth, ref normal)) return Apart(out depth);
        if (!TriangleAxis(box.AxisZ, box, a, b, c, ref depth, ref normal)) return Apart(out depth);
        Span<Vector3> boxAxes = [box.AxisX, box.AxisY, box.AxisZ];
        foreach (var ba in boxAxes)
        {
            if (!TriangleAxis(Vector3.Cross(ba, e0), box, a, b, c, ref depth, ref normal)) return Apart(out depth);
            if (!TriangleAxis(Vector3.Cross(ba, e1), box, a, b, c, ref depth, ref normal)) return Apart(out depth);
            if (!TriangleAxis(Vector3.Cross(ba, e2), box, a, b, c, ref depth, ref normal)) return Apart(out depth);
        }
        // Depth still at its start value means that no axis could be measured, which counts as no
        // contact.
        return depth < float.MaxValue;
    }

    /// <summary>
    /// Lets BoxTriangle fill its out value and leave in one expression. The 0 is not a measured
    /// gap; SolidMesh ignores it on a miss.
    /// </summary>
    private static bool Apart(out float depth)
    {
        depth = 0f;
        return false;
    }

    /// <summary>One axis of the box–triangle test; false when it separates them. Degenerate axes are skipped.</summary>
    private static bool TriangleAxis(Vector3 axis, in WorldShape box, Vector3 a, Vector3 b, Vector3 c, ref float depth, ref Vector3 normal)
    {
        float len = axis.Length();
        // Returning true means "not separated by this axis", so a zero edge or an edge parallel to
        // a box axis cannot end the test.
        if (len < 1e-6f) return true;
        axis /= len;
        float pa = Vector3.Dot(a, axis), pb = Vector3.Dot(b, axis), pc = Vector3.Dot(c, axis);
        float triMin = MathF.Min(pa, MathF.Min(pb, pc)), triMax = MathF.Max(pa, MathF.Max(pb, pc));
        float center = Vector3.Dot(box.Center, axis), r = box.ProjectedRadius(axis);
        // Touching without overlap counts as apart, so a push that passes this line is above zero.
        if (center - r >= triMax || center + r <= triMin) return false;
        // Push towards the side of the triangle the box's centre is on.
        bool up = center >= (triMin + triMax) * 0.5f;
        // For a triangle flat at 0 on the axis and a box with centre 0.4 and radius 0.5, the box
        // reaches down to -0.1 and the push is 0.1 along the axis. With centre -0.4 it is 0.1 the
        // other way.
        float push = up ? triMax - (center - r) : center + r - triMin;
        if (push < depth)
        {
            depth = push;
            normal = up ? axis : -axis;
        }
        return true;
    }

    /// <summary>Ericson's closest point on a triangle by Voronoi regions.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // The regions are checked in a fixed order: corners and edges first, the interior last.
        // Each later formula relies on the earlier regions having been ruled out.
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        // Nearest to edge ab, at the fraction d1 / (d1 - d3). For a (0,0,0), b (1,0,0), c (0,1,0)
        // and p (0.5,-1,0), d1 is 0.5 and d3 is -0.5, giving (0.5,0,0).
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Inside the face, va, vb and vc are the unscaled weights of a, b and c. For the same
        // triangle and p (0.25,0.25,1) they are 0.5, 0.25 and 0.25, giving (0.25,0.25,0).
        float denom = 1f / (va + vb + vc);
        float v = vb * denom, w = vc * denom;
        return a + ab * v + ac * w;
    }
}
