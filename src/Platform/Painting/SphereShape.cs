/*
 * Decides whether a brush stamp covers a texel, and with what colour and weight (0 to 256).
 * Positions arrive already mapped into the brush's unit space, where the ellipsoid is a ball of
 * radius 1. StampKernel asks IsUniform first: on true it blends that one colour and weight itself,
 * otherwise it calls Evaluate for entries within the bounding radius.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Painting;

/// <summary>A sphere (or ellipsoid) of colour, blended as its <see cref="BlendMode"/> says.</summary>
internal readonly struct SphereShape : IStampShape
{
    private readonly BlendKind _mode;
    private readonly uint _colour;
    private readonly int _alphaWeight;
    private readonly float _kernel;
    private readonly Color32[]? _texture;
    private readonly int _texWidth, _texHeight, _paintWidth, _paintHeight;
    private readonly bool _sameSize;
    private readonly Color32[] _source;

    public SphereShape(Color brushColour, in BlendMode blend, Color32[] source, int paintWidth, int paintHeight)
    {
        _mode = blend.Mode;
        _kernel = blend.Kernel;
        _source = source;
        _paintWidth = paintWidth;
        _paintHeight = paintHeight;
        Color32 c = blend.Mode == BlendKind.ReplaceWithTexture ? blend.Color : brushColour;
        _alphaWeight = c.A + (c.A >> 7); // 0..255 → 0..256
        // Opacity already travels in _alphaWeight, so the packed colour is made opaque to keep it
        // from counting twice.
        if (blend.Mode == BlendKind.AlphaBlend) c = c with { A = 255 };
        _colour = PackedColour.Pack(c);
        _texture = blend.Mode == BlendKind.ReplaceWithTexture ? blend.Texture?.Pixels : null;
        _texWidth = blend.Texture?.Width ?? 1;
        _texHeight = blend.Texture?.Height ?? 1;
        _sameSize = _texWidth == paintWidth && _texHeight == paintHeight;
    }

    public float BoundingRadiusSquared => 1f;

    public bool LaysOver => _mode == BlendKind.AlphaBlend;

    /// <summary>
    /// Must agree with Evaluate, which is skipped on true. A soft rim varies the weight by
    /// distance, and EraseToSource or a texture varies the colour by texel, so those return false.
    /// </summary>
    public bool IsUniform(out uint colour, out int weight)
    {
        colour = _colour;
        weight = _mode == BlendKind.AlphaBlend ? _alphaWeight : 256;
        return _kernel <= 0f && _mode is BlendKind.AlphaBlend or BlendKind.Replace
            || _kernel <= 0f && _mode == BlendKind.ReplaceWithTexture && _texture is null;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Evaluate(Vector3 unit, int entry, int texel, out uint colour, out int weight)
    {
        float d2 = unit.LengthSquared();
        if (d2 > 1f) { colour = 0; weight = 0; return false; }
        // The kernel is the share of the radius that fades: at 0.5, distance 0.75 gives 0.25 / 0.5
        // * 256 = 128, and distances up to 0.5 give 256.
        weight = _kernel <= 0f ? 256 : (int)(MathF.Min(1f, (1f - MathF.Sqrt(d2)) / _kernel) * 256f);
        switch (_mode)
        {
            case BlendKind.AlphaBlend:
                colour = _colour;
                weight = weight * _alphaWeight >> 8;
                break;
            case BlendKind.ReplaceWithTexture:
                colour = _texture is null ? _colour : Tinted(texel);
                break;
            case BlendKind.EraseToSource:
                colour = PackedColour.Pack(_source[texel]);
                break;
            default:
                colour = _colour;
                break;
        }
        // Weight 0, as at the very edge of a soft rim, counts as a miss.
        return weight > 0;
    }

    // The custom texture is laid over the whole UV square, so it lines up with the surface's own texture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private uint Tinted(int texel)
    {
        Color32 c;
        if (_sameSize) c = _texture![texel];
        else
        {
            int y = texel / _paintWidth, x = texel - y * _paintWidth;
            // Nearest texel, by integer division. The row must be divided before it is multiplied
            // by the width: texel 14 of a 4x4 paint over a 2x2 texture is x 2, y 3, giving 1 * 2 +
            // 1 = 3.
            c = _texture![y * _texHeight / _paintHeight * _texWidth + x * _texWidth / _paintWidth];
        }
        return PackedColour.Tint(PackedColour.Pack(c), _colour);
    }
}
