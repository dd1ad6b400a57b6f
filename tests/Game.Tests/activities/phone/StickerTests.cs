using System.Numerics;
using Game.activities.phone;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class StickerTests
{
    /// <summary>A stuck-down sticker at the origin, facing the camera ten units away.</summary>
    private static Sticker PlacedSticker(Engine engine)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();

        var go = new GameObject("Sticker");
        go.AddComponent<BoxCollider>().Enabled = false;
        var sticker = go.AddComponent<Sticker>();
        sticker.rectSizeDelta = new Vector3(2f, 3f, 1f);
        sticker.Rect = new GameObject("Rect", go.Transform);
        sticker.RotationAndResize = new GameObject("RotationAndResize", sticker.Rect.Transform);
        sticker.Delete = new GameObject("Delete", sticker.Rect.Transform);
        sticker.Place();
        return sticker;
    }

    /// <summary>The factor is twice the finger's distance from the middle, on the sticker's plane, in world units.</summary>
    [Theory]
    [InlineData(0f, 1f)] // the finger has not moved: no resize yet
    [InlineData(0.3f, 0.9f)]
    [InlineData(0.6f, 1.2f)]
    [InlineData(0.8f, 1.6f)]
    [InlineData(3f, 1.75f)]
    [InlineData(-400f, 1.75f)]
    public void Dragging_scales_the_sticker_within_bounds_and_its_frame_grows_with_it(float dragX, float factor)
    {
        using var engine = EngineFixture.Create();
        var sticker = PlacedSticker(engine);
        Assert.True(sticker.GetComponent<BoxCollider>()!.Enabled, "a stuck-down sticker takes presses");
        var camera = Camera.Main!;
        Vector2 Screen(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }
        engine.Input.Feed.PointerDown(Screen(Vector3.Zero));
        engine.Frames(1);
        engine.Input.Feed.PointerMove(Screen(new Vector3(dragX, 0f, 0f)));
        engine.Frames(1);

        Assert.Equal(factor, sticker.deltaTouch, 3);
        var scale = sticker.Transform.LocalScale;
        Assert.Equal(factor, scale.X, 3);
        Assert.Equal(factor, scale.Y, 3);
        Assert.Equal(1f, scale.Z);
        // The frame is the sticker's child: at its own factor-1 scale it grows with the sticker.
        Assert.Equal(new Vector3(2f, 3f, 1f), sticker.Rect!.Transform.LocalScale);
    }

    /// <summary>A tap picks a sticker (to show its frame or reach its delete button): it must not resize it.</summary>
    [Fact]
    public void A_tap_on_a_sticker_leaves_its_size()
    {
        using var engine = EngineFixture.Create();
        var sticker = PlacedSticker(engine);
        var camera = Camera.Main!;
        var p = camera.WorldToScreenPoint(new Vector3(0.1f, 0.1f, 0f));
        engine.Input.Feed.PointerDown(new Vector2(p.X, p.Y));
        engine.Frames(3);
        engine.Input.Feed.PointerUp(new Vector2(p.X, p.Y));
        engine.Frames(1);
        Assert.Equal(1f, sticker.deltaTouch);
        Assert.Equal(Vector3.One, sticker.Transform.LocalScale);
    }

    [Fact]
    public void A_settled_sticker_hides_its_frame_and_takes_no_more_presses()
    {
        using var engine = EngineFixture.Create();
        var sticker = PlacedSticker(engine);
        Assert.True(sticker.Rect!.ActiveSelf);
        sticker.Settle();
        Assert.False(sticker.Rect.ActiveSelf);
        Assert.False(sticker.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Deleting_a_sticker_takes_its_frame_handle_and_button_with_it()
    {
        using var engine = EngineFixture.Create();
        var sticker = PlacedSticker(engine);
        var parts = new[] { sticker.Rect!, sticker.RotationAndResize!, sticker.Delete! };

        sticker.DeleteSticker();
        engine.Frames(1);

        Assert.False(sticker.GameObject);
        Assert.All(parts, p => Assert.False(p));
    }
}
