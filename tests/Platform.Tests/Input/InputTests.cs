/*
 * Checks how raw pointer and touch events become per-frame input state. Each test queues events on
 * the engine's feed, then steps the engine, and only after a step reads buttons, touches and axes.
 * Phases last a single frame, so the number of steps between feeding and asserting matters.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Tests.Input;

public sealed class InputTests
{
    [Fact]
    public void A_quick_click_still_shows_a_down_frame_and_an_up_frame()
    {
        using var engine = EngineFixture.Create();
        var input = engine.Input;
        // Press and release are both queued before the first step; the release has to be held over
        // to the second, or the click would never be seen as down.
        input.Feed.PointerDown(new Vector2(10, 20));
        input.Feed.PointerUp(new Vector2(10, 20));
        engine.Step(EngineFixture.Frame);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.True(input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        engine.Step(EngineFixture.Frame);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.False(input.GetMouseButton(0));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        engine.Step(EngineFixture.Frame);
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void Touch_phases_and_deltas_follow_a_drag_with_a_second_finger()
    {
        using var engine = EngineFixture.Create();
        var feed = engine.Input.Feed;
        feed.PointerDown(new Vector2(100, 100));
        feed.TouchDown(1, new Vector2(300, 100));
        engine.Step(EngineFixture.Frame);
        Assert.Equal(2, engine.Input.TouchCount);
        feed.PointerMove(new Vector2(110, 130));
        engine.Step(EngineFixture.Frame);
        var t0 = engine.Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, t0.Phase);
        Assert.Equal(new Vector2(10, 30), t0.DeltaPosition);
        Assert.Equal(TouchPhase.Stationary, engine.Input.GetTouch(1).Phase);
        // The 30 pixels moved upwards read as 3 on the axis, a tenth per pixel.
        Assert.Equal(3f, engine.Input.GetAxis("Mouse Y"), 4);
        feed.TouchUp(1, new Vector2(300, 100));
        engine.Step(EngineFixture.Frame);
        Assert.Equal(TouchPhase.Ended, engine.Input.GetTouch(1).Phase);
        Assert.True(engine.Input.GetMouseButton(0));
    }
}
