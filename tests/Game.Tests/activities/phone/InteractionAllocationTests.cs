/*
 * Measures memory allocated while a finger drags over a box and a jelly mesh is shaken. The scene
 * is built and run for 30 warm-up frames first, then rounds of 60 frames are measured through the
 * same Drive method. A tick count taken around the measurement proves that the pointer events kept
 * arriving.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>A held finger drives these components every frame, and a jelly wobbles every physics step: none of it may allocate.</summary>
public sealed class InteractionAllocationTests
{
    [Fact]
    public void A_held_drag_scrub_and_wobble_allocate_nothing_per_frame()
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = true;
        s.Sound.vibrationOn = false; // the haptics recorder keeps the run's whole history, which grows by design
        var area = InteractionScene.Box("DragArea");
        var click = area.AddComponent<OnmouseClick>();
        var log = area.AddComponent<CallLog>();
        click.MouseDrag.AddPersistent(log, nameof(CallLog.Tick));
        click.MouseHold.AddPersistent(log, nameof(CallLog.Tick));

        var glass = new GameObject("Glass").AddComponent<Animator>();
        glass.AddState("GlassChange", new AnimationClip("GlassChange", 5f));
        s.Bench.GlassAnimator[0] = glass;
        new GameObject("ActivityObj").AddComponent<MouseDragToAnimate>();

        var mesh = new Mesh { Name = "column" };
        mesh.Vertices = [new(-0.5f, 0, 2), new(0.5f, 0, 2), new(0.5f, 1, 2), new(-0.5f, 1, 2)];
        mesh.Triangles = [0, 2, 1, 0, 3, 2];
        var jelly = new GameObject("Jelly");
        jelly.AddComponent<MeshFilter>().SharedMesh = mesh;
        jelly.AddComponent<MeshRenderer>();
        jelly.AddComponent<jellymaker>();

        s.Press(InteractionScene.Centre);
        // Run before measuring, so that first-use allocations stay out of the count.
        for (int i = 0; i < 30; i++) Drive(s, jelly, i);
        int ticks = log.Ticks;

        Assert.Equal(0, Allocations.Least(round =>
        {
            // Frame numbers carry on from the warm-up and from round to round, so the movement
            // pattern has no break.
            for (int i = 0; i < 60; i++) Drive(s, jelly, 30 + round * 60 + i);
        }));
        // 300 is five times 60 frames at one tick each. Without this check, zero allocations could
        // just mean that nothing ran.
        Assert.Equal(300, log.Ticks - ticks);
    }

    /// <summary>
    /// Both positions change on each call: the jelly flips between x = 0 and 0.1, and the pointer
    /// cycles through 0, 15, 30 and 45 pixels right of the centre.
    /// </summary>
    private static void Drive(InteractionScene s, GameObject jelly, int frame)
    {
        jelly.Transform.Position = new Vector3(frame % 2 * 0.1f, 0, 0);
        s.Move(InteractionScene.Centre + new Vector2(frame % 4 * 15, 0));
    }
}
