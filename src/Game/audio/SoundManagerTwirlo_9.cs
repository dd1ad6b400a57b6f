using Game.core;
using Platform.Audio;

namespace Game.audio;

/// <summary>
/// Every sound of the phone game. One instance, placed in the start-up scene, serves the whole run; a
/// copy in a later scene removes itself. The sound, music and vibration switches live only here, in
/// memory, so each launch starts with all three on.
/// </summary>
public sealed class SoundManagerTwirlo_9 : SoundChannels
{
    /// <summary>Reads as a static field; each engine (each run, each test) keeps its own.</summary>
    public static SoundManagerTwirlo_9? instance => Platform.Engine.Current.Instances.Get<SoundManagerTwirlo_9>();

    public AudioSource musicSource = null!;

    /// <summary>A second loop under the first (a machine hum under the music, say).</summary>
    public AudioSource efxBackgrondSource2 = null!;

    public AudioClip? click;
    public AudioClip? PlayBtn;
    public AudioClip? COINS;
    public AudioClip? Mixing;
    public AudioClip? TubeSqueez;
    public AudioClip? BG1;
    public AudioClip? BG2;
    public AudioClip? objMoving;
    public AudioClip? EndingFlash;
    public AudioClip? GlassChanger;
    public AudioClip? StickerClick;
    public AudioClip? PlaceKeyChain;
    public AudioClip? DipSound;
    public AudioClip? Pouring;
    public AudioClip? knifecutting;
    public AudioClip? rubbing;
    public AudioClip? itemDrop;
    public AudioClip? juicerLoop;
    public AudioClip? capOpen;
    public AudioClip? itempicked;
    public AudioClip? itemdropiniquid;
    public AudioClip? HeatingSound;
    public AudioClip? NewActivity;
    public AudioClip? MaskEffect;
    public AudioClip? Wrongsound;
    public AudioClip? starSound;
    public AudioClip? FinalApearance;
    public AudioClip? Particles;
    public AudioClip[] Dialouge = [];
    public AudioClip[] POP = [];

    public bool soundOn = true;
    public bool musicnOn = true;
    public bool vibrationOn = true;

    public override bool EffectsOn => soundOn;

    protected override void Awake() => KeepFirstForTheRun(this);

    protected override void OnDestroy() => SingleInstance.Release(this);

    /// <summary>
    /// Called every frame by held gestures, so a clip already sounding here is left alone rather than
    /// restarted; any other clip cuts it.
    /// </summary>
    public void PlaySingle(AudioClip? clip)
    {
        if (!soundOn || (efxSource.IsPlaying && ReferenceEquals(efxSource.Clip, clip))) return;
        efxSource.Loop = false;
        efxSource.Volume = 1f;
        efxSource.Clip = clip;
        efxSource.Play();
    }

    /// <summary>The menu's and the activities' background music, kept low under the effects.</summary>
    public void PlayMusicEfxBGInLoop(AudioClip? clip)
    {
        if (musicnOn) StartLoop(efxBackgrondSource, clip, 0.1f);
    }

    public void PlayIndependentSound(AudioClip? clip)
    {
        if (soundOn) OneShotChannel.Play(clip);
    }

    public void PlayMusicEfxBG2InLoop(AudioClip? clip)
    {
        if (musicnOn) StartLoop(efxBackgrondSource2, clip, 1f);
    }

    /// <summary>Stops whatever the switch says: a loop started while music was on must not outlive it.</summary>
    public void StopPlayingEfxBG2MusicWithVolume() => Silence(efxBackgrondSource2);

    public void PlayBackgroundMusic(AudioClip? clip)
    {
        if (!musicnOn) return;
        efxBackgrondSource.Clip = clip;
        efxBackgrondSource.Play();
    }

    /// <summary>
    /// This channel answers to the sound switch: the music switch belongs to the background loops, which
    /// the settings panel stops and restarts itself.
    /// </summary>
    public void PlayBackgroundMusic()
    {
        if (!soundOn) return;
        musicSource.Volume = 1f;
        musicSource.Play();
    }

    public void StopBackgroundMusic() => Silence(musicSource);

    public void ChangeBackgroundMusic(AudioClip? clip) => musicSource.Clip = clip;
}
