using System.Numerics;
using Game.audio;
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Animation;
using Platform.Audio;
using Platform.Devices;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>
/// A small workbench for the phone steps: a main camera looking along +Z at a phone whose back part
/// (a box at the origin) is tagged for the steps' rays, the HUD's level-up button, the sequencer, the
/// phone's animator with the states the steps play, the phone game's sound manager and haptics, and
/// analytics that are ready and record what they are sent.
/// </summary>
internal sealed class PhoneDesk : IDisposable
{
    public readonly Engine Engine;
    public readonly FakeAnalyticsSdk Analytics = new();
    public readonly UiManager Ui;
    public readonly GameManger Bench;
    public readonly LevelManager Levels;
    public readonly Camera Camera;
    public readonly GameObject Back;
    public readonly Animator Phone;
    public readonly SoundManagerTwirlo_9 Sounds;

    public PhoneDesk()
    {
        Engine = EngineFixture.Create();
        Engine.Sdks.Analytics = Analytics;
        AnalyticsManager.FirebaseInitialized = true;

        Ui = new GameObject("Menu").AddComponent<UiManager>();
        Ui.LevelUpBtn = Hidden("LevelUp");

        var benchGo = new GameObject("Workbench");
        Bench = benchGo.AddComponent<GameManger>();
        Levels = benchGo.AddComponent<LevelManager>();

        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = cam.AddComponent<Camera>();
        Bench.baseCamera = cam;

        var phone = new GameObject("Phone");
        Phone = phone.AddComponent<Animator>();
        foreach (var state in new[] { "Idle", GameManger.MobileToJeckPos, GameManger.JeckToMobile, GameManger.MobileEndAnim, GameManger.MobileEndRotateAnim })
            Phone.AddState(state, new AnimationClip(state, 1f));
        Bench.MobileAnimator = Phone;
        var front = new GameObject("Front", phone.Transform);
        Back = new GameObject("Back", phone.Transform) { Tag = "RaycastCollider" };
        Back.AddComponent<BoxCollider>();
        Bench.mobileParts = [front, Back];

        var soundGo = new GameObject("SoundManagerTwirlo_9");
        Sounds = soundGo.AddComponent<SoundManagerTwirlo_9>();
        Sounds.efxSource = soundGo.AddComponent<AudioSource>();
        Sounds.StickerClick = Clip("StickerClick");
        Sounds.PlaceKeyChain = Clip("PlaceKeyChain");
        soundGo.AddComponent<vibratoins>();
    }

    public int Haptics => Engine.GetSystem<HapticsSystem>().Played.Count;

    /// <summary>The clip on the effects channel, while it sounds.</summary>
    public AudioClip? Playing => Sounds.efxSource.IsPlaying ? Sounds.efxSource.Clip : null;

    public static GameObject Hidden(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.SetActive(false);
        return go;
    }

    /// <summary>Makes a one-level list of these templates current and spawns its first step, as the phone's opening animation would.</summary>
    public GameObject Begin(params GameObject[] steps)
    {
        var level = new Level();
        level.ActivitySteps.AddRange(steps);
        Levels.levels.Add(level);
        Levels.LevelNumber = Levels.levels.Count - 1;
        Levels.SpawnNewActivity();
        return Levels.PreviousActivity!;
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Frames(int n) => Engine.Frames(n);

    private static AudioClip Clip(string name) => new(name, new float[4410], 1, 44100);

    public void Dispose() => Engine.Dispose();
}
