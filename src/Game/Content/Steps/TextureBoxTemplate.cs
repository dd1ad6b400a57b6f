using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The dip: a tub of paint beside the phone's rest spot. Taps on the bottle let drops of the chosen colour
/// fall onto the paint's surface, each new drop pushing the older colours out into rings; a mixing pass
/// streaks them; then the phone flies over the tub, turns back-down, and the player's drag dips it in.
/// </summary>
public static class TextureBoxTemplate
{
    public const string Name = "TextureBoxActivity";

    /// <summary>Side of the paint surface's texture; the workbench's copy target for the box must match it.</summary>
    public const int PaintSize = 256;

    public static readonly Color[] Colours =
        [Palette.Blush, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Coral];

    /// <summary>The phone's rest spot turns it on the mat by this yaw; the tub stands turned the same way beside it.</summary>
    private const float SpotYaw = -9f;

    /// <summary>
    /// Beside the phone, on the bench's right, where the phone's dip flies it: its clip reaches along the
    /// model's −X, which the phone's half turn on its spot lays along the spot's +X.
    /// </summary>
    public static readonly Vector3 TubCentre = new Vector3(0f, TableBuilder.SurfaceY, StepLayout.PhoneBack.Z)
        + Vector3.Transform(new Vector3(PhoneClips.DipTubReach, 0f, 0f), Euler.ToQuaternion(new Vector3(0f, SpotYaw, 0f)));

    private static readonly Vector2 Inner = new(2.4f, 3.8f);

    /// <summary>How far round the mixing pick's tip the paint is dragged along, in world units: wide enough to pull a ring's colour through the next.</summary>
    private const float PickReach = 0.24f;
    private const float WallHeight = 0.7f, Wall = 0.12f;

    /// <summary>The paint's surface, the level the phone's dip sinks its back just under.</summary>
    private static readonly Vector3 Surface = TubCentre + new Vector3(0f, PhoneClips.DipPaintLevel, 0f);

    /// <summary>The camera's glide from the phone to the tub, as the step's start sets it off, with a frame to spare.</summary>
    private const float CameraGlide = 1.1f;

    /// <summary>The drag area floats over the phone waiting above the tub, so a press finds it before the phone.</summary>
    private const float DragHeight = 2f;

    /// <summary>Newest drop first: the newest is the smallest, so the latest colour lands in the middle.</summary>
    private static readonly float[] DropRadii = [0.3f, 0.55f, 0.8f, 1.05f, 1.35f, 1.7f];

    /// <summary>Each drop lands a little off the middle, so the rings wobble like poured paint.</summary>
    private static readonly Vector2[] DropOffsets = [new(0f, 0f), new(0.08f, -0.1f), new(-0.1f, 0.12f), new(0.12f, 0.15f), new(-0.12f, -0.2f), new(0.05f, 0.25f)];

    /// <summary>Over the far half of the tub, so the rings in the middle stay in view.</summary>
    private static readonly Vector3 BottleAt = TubCentre + new Vector3(0f, 2.2f, 0.9f);

    /// <summary>The bottle leans its nozzle towards the middle of the tub.</summary>
    private static readonly Vector3 BottleTilt = new(30f, 0f, 0f);
    private static readonly Vector3 Nozzle = BottleAt + Vector3.Transform(new Vector3(0f, -0.7f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30f * MathF.PI / 180f));
    private const float DripFall = 0.25f, DropGap = 0.06f, DropWindow = 0.05f;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var box = step.AddComponent<TextureBoxManager>();
        Tub(step.Transform);
        box.PlaneOfTextureBox = PaintSurface(step.Transform);

        var paint = Props.Lit(Colours[0], 0.6f, "BottlePaint");
        var fall = new AnimationClip("DropFall", DripFall + DropRadii.Length * DropGap + DropWindow);
        var drops = Drops(step.Transform, fall);
        Drip(step.Transform, paint, fall);
        var paintAnim = step.AddComponent<LegacyAnimation>();
        paintAnim.PlayAutomatically = false;
        paintAnim.Clip = fall;

        var bottle = Bottle(step.Transform, paint, out var cap);
        var dip = bottle.AddComponent<DipController>();
        dip.PaintAnim = paintAnim;
        dip.PaintBottelAnim = Once(bottle, new AnimationClip("BottleSwap", 0.5f)
            .Rotation("Model", (0f, BottleTilt), (0.25f, BottleTilt + new Vector3(0f, 0f, 35f)), (0.5f, BottleTilt)).Smooth());
        dip.PaintCapAnim = Once(cap, new AnimationClip("CapPop", 0.3f)
            .Position("", (0f, cap.Transform.LocalPosition), (0.12f, cap.Transform.LocalPosition + new Vector3(0f, 0.12f, 0f)), (0.3f, cap.Transform.LocalPosition)));
        dip.bottelMAt = paint;
        dip.Paints = drops;
        dip.InputColor = [.. Colours];

        var ui = StepUi.Canvas(step.Transform);
        var colours = StepUi.ColourRow(ui, dip, nameof(DipController.BottelSelection), Colours);
        var tapHint = StepUi.HintHand(ui, new Vector2(30f, 560f), new Vector3(0f, 40f, 0f), "Pick a colour and tap the bottle to pour");
        // It points at the bottle from where the camera ends up: it waits out the camera's one-second glide to the tub.
        tapHint.GetComponent<TouchHint>()!.showAfter = CameraGlide;
        box.PaintItems = [bottle, colours.GameObject, tapHint, drops[0]!.Transform.Parent!.GameObject,
            Named(StepUi.DoneButton(ui, overColourRow: true, (box, nameof(TextureBoxManager.ActivityDoneForPaint))), "PaintDone"),
            DropCount(colours, dip)];

        var mixHint = Named(StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(200f, 120f, 0f), "Drag in the tub to swirl the paint"), "MixHint");
        mixHint.SetActive(false);
        box.MixingItems = [MixingPick(step.Transform, box.PlaneOfTextureBox.GetComponent<PaintableTexture>()!), mixHint,
            Named(StepUi.DoneButton(ui, overColourRow: false, (box, nameof(TextureBoxManager.ActivityDone))), "MixDone")];

        box.Controller = DragArea(step.Transform, "Controller", TubCentre + new Vector3(0f, DragHeight, 0f), new Vector3(Inner.X + 0.6f, 0.05f, Inner.Y + 0.6f));
        var drag = box.Controller.AddComponent<MobileDipAnimController>();
        var dragUi = StepUi.Canvas(box.Controller.Transform, "DipUi");
        drag.HandIndication = StepUi.HintHand(dragUi, new Vector2(-26f, 155f), new Vector3(0f, 160f, 0f), "Swipe down to dip the phone", lineOn: ui);
        drag.KeepGoingIndication = Named(StepUi.HintHand(dragUi, new Vector2(-26f, 155f), new Vector3(0f, 160f, 0f), "Keep swiping down", lineOn: ui), "KeepGoingHint");
        drag.KeepGoingIndication.SetActive(false);
        StepUi.LineUntilLevelUp(ui);
        Wire(box.Controller.GetComponent<OnmouseClick>()!, drag, nameof(MobileDipAnimController.MDown), nameof(MobileDipAnimController.MDrag),
            nameof(MobileDipAnimController.MHold), nameof(MobileDipAnimController.MUp));
        return step;
    }

    /// <summary>The drops so far out of those needed, on a pill over the colour row's left end, clear of the done button.</summary>
    private static GameObject DropCount(RectTransform row, DipController dip)
    {
        var pill = UiBuilder.AddImage(row.Transform, "DropCount", UiStyle.Panel, new Vector2(360f, 100f), UiStyle.Pill);
        pill.RaycastTarget = false;
        UiBuilder.Place(pill.RectTransform, new Vector2(0f, 1f), new Vector2(200f, 120f));
        var label = UiBuilder.AddText(pill.Transform, "Label", "", new Vector2(340f, 80f));
        var count = pill.GameObject.AddComponent<DropCountLabel>();
        count.dip = dip;
        count.label = label;
        return pill.GameObject;
    }

    /// <summary>A hidden drag area whose click component the caller wires.</summary>
    internal static GameObject DragArea(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var area = new GameObject(name, parent);
        area.Transform.Position = at;
        area.AddComponent<BoxCollider>().Size = size;
        area.AddComponent<OnmouseClick>();
        area.SetActive(false);
        return area;
    }

    internal static void Wire(OnmouseClick click, Component target, string down, string drag, string hold, string up)
    {
        click.OnClick.AddPersistent(target, down);
        click.MouseDrag.AddPersistent(target, drag);
        click.MouseHold.AddPersistent(target, hold);
        click.mouseUp.AddPersistent(target, up);
    }

    private static void Tub(Transform step)
    {
        var shell = Props.Lit(Palette.Lavender, 0.4f, "Tub");
        var tub = new GameObject("Tub", step).Transform;
        tub.Position = TubCentre;
        tub.EulerAngles = new Vector3(0f, SpotYaw, 0f);
        float y = WallHeight * 0.5f, x = (Inner.X + Wall) * 0.5f, z = (Inner.Y + Wall) * 0.5f;
        Props.Mesh("Left", tub, SharedMeshes.Box(new Vector3(Wall, WallHeight, Inner.Y + 2 * Wall)), shell, new Vector3(-x, y, 0f));
        Props.Mesh("Right", tub, SharedMeshes.Box(new Vector3(Wall, WallHeight, Inner.Y + 2 * Wall)), shell, new Vector3(x, y, 0f));
        Props.Mesh("Near", tub, SharedMeshes.Box(new Vector3(Inner.X, WallHeight, Wall)), shell, new Vector3(0f, y, -z));
        Props.Mesh("Far", tub, SharedMeshes.Box(new Vector3(Inner.X, WallHeight, Wall)), shell, new Vector3(0f, y, z));
    }

    private static GameObject PaintSurface(Transform step)
    {
        var plane = Props.Mesh("PlaneOfTextureBox", step, SharedMeshes.Plane(Inner.X, Inner.Y), Props.Lit(Color.White, 0.7f, "BoxPaint"), Surface,
            new Vector3(0f, SpotYaw, 0f));
        plane.AddComponent<Paintable>();
        var texture = plane.AddComponent<PaintableTexture>();
        texture.Width = texture.Height = PaintSize;
        return plane;
    }

    /// <summary>
    /// Flat brushes on the paint's surface, each awake from its moment of the drop animation to the end:
    /// the biggest first, the newest last, so every drop leaves all the colours as rings. Staying awake,
    /// rather than for a blink, lets a drop land even when a slow frame steps over its moment; the bigger
    /// ones wake first, so they paint first each frame and the newer colours stay on top.
    /// </summary>
    private static List<GameObject?> Drops(Transform step, AnimationClip fall)
    {
        var parent = new GameObject("Drops", step).Transform;
        parent.Position = Surface;
        var drops = new GameObject?[DropRadii.Length];
        // Keyed biggest first: drops woken in the same frame wake in this order.
        for (int k = DropRadii.Length - 1; k >= 0; k--)
        {
            var drop = new GameObject("Drop" + k, parent);
            drop.Transform.LocalPosition = new Vector3(DropOffsets[k].X, 0f, DropOffsets[k].Y);
            var brush = drop.AddComponent<SphereBrush>();
            brush.HitMode = BrushHitMode.Transform;
            brush.Radius = DropRadii[k];
            brush.Scale = new Vector3(1f, 0.08f, 1f);
            brush.BlendMode = BlendMode.Replace();
            drop.SetActive(false);
            float t = DripFall + (DropRadii.Length - 1 - k) * DropGap;
            fall.Active("Drops/Drop" + k, (0f, false), (t, true), (fall.Length, false));
            drops[k] = drop;
        }
        return [.. drops];
    }

    /// <summary>The drop you see: it falls from the nozzle in the bottle's colour.</summary>
    private static void Drip(Transform step, Material paint, AnimationClip fall)
    {
        var drip = Props.Mesh("Drip", step, SharedMeshes.Sphere(0.1f, 16, 10), paint, Nozzle);
        drip.SetActive(false);
        fall.Active("Drip", (0f, true), (DripFall, false))
            .Position("Drip", (0f, Nozzle), (DripFall, Surface));
    }

    private static GameObject Bottle(Transform step, Material paint, out GameObject cap)
    {
        var bottle = new GameObject("Bottle", step);
        bottle.Transform.Position = BottleAt;
        bottle.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.3f, 0.8f);
        var model = new GameObject("Model", bottle.Transform).Transform;
        model.LocalEulerAngles = BottleTilt;
        Props.Mesh("Body", model, SharedMeshes.Cylinder(0.28f, 0.8f, 28), paint, Vector3.Zero);
        Props.Mesh("Nozzle", model, SharedMeshes.Cone(0.16f, 0.3f, 20), Props.Lit(Color.White, 0.5f), new Vector3(0f, -0.55f, 0f), new Vector3(180f, 0f, 0f));
        cap = Props.Mesh("Cap", model, SharedMeshes.Cylinder(0.2f, 0.14f, 20), Props.Lit(Palette.Ink, 0.4f), new Vector3(0f, 0.47f, 0f));
        return bottle;
    }

    /// <summary>
    /// The mixing pick: a stick standing in the paint's near left corner. Wherever the finger goes over the
    /// paint it follows, dragging the colours it passes through into their neighbours.
    /// </summary>
    private static GameObject MixingPick(Transform step, PaintableTexture paint)
    {
        var go = new GameObject("MixingPick", step);
        var stick = new GameObject("Stick", go.Transform).Transform;
        // The stick's pivot is its tip, so the tip sits where the finger is on the paint.
        Props.Mesh("Shaft", stick, SharedMeshes.Cylinder(0.06f, 1.5f, 16), Props.Lit(Palette.TableEdge, 0.3f, "Pick"), new Vector3(0f, 0.75f, 0f));
        Props.Mesh("Knob", stick, SharedMeshes.Sphere(0.11f, 16, 10), Props.Lit(Palette.Coral, 0.5f, "PickKnob"), new Vector3(0f, 1.5f, 0f));
        var stirrer = go.AddComponent<PaintStirrer>();
        stirrer.paint = paint;
        stirrer.reach = new Vector2(PickReach / Inner.X, PickReach / Inner.Y);
        stirrer.pick = stick;
        stirrer.stirEuler = new Vector3(-20f, 0f, -15f);
        stirrer.restEuler = stirrer.stirEuler;
        // In the near left corner, leaning in: clear of the done button on the right.
        stirrer.restPosition = Surface + new Vector3(-Inner.X * 0.5f + 0.3f, 0f, -Inner.Y * 0.5f + 0.45f);
        stick.Position = stirrer.restPosition;
        stick.EulerAngles = stirrer.restEuler;
        go.SetActive(false);
        return go;
    }

    private static LegacyAnimation Once(GameObject on, AnimationClip clip)
    {
        var anim = on.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.Clip = clip;
        return anim;
    }

    private static GameObject Named(GameObject go, string name)
    {
        go.Name = name;
        return go;
    }
}
