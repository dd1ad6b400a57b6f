using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Core;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The lamination: pick a film colour and the film starts to unroll over the phone; the blower comes
/// out and the player's drag runs the film on until it wraps the phone by itself.
/// </summary>
public static class LeminationTemplate
{
    public const string Name = "Lemination";

    /// <summary>See-through tints: the phone's own pattern shows under the film.</summary>
    public static readonly Color[] Colours =
        [Palette.Sky.WithAlpha(0.55f), Palette.Blush.WithAlpha(0.55f), Palette.Mint.WithAlpha(0.55f), Palette.Lavender.WithAlpha(0.55f), Palette.Butter.WithAlpha(0.55f)];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var film = step.AddComponent<LaminationActivity>();
        film.LeminationColor = Colours;

        var ui = StepUi.Canvas(step.transform);
        // Opaque swatches: the panel shows the colour, the film itself is see-through.
        var swatches = new Color[Colours.Length];
        for (int i = 0; i < Colours.Length; i++) swatches[i] = Colours[i].WithAlpha(1f);
        film.SelectionPanel = StepUi.ColourRow(ui, film, nameof(LaminationActivity.ButtonSelection), swatches).gameObject;
        film.Indication = StepUi.HintHand(ui, new Vector2(0f, -40f), new Vector3(0f, 200f, 0f));
        film.Indication.SetActive(false);

        film.Blower = Blower(step.transform);
        film.ActivityObj = TextureBoxTemplate.DragArea(step.transform, "DragArea", StepLayout.PhoneBack + new Vector3(0f, 0.7f, 0f), new Vector3(2.6f, 0.05f, 4f));
        TextureBoxTemplate.Wire(film.ActivityObj.GetComponent<OnmouseClick>()!, film, nameof(LaminationActivity.MDown), nameof(LaminationActivity.MDrag),
            nameof(LaminationActivity.MHold), nameof(LaminationActivity.MUp));
        return step;
    }

    /// <summary>The blower waits beside the phone and bobs gently while it is out.</summary>
    private static GameObject Blower(Transform step)
    {
        var blower = ToolModels.Dryer(step);
        blower.name = "Blower";
        // Over the lower right of the phone's back, where it blows the film on without hiding the camera bump.
        blower.transform.position = StepLayout.PhoneBack + new Vector3(0.2f, -0.1f, -0.7f);
        var bob = blower.AddComponent<LegacyAnimation>();
        var model = blower.transform.Find("Model")!;
        var home = model.localPosition;
        bob.clip = new AnimationClip("BlowerBob", 1.2f)
            .Position("Model", (0f, home), (0.6f, home + new Vector3(0f, 0.08f, 0f)), (1.2f, home)).Smooth()
            .Loop();
        blower.SetActive(false);
        return blower;
    }
}
