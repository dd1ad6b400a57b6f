/*
 * Runs the final step of several makeup levels and checks what must be true when it hands back:
 * the bowl, foundation or polish delivered, and her face or nails changed. Ending skips the
 * earlier steps by moving the sequencer forward, and its caller must dispose the desk it returns.
 * The mask and nail tests also look during the wait for a step replaced too early, which the final
 * state alone would not show. The last two tests build a bare step object instead, one within an
 * open level and one in an engine of its own.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Scene;

namespace Game.Tests.activities.makeup;

/// <summary>The endings of the makeup levels on the main scene: what was made reaches the girl before the step hands back.</summary>
public sealed class EndingTests
{
    /// <summary>Level <paramref name="level"/> moved on to its last step, the ending, as its mixing would hand it on.</summary>
    private static (MakeupDesk Desk, BowlToEndManager Ending, GameObject Step) Ending(int level)
    {
        var d = new MakeupDesk(level);
        d.Open();
        // The camera's glide to the bench is over by the time a level reaches its ending.
        d.Engine.Seconds(1.2f);
        var sequencer = LevelManager.Instance!;
        // SpawnNewActivity picks the step by this index, counted from zero, so it is set first;
        // the live step is then removed so that the ending does not run beside it.
        sequencer.value = 2;
        sequencer.ReMovePreviousActivity();
        sequencer.SpawnNewActivity();
        // The spawned step gets a frame to start before its Instance is read and the tests look at
        // its first state.
        d.Engine.Frames(1);
        return (d, BowlToEndManager.Instance!, sequencer.PreviousActivity!);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(11, true)]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void Only_levels_five_eleven_and_thirteen_are_pimple_levels(int level, bool pimples) =>
        Assert.Equal(pimples, BowlToEndManager.IsPimpleLevel(level));

    [Theory]
    [InlineData(5, MakeupPalettes.CucumberMask, true)]
    [InlineData(6, MakeupPalettes.StrawberryMask, false)]
    public void The_mask_ending_hands_back_only_once_the_bowl_is_in_her_hand_and_on_her_face(int level, int look, bool pimples)
    {
        var (d, ending, step) = Ending(level);
        // Binding the desk to a using variable disposes it even when an assertion throws; here the
        // underscore is a real variable, not a discard.
        using var _ = d;
        var girl = GirlCharacter.Instance!;
        Assert.Equal(pimples, girl.GirlBuggs!.ActiveSelf);
        // The pimple levels glide close to her face; the others cut to her.
        var camera = MakeupDesk.Bench.baseCamera!.Transform;
        // This is measured one frame after the spawn: a cut has already put the camera on the
        // mark, while a glide is still on its way, so the distance tells the two apart.
        Assert.Equal(pimples, Vector3.Distance(camera.Position, MakeupDesk.Bench.cameraToGirlPos!.Transform.Position) > 0.01f);
        var bowl = ending.bowl!;
        bool early = false;
        d.WaitFor(() =>
        {
            // While the step lives and the bowl is not yet in her hand, the sequencer must still
            // hold this step. A breach is remembered in the flag, since a later poll could look
            // correct again.
            if (step && bowl.Transform.Parent != girl.BowlToGirlHand!.Transform) early |= LevelManager.Instance!.PreviousActivity != step;
            return !step;
        }, "the hand-off");
        Assert.False(early, "the step was replaced before the bowl reached her hand");
        Assert.Same(girl.BowlToGirlHand!.Transform, bowl.Transform.Parent);
        Assert.Same(MakeupDesk.Bench.GirlTexure[look], MakeupDesk.Bench.GirlColorChanger!.material!.GetTexture("_RippleColor"));
        // For level 6 the spots were off from the start, so this shows a change only in the pimple
        // case.
        Assert.False(girl.GirlBuggs.ActiveSelf, "the mask cleared her spots");
        Assert.Equal(0, d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_first_shade_is_the_one_poured_and_the_foundation_reaches_her_hand_before_the_hand_off()
    {
        var (d, ending, step) = Ending(7);
        using var _ = d;
        Assert.True(ending.Canvas!.ActiveSelf);
        Assert.False(GirlCharacter.Instance!.GirlBuggs!.ActiveSelf);
        ending.foundationSelection(1);
        // The second pick must change nothing: the material keeps texture 1, and her face later
        // gets the entry at FirstFoundation + 1.
        ending.foundationSelection(2);
        Assert.Same(ending.Foundationtexture[1], ending.FoundationMat!.MainTexture);
        Assert.False(ending.Canvas.ActiveSelf);
        var foundation = ending.Foundation!;
        d.WaitFor(() => !step, "the hand-off");
        Assert.Same(GirlCharacter.Instance.DabiToGirlHand!.Transform, foundation.Transform.Parent);
        Assert.Equal(new Vector3(1.1f), foundation.Transform.LocalScale);
        Assert.Same(MakeupDesk.Bench.GirlTexure[MakeupPalettes.FirstFoundation + 1], MakeupDesk.Bench.GirlColorChanger!.material!.GetTexture("_RippleColor"));
        Assert.Equal(0, d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_nail_polish_goes_beside_her_hand_and_the_step_hands_back_once_every_nail_is_painted()
    {
        var (d, ending, step) = Ending(9);
        using var _ = d;
        var girl = GirlCharacter.Instance!;
        Assert.False(girl.GirlBuggs!.ActiveSelf);
        Assert.True(ending.NailPolish!.ActiveSelf);
        Assert.NotEmpty(girl.Nails);
        var bare = girl.Nails[0]!.SharedMaterial!.Color;
        // If the bare nails already had the polish colour, the painted count would be full from
        // the outset and the rest would prove nothing.
        Assert.NotEqual(ending.PolishColor, bare);
        bool early = false;
        int painted = 0;
        d.WaitFor(() =>
        {
            // Counted afresh at each poll, so after the wait it is the number seen at the moment
            // the step was gone.
            painted = girl.Nails.Count(n => n!.SharedMaterial!.Color == ending.PolishColor);
            if (step && painted < girl.Nails.Length) early |= LevelManager.Instance!.PreviousActivity != step;
            return !step;
        }, "the hand-off");
        Assert.False(early, "the step was replaced before her nails were painted");
        Assert.Equal(girl.Nails.Length, painted);
        Assert.Equal(0, d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_bottle_reaches_her_hand_before_the_brush_paints_a_nail()
    {
        var (d, ending, _) = Ending(9);
        using var _d = d;
        var girl = GirlCharacter.Instance!;
        var marker = girl.NailPolishPos!.Transform;
        // The first painted nail marks the moment by which the bottle must have arrived, so its
        // position is compared then and not at the end of the step.
        d.WaitFor(() => girl.Nails[0]!.SharedMaterial!.Color == ending.PolishColor, "the first nail");
        // She bobs as she stands, and the marker with her; the bottle went where it stood.
        Assert.True(Vector3.Distance(marker.Position, ending.NailPolish!.Transform.Position) < 0.1f, "the bottle stood beside her hand");
    }

    [Fact]
    public void An_ending_with_no_stages_still_hands_back()
    {
        using var d = new MakeupDesk(6);
        d.Open();
        // Taken before the step is added, so that the final check counts only what this ending
        // logs: exactly one error, while the sequencer still advances by one.
        int before = d.Engine.Log.ErrorCount;
        var step = new GameObject("Ending");
        // C# allows any integer to be cast to an enum, which is how the step gets a value with no
        // stages to run. It is set before the first frame, so the step starts with it.
        step.AddComponent<BowlToEndManager>().steps = (EndingSteps)7;
        var sequencer = LevelManager.Instance!;
        int value = sequencer.value;
        d.Engine.Frames(2);
        Assert.Equal(value + 1, sequencer.value);
        Assert.Equal(before + 1, d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void Ready_to_pour_into_the_mould_plays_the_bowls_pour_and_wakes_the_moulds_animation()
    {
        using var engine = new Platform.Engine(new Platform.EngineOptions { Headless = true, Seed = 1 });
        engine.Log.ToConsole = false;
        var step = new GameObject("PourIntoMould");
        var pour = step.AddComponent<Platform.Animation.Animator>();
        pour.AddState(BowlToEndManager.BowToDiyAnim, new Platform.Animation.AnimationClip(BowlToEndManager.BowToDiyAnim, 1f));
        // Both animators start disabled, so finding them enabled afterwards shows that the call
        // woke them.
        pour.Enabled = false;
        var mould = new GameObject("Diy", step.Transform);
        var opens = mould.AddComponent<Platform.Animation.Animator>();
        opens.Enabled = false;
        var ending = step.AddComponent<BowlToEndManager>();
        ending.Diy = mould;
        engine.Frames(1);

        ending.ReadyToPourToDIY();

        // No frame runs between the call and these checks, so the pour state has to be entered at
        // once.
        Assert.True(pour.Enabled && pour.IsInState(BowlToEndManager.BowToDiyAnim));
        Assert.True(opens.Enabled);
    }
}
