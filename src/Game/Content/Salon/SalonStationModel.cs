using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Game.salon;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Salon;

/// <summary>
/// The manicure station in 3D: the table and towel, the hand with its one nail in its layers (bare and
/// rough, dull, chipped, shiny, the cover the activities decorate), the cuticle coat, the file with its
/// ten marks, the buffing machine and the polish bottle with its brush.
/// </summary>
public sealed class SalonStationModel
{
    /// <summary>The layer of the nail bed's touch surface, which the tools follow the finger on.</summary>
    public const int TouchLayer = 10;
    public const float TableY = -0.45f;
    public static readonly Vector3 NailBase = new(-0.851f, 0.47f, 3.35f);

    public GameObject Root = null!;
    public GameObject BareNail = null!;
    public GameObject Cover = null!;
    public GameObject Dull = null!;
    public GameObject Chipped = null!;
    public GameObject Shine = null!;
    public GameObject Coat = null!;
    public CoverageCounter Buffed = null!;
    public Material NailMaterial = null!;
    public Material CoverMaterial = null!;
    public GameObject File = null!;
    public GameObject BlendStep = null!;
    public GameObject[] Left = [];
    public GameObject[] Right = [];
    public GameObject Machine = null!;
    public Animator MachineSpin = null!;
    public GameObject Bottle = null!;
    public GameObject Cap = null!;
    public Animator BottleAnimator = null!;
    public GameObject Painter = null!;
    public GameObject PolishHolder = null!;
    public GameObject BottleMouth = null!;
    public GameObject Kit = null!;
    public GameObject Cutter = null!;
    public SalonCutter.Parts Trim = null!;
    public GameObject Scrapper = null!;
    public GameObject Tips = null!;
    public ParticleSystem Sparkles = null!;
    public GameObject Tray = null!;
    public GameObject StickerStamp = null!;
    public GameObject SheetRoot = null!;
    public GameObject SlidingSheet = null!;
    public GameObject PeelingSheet = null!;
    public Animator PeelAnimator = null!;
    public CoverageCounter Printed = null!;

    public static SalonStationModel Build(Transform parent)
    {
        var m = new SalonStationModel { Root = new GameObject("Station", parent) };
        var t = m.Root.Transform;
        SalonTableModel.Build(t, NailBase.X);
        HandModel.Build(t, NailBase);
        m.NailLayers(t);
        m.Blend(t);
        m.BuffingMachine(t);
        m.Polish(t);
        m.Tools(t);
        m.Sparkles = Sparkle(t, "Sparkles", NailBase + new Vector3(0f, 0.15f, 0.55f));
        m.Trim = SalonCutter.Build(t, m.Cover.Transform.Parent!, m.Sparkles);
        m.Cutter = m.Trim.Tool;
        var slot = new GameObject("AccessorySlot", m.Cover.Transform.Parent).Transform;
        slot.LocalPosition = new Vector3(0f, SalonMeshes.NailDome + 0.02f, SalonMeshes.NailLength * 0.55f);
        // Floating over the finger, just under the nail, where the finger finds it and the panels leave it clear.
        m.StickerStamp = Stamp(t);
        m.Sheets();
        m.Tray = SalonAccessories.Tray(t, new Vector3(NailBase.X, 0.62f, 3.0f), slot, m.Sparkles);
        return m;
    }

    private void NailLayers(Transform t)
    {
        var bed = new GameObject("NailBed", t).Transform;
        bed.Position = NailBase;
        // The tools follow the finger on this: the nail and a margin round it.
        var touch = new GameObject("TouchSurface", bed) { Layer = TouchLayer };
        var box = touch.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.05f, SalonMeshes.NailLength * 0.55f);
        box.Size = new Vector3(2.6f, 0.02f, 2.8f);

        NailMaterial = Props.Lit(Color.Hex("#F7C6C9"), 0.45f, "BareNail");
        BareNail = new GameObject("BareNail", bed);
        var rough = BareNail.AddComponent<SkinnedMeshRenderer>();
        rough.SharedMesh = SalonMeshes.RoughNail();
        rough.SharedMaterial = NailMaterial;
        for (int s = 0; s < 3; s++) rough.SetBlendShapeWeight(s, 100f);

        Chipped = Layer(bed, "NailFracture", 0.004f, SalonTextures.Cracks());
        Dull = Layer(bed, "NailDull", 0.006f, SalonTextures.Matte());
        Shine = Layer(bed, "NailShine", 0.008f, SalonTextures.Gloss());
        Shine.SetActive(false);
        var buff = Layer(bed, "MachineBuff", 0.01f, SalonTextures.Clear());
        buff.AddComponent<Paintable>();
        var film = buff.AddComponent<PaintableTexture>();
        film.Width = film.Height = 64;
        film.Source = SalonTextures.Clear();
        Buffed = buff.AddComponent<CoverageCounter>();
        Buffed.PaintableTexture = film;

        CoverMaterial = Props.Lit(Color.Hex("#FFF4F4"), 0.85f, "NailBase");
        Cover = Props.Mesh("NailCover", bed, SalonMeshes.Nail(0.014f), CoverMaterial, Vector3.Zero);
        Cover.AddComponent<MeshCollider>().SharedMesh = SalonMeshes.Nail(0.014f);
        Cover.AddComponent<Paintable>();
        var paint = Cover.AddComponent<PaintableTexture>();
        paint.Width = paint.Height = 256;
        paint.Source = SalonTextures.BareCover();
        Cover.SetActive(false);

        Props.Mesh("NailFold", bed, SalonMeshes.NailFold(), Props.Lit(HandModel.Fold, 0.35f, "StationNailFold"), Vector3.Zero);
        Coat = CuticleCoat(bed);
    }

    private static GameObject Layer(Transform bed, string name, float lift, Texture2D picture)
    {
        var material = new Material(ShaderKind.Transparent, name) { MainTexture = picture };
        material.SetFloat("_Glossiness", 0.9f);
        return Props.Mesh(name, bed, SalonMeshes.Nail(lift), material, Vector3.Zero);
    }

    /// <summary>The soft guard over the cuticle; at the end of the shaping it slides back and is put away.</summary>
    private static GameObject CuticleCoat(Transform bed)
    {
        var coat = new GameObject("NailCoat", bed);
        var pad = Props.Mesh("Pad", coat.Transform, SharedMeshes.RoundedBox(0.95f, 0.09f, 0.32f, 0.045f, 6),
            new Material(ShaderKind.Transparent, "Coat") { Color = Color.Hex("#A8D8FF").WithAlpha(0.8f) }, new Vector3(0f, 0.05f, 0.02f));
        pad.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        var clip = new AnimationClip(clendcollider.CoatBackState, 1f)
            .Position("Pad", (0f, new Vector3(0f, 0.05f, 0.02f)), (1f, new Vector3(0f, 0.12f, -0.6f)))
            .Event(1f, nameof(AnimationController.nailcoatDeactivate));
        coat.AddComponent<Animator>().AddState(clendcollider.CoatBackState, clip);
        coat.AddComponent<AnimationController>();
        return coat;
    }

    /// <summary>The file and its ten marks: five up each side of the overgrown nail, the first two of each at the tip.</summary>
    private void Blend(Transform t)
    {
        BlendStep = new GameObject("BlendStep", t);
        var bed = new GameObject("Marks", BlendStep.Transform).Transform;
        bed.Position = NailBase;
        var mark = Props.Lit(Color.Hex("#FF8A80"), 0.8f, "Mark");
        // The second pair sits on the tip as the first filing leaves it.
        Vector2[] left = [new(-0.3f, 1.34f), new(-0.12f, 1.27f), new(-0.5f, 0.88f), new(-0.52f, 0.62f), new(-0.49f, 0.36f)];
        Left = new GameObject[5];
        Right = new GameObject[5];
        for (int i = 0; i < 5; i++)
        {
            Left[i] = Mark(bed, "L" + (i + 1), new Vector3(left[i].X, 0.06f, left[i].Y), mark, i == 0);
            Right[i] = Mark(bed, "R" + (i + 1), new Vector3(-left[i].X, 0.06f, left[i].Y), mark, i == 0);
        }

        File = new GameObject("NailFile", BlendStep.Transform);
        File.Transform.Position = NailBase + new Vector3(0.75f, 0.1f, 0.2f);
        // An emery board in one mesh, so the step's end hides all of it: a pink core, its grit on both faces.
        Props.Mesh("Body", File.Transform, SalonMeshes.Blob("file", new Vector3(0.1f, 0.02f, 0.68f), 4f, 28, 12, (Palette.Blush, Color.Hex("#EAD3C6"))),
            Props.Lit(Color.White, 0.2f, "FileBody"), new Vector3(0.2f, 0.06f, -0.62f), new Vector3(0f, -18f, 0f));
        var trigger = File.AddComponent<SphereCollider>();
        trigger.Radius = 0.09f;
        trigger.IsTrigger = true;
        File.AddComponent<Rigidbody>().IsKinematic = true;
        var follow = File.AddComponent<ToolFollower>();
        follow.surfaceLayers = 1 << TouchLayer;
        BlendStep.SetActive(false);
    }

    private static GameObject Mark(Transform bed, string tag, Vector3 at, Material material, bool shown)
    {
        var go = new GameObject("Mark" + tag, bed) { Tag = tag };
        go.Transform.LocalPosition = at;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.12f);
        Props.Mesh("Dot", go.Transform, SharedMeshes.Sphere(0.045f, 16, 10), material, Vector3.Zero);
        var ring = Props.Mesh("Ring", go.Transform, SharedMeshes.Cylinder(0.075f, 0.01f, 24),
            new Material(ShaderKind.Transparent, "MarkRing") { Color = Color.White.WithAlpha(0.7f) }, new Vector3(0f, -0.02f, 0f));
        Screens.ScreenParts.Pulse(ring, 1.3f, 0.5f);
        go.SetActive(shown);
        return go;
    }

    /// <summary>The buffing machine: a pen-shaped drill whose bit spins while the step runs; where it buffs, the nail turns glossy.</summary>
    private void BuffingMachine(Transform t)
    {
        Machine = new GameObject("NailMachine", t);
        Machine.Transform.Position = NailBase + new Vector3(0.85f, 0.35f, 0.1f);
        var pen = new GameObject("Pen", Machine.Transform).Transform;
        // Held leaning back towards the player, the bit down on the nail.
        pen.LocalEulerAngles = new Vector3(-50f, -20f, 0f);
        var shell = Props.Lit(Color.Hex("#C8B6FF"), 0.8f, "MachineShell");
        var metal = Props.Lit(Color.Hex("#E6E6EE"), 0.95f, "MachineMetal");
        Props.Mesh("Handle", pen, SharedMeshes.Cylinder(0.07f, 0.9f, 20), shell, new Vector3(0f, 0.62f, 0f));
        Props.Mesh("Grip", pen, SharedMeshes.Cylinder(0.075f, 0.25f, 20), Props.Lit(Color.Hex("#3A2E4F"), 0.3f, "MachineGrip"), new Vector3(0f, 0.35f, 0f));
        Props.Mesh("Collar", pen, SalonMeshes.Lathe("collar", [new(0f, 0.12f), new(0.07f, 0.12f), new(0.04f, 0.22f), new(0f, 0.22f)], 20), metal, Vector3.Zero);
        var bit = new GameObject("Bit", pen).Transform;
        Props.Mesh("Burr", bit, SalonMeshes.Lathe("burr", [new(0f, 0f), new(0.035f, 0.02f), new(0.04f, 0.08f), new(0.025f, 0.12f), new(0f, 0.12f)], 16),
            Props.Lit(Color.Hex("#FFE08A"), 0.9f, "Burr"), Vector3.Zero);
        MachineSpin = Machine.AddComponent<Animator>();
        MachineSpin.AddState("spin", new AnimationClip("spin", 0.25f).Loop()
            .Rotation("Pen/Bit", (0f, Vector3.Zero), (0.125f, new Vector3(0f, 180f, 0f)), (0.25f, new Vector3(0f, 360f, 0f))));
        MachineSpin.DefaultState = "spin";
        var follow = Machine.AddComponent<ToolFollower>();
        follow.surfaceLayers = 1 << TouchLayer;
        follow.offset = new Vector3(0f, 0.02f, 0f);
        var brush = Machine.AddComponent<SphereBrush>();
        brush.Radius = 0.16f;
        // A faint sheen, laid once: buffing again over a spot keeps it as it is.
        brush.Color = Color.White.WithAlpha(0.2f);
        brush.BlendMode = BlendMode.Replace();
        Machine.SetActive(false);
    }

    /// <summary>
    /// The polish: a bottle whose cap carries the brush. Opening lifts the cap and turns the brush to the
    /// nail; the brush's bristles take the chosen polish and its painter rides at their tip.
    /// </summary>
    private void Polish(Transform t)
    {
        Bottle = new GameObject("PolishBottle", t);
        // Beyond the fingertips on the right, clear of the ring finger, where the open cap swings over to the nail.
        Bottle.Transform.Position = new Vector3(NailBase.X + 0.8f, TableY + 0.08f, 4.85f);
        var glass = new Material(ShaderKind.Transparent, "BottleGlass") { Color = Color.White.WithAlpha(0.45f) };
        glass.SetFloat("_Glossiness", 1f);
        Props.Mesh("Liquid", Bottle.Transform, SalonMeshes.Lathe("polish", [new(0f, 0.02f), new(0.15f, 0.02f), new(0.17f, 0.15f), new(0.15f, 0.34f), new(0f, 0.36f)]),
            Props.Lit(Color.Hex("#FF6F91"), 0.8f, "BottlePolish"), Vector3.Zero);
        Props.Mesh("Glass", Bottle.Transform, SalonMeshes.Lathe("bottle", [new(0f, 0f), new(0.18f, 0f), new(0.2f, 0.16f), new(0.18f, 0.38f), new(0.08f, 0.44f),
            new(0.07f, 0.5f), new(0f, 0.5f)]), glass, Vector3.Zero);
        BottleMouth = Props.Mesh("Mouth", Bottle.Transform, SharedMeshes.Cylinder(0.075f, 0.03f, 20), Props.Lit(Color.Hex("#FFE08A"), 1f, "BottleRing"), new Vector3(0f, 0.5f, 0f));
        BottleMouth.SetActive(false);

        Cap = new GameObject("Cap", Bottle.Transform);
        var tipAt = -nailpolishcontroller.TipOffset;
        var along = Vector3.Normalize(tipAt);
        // The cap's own parts are laid along the brush's line, from the pivot out to the tip and back up the handle.
        var line = new GameObject("Line", Cap.Transform).Transform;
        line.LocalRotation = FromTo(-Vector3.UnitY, along);
        float reach = tipAt.Length();
        var black = Props.Lit(Color.Hex("#2B2238"), 0.85f, "CapBlack");
        Props.Mesh("Handle", line, SalonMeshes.Lathe("cap", [new(0f, 0f), new(0.085f, 0f), new(0.075f, 0.42f), new(0.05f, 0.46f), new(0f, 0.46f)], 20), black, Vector3.Zero);
        Props.Mesh("Stem", line, SharedMeshes.Cylinder(0.012f, reach, 10), Props.Lit(Color.Hex("#3A2E4F"), 0.6f, "Stem"), new Vector3(0f, -reach * 0.5f, 0f));
        var bristles = new GameObject("Bristles", line);
        bristles.Transform.LocalPosition = new Vector3(0f, -reach + 0.05f, 0f);
        var skinned = bristles.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = SalonMeshes.Lathe("bristles", [new(0f, -0.06f), new(0.02f, -0.05f), new(0.03f, 0.02f), new(0.016f, 0.07f), new(0f, 0.07f)], 12);
        skinned.SharedMaterial = Props.Lit(Color.Hex("#FF6F91"), 0.8f, "Bristles");
        var tip = new GameObject("Tip", Cap.Transform).Transform;
        tip.LocalPosition = tipAt;
        // The step sets the painter's own turn as it enters; the tip undoes it, so the flat brush lies flat on the nail.
        tip.LocalRotation = Quaternion.Inverse(Euler.ToQuaternion(paintscenecontroller.PainterAngles));
        Painter = new GameObject("Painter", tip);
        var brush = Painter.AddComponent<SphereBrush>();
        brush.HitMode = BrushHitMode.Transform;
        brush.Radius = 0.1f;
        brush.BlendMode = BlendMode.AlphaBlend();
        Painter.SetActive(false);

        // Closed: the brush hangs straight down inside the bottle, the cap on its neck.
        var closed = FromTo(along, -Vector3.UnitY);
        var seat = new Vector3(0f, 0.5f, 0f);
        Cap.Transform.LocalPosition = seat;
        Cap.Transform.LocalRotation = closed;
        var open = new AnimationClip(paintscenecontroller.OpenState, 1.6f).ClampForever()
            .Position("Cap", (0f, seat), (0.7f, seat + new Vector3(0f, 0.55f, 0f)), (1.6f, new Vector3(-0.25f, 0.9f, 0.05f)))
            .Rotation("Cap", (0f, closed), (0.7f, closed), (1.6f, Quaternion.Identity));
        BottleAnimator = Bottle.AddComponent<Animator>();
        BottleAnimator.AddState(paintscenecontroller.OpenState, open);
        // The stencil-sheet step holds the bottle as the opening leaves it while the brush is out.
        BottleAnimator.AddState(texturrescenecontroller.HoldState, new AnimationClip(texturrescenecontroller.HoldState, 0.1f).ClampForever());
        Bottle.SetActive(false);

        PolishHolder = new GameObject("PolishHolder", t);
        PolishHolder.Transform.Position = Bottle.Transform.Position + new Vector3(0f, 0.9f, 0.05f) - nailpolishcontroller.RestPosition;
        var follow = PolishHolder.AddComponent<nailpolishcontroller>();
        follow.needle = Cap;
        follow.Enabled = false;
    }

    /// <summary>
    /// The stencil sheet's two faces: the one that slides onto the nail to be brushed through, and the one
    /// that peels off afterwards, its peel raising the half-way and the end events.
    /// </summary>
    private void Sheets()
    {
        var bed = Cover.Transform.Parent!;
        SheetRoot = new GameObject("SheetRoot", bed);
        // Placed so the sheet's resting place in the step lies exactly over the nail.
        SheetRoot.Transform.LocalPosition = new Vector3(0.076f, 0.613f, -0.01f);
        var sheetMesh = SalonMeshes.Nail(0.03f);
        SlidingSheet = Props.Mesh("PaintableSticker", SheetRoot.Transform, sheetMesh, new Material(ShaderKind.Transparent, "Sheet"), new Vector3(1.6f, -0.5f, 0.4f));
        SlidingSheet.SetActive(false);

        PeelingSheet = new GameObject("Sticker", SheetRoot.Transform);
        PeelingSheet.Transform.LocalPosition = new Vector3(-0.076f, -0.613f, 0.01f);
        var flap = Props.Mesh("Flap", PeelingSheet.Transform, sheetMesh, new Material(ShaderKind.Transparent, "PeelingSheet"), Vector3.Zero);
        flap.Transform.LocalPosition = Vector3.Zero;
        const float peel = 1.6f;
        var clip = new AnimationClip(texturrescenecontroller.PeelState, peel)
            .Rotation("", (0f, Vector3.Zero), (peel, new Vector3(-115f, 0f, 0f)))
            .Position("", (0f, new Vector3(-0.076f, -0.613f, 0.01f)), (peel, new Vector3(-0.076f, -0.45f, 0.25f)))
            .Event(peel * 0.5f, nameof(AnimationController.StickerHalf))
            .Event(peel, nameof(TextureSheet.finisher));
        PeelAnimator = PeelingSheet.AddComponent<Animator>();
        PeelAnimator.AddState(texturrescenecontroller.PeelState, clip);
        PeelingSheet.AddComponent<AnimationController>();
        PeelingSheet.AddComponent<TextureSheet>();
        PeelingSheet.SetActive(false);
        SheetRoot.SetActive(false);

        Printed = Cover.AddComponent<CoverageCounter>();
        Printed.PaintableTexture = Cover.GetComponent<PaintableTexture>();
    }

    /// <summary>The sticker step's stamp: where the finger taps the nail, the chosen sticker is pressed on.</summary>
    private static GameObject Stamp(Transform t)
    {
        var go = new GameObject("StickerStamp", t);
        var decal = go.AddComponent<DecalBrush>();
        decal.Radius = 0.13f;
        decal.Depth = 0.4f;
        go.SetActive(false);
        return go;
    }

    /// <summary>The tools the shop dresses along the table's far edge: the kit box, the scraper and the tray of press-on tips (the cutter is the trim's own).</summary>
    private void Tools(Transform t)
    {
        Kit = Props.Mesh("KitBox", t, SharedMeshes.RoundedBox(0.9f, 0.45f, 0.6f, 0.08f, 6), Props.Lit(Color.White, 0.5f, "KitBox"),
            new Vector3(-2.45f, TableY + 0.23f, 5.6f), new Vector3(0f, 12f, 0f));
        Scrapper = Props.Mesh("Scrapper", t, SharedMeshes.RoundedBox(0.1f, 0.05f, 1f, 0.025f, 4), Props.Lit(Color.White, 0.8f, "Scrapper"),
            new Vector3(0.4f, TableY + 0.04f, 4.6f), new Vector3(0f, 20f, 0f));
        Tips = Props.Mesh("TipsTray", t, SharedMeshes.RoundedBox(0.8f, 0.06f, 0.5f, 0.03f, 4), Props.Lit(Color.White, 0.6f, "TipsTray"),
            new Vector3(-2.3f, TableY + 0.03f, 3.8f), new Vector3(0f, -10f, 0f));
    }

    public static ParticleSystem Sparkle(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.PlayOnAwake = false;
        burst.Looping = false;
        burst.Duration = 1.5f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 50));
        burst.StartLifetime = 1.2f;
        burst.StartSpeed = 1.6f;
        burst.StartSize = 0.05f;
        burst.StartColor = Color.Hex("#FFF3C4");
        burst.GravityModifier = 0.15f;
        burst.ShapeAngle = 50f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        return burst;
    }

    /// <summary>The turn that takes direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-8f) return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
