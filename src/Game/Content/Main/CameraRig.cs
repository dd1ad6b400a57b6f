using System.Numerics;
using Game.Content.Workbench;
using Game.core;
using Platform.Core;
using Platform.Particles;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// The main camera in its rig, starting at the menu's wide station, with the two celebration bursts
/// as its first children so they go off in front of the lens wherever the camera stands.
/// </summary>
public static class CameraRig
{
    public static GameObject Build(WorkbenchScenery scenery, GameManger bench)
    {
        var rig = new GameObject("CameraRig");
        var camera = scenery.Camera.gameObject;
        camera.transform.SetParent(rig.transform);
        CameraStations.Place(bench, rig.transform);
        camera.transform.SetPositionAndRotation(bench.cameraBasePos!.transform.position, bench.cameraBasePos.transform.rotation);

        Confetti(camera.transform, "Confetti", new Vector3(-1.4f, 1.1f, 5f), Palette.Blush, 10f);
        Confetti(camera.transform, "Sparkles", new Vector3(1.4f, 1.1f, 5f), Palette.Sky, -10f);
        bench.baseCamera = camera;
        return camera;
    }

    /// <summary>A one-shot burst thrown up and inwards that falls back through the view.</summary>
    private static void Confetti(Transform camera, string name, Vector3 at, Color color, float lean)
    {
        var go = new GameObject(name, camera);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = new Vector3(-70f, lean, 0f);
        var burst = go.AddComponent<ParticleSystem>();
        burst.looping = false;
        burst.duration = 2.5f;
        burst.emissionRate = 0f;
        burst.bursts.Add(new ParticleBurst(0f, 80));
        burst.startLifetime = 2.2f;
        burst.startSpeed = 4.5f;
        burst.startSize = 0.09f;
        burst.startColor = color;
        burst.gravityModifier = 0.6f;
        burst.shapeAngle = 35f;
        burst.simulationSpace = ParticleSimulationSpace.World;
        go.SetActive(false);
    }
}
