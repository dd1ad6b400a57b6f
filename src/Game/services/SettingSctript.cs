using Game.audio;
using Game.core;
using Platform.Devices;
using Platform.Scene;

namespace Game.services;

/// <summary>
/// The phone game's settings: sound, music and vibration switches, which live in the sound manager (in
/// memory only, so every launch starts with all three on), each with an off marker shown while its
/// feature is off; and the outbound links.
/// </summary>
public sealed class SettingSctript : Behaviour
{
    public static SettingSctript? Instance => SingleInstance.Get<SettingSctript>();

    public GameObject? SoundOff;
    public GameObject? MusicOff;
    public GameObject? viboff;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        SoundOff.SetActiveIfAlive(!sounds.soundOn);
        if (sounds.musicnOn)
        {
            MusicOff.SetActiveIfAlive(false);
            sounds.PlayMusicEfxBGInLoop(sounds.BG1);
        }
        else
        {
            MusicOff.SetActiveIfAlive(true);
            sounds.StopPlayingEfxBGMusicWithVolume();
        }
        viboff.SetActiveIfAlive(!sounds.vibrationOn);
    }

    public void Sounds()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        bool wasOn = sounds.soundOn;
        sounds.soundOn = !wasOn;
        // An effect looping while a tool is held would otherwise play on after the switch.
        if (wasOn) sounds.StopPlaySingle();
        SoundOff.SetActiveIfAlive(wasOn);
    }

    public void Music()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        bool wasOn = sounds.musicnOn;
        sounds.musicnOn = !wasOn;
        MusicOff.SetActiveIfAlive(wasOn);
        if (wasOn) sounds.StopPlayingEfxBGMusicWithVolume();
        else sounds.PlayMusicEfxBGInLoop(sounds.BG1);
    }

    public void Vibrations()
    {
        if (SoundManagerTwirlo_9.instance is not { } sounds) return;
        bool wasOn = sounds.vibrationOn;
        sounds.vibrationOn = !wasOn;
        viboff.SetActiveIfAlive(wasOn);
    }

    public void privacyPolicy() => LinkOpener.OpenURL(OutboundLinks.PrivacyPolicy);

    public void MoreGames() => LinkOpener.OpenURL(OutboundLinks.PublisherSearch);

    public void RateUs() => LinkOpener.OpenURL(OutboundLinks.StoreApp);
}
