/*
 * Checks how the phone's models are sorted into unlocked and locked ones, which model is shown,
 * and how a new one is unlocked. The tests write saved keys first, then let Spawn build the small
 * template phone through the menu's opening, because sorting and showing happen as the phone
 * appears. Models are numbered in catalogue order, A0 = 0, A1 = 1, B0 = 2, B1 = 3, while the
 * offered model is numbered within the locked list alone. The last test covers the characters,
 * which need no phone.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class CatalogueTests
{
    private static GameObject Spawn(Workbench w)
    {
        // The template has to be in place before the first frame, since that frame is what spawns
        // it.
        w.Bench.MobilePrefeb = SmallPhoneTemplate.Build();
        w.Engine.Frames(1); // the menu's opening spawns the phone
        return w.Bench.SpawnedMobilePrefeb!;
    }

    private static IEnumerable<string> Names(List<GameObject> list) => list.Select(m => m.Name);

    [Fact]
    public void Models_are_sorted_by_stored_key_or_preset_flag_in_catalogue_order()
    {
        using var w = new Workbench();
        // B0 counts as unlocked through its stored key, while A0 has no key here and is unlocked
        // by its preset flag.
        w.Engine.Prefs.SetInt("KeyB0", 1);
        Spawn(w);
        Assert.Equal(["A0", "A1", "B0", "B1"], Names(w.Catalogue.Mobiles));
        Assert.Equal(["A0", "B0"], Names(w.Catalogue.UnlockedMobiles));
        Assert.Equal(["A1", "B1"], Names(w.Catalogue.LockedMobiles));
    }

    [Theory]
    [InlineData(-1, new[] { "A0" })]   // fresh install: the first unlocked model
    [InlineData(2, new[] { "B0" })]
    [InlineData(3, new string[0])]     // model 3 is still locked: nothing is shown
    public void The_model_in_use_is_the_only_one_shown(int current, string[] shown)
    {
        using var w = new Workbench();
        w.Engine.Prefs.SetInt("KeyB0", 1);
        // A current of -1 leaves the key unwritten, which is how a fresh install looks.
        if (current >= 0) w.Engine.Prefs.SetInt("NumberOfCurrentModel", current);
        var phone = Spawn(w);
        Assert.Equal(shown, SmallPhoneTemplate.Shown(phone));
        Assert.Equal(Math.Max(current, 0), w.Catalogue.MobilesIndex);
    }

    [Fact]
    public void The_shown_model_hands_its_pieces_to_the_workbench()
    {
        using var w = new Workbench();
        // The array starts with one slot, yet A0 has two parts, so the names below also prove that
        // the array is replaced and not just filled.
        w.Bench.mobileParts = new GameObject?[1];
        var phone = Spawn(w);
        var a0 = SmallPhoneTemplate.Model(phone, "A0");
        Assert.Equal(["A0Part0", "A0Part1"], w.Bench.mobileParts.Select(p => p!.Name));
        Assert.Same(a0.Transform.GetChild(0).GameObject, w.Bench.mobileParts[0]); // the live copy, not the template's
        Assert.Same(a0.GetComponent<Platform.Animation.Animator>(), w.Bench.MobileAnimator);
        Assert.Same(w.Bench.MobileAnimator, w.Bench.MobileChildAnimator);
    }

    [Fact]
    public void A_popit_leaves_exactly_one_model_shown()
    {
        using var w = new Workbench();
        var phone = Spawn(w);
        // A0 was shown after the spawn, so finding P1 alone proves that the old model was hidden
        // as well.
        phone.GetComponent<MobileController>()!.OnPopitObjects(1);
        Assert.Equal(["P1"], SmallPhoneTemplate.Shown(phone));
    }

    [Fact]
    public void Unlocking_takes_the_offered_model_into_use_and_offers_another()
    {
        using var w = new Workbench();
        Spawn(w);
        w.Ui.SelectNextModel();
        // Index 1 of the locked list is B0, whose catalogue index is 2. That is why 2 is expected
        // below as the current model.
        w.Engine.Prefs.SetInt("NumberOfNextModel", 1); // B0 of the locked A1, B0, B1
        w.Ui.NewItemPanel!.SetActive(true);
        w.Ui.WatchVideoPanel!.SetActive(true);

        w.Bench.UnlockMobile("");

        Assert.Equal(1, w.Int("KeyB0"));
        Assert.Equal(["A0", "B0"], Names(w.Catalogue.UnlockedMobiles));
        Assert.Equal(2, w.Int("NumberOfCurrentModel"));
        Assert.Equal(2, w.Int("MobileNumber"));
        // A1 and B1 remain locked, so the new offer is 0 or 1. The default of -1 makes a missing
        // key fail the check.
        Assert.InRange(w.Int("NumberOfNextModel", -1), 0, 1);
        Assert.False(w.Ui.NewItemPanel.ActiveSelf);
        Assert.False(w.Ui.WatchVideoPanel.ActiveSelf);
        Assert.True(w.Ui.finiPanel!.ActiveSelf);
    }

    [Fact]
    public void Unlocking_the_last_model_keeps_every_model_unlocked()
    {
        using var w = new Workbench();
        foreach (var k in new[] { "KeyA1", "KeyB0" }) w.Engine.Prefs.SetInt(k, 1);
        Spawn(w);
        // With A1 and B0 already stored, the locked list holds just B1, so index 0 offers
        // catalogue model 3.
        w.Engine.Prefs.SetInt("NumberOfNextModel", 0);
        w.Bench.UnlockMobile("");
        Assert.Equal(["A0", "A1", "B0", "B1"], Names(w.Catalogue.UnlockedMobiles));
        Assert.Equal(0, w.Int("NumberOfNextModel", -1));
        Assert.Equal(3, w.Int("NumberOfCurrentModel"));

        w.Bench.UnlockMobile(""); // nothing left on offer: the model in use stays
        Assert.Equal(3, w.Int("NumberOfCurrentModel"));
        Assert.All(new[] { "KeyA1", "KeyB0", "KeyB1" }, k => Assert.Equal(1, w.Int(k)));
    }

    [Fact]
    public void The_next_model_is_drawn_over_every_locked_model()
    {
        using var w = new Workbench();
        Spawn(w);
        var drawn = new HashSet<int>();
        // Sixty draws over three models make it very unlikely that an even draw misses one, so a
        // gap points to a wrong range.
        for (int i = 0; i < 60; i++)
        {
            w.Ui.SelectNextModel();
            drawn.Add(w.Int("NumberOfNextModel", -1));
        }
        Assert.Equal([0, 1, 2], drawn.Order());
    }

    [Fact]
    public void Characters_show_one_at_a_time()
    {
        using var w = new Workbench();
        var chars = Enumerable.Range(0, 3).Select(i => new GameObject("Girl" + i)).ToList();
        w.Catalogue.Models = [.. chars];
        w.Catalogue.AsignCharactor(2);
        Assert.Equal([false, false, true], chars.Select(c => c.ActiveSelf));
        Assert.Equal(2, w.Catalogue.ModelIndex);
    }
}
