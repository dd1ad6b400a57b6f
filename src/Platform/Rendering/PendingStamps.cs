using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Brush stamps for a texture whose newest texels are on the GPU: laid into a clear layer of the texture's
/// size as alpha blending lays them (premultiplied colour, alpha the combined weight), so the GPU takes them
/// with one "over" of the layer's changed rectangle — its channels written as <see cref="Channels"/> says —
/// instead of a whole-texture upload. The layer is cleared again once the GPU has taken it.
/// </summary>
internal sealed class PendingStamps
{
    public PendingStamps(int width, int height)
    {
        Layer = new Texture2D(width, height, "pending stamps") { BleedClearTexels = false, FilterMode = FilterMode.Point };
        // Clear, it has nothing to send yet.
        Layer.TakeDirtyRegion(out _, out _, out _, out _);
    }

    public Texture2D Layer { get; }

    /// <summary>Which channels of the texture the stamps write (each 0 or 1).</summary>
    public Vector4 Channels { get; private set; } = Vector4.One;

    public bool Any => Layer.IsDirty;

    /// <summary>
    /// The layer to stamp into with all channels open, the texture's own <paramref name="channels"/> kept for
    /// the GPU's "over"; null when stamps of other channels are already waiting, which one "over" cannot hold.
    /// </summary>
    public Texture2D? For(Vector4 channels)
    {
        if (Any && channels != Channels) return null;
        Channels = channels;
        return Layer;
    }

    /// <summary>After the GPU took the layer's rectangle: it is clear again, with nothing left to send.</summary>
    public void Taken(int x, int y, int w, int h)
    {
        var pixels = Layer.Pixels;
        for (int row = y; row < y + h; row++) Array.Clear(pixels, row * Layer.Width + x, w);
    }

    /// <summary>Each channel wholly written or wholly kept: the only masks the GPU's "over" can reproduce.</summary>
    public static bool CanLay(Vector4 channels) =>
        channels.X is 0f or 1f && channels.Y is 0f or 1f && channels.Z is 0f or 1f && channels.W is 0f or 1f;
}
