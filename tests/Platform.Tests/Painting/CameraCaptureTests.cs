/*
 * Checks that capturing a camera off screen gives a picture of the asked size and clear colour,
 * and leaves the camera's own settings as they were.
 */
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Painting;

public sealed class CameraCaptureTests
{
    [Fact]
    public void A_headless_capture_is_the_clear_colour_at_the_asked_size_and_the_camera_is_put_back()
    {
        using var engine = EngineFixture.Create();
        var camera = PaintFixture.MainCamera();
        var ownTarget = new RenderTexture(16, 16);
        // Target, clear flags and background all differ from what the capture is asked for, so a
        // setting that is not restored shows up below.
        camera.TargetTexture = ownTarget;
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.BackgroundColor = Color.Blue;

        var picture = CameraCapture.Render(camera, 64, 32, Color.Clear);
        Assert.Equal((64, 32), (picture.Width, picture.Height));
        Assert.All(picture.Pixels, p => Assert.Equal(new Color32(0, 0, 0, 0), p));
        Assert.Same(ownTarget, camera.TargetTexture);
        Assert.Equal(CameraClearFlags.Depth, camera.ClearFlags);
        Assert.Equal(Color.Blue, camera.BackgroundColor);

        // The picture still makes a valid file.
        var white = CameraCapture.Render(camera, 8, 8, Color.White);
        // Starts at 1 × 1, so reading index 63, the last texel of 8 × 8, also proves that loading
        // resized it.
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(white.EncodeToPNG()));
        Assert.Equal(new Color32(255, 255, 255, 255), loaded.Pixels[63]);
    }
}
