using Game.activities.phone;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Rendering;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the stencil level in the game's main scene: base coat, every stencil, the swiped last peel, the key chain.</summary>
public sealed class AutoplayStencilLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_stencil_level_is_sprayed_peeled_and_closed_with_the_sets_finished_cover(int seed)
    {
        using var b = new MainSceneBench(seed);
        b.Choose(2);
        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < 60 * 10 && StencilsExtendedController.instance is null; i++) b.Engine.Step(EngineFixture.Frame);
        var steps = StencilsExtendedController.instance!;
        var set = steps.Layer1[steps.SelectedStencilIndex];
        var cover = b.Bench.mobileParts[0]!;
        int baked = cover.Transform.ChildCount;
        int peels = 0;
        bool wasOff = false;

        for (int i = 0; i < 120 * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(EngineFixture.Frame);
            // Each stencil's sheet peels to its end once; the next press plays the peel again from its start.
            bool off = steps && steps.stickeranim is { } sheet && sheet && sheet.IsInState(StencilsExtendedController.PeelState) && sheet.NormalizedTime >= 1f;
            if (off && !wasOff) peels++;
            wasOff = off;
        }

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
        Assert.Equal(["D1_A0_Stencil_Started", "D1_A0_KeyChain_Completed"], b.Sent.Where(e => e.StartsWith("D1_A0_") && e != "D1_A0_Started"));
        Assert.Equal(set.Stencils.Count, peels);
        // The cover ends on the set's finished picture, with one baked layer per stencil over it.
        Assert.Same(set.FinalStencil, cover.GetComponent<Renderer>()!.SharedMaterials[1].MainTexture);
        Assert.Equal(baked + set.Stencils.Count, cover.Transform.ChildCount);
        Assert.Equal(1, b.Bench.MobileKeyChainParent!.Transform.ChildCount);
    }
}
