using System.Numerics;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.core;
using Platform.Scene;

namespace Game.Content.Main;

/// <summary>
/// The camera's stations on the workbench: empty markers whose pose the camera glides or snaps to.
/// Each looks at what its step works on, measured from the phone's rest spot on the craft mat.
/// </summary>
public static class CameraStations
{
    /// <summary>The middle of the phone lying on the mat.</summary>
    public static readonly Vector3 Phone = new(0f, TableBuilder.SurfaceY + 0.11f, 0.45f);

    /// <summary>Where the menu characters stand, at the back of the bench behind the mat, a little left.</summary>
    public static readonly Vector3 Characters = new(-1.55f, TableBuilder.SurfaceY, 2.7f);

    /// <summary>The menu's wide view: the whole bench with the characters beside the phone.</summary>
    public static readonly (Vector3 Eye, Vector3 Target) Base = (new(0f, 8.4f, -7.6f), new(0f, 0f, 0.5f));

    public static void Place(GameManger bench, Transform parent)
    {
        var rig = new GameObject("CameraStations", parent).Transform;
        var p = Phone;
        bench.cameraBasePos = Marker(rig, "cameraBasePos", Base.Eye, Base.Target);
        bench.cameraZoomToBasePos = Marker(rig, "cameraZoomToBasePos", new(0f, 7.2f, -5.2f), new(0f, 0f, 1.2f));
        // Straight over the phone and a little towards the player: the whole back fills the view, a little above
        // the middle of the screen, so the step buttons along the bottom (over the banner) leave its bottom edge clear.
        bench.cameraMobilePos = Marker(rig, "cameraMobilePos", p + new Vector3(0f, 6.4f, -2.9f), p + new Vector3(0f, 0f, -0.12f));
        // The opening hop lifts the phone about a unit and spins it: pulled back to keep it whole.
        bench.CamToStartMobileAnim = Marker(rig, "CamToStartMobileAnim", p + new Vector3(0f, 6.2f, -5.4f), p + new Vector3(0f, 0.7f, 0f));
        // The finished phone is lifted and tipped towards the player: a frontal look from high enough to see
        // the whole back and the charm standing off its top edge.
        bench.cameraEndMobilePos = Marker(rig, "cameraEndMobilePos", p + new Vector3(0f, 5.8f, -4.3f), p + new Vector3(0f, 0.5f, 0.15f));
        bench.cameraRightPOs = Marker(rig, "cameraRightPOs", new(3.4f, 6.8f, -4.4f), new(3.2f, 0f, 1.2f));
        bench.cameraLeftPos = Marker(rig, "cameraLeftPos", new(-3.4f, 6.8f, -4.4f), new(-3.2f, 0f, 1.2f));
        bench.cameraToGirlPos = Marker(rig, "cameraToGirlPos", Characters + new Vector3(0.6f, 3.2f, -5.2f), Characters + new Vector3(0f, 1.1f, 0f));
        // Close enough to see her face change, far enough to keep the bowl in her hand and her shoulders in view.
        bench.cameraZoomToGirl = Marker(rig, "cameraZoomToGirl", Characters + new Vector3(0.3f, 2.3f, -3.9f), Characters + new Vector3(0.1f, 1.2f, 0f));
        // The jack pose stands the phone on its top edge, its bottom edge about two units up and facing
        // up and a little towards the player: looked at from above, along the way the jack faces.
        bench.cameraToJeckPos = Marker(rig, "cameraToJeckPos", p + new Vector3(0f, 6.2f, -2.0f), p + new Vector3(0f, 2f, 0.05f));
        // The dip tub stands beside the phone: the whole tub, the bottle over its far half and the phone
        // waiting turned over above it, with the phone's edge at rest on the left.
        var tub = TextureBoxTemplate.TubCentre;
        bench.cameraToTextureBox = Marker(rig, "cameraToTextureBox", tub + new Vector3(-0.1f, 9.4f, -6.4f), tub + new Vector3(-0.1f, 0.4f, -0.3f));
        // The press stands behind the phone. Choosing cubes, the camera looks into the mould under the raised
        // ram, the mould above the cube row; pressing, it stands back to take in the whole press, its lever's
        // knob in the left third, clear of the HUD and the banner.
        var press = PressTemplate.MachineSpot;
        bench.MachineMakingPos = Marker(rig, "MachineMakingPos", press + new Vector3(0f, 4.4f, -7.6f), press + new Vector3(0f, -0.5f, -1.6f));
        // Back far enough to hold the whole machine, from the lever's knob on the left to the plate's right end.
        bench.MachineLook = Marker(rig, "MachineLook", press + new Vector3(-0.5f, 7.6f, -13.2f), press + new Vector3(-0.5f, 1.1f, -0.5f));
        // The ear-bud case stands where the phone lies: first the whole case opening, then close enough to
        // wipe it, the open lid still in the picture and clear of the clean-share bar under the line.
        bench.CamtoAirBuds = Marker(rig, "CamtoAirBuds", p + new Vector3(0f, 7.4f, -5.2f), p + new Vector3(0f, 0.4f, 0f));
        bench.CamZoomtoAirBuds = Marker(rig, "CamZoomtoAirBuds", p + new Vector3(0f, 5.9f, -4.7f), p + new Vector3(0f, 0.85f, 0.45f));
    }

    private static GameObject Marker(Transform parent, string name, Vector3 eye, Vector3 target)
    {
        var marker = new GameObject(name, parent);
        marker.Transform.Position = eye;
        marker.Transform.LookAt(target);
        return marker;
    }
}
