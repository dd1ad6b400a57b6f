using Platform.Scene;

namespace Game.core;

/// <summary>
/// Lock state of a catalogue entry, stored under "Key" + the entry's name, or under its own
/// <see cref="prefKey"/> when it has one. Entries may also be free from the start (<see cref="isUnlocked"/>).
/// </summary>
public sealed class ItemController : Behaviour
{
    public GameObject? lockObject;
    public GameObject? Icon;
    public bool isUnlocked;
    public string prefKey = "";

    protected override void OnEnable() => Check();

    public void Check()
    {
        var prefs = Engine.Prefs;
        bool stored = prefs.GetInt("Key" + Name, 0) > 0 || (prefKey.Length > 0 && prefs.GetInt(prefKey, 0) > 0);
        if (!isUnlocked && !stored) return;
        isUnlocked = true;
        if (lockObject) lockObject.SetActive(false);
        if (Icon) Icon.SetActive(false);
    }

    public bool CheckIsUnlocked() =>
        prefKey.Length == 0 ? Engine.Prefs.GetInt("Key" + Name, 0) > 0 : Engine.Prefs.GetInt(prefKey, 0) > 0;

    public void ChangeItemState(bool unlockItemState)
    {
        Engine.Prefs.SetInt("Key" + (prefKey.Length > 0 ? prefKey : Name), unlockItemState ? 1 : 0);
        if (lockObject) lockObject.SetActive(false);
    }
}
