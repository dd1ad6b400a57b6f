using Platform.Audio;

namespace Game.Content.Sounds;

/// <summary>
/// The background loops: four chords, two bars each, as a soft pad under a plucked arpeggio and a round
/// bass. Each loop has its own key, tempo and figure so the menu, the activities and the salon's two
/// screens each sound like a place of their own. Built with wrapping, so every loop joins without a seam.
/// A loop is twenty seconds of several voices and by far the costliest sound to make, so each is rendered
/// at half the effect rate (nothing in it comes near the top of that range), only when a sound card first
/// plays it (on a worker, like every synthesised clip), and once per process: clips never change once made,
/// so every engine of the run may share them. Each render is self-contained, so the samples are the same
/// whichever thread makes them.
/// </summary>
internal static class MusicLoops
{
    private const int SampleRate = Synth.SampleRate / 2;
    private static readonly Envelope Pluck = new(0.005f, 0.12f, 0.2f, 0.15f);
    private static readonly Envelope Bass = new(0.01f, 0.2f, 0.6f, 0.2f);

    /// <summary>
    /// The phone game plays its music at a tenth of full volume, so its loops are mastered full, to −1 dBFS;
    /// the salon plays its own at full volume under its effects, so they peak where they always have.
    /// </summary>
    private const float PhonePeak = 0.891f, SalonPeak = 0.45f;

    /// <summary>The menu: an easy C, Am, F, G at a stroll.</summary>
    private static readonly AudioClip BG1Loop = Compose("BG1", 88f,
        [Notes.Chord(60, 64, 67), Notes.Chord(57, 60, 64), Notes.Chord(53, 57, 60), Notes.Chord(55, 59, 62)],
        Waveform.Triangle, [2f, 2f, 2f, 4f, 4f, 4f], PhonePeak);

    /// <summary>At the workbench: a little brighter and busier, F, G, Em, Am.</summary>
    private static readonly AudioClip BG2Loop = Compose("BG2", 100f,
        [Notes.Chord(53, 57, 60), Notes.Chord(55, 59, 62), Notes.Chord(52, 55, 59), Notes.Chord(57, 60, 64)],
        Waveform.Sine, [2f, 4f, 2f, 4f, 2f, 4f], PhonePeak);

    /// <summary>The salon's title: dreamy D, Bm, G, A.</summary>
    private static readonly AudioClip TitleLoop = Compose("titleBGM", 80f,
        [Notes.Chord(62, 66, 69), Notes.Chord(59, 62, 66), Notes.Chord(55, 59, 62), Notes.Chord(57, 61, 64)],
        Waveform.Triangle, [4f, 2f, 4f, 2f, 4f, 2f], SalonPeak);

    /// <summary>At the manicure station: light and bouncy G, Em, C, D.</summary>
    private static readonly AudioClip InGameLoop = Compose("IngameBG", 104f,
        [Notes.Chord(55, 59, 62), Notes.Chord(52, 55, 59), Notes.Chord(48, 52, 55), Notes.Chord(50, 54, 57)],
        Waveform.Sine, [2f, 2f, 4f, 2f, 2f, 4f], SalonPeak);

    public static AudioClip BG1() => BG1Loop;

    public static AudioClip BG2() => BG2Loop;

    public static AudioClip Title() => TitleLoop;

    public static AudioClip InGame() => InGameLoop;

    private static AudioClip Compose(string name, float bpm, float[][] chords, Waveform pad, float[] octaves, float peak)
    {
        float beat = 60f / bpm, bar = beat * 4f;
        var buffer = new SynthBuffer(bar * 2f * chords.Length, SampleRate) { Wrap = true };
        for (int c = 0; c < chords.Length; c++)
        {
            float start = c * bar * 2f;
            var notes = chords[c];
            // The pad rings half a second into the next chord, so the change is a blend, not a cut.
            buffer.Chord(start, notes, bar * 2f + 0.5f, pad, Envelope.Pad, 0.16f);
            for (int eighth = 0; eighth < 16; eighth++)
                buffer.Tone(start + eighth * beat * 0.5f, notes[eighth % 3] * octaves[eighth % octaves.Length], beat * 0.9f, Waveform.Sine, Pluck, 0.07f);
            for (int b = 0; b < 8; b += 2)
                // The bass sits on the chord's root, not an octave under it, and as a triangle, whose overtones
                // carry it: a laptop or phone speaker plays next to nothing below 200 Hz.
                buffer.Tone(start + b * beat, notes[0], beat * 1.8f, Waveform.Triangle, Bass, 0.14f);
        }
        return buffer.Normalize(peak).ToClip(name);
    }
}
