using System.Collections;
using Game.core;
using Platform.Audio;
using Platform.Scene;
using Platform.Timing;

namespace Game.audio;

/// <summary>
/// The effects and background channels both sound managers own, and the operations on them that work
/// the same in the phone game and in the salon. None of these asks a switch: the managers gate only
/// the calls the settings are meant to silence.
/// </summary>
public abstract class SoundChannels : Behaviour
{
    /// <summary>Short effects, one at a time.</summary>
    public AudioSource efxSource = null!;

    /// <summary>The looping background sound.</summary>
    public AudioSource efxBackgrondSource = null!;

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    /// <summary>Lets an effect finish: a new one only starts once the channel is quiet.</summary>
    public void PlaySingleAtEnd(AudioClip? clip)
    {
        if (efxSource.isPlaying) return;
        efxSource.volume = 1f;
        efxSource.clip = clip;
        efxSource.Play();
    }

    public void PlaySingleAtEndAndStop(AudioClip? clip)
    {
        if (efxSource.isPlaying) return;
        efxSource.clip = clip;
        efxSource.loop = false;
        efxSource.Play();
    }

    public void PlayMusicInDrag(AudioClip? clip) => PlaySingleAtEnd(clip);

    /// <summary>One clip of the set at a slightly varied pitch, so repeated effects do not sound canned.</summary>
    public void RandomizeSfx(AudioClip[] clips)
    {
        // An empty set (left empty in the scene) has nothing to pick from.
        if (clips.Length == 0) return;
        var random = Engine.Random;
        efxSource.clip = clips[random.Range(0, clips.Length)];
        efxSource.pitch = random.Range(lowPitchRange, highPitchRange);
        efxSource.Play();
    }

    public void PlaySingleForSec(AudioClip? clip, float t)
    {
        efxSource.clip = clip;
        efxSource.Play();
        StartCoroutine(StopPlaySingleAfter(t));
    }

    public void StopPlaySingle()
    {
        efxSource.Stop();
        efxSource.loop = false;
    }

    public void StopPlayingMusicWithVolume() => Silence(efxSource);

    /// <summary>Steps loop an effect while a gesture lasts by flipping this around their PlaySingle.</summary>
    public void PlayMusicInLoop(bool Loop) => efxSource.loop = Loop;

    public void StopPlayingEfxBGMusicWithVolume() => Silence(efxBackgrondSource);

    public void PlayIndependentSoundRandomPitch(AudioClip? clip, float minPitch, float maxPitch)
    {
        var source = OneShotChannel.Play(clip);
        if (source is not null) source.pitch = Engine.Random.Range(minPitch, maxPitch);
    }

    /// <summary>The first manager of its kind serves the whole run; a later scene's copy removes its object.</summary>
    protected static void KeepFirstForTheRun<T>(T self) where T : SoundChannels
    {
        if (!SingleInstance.TryClaim(self))
        {
            Destroy(self.gameObject);
            return;
        }
        DontDestroyOnLoad(self.gameObject);
    }

    /// <summary>Stops a channel and turns it down, which is how the settings mute one.</summary>
    protected static void Silence(AudioSource source)
    {
        source.volume = 0f;
        source.Stop();
    }

    protected static void StartLoop(AudioSource source, AudioClip? clip, float volume)
    {
        source.volume = volume;
        source.clip = clip;
        source.loop = true;
        source.Play();
    }

    private IEnumerator StopPlaySingleAfter(float t)
    {
        yield return new WaitForSeconds(t);
        StopPlaySingle();
    }
}
