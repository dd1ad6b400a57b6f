/*
 * Covers what is kept in the preferences: the list of bought items and the lock state of shop
 * entries. The list is tested through PlayerPrefsManager alone. Entries are built inactive by
 * Entry(), then either switched on to see what they load or driven through ChangeItemState and
 * CheckIsUnlocked to see which key is written and read.
 */
using Game.core;
using Platform.Scene;

namespace Game.Tests.core;

public sealed class ProgressStoreTests
{
    [Fact]
    public void Bought_items_keep_their_order_and_clearing_leaves_a_single_zero()
    {
        using var engine = EngineFixture.Create();
        Assert.Empty(PlayerPrefsManager.GetBougtItemsList());
        PlayerPrefsManager.SaveBoughtItem(4);
        PlayerPrefsManager.SaveBoughtItem(-2);
        PlayerPrefsManager.SaveBoughtItem(4);
        // Duplicates and negative ids survive the round trip, so the list is neither a set nor
        // filtered.
        Assert.Equal([4, -2, 4], PlayerPrefsManager.GetBougtItemsList());
        engine.Prefs.SetInt("Coins", 12);
        PlayerPrefsManager.ClearAllPrefs();
        Assert.Equal([0], PlayerPrefsManager.GetBougtItemsList());
        Assert.Equal(12, PlayerPrefsManager.GetCoins());
        // No mobile number has been stored here, so the argument comes back as the fallback.
        Assert.Equal(7, PlayerPrefsManager.GetMobileNumber(7));
    }

    /// <summary>
    /// Stays inactive so that a test can seed the preferences first; the entry then picks up its
    /// state on activation.
    /// </summary>
    private static (ItemController Item, GameObject Lock) Entry(string name, bool preset = false, string prefKey = "")
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var lockGo = new GameObject("Lock", go.Transform);
        var item = go.AddComponent<ItemController>();
        item.lockObject = lockGo;
        item.isUnlocked = preset;
        item.prefKey = prefKey;
        return (item, lockGo);
    }

    /// <summary>
    /// Either source is enough to unlock: the preset flag (second row) or a stored 1 (last two
    /// rows).
    /// </summary>
    [Theory]
    [InlineData(false, "", 0, false)]
    [InlineData(true, "", 0, true)]
    [InlineData(false, "", 1, true)]
    [InlineData(false, "Offer", 1, true)]
    public void An_entry_shows_its_lock_until_it_is_unlocked(bool preset, string prefKey, int stored, bool unlocked)
    {
        using var engine = EngineFixture.Create();
        var (item, lockGo) = Entry("Phone3", preset, prefKey);
        // Without a prefKey the entry is looked up under "Key" plus its object name; with one, the
        // prefKey is used as it stands, so "Offer" gets no prefix.
        engine.Prefs.SetInt(prefKey.Length > 0 ? prefKey : "KeyPhone3", stored);
        item.GameObject.SetActive(true);
        Assert.Equal(unlocked, item.isUnlocked);
        Assert.Equal(!unlocked, lockGo.ActiveSelf);
    }

    [Fact]
    public void Locking_an_entry_without_a_key_of_its_own_reports_it_locked()
    {
        using var engine = EngineFixture.Create();
        var (item, _) = Entry("Phone1");
        item.ChangeItemState(true);
        Assert.True(item.CheckIsUnlocked());
        item.ChangeItemState(false);
        Assert.False(item.CheckIsUnlocked());
        // With -1 as the fallback, a 0 proves that locking wrote the key and did not merely leave
        // it absent.
        Assert.Equal(0, engine.Prefs.GetInt("KeyPhone1", -1));
    }

    [Fact]
    public void An_entry_with_its_own_key_is_written_under_Key_plus_that_key()
    {
        using var engine = EngineFixture.Create();
        var (item, _) = Entry("Sticker", prefKey: "RedLock");
        item.ChangeItemState(true);
        Assert.Equal(1, engine.Prefs.GetInt("KeyRedLock"));
        Assert.False(item.CheckIsUnlocked()); // it reads the key itself, which another offer writes
    }
}
