using System.Numerics;
using Game.activities.phone;
using Game.Content.Workbench;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.Content.Steps;

/// <summary>
/// The hydraulic-press step: the press stands behind the phone; a row of cube buttons drops cubes into
/// its mould, and from the third cube a button starts the pressing early; the hand then shows the
/// lever to drag down.
/// </summary>
public static class PressTemplate
{
    public const string Name = "PressMachine 1";

    /// <summary>Pressing starts by itself at this many cubes.</summary>
    public const int CubeLimit = 6;

    /// <summary>Where the press stands: behind the phone's rest spot on the mat, where the machine camera stations look.</summary>
    public static readonly Vector3 MachineSpot = StepLayout.PhoneBack + new Vector3(0f, 0f, 4.5f);

    private const float CubeSize = 0.4f;

    public static readonly Color[] CubeColours = [Palette.Coral, Palette.Butter, Palette.Mint, Palette.Sky, Palette.Lavender, Palette.Blush];

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var press = step.AddComponent<PressMachineManager>();
        var machine = PressMachineModel.Build(step.Transform, MachineSpot);

        press.MachineAnimator = machine.Animator;
        press.MachineAnimator.Enabled = false;
        press.PressingCollider = machine.HandleCollider;
        press.PressingCollider.Enabled = false;
        var click = machine.HandleCollider.GameObject.AddComponent<OnmouseClick>();
        var driver = machine.HandleCollider.GameObject.AddComponent<MachineAniController>();
        click.OnClick.AddPersistent(driver, nameof(MachineAniController.MDown));
        click.MouseDrag.AddPersistent(driver, nameof(MachineAniController.MDrag));
        click.MouseHold.AddPersistent(driver, nameof(MachineAniController.MHold));
        click.mouseUp.AddPersistent(driver, nameof(MachineAniController.MUp));

        press.CubeSpawnPoints = machine.Spawns;
        press.cube = new GameObject?[CubeColours.Length];
        for (int i = 0; i < CubeColours.Length; i++) press.cube[i] = Cube(i, CubeColours[i]);
        press.limitvalue = CubeLimit;
        step.AddComponent<PressPhoneKind>();

        press.mobileCover = machine.CoverHolder.GameObject;
        press.allMobilescover = [PressCovers.Phones(machine.CoverHolder, CubeColours), new() { Type = "Unused" }, PressCovers.Popits(machine.CoverHolder)];

        var ui = StepUi.Canvas(step.Transform);
        var row = StepUi.ColourRow(ui, press, nameof(PressMachineManager.btnSelection), CubeColours);
        press.CubeSelection = row.GameObject;
        // Inside the row, so it comes with the colours once the camera is at the mould.
        var tap = StepUi.HintHand(ui, Vector2.Zero, new Vector3(0f, 40f, 0f), "Tap the colours to drop cubes in the mould");
        tap.Transform.SetParent(row.Transform, false);
        UiBuilder.Place(tap.GetComponent<RectTransform>()!, new Vector2(0f, 0.5f), new Vector2(130f, -150f));
        press.MoveNextBtn = NextButton(row, press);
        press.SmartPhoneRequirements = [Requirement(row, press, "Drop at least 3 cubes for your cover")];
        press.ApplePhoneRequirements = [Requirement(row, press, "Drop at least 3 cubes for your Apple cover")];
        press.CubeSelection.SetActive(false);
        press.HandIndication = PumpHint(ui);
        StepUi.LineUntilLevelUp(ui);
        press.HandIndication.SetActive(false);
        return step;
    }

    /// <summary>A coloured cube that falls into the mould from its drop point.</summary>
    private static GameObject Cube(int i, Color colour)
    {
        var cube = GameObject.CreateTemplate($"Cube{i}");
        cube.AddComponent<MeshFilter>().SharedMesh = SharedMeshes.RoundedBox(CubeSize, CubeSize, CubeSize, 0.08f, 3);
        cube.AddComponent<MeshRenderer>().SharedMaterial = Props.Lit(colour, 0.6f, $"Cube{i}");
        cube.AddComponent<BoxCollider>().Size = new Vector3(CubeSize);
        cube.AddComponent<Rigidbody>().Mass = 0.2f;
        cube.Transform.LocalEulerAngles = new Vector3(10f * i, 25f * i, 5f * i);
        return cube;
    }

    /// <summary>
    /// The hand pumping the lever's knob as the pressing view shows it; its line names the gesture, since
    /// a press goes down only while the lever moves. The first drag hides the hand.
    /// </summary>
    private static GameObject PumpHint(Canvas ui)
    {
        var hint = UiBuilder.AddBox(ui.Transform, "PumpHint", Vector2.Zero);
        UiBuilder.Place(hint, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var hand = StepUi.HintHand(ui, new Vector2(-376f, 226f), new Vector3(0f, 80f, 0f), "Drag the lever up and down to press");
        hand.Transform.SetParent(hint.Transform, false);
        // Placed where the knob ends up on screen: it waits out the camera's one-second glide back from the mould.
        hand.GetComponent<TouchHint>()!.showAfter = 1.1f;
        return hint.GameObject;
    }

    private static GameObject NextButton(RectTransform row, PressMachineManager press)
    {
        var button = UiBuilder.AddButton(row.Transform, "MoveNext", "Press!", Palette.Mint, new Vector2(360f, 130f), press, nameof(PressMachineManager.MoveToMakingStep), labelColor: Palette.Ink);
        UiBuilder.Place(button.GetComponent<RectTransform>()!, new Vector2(0.5f, 1f), new Vector2(0f, 110f));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private const string PopitLine = "Drop at least 3 cubes for your popit";

    /// <summary>The requirement on a pill just over the colours, so it reads as the row's own note, not as writing on the phone.</summary>
    private static GameObject Requirement(RectTransform row, PressMachineManager press, string coverLine)
    {
        var pill = UiBuilder.AddImage(row.Transform, "Requirement", UiStyle.Panel, new Vector2(900f, 84f), UiStyle.Pill);
        UiBuilder.Place(pill.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, 250f));
        pill.RaycastTarget = false;
        pill.Shadow = UiStyle.PanelShadow * 0.5f;
        var label = UiBuilder.AddText(pill.Transform, "Label", coverLine, new Vector2(860f, 70f), color: Palette.Ink);
        label.BestFit = true;
        label.Wrap = false;
        var line = pill.GameObject.AddComponent<PressRequirementLine>();
        (line.press, line.label, line.coverLine, line.popitLine) = (press, label, coverLine, PopitLine);
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }
}
