using Game.Content.Steps;
using Platform.UI;

namespace Game.Tests.Content;

/// <summary>The hint hand on the real spray step: it has to be seen moving to read as a gesture.</summary>
public sealed class TouchHintTests
{
    [Fact]
    public void The_hand_sweeps_to_and_fro_on_the_screen_until_the_first_press()
    {
        using var b = new MainSceneBench();
        var step = b.Begin(SprayTemplate.Name);
        var hand = step.Transform.Find("StepUi/Hint")!.GetComponent<RectTransform>()!;
        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            b.Engine.Frames(1);
            xs.Add(hand.Rect.Center.X);
        }
        // Over a second at 0.8 sweeps a second it goes both ways: right of where it started and back left.
        Assert.True(xs.Max() - xs.Min() > 50f, $"the hand moved {xs.Max() - xs.Min()} px");
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second < p.First);
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.Second > p.First);
    }
}
