using System.Numerics;
using Game.Content.Salon;
using Game.salon;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.salon;

/// <summary>The trim on the salon's own scene: the nipper dragged by pointer over the loose bits on the nail.</summary>
public sealed class CutterTests
{
    private static SalonFixture Trim()
    {
        var f = new SalonFixture();
        f.ToStation();
        f.Tap(f.Station.activityButtons[SalonStationScreen.Trim]!);
        return f;
    }

    private static CutterController Cutter => CutterController.instance!;

    /// <summary>A drag from the nipper on the table onto a bit, held there a few frames, then let go.</summary>
    private static void DragOnto(SalonFixture f, GameObject bit)
    {
        var from = SalonFixture.OnScreen(Cutter.Transform.Position);
        var to = SalonFixture.OnScreen(bit.Transform.Position);
        f.Engine.Input.Feed.PointerDown(from);
        f.Engine.Frames(1);
        for (int i = 1; i <= 8; i++)
        {
            f.Engine.Input.Feed.PointerMove(Vector2.Lerp(from, to, i / 8f));
            f.Engine.Frames(1);
        }
        f.Engine.Frames(3);
        f.Engine.Input.Feed.PointerUp(to);
        f.Engine.Frames(1);
    }

    [Fact]
    public void A_bit_under_the_jaws_is_cut_once_with_a_kick_and_from_then_on_the_nipper_stays_at_the_nail()
    {
        using var f = Trim();
        var keep = Cutter.parent!.GetComponent<ConstrainToBox>()!;
        Assert.False(keep.Enabled);
        // The hangnail nearest the nipper's rest: its jump to the finger crosses no other bit on the way.
        var bit = Cutter.pieces[4]!;
        long pulses = f.Pulses;

        f.PressOn(bit.Transform.Position);
        Assert.Equal(1, Cutter.fracturecounter);
        Assert.Equal(CutterController.CutTag, bit.Tag);
        Assert.True(keep.Enabled);
        Assert.True(f.Pulses > pulses);
        var body = bit.GetComponent<Rigidbody>()!;
        Assert.False(body.IsKinematic);
        Assert.True(body.UseGravity);
        // Kicked along its own up, which leans back off the nail's base.
        Assert.True(Vector3.Dot(body.Velocity, bit.Transform.Up) > 1f, body.Velocity.ToString());
        // Let go, the nipper is kept over the nail rather than sent back to the table.
        var rest = Cutter.parent.GetComponent<ToolFollower>()!.restPosition;
        Assert.NotEqual(rest, Cutter.parent.Transform.LocalPosition);
        Assert.Equal(keep.Clamp(Cutter.parent.Transform.Position), Cutter.parent.Transform.Position);

        // The cut bit, brought back under the jaws, is not cut again.
        body.IsKinematic = true;
        bit.Transform.Position = Cutter.Transform.Position + new Vector3(0.5f, 0f, 0f);
        f.Engine.Frames(2);
        bit.Transform.Position = Cutter.Transform.Position;
        f.Engine.Frames(2);
        Assert.Equal(1, Cutter.fracturecounter);
        f.Seconds(CutterController.FlightSeconds + 0.1f);
        Assert.False(bit.ActiveSelf);
    }

    [Fact]
    public void Every_bit_cut_fills_the_bar_puts_the_nipper_back_and_the_next_button_opens_the_shaping()
    {
        using var f = Trim();
        var shared = SalonFixture.Shared;
        Assert.Equal(0f, Cutter.fill!.FillAmount);
        // A jump of the nipper to the finger cuts what it crosses too: press on each bit still there until none is left.
        for (int presses = 0; !Cutter.done; presses++)
        {
            Assert.False(shared.nextbutton!.ActiveSelf);
            Assert.True(presses < Cutter.pieces.Length, "a press cut nothing");
            var bit = Array.Find(Cutter.pieces, p => p!.CompareTag(CutterController.DirtTag))!;
            int before = Cutter.fracturecounter;
            f.PressOn(bit.Transform.Position);
            Assert.Equal(CutterController.CutTag, bit.Tag);
            Assert.True(Cutter.fracturecounter > before);
            Assert.Equal(Cutter.fracturecounter / (float)Cutter.pieces.Length, Cutter.fill.FillAmount, 3);
        }
        Assert.Equal(Cutter.pieces.Length, Cutter.fracturecounter);
        Assert.True(Cutter.done);
        Assert.True(shared.nextbutton!.ActiveSelf);
        var follow = Cutter.parent!.GetComponent<ToolFollower>()!;
        Assert.False(follow.Enabled);
        Assert.False(Cutter.parent.GetComponent<ConstrainToBox>()!.Enabled);
        Assert.Equal(follow.restPosition, Cutter.parent.Transform.LocalPosition);

        f.Tap(shared.nextbutton);
        Assert.True(f.Station.finished[SalonStationScreen.Trim]);
        Assert.False(f.Station.activitySteps[SalonStationScreen.Trim]!.ActiveInHierarchy);
        Assert.True(f.Station.Ready(SalonStationScreen.Blend));
    }

    [Fact]
    public void The_nipper_stays_on_the_table_until_the_trim_opens()
    {
        using var f = new SalonFixture();
        f.ToStation();
        var root = CutterController.instance!.parent!;
        var rest = root.Transform.LocalPosition;
        DragOnto(f, CutterController.instance.pieces[0]!);
        Assert.Equal(rest, root.Transform.LocalPosition);
        Assert.Equal(0, CutterController.instance.fracturecounter);
    }
}
