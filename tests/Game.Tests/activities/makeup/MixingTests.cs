using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Scene;
using Platform.Tweening;

namespace Game.Tests.activities.makeup;

/// <summary>The mixing step on its own over the main scene's bench: the pot, the jars, and the spoon's strokes.</summary>
public sealed class MixingTests : IDisposable
{
    private readonly MakeupDesk _d = new(6);
    private readonly MixingManager _mixing;
    private readonly GameObject _step;

    /// <summary>The strawberry level moved on to its second step, the mixing, as its blender would hand it on.</summary>
    public MixingTests()
    {
        _d.Open();
        var sequencer = LevelManager.Instance!;
        sequencer.value = 1;
        sequencer.ReMovePreviousActivity();
        sequencer.SpawnNewActivity();
        _d.Engine.Frames(1);
        _step = sequencer.PreviousActivity!;
        _mixing = MixingManager.Instance!;
    }

    public void Dispose() => _d.Dispose();

    private onValueChage SpoonReady()
    {
        _d.Tap(MakeupDesk.Box(_mixing.butterPot), "the butter pot");
        _d.Tap(MakeupDesk.Box(_mixing.JArAnimatorCollider), "the bowl after the jars");
        _d.Ready(MakeupDesk.Box(_mixing.spoons), "the spoon");
        return _mixing.spoons!.GetComponent<onValueChage>()!;
    }

    /// <summary>A press on the spoon, then one pointer step of <paramref name="pixels"/> per frame for <paramref name="frames"/> frames.</summary>
    private Vector2 Stroke(float pixels, int frames)
    {
        var at = _d.OnScreen(MakeupDesk.Box(_mixing.spoons)!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(1);
        for (int i = 1; i <= frames; i++)
        {
            _d.Engine.Input.Feed.PointerMove(at + new Vector2(pixels * i, 0f));
            _d.Engine.Frames(1);
        }
        return at + new Vector2(pixels * frames, 0f);
    }

    [Fact]
    public void The_count_is_listened_to_while_enabled_and_not_while_disabled()
    {
        var seen = new List<float>();
        _mixing.OnVariableChange += seen.Add;
        _mixing.AngleValue = 3f;
        _mixing.AngleValue = 3f;
        Assert.Equal([3f], seen);
        // Its own handler comes and goes with the component.
        var handlers = () => typeof(StrokeCountingStep).GetField(nameof(StrokeCountingStep.OnVariableChange), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .GetValue(_mixing) as Delegate;
        Assert.Equal(2, handlers()!.GetInvocationList().Length);
        _mixing.Enabled = false;
        Assert.Single(handlers()!.GetInvocationList());
        _mixing.Enabled = true;
        Assert.Equal(2, handlers()!.GetInvocationList().Length);
    }

    [Theory]
    [InlineData(0.5f, 6)]   // slow travel adds up: a stroke each time it passes two pixels from the last one
    [InlineData(1f, 10)]
    [InlineData(3f, 30)]    // every call a stroke
    public void Strokes_count_travel_from_the_last_stroke_past_two_pixels(float pixels, int strokes)
    {
        SpoonReady();
        float before = _mixing.AngleValue;
        Stroke(pixels, 30);
        // The press itself anchors the stroke, so only the travel after it counts.
        Assert.Equal(strokes, _mixing.AngleValue - before);
    }

    [Fact]
    public void A_still_call_pauses_the_stirring_turn_and_the_next_stroke_plays_it_again()
    {
        SpoonReady();
        var end = Stroke(4f, 6);
        Assert.True(Tween.IsTweening(MixingManager.Rotating, alsoPlaying: true));
        _d.Engine.Frames(2);
        Assert.False(Tween.IsTweening(MixingManager.Rotating, alsoPlaying: true));
        _d.Engine.Input.Feed.PointerMove(end + new Vector2(5f, 0f));
        _d.Engine.Frames(1);
        Assert.True(Tween.IsTweening(MixingManager.Rotating, alsoPlaying: true));
    }

    [Fact]
    public void Each_pass_completes_once_at_its_stroke_count_tints_the_bowl_and_the_second_hands_back()
    {
        var spoon = SpoonReady();
        var tints = MakeupDesk.Bench.Colors[MakeupPalettes.StirredTints].colors;
        Stroke(3f, MixingTemplate.Strokes + 20);
        Assert.Equal(1, _mixing.step);
        Assert.Equal(0f, _mixing.AngleValue);
        Assert.True(spoon.end);
        Assert.Contains(MakeupDesk.Bench.ColorChanger!.material!.GetColor("_Color"), tints);
        _d.Engine.Input.Feed.PointerUp(Vector2.Zero);
        _d.Engine.Frames(1);

        SpoonReady();
        Stroke(3f, MixingTemplate.Strokes + 5);
        _d.WaitFor(() => !_step, "the hand-off after the second pass");
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }
}
