namespace Platform.Audio;

/// <summary>The oscillator shapes of <see cref="SynthBuffer"/>.</summary>
public enum Waveform { Sine, Triangle, Square, Saw }
