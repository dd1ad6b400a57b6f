/*
 * Checks which UI element lies under a screen point. Each test places boxes by corner and size on
 * the fixture's canvas, or on canvases of its own, and asks the event system directly with Raycast
 * or through the pointer's position with IsPointerOverGameObject. Between queries it changes one
 * condition, such as a flag, a sorting order or a position, and expects the next answer to follow
 * without a frame being run.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// Boxes at (100, 100) with size 200 span 100 to 300 on both axes, so this point is inside
    /// them.
    /// </summary>
    private static readonly Vector2 Spot = new(150, 150);

    [Fact]
    public void The_later_sibling_is_on_top_and_a_graphic_without_raycast_target_lets_the_pointer_through()
    {
        using var ui = new UiFixture();
        var under = ui.Box("Under", 100, 100, 200, 200);
        var over = ui.Box("Over", 100, 100, 200, 200);
        // A child is placed from its parent's corner, so (0, 0) covers the same area as Over, and
        // the child lies on top of its parent.
        var label = ui.Box("Label", 0, 0, 200, 200, over.Transform);
        Assert.Same(label.GameObject, ui.Events.Raycast(Spot));

        label.RaycastTarget = false;
        Assert.Same(over.GameObject, ui.Events.Raycast(Spot));

        over.RaycastTarget = false;
        Assert.Same(under.GameObject, ui.Events.Raycast(Spot));

        var all = new List<GameObject>();
        over.RaycastTarget = true;
        // RaycastAll returns the number of hits and fills the list from the top down. The label is
        // still no target, so two remain.
        Assert.Equal(2, ui.Events.RaycastAll(Spot, all));
        Assert.Equal([over.GameObject, under.GameObject], all);
    }

    [Fact]
    public void A_higher_sorting_order_wins_over_hierarchy_and_creation_order()
    {
        using var ui = new UiFixture();
        var high = UiBuilder.AddCanvas("Popup", sortingOrder: 10);
        var low = UiBuilder.AddCanvas("Later but lower", sortingOrder: 5);
        var top = ui.Box("Top", 100, 100, 200, 200, high.Transform);
        ui.Box("Low", 100, 100, 200, 200, low.Transform);
        ui.Box("Base", 100, 100, 200, 200);
        Assert.Same(top.GameObject, ui.Events.Raycast(Spot));

        // Dropping the popup below 5 hands the hit to the other canvas, so a changed order takes
        // effect on the next query.
        high.SortingOrder = 0;
        Assert.Equal("Low", ui.Events.Raycast(Spot)!.Name);
    }

    [Fact]
    public void Inactive_objects_non_blocking_groups_and_masked_out_parts_are_not_hit()
    {
        using var ui = new UiFixture();
        var under = ui.Box("Under", 0, 0, 400, 400);
        var panel = ui.Box("Panel", 100, 100, 200, 200);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        Assert.Same(panel.GameObject, ui.Events.Raycast(Spot));

        group.BlocksRaycasts = false;
        Assert.Same(under.GameObject, ui.Events.Raycast(Spot));
        // Restored so that the next check depends only on the object being inactive.
        group.BlocksRaycasts = true;

        panel.GameObject.SetActive(false);
        Assert.Same(under.GameObject, ui.Events.Raycast(Spot));
        panel.GameObject.SetActive(true);

        // A row that sticks out of a clipping viewport catches the pointer only inside it.
        panel.GameObject.AddComponent<RectMask2D>();
        var row = ui.Box("Row", 0, 150, 200, 200, panel.Transform); // from the panel's corner: sticks out above it
        // The row spans 250 to 450 in Y and the panel ends at 300. At 290 both contain the point;
        // at 350 the row is clipped away and the box underneath, which reaches 400, takes the hit.
        Assert.Same(row.GameObject, ui.Events.Raycast(new Vector2(150, 290)));
        Assert.Same(under.GameObject, ui.Events.Raycast(new Vector2(150, 350)));
    }

    [Fact]
    public void A_hit_test_allocates_nothing_once_the_frame_has_run()
    {
        using var ui = new UiFixture();
        for (int i = 0; i < 50; i++) ui.Box($"Box {i}", i * 20, i * 30, 100, 100);
        // One frame and one query run before measuring, so first-use work stays out of the count.
        ui.Engine.Step(EngineFixture.Frame);
        ui.Events.Raycast(Spot);
        // Steady state: a one-off allocation of the runtime warming a path may land in one window,
        // but an allocation per hit test shows in every window.
        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 1000; i++)
            {
                ui.Events.Raycast(new Vector2(i % 1080, i % 1920));
                ui.Events.IsPointerOverGameObject();
            }
        }, rounds: 3));
    }

    [Fact]
    public void Pointer_over_ui_is_true_only_over_an_element_that_takes_hits()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 100, 100, 200, 200);
        var label = UiBuilder.AddText(ui.Root, "Label", "Hello", new Vector2(200, 200));
        // Spans 600 to 800 on both axes, clear of the panel, so the point (650, 650) meets nothing
        // but the label.
        UiBuilder.Place(label.RectTransform, Vector2.Zero, new Vector2(600, 600));

        ui.Move(Spot);
        Assert.True(ui.Events.IsPointerOverGameObject());
        ui.Move(new Vector2(650, 650)); // over the label only, which lets the pointer through
        Assert.False(ui.Events.IsPointerOverGameObject());
        ui.Move(new Vector2(900, 1500));
        Assert.False(ui.Events.IsPointerOverGameObject());

        // Checked at the moment of asking: a panel shown during this frame counts at once.
        panel.RectTransform.AnchoredPosition = new Vector2(850, 1450);
        // The pointer still rests at (900, 1500) and the panel now spans 850 to 1050 by 1450 to
        // 1650. Neither a move nor a frame came in between, so an answer stored earlier would be
        // false.
        Assert.True(ui.Events.IsPointerOverGameObject());
    }
}
