/*
 * Walks one activity from its selection button to the finish panel and the picture camera.
 * Stand-alone animation clips with events drive the flow: AnimtionCompletion, on the same object
 * as the Animator, receives them and lets the game continue. The test therefore alternates button
 * calls with waits that outlast those clips, and finally checks the order of the analytics events.
 */
using Game.core;
using Platform.Animation;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class ActivityFlowTests
{
    [Fact]
    public void An_activity_runs_from_the_activity_button_to_the_finish_panel_and_the_picture()
    {
        using var w = new Workbench();
        var rig = new GameObject("AnimatedPhone");
        rig.AddComponent<AnimtionCompletion>();
        var phone = rig.AddComponent<Animator>();
        phone.AddState("Idle", new AnimationClip("Idle", 1f));
        // The event sits at the very end of the 0.5 s clip and names its receiver method, so the
        // activity can only appear once the clip has played through.
        phone.AddState(GameManger.MobileStartAnim, new AnimationClip("Start", 0.5f).Event(0.5f, nameof(AnimtionCompletion.MobileStartAnimComplete)));
        phone.AddState(GameManger.MobileEndRotateAnim, new AnimationClip("End", 0.5f).Event(0.5f, nameof(AnimtionCompletion.MobileEndRotatingAnimComplete)));
        phone.AddState(GameManger.MobileResetAnim, new AnimationClip("Reset", 0.5f));
        w.Bench.MobileAnimator = phone;
        w.Ui.ActivityPanel = new GameObject("ActivityPanel");
        w.AddLevel(false, "PaintSprayWithTintwork", "DryerWithTintwork");
        w.AddLevel(false, "DipInto", "KeyChainActivity");
        w.Engine.Frames(1);

        // Index 1 selects the second level added, whose first step is DipInto.
        w.Ui.ActivitySelectionBtn(1);
        Assert.Null(w.Levels.PreviousActivity);
        w.Engine.Seconds(0.6f);
        Assert.Equal("DipInto(Clone)", w.Levels.PreviousActivity?.Name);

        w.Ui.LevelUpdateBtn();
        Assert.Equal("KeyChainActivity(Clone)", w.Levels.PreviousActivity?.Name);
        w.Ui.LevelUpdateBtn();
        // With both steps used up the activity is gone at once, but the finish panel has to wait
        // for the end animation.
        Assert.Null(w.Levels.PreviousActivity);
        Assert.False(w.Ui.finiPanel!.ActiveSelf);

        // Covers the 0.5 s end clip plus a pause of about a second before the panel.
        w.Engine.Seconds(0.5f + 1.05f);
        Assert.True(w.Ui.NewItemPanel!.ActiveSelf); // a fresh install's day has one activity
        Assert.False(w.Bench.SSCamera!.ActiveSelf);
        w.Engine.Seconds(0.5f);
        Assert.True(w.Bench.SSCamera.ActiveSelf);
        Assert.Equal(["D1_A0_Started", "A_Dip_Selected", "D1_A0_Completed", "D1_Completed"], w.Analytics.Sent);
    }
}
