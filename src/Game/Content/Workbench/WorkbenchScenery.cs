using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Content.Workbench;

/// <summary>The objects of the workbench backdrop that later screens move or dress.</summary>
public sealed record WorkbenchScenery(GameObject Root, Camera Camera, Light KeyLight, GameObject Table, GameObject Phone)
{
    /// <summary>
    /// The layer of the room itself (wall, table, mat, props, the phone's contact shadow): the gallery's
    /// camera leaves it out, so a picture holds the phone alone on a clear background.
    /// </summary>
    public const int BenchLayer = 9;

    /// <summary>
    /// Builds the bench: a warm key light from the upper left, the camera looking down at the phone
    /// lying back up on the craft mat, the props around it and a gradient wall behind.
    /// </summary>
    public static WorkbenchScenery Build()
    {
        var root = new GameObject("Scenery");
        var t = root.Transform;

        var lightGo = new GameObject("KeyLight", t);
        var light = lightGo.AddComponent<Light>();
        light.Color = Color.Hex("#FFF1DE");
        light.Intensity = 1.15f;
        light.Ambient = 0.45f;
        // Shines to the right, down and away: it comes from the upper left, over the player's shoulder.
        lightGo.Transform.EulerAngles = new Vector3(52f, 28f, 0f);

        var cameraGo = new GameObject("Main Camera", t) { Tag = "MainCamera" };
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Palette.Lavender;
        cameraGo.Transform.Position = new Vector3(0f, 9.6f, -7.2f);
        cameraGo.Transform.LookAt(new Vector3(0f, 0f, 1.5f));

        OnBenchLayer(BackdropBuilder.Build(t, Color.Lerp(Palette.Sky, Color.White, 0.2f), Color.Lerp(Palette.Blush, Palette.Lavender, 0.3f)));
        var table = TableBuilder.Build(t);
        OnBenchLayer(table);
        OnBenchLayer(DeskPropsBuilder.Build(t));

        // The spot turns the phone a little on the mat; the phone itself lies back up inside it.
        var spot = new GameObject("PhoneSpot", t);
        spot.Transform.Position = new Vector3(0f, TableBuilder.SurfaceY, 0.45f);
        spot.Transform.EulerAngles = new Vector3(0f, -9f, 0f);
        var phone = DisplayPhoneModel.Build(spot.Transform, Color.Hex("#FBF8FF"));
        phone.Transform.LocalPosition = new Vector3(0f, DisplayPhoneModel.Depth * 0.5f, 0f);
        phone.Transform.LocalEulerAngles = new Vector3(-90f, 180f, 0f);

        // A unit square the follower stretches to the phone in use; until one is in use it stays hidden.
        var shadow = Props.Overlay(Palette.Ink, SharedContent.Get("phone shadow", () => ProceduralTextures.SoftShadow(DisplayPhoneModel.Width / DisplayPhoneModel.Height)), "ContactShadow");
        var patch = Props.Mesh("PhoneShadow", t, SharedMeshes.Plane(1f, 1f), shadow, spot.Transform.Position);
        patch.AddComponent<ContactShadow>().material = shadow;
        OnBenchLayer(patch);

        return new WorkbenchScenery(root, camera, light, table, phone);
    }

    private static void OnBenchLayer(GameObject go)
    {
        go.Layer = BenchLayer;
        for (int i = 0; i < go.Transform.ChildCount; i++) OnBenchLayer(go.Transform.GetChild(i).GameObject);
    }
}
