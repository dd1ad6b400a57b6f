using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Gestures;
using Platform.Scene;

namespace Game.Tests.activities.makeup;

/// <summary>The grating of the carrot glow foundation on the main scene, played by pointer input on the carrot.</summary>
public sealed class GratingTests : IDisposable
{
    private const int CarrotLevel = 11;
    private readonly MakeupDesk _d = new(CarrotLevel);
    private readonly rubbingManager _grating;
    private readonly GameObject _carrot;

    public GratingTests()
    {
        _d.Open();
        _d.Engine.Frames(1);
        _grating = rubbingManager.Instance!;
        _carrot = _grating.Vegetable!;
    }

    public void Dispose() => _d.Dispose();

    private BowlFillProgress Progress() => _d.Live!.GetComponentInChildren<BowlFillProgress>()!;

    private Vector2 OnTheGrater()
    {
        _d.Ready(MakeupDesk.Box(_carrot), "the carrot on the grater");
        return _d.OnScreen(MakeupDesk.Box(_carrot)!.Bounds.Center);
    }

    /// <summary>A press at <paramref name="at"/>, then one pointer step of <paramref name="pixels"/> to the right per frame; the finger stays down.</summary>
    private Vector2 Rub(Vector2 at, float pixels, int frames)
    {
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(1);
        return Move(at, pixels, frames);
    }

    private Vector2 Move(Vector2 from, float pixels, int frames)
    {
        for (int k = 1; k <= frames; k++)
        {
            _d.Engine.Input.Feed.PointerMove(from + new Vector2(pixels * k, 0f));
            _d.Engine.Frames(1);
        }
        return from + new Vector2(pixels * frames, 0f);
    }

    private void Release(Vector2 at)
    {
        _d.Engine.Input.Feed.PointerUp(at);
        _d.Engine.Frames(1);
    }

    [Fact]
    public void The_carrot_comes_to_the_grater_over_the_bowl_of_grated_carrot_and_only_then_can_be_taken()
    {
        var bench = MakeupDesk.Bench;
        Assert.Same(bench.TexturesList[MakeupPalettes.GratedVegetables].textures[MakeupPalettes.Carrot], bench.ColorChanger!.rippleColor);
        var drag = _carrot.GetComponent<ConstrainToBox>()!;
        Assert.False(drag.Enabled);
        Assert.False(_grating.Indication(0)!.ActiveSelf);
        OnTheGrater();
        Assert.True(drag.Enabled);
        Assert.True(MakeupDesk.Box(_grating.Shiku)!.Enabled);
        Assert.True(_grating.Indication(0)!.ActiveSelf);
        Assert.Equal(_grating.KheeraPos[_grating.i]!.Transform.Position, _carrot.Transform.Position);
        Assert.False(Progress().bar!.ActiveSelf, "the bar waits for the first stroke");
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData(5f, 40, 8)]    // slow travel adds up: a stroke each time it passes twenty pixels from the last one
    [InlineData(10f, 30, 10)]  // two frames short of it, then a stroke: one in three
    [InlineData(25f, 20, 1)]   // the press's own frame is the still call before the first; none comes between the rest
    public void Strokes_count_past_twenty_pixels_from_the_last_and_only_after_a_still_call(float pixels, int frames, int strokes)
    {
        var at = OnTheGrater();
        Rub(at, pixels, frames);
        Assert.Equal(strokes, _grating.AngleValue);
    }

    [Fact]
    public void A_rub_too_fast_counts_once_it_slows_and_each_stroke_sinks_the_carrot_and_fills_the_bowl()
    {
        var start = OnTheGrater();
        float y = _carrot.Transform.Position.Y;
        var at = Rub(start, 25f, 5);
        Assert.Equal(1f, _grating.AngleValue);
        _d.Engine.Frames(1);
        at = Move(at, 25f, 5);
        Assert.Equal(2f, _grating.AngleValue);
        Move(at, 5f, 20);
        Assert.Equal(6f, _grating.AngleValue);
        Assert.Equal(y - 6 * _grating.KheeraDowPos[_grating.i], _carrot.Transform.Position.Y, 4);
        Assert.Equal(6 * GratingTemplate.FillPerStroke, _grating.BowlWeight, 3);
    }

    [Fact]
    public void The_stroke_that_fills_the_bowl_ends_the_grating_in_its_frame_and_held_frames_after_it_end_nothing_again()
    {
        var at = OnTheGrater();
        BlendWeight.Set(_grating.BowlFiller, 99f);
        at = Rub(at, 5f, 4);
        Assert.True(_grating.end);
        at = Move(at, 5f, 1);
        Assert.Equal(1f, _grating.AngleValue);
        Assert.False(_grating.end);
        Assert.True(_grating.endParticles!.ActiveSelf);
        Assert.False(_carrot.GetComponent<ConstrainToBox>()!.Enabled);
        Assert.True(Progress().bar!.ActiveSelf);
        Assert.Equal(1f, Progress().fill!.FillAmount);

        // Rubbing on after the end counts no stroke and hands back once, when the grater has gone.
        var step = _d.Live!;
        Move(at, 5f, 90);
        Assert.Equal(1f, _grating.AngleValue);
        _d.WaitFor(() => !step, "the hand-off");
        Assert.Equal(1, LevelManager.Instance!.value);
        Assert.Equal(MixingTemplate.Name + "(Clone)", _d.Live!.Name);
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void A_release_disarms_the_grating_until_the_next_press_on_the_carrot_or_click()
    {
        var at = Rub(OnTheGrater(), 5f, 10);
        Assert.Equal(2f, _grating.AngleValue);
        Release(at);
        var rubber = _carrot.GetComponent<rubbingValueChange>()!;
        Assert.False(rubber.mouseDown);

        // A press beside the carrot is not a press on it.
        var beside = at + new Vector2(0f, 220f);
        Rub(beside, 5f, 20);
        Assert.Equal(2f, _grating.AngleValue);

        // click() arms it where the finger is, so the press itself is no stroke, however far from the last one.
        rubber.click();
        _d.Engine.Frames(3);
        Assert.Equal(2f, _grating.AngleValue);
        Move(beside + new Vector2(100f, 0f), 5f, 10);
        Assert.Equal(4f, _grating.AngleValue);
    }

    [Fact]
    public void The_grating_listens_to_its_count_only_while_enabled()
    {
        _grating.Enabled = false;
        _grating.AngleValue = 1f;
        Assert.Equal(0f, _grating.BowlWeight);
        _grating.Enabled = true;
        _grating.AngleValue = 2f;
        Assert.Equal(GratingTemplate.FillPerStroke, _grating.BowlWeight, 3);
    }
}
