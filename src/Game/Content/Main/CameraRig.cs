using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// The main camera in its rig, starting at the menu's wide station, with the two celebration bursts
/// as its first children so they go off in front of the lens wherever the camera stands, and the glue
/// step's touch painter, switched off until that step takes it up.
/// </summary>
public static class CameraRig
{
    public static GameObject Build(WorkbenchScenery scenery, GameManger bench)
    {
        var rig = new GameObject("CameraRig");
        var camera = scenery.Camera.GameObject;
        camera.Transform.SetParent(rig.Transform);
        CameraStations.Place(bench, rig.Transform);
        camera.Transform.SetPositionAndRotation(bench.cameraBasePos!.Transform.Position, bench.cameraBasePos.Transform.Rotation);

        Confetti(camera.Transform, "Confetti", new Vector3(-1.4f, 1.1f, 5f), Palette.Blush, 10f);
        Confetti(camera.Transform, "Sparkles", new Vector3(1.4f, 1.1f, 5f), Palette.Sky, -10f);
        GluePainter(camera);
        bench.baseCamera = camera;
        return camera;
    }

    /// <summary>
    /// Glue is laid along the ray through the finger by a painter on the camera itself; the steps that must
    /// not paint under the finger (decals, stencils, dust) find it here and keep it off.
    /// </summary>
    private static void GluePainter(GameObject camera)
    {
        var painter = camera.AddComponent<CameraTouchPainter>();
        painter.Radius = GlueTemplate.BrushRadius;
        painter.Color = GlueTemplate.Colours[0];
        painter.Enabled = false;
    }

    /// <summary>A one-shot burst thrown up and inwards that falls back through the view.</summary>
    private static void Confetti(Transform camera, string name, Vector3 at, Color color, float lean)
    {
        var go = new GameObject(name, camera);
        go.Transform.LocalPosition = at;
        go.Transform.LocalEulerAngles = new Vector3(-70f, lean, 0f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.Duration = 2.5f;
        burst.EmissionRate = 0f;
        burst.Bursts.Add(new ParticleBurst(0f, 80));
        burst.StartLifetime = 2.2f;
        burst.StartSpeed = 4.5f;
        burst.StartSize = 0.09f;
        burst.StartColor = color;
        burst.GravityModifier = 0.6f;
        burst.ShapeAngle = 35f;
        burst.SimulationSpace = ParticleSimulationSpace.World;
        go.SetActive(false);
    }
}
