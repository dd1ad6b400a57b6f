using System.Numerics;
using Game.activities.phone;
using Platform;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class StickerTests
{
    // The sticker sits where its x and y match the screen's centre in pixels, so a drag's distance is easy to set.
    private static readonly Vector2 Centre = new(270f, 480f);

    private static Sticker PlacedSticker(Engine engine)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.Transform.Position = new Vector3(Centre.X, Centre.Y, -10f);
        cam.AddComponent<Camera>();

        var go = new GameObject("Sticker");
        go.Transform.Position = new Vector3(Centre.X, Centre.Y, 0f);
        go.AddComponent<BoxCollider>();
        var sticker = go.AddComponent<Sticker>();
        sticker.rectSizeDelta = new Vector3(2f, 3f, 1f);
        sticker.Rect = new GameObject("Rect", go.Transform);
        sticker.RotationAndResize = new GameObject("RotationAndResize", sticker.Rect.Transform);
        sticker.Delete = new GameObject("Delete", sticker.Rect.Transform);
        return sticker;
    }

    [Theory]
    [InlineData(0f, 0.9f)]
    [InlineData(0.3f, 0.9f)]
    [InlineData(0.6f, 1.2f)]
    [InlineData(0.8f, 1.6f)]
    [InlineData(3f, 1.75f)]
    [InlineData(-400f, 1.75f)]
    public void Dragging_scales_the_sticker_and_its_frame_within_bounds(float dragX, float factor)
    {
        using var engine = GameFixture.Create();
        var sticker = PlacedSticker(engine);
        engine.Input.Feed.PointerDown(Centre);
        engine.Frames(1);
        engine.Input.Feed.PointerMove(Centre + new Vector2(dragX, 0f));
        engine.Frames(1);

        // Pixel positions this far from the origin carry about 1e-4 of float error.
        Assert.Equal(factor, sticker.deltaTouch, 3);
        var scale = sticker.Transform.LocalScale;
        Assert.Equal(factor, scale.X, 3);
        Assert.Equal(factor, scale.Y, 3);
        Assert.Equal(1f, scale.Z);
        var frame = sticker.Rect!.Transform.LocalScale;
        Assert.Equal(2f * factor, frame.X, 3);
        Assert.Equal(3f * factor, frame.Y, 3);
        Assert.Equal(factor, frame.Z, 3);
    }

    [Fact]
    public void Deleting_a_sticker_takes_its_frame_handle_and_button_with_it()
    {
        using var engine = GameFixture.Create();
        var sticker = PlacedSticker(engine);
        var parts = new[] { sticker.Rect!, sticker.RotationAndResize!, sticker.Delete! };

        sticker.DeleteSticker();
        engine.Frames(1);

        Assert.False(sticker.GameObject);
        Assert.All(parts, p => Assert.False(p));
    }
}
