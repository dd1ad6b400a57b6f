/*
 * Checks that animators in steady playback allocate no managed memory on the calling thread.
 * Twenty objects share one clip, with position, rotation, blend shape and colour tracks, and one
 * mesh. They first play past a loop so that state built on first use exists, and then the animator
 * phase and the reading of drawn meshes are measured in rounds.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Animation;

public sealed class AnimatorAllocationTests
{
    [Fact]
    public void Steady_frames_of_playing_animators_allocate_nothing()
    {
        using var f = new AnimationFixture();
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = [0, 1, 2] };
        mesh.AddBlendShapeFrame("Pop", [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY]);
        var clip = new AnimationClip("Busy", 1f, WrapMode.Loop)
            .Position("Body/Lid", (0f, Vector3.Zero), (0.5f, Vector3.One), (1f, Vector3.Zero)).Smooth()
            .Rotation("Body", (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)))
            .Rotation("Body/Lid", (0f, Quaternion.Identity), (1f, Quaternion.CreateFromYawPitchRoll(1, 0, 0)))
            .BlendShape("Body/Lid", 0, (0f, 0f), (1f, 100f))
            .MaterialColor("Body/Lid", (0f, Color.Black), (1f, Color.White));
        var skinnedRenderers = new List<SkinnedMeshRenderer>();
        for (int i = 0; i < 20; i++)
        {
            var root = new GameObject("Phone " + i);
            var lid = new GameObject("Lid", new GameObject("Body", root.Transform).Transform);
            var skinned = lid.AddComponent<SkinnedMeshRenderer>();
            skinned.SharedMesh = mesh;
            skinned.SharedMaterial = new Material();
            root.AddComponent<Animator>().AddState("Busy", clip);
            skinnedRenderers.Add(skinned);
        }
        var system = f.Engine.GetSystem<AnimatorSystem>();
        // 1.5 s at 1/60 s is 90 frames, so the warm-up crosses the loop point of the 1-second clip
        // once.
        f.Run(1.5f, 1f / 60f); // warm up: bindings, blended copies, material copies

        Assert.Equal(0, Allocations.Least(round =>
        {
            for (int i = 0; i < 120; i++)
            {
                // Calls the animator phase directly, which keeps the other work of an engine step
                // out of the measurement.
                system.Run(FramePhase.Animators);
                // Reading the property brings the blending of changed weights into the measured
                // work.
                foreach (var r in skinnedRenderers) _ = r.DrawnMesh;
            }
        }));
    }
}
