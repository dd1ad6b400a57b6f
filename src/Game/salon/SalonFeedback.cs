using Game.audio;
using Platform.Audio;

namespace Game.salon;

/// <summary>The press every salon control makes: its sound through the salon's sound manager, and one medium pulse.</summary>
public static class SalonFeedback
{
    public static void Press(AudioClip? clip)
    {
        SoundManager.instance?.PlaySingle(clip);
        VibrationManager.instance?.Vibrate();
    }

    /// <summary>The button sound and a pulse.</summary>
    public static void Button() => Press(SoundManager.instance?.btnsound);

    /// <summary>A step's finish: one of the end jingles at a random pitch.</summary>
    public static void StepEnd()
    {
        if (SoundManager.instance is { } sounds) sounds.RandomizeSfx(sounds.end);
    }
}
