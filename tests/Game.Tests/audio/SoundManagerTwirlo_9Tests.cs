/*
 * Checks the phone game's SoundManagerTwirlo_9: its shared effect channel, looping backgrounds,
 * one-shots on temporary channels, and the sound and music switches. SoundFixture supplies silent
 * clips of exact length, so the tests advance engine time to just before or after a clip's end and
 * look at the sources. The switches are consulted when a sound is requested; turning one back on
 * starts nothing by itself. The last tests cover the registered instance, which survives scene
 * loads and is replaced only after it is destroyed.
 */
using Game.audio;
using Platform.Audio;
using Platform.Scene;
using static Game.Tests.audio.SoundFixture;

namespace Game.Tests.audio;

public sealed class SoundManagerTwirlo_9Tests : IDisposable
{
    private readonly Platform.Engine _engine = EngineFixture.Create();
    private readonly SoundManagerTwirlo_9 _sounds;
    /// <summary>
    /// The lengths matter: the waits in the tests are chosen around the 1 s spray and the 0.8 s
    /// pop.
    /// </summary>
    private readonly AudioClip _spray = Clip("spray", 1f);
    private readonly AudioClip _pop = Clip("pop", 0.8f);

    /// <summary>
    /// Runs one frame so the manager is set up before a test uses it.
    /// </summary>
    public SoundManagerTwirlo_9Tests()
    {
        _sounds = Phone();
        _engine.Frames(1);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void PlaySingle_leaves_the_clip_it_already_plays_running_and_a_different_clip_cuts_it()
    {
        _sounds.PlaySingle(_spray);
        _engine.Seconds(0.5f);
        _sounds.PlaySingle(_spray); // a held gesture calls this every frame
        // A restart would put the time back to 0; about 0.5 s shows the repeated call left
        // playback alone.
        Assert.InRange(_sounds.efxSource.Time, 0.45f, 0.55f);

        _sounds.PlaySingle(_pop);
        Assert.Same(_pop, _sounds.efxSource.Clip);
        Assert.Equal(0f, _sounds.efxSource.Time);
        Assert.True(_sounds.efxSource.IsPlaying);
    }

    [Fact]
    public void A_held_gesture_calling_PlaySingle_every_frame_allocates_nothing()
    {
        // These calls come before the measurement, so starting the clip and first-call costs are
        // not counted and only the repeated-call path is.
        _sounds.PlaySingle(_spray);
        _sounds.PlaySingle(_spray);
        Assert.Equal(0, Allocations.Least(_ =>
        {
            for (int i = 0; i < 100; i++) _sounds.PlaySingle(_spray);
        }));
    }

    [Fact]
    public void PlaySingle_restarts_the_same_clip_once_it_has_ended()
    {
        _sounds.PlaySingle(_pop);
        // Outlasts the 0.8 s clip, so the next call meets a finished effect; the same-clip
        // shortcut must apply only while it is playing.
        _engine.Seconds(1f);
        Assert.False(_sounds.efxSource.IsPlaying);
        _sounds.PlaySingle(_pop);
        Assert.True(_sounds.efxSource.IsPlaying);
    }

    [Fact]
    public void PlaySingle_plays_at_full_volume_without_loop_even_after_a_loop_was_set()
    {
        // Leaves the channel silent and looping, as earlier users might, to show that PlaySingle
        // resets both.
        _sounds.efxSource.Volume = 0f;
        _sounds.PlayMusicInLoop(true);
        _sounds.PlaySingle(_pop);
        Assert.Equal(1f, _sounds.efxSource.Volume);
        Assert.False(_sounds.efxSource.Loop);
    }

    [Fact]
    public void A_gesture_loops_its_effect_until_StopPlaySingle()
    {
        _sounds.PlaySingle(_pop);
        // The loop flag must be set after PlaySingle, which clears it. Two seconds then outlast
        // the 0.8 s clip, so only looping keeps it playing.
        _sounds.PlayMusicInLoop(true);
        _engine.Seconds(2f);
        Assert.True(_sounds.efxSource.IsPlaying);

        _sounds.StopPlaySingle();
        Assert.False(_sounds.efxSource.IsPlaying);
        Assert.False(_sounds.efxSource.Loop);
    }

    [Fact]
    public void With_sound_off_effects_and_one_shots_are_silent_but_the_loop_flag_still_changes()
    {
        _sounds.soundOn = false;
        _sounds.PlaySingle(_pop);
        _sounds.PlayIndependentSound(_pop);
        _sounds.PlayMusicInLoop(true);
        _engine.Frames(1);

        Assert.False(_sounds.efxSource.IsPlaying);
        Assert.Equal(0, OneShots(_engine));
        // PlayMusicInLoop ignores the sound switch, so the flag changes on a channel that is not
        // playing.
        Assert.True(_sounds.efxSource.Loop);
    }

    [Fact]
    public void With_music_off_the_background_loop_does_not_start_and_must_be_restarted_when_it_comes_back()
    {
        var bg = Clip("BG1", 3f);
        _sounds.musicnOn = false;
        _sounds.PlayMusicEfxBGInLoop(bg);
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);

        _sounds.musicnOn = true;
        // A frame passes with music on again and nothing starts: the earlier request was dropped,
        // not remembered.
        _engine.Frames(1);
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);
        _sounds.PlayMusicEfxBGInLoop(bg);
        _engine.Seconds(5f);
        Assert.True(_sounds.efxBackgrondSource.IsPlaying);
        // The phone's background loop is quiet, at a tenth of full volume; five seconds also
        // outlast its three-second clip.
        Assert.Equal(0.1f, _sounds.efxBackgrondSource.Volume);

        _sounds.StopPlayingEfxBGMusicWithVolume();
        Assert.False(_sounds.efxBackgrondSource.IsPlaying);
        Assert.Equal(0f, _sounds.efxBackgrondSource.Volume);
    }

    [Fact]
    public void The_second_loop_stops_even_after_music_was_switched_off_while_it_played()
    {
        _sounds.PlayMusicEfxBG2InLoop(Clip("hum", 1f));
        // Stopping must not depend on the music switch, or a loop already running could no longer
        // be silenced.
        _sounds.musicnOn = false;
        _sounds.StopPlayingEfxBG2MusicWithVolume();
        Assert.False(_sounds.efxBackgrondSource2.IsPlaying);
    }

    [Fact]
    public void A_one_shot_of_a_clip_lives_for_the_clip_length_then_goes()
    {
        _sounds.PlayIndependentSound(_pop);
        _sounds.PlayIndependentSound(_pop); // pops overlap, each on its own channel
        // At 0.75 s both 0.8 s pops still have their channels; by 0.85 s both channels are gone.
        _engine.Seconds(0.75f);
        Assert.Equal(2, OneShots(_engine));
        _engine.Seconds(0.1f);
        Assert.Equal(0, OneShots(_engine));
        Assert.False(_sounds.efxSource.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_random_pitch_one_shot_stays_in_its_range_and_still_waits_the_nominal_length(int seed)
    {
        // Fixes the random sequence, so each seed gives repeatable pitches.
        _engine.Random.Reseed(seed);
        var pitches = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _sounds.PlayIndependentSoundRandomPitch(_pop, 1.5f, 2f);
            // New one-shots are appended to the scene roots, so the last match belongs to the call
            // just made.
            var shot = _engine.Scenes.AllRoots().Last(g => g.Name == "One shot audio").GetComponent<AudioSource>()!;
            pitches.Add(shot.Pitch);
        }
        Assert.All(pitches, p => Assert.InRange(p, 1.5f, 2f));
        // More than 10 different values among 20 rules out a constant or barely varying pitch.
        Assert.True(pitches.Distinct().Count() > 10);

        // At pitch ≥ 1.5 the clip is over by 0.55 s, yet the channel is kept until 0.8 s.
        _engine.Seconds(0.75f);
        // At the lowest pitch the sound lasts 0.8 / 1.5 ≈ 0.53 s, so at 0.75 s all 20 are silent
        // but still present: lifetime follows the clip length, not the pitch.
        Assert.Equal(20, OneShots(_engine));
        _engine.Seconds(0.1f);
        Assert.Equal(0, OneShots(_engine));
    }

    [Fact]
    public void RandomizeSfx_picks_every_clip_of_the_set_at_a_pitch_inside_the_range()
    {
        AudioClip[] set = [Clip("a", 0.1f), Clip("b", 0.1f), Clip("c", 0.1f)];
        var picked = new HashSet<AudioClip>();
        // With equally likely picks, 60 draws miss one of three clips with a chance of about 3 ×
        // (2/3)^60, below one in a billion.
        for (int i = 0; i < 60; i++)
        {
            _sounds.RandomizeSfx(set);
            Assert.True(_sounds.efxSource.IsPlaying);
            Assert.InRange(_sounds.efxSource.Pitch, 0.95f, 1.05f);
            picked.Add(_sounds.efxSource.Clip!);
        }
        Assert.Equal(3, picked.Count);

        // Has no assertion after it: the test passes as long as an empty set does not throw.
        _sounds.RandomizeSfx([]); // a set the scene left empty
    }

    [Fact]
    public void PlaySingleAtEnd_waits_for_the_current_effect_to_finish()
    {
        _sounds.PlaySingle(_spray);
        _sounds.PlaySingleAtEnd(_pop);
        // PlayMusicInDrag gives way to a running effect just as PlaySingleAtEnd does, so neither
        // call replaces the spray.
        _sounds.PlayMusicInDrag(_pop);
        Assert.Same(_spray, _sounds.efxSource.Clip);

        // Passes the end of the one-second spray, after which the same request is accepted.
        _engine.Seconds(1.1f);
        _sounds.PlaySingleAtEnd(_pop);
        Assert.Same(_pop, _sounds.efxSource.Clip);
        Assert.True(_sounds.efxSource.IsPlaying);
    }

    [Fact]
    public void PlaySingleForSec_cuts_the_effect_after_the_given_time()
    {
        _sounds.PlaySingleForSec(Clip("long", 5f), 0.5f);
        // The clip lasts 5 s, so only the 0.5 s limit can stop it between the checks at 0.45 s and
        // 0.55 s.
        _engine.Seconds(0.45f);
        Assert.True(_sounds.efxSource.IsPlaying);
        _engine.Seconds(0.1f);
        Assert.False(_sounds.efxSource.IsPlaying);
    }

    [Fact]
    public void The_music_channel_follows_the_sound_switch()
    {
        _sounds.ChangeBackgroundMusic(Clip("music", 2f));
        // The music channel obeys soundOn, not musicnOn, which governs the background loops.
        _sounds.soundOn = false;
        _sounds.PlayBackgroundMusic();
        Assert.False(_sounds.musicSource.IsPlaying);

        _sounds.soundOn = true;
        _sounds.PlayBackgroundMusic();
        Assert.True(_sounds.musicSource.IsPlaying);
        _sounds.StopBackgroundMusic();
        Assert.False(_sounds.musicSource.IsPlaying);
        Assert.Equal(0f, _sounds.musicSource.Volume);
    }

    [Fact]
    public void The_first_manager_serves_every_scene_and_a_later_copy_removes_its_whole_object()
    {
        _engine.Scenes.SetBuildList([new SceneDefinition("Start", _ => { }), new SceneDefinition("Main", _ => Phone("Copy"))]);
        // A new manager starts with sound on, so finding it still off after the load proves that
        // the first one kept its state.
        _sounds.soundOn = false;
        _engine.Scenes.LoadScene(1);
        _engine.Frames(2);

        Assert.Same(_sounds, SoundManagerTwirlo_9.instance);
        Assert.True(_sounds);
        Assert.False(_sounds.soundOn);
        Assert.Null(GameObject.Find("Copy"));
    }

    [Fact]
    public void Once_the_registered_manager_is_gone_a_new_one_takes_over()
    {
        EngineObject.Destroy(_sounds.GameObject);
        _engine.Frames(1);
        // Assert.Null tests the reference itself, so the instance must read as real null and not
        // as a destroyed object.
        Assert.Null(SoundManagerTwirlo_9.instance);

        var next = Phone("Next");
        _engine.Frames(1);
        Assert.Same(next, SoundManagerTwirlo_9.instance);
        Assert.True(next.soundOn && next.musicnOn && next.vibrationOn);
    }
}
