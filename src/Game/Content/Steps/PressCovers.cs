using System.Numerics;
using Game.Content.Phones;
using Game.Content.Popits;
using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// What comes out of the press: a cover for each phone model, cut to the model's size and marbled in
/// the cube colours, and a flat popit for each popit model, drawn as that popit looks. The workbench
/// copies a cover's pattern onto the phone, so each cover carries it where that copy looks for it.
/// </summary>
public static class PressCovers
{
    /// <summary>The workbench's copy targets are the dip's size, so the covers' patterns are too.</summary>
    private const int PatternSize = TextureBoxTemplate.PaintSize;
    private const float Thickness = 0.06f;

    public static AllMobilesCovers Phones(Transform holder, ReadOnlySpan<Color> colours)
    {
        var group = new AllMobilesCovers { Type = "Phones" };
        var palette = colours.ToArray();
        for (int k = 0; k < PhoneCatalogue.Styles.Length; k++)
        {
            var style = PhoneCatalogue.Styles[k];
            var plate = SharedPattern(palette, k, "CoverPlate");
            var rim = SharedPattern(palette, k + 17, "CoverRim");
            var cover = Flat($"PhoneCover{k}", holder,
                SharedMeshes.RoundedBox(style.Width, style.Height, Thickness, style.CornerRadius, 6), plate);
            foreach (var material in cover.GetComponent<MeshRenderer>()!.SharedMaterials) ShowWholeOnFront(material);
            // The workbench reads the plate's pattern from material 1 of the cover, the rim's from material 1 of part 1.
            var parts = cover.AddComponent<UpdateGameManagerAboutThisMobile>();
            // Only a holder of the cover's parts: enabled, it would hand them to the workbench as the phone's own.
            parts.Enabled = false;
            parts.Parts = [Holder("Plate", cover.Transform, plate), Holder("Rim", cover.Transform, rim)];
            var marbling = cover.AddComponent<CubeMarbling>();
            marbling.seed = k;
            cover.SetActive(false);
            group.Covers.Add(cover);
        }
        return group;
    }

    /// <summary>Each popit comes out of the mould as the toy it becomes: its tray with the rainbow rows of its bubbles, pressed flat.</summary>
    public static AllMobilesCovers Popits(Transform holder)
    {
        var group = new AllMobilesCovers { Type = "Popit" };
        for (int k = 0; k < PopitCatalogue.Styles.Length; k++)
        {
            var style = PopitCatalogue.Styles[k];
            var cover = new GameObject($"PopitCover{k}", holder);
            // The popit copy reads material 0 of the cover's first child.
            Flat("Face", cover.Transform, SharedMeshes.Get($"{style.Name} Face", () => FlatShapeMesh.Build(style.Outline, style.Name)),
                SharedContent.Get($"press popit face {style.Name}", () => PopitFace(new Texture2D(PatternSize, PatternSize, style.Name + "Pressed"), style, style.Rows)));
            cover.AddComponent<CubePopitFace>().style = k;
            cover.SetActive(false);
            group.Covers.Add(cover);
        }
        return group;
    }

    /// <summary>A shape lying face up in the mould, drawn with the pattern on both of its materials.</summary>
    private static GameObject Flat(string name, Transform parent, Mesh mesh, Texture2D pattern)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials.Add(Textured(pattern));
        renderer.SharedMaterials.Add(Textured(pattern));
        return go;
    }

    private static GameObject Holder(string name, Transform parent, Texture2D pattern)
    {
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterials.Add(Textured(pattern));
        renderer.SharedMaterials.Add(Textured(pattern));
        return go;
    }

    /// <summary>
    /// The cover's upper face is the box's front cap, which holds only part of the box's texture space: the
    /// pattern is stretched over that part, and mirrored across, so the face shows it as the phone's back
    /// shows it once the cover is on. The phone's own parts, which it copies from, are left as they are.
    /// </summary>
    private static void ShowWholeOnFront(Material material)
    {
        var face = MeshBuilder.RoundedBoxFrontUv;
        material.MainTextureScale = new Vector2(-1f / face.Width, 1f / face.Height);
        material.MainTextureOffset = new Vector2((face.X + face.Width) / face.Width, -face.Y / face.Height);
    }

    private static Material Textured(Texture2D pattern) =>
        new(ShaderKind.Lit, pattern.Name) { Color = Color.White, MainTexture = pattern };

    /// <summary>
    /// Draws into <paramref name="texture"/> (which it returns) the tray colour with a round dot for every
    /// bubble, row r in rows[r mod count] and lit from the upper left like a dome, laid out over the
    /// outline's bounding box as the face's texture coordinates are.
    /// </summary>
    public static Texture2D PopitFace(Texture2D texture, PopitStyle style, ReadOnlySpan<Color> rows)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in style.Outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        var texel = (max - min) / PatternSize;
        var pixels = new Color32[PatternSize * PatternSize];
        Array.Fill(pixels, (Color32)style.Tray);
        float r = style.BubbleRadius;
        foreach (var (at, row) in PopitModelBuilder.BubbleSpots(style))
        {
            var colour = rows[row % rows.Length];
            int x0 = Math.Max(0, (int)((at.X - r - min.X) / texel.X)), x1 = Math.Min(PatternSize - 1, (int)((at.X + r - min.X) / texel.X));
            int y0 = Math.Max(0, (int)((at.Y - r - min.Y) / texel.Y)), y1 = Math.Min(PatternSize - 1, (int)((at.Y + r - min.Y) / texel.Y));
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var d = (min + new Vector2(x + 0.5f, y + 0.5f) * texel - at) / r;
                    if (d.LengthSquared() > 1f) continue;
                    // Brightest a little up and left of the middle, darker towards the rim.
                    float light = 1f - 0.35f * Vector2.Distance(d, new Vector2(-0.35f, 0.35f));
                    pixels[y * PatternSize + x] = Color.Lerp(colour * light, Color.White, MathF.Max(0f, light - 0.8f) * 2f).WithAlpha(1f);
                }
            }
        }
        texture.SetPixels32(pixels);
        return texture;
    }

    /// <summary>
    /// The press only shows its covers' patterns and the workbench copies them onto the phone, so they are
    /// drawn once per engine: sixteen of them at the paint's size took a twentieth of a second every load.
    /// </summary>
    private static Texture2D SharedPattern(Color[] colours, int seed, string name) =>
        SharedContent.Get($"press {name} {seed} {string.Join(" ", colours)}", () => Pattern(colours, seed, name));

    /// <summary>Bands of the cube colours bent by two slow waves, so every seed gives its own swirl.</summary>
    private static Texture2D Pattern(ReadOnlySpan<Color> colours, int seed, string name) =>
        Marble(new Texture2D(PatternSize, PatternSize, name), colours, seed);

    /// <summary>Draws the swirl of <paramref name="colours"/> into <paramref name="texture"/>, which it returns.</summary>
    public static Texture2D Marble(Texture2D texture, ReadOnlySpan<Color> colours, int seed)
    {
        float phase = seed * 1.7f, twist = 2f + seed % 3;
        for (int y = 0; y < PatternSize; y++)
        {
            for (int x = 0; x < PatternSize; x++)
            {
                float u = x / (float)PatternSize, v = y / (float)PatternSize;
                float warp = MathF.Sin(v * twist * MathF.Tau + phase) * 0.18f + MathF.Sin(u * 3f * MathF.Tau - phase) * 0.07f;
                float band = (u + v * 0.6f + warp) * colours.Length * 0.8f;
                float wrapped = band - MathF.Floor(band / colours.Length) * colours.Length;
                int a = (int)wrapped % colours.Length;
                float t = Math.Clamp((wrapped - MathF.Floor(wrapped) - 0.7f) / 0.3f, 0f, 1f);
                texture.SetPixel(x, y, Color.Lerp(colours[a], colours[(a + 1) % colours.Length], t));
            }
        }
        texture.Apply();
        return texture;
    }
}
