/*
 * Checks the salon's title sequence on the simulated clock: loading bar, logo, delayed Play
 * button, seeded outfit, and the move to the station with its music. Every test builds its own
 * SalonFixture first, because TITLECONTROLLER.instance and the fixture's sounds are then read
 * through static members. Tests move time on with Seconds or ToStation, and the timing assertions
 * sit just before and just after the moment a change is due.
 */
using System.Numerics;
using Game.Content.Salon;
using Game.salon;
using Platform.Animation;
using Platform.Rendering;

namespace Game.Tests.salon;

public sealed class TitleTests
{
    [Fact]
    public void The_bar_fills_in_five_seconds_and_Play_shows_three_and_a_half_seconds_later()
    {
        using var f = new SalonFixture();
        var title = TITLECONTROLLER.instance!;
        var panel = title.titlepanel[0]!.Transform;
        var band = panel.Find("LoadingPanel")!.GameObject;
        var logo = panel.Find("Logo")!.GameObject;
        // Brackets the five-second mark: at 4.9 s the bar is still up, at 4.9 + 0.2 = 5.1 s the
        // logo has replaced it.
        f.Seconds(4.9f);
        Assert.True(band.ActiveSelf);
        Assert.False(logo.ActiveSelf);
        f.Seconds(0.2f);
        Assert.False(band.ActiveSelf);
        Assert.True(logo.ActiveSelf);
        Assert.Equal(TITLECONTROLLER.FirstDance, title.doll!.GetComponent<Animator>()!.CurrentStateName);

        // Play is due at 5 + 3.5 = 8.5 s, so the checks fall at 5.1 + 3.3 = 8.4 s and at 8.7 s.
        // The second dance has to be running before the button appears.
        f.Seconds(3.3f);
        Assert.False(title.playbtn!.ActiveSelf);
        Assert.Equal(TITLECONTROLLER.SecondDance, title.doll.GetComponent<Animator>()!.CurrentStateName);
        f.Seconds(0.3f);
        Assert.True(title.playbtn.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(123)]
    public void Each_start_dresses_the_doll_in_one_of_its_eight_dresses_and_hairdos(int seed)
    {
        using var f = new SalonFixture(seed: seed);
        var title = TITLECONTROLLER.instance!;
        // A texture found only beyond the first Outfits entries fails here, even though it is in
        // the array.
        Assert.Contains(title.dolldress!.MainTexture, title.dolldresses.Take(TITLECONTROLLER.Outfits));
        Assert.Contains(title.dollhair!.MainTexture, title.dollhairs.Take(TITLECONTROLLER.Outfits));
    }

    [Fact]
    public void Play_puts_the_title_away_and_takes_the_camera_to_the_station()
    {
        using var f = new SalonFixture();
        f.ToStation();
        var title = TITLECONTROLLER.instance!;
        Assert.False(title.titlepanel[0]!.ActiveSelf);
        Assert.True(title.scenepanel!.ActiveSelf);
        Assert.False(title.doll!.ActiveSelf);
        var camera = Camera.Main!.Transform;
        // The 0.001 tolerance absorbs float error, and the position doubles as the failure
        // message.
        Assert.True(Vector3.Distance(new Vector3(-0.851f, 4.321f, 1.72f), camera.LocalPosition) < 1e-3f, camera.LocalPosition.ToString());
        Assert.Same(SalonFixture.Sounds.IngameBG, SalonFixture.Sounds.BackgroundmusicSource.Clip);
        Assert.True(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
    }

    [Fact]
    public void With_the_music_stored_off_neither_the_title_nor_Play_starts_it()
    {
        // A stored 1 means music off; the before hook writes it ahead of the title's start.
        using var f = new SalonFixture(before: p => p.SetInt(SettingController.MusicKey, 1));
        f.Seconds(1f);
        Assert.False(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
        f.ToStation();
        // The station's clip is still assigned while muted, so IsPlaying is what separates this
        // case from the audible one.
        Assert.Same(SalonFixture.Sounds.IngameBG, SalonFixture.Sounds.BackgroundmusicSource.Clip);
        Assert.False(SalonFixture.Sounds.BackgroundmusicSource.IsPlaying);
    }

    [Fact]
    public void The_salon_is_in_the_build_list_under_its_name()
    {
        using var f = new SalonFixture();
        Assert.Equal(SalonScene.Name, f.Engine.Scenes.ActiveScene.Name);
        Assert.Equal("LUMETTE", SalonScene.Name);
    }
}
