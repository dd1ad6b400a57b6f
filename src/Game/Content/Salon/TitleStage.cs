/*
 * Builds the title set from fixed coordinates, gathered under one TitleStage object below the
 * given root. Build places the wall, floor, stage and rim itself and calls Bottle once for each
 * side, while Wall makes the backdrop mesh with its gradient held in vertex colours. DollSpot
 * anchors the stage and its rim, so moving it moves those two, but the wall, floor and bottles
 * keep their own positions.
 */
using System.Numerics;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// Where the doll poses for the title, behind the player's back at the station: a round stage on a soft
/// floor before a wall of its own, with giant polish bottles either side. Play turns the camera round to the station.
/// </summary>
public static class TitleStage
{
    public static readonly Vector3 DollSpot = new(-0.851f, 0.25f, -3.4f);

    public static void Build(Transform root)
    {
        var stage = new GameObject("TitleStage", root).Transform;
        var wall = new Material(ShaderKind.Unlit, "TitleWall");
        var back = Props.Mesh("TitleWall", stage, SharedMeshes.Get($"title wall", () => Wall()), wall, new Vector3(-0.851f, 3f, -7.5f), new Vector3(-90f, 180f, 0f));
        back.Transform.LocalScale = Vector3.One;
        Props.Mesh("Floor", stage, SharedMeshes.RoundedBox(12f, 0.4f, 8f, 0.1f, 4), Props.Lit(Color.Hex("#FFE4EC"), 0.3f, "TitleFloor"),
            new Vector3(-0.851f, -0.2f, -4f));
        // Lowered by half the 0.25 height, so a cylinder centred on its origin runs from 0 to 0.25
        // and its top meets DollSpot; change the height and both offsets must follow.
        Props.Mesh("Stage", stage, SharedMeshes.Cylinder(1.2f, 0.25f, 48), Props.Lit(Color.Hex("#FFB6C8"), 0.6f, "TitleStage"), DollSpot - new Vector3(0f, 0.125f, 0f));
        Props.Mesh("StageRim", stage, SharedMeshes.Cylinder(1.25f, 0.08f, 48), Props.Lit(Color.Hex("#FFE08A"), 0.9f, "TitleStageRim"), DollSpot - new Vector3(0f, 0.03f, 0f));
        Bottle(stage, new Vector3(-2.9f, 0f, -4.6f), Color.Hex("#FF4F7B"));
        Bottle(stage, new Vector3(1.3f, 0f, -4.9f), Color.Hex("#B54BFF"));
    }

    private static void Bottle(Transform stage, Vector3 at, Color polish)
    {
        var bottle = new GameObject("GiantBottle", stage).Transform;
        bottle.Position = at;
        bottle.LocalScale = new Vector3(4f, 4f, 4f);
        Props.Mesh("Liquid", bottle, SalonMeshes.Lathe("giant polish", [new(0f, 0.02f), new(0.15f, 0.02f), new(0.17f, 0.15f), new(0.15f, 0.34f), new(0f, 0.36f)]),
            Props.Lit(polish, 0.9f, "GiantPolish"), Vector3.Zero);
        var glass = new Material(ShaderKind.Transparent, "GiantGlass") { Color = Color.White.WithAlpha(0.4f) };
        Props.Mesh("Glass", bottle, SalonMeshes.Lathe("giant bottle", [new(0f, 0f), new(0.18f, 0f), new(0.2f, 0.16f), new(0.18f, 0.38f), new(0.08f, 0.44f),
            new(0.07f, 0.5f), new(0f, 0.5f)]), glass, Vector3.Zero);
        // The cap starts at 0.48, just below the glass's top at 0.5, and its 0.085 radius clears
        // the 0.07 neck, so the two overlap without a gap.
        Props.Mesh("Cap", bottle, SalonMeshes.Lathe("giant cap", [new(0f, 0.48f), new(0.085f, 0.48f), new(0.075f, 0.9f), new(0.05f, 0.94f), new(0f, 0.94f)], 24),
            Props.Lit(Color.Hex("#2B2238"), 0.85f, "GiantCap"), Vector3.Zero);
    }

    private static Mesh Wall()
    {
        var mesh = MeshBuilder.Plane(30f, 9f, 1, 12);
        var uv = mesh.UvNoCopy;
        var colors = new Color32[mesh.VertexCount];
        var top = Color.Hex("#FFD1E3");
        var bottom = Color.Hex("#D9C8FF");
        // The texture coordinate's Y picks the blend: 0 gives the bottom colour, 1 the top, 0.5 an
        // even mix.
        for (int i = 0; i < colors.Length; i++) colors[i] = Color.Lerp(bottom, top, uv[i].Y);
        mesh.Colors32 = colors;
        return mesh;
    }
}
