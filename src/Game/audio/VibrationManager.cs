using Platform.Devices;
using Platform.Scene;

namespace Game.audio;

/// <summary>
/// The salon's touch feedback: a medium impact, silenced by its own flag, which the salon's settings
/// set from the stored "vibration" switch. The first instance serves the whole run.
/// </summary>
public sealed class VibrationManager : Behaviour
{
    /// <summary>Reads as a static field; each engine (each run, each test) keeps its own.</summary>
    public static VibrationManager? instance
    {
        get => Platform.Engine.Current.Instances.Get<VibrationManager>();
        private set => Platform.Engine.Current.Instances.Set(value);
    }

    public bool isVibrate = true;

    protected override void Awake()
    {
        var registered = instance;
        if (!registered) instance = this;
        else if (registered!.GameObject != GameObject)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Vibrate()
    {
        if (isVibrate) Haptics.MediumImpact();
    }

    public void OnOffVibration(bool value) => isVibrate = value;
}
