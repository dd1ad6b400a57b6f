using Game.activities.phone;
using Game.Content.Phones;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.Content;
using Platform.Rendering;

namespace Game.Tests.Demo;

/// <summary>The demo alone plays the stencil level on the real templates: base coat, every stencil, the swiped last peel, the key chain.</summary>
public sealed class AutoplayStencilLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_stencil_level_is_sprayed_peeled_and_closed_with_the_sets_finished_cover(int seed)
    {
        using var b = AutoplayLevelTests.WithOffers(new StepBench());
        b.Engine.Random.Reseed(seed);
        TakePaintInTheSurfaceSlot(b);
        b.Begin(StepTemplates.NormalLevels()[2], special: false);
        var steps = StencilsExtendedController.instance!;
        var set = steps.Layer1[steps.SelectedStencilIndex];
        int peels = 0;
        bool wasOff = false;

        Autoplay.Begin(b.Engine, 1);
        for (int i = 0; i < 120 * 60 && b.Live is not null && b.Engine.QuitRequested is null; i++)
        {
            b.Engine.Step(GameFixture.Frame);
            // Each stencil's sheet peels to its end once; the next press plays the peel again from its start.
            bool off = steps && steps.stickeranim is { } sheet && sheet && sheet.IsInState(StencilsExtendedController.PeelState) && sheet.NormalizedTime >= 1f;
            if (off && !wasOff) peels++;
            wasOff = off;
        }

        Assert.Null(b.Engine.QuitRequested);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.W.Phone.CurrentStateName);
        Assert.Equal(["D2_A2_Stencil_Started", "D2_A2_KeyChain_Completed"], b.W.Analytics.Sent.Where(e => e.StartsWith("D2_")));
        Assert.Equal(set.Stencils.Count, peels);
        // The cover ends on the set's finished picture, with one baked layer per stencil over it.
        Assert.Same(set.FinalStencil, b.Body.GetComponent<Renderer>()!.SharedMaterials[1].MainTexture);
        Assert.Equal(set.Stencils.Count, b.Body.Transform.ChildCount);
        Assert.Equal(1, b.KeyChainParent.Transform.ChildCount);
    }

    /// <summary>The stencil bakes and finishes in the surface slot over the tint, as on the catalogue's phones.</summary>
    private static void TakePaintInTheSurfaceSlot(StepBench b)
    {
        var renderer = b.Body.GetComponent<Renderer>()!;
        renderer.SharedMaterials = [renderer.SharedMaterial!, new Material(ShaderKind.Transparent, "Body Surface")];
        b.Surface.Slot = PaintablePart.SurfaceSlot;
    }
}
