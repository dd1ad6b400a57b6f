using System.Numerics;
using Platform.Rendering;

namespace Showcase;

/// <summary>
/// A flat rounded rectangle facing +Z, with texture coordinates spread over the whole square: laid on
/// the back of the phone, it is the case the visitor paints, so coverage counts the case and nothing else.
/// </summary>
public static class CaseBackMesh
{
    public static Mesh Build(float width, float height, float cornerRadius, int cornerSegments = 10)
    {
        int outline = cornerSegments * 4 + 4;
        var vertices = new Vector3[outline + 1];
        var uv = new Vector2[outline + 1];
        var normals = new Vector3[outline + 1];
        Array.Fill(normals, Vector3.UnitZ);
        // Corner centres counter-clockwise from the top right, each sweeping its quarter turn.
        float hx = width * 0.5f - cornerRadius, hy = height * 0.5f - cornerRadius;
        ReadOnlySpan<Vector2> centres = [new(hx, hy), new(-hx, hy), new(-hx, -hy), new(hx, -hy)];
        int k = 1;
        for (int c = 0; c < 4; c++)
            for (int s = 0; s <= cornerSegments; s++)
            {
                float angle = (c + s / (float)cornerSegments) * MathF.PI * 0.5f;
                var p = centres[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * cornerRadius;
                vertices[k] = new Vector3(p, 0f);
                uv[k] = new Vector2(p.X / width + 0.5f, p.Y / height + 0.5f);
                k++;
            }
        uv[0] = new Vector2(0.5f, 0.5f);

        var triangles = new int[outline * 3];
        for (int i = 0; i < outline; i++)
        {
            // Clockwise seen from +Z, as the left-handed world winds a face towards its normal.
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = 1 + (i + 1) % outline;
            triangles[i * 3 + 2] = 1 + i;
        }
        var mesh = new Mesh { Name = "CaseBack" };
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Triangles = triangles;
        return mesh;
    }
}
