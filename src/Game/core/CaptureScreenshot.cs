using Platform.Core;
using Platform.Rendering;
using Platform.Storage;

namespace Game.core;

/// <summary>
/// Pictures of what a camera sees, with a transparent background, written as PNG files. The simple
/// capture clears to transparent black; the two-pass capture renders over black and over white and
/// recovers each pixel's coverage from the difference, which also keeps half-transparent surfaces.
/// Both return the picture when its file was written, none when it was not.
/// </summary>
public static class CaptureScreenshot
{
    private static readonly Color OpaqueBlack = new(0f, 0f, 0f, 1f);
    private static readonly Color OpaqueWhite = new(1f, 1f, 1f, 1f);

    public static Texture2D? SimpleCaptureTransparentScreenshot(Camera cam, int width, int height, string screengrabfile_path)
    {
        var picture = CameraCapture.Render(cam, width, height, Color.Clear);
        return Write(picture, screengrabfile_path, cam);
    }

    public static Texture2D? CaptureTransparentScreenshot(Camera cam, int width, int height, string screengrabfile_path)
    {
        var overBlack = CameraCapture.Render(cam, width, height, OpaqueBlack);
        var overWhite = CameraCapture.Render(cam, width, height, OpaqueWhite);
        var result = new Texture2D(width, height, "screenshot");
        var b = overBlack.Pixels;
        var w = overWhite.Pixels;
        var r = result.Pixels;
        for (int i = 0; i < r.Length; i++) r[i] = Unblend(b[i], w[i]);
        result.Apply();
        return Write(result, screengrabfile_path, cam);
    }

    /// <summary>
    /// Over black a pixel is a·c, over white a·c + (1 − a), so a = black − white + 1 (from the red
    /// channel) and c = black / a. Worked in bytes, rounded, so fully covered pixels stay exact.
    /// </summary>
    internal static Color32 Unblend(Color32 overBlack, Color32 overWhite)
    {
        int alpha = Math.Min(255, 255 + overBlack.R - overWhite.R);
        if (alpha <= 0) return new Color32(0, 0, 0, 0);
        return new Color32(Divide(overBlack.R, alpha), Divide(overBlack.G, alpha), Divide(overBlack.B, alpha), (byte)alpha);
    }

    private static byte Divide(byte value, int alpha) => (byte)Math.Min(255, (value * 255 + alpha / 2) / alpha);

    private static Texture2D? Write(Texture2D picture, string path, Camera cam)
    {
        try
        {
            // Whole or not at all: the gallery counts a picture by its number once this returns.
            AtomicFile.WriteAllBytes(path, picture.EncodeToPNG());
            return picture;
        }
        catch (Exception e) when (FileErrors.IsWriteFailure(e))
        {
            cam.Engine.Log.Error($"Screenshot not saved to {path}: {e.Message}");
            return null;
        }
    }
}
