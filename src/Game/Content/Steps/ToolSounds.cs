using Platform.Audio;

namespace Game.Content.Steps;

/// <summary>
/// The held tools' own sounds; each loops seamlessly, since it sounds for as long as the finger works.
/// A clip never changes once made, so each is synthesized once per engine, not on every step build.
/// </summary>
internal static class ToolSounds
{
    private static AudioClip Shared(string name, Func<AudioClip> make) => SharedContent.Get("sound " + name, make);

    private static readonly Envelope Steady = new(0.02f, 0.02f, 0.9f, 0.02f);

    /// <summary>An aerosol hiss: bright noise.</summary>
    public static AudioClip SprayHiss() => Shared(nameof(SprayHiss), () => new SynthBuffer(0.6f) { Wrap = true }.Noise(0f, 0.6f, Steady, 0.25f, 0.9f, 0.9f, 101).ToClip("SprayHiss"));

    /// <summary>A dryer: a low motor hum under soft rushing air.</summary>
    public static AudioClip DryerHum() => Shared(nameof(DryerHum), () =>
        new SynthBuffer(0.6f) { Wrap = true }
            .Noise(0f, 0.6f, Steady, 0.2f, 0.35f, 0.35f, 103)
            .Tone(0f, 110f, 0.6f, Waveform.Sine, Steady, 0.12f)
            .ToClip("DryerHum"));

    /// <summary>A soft squeeze of glue.</summary>
    public static AudioClip GlueSqueeze() => Shared(nameof(GlueSqueeze), () => new SynthBuffer(0.4f) { Wrap = true }.Noise(0f, 0.4f, Steady, 0.15f, 0.2f, 0.25f, 107).ToClip("GlueSqueeze"));
}
