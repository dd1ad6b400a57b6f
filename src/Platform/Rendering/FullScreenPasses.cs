using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Full-screen passes through effect materials: a source texture drawn texel for texel into a render
/// target through a material's <see cref="EffectShader"/>, and render targets copied back into CPU
/// textures. With <see cref="OnGpu"/> and a window the backend runs the GLSL and a copy back stays on the
/// GPU: the texture is then ahead there (<see cref="Texture2D.IsAheadOnGpu"/>), the window draws it from its
/// GPU copy, and its pixels come back only when the CPU asks (<see cref="ReadBack"/>, <see cref="BringBack"/>).
/// Otherwise the shader's CPU loop runs over texels kept with each target, so a headless run computes the
/// same picture and stays deterministic.
/// Temporary targets come from a pool of released ones of the same size, so a pass allocates nothing
/// once its size has been seen.
/// </summary>
public sealed class FullScreenPasses(RenderRegistry rendering)
{
    private readonly List<RenderTexture> _free = new();

    /// <summary>
    /// Whether passes run as GLSL when there is a window (on unless switched off; headless there is no GPU
    /// and the CPU loops run). Switched off in the window, the passes run on the CPU there too.
    /// </summary>
    public bool OnGpu { get; set; } = true;

    /// <summary>GPU copies read back into CPU pixels so far (for the benchmarks and tests: each one waits for the GPU).</summary>
    public int ReadBacks { get; private set; }

    private IRenderBackend? Gpu => OnGpu ? rendering.Backend : null;

    /// <summary>A target of the size, from the pool when one is free.</summary>
    public RenderTexture GetTemporary(int width, int height)
    {
        for (int i = _free.Count - 1; i >= 0; i--)
        {
            var rt = _free[i];
            if (rt.Width != width || rt.Height != height || rt.IsReleased) continue;
            _free.RemoveAt(i);
            return rt;
        }
        return new RenderTexture(width, height) { Name = "temporary", FilterMode = FilterMode.Point };
    }

    /// <summary>Gives a temporary back to the pool.</summary>
    public void ReleaseTemporary(RenderTexture texture)
    {
        if (!_free.Contains(texture)) _free.Add(texture);
    }

    /// <summary>Temporaries waiting in the pool (for the benchmarks and tests).</summary>
    public int PooledCount => _free.Count;

    /// <summary>Every texel of <paramref name="destination"/> from the same texel of <paramref name="source"/> through the effect.</summary>
    public void Blit(Texture source, RenderTexture destination, Material effect)
    {
        if (effect.Effect is null) throw new ArgumentException($"material '{effect.Name}' has no effect shader", nameof(effect));
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException($"pass '{effect.Name}' needs equal sizes ({source.Width}x{source.Height} into {destination.Width}x{destination.Height})");
        if (Gpu is { } gpu) { gpu.Blit(source, destination, effect); return; }
        // Switched to the CPU while a texture was ahead on the GPU: its pixels are brought back first.
        BringBack(source as Texture2D);
        var textures = effect.Effect.Textures;
        for (int i = 0; i < textures.Count; i++) BringBack(effect.GetTexture(textures[i]) as Texture2D);
        var target = HeadlessTargets.PassPixels(destination);
        effect.Effect.Run(new EffectPass(CpuPixels(source), target, destination.Width, destination.Height, effect));
    }

    /// <summary>A plain copy of a target back into a CPU texture of the same size: on the GPU, into its GPU copy.</summary>
    public void CopyBack(RenderTexture source, Texture2D destination)
    {
        if (source.Width != destination.Width || source.Height != destination.Height)
            throw new ArgumentException($"a copy back needs equal sizes ({source.Width}x{source.Height} into '{destination.Name}' {destination.Width}x{destination.Height})");
        if (Gpu is { } gpu) gpu.CopyToTexture(source, destination);
        else HeadlessTargets.ReadPass(source, destination);
    }

    /// <summary>
    /// A texture ahead on the GPU read back into its pixels, staying ahead (the GPU goes on working on it):
    /// for a CPU reader that needs a recent picture now and then. Nothing for a texture that is not ahead.
    /// </summary>
    public void ReadBack(Texture2D texture)
    {
        if (!texture.IsAheadOnGpu || rendering.Backend is not { } backend) return;
        backend.ReadBack(texture);
        ReadBacks++;
    }

    /// <summary>
    /// A texture ahead on the GPU read back for good: its pixels are the newest again and CPU writers carry
    /// on from them (the GPU copy holds the same texels, so nothing is sent back up).
    /// </summary>
    public void BringBack(Texture2D? texture)
    {
        if (texture is null || !texture.IsAheadOnGpu) return;
        if (rendering.Backend is { } backend)
        {
            backend.ReadBack(texture);
            ReadBacks++;
        }
        texture.IsAheadOnGpu = false;
    }

    /// <summary>The CPU texels of a texture: a CPU texture's own, or what the last headless pass left in a target.</summary>
    internal static ReadOnlySpan<Color32> CpuPixels(Texture texture) => texture switch
    {
        Texture2D t => t.Pixels,
        RenderTexture rt => HeadlessTargets.PassPixels(rt),
        _ => default,
    };
}
