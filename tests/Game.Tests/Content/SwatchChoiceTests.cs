/*
 * Begins the spray or texture box step on the main scene bench, taps two swatches in turn, and
 * reads ring and scale after each tap.
 */
using Game.Content.Steps;

namespace Game.Tests.Content;

/// <summary>The chosen swatch of a real colour row shows as chosen, and only that one.</summary>
public sealed class SwatchChoiceTests
{
    [Theory]
    [InlineData(SprayTemplate.Name)]
    [InlineData(TextureBoxTemplate.Name)]
    public void A_tapped_swatch_wears_the_ring_and_stands_raised_until_another_is_tapped(string template)
    {
        using var b = new MainSceneBench();
        var step = b.Begin(template);
        var row = step.Transform.Find("StepUi/Colours")!;
        // Looks the ring up by index, so 2 gives "Colour2/Chosen".
        var ring = (int i) => row.Find($"Colour{i}/Chosen")!.GameObject;
        Assert.False(ring(0).ActiveSelf, "nothing is marked before the first pick");

        b.Tap(row.Find("Colour2")!.GameObject);
        Assert.True(ring(2).ActiveInHierarchy);
        Assert.True(row.Find("Colour2")!.LocalScale.X > 1f);
        b.Tap(row.Find("Colour0")!.GameObject);
        Assert.True(ring(0).ActiveInHierarchy);
        Assert.False(ring(2).ActiveSelf);
        // Compared exactly: the swatch given up must return to scale 1, not merely shrink.
        Assert.Equal(1f, row.Find("Colour2")!.LocalScale.X);
    }
}
