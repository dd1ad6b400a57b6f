using Platform.Core;
using Platform.Rendering;

namespace Platform.Particles;

/// <summary>The round, soft-edged white dot every particle is drawn with, tinted by its material.</summary>
internal static class SoftDot
{
    public static Texture2D Create(int size = 64)
    {
        var texture = new Texture2D(size, size, "particle soft dot") { WrapMode = TextureWrapMode.Clamp };
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                // Full in the middle, a smooth fall to nothing at the rim.
                float t = Math.Clamp((1f - r) / 0.6f, 0f, 1f);
                float a = t * t * (3f - 2f * t);
                texture.Pixels[y * size + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        }
        texture.Apply();
        return texture;
    }
}
