using Game.activities.phone;
using Game.Tests.Content;
using Platform.Physics;

namespace Game.Tests.activities.phone;

/// <summary>Fingers held on the popit cast a ray each per frame; between pops none of that may allocate.</summary>
public sealed class PopitAllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Fingers_sliding_over_popped_bubbles_allocate_nothing_per_frame(bool singletouch)
    {
        using var p = PopitTests.Bench(tune: t => t.GetComponent<MultiTouch>()!.singletouch = singletouch);
        var manager = PopitLevelTests.Popits()[0].GetComponent<PopitManager>()!;
        // The round is one pop longer than the face, so the face stays popped under the fingers.
        manager.totalBubbleCount = manager.firstSide.Length + 1;
        PopitTests.ChooseAndPaint(p);
        var feed = p.Engine.Input.Feed;
        System.Numerics.Vector2 Aim(int i)
        {
            var bubble = manager.firstSide[i]!;
            return p.OnScreen(bubble.Transform.TransformPoint(((SphereCollider)bubble.GetComponent<Collider>()!).Center));
        }
        var a = Aim(0);
        var b = Aim(manager.firstSide.Length - 1);
        if (singletouch) feed.PointerDown(a);
        else { feed.TouchDown(1, a); feed.TouchDown(2, b); }

        void Slide(int i)
        {
            var along = System.Numerics.Vector2.Lerp(a, b, i % 20 / 19f);
            if (singletouch) feed.PointerMove(along);
            else { feed.TouchMove(1, along); feed.TouchMove(2, b + a - along); }
            p.Engine.Frames(1);
        }

        // The first passes pop what the fingers cross; the bubbles they miss are switched off as a pop does, so none is left to pop.
        for (int i = 0; i < 40; i++) Slide(i);
        foreach (var bubble in manager.firstSide) bubble!.GetComponent<Collider>()!.Enabled = false;
        p.Engine.Seconds(1f);

        // Steady state: a one-off allocation may land in one window, a per-frame one shows in every window.
        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 60; i++) Slide(i);
        }, rounds: 3));
        Assert.True(manager.bubbleCount > 0);
    }
}
