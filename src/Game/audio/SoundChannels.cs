using System.Collections;
using Game.core;
using Platform.Audio;
using Platform.Scene;
using Platform.Timing;

namespace Game.audio;

/// <summary>
/// The effects and background channels both sound managers own, and the operations on them that work
/// the same in the phone game and in the salon. Effects ask <see cref="EffectsOn"/>: the phone game's
/// sound switch must silence every effect, not only the ones that go through its own gated calls.
/// </summary>
public abstract class SoundChannels : Behaviour
{
    /// <summary>Short effects, one at a time.</summary>
    public AudioSource efxSource = null!;

    /// <summary>The looping background sound.</summary>
    public AudioSource efxBackgrondSource = null!;

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    /// <summary>Whether effects may sound; the salon mutes through its channels' volume instead.</summary>
    public virtual bool EffectsOn => true;

    /// <summary>Lets an effect finish: a new one only starts once the channel is quiet.</summary>
    public void PlaySingleAtEnd(AudioClip? clip)
    {
        if (!EffectsOn || efxSource.IsPlaying) return;
        efxSource.Volume = 1f;
        efxSource.Clip = clip;
        efxSource.Play();
    }

    public void PlaySingleAtEndAndStop(AudioClip? clip)
    {
        if (!EffectsOn || efxSource.IsPlaying) return;
        efxSource.Clip = clip;
        efxSource.Loop = false;
        efxSource.Play();
    }

    public void PlayMusicInDrag(AudioClip? clip) => PlaySingleAtEnd(clip);

    /// <summary>One clip of the set at a slightly varied pitch, so repeated effects do not sound canned.</summary>
    public void RandomizeSfx(AudioClip[] clips)
    {
        // An empty set (left empty in the scene) has nothing to pick from.
        if (clips.Length == 0 || !EffectsOn) return;
        var random = Engine.Random;
        efxSource.Clip = clips[random.Range(0, clips.Length)];
        efxSource.Pitch = random.Range(lowPitchRange, highPitchRange);
        efxSource.Play();
    }

    public void PlaySingleForSec(AudioClip? clip, float t)
    {
        if (!EffectsOn) return;
        efxSource.Clip = clip;
        efxSource.Play();
        StartCoroutine(StopPlaySingleAfter(t));
    }

    public void StopPlaySingle()
    {
        efxSource.Stop();
        efxSource.Loop = false;
    }

    public void StopPlayingMusicWithVolume() => Silence(efxSource);

    /// <summary>Steps loop an effect while a gesture lasts by flipping this around their PlaySingle.</summary>
    public void PlayMusicInLoop(bool Loop) => efxSource.Loop = Loop;

    public void StopPlayingEfxBGMusicWithVolume() => Silence(efxBackgrondSource);

    public void PlayIndependentSoundRandomPitch(AudioClip? clip, float minPitch, float maxPitch)
    {
        if (!EffectsOn) return;
        var source = OneShotChannel.Play(clip);
        if (source is not null) source.Pitch = Engine.Random.Range(minPitch, maxPitch);
    }

    /// <summary>The first manager of its kind serves the whole run; a later scene's copy removes its object.</summary>
    protected static void KeepFirstForTheRun<T>(T self) where T : SoundChannels
    {
        if (!SingleInstance.TryClaim(self))
        {
            Destroy(self.GameObject);
            return;
        }
        DontDestroyOnLoad(self.GameObject);
    }

    /// <summary>Stops a channel and turns it down, which is how the settings mute one.</summary>
    protected static void Silence(AudioSource source)
    {
        source.Volume = 0f;
        source.Stop();
    }

    protected static void StartLoop(AudioSource source, AudioClip? clip, float volume)
    {
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    private IEnumerator StopPlaySingleAfter(float t)
    {
        yield return new WaitForSeconds(t);
        StopPlaySingle();
    }
}
