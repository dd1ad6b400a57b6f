using System.Numerics;

namespace Platform.Painting;

/// <summary>
/// What one brush puts on one texel. A struct type parameter, so the stamp loop is compiled once per
/// shape with the call inlined — the loop runs for thousands of texels per stamp.
/// </summary>
internal interface IStampShape
{
    /// <summary>Squared radius of the ball (in brush space) that holds the whole brush volume.</summary>
    float BoundingRadiusSquared { get; }

    /// <summary>
    /// True when every texel it paints is alpha blending of an opaque colour (weight = opacity), so stamps
    /// laid one after another add up to one premultiplied "over" and can wait in a layer for the GPU.
    /// </summary>
    bool LaysOver { get; }

    /// <summary>
    /// True when every texel inside the unit ball gets the same colour and weight, and nothing outside it
    /// is painted; the stamp then needs no per-texel call.
    /// </summary>
    bool IsUniform(out uint colour, out int weight);

    /// <summary>
    /// The colour to write (packed RGBA, r in the low byte) and its weight (0..256) for the texel at
    /// brush-space point <paramref name="unit"/> (the brush volume is the unit sphere or cube there);
    /// false when the texel is outside the brush. Alpha blending shapes fold the colour's alpha into
    /// the weight and hand back an opaque colour, so laying colour on makes a texel more opaque.
    /// </summary>
    bool Evaluate(Vector3 unit, int entry, int texel, out uint colour, out int weight);
}
