using Game.services;
using Platform.Scene;

namespace Game.core;

/// <summary>
/// Plays a level step by step: keeps exactly one step instance live, counts step completions to
/// pace interstitials (every second completion, when one is loaded), and after the last step hands
/// over to the phone's closing animation, whose end runs the workbench's completion sequence.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public static LevelManager? Instance => SingleInstance.Get<LevelManager>();

    /// <summary>Normal levels, in the order of the menu's activity buttons.</summary>
    public List<Level> levels = new();

    /// <summary>Special levels, offered on the second activity of a day.</summary>
    public List<Level> Spesiallevels = new();

    public int value;
    public int LevelNumber;
    public bool IsActivitySpecial;
    public GameObject? PreviousActivity;

    private int _counter;

    protected override void Awake()
    {
        if (!SingleInstance.TryClaim(this)) Destroy(GameObject);
    }

    protected override void OnDestroy() => SingleInstance.Release(this);

    private List<Level> CurrentList => IsActivitySpecial ? Spesiallevels : levels;

    /// <summary>The number of steps of the level being played, normal or special.</summary>
    public int StepCount => CurrentLevel?.ActivitySteps.Count ?? 0;

    private Level? CurrentLevel => LevelNumber >= 0 && LevelNumber < CurrentList.Count ? CurrentList[LevelNumber] : null;

    public void SpawnNewActivity()
    {
        var steps = CurrentLevel?.ActivitySteps;
        if (steps is null || value < 0 || value >= steps.Count || !steps[value])
        {
            // A level list out of step with the menu is a scene-data fault; say so instead of crashing the frame.
            Engine.Log.Error($"LevelManager: no step {value} in {(IsActivitySpecial ? "special" : "normal")} level {LevelNumber}");
            return;
        }
        PreviousActivity = Instantiate(steps[value]);
    }

    public void ReMovePreviousActivity()
    {
        if (PreviousActivity is not null) Destroy(PreviousActivity);
        PreviousActivity = null;
    }

    public void ActivityChekAndupdate()
    {
        _counter++;
        if (_counter % 2 == 0 && AdsManager.Instance is { } ads && ads && ads.CheckInterstitialIsAvailable()
            && UiManager.Instance is { AdsLoadingPanel: { } panel } ui && panel)
        {
            // The panel counts down, shows the interstitial and calls OnActivityDone itself.
            ui.AdsLoading();
            return;
        }
        OnActivityDone();
    }

    public void OnActivityDone()
    {
        UiManager.Instance?.UpdateIcon();
        UpdateDone();
    }

    public void UpdateDone()
    {
        int count = CurrentLevel?.ActivitySteps.Count ?? 0;
        GameManger.Instance?.LetPausedPhoneRunOn();
        if (value + 1 < count)
        {
            value++;
            if (!IsActivitySpecial) ReplayCompletionParticles();
            ReMovePreviousActivity();
            SpawnNewActivity();
            return;
        }
        ReMovePreviousActivity();
        GameManger.Instance?.MobileRotateAnim();
    }

    /// <summary>Jumps past the last step of the normal level, so the next completion closes it.</summary>
    public void RemainingActivityTapaoAndupdate()
    {
        if (LevelNumber >= 0 && LevelNumber < levels.Count) value = levels[LevelNumber].ActivitySteps.Count;
    }

    public void NextLevel() => PlayerPrefsManager.SetLevel(Platform.Core.MathUtil.AddSaturating(PlayerPrefsManager.GetLevel(), 1));

    private void LevelDeclaration()
    {
        LevelNumber = PlayerPrefsManager.GetLevel();
        if (LevelNumber < levels.Count) PlayerPrefsManager.SetLevelNumToShow(LevelNumber);
        else LevelNumber = Engine.Random.Range(0, levels.Count);
    }

    private static void ReplayCompletionParticles()
    {
        if (MobileController.Instance is not { CompleteionParticles: { } particles } || !particles) return;
        particles.SetActive(false);
        particles.SetActive(true);
    }
}
