/*
 * Builds the ripple page as one object tree and returns its root. One material goes to both the
 * mesh and its ripple controller; a RipplePalette on the root holds that controller with the
 * swatches and tints. Each button is bound to a RipplePalette method by name with its loop index
 * as argument, so a press picks the list entry at that position. Two of the swatches and the
 * starting pattern are drawn pixel by pixel here.
 */
using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Showcase;

/// <summary>
/// The ripple shader: a glossy panel that changes pattern through a ring spreading from its centre,
/// as the bowl and the character do, with swatch buttons that ripple and tint buttons that only retint.
/// </summary>
public static class RipplePage
{
    public static GameObject Build()
    {
        var page = new GameObject("Ripple");
        var t = page.Transform;

        var material = new Material(ShaderKind.Ripple, "RippleSurface");
        // The order must match names below, since button i reveals swatches[i]: 0 stripes, 1
        // checks, 2 dots.
        var swatches = new List<Texture?>
        {
            ShowcaseTextures.Stripes(),
            Checks(Palette.Mint, Palette.Sky),
            Dots(Palette.Coral, Palette.Butter),
        };
        material.SetTexture(InteractiveRippleController.RippleColorProperty, Checks(Palette.Lavender, Color.White));
        var surface = Props.Mesh("RippleSurface", t, MeshBuilder.Plane(3.2f, 3.2f, 8, 8), material, new Vector3(0f, 0.9f, 0f), new Vector3(-80f, 0f, 0f));
        var ripple = surface.AddComponent<InteractiveRippleController>();
        ripple.material = material;
        ripple.rippleSpeed = 1.4f;
        ripple.smooth = 0.7f;
        ripple.Matallic = 0.2f;

        var palette = page.AddComponent<RipplePalette>();
        palette.surface = ripple;
        palette.swatches = swatches;
        // Entry 0 is plain white, which serves as the "Clear tint" button; entry 1 is sky blended
        // 40% towards white.
        palette.tints = [Color.White, Color.Lerp(Palette.Sky, Color.White, 0.4f)];

        var canvas = UiBuilder.AddCanvas("RippleUi", parent: t);
        var panel = ShowcaseUi.BottomPanel(canvas.Transform, 300f);
        var p = panel.Transform;
        string[] names = ["Stripes", "Checks", "Dots"];
        Color[] colors = [Palette.Butter, Palette.Mint, Palette.Coral];
        for (int i = 0; i < names.Length; i++)
        {
            // ShowcaseDemo finds these buttons by object name, such as "Ripple 0", so renaming
            // them here means changing its script too.
            var button = UiBuilder.AddButton(p, $"Ripple {i}", names[i], colors[i], new Vector2(300f, 100f), palette, nameof(RipplePalette.Reveal), i, labelColor: Palette.Ink);
            // Offsets run -330, 0, 330; with 300-wide buttons that leaves gaps of 30.
            UiBuilder.Place(button.RectTransform, new Vector2(0.5f, 1f), new Vector2(-330f + i * 330f, -30f));
        }
        string[] tintNames = ["Clear tint", "Sky tint"];
        for (int i = 0; i < tintNames.Length; i++)
        {
            var button = UiBuilder.AddButton(p, $"Tint {i}", tintNames[i], UiStyle.Panel, new Vector2(300f, 100f), palette, nameof(RipplePalette.Tint), i, labelColor: Palette.Ink);
            UiBuilder.Place(button.RectTransform, new Vector2(0.5f, 1f), new Vector2(-165f + i * 330f, -150f));
        }
        // Runs last because it only resizes labels of buttons that already exist under the panel.
        ShowcaseUi.EvenButtonLabels(p, 44f);
        return page;
    }

    private static Texture2D Checks(Color a, Color b, int size = 256)
    {
        var texture = new Texture2D(size, size, "Checks");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.Pixels[y * size + x] = (x / 32 + y / 32) % 2 == 0 ? a : b;
        texture.Apply();
        return texture;
    }

    private static Texture2D Dots(Color fill, Color dot, int size = 256)
    {
        var texture = new Texture2D(size, size, "Dots");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Offset from the middle of the pixel's 32-pixel cell, from -16 to 15. The limit
                // of 90 gives a dot radius of about 9.5 pixels.
                int cx = x % 32 - 16, cy = y % 32 - 16;
                texture.Pixels[y * size + x] = cx * cx + cy * cy < 90 ? dot : fill;
            }
        texture.Apply();
        return texture;
    }
}
