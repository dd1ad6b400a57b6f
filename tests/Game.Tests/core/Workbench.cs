using Game.Content.Steps;
using Game.core;
using Game.services;
using Game.Tests.services;
using Platform;
using Platform.Animation;
using Platform.Scene;

namespace Game.Tests.core;

/// <summary>
/// A small main scene: the menu controller with its panels, the workbench with a camera and a
/// phone animator holding every named state, the sequencer, the catalogue, and analytics that are
/// ready and record what they are sent.
/// </summary>
internal sealed class Workbench : IDisposable
{
    public readonly Engine Engine;
    public readonly FakeAnalyticsSdk Analytics = new();
    public readonly UiManager Ui;
    public readonly GameManger Bench;
    public readonly LevelManager Levels;
    public readonly StartManager Catalogue;
    public readonly Animator Phone;

    /// <param name="prefs">The store to play on; a fresh one in memory when none is given.</param>
    public Workbench(int seed = 1, Platform.Storage.Prefs? prefs = null)
    {
        Engine = EngineFixture.Create(seed, prefs);
        Engine.Sdks.Analytics = Analytics;
        AnalyticsManager.FirebaseInitialized = true;

        var menu = new GameObject("Menu");
        Ui = menu.AddComponent<UiManager>();
        Ui.finiPanel = Panel("Finish");
        Ui.NewItemPanel = Panel("NewItem");
        Ui.AdsLoadingPanel = Panel("AdsLoading");
        Ui.WatchVideoPanel = Panel("WatchVideo");
        Ui.flash = Panel("Flash");
        Ui.LevelUpBtn = Panel("LevelUp");
        Ui.AllPanel = [Ui.finiPanel, Ui.NewItemPanel, Ui.WatchVideoPanel];
        Ui.SelectionEvents = StepTemplates.SelectionEvents();
        Catalogue = menu.AddComponent<StartManager>();

        var benchGo = new GameObject("Workbench");
        Bench = benchGo.AddComponent<GameManger>();
        Bench.baseCamera = new GameObject("Main Camera");
        new GameObject("Confetti", Bench.baseCamera.Transform).SetActive(false);
        new GameObject("Stars", Bench.baseCamera.Transform).SetActive(false);
        Bench.SSCamera = Panel("SSCamera");
        Bench.cameraMobilePos = new GameObject("cameraMobilePos");
        Bench.cameraMobilePos.Transform.Position = new System.Numerics.Vector3(0, 2, -3);

        var phoneGo = new GameObject("PhoneRig");
        Phone = phoneGo.AddComponent<Animator>();
        foreach (var state in new[] { "Idle", GameManger.MobileStartAnim, GameManger.MobileEndRotateAnim, GameManger.MobileResetAnim, GameManger.MobileTOGlasChangingMod })
            Phone.AddState(state, new AnimationClip(state, 1f));
        Bench.MobileAnimator = Phone;

        Levels = benchGo.AddComponent<LevelManager>();
    }

    public GameObject Panel(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    /// <summary>Adds a level of templates named after <paramref name="steps"/>; returns the templates.</summary>
    public List<GameObject> AddLevel(bool special, params string[] steps)
    {
        var level = new Level { levelName = string.Join('+', steps) };
        foreach (var s in steps) level.ActivitySteps.Add(GameObject.CreateTemplate(s));
        (special ? Levels.Spesiallevels : Levels.levels).Add(level);
        return level.ActivitySteps;
    }

    /// <summary>Wires an ads facade whose adapter runs over a fake ad SDK.</summary>
    public FakeAdsSdk AddAds()
    {
        var fake = new FakeAdsSdk();
        Engine.Sdks.Ads = fake;
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        ads.accountName = AdsManager.Account.GooglePlay;
        return fake;
    }

    public int Int(string key, int fallback = 0) => Engine.Prefs.GetInt(key, fallback);

    public void Dispose() => Engine.Dispose();
}
