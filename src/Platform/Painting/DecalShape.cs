using System.Numerics;
using System.Runtime.CompilerServices;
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
    private readonly uint _tint;
    private readonly Vector3 _towardsProjector;
    private readonly int[] _triangles;
    private readonly Vector3[] _normals;

    public DecalShape(Texture2D texture, Color tint, Vector3 objectDirection, PositionMap map)
    {
        _pixels = texture.Pixels;
        _width = texture.Width;
        _height = texture.Height;
        _tint = PackedColour.Pack(tint);
        _towardsProjector = -objectDirection;
        _triangles = map.Triangles;
        _normals = map.TriangleNormals;
    }

    public float BoundingRadiusSquared => 3f;

    public bool LaysOver => true;

    public bool IsUniform(out uint colour, out int weight)
    {
        colour = 0;
        weight = 0;
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Evaluate(Vector3 unit, int entry, int texel, out uint colour, out int weight)
    {
        colour = 0;
        weight = 0;
        if (MathF.Abs(unit.X) > 1f || MathF.Abs(unit.Y) > 1f || MathF.Abs(unit.Z) > 1f) return false;
        if (Vector3.Dot(_normals[_triangles[entry]], _towardsProjector) <= 0f) return false;
        int x = Math.Min(_width - 1, (int)((unit.X + 1f) * 0.5f * _width));
        int y = Math.Min(_height - 1, (int)((unit.Y + 1f) * 0.5f * _height));
        uint c = PackedColour.Tint(PackedColour.Pack(_pixels[y * _width + x]), _tint);
        uint alpha = c >> 24;
        weight = (int)(alpha + (alpha >> 7)); // 0..255 → 0..256, so an opaque texel replaces exactly
        colour = c | 0xFF000000u;
        return weight > 0;
    }
}
