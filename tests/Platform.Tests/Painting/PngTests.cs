/*
 * Checks PNG decoding and encoding from three sides. Pictures assembled byte by byte through
 * HandMade, Chunk and Crc test the decoder without relying on the encoder, a round trip then tests
 * the two together, and damaged input must be refused with a reason. PNG stores its top row first
 * while the texture keeps its bottom row at index 0, so the expected pixels are flipped
 * vertically.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public sealed class PngTests
{
    /// <summary>A PNG built by hand from top-down rows (filter 0), independent of the encoder under test.</summary>
    private static byte[] HandMade(int w, int h, int depth, int colorType, byte[][] rows, byte[]? palette = null, byte[]? trns = null, bool interlaced = false)
    {
        // Rows must come already packed for the given depth and colour type. The interlaced flag
        // only sets the header byte and does not reorder anything, so it suits only pictures whose
        // passes match the plain row order.
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = (byte)depth;
        ihdr[9] = (byte)colorType;
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        ihdr[12] = interlaced ? (byte)1 : (byte)0;
        Chunk(file, "IHDR", ihdr);
        if (palette is not null) Chunk(file, "PLTE", palette);
        if (trns is not null) Chunk(file, "tRNS", trns);
        using var raw = new MemoryStream();
        // The compressor must be closed before raw is read, because closing writes the last
        // deflate block and the checksum. Each row is preceded by its filter byte, 0 for
        // unfiltered.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
            foreach (var row in rows) { z.WriteByte(0); z.Write(row); }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        // The length field counts the data alone, while the CRC covers the type and the data, so
        // the two are joined before the sum is taken.
        var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(len, Crc(body));
        s.Write(len);
    }

    /// <summary>The CRC-32 a PNG chunk ends with, bit by bit: slow and obviously right.</summary>
    private static uint Crc(byte[] bytes)
    {
        // Starts from all ones and inverts at the end, as PNG requires. For an IEND chunk, whose
        // four type bytes are its whole body, the result is 0xAE426082.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    /// <summary>
    /// Samples narrower than a byte fill it from the high bits: 0b0100_0000 at depth 2 is index 1,
    /// colour (1, 2, 3), with alpha 0 from the second tRNS entry. Index 2 lies past the end of tRNS
    /// and so stays opaque. For 16-bit samples the expected value equals the high byte, as 0x0102
    /// becomes 1.
    /// </summary>
    public static TheoryData<string, byte[], Color32, Color32> Pictures() => new()
    {
        // 1 × 2 pictures: the file's first row is the top, so it lands in texture row 1.
        { "rgba8", HandMade(1, 2, 8, 6, [[255, 0, 0, 255], [0, 0, 255, 128]]), new(255, 0, 0, 255), new(0, 0, 255, 128) },
        { "rgb8", HandMade(1, 2, 8, 2, [[10, 20, 30], [40, 50, 60]]), new(10, 20, 30, 255), new(40, 50, 60, 255) },
        { "grey8", HandMade(1, 2, 8, 0, [[200], [7]]), new(200, 200, 200, 255), new(7, 7, 7, 255) },
        { "grey-alpha8", HandMade(1, 2, 8, 4, [[90, 0], [91, 255]]), new(90, 90, 90, 0), new(91, 91, 91, 255) },
        { "palette2+tRNS", HandMade(1, 2, 2, 3, [[0b0100_0000], [0b1000_0000]], [0, 0, 0, 1, 2, 3, 9, 8, 7], [255, 0]), new(1, 2, 3, 0), new(9, 8, 7, 255) },
        { "grey1", HandMade(1, 2, 1, 0, [[0x80], [0x00]]), new(255, 255, 255, 255), new(0, 0, 0, 255) },
        { "rgba16", HandMade(1, 2, 16, 6, [[1, 2, 3, 4, 5, 6, 255, 255], [0, 0, 0, 0, 0, 0, 0, 0]]), new(1, 3, 5, 255), new(0, 0, 0, 0) },
        // One column: each row is a pass of its own, so the interlaced bytes read as the plain ones.
        { "interlaced", HandMade(1, 2, 8, 6, [[255, 0, 0, 255], [0, 0, 255, 128]], interlaced: true), new(255, 0, 0, 255), new(0, 0, 255, 128) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Decodes_each_colour_type_with_the_top_row_last(string kind, byte[] png, Color32 top, Color32 bottom)
    {
        Assert.True(PngDecoder.TryDecode(png, out int w, out int h, out var pixels), kind);
        Assert.Equal((1, 2), (w, h));
        Assert.Equal(bottom, pixels[0]);
        Assert.Equal(top, pixels[1]);
    }

    [Fact]
    public void Round_trip_keeps_every_pixel_and_loading_resizes_the_texture()
    {
        var picture = new Texture2D(37, 23);
        var rng = new Random(5);
        // Each third pixel is opaque, index 0 included, which the alpha check on pixel (0, 0)
        // below depends on. The fixed seed makes a failure repeatable.
        for (int i = 0; i < picture.Pixels.Length; i++)
            picture.Pixels[i] = i % 3 == 0 ? new Color32(10, 20, 30, 255) : new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        var bytes = picture.EncodeToPNG();

        var loaded = new Texture2D(512, 512);
        Assert.True(loaded.LoadImage(bytes));
        Assert.Equal((37, 23), (loaded.Width, loaded.Height));
        Assert.Equal(picture.Pixels, loaded.Pixels);
        // Opaque stays exactly 1.0, so "alpha is exactly 1" tests on loaded pictures hold.
        Assert.Equal(1f, loaded.GetPixel(0, 0).A);
        loaded.SetPixel(1, 0, new Color32(0, 0, 0, 254));
        Assert.True(loaded.GetPixel(1, 0).A < 1f);
    }

    public static TheoryData<string, byte[], string> Garbage()
    {
        var good = new Texture2D(4, 4).EncodeToPNG();
        var badColourType = HandMade(1, 1, 8, 6, [[1, 2, 3, 4]]);
        // Offset 25 is the colour type: 8 signature bytes, 4 of length, 4 of type, then byte 9 of
        // the header. PNG has no colour type 9.
        badColourType[25] = 9;
        var scrambled = HandMade(8, 8, 8, 6, Enumerable.Repeat(new byte[32], 8).ToArray());
        // The IDAT data starts at 41 and its two zlib header bytes end at 42. The last 16 bytes,
        // the IDAT checksum and the 12-byte IEND chunk, are left intact.
        for (int i = 43; i < scrambled.Length - 16; i++) scrambled[i] ^= 0x5A; // inside the deflate stream
        return new()
        {
            { "empty", [], "not a PNG" },
            { "noise", Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(), "not a PNG" },
            { "jpeg-like", [0xFF, 0xD8, 0xFF, 0xE0, 0, 16], "not a PNG" },
            { "truncated", good[..(good.Length - 20)], "corrupt PNG" },
            { "bad colour type", badColourType, "corrupt PNG" },
            { "scrambled pixels", scrambled, "corrupt PNG" },
            { "absurd size", HandMade(20000, 20000, 8, 6, [[1, 2, 3, 4]]), "20000×20000" },
        };
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Bytes_that_do_not_decode_give_a_reason_and_leave_the_texture(string kind, byte[] bytes, string reason)
    {
        // Size and colour both differ from what a fresh or resized texture would show, so a
        // partial load cannot pass unnoticed.
        var texture = new Texture2D(512, 512);
        texture.Fill(Color.Red);
        Assert.False(texture.LoadImage(bytes, out string error), kind);
        Assert.Contains(reason, error);
        Assert.Equal((512, 512), (texture.Width, texture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.Pixels[0]);
    }
}
