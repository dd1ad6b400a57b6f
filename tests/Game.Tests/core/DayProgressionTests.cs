/*
 * Checks how finished activities add up to days, in the saved counters, the analytics events and
 * the panels. Each levelUpdate call finishes one activity. While the day has more to come, it
 * raises ActivityPlayNumber and the fill percentage and opens the finish panel. The day's last
 * activity resets both to zero, raises the day counters, stores the size of the next day and opens
 * the new-item panel instead.
 */
namespace Game.Tests.core;

public sealed class DayProgressionTests
{
    [Fact]
    public void The_first_activity_of_a_fresh_install_ends_day_one()
    {
        using var w = new Workbench();
        w.Engine.Frames(1);
        w.Ui.UpdateActivitiesAndModeToShow();
        // Day one has a single activity, so one call finishes both the activity and the day, and
        // both events are sent in that order.
        w.Bench.levelUpdate();

        Assert.Equal(["D1_A0_Completed", "D1_Completed"], w.Analytics.Sent);
        Assert.Equal(2, w.Int("DayCount"));
        Assert.Equal(1, w.Int("PlayDayCount"));
        Assert.Equal(2, w.Int("NumberOfActivities"));
        // Reading with a default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, w.Int("ActivityPlayNumber", -1));
        Assert.Equal(0, w.Int("percentageOfNewItemFill", -1));
        Assert.True(w.Ui.NewItemPanel!.ActiveSelf);
        Assert.False(w.Ui.finiPanel!.ActiveSelf);
    }

    [Fact]
    public void Each_activity_and_each_day_end_is_one_commit_of_all_its_counters()
    {
        var journal = new CommitJournal();
        using var w = new Workbench(prefs: new Platform.Storage.Prefs(journal));
        w.Engine.Prefs.SetInt("NumberOfActivities", 1);
        w.Engine.Frames(1);

        // The setup's own writes are dropped, so Assert.Single judges only what levelUpdate
        // commits. One commit for all counters means that a stop between writes cannot leave a
        // half-counted day.
        journal.Commits.Clear();
        w.Bench.levelUpdate();
        Assert.Equal(["ActivityPlayNumber", "DayCount", "NumberOfActivities", "PlayDayCount", "percentageOfNewItemFill"],
            Assert.Single(journal.Commits).Keys.Order(StringComparer.Ordinal));

        journal.Commits.Clear();
        // The day that has just begun has two activities, so this call does not end it and the day
        // counters stay out of the commit.
        w.Bench.levelUpdate();
        Assert.Equal(["ActivityPlayNumber", "percentageOfNewItemFill"], Assert.Single(journal.Commits).Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Counters_at_the_top_of_int_stay_there()
    {
        using var w = new Workbench();
        w.Engine.Prefs.SetInt("NumberOfActivities", 1);
        w.Engine.Prefs.SetInt("DayCount", int.MaxValue);
        w.Engine.Prefs.SetInt("PlayDayCount", int.MaxValue);
        // The balance is 50 below the limit and the reward is larger than the room left or fills
        // it, so the sum has to stop at the limit and not wrap to a negative number.
        w.Engine.Prefs.SetInt("Coins", int.MaxValue - 50);
        w.Engine.Frames(1);

        w.Bench.levelUpdate();
        w.Ui.RewardCoins("");

        Assert.Equal(int.MaxValue, w.Int("DayCount"));
        Assert.Equal(int.MaxValue, w.Int("PlayDayCount"));
        Assert.Equal(int.MaxValue, w.Int("Coins"));
    }

    /// <summary>
    /// The share is done * 100 / perDay, rounded down: with three a day, 100 / 3 gives 33 and 200 /
    /// 3 gives 66. The third activity ends the day, so 0 is stored in place of 100.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 50, 0 })]
    [InlineData(3, new[] { 33, 66, 0 })]
    [InlineData(4, new[] { 25, 50, 75, 0 })]
    public void Each_activity_fills_its_share_and_the_last_resets_the_day(int perDay, int[] percentAfterEach)
    {
        using var w = new Workbench();
        w.Engine.Prefs.SetInt("NumberOfActivities", perDay);
        w.Engine.Prefs.SetInt("DayCount", 5);
        w.Engine.Frames(1);
        for (int i = 0; i < perDay; i++)
        {
            w.Bench.levelUpdate();
            Assert.Equal(percentAfterEach[i], w.Int("percentageOfNewItemFill"));
            bool last = i == perDay - 1;
            Assert.Equal(!last, w.Ui.finiPanel!.ActiveSelf);
            Assert.Equal(last, w.Ui.NewItemPanel!.ActiveSelf);
            Assert.Equal(last ? 0 : i + 1, w.Int("ActivityPlayNumber"));
            // The panels are reset between activities, so one left open by the last round cannot
            // satisfy or spoil the next round's checks.
            w.Ui.RestartUI();
        }
        Assert.Equal(6, w.Int("DayCount"));
        Assert.Equal([.. Enumerable.Range(0, perDay).Select(a => $"D5_A{a}_Completed"), "D5_Completed"], w.Analytics.Sent);
    }

    [Fact]
    public void Days_run_one_two_two_three_then_one_to_four_drawn_each_day()
    {
        // A fixed seed makes the drawn day sizes the same on each run.
        using var w = new Workbench(seed: 7);
        w.Engine.Frames(1);
        w.Ui.UpdateActivitiesAndModeToShow();
        var perDay = new List<int>();
        for (int day = 1; day <= 40; day++)
        {
            // Read before the loop, because the day's last levelUpdate overwrites it with the size
            // of the next day.
            int count = w.Int("NumberOfActivities");
            perDay.Add(count);
            for (int a = 0; a < count; a++) w.Bench.levelUpdate();
            Assert.Equal(day + 1, w.Int("DayCount"));
            // PlayDayCount holds the finished days and so stays one behind DayCount: after day 4
            // they are 4 and 5.
            Assert.Equal(day, w.Int("PlayDayCount"));
        }
        Assert.Equal([1, 2, 2, 3], perDay.Take(4));
        var later = perDay.Skip(4).ToList();
        Assert.All(later, c => Assert.InRange(c, 1, 4));
        Assert.Equal(4, later.Distinct().Count()); // drawn anew at every day's end, all four sizes come up
    }

    [Fact]
    public void First_start_writes_day_one_once_and_shows_its_slots()
    {
        using var w = new Workbench();
        var slots = Enumerable.Range(0, 4).Select(i => w.Panel("Slot" + i)).ToArray();
        w.Ui.ActivityNumberIconParent = slots;
        w.Engine.Frames(1);
        w.Ui.UpdateActivitiesAndModeToShow();
        Assert.Equal(1, w.Int("NumberOfActivities"));
        Assert.Equal(0, w.Int("NumberOfCurrentModel", -1));
        Assert.Equal([true, false, false, false], slots.Select(s => s.ActiveSelf));

        // A second call must respect saved values: it keeps model 2 and shows three slots, where
        // writing the first-start values again would give model 0 and one slot.
        w.Engine.Prefs.SetInt("NumberOfActivities", 3);
        w.Engine.Prefs.SetInt("NumberOfCurrentModel", 2);
        w.Ui.UpdateActivitiesAndModeToShow();
        Assert.Equal(2, w.Int("NumberOfCurrentModel"));
        Assert.Equal([true, true, true, false], slots.Select(s => s.ActiveSelf));
    }
}
