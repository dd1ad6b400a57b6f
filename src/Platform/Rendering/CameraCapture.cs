using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Renders a camera once, off screen, into a picture. The camera draws into a temporary render target
/// of the picture's size cleared to a given colour; the pixels are read back and the target released
/// in the same call, and the camera's own target, clear mode and background are put back.
/// In a headless run there is no GPU: the picture is drawn on the CPU instead, plainer but the same view.
/// </summary>
public static class CameraCapture
{
    /// <summary>Renders <paramref name="camera"/> into <paramref name="destination"/> (at its size) over <paramref name="clearColor"/>.</summary>
    public static void RenderInto(Camera camera, Texture2D destination, Color clearColor)
    {
        var target = camera.TargetTexture;
        var clearFlags = camera.ClearFlags;
        var background = camera.BackgroundColor;
        var temporary = new RenderTexture(destination.Width, destination.Height) { Name = "capture" };
        try
        {
            camera.TargetTexture = temporary;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = clearColor;
            camera.Render();
            camera.Engine.Rendering.ReadPixels(temporary, destination);
        }
        finally
        {
            camera.TargetTexture = target;
            camera.ClearFlags = clearFlags;
            camera.BackgroundColor = background;
            temporary.Release();
        }
    }

    /// <summary>A new w × h picture of what the camera sees over <paramref name="clearColor"/>.</summary>
    public static Texture2D Render(Camera camera, int width, int height, Color clearColor)
    {
        var picture = new Texture2D(width, height, "capture");
        RenderInto(camera, picture, clearColor);
        return picture;
    }
}
