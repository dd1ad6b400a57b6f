/*
 * Checks the steps built on TintworkManager by playing their templates in the main scene and
 * observing the tool, the brush, the sound, the haptics, the hit count and the events sent. Most
 * tests tune a template where needed, begin it on a fresh bench, then press, move and release at
 * screen points over the phone's back. Counts of events and ticks are taken as differences from a
 * baseline, because setting up the scene and step may add some of its own. The spray serves for
 * the general stroke rules, while the duster has its own test since it ends by coverage and not by
 * hits.
 */
using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Audio;
using Platform.Core;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

/// <summary>The held-tool steps (spray, dryer, duster, the stencil's bottle) on the game's main scene, from their own templates.</summary>
public sealed class TintworkManagerTests
{
    private static TintworkManager Tool(GameObject step) => step.GetComponent<TintworkManager>()!;

    private static AudioSource Effects => SoundManagerTwirlo_9.instance!.efxSource!;

    /// <summary>A point on the spray's colour row, which lies over the table beside the phone's lower end.</summary>
    private static Vector2 OnColourRow(GameObject step)
    {
        // Finds the buttons by the method they call, not by name or path. At least three must be
        // wired to BottelSelection, as the third one's centre is returned.
        var swatches = new List<Button>();
        DemoView.ButtonsCalling(step, nameof(TintworkManager.BottelSelection), swatches);
        return DemoView.Centre(swatches[2].GameObject)!.Value;
    }

    [Theory]
    [InlineData(SprayTemplate.Name, "D1_A0_PaintSpray_Started", "D1_A0_PaintSpray_Completed")]
    [InlineData(DryerTemplate.Name, "D1_A0_DryerSpray_Started", "D1_A0_DryerSpray_Completed")]
    [InlineData(DusterTemplate.Name, "D1_A0_CleanMobile_Started", "D1_A0_PaintSpray_Completed")]
    public void The_step_s_name_picks_the_events(string template, string started, string completed)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(template);
        // The duster ends through DoneBtnForCounter and the other two through ActivityComplete.
        // Its completed event is the same one the spray sends.
        bool counter = template == DusterTemplate.Name;
        Assert.Contains(started, b.Sent);
        // Later checks skip this many events, so only what ending the step sends is compared.
        int sent = b.Sent.Count;

        if (counter) Tool(step).DoneBtnForCounter();
        else Tool(step).ActivityComplete();
        Assert.Equal([completed], b.Sent.Skip(sent));
        // Spray and dryer end by leaving; the counter variants stay for their ending.
        Assert.Equal(counter, step.ActiveSelf);
    }

    [Fact]
    public void The_stencil_s_bottle_sends_no_tool_events()
    {
        using var b = new MainSceneBench();
        b.Begin(StencilTemplate.Name);
        // Matches by substring, so the step may still send other events of its own.
        Assert.DoesNotContain(b.Sent, e => e.Contains("Spray") || e.Contains("CleanMobile"));
    }

    /// <summary>
    /// shownAt is the hit at which the button appears, 0 meaning already at set-up and -1 meaning
    /// not at all.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, 3)]
    [InlineData(3, false, false, 3)] // no button of its own: the HUD's level-up button
    [InlineData(0, false, true, 0)] // the first colour choice at set-up shows it
    [InlineData(3, true, true, -1)]
    [InlineData(0, true, true, -1)]
    public void The_hit_count_shows_the_done_button_once_when_it_reaches_CompareValue(int compare, bool notEnableUI, bool ownButton, int shownAt)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name, t =>
        {
            Tool(t).CompareValue = compare;
            Tool(t).NotEnableUI = notEnableUI;
            if (!ownButton) Tool(t).doneBtn = null;
        });
        // A template without its own button must show the HUD's instead, so the same observation
        // is made on whichever applies.
        var button = ownButton ? Tool(step).doneBtn! : b.Ui.LevelUpBtn!;

        var shown = new List<int>();
        // The button is hidden after each sighting so that a second showing would be recorded too.
        // With a CompareValue of 3 it appears on hit 3 and must stay hidden on hits 4 to 6, giving
        // just [3].
        if (button.ActiveSelf) { shown.Add(0); button.SetActive(false); }
        // The press is itself the first hit, which is why the loop only starts moving at frame 2.
        b.Press(b.OnBack());
        for (int frame = 1; frame <= 6; frame++)
        {
            if (frame > 1) b.Move(b.OnBack(frame * 0.02f));
            Assert.Equal(frame, Tool(step).Counter);
            if (button.ActiveSelf) { shown.Add(frame); button.SetActive(false); }
        }
        Assert.Equal(shownAt < 0 ? [] : [shownAt], shown);
    }

    [Fact]
    public void While_the_finger_is_down_the_brush_paints_and_the_can_follows_with_its_hiss_and_a_tick()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var can = Tool(step).bottel!;
        var brush = Tool(step).PAINT!;
        var mist = Tool(step).sprayPrticles!;
        var rest = can.Transform.Position;
        Assert.Equal(SprayTemplate.Colours[0], mist.StartColor); // set-up chose colour 0
        var coverage = b.BackPaint.GetComponent<CoverageCounter>()!;
        int ticks = b.Haptics;

        b.Press(b.OnBack(0.2f, 0.1f));
        Assert.True(brush.ActiveSelf);
        // The can is compared on screen, within two pixels of the finger, because its height above
        // the phone does not matter here.
        Assert.True(Vector2.Distance(b.OnBack(0.2f, 0.1f), b.OnScreen(can.Transform.Position)) < 2f);
        Assert.True(mist.IsPlaying);
        Assert.Same(Tool(step).bottelSound, Effects.Clip);
        Assert.True(Effects.IsPlaying);
        Assert.True(Effects.Loop); // seamless while held, not restarted at each end
        b.Move(b.OnBack(-0.2f, 0.1f));
        Assert.True(Vector2.Distance(b.OnBack(-0.2f, 0.1f), b.OnScreen(can.Transform.Position)) < 2f);
        // One tick for the press and one for the move.
        Assert.Equal(2, b.Haptics - ticks);
        Assert.True(coverage.ChangedRatio > 0f);

        b.Release(b.OnBack(-0.2f, 0.1f));
        Assert.False(brush.ActiveSelf);
        Assert.False(mist.IsPlaying);
        Assert.False(Effects.IsPlaying);
        // The can must return to exactly where it stood, so repeated strokes cannot make it drift.
        Assert.Equal(rest, can.Transform.Position);
        Assert.False(Tool(step).mouseDown);
    }

    [Theory]
    [InlineData("RaycastCollider", true)]
    [InlineData("Player", true)]
    [InlineData("Pop", true)]
    [InlineData("Untagged", false)]
    public void A_hit_on_another_tag_moves_counts_and_plays_nothing_but_the_brush_stays_on(string tag, bool counts)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        // Retags the object under the finger itself, so the ray still hits the same collider and
        // only the tag differs between the cases.
        b.Under(b.OnBack(0.2f)).Tag = tag;
        var rest = Tool(step).bottel!.Transform.Position;
        int ticks = b.Haptics;
        b.Press(b.OnBack(0.2f));
        b.Move(b.OnBack(0.3f));
        Assert.True(Tool(step).PAINT!.ActiveSelf);
        // The press and the move each count once on an accepted tag. On any other the count stays
        // at zero although the brush is on.
        Assert.Equal(counts ? 2 : 0, Tool(step).Counter);
        Assert.Equal(counts, Tool(step).bottel!.Transform.Position != rest);
        Assert.Equal(counts ? 2 : 0, b.Haptics - ticks);
        Assert.Equal(counts, Effects.IsPlaying);
    }

    [Fact]
    public void A_press_on_the_UI_neither_switches_the_brush_on_nor_counts()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var onUi = OnColourRow(step);
        b.Press(onUi);
        // Moving on within the row checks that a later frame does not start the stroke the press
        // was denied.
        b.Move(onUi + new Vector2(10, 0));
        Assert.False(Tool(step).PAINT!.ActiveSelf);
        Assert.False(Tool(step).mouseDown);
        Assert.Equal(0, Tool(step).Counter);
    }

    [Fact]
    public void A_selected_UI_element_pauses_the_stroke()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        b.Press(b.OnBack());
        // The selection is made while the finger is still down, so the next two moves reach the
        // phone but must leave the count at 1.
        EventSystem.Current.SetSelectedGameObject(Tool(step).doneBtn);
        b.Move(b.OnBack(0.1f));
        b.Move(b.OnBack(0.2f));
        Assert.Equal(1, Tool(step).Counter);
        EventSystem.Current.SetSelectedGameObject(null);
        // The stroke resumes on this move without a new press, bringing the count to 2.
        b.Move(b.OnBack(0.3f));
        Assert.Equal(2, Tool(step).Counter);
    }

    [Fact]
    public void A_release_over_the_UI_still_ends_the_stroke_once_the_pointer_leaves_it()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var onUi = OnColourRow(step);
        var rest = Tool(step).bottel!.Transform.Position;
        b.Press(b.OnBack());
        b.Move(b.OnBack(0.1f));
        // From here the pointer is over the UI, so the release happens where the step ignores
        // presses. The count stays at 2, from the press and the first move, even when the pointer
        // returns to the phone.
        b.Move(onUi);
        b.Release(onUi);
        b.Move(b.OnBack(0.2f)); // hovering over the phone with the finger up
        b.Move(b.OnBack(0.3f));
        Assert.Equal(2, Tool(step).Counter);
        Assert.False(Tool(step).mouseDown);
        Assert.False(Tool(step).PAINT!.ActiveSelf);
        Assert.Equal(rest, Tool(step).bottel!.Transform.Position);
    }

    [Fact]
    public void The_duster_offers_done_at_half_the_dust_wiped_whatever_its_count_and_ends_on_the_level_up_button()
    {
        using var b = new MainSceneBench();
        var glue = b.Bench.baseCamera!.GetComponent<CameraTouchPainter>()!;
        glue.Enabled = true; // as if a glue stroke had been left on: the duster must switch it off
        // With a CompareValue of 1, a button driven by the hit count would appear at the very
        // first touch, so its absence shows that only coverage decides.
        var step = b.Begin(DusterTemplate.Name, t => Tool(t).CompareValue = 1);
        var done = Tool(step).doneBtn!;
        var brush = Tool(step).PAINT!.GetComponent<SphereBrush>()!;
        var display = Tool(step).paintCounters!;
        Assert.False(glue.Enabled); // only the duster's own brush may touch the phone
        Assert.True(display.Transform.Parent!.GameObject.ActiveSelf);
        // The display must measure the phone's back and nothing else, or the half mark would be a
        // share of some other surface.
        Assert.Same(b.BackPaint.GetComponent<CoverageCounter>(), Assert.Single(display.Counters));

        // Sweep the phone row by row; the button must wait for half the dust.
        var box = b.BackPaint.GetComponent<Renderer>()!.Bounds;
        // Maps u and v from -1 to 1 onto the top face of the phone's bounds, with 0, 0 at its
        // centre.
        Vector2 At(float u, float v) => b.OnScreen(box.Center + new Vector3(box.Extents.X * u, box.Extents.Y, box.Extents.Z * v));
        b.Press(At(-0.9f, -0.9f));
        // The button is tested between rows only, so the row in which it appears is still swept to
        // its end.
        for (float v = -0.9f; v <= 0.9f && !done.ActiveSelf; v += 0.15f)
            for (float u = -0.9f; u <= 0.9f; u += 0.1f)
            {
                // Read before the move, so the check also covers the move that crosses half: the
                // button may only appear on a move that starts at half or more.
                bool halfBefore = display.FillAmount >= 0.5f;
                b.Move(At(u, v));
                if (!halfBefore) Assert.False(done.ActiveSelf, $"done at a fill of {display.FillAmount}");
            }
        Assert.True(display.FillAmount >= 0.5f);
        Assert.True(done.ActiveSelf);
        // The whole sweep has left the hit count untouched.
        Assert.Equal(0, Tool(step).Counter);
        b.Release(At(0f, 0f));

        int sent = b.Sent.Count;
        Tool(step).DoneBtnForCounter();
        Assert.Equal(["D1_A0_PaintSpray_Completed"], b.Sent.Skip(sent));
        Assert.Equal(50f, brush.Radius);
        Assert.False(display.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(done.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);

        b.Engine.Seconds(0.25f);
        // A quarter second after done, the tool is hidden and its component disabled, while the
        // phone plays its end animation and the camera is still given time to arrive.
        Assert.False(Tool(step).bottel!.ActiveSelf);
        Assert.False(Tool(step).Enabled);
        Assert.True(b.Bench.MobileAnimator!.IsInState(GameManger.MobileEndAnim));
        b.Engine.Seconds(1.1f);
        Assert.True(Vector3.Distance(b.Bench.cameraEndMobilePos!.Transform.Position, b.Camera.Transform.Position) < 0.01f);

        // The step stays alive until this tap, which brings in the jack step and destroys the
        // duster.
        b.Tap(b.Ui.LevelUpBtn);
        Assert.Equal(JackTemplate.Name + "(Clone)", b.Live!.Name);
        Assert.True(step.IsDestroyed);
    }

    [Fact]
    public void Colour_choices_reach_the_can_the_brush_and_the_mist()
    {
        Texture2D[] textures = [new Texture2D(4, 4, "marble"), new Texture2D(4, 4, "glitter")];
        using var b = new MainSceneBench();
        // The textures are set on the template, so they are in place before the step starts.
        var step = b.Begin(SprayTemplate.Name, t => Tool(t).painttexture = textures);
        var tool = Tool(step);
        var brush = tool.PAINT!.GetComponent<SphereBrush>()!;
        var mist = tool.sprayPrticles!;
        var (first, second) = (SprayTemplate.Colours[0], SprayTemplate.Colours[1]);

        tool.BottelSelection(1);
        Assert.Equal(second, tool.bottelMAt!.Color);
        Assert.Equal(second, brush.Color);
        Assert.Equal(second, mist.StartColor);

        // The index picks from both lists: colour 0 for the can and the mist, texture 0 for the
        // brush's blend. The brush colour is still the second one, from the call before.
        tool.BottelWithTextureSelection(0);
        Assert.Equal(first, tool.bottelMAt.Color);
        Assert.Equal(first, mist.StartColor);
        Assert.Equal(second, brush.Color); // a textured colour leaves the brush colour alone
        var blend = brush.BlendMode;
        Assert.Equal(BlendKind.ReplaceWithTexture, blend.Mode);
        Assert.Equal(Color.White, blend.Color);
        Assert.Equal(Vector4.One, blend.Channels);
        Assert.Same(textures[0], blend.Texture);
        Assert.Equal(0f, blend.Kernel);

        // A button wired past the palette is logged, not thrown.
        tool.BottelSelection(7);
        tool.BottelWithTextureSelection(7);
        Assert.True(b.Engine.Log.Contains("no colour 7"));
        // The rejected index must leave the earlier choice in force.
        Assert.Equal(second, brush.Color);
    }
}
