using Platform.Animation;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Game.core;

/// <summary>
/// The phone-model catalogue: every model in catalogue order, split into unlocked and locked lists;
/// which model is in use and which character stands on the menu.
/// </summary>
public sealed class StartManager : Behaviour
{
    public const string EndGoingAnim = "EndGoingAnim";
    public const string EndComingAnim = "EndComingAnim";

    public static StartManager? Instance => SingleInstance.Get<StartManager>();

    public GameObject? speechPanel;
    public Text? speechText;
    public string[] speechDailouge = [];

    /// <summary>Every phone model; entry k is the model whose ModelIndex is k.</summary>
    public List<GameObject> Mobiles = new();
    public List<GameObject> UnlockedMobiles = new();
    public List<GameObject> LockedMobiles = new();

    /// <summary>Characters shown on the menu and the states they may play.</summary>
    public List<GameObject?> Models = new();
    public List<string> AnimsName = new();

    public int MobilesIndex;
    public int ModelIndex;
    public int NewMobileIndex;

    // The speech line to show; the menu always opens on the first one.
    private int i = 0;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    private static string CurrentModelKey => UiManager.Instance?.NumberOfCurrentModel ?? "NumberOfCurrentModel";

    private static string NextModelKey => UiManager.Instance?.NumberOfNextModel ?? "NumberOfNextModel";

    /// <summary>Unlocked by its stored key or free in the scene.</summary>
    internal static bool IsUnlocked(GameObject model) =>
        model.GetComponent<ItemController>() is { } item && (item.CheckIsUnlocked() || item.isUnlocked);

    /// <summary>The icon of entry <paramref name="index"/> of a catalogue list, or none past its end.</summary>
    public static Sprite? IconOf(List<GameObject> list, int index) =>
        index >= 0 && index < list.Count ? list[index].GetComponent<UpdateGameManagerAboutThisMobile>()?.IconSprite : null;

    internal static int ModelIndexOf(GameObject model) =>
        model.GetComponent<UpdateGameManagerAboutThisMobile>()?.ModelIndex ?? -1;

    public void AsignLockAndUnLockMobiles()
    {
        UnlockedMobiles.Clear();
        LockedMobiles.Clear();
        foreach (var model in Mobiles)
            (IsUnlocked(model) ? UnlockedMobiles : LockedMobiles).Add(model);
    }

    public void LockAllMobiles()
    {
        foreach (var model in Mobiles) model.GetComponent<ItemController>()?.ChangeItemState(false);
    }

    /// <summary>Unlocks the model on offer and remembers its index; returns false when nothing is on offer.</summary>
    public bool UnlockNewMobile()
    {
        int next = Engine.Prefs.GetInt(NextModelKey, 0);
        if (next < 0 || next >= LockedMobiles.Count) return false;
        var model = LockedMobiles[next];
        model.GetComponent<ItemController>()?.ChangeItemState(true);
        NewMobileIndex = ModelIndexOf(model);
        return true;
    }

    public void UpdateMobileNumber(int getint)
    {
        PlayerPrefsManager.SetMobileNumber(getint);
        Engine.Prefs.SetInt(CurrentModelKey, getint);
    }

    public void SelectMobile()
    {
        MobilesIndex = Engine.Prefs.GetInt(CurrentModelKey, -1);
        if (MobilesIndex < 0) MobilesIndex = 0;
    }

    public void AsignMobile()
    {
        if (Engine.Prefs.GetInt(CurrentModelKey, -1) < 0)
        {
            MobilesIndex = 0;
            if (UnlockedMobiles.Count > 0) UnlockedMobiles[0].SetActive(true);
            return;
        }
        foreach (var model in UnlockedMobiles)
            if (ModelIndexOf(model) == MobilesIndex) model.SetActive(true);
    }

    public void AsignCharactor(int i)
    {
        ModelIndex = i;
        foreach (var c in Models)
            if (c) c.SetActive(false);
        if (i >= 0 && i < Models.Count && Models[i] is { } chosen && chosen) chosen.SetActive(true);
    }

    public void playAnimOfChar(int StartMangerAnimIndex)
    {
        if (ModelIndex < 0 || ModelIndex >= Models.Count || Models[ModelIndex] is not { } shown || !shown) return;
        if (StartMangerAnimIndex < 0 || StartMangerAnimIndex >= AnimsName.Count) return;
        shown.GetComponent<Animator>()?.Play(AnimsName[StartMangerAnimIndex]);
    }

    public void UpdateModelNumber() => PlayerPrefsManager.SetModelNumber(Platform.Core.MathUtil.AddSaturating(PlayerPrefsManager.GetModelNumber(), 1));

    public void speechpopup()
    {
        if (speechPanel) speechPanel.SetActive(true);
        if (speechText && i < speechDailouge.Length) speechText.Content = speechDailouge[i];
    }

    public void StartByUiManager() => AsignCharactor(Engine.Random.Range(0, 2));
}
