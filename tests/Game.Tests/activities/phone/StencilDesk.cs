using System.Numerics;
using Game.activities.phone;
using Platform.Animation;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// The stencil step on the step workbench: a template "StencilActivity" with both controllers, a bottle
/// whose done button is the next button, the mask model, the peeling sheet with its relay and a peel
/// clip (half at 0.5 s, far enough at 0.8 s, off at 1 s), the paint tool, and stencil sets of 4×4
/// textures. The phone has a second part, the plate, next to the cover.
/// </summary>
internal sealed class StencilDesk : IDisposable
{
    public const float PeelSeconds = 1f;
    public static readonly Color Base = new(0.2f, 0.4f, 0.9f, 1f);

    public readonly StepScene Scene;
    public readonly GameObject Template;
    public readonly GameObject Plate;
    public readonly Texture2D Sheet = Plain(new Color32(200, 220, 255, 255));
    public readonly Texture MobileBase = new Texture2D(4, 4, "mobile base");
    public readonly Material BaseMaterial = new(ShaderKind.Lit, "base");
    public readonly Material Transparent = new(ShaderKind.Transparent, "transparent");

    public StencilDesk(int sets = 1, int stencilsPerSet = 2, int seed = 1)
    {
        Scene = new StepScene();
        if (seed != 1) Scene.Engine.Random.Reseed(seed);
        Scene.Workbench.Bench.MobileBaseTexture = MobileBase;
        Plate = EngineObject.Instantiate(Scene.Part);
        Plate.Name = "Plate";
        Plate.Transform.Position = new Vector3(3, 0, 0);
        Scene.Workbench.Bench.mobileParts = [Scene.Part, Plate];

        Template = Scene.Workbench.AddLevel(false, "StencilActivity")[0];
        var root = Template.Transform;
        var bottleGo = new GameObject("Bottle", root);
        var next = PhoneDesk.Hidden("Next", root);
        var spray = PhoneDesk.Hidden("Spray", root);
        var sprayBrush = spray.AddComponent<SphereBrush>();
        sprayBrush.Radius = 0.22f;
        var painter = PhoneDesk.Hidden("Painter", root);
        painter.AddComponent<DecalBrush>().Radius = 0.3f;
        var particles = new GameObject("Particles", root);
        particles.AddComponent<ParticleSystem>().PlayOnAwake = false;

        var bottle = bottleGo.AddComponent<TintworkManager>();
        bottle.PAINT = spray;
        bottle.doneBtn = next;
        bottle.CompareValue = 3;
        bottle.paintColor = Enumerable.Range(0, sets).Select(PaletteColour).ToArray();
        bottleGo.SetActive(false);

        var maskHolder = PhoneDesk.Hidden("MaskHolder", root);
        var mask = PhoneDesk.Hidden("Mask", maskHolder.Transform);
        mask.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Transparent, "mask"));

        var sheet = PhoneDesk.Hidden("Sheet", root);
        sheet.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "sheet"));
        var sheetAnim = sheet.AddComponent<Animator>();
        sheetAnim.KeepAnimatorStateOnDisable = true;
        sheetAnim.AddState("Idle", new AnimationClip("Idle", 1f));
        sheetAnim.AddState(StencilsExtendedController.PeelState, new AnimationClip(StencilsExtendedController.PeelState, PeelSeconds)
            .Event(0.5f, nameof(AnimationController.StickerHalf))
            .Event(0.8f, nameof(AnimationController.StickerNailPolishDone))
            .Event(PeelSeconds, nameof(AnimationController.StickerRemoved)));
        sheet.AddComponent<AnimationController>();

        var tool = PhoneDesk.Hidden("Tool", root);
        var toolAnim = tool.AddComponent<Animator>();
        toolAnim.AddState("Idle", new AnimationClip("Idle", 1f));
        toolAnim.AddState(StencilsExtendedController.ToolState, new AnimationClip(StencilsExtendedController.ToolState, 1f));
        var cap = new GameObject("Cap", tool.Transform);
        cap.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "cap") { MainTexture = new Texture2D(2, 2) });

        var stencil = Template.AddComponent<StencilController>();
        stencil.PaintBottel = bottleGo;
        var steps = Template.AddComponent<StencilsExtendedController>();
        steps.nailanim = toolAnim;
        steps.painter = painter;
        steps.paintspherepainter = spray;
        steps.particles = particles;
        steps.basematerial = BaseMaterial;
        steps.stickeranim = sheetAnim;
        steps.sticker = sheet;
        steps.PaintableSticker = mask;
        steps.stickerparent = maskHolder;
        steps.nailpolish = tool;
        steps.nailpolishcap = cap;
        steps.nextStencil = next;
        steps.t2 = Sheet;
        steps.TransperentMat = Transparent;
        steps.Indication = PhoneDesk.Hidden("Indication", root);
        for (int i = 0; i < sets; i++) steps.Layer1.Add(Set(i, stencilsPerSet));
        Template.AddComponent<NextPresser>();
    }

    public static Color PaletteColour(int set) => new(0.1f * set, 0.5f, 0.5f, 1f);

    public static Color StencilColour(int stencil) => new(1f, 0.1f * stencil, 0f, 1f);

    /// <summary>Stencil k of every set cuts pixel k out of a 4×4 sheet; pixel k + 8 is nearly opaque (252).</summary>
    public static Texture2D Shape(int k)
    {
        var t = new Texture2D(4, 4, $"stencil {k}");
        t.Pixels[k] = new Color32(0, 0, 0, 255);
        t.Pixels[k + 8] = new Color32(0, 0, 0, 252);
        return t;
    }

    private static Layer1 Set(int index, int stencils) => new()
    {
        NailColor = index == 0 ? Base : new Color(0.5f, 0.1f * index, 0.3f, 1f),
        FinalStencil = new Texture2D(4, 4, $"final {index}"),
        Stencils = Enumerable.Range(0, stencils).Select(k => new Layer2 { StencilTexture = Shape(k), TextureColor = StencilColour(k) }).ToList(),
    };

    private static Texture2D Plain(Color32 c)
    {
        var t = new Texture2D(4, 4, "sheet");
        Array.Fill(t.Pixels, c);
        return t;
    }

    public GameObject Step => Scene.Workbench.Levels.PreviousActivity!;
    public StencilsExtendedController Steps => Step.GetComponent<StencilsExtendedController>()!;
    public GameObject Part(string name) => Step.Transform.Find(name)!.GameObject;
    public GameObject Bottle => Part("Bottle");
    public GameObject Next => Part("Next");
    public Animator Peel => Part("Sheet").GetComponent<Animator>()!;
    public Material CoverSurface => Scene.Part.GetComponent<Renderer>()!.SharedMaterials[1];

    /// <summary>Spawns the step as the sequencer would and lets its set-up (0.1 s) run.</summary>
    public void Spawn()
    {
        Scene.Spawn();
        Scene.Engine.Seconds(0.2f);
    }

    /// <summary>Presses the next button inside a frame, as a UI click would, and lets the press run through.</summary>
    public void PressNext(float settle = 0.25f)
    {
        Step.GetComponent<NextPresser>()!.Pending = true;
        Scene.Engine.Seconds(settle);
    }

    /// <summary>Lays the first mask and bakes stencils until the last one's peel waits for the swipe (or the set ends).</summary>
    public void PaintStencil() => PressNext(0.3f);

    public void Dispose() => Scene.Dispose();
}
