using Platform.Core;

namespace Platform.Rendering.Software;

/// <summary>A render target in memory: colour rows bottom first (as textures keep them) and a depth buffer.</summary>
internal sealed class SoftwareTarget(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public Color32[] Color { get; } = new Color32[width * height];

    /// <summary>Clip-space depth over w, −1 near to 1 far; cleared to beyond the far plane.</summary>
    public float[] Depth { get; } = new float[width * height];

    public void ClearColor(Color c) => Array.Fill(Color, (Color32)c);

    public void ClearDepth() => Array.Fill(Depth, float.PositiveInfinity);
}
