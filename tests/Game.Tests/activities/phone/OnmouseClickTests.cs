/*
 * Checks how a finger on, or off, a box collider becomes the four bound events of OnmouseClick.
 * Spawn instantiates a template whose events write one letter each to a CallLog: C for the press,
 * D for a drag, H for a hold and U for the release. Each test sets the bench's CanAnimateByCode,
 * plays a gesture frame by frame and compares the letters in order.
 */
using System.Numerics;
using Game.activities.phone;
using Platform.Physics;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

public sealed class OnmouseClickTests
{
    /// <summary>A drag area built as a template, its four events bound to a log beside it, then spawned.</summary>
    private static (OnmouseClick Click, CallLog Log, CallLog TemplateLog) Spawn()
    {
        var template = GameObject.CreateTemplate("DragArea");
        template.AddComponent<BoxCollider>();
        var click = template.AddComponent<OnmouseClick>();
        var log = template.AddComponent<CallLog>();
        // The events are bound to the log on the same template, so instantiating has to point them
        // at the copy's own log. The template's log is returned too, so a test can see that it
        // stayed empty.
        click.OnClick.AddPersistent(log, nameof(CallLog.Down));
        click.MouseDrag.AddPersistent(log, nameof(CallLog.Drag));
        click.MouseHold.AddPersistent(log, nameof(CallLog.Hold));
        click.mouseUp.AddPersistent(log, nameof(CallLog.Up));
        var live = EngineObject.Instantiate(template);
        return (live.GetComponent<OnmouseClick>()!, live.GetComponent<CallLog>()!, log);
    }

    public static TheoryData<string, bool, float[], string> Gestures => new()
    {
        // The anchor starts at the origin, far from the finger, so the first drag frame reports a drag.
        { "slow travel adds up until it passes 20 pixels", true, [0, 5, 10, 15, 20, 25, 25], "CDHHHHDHU" },
        { "a fast finger drags on every frame", true, [0, 30, 60, 90], "CDDDDU" },
        { "a still finger holds", true, [0, 0, 0], "CDHHU" },
        { "without the animation handed over only the press counts", false, [0, 30, 60], "C" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_finger_on_the_collider_turns_into_bound_events(string why, bool canAnimate, float[] xs, string expected)
    {
        // One press, one frame per entry of xs, then a release at the last entry. For 0, 5, 10,
        // 15, 20, 25, 25 the 20 is still a hold, as travel must exceed 20 pixels; 25 drags and
        // moves the anchor, so the second 25 holds.
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = canAnimate;
        var (_, log, templateLog) = Spawn();
        s.Press(InteractionScene.Centre);
        foreach (var x in xs) s.Move(InteractionScene.Centre + new Vector2(x, 0));
        s.Release(InteractionScene.Centre + new Vector2(xs[^1], 0));
        Assert.True(expected == log.Calls, $"{why}: {log.Calls}");
        Assert.Equal("", templateLog.Calls);
    }

    [Fact]
    public void The_anchor_is_kept_from_one_drag_to_the_next()
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = true;
        var (click, log, _) = Spawn();
        s.Press(InteractionScene.Centre);
        s.Move(InteractionScene.Centre);
        s.Release(InteractionScene.Centre);
        Assert.Equal(new Vector3(InteractionScene.Centre, 0), click.previousPos);

        s.Press(InteractionScene.Centre + new Vector2(0, 10));
        s.Move(InteractionScene.Centre + new Vector2(0, 10));
        s.Move(InteractionScene.Centre + new Vector2(0, 21));
        // The second press does not reset the anchor, which is still at the centre: 10 pixels away
        // is a hold and 21 is a drag, although the last move alone was 11.
        Assert.Equal("CDU" + "CHD", log.Calls);
    }

    [Fact]
    public void Disabling_the_box_stops_drags_and_holds_but_not_the_release()
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = true;
        var (click, log, _) = Spawn();
        s.Press(InteractionScene.Centre);
        s.Move(InteractionScene.Centre);
        // With the box on, the 40-pixel move would log a drag and the repeat a hold.
        click.GetComponent<BoxCollider>()!.Enabled = false;
        s.Move(InteractionScene.Centre + new Vector2(40, 0));
        s.Move(InteractionScene.Centre + new Vector2(40, 0));
        s.Release(InteractionScene.Centre);
        Assert.Equal("CDU", log.Calls);
    }

    [Theory]
    [InlineData("anywhere on the screen", false, true, "U")]
    [InlineData("over the HUD", true, true, "")]
    [InlineData("with the animation running by itself", false, false, "")]
    public void A_release_off_the_collider(string where, bool overHud, bool canAnimate, string expected)
    {
        using var s = new InteractionScene();
        s.Bench.CanAnimateByCode = canAnimate;
        var (_, log, _) = Spawn();
        // Neither point is on the collider, so no C is logged; the U in the first case shows that
        // a release needs no press before it.
        var p = overHud ? InteractionScene.OnHud : new Vector2(40, 900);
        s.Press(p);
        Assert.Equal(overHud, EventSystem.Current.IsPointerOverGameObject());
        s.Release(p);
        Assert.True(expected == log.Calls, $"{where}: {log.Calls}");
    }
}
