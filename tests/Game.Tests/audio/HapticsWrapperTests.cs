/*
 * Checks the two vibration wrappers: vibratoins for the phone game, which depends on the sound
 * manager's switches, and VibrationManager for the salon, which holds its own. Results are read
 * from the list of haptics recorded by the engine's HapticsSystem. The tests also pin down how
 * duplicates behave: a second phone wrapper removes just its component and is replaced with the
 * scene, while the first salon wrapper outlives a scene load.
 */
using Game.audio;
using Platform.Devices;
using Platform.Scene;

namespace Game.Tests.audio;

public sealed class HapticsWrapperTests : IDisposable
{
    private readonly Platform.Engine _engine = EngineFixture.Create();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Evaluated afresh on every read and cumulative over the test, so assertions see all haptics
    /// recorded since the engine was created.
    /// </summary>
    private IEnumerable<HapticKind> Played => _engine.GetSystem<HapticsSystem>().Played.Select(h => h.Kind);

    private static vibratoins PhoneHaptics(string name = "Haptics") => new GameObject(name).AddComponent<vibratoins>();

    /// <summary>
    /// The second and third rows tell the switches apart: with vibration off there is no tick,
    /// whether or not the click sounds.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, true)]
    [InlineData(false, true, 0, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(true, false, 1, false)]
    public void A_click_ticks_behind_the_vibration_switch_and_sounds_behind_the_sound_switch(
        bool vibrationOn, bool soundOn, int ticks, bool clickPlays)
    {
        var sounds = SoundFixture.Phone();
        sounds.vibrationOn = vibrationOn;
        sounds.soundOn = soundOn;
        var haptics = PhoneHaptics();
        _engine.Frames(1);

        vibratoins.Instance!.clickSound();

        Assert.Equal(Enumerable.Repeat(HapticKind.LightImpact, ticks), Played);
        Assert.Equal(clickPlays, sounds.efxSource.IsPlaying && sounds.efxSource.Clip == sounds.click);
        Assert.Same(haptics, vibratoins.Instance);
    }

    [Fact]
    public void Without_a_sound_manager_there_is_no_switch_and_no_tick()
    {
        // No phone sound manager is created here, so there is no vibration switch to consult and
        // the click must neither throw nor tick.
        PhoneHaptics().clickSound();
        Assert.Empty(Played);
    }

    [Fact]
    public void A_second_phone_wrapper_removes_only_itself_and_each_scene_brings_its_own()
    {
        SoundFixture.Phone();
        var first = PhoneHaptics();
        var host = new GameObject("Button");
        var second = host.AddComponent<vibratoins>();
        _engine.Frames(1);
        Assert.Same(first, vibratoins.Instance);
        // An engine object converts to false once destroyed. The host remaining true shows that
        // only the duplicate component went, not the button carrying it.
        Assert.False(second);
        Assert.True(host);

        _engine.Scenes.SetBuildList([new SceneDefinition("Start", _ => { }), new SceneDefinition("Main", _ => PhoneHaptics("Next"))]);
        _engine.Scenes.LoadScene(1);
        _engine.Frames(1);
        Assert.False(first);
        Assert.Equal("Next", vibratoins.Instance!.Name);
        vibratoins.Instance.Vibrate();
        // Exactly one haptic is recorded, so the destroyed wrapper does not answer alongside the
        // new one.
        Assert.Single(Played);
    }

    [Fact]
    public void The_salon_wrapper_plays_a_medium_impact_until_switched_off()
    {
        var vibration = new GameObject("Vibration").AddComponent<VibrationManager>();
        VibrationManager.instance!.Vibrate();
        vibration.OnOffVibration(false);
        vibration.Vibrate();
        vibration.OnOffVibration(true);
        vibration.Vibrate();
        // Three calls give two entries: the one made while switched off is dropped, not played
        // later.
        Assert.Equal([HapticKind.MediumImpact, HapticKind.MediumImpact], Played);
    }

    [Fact]
    public void A_second_salon_wrapper_in_a_new_scene_removes_itself_and_the_first_keeps_its_setting()
    {
        var first = new GameObject("Vibration").AddComponent<VibrationManager>();
        first.isVibrate = false;
        _engine.Scenes.SetBuildList([new SceneDefinition("Title", _ => { }),
            new SceneDefinition("Salon", _ => new GameObject("Copy").AddComponent<VibrationManager>())]);
        _engine.Scenes.LoadScene(1);
        // Gives the scene load and the copy's removal time to take effect before they are checked.
        _engine.Frames(2);

        Assert.Same(first, VibrationManager.instance);
        Assert.False(first.isVibrate);
        Assert.Null(GameObject.Find("Copy"));
        first.Vibrate();
        Assert.Empty(Played);
    }
}
