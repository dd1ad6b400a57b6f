/*
 * Checks what follows a finished activity: the timed closing sequence, the restart, and the
 * level-up button. The tests step the engine's clock to just before and just after each expected
 * moment, which pins a delay without depending on an exact frame.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class CompletionTests
{
    [Fact]
    public void The_closing_event_counts_the_day_at_one_second_and_takes_the_picture_at_one_and_a_half()
    {
        using var w = new Workbench();
        w.Engine.Prefs.SetInt("NumberOfActivities", 2);
        var relay = w.Phone.GameObject.AddComponent<AnimtionCompletion>();
        w.Engine.Frames(1);

        relay.MobileEndRotatingAnimComplete();
        var celebration = w.Bench.baseCamera!.Transform;
        Assert.True(celebration.GetChild(0).GameObject.ActiveSelf && celebration.GetChild(1).GameObject.ActiveSelf);

        // The clock is read at 0.95, 1.05, 1.45, 1.55 and 2.05 seconds after the event. The day is
        // counted between the first two, the picture camera comes on between the next two, and the
        // flash, lit at one second, is out by the last.
        w.Engine.Seconds(0.95f);
        Assert.Equal(0, w.Int("ActivityPlayNumber"));
        Assert.False(w.Ui.flash!.ActiveSelf);

        w.Engine.Seconds(0.1f);
        Assert.Equal(1, w.Int("ActivityPlayNumber"));
        Assert.True(w.Ui.flash.ActiveSelf);
        Assert.True(w.Ui.finiPanel!.ActiveSelf);
        Assert.Equal(GameManger.MobileResetAnim, w.Phone.CurrentStateName);
        Assert.False(w.Bench.SSCamera!.ActiveSelf);

        w.Engine.Seconds(0.4f);
        Assert.False(w.Bench.SSCamera.ActiveSelf);
        w.Engine.Seconds(0.1f);
        Assert.True(w.Bench.SSCamera.ActiveSelf);

        w.Engine.Seconds(0.5f);
        Assert.False(w.Ui.flash.ActiveSelf); // the flash lasts a second
    }

    [Fact]
    public void Restarting_clears_the_step_the_phone_and_the_panels()
    {
        using var w = new Workbench();
        w.Bench.MobilePrefeb = GameObject.CreateTemplate("Phone");
        w.Bench.cameraToGirlPos = new GameObject("cameraToGirlPos");
        w.Bench.cameraToGirlPos.Transform.Position = new System.Numerics.Vector3(4, 1, 0);
        w.AddLevel(false, "Spray", "Dryer");
        w.Engine.Frames(1);
        w.Bench.SpawnMobilePrefeb();
        w.Levels.SpawnNewActivity();
        // The step is advanced and the finish panel opened beforehand, so the restart has a state
        // to clear and the checks below cannot pass on untouched defaults.
        w.Levels.ActivityChekAndupdate();
        w.Ui.finiPanel!.SetActive(true);

        w.Bench.LevelRestart();
        w.Engine.Frames(1);

        Assert.Equal(0, w.Levels.value);
        Assert.Null(w.Levels.PreviousActivity);
        // The comparison goes through the object's own operator, whereas Assert.Null would look at
        // the bare reference.
        Assert.True(w.Bench.SpawnedMobilePrefeb == null);
        Assert.Equal(new System.Numerics.Vector3(4, 1, 0), w.Bench.baseCamera!.Transform.Position);
        Assert.False(w.Ui.finiPanel.ActiveSelf);
    }

    [Fact]
    public void The_level_up_button_shows_at_once_or_a_second_after_the_texture_box()
    {
        using var w = new Workbench();
        w.Engine.Frames(1);
        w.Bench.StartCoroutine(w.Bench.EnableEnding());
        w.Engine.Seconds(0.95f);
        Assert.False(w.Ui.LevelUpBtn!.ActiveSelf);
        w.Engine.Seconds(0.1f);
        Assert.True(w.Ui.LevelUpBtn.ActiveSelf);

        // Hidden again, so that the next check can only pass if ActivityDoneAndUpdate shows the
        // button itself, without any time passing.
        w.Ui.LevelUpBtn.SetActive(false);
        w.Bench.ActivityDoneAndUpdate();
        Assert.True(w.Ui.LevelUpBtn.ActiveSelf);
    }
}
