using Platform.Core;
using Platform.Rendering.Software;

namespace Platform.Rendering;

/// <summary>
/// Render targets without a GPU: a camera render into a target texture is drawn on the CPU
/// (<see cref="SoftwareRenderer"/>), so a picture taken in a headless run shows what the camera saw.
/// Only on-demand renders come here (pictures); nothing renders every frame headless. A full-screen pass
/// on the CPU writes texels kept with its target, which a read-back then returns.
/// </summary>
internal static class HeadlessTargets
{
    private sealed class PassTarget(int size) { public readonly Color32[] Pixels = new Color32[size]; }

    public static void Render(Camera camera)
    {
        if (camera.TargetTexture is not { } rt) return;
        if (rt.GpuHandle is not SoftwareTarget target || target.Width != rt.Width || target.Height != rt.Height)
            rt.GpuHandle = target = new SoftwareTarget(rt.Width, rt.Height);
        SoftwareRenderer.Render(camera.Engine, camera, target);
    }

    /// <summary>The texels a CPU pass writes into the target; kept with it, so a pooled target reuses them.</summary>
    public static Color32[] PassPixels(RenderTexture target)
    {
        if (target.GpuHandle is PassTarget p) return p.Pixels;
        var fresh = new PassTarget(target.Width * target.Height);
        target.GpuHandle = fresh;
        return fresh.Pixels;
    }

    /// <summary>What a CPU pass left in the target, into a CPU texture.</summary>
    public static void ReadPass(RenderTexture source, Texture2D destination) => destination.SetPixels32(PassPixels(source));

    public static void Read(RenderTexture source, Texture2D destination)
    {
        if (source.GpuHandle is PassTarget p) destination.SetPixels32(p.Pixels);
        else if (source.GpuHandle is SoftwareTarget target) target.Color.CopyTo(destination.Pixels);
        else destination.Fill(Color.Clear);
        destination.MarkAllDirty();
    }
}
