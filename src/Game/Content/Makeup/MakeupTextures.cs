using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Makeup;

/// <summary>
/// The pictures of the makeup levels, drawn in code: mixtures with their seeds and flecks, and the girl's
/// face in each look (bare, masked, glowing). The mixtures are small on purpose: they are only ever seen on a bowl.
/// </summary>
public static class MakeupTextures
{
    private const int Size = 64;

    /// <summary>A smooth mixture with a few darker flecks (seeds, pulp), the same for a given seed.</summary>
    public static Texture2D Mixture(string name, Color body, Color fleck, int seed, int flecks = 40)
    {
        var texture = new Texture2D(Size, Size, name);
        var random = new Random(seed);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // A gentle swirl of light and shade, so the surface reads as liquid rather than paint.
                float swirl = 0.06f * MathF.Sin((x + y * 0.6f) * 0.35f) + 0.04f * MathF.Cos(y * 0.5f - x * 0.2f);
                texture.SetPixel(x, y, Shade(body, swirl));
            }
        for (int i = 0; i < flecks; i++) Dot(texture, random.Next(Size), random.Next(Size), 1 + random.Next(2), fleck);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The girl's face seen straight on (u across, v up): skin, rosy cheeks and the lips; a mask covers the
    /// skin but leaves the lips, and <paramref name="spots"/> adds the pale rounds of cucumber slices.
    /// Drawn at four times the mixtures' size with soft edges: the camera comes close to her face, where
    /// a mixture's pixels would show as steps on her lips.
    /// </summary>
    public static Texture2D Face(string name, Color skin, Color lips, Color cheeks, bool spots = false, Color? brows = null, int browRows = 1)
    {
        var texture = new Texture2D(FaceSize, FaceSize, name);
        // A touch lighter at the forehead than at the chin, as the key light falls from above.
        for (int y = 0; y < FaceSize; y++)
        {
            var row = Shade(skin, 0.035f * (y / (float)FaceSize - 0.5f));
            for (int x = 0; x < FaceSize; x++) texture.SetPixel(x, y, row);
        }
        Blush(texture, 0.265f, 0.4f, 0.125f, cheeks);
        Blush(texture, 0.735f, 0.4f, 0.125f, cheeks);
        if (spots)
        {
            Slice(texture, 0.25f, 0.37f, 0.095f);
            Slice(texture, 0.75f, 0.37f, 0.095f);
        }
        if (brows is { } brow)
        {
            Brow(texture, 0.31f, brow, browRows, -1f);
            Brow(texture, 0.69f, brow, browRows, 1f);
        }
        Mouth(texture, lips);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A grater's face seen from above: brushed steel with staggered rows of holes, each a dark slot with the
    /// bright raised lip that does the grating on its far side.
    /// </summary>
    public static Texture2D Grater(string name)
    {
        var steel = Color.Hex("#C9CED8");
        var texture = new Texture2D(Size, Size, name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++) texture.SetPixel(x, y, Shade(steel, 0.03f * MathF.Sin(y * 1.7f)));
        var hole = Color.Hex("#4A4E5C");
        var lip = Color.Hex("#F4F6FA");
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
            {
                int cx = 5 + col * 11 + (row % 2) * 5, cy = 4 + row * 8;
                for (int dy = -2; dy <= 2; dy++)
                    for (int dx = -3; dx <= 3; dx++)
                        if (dx * dx / 9f + dy * dy / 4f <= 1f) texture.SetPixel(Math.Clamp(cx + dx, 0, Size - 1), Math.Clamp(cy + dy, 0, Size - 1), hole);
                for (int dx = -3; dx <= 3; dx++) texture.SetPixel(Math.Clamp(cx + dx, 0, Size - 1), Math.Clamp(cy + 3, 0, Size - 1), lip);
            }
        texture.Apply();
        return texture;
    }

    private const int FaceSize = 256;

    /// <summary>A round of blush that fades to nothing at its rim.</summary>
    private static void Blush(Texture2D texture, float cu, float cv, float radius, Color colour)
    {
        ForBox(cu, cv, radius, (x, y, u, v) =>
        {
            float d = MathF.Sqrt((u - cu) * (u - cu) + (v - cv) * (v - cv)) / radius;
            if (d < 1f) Mix(texture, x, y, colour, 0.6f * (1f - d * d) * (1f - d * d));
        });
    }

    /// <summary>A cucumber round: pale flesh, a green rind and a ring of seeds.</summary>
    private static void Slice(Texture2D texture, float cu, float cv, float radius)
    {
        var rind = Color.Hex("#5FA048");
        var flesh = Color.Hex("#E8F5C8");
        var seed = Color.Hex("#C8E0A0");
        ForBox(cu, cv, radius, (x, y, u, v) =>
        {
            float du = u - cu, dv = v - cv, r = MathF.Sqrt(du * du + dv * dv);
            float edge = Coverage((radius - r) * FaceSize);
            if (edge <= 0f) return;
            var c = r > radius * 0.86f ? rind : flesh;
            float angle = MathF.Atan2(dv, du);
            if (MathF.Abs(r - radius * 0.45f) < radius * 0.09f && MathF.Cos(angle * 6f) > 0.6f) c = seed;
            Mix(texture, x, y, c, edge);
        });
    }

    /// <summary>
    /// A brow above the eye: an arch that is thickest a little inside its middle and tapers to the outer
    /// tip (<paramref name="outward"/> is −1 on her right, +1 on her left); bolder brows have more rows.
    /// </summary>
    private static void Brow(Texture2D texture, float cu, Color colour, int rows, float outward)
    {
        const float halfWidth = 0.1f, baseV = 0.615f;
        float thickness = 0.011f + 0.008f * rows;
        ForBox(cu, baseV + 0.02f, halfWidth + 0.02f, (x, y, u, v) =>
        {
            float t = (u - cu) / halfWidth * outward;
            if (t < -1.05f || t > 1.05f) return;
            float centre = baseV + 0.03f * (1f - t * t);
            float half = thickness * (1f - 0.55f * MathF.Max(0f, t)) * (t < -0.8f ? (1.05f + t) / 0.25f : 1f);
            float inside = (half - MathF.Abs(v - centre)) * FaceSize;
            float ends = (1.05f - MathF.Abs(t)) * halfWidth * FaceSize;
            float a = Coverage(MathF.Min(inside, ends));
            if (a > 0f) Mix(texture, x, y, colour, a * 0.92f);
        });
    }

    /// <summary>
    /// The lips: an upper lip with a soft bow in its middle and a fuller lower lip, a darker line where they
    /// meet and a gleam on the lower one, so any colour put on them still reads as lips.
    /// </summary>
    private static void Mouth(Texture2D texture, Color lips)
    {
        const float cu = 0.5f, cv = 0.262f, halfWidth = 0.14f, upper = 0.042f, lower = 0.056f;
        var line = Shade(lips, -0.28f);
        var gleam = Color.Lerp(lips, Color.White, 0.45f);
        ForBox(cu, cv, halfWidth + 0.01f, (x, y, u, v) =>
        {
            float t = (u - cu) / halfWidth;
            if (MathF.Abs(t) >= 1f) return;
            float across = 1f - t * t;
            float bow = 1f - 0.3f * MathF.Exp(-(t * t) / 0.02f);
            float top = cv + upper * MathF.Pow(across, 0.6f) * bow;
            float bottom = cv - lower * MathF.Pow(across, 0.55f);
            float d = MathF.Min(top - v, v - bottom) * FaceSize;
            float a = Coverage(MathF.Min(d, (1f - MathF.Abs(t)) * halfWidth * FaceSize));
            if (a <= 0f) return;
            var c = v > cv ? Shade(lips, -0.04f) : lips;
            float g = (u - (cu + 0.03f)) / 0.05f, h = (v - (cv - 0.025f)) / 0.014f;
            if (g * g + h * h < 1f) c = Color.Lerp(c, gleam, 1f - (g * g + h * h));
            float seam = MathF.Abs(v - cv) * FaceSize;
            if (seam < 2f) c = Color.Lerp(c, line, (2f - seam) / 2f * MathF.Sqrt(across));
            Mix(texture, x, y, c, a);
        });
    }

    /// <summary>How much of a pixel a shape covers when its edge is <paramref name="inside"/> pixels away: a one-pixel soft edge.</summary>
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static void Mix(Texture2D texture, int x, int y, Color colour, float amount) =>
        texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), colour, amount));

    /// <summary>Visits the face pixels within <paramref name="reach"/> of (u, v), with their own u and v.</summary>
    private static void ForBox(float cu, float cv, float reach, Action<int, int, float, float> visit)
    {
        int x0 = Math.Max(0, (int)((cu - reach) * FaceSize) - 1), x1 = Math.Min(FaceSize - 1, (int)((cu + reach) * FaceSize) + 1);
        int y0 = Math.Max(0, (int)((cv - reach) * FaceSize) - 1), y1 = Math.Min(FaceSize - 1, (int)((cv + reach) * FaceSize) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                visit(x, y, (x + 0.5f) / FaceSize, (y + 0.5f) / FaceSize);
    }

    private static Color Shade(Color c, float amount) =>
        new(Math.Clamp(c.R + amount, 0f, 1f), Math.Clamp(c.G + amount, 0f, 1f), Math.Clamp(c.B + amount, 0f, 1f), c.A);

    private static void Dot(Texture2D texture, int cx, int cy, int radius, Color colour)
    {
        for (int y = -radius; y <= radius; y++)
            for (int x = -radius; x <= radius; x++)
                if (x * x + y * y <= radius * radius) texture.SetPixel(Math.Clamp(cx + x, 0, Size - 1), Math.Clamp(cy + y, 0, Size - 1), colour);
    }
}
