using System.Numerics;
using Game.activities.phone;
using Game.Content.Popits;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Painting;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The popit: on its own level, choose a popit model, spray it in a colour or several, then pop its
/// bubbles; after the press, popping starts at once. The HUD's level-up button ends the step.
/// </summary>
public static class PopitTemplate
{
    public const string Name = "PopitController";

    /// <summary>The choice buttons' labels, in the popit catalogue's order.</summary>
    public static readonly string[] Models = ["Square", "Heart", "Round"];

    public static readonly Color[] Colours =
        [Palette.Blush, Palette.Sky, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Coral];

    private static readonly Color[] ModelColours = [Palette.Blush, Palette.Sky, Palette.Mint];
    private static readonly Vector2 ModelButton = new(220f, 130f);
    private const float ModelGap = 24f;

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var controller = step.AddComponent<PopitController>();
        var touch = step.AddComponent<MultiTouch>();
        touch.Controller = controller;
        // One pointer, with a pop sound for each bubble: the way a desktop player plays.
        touch.singletouch = true;
        touch.Enabled = false;

        var ui = StepUi.Canvas(step.Transform);
        controller.popitSelelction = Choice(ui, controller, out controller.PopitDoneBtn);
        controller.paint = Painting(step.Transform, controller, ui);
        controller.handIndication = StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(120f, 80f, 0f), "Tap the bubbles to pop them");
        controller.handIndication.SetActive(false);
        return step;
    }

    /// <summary>One button per popit model along the bottom, and the done button that settles the choice (hidden until a pick).</summary>
    private static GameObject Choice(Canvas ui, PopitController controller, out GameObject? done)
    {
        int count = Math.Min(Models.Length, PopitCatalogue.Styles.Length);
        float width = count * ModelButton.X + (count + 1) * ModelGap;
        var panel = UiBuilder.AddPanel(ui.Transform, "PopitChoice", new Vector2(width, ModelButton.Y + 2 * ModelGap));
        UiBuilder.Place(panel.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, StepUi.BannerClear + 60f));
        for (int i = 0; i < count; i++)
        {
            var button = UiBuilder.AddButton(panel.Transform, $"Popit{i}", Models[i], ModelColours[i % ModelColours.Length], ModelButton,
                controller, nameof(PopitController.enablePopit), i, labelColor: Palette.Ink);
            UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(ModelGap + i * (ModelButton.X + ModelGap), 0f));
        }
        // Inside the panel, so settling the choice takes the button away with it.
        done = StepUi.DoneButton(ui, overColourRow: false, (controller, nameof(PopitController.doneForPopitBtn)));
        done.Transform.SetParent(panel.Transform, false);
        UiBuilder.Place(done.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, 190f));
        // Tapping on the middle model until the first press; inside the panel, so it waits for the panel.
        // It reaches down onto the button's top edge, clear of its label and of the ad banner below.
        var hint = StepUi.HintHand(ui, Vector2.Zero, new Vector3(0f, 40f, 0f), "Pick a popit", pointDown: true);
        hint.Transform.SetParent(panel.Transform, false);
        UiBuilder.Place(hint.GetComponent<RectTransform>()!, new Vector2(0.5f, 0.5f), new Vector2(40f, 150f + ModelButton.Y * 0.5f - 10f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// The painting phase: a spray bottle over the popit's tray with its own palette, and a done button
    /// that is there from the first moment, since painting is the player's choice, not a task.
    /// </summary>
    private static GameObject Painting(Transform step, PopitController controller, Canvas stepUi)
    {
        var paint = new GameObject("Paint", step);
        var colour = Props.Lit(Colours[0], 0.5f, "PopitPaint");
        var bottle = ToolStep.Rest(ToolModels.SprayBottle(paint.Transform, colour));
        var spray = paint.AddComponent<TintworkManager>();
        spray.bottel = bottle;
        spray.bottelMAt = colour;
        spray.paintColor = Colours;
        spray.NotEnableUI = true;
        spray.sprayPrticles = ToolStep.Stream(bottle.Transform, "Mist", Colours[0], 0.08f, 160f, 14f);
        spray.PAINT = ToolStep.Brush(paint.Transform, 0.3f, BlendMode.AlphaBlend(), Colours[0]).GameObject;
        spray.bottelSound = ToolSounds.SprayHiss();

        var ui = StepUi.Canvas(paint.Transform, "PaintUi");
        StepUi.ColourRow(ui, spray, nameof(TintworkManager.BottelSelection), Colours);
        // The bottle waits off to the side until the finger is down: the hand shows where to spray.
        StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(160f, 60f, 0f), "Drag over the popit to paint it", lineOn: stepUi);
        StepUi.DoneButton(ui, overColourRow: true, (controller, nameof(PopitController.PaintDoneBtn))).SetActive(true);
        paint.SetActive(false);
        return paint;
    }
}
