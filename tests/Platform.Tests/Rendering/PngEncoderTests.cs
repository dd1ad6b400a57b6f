using Platform.Core;
using Platform.Rendering;
using StbImageWriteSharp;

namespace Platform.Tests.Rendering;

public sealed class PngEncoderTests
{
    /// <summary>
    /// Every kind of run the deflate treats apart: flat colour (matches up to the longest, full hash
    /// buckets), a gradient (the filters), a repeating pattern wider than the window, noise (stored blocks),
    /// half-transparent noise over flat areas (matches and literals mixed), the narrowest pictures and
    /// rows wider than one run of the filter estimate's 16-bit sums.
    /// </summary>
    public static TheoryData<string, int, int> Pictures => new()
    {
        { "flat", 64, 64 },
        { "gradient", 97, 33 },
        { "stripes", 256, 160 },
        { "noise", 128, 128 },
        { "patches", 200, 120 },
        { "flat", 1, 1 },
        { "noise", 1, 7 },
        { "gradient", 5, 1 },
        { "noise", 2100, 3 },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Writes_the_same_bytes_as_stb_image_write(string kind, int width, int height)
    {
        var pixels = Make(kind, width, height);

        Assert.Equal(Stb(pixels, width, height), PngEncoder.Encode(pixels, width, height));
    }

    [Fact]
    public void A_picture_reads_back_as_written()
    {
        var pixels = Make("patches", 40, 30);
        var texture = new Texture2D(40, 30);
        pixels.CopyTo(texture.Pixels, 0);

        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(PngEncoder.Encode(texture)));
        Assert.Equal(pixels, loaded.Pixels);
    }

    private static Color32[] Make(string kind, int width, int height)
    {
        var random = new Random(width * 31 + height);
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            pixels[y * width + x] = kind switch
            {
                "flat" => new Color32(200, 120, 40, 255),
                "gradient" => new Color32((byte)(x * 255 / Math.Max(1, width - 1)), (byte)(y * 7), (byte)(x ^ y), 255),
                "stripes" => (x / 3 + y / 5) % 4 == 0 ? new Color32(250, 250, 250, 255) : new Color32((byte)(y % 200), 10, 90, 200),
                "noise" => new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)),
                _ => (x / 16 + y / 16) % 3 == 0 ? new Color32((byte)random.Next(256), (byte)random.Next(256), 0, 128) : new Color32(0, 0, 0, 0),
            };
        }
        return pixels;
    }

    /// <summary>The port of stb_image_write with top-down rows, as the game wrote its pictures before.</summary>
    private static byte[] Stb(Color32[] pixels, int width, int height)
    {
        var topDown = new byte[pixels.Length * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            var p = pixels[(height - 1 - y) * width + x];
            int at = (y * width + x) * 4;
            topDown[at] = p.R; topDown[at + 1] = p.G; topDown[at + 2] = p.B; topDown[at + 3] = p.A;
        }
        using var output = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }
}
