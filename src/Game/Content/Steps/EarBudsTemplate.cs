using System.Numerics;
using Game.activities.phone;
using Game.Content.Main;
using Game.Content.Phones;
using Game.Content.Workbench;
using Game.core;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The ear-bud case on the bench where the phone usually lies: it opens to show the buds, the player wipes
/// the dust off its shell and lid with the cleaner until half of it shines, it snaps shut, and its button
/// takes the player home.
/// </summary>
public static class EarBudsTemplate
{
    public const string Name = "AirBudsCase";
    public const string CaseName = "EarBudCase";

    private const float Width = 1.8f, Height = 0.7f, Depth = 1.25f, LidHeight = 0.42f, Corner = 0.36f;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var manager = step.AddComponent<AirBudsManager>();
        var dust = SharedContent.Get("dust", () => DustTexture.Build());

        var shell = new GameObject(CaseName, step.Transform);
        shell.Transform.Position = CameraStations.Phone;
        var caseRoot = new GameObject("Case", shell.Transform);
        var body = PaintablePart.Build("CaseBody", caseRoot.Transform, SharedMeshes.RoundedBox(Width, Height, Depth, Corner, 10), Color.White, dust,
            new Vector3(0f, Height * 0.5f, 0f));
        // The lid hinges along the back edge, so it swings up and away from the camera.
        var hinge = new GameObject("Hinge", caseRoot.Transform);
        hinge.Transform.LocalPosition = new Vector3(0f, Height, Depth * 0.5f);
        var lid = PaintablePart.Build("CaseLid", hinge.Transform, SharedMeshes.RoundedBox(Width, LidHeight, Depth, Corner, 10), Color.White, dust,
            new Vector3(0f, LidHeight * 0.5f, -Depth * 0.5f));
        // The lid's inside, the face the open lid turns to the camera: the grime the player is asked to wipe,
        // and what the clean-share bar counts (the shell's underside and back never come into view).
        var face = Outline.RoundedRect(Width - 0.16f, Depth - 0.16f, Corner - 0.08f);
        var inside = PaintablePart.Build("LidInside", lid.Transform, SharedMeshes.Get($"ear-bud lid inside", () => FlatShapeMesh.Build(face, "LidInside")),
            Color.White, dust, new Vector3(0f, -LidHeight * 0.5f - 0.004f, 0f));
        inside.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        // The seats the buds rest in: a darker tray just inside the rim.
        Props.Mesh("Tray", caseRoot.Transform, SharedMeshes.RoundedBox(Width - 0.3f, 0.04f, Depth - 0.3f, Corner - 0.15f, 10), Props.Lit(Palette.Lavender, 0.4f, "CaseTray"),
            new Vector3(0f, Height + 0.005f, 0f));
        Buds(caseRoot.Transform);
        manager.AirBudsParts = [inside, body, lid];

        var animator = caseRoot.AddComponent<Animator>();
        foreach (var (state, clip) in Clips()) animator.AddState(state, clip);
        caseRoot.AddComponent<AnimtionCompletion>();
        manager.Anim = animator;

        var ui = StepUi.Canvas(step.Transform);
        manager.Painter = Cleaner(step.Transform, manager);
        // Out once the case has opened and the camera has come in.
        manager.Indication = StepUi.HintHand(ui, new Vector2(-26f, 485f), new Vector3(160f, 40f, 0f), "Rub the case to clean it");
        manager.Indication.GetComponent<TouchHint>()!.showAfter = 2.4f;
        var home = UiBuilder.AddButton(ui.Transform, "LoadsceneBtn", "Next", Palette.Coral, new Vector2(460f, 160f), manager, nameof(AirBudsManager.SceneReloader),
            null, Color.White);
        UiBuilder.Place(home.GetComponent<RectTransform>()!, new Vector2(0.5f, 0f), new Vector2(0f, StepUi.BannerClear + 120f));
        home.GameObject.SetActive(false);
        manager.LoadsceneBtn = home.GameObject;
        StepUi.LineUntil(ui, home.GameObject);
        return step;
    }

    /// <summary>The two buds in their seats, seen once the lid is up.</summary>
    private static void Buds(Transform caseRoot)
    {
        var white = Props.Lit(Color.White, 0.9f, "Bud");
        var stem = Props.Lit(Color.Hex("#F2F2F7"), 0.9f, "BudStem");
        for (int side = -1; side <= 1; side += 2)
        {
            var bud = new GameObject(side < 0 ? "LeftBud" : "RightBud", caseRoot);
            bud.Transform.LocalPosition = new Vector3(side * 0.4f, Height + 0.06f, -0.1f);
            Props.Mesh("Head", bud.Transform, SharedMeshes.Sphere(0.2f, 20, 12), white, Vector3.Zero);
            Props.Mesh("Tip", bud.Transform, SharedMeshes.Sphere(0.09f, 14, 8), stem, new Vector3(side * 0.12f, 0.1f, -0.08f));
            Props.Mesh("Stem", bud.Transform, SharedMeshes.Cylinder(0.07f, 0.5f, 14), stem, new Vector3(0f, -0.02f, 0.3f), new Vector3(90f, 0f, 0f));
        }
    }

    /// <summary>The cleaner: a duster that wipes the shell clean, with the clean-share bar and its done button.</summary>
    private static GameObject Cleaner(Transform step, AirBudsManager manager)
    {
        // Its bar and done button on a canvas of its own, so they go when the cleaner is put away.
        var painter = new GameObject(TintworkManager.EarBudCleaner, step);
        var ui = StepUi.Canvas(painter.Transform, "CleanerUi");
        var tool = ToolStep.Rest(ToolModels.Duster(painter.Transform));
        var cleaner = painter.AddComponent<TintworkManager>();
        cleaner.bottel = tool;
        cleaner.PAINT = ToolStep.Brush(painter.Transform, 0.28f, BlendMode.Replace(), Color.Clear).GameObject;
        cleaner.bottelSound = SharedContent.Get("sound Rubbing", Sounds.PhoneGameClips.Rubbing);
        cleaner.NotEnableUI = true;
        cleaner.paintCounters = StepUi.ProgressBar(ui);
        cleaner.doneBtn = StepUi.DoneButton(ui, overColourRow: false, (manager, nameof(AirBudsManager.EndAvtivity)));
        painter.SetActive(false);
        return painter;
    }

    /// <summary>Open: the case hops up and the lid swings back; close: the lid snaps shut; and a spin to celebrate.</summary>
    private static (string, AnimationClip)[] Clips()
    {
        var rest = Vector3.Zero;
        var up = new Vector3(0f, 0.25f, -0.2f);
        var open = new AnimationClip("AirBudsStartAnim", 1.4f)
            .Position("", (0f, rest), (0.5f, up + new Vector3(0f, 0.2f, 0f)), (1.4f, up)).Smooth()
            .Rotation("Hinge", (0f, Vector3.Zero), (0.6f, Vector3.Zero), (1.4f, new Vector3(105f, 0f, 0f))).Smooth()
            .Event(1.4f, nameof(AnimtionCompletion.AirbudsStartAnimComplete));
        var close = new AnimationClip("AirBudsEndAnim", 0.8f)
            .Position("", (0f, up), (0.8f, rest)).Smooth()
            .Rotation("Hinge", (0f, new Vector3(105f, 0f, 0f)), (0.5f, Vector3.Zero)).Smooth();
        var spin = new AnimationClip("AirBudRotation", 1.4f)
            .Position("", (0f, rest), (0.5f, new Vector3(0f, 0.5f, 0f)), (1.4f, rest)).Smooth()
            .Rotation("", (0f, Vector3.Zero), (1.4f, new Vector3(0f, 360f, 0f))).Smooth();
        return [("AirBudsStartAnim", open), ("AirBudsEndAnim", close), ("AirBudRotation", spin)];
    }
}
