using System.Numerics;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Gestures;

public sealed class DragAndSpawnTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();
    private readonly Camera _camera;

    public DragAndSpawnTests() => _camera = GestureFixture.MainCamera();

    public void Dispose() => _engine.Dispose();

    private void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        var feed = _engine.Input.Feed;
        feed.PointerDown(from);
        _engine.Step(EngineFixture.Frame);
        for (int i = 1; i <= steps; i++)
        {
            feed.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            _engine.Step(EngineFixture.Frame);
        }
    }

    [Fact]
    public void A_dragged_object_stays_under_the_finger_and_only_a_touch_on_it_starts_the_drag()
    {
        var box = GestureFixture.Box("jar", Vector3.Zero, Vector3.One);
        box.GameObject.AddComponent<DragTranslate>();

        Drag(new Vector2(20f, 20f), new Vector2(60f, 60f));
        Assert.Equal(Vector3.Zero, box.Transform.Position);
        _engine.Input.Feed.PointerUp(new Vector2(60f, 60f));
        _engine.Frames(2);

        var to = GestureFixture.ScreenCentre + new Vector2(120f, -80f);
        Drag(GestureFixture.ScreenCentre, to);
        var screen = GestureFixture.ScreenOf(_camera, box.Transform.Position);
        Assert.Equal(to.X, screen.X, 2);
        Assert.Equal(to.Y, screen.Y, 2);
        Assert.Equal(0f, box.Transform.Position.Z, 4);
    }

    [Fact]
    public void A_surface_drag_rides_on_whatever_is_under_the_finger()
    {
        var phone = GestureFixture.Box("phone", new Vector3(0f, 0f, 2f), new Vector3(6f, 6f, 1f));
        var tool = GestureFixture.Box("tool", new Vector3(0f, 0f, 1f), new Vector3(0.5f, 0.5f, 0.5f));
        var drag = tool.GameObject.AddComponent<DragTranslate>();
        drag.Space = DragSpace.Surface;
        drag.SurfaceOffset = 0.25f;

        Drag(GestureFixture.ScreenCentre, GestureFixture.ScreenCentre + new Vector2(40f, 0f));
        Assert.Equal(1.5f - 0.25f, tool.Transform.Position.Z, 3); // phone's front face at z 1.5, lifted off it
        Assert.True(tool.Transform.Position.X > 0.1f);
        _ = phone;
    }

    [Fact]
    public void A_spawner_records_its_last_copy_before_its_event_and_the_copy_follows_the_finger()
    {
        var tray = GestureFixture.Box("tray", Vector3.Zero, new Vector3(1f, 1f, 0.2f));
        var record = tray.GameObject.AddComponent<SpawnRecord>();
        var template = GameObject.CreateTemplate("Decal");
        template.AddComponent<BoxCollider>();
        var spawner = tray.GameObject.AddComponent<FingerSpawner>();
        spawner.Template = template;
        spawner.Record = record;
        spawner.Distance = 5f;
        var step = new GameObject("step").AddComponent<PlacingStep>();
        step.record = record;
        spawner.OnSpawned.AddPersistent(step, nameof(PlacingStep.click));

        var to = GestureFixture.ScreenCentre + new Vector2(0f, 150f);
        Drag(GestureFixture.ScreenCentre, to);
        var first = record.Last;
        Assert.NotNull(first);
        Assert.Equal("Decal(Clone)", first!.Name);
        Assert.Same(first, step.image);
        Assert.Equal(to.Y, GestureFixture.ScreenOf(_camera, first.Transform.Position).Y, 2);

        _engine.Input.Feed.PointerUp(to);
        _engine.Frames(2);
        spawner.DragSpawned = false;
        Drag(GestureFixture.ScreenCentre, to);
        Assert.NotSame(first, record.Last);
        Assert.Same(record.Last, step.image);
        Assert.Equal(GestureFixture.ScreenCentre.Y, GestureFixture.ScreenOf(_camera, record.Last!.Transform.Position).Y, 2);
    }

    [Fact]
    public void Manual_translation_follows_the_fingers_average_movement()
    {
        var bottle = new GameObject("spray bottle");
        bottle.Transform.Position = new Vector3(0f, 0f, 5f);
        bottle.AddComponent<ManualTranslate>();

        var from = new Vector2(50f, 50f);
        Drag(from, from + new Vector2(90f, 45f));
        var screen = GestureFixture.ScreenOf(_camera, bottle.Transform.Position);
        Assert.Equal(GestureFixture.ScreenCentre.X + 90f, screen.X, 2);
        Assert.Equal(GestureFixture.ScreenCentre.Y + 45f, screen.Y, 2);
    }

    private sealed class PlacingStep : Behaviour
    {
        public SpawnRecord? record;
        public GameObject? image;

        public void click(Finger finger) => image = record!.Last;
    }
}
