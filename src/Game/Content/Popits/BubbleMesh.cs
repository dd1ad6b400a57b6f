using System.Numerics;
using Platform.Rendering;

namespace Game.Content.Popits;

/// <summary>
/// One popit bubble: a soft dome standing on +Z, and blend shape 0 ("Pressed") that pushes it through
/// down to a low, flat cap, the popped shape. The cap stays above the tray: a dimple below it would be
/// hidden by the tray's own face, and a popped bubble would look as if it had vanished.
/// </summary>
public static class BubbleMesh
{
    public const string PressedShape = "Pressed";

    /// <summary>How high the popped cap stands, as a share of the dome's height.</summary>
    private const float Popped = 0.15f;

    public static Mesh Build(float radius, float height, int segments = 20, int rings = 6)
    {
        int count = (rings + 1) * (segments + 1);
        var vertices = new Vector3[count];
        var normals = new Vector3[count];
        var uv = new Vector2[count];
        var pressed = new Vector3[count];
        var pressedNormals = new Vector3[count];
        for (int r = 0; r <= rings; r++)
        {
            // Ring 0 is the top; the last ring is the rim on the tray.
            float k = r / (float)rings;
            float rr = radius * k;
            for (int s = 0; s <= segments; s++)
            {
                int i = r * (segments + 1) + s;
                float a = s / (float)segments * MathF.Tau;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                vertices[i] = new Vector3(dir * rr, Profile(height, k));
                normals[i] = Normal(height, radius, k, dir);
                uv[i] = new Vector2(0.5f, 0.5f) + dir * (k * 0.5f);
                pressed[i] = new Vector3(0f, 0f, Profile(height * Popped, k) - vertices[i].Z);
                pressedNormals[i] = Normal(height * Popped, radius, k, dir) - normals[i];
            }
        }
        var triangles = new int[rings * segments * 6];
        int t = 0;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = r * (segments + 1) + s, b = a + 1, c = a + segments + 1, d = c + 1;
                // Clockwise seen from above (+Z), the way this left-handed world faces a surface outwards.
                triangles[t++] = a; triangles[t++] = b; triangles[t++] = c;
                triangles[t++] = b; triangles[t++] = d; triangles[t++] = c;
            }
        var mesh = new Mesh { Name = "Bubble" };
        mesh.Vertices = vertices;
        mesh.Normals = normals;
        mesh.Uv = uv;
        mesh.Triangles = triangles;
        mesh.AddBlendShapeFrame(PressedShape, pressed, pressedNormals);
        return mesh;
    }

    /// <summary>A rounded cap: height·(1 − k²)^0.7, flat-ish on top and steep at the rim.</summary>
    private static float Profile(float height, float k) => height * MathF.Pow(MathF.Max(1f - k * k, 0f), 0.7f);

    private static Vector3 Normal(float height, float radius, float k, Vector2 dir)
    {
        // Slope of the profile along the radius, from a small step either side.
        const float e = 0.01f;
        float k0 = MathF.Max(k - e, 0f), k1 = MathF.Min(k + e, 1f);
        float slope = (Profile(height, k1) - Profile(height, k0)) / ((k1 - k0) * radius);
        return Vector3.Normalize(new Vector3(-dir * slope, 1f));
    }
}
