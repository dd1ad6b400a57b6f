using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Workbench;

/// <summary>Textures the scenery paints for itself: the cutting mat's grid and soft contact shadows.</summary>
public static class ProceduralTextures
{
    /// <summary>A craft mat: a base colour with a fine grid and a bolder line every fifth cell.</summary>
    public static Texture2D CuttingMat(Color baseColor, Color lineColor, int size = 512, int cells = 20)
    {
        var t = new Texture2D(size, size, "CuttingMat") { WrapMode = TextureWrapMode.Clamp };
        var px = t.Pixels;
        float cell = size / (float)cells;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float line = MathF.Max(LineAlpha(x, cell, 1.1f), LineAlpha(y, cell, 1.1f)) * 0.55f;
                float major = MathF.Max(LineAlpha(x, cell * 5f, 1.8f), LineAlpha(y, cell * 5f, 1.8f));
                px[y * size + x] = Color.Lerp(baseColor, lineColor, MathF.Max(line, major * 0.9f));
            }
        t.Apply();
        return t;
    }

    /// <summary>How much of a grid line covers pixel <paramref name="p"/>, anti-aliased over one pixel.</summary>
    private static float LineAlpha(int p, float spacing, float width)
    {
        float d = (p + 0.5f) % spacing;
        d = MathF.Min(d, spacing - d);
        return Math.Clamp(width * 0.5f + 0.5f - d, 0f, 1f);
    }

    /// <summary>
    /// A white rounded rectangle whose alpha falls off softly towards its edge: tinted dark and laid
    /// under a prop it reads as the shadow of a soft, high light.
    /// </summary>
    public static Texture2D SoftShadow(float aspect, int size = 128)
    {
        int w = size, h = Math.Max(8, (int)(size / MathF.Max(aspect, 0.05f)));
        var t = new Texture2D(w, h, "SoftShadow");
        var px = t.Pixels;
        const float blur = 0.28f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // How far past the solid inner rectangle, as a fraction of the soft border on each axis.
                float dx = MathF.Max(MathF.Abs((x + 0.5f) / w * 2f - 1f) - (1f - blur), 0f) / blur;
                float dy = MathF.Max(MathF.Abs((y + 0.5f) / h * 2f - 1f) - (1f - blur), 0f) / blur;
                float d = MathF.Min(MathF.Sqrt(dx * dx + dy * dy), 1f);
                float a = 1f - d * d * (3f - 2f * d);
                px[y * w + x] = new Color(1f, 1f, 1f, a);
            }
        t.Apply();
        return t;
    }
}
