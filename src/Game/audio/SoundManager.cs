using System.Collections;
using Game.core;
using Platform.Audio;
using Platform.Timing;
using Platform.Tweening;

namespace Game.audio;

/// <summary>
/// Every sound of the nail salon. One instance serves the whole run; a copy in a later scene removes
/// itself. There are no switches here: the salon's settings mute effects and music through the volume
/// of their channels, and every effect ducks the music while it plays.
/// </summary>
public sealed class SoundManager : SoundChannels
{
    private const float DuckSeconds = 0.1f;

    /// <summary>Reads as a static field; each engine (each run, each test) keeps its own.</summary>
    public static SoundManager? instance => Platform.Engine.Current.Instances.Get<SoundManager>();

    public AudioSource BackgroundmusicSource = null!;

    public AudioClip? btnsound;
    public AudioClip? nailrermove;
    public AudioClip? NailcolorDone;
    public AudioClip? GlueDrop;
    public AudioClip? stcikerremove;
    public AudioClip? nailscratch;
    public AudioClip? nailblend;
    public AudioClip? machine;
    public AudioClip? appear;
    public AudioClip[] end = [];
    public AudioClip? Shine;
    public AudioClip? IngameBG;
    public AudioClip? titleBGM;
    public AudioClip? Star1;
    public AudioClip? Star2;
    public AudioClip? Star3;
    public AudioClip? UnlockSound;
    public AudioClip? InsufficientCash;
    public AudioClip? SelectionSound;
    public AudioClip? BonusSound;
    public AudioClip? MultiplierSound;
    public AudioClip? Paintsound;

    protected override void Awake() => KeepFirstForTheRun(this);

    protected override void OnDestroy() => SingleInstance.Release(this);

    public void PlaySingle(AudioClip? clip) => PlayDucked(clip, false);

    /// <summary>As <see cref="PlaySingle"/>, looping; the music comes back up after one pass all the same.</summary>
    public void PlayMulti(AudioClip? clip) => PlayDucked(clip, true);

    public void ChangeBackgroundMusic(AudioClip? clip) => BackgroundmusicSource.Clip = clip;

    public void PlayBackgroundMusic()
    {
        BackgroundmusicSource.Volume = 1f;
        BackgroundmusicSource.Play();
    }

    public void StopBackgroundMusic() => Silence(BackgroundmusicSource);

    /// <summary>The settings' "effects on": the effects channel is audible again.</summary>
    public void PlayEfxWithVolume()
    {
        efxSource.Volume = 1f;
        efxSource.Stop();
    }

    /// <summary>The settings' "effects off": a silent effects channel also silences one-shots.</summary>
    public void StopEfxWithVolume() => Silence(efxSource);

    public void PlayIndependentSound(AudioClip? clip)
    {
        if (efxSource.Volume != 0f) OneShotChannel.Play(clip);
    }

    public void PlayMusicEfxBGInLoop(AudioClip? clip) => StartLoop(efxBackgrondSource, clip, 1f);

    public void PlayBackgroundMusic(AudioClip? clip)
    {
        efxBackgrondSource.Clip = clip;
        efxBackgrondSource.Play();
    }

    /// <summary>
    /// Halves the music for the effect's length, then doubles whatever it finds. Overlapping effects
    /// therefore stack (1 → 0.5 → 0.25 and back), and muted music (0) stays muted through both steps.
    /// </summary>
    private void PlayDucked(AudioClip? clip, bool loop)
    {
        // An unset clip has no length to duck for.
        if (clip is null) return;
        efxSource.Loop = loop;
        efxSource.Clip = clip;
        FadeMusic(BackgroundmusicSource.Volume * 0.5f);
        StartCoroutine(RestoreMusicAfter(clip.Length));
        efxSource.Play();
    }

    private IEnumerator RestoreMusicAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        FadeMusic(BackgroundmusicSource.Volume * 2f);
    }

    private void FadeMusic(float to)
    {
        var music = BackgroundmusicSource;
        Tween.To(() => music.Volume, v => music.Volume = v, to, DuckSeconds).SetEase(Ease.Linear).SetLink(music);
    }
}
