using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Game.core;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// The phone desk with the phone's real dip and film clips, relays on both animators, and small texture-box
/// and lamination templates: a paintable box plane off to the side with three drop brushes resting above
/// it, a bottle and a drag area in front of the camera, and the film's panel, blower, hint and drag area.
/// </summary>
internal sealed class DipAndFilmDesk : IDisposable
{
    public const int PlaneSize = 64;

    /// <summary>The box plane's centre; the drops fall onto it along +Z.</summary>
    public static readonly Vector3 PlaneAt = new(10f, 0f, 0f);

    public static readonly Color[] Palette = [Color.Red, Color.Blue, Color.Green];
    public static readonly float[] DropRadii = [0.15f, 0.3f, 0.45f];

    public readonly PhoneDesk Desk = new();
    public readonly Animator Film;
    public readonly Material FilmMat = new(ShaderKind.Transparent, "film");
    public readonly AudioClip Drip = new("drip", new float[4410], 1, 44100);

    public DipAndFilmDesk()
    {
        var clips = new PhoneClips();
        foreach (var (state, clip) in clips.WholePhone) Desk.Phone.AddState(state, clip);
        Desk.Phone.GameObject.AddComponent<AnimtionCompletion>();

        var model = new GameObject("Model", Desk.Phone.Transform);
        new GameObject("Lamination", new GameObject("Mobile", model.Transform).Transform);
        Film = model.AddComponent<Animator>();
        foreach (var (state, clip) in clips.Model) Film.AddState(state, clip);
        model.AddComponent<AnimtionCompletion>();
        Desk.Bench.MobileChildAnimator = Film;
        Desk.Bench.MobileLeminationMat = FilmMat;
        // Where the desk's camera already stands, so screen points stay put while the box takes the camera.
        Desk.Bench.cameraToTextureBox = new GameObject("cameraToTextureBox");
        Desk.Bench.cameraToTextureBox.Transform.Position = Desk.Camera.Transform.Position;
        Desk.Sounds.DipSound = Drip;
    }

    public Engine Engine => Desk.Engine;
    public List<string> Sent => Desk.Analytics.Sent;

    public static Vector2 BottleOnScreen(PhoneDesk d) => d.ScreenOf(new Vector3(1.5f, 1.5f, -5f));
    public Vector2 AreaOnScreen => Desk.ScreenOf(new Vector3(0f, 0f, -5f));

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Step(EngineFixture.Frame); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Step(EngineFixture.Frame); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Step(EngineFixture.Frame); }

    /// <summary>One drop: a tap on the bottle, then time for the drop animation to land every drop.</summary>
    public void Drip1()
    {
        var bottle = BottleOnScreen(Desk);
        Press(bottle);
        Release(bottle);
        Engine.Seconds(0.7f);
    }

    /// <summary>The texture-box template as the level's step, spawned and past its first frame.</summary>
    public TextureBoxManager BeginBox(string name = "TextureBoxActivity")
    {
        var step = Desk.Begin(BoxTemplate(name));
        Engine.Step(EngineFixture.Frame);
        return step.GetComponent<TextureBoxManager>()!;
    }

    public GameObject BoxTemplate(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var box = root.AddComponent<TextureBoxManager>();

        var plane = new GameObject("Plane", root.Transform);
        plane.Transform.Position = PlaneAt;
        plane.AddComponent<MeshFilter>().SharedMesh = Quad();
        plane.AddComponent<MeshRenderer>().SharedMaterials.Add(new Material(ShaderKind.Lit, "box plane"));
        plane.AddComponent<Paintable>();
        var surface = plane.AddComponent<PaintableTexture>();
        surface.Width = surface.Height = PlaneSize;
        box.PlaneOfTextureBox = plane;

        // The drops rest a unit above the plane, out of reach; the drop animation dips the biggest one
        // first and the newest (smallest) last, so the newest colour ends up in the middle.
        var drops = new GameObject("Drops", root.Transform);
        drops.Transform.Position = PlaneAt;
        var fall = new AnimationClip("DropFall", 0.6f);
        var paints = new List<GameObject?>();
        for (int k = 0; k < DropRadii.Length; k++)
        {
            var drop = new GameObject("Drop" + k, drops.Transform);
            drop.Transform.LocalPosition = Rest;
            var brush = drop.AddComponent<SphereBrush>();
            brush.HitMode = BrushHitMode.Transform;
            brush.Radius = DropRadii[k];
            brush.BlendMode = BlendMode.Replace();
            paints.Add(drop);
            float t = (DropRadii.Length - 1 - k) * 0.15f;
            fall.Position("Drops/Drop" + k, (0f, Rest), (t + 0.05f, Rest), (t + 0.1f, Vector3.Zero), (t + 0.15f, Rest));
        }
        var paintAnim = root.AddComponent<LegacyAnimation>();
        paintAnim.PlayAutomatically = false;
        paintAnim.Clip = fall;

        var bottle = new GameObject("Bottle", root.Transform);
        bottle.Transform.Position = new Vector3(1.5f, 1.5f, -5f);
        bottle.AddComponent<BoxCollider>();
        var swap = bottle.AddComponent<LegacyAnimation>();
        swap.PlayAutomatically = false;
        swap.Clip = new AnimationClip("Swap", 0.5f);
        var dip = bottle.AddComponent<DipController>();
        dip.PaintAnim = paintAnim;
        dip.PaintBottelAnim = swap;
        dip.PaintCapAnim = swap;
        dip.bottelMAt = new Material(ShaderKind.Lit, "bottle");
        dip.Paints = paints;
        dip.InputColor = [.. Palette];

        for (int i = 0; i < 4; i++) box.PaintItems.Add(new GameObject("Paint" + i, root.Transform));
        box.PaintItems.Add(PhoneDesk.Hidden("PaintDone", root.Transform));
        box.MixingItems.Add(PhoneDesk.Hidden("Mixer", root.Transform));
        box.MixingItems.Add(PhoneDesk.Hidden("MixDone", root.Transform));

        var controller = PhoneDesk.Hidden("Controller", root.Transform);
        controller.Transform.Position = new Vector3(0f, 0f, -5f);
        controller.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        var click = controller.AddComponent<OnmouseClick>();
        var drag = controller.AddComponent<MobileDipAnimController>();
        drag.HandIndication = new GameObject("Hand", controller.Transform);
        Bind(click, drag, nameof(MobileDipAnimController.MDown), nameof(MobileDipAnimController.MDrag),
            nameof(MobileDipAnimController.MHold), nameof(MobileDipAnimController.MUp));
        box.Controller = controller;
        return root;
    }

    /// <summary>The lamination template as the level's step, spawned and past its first frame.</summary>
    public LaminationActivity BeginFilm(string name = "Lemination")
    {
        var step = Desk.Begin(FilmTemplate(name));
        Engine.Step(EngineFixture.Frame);
        return step.GetComponent<LaminationActivity>()!;
    }

    public GameObject FilmTemplate(string name)
    {
        var root = GameObject.CreateTemplate(name);
        var film = root.AddComponent<LaminationActivity>();
        film.SelectionPanel = new GameObject("SelectionPanel", root.Transform);
        film.Blower = PhoneDesk.Hidden("Blower", root.Transform);
        film.Indication = PhoneDesk.Hidden("Indication", root.Transform);
        film.LeminationColor = [.. Palette];
        var area = PhoneDesk.Hidden("DragArea", root.Transform);
        area.Transform.Position = new Vector3(0f, 0f, -5f);
        area.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
        Bind(area.AddComponent<OnmouseClick>(), film, nameof(LaminationActivity.MDown), nameof(LaminationActivity.MDrag),
            nameof(LaminationActivity.MHold), nameof(LaminationActivity.MUp));
        film.ActivityObj = area;
        return root;
    }

    /// <summary>The plane's pixel at a world offset along X from its centre.</summary>
    public static Color32 PlaneAtOffset(TextureBoxManager box, float x)
    {
        var paint = box.PlaneOfTextureBox!.GetComponent<PaintableTexture>()!.PaintTexture!;
        int px = (int)((x + 1f) / 2f * PlaneSize);
        return paint.GetPixel32(Math.Clamp(px, 0, PlaneSize - 1), PlaneSize / 2);
    }

    private static readonly Vector3 Rest = new(0f, 0f, -1f);

    private static void Bind(OnmouseClick click, Component target, string down, string drag, string hold, string up)
    {
        click.OnClick.AddPersistent(target, down);
        click.MouseDrag.AddPersistent(target, drag);
        click.MouseHold.AddPersistent(target, hold);
        click.mouseUp.AddPersistent(target, up);
    }

    /// <summary>A 2×2 quad at z = 0 facing the camera, with u = (x + 1) / 2 and v = (y + 1) / 2.</summary>
    private static Mesh Quad()
    {
        var mesh = new Mesh { Name = "box plane" };
        mesh.Vertices = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        return mesh;
    }

    public void Dispose() => Desk.Dispose();
}
