namespace Platform.Audio;

/// <summary>
/// Mixes the engine's voices into one interleaved stereo stream, as a sound card's own mixer would, so
/// that what a player hears does not hang on the frame rate: a looping voice wraps inside the mix, on
/// the sample, and never waits for the next frame to start again. Every change a player could hear as a
/// click glides over <see cref="RampSeconds"/>: a stop or a clip change fades the old sound out, a volume
/// change slides, a pause fades out and holds, a start part-way into a clip fades in, and a clip's last
/// moment fades as it ends. A clip started from its beginning starts at once, since its own attack shapes it.
/// The device thread calls <see cref="Render"/> while the game's thread sends commands, so both take one
/// lock; voices live in a fixed table, so mixing allocates nothing.
/// <para>A clip still being synthesised (<see cref="AudioClip.IsReady"/>) never holds up the mix: its voice
/// keeps time in silence, as the engine's clock does, and is heard from where it has got to once the samples
/// exist, faded in; a one-shot whose time runs out first is never heard, rather than heard late.</para>
/// </summary>
public sealed class VoiceMixer
{
    /// <summary>Long enough that no cut clicks, short enough that a stop still sounds immediate.</summary>
    public const float RampSeconds = 0.005f;

    private readonly Lock _lock = new();
    private readonly int _rampFrames;
    private Slot[] _slots = new Slot[32];

    private struct Slot
    {
        public bool Busy;
        public int Voice; // 0 once the voice has let go of the slot and it only fades out
        public AudioClip Clip;
        public double Position; // frames into the clip
        public double Step; // clip frames per output frame
        public int OutputRate;
        public float Volume;
        public bool Loop, Paused;
        public float Gain, GainStep, GainTarget;
        public int RampLeft;
    }

    public VoiceMixer(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be positive");
        SampleRate = sampleRate;
        _rampFrames = Math.Max(1, (int)MathF.Round(RampSeconds * sampleRate));
    }

    /// <summary>Frames per second of the mix.</summary>
    public int SampleRate { get; }

    /// <summary>Slots sounding, fading ones included; for tests.</summary>
    public int SoundingCount
    {
        get
        {
            lock (_lock)
            {
                int n = 0;
                foreach (ref var s in _slots.AsSpan()) if (s.Busy) n++;
                return n;
            }
        }
    }

    /// <summary>Starts a voice; one already playing under this id fades out under the new sound.</summary>
    public void Start(int voice, AudioClip clip, float startSeconds, float volume, float pitch, bool loop)
    {
        lock (_lock)
        {
            Release(voice);
            ref var s = ref FreeSlot();
            double first = Math.Clamp(startSeconds, 0f, clip.Length) * clip.Frequency;
            s = new Slot
            {
                Busy = true, Voice = voice, Clip = clip, Position = first, Loop = loop, Volume = volume,
                OutputRate = SampleRate, Step = StepOf(clip, pitch, SampleRate),
            };
            if (!clip.IsReady)
            {
                clip.Prepare();
                // Whenever it is first heard it is mid-swing.
                GlideTo(ref s, volume);
            }
            // A clip's own first sample starts from its attack; anywhere else the wave is mid-swing.
            else if (first > 0) GlideTo(ref s, volume);
            else s.Gain = s.GainTarget = volume;
        }
    }

    public void Stop(int voice)
    {
        lock (_lock) Release(voice);
    }

    public void Pause(int voice) => Change(voice, static (ref Slot s, float _) => { s.Paused = true; }, 0f);

    public void Resume(int voice) => Change(voice, static (ref Slot s, float _) => { s.Paused = false; }, 0f);

    public void SetVolume(int voice, float volume) => Change(voice, static (ref Slot s, float v) => { s.Volume = v; }, volume);

    public void SetLoop(int voice, bool loop) => Change(voice, static (ref Slot s, float l) => { s.Loop = l != 0f; }, loop ? 1f : 0f);

    public void SetPitch(int voice, float pitch) => Change(voice, static (ref Slot s, float p) => { s.Step = StepOf(s.Clip, p, s.OutputRate); }, pitch);

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, …) with the next frames of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        lock (_lock)
        {
            foreach (ref var s in _slots.AsSpan())
                if (s.Busy) Mix(ref s, stereo);
        }
    }

    private void Mix(ref Slot s, Span<float> stereo)
    {
        if (!s.Clip.IsReady)
        {
            Wait(ref s, stereo.Length / 2);
            return;
        }
        var data = s.Clip.Data;
        int channels = s.Clip.Channels, length = s.Clip.Samples;
        int frames = stereo.Length / 2;
        for (int f = 0; f < frames; f++)
        {
            if (s.RampLeft > 0)
            {
                s.Gain = --s.RampLeft == 0 ? s.GainTarget : s.Gain + s.GainStep;
            }
            else if (s.Gain == 0f && (s.Voice == 0 || s.Paused))
            {
                // Faded out: a released voice is done, a paused one holds its place.
                if (s.Voice == 0) s.Busy = false;
                return;
            }
            // A zero pitch stands the clock still; so does the engine's, and holding one sample would only be DC.
            if (s.Step <= 0) return;

            // A clip that ends mid-swing (a loop let run out) fades over its last moment rather than cut off.
            float tail = 1f;
            if (!s.Loop)
            {
                double left = (length - s.Position) / s.Step;
                if (left < _rampFrames) tail = (float)(left / _rampFrames);
            }

            int i = (int)s.Position;
            float frac = (float)(s.Position - i);
            int next = i + 1;
            if (next >= length) next = s.Loop ? 0 : -1;
            for (int c = 0; c < 2; c++)
            {
                int ch = channels == 1 ? 0 : c;
                float a = data[i * channels + ch];
                float b = next < 0 ? 0f : data[next * channels + ch];
                stereo[f * 2 + c] += (a + (b - a) * frac) * s.Gain * tail;
            }

            s.Position += s.Step;
            if (s.Position >= length)
            {
                if (!s.Loop)
                {
                    s.Busy = false;
                    return;
                }
                s.Position %= length;
            }
        }
    }

    /// <summary>A voice whose clip has no samples yet moves on by the frames it would have played.</summary>
    private static void Wait(ref Slot s, int frames)
    {
        if (s.Voice == 0 || s.Clip.Failed)
        {
            s.Busy = false;
            return;
        }
        if (s.Paused || s.Step <= 0) return;
        int length = s.Clip.Samples;
        s.Position += s.Step * frames;
        if (s.Position < length) return;
        if (s.Loop && length > 0) s.Position %= length;
        else s.Busy = false;
    }

    private delegate void SlotChange(ref Slot s, float value);

    private void Change(int voice, SlotChange change, float value)
    {
        lock (_lock)
        {
            for (int i = 0; i < _slots.Length; i++)
            {
                ref var s = ref _slots[i];
                if (!s.Busy || s.Voice != voice) continue;
                change(ref s, value);
                GlideTo(ref s, s.Paused ? 0f : s.Volume);
                return;
            }
        }
    }

    // The voice lets go of its slot, which fades out and then frees itself.
    private void Release(int voice)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            ref var s = ref _slots[i];
            if (!s.Busy || s.Voice != voice) continue;
            s.Voice = 0;
            GlideTo(ref s, 0f);
        }
    }

    private void GlideTo(ref Slot s, float target)
    {
        if (target == s.GainTarget && (s.RampLeft > 0 || s.Gain == target)) return;
        s.GainTarget = target;
        s.RampLeft = _rampFrames;
        s.GainStep = (target - s.Gain) / _rampFrames;
    }

    private ref Slot FreeSlot()
    {
        for (int i = 0; i < _slots.Length; i++)
            if (!_slots[i].Busy) return ref _slots[i];
        // More voices than ever before: grow once, under the lock, rather than drop a sound.
        int used = _slots.Length;
        Array.Resize(ref _slots, used * 2);
        return ref _slots[used];
    }

    private static double StepOf(AudioClip clip, float pitch, int outputRate) => Math.Max(0f, pitch) * (double)clip.Frequency / outputRate;
}
