using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Render targets without a GPU: a camera render fills its target with the clear colour, so a capture
/// in a headless run still produces a valid picture of the right size.
/// </summary>
internal static class HeadlessTargets
{
    private sealed class CpuTarget(Color fill) { public Color Fill = fill; }

    public static void Clear(Camera camera)
    {
        if (camera.TargetTexture is not { } rt) return;
        var fill = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : Color.Clear;
        rt.GpuHandle = new CpuTarget(fill);
    }

    public static void Read(RenderTexture source, Texture2D destination)
    {
        var fill = source.GpuHandle is CpuTarget t ? t.Fill : Color.Clear;
        destination.Fill(fill);
    }
}
