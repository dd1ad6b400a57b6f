using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Painting;

/// <summary>
/// A GPU kept on the CPU: passes run their CPU maths, a copy back goes into a "GPU copy" of the texture and
/// leaves it ahead, and waiting stamps are laid over that copy (premultiplied "over" into the open channels)
/// when it is used or read back — what the window's backend does with GL, in the CPU maths it stands for.
/// </summary>
internal sealed class GpuStandIn : IRenderBackend
{
    private readonly Dictionary<Texture2D, Color32[]> _copies = new();

    public void RenderFrame()
    {
        foreach (var texture in _copies.Keys) Lay(texture);
    }

    public void RenderCamera(Camera camera) { }

    public void ReadPixels(RenderTexture source, Texture2D destination) => HeadlessTargets.ReadPass(source, destination);

    public void Blit(Texture source, RenderTexture destination, Material effect)
    {
        var pixels = source is Texture2D t && t.IsAheadOnGpu ? Laid(t) : FullScreenPasses.CpuPixels(source);
        effect.Effect!.Run(new EffectPass(pixels, HeadlessTargets.PassPixels(destination), destination.Width, destination.Height, effect));
    }

    public void CopyToTexture(RenderTexture source, Texture2D destination)
    {
        _copies[destination] = HeadlessTargets.PassPixels(source).ToArray();
        destination.PendingStamps?.Layer.TakeDirtyRegion(out _, out _, out _, out _);
        destination.TakeDirtyRegion(out _, out _, out _, out _);
        destination.IsAheadOnGpu = true;
    }

    public void ReadBack(Texture2D texture)
    {
        Laid(texture).CopyTo(texture.Pixels);
        texture.PixelsReadBack();
    }

    private Color32[] Laid(Texture2D texture)
    {
        Lay(texture);
        return _copies[texture];
    }

    private void Lay(Texture2D texture)
    {
        if (!texture.IsAheadOnGpu || texture.PendingStamps is not { } pending) return;
        if (!pending.Layer.TakeDirtyRegion(out int x0, out int y0, out int w, out int h)) return;
        var copy = _copies[texture];
        var layer = pending.Layer.Pixels;
        var open = pending.Channels;
        for (int y = y0; y < y0 + h; y++)
        for (int x = x0; x < x0 + w; x++)
        {
            int i = y * texture.Width + x;
            Color32 s = layer[i], d = copy[i];
            int keep = 255 - s.A;
            byte Over(byte sc, byte dc, float channel) => channel > 0f ? (byte)Math.Min(255, sc + (dc * keep + 127) / 255) : dc;
            copy[i] = new Color32(Over(s.R, d.R, open.X), Over(s.G, d.G, open.Y), Over(s.B, d.B, open.Z), Over(s.A, d.A, open.W));
        }
        pending.Taken(x0, y0, w, h);
    }
}
