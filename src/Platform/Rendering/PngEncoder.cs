using System.Runtime.InteropServices;
using Platform.Core;
using StbImageWriteSharp;

namespace Platform.Rendering;

/// <summary>
/// Writes a texture as an 8-bit RGBA PNG through the stb_image_write port. Texture rows run bottom-up,
/// PNG rows top-down: the rows are flipped on the way out (by hand, not with the port's flip switch,
/// which is one global for every caller).
/// </summary>
public static class PngEncoder
{
    public static byte[] Encode(Texture2D texture) => Encode(texture.Pixels, texture.Width, texture.Height);

    public static byte[] Encode(Color32[] pixels, int width, int height)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"{pixels.Length} pixels do not make a {width}×{height} picture", nameof(pixels));
        var source = MemoryMarshal.Cast<Color32, byte>(pixels.AsSpan());
        int stride = width * 4;
        var topDown = new byte[source.Length];
        for (int row = 0; row < height; row++)
            source.Slice((height - 1 - row) * stride, stride).CopyTo(topDown.AsSpan(row * stride, stride));
        using var output = new MemoryStream();
        new ImageWriter().WritePng(topDown, width, height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }
}
