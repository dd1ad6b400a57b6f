using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Writes a texture as an 8-bit RGBA PNG, byte for byte as stb_image_write does (its per-row filter
/// choice and its deflate, <see cref="FixedHuffmanDeflate"/>): pictures saved by earlier builds and by
/// this one are the same files for the same pixels. Written out here rather than called through the port
/// because the port's stretchy buffers and byte-wise copies made a 1024² gallery picture cost a large
/// share of a headless run. Texture rows run bottom-up, PNG rows top-down: rows are read flipped.
/// </summary>
public static class PngEncoder
{
    private const int Channels = 4;
    private const int ColourTypeRgba = 6;
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static byte[] Encode(Texture2D texture) => Encode(texture.Pixels, texture.Width, texture.Height);

    public static byte[] Encode(Color32[] pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}×{height} picture", nameof(pixels));
        var source = MemoryMarshal.Cast<Color32, byte>(pixels.AsSpan());
        int stride = width * Channels;
        var filtered = new byte[(stride + 1) * height];
        var line = new byte[stride];
        for (int row = 0; row < height; row++)
        {
            var current = source.Slice((height - 1 - row) * stride, stride);
            var above = row == 0 ? default : source.Slice((height - row) * stride, stride);
            int chosen = ChooseFilter(current, above, line);
            filtered[row * (stride + 1)] = (byte)chosen;
            line.CopyTo(filtered.AsSpan(row * (stride + 1) + 1));
        }
        var zlib = FixedHuffmanDeflate.Compress(filtered);

        var png = new byte[8 + 12 + 13 + 12 + zlib.Length + 12];
        var o = png.AsSpan();
        Signature.CopyTo(o);
        int at = 8;
        at = BeginChunk(png, at, 13, "IHDR"u8);
        BinaryPrimitives.WriteInt32BigEndian(o[at..], width);
        BinaryPrimitives.WriteInt32BigEndian(o[(at + 4)..], height);
        o[at + 8] = 8;
        o[at + 9] = ColourTypeRgba;
        at = EndChunk(png, at + 13, 13);
        at = BeginChunk(png, at, zlib.Length, "IDAT"u8);
        zlib.CopyTo(o[at..]);
        at = EndChunk(png, at + zlib.Length, zlib.Length);
        at = BeginChunk(png, at, 0, "IEND"u8);
        EndChunk(png, at, 0);
        return png;
    }

    private static int BeginChunk(byte[] png, int at, int length, ReadOnlySpan<byte> tag)
    {
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(at), length);
        tag.CopyTo(png.AsSpan(at + 4));
        return at + 8;
    }

    /// <summary>The CRC covers the tag and the data, which end at <paramref name="at"/>.</summary>
    private static int EndChunk(byte[] png, int at, int length)
    {
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at), PngCrc.Of(png.AsSpan(at - length - 4, length + 4)));
        return at + 4;
    }

    /// <summary>
    /// Tries the five filters and leaves the one whose bytes, read as signed, sum smallest in
    /// <paramref name="line"/> (the first on a tie). The top row has no row above: up and Paeth become
    /// none and sub, average halves the left neighbour only, as stb maps them.
    /// </summary>
    private static int ChooseFilter(ReadOnlySpan<byte> z, ReadOnlySpan<byte> up, byte[] line)
    {
        int best = 0, bestEstimate = int.MaxValue;
        for (int filter = 0; filter < 5; filter++)
        {
            Filter(z, up, filter, line);
            int estimate = SignedSize(line);
            if (estimate < bestEstimate) { bestEstimate = estimate; best = filter; }
        }
        if (best != 4) Filter(z, up, best, line);
        return best;
    }

    /// <summary>The sum of the bytes' sizes read as signed (|−128| is 128), 32 at a time.</summary>
    private static int SignedSize(ReadOnlySpan<byte> line)
    {
        int total = 0, i = 0;
        while (i + 32 <= line.Length)
        {
            // 255 chunks at most before a 16-bit lane could pass 65,535 (each adds at most 128 twice over).
            var sums = Vector256<ushort>.Zero;
            for (int chunk = 0; chunk < 255 && i + 32 <= line.Length; chunk++, i += 32)
            {
                var v = Vector256.Create(line.Slice(i, 32));
                var size = Vector256.Min(v, Vector256<byte>.Zero - v);
                var (low, high) = Vector256.Widen(size);
                sums += low + high;
            }
            var (a, b) = Vector256.Widen(sums);
            total += (int)Vector256.Sum(a + b);
        }
        for (; i < line.Length; i++) total += Math.Abs((int)(sbyte)line[i]);
        return total;
    }

    private static void Filter(ReadOnlySpan<byte> z, ReadOnlySpan<byte> up, int filter, Span<byte> line)
    {
        bool top = up.IsEmpty;
        int n = Channels;
        switch (filter)
        {
            case 0:
                z.CopyTo(line);
                return;
            case 1:
                z[..n].CopyTo(line);
                Difference(z[n..], z, line[n..]);
                return;
            case 2:
                if (top) { z.CopyTo(line); return; }
                Difference(z, up, line);
                return;
            case 3:
                if (top)
                {
                    z[..n].CopyTo(line);
                    for (int i = n; i < z.Length; i++) line[i] = (byte)(z[i] - (z[i - n] >> 1));
                    return;
                }
                for (int i = 0; i < n; i++) line[i] = (byte)(z[i] - (up[i] >> 1));
                for (int i = n; i < z.Length; i++) line[i] = (byte)(z[i] - ((z[i - n] + up[i]) >> 1));
                return;
            default:
                if (top)
                {
                    z[..n].CopyTo(line);
                    Difference(z[n..], z, line[n..]);
                    return;
                }
                for (int i = 0; i < n; i++) line[i] = (byte)(z[i] - up[i]);
                for (int i = n; i < z.Length; i++) line[i] = (byte)(z[i] - Paeth(z[i - n], up[i], up[i - n]));
                return;
        }
    }

    /// <summary><paramref name="line"/>[i] = <paramref name="a"/>[i] − <paramref name="b"/>[i] in bytes, for every i of <paramref name="line"/>.</summary>
    private static void Difference(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b, Span<byte> line)
    {
        int i = 0;
        for (; i + 32 <= line.Length; i += 32)
            (Vector256.Create(a.Slice(i, 32)) - Vector256.Create(b.Slice(i, 32))).CopyTo(line[i..]);
        for (; i < line.Length; i++) line[i] = (byte)(a[i] - b[i]);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }
}
