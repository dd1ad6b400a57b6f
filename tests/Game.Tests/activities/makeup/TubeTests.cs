/*
 * Plays the tube step: pick a cream, squeeze the paste out blob by blob, then stir. OverTheBowl
 * takes a test from the picker to the tube hanging over the bowl and returns the TubMouseDown that
 * keeps the squeeze's progress. Squeeze holds the tube for a number of frames and can be repeated,
 * since progress survives a release. Stirring is possible only after the spoon has come, and its
 * strokes are counted in _tube.AngleValue.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;

namespace Game.Tests.activities.makeup;

/// <summary>The tube step of the rose cream level on the main scene: the pick, the squeeze blob by blob, the stirring anywhere.</summary>
public sealed class TubeTests : IDisposable
{
    private const int RoseLevel = 9;
    private readonly MakeupDesk _d = new(RoseLevel);
    private readonly TubeInBowlManager _tube;

    public TubeTests()
    {
        _d.Open();
        _d.Engine.Frames(2);
        _tube = TubeInBowlManager.Instance!;
    }

    public void Dispose() => _d.Dispose();

    private TubMouseDown OverTheBowl()
    {
        _tube.Tubeselection(1);
        // The second pick must be ignored: j stays at 1, which is why the bowl is later expected
        // to take Creams[1].
        _tube.Tubeselection(2);
        Assert.Equal(1, _tube.j);
        Assert.False(_tube.canvas!.ActiveSelf);
        _d.Tap(MakeupDesk.Box(_tube.Tube), "the presented tube");
        var middle = _tube.TubeMid!;
        _d.Ready(MakeupDesk.Box(middle), "the tube's middle");
        return middle.GetComponent<TubMouseDown>()!;
    }

    private void Squeeze(int frames)
    {
        // Aims at once, without waiting for the collider, so OverTheBowl has to come first.
        var at = _d.OnScreen(MakeupDesk.Box(_tube.TubeMid)!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(frames);
        _d.Engine.Input.Feed.PointerUp(at);
        _d.Engine.Frames(1);
    }

    [Fact]
    public void A_release_stops_the_paste_where_it_is_and_the_next_squeeze_pushes_it_on_until_both_blobs_drop()
    {
        var squeeze = OverTheBowl();
        var first = squeeze.InnerObj!;
        Squeeze(5);
        float stopped = first.Transform.LocalPosition.Y;
        _d.Engine.Frames(10);
        // Exact equality is meant: ten frames without a press may not move the paste at all.
        Assert.Equal(stopped, first.Transform.LocalPosition.Y);
        Assert.True(BlendWeight.Of(squeeze.BlendoutObj) < 100f);
        Squeeze(60);
        Assert.Equal(TubMouseDown.LastStep, squeeze.Step);
        // The blob is no longer kinematic, so physics lets it drop into the bowl.
        Assert.False(first.GetComponent<Platform.Physics.Rigidbody>()!.IsKinematic);
        _d.WaitFor(() => _tube.Spoon!.ActiveSelf, "the spoon after the paste");
    }

    [Theory]
    [InlineData(1f, 6)]     // slow travel adds up to a stroke past five pixels from the last one
    [InlineData(6f, 40)]
    public void Stirring_counts_travel_from_the_last_stroke_past_five_pixels(float pixels, int strokes)
    {
        var squeeze = OverTheBowl();
        Squeeze(60);
        Assert.Equal(TubMouseDown.LastStep, squeeze.Step);
        _d.Ready(MakeupDesk.Box(_tube.Spoon), "the spoon");
        // A spot chosen without regard to the spoon, since a press anywhere on the screen stirs.
        var at = new Vector2(100f, 100f);
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(1);
        for (int i = 1; i <= 40; i++)
        {
            _d.Engine.Input.Feed.PointerMove(at + new Vector2(pixels * i, 0f));
            _d.Engine.Frames(1);
        }
        // At 1 pixel a move, a stroke falls on every sixth, the first past five pixels: 6, 12 and
        // so on to 36, making 6 with 4 pixels left over. At 6 pixels each of the 40 moves counts.
        Assert.Equal(strokes, _tube.AngleValue);
    }

    [Fact]
    public void The_bowl_takes_the_chosen_cream_once_and_the_step_hands_back()
    {
        OverTheBowl();
        Squeeze(60);
        _d.Ready(MakeupDesk.Box(_tube.Spoon), "the spoon");
        var at = new Vector2(200f, 300f);
        _d.Engine.Input.Feed.PointerDown(at);
        for (int i = 0; i < TubeTemplate.Strokes + 20; i++)
        {
            // Swings 8 pixels either side of the press, so each move after the first covers 16 and
            // makes a stroke.
            _d.Engine.Input.Feed.PointerMove(at + new Vector2(i % 2 == 0 ? 8f : -8f, 0f));
            _d.Engine.Frames(1);
        }
        Assert.False(_tube.agya);
        Assert.Equal(TubeTemplate.Creams[1], MakeupDesk.Bench.ColorChanger!.material!.GetColor("_Color"));
        var step = LevelManager.Instance!.PreviousActivity!;
        _d.WaitFor(() => !step, "the hand-off");
        // By now PreviousActivity is the step that follows the tube in this level, the shine.
        Assert.Equal(ShineTemplate.Name + "(Clone)", LevelManager.Instance.PreviousActivity!.Name);
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }
}
