/*
 * Plays the step templates in a MainSceneBench and reads their instruction line and progress bar
 * from the step's own UI. Each test begins a template by name, finds the widgets by their path
 * under the step, then drives the step and compares text, visibility and fill. The stroke tests
 * sweep across the phone. The line tests mostly switch hints and buttons by hand, then run a frame
 * so that the line can follow.
 */
using Game.Content.Steps;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>A step's one-line instruction and its stroke bar, on the real templates in the game's own main scene.</summary>
public sealed class StepInstructionTests
{
    /// <summary>
    /// The path is part of the contract with the templates: a renamed canvas, Instruction or Line
    /// object makes Find come back empty and the test fail here.
    /// </summary>
    private static Text Line(GameObject step, string canvas = "StepUi") => step.Transform.Find(canvas + "/Instruction/Line")!.GetComponent<Text>()!;

    /// <summary>
    /// Looks at the enabled flags of the text and of the image behind it, so both must be on. It
    /// does not look at whether their objects are active.
    /// </summary>
    private static bool Shown(Text line) => line.Enabled && line.Transform.Parent!.GetComponent<Image>()!.Enabled;


    [Fact]
    public void The_spray_line_stays_after_the_first_press_and_its_bar_counts_the_strokes_to_done()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var line = Line(step);
        var bar = step.Transform.Find("StepUi/Progress")!;
        var fill = bar.Find("Fill")!.GetComponent<Image>()!;
        Assert.Equal("Drag over the phone to spray", line.Content);
        Assert.True(Shown(line));
        Assert.False(bar.GameObject.ActiveSelf);

        // Half the strokes are enough to bring the bar up and hide the hint, yet they must not
        // finish the step.
        b.Sweep(SprayTemplate.SprayFrames / 2);
        Assert.False(step.Transform.Find("StepUi/Hint")!.GameObject.ActiveSelf);
        Assert.True(Shown(line));
        Assert.True(bar.GameObject.ActiveSelf);
        var manager = step.GetComponent<Game.activities.phone.TintworkManager>()!;
        // The cast keeps the division from being a whole-number one, which would give 0 for any
        // count below SprayFrames. The expected fill goes through BarFill.Shown because an
        // unfinished bar is capped short of full.
        Assert.Equal(BarFill.Shown(manager.Counter / (float)SprayTemplate.SprayFrames, done: false), fill.FillAmount, 3);

        b.Sweep(SprayTemplate.SprayFrames);
        Assert.Equal(1f, fill.FillAmount);
        Assert.True(step.Transform.Find("StepUi/Done")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A bar within a hair of its end reads as full: a player who sees it full stops and waits. Every stroke
    /// bar stays visibly short until its step offers what ends it, and is full from that moment.
    /// </summary>
    [Theory]
    [InlineData(SprayTemplate.Name, "StepUi", "StepUi/Done")]
    [InlineData(DryerTemplate.Name, "StepUi", "StepUi/Done")]
    [InlineData(GlueTemplate.Name, "StepUi", "StepUi/Done")]
    [InlineData(SprinkleTemplate.Name, "StepUi", "StepUi/Done")]
    [InlineData(StencilTemplate.Name, "StencilUi", "StencilUi/NextStencil")]
    public void A_stroke_bar_is_full_exactly_when_its_done_comes(string template, string canvas, string donePath)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(template);
        var fill = step.Transform.Find(canvas + "/Progress/Fill")!.GetComponent<Image>()!;
        var done = step.Transform.Find(donePath)!.GameObject;
        // Some steps end on their own done button and others on the HUD's level-up button, so
        // either one counts as the offer.
        bool Offered() => done.ActiveSelf || b.Ui.LevelUpBtn!.ActiveSelf;
        // The 80 passes are a ceiling that keeps a step which never offers its done from looping
        // forever; the assertion after the loop then fails.
        for (int pass = 0; pass < 80 && !Offered(); pass++)
        {
            // Short sweeps of 4 keep the samples close together, so a bar that fills too early is
            // caught before the done appears.
            b.Sweep(4);
            if (!Offered()) Assert.True(fill.FillAmount <= BarFill.ShortOfDone, $"pass {pass}: the bar shows {fill.FillAmount:P0} with no done yet");
        }
        Assert.True(Offered());
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void The_stencil_s_bar_counts_each_coat_up_to_its_Next()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(StencilTemplate.Name);
        var bar = step.Transform.Find("StencilUi/Progress")!;
        var fill = bar.Find("Fill")!.GetComponent<Image>()!;
        var next = step.Transform.Find("StencilUi/NextStencil")!.GameObject;
        Assert.False(bar.GameObject.ActiveSelf);

        // Stops at the first Next, so this covers the base coat. The limit of 40 sweeps turns a
        // Next that fails to appear into a failed assertion.
        for (int i = 0; i < 40 && !next.ActiveSelf; i++) b.Sweep(12);
        Assert.True(next.ActiveSelf);
        Assert.True(bar.GameObject.ActiveSelf);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void The_film_opens_on_its_own_line_and_takes_the_hand_s_line_when_the_hand_comes()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var line = Line(step);
        Assert.Equal("Pick a film for your phone", line.Content);
        Assert.True(Shown(line));

        // Switches the hint on by hand in place of picking a film; the line takes its text from
        // which hint is showing.
        step.Transform.Find("StepUi/Hint")!.GameObject.SetActive(true);
        b.Engine.Frames(1);
        Assert.Equal("Drag down over the phone to lay the film", line.Content);
    }

    [Fact]
    public void The_glass_line_follows_its_phases_and_goes_with_the_hud_s_done()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(GlassChangeTemplate.Name);
        var line = Line(step);
        Assert.Equal("Scrub the cracked glass off", line.Content);
        Assert.True(Shown(line));

        var glass = step.GetComponent<Game.activities.phone.GlassChangerManager>()!;
        // Swapping the two indications stands for the end of the scrubbing and the start of the
        // smoothing. Both change before the frame runs, so the line sees one phase at a time.
        glass.Indication(0)!.SetActive(false);
        glass.Indication(1)!.SetActive(true);
        b.Engine.Frames(1);
        Assert.Equal("Drag the card down to smooth the new glass", line.Content);

        // The card's hint goes at the first drag; the line stays until the work is over.
        glass.Indication(1)!.SetActive(false);
        b.Engine.Frames(1);
        Assert.True(Shown(line));
        // With both hints already off, the level-up button is the one thing that changes here, so
        // it must be what hides the line.
        b.Ui.LevelUpBtn!.SetActive(true);
        b.Engine.Frames(1);
        Assert.False(Shown(line));
    }

    [Fact]
    public void A_done_that_ends_the_work_takes_the_line_away_and_one_that_starts_a_phase_brings_the_next_line()
    {
        // The first bench is disposed at the end of its block, before the second one builds its
        // own main scene.
        using (var b = new MainSceneBench())
        {
            var duster = b.Begin(DusterTemplate.Name);
            var line = Line(duster);
            var done = duster.Transform.Find("StepUi/Done")!.GameObject;
            done.SetActive(true);
            b.Engine.Frames(1);
            Assert.True(Shown(line));
            // The line was still shown while the done button waited, so it is the tap and not the
            // button's appearance that takes it away.
            b.Tap(done);
            b.Engine.Frames(1);
            Assert.False(Shown(line));
        }

        using (var b = new MainSceneBench())
        {
            var acrylic = b.Begin(AcrylicTemplate.Name);
            var line = Line(acrylic);
            Assert.Equal("Pick an acrylic colour, then tap Done", line.Content);
            var done = acrylic.Transform.Find("StepUi/Done")!.GameObject;
            var rub = acrylic.GetComponent<Game.activities.phone.AcrylicAvtivityMAnager>()!.RubHint!;
            // What the done starts: the done goes and the rubbing hint comes.
            done.SetActive(false);
            rub.SetActive(true);
            b.Engine.Frames(2);
            Assert.Equal("Rub up, down and across to spread the acrylic", line.Content);
            Assert.True(Shown(line));
            // The press dismisses the rubbing hint, but the line must outlast it because the
            // rubbing has just begun.
            b.Press(b.OnBack());
            b.Release(b.OnBack());
            Assert.False(rub.ActiveSelf);
            Assert.True(Shown(line));
        }
    }
}
