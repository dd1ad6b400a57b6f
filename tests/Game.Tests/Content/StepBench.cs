using System.Numerics;
using Game.audio;
using Game.Content.Workbench;
using Game.core;
using Game.Tests.core;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>
/// The real workbench scenery (camera and phone) dressed the way the steps need it: the phone's body is
/// the paintable, ray-tagged part (made dusty by the workbench, when asked), the phone's animator holds the states the steps
/// play (its turn to the jack ends on the relay's jack event), ten dust pieces sit in the pin's plane,
/// and the HUD's level-up button is a real button that hides itself and asks the sequencer to move on.
/// </summary>
internal sealed class StepBench : IDisposable
{
    public const int PaintSize = 32;

    public readonly Workbench W;
    public readonly WorkbenchScenery Scenery;
    public readonly GameObject Body;
    public readonly PaintableTexture Surface;
    public readonly CameraTouchPainter Glue;
    public readonly GameObject LevelUp;
    public readonly GameObject KeyChainParent;

    public StepBench(bool dusty = false)
    {
        W = new Workbench();
        Engine.Prefs.SetInt("DayCount", 2);
        Engine.Prefs.SetInt("ActivityPlayNumber", 2);
        Engine.Screen.SetSize(540, 960);
        Scenery = WorkbenchScenery.Build();

        var cam = Scenery.Camera.GameObject;
        W.Bench.baseCamera = cam;
        Glue = cam.AddComponent<CameraTouchPainter>();
        Glue.Enabled = false;
        // The camera stays where it is for every pose, so screen positions hold all through the level.
        W.Bench.cameraMobilePos = W.Bench.cameraEndMobilePos = W.Bench.cameraToJeckPos = Marker("CameraPose", cam.Transform);

        Body = Scenery.Phone.Transform.Find("Body")!.GameObject;
        Body.SetActive(false);
        Body.Tag = "RaycastCollider";
        Body.AddComponent<BoxCollider>().Size = new Vector3(DisplayPhoneModel.Width, DisplayPhoneModel.Height, DisplayPhoneModel.Depth);
        Body.AddComponent<Paintable>();
        Surface = Body.AddComponent<PaintableTexture>();
        Surface.Width = Surface.Height = PaintSize;
        Body.AddComponent<CoverageCounter>();
        Body.SetActive(true);
        W.Bench.mobileParts = [Body, Body];
        // The dust comes the way the special level lays it: the workbench's own dusty texture.
        if (dusty) W.Bench.MobileMakedusty(Game.Content.Main.DustTexture.Build(), null);
        KeyChainParent = new GameObject("KeyChainParent", Scenery.Phone.Transform);
        W.Bench.MobileKeyChainParent = KeyChainParent;

        foreach (var state in new[] { GameManger.MobileEndAnim, GameManger.JeckToMobile })
            W.Phone.AddState(state, new AnimationClip(state, 1f));
        W.Phone.AddState(GameManger.MobileToJeckPos,
            new AnimationClip(GameManger.MobileToJeckPos, 1f).AddEvent(new AnimationEvent(1f, nameof(AnimtionCompletion.readyForJeckCleaning))));
        W.Phone.GameObject.AddComponent<AnimtionCompletion>();

        var hud = UiBuilder.AddCanvas("HUD");
        var levelUp = UiBuilder.AddButton(hud.Transform, "LevelUp", "Next", Color.White, new Vector2(300f, 150f));
        UiBuilder.Place(levelUp.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, -60f));
        LevelUp = levelUp.GameObject;
        levelUp.OnClick.AddListener(() =>
        {
            LevelUp.SetActive(false);
            W.Ui.LevelUpdateBtn();
        });
        LevelUp.SetActive(false);
        W.Ui.LevelUpBtn = LevelUp;

        var audio = new GameObject("Audio");
        var sound = audio.AddComponent<SoundManagerTwirlo_9>();
        sound.efxSource = audio.AddComponent<AudioSource>();
        audio.AddComponent<vibratoins>();
    }

    public Engine Engine => W.Engine;
    public Camera Camera => Scenery.Camera;
    public LevelManager Levels => W.Levels;
    public GameObject? Live => Levels.PreviousActivity;

    /// <summary>Pieces of dust along the camera's right, through <paramref name="from"/>, as the workbench's dust object.</summary>
    public List<Vector3> AddDust(Vector3 from)
    {
        var dust = new GameObject("Dust", Scenery.Phone.Transform);
        // The heap's own place is its first piece's plane, as the jack's is on the phone.
        dust.Transform.Position = from;
        dust.SetActive(false);
        var at = new List<Vector3>();
        for (int i = 1; i <= 10; i++)
        {
            var piece = new GameObject($"Dust{i}", dust.Transform);
            piece.Transform.Position = from + Camera.Transform.Right * (0.15f * i);
            piece.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
            var box = piece.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.06f, 0.06f, 0.06f);
            piece.AddComponent<Game.activities.phone.DustParticles>();
            at.Add(piece.Transform.Position);
        }
        W.Bench.DustObects = dust;
        return at;
    }

    /// <summary>Makes <paramref name="level"/> the current one and spawns its first step, as the phone's opening animation does.</summary>
    public void Begin(Level level, bool special)
    {
        (special ? Levels.Spesiallevels : Levels.levels).Add(level);
        Levels.IsActivitySpecial = special;
        Levels.LevelNumber = 0;
        Levels.value = 0;
        Levels.SpawnNewActivity();
        Engine.Frames(1);
    }

    public Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A point on the phone's back, in its own width and height from the middle (−½..½).</summary>
    public Vector2 OnPhone(float u, float v) =>
        OnScreen(Body.Transform.TransformPoint(new Vector3(u * DisplayPhoneModel.Width, v * DisplayPhoneModel.Height, DisplayPhoneModel.Depth * 0.5f)));

    public static Vector2 Centre(GameObject ui)
    {
        var r = ui.GetComponent<RectTransform>()!.Rect;
        return new Vector2((r.XMin + r.XMax) * 0.5f, (r.YMin + r.YMax) * 0.5f);
    }

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Frames(1); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Frames(1); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Frames(1); }

    public void Tap(GameObject ui)
    {
        var at = Centre(ui);
        Press(at);
        Release(at);
    }

    /// <summary>Presses on the phone and sweeps across its back row by row for <paramref name="frames"/> frames, then lifts.</summary>
    public void Sweep(int frames)
    {
        Press(OnPhone(-0.4f, -0.4f));
        for (int i = 0; i < frames; i++)
        {
            int row = i / 12 % 8, col = i % 12;
            Move(OnPhone(-0.4f + col * (0.8f / 11f), -0.4f + row * (0.8f / 7f)));
        }
        Release(OnPhone(0.4f, 0.4f));
    }

    private static GameObject Marker(string name, Transform like)
    {
        var go = new GameObject(name);
        go.Transform.Position = like.Position;
        go.Transform.Rotation = like.Rotation;
        return go;
    }

    public void Dispose() => W.Dispose();
}
