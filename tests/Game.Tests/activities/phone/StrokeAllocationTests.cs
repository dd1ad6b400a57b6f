using Game.activities.phone;
using Platform.Core;
using Platform.Painting;

namespace Game.Tests.activities.phone;

/// <summary>A finger held on the phone runs the step, the ray cast and the brush every frame: none of it may allocate.</summary>
public sealed class StrokeAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_stroke_allocates_nothing_per_frame(bool glue)
    {
        using var s = new StepScene();
        var template = s.Template(glue ? "PaintGlue" : "PaintSprayWithTintwork");
        var tool = StepScene.Child(template, "Tool");
        var brush = StepScene.Child(template, "Brush");
        if (glue)
        {
            var step = template.AddComponent<PaintManager>();
            (step.bottel, step.Paint, step.paintColor, step.ShowUI) = (tool, brush.GetComponent<SphereBrush>(), [Color.Red], true);
        }
        else
        {
            var step = template.AddComponent<TintworkManager>();
            (step.bottel, step.PAINT, step.paintColor, step.CompareValue) = (tool, brush, [Color.Red], 1000);
        }
        s.Spawn();
        s.Press(s.OnPart());
        for (int i = 0; i < 30; i++) s.Move(s.OnPart(i % 10 * 0.03f));

        // Steady state: a one-off allocation (a cache growing, the runtime warming a path) may land in one
        // window, but a per-frame allocation shows in every window.
        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 60; i++) s.Move(s.OnPart(i % 10 * 0.03f));
        }, rounds: 3));
    }
}
