using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Reads non-interlaced PNG files: grey, grey + alpha, RGB, RGBA and palette images at every bit depth
/// the format allows for them, with tRNS transparency. Anything else — interlaced files, broken
/// chunks, wrong checksums, truncated data, absurd sizes — gives no picture: <see cref="TryDecode"/>
/// returns false and never throws, because its bytes come from files anyone can replace.
/// Pixels come out bottom row first, as textures keep them.
/// </summary>
public static class PngDecoder
{
    // Far above any screenshot, far below what would exhaust memory on a bad header.
    private const int MaxSide = 16384;
    private const long MaxPixels = 64L * 1024 * 1024;

    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        try
        {
            return Decode(data, out width, out height, out pixels);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or OverflowException or IndexOutOfRangeException)
        {
            width = height = 0;
            pixels = [];
            return false;
        }
    }

    private static bool Decode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels)
    {
        width = height = 0;
        pixels = [];
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (data.Length < 8 || !data[..8].SequenceEqual(signature)) return false;

        var header = new PngHeader();
        bool haveHeader = false, ended = false;
        Color32[]? palette = null;
        ReadOnlySpan<byte> transparency = default;
        using var idat = new MemoryStream();
        int pos = 8;
        while (pos + 12 <= data.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data[pos..]);
            if (length < 0 || pos + 12L + length > data.Length) return false;
            var typeAndData = data.Slice(pos + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + length)..]);
            if (PngCrc.Finish(PngCrc.Compute(typeAndData)) != crc) return false;
            var type = typeAndData[..4];
            var body = typeAndData[4..];
            pos += 12 + length;

            if (type.SequenceEqual("IHDR"u8))
            {
                if (haveHeader || !PngHeader.TryRead(body, out header)) return false;
                haveHeader = true;
            }
            else if (!haveHeader) return false;
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (body.Length % 3 != 0 || body.Length == 0 || body.Length > 768) return false;
                palette = new Color32[body.Length / 3];
                for (int i = 0; i < palette.Length; i++) palette[i] = new Color32(body[i * 3], body[i * 3 + 1], body[i * 3 + 2], 255);
            }
            else if (type.SequenceEqual("tRNS"u8)) transparency = body;
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(body);
            else if (type.SequenceEqual("IEND"u8)) { ended = true; break; }
            else if ((type[0] & 0x20) == 0) return false; // an unknown chunk the picture depends on
        }
        if (!haveHeader || !ended || header.Interlaced) return false;
        if (header.Width > MaxSide || header.Height > MaxSide || (long)header.Width * header.Height > MaxPixels) return false;
        if (header.ColorType == 3)
        {
            if (palette is null) return false;
            for (int i = 0; i < Math.Min(transparency.Length, palette.Length); i++) palette[i] = palette[i] with { A = transparency[i] };
        }

        int rowBytes = (int)(((long)header.Width * header.Channels * header.BitDepth + 7) / 8);
        var raw = new byte[(long)header.Height * (rowBytes + 1)];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            int read = 0;
            while (read < raw.Length)
            {
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return false;
                read += n;
            }
        }

        int bpp = Math.Max(1, header.Channels * header.BitDepth / 8);
        var previous = new byte[rowBytes];
        var result = new Color32[header.Width * header.Height];
        var reader = new PngRowReader(header, palette, transparency);
        for (int row = 0; row < header.Height; row++)
        {
            var line = raw.AsSpan(row * (rowBytes + 1) + 1, rowBytes);
            if (!PngFilters.Undo(raw[row * (rowBytes + 1)], line, previous, bpp)) return false;
            if (!reader.Read(line, result.AsSpan((header.Height - 1 - row) * header.Width, header.Width))) return false;
            line.CopyTo(previous);
        }
        width = header.Width;
        height = header.Height;
        pixels = result;
        return true;
    }
}
