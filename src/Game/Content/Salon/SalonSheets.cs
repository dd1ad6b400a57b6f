using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Salon;

/// <summary>The stencil sheets of the sheet step: each a milky sheet with its pattern cut out, printing the contest's patterns.</summary>
public static class SalonSheets
{
    public const int Count = ContestArt.StencilCount;

    /// <summary>The pattern a sheet prints: white where the polish goes through.</summary>
    public static Texture2D Pattern(int k) => ContestArt.Stencil(k);

    /// <summary>The sheet itself: milky film, clear where the pattern is cut out.</summary>
    public static Texture2D Picture(int k) => SharedContent.Get($"salon sheet {k}", () =>
    {
        var pattern = Pattern(k);
        var sheet = new Texture2D(pattern.Width, pattern.Height, "Sheet" + k);
        for (int y = 0; y < sheet.Height; y++)
            for (int x = 0; x < sheet.Width; x++)
            {
                float cut = pattern.GetPixel(x, y).A;
                sheet.SetPixel(x, y, new Color(0.93f, 0.9f, 1f, 0.75f * (1f - cut) + 0.08f));
            }
        sheet.Apply();
        return sheet;
    });
}
