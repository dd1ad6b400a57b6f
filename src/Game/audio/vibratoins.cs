using Game.core;
using Platform.Devices;
using Platform.Scene;

namespace Game.audio;

/// <summary>
/// The phone game's touch feedback: a light tick, silenced by the vibration switch the phone game's
/// sound manager holds. It lives with its scene; each scene's copy takes over once the last is gone.
/// </summary>
public sealed class vibratoins : Behaviour
{
    /// <summary>Reads as a static field; each engine (each run, each test) keeps its own.</summary>
    public static vibratoins? Instance => Platform.Engine.Current.Instances.Get<vibratoins>();

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>Without a sound manager there is no switch to allow it, so nothing plays.</summary>
    public void Vibrate()
    {
        if (SoundManagerTwirlo_9.instance is { vibrationOn: true }) Haptics.LightImpact();
    }

    /// <summary>For a button binding: the tick and the click together.</summary>
    public void clickSound()
    {
        Vibrate();
        var sounds = SoundManagerTwirlo_9.instance;
        sounds?.PlaySingle(sounds.click);
    }
}
