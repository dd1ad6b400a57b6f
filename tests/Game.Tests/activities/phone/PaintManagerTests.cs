/*
 * Drives PaintManager through the glue and sprinkle steps with a real pointer on the bench's
 * phone, one frame per press, move or release. Begin spawns a step from its template, optionally
 * tuned first, and the tests read the outcome from the tool's counter, the camera painter, the
 * shared effects source and the events sent. They cover the start and completion events, the hit
 * count that brings up the done button, and the delayed hand-over to the next step.
 */
using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.Demo;
using Game.Tests.Content;
using Game.Tests.services;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

/// <summary>The glue and sprinkle steps on the game's main scene, from their own templates.</summary>
public sealed class PaintManagerTests
{
    private static PaintManager Tool(GameObject step) => step.GetComponent<PaintManager>()!;

    private static CameraTouchPainter Painter(MainSceneBench b) => b.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;

    /// <summary>
    /// Finds the colour buttons by the method they call rather than by name. The tests index the
    /// list as they index GlueTemplate.Colours, so its order has to match.
    /// </summary>
    private static List<Button> Swatches(GameObject step)
    {
        var swatches = new List<Button>();
        DemoView.ButtonsCalling(step, nameof(PaintManager.BottelSelection), swatches);
        return swatches;
    }

    [Theory]
    [InlineData(GlueTemplate.Name, "D1_A0_Glue_Started", "D1_A0_Glue_Completed")]
    [InlineData(SprinkleTemplate.Name, "D1_A0_Sprinkle_Started", "D1_A0_Sprinkle_Completed")]
    public void A_spawned_step_reports_its_start_and_its_completion(string template, string started, string completed)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(template);
        Assert.Contains(started, b.Sent);
        Assert.DoesNotContain(completed, b.Sent);

        // Completing directly reports the event and hides the step; the delayed path through
        // ActivityDoneBtn behaves differently and has its own test below.
        Tool(step).ActivityComplete();
        Assert.Equal(completed, b.Sent[^1]);
        Assert.False(step.ActiveSelf);
    }

    [Theory]
    [InlineData("PaintGlue", "D1_A0_Glue_Started", "D1_A0_Glue_Completed")] // placed in a scene, not spawned
    [InlineData("SprinkleParticles", null, null)]
    [InlineData("Glitter", null, null)]
    public void An_unspawned_object_s_name_picks_the_events(string name, string? started, string? completed)
    {
        using var b = new MainSceneBench();
        var next = new GameObject("NextModel");
        // Starts hidden, so that its being active after the completion can only come from the
        // step.
        next.SetActive(false);
        var step = new GameObject(name);
        step.AddComponent<PaintManager>().nextmodel = next;
        // Counted after the component is added but before a frame runs: the start event belongs to
        // the first frame, and whatever the bench sent earlier must not be compared.
        int sent = b.Sent.Count;
        b.Engine.Frames(1);
        Assert.Equal(started is null ? [] : [started], b.Sent.Skip(sent));

        Tool(step).ActivityComplete();
        // OfType drops the nulls, so a row without event names expects nothing to have been sent
        // at either end.
        Assert.Equal(new[] { started, completed }.OfType<string>(), b.Sent.Skip(sent));
        Assert.True(next.ActiveSelf);
        Assert.False(step.ActiveSelf);
    }

    [Fact]
    public void Glue_arms_the_camera_painter_in_its_colour_only_while_the_finger_is_on_the_phone_and_a_colour_offers_its_own_done()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(GlueTemplate.Name);
        var painter = Painter(b);
        Assert.False(painter.Enabled);
        Assert.Equal(GlueTemplate.Colours[0], painter.Color);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);

        b.Press(b.OnBack());
        Assert.True(painter.Enabled);
        b.Release(b.OnBack());
        Assert.False(painter.Enabled);

        // The tap lands on the UI, so it recolours both the bottle's material and the painter but
        // must leave the painter disabled, as checked at the end.
        b.Tap(Swatches(step)[1].GameObject);
        // Its own button, the one enough gluing shows too: never the HUD's beside it.
        Assert.True(Tool(step).DoneBtn!.ActiveSelf);
        Assert.False(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal(GlueTemplate.Colours[1], Tool(step).bottelMAt!.Color);
        Assert.Equal(GlueTemplate.Colours[1], painter.Color);
        Assert.False(painter.Enabled);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)] // no button of its own: the HUD's level-up button
    [InlineData(false, true, false)]
    public void The_done_button_comes_on_the_200th_hit_frame_and_again_on_every_later_one(bool showUI, bool ownButton, bool shows)
    {
        // ShowUI and DoneBtn are set on the template before it is spawned, so the step starts with
        // them. With ShowUI off no button appears, however many frames hit.
        using var b = new MainSceneBench();
        var step = b.Begin(GlueTemplate.Name, t =>
        {
            Tool(t).ShowUI = showUI;
            if (!ownButton) Tool(t).DoneBtn = null;
        });
        var button = ownButton ? Tool(step).DoneBtn! : b.Ui.LevelUpBtn!;

        b.Press(b.OnBack()); // the press frame is a hit frame too
        // The press is frame 1 and the loop adds frames 2 to 199, which makes 199 hits, one short
        // of the threshold. The finger swings between two points on the phone, so each move is a
        // hit.
        for (int frame = 2; frame < 200; frame++) b.Move(b.OnBack(frame % 2 * 0.1f));
        Assert.Equal(199, Tool(step).Counter);
        Assert.False(button.ActiveSelf);
        b.Move(b.OnBack(0.2f));
        Assert.Equal(shows, button.ActiveSelf);
        // Hidden by hand to show that the check is "200 or more", not "exactly 200": hit 201 must
        // bring the button back.
        button.SetActive(false);
        b.Move(b.OnBack(0.3f));
        Assert.Equal(shows, button.ActiveSelf);
    }

    [Theory]
    [InlineData("RaycastCollider", true)]
    [InlineData("Player", true)]
    [InlineData("Pop", false)]
    [InlineData("Untagged", false)]
    public void Only_the_phone_tags_count(string tag, bool counts)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(GlueTemplate.Name);
        // Retags whatever object lies under the press point, so the same gesture is tried on each
        // tag. A press and one move are two hit frames, each with one haptic tick on a counting
        // tag.
        b.Under(b.OnBack()).Tag = tag;
        int ticks = b.Haptics;
        b.Press(b.OnBack());
        b.Move(b.OnBack(0.1f));
        Assert.Equal(counts ? 2 : 0, Tool(step).Counter);
        Assert.Equal(counts ? 2 : 0, b.Haptics - ticks);
    }

    [Theory]
    [InlineData(GlueTemplate.Name, true)]
    [InlineData(SprinkleTemplate.Name, false)]
    public void A_steady_sound_loops_while_held_and_runs_out_after_while_a_jingle_restarts_at_varied_pitches(string template, bool steady)
    {
        // A tenth of a second of sound, so a second's hold would restart a jingle ten times.
        var tick = new AudioClip("tick", new float[4410], 1, 44100);
        using var b = new MainSceneBench();
        var step = b.Begin(template, t => Tool(t).bottelSound = tick);
        Assert.Equal(steady, Tool(step).loopSound);
        var sounds = SoundManagerTwirlo_9.instance!;
        var efx = sounds.efxSource!;
        var pitches = new HashSet<float>();
        b.Press(b.OnBack(0.2f, 0.1f));
        // The pitch is read before each move, so the set gathers the values heard over the hold. A
        // loop keeps the single pitch 1, while the restarted jingle must show at least five, each
        // within the sound manager's range.
        for (int i = 0; i < 60; i++)
        {
            pitches.Add(efx.Pitch);
            b.Move(b.OnBack(0.2f, 0.1f));
        }
        Assert.True(efx.Plays(tick));
        Assert.Equal(steady, efx.Loop);
        if (steady) Assert.Equal([1f], pitches);
        else
        {
            Assert.InRange(pitches.Count, 5, 60);
            Assert.All(pitches, p => Assert.InRange(p, sounds.lowPitchRange, sounds.highPitchRange));
        }

        b.Release(b.OnBack(0.2f, 0.1f));
        // The release ends the looping but does not stop the source, so the clip already sounding
        // plays to its end.
        Assert.False(efx.Loop);
        Assert.True(efx.Plays(tick));
    }

    [Fact]
    public void The_shaker_is_at_the_finger_and_pours_while_it_is_down_and_the_sound_runs_out_after_release()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprinkleTemplate.Name);
        var tool = Tool(step).bottel!;
        // Read before the press moves the tool, as the release has to bring it back to exactly
        // this place.
        var rest = tool.Transform.Position;
        var particles = Tool(step).sprayPrticles!;
        var sound = SoundManagerTwirlo_9.instance!.efxSource!;

        b.Press(b.OnBack(0.2f, 0.1f));
        // Compared in screen pixels, since the tool need not share the phone surface's depth to
        // appear under the finger.
        Assert.True(Vector2.Distance(b.OnBack(0.2f, 0.1f), b.OnScreen(tool.Transform.Position)) < 2f);
        Assert.True(particles.GameObject.ActiveSelf);
        Assert.True(particles.IsPlaying);
        Assert.True(sound.IsPlaying);

        b.Release(b.OnBack(0.2f, 0.1f));
        Assert.Equal(rest, tool.Transform.Position);
        Assert.False(particles.GameObject.ActiveSelf);
        Assert.False(particles.IsPlaying);
        Assert.True(sound.IsPlaying);
        Assert.False(Tool(step).mouseDown);
    }

    [Fact]
    public void Presses_on_the_UI_and_releases_over_it_leave_no_stroke_behind()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(GlueTemplate.Name);
        var onUi = DemoView.Centre(Swatches(step)[2].GameObject)!.Value;
        var painter = Painter(b);
        b.Press(onUi);
        b.Move(onUi + new Vector2(10, 0));
        Assert.False(painter.Enabled);
        Assert.Equal(0, Tool(step).Counter);
        b.Release(onUi);

        // Only the press hits the phone, so the counter must stop at 1. The release over the UI
        // still has to end the stroke; otherwise the two hovering moves would raise it to 3 and
        // leave the painter armed.
        b.Press(b.OnBack());
        b.Move(onUi);
        b.Release(onUi);
        b.Move(b.OnBack(0.1f)); // hovering over the phone with the finger up
        b.Move(b.OnBack(0.2f));
        Assert.Equal(1, Tool(step).Counter);
        Assert.False(painter.Enabled);
        Assert.Equal(StepLayout.ToolRest, Tool(step).bottel!.Transform.Position);
    }

    [Fact]
    public void The_flooding_done_hands_back_a_tenth_of_a_second_later()
    {
        using var b = new MainSceneBench();
        // A brush of its own shows the flood: the glue template paints through the camera's painter instead.
        var step = b.Begin(GlueTemplate.Name, t => Tool(t).Paint = ToolStep.Brush(t.Transform, 0.1f, BlendMode.AlphaBlend(), Color.White));
        var brush = Tool(step).Paint!;
        int sent = b.Sent.Count;

        Tool(step).ActivityDoneBtn();
        Assert.True(brush.GameObject.ActiveSelf);
        Assert.Equal(50f, brush.Radius);
        Assert.True(Tool(step).DoneBtn!.ActiveSelf);
        // The hand-over is due 0.1 s after the press: at 0.08 s the step is still live, and at
        // 0.13 s it has been destroyed and replaced.
        b.Engine.Seconds(0.08f);
        Assert.Same(step, b.Live);
        b.Engine.Seconds(0.05f);
        Assert.NotSame(step, b.Live);
        Assert.NotNull(b.Live);
        Assert.True(step.IsDestroyed);
        Assert.DoesNotContain(b.Sent.Skip(sent), e => e.Contains("Glue")); // this path hands back without a completion event
    }

    [Fact]
    public void A_second_press_while_an_interstitial_holds_the_step_does_not_complete_the_next_step_too()
    {
        using var b = new MainSceneBench(ads: new FakeAdsSdk { Interstitial = true });
        b.Begin(DecalTemplate.Name);
        b.Levels.ActivityChekAndupdate(); // the decal step is done: the first completion, no interstitial
        b.Engine.Frames(1);
        var step = b.Live!;

        Tool(step).ActivityDoneBtn();
        b.Engine.Seconds(0.05f);
        // Comes 0.05 s after the first press, inside its 0.1 s delay, so both presses could lead
        // to a completion. The 0.3 s that follow outlast both delays.
        Tool(step).ActivityDoneBtn(); // the button is still up
        b.Engine.Seconds(0.3f);
        Assert.True(b.Ui.AdsLoadingPanel!.ActiveSelf);
        Assert.Same(step, b.Live);

        // Hands over once. Had the second press been counted as well, the live step would already
        // be past the key chain.
        b.Levels.OnActivityDone(); // as the panel does after its interstitial
        Assert.Equal(KeyChainTemplate.Name + "(Clone)", b.Live!.Name);
    }
}
