using Platform.Core;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// On a popit model: which row each of its bubbles stands in, so the popit can be given the colours of
/// what it was made from (the press's cubes), row after row as the rainbow runs, instead of its own.
/// </summary>
public sealed class BubbleRowColours : Behaviour
{
    /// <summary>Every bubble of the model (the still ones, the poppable ones and their twins underneath).</summary>
    public GameObject?[] bubbles = [];

    /// <summary>The row of each bubble, by the same index.</summary>
    public int[] rows = [];

    /// <summary>Colours row r with colours[r mod count]; with no colours the popit keeps its own.</summary>
    public void TakeColours(IReadOnlyList<Color> colours)
    {
        if (colours.Count == 0) return;
        for (int i = 0; i < bubbles.Length && i < rows.Length; i++)
        {
            if (bubbles[i] is not { } bubble || !bubble || bubble.GetComponent<Renderer>() is not { } renderer) continue;
            // The bubble's own copy of its material: the row's material is shared with every other popit made from the template.
            if (renderer.Materials is [{ } material, ..]) material.Color = colours[rows[i] % colours.Count];
        }
    }
}
