using System.Numerics;
using Platform;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Render.Tests;

/// <summary>The small scenes the render tests draw: a camera, a red box, a pixel-exact view of one unit square.</summary>
internal static class RenderScene
{
    public static readonly Color Background = new(0.1f, 0.2f, 0.6f);

    public static Engine NewEngine()
    {
        var engine = new Engine(new EngineOptions { Headless = false });
        engine.Log.ToConsole = false;
        return engine;
    }

    public static Camera AddCamera(string name, RenderTexture? target = null)
    {
        var go = new GameObject(name);
        var cam = go.AddComponent<Camera>();
        cam.BackgroundColor = Background;
        cam.TargetTexture = target;
        go.Transform.Position = new Vector3(0f, 0f, -5f);
        return cam;
    }

    /// <summary>A small unlit red cube off the centre, so a wrong matrix order or a flipped axis moves it.</summary>
    public static Vector3 AddRedBox()
    {
        var at = new Vector3(1.1f, 0.9f, 0.5f);
        var box = new GameObject("RedBox");
        box.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(0.3f, 0.3f, 0.3f));
        box.AddComponent<MeshRenderer>().SharedMaterial = new Material(ShaderKind.Unlit) { Color = Color.Red };
        box.Transform.Position = at;
        box.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        return at;
    }

    public static bool IsRed(Color32 c) => c.R > 200 && c.G < 60 && c.B < 60;

    /// <summary>An orthographic camera that sees exactly one world unit square on a 64×64 target: one texel per pixel.</summary>
    public static FrameGrabber PixelExactView()
    {
        var cam = AddCamera("Capture Camera", new RenderTexture(64, 64));
        cam.Orthographic = true;
        cam.OrthographicSize = 0.5f;
        var grabber = new GameObject("Grabber").AddComponent<FrameGrabber>();
        grabber.camera = cam;
        return grabber;
    }

    public static Sprite UnitSprite(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), texture.Width);

}
