using System.Numerics;

namespace Platform.Rendering.Software;

/// <summary>
/// A vertex after the vertex stage: its clip-space position, texture coordinates, the light it receives
/// (a multiplier of the surface colour) and its highlight (added), and its vertex colour.
/// </summary>
internal struct ShadedVertex
{
    public Vector4 Clip;
    public Vector2 Uv;
    public Vector3 Light;
    public Vector3 Highlight;
    public Vector4 Tint;

    public static ShadedVertex Lerp(in ShadedVertex a, in ShadedVertex b, float t) => new()
    {
        Clip = Vector4.Lerp(a.Clip, b.Clip, t),
        Uv = Vector2.Lerp(a.Uv, b.Uv, t),
        Light = Vector3.Lerp(a.Light, b.Light, t),
        Highlight = Vector3.Lerp(a.Highlight, b.Highlight, t),
        Tint = Vector4.Lerp(a.Tint, b.Tint, t),
    };
}
