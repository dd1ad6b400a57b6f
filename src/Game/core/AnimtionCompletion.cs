using Platform.Physics;
using Platform.Scene;

namespace Game.core;

/// <summary>
/// Placed on each animated object: its clips fire these events by name at keyframes, and each one
/// stands for a call into the game's logic.
/// </summary>
public sealed partial class AnimtionCompletion : Behaviour
{
    /// <summary>Set only on the texture box: it takes no touches while its own animation runs.</summary>
    public Collider? TextureBoxCollider;

    /// <summary>
    /// End of "MobileStartanim": look at the phone and start the level's first step. The popit step
    /// replays the animation for show; with its step already live there is nothing to start, or each
    /// replay would spawn the step again and that copy replay the animation in turn.
    /// </summary>
    public void MobileStartAnimComplete()
    {
        GameManger.Instance?.CamToMobilePos();
        if (LevelManager.Instance is { } sequencer && !(sequencer.PreviousActivity is { } live && live)) sequencer.SpawnNewActivity();
    }

    /// <summary>End of "MobileTOGlasChangingMod".</summary>
    public void readyForGlssChanging() => MobileStartAnimComplete();

    public void camZoomToMobile() => GameManger.Instance?.CamToMobilePos();

    public void CamToStartMobileAnim() => GameManger.Instance?.CamTostartMobilePos();

    /// <summary>The phone has turned to the jack: the jack cleaning may begin.</summary>
    public void readyForJeckCleaning() => Game.activities.phone.JeckCleaningManager.Instance?.StartActivity();

    /// <summary>End of "MobileEndRotationAnim": the activity is over.</summary>
    public void MobileEndRotatingAnimComplete()
    {
        if (GameManger.Instance is { } bench) bench.StartCoroutine(bench.completetionProcess());
    }

    public void activityComplete()
    {
        if (UiManager.Instance is { LevelUpBtn: { } button } && button) button.SetActive(true);
    }

    public void TextureBoxAnimstart() => SetTextureBoxTouchable(false);

    public void TextureBoxAnimComplete() => SetTextureBoxTouchable(true);

    private void SetTextureBoxTouchable(bool on)
    {
        if (TextureBoxCollider) TextureBoxCollider.Enabled = on;
    }

    /// <summary>The dip reaches the point where the phone comes out of the box with its pattern.</summary>
    public void TextureReplacement() => GameManger.Instance?.TextureBoxReplaceTexture();

    public void StopMobileAnimator()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.CanAnimateByCode = true;
        bench.StopMobileAnimator();
    }

    public void PlayMobileAnimator()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.CanAnimateByCode = false;
        HideLaminationBlower();
        bench.PlayMobileAnimator();
    }

    public void StopMobileChildAnimator()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.CanAnimateByCode = true;
        bench.StopMobileChildAnimator();
    }

    public void PlayMobilechildAnimator()
    {
        if (GameManger.Instance is not { } bench) return;
        bench.CanAnimateByCode = false;
        // The film runs on by itself: the blower is put away and its sound stops.
        if (HideLaminationBlower()) Game.audio.SoundManagerTwirlo_9.instance?.StopPlaySingle();
        bench.PlayMobileChildAnimator();
    }

    /// <summary>The press pauses where the handle's drag takes over.</summary>
    public void StopMachineAnimator()
    {
        if (GameManger.Instance is { } bench) bench.CanAnimateByCode = true;
        Game.activities.phone.PressMachineManager.Instance?.StopMobileAnimator();
    }

    /// <summary>A stretch of the press that runs by itself: the handle's drags and holds stop meanwhile.</summary>
    public void PlayMachineAnimator()
    {
        if (GameManger.Instance is { } bench) bench.CanAnimateByCode = false;
        Game.activities.phone.PressMachineManager.Instance?.PlayMobileAnimator();
    }

    public void MachineAnimCompete() => Game.activities.phone.PressMachineManager.Instance?.Activity();

    /// <summary>True when the lamination step is live.</summary>
    private static bool HideLaminationBlower()
    {
        if (Game.activities.phone.LaminationActivity.Instance is not { } lamination) return false;
        if (lamination.Blower is { } blower && blower) blower.SetActive(false);
        return true;
    }
}
