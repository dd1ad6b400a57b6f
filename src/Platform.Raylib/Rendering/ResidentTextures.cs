using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>
/// CPU textures whose newest texels live in their GPU copies while an effect's passes work on them: a pass's
/// result is copied into the GPU copy instead of read back, brush stamps reach it as the changed rectangle
/// of their layer laid over it (<see cref="PendingStamps"/>), and the pixels come back only on request.
/// A stamp rectangle goes up into the next of a ring of upload textures rather than one texture over and
/// over: under a software GL, writing into a texture an earlier frame still draws from waits for that frame.
/// </summary>
internal sealed unsafe class ResidentTextures(GpuTextures textures, EffectPrograms programs) : IDisposable
{
    private const int RingSize = 8;

    private sealed class UploadRing(int width, int height)
    {
        public readonly Raylib_cs.Texture2D[] Textures = new Raylib_cs.Texture2D[RingSize];
        public int Next;

        public Raylib_cs.Texture2D Take()
        {
            ref var t = ref Textures[Next];
            Next = (Next + 1) % RingSize;
            if (t.Id == 0)
                t = new Raylib_cs.Texture2D
                {
                    Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
                    Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
                };
            return t;
        }
    }

    private readonly Platform.Rendering.Material _copy = new(new TexelCopyShader(), "texel copy");
    private readonly List<GpuTexture> _ahead = new();
    private readonly Dictionary<(int, int), UploadRing> _rings = new();
    private Platform.Core.Color32[] _scratch = new Platform.Core.Color32[1024];

    /// <summary>A pass's result into the texture's GPU copy, which is then ahead of its pixels.</summary>
    public void CopyInto(RenderTexture source, Platform.Rendering.Texture2D destination)
    {
        var gpu = textures.Handle(destination);
        // What waits to be laid on went on before the pass, so the pass's result covers it: nothing to send.
        if (destination.PendingStamps is { } pending && pending.Layer.TakeDirtyRegion(out int x, out int y, out int w, out int h)) pending.Taken(x, y, w, h);
        // The target holds the pass's result texel for texel: the copy takes its texture instead of drawing it.
        gpu.TakeResult(textures.Target(source));
        // Whatever the CPU wrote before is older than the pass's result.
        destination.TakeDirtyRegion(out _, out _, out _, out _);
        if (destination.IsAheadOnGpu) return;
        destination.IsAheadOnGpu = true;
        if (!_ahead.Contains(gpu)) _ahead.Add(gpu);
    }

    /// <summary>The stamps waiting for a texture that is ahead, laid over its GPU copy; nothing for any other texture.</summary>
    public void Lay(Texture? texture)
    {
        if (texture is not Platform.Rendering.Texture2D { IsAheadOnGpu: true, PendingStamps: { Any: true } pending } t) return;
        var layer = pending.Layer;
        if (!layer.TakeDirtyRegion(out int x, out int y, out int w, out int h)) return;
        if (_scratch.Length < w * h) _scratch = new Platform.Core.Color32[w * h];
        for (int row = 0; row < h; row++) Array.Copy(layer.Pixels, (y + row) * layer.Width + x, _scratch, row * w, w);
        var upload = Ring(t.Width, t.Height).Take();
        fixed (Platform.Core.Color32* p = _scratch)
            Rlgl.UpdateTexture(upload.Id, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, p);
        pending.Taken(x, y, w, h);
        programs.Draw(_copy, upload, textures.Handle(t).Framebuffer, t.Width, t.Height, new LayOver(x, y, w, h, pending.Channels));
    }

    /// <summary>Before a frame is drawn: every texture that is ahead takes its waiting stamps.</summary>
    public void LayAll()
    {
        for (int i = _ahead.Count - 1; i >= 0; i--)
        {
            if (_ahead[i].Owner is { IsAheadOnGpu: true } owner) Lay(owner);
            else _ahead.RemoveAt(i);
        }
    }

    /// <summary>The GPU copy of a texture that is ahead read into its pixels, waiting stamps laid on first.</summary>
    public void ReadBack(Platform.Rendering.Texture2D texture)
    {
        if (!texture.IsAheadOnGpu) return;
        Lay(texture);
        var gpu = textures.Handle(texture);
        Rlgl.DrawRenderBatchActive();
        // GL keeps a texture's rows bottom first, the same way round as Texture2D.
        void* data = Rlgl.ReadTexturePixels(gpu.Texture.Id, gpu.Width, gpu.Height, PixelFormat.UncompressedR8G8B8A8);
        try
        {
            new ReadOnlySpan<Platform.Core.Color32>(data, gpu.Width * gpu.Height).CopyTo(texture.Pixels);
        }
        finally
        {
            RL.MemFree(data);
        }
        texture.PixelsReadBack();
    }

    private UploadRing Ring(int width, int height)
    {
        if (!_rings.TryGetValue((width, height), out var ring)) _rings[(width, height)] = ring = new UploadRing(width, height);
        return ring;
    }

    public void Dispose()
    {
        foreach (var ring in _rings.Values)
            foreach (var t in ring.Textures)
                if (t.Id != 0) Rlgl.UnloadTexture(t.Id);
        _rings.Clear();
        _ahead.Clear();
    }
}
