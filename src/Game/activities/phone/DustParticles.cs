using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// One piece of dust in the jack, held in place by its body's constraints until the pin touches it;
/// then it falls. From the tenth piece on, each fall also turns the phone back and offers the level-up.
/// </summary>
public sealed class DustParticles : Behaviour
{
    private const int PiecesBeforeDone = 8;

    private void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Pen")) return;
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.UseGravity = true;
            body.Constraints = RigidbodyConstraints.None;
        }
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;

        if (GameManger.Instance is not { } bench) return;
        if (bench.DustCount > PiecesBeforeDone)
        {
            if (bench.MobileAnimator is { } phone && phone) phone.Play(GameManger.JeckToMobile);
            if (UiManager.Instance is { } hud)
            {
                if (hud.LevelUpBtn is { } button && button) button.SetActive(true);
                if (LevelManager.Instance is { PreviousActivity: { } step } && step) step.SetActive(false);
                bench.CamToEndMobilePos();
            }
        }
        bench.DustCount += 1;
    }
}
