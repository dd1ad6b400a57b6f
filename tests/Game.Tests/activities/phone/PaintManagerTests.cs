using System.Numerics;
using Game.activities.phone;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class PaintManagerTests
{
    private static readonly Vector3 ToolStart = new(0, -1, -1);

    private static PaintManager Wire(StepScene s, GameObject template, Action<PaintManager>? tune = null)
    {
        var particlesGo = new GameObject("Particles", template.Transform);
        var particles = particlesGo.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particlesGo.SetActive(false);
        var glue = template.AddComponent<PaintManager>();
        glue.bottel = StepScene.Child(template, "Tool");
        glue.Paint = StepScene.Child(template, "Brush").GetComponent<SphereBrush>();
        glue.DoneBtn = StepScene.Child(template, "Done");
        glue.sprayPrticles = particles;
        glue.bottelMAt = new Material(ShaderKind.Lit, "glue bottle");
        glue.paintColor = [Color.Yellow, Color.Blue];
        glue.bottelSound = s.Hiss;
        glue.ShowUI = true;
        tune?.Invoke(glue);
        return glue;
    }

    private static PaintManager Live(StepScene s) => s.W.Levels.PreviousActivity!.GetComponent<PaintManager>()!;

    [Theory]
    [InlineData("PaintGlue", true, "D3_A1_Glue_Started", "D3_A1_Glue_Completed")]
    [InlineData("PaintGlue", false, "D3_A1_Glue_Started", "D3_A1_Glue_Completed")] // placed in the scene, not spawned
    [InlineData("SprinkleParticles", true, "D3_A1_Sprinkle_Started", "D3_A1_Sprinkle_Completed")]
    [InlineData("SprinkleParticles", false, null, null)]
    [InlineData("Glitter", true, null, null)]
    public void The_object_name_picks_the_events(string name, bool spawned, string? started, string? completed)
    {
        using var s = new StepScene();
        var next = s.W.Panel("NextModel");
        GameObject step;
        if (spawned)
        {
            Wire(s, s.Template(name), g => g.nextmodel = next);
            step = s.Spawn();
        }
        else
        {
            step = new GameObject(name);
            step.AddComponent<PaintManager>().nextmodel = next;
            s.Engine.Step(GameFixture.Frame);
        }
        Assert.Equal(started is null ? [] : [started], s.Sent);
        step.GetComponent<PaintManager>()!.ActivityComplete();
        Assert.Equal(new[] { started, completed }.OfType<string>(), s.Sent);
        Assert.True(next.ActiveSelf);
        Assert.False(step.ActiveSelf);
    }

    [Fact]
    public void Glue_switches_the_camera_painter_on_in_its_colour_and_a_colour_choice_alone_offers_the_level_up()
    {
        using var s = new StepScene();
        var painter = s.W.Bench.baseCamera!.AddComponent<CameraTouchPainter>();
        painter.Enabled = false;
        var material = Wire(s, s.Template("PaintGlue")).bottelMAt!;
        s.Spawn();
        Assert.True(painter.Enabled);
        Assert.Equal(Color.Yellow, painter.Color);
        Assert.False(s.W.Ui.LevelUpBtn!.ActiveSelf);

        Live(s).BottelSelection(1);
        Assert.True(s.W.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal(Color.Blue, material.Color);
        Assert.Equal(Color.Blue, painter.Color);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)] // no button of its own: the HUD's level-up button
    [InlineData(false, true, false)]
    public void The_done_button_comes_on_the_200th_hit_frame_and_again_on_every_later_one(bool showUI, bool ownButton, bool shows)
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintGlue"), g =>
        {
            g.ShowUI = showUI;
            if (!ownButton) g.DoneBtn = null;
        });
        var step = s.Spawn();
        var button = ownButton ? StepScene.Child(step, "Done") : s.W.Ui.LevelUpBtn!;

        s.Press(s.OnPart()); // the press frame is a hit frame too
        for (int frame = 2; frame < 200; frame++) s.Move(s.OnPart(frame % 2 * 0.1f));
        Assert.Equal(199, Live(s).Counter);
        Assert.False(button.ActiveSelf);
        s.Move(s.OnPart(0.2f));
        Assert.Equal(shows, button.ActiveSelf);
        button.SetActive(false);
        s.Move(s.OnPart(0.3f));
        Assert.Equal(shows, button.ActiveSelf);
    }

    [Theory]
    [InlineData("RaycastCollider", true)]
    [InlineData("Player", true)]
    [InlineData("Pop", false)]
    [InlineData("Untagged", false)]
    public void Only_the_phone_tags_count(string tag, bool counts)
    {
        using var s = new StepScene();
        s.Part.Tag = tag;
        Wire(s, s.Template("PaintGlue"));
        s.Spawn();
        s.Press(s.OnPart());
        s.Move(s.OnPart(0.1f));
        Assert.Equal(counts ? 2 : 0, Live(s).Counter);
        Assert.Equal(counts ? 2 : 0, s.Haptics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_steady_sound_loops_while_held_and_runs_out_after_while_a_jingle_restarts_at_varied_pitches(bool steady)
    {
        using var s = new StepScene();
        Wire(s, s.Template("SprinkleParticles"), g => g.loopSound = steady);
        s.Spawn();
        var efx = s.Sound.efxSource!;
        var pitches = new HashSet<float>();
        s.Press(s.OnPart(0.2f, 0.1f));
        // The clip is a tenth of a second: held for a second, a jingle starts again ten times.
        for (int i = 0; i < 60; i++)
        {
            pitches.Add(efx.Pitch);
            s.Move(s.OnPart(0.2f, 0.1f));
        }
        Assert.True(efx.Plays(s.Hiss));
        Assert.Equal(steady, efx.Loop);
        if (steady) Assert.Equal([1f], pitches);
        else
        {
            Assert.InRange(pitches.Count, 5, 60);
            Assert.All(pitches, p => Assert.InRange(p, s.Sound.lowPitchRange, s.Sound.highPitchRange));
        }

        s.Release(s.OnPart(0.2f, 0.1f));
        Assert.False(efx.Loop);
        Assert.True(efx.Plays(s.Hiss));
    }

    [Fact]
    public void The_tool_is_at_the_hit_point_while_the_finger_is_down_and_the_sound_runs_out_after_release()
    {
        using var s = new StepScene();
        Wire(s, s.Template("SprinkleParticles"));
        var step = s.Spawn();
        var tool = StepScene.Child(step, "Tool");
        var brush = StepScene.Child(step, "Brush");
        var particles = StepScene.Child(step, "Particles").GetComponent<ParticleSystem>()!;

        s.Press(s.OnPart(0.2f, 0.1f));
        Assert.True(Vector3.Distance(new Vector3(0.2f, 0.1f, -0.01f), tool.Transform.Position) < 0.01f);
        Assert.True(brush.ActiveSelf);
        Assert.True(particles.GameObject.ActiveSelf);
        Assert.True(particles.IsPlaying);
        Assert.True(s.Sound.efxSource!.IsPlaying);

        s.Release(s.OnPart(0.2f, 0.1f));
        Assert.Equal(ToolStart, tool.Transform.Position);
        Assert.False(brush.ActiveSelf);
        Assert.False(particles.GameObject.ActiveSelf);
        Assert.False(particles.IsPlaying);
        Assert.True(s.Sound.efxSource.IsPlaying);
        Assert.False(Live(s).mouseDown);
    }

    [Fact]
    public void Presses_on_the_HUD_and_releases_over_it_leave_no_stroke_behind()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintGlue"));
        var step = s.Spawn();
        s.Press(StepScene.OnHud);
        s.Move(StepScene.OnHud + new Vector2(10, 0));
        Assert.False(StepScene.Child(step, "Brush").ActiveSelf);
        Assert.Equal(0, Live(s).Counter);
        s.Release(StepScene.OnHud);

        s.Press(s.OnPart());
        s.Move(StepScene.OnHud);
        s.Release(StepScene.OnHud);
        s.Move(s.OnPart(0.1f)); // hovering over the phone with the finger up
        s.Move(s.OnPart(0.2f));
        Assert.Equal(1, Live(s).Counter);
        Assert.False(StepScene.Child(step, "Brush").ActiveSelf);
        Assert.Equal(ToolStart, StepScene.Child(step, "Tool").Transform.Position);
    }

    [Fact]
    public void The_done_button_floods_the_phone_and_hands_back_a_tenth_of_a_second_later()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintGlue", "SprinkleParticles"));
        var step = s.Spawn();
        var brush = StepScene.Child(step, "Brush");

        Live(s).ActivityDoneBtn();
        Assert.True(brush.ActiveSelf);
        Assert.Equal(50f, brush.GetComponent<SphereBrush>()!.Radius);
        Assert.True(StepScene.Child(step, "Done").ActiveSelf);
        s.Engine.Seconds(0.08f);
        Assert.Same(step, s.W.Levels.PreviousActivity);
        s.Engine.Seconds(0.05f);
        Assert.Equal("SprinkleParticles(Clone)", s.W.Levels.PreviousActivity!.Name);
        Assert.True(step.IsDestroyed);
        Assert.Equal(["D3_A1_Glue_Started"], s.Sent); // this path hands back without a completion event
    }

    [Fact]
    public void A_second_press_while_an_interstitial_holds_the_step_does_not_complete_the_next_step_too()
    {
        using var s = new StepScene();
        s.W.AddAds().Interstitial = true;
        var steps = s.W.AddLevel(false, "Decal", "PaintGlue", "SprinkleParticles", "Stencil");
        Wire(s, StepScene.Dress(steps[1]));
        s.Spawn();
        s.W.Levels.ActivityChekAndupdate(); // the decal step is done: first completion, no interstitial
        s.Engine.Step(GameFixture.Frame);

        Live(s).ActivityDoneBtn();
        s.Engine.Seconds(0.05f);
        Live(s).ActivityDoneBtn(); // the button is still up
        s.Engine.Seconds(0.3f);
        Assert.True(s.W.Ui.AdsLoadingPanel!.ActiveSelf);
        Assert.Equal("PaintGlue(Clone)", s.W.Levels.PreviousActivity!.Name);

        s.W.Levels.OnActivityDone(); // as the panel does after its interstitial
        Assert.Equal("SprinkleParticles(Clone)", s.W.Levels.PreviousActivity!.Name);
    }
}
