/*
 * Drives a button with simulated pointer input and checks its clicks, selection, listeners and
 * drawing. Setup builds a fixture with one button and a counting listener; each test then presses,
 * moves and releases at Inside or Outside and reads the counter, the event system's selection or
 * the recorded paint operations. Setup hands over a live fixture, so each caller must dispose it,
 * which the tests do with a using declaration.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Counts calls made to it by name, as scene wiring would.</summary>
public sealed class ClickCounter : Behaviour
{
    public int Count;
    public int LastArgument = -1;

    /// <summary>
    /// Count is shared with Picked, while only Picked records an argument, so a LastArgument still
    /// at -1 means that no index was passed.
    /// </summary>
    public void Clicked() => Count++;

    public void Picked(int index) { Count++; LastArgument = index; }
}

public sealed class ButtonTests
{
    /// <summary>
    /// The middle of the 1080 by 1920 screen, where the button sits.
    /// </summary>
    private static readonly Vector2 Inside = new(540, 960);
    private static readonly Vector2 Outside = new(100, 100);

    private static (UiFixture Ui, Button Button, int[] Clicks) Setup()
    {
        var ui = new UiFixture();
        var button = UiBuilder.AddButton(ui.Root, "Play", "Play", Color.Red, new Vector2(400, 160));
        // A one-element array lets the listener and the test share a counter; an int in the
        // returned tuple would be a copy that stays at 0.
        var clicks = new int[1];
        button.OnClick.AddListener(() => clicks[0]++);
        return (ui, button, clicks);
    }

    public static TheoryData<string, Vector2[], int> Gestures => new()
    {
        // press at [0], moves through the middle points, release at the last
        { "press and release inside", [Inside, Inside], 1 },
        { "press inside, release outside", [Inside, Outside, Outside], 0 },
        { "press outside, release inside", [Outside, Inside, Inside], 0 },
        { "slide off and back on before the release", [Inside, Outside, Inside, Inside], 1 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_needs_press_and_release_on_the_button(string gesture, Vector2[] path, int expected)
    {
        var (ui, _, clicks) = Setup();
        using var _ui = ui;
        ui.Press(path[0]);
        Assert.Equal(0, clicks[0]);
        // Only the points between the first and the last are moves, so a two-point path releases
        // without moving.
        for (int i = 1; i < path.Length - 1; i++) ui.Move(path[i]);
        ui.Release(path[^1]);
        Assert.True(expected == clicks[0], gesture);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_sits_in_an_inert_group_does_not_click()
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        button.Interactable = false;
        ui.Click(Inside);
        Assert.Equal(0, clicks[0]);
        // A button that is not interactable must refuse selection as well as the click.
        Assert.Null(ui.Events.CurrentSelectedGameObject);

        button.Interactable = true;
        // The group sits on the canvas object, above the button, so this checks that an inert
        // ancestor blocks a button whose own flag is true.
        var group = ui.Canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Click(Inside);
        Assert.Equal(0, clicks[0]);

        group.Interactable = true;
        ui.Click(Inside);
        Assert.Equal(1, clicks[0]);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_persistent_calls_which_follow_a_clone()
    {
        var (ui, button, clicks) = Setup();
        using var _ui = ui;
        var counter = button.GameObject.AddComponent<ClickCounter>();
        // A persistent call names its target and method and carries a fixed argument, here 3.
        // RemoveAllListeners must drop the lambda added in Setup and keep this call.
        button.OnClick.AddPersistent(counter, nameof(ClickCounter.Picked), 3);

        button.OnClick.RemoveAllListeners();
        ui.Click(Inside);
        Assert.Equal(0, clicks[0]);
        Assert.Equal(1, counter.Count);
        Assert.Equal(3, counter.LastArgument);

        // The copy's wiring calls the copy's counter, and the runtime listener did not come along.
        var copy = EngineObject.Instantiate(button.GameObject, ui.Root);
        var copyCounter = copy.GetComponent<ClickCounter>()!;
        Assert.NotSame(counter, copyCounter);
        // The original counter already stood at 1 when it was cloned, so zeroing the copy makes
        // the later 1 come from the coming click alone.
        copyCounter.Count = 0;
        // The copy shares the original's place, so hiding the original leaves the copy to take the
        // click.
        button.GameObject.SetActive(false);
        ui.Click(Inside);
        Assert.Equal(1, counter.Count);
        Assert.Equal(1, copyCounter.Count);
        Assert.Equal(1, copy.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_press_on_a_button_selects_it_before_its_click_and_a_press_elsewhere_clears_it()
    {
        var (ui, button, _) = Setup();
        using var _ui = ui;
        GameObject? selectedDuringClick = null;
        // Reads the selection from inside the click, which proves the order: the press has
        // selected the button before the listener runs.
        button.OnClick.AddListener(() => selectedDuringClick = ui.Events.CurrentSelectedGameObject);
        ui.Box("Panel", 0, 1500, 300, 300);

        ui.Click(Inside);
        Assert.Same(button.GameObject, selectedDuringClick);
        Assert.Same(button.GameObject, ui.Events.CurrentSelectedGameObject);

        ui.Click(new Vector2(100, 1600)); // a panel that cannot be selected
        Assert.Null(ui.Events.CurrentSelectedGameObject);

        ui.Click(Inside);
        ui.Press(Outside); // the world: no UI at all
        // Checked before the release, because the press itself clears the selection.
        Assert.Null(ui.Events.CurrentSelectedGameObject);
        ui.Release(Outside);
    }

    [Fact]
    public void A_held_button_draws_darker_and_sunk_with_its_label()
    {
        var (ui, button, _) = Setup();
        using var _ui = ui;
        var painter = new RecordingPainter(1080, 1920);
        ui.Canvas.DrawOverlay(painter);
        // A raised button paints its face as the second operation, a pressed one as the first,
        // hence index 1 here and 0 below.
        var faceUp = painter.Ops[1];
        var labelUp = painter.Ops.Single(o => o.Kind == "text");

        ui.Press(Inside);
        Assert.True(button.IsPressed);
        // Operations add up across draws, and Single would throw on finding the labels of two
        // draws.
        painter.Ops.Clear();
        ui.Canvas.DrawOverlay(painter);
        var faceDown = painter.Ops[0];
        var labelDown = painter.Ops.Single(o => o.Kind == "text");

        // Y grows upwards, so sinking by the edge height makes Y smaller, and the label must move
        // by the same amount as the face.
        Assert.Equal(faceUp.Rect.Y - UiStyle.ButtonEdge, faceDown.Rect.Y, 3);
        Assert.Equal(labelUp.Rect.Y - UiStyle.ButtonEdge, labelDown.Rect.Y, 3);
        Assert.True(faceDown.Color.R < faceUp.Color.R);

        ui.Move(Outside); // still held, but off the button: it shows released
        Assert.False(button.IsPressed);
        ui.Release(Outside);

        button.Interactable = false;
        painter.Ops.Clear();
        ui.Canvas.DrawOverlay(painter);
        var greyed = painter.Ops[1];
        Assert.True(greyed.Color.A < faceUp.Color.A);
        // Red minus blue serves as a measure of how colourful the face is; it shrinks as the
        // colour moves towards grey.
        Assert.True(greyed.Color.R - greyed.Color.B < faceUp.Color.R - faceUp.Color.B, "the coral face loses most of its colour");
        Assert.True(painter.Ops.Single(o => o.Kind == "text").Color.A < labelUp.Color.A);
    }
}
