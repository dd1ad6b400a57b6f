using Platform.Scene;

namespace Game.activities.makeup;

/// <summary>The vegetable waiting beside the board: the first tap sends it onto the board.</summary>
public sealed class MouseDown : Behaviour
{
    public bool workDone = true;

    private void OnMouseDown()
    {
        if (!workDone) return;
        workDone = false;
        PimpleManager.Instance?.VegetableToBoard();
    }
}
