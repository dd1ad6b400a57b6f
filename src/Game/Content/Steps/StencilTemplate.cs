using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Stencils;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The stencil step: spray a base coat with the bottle, then spray each stencil's colour through a mask
/// that slides onto the cover, press next, and watch the sheet peel off — the last one only as far as the
/// finger swipes down.
/// </summary>
public static class StencilTemplate
{
    public const string Name = "StencilActivity";

    /// <summary>Hit frames of spraying before next is offered: about a second of spray per coat.</summary>
    public const int SprayFrames = 60;

    /// <summary>Masks wait off the cover's right edge before they slide in.</summary>
    private static readonly Vector3 MaskStart = StencilsExtendedController.MaskOnCover + new Vector3(2.4f, 0f, 0.3f);

    private const float SheetLift = 0.014f;

    /// <summary>The stand-in cover's height; the catalogue's covers are within a few tenths of it.</summary>
    private const float CoverHeight = DisplayPhoneModel.Height - 0.12f;

    /// <summary>The paint pot stands right of the phone's top half, where the view leaves room beside every model.</summary>
    private static readonly Vector3 PotRest = StencilsExtendedController.MaskOnCover + new Vector3(-1.15f, 0.9f, 0.2f);

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var sets = StencilSets.Build();
        var frame = new GameObject("CoverFrame", step.Transform);
        var coverFrame = frame.AddComponent<StencilCoverFrame>();
        coverFrame.maskTarget = StencilsExtendedController.MaskOnCover;
        // Over the deepest baked layer, so no mask or sheet ever lies in or under a stencil already done.
        coverFrame.lift = sets.Max(s => s.Stencils.Count) * StencilsExtendedController.LayerStep;

        var stencil = step.AddComponent<StencilController>();
        var steps = step.AddComponent<StencilsExtendedController>();
        steps.Layer1 = sets;
        steps.t2 = StencilDrawing.Sheet();
        steps.TransperentMat = Props.Overlay(Color.White, steps.t2, "Stencil layer");

        var (bottle, liquid) = Bottle(frame.Transform, sets);
        stencil.PaintBottel = bottle.GameObject;
        steps.basematerial = liquid;
        steps.paintspherepainter = bottle.PAINT;
        steps.particles = bottle.sprayPrticles!.GameObject;

        // Its radius is raised by the sheet's relay; it carries no picture of its own, the spray does the painting.
        var painter = new GameObject("StencilPainter", step.Transform);
        painter.AddComponent<DecalBrush>().HitMode = BrushHitMode.Transform;
        painter.SetActive(false);
        steps.painter = painter;

        var holder = new GameObject("MaskHolder", frame.Transform);
        holder.SetActive(false);
        steps.stickerparent = holder;
        var mask = Props.Mesh("PaintableSticker", holder.Transform, CoverMesh(), Props.Overlay(Color.White, steps.t2, "Stencil mask"), MaskStart);
        mask.SetActive(false);
        mask.AddComponent<Paintable>();
        var film = mask.AddComponent<PaintableTexture>();
        film.Width = film.Height = StencilDrawing.Size;
        steps.PaintableSticker = mask;

        var sheet = Sheet(frame.Transform, steps.t2);
        steps.sticker = sheet;
        steps.stickeranim = sheet.GetComponent<Animator>();
        coverFrame.coverShaped = [mask.GetComponent<MeshFilter>()!, sheet.GetComponent<MeshFilter>()!];

        var (tool, cap) = PaintPot(frame.Transform, liquid);
        steps.nailpolish = tool;
        steps.nailpolishcap = cap;
        steps.nailanim = tool.GetComponent<Animator>();

        var ui = StepUi.Canvas(step.Transform, "StencilUi");
        // Low and slim, just over the banner: the phone's bottom edge reaches down to about the banner's height plus the button's.
        var next = UiBuilder.AddButton(ui.Transform, "NextStencil", "Next", Palette.Coral, new Vector2(460, 124), steps, nameof(StencilsExtendedController.nextblendbutton), labelColor: Palette.Ink);
        UiBuilder.Place(next.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, StepUi.BannerClear + 8f));
        next.GameObject.SetActive(false);
        steps.nextStencil = next.GameObject;
        bottle.doneBtn = next.GameObject;
        // Each coat is sprayed the same way, the base and every stencil's colour, so one line serves them all.
        StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(160f, 60f, 0f), "Drag over the phone to spray, then tap Next");
        // At the last stencil the sheet peels only as far as the finger swipes down from the phone's top.
        var peel = StepUi.HintHand(ui, new Vector2(0f, 300f), new Vector3(0f, 200f, 0f), "Swipe down to peel the stencil");
        // The step takes it away once the finger swipes down: a tap or an upward stroke leaves it showing.
        peel.GetComponent<TouchHint>()!.hideOnPress = false;
        peel.SetActive(false);
        steps.Indication = peel;
        // Every coat counts its strokes afresh, so the bar empties and refills with each.
        StepUi.StrokeBar(ui, tint: bottle);
        StepUi.LineUntilLevelUp(ui);
        return step;
    }

    /// <summary>The cover's mesh stands in until the frame takes the real one: a back of the workbench phone's size.</summary>
    private static Mesh CoverMesh() => FlatShapeMesh.Build(Outline.RoundedRect(DisplayPhoneModel.Width - 0.12f, CoverHeight, DisplayPhoneModel.CornerRadius - 0.06f), "Stencil cover");

    /// <summary>The spray bottle of the base coat and the stencils: one palette entry per set, in set order.</summary>
    private static (TintworkManager Manager, Material Liquid) Bottle(Transform frame, List<Layer1> sets)
    {
        var colours = sets.Select(s => s.NailColor).ToArray();
        var go = new GameObject("PaintBottel", frame);
        go.SetActive(false);
        var liquid = Props.Lit(colours[0], 0.6f, "Stencil paint");
        var body = Props.Mesh("Bottle", go.Transform, SharedMeshes.Cylinder(0.22f, 0.7f), liquid, new Vector3(1.5f, -1f, 0.6f), new Vector3(-90f, 0f, 0f));
        Props.Mesh("Nozzle", body.Transform, SharedMeshes.Cylinder(0.09f, 0.2f), Props.Lit(Color.White, 0.4f, "Nozzle"), new Vector3(0f, 0.45f, 0f));
        var mist = new GameObject("Mist", body.Transform).AddComponent<ParticleSystem>();
        mist.Transform.LocalPosition = new Vector3(0f, 0.55f, 0f);
        mist.PlayOnAwake = false;
        mist.StartColor = colours[0];
        mist.StartSize = 0.07f;
        mist.EmissionRate = 160f;
        mist.StartSpeed = 3f;
        mist.StartLifetime = 0.3f;

        var spray = new GameObject("StencilSpray", frame);
        var brush = spray.AddComponent<SphereBrush>();
        brush.Radius = StencilsExtendedController.SprayRadius;
        brush.Color = colours[0];
        brush.BlendMode = BlendMode.AlphaBlend();
        spray.SetActive(false);

        var manager = go.AddComponent<TintworkManager>();
        manager.bottel = body;
        manager.bottelMAt = liquid;
        manager.paintColor = colours;
        manager.sprayPrticles = mist;
        manager.PAINT = spray;
        manager.CompareValue = SprayFrames;
        return (manager, liquid);
    }

    /// <summary>The sheet lies just over the cover and peels up and away over the phone's top.</summary>
    private static GameObject Sheet(Transform frame, Texture2D plain)
    {
        var sheet = Props.Mesh("StencilSheet", frame, CoverMesh(), Props.Overlay(Color.White, plain, "Stencil sheet"), StencilsExtendedController.MaskOnCover with { Z = SheetLift });
        var anim = sheet.AddComponent<Animator>();
        // The swipe-driven peel switches the animator off and on; it must carry on where it stopped.
        anim.KeepAnimatorStateOnDisable = true;
        anim.AddState("Idle", new AnimationClip("Idle", 1f));
        anim.AddState(StencilsExtendedController.PeelState, StencilClips.Peel(StencilsExtendedController.MaskOnCover with { Z = SheetLift }, CoverHeight * 0.5f));
        sheet.AddComponent<AnimationController>();
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>
    /// A little pot of the stencil colour beside the phone while a stencil is sprayed (the step holds its
    /// tool state at rest). Its cap shares the bottle's paint, so when the cap takes a stencil's colour the
    /// bottle shows the colour it sprays.
    /// </summary>
    private static (GameObject Tool, GameObject Cap) PaintPot(Transform frame, Material paint)
    {
        var pot = Props.Mesh("StencilPaintPot", frame, SharedMeshes.Cylinder(0.16f, 0.24f), Props.Lit(Color.White, 0.5f, "Pot"), PotRest, new Vector3(90f, 0f, 0f));
        var cap = Props.Mesh("Cap", pot.Transform, SharedMeshes.Cylinder(0.17f, 0.1f), paint, new Vector3(0f, 0.16f, 0f));
        var anim = pot.AddComponent<Animator>();
        anim.AddState("Idle", new AnimationClip("Idle", 1f));
        anim.AddState(StencilsExtendedController.ToolState, StencilClips.Bob(pot.Transform.LocalPosition));
        pot.SetActive(false);
        return (pot, cap);
    }
}
