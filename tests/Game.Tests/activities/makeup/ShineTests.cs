/*
 * Drives the shine step through its three stages, which _shine.steps counts: 1 once the jar is
 * tapped, 2 once it has poured, 3 once the bowl is stirred. The constructor skips the blender by
 * moving the level's sequencer straight to its second step. The tests must then follow the stages
 * in order, JarOverBowl before HoldJar, and a full pour before the spoon is waited for. Pour and
 * stirring are both read from ValueOfStirrer.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;

namespace Game.Tests.activities.makeup;

/// <summary>The shine step of the kiwi level on the main scene: the jar's pour by hold calls, the spoon's strokes within one call.</summary>
public sealed class ShineTests : IDisposable
{
    private const int KiwiLevel = 8;
    private readonly MakeupDesk _d = new(KiwiLevel);
    private readonly ShineInBowlManager _shine;

    /// <summary>The kiwi level moved on to its second step, the shine, as its blender would hand it on.</summary>
    public ShineTests()
    {
        _d.Open();
        var sequencer = LevelManager.Instance!;
        // Steps count from zero, so 1 is the shine in this level's blender, shine, mask order. It
        // is set before the spawn, which goes by it.
        sequencer.value = 1;
        sequencer.ReMovePreviousActivity();
        sequencer.SpawnNewActivity();
        _d.Engine.Frames(1);
        _shine = ShineInBowlManager.Instance!;
    }

    public void Dispose() => _d.Dispose();

    private void JarOverBowl()
    {
        _d.Tap(MakeupDesk.Box(_shine.DabiCollider), "the jar's tap target");
        _d.Ready(MakeupDesk.Box(_shine.ShineDabi), "the jar over the bowl");
    }

    private void HoldJar(int frames)
    {
        var at = _d.OnScreen(MakeupDesk.Box(_shine.ShineDabi)!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(frames);
        _d.Engine.Input.Feed.PointerUp(at);
        _d.Engine.Frames(1);
    }

    [Fact]
    public void A_second_tap_on_the_jar_does_nothing_and_the_pour_counts_hold_calls_across_holds()
    {
        JarOverBowl();
        Assert.Equal(1, _shine.steps);
        // Called directly, so the second click arrives even if the jar's tap target no longer
        // takes touches.
        _shine.OnClick();
        Assert.Equal(1, _shine.steps);
        HoldJar(70);
        Assert.Equal(1, _shine.steps);
        int kept = _shine.ValueOfStirrer;
        Assert.InRange(kept, 60, 71);
        // Holds only for what is left of PourCalls plus two frames. With at least 60 calls already
        // kept, this is too short to finish a pour whose count restarted on release.
        HoldJar(ShineInBowlManager.PourCalls - kept + 2);
        Assert.Equal(2, _shine.steps);
    }

    [Theory]
    [InlineData(1.5f, false)]  // slow travel never adds up: each call must pass two pixels on its own
    [InlineData(3f, true)]
    public void Only_strokes_of_more_than_two_pixels_within_one_call_stir(float pixels, bool stirs)
    {
        JarOverBowl();
        HoldJar(ShineInBowlManager.PourCalls + 5);
        var spoon = MakeupDesk.Box(_shine.spoons);
        _d.Ready(spoon, "the spoon");
        var at = _d.OnScreen(spoon!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(at);
        _d.Engine.Frames(1);
        for (int i = 1; i <= 40; i++)
        {
            _d.Engine.Input.Feed.PointerMove(at + new Vector2(pixels * i, 0f));
            _d.Engine.Frames(1);
        }
        // At 1.5 pixels a frame the pointer travels 60 pixels in all and still scores nothing; at
        // 3 pixels each move is a stroke, with one of the 40 allowed to go missing.
        Assert.Equal(stirs, _shine.ValueOfStirrer >= 39);
        // Reading 0 here also shows that the pour's count was cleared before stirring began.
        if (!stirs) Assert.Equal(0, _shine.ValueOfStirrer);
    }

    [Fact]
    public void Stirring_to_its_count_shines_the_bowl_once_and_the_spoon_leaves_with_the_hand_off()
    {
        JarOverBowl();
        HoldJar(ShineInBowlManager.PourCalls + 5);
        var spoon = MakeupDesk.Box(_shine.spoons);
        _d.Ready(spoon, "the spoon");
        var at = _d.OnScreen(spoon!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(at);
        for (int i = 0; i < ShineTemplate.Strokes + 30; i++)
        {
            // Swings between 4 pixels right and left of the press, so each move after the first
            // covers 8 pixels, well past the two needed, without leaving the spoon's
            // neighbourhood.
            _d.Engine.Input.Feed.PointerMove(at + new Vector2(i % 2 == 0 ? 4f : -4f, 0f));
            _d.Engine.Frames(1);
        }
        Assert.Equal(3, _shine.steps);
        Assert.Contains(MakeupDesk.Bench.ColorChanger!.material!.GetColor("_Color"), MakeupDesk.Bench.Colors[MakeupPalettes.Shines].colors);
        // Kept now because PreviousActivity moves on at the hand-off; the wait is for this very
        // step to be destroyed.
        var step = LevelManager.Instance!.PreviousActivity!;
        _d.WaitFor(() => !step, "the hand-off");
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }
}
