using Platform.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The GPU copy of a CPU <see cref="Platform.Rendering.Texture2D"/>. Created whole once; after that
/// only the region the writers marked dirty is sent, so painting a stroke uploads a few rows, not the
/// whole texture. Clear texels go up with their neighbours' colour (<see cref="AlphaBleed"/>).
/// A pass that copies its result into the texture draws into it through a framebuffer made on first need.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private readonly WeakReference<Platform.Rendering.Texture2D> _owner;
    private FilterMode _filter;
    private TextureWrapMode _wrap;
    private uint _framebuffer;

    public GpuTexture(GpuTextures cache, Platform.Rendering.Texture2D source, ref Platform.Core.Color32[] scratch)
    {
        Cache = cache;
        _owner = new WeakReference<Platform.Rendering.Texture2D>(source);
        Width = source.Width;
        Height = source.Height;
        var pixels = Bled(source, 0, 0, Width, Height, ref scratch);
        fixed (Platform.Core.Color32* p = pixels)
        {
            uint id = Rlgl.LoadTexture(p, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
            Texture = new RlTexture { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        source.TakeDirtyRegion(out _, out _, out _, out _);
        ApplySampling(source, force: true);
    }

    /// <summary>The cache (and so the window) it belongs to; a texture drawn in a later window gets a new copy.</summary>
    public GpuTextures Cache { get; }

    public RlTexture Texture { get; private set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Gone when its texture was collected or reinitialised (which drops the handle).</summary>
    public bool IsOrphaned => !_owner.TryGetTarget(out var t) || !ReferenceEquals(t.GpuHandle, this);

    /// <summary>A framebuffer drawing into this texture, made on first use and kept with it.</summary>
    public uint Framebuffer
    {
        get
        {
            if (_framebuffer != 0) return _framebuffer;
            Rlgl.DrawRenderBatchActive();
            uint id = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(id, Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (!Rlgl.FramebufferComplete(id))
            {
                Rlgl.UnloadFramebuffer(id);
                throw new InvalidOperationException($"no framebuffer could be made for a {Width}x{Height} texture");
            }
            return _framebuffer = id;
        }
    }

    /// <summary>
    /// Takes the render target's texture, which a pass has just drawn, as this copy's own, and gives the
    /// target this copy's old one to draw the next pass into: a pass's result becomes the texture's without a
    /// copy, and without a second framebuffer switch (each one waits for the rasterizer under a software GL).
    /// Each framebuffer keeps its own attachments otherwise (the target's depth buffer stays with it).
    /// </summary>
    public void TakeResult(GpuRenderTarget target)
    {
        var fbo = Framebuffer;
        var theirs = target.Target;
        var mine = Texture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.FramebufferAttach(fbo, theirs.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(theirs.Id, mine.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Texture = theirs.Texture with { Format = mine.Format, Mipmaps = mine.Mipmaps };
        target.Target = theirs with { Texture = mine with { Width = theirs.Texture.Width, Height = theirs.Texture.Height } };
        // Sampling goes with the texture object: set this copy's again on the one it now holds.
        if (Owner is { } owner) ApplySampling(owner, force: true);
    }

    /// <summary>The texture whose copy this is, while it lives.</summary>
    public Platform.Rendering.Texture2D? Owner => _owner.TryGetTarget(out var t) && ReferenceEquals(t.GpuHandle, this) ? t : null;

    /// <summary>Sends the dirty region, packed (and edge-bled) into <paramref name="scratch"/>.</summary>
    public void Sync(Platform.Rendering.Texture2D source, ref Platform.Core.Color32[] scratch)
    {
        ApplySampling(source, force: false);
        if (!source.TakeDirtyRegion(out int x, out int y, out int w, out int h)) return;
        // A texel that changed also changes the bled colour of the clear texels around it.
        int x0 = Math.Max(0, x - 1), y0 = Math.Max(0, y - 1);
        int x1 = Math.Min(Width, x + w + 1), y1 = Math.Min(Height, y + h + 1);
        (x, y, w, h) = (x0, y0, x1 - x0, y1 - y0);
        var pixels = Bled(source, x, y, w, h, ref scratch);
        fixed (Platform.Core.Color32* p = pixels)
            RL.UpdateTextureRec(Texture, new Rectangle(x, y, w, h), p);
    }

    private static Platform.Core.Color32[] Bled(Platform.Rendering.Texture2D source, int x, int y, int w, int h, ref Platform.Core.Color32[] scratch)
    {
        if (scratch.Length < w * h) scratch = new Platform.Core.Color32[w * h];
        if (source.BleedClearTexels) AlphaBleed.CopyRegion(source.Pixels, source.Width, source.Height, x, y, w, h, scratch);
        else
            for (int row = 0; row < h; row++)
                Array.Copy(source.Pixels, (y + row) * source.Width + x, scratch, row * w, w);
        return scratch;
    }

    public void ApplySampling(Texture source, bool force)
    {
        if (force || _filter != source.FilterMode)
        {
            _filter = source.FilterMode;
            RL.SetTextureFilter(Texture, _filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        if (force || _wrap != source.WrapMode)
        {
            _wrap = source.WrapMode;
            RL.SetTextureWrap(Texture, _wrap == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
    }

    public void Dispose()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        RL.UnloadTexture(Texture);
    }
}
