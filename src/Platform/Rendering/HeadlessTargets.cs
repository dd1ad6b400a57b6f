using Platform.Rendering.Software;

namespace Platform.Rendering;

/// <summary>
/// Render targets without a GPU: a camera render into a target texture is drawn on the CPU
/// (<see cref="SoftwareRenderer"/>), so a picture taken in a headless run shows what the camera saw.
/// Only on-demand renders come here (pictures); nothing renders every frame headless.
/// </summary>
internal static class HeadlessTargets
{
    public static void Render(Camera camera)
    {
        if (camera.TargetTexture is not { } rt) return;
        if (rt.GpuHandle is not SoftwareTarget target || target.Width != rt.Width || target.Height != rt.Height)
            rt.GpuHandle = target = new SoftwareTarget(rt.Width, rt.Height);
        SoftwareRenderer.Render(camera.Engine, camera, target);
    }

    public static void Read(RenderTexture source, Texture2D destination)
    {
        if (source.GpuHandle is SoftwareTarget target) target.Color.CopyTo(destination.Pixels);
        else destination.Fill(Core.Color.Clear);
        destination.MarkAllDirty();
    }
}
