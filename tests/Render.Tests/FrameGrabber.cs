using Platform.Rendering;
using Platform.Scene;

namespace Render.Tests;

/// <summary>Renders a camera into a texture and reads it back on chosen frames, in the frame's own order.</summary>
internal sealed class FrameGrabber : Behaviour
{
    public Camera? camera;
    public Action<int>? beforeFrame;
    public readonly List<Texture2D> grabs = new();

    protected override void Update() => beforeFrame?.Invoke(Engine.Time.FrameCount);

    protected override void LateUpdate()
    {
        if (camera is null) return;
        camera.Render();
        var t = new Texture2D(camera.TargetTexture!.Width, camera.TargetTexture.Height);
        Engine.Rendering.ReadPixels(camera.TargetTexture, t);
        grabs.Add(t);
    }
}
