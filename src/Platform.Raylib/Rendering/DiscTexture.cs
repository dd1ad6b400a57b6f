using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// A white disc filling its square texture, its rim anti-aliased over one texel and mip-mapped, so a circle is
/// one quad and a rounded rectangle nine (corners from its quarters, edges and middle stretched from its
/// centre lines) instead of a fan of a hundred triangles: the overlay's shapes cost a few vertices each.
/// </summary>
internal static unsafe class DiscTexture
{
    /// <summary>Big enough that the largest corners on a phone-sized view are drawn at or below the texture's own size.</summary>
    public const int Size = 256;

    public static Texture2D Create()
    {
        var texels = new byte[Size * Size * 2];
        const float centre = Size / 2f, radius = Size / 2f - 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - centre, dy = y + 0.5f - centre;
                float coverage = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                int i = (y * Size + x) * 2;
                texels[i] = 255;
                texels[i + 1] = (byte)MathF.Round(coverage * 255f);
            }
        }
        Texture2D texture;
        fixed (byte* data = texels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
