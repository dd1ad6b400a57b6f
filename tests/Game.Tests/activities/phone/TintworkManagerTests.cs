using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Core;
using Platform.Painting;
using Platform.Particles;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.activities.phone;

public sealed class TintworkManagerTests
{
    private static readonly Vector3 ToolStart = new(0, -1, -1);

    private static TintworkManager Wire(StepScene s, GameObject template, Action<TintworkManager>? tune = null)
    {
        var particles = new GameObject("Particles", template.Transform).AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        var tool = template.AddComponent<TintworkManager>();
        tool.bottel = StepScene.Child(template, "Tool");
        tool.PAINT = StepScene.Child(template, "Brush");
        tool.doneBtn = StepScene.Child(template, "Done");
        tool.sprayPrticles = particles;
        tool.bottelMAt = new Material(ShaderKind.Lit, "bottle");
        tool.paintColor = [Color.Red, Color.Green];
        tool.painttexture = [new Texture2D(4, 4, "marble"), new Texture2D(4, 4, "glitter")];
        tool.bottelSound = s.Hiss;
        tool.CompareValue = 100;
        tune?.Invoke(tool);
        return tool;
    }

    private static TintworkManager Live(StepScene s) => s.W.Levels.PreviousActivity!.GetComponent<TintworkManager>()!;

    [Theory]
    [InlineData("PaintSprayWithTintwork", "D3_A1_PaintSpray_Started", "D3_A1_PaintSpray_Completed")]
    [InlineData("DryerWithTintwork ", "D3_A1_DryerSpray_Started", "D3_A1_DryerSpray_Completed")]
    [InlineData("CleanMobilesWithDuster", "D3_A1_CleanMobile_Started", "D3_A1_PaintSpray_Completed")]
    [InlineData("StencilBottle", null, null)]
    public void The_object_name_picks_the_events(string template, string? started, string? completed)
    {
        using var s = new StepScene(dusty: true);
        bool counter = template == "CleanMobilesWithDuster";
        var next = s.W.Panel("NextModel");
        var display = s.Progress();
        Wire(s, s.Template(template), t =>
        {
            t.nextmodel = next;
            if (counter) t.paintCounters = display;
        });
        s.Spawn();
        Assert.Equal(started is null ? [] : [started], s.Sent);

        if (counter) Live(s).DoneBtnForCounter();
        else Live(s).ActivityComplete();
        Assert.Equal(new[] { started, completed }.OfType<string>(), s.Sent);
        // Spray and dryer end by showing what comes next and leaving; the counter variants stay for their ending.
        Assert.Equal(!counter, next.ActiveSelf);
        Assert.Equal(counter, s.W.Levels.PreviousActivity!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, false, true, 3)]
    [InlineData(3, false, false, 3)] // no button of its own: the HUD's level-up button
    [InlineData(0, false, true, 0)] // the first colour choice at set-up shows it
    [InlineData(3, true, true, -1)]
    [InlineData(0, true, true, -1)]
    public void The_hit_count_shows_the_done_button_once_when_it_reaches_CompareValue(int compare, bool notEnableUI, bool ownButton, int shownAt)
    {
        using var s = new StepScene();
        var template = s.Template("PaintSprayWithTintwork");
        Wire(s, template, t =>
        {
            t.CompareValue = compare;
            t.NotEnableUI = notEnableUI;
            if (!ownButton) t.doneBtn = null;
        });
        var step = s.Spawn();
        var button = ownButton ? StepScene.Child(step, "Done") : s.W.Ui.LevelUpBtn!;
        var tool = Live(s);

        var shown = new List<int>();
        if (button.ActiveSelf) { shown.Add(0); button.SetActive(false); }
        s.Press(s.OnPart());
        for (int frame = 1; frame <= 6; frame++)
        {
            if (frame > 1) s.Move(s.OnPart(frame * 0.02f));
            Assert.Equal(frame, tool.Counter);
            if (button.ActiveSelf) { shown.Add(frame); button.SetActive(false); }
        }
        Assert.Equal(shownAt < 0 ? [] : [shownAt], shown);
    }

    [Fact]
    public void While_the_finger_is_down_the_brush_paints_and_the_tool_follows_with_sound_and_a_tick()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintSprayWithTintwork"));
        var step = s.Spawn();
        var tool = StepScene.Child(step, "Tool");
        var brush = StepScene.Child(step, "Brush");
        var particles = StepScene.Child(step, "Particles").GetComponent<ParticleSystem>()!;
        Assert.Equal(ToolStart, tool.Transform.Position);
        Assert.Equal(Color.Red, particles.StartColor); // set-up chose colour 0

        s.Press(s.OnPart(0.2f, 0.1f));
        Assert.True(brush.ActiveSelf);
        Assert.True(Near(new Vector3(0.2f, 0.1f, -0.01f), tool.Transform.Position));
        Assert.True(particles.IsPlaying);
        Assert.Same(s.Hiss, s.Sound.efxSource!.Clip);
        Assert.True(s.Sound.efxSource.IsPlaying);
        Assert.True(s.Sound.efxSource.Loop); // seamless while held, not restarted at each end
        s.Move(s.OnPart(-0.2f, 0.1f));
        Assert.True(Near(new Vector3(-0.2f, 0.1f, -0.01f), tool.Transform.Position));
        Assert.Equal(2, s.Haptics);
        Assert.True(s.Coverage.ChangedRatio > 0f);

        s.Release(s.OnPart(-0.2f, 0.1f));
        Assert.False(brush.ActiveSelf);
        Assert.False(particles.IsPlaying);
        Assert.False(s.Sound.efxSource.IsPlaying);
        Assert.Equal(ToolStart, tool.Transform.Position);
        Assert.False(Live(s).mouseDown);
    }

    [Theory]
    [InlineData("RaycastCollider", true)]
    [InlineData("Player", true)]
    [InlineData("Pop", true)]
    [InlineData("Untagged", false)]
    public void A_hit_on_another_tag_moves_counts_and_plays_nothing_but_the_brush_stays_on(string tag, bool counts)
    {
        using var s = new StepScene();
        s.Part.Tag = tag;
        Wire(s, s.Template("PaintSprayWithTintwork"));
        var step = s.Spawn();
        s.Press(s.OnPart(0.2f));
        s.Move(s.OnPart(0.3f));
        Assert.True(StepScene.Child(step, "Brush").ActiveSelf);
        Assert.Equal(counts ? 2 : 0, Live(s).Counter);
        Assert.Equal(counts, StepScene.Child(step, "Tool").Transform.Position != ToolStart);
        Assert.Equal(counts ? 2 : 0, s.Haptics);
        Assert.Equal(counts, s.Sound.efxSource!.IsPlaying);
    }

    [Fact]
    public void A_press_on_the_HUD_neither_switches_the_brush_on_nor_counts()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintSprayWithTintwork"));
        var step = s.Spawn();
        s.Press(StepScene.OnHud);
        s.Move(StepScene.OnHud + new Vector2(10, 0));
        Assert.False(StepScene.Child(step, "Brush").ActiveSelf);
        Assert.False(Live(s).mouseDown);
        Assert.Equal(0, Live(s).Counter);
    }

    [Fact]
    public void A_selected_UI_element_pauses_the_stroke()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintSprayWithTintwork"));
        s.Spawn();
        s.Press(s.OnPart());
        EventSystem.Current.SetSelectedGameObject(s.Hud.GameObject);
        s.Move(s.OnPart(0.1f));
        s.Move(s.OnPart(0.2f));
        Assert.Equal(1, Live(s).Counter);
        EventSystem.Current.SetSelectedGameObject(null);
        s.Move(s.OnPart(0.3f));
        Assert.Equal(2, Live(s).Counter);
    }

    [Fact]
    public void A_release_over_the_HUD_still_ends_the_stroke_once_the_pointer_leaves_it()
    {
        using var s = new StepScene();
        Wire(s, s.Template("PaintSprayWithTintwork"));
        var step = s.Spawn();
        s.Press(s.OnPart());
        s.Move(s.OnPart(0.1f));
        s.Move(StepScene.OnHud);
        s.Release(StepScene.OnHud);
        s.Move(s.OnPart(0.2f)); // hovering over the phone with the finger up
        s.Move(s.OnPart(0.3f));
        var tool = Live(s);
        Assert.Equal(2, tool.Counter);
        Assert.False(tool.mouseDown);
        Assert.False(StepScene.Child(step, "Brush").ActiveSelf);
        Assert.Equal(ToolStart, StepScene.Child(step, "Tool").Transform.Position);
    }

    [Fact]
    public void The_duster_offers_done_at_half_the_dust_wiped_whatever_NotEnableUI_and_ends_on_the_level_up_button()
    {
        using var s = new StepScene(dusty: true);
        var glue = s.W.Bench.baseCamera!.AddComponent<CameraTouchPainter>();
        var display = s.Progress();
        Wire(s, s.Template("CleanMobilesWithDuster", "Glue"), t =>
        {
            t.paintCounters = display;
            t.NotEnableUI = true;
            t.CompareValue = 1;
        });
        var step = s.Spawn();
        var done = StepScene.Child(step, "Done");
        var brush = StepScene.Child(step, "Brush").GetComponent<SphereBrush>()!;
        Assert.False(glue.Enabled); // only the duster's own brush may touch the phone
        Assert.True(display.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Same(s.Coverage, Assert.Single(display.Counters));

        // Sweep the phone row by row; the button must wait for half the dust.
        s.Press(s.OnPart(-0.45f, -0.45f));
        for (float y = -0.45f; y <= 0.45f; y += 0.15f)
            for (float x = -0.45f; x <= 0.45f; x += 0.05f)
            {
                bool halfBefore = display.FillAmount >= 0.5f;
                s.Move(s.OnPart(x, y));
                if (!halfBefore) Assert.False(done.ActiveSelf, $"done at a fill of {display.FillAmount}");
            }
        Assert.True(display.FillAmount > 0.5f);
        Assert.True(done.ActiveSelf);
        Assert.Equal(0, Live(s).Counter);
        s.Release(s.OnPart());

        Live(s).DoneBtnForCounter();
        Assert.Equal(["D3_A1_CleanMobile_Started", "D3_A1_PaintSpray_Completed"], s.Sent);
        Assert.Equal(50f, brush.Radius);
        Assert.False(display.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(done.ActiveSelf);
        Assert.True(s.W.Ui.LevelUpBtn!.ActiveSelf);

        s.Engine.Seconds(0.25f);
        Assert.False(StepScene.Child(step, "Tool").ActiveSelf);
        Assert.False(Live(s).Enabled);
        Assert.True(s.W.Phone.IsInState(GameManger.MobileEndAnim));
        s.Engine.Seconds(1.1f);
        Assert.True(Near(s.W.Bench.cameraEndMobilePos!.Transform.Position, s.Camera.Transform.Position));

        s.W.Ui.LevelUpdateBtn();
        s.Engine.Step(GameFixture.Frame);
        Assert.Equal("Glue(Clone)", s.W.Levels.PreviousActivity!.Name);
        Assert.True(step.IsDestroyed);
    }

    [Fact]
    public void Colour_choices_reach_the_tool_the_brush_and_the_particles()
    {
        using var s = new StepScene();
        var template = s.Template("PaintSprayWithTintwork");
        var material = Wire(s, template).bottelMAt!;
        var step = s.Spawn();
        var tool = Live(s);
        var brush = StepScene.Child(step, "Brush").GetComponent<SphereBrush>()!;
        var particles = StepScene.Child(step, "Particles").GetComponent<ParticleSystem>()!;

        tool.BottelSelection(1);
        Assert.Equal(Color.Green, material.Color);
        Assert.Equal(Color.Green, brush.Color);
        Assert.Equal(Color.Green, particles.StartColor);

        tool.BottelWithTextureSelection(0);
        Assert.Equal(Color.Red, material.Color);
        Assert.Equal(Color.Red, particles.StartColor);
        Assert.Equal(Color.Green, brush.Color); // a textured colour leaves the brush colour alone
        var blend = brush.BlendMode;
        Assert.Equal(BlendKind.ReplaceWithTexture, blend.Mode);
        Assert.Equal(Color.White, blend.Color);
        Assert.Equal(Vector4.One, blend.Channels);
        Assert.Same(tool.painttexture[0], blend.Texture);
        Assert.Equal(0f, blend.Kernel);

        // A button wired past the palette is logged, not thrown.
        tool.BottelSelection(7);
        tool.BottelWithTextureSelection(7);
        Assert.True(s.Engine.Log.Contains("no colour 7"));
        Assert.Equal(Color.Green, brush.Color);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;
}
