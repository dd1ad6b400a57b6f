using System.Numerics;
using Game.audio;
using Game.core;
using Game.Tests.core;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Devices;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

/// <summary>
/// The workbench with what a phone-case step touches: a main camera at z = −2 looking at a paintable
/// phone part (a unit plane at z = 0 tagged "RaycastCollider"), a HUD strip along the bottom of the
/// screen, and the phone game's sound managers.
/// </summary>
internal sealed class StepScene : IDisposable
{
    public const int PaintSize = 32;
    public static readonly Color32 Dust = new(120, 90, 40, 255);

    public readonly Workbench Workbench;
    public readonly Camera Camera;
    public readonly GameObject Part;
    public readonly PaintableTexture Surface;
    public readonly CoverageCounter Coverage;
    public readonly Canvas Canvas;
    public readonly Image Hud;
    public readonly SoundManagerTwirlo_9 Sound;
    public readonly AudioClip Hiss = new("hiss", new float[4410], 1, 44100);

    public StepScene(bool dusty = false)
    {
        Workbench = new Workbench();
        Workbench.Engine.Prefs.SetInt("DayCount", 3);
        Workbench.Engine.Prefs.SetInt("ActivityPlayNumber", 1);

        var cameraGo = Workbench.Bench.baseCamera!;
        cameraGo.Tag = "MainCamera";
        cameraGo.Transform.Position = new Vector3(0, 0, -2);
        Camera = cameraGo.AddComponent<Camera>();
        Workbench.Bench.cameraEndMobilePos = new GameObject("cameraEndMobilePos");
        Workbench.Bench.cameraEndMobilePos.Transform.Position = new Vector3(0, 1, -3);
        Workbench.Phone.AddState(GameManger.MobileEndAnim, new AnimationClip(GameManger.MobileEndAnim, 1f));

        Part = new GameObject("Cover") { Tag = "RaycastCollider" };
        Part.SetActive(false);
        Part.AddComponent<MeshFilter>().SharedMesh = Plane();
        var renderer = Part.AddComponent<MeshRenderer>();
        renderer.SharedMaterials.Add(new Material(ShaderKind.Lit, "tint"));
        renderer.SharedMaterials.Add(new Material(ShaderKind.Lit, "surface"));
        Part.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.02f);
        Part.AddComponent<Paintable>();
        Surface = Part.AddComponent<PaintableTexture>();
        Surface.Width = Surface.Height = PaintSize;
        Coverage = Part.AddComponent<CoverageCounter>();
        if (dusty)
        {
            // As the workbench leaves a dusty phone: dust is both the surface and what the counter compares with.
            var dust = new Texture2D(PaintSize, PaintSize, "dust");
            Array.Fill(dust.Pixels, Dust);
            Surface.Source = dust;
            Coverage.Reference = dust;
        }
        Part.SetActive(true);
        Workbench.Bench.mobileParts = [Part];

        Workbench.Engine.Screen.SetSize(540, 960);
        Canvas = UiBuilder.AddCanvas("HUD");
        Hud = UiBuilder.AddImage(Canvas.Transform, "Strip", Color.White, new Vector2(1080, 200));
        UiBuilder.Place(Hud.RectTransform, Vector2.Zero, new Vector2(540, 100));

        var audio = new GameObject("Audio");
        Sound = audio.AddComponent<SoundManagerTwirlo_9>();
        Sound.efxSource = audio.AddComponent<AudioSource>();
        audio.AddComponent<vibratoins>();
    }

    public Engine Engine => Workbench.Engine;
    public List<string> Sent => Workbench.Analytics.Sent;
    public int Haptics => Engine.GetSystem<HapticsSystem>().Played.Count;

    /// <summary>A point of the HUD strip, in screen pixels.</summary>
    public static Vector2 OnHud => new(270, 100);

    public Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 OnPart(float x = 0, float y = 0) => OnScreen(new Vector3(x, y, 0));

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Step(EngineFixture.Frame); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Step(EngineFixture.Frame); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Step(EngineFixture.Frame); }

    /// <summary>A step template listed as the only step of a normal level, with a tool, a brush object and a done button.</summary>
    public GameObject Template(string name, params string[] laterSteps) => Dress(Workbench.AddLevel(false, [name, .. laterSteps])[0]);

    public static GameObject Dress(GameObject template)
    {
        new GameObject("Tool", template.Transform).Transform.LocalPosition = new Vector3(0, -1, -1);
        var brushGo = new GameObject("Brush", template.Transform);
        var brush = brushGo.AddComponent<SphereBrush>();
        brush.Radius = 0.1f;
        brush.BlendMode = BlendMode.Replace();
        brushGo.SetActive(false);
        new GameObject("Done", template.Transform).SetActive(false);
        return template;
    }

    /// <summary>Spawns step 0 the way the sequencer does and runs its first frame.</summary>
    public GameObject Spawn()
    {
        Engine.Step(EngineFixture.Frame); // the menu's opening sequence runs first
        Workbench.Levels.LevelNumber = 0;
        Workbench.Levels.IsActivitySpecial = false; // activity 1 of a day would otherwise offer a special level
        Workbench.Levels.value = 0;
        Workbench.Levels.SpawnNewActivity();
        Engine.Step(EngineFixture.Frame);
        return Workbench.Levels.PreviousActivity!;
    }

    /// <summary>The on-screen progress of a counter step: a hidden panel whose fill image the display drives.</summary>
    public CoverageFillDisplay Progress()
    {
        var panel = UiBuilder.AddPanel(Canvas.Transform, "Progress", new Vector2(600, 60));
        UiBuilder.Place(panel.RectTransform, Vector2.Zero, new Vector2(540, 1850));
        var fill = UiBuilder.AddImage(panel.Transform, "Fill", Color.White, new Vector2(600, 60));
        panel.RaycastTarget = fill.RaycastTarget = false;
        var display = fill.GameObject.AddComponent<CoverageFillDisplay>();
        panel.GameObject.SetActive(false);
        return display;
    }

    public static GameObject Child(GameObject step, string name) => step.Transform.Find(name)!.GameObject;

    /// <summary>A quad at z = 0 facing the camera, with u = x + ½ and v = y + ½.</summary>
    private static Mesh Plane()
    {
        var mesh = new Mesh { Name = "plane" };
        mesh.Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)];
        mesh.Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        return mesh;
    }

    public void Dispose() => Workbench.Dispose();
}
