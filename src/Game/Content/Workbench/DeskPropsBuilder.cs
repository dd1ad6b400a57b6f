using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>
/// The friendly clutter at the edges of the bench: a pen cup with pencils, a fan of colour swatches, paint
/// pots. The cup and the swatches stand either side of the hydraulic press's base behind the mat, clear of
/// it, its columns and its lever; the cup stands off to the right of the dip tub's bottle as the dip's view
/// sees it, not behind it. The pot on the right stays in front of the tub's near wall.
/// </summary>
public static class DeskPropsBuilder
{
    public static GameObject Build(Transform parent)
    {
        var props = new GameObject("DeskProps", parent);
        PenCup(props.Transform, new Vector3(3.4f, 0f, 4.0f));
        Swatches(props.Transform, new Vector3(-2.75f, 0f, 4.0f));
        PaintPot(props.Transform, new Vector3(-1.95f, 0f, -1.2f), Palette.Blush);
        PaintPot(props.Transform, new Vector3(-1.35f, 0f, -1.75f), Palette.Butter);
        PaintPot(props.Transform, new Vector3(2.0f, 0f, -2.0f), Palette.Sky);
        return props;
    }

    private static void PenCup(Transform parent, Vector3 at)
    {
        var cup = Props.Mesh("PenCup", parent, SharedMeshes.Cylinder(0.5f, 1.1f, 32), Props.Lit(Palette.Sky, 0.35f, "PenCup"), at + new Vector3(0f, 0.55f, 0f));
        ReadOnlySpan<Color> colours = [Palette.Coral, Palette.Butter, Palette.Mint, Palette.Lavender];
        for (int i = 0; i < colours.Length; i++)
        {
            float a = i / (float)colours.Length * MathF.Tau;
            var tilt = new Vector3(MathF.Cos(a) * 9f, 0f, MathF.Sin(a) * 9f);
            var pencil = Props.Mesh($"Pencil{i}", cup.Transform, SharedMeshes.Cylinder(0.07f, 1.5f, 12), Props.Lit(colours[i], 0.3f),
                new Vector3(MathF.Cos(a) * 0.22f, 0.5f, MathF.Sin(a) * 0.22f), tilt);
            Props.Mesh("Tip", pencil.Transform, SharedMeshes.Cone(0.07f, 0.22f, 12), Props.Lit(Color.Hex("#F3D9B1"), 0.2f), new Vector3(0f, 0.86f, 0f));
        }
    }

    private static void Swatches(Transform parent, Vector3 at)
    {
        ReadOnlySpan<Color> colours = [Palette.Blush, Palette.Lavender, Palette.Mint, Palette.Butter, Palette.Coral];
        for (int i = 0; i < colours.Length; i++)
        {
            var euler = new Vector3(-90f, -35f + i * 16f, 0f);
            Props.Mesh($"Swatch{i}", parent, SharedMeshes.RoundedBox(0.75f, 2f, 0.03f, 0.2f, 6), Props.Lit(colours[i], 0.25f),
                at + new Vector3(0f, 0.015f + i * 0.032f, 0f), euler);
        }
    }

    private static void PaintPot(Transform parent, Vector3 at, Color lid)
    {
        var pot = Props.Mesh("PaintPot", parent, SharedMeshes.Cylinder(0.3f, 0.32f, 32), Props.Lit(Color.Hex("#FFFDF8"), 0.4f), at + new Vector3(0f, 0.16f, 0f));
        Props.Mesh("Lid", pot.Transform, SharedMeshes.Cylinder(0.315f, 0.08f, 32), Props.Lit(lid, 0.45f), new Vector3(0f, 0.19f, 0f));
    }
}
