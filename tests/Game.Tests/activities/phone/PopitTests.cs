using Game.activities.phone;
using Game.core;

namespace Game.Tests.activities.phone;

public sealed class PopitTests
{
    private const string Started = "D1_A0_Popit_Started";
    private const string Completed = "D1_A0_Popit_Completed";

    [Fact]
    public void On_the_popit_level_the_player_chooses_a_model_paints_it_then_pops_until_level_up_closes_the_level()
    {
        using var p = new PopitDesk();
        p.Begin(level: 3, laterSteps: 2);
        Assert.Equal(GameManger.MobileStartAnim, p.Desk.Phone.CurrentStateName);
        Assert.Equal([Started], p.Sent);

        var controller = p.Controller;
        p.Engine.Seconds(2.2f);
        Assert.False(controller.popitSelelction!.ActiveSelf);
        p.Engine.Seconds(0.15f);
        Assert.True(controller.popitSelelction.ActiveSelf);
        Assert.False(controller.PopitDoneBtn!.ActiveSelf);

        controller.enablePopit(1);
        Assert.Equal(1, p.Desk.Bench.PopitIndex);
        Assert.Equal([false, true, false], p.PopitModels.Select(m => m.ActiveSelf));
        Assert.True(controller.PopitDoneBtn.ActiveSelf);

        controller.doneForPopitBtn();
        Assert.True(controller.paint!.ActiveSelf);
        Assert.False(controller.popitSelelction.ActiveSelf);
        Assert.Equal([Started, Completed], p.Sent);

        var touch = p.Step.GetComponent<MultiTouch>()!;
        Assert.False(touch.Enabled);
        controller.PaintDoneBtn();
        Assert.False(controller.paint.ActiveSelf);
        p.Desk.Frames(1);
        Assert.True(touch.Enabled);
        Assert.NotEqual(GameManger.MobileEndAnim, p.Desk.Phone.CurrentStateName);
        p.Engine.Seconds(1f);
        Assert.Equal(GameManger.MobileEndAnim, p.Desk.Phone.CurrentStateName);
        Assert.False(p.Desk.Ui.LevelUpBtn!.ActiveSelf);

        p.Engine.Seconds(1f);
        var chosen = p.PopitModels[1].Transform;
        Assert.False(chosen.GetChild(0).GameObject.ActiveSelf);
        Assert.True(chosen.GetChild(1).GameObject.ActiveSelf);
        Assert.True(p.Hint.ActiveSelf);
        Assert.True(p.Desk.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal([Started, Completed], p.Sent);

        // Every step already counts as done: the level-up button closes the level instead of spawning step 1.
        p.Desk.Ui.LevelUpdateBtn();
        Assert.Null(p.Desk.Levels.PreviousActivity);
        Assert.Equal(GameManger.MobileEndRotateAnim, p.Desk.Phone.CurrentStateName);
        p.Desk.Frames(1);
        Assert.DoesNotContain(p.Engine.Scenes.AllRoots(), g => g.Name.StartsWith("Later"));
    }

    [Theory]
    [InlineData(4, "PopitController", true)] // the press hands over its pressed popit
    [InlineData(0, "PopitController", true)]
    [InlineData(4, "PopitController 1", false)]
    public void Elsewhere_popping_begins_at_once_and_the_completion_event_is_never_sent(int level, string name, bool started)
    {
        using var p = new PopitDesk();
        MobileController.Instance!.OnPopitObjects(2);
        p.Desk.Bench.PopitIndex = 2;
        p.Begin(level, laterSteps: 1, name: name);

        Assert.True(p.Step.GetComponent<MultiTouch>()!.Enabled);
        Assert.NotEqual(GameManger.MobileStartAnim, p.Desk.Phone.CurrentStateName);
        p.Engine.Seconds(PopitDesk.Handover + 0.1f);
        Assert.True(p.PopitModels[2].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(p.Desk.Ui.LevelUpBtn!.ActiveSelf);
        Assert.Equal(2, p.Desk.Levels.value);
        Assert.False(p.Controller.popitSelelction!.ActiveSelf);

        p.Tap(p.OnBubble(0, model: 2));
        p.Engine.Seconds(1f);
        Assert.Equal(started ? [Started] : [], p.Sent);
    }

    [Fact]
    public void A_held_pointer_pops_each_bubble_it_crosses_once_with_a_sound_of_its_own()
    {
        using var p = new PopitDesk();
        p.Begin(level: 3);
        p.ChooseAndPaint();

        var feed = p.Engine.Input.Feed;
        feed.PointerDown(p.OnBubble(0));
        p.Desk.Frames(1);
        Assert.False(p.Hint.ActiveSelf);
        Assert.False(p.Armed(0));
        Assert.Equal(1, p.OneShots);

        feed.PointerMove(p.OnBubble(1));
        p.Desk.Frames(10); // the finger rests on the bubble: one pop, one sound
        Assert.False(p.Armed(1));
        Assert.True(p.Armed(2));
        Assert.Equal(2, p.OneShots);
        Assert.Contains(p.Engine.Scenes.AllRoots().Where(g => g.Name == "One shot audio"),
            g => p.Desk.Sounds.POP.Contains(g.GetComponent<Platform.Audio.AudioSource>()!.Clip));

        p.Engine.Seconds(PopitDesk.PopSeconds);
        Assert.Equal(100f, p.Weight(0));
        Assert.Equal(100f, p.Weight(1));
        Assert.Equal(0f, p.Weight(2));
        Assert.Equal(2, p.Manager().bubbleCount);
        feed.PointerUp(p.OnBubble(1));
    }

    [Fact]
    public void Each_bubble_pops_once_per_cycle_and_the_full_cycle_re_arms_the_face_after_a_moment()
    {
        using var p = new PopitDesk();
        p.Begin(level: 3);
        p.ChooseAndPaint();
        var manager = p.Manager();

        p.Tap(p.OnBubble(0));
        p.Tap(p.OnBubble(0)); // already popped: the ray passes through
        p.Engine.Seconds(PopitDesk.PopSeconds + 0.05f);
        Assert.Equal(1, manager.bubbleCount);
        Assert.Equal(1, p.OneShots);

        p.Tap(p.OnBubble(1));
        p.Tap(p.OnBubble(2));
        p.Engine.Seconds(PopitDesk.PopSeconds);
        Assert.Equal(0, manager.bubbleCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(p.Armed(i)));
        Assert.Equal(100f, p.Weight(2));

        p.Engine.Seconds(0.15f);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(p.Armed(i)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(0f, p.Weight(i)));

        // The next cycle pops from the flat shape again, with the manager left disabled by the first pop.
        p.Tap(p.OnBubble(0));
        p.Engine.Seconds(PopitDesk.PopSeconds);
        Assert.Equal(100f, p.Weight(0));
        Assert.Equal(1, manager.bubbleCount);
    }

    [Fact]
    public void A_cycle_longer_than_the_face_never_completes_and_the_bubbles_stay_popped()
    {
        using var p = new PopitDesk(totalBubbleCount: PopitDesk.BubblesPerModel + 1);
        p.Begin(level: 3);
        p.ChooseAndPaint();
        for (int i = 0; i < PopitDesk.BubblesPerModel; i++) p.Tap(p.OnBubble(i));
        p.Engine.Seconds(1f);
        Assert.Equal(PopitDesk.BubblesPerModel, p.Manager().bubbleCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(p.Armed(i)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(100f, p.Weight(i)));
    }

    [Fact]
    public void Without_single_touch_every_finger_pops_in_the_same_frame_silently()
    {
        using var p = new PopitDesk(singletouch: false);
        p.Begin(level: 3);
        p.ChooseAndPaint();
        var feed = p.Engine.Input.Feed;

        feed.TouchDown(1, p.OnBubble(0));
        feed.TouchDown(2, p.OnBubble(1));
        p.Desk.Frames(1);
        Assert.False(p.Armed(0));
        Assert.False(p.Armed(1));
        Assert.False(p.Hint.ActiveSelf);

        // A finger resting off the bubbles and then sliding onto one pops it on its move.
        feed.TouchDown(3, p.Desk.ScreenOf(new System.Numerics.Vector3(0f, -3f, -1f)));
        p.Desk.Frames(3);
        Assert.True(p.Armed(2));
        feed.TouchMove(3, p.OnBubble(2));
        p.Desk.Frames(1);
        Assert.False(p.Armed(2));

        p.Engine.Seconds(PopitDesk.PopSeconds + 0.2f);
        Assert.Equal(0, p.OneShots);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(p.Armed(i)));
    }

    [Fact]
    public void Before_popping_begins_a_press_on_a_bubble_pops_nothing()
    {
        using var p = new PopitDesk();
        p.Begin(level: 3);
        p.Engine.Seconds(2.4f);
        p.Controller.enablePopit(0);
        p.PopitModels[0].Transform.GetChild(1).GameObject.SetActive(true);
        p.Tap(p.OnBubble(0));
        Assert.True(p.Armed(0));
        Assert.Equal(0, p.OneShots);
    }
}
