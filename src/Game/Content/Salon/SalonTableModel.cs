using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The manicure table round the hand: the pink top, a striped towel under the fingers, the cushion the palm
/// rests on, soft shadows under the fingers, and along the far edge the salon's own things — a row of
/// polishes, a cup of brushes, a stack of stencil sheets and a sticker sheet — so the frame over the nail
/// is a salon's table, as the workbench's is a workshop's.
/// </summary>
public static class SalonTableModel
{
    /// <summary>The towel's top, the surface the fingers' shadows and the table's small things sit on.</summary>
    private const float TowelTop = SalonStationModel.TableY + 0.08f;

    public static void Build(Transform t, float centreX)
    {
        Props.Mesh("TableTop", t, SharedMeshes.RoundedBox(7f, 0.3f, 5f, 0.12f, 6), Props.Lit(Color.Hex("#FFD6E0"), 0.45f, "SalonTable"),
            new Vector3(centreX, SalonStationModel.TableY - 0.15f, 4f));
        Props.Mesh("Towel", t, SharedMeshes.RoundedBox(4.2f, 0.08f, 4.4f, 0.04f, 4), Props.Lit(Color.Hex("#FFFDFB"), 0.1f, "Towel"),
            new Vector3(centreX + 0.3f, SalonStationModel.TableY + 0.04f, 2.9f));
        var stripe = Props.Lit(Palette.Lavender, 0.1f, "TowelStripe");
        foreach (float z in (ReadOnlySpan<float>)[4.62f, 4.88f])
            Props.Mesh("TowelStripe", t, SharedMeshes.RoundedBox(4.22f, 0.085f, 0.12f, 0.03f, 4), stripe, new Vector3(centreX + 0.3f, SalonStationModel.TableY + 0.045f, z));

        // The palm sinks a little into the cushion; the fingers reach out past its front over the towel.
        Props.Mesh("HandCushion", t, SalonMeshes.Blob("cushion", new Vector3(2.5f, 0.2f, 1.9f), 2.6f, 40, 24), Props.Lit(Color.Lerp(Palette.Lavender, Color.White, 0.35f), 0.2f, "Cushion"),
            new Vector3(centreX + 0.35f, TowelTop + 0.14f, 0.35f));
        FingerShadows(t, centreX);
        Polishes(t, centreX);
        Sheets(t, centreX);
    }

    /// <summary>Soft patches under the fingers, where they lift off the towel: without them the hand floats.</summary>
    private static void FingerShadows(Transform t, float centreX)
    {
        var shadow = Props.Overlay(Palette.Ink.WithAlpha(0.22f), ProceduralTextures.SoftShadow(0.3f), "FingerShadow");
        // Under each finger, a little to the right and nearer: the key light comes from the upper left.
        foreach (var (x, length, yaw) in (ReadOnlySpan<(float, float, float)>)[(-1.0f, 2.6f, -5f), (0f, 2.8f, 0f), (1.0f, 2.6f, 5f), (1.93f, 2.1f, 11f)])
        {
            var s = Props.Mesh("FingerShadow", t, SharedMeshes.Plane(1f, 1f), shadow, new Vector3(centreX + x + 0.12f + length * 0.1f * MathF.Sin(yaw * MathF.PI / 180f), TowelTop + 0.005f, 2.3f + length * 0.5f), new Vector3(0f, yaw, 0f));
            s.Transform.LocalScale = new Vector3(1.05f, 1f, length);
        }
    }

    /// <summary>A row of polishes in the salon's colours along the table's far edge, and a cup of brushes beside them.</summary>
    private static void Polishes(Transform t, float centreX)
    {
        var colours = SalonStationScreen.Polishes;
        for (int i = 0; i < 5; i++)
        {
            var bottle = new GameObject("ShelfPolish" + i, t).Transform;
            bottle.Position = new Vector3(centreX - 0.85f + i * 0.42f, SalonStationModel.TableY, 6.1f + (i % 2) * 0.2f);
            bottle.LocalScale = Vector3.One * 0.9f;
            Bottle(bottle, colours[i % colours.Length]);
        }
        var cup = new GameObject("BrushCup", t).Transform;
        cup.Position = new Vector3(centreX + 1.45f, SalonStationModel.TableY, 6.2f);
        Props.Mesh("Cup", cup, SalonMeshes.Lathe("brush cup", [new(0f, 0f), new(0.22f, 0f), new(0.25f, 0.5f), new(0.27f, 0.52f), new(0f, 0.52f)], 28),
            Props.Lit(Palette.Mint, 0.6f, "BrushCup"), Vector3.Zero);
        var handle = Props.Lit(Color.Hex("#FFFFFF"), 0.7f, "BrushHandle");
        var tuft = Props.Lit(Color.Hex("#FFB6C8"), 0.3f, "BrushTuft");
        for (int i = 0; i < 3; i++)
        {
            var brush = new GameObject("Brush" + i, cup).Transform;
            brush.LocalPosition = new Vector3((i - 1) * 0.09f, 0.2f, (i % 2) * 0.06f);
            brush.LocalEulerAngles = new Vector3((i % 2) * 8f - 4f, 0f, (i - 1) * 12f);
            Props.Mesh("Handle", brush, SharedMeshes.Cylinder(0.03f, 0.8f, 12), handle, new Vector3(0f, 0.4f, 0f));
            Props.Mesh("Tuft", brush, SalonMeshes.Lathe("tuft", [new(0f, 0f), new(0.04f, 0.02f), new(0.05f, 0.1f), new(0f, 0.22f)], 12), tuft, new Vector3(0f, 0.8f, 0f));
        }
    }

    /// <summary>A polish: glass with the colour inside, a white label band, a tall black cap.</summary>
    public static void Bottle(Transform at, Color colour)
    {
        var glass = new Material(ShaderKind.Transparent, "ShelfGlass") { Color = Color.White.WithAlpha(0.35f) };
        glass.SetFloat("_Glossiness", 1f);
        Props.Mesh("Liquid", at, SalonMeshes.Lathe("shelf polish", [new(0f, 0.02f), new(0.15f, 0.02f), new(0.17f, 0.15f), new(0.15f, 0.3f), new(0f, 0.32f)]),
            Props.Lit(colour, 0.8f, "ShelfPolish"), Vector3.Zero);
        Props.Mesh("Glass", at, SalonMeshes.Lathe("shelf bottle", [new(0f, 0f), new(0.18f, 0f), new(0.2f, 0.16f), new(0.18f, 0.36f), new(0.08f, 0.42f), new(0f, 0.42f)]),
            glass, Vector3.Zero);
        Props.Mesh("Cap", at, SalonMeshes.Lathe("shelf cap", [new(0f, 0.4f), new(0.085f, 0.4f), new(0.075f, 0.78f), new(0.05f, 0.82f), new(0f, 0.82f)], 20),
            Props.Lit(Color.Hex("#2B2238"), 0.85f, "ShelfCap"), Vector3.Zero);
    }

    /// <summary>The stencil sheets fanned on the table's left and the sticker sheet on its right, each showing its print.</summary>
    private static void Sheets(Transform t, float centreX)
    {
        for (int k = 0; k < 3; k++)
        {
            Props.Mesh("StencilSheet" + k, t, SharedMeshes.Plane(0.7f, 0.9f), Props.Overlay(Color.White, SalonSheets.Picture(k), "StencilSheet" + k),
                new Vector3(centreX - 1.15f + k * 0.07f, TowelTop - 0.075f + k * 0.006f, 5.15f + k * 0.05f), new Vector3(0f, -16f + k * 9f, 0f));
        }
        Props.Mesh("StickerSheet", t, SharedMeshes.Plane(0.66f, 0.88f), Props.Overlay(Color.White, SalonStickers.SheetPicture(), "StickerSheet"),
            new Vector3(centreX + 1.6f, TowelTop - 0.07f, 5.35f), new Vector3(0f, 14f, 0f));
    }
}
