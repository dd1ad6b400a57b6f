using System.Collections;
using Platform.Scene;
using Platform.Timing;

namespace Game.core;

/// <summary>
/// Controller of the main scene's screens: the menu, the activity panel, the in-game HUD and the
/// panels other parts of the game open through it. It also carries the names of the progress keys.
/// </summary>
public sealed class UiManager : Behaviour
{
    private static readonly WaitForSeconds FlashTime = new(1f);

    public static UiManager? Instance
    {
        get => Platform.Engine.Current.Instances.Get<UiManager>() is { } i && i ? i : null;
        private set => Platform.Engine.Current.Instances.Set(value);
    }

    public GameObject? CharactorprogressionFill;
    public GameObject? MainMenu;
    public GameObject? GamePlay;
    public GameObject? HomeBtn;
    public GameObject? loading;
    public GameObject? flash;
    public GameObject? finiPanel;
    public GameObject? ingeridientPanel;
    public GameObject? NewItemPanel;
    public GameObject? ActivityPanel;
    public GameObject? Hold;
    public GameObject? Play;
    public GameObject? WatchVideoToEarnMoneyPanel;
    public GameObject? MoneyRewardPanel;
    public GameObject? WatchVideoPanel;
    public GameObject? AdsLoadingPanel;
    public GameObject? LevelUpBtn;
    public GameObject? SimpleActivityBtn;
    public GameObject? SpecialActivityBtn;
    public GameObject? SpecialRewardActivityBtn;
    public GameObject?[] AllPanel = [];
    public GameObject?[] ActivityNumberIcon = [];
    public GameObject?[] ActivityNumberIconParent = [];
    public int SANumber;

    public string ActivityPlayNumber = "ActivityPlayNumber";
    public string percentageOfNewItemFill = "percentageOfNewItemFill";
    public string previousPercentageOfNewItemFill = "percentageOfNewItemFill";
    public string NumberOfActivities = "NumberOfActivities";
    public string NumberOfCurrentModel = "NumberOfCurrentModel";
    public string NumberOfNextModel = "NumberOfNextModel";
    public string Coins = "Coins";
    public string Days = "DayCount";
    public string PlayedDays = "PlayDayCount";

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Platform.Engine.Current.Instances.Get<UiManager>(), this)) Instance = null;
    }

    /// <summary>First start sets up day 1 (one activity, model 0, a next model); then the day's slots are shown.</summary>
    public void UpdateActivitiesAndModeToShow()
    {
        var prefs = Engine.Prefs;
        int count = prefs.GetInt(NumberOfActivities, 0);
        if (count <= 0)
        {
            prefs.SetInt(NumberOfActivities, 1);
            prefs.SetInt(NumberOfCurrentModel, 0);
            SelectNextModel();
            count = 1;
        }
        for (int i = 0; i < count && i < ActivityNumberIconParent.Length; i++) SetActive(ActivityNumberIconParent[i], true);
    }

    public void SelectNextModel()
    {
        var catalogue = StartManager.Instance;
        int locked = 0;
        if (catalogue is not null)
        {
            // Sort only a catalogue that has never been sorted. An empty locked list after sorting means
            // every model is unlocked: locking them all again would throw away what the player earned.
            if (catalogue.UnlockedMobiles.Count == 0 && catalogue.LockedMobiles.Count == 0)
            {
                catalogue.LockAllMobiles();
                catalogue.AsignLockAndUnLockMobiles();
            }
            locked = catalogue.LockedMobiles.Count;
        }
        Engine.Prefs.SetInt(NumberOfNextModel, locked > 0 ? Engine.Random.Range(0, locked) : 0);
    }

    public void flashON()
    {
        if (flash is null || !flash) return;
        flash.SetActive(true);
        StartCoroutine(HideFlash());
    }

    private IEnumerator HideFlash()
    {
        yield return FlashTime;
        SetActive(flash, false);
    }

    /// <summary>Tells the HUD's step icons that a step is done.</summary>
    public void UpdateIcon()
    {
        if (GamePlay is not null && GamePlay) GamePlay.SendMessage("IconOnOnActivityComplete", null, requireReceiver: false);
    }

    public void LevelUpdateBtn() => LevelManager.Instance?.ActivityChekAndupdate();

    public void Home() => SetActive(loading, true);

    public void OpenWatchVideoPanel() => SetActive(WatchVideoPanel, true);

    public void OnPlayBtn() => SetActive(Play, true);

    public void holdAndPlay() => SetActive(Hold, true);

    public void DisableHomeBtn() => SetActive(HomeBtn, false);

    public void finishPanelFunction() => SetActive(finiPanel, true);

    public void NewActivityUnlock() => SetActive(NewItemPanel, true);

    public void AdsLoading() => SetActive(AdsLoadingPanel, true);

    public void RestartUI()
    {
        foreach (var panel in AllPanel) SetActive(panel, false);
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go is not null && go) go.SetActive(on);
    }
}
