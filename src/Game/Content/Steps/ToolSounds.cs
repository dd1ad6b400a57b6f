using Platform.Audio;

namespace Game.Content.Steps;

/// <summary>
/// The held tools' own sounds; each loops seamlessly, since it sounds for as long as the finger works:
/// no fade at either end, noise that joins itself, and hums a whole number of cycles long, so a held
/// tool sounds steady through every wrap. A clip never changes once made, so each is synthesized once per engine, not on every step build.
/// </summary>
internal static class ToolSounds
{
    private static AudioClip Shared(string name, Func<AudioClip> make) => SharedContent.Get("sound " + name, make);

    /// <summary>An aerosol hiss: bright noise.</summary>
    public static AudioClip SprayHiss() => Shared(nameof(SprayHiss), () => new SynthBuffer(0.6f).LoopNoise(0.225f, 0.9f, 101).ToClip("SprayHiss"));

    /// <summary>A dryer: a low motor hum (66 whole cycles a loop) under soft rushing air.</summary>
    public static AudioClip DryerHum() => Shared(nameof(DryerHum), () =>
        new SynthBuffer(0.6f)
            .LoopNoise(0.18f, 0.35f, 103)
            .Tone(0f, 110f, 0.6f, Waveform.Sine, Envelope.Held, 0.108f)
            .ToClip("DryerHum"));

    /// <summary>A soft squeeze of glue.</summary>
    public static AudioClip GlueSqueeze() => Shared(nameof(GlueSqueeze), () => new SynthBuffer(0.4f).LoopNoise(0.135f, 0.22f, 107).ToClip("GlueSqueeze"));
}
