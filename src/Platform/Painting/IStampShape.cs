using System.Numerics;
using Platform.Core;

namespace Platform.Painting;

/// <summary>
/// What one brush puts on one texel. A struct type parameter, so the stamp loop is compiled once per
/// shape with the call inlined — the loop runs for thousands of texels per stamp.
/// </summary>
internal interface IStampShape
{
    /// <summary>
    /// The colour to write and its weight (0..256) for the texel at brush-space point <paramref name="unit"/>
    /// (the brush volume is the unit sphere or cube there); false when the texel is outside the brush.
    /// </summary>
    bool Evaluate(Vector3 unit, int entry, int texel, out Color32 colour, out int weight);
}
