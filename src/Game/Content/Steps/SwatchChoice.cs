using System.Numerics;
using Platform.Scene;

namespace Game.Content.Steps;

/// <summary>
/// Marks the chosen swatch of a colour row: a white ring just inside its rim, and the swatch raised a
/// little above the others, so the player sees which colour the tool holds. Nothing is marked before
/// the first pick, since some steps wait for one.
/// </summary>
public sealed class SwatchChoice : Behaviour
{
    /// <summary>How much bigger the chosen swatch stands.</summary>
    public const float Raised = 1.12f;

    /// <summary>Per swatch, its ring (hidden until chosen) and the swatch itself.</summary>
    public GameObject?[] rings = [];
    public Transform?[] swatches = [];

    public int Chosen { get; private set; } = -1;

    public void Choose(int index)
    {
        Chosen = index;
        for (int i = 0; i < rings.Length; i++)
        {
            bool on = i == index;
            if (rings[i] is { } ring && ring) ring.SetActive(on);
            if (i < swatches.Length && swatches[i] is { } swatch && swatch) swatch.LocalScale = new Vector3(on ? Raised : 1f);
        }
    }
}
