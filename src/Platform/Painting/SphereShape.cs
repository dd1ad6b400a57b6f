using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Painting;

/// <summary>A sphere (or ellipsoid) of colour, blended as its <see cref="BlendMode"/> says.</summary>
internal struct SphereShape : IStampShape
{
    private readonly BlendKind _mode;
    private readonly Color32 _colour;
    private readonly float _kernel;
    private readonly Color32[]? _texture;
    private readonly int _texWidth, _texHeight, _paintWidth, _paintHeight;
    private readonly Color32[] _source;

    public SphereShape(Color brushColour, in BlendMode blend, Color32[] source, int paintWidth, int paintHeight)
    {
        _mode = blend.mode;
        _kernel = blend.kernel;
        _source = source;
        _paintWidth = paintWidth;
        _paintHeight = paintHeight;
        _colour = brushColour;
        _texture = null;
        _texWidth = _texHeight = 1;
        if (blend.mode == BlendKind.ReplaceWithTexture && blend.texture is { } tex)
        {
            _texture = tex.Pixels;
            _texWidth = tex.width;
            _texHeight = tex.height;
        }
        if (blend.mode == BlendKind.ReplaceWithTexture) _colour = blend.color;
    }

    public readonly bool Evaluate(Vector3 unit, int entry, int texel, out Color32 colour, out int weight)
    {
        float d2 = unit.LengthSquared();
        if (d2 > 1f) { colour = default; weight = 0; return false; }
        float strength = _kernel <= 0f ? 1f : MathF.Min(1f, (1f - MathF.Sqrt(d2)) / _kernel);
        weight = (int)(strength * 256f);
        switch (_mode)
        {
            case BlendKind.AlphaBlend:
                colour = _colour;
                weight = weight * (_colour.a + 1) >> 8;
                break;
            case BlendKind.ReplaceWithTexture:
                colour = _texture is null ? _colour : Tint(TextureAt(texel), _colour);
                break;
            case BlendKind.EraseToSource:
                colour = _source[texel];
                break;
            default:
                colour = _colour;
                break;
        }
        return weight > 0;
    }

    // The custom texture is laid over the whole UV square, so it lines up with the surface's own texture.
    private readonly Color32 TextureAt(int texel)
    {
        if (_texWidth == _paintWidth && _texHeight == _paintHeight) return _texture![texel];
        int y = texel / _paintWidth, x = texel - y * _paintWidth;
        return _texture![y * _texHeight / _paintHeight * _texWidth + x * _texWidth / _paintWidth];
    }

    private static Color32 Tint(Color32 c, Color32 t) =>
        new((byte)(c.r * (t.r + 1) >> 8), (byte)(c.g * (t.g + 1) >> 8), (byte)(c.b * (t.b + 1) >> 8), (byte)(c.a * (t.a + 1) >> 8));
}
