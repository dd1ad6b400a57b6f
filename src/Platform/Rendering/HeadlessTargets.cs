using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Render targets without a GPU: a camera render fills its target with the clear colour, so a capture
/// in a headless run still produces a valid picture of the right size; a full-screen pass writes texels
/// kept with the target, which a read-back then returns.
/// </summary>
internal static class HeadlessTargets
{
    private sealed class CpuTarget(Color fill) { public Color Fill = fill; }

    private sealed class PassTarget(int size) { public readonly Color32[] Pixels = new Color32[size]; }

    public static void Clear(Camera camera)
    {
        if (camera.TargetTexture is not { } rt) return;
        var fill = camera.ClearFlags == CameraClearFlags.SolidColor ? camera.BackgroundColor : Color.Clear;
        rt.GpuHandle = new CpuTarget(fill);
    }

    /// <summary>The texels a headless pass writes into the target; kept with it, so a pooled target reuses them.</summary>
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
        if (source.GpuHandle is PassTarget p)
        {
            destination.SetPixels32(p.Pixels);
            return;
        }
        var fill = source.GpuHandle is CpuTarget t ? t.Fill : Color.Clear;
        destination.Fill(fill);
    }
}
