using Game.activities.phone;
using Game.core;
using Platform.Physics;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>Jack cleaning and the key chain played as one level, handed on by the HUD's level-up button.</summary>
public sealed class ShortStepsLevelTests
{
    // The HUD's button hides itself and asks the sequencer to move on.
    private static void PressLevelUp(PhoneDesk d)
    {
        d.Ui.LevelUpBtn!.SetActive(false);
        d.Ui.LevelUpdateBtn();
        d.Frames(1);
    }

    [Fact]
    public void Both_steps_report_themselves_completed_as_they_begin_and_hand_on_in_turn()
    {
        using var d = new PhoneDesk();
        d.Engine.Prefs.SetInt("DayCount", 2);
        // Activity 1 of a day is the menu's special one, which this small level is not.
        d.Engine.Prefs.SetInt("ActivityPlayNumber", 2);
        var dust = PhoneDesk.Hidden("Dust", d.Phone.Transform);
        d.Bench.DustObects = dust;
        for (int i = 0; i < 10; i++)
        {
            var piece = new GameObject($"Piece{i}", dust.Transform);
            piece.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeAll;
            piece.AddComponent<BoxCollider>().IsTrigger = true;
            piece.AddComponent<DustParticles>();
        }
        var jack = GameObject.CreateTemplate("JeckCleaning");
        var manager = jack.AddComponent<JeckCleaningManager>();
        manager.Jaeck = PhoneDesk.Hidden("Pin", jack.Transform);
        manager.Jaeck.Tag = "Pen";
        manager.Jaeck.AddComponent<BoxCollider>();
        var chain = GameObject.CreateTemplate("KeyChainActivity");
        PhoneDesk.Hidden("ChainButtons", chain.Transform);
        chain.AddComponent<KeyChainController>();

        var step = d.Begin(jack, chain);
        Assert.Empty(d.Analytics.Sent); // sent at the step's first frame, not when it is made
        d.Frames(1);
        Assert.Equal(["D2_A2_JackCleaning_Completed"], d.Analytics.Sent);

        JeckCleaningManager.Instance!.StartActivity();
        d.Frames(1); // every piece sits on the pin: all ten fall in one step, the tenth hands over
        Assert.Equal(10, d.Bench.DustCount);
        Assert.True(d.Ui.LevelUpBtn!.ActiveSelf);

        PressLevelUp(d);
        Assert.False(step);
        Assert.Equal("KeyChainActivity(Clone)", d.Levels.PreviousActivity!.Name);
        Assert.Equal(["D2_A2_JackCleaning_Completed", "D2_A2_KeyChain_Completed"], d.Analytics.Sent);

        d.Engine.Seconds(1.1f);
        Assert.True(d.Ui.LevelUpBtn.ActiveSelf);
        PressLevelUp(d);
        Assert.Null(d.Levels.PreviousActivity);
        Assert.Equal(GameManger.MobileEndRotateAnim, d.Phone.CurrentStateName);
    }

    [Fact]
    public void Steps_under_other_names_send_nothing()
    {
        using var d = new PhoneDesk();
        var jack = GameObject.CreateTemplate("JackPractice");
        jack.AddComponent<JeckCleaningManager>();
        var chain = GameObject.CreateTemplate("KeyChainPractice");
        chain.AddComponent<KeyChainController>();
        d.Begin(jack, chain);
        d.Frames(1);
        PressLevelUp(d);
        d.Frames(1);
        Assert.Empty(d.Analytics.Sent);
    }
}
