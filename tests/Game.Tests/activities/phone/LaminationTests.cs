using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Audio;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The lamination step in the game's main scene, on the phone's own film clip, played with the pointer.</summary>
public sealed class LaminationTests
{
    private static GameObject Child(GameObject step, string path) => MainSceneBench.Child(step, path);

    private static void PickColour(MainSceneBench b, GameObject step, int colour) => b.Tap(Child(step, $"StepUi/Colours/Colour{colour}"));

    [Theory]
    [InlineData(LeminationTemplate.Name, new[] { "D1_A0_Lamination_Started" })]
    [InlineData("Lamination", new string[0])]
    public void Only_the_lamination_template_reports_its_start(string name, string[] sent)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name, tune: t => t.Name = name);
        Assert.Same(step.GetComponent<LaminationActivity>(), LaminationActivity.Instance);
        Assert.Equal(sent, b.StepEvents);
    }

    [Fact]
    public void A_second_copy_drops_its_component_but_keeps_its_object()
    {
        using var b = new MainSceneBench();
        var first = b.Begin(LeminationTemplate.Name).GetComponent<LaminationActivity>();
        var second = EngineObject.Instantiate(LeminationTemplate.Build());
        b.Engine.Frames(1);
        Assert.True(second);
        Assert.Null(second.GetComponent<LaminationActivity>());
        Assert.Same(first, LaminationActivity.Instance);
    }

    [Fact]
    public void A_colour_starts_the_film_in_that_colour_and_the_blower_follows_after_six_tenths()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var film = step.GetComponent<LaminationActivity>()!;
        PickColour(b, step, 1);
        Assert.False(film.SelectionPanel!.ActiveSelf);
        Assert.True(b.Bench.MobileChildAnimator!.IsInState(GameManger.LeminationPlane));
        Assert.Equal(LeminationTemplate.Colours[1], b.Bench.MobileLeminationMat!.Color);
        Assert.True(film.Indication!.ActiveSelf);
        b.Engine.Seconds(0.55f);
        Assert.False(film.Blower!.ActiveSelf);
        b.Engine.Seconds(0.1f);
        Assert.True(film.Blower.ActiveSelf);
        Assert.True(film.ActivityObj!.ActiveSelf);
    }

    /// <summary>
    /// The colour row hides at the first press, so the second choice is made as the row's buttons make it,
    /// by the component's selection: it must restart the film cleanly, not stack a second film on the first.
    /// </summary>
    [Fact]
    public void A_second_colour_before_the_film_stops_restarts_it_in_the_new_colour()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var film = step.GetComponent<LaminationActivity>()!;
        var sheet = b.Bench.MobileChildAnimator!;
        PickColour(b, step, 0);
        b.Engine.Seconds(0.2f);
        film.ButtonSelection(2);
        Assert.Equal(LeminationTemplate.Colours[2], b.Bench.MobileLeminationMat!.Color);
        Assert.True(sheet.NormalizedTime < 0.01f);

        // 0.35 s after the first press: an unrestarted film would have stopped at 0.3 s.
        b.Engine.Seconds(0.15f);
        Assert.Equal(1f, sheet.Speed);
        // The first press's wait still shows the blower on its own time.
        b.Engine.Seconds(0.27f);
        Assert.True(film.Blower!.ActiveSelf);
        // The restarted film stops at its own first stop, 0.3 s after the second press, not after the first.
        Assert.True(b.Bench.CanAnimateByCode);
        Assert.Equal(0f, sheet.Speed);
        float length = sheet.States.Find(s => s.Name == GameManger.LeminationPlane)!.Clip!.Length;
        Assert.Equal(0.3f / length, sheet.NormalizedTime, 2);
    }

    [Fact]
    public void The_film_runs_only_while_the_finger_moves_and_holding_still_pauses_it_where_it_is()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var sheet = b.Bench.MobileChildAnimator!;
        PickColour(b, step, 0);
        b.Engine.Seconds(0.7f);
        float stopped = sheet.NormalizedTime;

        var at = b.OnScreen(Child(step, "DragArea").Transform.Position);
        b.Press(at);
        b.Move(at + new Vector2(0f, -30f));
        b.Move(at + new Vector2(0f, -60f));
        float dragged = sheet.NormalizedTime;
        Assert.True(dragged > stopped);

        for (int i = 0; i < 20; i++) b.Move(at + new Vector2(0f, -60f));
        Assert.Equal(dragged, sheet.NormalizedTime);
        b.Release(at + new Vector2(0f, -60f));
        b.Engine.Frames(20);
        Assert.Equal(dragged, sheet.NormalizedTime);
        Assert.True(Child(step, "Blower").ActiveSelf);
    }

    [Fact]
    public void Near_the_end_the_film_puts_the_blower_away_runs_by_itself_and_offers_the_level_up()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(LeminationTemplate.Name);
        var sounds = SoundManagerTwirlo_9.instance!;
        PickColour(b, step, 0);
        b.Engine.Seconds(0.7f);
        var blower = Child(step, "Blower");
        var hum = blower.GetComponent<AudioSource>()!;
        var at = b.OnScreen(Child(step, "DragArea").Transform.Position);
        b.Press(at);
        Assert.True(hum.IsPlaying);
        sounds.PlaySingle(sounds.DipSound); // a one-shot still sounding as the film takes over
        for (int i = 0; i < 400 && b.Bench.CanAnimateByCode; i++) b.Move(at + new Vector2(0f, i % 2 == 0 ? 0f : -30f));
        Assert.False(b.Bench.CanAnimateByCode);
        // The finger is still down, but the blower is gone and with it its hum.
        Assert.False(blower.ActiveSelf);
        Assert.False(hum.IsPlaying);
        Assert.False(sounds.efxSource.IsPlaying);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);

        b.Release(at);
        b.Engine.Seconds(0.5f);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal(["D1_A0_Lamination_Started"], b.StepEvents);
    }

    [Fact]
    public void Outside_the_lamination_the_film_event_only_resumes_the_child_animator()
    {
        using var b = new MainSceneBench();
        var sounds = SoundManagerTwirlo_9.instance!;
        var sheet = b.Bench.MobileChildAnimator!;
        sounds.PlaySingle(sounds.DipSound);
        b.Bench.CanAnimateByCode = true;
        b.Bench.StopMobileChildAnimator();
        sheet.GetComponent<AnimtionCompletion>()!.PlayMobilechildAnimator();
        Assert.False(b.Bench.CanAnimateByCode);
        Assert.Equal(1f, sheet.Speed);
        Assert.True(sounds.efxSource.IsPlaying);
    }
}
