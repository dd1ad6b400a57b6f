namespace Game.Tests.activities.phone;

/// <summary>Fingers held on the popit cast a ray each per frame; between pops none of that may allocate.</summary>
public sealed class PopitAllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fingers_sliding_over_popped_bubbles_allocate_nothing_per_frame(bool singletouch)
    {
        using var p = new PopitDesk(singletouch, totalBubbleCount: PopitDesk.BubblesPerModel + 1);
        p.Begin(level: 3);
        p.ChooseAndPaint();
        var feed = p.Engine.Input.Feed;
        var a = p.OnBubble(0);
        var b = p.OnBubble(2);
        if (singletouch) feed.PointerDown(a);
        else { feed.TouchDown(1, a); feed.TouchDown(2, b); }

        void Slide(int i)
        {
            var along = System.Numerics.Vector2.Lerp(a, b, i % 20 / 19f);
            if (singletouch) feed.PointerMove(along);
            else { feed.TouchMove(1, along); feed.TouchMove(2, b + a - along); }
            p.Desk.Frames(1);
        }

        // The first pass pops the whole row; the cycle is one pop longer, so the row stays popped.
        for (int i = 0; i < 40; i++) Slide(i);
        p.Engine.Seconds(1f);

        // Steady state: a one-off allocation may land in one window, a per-frame one shows in every window.
        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 60; i++) Slide(i);
        }, rounds: 3));
        Assert.Equal(PopitDesk.BubblesPerModel, p.Manager().bubbleCount);
    }
}
