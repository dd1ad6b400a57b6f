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
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();

        var go = new GameObject("Sticker");
        go.AddComponent<BoxCollider>().enabled = false;
        var sticker = go.AddComponent<Sticker>();
        sticker.rectSizeDelta = new Vector3(2f, 3f, 1f);
        sticker.Rect = new GameObject("Rect", go.transform);
        sticker.RotationAndResize = new GameObject("RotationAndResize", sticker.Rect.transform);
        sticker.Delete = new GameObject("Delete", sticker.Rect.transform);
        sticker.Place();
        return sticker;
    }

    /// <summary>The factor is twice the finger's distance from the middle, on the sticker's plane, in world units.</summary>
    [Theory]
    [InlineData(0f, 0.9f)]
    [InlineData(0.3f, 0.9f)]
    [InlineData(0.6f, 1.2f)]
    [InlineData(0.8f, 1.6f)]
    [InlineData(3f, 1.75f)]
    [InlineData(-400f, 1.75f)]
    public void Dragging_scales_the_sticker_within_bounds_and_its_frame_grows_with_it(float dragX, float factor)
    {
        using var engine = GameFixture.Create();
        var sticker = PlacedSticker(engine);
        Assert.True(sticker.GetComponent<BoxCollider>()!.enabled, "a stuck-down sticker takes presses");
        var camera = Camera.main!;
        Vector2 Screen(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }
        engine.Input.Feed.PointerDown(Screen(Vector3.Zero));
        engine.Frames(1);
        engine.Input.Feed.PointerMove(Screen(new Vector3(dragX, 0f, 0f)));
        engine.Frames(1);

        Assert.Equal(factor, sticker.deltaTouch, 3);
        var scale = sticker.transform.localScale;
        Assert.Equal(factor, scale.X, 3);
        Assert.Equal(factor, scale.Y, 3);
        Assert.Equal(1f, scale.Z);
        // The frame is the sticker's child: at its own factor-1 scale it grows with the sticker.
        Assert.Equal(new Vector3(2f, 3f, 1f), sticker.Rect!.transform.localScale);
    }

    [Fact]
    public void A_settled_sticker_hides_its_frame_and_takes_no_more_presses()
    {
        using var engine = GameFixture.Create();
        var sticker = PlacedSticker(engine);
        Assert.True(sticker.Rect!.activeSelf);
        sticker.Settle();
        Assert.False(sticker.Rect.activeSelf);
        Assert.False(sticker.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void Deleting_a_sticker_takes_its_frame_handle_and_button_with_it()
    {
        using var engine = GameFixture.Create();
        var sticker = PlacedSticker(engine);
        var parts = new[] { sticker.Rect!, sticker.RotationAndResize!, sticker.Delete! };

        sticker.DeleteSticker();
        engine.Frames(1);

        Assert.False(sticker.gameObject);
        Assert.All(parts, p => Assert.False(p));
    }
}
