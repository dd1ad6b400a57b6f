using System.Numerics;
using Game.Content.Main;
using Game.Content.Phones;
using Game.Content.Steps;
using Game.Content.Workbench;
using Game.Tests.core;
using Platform.Gestures;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.Content;

/// <summary>
/// The decal tray seen from the camera's station over the phone, at the sizes the letterboxed view
/// takes: the tray may tuck under the phone's rim, but every decal on it must be whole on screen and
/// clear of the widest phone, where the phone's collider would take the touch.
/// </summary>
public sealed class DecalTrayTests
{
    public static TheoryData<int, int> ViewSizes => new() { { 540, 960 }, { 576, 1024 }, { 720, 1280 } };

    [Theory]
    [MemberData(nameof(ViewSizes))]
    public void Every_decal_on_the_tray_is_whole_on_screen_and_clear_of_the_widest_phone(int width, int height)
    {
        using var w = new Workbench();
        w.Engine.Screen.SetSize(width, height);
        var scenery = WorkbenchScenery.Build();
        CameraStations.Place(w.Bench, scenery.Root.Transform);
        var station = w.Bench.cameraMobilePos!.Transform;
        var camera = scenery.Camera;
        camera.Transform.SetPositionAndRotation(station.Position, station.Rotation);
        var step = EngineObject.Instantiate(DecalTemplate.Build());

        float phoneEdge = PhoneCatalogue.Styles.Max(s => s.Width) * 0.5f;
        // The phone's right edge on screen beside a point of the tray, perspective included.
        float PhoneRight(Vector3 beside) => camera.WorldToScreenPoint(StepLayout.PhoneBack with { X = phoneEdge, Z = beside.Z }).X;
        void AssertOnScreen(Vector3 world, bool clearOfPhone)
        {
            var s = camera.WorldToScreenPoint(world);
            Assert.InRange(s.X, clearOfPhone ? PhoneRight(world) : 0f, width);
            Assert.InRange(s.Y, 0f, height);
        }

        var items = step.GetComponentsInChildren<FingerSpawner>();
        Assert.Equal(3, items.Length);
        var tray = step.Transform.Find("DecalTray")!;
        var half = tray.GetComponent<MeshFilter>()!.SharedMesh!.Bounds.Extents;
        for (int corner = 0; corner < 4; corner++)
        {
            AssertOnScreen(tray.TransformPoint(new Vector3(corner % 2 == 0 ? -half.X : half.X, corner / 2 == 0 ? -half.Y : half.Y, 0f)), clearOfPhone: false);
        }
        foreach (var item in items)
        {
            var box = item.GetComponent<BoxCollider>()!;
            for (int corner = 0; corner < 4; corner++)
            {
                var local = new Vector3(corner % 2 == 0 ? -0.5f : 0.5f, corner / 2 == 0 ? -0.5f : 0.5f, 0f) * box.Size;
                AssertOnScreen(item.Transform.TransformPoint(local), clearOfPhone: true);
            }
        }
    }
}
