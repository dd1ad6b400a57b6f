using System.Globalization;
using Platform.Scene;
using Platform.UI;

namespace Game.services;

/// <summary>
/// Coin locks over a list of colour items, paid from the "Coin" balance. The bought indices are kept
/// in "unlockedItem1" in the order bought, so their locks stay lifted in later scenes.
/// </summary>
public sealed class colorsUnlock : Behaviour
{
    public const string CoinKey = "Coin";
    public const string UnlockedKey = "unlockedItem1";
    private const string CoinLabel = "TxtCoins";

    public GameObject?[] lockItems = [];
    public int[] prices = [];

    protected override void Start()
    {
        string stored = Engine.Prefs.GetString(UnlockedKey, "");
        if (stored.Length == 0) return;
        // The list is stored data: an entry that is not one of this list's indices is skipped.
        foreach (string entry in stored.Split(','))
            if (int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out int k) && k < lockItems.Length)
                Hide(k);
    }

    /// <summary>Buys colour <paramref name="index"/> when the balance covers its price.</summary>
    public void getUnlockindex(int index)
    {
        if (!IsLocked(index) || index >= prices.Length) return;
        var prefs = Engine.Prefs;
        int coins = prefs.GetInt(CoinKey, 0);
        if (coins < prices[index]) return;
        coins -= prices[index];
        // The payment and the unlock land together: a crash between them must not take the coins for nothing.
        using (var batch = prefs.BeginBatch())
        {
            prefs.SetInt(CoinKey, coins);
            Unlock(index);
            batch.Commit();
        }
        if (GameObject.Find(CoinLabel)?.GetComponent<Text>() is { } label) label.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Unlocks colour <paramref name="index"/> for nothing; the caller has already earned it.</summary>
    public void rewardedVideo(int index)
    {
        if (IsLocked(index)) Unlock(index);
    }

    private void Unlock(int index)
    {
        Hide(index);
        var prefs = Engine.Prefs;
        string stored = prefs.GetString(UnlockedKey, "");
        string entry = index.ToString(CultureInfo.InvariantCulture);
        prefs.SetString(UnlockedKey, stored.Length == 0 ? entry : stored + "," + entry);
    }

    /// <summary>
    /// Only a colour of this list whose lock is still up can be bought: an index from a miswired
    /// button, or a colour already bought, would otherwise charge or record it twice.
    /// </summary>
    private bool IsLocked(int index) =>
        index >= 0 && index < lockItems.Length && lockItems[index] is { } item && item && item.ActiveSelf;

    private void Hide(int index)
    {
        if (lockItems[index] is { } item && item) item.SetActive(false);
    }
}
