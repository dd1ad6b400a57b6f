using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.core;

/// <summary>
/// A stand-in for the GPU that "renders" a fixed three-column scene over the camera's clear colour:
/// column 0 an opaque object of colour <see cref="Object"/>, column 1 nothing, column 2 a grey pane
/// (colour 0.5) covering half of each pixel. It records what it was asked to render.
/// </summary>
internal sealed class PaintingBackend : IRenderBackend
{
    private readonly Dictionary<RenderTexture, Color> _cleared = new();

    public Color Object = Color.Red;
    public readonly List<Color> Clears = new();
    public Action? OnRender;

    public void RenderFrame() { }

    public void RenderCamera(Camera camera)
    {
        OnRender?.Invoke();
        Clears.Add(camera.BackgroundColor);
        if (camera.TargetTexture is { } target) _cleared[target] = camera.BackgroundColor;
    }

    public void ReadPixels(RenderTexture source, Texture2D destination)
    {
        var bg = _cleared.GetValueOrDefault(source, Color.Clear);
        var pane = new Color(0.5f, 0.5f, 0.5f) * 0.5f + bg * 0.5f;
        var pixels = destination.Pixels;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = (i % destination.Width % 3) switch { 0 => Object, 1 => bg, _ => pane with { A = 0.5f + bg.A * 0.5f } };
        destination.Apply();
    }
}
