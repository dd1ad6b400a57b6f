using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Full-screen passes through effect materials: a source texture drawn texel for texel into a render
/// target through a material's <see cref="EffectShader"/>, and render targets copied back into CPU
/// textures. With <see cref="OnGpu"/> and a window the backend runs the GLSL; otherwise the shader's CPU
/// loop runs over texels kept with each target, so a headless run computes the same picture and stays
/// deterministic.
/// Temporary targets come from a pool of released ones of the same size, so a pass allocates nothing
/// once its size has been seen.
/// </summary>
public sealed class FullScreenPasses(RenderRegistry rendering)
{
    private readonly List<RenderTexture> _free = new();

    /// <summary>
    /// Whether passes run as GLSL when there is a window. Off by default: the canvases they work on are CPU
    /// textures that brushes stamp, so every GPU pass needs a read-back, and under software GL each read-back
    /// stalls the pipeline for the rest of the frame (about 60 ms a frame for the drip level's three passes,
    /// against about 2 ms for the same passes on the CPU). The render tests switch it on to hold the GLSL to
    /// the CPU maths.
    /// </summary>
    public bool OnGpu { get; set; }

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
        if (OnGpu && rendering.Backend is { } gpu) { gpu.Blit(source, destination, effect); return; }
        var target = HeadlessTargets.PassPixels(destination);
        effect.Effect.Run(new EffectPass(CpuPixels(source), target, destination.Width, destination.Height, effect));
    }

    /// <summary>A plain copy of a target back into a CPU texture of the same size.</summary>
    public void CopyBack(RenderTexture source, Texture2D destination)
    {
        if (OnGpu && rendering.Backend is not null) rendering.ReadPixels(source, destination);
        else HeadlessTargets.ReadPass(source, destination);
    }

    /// <summary>The CPU texels of a texture: a CPU texture's own, or what the last headless pass left in a target.</summary>
    internal static ReadOnlySpan<Color32> CpuPixels(Texture texture) => texture switch
    {
        Texture2D t => t.Pixels,
        RenderTexture rt => HeadlessTargets.PassPixels(rt),
        _ => default,
    };
}
