using Game.core;
using Game.services;
using Platform.Scene;

namespace Game.activities.phone;

/// <summary>
/// The jack-cleaning step: the phone turns to show its dusty headphone jack, and once it has turned
/// (an animation event) the pin appears; the dust pieces themselves count what the pin knocks out.
/// </summary>
public sealed class JeckCleaningManager : Behaviour
{
    public static JeckCleaningManager? Instance => SingleInstance.Get<JeckCleaningManager>();

    /// <summary>The pin, shown once the phone has turned.</summary>
    public GameObject? Jaeck;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (GameManger.Instance is { } bench)
        {
            bench.StartJeckAnim();
            bench.CamToJeckMobilePos();
            if (bench.DustObects is { } dust && dust) dust.SetActive(true);
        }
        // The step is short enough that it reports itself completed as soon as it begins.
        if (gameObject.name == "JeckCleaning(Clone)") AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("JackCleaning_Completed"));
    }

    /// <summary>Called by the phone's animation event when the jack faces the camera.</summary>
    public void StartActivity()
    {
        if (Jaeck is not null && Jaeck) Jaeck.SetActive(true);
    }
}
