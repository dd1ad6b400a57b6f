using Game.core;

namespace Game.Tests.activities.phone;

public sealed class PressMachineTests
{
    private const string Started = "D1_A0_PressMachine_Started";
    private const string Completed = "D1_A0_PressMachine_Completed";

    [Fact]
    public void The_intro_plays_the_phone_then_opens_the_cube_choice_with_the_models_requirements()
    {
        using var d = new PressDesk();
        d.Desk.Levels.SpawnNewActivity();
        d.Desk.Frames(1);
        var press = d.Press;
        Assert.True(d.Desk.Bench.CanAnimateByCode);
        Assert.Same(press.allMobilescover[0].Covers[1], press.mobileCoverMesh);
        Assert.True(press.mobileCoverMesh!.ActiveSelf);
        Assert.Equal([Started], d.Popits.Sent);

        d.Engine.Seconds(0.3f);
        Assert.Equal(GameManger.MobileStartAnim, d.Desk.Phone.CurrentStateName);
        d.Engine.Seconds(PressDesk.Intro - 0.3f - 0.05f);
        Assert.False(press.CubeSelection!.ActiveSelf);
        d.Engine.Seconds(0.1f);
        Assert.True(press.CubeSelection.ActiveSelf);
        Assert.True(press.SmartPhoneRequirements[0]!.ActiveSelf);
        Assert.False(press.ApplePhoneRequirements[0]!.ActiveSelf);
    }

    // Per cube: '-' still choosing, '+' choosing with the next button up, 'p' pressing, 'P' pressing with the button up.
    [Theory]
    [InlineData(1, "p")]
    [InlineData(2, "-p")]
    [InlineData(3, "--p")]
    [InlineData(5, "--++P")]
    public void Cubes_drop_until_the_limit_begins_pressing_and_the_next_button_needs_three_kept_cubes(int limit, string expected)
    {
        using var d = new PressDesk(limit);
        d.Begin();
        var press = d.Press;
        var seen = "";
        for (int i = 0; i < limit; i++)
        {
            press.btnSelection(i % 2);
            bool pressing = !press.CubeSelection!.ActiveSelf;
            bool button = press.MoveNextBtn!.ActiveSelf;
            seen += pressing ? (button ? 'P' : 'p') : (button ? '+' : '-');
        }
        Assert.Equal(expected, seen);
        d.Desk.Frames(1);
        Assert.Equal(limit, d.Cubes.Count());
        Assert.True(press.PressingCollider!.Enabled);
        Assert.True(press.MachineAnimator!.Enabled);
        Assert.True(press.HandIndication!.ActiveSelf);
        Assert.Equal([Started, Completed], d.Popits.Sent);
    }

    [Fact]
    public void The_next_button_ends_the_choice_early_and_a_second_press_reports_nothing_more()
    {
        using var d = new PressDesk(limitvalue: 10);
        d.Begin();
        for (int i = 0; i < 4; i++) d.Press.btnSelection(1);
        Assert.True(d.Press.CubeSelection!.ActiveSelf);
        d.Press.MoveToMakingStep();
        d.Press.MoveToMakingStep();
        Assert.False(d.Press.CubeSelection.ActiveSelf);
        Assert.True(d.Press.MachineAnimator!.Enabled);
        Assert.Equal([Started, Completed], d.Popits.Sent);
    }

    [Fact]
    public void A_cube_button_without_a_cube_drops_nothing_and_counts_nothing()
    {
        using var d = new PressDesk(limitvalue: 1);
        d.Begin();
        d.Press.btnSelection(2);
        d.Press.btnSelection(-1);
        Assert.Equal(0, d.Press.counter);
        Assert.True(d.Press.CubeSelection!.ActiveSelf);
        Assert.Empty(d.Cubes);
    }

    [Fact]
    public void The_handle_drag_runs_the_press_only_while_the_finger_moves_until_the_clip_takes_over()
    {
        using var d = new PressDesk(limitvalue: 2);
        d.Begin();
        d.DropCubes();
        Assert.Equal(0f, d.Machine.Speed); // the clip's first event hands the press to the drag
        Assert.True(d.Desk.Bench.CanAnimateByCode);

        d.Drag(6);
        Assert.Equal(1f, d.Machine.Speed);
        Assert.False(d.Press.HandIndication!.ActiveSelf);
        float moved = d.Machine.NormalizedTime;
        Assert.InRange(moved, 0.01f, 0.1f);

        d.Desk.Engine.Input.Feed.PointerMove(d.OnHandle());
        d.Desk.Frames(1);
        Assert.Equal(0f, d.Machine.Speed); // a still finger holds the press
        float held = d.Machine.NormalizedTime;
        d.Desk.Frames(10);
        Assert.Equal(held, d.Machine.NormalizedTime);

        d.Drag(3);
        Assert.Equal(1f, d.Machine.Speed);
        d.Release();
        Assert.Equal(0f, d.Machine.Speed);
        d.Desk.Frames(10);
        Assert.False(d.Desk.Ui.LevelUpBtn!.ActiveSelf);

        // Past the hand-off the clip runs by itself: a held finger no longer stops it.
        d.Drag((int)(PressDesk.DragUntil * 60f));
        Assert.False(d.Desk.Bench.CanAnimateByCode);
        d.Desk.Engine.Input.Feed.PointerMove(d.OnHandle());
        d.Engine.Seconds(0.2f);
        Assert.Equal(1f, d.Machine.Speed);
        d.Release();
        d.Engine.Seconds(PressDesk.ClipLength - PressDesk.DragUntil);
        Assert.True(d.Desk.Ui.LevelUpBtn.ActiveSelf);
        Assert.False(d.Press.mobileCover!.ActiveSelf);
    }

    [Fact]
    public void A_pressed_phone_cover_goes_on_the_phone_and_the_popit_step_is_passed_over()
    {
        using var d = new PressDesk(limitvalue: 3, mode: 0);
        d.Begin();
        d.DropCubes();
        d.PressThrough();

        var cover = d.Press.allMobilescover[0].Covers[1];
        Assert.Same(cover, d.Desk.Bench.PlaneOfTextureBox);
        Assert.Same(cover.GetComponent<UpdateGameManagerAboutThisMobile>()!.Parts[1], d.Desk.Bench.EarOfModel);
        Assert.True(d.Desk.Bench.mobileParts[1]!.ActiveSelf);
        Assert.Equal(1, d.Desk.Levels.value);

        // A second end event (a replayed clip) must not pass over a further step.
        d.Machine.GetComponent<AnimtionCompletion>()!.MachineAnimCompete();
        Assert.Equal(1, d.Desk.Levels.value);

        d.Desk.Ui.LevelUpdateBtn();
        d.Desk.Frames(1);
        Assert.Equal(PressDesk.KeyChain + "(Clone)", d.Desk.Levels.PreviousActivity!.Name);
    }

    [Fact]
    public void A_pressed_popit_replaces_the_phone_and_the_popit_step_then_pops_it()
    {
        using var d = new PressDesk(limitvalue: 3, mode: 1);
        d.Engine.Random.Reseed(7);
        d.Begin();
        int chosen = d.Press.PopitIndex;
        Assert.Same(d.Press.allMobilescover[2].Covers[chosen], d.Press.mobileCoverMesh);
        d.DropCubes();
        d.PressThrough();

        Assert.Equal(chosen, d.Desk.Bench.PopitIndex);
        Assert.Equal(Enumerable.Range(0, PopitDesk.Models).Select(m => m == chosen), d.Popits.PopitModels.Select(m => m.ActiveSelf));
        Assert.Equal(0, d.Desk.Levels.value);
        Assert.True(d.Desk.Ui.LevelUpBtn!.ActiveSelf);

        d.Desk.Ui.LevelUpdateBtn();
        d.Desk.Frames(1);
        Assert.Equal("PopitController(Clone)", d.Desk.Levels.PreviousActivity!.Name);
        d.Engine.Seconds(PopitDesk.Handover + 0.1f);
        Assert.True(d.Popits.Armed(1, chosen));
        d.Popits.Tap(d.Popits.OnBubble(1, chosen));
        Assert.False(d.Popits.Armed(1, chosen));
    }

    [Theory]
    [InlineData("PressMachine 1", true)]
    [InlineData("PressMachine1", false)]
    [InlineData("PressMachine 2", false)]
    public void Only_the_named_template_reports_its_start_and_its_pressing(string name, bool reported)
    {
        using var d = new PressDesk(limitvalue: 1, name: name);
        d.Begin();
        d.DropCubes();
        Assert.Equal(reported ? [Started, Completed] : [], d.Popits.Sent);
    }
}
