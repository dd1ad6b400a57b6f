using System.Numerics;
using Game.audio;
using Game.core;
using Platform;
using Platform.Audio;
using Platform.Core;
using Platform.Devices;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

/// <summary>
/// What the interaction components touch: the workbench hub, a main camera at z = −2 looking at the
/// origin, a HUD strip along the bottom of a 540×960 screen, and the phone game's sound and haptics.
/// </summary>
internal sealed class InteractionScene : IDisposable
{
    /// <summary>Screen pixels of the origin, where the test objects sit.</summary>
    public static readonly Vector2 Centre = new(270, 480);

    /// <summary>A point on the HUD strip.</summary>
    public static readonly Vector2 OnHud = new(270, 30);

    public readonly Engine Engine;
    public readonly GameManger Bench;
    public readonly SoundManagerTwirlo_9 Sound;

    public InteractionScene()
    {
        Engine = EngineFixture.Create();
        Engine.Screen.SetSize(540, 960);
        Bench = new GameObject("Workbench").AddComponent<GameManger>();

        var cameraGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraGo.Transform.Position = new Vector3(0, 0, -2);
        cameraGo.AddComponent<Camera>();

        var canvas = UiBuilder.AddCanvas("HUD");
        var strip = UiBuilder.AddImage(canvas.Transform, "Strip", Color.White, new Vector2(1080, 120));
        UiBuilder.Place(strip.RectTransform, Vector2.Zero, new Vector2(540, 60));

        var audio = new GameObject("Audio");
        Sound = audio.AddComponent<SoundManagerTwirlo_9>();
        Sound.efxSource = audio.AddComponent<AudioSource>();
        Sound.GlassChanger = new AudioClip("glass", new float[44100], 1, 44100);
        audio.AddComponent<vibratoins>();
    }

    public int Haptics => Engine.GetSystem<HapticsSystem>().Played.Count;

    /// <summary>A unit box at the origin, under <see cref="Centre"/>.</summary>
    public static GameObject Box(string name, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        go.AddComponent<BoxCollider>();
        return go;
    }

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Step(EngineFixture.Frame); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Step(EngineFixture.Frame); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Step(EngineFixture.Frame); }

    public void Dispose() => Engine.Dispose();
}
