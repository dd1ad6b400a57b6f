using Game.core;
using Platform.Core;
using Platform.Rendering;

namespace Game.Content.Makeup;

/// <summary>
/// The colour palettes of the makeup levels, as the workbench holds them: palette l, entry t is a texture
/// and the colour that goes with it. The steps name them by number (a blended fruit is palette 3, a sliced
/// vegetable palette 1, a grated one palette 2, a stirred tint palette 5, a shine palette 7), so every palette up to the highest
/// any step asks for is filled. The girl's looks are listed here too.
/// </summary>
public static class MakeupPalettes
{
    public const int SlicedVegetables = 1;
    public const int GratedVegetables = 2;
    public const int BlendedFruits = 3;
    public const int StirredTints = 5;
    public const int Shines = 7;

    /// <summary>Entries of the sliced and grated vegetables and the blended fruits, by the variant a template plays.</summary>
    public const int Cucumber = 0, Carrot = 1;
    public const int Strawberry = 0, Banana = 1, Kiwi = 2;

    /// <summary>The girl's looks, by their place in her face list.</summary>
    public const int BareFace = 0, CucumberMask = 1, StrawberryMask = 2, FirstFoundation = 3, KiwiShineMask = 6, RoseCreamMask = 7;

    /// <summary>The nail polish the rose cream and its shine make.</summary>
    public static readonly Color RosePolish = Color.Hex("#F2547E");

    private static readonly Color Skin = Color.Hex("#FFE0CC");
    private static readonly Color Lips = Color.Hex("#E8837E");
    private static readonly Color Cheeks = Color.Hex("#FF9E9E");

    /// <summary>The foundation shades the picker offers, light to deep.</summary>
    public static readonly Color[] FoundationShades = [Color.Hex("#FBE3CF"), Color.Hex("#EBC3A0"), Color.Hex("#C9946B")];

    private static readonly (string Name, Color Body, Color Fleck)[][] Entries =
    [
        [("Cream", Color.Hex("#FFF4E0"), Color.Hex("#F0DCC0"))],
        [("Cucumber", Color.Hex("#A8D97A"), Color.Hex("#E8F5C8")), ("Carrot", Color.Hex("#FFA552"), Color.Hex("#FFD0A0")),
            ("Beet", Color.Hex("#C2456A"), Color.Hex("#E88AA8")), ("Aloe", Color.Hex("#C8EBC0"), Color.Hex("#FFFFFF")),
            ("Wax", Color.Hex("#F5B8C8"), Color.Hex("#FFE0EA"))],
        [("Grated cucumber", Color.Hex("#9FD46E"), Color.Hex("#3E8E41")), ("Grated carrot", Color.Hex("#FF9A3C"), Color.Hex("#FFC98A"))],
        [("Strawberry", Color.Hex("#FF6F7F"), Color.Hex("#FFE680")), ("Banana", Color.Hex("#FFE59A"), Color.Hex("#8A6A3A")),
            ("Kiwi", Color.Hex("#9CCF5A"), Color.Hex("#2E2433")), ("Blueberry", Color.Hex("#7D7BD8"), Color.Hex("#C8B6FF"))],
        [("Honey", Color.Hex("#F5C04A"), Color.Hex("#FFE08A"))],
        [("Mint", Color.Hex("#9EE6CF"), Color.Hex("#D8FFF0")), ("Peach", Color.Hex("#FFC3A0"), Color.Hex("#FFE3D2")),
            ("Rose", Color.Hex("#FFB6C8"), Color.Hex("#FFE0EA")), ("Butter", Color.Hex("#FFE8A3"), Color.Hex("#FFF6D8"))],
        [("Lavender", Color.Hex("#C8B6FF"), Color.Hex("#EDE6FF"))],
        [("Pearl", Color.Hex("#FFF8F0"), Color.Hex("#FFFFFF")), ("Gold", Color.Hex("#F5D27A"), Color.Hex("#FFF0B0")),
            ("Rose shine", Color.Hex("#FFD0DE"), Color.Hex("#FFFFFF"))],
    ];

    /// <summary>Fills the workbench's palettes and the girl's looks.</summary>
    public static void Fill(GameManger bench)
    {
        bench.TexturesList.Clear();
        bench.Colors.Clear();
        for (int l = 0; l < Entries.Length; l++)
        {
            var textures = new Textures();
            var colours = new Colors();
            for (int t = 0; t < Entries[l].Length; t++)
            {
                var (name, body, fleck) = Entries[l][t];
                textures.textures.Add(Mixture(name, body, fleck, l * 31 + t));
                // The tint multiplies the texture: kept light, so the texture's own colour shows through.
                colours.colors.Add(Color.Lerp(body, Color.White, 0.55f));
            }
            bench.TexturesList.Add(textures);
            bench.Colors.Add(colours);
        }
        bench.GirlTexure = [.. FaceLooks()];
        bench.GirlLipstickTexure =
        [
            Face("Lips red", Skin, Color.Hex("#D8334A")), Face("Lips pink", Skin, Color.Hex("#FF7FA8")), Face("Lips berry", Skin, Color.Hex("#9C2E5E")),
        ];
        // Fresh from the eye cleaning, her face glows a little and her brows come out shaped.
        bench.GirlEyeBroTexure =
        [
            Face("Brows soft", Skin, Lips, brows: Color.Hex("#8A5A44"), browRows: 1),
            Face("Brows bold", Color.Hex("#FFE6D6"), Lips, brows: Color.Hex("#5A3426"), browRows: 2),
        ];
    }

    /// <summary>The mixture every bowl starts with before its first ingredient.</summary>
    public static Texture2D EmptyBowl() => Mixture("Cream", Entries[0][0].Body, Entries[0][0].Fleck, 0);

    public static Texture2D BareFaceTexture() => Face("Face", Skin, Lips);

    /// <summary>The foundation shades, as the picker hands them to the foundation.</summary>
    public static Texture?[] FoundationTextures() =>
        [.. FoundationShades.Select((shade, i) => (Texture?)Mixture($"Foundation {i}", shade, Color.Lerp(shade, Color.White, 0.4f), 90 + i))];

    private static IEnumerable<Texture?> FaceLooks()
    {
        yield return BareFaceTexture();
        yield return Face("Cucumber mask", Color.Hex("#B8E08E"), Lips, Color.Hex("#9CCF6A"), spots: true);
        yield return Face("Strawberry mask", Color.Hex("#FFB0B8"), Lips, Color.Hex("#FF8090"));
        for (int i = 0; i < FoundationShades.Length; i++) yield return Face($"Foundation face {i}", FoundationShades[i], Lips);
        yield return Face("Kiwi shine mask", Color.Hex("#CDEBA8"), Lips, Color.Hex("#FFF4FA"));
        yield return Face("Rose cream mask", Color.Hex("#FFC8D8"), Lips, Color.Hex("#FFFFFF"));
    }

    private static Texture2D Mixture(string name, Color body, Color fleck, int seed) =>
        SharedContent.Get($"mixture {name}", () => MakeupTextures.Mixture(name, body, fleck, seed));

    private static Texture2D Face(string name, Color skin, Color lips, Color? cheeks = null, bool spots = false, Color? brows = null, int browRows = 1) =>
        SharedContent.Get($"face {name}", () => MakeupTextures.Face(name, skin, lips, cheeks ?? Cheeks, spots, brows, browRows));
}
