using Platform.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The nail salon's effects, one recipe per clip its sound manager names: small, precise sounds for
/// the work on the nail, sparkly ones for results and rewards.
/// </summary>
internal static class SalonClips
{
    private static readonly Envelope Stroke = new(0.03f, 0.05f, 0.7f, 0.08f);

    /// <summary>A rounder, warmer button than the phone game's.</summary>
    public static AudioClip Btnsound() =>
        new SynthBuffer(0.08f)
            .Noise(0f, 0.01f, Envelope.Tick, 0.35f, 0.8f, 0.8f, 211)
            .Tone(0f, 1200f, 0.07f, Waveform.Sine, new Envelope(0.001f, 0.015f, 0.2f, 0.04f), 0.35f)
            .ToClip("btnsound");

    /// <summary>Old polish wiped away: a scrape that brightens.</summary>
    public static AudioClip NailRemove() =>
        new SynthBuffer(0.5f).Noise(0f, 0.5f, Stroke, 0.3f, 0.3f, 0.7f, 213).ToClip("nailrermove");

    /// <summary>A coat finished: two notes up.</summary>
    public static AudioClip NailcolorDone() =>
        new SynthBuffer(0.5f)
            .Tone(0f, Notes.Hz(76), 0.2f, Waveform.Sine, Envelope.Bell, 0.3f)
            .Tone(0.12f, Notes.Hz(83), 0.35f, Waveform.Sine, Envelope.Bell, 0.3f)
            .ToClip("NailcolorDone");

    /// <summary>A bead of glue: a tiny plop.</summary>
    public static AudioClip GlueDrop() =>
        new SynthBuffer(0.15f).Sweep(0f, 900f, 300f, 0.1f, Waveform.Sine, Envelope.Knock, 0.4f).ToClip("GlueDrop");

    /// <summary>A sticker peeled off its sheet: a quick tearing rise.</summary>
    public static AudioClip StickerRemove() =>
        new SynthBuffer(0.3f).Noise(0f, 0.3f, new Envelope(0.01f, 0.05f, 0.7f, 0.06f), 0.3f, 0.4f, 0.95f, 217).ToClip("stcikerremove");

    /// <summary>The file across the nail: three short gritty strokes.</summary>
    public static AudioClip NailScratch()
    {
        var buffer = new SynthBuffer(0.6f);
        for (int i = 0; i < 3; i++) buffer.Noise(i * 0.19f, 0.16f, Stroke, 0.3f, 0.9f, 0.75f, 219 + i);
        return buffer.ToClip("nailscratch");
    }

    /// <summary>Colours blended with a sponge: soft dabs, looping.</summary>
    public static AudioClip NailBlend()
    {
        var buffer = new SynthBuffer(0.9f) { Wrap = true };
        for (int i = 0; i < 3; i++) buffer.Noise(i * 0.3f, 0.25f, Stroke, 0.25f, 0.25f, 0.2f, 223 + i);
        return buffer.ToClip("nailblend");
    }

    /// <summary>The nail drill: a fine buzzing whir, whole cycles to the loop.</summary>
    public static AudioClip Machine() =>
        new SynthBuffer(1f)
            .Tone(0f, 180f, 1f, Waveform.Saw, Envelope.Held, 0.1f)
            .Tone(0f, 360f, 1f, Waveform.Triangle, Envelope.Held, 0.06f)
            .LoopNoise(0.06f, 0.7f, 227)
            .ToClip("machine");

    /// <summary>Something pops into view: a whoosh that lands on a twinkle.</summary>
    public static AudioClip Appear() =>
        new SynthBuffer(0.6f)
            .Noise(0f, 0.35f, new Envelope(0.1f, 0.05f, 0.6f, 0.15f), 0.3f, 0.2f, 0.7f, 229)
            .Tone(0.3f, Notes.Hz(93), 0.3f, Waveform.Sine, Envelope.Bell, 0.2f)
            .ToClip("appear");

    /// <summary>A scene's ending: three little fanfares in different keys, picked at random.</summary>
    public static AudioClip[] End()
    {
        int[] roots = [60, 65, 67];
        var clips = new AudioClip[roots.Length];
        for (int c = 0; c < roots.Length; c++)
        {
            int r = roots[c];
            var buffer = new SynthBuffer(1.4f);
            int[] run = [r, r + 4, r + 7, r + 12];
            for (int i = 0; i < run.Length; i++) buffer.Tone(i * 0.1f, Notes.Hz(run[i]), 0.3f, Waveform.Triangle, Envelope.Bell, 0.25f);
            clips[c] = buffer.Chord(0.4f, Notes.Chord(r + 12, r + 16, r + 19), 1f, Waveform.Triangle, new Envelope(0.02f, 0.2f, 0.6f, 0.4f), 0.4f)
                .ToClip($"end {c + 1}");
        }
        return clips;
    }

    /// <summary>A glossy top coat: a glittering run high up.</summary>
    public static AudioClip Shine()
    {
        var buffer = new SynthBuffer(0.8f);
        int[] notes = [88, 91, 95, 98, 100];
        for (int i = 0; i < notes.Length; i++) buffer.Tone(i * 0.08f, Notes.Hz(notes[i]), 0.35f, Waveform.Sine, Envelope.Bell, 0.1f);
        return buffer.ToClip("Shine");
    }

    public static AudioClip IngameBG() => MusicLoops.InGame();

    public static AudioClip TitleBGM() => MusicLoops.Title();

    /// <summary>The three stars of a result, each a step higher than the last.</summary>
    public static AudioClip Star(int n) =>
        new SynthBuffer(0.6f)
            .Tone(0f, Notes.Hz(84 + 4 * (n - 1)), 0.5f, Waveform.Sine, Envelope.Bell, 0.35f)
            .Tone(0.04f, Notes.Hz(91 + 4 * (n - 1)), 0.4f, Waveform.Sine, Envelope.Bell, 0.12f)
            .ToClip($"Star{n}");

    /// <summary>Something bought or unlocked: a run up and a bright chord.</summary>
    public static AudioClip UnlockSound()
    {
        var buffer = new SynthBuffer(1f);
        int[] run = [67, 71, 74, 79];
        for (int i = 0; i < run.Length; i++) buffer.Tone(i * 0.07f, Notes.Hz(run[i]), 0.25f, Waveform.Square, Envelope.Bell, 0.1f);
        return buffer.Chord(0.3f, Notes.Chord(79, 83, 86), 0.7f, Waveform.Sine, Envelope.Bell, 0.35f).ToClip("UnlockSound");
    }

    /// <summary>Not enough coins: a dull double buzz.</summary>
    public static AudioClip InsufficientCash() =>
        new SynthBuffer(0.4f)
            .Tone(0f, 196f, 0.15f, Waveform.Square, Envelope.Knock, 0.14f)
            .Tone(0.18f, 185f, 0.2f, Waveform.Square, Envelope.Knock, 0.14f)
            .ToClip("InsufficientCash");

    /// <summary>A colour or tool picked: a quick bright blip.</summary>
    public static AudioClip SelectionSound() =>
        new SynthBuffer(0.12f).Sweep(0f, 700f, 1400f, 0.1f, Waveform.Triangle, Envelope.Knock, 0.35f).ToClip("SelectionSound");

    /// <summary>Bonus coins: a cascade of coin pings.</summary>
    public static AudioClip BonusSound()
    {
        var buffer = new SynthBuffer(0.9f);
        for (int i = 0; i < 5; i++)
            buffer.Tone(i * 0.1f, 1318.51f * MathF.Pow(2f, (i % 3) / 12f), 0.3f, Waveform.Square, Envelope.Bell, 0.1f);
        return buffer.ToClip("BonusSound");
    }

    /// <summary>A multiplier lands: a rising sweep that rings out.</summary>
    public static AudioClip MultiplierSound() =>
        new SynthBuffer(0.7f)
            .Sweep(0f, 300f, 1200f, 0.3f, Waveform.Triangle, new Envelope(0.01f, 0.05f, 0.7f, 0.05f), 0.25f)
            .Tone(0.28f, 1200f, 0.4f, Waveform.Sine, Envelope.Bell, 0.3f)
            .ToClip("MultiplierSound");

    /// <summary>A brush stroke of polish: soft and smooth.</summary>
    public static AudioClip Paintsound() =>
        new SynthBuffer(0.4f).Noise(0f, 0.4f, Stroke, 0.25f, 0.2f, 0.3f, 233).ToClip("Paintsound");
}
