using System.Collections;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// On a popit model: counts the pops the bubbles report as their pop finishes, and once a full cycle is
/// in, re-arms the first face so the player can pop it all over again. The popit stays on its first face;
/// <see cref="secondSide"/> and <see cref="Model"/> are kept as scene data for a model with a back face.
/// </summary>
public sealed class PopitManager : Behaviour
{
    private static readonly WaitForSeconds ReArmDelay = new(0.15f);

    public GameObject?[] firstSide = [];
    public GameObject?[] secondSide = [];

    /// <summary>Pops per cycle.</summary>
    public int totalBubbleCount;

    [NonSerializedState] public int bubbleCount;
    public GameObject? Model;
    [NonSerializedState] public bool isFirstSide = true;

    /// <summary>Sent by each bubble's blend once its pop has played.</summary>
    public void IncrementCounter()
    {
        bubbleCount++;
        if (bubbleCount != totalBubbleCount) return;
        bubbleCount = 0;
        StartCoroutine(EnableColliders(firstSide));
        StartCoroutine(Flatten(firstSide));
    }

    private static IEnumerator EnableColliders(GameObject?[] bubbles)
    {
        yield return ReArmDelay;
        foreach (var bubble in bubbles)
            if (bubble is not null && bubble && bubble.GetComponent<Collider>() is { } collider) collider.enabled = true;
    }

    private static IEnumerator Flatten(GameObject?[] bubbles)
    {
        yield return ReArmDelay;
        foreach (var bubble in bubbles)
            if (bubble is not null && bubble && bubble.GetComponent<SkinnedMeshRenderer>() is { } skin) skin.SetBlendShapeWeight(0, 0f);
    }
}
