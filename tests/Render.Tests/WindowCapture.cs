using Platform.Rendering;

namespace Render.Tests;

/// <summary>A window capture read back as a texture: rows bottom first, like every other pixel in the engine.</summary>
internal static class WindowCapture
{
    public static Texture2D Load(string path)
    {
        Assert.True(PngDecoder.TryDecode(File.ReadAllBytes(path), out int w, out int h, out var pixels), $"{path} is not a readable PNG");
        var t = new Texture2D(w, h);
        t.SetPixels32(pixels);
        return t;
    }
}
