namespace Platform.Rendering;

/// <summary>A GPU render target a camera can draw into; read back with the backend's ReadPixels.</summary>
public sealed class RenderTexture(int width, int height) : Texture
{
    public override int Width { get; } = Math.Max(1, width);

    public override int Height { get; } = Math.Max(1, height);

    public bool IsReleased { get; private set; }

    public void Release()
    {
        IsReleased = true;
        (GpuHandle as IDisposable)?.Dispose();
        GpuHandle = null;
    }
}
