using System.Numerics;
using Game.activities.makeup;
using Game.Content.Steps;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Makeup;

/// <summary>
/// The cutting board in front of the blender: the player taps the vegetable onto the board, presses the
/// knife, which chops it slice by slice, and the next button tips the slices into the jug; then the
/// blender blends them as in the blender step.
/// </summary>
public static class SlicingTemplate
{
    public const string Name = "SlicingActivity";

    /// <summary>Slices a vegetable is cut into: one cut fewer than that carries the base to its mark.</summary>
    public const int Slices = 8;

    private const float Radius = 0.17f;

    private static readonly (string Name, Color Skin, Color Inside, Color Seeds)[] Vegetables =
    [
        ("Cucumber", Color.Hex("#3E8E41"), Color.Hex("#D8F0B0"), Color.Hex("#F5FBE8")),
        ("Carrot", Color.Hex("#F28A2E"), Color.Hex("#FFB870"), Color.Hex("#FFD8A8")),
    ];

    public static GameObject Build(int vegetable)
    {
        int v = Math.Clamp(vegetable, 0, Vegetables.Length - 1);
        var step = GameObject.CreateTemplate(Name);
        var board = step.AddComponent<PimpleManager>();
        var blender = step.AddComponent<BlenderManger>();
        var parts = BlenderTemplate.Machine(step.Transform, blender);
        board.i = vegetable;
        board.JugCap = parts.Lid;

        board.CutMat = new Material(ShaderKind.Lit, "CutFace") { Color = Color.White };
        board.insideTexture = [.. Enumerable.Repeat<Texture?>(SharedContent.Get($"cut {Vegetables[v].Name}",
            () => MakeupTextures.Mixture($"Cut {Vegetables[v].Name}", Vegetables[v].Inside, Vegetables[v].Seeds, 7 + v, 30)), vegetable + 1)];

        var boardRoot = new GameObject("CuttingBoard", step.Transform);
        boardRoot.Transform.Position = MakeupLayout.Board;
        Props.Mesh("Wood", boardRoot.Transform, SharedMeshes.RoundedBox(1.1f, 0.1f, 1.7f, 0.12f, 6), Props.Lit(Color.Hex("#E8B888"), 0.2f, "Board"),
            new Vector3(0f, 0.05f, 0f));
        var slide = new GameObject("Base", boardRoot.Transform);
        slide.Transform.LocalPosition = new Vector3(0f, 0.11f, 0.15f);
        Props.Mesh("Strip", slide.Transform, SharedMeshes.RoundedBox(0.5f, 0.02f, 1.0f, 0.06f, 4), Props.Lit(Color.Hex("#D9A070"), 0.2f, "BoardStrip"), Vector3.Zero);
        board.CuttingBoard = boardRoot;
        board.CuttingBoarBase = slide;
        board.KhinfePos = [.. Enumerable.Repeat(slide.Transform.LocalPosition.Z - (Slices - 1) * PimpleManager.SliceLength, vegetable + 1)];

        var waitsAt = MakeupLayout.Board + new Vector3(1.2f, Radius, -0.5f);
        var whole = Vegetable(step.Transform, vegetable, board.CutMat, waitsAt);
        board.Kheera = whole;
        var onBoard = MakeupStep.Marker(step.Transform, "KheeraPos", MakeupLayout.Board + new Vector3(0f, 0.13f + Radius, -0.05f));
        board.KheeraPos = [.. Enumerable.Repeat<GameObject?>(onBoard, vegetable + 1)];

        // The knife stands over the front of the vegetable on the board; its stand-in flies in from the right.
        var knifeAt = onBoard.Transform.Position + new Vector3(0f, 0.05f, -Slices * PimpleManager.SliceLength * 0.5f);
        board.KnifeOrg = Knife(step.Transform, "Knife", knifeAt, chops: true);
        board.KnifeOrg.SetActive(false);
        board.KnifeTransition = Knife(step.Transform, "KnifeTransition", MakeupLayout.OffRight, chops: false);

        var overJug = parts.Jug.Transform.Position + new Vector3(0f, MakeupModels.JugHeight + 0.9f, -0.75f);
        board.CuttingBoardPos = MakeupStep.Marker(step.Transform, "CuttingBoardPos", overJug);
        board.CuttingBoardPosfinal = MakeupStep.Marker(step.Transform, "CuttingBoardPosfinal", overJug + new Vector3(0f, 0.2f, 0.25f), new Vector3(-55f, 0f, 0f));

        var pieces = new GameObject("JugPieces", parts.Jug.Transform);
        var chunk = Props.Lit(Vegetables[v].Inside, 0.3f, "Chunk");
        for (int k = 0; k < 6; k++)
            Props.Mesh("Chunk", pieces.Transform, SharedMeshes.Cylinder(0.13f, 0.08f, 14), chunk,
                new Vector3(0.18f * MathF.Cos(k * 1.1f), 0.1f + 0.07f * k, 0.18f * MathF.Sin(k * 1.1f)), new Vector3(70f * k, 20f * k, 0f));
        pieces.SetActive(false);
        board.JugPieces = pieces;
        blender.Kheera = pieces;
        var swallow = new GameObject("Swallow", parts.Jug.Transform);
        swallow.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        var trigger = swallow.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.9f, 1.4f, 0.9f);
        swallow.AddComponent<GetObjToDell>();

        var ui = StepUi.Canvas(step.Transform);
        board.Indications =
        [
            MakeupStep.Hint(ui, "TapVegetable", whole.Transform, new Vector3(0f, 30f, 0f)),
            MakeupStep.Hint(ui, "TapKnife", board.KnifeOrg.Transform, new Vector3(0f, 30f, 0f)),
        ];
        // Once the slices are in the jug, the same hand as the blender step's shows where to hold.
        blender.indication = MakeupStep.Hint(ui, "HoldHint", parts.Button.Transform, new Vector3(0f, 30f, 0f));
        var next = UiBuilder.AddButton(ui.Transform, "ToNextBtn", "Into the blender", Palette.Mint, new Vector2(560f, 150f), board,
            nameof(PimpleManager.GoToJuicerBtn), labelColor: Palette.Ink);
        UiBuilder.Place(next.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, StepUi.BannerClear + 40f));
        next.GameObject.SetActive(false);
        board.ToNextBtn = next.GameObject;
        return step;
    }

    /// <summary>
    /// The vegetable, lying along the board: one child per variant, this template's shown at start, each made
    /// of slices that carry mesh colliders and the tag of the pieces the jug swallows.
    /// </summary>
    private static GameObject Vegetable(Transform step, int vegetable, Material cut, Vector3 at)
    {
        var root = new GameObject("Kheera", step);
        root.Transform.Position = at;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.8f, 1.4f);
        root.AddComponent<MouseDown>();
        for (int k = 0; k <= vegetable; k++)
        {
            var (name, skinColour, _, _) = Vegetables[Math.Min(k, Vegetables.Length - 1)];
            var variant = new GameObject(name, root.Transform);
            var skin = Props.Lit(skinColour, 0.55f, name + " Skin");
            float length = PimpleManager.SliceLength;
            for (int s = 0; s < Slices; s++)
            {
                float z = (s - (Slices - 1) * 0.5f) * length;
                // Thinner at the two ends, so it reads as a vegetable rather than a stack of coins.
                float taper = 1f - 0.35f * MathF.Pow(MathF.Abs(s - (Slices - 1) * 0.5f) / (Slices * 0.5f), 2f);
                var slice = new GameObject("Slice", variant.Transform);
                slice.Tag = GetObjToDell.CutingObj;
                slice.Transform.LocalPosition = new Vector3(0f, 0f, z);
                slice.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                slice.Transform.LocalScale = new Vector3(taper, 1f, taper);
                var mesh = SharedMeshes.Cylinder(Radius, length * 0.96f, 20);
                Props.Mesh("Skin", slice.Transform, mesh, skin, Vector3.Zero);
                Props.Mesh("Inside", slice.Transform, SharedMeshes.Cylinder(Radius * 0.9f, length * 0.98f, 20), cut, Vector3.Zero);
                slice.AddComponent<MeshCollider>().SharedMesh = mesh;
            }
            variant.SetActive(false);
        }
        return root;
    }

    /// <summary>A kitchen knife, blade down; the one that chops has the chopping clip and takes the press.</summary>
    private static GameObject Knife(Transform step, string name, Vector3 at, bool chops)
    {
        var knife = new GameObject(name, step);
        knife.Transform.Position = at;
        var model = new GameObject("Model", knife.Transform);
        model.Transform.LocalPosition = new Vector3(0f, Radius * 2.4f, 0f);
        Props.Mesh("Blade", model.Transform, SharedMeshes.RoundedBox(0.9f, 0.36f, 0.03f, 0.05f, 4), Props.Lit(Color.Hex("#E4E8F0"), 0.9f, "Blade"), Vector3.Zero);
        Props.Mesh("Handle", model.Transform, SharedMeshes.RoundedBox(0.5f, 0.16f, 0.09f, 0.06f, 4), Props.Lit(Palette.Coral, 0.4f, "KnifeHandle"),
            new Vector3(0.68f, 0.08f, 0f));
        if (!chops) return knife;
        knife.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 1.4f, 1.2f);
        var controller = knife.AddComponent<KnifeController>();
        var animator = knife.AddComponent<Animator>();
        var up = model.Transform.LocalPosition;
        var down = up - new Vector3(0f, Radius * 2.2f, 0f);
        animator.AddState(KnifeController.CutngAnimation, new AnimationClip(KnifeController.CutngAnimation, 0.5f, WrapMode.Loop)
            .Position("Model", (0f, up), (0.2f, down), (0.5f, up)).Smooth()
            .Event(0.2f, nameof(KnifeController.Cut)));
        animator.Enabled = false;
        controller.animator = animator;
        return knife;
    }
}
