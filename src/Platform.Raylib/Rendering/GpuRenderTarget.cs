using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>The framebuffer behind a <see cref="Platform.Rendering.RenderTexture"/>; released with it.</summary>
internal sealed class GpuRenderTarget(int width, int height) : IDisposable
{
    private bool _disposed;

    public RenderTexture2D Target { get; } = LoadTarget(width, height);

    private static RenderTexture2D LoadTarget(int width, int height)
    {
        var rt = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        return rt;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        RL.UnloadRenderTexture(Target);
    }
}
