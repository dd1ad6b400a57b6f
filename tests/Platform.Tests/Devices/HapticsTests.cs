using Platform.Devices;

namespace Platform.Tests.Devices;

public sealed class HapticsTests : IDisposable
{
    private readonly Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Impacts_are_recorded_with_their_frame_and_time()
    {
        _engine.Frames(2);
        Haptics.LightImpact();
        _engine.Frames(3);
        Haptics.MediumImpact();

        var played = _engine.GetSystem<HapticsSystem>().Played;
        Assert.Equal([HapticKind.LightImpact, HapticKind.MediumImpact], played.Select(p => p.Kind));
        Assert.Equal([2, 5], played.Select(p => p.Frame));
        Assert.Equal(3 * EngineFixture.Frame, played[1].Time - played[0].Time, 4);
    }

    [Fact]
    public void A_long_run_keeps_only_the_recent_impacts_but_counts_them_all()
    {
        for (int i = 0; i < HapticsSystem.RecentCapacity + 10; i++) Haptics.LightImpact();
        var system = _engine.GetSystem<HapticsSystem>();
        Assert.Equal(HapticsSystem.RecentCapacity, system.Played.Count);
        Assert.Equal(HapticsSystem.RecentCapacity + 10, system.TotalCount);
    }

    [Fact]
    public void The_pulse_draws_a_faint_edge_for_a_moment_then_nothing()
    {
        var painter = new CountingPainter();
        Haptics.LightImpact();
        var overlay = Assert.Single(_engine.Rendering.Overlays);

        overlay.DrawOverlay(painter);
        Assert.True(painter.Rects > 0);
        Assert.InRange(painter.MaxAlpha, 0.05f, 0.5f);

        _engine.Seconds(0.2f);
        painter.Rects = 0;
        overlay.DrawOverlay(painter);
        Assert.Equal(0, painter.Rects);
    }
}
