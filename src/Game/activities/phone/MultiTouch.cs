using Game.audio;
using Platform.Input;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// Pops the popit's bubbles under the finger. Disabled in the template until popping begins. With
/// <see cref="singletouch"/> it follows the primary pointer and each pop makes its own sound; otherwise
/// every finger pops, silently, so a whole hand on the popit does not turn into a wall of noise.
/// </summary>
public sealed class MultiTouch : Behaviour
{
    private const float Reach = 100f;
    private const string BubbleTag = "Pop";

    /// <summary>The step whose hand hint the first touch hides.</summary>
    public PopitController? Controller;

    public bool singletouch;

    protected override void Update()
    {
        var input = Engine.Input;
        if (singletouch)
        {
            if (input.GetMouseButton(0))
            {
                HideHint();
                if (BubbleUnder(input.MousePosition) is { } bubble)
                {
                    PlayPop();
                    Pop(bubble);
                }
            }
            return;
        }

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase is not (TouchPhase.Began or TouchPhase.Moved)) continue;
            HideHint();
            if (BubbleUnder(touch.Position) is { } bubble) Pop(bubble);
        }
    }

    private static Collider? BubbleUnder(System.Numerics.Vector2 screenPoint)
    {
        if (Camera.Main is not { } camera || !camera) return null;
        return Physics.Raycast(camera, screenPoint, out var hit, Reach) && hit.Collider.CompareTag(BubbleTag) ? hit.Collider : null;
    }

    // The collider stays off until the popit re-arms, so a bubble pops once per cycle however long the finger stays on it.
    private static void Pop(Collider bubble)
    {
        bubble.Enabled = false;
        if (bubble.GetComponent<BlendShapeManager>() is not { } blend) return;
        blend.BlendInn();
        blend.Enabled = false;
    }

    private void PlayPop()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds || sounds.POP.Length == 0) return;
        sounds.PlayIndependentSound(sounds.POP[Engine.Random.Range(0, sounds.POP.Length)]);
    }

    private void HideHint()
    {
        if (Controller is { handIndication: { } hint } && hint) hint.SetActive(false);
    }
}
