using Platform.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The phone game's effects, one recipe per clip the sound manager names. Touch sounds are short and
/// soft (they repeat a lot); the loops a gesture holds (mixing, pouring, rubbing, the juicer, heating)
/// wrap so they repeat without a seam, the steady ones with no fade at the wrap; rewards are bright and musical.
/// </summary>
internal static class PhoneGameClips
{
    private static readonly Envelope Swell = new(0.08f, 0.1f, 0.7f, 0.12f);

    public static AudioClip Click() =>
        new SynthBuffer(0.05f)
            .Noise(0f, 0.012f, Envelope.Tick, 0.5f, 0.9f, 0.9f, 7)
            .Tone(0f, 1800f, 0.04f, Waveform.Sine, new Envelope(0.001f, 0.01f, 0.15f, 0.025f), 0.35f)
            .ToClip("click");

    /// <summary>The big play button: a springy rise and a bright landing note.</summary>
    public static AudioClip PlayBtn() =>
        new SynthBuffer(0.35f)
            .Sweep(0f, Notes.Hz(72), Notes.Hz(84), 0.12f, Waveform.Triangle, Envelope.Knock, 0.35f)
            .Tone(0.1f, Notes.Hz(84), 0.25f, Waveform.Sine, Envelope.Bell, 0.35f)
            .Tone(0.1f, Notes.Hz(91), 0.2f, Waveform.Sine, Envelope.Bell, 0.12f)
            .ToClip("PlayBtn");

    /// <summary>A little shower of coins: the classic two-note pick-up, three times, climbing.</summary>
    public static AudioClip Coins()
    {
        var buffer = new SynthBuffer(0.7f);
        for (int i = 0; i < 3; i++)
        {
            float at = i * 0.11f, lift = MathF.Pow(2f, i / 12f);
            buffer.Tone(at, 987.77f * lift, 0.09f, Waveform.Square, new Envelope(0.001f, 0.03f, 0.5f, 0.03f), 0.12f)
                .Tone(at + 0.07f, 1318.51f * lift, 0.28f, Waveform.Square, Envelope.Bell, 0.12f);
        }
        return buffer.ToClip("COINS");
    }

    /// <summary>A spoon going round: three soft swishes a loop.</summary>
    public static AudioClip Mixing()
    {
        var buffer = new SynthBuffer(1.2f) { Wrap = true };
        for (int i = 0; i < 3; i++) buffer.Noise(i * 0.4f, 0.45f, Swell, 0.3f, 0.2f, 0.45f, 41 + i);
        return buffer.ToClip("Mixing");
    }

    /// <summary>Paste pressed from a tube: a low squelch gliding down.</summary>
    public static AudioClip TubeSqueez() =>
        new SynthBuffer(0.5f)
            .Sweep(0f, 320f, 110f, 0.45f, Waveform.Triangle, new Envelope(0.02f, 0.1f, 0.6f, 0.15f), 0.3f)
            .Noise(0f, 0.4f, Swell, 0.15f, 0.15f, 0.05f, 43)
            .ToClip("TubeSqueez");

    public static AudioClip BG1() => MusicLoops.BG1();

    public static AudioClip BG2() => MusicLoops.BG2();

    /// <summary>Air past something gliding into place.</summary>
    public static AudioClip ObjMoving() =>
        new SynthBuffer(0.45f)
            .Noise(0f, 0.45f, new Envelope(0.15f, 0.1f, 0.7f, 0.2f), 0.45f, 0.15f, 0.6f, 31)
            .ToClip("objMoving");

    /// <summary>A camera flash: a bright burst with a rising whine.</summary>
    public static AudioClip EndingFlash() =>
        new SynthBuffer(0.6f)
            .Noise(0f, 0.15f, new Envelope(0.001f, 0.05f, 0.3f, 0.08f), 0.4f, 1f, 0.6f, 47)
            .Sweep(0f, 1800f, 4200f, 0.5f, Waveform.Sine, new Envelope(0.01f, 0.1f, 0.3f, 0.3f), 0.1f)
            .ToClip("EndingFlash");

    /// <summary>A screen protector sliding over glass: a thin, bright scrape.</summary>
    public static AudioClip GlassChanger() =>
        new SynthBuffer(0.3f)
            .Noise(0f, 0.3f, new Envelope(0.03f, 0.05f, 0.6f, 0.1f), 0.25f, 0.95f, 0.8f, 53)
            .Tone(0f, 2637f, 0.25f, Waveform.Sine, new Envelope(0.02f, 0.05f, 0.4f, 0.15f), 0.06f)
            .ToClip("GlassChanger");

    /// <summary>A sticker pressed down: softer and lower than a button.</summary>
    public static AudioClip StickerClick() =>
        new SynthBuffer(0.08f)
            .Noise(0f, 0.02f, Envelope.Tick, 0.3f, 0.5f, 0.4f, 59)
            .Tone(0f, 900f, 0.07f, Waveform.Sine, new Envelope(0.001f, 0.02f, 0.2f, 0.04f), 0.35f)
            .ToClip("StickerClick");

    /// <summary>Little metal rings touching: a few inharmonic pings, slightly apart.</summary>
    public static AudioClip PlaceKeyChain()
    {
        var buffer = new SynthBuffer(0.6f);
        float[] pings = [3100f, 4270f, 3560f, 4810f];
        for (int i = 0; i < pings.Length; i++) buffer.Tone(i * 0.06f, pings[i], 0.3f, Waveform.Sine, Envelope.Bell, 0.12f);
        return buffer.Noise(0f, 0.02f, Envelope.Tick, 0.2f, 0.9f, 0.9f, 61).ToClip("PlaceKeyChain");
    }

    /// <summary>A phone dipped into paint: a plop and a dull splash.</summary>
    public static AudioClip DipSound() =>
        new SynthBuffer(0.4f)
            .Sweep(0f, 650f, 140f, 0.18f, Waveform.Sine, Envelope.Knock, 0.45f)
            .Noise(0.02f, 0.3f, new Envelope(0.005f, 0.08f, 0.3f, 0.15f), 0.25f, 0.3f, 0.1f, 67)
            .ToClip("DipSound");

    /// <summary>A steady pour: dull running noise with bubbles rising through it.</summary>
    public static AudioClip Pouring()
    {
        var buffer = new SynthBuffer(1.5f) { Wrap = true }.LoopNoise(0.27f, 0.25f, 71);
        for (int i = 0; i < 6; i++) buffer.Sweep(0.07f + i * 0.24f, 380f + 60f * (i % 3), 900f, 0.06f, Waveform.Sine, Envelope.Knock, 0.12f);
        return buffer.ToClip("Pouring");
    }

    /// <summary>A knife through something crisp onto the board.</summary>
    public static AudioClip KnifeCutting() =>
        new SynthBuffer(0.25f)
            .Noise(0f, 0.06f, new Envelope(0.001f, 0.02f, 0.3f, 0.03f), 0.4f, 0.9f, 0.6f, 73)
            .Sweep(0.04f, 180f, 90f, 0.15f, Waveform.Sine, Envelope.Knock, 0.45f)
            .ToClip("knifecutting");

    /// <summary>Rubbing back and forth: two soft swells a loop.</summary>
    public static AudioClip Rubbing()
    {
        var buffer = new SynthBuffer(0.8f) { Wrap = true };
        buffer.Noise(0f, 0.42f, Swell, 0.3f, 0.45f, 0.3f, 79).Noise(0.4f, 0.42f, Swell, 0.3f, 0.3f, 0.45f, 83);
        return buffer.ToClip("rubbing");
    }

    /// <summary>Something set down on the bench: a soft thud.</summary>
    public static AudioClip ItemDrop() =>
        new SynthBuffer(0.25f)
            .Sweep(0f, 220f, 80f, 0.2f, Waveform.Sine, Envelope.Knock, 0.55f)
            .Noise(0f, 0.05f, Envelope.Tick, 0.25f, 0.3f, 0.2f, 89)
            .ToClip("itemDrop");

    /// <summary>The juicer's motor: a low buzzing hum, whole cycles to the loop.</summary>
    public static AudioClip JuicerLoop() =>
        new SynthBuffer(1f)
            .Tone(0f, 110f, 1f, Waveform.Saw, Envelope.Held, 0.12f)
            .Tone(0f, 55f, 1f, Waveform.Square, Envelope.Held, 0.08f)
            .LoopNoise(0.08f, 0.5f, 97)
            .ToClip("juicerLoop");

    /// <summary>A cap pulled off: a short hollow pop upwards.</summary>
    public static AudioClip CapOpen() =>
        new SynthBuffer(0.15f)
            .Sweep(0f, 380f, 950f, 0.08f, Waveform.Sine, Envelope.Knock, 0.5f)
            .Noise(0f, 0.01f, Envelope.Tick, 0.3f, 0.8f, 0.8f, 101)
            .ToClip("capOpen");

    /// <summary>Picked up: a small blip upwards.</summary>
    public static AudioClip ItemPicked() =>
        Synth.Sweep("itempicked", 500f, 950f, 0.1f, Waveform.Sine, Envelope.Knock, 0.4f);

    /// <summary>Dropped into liquid: a deep plop and a few bubbles after it.</summary>
    public static AudioClip ItemDropInLiquid()
    {
        var buffer = new SynthBuffer(0.6f).Sweep(0f, 700f, 180f, 0.2f, Waveform.Sine, Envelope.Knock, 0.5f);
        for (int i = 0; i < 3; i++) buffer.Sweep(0.22f + i * 0.1f, 500f + 120f * i, 1100f, 0.05f, Waveform.Sine, Envelope.Knock, 0.15f);
        return buffer.ToClip("itemdropiniquid");
    }

    /// <summary>Something warming on a plate: a sizzle with small crackles.</summary>
    public static AudioClip HeatingSound()
    {
        var buffer = new SynthBuffer(1.6f) { Wrap = true }.LoopNoise(0.16f, 0.85f, 103);
        float[] crackles = [0.13f, 0.41f, 0.58f, 0.9f, 1.07f, 1.38f];
        for (int i = 0; i < crackles.Length; i++) buffer.Noise(crackles[i], 0.015f, Envelope.Tick, 0.35f, 1f, 1f, 107 + i);
        return buffer.ToClip("HeatingSound");
    }

    /// <summary>A new activity on offer: a cheerful rising arpeggio.</summary>
    public static AudioClip NewActivity()
    {
        var buffer = new SynthBuffer(0.8f);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++) buffer.Tone(i * 0.09f, Notes.Hz(notes[i]), 0.4f, Waveform.Triangle, Envelope.Bell, 0.3f);
        return buffer.ToClip("NewActivity");
    }

    /// <summary>A face mask taking effect: a soft shimmering chord.</summary>
    public static AudioClip MaskEffect()
    {
        var buffer = new SynthBuffer(1.4f).Chord(0f, Notes.Chord(65, 69, 72, 76), 1.4f, Waveform.Sine, Envelope.Pad, 0.3f);
        for (int i = 0; i < 5; i++) buffer.Tone(0.15f + i * 0.18f, Notes.Hz(88 + (i % 3) * 3), 0.25f, Waveform.Sine, Envelope.Bell, 0.06f);
        return buffer.ToClip("MaskEffect");
    }

    /// <summary>Not that: two low buzzes, falling.</summary>
    public static AudioClip Wrongsound() =>
        new SynthBuffer(0.45f)
            .Tone(0f, 220f, 0.18f, Waveform.Square, Envelope.Knock, 0.15f)
            .Tone(0.2f, 165f, 0.25f, Waveform.Square, Envelope.Knock, 0.15f)
            .ToClip("Wrongsound");

    /// <summary>One star lit: a bright ding with a twinkle on top.</summary>
    public static AudioClip StarSound() =>
        new SynthBuffer(0.6f)
            .Tone(0f, Notes.Hz(91), 0.5f, Waveform.Sine, Envelope.Bell, 0.35f)
            .Tone(0.05f, Notes.Hz(96), 0.4f, Waveform.Sine, Envelope.Bell, 0.15f)
            .ToClip("starSound");

    /// <summary>The finished look revealed: an arpeggio up into a held major chord.</summary>
    public static AudioClip FinalApearance()
    {
        var buffer = new SynthBuffer(1.6f);
        int[] run = [60, 64, 67, 72, 76];
        for (int i = 0; i < run.Length; i++) buffer.Tone(i * 0.08f, Notes.Hz(run[i]), 0.3f, Waveform.Triangle, Envelope.Bell, 0.25f);
        return buffer.Chord(0.4f, Notes.Chord(72, 76, 79, 84), 1.2f, Waveform.Triangle, new Envelope(0.02f, 0.2f, 0.6f, 0.5f), 0.4f)
            .ToClip("FinalApearance");
    }

    /// <summary>Glitter: high pips scattered over a moment.</summary>
    public static AudioClip Particles()
    {
        var buffer = new SynthBuffer(0.7f);
        float[] at = [0f, 0.07f, 0.11f, 0.2f, 0.26f, 0.35f, 0.43f];
        for (int i = 0; i < at.Length; i++) buffer.Tone(at[i], Notes.Hz(88 + (i * 5) % 12), 0.2f, Waveform.Sine, Envelope.Bell, 0.1f);
        return buffer.ToClip("Particles");
    }

    /// <summary>Wordless chatter for the characters: a few syllables gliding up and down.</summary>
    public static AudioClip[] Dialouge()
    {
        var clips = new AudioClip[3];
        int[][] phrases = [[67, 71, 64], [64, 69, 72, 67], [72, 67, 69]];
        for (int p = 0; p < phrases.Length; p++)
        {
            var buffer = new SynthBuffer(phrases[p].Length * 0.13f + 0.1f);
            for (int i = 0; i < phrases[p].Length; i++)
            {
                float hz = Notes.Hz(phrases[p][i]);
                buffer.Sweep(i * 0.13f, hz, hz * (i % 2 == 0 ? 1.12f : 0.9f), 0.11f, Waveform.Triangle, new Envelope(0.01f, 0.03f, 0.6f, 0.04f), 0.25f);
            }
            clips[p] = buffer.ToClip($"Dialouge {p + 1}");
        }
        return clips;
    }

    /// <summary>Bubble pops at four pitches, so a sheet of bubbles never repeats itself.</summary>
    public static AudioClip[] POP()
    {
        float[] pitches = [0.85f, 1f, 1.12f, 1.26f];
        var clips = new AudioClip[pitches.Length];
        for (int i = 0; i < pitches.Length; i++)
            clips[i] = new SynthBuffer(0.12f)
                .Sweep(0f, 900f * pitches[i], 260f * pitches[i], 0.09f, Waveform.Sine, Envelope.Knock, 0.7f)
                .Noise(0f, 0.01f, Envelope.Tick, 0.25f, 0.7f, 0.7f, 11 + i)
                .ToClip($"POP {i + 1}");
        return clips;
    }
}
