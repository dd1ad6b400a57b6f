/*
 * Checks how the salon's three switches (sound, music, vibration) are stored and applied, and
 * which links its settings open. Each test builds a SalonFixture, which starts the salon on a
 * preference store, then compares the stored number with the live sound sources, the haptics
 * wrapper and the on/off buttons. A stored 0 stands for on and 1 for off, so the numbers read the
 * opposite way to the switches.
 */
using Game.audio;
using Game.salon;
using Platform.Devices;

namespace Game.Tests.salon;

public sealed class SettingsTests
{
    private static SettingController Settings(SalonFixture f) => f.Shop.GetComponent<SettingController>()!;

    [Fact]
    public void A_first_start_turns_everything_on_stores_zero_under_all_three_keys_and_makes_no_sound_or_pulse()
    {
        using var f = new SalonFixture();
        foreach (var key in new[] { SettingController.SoundKey, SettingController.MusicKey, SettingController.VibrationKey })
        {
            // HasKey comes first because a 0 read back would not by itself prove that anything had
            // been stored.
            Assert.True(f.Engine.Prefs.HasKey(key), key);
            Assert.Equal(0, f.Engine.Prefs.GetInt(key));
        }
        Assert.True(VibrationManager.instance!.isVibrate);
        Assert.Equal(1f, SalonFixture.Sounds.efxSource.Volume);
        Assert.False(SalonFixture.Sounds.efxSource.IsPlaying);
        Assert.Equal(0, f.Pulses);
    }

    [Fact]
    public void Stored_switches_are_applied_at_start_quietly_and_an_unknown_value_leaves_its_setting_alone()
    {
        // The values are written through the fixture's before callback, so they are in place when
        // the settings read them at start.
        using var f = new SalonFixture(before: p =>
        {
            p.SetInt(SettingController.SoundKey, 1);
            p.SetInt(SettingController.MusicKey, 1);
            p.SetInt(SettingController.VibrationKey, 2);
        });
        var settings = Settings(f);
        Assert.Equal(0f, SalonFixture.Sounds.efxSource.Volume);
        Assert.False(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
        Assert.True(settings.soundoff!.ActiveSelf);
        Assert.False(settings.soundon!.ActiveSelf);
        Assert.True(settings.musicoff!.ActiveSelf);
        // "vibration" 2: haptics stay on, the buttons as the scene set them, the key as it was.
        Assert.True(VibrationManager.instance!.isVibrate);
        Assert.True(settings.vibrationon!.ActiveSelf);
        Assert.False(settings.vibrationoff!.ActiveSelf);
        Assert.Equal(2, f.Engine.Prefs.GetInt(SettingController.VibrationKey));
        Assert.Equal(0, f.Pulses);
    }

    [Fact]
    public void Each_pair_switches_its_feature_stores_the_choice_and_swaps_its_buttons()
    {
        using var f = new SalonFixture();
        // The settings button sits on the station's panel, so the station has to be reached before
        // it can be tapped.
        f.ToStation();
        var settings = Settings(f);
        f.Tap(f.Ui("ScenePanel/SettingBtn"));
        Assert.True(settings.setting!.ActiveSelf);

        f.Tap(settings.musicon!);
        Assert.False(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
        Assert.Equal(1, f.Engine.Prefs.GetInt(SettingController.MusicKey));
        f.Tap(settings.musicoff!);
        Assert.True(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
        Assert.Equal(0, f.Engine.Prefs.GetInt(SettingController.MusicKey));

        f.Tap(settings.soundon!);
        Assert.Equal(0f, SalonFixture.Sounds.efxSource.Volume);
        Assert.True(settings.soundoff!.ActiveSelf);
        f.Tap(settings.soundoff!);
        Assert.Equal(1f, SalonFixture.Sounds.efxSource.Volume);
        // Turned on, effects are heard again: the press's own sound is not cut short.
        Assert.True(SalonFixture.Sounds.efxSource.IsPlaying);

        // Counted from here because earlier taps may have pulsed too. The press that turns
        // vibration off adds one pulse, and the press that turns it back on adds none, so the
        // count stays at before + 1.
        long before = f.Pulses;
        f.Tap(settings.vibrationon!);
        Assert.False(VibrationManager.instance!.isVibrate);
        Assert.Equal(1, f.Engine.Prefs.GetInt(SettingController.VibrationKey));
        Assert.Equal(before + 1, f.Pulses);
        f.Tap(settings.vibrationoff!);
        Assert.True(VibrationManager.instance.isVibrate);
        Assert.Equal(before + 1, f.Pulses);

        f.Tap(settings.setting.Transform.Find("Card/Close")!.GameObject);
        Assert.False(settings.setting.ActiveSelf);
    }

    [Fact]
    public void The_links_open_the_salon_policy_the_store_page_and_the_publisher_page_escaped()
    {
        using var f = new SalonFixture();
        var settings = Settings(f);
        settings.privacyPolicy();
        settings.Rate();
        settings.MoreGames();
        // Links are listed in the order they were opened, so counting from the end gives the
        // policy at ^3, the store page at ^2 and the publisher page at ^1, whatever was opened
        // earlier.
        var opened = f.Engine.GetSystem<LinkOpener>().Opened;
        Assert.Equal(Game.services.OutboundLinks.SalonPrivacyPolicy, opened[^3]);
        Assert.StartsWith("https://play.google.com/store/apps/details?id=", opened[^2]);
        Assert.DoesNotContain(" ", opened[^1]);
        Assert.Contains("developer?id=", opened[^1]);
    }
}
