using Platform.Rendering;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Finds or makes the GPU side of any texture: CPU textures are created once and then synced by dirty
/// region, render textures get a framebuffer. Handles whose texture is gone are unloaded in a sweep.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int SweepEveryFrames = 120;
    private readonly List<GpuTexture> _textures = new();
    private readonly List<GpuRenderTarget> _targets = new();
    private Platform.Core.Color32[] _scratch = new Platform.Core.Color32[4096];
    private int _frame;

    public GpuTextures(RlTexture white) => White = white;

    /// <summary>The 1×1 white texture materials without one sample.</summary>
    public RlTexture White { get; }

    public RlTexture Resolve(Texture? texture) => texture switch
    {
        Platform.Rendering.Texture2D t => Upload(t).Texture,
        RenderTexture rt => Target(rt).Target.Texture,
        _ => White,
    };

    public GpuTexture Upload(Platform.Rendering.Texture2D texture)
    {
        if (texture.GpuHandle is GpuTexture gpu && gpu.Cache == this && gpu.Width == texture.Width && gpu.Height == texture.Height)
        {
            // Ahead on the GPU, the copy here is the newer one: nothing of the older pixels goes up.
            if (texture.IsAheadOnGpu) gpu.ApplySampling(texture, force: false);
            else gpu.Sync(texture, ref _scratch);
            return gpu;
        }
        gpu = new GpuTexture(this, texture, ref _scratch);
        texture.GpuHandle = gpu;
        _textures.Add(gpu);
        return gpu;
    }

    /// <summary>The texture's GPU copy as it stands, made whole if it has none; nothing of the CPU's pixels sent.</summary>
    public GpuTexture Handle(Platform.Rendering.Texture2D texture) =>
        texture.GpuHandle is GpuTexture gpu && gpu.Cache == this && gpu.Width == texture.Width && gpu.Height == texture.Height ? gpu : Upload(texture);

    public GpuRenderTarget Target(RenderTexture texture)
    {
        if (texture.GpuHandle is GpuRenderTarget target && target.Cache == this) return target;
        target = new GpuRenderTarget(this, texture);
        texture.GpuHandle = target;
        _targets.Add(target);
        return target;
    }

    /// <summary>Once a frame: every so often unload the handles whose textures were dropped.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEveryFrames != 0) return;
        for (int i = _textures.Count - 1; i >= 0; i--)
        {
            if (!_textures[i].IsOrphaned) continue;
            _textures[i].Dispose();
            _textures.RemoveAt(i);
        }
        for (int i = _targets.Count - 1; i >= 0; i--)
        {
            if (!_targets[i].IsDisposed && !_targets[i].IsOrphaned) continue;
            _targets[i].Dispose();
            _targets.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var t in _textures) t.Dispose();
        _textures.Clear();
        foreach (var t in _targets) t.Dispose();
        _targets.Clear();
    }
}
