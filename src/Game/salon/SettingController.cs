using Game.audio;
using Game.services;
using Platform.Devices;
using Platform.Scene;

namespace Game.salon;

/// <summary>
/// The salon's settings: effects, music and haptics, each a pair of buttons of which the visible one
/// shows the current state and switches to the other. Choices are stored (0 on, 1 off) and applied when
/// the panel starts — quietly, since no one pressed anything then.
/// </summary>
public sealed class SettingController : Behaviour
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";
    public const string VibrationKey = "vibration";
    private const int On = 0, Off = 1;

    public GameObject? soundon;
    public GameObject? soundoff;
    public GameObject? musicon;
    public GameObject? musicoff;
    public GameObject? vibrationon;
    public GameObject? vibrationoff;
    public GameObject? setting;

    protected override void Start()
    {
        var prefs = Engine.Prefs;
        switch (prefs.GetInt(SoundKey))
        {
            case On: EffectsOn(); break;
            case Off: EffectsOff(); break;
        }
        switch (prefs.GetInt(MusicKey))
        {
            case On: MusicOn(); break;
            case Off: MusicOff(); break;
        }
        switch (prefs.GetInt(VibrationKey))
        {
            case Off: HapticsOff(); break;
            case On: HapticsOn(); break;
        }
    }

    // Each switch changes first and sounds after: turning effects on stops the effects channel, which
    // would cut the button's own sound short.
    public void soundof()
    {
        EffectsOn();
        Pressed();
    }

    public void soundonn()
    {
        Pressed();
        EffectsOff();
    }

    public void Musicof()
    {
        MusicOn();
        Pressed();
    }

    public void Musiconn()
    {
        MusicOff();
        Pressed();
    }

    public void vibratrationof()
    {
        Pressed();
        HapticsOff();
    }

    /// <summary>No pulse: the button sound alone, the haptics being off until this press.</summary>
    public void vibrationonn()
    {
        SoundManager.instance?.PlaySingle(SoundManager.instance.btnsound);
        HapticsOn();
    }

    public void settingbtn()
    {
        SalonFeedback.Button();
        setting.SetActiveIfAlive(true);
    }

    public void crossbtn()
    {
        SalonFeedback.Button();
        setting.SetActiveIfAlive(false);
    }

    public void privacyPolicy()
    {
        SalonFeedback.Button();
        LinkOpener.OpenURL(OutboundLinks.SalonPrivacyPolicy);
    }

    public void Rate()
    {
        SalonFeedback.Button();
        LinkOpener.OpenURL(OutboundLinks.StoreWeb);
    }

    public void MoreGames()
    {
        SalonFeedback.Button();
        LinkOpener.OpenURL(OutboundLinks.DeveloperPage);
    }

    private static void Pressed() => SalonFeedback.Button();

    private void EffectsOn()
    {
        SoundManager.instance?.PlayEfxWithVolume();
        Show(soundon, soundoff);
        Engine.Prefs.SetInt(SoundKey, On);
    }

    private void EffectsOff()
    {
        SoundManager.instance?.StopEfxWithVolume();
        Show(soundoff, soundon);
        Engine.Prefs.SetInt(SoundKey, Off);
    }

    private void MusicOn()
    {
        SoundManager.instance?.PlayBackgroundMusic();
        Show(musicon, musicoff);
        Engine.Prefs.SetInt(MusicKey, On);
    }

    private void MusicOff()
    {
        SoundManager.instance?.StopBackgroundMusic();
        Show(musicoff, musicon);
        Engine.Prefs.SetInt(MusicKey, Off);
    }

    private void HapticsOff()
    {
        VibrationManager.instance?.OnOffVibration(false);
        Show(vibrationoff, vibrationon);
        Engine.Prefs.SetInt(VibrationKey, Off);
    }

    private void HapticsOn()
    {
        VibrationManager.instance?.OnOffVibration(true);
        Show(vibrationon, vibrationoff);
        Engine.Prefs.SetInt(VibrationKey, On);
    }

    private static void Show(GameObject? shown, GameObject? hidden)
    {
        shown.SetActiveIfAlive(true);
        hidden.SetActiveIfAlive(false);
    }
}
