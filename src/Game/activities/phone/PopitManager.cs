using System.Collections;
using Platform.Animation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;

namespace Game.activities.phone;

/// <summary>
/// On a popit model: counts the pops the bubbles report as their pop finishes, and once a full round is
/// in, turns the popit over to its other face, whose bubbles stand ready, as a real popit is flipped once
/// one face is pressed flat. A popit with no second face re-arms its first face instead.
/// </summary>
public sealed class PopitManager : Behaviour
{
    /// <summary>The model's animator states that turn it over, each ending on the face it names.</summary>
    public const string ToSecondSide = "PopitToSecondSide", ToFirstSide = "PopitToFirstSide";

    private static readonly WaitForSeconds ReArmDelay = new(0.15f);

    public GameObject?[] firstSide = [];
    public GameObject?[] secondSide = [];

    /// <summary>Pops per round; both faces have as many bubbles.</summary>
    public int totalBubbleCount;

    [NonSerializedState] public int bubbleCount;

    /// <summary>Carries the animator that turns the popit over.</summary>
    public GameObject? Model;

    /// <summary>Which face is towards the player.</summary>
    [NonSerializedState] public bool isFirstSide = true;

    /// <summary>Sent by each bubble's blend once its pop has played.</summary>
    public void IncrementCounter()
    {
        bubbleCount++;
        if (bubbleCount != totalBubbleCount) return;
        bubbleCount = 0;
        if (secondSide.Length == 0)
        {
            ReArm(firstSide);
            return;
        }
        isFirstSide = !isFirstSide;
        if (isFirstSide)
        {
            // The face turned away stands back up, ready for its next round.
            StartCoroutine(StandUp(secondSide));
            ReArm(firstSide);
        }
        else ReArm(secondSide);
        if (Model && Model.GetComponent<Animator>() is { } turn) turn.Play(isFirstSide ? ToFirstSide : ToSecondSide);
    }

    private void ReArm(GameObject?[] bubbles)
    {
        StartCoroutine(EnableColliders(bubbles));
        StartCoroutine(StandUp(bubbles));
    }

    private static IEnumerator EnableColliders(GameObject?[] bubbles)
    {
        yield return ReArmDelay;
        foreach (var bubble in bubbles)
            if (bubble && bubble.GetComponent<Collider>() is { } collider) collider.Enabled = true;
    }

    private static IEnumerator StandUp(GameObject?[] bubbles)
    {
        yield return ReArmDelay;
        foreach (var bubble in bubbles)
            if (bubble && bubble.GetComponent<SkinnedMeshRenderer>() is { } skin) skin.SetBlendShapeWeight(0, 0f);
    }
}
