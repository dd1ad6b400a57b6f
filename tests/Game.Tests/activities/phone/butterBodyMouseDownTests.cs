/*
 * Checks how a press and release on a bottle drive its tilt and its particle spray. Bottle builds
 * a clickable box, a separate object that holds the tilt pose, and a spray that stays silent until
 * told to play. Each test then sends pointer input through InteractionScene and advances engine
 * time, because the tilt takes time and the spray may only start once it is reached.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Particles;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class butterBodyMouseDownTests
{
    private static readonly Vector3 Tilt = new(0, 0, 40);

    private static (butterBodyMouseDown Body, ParticleSystem Spray) Bottle(InteractionScene s)
    {
        var go = InteractionScene.Box("Bottle");
        var pose = new GameObject("TiltPose");
        pose.Transform.EulerAngles = Tilt;
        var sprayGo = new GameObject("Spray");
        // The object stays inactive until PlayOnAwake is cleared, so activation finds the flag
        // already false and the spray can only be started by the body under test.
        sprayGo.SetActive(false);
        var spray = sprayGo.AddComponent<ParticleSystem>();
        spray.PlayOnAwake = false;
        sprayGo.SetActive(true);
        var body = go.AddComponent<butterBodyMouseDown>();
        body.BlendinObjRot = pose;
        body.Particles = spray;
        s.Engine.Step(EngineFixture.Frame);
        return (body, spray);
    }

    /// <summary>True when the body sits in the tilt pose (the same orientation, whatever the sign of the quaternion).</summary>
    private static bool Tilted(butterBodyMouseDown body) =>
        MathF.Abs(Quaternion.Dot(body.Transform.Rotation, body.BlendinObjRot!.Transform.Rotation)) > 0.9999f;

    [Fact]
    public void A_press_tilts_then_sprays_and_the_release_turns_it_back_and_stops()
    {
        using var s = new InteractionScene();
        var (body, spray) = Bottle(s);
        s.Press(InteractionScene.Centre);
        Assert.False(body.workDone);
        Assert.True(body.isMouseDown);
        Assert.False(spray.IsPlaying); // not before the tilt is reached
        // Both halves of the motion get 0.25 s here, so a tilt or a return slower than that fails
        // the test.
        s.Engine.Seconds(0.25f);
        Assert.True(Tilted(body));
        Assert.True(spray.IsPlaying);

        s.Release(InteractionScene.Centre);
        // workDone flips on the release itself, before the body has turned back; the rotation is
        // checked only after more time has passed.
        Assert.True(body.workDone);
        Assert.False(spray.IsPlaying);
        s.Engine.Seconds(0.25f);
        Assert.Equal(Vector3.Zero, body.Transform.EulerAngles);
    }

    [Fact]
    public void A_quick_tap_never_starts_the_spray()
    {
        using var s = new InteractionScene();
        var (body, spray) = Bottle(s);
        s.Press(InteractionScene.Centre);
        s.Release(InteractionScene.Centre);
        // Waits twice the 0.25 s a full tilt is allowed, so a spray start left pending by the
        // release would show up here.
        s.Engine.Seconds(0.5f);
        Assert.False(spray.IsPlaying);
        Assert.Equal(Vector3.Zero, body.Transform.EulerAngles);
    }

    [Fact]
    public void A_release_over_the_HUD_or_without_a_press_does_nothing_and_a_press_while_tilted_is_ignored()
    {
        using var s = new InteractionScene();
        var (body, spray) = Bottle(s);
        s.Press(new Vector2(40, 900)); // off the bottle
        s.Release(new Vector2(40, 900));
        s.Engine.Seconds(0.3f);
        // workDone is also true at rest, so a press and release that miss the bottle must leave it
        // unchanged.
        Assert.True(body.workDone);
        Assert.Equal(Vector3.Zero, body.Transform.EulerAngles);

        s.Press(InteractionScene.Centre);
        s.Engine.Seconds(0.3f);
        s.Move(InteractionScene.OnHud);
        // A release over the HUD does not count as letting go: the bottle stays tilted and
        // spraying until a release on the bottle arrives.
        s.Release(InteractionScene.OnHud);
        s.Engine.Seconds(0.3f);
        Assert.False(body.workDone);
        Assert.True(spray.IsPlaying);
        Assert.True(Tilted(body));

        s.Press(InteractionScene.Centre);
        s.Engine.Seconds(0.3f);
        Assert.True(spray.IsPlaying);
        s.Release(InteractionScene.Centre);
        s.Engine.Seconds(0.3f);
        Assert.False(spray.IsPlaying);
        Assert.Equal(Vector3.Zero, body.Transform.EulerAngles);
    }
}
