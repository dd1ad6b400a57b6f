using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>The framebuffer behind a <see cref="RenderTexture"/>; freed when the texture is released, dropped or the window closes.</summary>
internal sealed class GpuRenderTarget : IDisposable
{
    private readonly WeakReference<RenderTexture> _owner;

    public GpuRenderTarget(GpuTextures cache, RenderTexture owner)
    {
        Cache = cache;
        _owner = new WeakReference<RenderTexture>(owner);
        Target = RL.LoadRenderTexture(owner.Width, owner.Height);
        RL.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    public GpuTextures Cache { get; }

    /// <summary>The framebuffer and the texture it draws into; the texture may be traded with a CPU texture's GPU copy (<see cref="GpuTexture.TakeResult"/>).</summary>
    public RenderTexture2D Target { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Its texture was collected or given another target.</summary>
    public bool IsOrphaned => !_owner.TryGetTarget(out var t) || !ReferenceEquals(t.GpuHandle, this);

    /// <summary>After the window is gone there is nothing left to free.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (RL.IsWindowReady()) RL.UnloadRenderTexture(Target);
    }
}
