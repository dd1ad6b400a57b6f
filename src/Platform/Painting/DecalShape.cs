using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>
/// A picture projected through a box: x and y across the picture, z along the projection. Only faces
/// turned towards the projector take it, so a decal on the front of a thin phone leaves its back alone.
/// </summary>
internal readonly struct DecalShape : IStampShape
{
    private readonly Color32[] _pixels;
    private readonly int _width, _height;
    private readonly Color32 _tint;
    private readonly Vector3 _towardsProjector;
    private readonly int[] _triangles;
    private readonly Vector3[] _normals;

    public DecalShape(Texture2D texture, Color tint, Vector3 objectDirection, PositionMap map)
    {
        _pixels = texture.Pixels;
        _width = texture.width;
        _height = texture.height;
        _tint = tint;
        _towardsProjector = -objectDirection;
        _triangles = map.Triangles;
        _normals = map.TriangleNormals;
    }

    public bool Evaluate(Vector3 unit, int entry, int texel, out Color32 colour, out int weight)
    {
        colour = default;
        weight = 0;
        if (MathF.Abs(unit.X) > 1f || MathF.Abs(unit.Y) > 1f || MathF.Abs(unit.Z) > 1f) return false;
        if (Vector3.Dot(_normals[_triangles[entry]], _towardsProjector) <= 0f) return false;
        int x = Math.Min(_width - 1, (int)((unit.X + 1f) * 0.5f * _width));
        int y = Math.Min(_height - 1, (int)((unit.Y + 1f) * 0.5f * _height));
        var c = _pixels[y * _width + x];
        colour = new Color32((byte)(c.r * (_tint.r + 1) >> 8), (byte)(c.g * (_tint.g + 1) >> 8), (byte)(c.b * (_tint.b + 1) >> 8), (byte)(c.a * (_tint.a + 1) >> 8));
        weight = colour.a + (colour.a >> 7); // 0..255 → 0..256, so an opaque texel replaces exactly
        return weight > 0;
    }
}
