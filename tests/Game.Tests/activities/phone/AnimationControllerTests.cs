using System.Numerics;
using Game.activities.phone;
using Platform.Painting;

namespace Game.Tests.activities.phone;

public sealed class AnimationControllerTests
{
    private static AnimationController Relay(StencilDesk d) => d.Part("Sheet").GetComponent<AnimationController>()!;

    [Theory]
    [InlineData(true, 50f, 1f)]
    [InlineData(false, 0.3f, 0f)] // not the phone-case stencil: the brush and the sheet are not its to touch
    public void Radius_and_half_peel_go_to_the_stencil_only_while_it_runs(bool extended, float radius, float speed)
    {
        using var d = new StencilDesk();
        d.Spawn();
        d.Steps.ExtendedStencil = extended;
        d.Peel.Speed = 0f;

        Relay(d).StickerRadius();
        Relay(d).StickerHalf();

        Assert.Equal(radius, d.Part("Painter").GetComponent<DecalBrush>()!.Radius);
        Assert.Equal(speed, d.Peel.Speed);
    }

    [Fact]
    public void A_removed_sheet_always_reaches_the_stencil()
    {
        using var d = new StencilDesk();
        d.Spawn();
        d.PressNext();
        d.Steps.ExtendedStencil = false;

        Relay(d).StickerRemoved();

        Assert.Equal(1, d.Steps.CurrentSelectedStencil);
    }

    [Fact]
    public void The_swiped_peel_is_handed_to_the_sheet_when_far_enough()
    {
        using var d = new StencilDesk(stencilsPerSet: 1);
        d.Spawn();
        d.PressNext();
        Relay(d).StopStencilCover();
        Assert.Equal(0f, d.Peel.Speed);

        Relay(d).StickerNailPolishDone();

        Assert.False(d.Steps.StickerAnimation);
        Assert.Equal(1f, d.Peel.Speed);
    }

    [Theory]
    [InlineData(nameof(AnimationController.CameraMoveLeft), -1.64f, 3.09f, 0.25f, 40.613f, 10.36f, 6.794f)]
    [InlineData(nameof(AnimationController.CameraMoveRIght), 0.82f, 3.98f, 1.22f, 55.983f, -35.454f, -30.55f)]
    [InlineData(nameof(AnimationController.CameraMoveCenter), -0.851f, 4.321f, 1.272f, 61.198f, 0f, 0f)]
    public void Camera_moves_reach_their_pose_in_a_second(string move, float x, float y, float z, float ax, float ay, float az)
    {
        using var d = new StencilDesk();
        d.Spawn();
        var camera = d.Scene.Camera.Transform;

        Platform.Scene.MethodDispatcher.Call(Relay(d), move);
        d.Scene.Engine.Seconds(0.5f);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), camera.LocalPosition) > 0.01f);
        d.Scene.Engine.Seconds(0.55f);

        Assert.True(Vector3.Distance(new Vector3(x, y, z), camera.LocalPosition) < 1e-4f);
        var turn = Quaternion.Dot(Platform.Core.Euler.ToQuaternion(new Vector3(ax, ay, az)), camera.LocalRotation);
        Assert.True(MathF.Abs(turn) > 0.99999f);
    }
}
