/*
 * Reads and writes integer counters and one list of bought item numbers in the current engine's
 * key-value store. The counters map straight to one key each and read as 0 until set. The list is
 * handled as a whole: it is parsed from its string, changed in memory and written back through
 * Store.
 */
using Platform;

namespace Game.core;

/// <summary>Key names and typed accessors over the store for a handful of counters.</summary>
public static class PlayerPrefsManager
{
    /// <summary>
    /// Same text as the default of UiManager.Coins, so both classes work on one balance; change
    /// them together.
    /// </summary>
    public static string COINSKEY = "Coins";
    public static string LEVELKEY = "Levels";
    public static string ModelNumber = "ModelNumber";
    public static string MobileNumber = "MobileNumber";
    public static string LEVELNUMBERTOSHOWKEY = "LEVELNUMBERTOSHOWKEY";
    public static string BOUGHTITEMSLISTKEY = "BOUGHTITEMSLISTKEY";

    /// <summary>
    /// Looked up on each call, because a stored reference would outlive its engine and write to the
    /// wrong run.
    /// </summary>
    private static Platform.Storage.Prefs Prefs => Engine.Current.Prefs;

    public static int GetCoins() => Prefs.GetInt(COINSKEY, 0);
    public static void SetCoins(int value) => Prefs.SetInt(COINSKEY, value);

    public static int GetLevel() => Prefs.GetInt(LEVELKEY, 0);
    public static void SetLevel(int value) => Prefs.SetInt(LEVELKEY, value);

    public static int GetModelNumber() => Prefs.GetInt(ModelNumber, 0);
    public static void SetModelNumber(int value) => Prefs.SetInt(ModelNumber, value);

    public static int GetMobileNumber() => Prefs.GetInt(MobileNumber, 0);
    /// <summary>
    /// A fallback such as -1 lets the caller tell "never set" from a stored 0.
    /// </summary>
    public static int GetMobileNumber(int DefaultValue) => Prefs.GetInt(MobileNumber, DefaultValue);
    public static void SetMobileNumber(int value) => Prefs.SetInt(MobileNumber, value);

    public static int GetLevelNumToShow() => Prefs.GetInt(LEVELNUMBERTOSHOWKEY, 0);
    public static void SetLevelNumToShow(int value) => Prefs.SetInt(LEVELNUMBERTOSHOWKEY, value);

    /// <summary>The bought items, stored as one comma-separated string; a missing key is an empty list.</summary>
    public static List<int> GetBougtItemsList()
    {
        var raw = Prefs.GetString(BOUGHTITEMSLISTKEY, "");
        var list = new List<int>();
        // Empty and non-numeric parts are dropped: "3,,x,5" gives 3 and 5.
        foreach (var part in raw.Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (int.TryParse(part, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v)) list.Add(v);
        return list;
    }

    public static void SaveBoughtItem(int value)
    {
        var list = GetBougtItemsList();
        // Duplicates are kept: saving 4 onto "0,4" stores "0,4,4".
        list.Add(value);
        Store(list);
    }

    /// <summary>Resets the bought list to the single entry 0; no other key is touched.</summary>
    public static void ClearAllPrefs() => Store([0]);

    public static void LogAllPrefs() { }

    private static void Store(List<int> list) =>
        Prefs.SetString(BOUGHTITEMSLISTKEY, string.Join(',', list.Select(v => v.ToString(System.Globalization.CultureInfo.InvariantCulture))));
}
