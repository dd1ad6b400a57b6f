/*
 * Tests the settings panel on the real main scene in a headless engine. The constructor installs
 * the scenes, creates the sound manager, loads Main and taps the gear, so each test begins with
 * the panel open. Tests find objects by name, tap them through the input feed, and then check the
 * sound manager's flags, the off markers, the audio sources, the haptics count or the opened
 * links.
 */
using System.Numerics;
using Game.audio;
using Game.Content;
using Game.Content.Screens;
using Game.Content.Sounds;
using Platform;
using Platform.Audio;
using Platform.Devices;
using Platform.Scene;
using Platform.UI;

namespace Game.Tests.services;

/// <summary>The menu's settings panel, opened and pressed with real taps on the real main scene.</summary>
public sealed class SettingSctriptTests : IDisposable
{
    private readonly Engine _engine;
    private readonly SoundManagerTwirlo_9 _sounds;

    /// <summary>
    /// xUnit builds a new instance for each test case, so switches pressed in one case do not carry
    /// over to the next.
    /// </summary>
    public SettingSctriptTests()
    {
        _engine = new Engine(new EngineOptions { Headless = true, Seed = 1 });
        _engine.Log.ToConsole = false;
        GameScenes.Install(_engine);
        _sounds = SoundManagerObjects.CreatePhoneGame();
        _engine.Scenes.LoadSceneNow(_engine.Scenes.IndexOf("Main"));
        _engine.Frames(3);
        Tap(Find("SettingBtn"));
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_gear_opens_the_panel_with_every_switch_on_and_no_marker_showing()
    {
        Assert.True(Find(SettingsScreen.PanelName).ActiveSelf);
        Assert.All(["SoundOff", "MusicOff", "viboff"], m => Assert.False(Find(m).ActiveSelf));
        Assert.True(_sounds.efxBackgrondSource.Plays(_sounds.BG1!));
    }

    /// <summary>
    /// A marker shows that its switch is off, so marker and flag are always opposite: one tap gives
    /// marker on and flag false, a second tap reverses both.
    /// </summary>
    [Theory]
    [InlineData("SoundBtn", "SoundOff")]
    [InlineData("MusicBtn", "MusicOff")]
    [InlineData("VibrationBtn", "viboff")]
    public void Pressing_a_switch_twice_restores_its_flag_and_its_marker(string button, string marker)
    {
        Tap(Find(button));
        Assert.True(Find(marker).ActiveSelf);
        Assert.False(Flag(button));
        Tap(Find(button));
        Assert.False(Find(marker).ActiveSelf);
        Assert.True(Flag(button));
    }

    [Fact]
    public void Music_off_stops_the_menu_loop_and_on_starts_it_again()
    {
        Tap(Find("MusicBtn"));
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);
        // A request made while music is off must not start playing. Switching music on then brings
        // back BG1, so the refused BG2 is not kept for later.
        _sounds.PlayMusicEfxBGInLoop(_sounds.BG2);
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);
        Tap(Find("MusicBtn"));
        Assert.True(_sounds.efxBackgrondSource.Plays(_sounds.BG1!));
    }

    [Fact]
    public void Sound_off_silences_every_effect_call_and_the_tools_own_channels()
    {
        Tap(Find("SoundBtn"));
        _sounds.PlaySingle(_sounds.click);
        _sounds.PlaySingleAtEnd(_sounds.COINS);
        _sounds.RandomizeSfx(_sounds.POP);
        _sounds.PlaySingleForSec(_sounds.rubbing, 1f);
        _sounds.PlayIndependentSound(_sounds.starSound);
        _sounds.PlayIndependentSoundRandomPitch(_sounds.starSound, 0.9f, 1.1f);
        // This sound has its own source outside the sound manager, so it shows that the switch
        // also reaches the tools' channels.
        var hum = new GameObject("Hum").AddComponent<SwitchedSound>();
        hum.source = hum.GameObject.AddComponent<AudioSource>();
        hum.source.Clip = _sounds.juicerLoop;
        hum.Play();
        _engine.Frames(1);

        Assert.False(_sounds.efxSource.IsPlaying);
        Assert.False(hum.source.IsPlaying);
        // The menu's music is the music switch's business, not the sound switch's.
        Assert.DoesNotContain(_engine.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<AudioSource>(true)),
            s => s.IsPlaying && s != _sounds.efxBackgrondSource);
    }

    [Fact]
    public void Vibration_off_silences_the_haptics()
    {
        var haptics = _engine.GetSystem<HapticsSystem>();
        Tap(Find("VibrationBtn"));
        // Read after the tap, so that any haptic from pressing the switch itself stays out of the
        // comparison.
        long before = haptics.TotalCount;
        vibratoins.Instance!.Vibrate();
        vibratoins.Instance.clickSound();
        Assert.Equal(before, haptics.TotalCount);
    }

    [Theory]
    [InlineData("PrivacyBtn", "https://phoneworkbench.example.com/privacy")]
    [InlineData("RateBtn", "https://play.google.com/store/apps/details?id=com.phoneworkbench.diy")]
    [InlineData("MoreGamesBtn", "https://play.google.com/store/search?q=pub%3APhone%20Workbench%20Studio")]
    public void The_links_open_their_configured_pages(string button, string expected)
    {
        Tap(Find(button));
        // Assert.Single also fails if the tap opened no page or more than one.
        Assert.Equal(expected, Assert.Single(_engine.GetSystem<LinkOpener>().Opened));
    }

    /// <summary>
    /// Any name other than the first two falls to the vibration flag, so a new switch needs its own
    /// arm here.
    /// </summary>
    private bool Flag(string button) => button switch
    {
        "SoundBtn" => _sounds.soundOn,
        "MusicBtn" => _sounds.musicnOn,
        _ => _sounds.vibrationOn,
    };

    /// <summary>
    /// Inactive objects are included, because the off markers must be found while hidden. The first
    /// match by name wins, and a missing name throws at once instead of failing later on a null.
    /// </summary>
    private GameObject Find(string name) =>
        _engine.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Transform>(true)).FirstOrDefault(t => t.Name == name)?.GameObject
        ?? throw new InvalidOperationException($"no '{name}' in the scene");

    /// <summary>
    /// Presses the centre of the target's rectangle. Press and release each get their own frame, so
    /// the interface sees them as two separate events. The target needs a RectTransform.
    /// </summary>
    private void Tap(GameObject target)
    {
        var r = target.GetComponent<RectTransform>()!.Rect;
        var at = new Vector2(r.Center.X, r.Center.Y);
        _engine.Input.Feed.PointerDown(at);
        _engine.Frames(1);
        _engine.Input.Feed.PointerUp(at);
        _engine.Frames(1);
    }
}
