using Game.audio;
using Platform.Particles;
using Platform.Scene;
using Platform.UI;

namespace Game.salon;

/// <summary>
/// The machine step: the fill rises as the machine buffs the nail; the buzz runs while the finger holds
/// the machine in the middle band of the fill, the dull nail turns glossy at half, and near full the
/// step ends with sparkles and the station's next button.
/// </summary>
public sealed class machinecontroller : Behaviour
{
    /// <summary>
    /// How short of full still counts as full: the fill is a share of texels, and the last few along the
    /// nail's rim may never be reached by a round bit.
    /// </summary>
    public const float FullMargin = 0.04f;
    public const float SwapAt = 0.5f;
    public const double BuzzFrom = 0.16;
    public const double BuzzTo = 0.8;

    public static machinecontroller? instance => Game.core.SingleInstance.Get<machinecontroller>();

    public Image? fill;
    public GameObject? filler;
    public ParticleSystem? sparkle;
    public bool done;

    /// <summary>True while the buzz of the current hold is running, so it starts once per hold.</summary>
    private bool _buzzing;

    protected override void Awake()
    {
        if (!Game.core.SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => Game.core.SingleInstance.Release(this);

    protected override void Update()
    {
        if (done || fill is null) return;
        float f = fill.FillAmount;
        var shared = gamecontroller.instance;
        if (f >= 1f - FullMargin)
        {
            Finish(shared);
            return;
        }
        if (f >= SwapAt && shared is not null)
        {
            shared.nailblend.SetActiveIfAlive(false);
            shared.achanakhun.SetActiveIfAlive(true);
            shared.nailfractureclean.SetActiveIfAlive(false);
        }
        Buzz(f);
    }

    private void Finish(gamecontroller? shared)
    {
        done = true;
        if (clendcollider.instance is { machine: { } spin } && spin) spin.Enabled = false;
        filler.SetActiveIfAlive(false);
        if (sparkle) sparkle.Play();
        var sounds = SoundManager.instance;
        sounds?.StopPlaySingle();
        sounds?.PlaySingle(sounds.appear);
        _buzzing = false;
        if (shared is not null) shared.nextbutton.SetActiveIfAlive(true);
        GameObject.SetActive(false);
    }

    /// <summary>One buzz and one pulse per hold inside the band; lifting the finger or leaving the band upward stops it.</summary>
    private void Buzz(float f)
    {
        var sounds = SoundManager.instance;
        double fill = f;
        var input = Engine.Input;
        if (fill > BuzzTo)
        {
            if (_buzzing) sounds?.StopPlaySingle();
            _buzzing = false;
            return;
        }
        if (fill < BuzzFrom) return;
        if (input.GetMouseButton(0))
        {
            if (_buzzing) return;
            _buzzing = true;
            sounds?.PlayMulti(sounds.machine);
            VibrationManager.instance?.Vibrate();
        }
        else if (_buzzing || input.GetMouseButtonUp(0))
        {
            sounds?.StopPlaySingle();
            _buzzing = false;
        }
    }
}
