using System.Numerics;
using Game.activities.phone;
using Game.Content.Phones;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Acrylic: pick the paint's colour (the tub slides away and comes back tinted), press done, and once the
/// pen has dabbed a blob on the phone, rub the spreader over it until it lies flat.
/// </summary>
public static class AcrylicTemplate
{
    public const string Name = "AcrylicActivity";

    public static GameObject Build()
    {
        var step = GameObject.CreateTemplate(Name);
        var manager = step.AddComponent<AcrylicAvtivityMAnager>();
        var ui = StepUi.Canvas(step.Transform);
        var row = StepUi.ColourRow(ui, manager, nameof(AcrylicAvtivityMAnager.AcrylicSelection), AcrylicSet.Colours);
        manager.PAintSelection = row.GameObject;
        var done = StepUi.DoneButton(ui, overColourRow: true, (manager, nameof(AcrylicAvtivityMAnager.starAcrylic)));
        done.SetActive(true);
        manager.DoneBtn = done;
        StepUi.HintHand(ui, new Vector2(-(AcrylicSet.Colours.Length - 1) * 77f, StepUi.RowTap), new Vector3(0f, 40f, 0f), "Pick an acrylic colour, then tap Done", pointDown: true);
        var rub = StepUi.HintHand(ui, new Vector2(-26f, 115f), new Vector3(150f, 110f, 0f), "Rub up, down and across to spread the acrylic");
        rub.SetActive(false);
        manager.RubHint = rub;
        StepUi.SpreadBar(ui);
        return step;
    }
}
