using Platform.Rendering;

namespace Bench;

/// <summary>
/// The window's backend with a mark before each frame's drawing (after the render systems' uploads) and one
/// after it: the end of the frame's own work, before the host flushes the batch and waits for the frame cap.
/// </summary>
internal sealed class TimedBackend(IRenderBackend inner, Action drawing, Action rendered) : IRenderBackend
{
    public IRenderBackend Inner => inner;

    public void RenderFrame()
    {
        drawing();
        inner.RenderFrame();
        rendered();
    }

    public void RenderCamera(Camera camera) => inner.RenderCamera(camera);

    public void CopyToTexture(RenderTexture source, Texture2D destination) => inner.CopyToTexture(source, destination);

    public void ReadBack(Texture2D texture) => inner.ReadBack(texture);

    public void ReadPixels(RenderTexture source, Texture2D destination) => inner.ReadPixels(source, destination);

    public void Blit(Texture source, RenderTexture destination, Material effect) => inner.Blit(source, destination, effect);
}
