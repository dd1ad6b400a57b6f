using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Effects;

/// <summary>
/// Texel reads and writes of the CPU passes, matching what their GLSL does: channels as 0..1 floats, reads
/// clamped at the edges (the GLSL's <c>fetch</c>), writes rounded to the nearest 8-bit step as the GPU does.
/// </summary>
internal static class Texel
{
    public static Vector4 At(ReadOnlySpan<Color32> pixels, int width, int height, int x, int y)
    {
        var c = pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
        return new Vector4(c.R, c.G, c.B, c.A) * (1f / 255f);
    }

    public static Vector4 Of(Color32 c) => new Vector4(c.R, c.G, c.B, c.A) * (1f / 255f);

    public static Color32 Pack(Vector4 v)
    {
        var b = Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color32((byte)b.X, (byte)b.Y, (byte)b.Z, (byte)b.W);
    }

    /// <summary>A vec4 property as the GPU reads it: the vector, else the colour, else zero.</summary>
    public static Vector4 Property(Material material, string name) =>
        material.Vectors.TryGetValue(name, out var v) ? v : material.Colors.TryGetValue(name, out var c) ? c.ToVector4() : Vector4.Zero;
}
