using System.Numerics;
using Game.activities.makeup;
using Game.core;
using Platform.Scene;

namespace Game.Tests.activities.makeup;

/// <summary>The banana foundation's mixing on the main scene: the bottle of drops dragged into the bowl, and the spoon that dips while pressed.</summary>
public sealed class MixingDropsTests : IDisposable
{
    private const int BananaLevel = 7;
    private readonly MakeupDesk _d = new(BananaLevel);
    private readonly MixingManager _mixing;
    private readonly GameObject _bottle;

    /// <summary>The level moved on to its mixing, as its blender would hand it on, and the pot tapped so the jars pour.</summary>
    public MixingDropsTests()
    {
        _d.Open();
        var sequencer = LevelManager.Instance!;
        sequencer.value = 1;
        sequencer.ReMovePreviousActivity();
        sequencer.SpawnNewActivity();
        _d.Engine.Frames(1);
        _mixing = MixingManager.Instance!;
        _bottle = _mixing.JArAnimatorCollider!;
        _d.Tap(MakeupDesk.Box(_mixing.butterPot), "the butter pot");
        _d.Ready(MakeupDesk.Box(_bottle), "the bottle after the jars");
    }

    public void Dispose() => _d.Dispose();

    /// <summary>Presses the bottle and carries it in small steps to <paramref name="to"/> on screen, then lets go.</summary>
    private void Drag(Vector2 to)
    {
        var from = _d.OnScreen(MakeupDesk.Box(_bottle)!.Bounds.Center);
        _d.Engine.Input.Feed.PointerDown(from);
        _d.Engine.Frames(1);
        for (int k = 1; k <= 30; k++)
        {
            _d.Engine.Input.Feed.PointerMove(Vector2.Lerp(from, to, k / 30f));
            _d.Engine.Frames(1);
        }
        _d.Engine.Input.Feed.PointerUp(to);
        _d.Engine.Frames(1);
    }

    [Fact]
    public void The_bottle_shows_with_the_jars_stopped_goes_back_when_let_go_off_the_bowl_and_over_it_brings_the_spoon()
    {
        Assert.All(_mixing.JarnAimators, jar => Assert.Equal(0f, jar!.Speed));
        var home = _bottle.Transform.Position;
        var bowl = _bottle.GetComponent<DropsIntoBowl>()!.bowl!;

        Drag(_d.OnScreen(home) + new Vector2(0f, -200f));
        Assert.Equal(home, _bottle.Transform.Position);
        Assert.False(_mixing.spoons!.ActiveSelf);

        Drag(_d.OnScreen(bowl.Position));
        Assert.True(_bottle.GetComponent<Resetposition>()!.collison);
        Assert.NotEqual(home, _bottle.Transform.Position);
        _d.WaitFor(() => _mixing.spoons.ActiveSelf, "the spoon after the drops", 5f);
        // Hidden by the spoon's coming, and back home for the second pass.
        Assert.False(_bottle.ActiveSelf);
        Assert.Equal(home, _bottle.Transform.Position);
        Assert.Equal(0, _d.Engine.Log.ErrorCount);
    }

    [Fact]
    public void The_spoon_dips_while_the_screen_is_pressed_and_lifts_back_to_where_it_was_when_let_go()
    {
        Drag(_d.OnScreen(_bottle.GetComponent<DropsIntoBowl>()!.bowl!.Position));
        _d.Ready(MakeupDesk.Box(_mixing.spoons), "the spoon");
        var mixer = _mixing.spoons!.GetComponentInChildren<MixingController>()!;
        var tool = mixer.ColorMixerAnim!;
        float rest = tool.LocalPosition.Y;
        _d.Engine.Input.Feed.PointerDown(new Vector2(40f, 300f));
        _d.Engine.Seconds(0.4f);
        Assert.Equal(rest - mixer.dip, tool.LocalPosition.Y, 4);
        _d.Engine.Input.Feed.PointerUp(new Vector2(40f, 300f));
        _d.Engine.Seconds(0.4f);
        Assert.Equal(rest, tool.LocalPosition.Y, 4);
    }
}
