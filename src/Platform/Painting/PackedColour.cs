using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Painting;

/// <summary>RGBA8 texels as one 32-bit value (r in the low byte), the form the stamp loops work in.</summary>
internal static class PackedColour
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pack(Color32 c) => Unsafe.As<Color32, uint>(ref c);

    /// <summary>Channel-wise product, 255 × 255 = 255.</summary>
    public static uint Tint(uint c, uint t) =>
        Mul(c, t, 0) | Mul(c, t, 8) | Mul(c, t, 16) | Mul(c, t, 24);

    private static uint Mul(uint c, uint t, int shift) => ((c >> shift & 0xFF) * ((t >> shift & 0xFF) + 1) >> 8) << shift;

    /// <summary>Whether every channel differs by at most <paramref name="tolerance"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Near(uint a, uint b, int tolerance)
    {
        // |d| ≤ t as one unsigned compare (d + t in [0, 2t]), the four and-ed without branching.
        uint span = (uint)(2 * tolerance);
        return ((uint)((int)(a & 0xFF) - (int)(b & 0xFF) + tolerance) <= span)
            & ((uint)((int)(a >> 8 & 0xFF) - (int)(b >> 8 & 0xFF) + tolerance) <= span)
            & ((uint)((int)(a >> 16 & 0xFF) - (int)(b >> 16 & 0xFF) + tolerance) <= span)
            & ((uint)((int)(a >> 24) - (int)(b >> 24) + tolerance) <= span);
    }
}
