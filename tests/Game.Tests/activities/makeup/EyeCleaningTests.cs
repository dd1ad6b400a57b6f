/*
 * Plays the eye cleaning from spraying to popping and checks counts, tool positions and the
 * hand-back. Cleaning opens the level, and Press then puts a finger down on a tool. Steer moves
 * that finger frame by frame until the tool's ray disables the target's collider, and SprayAll and
 * PopUntilDone chain such moves over many targets. The order matters: the remover appears only
 * some time after the spraying is complete, so popping has to wait for it.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.makeup;

/// <summary>The eye cleaning on the girl's face in the main scene, played with the pointer.</summary>
public sealed class EyeCleaningTests
{
    /// <summary>
    /// Level 13 opens with this step, so nothing is skipped; the name check fails early if the
    /// level starts with another one. The caller disposes the desk.
    /// </summary>
    private static (MakeupDesk Desk, EyeCleaningController Cleaning, GameObject Step) Cleaning()
    {
        var d = new MakeupDesk(13);
        d.Open();
        d.Engine.Frames(2);
        var step = LevelManager.Instance!.PreviousActivity!;
        Assert.Equal(EyeCleaningTemplate.Name + "(Clone)", step.Name);
        // The camera's glide to her eyes.
        d.Engine.Seconds(1.2f);
        return (d, EyeCleaningController.instance!, step);
    }

    /// <summary>
    /// Lists the colliders in child order, including disabled ones, so an index stays with the same
    /// spot after spraying; callers filter on Enabled themselves.
    /// </summary>
    private static List<Collider> Spots(EyeCleaningController c) =>
        [.. Enumerable.Range(0, c.face!.Transform.Find("Spots")!.ChildCount)
            .Select(i => c.face.Transform.Find("Spots")!.GetChild(i).GameObject.GetComponent<Collider>()!)];

    /// <summary>
    /// The two tools work along different axes: the spray against its object's forward, the remover
    /// along its up. Steer receives them as functions and asks again each frame, because the tool
    /// may turn as it moves.
    /// </summary>
    private static Vector3 SprayRay(EyeCleaningController c) => -c.RayObject!.Transform.Forward;

    private static Vector3 PopRay(EyeCleaningController c) => c.Remover!.Transform.Up;

    /// <summary>With the finger already down, moves it until the tool's ray has reached <paramref name="target"/> (or a second has gone).</summary>
    private static void Steer(MakeupDesk d, Transform muzzle, Func<Vector3> ray, Collider target, ref Vector2 finger)
    {
        // A disabled collider is the sign of a hit. Running out of frames raises no failure here,
        // so the calling test has to assert the result.
        for (int frame = 0; frame < 60 && target.Enabled; frame++)
        {
            var from = muzzle.Position;
            var dir = ray();
            // Slides the target's centre back along the ray to the plane of the muzzle, leaving
            // only the sideways offset to correct. With the muzzle at the origin, dir (0,0,1) and
            // the target at (2,1,5), the dot product is 5 and aim is (2,1,0). This needs dir to
            // have length one.
            var aim = target.Bounds.Center - dir * Vector3.Dot(target.Bounds.Center - from, dir);
            var move = d.OnScreen(aim) - d.OnScreen(from);
            // The finger is shifted by the remaining error, not placed on the target, because the
            // tool can sit at an offset from it. Errors up to half a pixel are ignored and long
            // ones cut to 20 pixels: (30,40), length 50, becomes (12,16).
            if (move.Length() > 0.5f) finger += move.Length() > 20f ? Vector2.Normalize(move) * 20f : move;
            d.Engine.Input.Feed.PointerMove(finger);
            d.Engine.Frames(1);
        }
    }

    private static Vector2 Press(MakeupDesk d, Transform muzzle)
    {
        // Pressing on the muzzle's own screen position gives Steer a known start; the returned
        // point must be passed on so that moves continue from it.
        var at = d.OnScreen(muzzle.Position);
        d.Engine.Input.Feed.PointerDown(at);
        d.Engine.Frames(1);
        return at;
    }

    private static void SprayAll(MakeupDesk d, EyeCleaningController c)
    {
        var finger = Press(d, c.RayObject!.Transform);
        // Where is evaluated lazily, so each spot is tested when its turn comes, and one foamed on
        // the way to another is skipped.
        foreach (var spot in Spots(c).Where(s => s.Enabled)) Steer(d, c.RayObject.Transform, () => SprayRay(c), spot, ref finger);
        d.Engine.Input.Feed.PointerUp(finger);
        d.Engine.Frames(1);
    }

    private static void PopUntilDone(MakeupDesk d, EyeCleaningController c)
    {
        d.WaitFor(() => c.MainRemover!.ActiveInHierarchy, "the remover");
        var finger = Press(d, c.Remover!.Transform);
        // The loop walks a copy, so it stays valid should the list change while bubbles pop.
        foreach (var bubble in c.Bubbles.ToList())
        {
            // Enough pops end the phase before the list is through, and steering on would then
            // only use up frames.
            if (!c.removeractive) break;
            if (bubble!.GetComponent<Collider>() is { Enabled: true } pop) Steer(d, c.Remover.Transform, () => PopRay(c), pop, ref finger);
        }
        d.Engine.Input.Feed.PointerUp(finger);
        d.Engine.Frames(1);
    }

    [Fact]
    public void A_spot_the_spray_stays_on_foams_once_and_letting_go_puts_the_bottle_back_at_once()
    {
        var (d, c, _) = Cleaning();
        using var _d = d;
        var bottle = c.spraybottle!.Transform;
        Assert.Equal(c.Spraybottle, bottle.LocalPosition);
        var spot = Spots(c)[4];
        var finger = Press(d, c.RayObject!.Transform);
        Steer(d, c.RayObject.Transform, () => SprayRay(c), spot, ref finger);
        Assert.False(spot.Enabled);
        // The count is read, not assumed to be one, because the path to the chosen spot may have
        // foamed others.
        int sprayed = c.SprayCount;
        // Held on the foamed spot, the spray counts nothing more.
        d.Engine.Frames(90);
        Assert.Equal(sprayed, c.SprayCount);
        var foam = spot.Transform.GetChild(0);
        Assert.True(foam.GameObject.ActiveSelf);
        d.Engine.Seconds(0.8f);
        Assert.All(Enumerable.Range(0, foam.ChildCount), i => Assert.True(foam.GetChild(i).LocalScale.X > 0.02f, "the foam's bubbles grew in"));
        // The bottle must be away from its rest before the release, or finding it there afterwards
        // would prove nothing.
        Assert.NotEqual(c.Spraybottle, bottle.LocalPosition);
        d.Engine.Input.Feed.PointerUp(finger);
        d.Engine.Frames(1);
        Assert.Equal(c.Spraybottle, bottle.LocalPosition);
        // Lifted, the bottle no longer follows a finger that moves elsewhere.
        d.Engine.Input.Feed.PointerMove(finger + new Vector2(80f, 80f));
        d.Engine.Frames(2);
        Assert.Equal(c.Spraybottle, bottle.LocalPosition);
    }

    [Fact]
    public void Eighteen_spots_bring_the_remover_and_enough_pops_clear_her_eyes_ripple_her_brows_and_hand_the_step_back()
    {
        var (d, c, step) = Cleaning();
        using var _d = d;
        var bench = MakeupDesk.Bench;
        SprayAll(d, c);
        Assert.Equal(EyeCleaningController.SpotsToSpray, c.SprayCount);
        Assert.False(c.SprayActive);
        Assert.True(c.removeractive);
        Assert.Equal(EyeCleaningTemplate.BubblesPerSpot * EyeCleaningController.SpotsToSpray, c.Bubbles.Count);
        Assert.All(c.Bubbles, b => Assert.True(b!.ActiveInHierarchy));
        // The bottle leaves and no longer answers the finger; the remover comes three seconds on.
        d.Engine.Seconds(3.1f);
        Assert.False(c.spraybottle!.ActiveSelf);
        Assert.True(c.MainRemover!.ActiveSelf);

        // A press and release in the remover phase returns the remover to its rest at once.
        var finger = Press(d, c.Remover!.Transform);
        d.Engine.Input.Feed.PointerMove(finger + new Vector2(-60f, -60f));
        d.Engine.Frames(2);
        Assert.NotEqual(c.Mainremover, c.MainRemover.Transform.LocalPosition);
        d.Engine.Input.Feed.PointerUp(finger + new Vector2(-60f, -60f));
        d.Engine.Frames(1);
        Assert.Equal(c.Mainremover, c.MainRemover.Transform.LocalPosition);

        PopUntilDone(d, c);
        Assert.False(c.removeractive);
        Assert.True(c.popCounter >= c.PopsToFinish);
        Assert.True(c.popCounter < c.Bubbles.Count, "the last bubbles are wiped away, not popped one by one");
        Assert.All(c.Bubbles, b => Assert.False(b!.ActiveSelf));
        // The step must not be replaced in the frame that ends the popping: her hop and the brow
        // ripple come first.
        Assert.Same(step, LevelManager.Instance!.PreviousActivity);
        // Her happy hop carries the brow ripple.
        d.Engine.Seconds(0.5f);
        Assert.Contains(bench.GirlColorChanger!.material!.GetTexture("_RippleColor"), bench.GirlEyeBroTexure);
        d.WaitFor(() => !step, "the hand-back", 5f);
        Assert.False(c.MainRemover, "the remover went with the step");
        Assert.Equal(SlicingTemplate.Name + "(Clone)", LevelManager.Instance.PreviousActivity!.Name);
        Assert.Equal(0, d.Engine.Log.ErrorCount);
    }

    /// <summary>
    /// The rows fit seven tenths rounded up: 72 gives 50.4 and so 51, and 1 gives 0.7 and so 1.
    /// Exact results gain nothing, as 100 stays at 70.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(72, 51)]
    [InlineData(100, 70)]
    [InlineData(150, 105)]
    public void The_remover_needs_most_of_the_bubbles_whatever_their_number(int bubbles, int pops) =>
        Assert.Equal(pops, EyeCleaningController.PopsNeeded(bubbles));

    [Fact]
    public void Pops_that_jump_past_the_mark_still_end_the_remover()
    {
        var (d, c, step) = Cleaning();
        using var _d = d;
        SprayAll(d, c);
        d.WaitFor(() => c.MainRemover!.ActiveInHierarchy, "the remover");
        // Starts three past the mark, so a check for exact equality would never succeed. Press
        // then runs the frame in which the step has to notice.
        c.popCounter = c.PopsToFinish + 3;
        Press(d, c.Remover!.Transform);
        Assert.False(c.removeractive);
        d.WaitFor(() => !step, "the hand-back", 5f);
    }
}
