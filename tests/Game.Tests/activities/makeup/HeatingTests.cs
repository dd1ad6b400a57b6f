/*
 * Plays the melting-pot step by pointer input, from the colour pick to the lipstick on the girl.
 * The constructor opens the level and runs two frames before it reads HeatingManager.Instance, so
 * each test starts with the picker still unanswered. Tests that pour go through PotReady, which
 * picks colour 1 and waits for the pot's collider. Poured amounts are read as the blend weight of
 * the pot's BlendoutObj. xUnit builds a new instance per test, so no desk is shared and Dispose
 * ends its engine.
 */
using System.Numerics;
using Game.activities.makeup;
using Game.Content.Makeup;
using Game.core;
using Platform.Physics;
using Platform.Tweening;

namespace Game.Tests.activities.makeup;

/// <summary>The home-made lipstick on the main scene: the colour kept for the girl, the pour held into the mould, the lipstick at her lips.</summary>
public sealed class HeatingTests : IDisposable
{
    private const int LipstickLevel = 10;
    private readonly MakeupDesk _d = new(LipstickLevel);
    private readonly HeatingManager _heating;

    public HeatingTests()
    {
        _d.Open();
        _d.Engine.Frames(2);
        _heating = HeatingManager.Instance!;
    }

    public void Dispose() => _d.Dispose();

    /// <summary>
    /// Both rows tint the water from HeatingTemplate.Lipsticks[2] and close the picker. They differ
    /// in the index kept: the nail row must leave both lipstick values at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 2, 0)]
    [InlineData(false, 0, 0, 2)]
    public void A_lipstick_choice_is_the_one_the_girl_wears_and_a_nail_polish_choice_leaves_it(bool lipstick, int lipstickIndex, int lipstickInt, int nailInt)
    {
        var bench = MakeupDesk.Bench;
        if (lipstick) _heating.lipstickselection(2);
        else _heating.nailselection(2);
        Assert.Equal(lipstickIndex, bench.LipstickIndex);
        Assert.Equal(lipstickInt, bench.lipstickpolishInt);
        Assert.Equal(nailInt, bench.nailpolishInt);
        Assert.Equal(HeatingTemplate.Lipsticks[2], bench.Watermat!.Color);
        Assert.False(_heating.canvas!.ActiveSelf, "the picker goes with the choice");
    }

    private BoxCollider PotReady()
    {
        _heating.lipstickselection(1);
        var pot = MakeupDesk.Box(_heating.HeatingObj)!;
        _d.Ready(pot, "the melting pot");
        return pot;
    }

    [Fact]
    public void Letting_go_of_the_pot_stops_its_own_tweens_and_no_other()
    {
        var pot = PotReady();
        var camera = MakeupDesk.Bench.baseCamera!.Transform;
        // This tween has to outlast the hold for the check to mean anything: Hold waits about 1.2
        // s in Ready, presses for 0.5 s and runs one more frame, roughly 1.7 s of the 3 s glide.
        var elsewhere = camera.MoveTo(camera.Position + new Vector3(0f, 1f, 0f), 3f);
        var pour = _heating.HeatingObj!.GetComponent<HeatingMouseDown>()!;
        _d.Hold(pot, "the pot", 0.5f);
        Assert.True(elsewhere.IsPlaying, "the camera glides on after the release");
        Assert.True(pour.workDone);
        // The pour's ticker went with the release: nothing more is poured.
        float poured = BlendWeight.Of(pour.BlendoutObj);
        Assert.True(poured > 0f);
        _d.Engine.Frames(30);
        Assert.Equal(poured, BlendWeight.Of(pour.BlendoutObj));
    }

    [Fact]
    public void A_press_pours_for_five_seconds_at_most_and_the_next_press_pours_on()
    {
        var pot = PotReady();
        var pour = _heating.HeatingObj!.GetComponent<HeatingMouseDown>()!;
        pour.ValueToAddInBlending = 0.1f;
        _d.Hold(pot, "the pot", HeatingMouseDown.PourSeconds + 1f);
        float afterOne = BlendWeight.Of(pour.BlendoutObj);
        // At 0.1 per frame and 60 frames a second the pour adds 6 per second, so the range is 6 ×
        // PourSeconds give or take a tenth. For five seconds that is 27 to 33, while a pour
        // lasting the whole extra second of the press would reach 36.
        Assert.InRange(afterOne, 0.1f * 60 * HeatingMouseDown.PourSeconds * 0.9f, 0.1f * 60 * HeatingMouseDown.PourSeconds * 1.1f);
        _d.Hold(pot, "the pot", 1f);
        Assert.True(BlendWeight.Of(pour.BlendoutObj) > afterOne + 4f);
    }

    [Fact]
    public void The_full_mould_closes_the_lipstick_goes_to_her_lips_and_she_wears_the_colour_picked()
    {
        var pot = PotReady();
        // The loop must stop once the pot's collider is disabled, because Hold first waits for an
        // enabled one and would fail after its timeout.
        for (int press = 0; press < 5 && pot.Enabled; press++) _d.Hold(pot, "the pot", 1f);
        Assert.False(pot.Enabled);
        var heatingStep = LevelManager.Instance!.PreviousActivity!;
        _d.WaitFor(() => !heatingStep, "the heating's hand-off");
        var ending = BowlToEndManager.Instance!;
        var lipstick = ending.Lipstick!;
        // Read only after the heating step is gone, when PreviousActivity has become the
        // lipstick's own step; taken earlier it would be the heating again.
        var step = LevelManager.Instance.PreviousActivity!;
        var girl = GirlCharacter.Instance!;
        _d.WaitFor(() => !step, "the lipstick's hand-off");
        Assert.Same(girl.LipstickAndEyeLashesPos!.Transform, lipstick.Transform.Parent);
        // Index 1 is the colour PotReady picked.
        Assert.Same(MakeupDesk.Bench.GirlLipstickTexure[1], MakeupDesk.Bench.GirlColorChanger!.material!.GetTexture("_RippleColor"));
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }
}
