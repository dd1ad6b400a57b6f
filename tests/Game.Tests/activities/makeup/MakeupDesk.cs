using System.Numerics;
using Game.Content;
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.makeup;

/// <summary>
/// The game's own main scene on the day's second activity, with one makeup level offered as the special, and
/// the fingers a test plays it with: taps and holds on things in the world, through the main camera.
/// </summary>
internal sealed class MakeupDesk : IDisposable
{
    public readonly Engine Engine;
    public readonly FakeAnalyticsSdk Analytics = new();

    public MakeupDesk(int level)
    {
        Engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        Engine.Log.ToConsole = false;
        Engine.Sdks.Analytics = Analytics;
        AnalyticsManager.FirebaseInitialized = true;
        var prefs = Engine.Prefs;
        prefs.SetInt("DayCount", 2);
        prefs.SetInt("PlayDayCount", 1);
        prefs.SetInt("ActivityPlayNumber", 1);
        prefs.SetInt("NumberOfActivities", 3);
        Engine.Instances.Set(new ForcedSpecial(level));
        GameScenes.Install(Engine);
        Engine.Scenes.LoadSceneNow(Engine.Scenes.IndexOf("Main"));
        Engine.Frames(3);
        Level = level;
    }

    public int Level { get; }

    public void Dispose() => Engine.Dispose();

    public static GameManger Bench => GameManger.Instance!;

    public static UiManager Ui => UiManager.Instance!;

    /// <summary>Opens the level the way the special's video reward does.</summary>
    public void Open() => Ui.OpenSpecialActivity(Level);

    public GameObject? Live => LevelManager.Instance!.PreviousActivity;

    public void WaitFor(Func<bool> condition, string what, float seconds = 20f)
    {
        for (int i = 0; i < seconds * 60 && !condition(); i++) Engine.Frames(1);
        Assert.True(condition(), $"waited for {what}");
    }

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Waits until the collider takes touches and the camera has settled on it, then taps its middle.</summary>
    public void Tap(Collider? box, string what)
    {
        Ready(box, what);
        var at = OnScreen(box!.Bounds.Center);
        Engine.Input.Feed.PointerDown(at);
        Engine.Frames(1);
        Engine.Input.Feed.PointerUp(at);
        Engine.Frames(1);
    }

    public void Tap(GameObject button)
    {
        var r = button.GetComponent<RectTransform>()!.Rect;
        var at = new Vector2(r.Center.X, r.Center.Y);
        Engine.Input.Feed.PointerDown(at);
        Engine.Frames(1);
        Engine.Input.Feed.PointerUp(at);
        Engine.Frames(1);
    }

    public void Hold(Collider? box, string what, float seconds)
    {
        Ready(box, what);
        var at = OnScreen(box!.Bounds.Center);
        Engine.Input.Feed.PointerDown(at);
        Engine.Seconds(seconds);
        Engine.Input.Feed.PointerUp(at);
        Engine.Frames(1);
    }

    public void Ready(Collider? box, string what)
    {
        WaitFor(() => box && box.Enabled && box.GameObject.ActiveInHierarchy, what);
        // The camera glides between stations for a second; a finger aims at what has come to rest.
        Engine.Seconds(1.2f);
    }

    public static BoxCollider? Box(GameObject? go) => go ? go.GetComponent<BoxCollider>() : null;
}
