/*
 * Runs the key chain step in the main scene and checks when its buttons appear and what a choice
 * hangs on the phone's ring. Two tests reach the step through a level cut down to its last step,
 * so the lead-in to it is covered; the others start it directly with Begin and call the
 * controller. Results are read from the ring's children, the controller's current chain and the
 * haptics count.
 */
using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Steps;
using Game.core;
using Game.Tests.Content;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The key chain step in the game's main scene, from its own template.</summary>
public sealed class KeyChainTests
{
    private static GameObject Ring(MainSceneBench b) => b.Bench.MobileKeyChainParent!;

    private static KeyChainController Begin(MainSceneBench b)
    {
        var step = b.Begin(KeyChainTemplate.Name);
        // Long enough for the chain buttons to have come out, which the first test places between
        // 1 s and 1.15 s after the pose.
        b.Engine.Seconds(1.2f);
        return step.GetComponent<KeyChainController>()!;
    }

    [Fact]
    public void The_phone_takes_its_show_pose_and_the_chain_buttons_come_after_it()
    {
        using var b = new MainSceneBench();
        b.Choose(0);
        var steps = b.Levels.levels[0].ActivitySteps;
        steps.RemoveRange(0, steps.Count - 1); // the key chain closes the level
        // Waits up to 10 s for the step to start and stops in the frame it does, so the timing
        // below counts from there.
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        var step = b.Live!;
        var buttons = step.Transform.GetChild(0).GameObject;
        b.Engine.Frames(1);
        Assert.Equal(GameManger.MobileEndAnim, b.Bench.MobileAnimator!.CurrentStateName);

        b.Engine.Seconds(1f);
        Assert.False(buttons.ActiveSelf);
        Assert.False(b.Ui.LevelUpBtn!.ActiveSelf);
        // Nine more frames. Hidden before and shown after, the buttons and the level-up button are
        // held to this narrow window.
        b.Engine.Seconds(0.15f);
        Assert.True(buttons.ActiveSelf);
        Assert.True(b.Ui.LevelUpBtn.ActiveSelf);
        Assert.True(Vector3.Distance(b.Bench.cameraEndMobilePos!.Transform.Position, b.Camera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_tap_in_the_first_frame_the_charm_row_shows_hangs_the_charm()
    {
        using var b = new MainSceneBench();
        b.Choose(0);
        var steps = b.Levels.levels[0].ActivitySteps;
        steps.RemoveRange(0, steps.Count - 1);
        for (int i = 0; i < 60 * 10 && b.Live is null; i++) b.Engine.Frames(1);
        var step = b.Live!;
        var buttons = step.Transform.GetChild(0).GameObject;
        // Ends in the very frame the row becomes active, with no spare frame before the tap, so
        // the buttons must be ready to take it at once.
        for (int i = 0; i < 60 * 5 && !buttons.ActiveSelf; i++) b.Engine.Frames(1);

        b.Tap(buttons.Transform.Find("Colours/Colour0")!.GameObject);
        Assert.NotNull(step.GetComponent<KeyChainController>()!.PreviouseKeyChain);
    }

    [Fact]
    public void Each_choice_hangs_a_fresh_chain_in_place_of_the_last()
    {
        using var b = new MainSceneBench();
        var controller = Begin(b);
        var sounds = SoundManagerTwirlo_9.instance!;
        // Haptics are compared as a difference, since the count may already be above zero here.
        int ticks = b.Haptics;

        controller.BottelSelection(0);
        var first = controller.PreviouseKeyChain!;
        Assert.True(sounds.efxSource!.Plays(sounds.PlaceKeyChain!));
        // A frame between choices lets the replaced chain's removal take effect before it is
        // checked.
        b.Engine.Frames(1);
        controller.BottelSelection(0);
        b.Engine.Frames(1);
        var second = controller.PreviouseKeyChain!;
        // Tests the engine object's own truth value: the reference is still held, but the object
        // behind it is destroyed.
        Assert.False(first);
        Assert.True(second);
        Assert.Equal(controller.KeyChains[0]!.Name + "(Clone)", second.Name);
        Assert.Same(Ring(b).Transform, second.Transform.Parent);
        Assert.Equal(2, b.Haptics - ticks);

        controller.BottelSelection(1);
        b.Engine.Frames(1);
        Assert.False(second);
        // Comparing the whole list of children also fails if an earlier chain was left on the
        // ring.
        Assert.Equal([controller.KeyChains[1]!.Name + "(Clone)"], Children(Ring(b)));
    }

    [Fact]
    public void A_button_past_the_end_of_the_list_leaves_the_chain_hanging()
    {
        using var b = new MainSceneBench();
        var controller = Begin(b);
        controller.BottelSelection(1);
        int ticks = b.Haptics;

        // Count is one past the last valid index and -1 one before the first. Both must be
        // ignored: no new chain, no removal and no haptic.
        controller.BottelSelection(controller.KeyChains.Count);
        controller.BottelSelection(-1);
        b.Engine.Frames(1);

        Assert.Equal([controller.KeyChains[1]!.Name + "(Clone)"], Children(Ring(b)));
        Assert.Equal(ticks, b.Haptics);
    }

    /// <summary>
    /// Names in child order, so one comparison checks both which chains hang there and how many.
    /// </summary>
    private static string[] Children(GameObject go)
    {
        var names = new string[go.Transform.ChildCount];
        for (int i = 0; i < names.Length; i++) names[i] = go.Transform.GetChild(i).Name;
        return names;
    }
}
