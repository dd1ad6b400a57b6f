using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// The camera that photographs the finished phone for the gallery: square, straight above the rest
/// spot, never drawn to the screen itself; switching its object on takes the picture.
/// </summary>
public static class ScreenshotCamera
{
    public static ScreenShoot Build(GameObject galleryContent, GameObject thumbnail)
    {
        var go = new GameObject("SSCamera");
        go.SetActive(false);
        var p = CameraStations.Phone;
        go.Transform.Position = p + new Vector3(0f, 8.1f, -1.0f);
        go.Transform.LookAt(p + new Vector3(0f, 0f, 0.1f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.CullingMask = ~(1 << WorkbenchScenery.BenchLayer);
        // Rendered on demand into the picture only.
        camera.Enabled = false;
        var shooter = go.AddComponent<ScreenShoot>();
        shooter.cam = camera;
        shooter.UseSimple = true;
        shooter.btn = thumbnail;
        shooter.BntHolder = galleryContent;
        return shooter;
    }
}
