using Game.audio;
using Platform;
using Platform.Audio;
using Platform.Devices;
using Platform.Scene;

namespace Game.Tests.core;

/// <summary>
/// The phone game's sound manager with an effects channel and short silent clips, and its haptics
/// wrapper, so a test can see which clip plays on the effects channel and count the ticks.
/// </summary>
internal sealed class Feedback
{
    public readonly SoundManagerTwirlo_9 Sounds;
    private readonly Engine _engine;

    public Feedback(Engine engine)
    {
        _engine = engine;
        var go = new GameObject("Sounds");
        Sounds = go.AddComponent<SoundManagerTwirlo_9>();
        Sounds.efxSource = Channel(go);
        Sounds.musicSource = Channel(go);
        Sounds.efxBackgrondSource = Channel(go);
        Sounds.efxBackgrondSource2 = Channel(go);
        Sounds.starSound = Clip("starSound");
        Sounds.COINS = Clip("COINS");
        Sounds.EndingFlash = Clip("EndingFlash");
        Sounds.click = Clip("click");
        Sounds.PlayBtn = Clip("PlayBtn");
        Sounds.BG1 = Clip("BG1");
        Sounds.BG2 = Clip("BG2");
        go.AddComponent<vibratoins>();
    }

    private long _ticksBefore;

    /// <summary>Ticks since the fixture was made, or since <see cref="ForgetTicks"/>.</summary>
    public int Ticks => (int)(_engine.GetSystem<HapticsSystem>().TotalCount - _ticksBefore);

    /// <summary>Counts from here on, for a test that is not about the menu's opening tick.</summary>
    public void ForgetTicks() => _ticksBefore = _engine.GetSystem<HapticsSystem>().TotalCount;

    /// <summary>The clip the effects channel is playing, or none.</summary>
    public string? Playing => Sounds.efxSource.IsPlaying ? Sounds.efxSource.Clip?.Name : null;

    /// <summary>The loop the background channel is playing, or none.</summary>
    public string? Background => Sounds.efxBackgrondSource.IsPlaying ? Sounds.efxBackgrondSource.Clip?.Name : null;

    private static AudioClip Clip(string name) => new(name, new float[100], 1, 1000);

    private static AudioSource Channel(GameObject go)
    {
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
