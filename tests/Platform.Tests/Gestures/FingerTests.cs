using System.Numerics;
using Platform.Gestures;

namespace Platform.Tests.Gestures;

public sealed class FingerTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public FingerTests() => _engine.GetSystem<GestureSystem>();

    public void Dispose() => _engine.Dispose();

    private GestureSystem System => _engine.GetSystem<GestureSystem>();

    [Fact]
    public void Average_screen_movement_of_two_fingers()
    {
        var feed = _engine.Input.Feed;
        feed.TouchDown(1, new Vector2(100f, 100f));
        feed.TouchDown(2, new Vector2(300f, 300f));
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(Vector2.Zero, System.AverageScreenDelta);

        feed.TouchMove(1, new Vector2(110f, 100f));
        feed.TouchMove(2, new Vector2(330f, 320f));
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(new Vector2(20f, 10f), System.AverageScreenDelta);
        Assert.Equal(2, System.TouchingCount);

        // A finger held still still counts; a lifted one does not.
        feed.TouchMove(1, new Vector2(150f, 100f));
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(new Vector2(20f, 0f), System.AverageScreenDelta);

        feed.TouchUp(2, new Vector2(400f, 400f));
        feed.TouchMove(1, new Vector2(160f, 100f));
        _engine.Step(EngineFixture.Frame);
        Assert.Equal(new Vector2(10f, 0f), System.AverageScreenDelta);
        Assert.Equal(1, System.TouchingCount);
    }

    [Fact]
    public void A_finger_goes_down_moves_ages_lifts_and_is_gone_the_frame_after()
    {
        var feed = _engine.Input.Feed;
        feed.PointerDown(new Vector2(10f, 10f));
        _engine.Step(EngineFixture.Frame);
        var finger = Assert.Single(System.Fingers);
        Assert.Equal((0, true, true, false), (finger.Index, finger.Down, finger.Set, finger.Up));

        feed.PointerMove(new Vector2(15f, 12f));
        _engine.Step(EngineFixture.Frame);
        Assert.False(finger.Down);
        Assert.Equal(new Vector2(5f, 2f), finger.ScreenDelta);
        Assert.Equal(EngineFixture.Frame, finger.Age, 5);

        feed.PointerUp(new Vector2(15f, 12f));
        _engine.Step(EngineFixture.Frame);
        Assert.True(finger.Up);
        Assert.False(finger.Set);
        _engine.Step(EngineFixture.Frame);
        Assert.Empty(System.Fingers);
    }
}
