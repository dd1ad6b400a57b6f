namespace Game.Content.Sounds;

/// <summary>Equal-tempered pitches by note number (60 = middle C), so recipes read as music rather than hertz.</summary>
internal static class Notes
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>A triad (or any chord) from its note numbers.</summary>
    public static float[] Chord(params int[] notes)
    {
        var hz = new float[notes.Length];
        for (int i = 0; i < notes.Length; i++) hz[i] = Hz(notes[i]);
        return hz;
    }
}
