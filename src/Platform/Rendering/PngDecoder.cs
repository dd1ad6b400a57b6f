using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Platform.Core;
using StbImageSharp;

namespace Platform.Rendering;

/// <summary>
/// Reads PNG files through the stb_image port: every colour type and bit depth, interlaced or not, with
/// tRNS transparency, all coming out as 8-bit RGBA. Only PNG is accepted — the bytes come from files
/// anyone can drop into the data folder, and nothing the game writes is anything else. A file that is
/// not a PNG, is cut short, is corrupt or claims an absurd size gives no picture and a one-line reason;
/// <see cref="TryDecode(ReadOnlySpan{byte}, out int, out int, out Color32[], out string)"/> never throws.
/// Pixels come out bottom row first, as textures keep them.
/// </summary>
public static class PngDecoder
{
    // Far above any screenshot, far below what would exhaust memory on a bad header: the size is checked
    // before decoding, because the decoder allocates the whole picture from what the header claims.
    private const int MaxSide = 16384;
    /// <summary>
    /// A second limit beside MaxSide, since 16384 x 16384 would pass the side check with
    /// 268,435,456 pixels; this allows 67,108,864, for example 16384 x 4096.
    /// </summary>
    private const long MaxPixels = 64L * 1024 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels) =>
        TryDecode(data, out width, out height, out pixels, out _);

    public static bool TryDecode(ReadOnlySpan<byte> data, out int width, out int height, out Color32[] pixels, out string error)
    {
        width = height = 0;
        pixels = [];
        // The signature, the IHDR chunk's length and type, then width and height.
        if (data.Length < 24 || !data[..8].SequenceEqual(Signature) || !data.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            error = "not a PNG file";
            return false;
        }
        uint w = BinaryPrimitives.ReadUInt32BigEndian(data[16..]), h = BinaryPrimitives.ReadUInt32BigEndian(data[20..]);
        if (w == 0 || h == 0 || w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
        {
            error = $"a PNG of {w}×{h} pixels is past the {MaxSide}-pixel, {MaxPixels / (1024 * 1024)}-megapixel limit";
            return false;
        }

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data.ToArray(), ColorComponents.RedGreenBlueAlpha);
        }
        // The port reports a corrupt file with an exception whose message is stb's reason; a file built
        // to confuse it may surface as any other exception from deep inside, and none of them may take
        // the game down over one bad picture.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = $"corrupt PNG ({e.Message})";
            return false;
        }
        if (image.Width != (int)w || image.Height != (int)h || image.Data.Length != (long)w * h * 4)
        {
            error = "corrupt PNG (the pixels do not match the header)";
            return false;
        }

        width = image.Width;
        height = image.Height;
        pixels = new Color32[width * height];
        var source = MemoryMarshal.Cast<byte, Color32>(image.Data.AsSpan());
        for (int row = 0; row < height; row++)
            source.Slice(row * width, width).CopyTo(pixels.AsSpan((height - 1 - row) * width, width));
        error = "";
        return true;
    }
}
