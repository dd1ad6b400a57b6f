/*
 * Checks the salon's SoundManager, above all how effects lower the background music and bring it
 * back. The constructor starts a four-second music clip on a fresh engine, and the tests play
 * effects, advance time and read the music volume. The ducking is relative: an effect halves the
 * current volume and its end doubles it, so overlapping effects stack. Other tests cover muting,
 * looping, random endings and the single instance kept across scenes.
 */
using Game.audio;
using Platform.Scene;
using static Game.Tests.audio.SoundFixture;

namespace Game.Tests.audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Platform.Engine _engine = EngineFixture.Create();
    private readonly SoundManager _sounds;

    /// <summary>
    /// xUnit constructs the class anew for each test, so volume changes and running timers do not
    /// carry over.
    /// </summary>
    public SoundManagerTests()
    {
        _sounds = Salon();
        _sounds.ChangeBackgroundMusic(Clip("music", 4f));
        _sounds.PlayBackgroundMusic();
        _engine.Frames(1);
    }

    public void Dispose() => _engine.Dispose();

    private float Music => _sounds.BackgroundmusicSource.Volume;

    [Fact]
    public void An_effect_ducks_the_music_to_half_for_its_length_then_brings_it_back()
    {
        _sounds.PlaySingle(Clip("chime", 2f));
        Assert.True(_sounds.efxSource.IsPlaying);
        _engine.Seconds(0.12f);
        Assert.Equal(0.5f, Music, 3);

        // Brings the clock to 1.97 s, just short of the two-second effect, so the music must still
        // be ducked; the next 0.2 s crosses the end.
        _engine.Seconds(1.85f);
        Assert.Equal(0.5f, Music, 3);
        _engine.Seconds(0.2f);
        Assert.Equal(1f, Music, 3);
    }

    [Fact]
    public void Overlapping_effects_duck_twice_and_each_restore_doubles_what_it_finds()
    {
        _sounds.PlaySingle(Clip("a", 1f));
        _engine.Seconds(0.2f);
        _sounds.PlaySingle(Clip("b", 1f));
        _engine.Seconds(0.2f);
        // Two halvings multiply: 1 × 0.5 × 0.5 = 0.25.
        Assert.Equal(0.25f, Music, 3);

        // Effect a ends at 1.0 s and b at 1.2 s. The clock now reads about 1.15 s, so only a has
        // restored: 0.25 × 2 = 0.5. By 1.45 s b has doubled that to 1.
        _engine.Seconds(0.75f); // first restore
        Assert.Equal(0.5f, Music, 3);
        _engine.Seconds(0.3f);
        Assert.Equal(1f, Music, 3);
    }

    [Fact]
    public void Muted_music_stays_silent_through_a_duck_and_its_restore()
    {
        _sounds.StopBackgroundMusic();
        _sounds.PlaySingle(Clip("a", 0.5f));
        _engine.Seconds(1f);
        // Halving and doubling zero leaves zero, so the restore cannot bring muted music back.
        Assert.Equal(0f, Music);
        Assert.False(_sounds.BackgroundmusicSource.IsPlaying);
    }

    [Fact]
    public void PlayMulti_loops_the_effect_and_still_restores_the_music_after_one_pass()
    {
        _sounds.PlayMulti(Clip("machine", 0.5f));
        // Three passes of the 0.5 s clip: the loop goes on, though the music came back after the
        // first.
        _engine.Seconds(1.5f);
        Assert.True(_sounds.efxSource.IsPlaying);
        Assert.Equal(1f, Music, 3);

        // The looping source is reused, so PlaySingle has to clear the flag or the chime would
        // repeat.
        _sounds.PlaySingle(Clip("chime", 0.2f));
        Assert.False(_sounds.efxSource.Loop);
    }

    [Fact]
    public void Effects_muted_through_their_volume_also_silence_one_shots()
    {
        var coin = Clip("coin", 0.5f);
        _sounds.StopEfxWithVolume();
        _sounds.PlayIndependentSound(coin);
        // One-shots live on temporary objects of their own, so muting is judged by counting those
        // objects, not by the effect channel.
        _engine.Frames(1);
        Assert.Equal(0, OneShots(_engine));

        _sounds.PlayEfxWithVolume();
        _sounds.PlayIndependentSound(coin);
        _engine.Frames(1);
        Assert.Equal(1, OneShots(_engine));
        _engine.Seconds(0.5f);
        Assert.Equal(0, OneShots(_engine));
    }

    [Fact]
    public void RandomizeSfx_plays_an_ending_from_the_set_at_a_varied_pitch()
    {
        _sounds.end = [Clip("end 1", 1f), Clip("end 2", 1f)];
        _sounds.RandomizeSfx(_sounds.end);
        Assert.Contains(_sounds.efxSource.Clip, _sounds.end);
        Assert.InRange(_sounds.efxSource.Pitch, 0.95f, 1.05f);
    }

    [Fact]
    public void The_background_loop_plays_at_full_volume_until_stopped()
    {
        _sounds.PlayMusicEfxBGInLoop(Clip("bg", 1f));
        // Longer than two passes of the one-second clip, which shows that it loops.
        _engine.Seconds(2.5f);
        Assert.True(_sounds.efxBackgrondSource.IsPlaying);
        Assert.Equal(1f, _sounds.efxBackgrondSource.Volume);
        _sounds.StopPlayingEfxBGMusicWithVolume();
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);
    }

    [Fact]
    public void A_second_salon_manager_in_a_later_scene_removes_itself()
    {
        // Scene 1 builds a second manager named Copy; the title scene at index 0 only fills the
        // first slot.
        _engine.Scenes.SetBuildList([new SceneDefinition("Title", _ => { }), new SceneDefinition("Competition", _ => Salon("Copy"))]);
        _engine.Scenes.LoadScene(1);
        _engine.Frames(2);

        Assert.Same(_sounds, SoundManager.instance);
        Assert.Null(GameObject.Find("Copy"));
        Assert.True(_sounds.BackgroundmusicSource.IsPlaying); // the music carries on across the load
    }
}
