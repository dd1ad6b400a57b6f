using Game.audio;
using Platform.Audio;

namespace Game.activities.makeup;

/// <summary>The makeup steps' one way to the phone game's sounds and its light haptic tick: each is skipped when its manager is missing.</summary>
public static class MakeupSounds
{
    public static void Play(Func<SoundManagerTwirlo_9, AudioClip?> clip)
    {
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(clip(sounds));
    }

    /// <summary>A held gesture's sound, looping until <see cref="Stop"/>.</summary>
    public static void Loop(Func<SoundManagerTwirlo_9, AudioClip?> clip)
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        sounds.PlaySingle(clip(sounds));
        sounds.PlayMusicInLoop(true);
    }

    public static void Stop()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        sounds.StopPlaySingle();
        sounds.PlayMusicInLoop(false);
    }

    public static void Tick() => vibratoins.Instance?.Vibrate();
}
