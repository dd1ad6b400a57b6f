/*
 * Checks how the workbench camera reaches its stations. Some calls glide over about a second of
 * engine time, others place the camera at once, and a call for a station that is missing must
 * leave it alone. The tests compare position and rotation with the station's transform at chosen
 * moments.
 */
using System.Numerics;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class CameraTests
{
    /// <summary>
    /// Degrees between two orientations. Abs treats q and -q as the same rotation, and Min keeps
    /// rounding above 1 from turning Acos into NaN. A dot product of 0.7071 gives 2 × 45° = 90°.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * 180f / MathF.PI;

    [Fact]
    public void A_move_glides_to_the_station_in_a_second_and_a_snap_lands_at_once()
    {
        using var w = new Workbench();
        var station = w.Bench.cameraMobilePos!.Transform;
        station.EulerAngles = new Vector3(20f, 170f, 0f);
        var cam = w.Bench.baseCamera!.Transform;
        w.Engine.Frames(1);

        w.Bench.CamToMobilePos();
        w.Engine.Seconds(0.5f);
        float halfway = Vector3.Distance(cam.Position, station.Position);
        // The camera starts at the origin, so a distance strictly between zero and the full path
        // means it is under way.
        Assert.InRange(halfway, 0.01f, Vector3.Distance(Vector3.Zero, station.Position) - 0.01f);
        Assert.True(Angle(cam.Rotation, station.Rotation) > 1f);

        w.Engine.Seconds(0.55f);
        Assert.True(Vector3.Distance(cam.Position, station.Position) < 1e-3f);
        Assert.True(Angle(cam.Rotation, station.Rotation) < 0.1f);

        w.Bench.cameraToGirlPos = new GameObject("cameraToGirlPos");
        w.Bench.cameraToGirlPos.Transform.SetPositionAndRotation(new Vector3(5, 1, 1), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        w.Bench.CamToGirl();
        // No engine time passes after the call, so the pose must be set immediately.
        Assert.Equal(new Vector3(5, 1, 1), cam.Position);
        Assert.True(Angle(cam.Rotation, w.Bench.cameraToGirlPos.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_move_to_a_station_the_scene_lacks_leaves_the_camera_where_it_is()
    {
        using var w = new Workbench();
        w.Bench.baseCamera!.Transform.Position = new Vector3(1, 2, 3);
        w.Bench.CamToJeckMobilePos();
        // Longer than a full glide, so a delayed move would be noticed.
        w.Engine.Seconds(1.1f);
        Assert.Equal(new Vector3(1, 2, 3), w.Bench.baseCamera.Transform.Position);
    }
}
