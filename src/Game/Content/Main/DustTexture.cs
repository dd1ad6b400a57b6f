using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Main;

/// <summary>The grime of the dusty-phone activity: a mottled grey-brown film the duster wipes away.</summary>
public static class DustTexture
{
    public static Texture2D Build(int size = 128, int seed = 7)
    {
        var t = new Texture2D(size, size, "DustyTexture");
        var px = t.Pixels;
        var random = new Random(seed);
        var light = Color.Hex("#B8A58C");
        var dark = Color.Hex("#7D6B58");
        for (int i = 0; i < px.Length; i++)
        {
            // Two scales of speckle: fine grit over soft blotches, so it reads as dust and not as paint.
            int x = i % size, y = i / size;
            float blotch = 0.5f + 0.5f * MathF.Sin(x * 0.21f + MathF.Sin(y * 0.13f) * 2f) * MathF.Cos(y * 0.17f - x * 0.05f);
            float grit = (float)random.NextDouble();
            px[i] = Color.Lerp(light, dark, 0.55f * blotch + 0.45f * grit).WithAlpha(0.9f);
        }
        t.Apply();
        return t;
    }
}
