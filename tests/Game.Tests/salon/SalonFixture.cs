using System.Numerics;
using Game.audio;
using Game.Content;
using Game.Content.Salon;
using Game.salon;
using Platform;
using Platform.Devices;
using Platform.Scene;
using Platform.Storage;
using Platform.UI;

namespace Game.Tests.salon;

/// <summary>The salon's own scene on a headless engine, entered straight (as --scene LUMETTE does), with taps and drags by pointer.</summary>
internal sealed class SalonFixture : IDisposable
{
    public readonly Engine Engine;

    public SalonFixture(Prefs? prefs = null, int seed = 1, Action<Prefs>? before = null)
    {
        Engine = new Engine(new EngineOptions { Headless = true, Seed = seed }, prefs);
        Engine.Log.ToConsole = false;
        before?.Invoke(Engine.Prefs);
        GameScenes.Install(Engine);
        Engine.Scenes.LoadSceneNow(Engine.Scenes.IndexOf(SalonScene.Name));
        Engine.Frames(2);
    }

    public void Dispose() => Engine.Dispose();

    public static gamecontroller Shared => gamecontroller.instance!;
    public static SoundManager Sounds => SoundManager.instance!;
    public ShopController Shop => ShopController.Instance!;
    public SalonStation Station => Shop.GetComponent<SalonStation>()!;
    public long Pulses => Engine.GetSystem<HapticsSystem>().TotalCount;

    public void Seconds(float seconds) => Engine.Seconds(seconds);

    /// <summary>An object under the salon's screen canvas, shown or not.</summary>
    public GameObject Ui(string path) => Shop.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException("no " + path);

    /// <summary>Past the title: the bar, the dance, Play, and the camera's glide to the station.</summary>
    public void ToStation()
    {
        Seconds(LoadingCanvas.FillSeconds + TITLECONTROLLER.DanceSeconds + TITLECONTROLLER.PlaySeconds + 0.2f);
        Tap(TITLECONTROLLER.instance!.playbtn!);
        Seconds(1.1f);
    }

    public void Tap(GameObject button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        var at = button.GetComponent<RectTransform>()!.Rect.Center;
        Engine.Input.Feed.PointerDown(at);
        Engine.Frames(1);
        Engine.Input.Feed.PointerUp(at);
        Engine.Frames(1);
    }

    /// <summary>Where a world point shows on screen.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var p = Platform.Rendering.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press at a world point, held a few frames, then released.</summary>
    public void PressOn(Vector3 world, int frames = 3)
    {
        var at = OnScreen(world);
        Engine.Input.Feed.PointerDown(at);
        Engine.Frames(frames);
        Engine.Input.Feed.PointerUp(at);
        Engine.Frames(1);
    }
}
