using System.Numerics;
using Game.audio;
using Game.Content.Sounds;
using Game.Content.Workbench;
using Game.salon;
using Platform;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The contest scene: the model's hand on the left with its nail drawn at random, the player's hand on the
/// right, and the panels that build the player's nail step by step, score it and pay for it.
/// </summary>
public static class ContestScene
{
    public const string Name = "Competition";
    public static readonly Color[] StencilColours =
    [
        Color.White, Color.Hex("#2B2238"), Color.Hex("#FFD34D"), Color.Hex("#C9CFD8"), Color.Hex("#FF8FB8"), Color.Hex("#7FE0C8"),
    ];

    private const float Side = 0.62f;
    private static readonly Vector3 NailAt = new(0f, 0.42f, 2.2f);

    public static void Build(Engine engine)
    {
        SoundManagerObjects.CreateSalon();
        new GameObject("VibrationManager").AddComponent<VibrationManager>();

        var root = new GameObject("Contest").Transform;
        var light = new GameObject("KeyLight", root).AddComponent<Light>();
        light.Color = Color.Hex("#FFF1E8");
        light.Intensity = 1.1f;
        light.Ambient = 0.5f;
        light.Transform.EulerAngles = new Vector3(55f, 25f, 0f);
        var cameraGo = new GameObject("Main Camera", root) { Tag = "MainCamera" };
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.BackgroundColor = Palette.Lavender;
        cameraGo.Transform.Position = new Vector3(0f, 6.4f, -0.2f);
        cameraGo.Transform.LookAt(new Vector3(0f, 0f, 2.35f));
        BackdropBuilder.Build(root, Color.Lerp(Palette.Lavender, Color.White, 0.3f), Palette.Blush);
        Props.Mesh("Table", root, SharedMeshes.RoundedBox(8f, 0.3f, 7f, 0.12f, 6), Props.Lit(Color.Hex("#FFE4EC"), 0.45f, "ContestTable"), new Vector3(0f, -0.6f, 3f));
        Props.Mesh("Mat", root, SharedMeshes.RoundedBox(3.2f, 0.06f, 3.6f, 0.03f, 4), Props.Lit(Color.White, 0.1f, "ContestMat"), new Vector3(0f, -0.42f, 1.9f));

        var contest = new GameObject("CompetitionSceneController").AddComponent<CompetitionSceneController>();
        contest.basematerial = Props.Lit(DollModel.Skin, 0.35f, "ContestSkin");
        var model = Hand(root, "ModelHand", -Side, contest.basematerial);
        var player = Hand(root, "PlayerHand", Side, contest.basematerial);
        contest.MAINOBJ = model.GameObject;
        contest.RenderHand = player.GameObject;
        contest.RenderCamera = cameraGo;

        for (int s = 0; s < SalonMeshes.Forms.Length; s++)
        {
            contest.AINailShapes.Add(NailObject(model, s));
            contest.NailShapes.Add(NailObject(player, s));
        }
        var tint = SalonStationScreen.Polishes;
        foreach (var colour in tint) contest.NailColors.Add(Props.Lit(colour, 0.9f, "ContestPolish"));
        contest.nailcolors.AddRange(StencilColours);
        for (int k = 0; k < ContestArt.StencilCount; k++) contest.Stickers.Add(ContestArt.Stencil(k));
        for (int k = 0; k < ContestArt.AccessoryNames.Length; k++)
        {
            var onNail = NailAt + new Vector3(0f, 0.08f, 0.55f);
            contest.AIccessories.Add(ContestArt.Accessory(model, k, onNail));
            contest.Accessories.Add(ContestArt.Accessory(player, k, onNail));
            contest.AccessoriieTexture.Add(ContestArt.AccessoryPicture(k));
        }
        contest.AIPainter = Painter(model, 0.5f);
        // Drawn in a little on the player's side, which is nearer the screen's edge.
        contest.Painter = Painter(player, 0.36f);
        contest.sparkles = SalonStationModel.Sparkle(player, "Sparkles", NailAt + new Vector3(0f, 0.2f, 0.5f));
        contest.Confetti = SalonStationModel.Sparkle(root, "Confetti", new Vector3(0f, 1.5f, 2f));

        ContestScreen.Build(contest);
        // The contest's own shared state: the balance on its gameplay screen, kept up to date with every payout.
        new GameObject("gamecontroller").AddComponent<gamecontroller>().GamePlayCoinsText = contest.CoinText;
    }

    /// <summary>One finger laid out for the nail, as the station's: its joints, its top under the nail, the nail's fold at its base.</summary>
    private static Transform Hand(Transform root, string name, float x, Material skin)
    {
        var hand = new GameObject(name, root).Transform;
        hand.Position = new Vector3(x, 0f, 0f);
        var finger = new GameObject("Finger", hand).Transform;
        float tipEnd = HandModel.Joints(finger, 3.2f, 1f, skin);
        // The fingertip ends just short of the nail's free edge, its top just under the nail.
        finger.LocalPosition = new Vector3(0f, NailAt.Y - 0.01f - HandModel.TopHeight, NailAt.Z + SalonMeshes.NailLength - 0.08f - tipEnd);
        Props.Mesh("NailFold", hand, SalonMeshes.NailFold(), Props.Lit(HandModel.Fold, 0.35f, "ContestNailFold"), NailAt);
        // The finger's own short nail, which every chosen shape covers, so a finger is never without one.
        var own = Props.Mesh("OwnNail", hand, SalonMeshes.Nail(SalonMeshes.Round, -0.006f), Props.Lit(HandModel.NaturalNail, 0.9f, "ContestOwnNail"), NailAt);
        // Short and narrow enough to stay under every shape as the chosen one sways on show.
        own.Transform.LocalScale = new Vector3(0.85f, 1f, 0.6f);
        return hand;
    }

    /// <summary>A nail of one shape: its stencil layer (material 0, printed through its paintable surface) over its colour (material 1).</summary>
    private static GameObject NailObject(Transform hand, int shape)
    {
        var go = new GameObject("Nail" + shape, hand);
        go.Transform.LocalPosition = NailAt;
        var mesh = SalonMeshes.Nail(SalonMeshes.Forms[shape], 0f);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var stencil = new Material(ShaderKind.Transparent, "Stencil") { Color = Color.White };
        stencil.SetFloat("_Glossiness", 0.9f);
        var colour = Props.Lit(Color.Hex("#FFE3E6"), 0.9f, "NailColour");
        go.AddComponent<MeshRenderer>().SharedMaterials = [stencil, colour];
        go.AddComponent<Paintable>();
        var surface = go.AddComponent<PaintableTexture>();
        surface.Width = surface.Height = 128;
        surface.Source = SalonTextures.Clear();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The stamper beside a hand's nail: its pad shows the print the nail takes. The print itself goes on
    /// through the nail's surface, which maps it exactly to the nail's shape.
    /// </summary>
    private static GameObject Painter(Transform hand, float aside)
    {
        var go = new GameObject("Painter", hand);
        go.Transform.LocalPosition = NailAt + new Vector3(aside, 0.1f, -0.2f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        Props.Mesh("Handle", go.Transform, SharedMeshes.Cylinder(0.05f, 0.6f, 16), Props.Lit(Palette.Lavender, 0.8f, "StamperHandle"), new Vector3(0f, 0.1f, -0.35f), new Vector3(70f, 0f, 0f));
        Props.Mesh("Head", go.Transform, SharedMeshes.Cylinder(0.17f, 0.08f, 24), Props.Lit(Color.Hex("#F3EEF8"), 0.6f, "StamperHead"), Vector3.Zero);
        var pad = new Material(ShaderKind.Transparent, "StamperPad") { Color = Palette.Coral };
        Props.Mesh(CompetitionSceneController.PadName, go.Transform, SharedMeshes.Plane(0.3f, 0.3f), pad, new Vector3(0f, 0.045f, 0f));
        go.SetActive(false);
        return go;
    }
}
