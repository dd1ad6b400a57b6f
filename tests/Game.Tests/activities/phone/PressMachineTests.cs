using System.Numerics;
using Game.activities.phone;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The press step of the game's press level, on its real machine, covers and clip, played with the pointer.</summary>
public sealed class PressMachineTests
{
    private const string Started = "D1_A0_PressMachine_Started";
    private const string Completed = "D1_A0_PressMachine_Completed";

    /// <summary>The press's own wait, the phone's opening hop, the look at the machine and the zoom, before the cubes are offered.</summary>
    private const float Intro = 0.3f + 2.2f + 1.2f + 2.5f;

    /// <summary>Phone model 1, an Android phone, so the cube row shows the phones' requirement line.</summary>
    private const int Model = 1;

    private static GameObject Child(GameObject step, string path) => MainSceneBench.Child(step, path);

    private static PressMachineManager Press => PressMachineManager.Instance!;

    /// <summary>
    /// The press level with the press at its first frame, making a phone cover (<paramref name="mode"/> 0) or a
    /// popit; a test may give it another cube limit or name.
    /// </summary>
    private static MainSceneBench Bench(int mode = 0, int? limit = null, string? name = null)
    {
        var b = new MainSceneBench();
        b.Begin(PressTemplate.Name, settle: false,
            tune: t =>
            {
                if (limit is { } l) t.GetComponent<PressMachineManager>()!.limitvalue = l;
                if (name is not null) t.Name = name;
            },
            chosen: () =>
            {
                b.Bench.PressMachineTypeIndex = mode;
                StartManager.Instance!.MobilesIndex = Model;
            });
        return b;
    }

    /// <summary>The press level past the intro, the cube row up.</summary>
    private static MainSceneBench AtTheCubes(int mode = 0, int? limit = null, string? name = null)
    {
        var b = Bench(mode, limit, name);
        b.Engine.Seconds(Intro + 0.1f);
        return b;
    }

    private static void DropCube(MainSceneBench b, int colour) => b.Tap(Child(b.Live!, $"StepUi/Colours/Colour{colour}"));

    /// <summary>Cubes until pressing has begun.</summary>
    private static void DropCubes(MainSceneBench b)
    {
        for (int i = 0; i < Press.limitvalue; i++) DropCube(b, i % 2);
    }

    private static IEnumerable<GameObject> Cubes =>
        Press.CubeSpawnPoints.SelectMany(s => Enumerable.Range(0, s!.Transform.ChildCount).Select(k => s.Transform.GetChild(k).GameObject));

    /// <summary>The handle's knob on screen once the camera has come to the press.</summary>
    private static Vector2 Knob(MainSceneBench b)
    {
        b.Engine.Seconds(1.1f);
        return b.OnScreen(Child(b.Live!, "Machine/Handle/Knob").Transform.Position);
    }

    /// <summary>The finger rubbing the handle up and down 30 pixels a frame for <paramref name="frames"/> frames.</summary>
    private static void Rub(MainSceneBench b, Vector2 at, int frames)
    {
        for (int f = 1; f <= frames; f++) b.Move(at + new Vector2(0f, f % 2 == 1 ? -30f : 0f));
    }

    /// <summary>A finger down on the handle, rubbing until the press runs by itself.</summary>
    private static void RubPastTheHandOff(MainSceneBench b, Vector2 at)
    {
        b.Press(at);
        for (int f = 1; f <= 400 && b.Bench.CanAnimateByCode; f++) b.Move(at + new Vector2(0f, f % 2 == 1 ? -30f : 0f));
        Assert.False(b.Bench.CanAnimateByCode, "the drag never reached the press's own stretch");
    }

    /// <summary>Rubs the handle until the press runs by itself, then lets it run to its end.</summary>
    private static void PressThrough(MainSceneBench b)
    {
        var at = Knob(b);
        RubPastTheHandOff(b, at);
        b.Release(at);
        b.Engine.Seconds(PressMachineModel.ClipLength - PressMachineModel.PressedAt + 0.1f);
    }

    [Fact]
    public void The_intro_plays_the_phone_then_opens_the_cube_choice_with_the_models_requirements()
    {
        using var b = Bench();
        var press = Press;
        Assert.True(b.Bench.CanAnimateByCode);
        Assert.Same(press.allMobilescover[0].Covers[Model], press.mobileCoverMesh);
        Assert.True(press.mobileCoverMesh!.ActiveSelf);
        Assert.Equal([Started], b.StepEvents);

        b.Engine.Seconds(0.3f);
        Assert.Equal(GameManger.MobileStartAnim, b.Bench.MobileAnimator!.CurrentStateName);
        b.Engine.Seconds(Intro - 0.3f - 0.05f);
        Assert.False(press.CubeSelection!.ActiveSelf);
        b.Engine.Seconds(0.1f);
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
        using var b = AtTheCubes(limit: limit);
        var press = Press;
        var seen = "";
        for (int i = 0; i < limit; i++)
        {
            DropCube(b, i % 2);
            bool pressing = !press.CubeSelection!.ActiveSelf;
            bool button = press.MoveNextBtn!.ActiveSelf;
            seen += pressing ? (button ? 'P' : 'p') : (button ? '+' : '-');
        }
        Assert.Equal(expected, seen);
        Assert.Equal(limit, Cubes.Count());
        Assert.True(press.PressingCollider!.Enabled);
        Assert.True(press.MachineAnimator!.Enabled);
        Assert.True(press.HandIndication!.ActiveSelf);
        Assert.Equal([Started, Completed], b.StepEvents);
    }

    [Fact]
    public void The_next_button_ends_the_choice_early_and_a_second_press_reports_nothing_more()
    {
        using var b = AtTheCubes(limit: 10);
        for (int i = 0; i < 4; i++) DropCube(b, 1);
        Assert.True(Press.CubeSelection!.ActiveSelf);
        b.Tap(Child(b.Live!, "StepUi/Colours/MoveNext"));
        // The button pressed in the frame the limit was reached: a second call.
        Press.MoveToMakingStep();
        Assert.False(Press.CubeSelection.ActiveSelf);
        Assert.True(Press.MachineAnimator!.Enabled);
        Assert.Equal([Started, Completed], b.StepEvents);
    }

    [Fact]
    public void A_cube_button_without_a_cube_drops_nothing_and_counts_nothing()
    {
        using var b = AtTheCubes(limit: 1);
        Press.btnSelection(Press.cube.Length);
        Press.btnSelection(-1);
        Assert.Equal(0, Press.counter);
        Assert.True(Press.CubeSelection!.ActiveSelf);
        Assert.Empty(Cubes);
    }

    [Fact]
    public void The_handle_drag_runs_the_press_only_while_the_finger_moves_until_the_clip_takes_over()
    {
        using var b = AtTheCubes(limit: 2);
        DropCubes(b);
        var machine = Press.MachineAnimator!;
        var at = Knob(b);
        Assert.Equal(0f, machine.Speed); // the clip's first event hands the press to the drag
        Assert.True(b.Bench.CanAnimateByCode);

        b.Press(at);
        Rub(b, at, 6);
        Assert.Equal(1f, machine.Speed);
        Assert.False(Press.HandIndication!.ActiveSelf);
        float moved = machine.NormalizedTime;
        Assert.InRange(moved, 0.01f, 0.1f);

        b.Move(at);
        Assert.Equal(0f, machine.Speed); // a still finger holds the press
        float held = machine.NormalizedTime;
        b.Engine.Frames(10);
        Assert.Equal(held, machine.NormalizedTime);

        Rub(b, at, 3);
        Assert.Equal(1f, machine.Speed);
        b.Release(at);
        Assert.Equal(0f, machine.Speed);
        b.Engine.Frames(10);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);

        // Past the hand-off the clip runs by itself: a held finger no longer stops it.
        RubPastTheHandOff(b, at);
        b.Move(at);
        b.Engine.Seconds(0.2f);
        Assert.Equal(1f, machine.Speed);
        b.Release(at);
        b.Engine.Seconds(PressMachineModel.ClipLength - PressMachineModel.PressedAt);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.False(Press.mobileCover!.ActiveSelf);
    }

    [Fact]
    public void A_pressed_phone_cover_goes_on_the_phone_and_the_popit_step_is_passed_over()
    {
        using var b = AtTheCubes(mode: 0, limit: 3);
        DropCubes(b);
        PressThrough(b);

        var cover = Press.allMobilescover[0].Covers[Model];
        Assert.Same(cover, b.Bench.PlaneOfTextureBox);
        Assert.Same(cover.GetComponent<UpdateGameManagerAboutThisMobile>()!.Parts[1], b.Bench.EarOfModel);
        Assert.True(b.Bench.mobileParts[1]!.ActiveSelf);
        Assert.Equal(1, b.Levels.value);

        // A second end event (a replayed clip) must not pass over a further step.
        Press.MachineAnimator!.GetComponent<AnimtionCompletion>()!.MachineAnimCompete();
        Assert.Equal(1, b.Levels.value);

        b.Tap(b.Ui.LevelUpBtn!);
        Assert.Equal(KeyChainTemplate.Name + "(Clone)", b.Live!.Name);
    }

    [Fact]
    public void A_pressed_popit_replaces_the_phone_and_the_popit_step_then_pops_it()
    {
        using var b = AtTheCubes(mode: 1, limit: 3);
        var popits = PopitLevelTests.Popits();
        int chosen = Press.PopitIndex;
        Assert.Same(Press.allMobilescover[2].Covers[chosen], Press.mobileCoverMesh);
        DropCubes(b);
        PressThrough(b);

        Assert.Equal(chosen, b.Bench.PopitIndex);
        Assert.Equal(Enumerable.Range(0, popits.Count).Select(m => m == chosen), popits.Select(m => m.ActiveSelf));
        Assert.Equal(0, b.Levels.value);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);

        b.Tap(b.Ui.LevelUpBtn);
        Assert.Equal(PopitTemplate.Name + "(Clone)", b.Live!.Name);
        b.Engine.Seconds(2.1f);
        var bubble = popits[chosen].GetComponent<PopitManager>()!.firstSide[0]!;
        var hit = bubble.GetComponent<Collider>()!;
        Assert.True(hit.Enabled);
        var at = b.OnScreen(bubble.Transform.TransformPoint(((SphereCollider)hit).Center));
        b.Press(at);
        b.Release(at);
        Assert.False(hit.Enabled);
    }

    [Theory]
    [InlineData(PressTemplate.Name, true)]
    [InlineData("PressMachine1", false)]
    [InlineData("PressMachine 2", false)]
    public void Only_the_named_template_reports_its_start_and_its_pressing(string name, bool reported)
    {
        using var b = AtTheCubes(limit: 1, name: name);
        DropCubes(b);
        Assert.Equal(reported ? [Started, Completed] : [], b.StepEvents);
    }
}
