/*
 * Drives a ScrollRect with simulated pointer input and checks how far its content moves. Setup
 * builds the same view and list for each case, and Drag turns a gesture into a press, evenly
 * spaced moves and a release. Content position 0 is the top of the list and grows as the finger
 * moves up. Inertia is switched off where an exact end position is expected.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ScrollTests
{
    // A 600 × 800 view at (100, 100) over a 2000-tall list that starts with its top at the view's top.
    private static (UiFixture Ui, ScrollRect Scroll) Setup()
    {
        var ui = new UiFixture();
        var scroll = UiBuilder.AddScrollView(ui.Root, "Gallery", new Vector2(600, 800));
        UiBuilder.Place(scroll.RectTransform, Vector2.Zero, new Vector2(100, 100));
        // The list is 2000 − 800 = 1200 taller than the view, and that is the furthest the content
        // may travel.
        scroll.Content!.SizeDelta = new Vector2(0, 2000);
        return (ui, scroll);
    }

    /// <summary>
    /// The press, each move and the release take one engine frame apiece, so the number of steps
    /// sets the speed as well as the path. The last move already lands on the end point.
    /// </summary>
    private static void Drag(UiFixture ui, Vector2 from, Vector2 to, int steps)
    {
        ui.Press(from);
        for (int i = 1; i <= steps; i++) ui.Move(Vector2.Lerp(from, to, i / (float)steps));
        ui.Release(to);
    }

    [Theory]
    [InlineData(300f, 300f)]   // follows the finger
    [InlineData(1400f, 1200f)] // stops with the list's bottom at the view's bottom
    [InlineData(-200f, 0f)]    // cannot be pulled down past its top
    public void Dragging_moves_the_content_with_the_finger_within_its_edges(float travel, float expected)
    {
        var (ui, scroll) = Setup();
        // Deconstructed variables cannot be declared with using, so this alias disposes the engine
        // when the test ends.
        using var _ui = ui;
        scroll.Inertia = false;
        Drag(ui, new Vector2(400, 400), new Vector2(400, 400 + travel), 4);
        ui.Engine.Step(EngineFixture.Frame);
        Assert.Equal(expected, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Normalized_position_reads_and_sets_the_content_and_a_set_position_is_brought_back_inside()
    {
        var (ui, scroll) = Setup();
        using var _ui = ui;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        // 1 is the top and 0 the bottom: (1 − 0.25) × 1200 = 900.
        scroll.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(900f, scroll.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 4);

        scroll.Content.AnchoredPosition = new Vector2(0, 5000);
        ui.Engine.Step(EngineFixture.Frame);
        Assert.Equal(1200f, scroll.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        var (ui, scroll) = Setup();
        using var _ui = ui;
        scroll.Inertia = false;
        var row = UiBuilder.AddButton(scroll.Content!.Transform, "Picture 0", "", Color.Blue, new Vector2(500, 300));
        UiBuilder.Place(row.RectTransform, new Vector2(0.5f, 1f), new Vector2(0, -50)); // screen y 550..850
        int clicks = 0;
        row.OnClick.AddListener(() => clicks++);

        Drag(ui, new Vector2(400, 700), new Vector2(400, 760), 3);
        Assert.Equal(0, clicks);
        Assert.Equal(60f, scroll.Content!.AnchoredPosition.Y, 2);

        // The drag moved the button up to 610..910, so the same point still hits it, and a press
        // without travel counts as a click again.
        ui.Click(new Vector2(400, 760));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_flick_glides_on_after_the_release_and_comes_to_rest_inside()
    {
        var (ui, scroll) = Setup();
        using var _ui = ui;
        Drag(ui, new Vector2(400, 200), new Vector2(400, 400), 5);
        float atRelease = scroll.Content!.AnchoredPosition.Y;
        ui.Engine.Frames(10);
        Assert.True(scroll.Content.AnchoredPosition.Y > atRelease + 1f);
        ui.Engine.Frames(600);
        // The glide has to end at exactly zero, not just fade towards it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.Content.AnchoredPosition.Y, 0f, 1200f);
    }
}
