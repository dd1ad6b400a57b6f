using System.Collections;
using Game.audio;
using Game.services;
using Platform.Animation;
using Platform.Painting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Game.core;

/// <summary>
/// Controller of the main scene's screens: the menu, the activity panel, the in-game HUD and the
/// panels other parts of the game open through it. It also carries the names of the progress keys.
/// </summary>
public sealed class UiManager : Behaviour
{
    private const int CoinsForVideo = 200;
    private const int SpecialsOfferedFree = 3;

    /// <summary>Special levels from here on are the makeup levels, made for the menu's third character, the girl.</summary>
    public const int FirstMakeupLevel = 5;
    private const int MakeupGirlIndex = 2;
    private static readonly WaitForSeconds FlashTime = new(1f);
    private static readonly System.Numerics.Vector2 GalleryTop = new(0f, -340f);

    public static UiManager? Instance => SingleInstance.Get<UiManager>();

    public Text? CharPercentage;
    public Text?[] CoinText = [];
    public Text?[] DayNumbers = [];

    /// <summary>Carries the filled image of the progress toward the next model.</summary>
    public GameObject? CharactorprogressionFill;
    public GameObject? MainMenu;
    public GameObject? GamePlay;
    public GameObject? HomeBtn;
    public GameObject? loading;
    public GameObject? flash;
    public GameObject? finiPanel;
    public GameObject? ingeridientPanel;
    public RectTransform? ScroollerContent;
    public GameObject? NewItemPanel;
    public GameObject? ActivityPanel;
    public GameObject? Hold;
    public GameObject? Play;
    public GameObject? WatchVideoToEarnMoneyPanel;
    public GameObject? MoneyRewardPanel;
    public GameObject? WatchVideoPanel;
    public Button? WatchVideoBtn;
    public GameObject? AdsLoadingPanel;
    public GameObject? LevelUpBtn;

    /// <summary>Icons of the model offered next and of the model in use.</summary>
    public Image? NewItems;
    public Image? CurrentItems;
    public ScreenShoot? SSManager;
    public GameObject? SimpleActivityBtn;
    public GameObject? SpecialActivityBtn;
    public GameObject? SpecialRewardActivityBtn;
    public GameObject?[] AllPanel = [];
    public GameObject?[] ActivityNumberIcon = [];
    public GameObject?[] ActivityNumberIconParent = [];
    /// <summary>
    /// Special level drawn in Start. It is kept in a field because the video's reward callback
    /// opens it much later.
    /// </summary>
    public int SANumber;

    /// <summary>
    /// The analytics event of each activity button, in the menu's order; set with the scene from the level
    /// table. A button past its end starts nothing.
    /// </summary>
    public string[] SelectionEvents = [];

    public string ActivityPlayNumber = "ActivityPlayNumber";
    public string percentageOfNewItemFill = "percentageOfNewItemFill";
    public string previousPercentageOfNewItemFill = "percentageOfNewItemFill";
    public string NumberOfActivities = "NumberOfActivities";
    /// <summary>
    /// StartManager reads this name and NumberOfNextModel through Instance, and falls back to the
    /// same literals when there is no UiManager. Changing a value means changing both places, or
    /// the two classes use different entries.
    /// </summary>
    public string NumberOfCurrentModel = "NumberOfCurrentModel";
    public string NumberOfNextModel = "NumberOfNextModel";
    public string Coins = "Coins";
    public string Days = "DayCount";
    public string PlayedDays = "PlayDayCount";

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(this);
    }

    /// <summary>
    /// Also runs for a second copy that destroyed itself in Awake; Release compares references, so
    /// the first copy keeps the slot.
    /// </summary>
    protected override void OnDestroy() => SingleInstance.Release(this);

    protected override void Start()
    {
        var prefs = Engine.Prefs;
        UpdateCoinText();
        // The spawned phone fills the catalogue, which the icons below and the first start rely on.
        GameManger.Instance?.SpawnMobilePrefeb();
        int done = prefs.GetInt(ActivityPlayNumber, 0);
        for (int i = 0; i < done && i < ActivityNumberIcon.Length; i++) ActivityNumberIcon[i].SetActiveIfAlive(true);
        int percent = prefs.GetInt(percentageOfNewItemFill, 0);
        if (CharactorprogressionFill && CharactorprogressionFill.GetComponent<Image>() is { } fill)
            fill.FillAmount = percent / 100f;
        if (CharPercentage) CharPercentage.Content = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UpdateActivitiesAndModeToShow();
        ShowModelIcons();
        if (SSManager) SSManager.SetUnlockImages();
        SelectSpecialActivity();
        Engine.Screen.NeverSleep = true;
        var sounds = SoundManagerTwirlo_9.instance;
        sounds?.PlayMusicEfxBGInLoop(sounds.BG1);
        Tick();
    }

    private static void Tick() => vibratoins.Instance?.Vibrate();

    /// <summary>Once an activity is chosen the menu's loop gives way to the workbench loop.</summary>
    private static void WorkbenchMusic()
    {
        var sounds = SoundManagerTwirlo_9.instance;
        sounds?.PlayMusicEfxBGInLoop(sounds.BG2);
    }

    private void ShowModelIcons()
    {
        if (StartManager.Instance is not { } catalogue) return;
        var prefs = Engine.Prefs;
        if (CurrentItems) CurrentItems.Sprite = StartManager.IconOf(catalogue.Mobiles, prefs.GetInt(NumberOfCurrentModel, 0));
        if (NewItems) NewItems.Sprite = StartManager.IconOf(catalogue.LockedMobiles, prefs.GetInt(NumberOfNextModel, 0));
    }

    public void UpdateCoinText()
    {
        var prefs = Engine.Prefs;
        string coins = prefs.GetInt(Coins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string day = prefs.GetInt(Days, 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var label in CoinText)
            if (label) label.Content = coins;
        foreach (var label in DayNumbers)
            if (label) label.Content = day;
    }

    /// <summary>The day's second activity is a special one; its higher levels are offered for a video.</summary>
    private void SelectSpecialActivity()
    {
        var catalogue = StartManager.Instance;
        if (Engine.Prefs.GetInt(ActivityPlayNumber, 0) == 1 && LevelManager.Instance is { } sequencer)
        {
            sequencer.IsActivitySpecial = true;
            SANumber = Engine.Random.Range(0, sequencer.Spesiallevels.Count);
            if (Engine.Instances.Get<ForcedSpecial>() is { } forced)
            {
                if (forced.Index < sequencer.Spesiallevels.Count) SANumber = forced.Index;
                else Engine.Log.Warning($"No special activity {forced.Index}: there are {sequencer.Spesiallevels.Count}; one is drawn at random");
            }
            Engine.Log.Info($"Special activity on offer: {SANumber} ({sequencer.Spesiallevels[SANumber].levelName})");
            SimpleActivityBtn.SetActiveIfAlive(false);
            if (SANumber > SpecialsOfferedFree)
            {
                SpecialRewardActivityBtn.SetActiveIfAlive(true);
                catalogue?.AsignCharactor(2);
                return;
            }
            SpecialActivityBtn.SetActiveIfAlive(true);
        }
        ShowRandomCharacter();
    }

    private void ShowRandomCharacter()
    {
        if (StartManager.Instance is not { } catalogue) return;
        catalogue.ModelIndex = Engine.Random.Range(0, 2);
        catalogue.AsignCharactor(catalogue.ModelIndex);
    }

    public void OpenActivitySelection()
    {
        Tick();
        WorkbenchMusic();
        ActivityPanel.SetActiveIfAlive(true);
        AnalyticsManager.TriggerFirebaseEvent("Play Button Pressed");
    }

    public void ActivitySelectionBtn(int i)
    {
        if (LevelManager.Instance is { } sequencer) sequencer.LevelNumber = i;
        AnalyticsManager.TriggerFirebaseEvent(AnalyticsManager.DayActivityName("Started"));
        ActivityPanel.SetActiveIfAlive(false);
        if (i < 0 || i >= SelectionEvents.Length || GameManger.Instance is not { } bench) return;

        switch (i)
        {
            case 2:
                Part(bench, 1).SetActiveIfAlive(false);
                if (Part(bench, 0)?.GetComponent<CoverageCounter>() is { } coverage) coverage.Enabled = false;
                break;
            case 3:
                MobileController.Instance?.OnPopitObjects(0);
                break;
            case 4:
                bench.PressMachineTypeIndex = Engine.Random.Range(0, 2);
                bench.Startfunction();
                if (Part(bench, 0)?.GetComponent<MeshRenderer>() is { } body) body.Enabled = false;
                Part(bench, 1).SetActiveIfAlive(false);
                break;
            case 5:
                Part(bench, 1).SetActiveIfAlive(false);
                break;
        }
        bench.MakePaintAble();
        if (i == 0) DropOneSprayStep();
        PlayBtn();
        AnalyticsManager.TriggerFirebaseEvent(SelectionEvents[i]);
    }

    /// <summary>The spray level plays one of its two middle steps, chosen anew for each scene.</summary>
    private void DropOneSprayStep()
    {
        if (LevelManager.Instance is not { levels.Count: > 0 } sequencer) return;
        var steps = sequencer.levels[0].ActivitySteps;
        // Gives index 3 or 4. The step is removed from the level's own list, so a second call in
        // the same scene would drop another one. With six steps five remain; with four steps a
        // draw of 4 removes nothing.
        int drop = Engine.Random.Range(3, 5);
        if (drop < steps.Count) steps.RemoveAt(drop);
    }

    /// <summary>
    /// Returns null past the end of the array, which SetActive and the callers' null checks absorb.
    /// Only the upper bound is tested, so k must not be negative.
    /// </summary>
    private static GameObject? Part(GameManger bench, int k) => k < bench.mobileParts.Length ? bench.mobileParts[k] : null;

    /// <summary>
    /// Common entry for activities that begin with the workbench's start animation. EnterGameplay
    /// runs Startfunction first, then the animation starts under the flash.
    /// </summary>
    public void PlayBtn()
    {
        EnterGameplay();
        GameManger.Instance?.GameStartAnim();
        flashON();
    }

    /// <summary>Menu away, HUD up, camera on the phone.</summary>
    private void EnterGameplay()
    {
        Tick();
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(sounds.PlayBtn);
        MainMenu.SetActiveIfAlive(false);
        GamePlay.SetActiveIfAlive(true);
        GameManger.Instance?.Startfunction();
    }

    public void OpenSpecialActivity(int i)
    {
        Tick();
        WorkbenchMusic();
        if (LevelManager.Instance is { } sequencer) sequencer.LevelNumber = i;
        if (GameManger.Instance is not { } bench) return;
        switch (i)
        {
            case 0:
                bench.MobileMakedusty(bench.painttexture.Length > 0 ? bench.painttexture[0] : null, null);
                PlayBtn();
                break;
            case 2:
                EnterGameplay();
                LevelManager.Instance?.SpawnNewActivity();
                bench.SpawnedMobilePrefeb.SetActiveIfAlive(false);
                bench.MakePaintAble();
                break;
            case 3:
                bench.StartGlassChangerAnim();
                if (bench.GlassAnimator.Length > 0 && bench.GlassAnimator[0] is { } glass && glass) glass.GameObject.SetActive(true);
                if (bench.GlassMat is { } glassMat) glassMat.MainTexture = bench.GlassBrokenTexture;
                bench.MakePaintAble();
                EnterGameplay();
                flashON();
                break;
            case >= FirstMakeupLevel:
                OpenMakeupLevel(bench);
                break;
            default:
                bench.MakePaintAble();
                PlayBtn();
                break;
        }
    }

    /// <summary>
    /// The makeup levels are played for the girl, with no phone: she stays on the bench, the camera takes in
    /// the bench, and the first step starts at once. With the phone put away, the sequencer's close of the
    /// level goes straight to the completion (see <see cref="GameManger.MobileRotateAnim"/>).
    /// </summary>
    private void OpenMakeupLevel(GameManger bench)
    {
        EnterGameplay();
        bench.SpawnedMobilePrefeb.SetActiveIfAlive(false);
        StartManager.Instance?.AsignCharactor(MakeupGirlIndex);
        if (GirlCharacter.Instance is { } girl) girl.InPlay = true;
        bench.CamReset();
        LevelManager.Instance?.SpawnNewActivity();
        flashON();
    }

    /// <summary>Reward of the special-activity video.</summary>
    public void SpecialActivityButton(string eventValue)
    {
        OpenSpecialActivity(SANumber);
        WatchVideoPanel.SetActiveIfAlive(false);
    }

    public void SpecialActvitySkipBtn()
    {
        flashON();
        ShowRandomCharacter();
        SpecialActivityBtn.SetActiveIfAlive(true);
        SpecialRewardActivityBtn.SetActiveIfAlive(false);
    }

    /// <summary>
    /// Only opens the dialog. Its button runs ShowRewardAd, and SpecialActivityButton starts the
    /// level once the offer pays out.
    /// </summary>
    public void SpecialActvityRewardBtn() => AsignRewardAd(ShowRewardAd);

    private void ShowRewardAd() => RewardedOffer.Offer(SpecialActivityButton);

    /// <summary>
    /// Every offer of the phone game shares one watch-video dialog: the offering screen replaces the
    /// button's handlers with its own and opens it. Returns the button taken over.
    /// </summary>
    public Button? AsignRewardAd(Action handler)
    {
        if (WatchVideoBtn)
        {
            WatchVideoBtn.OnClick.RemoveAllListeners();
            WatchVideoBtn.OnClick.AddListener(handler);
        }
        WatchVideoPanel.SetActiveIfAlive(true);
        return WatchVideoBtn;
    }

    public void ShowRewardAdToEarnCoins() => RewardedOffer.Offer(RewardCoins);

    public void RewardCoins(string eventValue)
    {
        Engine.Prefs.SetInt(Coins, Platform.Core.MathUtil.AddSaturating(Engine.Prefs.GetInt(Coins, 0), CoinsForVideo));
        MoneyRewardPanel.SetActiveIfAlive(true);
        WatchVideoToEarnMoneyPanel.SetActiveIfAlive(false);
        // The coin flight lands and refreshes the labels itself.
        if (MoneyRewardPanel is { } panel && panel && panel.Transform.ChildCount > 0 && panel.Transform.GetChild(0) is { ChildCount: > 1 } first
            && first.GetChild(1).GetComponent<Animator>() is { } flight)
            flight.Enabled = true;
    }

    /// <summary>First start sets up day 1 (one activity, model 0, a next model); then the day's slots are shown.</summary>
    public void UpdateActivitiesAndModeToShow()
    {
        var prefs = Engine.Prefs;
        int count = prefs.GetInt(NumberOfActivities, 0);
        if (count <= 0)
        {
            using var batch = prefs.BeginBatch();
            prefs.SetInt(NumberOfActivities, 1);
            prefs.SetInt(NumberOfCurrentModel, 0);
            SelectNextModel();
            batch.Commit();
            count = 1;
        }
        for (int i = 0; i < count && i < ActivityNumberIconParent.Length; i++) ActivityNumberIconParent[i].SetActiveIfAlive(true);
    }

    /// <summary>
    /// Draws the next model to offer and stores its position in the locked list, or 0 when none is
    /// locked. The position is valid only for the list it was drawn from: with three locked models,
    /// index 2 is the last, but once one leaves the list it points past the end. Draw again after
    /// rebuilding the list.
    /// </summary>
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
        flash.SetActiveIfAlive(false);
    }

    /// <summary>Tells the HUD's step icons that a step is done.</summary>
    public void UpdateIcon()
    {
        if (GamePlay) GamePlay.SendMessage(nameof(MidIconManager.IconOnOnActivityComplete), null, requireReceiver: false);
    }

    public void LevelUpdateBtn() => LevelManager.Instance?.ActivityChekAndupdate();

    public void Home()
    {
        Tick();
        if (SoundManagerTwirlo_9.instance is { } sounds) sounds.PlaySingle(sounds.click);
        loading.SetActiveIfAlive(true);
    }

    public void OpenIngridientPanel()
    {
        ingeridientPanel.SetActiveIfAlive(true);
        if (ScroollerContent) ScroollerContent.AnchoredPosition = GalleryTop;
        AnalyticsManager.TriggerFirebaseEvent("Gallery Button Pressed");
    }

    public void OpenWatchVideoPanel() => WatchVideoPanel.SetActiveIfAlive(true);

    public void OnPlayBtn() => Play.SetActiveIfAlive(true);

    public void holdAndPlay() => Hold.SetActiveIfAlive(true);

    public void DisableHomeBtn() => HomeBtn.SetActiveIfAlive(false);

    public void finishPanelFunction() => finiPanel.SetActiveIfAlive(true);

    public void NewActivityUnlock() => NewItemPanel.SetActiveIfAlive(true);

    public void AdsLoading() => AdsLoadingPanel.SetActiveIfAlive(true);

    public void RestartUI()
    {
        foreach (var panel in AllPanel) panel.SetActiveIfAlive(false);
    }
}
