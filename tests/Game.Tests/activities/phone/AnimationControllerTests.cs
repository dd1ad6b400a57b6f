/*
 * Checks that calls on the stencil sheet's relay come out as changes to the brush radius, the peel
 * animator's speed, the selected stencil or the camera pose. Each test builds its own Stencil
 * fixture, which begins the step on a MainSceneBench, then calls the relay directly and reads the
 * result from the step or the bench. The removal and swipe tests call PressNext before they use
 * the relay.
 */
using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.Tests.Content;
using Platform.Animation;
using Platform.Painting;

namespace Game.Tests.activities.phone;

/// <summary>The stencil sheet's animation relay, on the stencil step of the game's main scene.</summary>
public sealed class AnimationControllerTests
{
    private sealed class Stencil : IDisposable
    {
        public readonly MainSceneBench Bench = new();
        public readonly StencilsExtendedController Steps;

        /// <param name="stencils">when given, every set keeps only its first stencils</param>
        public Stencil(int stencils = 0)
        {
            var step = Bench.Begin(StencilTemplate.Name, t =>
            {
                // Keeps indices 0 to stencils - 1 of each set; a set shorter than that would give
                // RemoveRange a negative count and throw.
                if (stencils > 0)
                    foreach (var set in t.GetComponent<StencilsExtendedController>()!.Layer1) set.Stencils.RemoveRange(stencils, set.Stencils.Count - stencils);
            });
            Steps = step.GetComponent<StencilsExtendedController>()!;
            step.AddComponent<NextPresser>();
        }

        /// <summary>
        /// Read afresh on each use, so it follows whichever sheet the step holds at that moment.
        /// </summary>
        public AnimationController Relay => Steps.sticker!.GetComponent<AnimationController>()!;
        public Animator Peel => Steps.stickeranim!;

        /// <summary>Presses the next button inside a frame, as a UI click would, and lets the press run through.</summary>
        public void PressNext()
        {
            Steps.GetComponent<NextPresser>()!.Pending = true;
            Bench.Engine.Seconds(0.25f);
        }

        public void Dispose() => Bench.Dispose();
    }

    [Theory]
    [InlineData(true, 50f, 1f)]
    [InlineData(false, -1f, 0f)] // not the phone-case stencil: the brush and the sheet are not its to touch
    public void Radius_and_half_peel_go_to_the_stencil_only_while_it_runs(bool extended, float radius, float speed)
    {
        using var d = new Stencil();
        var brush = d.Steps.painter!.GetComponent<DecalBrush>()!;
        float before = brush.Radius;
        d.Steps.ExtendedStencil = extended;
        // Starting from 0 makes the outcomes differ: 1 shows that StickerHalf set the peel going,
        // 0 that it left it alone.
        d.Peel.Speed = 0f;

        d.Relay.StickerRadius();
        d.Relay.StickerHalf();

        // A negative expected radius means "unchanged", so the false case compares with the radius
        // read before the calls.
        Assert.Equal(radius < 0f ? before : radius, brush.Radius);
        Assert.Equal(speed, d.Peel.Speed);
    }

    [Fact]
    public void A_removed_sheet_always_reaches_the_stencil()
    {
        using var d = new Stencil(stencils: 2);
        d.PressNext();
        // Cleared so that the test shows a removal getting through even when the radius and
        // half-peel calls would be held back.
        d.Steps.ExtendedStencil = false;

        d.Relay.StickerRemoved();

        Assert.Equal(1, d.Steps.CurrentSelectedStencil);
    }

    [Fact]
    public void The_swiped_peel_is_handed_to_the_sheet_when_far_enough()
    {
        using var d = new Stencil(stencils: 1);
        d.PressNext();
        d.Relay.StopStencilCover();
        // Checked first, so that the 1 below can only come from StickerNailPolishDone.
        Assert.Equal(0f, d.Peel.Speed);

        d.Relay.StickerNailPolishDone();

        Assert.False(d.Steps.StickerAnimation);
        Assert.Equal(1f, d.Peel.Speed);
    }

    [Theory]
    [InlineData(nameof(AnimationController.CameraMoveLeft), -1.64f, 3.09f, 0.25f, 40.613f, 10.36f, 6.794f)]
    [InlineData(nameof(AnimationController.CameraMoveRIght), 0.82f, 3.98f, 1.22f, 55.983f, -35.454f, -30.55f)]
    [InlineData(nameof(AnimationController.CameraMoveCenter), -0.851f, 4.321f, 1.272f, 61.198f, 0f, 0f)]
    public void Camera_moves_reach_their_pose_in_a_second(string move, float x, float y, float z, float ax, float ay, float az)
    {
        using var d = new Stencil();
        var camera = d.Bench.Camera.Transform;

        Platform.Scene.MethodDispatcher.Call(d.Relay, move);
        d.Bench.Engine.Seconds(0.5f);
        // Still being away from the pose at half time proves a gradual move; the next wait brings
        // the total to 1.05 s, just past the second allowed.
        Assert.True(Vector3.Distance(new Vector3(x, y, z), camera.LocalPosition) > 0.01f);
        d.Bench.Engine.Seconds(0.55f);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), camera.LocalPosition) < 1e-4f);
        var turn = Quaternion.Dot(Platform.Core.Euler.ToQuaternion(new Vector3(ax, ay, az)), camera.LocalRotation);
        // A quaternion and its negative are the same rotation, hence Abs; 0.99999 allows about
        // half a degree of error.
        Assert.True(MathF.Abs(turn) > 0.99999f);
    }
}
