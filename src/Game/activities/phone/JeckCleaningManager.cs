using Game.core;
using Game.services;
using Platform.Rendering;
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
        if (GameObject.Name == "JeckCleaning(Clone)") AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("JackCleaning_Completed"));
    }

    /// <summary>Called by the phone's animation event when the jack faces the camera.</summary>
    public void StartActivity()
    {
        if (Jaeck is null || !Jaeck) return;
        ToDustDepth(Jaeck.Transform);
        Jaeck.SetActive(true);
    }

    /// <summary>
    /// The pin follows the finger in the camera-facing plane through itself, and where the turned phone
    /// holds its jack depends on the model; so the pin slides along its line of sight (keeping its place
    /// on screen) until that plane runs through the dust, or it would pass over the dust and never touch it.
    /// The camera's jack station is where the camera comes to rest, should its glide not have ended yet.
    /// </summary>
    private static void ToDustDepth(Transform pin)
    {
        if (GameManger.Instance is not { DustObects: { } dust } bench || !dust) return;
        var view = bench.cameraToJeckPos is { } station && station ? station.Transform : Camera.Main is { } camera ? camera.Transform : null;
        if (view is null) return;
        var eye = view.Position;
        var forward = view.Forward;
        var sight = pin.Position - eye;
        float along = System.Numerics.Vector3.Dot(sight, forward);
        if (along <= 0f) return;
        pin.Position = eye + sight * (System.Numerics.Vector3.Dot(dust.Transform.Position - eye, forward) / along);
    }
}
