using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using static Game.Content.Stencils.StencilPatterns;

namespace Game.Content.Stencils;

/// <summary>The stencil sets the stencil step draws from: a base coat, two or three stencils, and the cover they make.</summary>
public static class StencilSets
{
    private static readonly Color White = Color.Hex("#FFFFFF");

    public static List<Layer1> Build() =>
    [
        Set("Starry", Palette.Lavender,
            ("big stars", Stars(0.19f, V(0.3f, 0.72f), V(0.72f, 0.42f), V(0.26f, 0.2f)), Palette.Butter),
            ("little stars", Stars(0.07f, V(0.7f, 0.82f), V(0.5f, 0.55f), V(0.12f, 0.48f), V(0.84f, 0.14f), V(0.5f, 0.12f)), White)),
        Set("Sweetheart", Palette.Blush,
            ("hearts", Hearts(0.17f, V(0.3f, 0.7f), V(0.7f, 0.5f), V(0.32f, 0.26f)), Palette.Coral),
            ("polka dots", Dots(0.035f, V(0.7f, 0.86f), V(0.12f, 0.5f), V(0.55f, 0.2f), V(0.88f, 0.22f), V(0.5f, 0.92f), V(0.1f, 0.1f)), White),
            ("tiny hearts", Hearts(0.06f, V(0.88f, 0.72f), V(0.56f, 0.8f), V(0.12f, 0.86f), V(0.72f, 0.1f)), Palette.Lavender)),
        Set("Candy stripes", Palette.Mint,
            ("wide stripes", Stripes(0.5f, 0.17f, 0f), Palette.Sky),
            ("thin stripes", Stripes(0.5f, 0.055f, 0.28f), White)),
        Set("Garden", Palette.Butter,
            ("flowers", Flowers(0.17f, V(0.3f, 0.74f), V(0.72f, 0.5f), V(0.28f, 0.24f), V(0.78f, 0.9f), V(0.76f, 0.1f)), Palette.Blush),
            ("flower hearts", Dots(0.05f, V(0.3f, 0.74f), V(0.72f, 0.5f), V(0.28f, 0.24f), V(0.78f, 0.9f), V(0.76f, 0.1f)), Palette.Coral),
            ("leaves", Dots(0.03f, V(0.46f, 0.62f), V(0.56f, 0.36f), V(0.12f, 0.36f), V(0.86f, 0.78f), V(0.6f, 0.88f)), Palette.Mint)),
        Set("Confetti", Palette.Sky,
            ("dots", Dots(0.06f, V(0.2f, 0.8f), V(0.62f, 0.7f), V(0.36f, 0.46f), V(0.8f, 0.3f), V(0.22f, 0.16f), V(0.6f, 0.14f), V(0.86f, 0.58f), V(0.12f, 0.34f), V(0.42f, 0.94f)), Palette.Butter),
            ("stars", Stars(0.11f, V(0.82f, 0.86f), V(0.14f, 0.5f), V(0.6f, 0.42f), V(0.4f, 0.78f), V(0.4f, 0.26f), V(0.84f, 0.1f), V(0.14f, 0.06f)), Palette.Coral)),
    ];

    private static Texture2D Picture(string name, Func<Texture2D> draw) => SharedContent.Get("stencil " + name, draw);

    /// <summary>A point given as a share of the cover's width and height, in the cover units the shapes are drawn in.</summary>
    private static Vector2 V(float u, float v) => new(u, v * StencilDrawing.Aspect);

    /// <summary>
    /// The sets are made afresh for each load, their pictures only once per engine: the step only reads
    /// them (a mask is cut into a copy of the sheet), and drawing them took a sixth of a second a load.
    /// </summary>
    private static Layer1 Set(string name, Color baseColour, params (string Name, StencilShape Shape, Color Colour)[] stencils)
    {
        var drawn = stencils.Select(s => (Shape: Picture($"{name}: {s.Name}", () => StencilDrawing.Draw($"{name}: {s.Name}", s.Shape)), s.Colour)).ToList();
        return new Layer1
        {
            NailColor = baseColour,
            FinalStencil = Picture($"{name}: finished", () => StencilDrawing.Finished($"{name}: finished", baseColour, drawn)),
            Stencils = drawn.Select(s => new Layer2 { StencilTexture = s.Shape, TextureColor = s.Colour }).ToList(),
        };
    }
}
