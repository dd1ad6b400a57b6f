/*
 * Tests that writes made inside a prefs batch land together or not at all. Each test writes
 * through the prefs object while a batch is open, then ends the batch with or without Commit.
 * Where durability matters, the prefs are closed and the same file is opened again, so the values
 * must come from disk.
 */
namespace Platform.Tests.Storage;

public sealed class PrefsBatchTests : IDisposable
{
    private readonly StoreFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void A_committed_batch_is_durable_and_reads_see_its_writes_at_once()
    {
        using (var prefs = _fx.OpenPrefs())
        using (var batch = prefs.BeginBatch())
        {
            prefs.SetInt("DayCount", 2);
            prefs.SetInt("PlayDayCount", 1);
            prefs.SetInt("DayCount", 3);
            // DayCount was written twice in the open batch; the read returns the later value
            // before any commit.
            Assert.Equal(3, prefs.GetInt("DayCount"));
            batch.Commit();
        }
        using var reopened = _fx.OpenPrefs();
        Assert.Equal(3, reopened.GetInt("DayCount"));
        Assert.Equal(1, reopened.GetInt("PlayDayCount"));
    }

    [Fact]
    public void A_batch_left_without_a_commit_takes_back_every_write()
    {
        using (var prefs = _fx.OpenPrefs())
        {
            prefs.SetInt("DayCount", 1);
            prefs.SetString("Gone", "x");
            // The explicit void return type makes this an Action; a body that only throws would
            // also match overloads that return something.
            Assert.Throws<InvalidOperationException>(void () =>
            {
                using var batch = prefs.BeginBatch();
                prefs.SetInt("DayCount", 2);
                prefs.SetInt("PlayDayCount", 1);
                prefs.DeleteKey("Gone");
                throw new InvalidOperationException("a step failed half way");
            });
            Assert.Equal(1, prefs.GetInt("DayCount"));
            Assert.False(prefs.HasKey("PlayDayCount"));
            Assert.Equal("x", prefs.GetString("Gone"));
        }
        using var reopened = _fx.OpenPrefs();
        Assert.Equal(["DayCount", "Gone"], reopened.All.Keys.Order());
        Assert.Equal(1, reopened.GetInt("DayCount"));
    }

    [Fact]
    public void A_batch_begun_inside_another_commits_with_the_outer_one()
    {
        using var prefs = _fx.OpenPrefs();
        // Inner commits but outer is disposed without a commit, so both keys must be gone: an
        // inner commit only holds if the outer one commits too.
        var outer = prefs.BeginBatch();
        using (var inner = prefs.BeginBatch())
        {
            prefs.SetInt("NumberOfNextModel", 4);
            inner.Commit();
        }
        prefs.SetInt("MobileNumber", 2);
        outer.Dispose();

        Assert.False(prefs.HasKey("NumberOfNextModel"));
        Assert.False(prefs.HasKey("MobileNumber"));
    }
}
