using System.Numerics;
using Game.activities.phone;
using Game.core;
using Platform.Core;
using Platform.Scene;

namespace Game.Tests.activities.phone;

public sealed class LaminationTests
{
    [Theory]
    [InlineData("Lemination", new[] { "D1_A0_Lamination_Started" })]
    [InlineData("Lamination", new string[0])]
    public void Only_the_lamination_template_reports_its_start(string name, string[] sent)
    {
        using var s = new DipAndFilmDesk();
        var film = s.BeginFilm(name);
        Assert.Same(film, LaminationActivity.Instance);
        Assert.Equal(sent, s.Sent);
    }

    [Fact]
    public void A_second_copy_drops_its_component_but_keeps_its_object()
    {
        using var s = new DipAndFilmDesk();
        var first = s.BeginFilm();
        var second = EngineObject.Instantiate(s.FilmTemplate("Lemination"));
        s.Engine.Step(EngineFixture.Frame);
        Assert.True(second != null);
        Assert.Null(second.GetComponent<LaminationActivity>());
        Assert.Same(first, LaminationActivity.Instance);
    }

    [Fact]
    public void A_colour_starts_the_film_in_that_colour_and_the_blower_follows_after_six_tenths()
    {
        using var s = new DipAndFilmDesk();
        var film = s.BeginFilm();
        film.ButtonSelection(1);
        Assert.False(film.SelectionPanel!.ActiveSelf);
        Assert.True(s.Film.IsInState(GameManger.LeminationPlane));
        Assert.Equal(Color.Blue, s.FilmMat.Color);
        Assert.True(film.Indication!.ActiveSelf);
        s.Engine.Seconds(0.55f);
        Assert.False(film.Blower!.ActiveSelf);
        s.Engine.Seconds(0.1f);
        Assert.True(film.Blower.ActiveSelf);
        Assert.True(film.ActivityObj!.ActiveSelf);
    }

    [Fact]
    public void A_second_colour_before_the_film_stops_restarts_it_in_the_new_colour()
    {
        using var s = new DipAndFilmDesk();
        var film = s.BeginFilm();
        film.ButtonSelection(0);
        s.Engine.Seconds(0.2f);
        film.ButtonSelection(2);
        Assert.Equal(Color.Green, s.FilmMat.Color);
        Assert.True(s.Film.NormalizedTime < 0.01f);

        // 0.35 s after the first press: an unrestarted film would have stopped at 0.3 s.
        s.Engine.Seconds(0.15f);
        Assert.Equal(1f, s.Film.Speed);
        // The first press's wait still shows the blower on its own time.
        s.Engine.Seconds(0.27f);
        Assert.True(film.Blower!.ActiveSelf);
        // The restarted film stops at its own first stop, 0.3 s after the second press, not after the first.
        Assert.True(s.Desk.Bench.CanAnimateByCode);
        Assert.Equal(0f, s.Film.Speed);
        Assert.Equal(0.3f / 3f, s.Film.NormalizedTime, 2);
    }

    [Fact]
    public void The_film_runs_only_while_the_finger_moves_and_holding_still_pauses_it_where_it_is()
    {
        using var s = new DipAndFilmDesk();
        var film = s.BeginFilm();
        film.ButtonSelection(0);
        s.Engine.Seconds(0.7f);
        float stopped = s.Film.NormalizedTime;

        var at = s.AreaOnScreen;
        s.Press(at);
        s.Move(at + new Vector2(30, 0));
        s.Move(at + new Vector2(60, 0));
        float dragged = s.Film.NormalizedTime;
        Assert.True(dragged > stopped);

        for (int i = 0; i < 20; i++) s.Move(at + new Vector2(60, 0));
        Assert.Equal(dragged, s.Film.NormalizedTime);
        s.Release(at + new Vector2(60, 0));
        s.Engine.Frames(20);
        Assert.Equal(dragged, s.Film.NormalizedTime);
        Assert.True(film.Blower!.ActiveSelf);
    }

    [Fact]
    public void Near_the_end_the_film_puts_the_blower_away_runs_by_itself_and_offers_the_level_up()
    {
        using var s = new DipAndFilmDesk();
        var film = s.BeginFilm();
        film.ButtonSelection(0);
        s.Engine.Seconds(0.7f);
        s.Desk.Sounds.PlaySingle(s.Drip); // the blower's hum
        var at = s.AreaOnScreen;
        s.Press(at);
        for (int i = 0; i < 400 && s.Desk.Bench.CanAnimateByCode; i++) s.Move(at + new Vector2(i % 2 == 0 ? 0 : 30, 0));
        Assert.False(s.Desk.Bench.CanAnimateByCode);
        Assert.False(film.Blower!.ActiveSelf);
        Assert.False(s.Desk.Sounds.efxSource.IsPlaying);
        Assert.False(s.Desk.Ui.LevelUpBtn!.ActiveSelf);

        s.Release(at);
        s.Engine.Seconds(0.5f);
        Assert.True(s.Desk.Ui.LevelUpBtn.ActiveSelf);
        Assert.Equal(["D1_A0_Lamination_Started"], s.Sent);
    }

    [Fact]
    public void Outside_the_lamination_the_film_event_only_resumes_the_child_animator()
    {
        using var s = new DipAndFilmDesk();
        s.Desk.Sounds.PlaySingle(s.Drip);
        s.Desk.Bench.CanAnimateByCode = true;
        s.Desk.Bench.StopMobileChildAnimator();
        s.Film.GetComponent<AnimtionCompletion>()!.PlayMobilechildAnimator();
        Assert.False(s.Desk.Bench.CanAnimateByCode);
        Assert.Equal(1f, s.Film.Speed);
        Assert.True(s.Desk.Sounds.efxSource.IsPlaying);
    }
}
