/*
 * TryRead parses the 13-byte body and accepts only valid depth and colour type pairs, so later
 * code can compute row sizes from Channels and BitDepth unchecked. Interlaced images pass here and
 * are left for the caller to refuse.
 */
using System.Buffers.Binary;

namespace Platform.Rendering;

/// <summary>The IHDR chunk, checked against the combinations the PNG format allows.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, int ColorType, bool Interlaced)
{
    /// <summary>
    /// A palette pixel counts as one channel, its index.
    /// </summary>
    public int Channels => ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    public static bool TryRead(ReadOnlySpan<byte> body, out PngHeader header)
    {
        header = default;
        if (body.Length != 13) return false;
        int w = BinaryPrimitives.ReadInt32BigEndian(body), h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        int depth = body[8], type = body[9];
        // Sizes with the top bit set read as negative and fail here.
        if (w <= 0 || h <= 0 || body[10] != 0 || body[11] != 0 || body[12] > 1) return false;
        bool ok = type switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!ok) return false;
        header = new PngHeader(w, h, depth, type, body[12] == 1);
        return true;
    }
}
