using System.Numerics;
using Game.activities.phone;
using Platform.Gestures;
using Platform.Physics;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Jack cleaning: once the phone has turned its jack to the camera, the pin appears and follows the
/// finger; the dust pieces in the jack fall as the pin's tip touches them.
/// </summary>
public static class JackTemplate
{
    public const string Name = "JeckCleaning";

    /// <summary>The pin waits just beside the jack, which the turned phone holds up to the camera.</summary>
    public static readonly Vector3 PinRest = StepLayout.PhoneBack + new Vector3(0.6f, 0.4f, -0.6f);

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var pin = ToolModels.Pin(step.Transform);
        pin.Transform.Position = PinRest;
        pin.Tag = "Pen";
        // The tip is what knocks the dust out: a small box at the pin's origin that enters the pieces' triggers.
        pin.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.12f, 0.12f);
        // Any finger moves the pin: the player pokes around the jack, not at the pin itself.
        var drag = pin.AddComponent<DragTranslate>();
        drag.RequireTouchOnObject = false;
        pin.AddComponent<StayInView>();
        var ui = StepUi.Canvas(pin.Transform);
        StepUi.HintHand(ui, new Vector2(170f, 50f), new Vector3(90f, 0f, 0f), "Drag the pin around the jack to clean it");
        pin.SetActive(false);

        step.AddComponent<JeckCleaningManager>().Jaeck = pin;
        return step;
    }
}
