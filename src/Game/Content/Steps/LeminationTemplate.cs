using System.Numerics;
using Game.activities.phone;
using Game.audio;
using Game.Content.Workbench;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Gestures;
using Platform.Particles;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// The lamination: pick a film colour and the film starts to unroll over the phone; the blower comes
/// out and the player's drag runs the film on until it wraps the phone by itself.
/// </summary>
public static class LeminationTemplate
{
    public const string Name = "Lemination";

    /// <summary>The house pastels the player picks from.</summary>
    public static readonly Color[] Swatches = [Palette.Sky, Palette.Blush, Palette.Mint, Palette.Lavender, Palette.Butter];

    /// <summary>
    /// The films: see-through tints of the swatches, so the phone's own pattern shows under them. A shade
    /// deeper than the pastel, so a film on a phone of its own hue (blush on the pink phone) still shows.
    /// </summary>
    public static readonly Color[] Colours =
        [Color.Hex("#86C4FF").WithAlpha(0.5f), Color.Hex("#FF9AB6").WithAlpha(0.5f), Color.Hex("#7CDABD").WithAlpha(0.5f),
         Color.Hex("#B09CFF").WithAlpha(0.5f), Color.Hex("#FFDA78").WithAlpha(0.5f)];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var film = step.AddComponent<LaminationActivity>();
        film.LeminationColor = Colours;

        var ui = StepUi.Canvas(step.Transform);
        film.SelectionPanel = StepUi.ColourRow(ui, film, nameof(LaminationActivity.ButtonSelection), Swatches).GameObject;
        StepUi.FirstLine(ui, "Pick a film for your phone");
        film.Indication = StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(0f, 200f, 0f), "Drag down over the phone to lay the film");
        film.Indication.SetActive(false);
        StepUi.LineUntilLevelUp(ui);

        film.ActivityObj = TextureBoxTemplate.DragArea(step.Transform, "DragArea", StepLayout.PhoneBack + new Vector3(0f, 0.7f, 0f), new Vector3(2.6f, 0.05f, 4f));
        var drive = film.ActivityObj.GetComponent<OnmouseClick>()!;
        TextureBoxTemplate.Wire(drive, film, nameof(LaminationActivity.MDown), nameof(LaminationActivity.MDrag),
            nameof(LaminationActivity.MHold), nameof(LaminationActivity.MUp));
        film.Blower = Blower(step.Transform, drive);
        return step;
    }

    /// <summary>
    /// The blower: it comes out over the lower half of the phone, laid on its side with the nozzle down at
    /// the film, and follows the finger over the phone. It hums while the finger holds it and puffs air
    /// while the finger's travel runs the film, so a still finger shows a still film.
    /// </summary>
    private static GameObject Blower(Transform step, OnmouseClick drive)
    {
        var blower = ToolModels.Dryer(step);
        blower.Name = "Blower";
        // Leant back over the laid film, the nozzle aimed down the phone the way the film unrolls: seen from
        // above it shows its whole length, not the end of a barrel. A size smaller than the held tools, since it
        // rides over the phone rather than beside it. Turned before the air is aimed, so the air hits the nozzle's spot.
        blower.Transform.EulerAngles = new Vector3(70f, 0f, 0f);
        blower.Transform.LocalScale = new Vector3(0.8f);
        blower.Transform.Position = StepLayout.PhoneBack + new Vector3(0.15f, 0.05f, -0.7f);
        var air = ToolStep.Stream(blower.Transform, "Air", Color.White.WithAlpha(0.4f), 0.12f, 70f, 16f);
        drive.MouseDrag.AddPersistent(air, nameof(ParticleSystem.Play));
        drive.MouseHold.AddPersistent(air, nameof(ParticleSystem.Stop));
        drive.mouseUp.AddPersistent(air, nameof(ParticleSystem.Stop));

        var hum = blower.AddComponent<AudioSource>();
        hum.Clip = ToolSounds.DryerHum();
        hum.Loop = true;
        hum.PlayOnAwake = false;
        var switched = blower.AddComponent<SwitchedSound>();
        switched.source = hum;
        drive.OnClick.AddPersistent(switched, nameof(SwitchedSound.Play));
        drive.mouseUp.AddPersistent(switched, nameof(SwitchedSound.Stop));

        // Any finger on the phone moves it along, in the plane it rides in, its air kept on the phone where the
        // film is heading; short of the right edge, so the body and handle leaning that way stay in view.
        var follow = blower.AddComponent<DragTranslate>();
        follow.Space = DragSpace.Plane;
        follow.RequireTouchOnObject = false;
        var keep = blower.AddComponent<ConstrainToBox>();
        keep.Center = StepLayout.PhoneBack + new Vector3(-0.3f, 0.05f, -0.5f);
        keep.Size = new Vector3(DisplayPhoneModel.Width * 0.6f, 0f, DisplayPhoneModel.Height * 0.6f);

        var bob = blower.AddComponent<LegacyAnimation>();
        var model = blower.Transform.Find("Model")!;
        var home = model.LocalPosition;
        bob.Clip = new AnimationClip("BlowerBob", 1.2f)
            .Position("Model", (0f, home), (0.6f, home + new Vector3(0f, 0.08f, 0f)), (1.2f, home)).Smooth()
            .Loop();
        blower.SetActive(false);
        return blower;
    }
}
