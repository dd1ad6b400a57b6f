/*
 * Checks when the jack cleaning and key chain steps send their completed events, and that the
 * level-up button leads from one to the next. Reports picks those two events out of everything the
 * bench sent, so each test compares only them, in the order sent.
 */
using Game.Content.Steps;
using Game.core;
using Platform.Scene;

namespace Game.Tests.activities.phone;

/// <summary>The dusty phone level's jack cleaning and key chain in the game's main scene, handed on by the HUD's level-up button.</summary>
public sealed class ShortStepsLevelTests
{
    [Fact]
    public void Both_steps_report_themselves_completed_as_they_begin_and_hand_on_in_turn()
    {
        using var b = JackCleaningTests.AtTheJack(chosen: b =>
        {
            // Day 2's second activity, so the events carry the day and the activity.
            b.Engine.Prefs.SetInt("DayCount", 2);
            b.Engine.Prefs.SetInt("ActivityPlayNumber", 2);
        });
        // Sent before a single knock: the event marks the step's beginning, despite its name.
        Assert.Equal(["D2_A2_JackCleaning_Completed"], Reports(b));

        JackCleaningTests.KnockUntilDone(b);
        Assert.True(b.Bench.DustCount >= 10);
        var jack = b.Live!;

        b.Tap(b.Ui.LevelUpBtn!);
        // An engine object converts to false once destroyed, so this shows the finished step is
        // gone, not merely hidden.
        Assert.False(jack);
        Assert.Equal(KeyChainTemplate.Name + "(Clone)", b.Live!.Name);
        Assert.Equal(["D2_A2_JackCleaning_Completed", "D2_A2_KeyChain_Completed"], Reports(b));

        b.Engine.Seconds(1.2f);
        Assert.True(b.Ui.LevelUpBtn!.ActiveSelf);
        b.Tap(b.Ui.LevelUpBtn);
        Assert.Null(b.Live);
        Assert.Equal(GameManger.MobileEndRotateAnim, b.Bench.MobileAnimator!.CurrentStateName);
    }

    [Fact]
    public void The_jack_reports_at_its_first_frame_not_when_it_is_made()
    {
        using var b = new Content.MainSceneBench();
        var jack = EngineObject.Instantiate(JackTemplate.Build());
        Assert.Empty(Reports(b));
        b.Engine.Frames(1);
        Assert.Equal(["D1_A0_JackCleaning_Completed"], Reports(b));
        EngineObject.Destroy(jack);
    }

    [Fact]
    public void Steps_under_other_names_send_nothing()
    {
        using var b = JackCleaningTests.AtTheJack(tune: t => t.Name = "JackPractice");
        // Renamed in the level's own list before the tap below makes the step from it.
        b.Levels.Spesiallevels[0].ActivitySteps[1].Name = "KeyChainPractice";
        JackCleaningTests.KnockUntilDone(b);
        b.Tap(b.Ui.LevelUpBtn!);
        Assert.Equal("KeyChainPractice(Clone)", b.Live!.Name);
        // The report comes at a step's first frame, so the check needs that frame to have passed.
        b.Engine.Frames(1);
        Assert.Empty(Reports(b));
    }

    private static IEnumerable<string> Reports(Content.MainSceneBench b) =>
        b.Sent.Where(e => e.EndsWith("_JackCleaning_Completed", StringComparison.Ordinal) || e.EndsWith("_KeyChain_Completed", StringComparison.Ordinal));
}
