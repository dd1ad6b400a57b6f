using Game.Content.Ads;
using Game.Content.Salon;
using Game.core;
using Game.Demo.Salon;
using Game.Demo.Screens;
using Game.Demo.Steps;
using Game.services;
using Platform;
using Platform.Core;
using Platform.Scene;
using Platform.Services;
using Platform.UI;

namespace Game.Demo;

/// <summary>
/// The game playing itself: each frame it looks at what is on screen (a menu, a panel, a step, an ad),
/// lets that screen's or step's player move the finger, and counts the days. It ends the run with exit
/// code 0 once the days asked for are done, or 1 when one step has made no progress for a minute of game time.
/// </summary>
public sealed class Autoplay : EngineSystem
{
    public const float StallSeconds = 60f;

    /// <summary>After the frame has settled, so what the players look at is what will be drawn; their input lands next frame.</summary>
    private static readonly FramePhase[] OwnPhases = [FramePhase.LateSystems];

    private readonly RoutineStack _routines = new();
    private readonly WaitPlayer _wait = new();
    private readonly AdPlayer _ad = new();
    private readonly ConsentPlayer _consent = new();
    private readonly MenuPlayer _menu = new();
    private readonly ActivityPanelPlayer _activityPanel = new();
    private readonly WatchVideoPlayer _watchVideo = new();
    private readonly NewModelPanelPlayer _newModel = new();
    private readonly LevelUpPlayer _levelUp = new();

    private bool _running;
    private int _playedAtStart;
    private Stage _stage;
    private GameObject? _target;
    private string _stageName = "";
    private StepPlayer? _player;
    private float _stalled;

    // The player an ad or the watch-video dialog interrupted, and where: it carries on when its screen is back.
    private StepPlayer? _paused;
    private Stage _pausedStage;
    private GameObject? _pausedTarget;

    public override IReadOnlyList<FramePhase> Phases => OwnPhases;

    public int Days { get; private set; }
    public DemoHand Hand { get; private set; } = null!;

    /// <summary>The demo's own draws, seeded from the run's seed, so the game's draws stay what they would be for a player.</summary>
    public GameRandom Random { get; private set; } = null!;

    /// <summary>Whether the menu sends the demo to the nail salon, drawn apart from <see cref="Random"/>.</summary>
    public GameRandom SalonTrips { get; private set; } = null!;

    /// <summary>What is being played now, as logged and named when it stalls.</summary>
    public string StageName => _stageName;

    /// <summary>True when the run began in the nail salon: its visit is then the whole run.</summary>
    public bool StartedInSalon { get; private set; }

    /// <summary>True once a contest has been played in this run: a salon visit plays one, then goes on to the shop.</summary>
    public bool Competed { get; set; }

    public static Autoplay Begin(Engine engine, int days)
    {
        var demo = engine.GetSystem<Autoplay>();
        demo.Days = Math.Max(1, days);
        demo.Hand = new DemoHand(engine);
        demo.Random = new GameRandom(unchecked(engine.Random.Seed * 31 + 7));
        demo.SalonTrips = new GameRandom(unchecked(engine.Random.Seed * 131 + 17));
        demo._playedAtStart = engine.Prefs.GetInt("PlayDayCount");
        demo._running = true;
        demo.StartedInSalon = engine.Scenes.ActiveScene.Name == SalonScene.Name;
        engine.Log.Info($"Autoplay: playing {demo.Days} day(s) from day {engine.Prefs.GetInt("DayCount", 1)}");
        return demo;
    }

    /// <summary>The button a player is waiting to tap, named in the stall message with what keeps it from the finger.</summary>
    public GameObject? WaitingFor { get; set; }

    /// <summary>What a player is waiting for, when it is not a button (a fixed text, so setting it every frame costs nothing).</summary>
    public string? WaitingOn { get; set; }

    /// <summary>A player saw its step move on without the step changing (a dust piece fell, coverage grew): the stall clock restarts.</summary>
    public void MadeProgress() => _stalled = 0f;

    /// <summary>The salon player has played everything the salon offers, in a run that began there: the run is done.</summary>
    public void SalonVisitDone() => Finish(0, $"Autoplay: salon visit played, {Engine.Prefs.GetInt(Game.salon.gamecontroller.CoinsKey)} salon coins");

    /// <summary>The rewarded offer being taken, from the tap on the offer until it paid or was given up.</summary>
    public DemoOffer? Offer { get; private set; }

    /// <summary>
    /// A player tapped an offer: one that opens the watch-video dialog, or (<paramref name="asksAtOnce"/>) one
    /// whose button asks for the video itself.
    /// </summary>
    public void Offered(string what, int coins = 0, bool asksAtOnce = false, string purse = "coins") =>
        Offer = new DemoOffer(what, coins, purse) { Asked = asksAtOnce };

    /// <summary>The offer paid: logged with what it gave.</summary>
    public void Earned()
    {
        Offer?.Earn(Engine.Log);
        Offer = null;
    }

    /// <summary>The player gave the offer up after closing its video early: nothing was earned.</summary>
    public void GaveUp()
    {
        Offer?.GiveUp(Engine.Log);
        Offer = null;
    }

    /// <summary>The ad network whose screens the demo plays: the simulated one, which every run of the game has.</summary>
    public SimulatedAdNetwork? Ads => Engine.Sdks.Ads as SimulatedAdNetwork;

    public override void Run(FramePhase phase)
    {
        if (!_running || Engine.QuitRequested is not null) return;
        var ui = UiManager.Instance;
        if (DaysDone(ui))
        {
            Finish(0, $"Autoplay: {Days} day(s) played, now on day {Engine.Prefs.GetInt("DayCount", 1)}");
            return;
        }

        var (stage, target) = Look(ui);
        if (stage != _stage || !ReferenceEquals(target, _target)) Enter(stage, target);

        _stalled += Engine.Time.UnscaledDeltaTime;
        if (_stalled >= StallSeconds)
        {
            Finish(1, $"Autoplay: no progress for {StallSeconds:0} s in step '{_stageName}'{DemoView.WhyNotTappable(WaitingFor)}{(WaitingOn is null ? "" : ", " + WaitingOn)}", error: true);
            return;
        }
        Advance();
    }

    private bool DaysDone(UiManager? ui) =>
        ui is not null && Engine.Prefs.GetInt(ui.PlayedDays) - _playedAtStart >= Days
        && DemoView.Shown(ui.MainMenu) && !DemoView.Shown(ui.loading);

    /// <summary>What is on screen, topmost first: an ad over everything, dialogs over panels, panels over the workbench.</summary>
    private (Stage, GameObject?) Look(UiManager? ui)
    {
        if (Ads is { Showing: not null }) return (Stage.Ad, null);
        if (ConsentAsked() is { } consent) return (Stage.Consent, consent);
        // The contest keeps a shared state of its own for its coin label: it is looked for before the station's.
        if (Game.salon.CompetitionSceneController.Instance is { } contest) return (Stage.Contest, contest.GameObject);
        if (Game.salon.gamecontroller.instance is { } salon) return (Stage.Salon, salon.GameObject);
        if (ui is null) return (Stage.StartUp, null);
        if (DemoView.Shown(ui.loading)) return (Stage.Loading, null);
        if (DemoView.Shown(ui.WatchVideoPanel)) return (Stage.WatchVideo, ui.WatchVideoPanel);
        if (DemoView.Shown(ui.NewItemPanel)) return (Stage.NewModel, ui.NewItemPanel);
        if (DemoView.Shown(ui.finiPanel)) return (Stage.Finish, ui.finiPanel);
        if (DemoView.Shown(ui.AdsLoadingPanel)) return (Stage.AdsLoading, null);
        if (DemoView.Shown(ui.ActivityPanel)) return (Stage.ActivityPanel, ui.ActivityPanel);
        if (DemoView.Shown(ui.MainMenu)) return (Stage.Menu, ui.MainMenu);
        // A step that has switched itself off (the jack, once clean) still owns the level until its hand-off.
        if (LevelManager.Instance is { PreviousActivity: { } step } && step) return (Stage.Step, step);
        if (DemoView.Shown(ui.LevelUpBtn)) return (Stage.LevelUp, ui.LevelUpBtn);
        return (Stage.Workbench, null);
    }

    /// <summary>
    /// The consent dialog, while the facade waits for an answer: looked for only then, where it covers the
    /// screen's middle (its dim takes the whole screen).
    /// </summary>
    private GameObject? ConsentAsked()
    {
        if (AdsManager.Instance is not { userConsent: AdsManager.UserConsent.ShowConsent, Providers.Count: 0 } || EventSystem.Current is not { } events) return null;
        var middle = new System.Numerics.Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.5f);
        return events.Raycast(middle)?.GetComponentInParent<ConsentDialog>()?.GameObject;
    }

    private void Enter(Stage stage, GameObject? target)
    {
        Hand.Up();
        _routines.Clear();
        if (Offer?.Settle(Engine.Log, Ads?.Showing, _stage == Stage.WatchVideo, stage == Stage.Ad, stage == Stage.WatchVideo) == true) Offer = null;
        bool interrupts = stage is Stage.Ad or Stage.WatchVideo;
        if (interrupts && _stage is not (Stage.Ad or Stage.WatchVideo))
        {
            _paused = _player;
            _pausedStage = _stage;
            _pausedTarget = _target;
        }
        bool resumes = !interrupts && _paused is not null && stage == _pausedStage && ReferenceEquals(target, _pausedTarget);
        _player = resumes ? _paused : PlayerFor(stage, target);
        // Dropped once anything else is on screen: the step or panel it belongs to is gone, and so is its scene.
        if (!interrupts)
        {
            _paused = null;
            _pausedTarget = null;
        }
        _stage = stage;
        _target = target;
        _stalled = 0f;
        WaitingFor = null;
        WaitingOn = null;
        // Trimmed: the dryer's name ends in a blank that only tells its copies apart.
        _stageName = stage == Stage.Step ? StepPlayers.TemplateName(target!.Name).TrimEnd() : StageNames[(int)stage];
        Engine.Log.Info($"Autoplay: {(stage == Stage.Step ? "step" : "screen")} '{_stageName}'");
    }

    private StepPlayer PlayerFor(Stage stage, GameObject? target) => stage switch
    {
        Stage.Ad => _ad,
        Stage.Consent => _consent,
        Stage.Menu => _menu,
        Stage.ActivityPanel => _activityPanel,
        Stage.WatchVideo => _watchVideo,
        Stage.NewModel => _newModel,
        // One per panel: it remembers the count it read and whether it asked for the double.
        Stage.Finish => new FinishPanelPlayer(),
        Stage.LevelUp => _levelUp,
        // One per visit: it remembers what it has played of the salon.
        Stage.Salon => new SalonPlayer(),
        Stage.Contest => new CompetitionPlayer(),
        Stage.Step => StepFor(target!),
        _ => _wait,
    };

    private StepPlayer StepFor(GameObject step)
    {
        if (StepPlayers.For(step.Name) is { } player) return player;
        // Left to the stall clock, so an unknown step ends the run the same way a stuck one does.
        Engine.Log.Warning($"Autoplay: no player for step '{StepPlayers.TemplateName(step.Name)}'");
        return _wait;
    }

    /// <summary>One frame of the current routine; nested routines (a tap, a glide) run to their end first.</summary>
    private void Advance()
    {
        if (_routines.IsEmpty) _routines.Push(_player!.Play(this, _target!));
        _routines.Advance();
    }

    private void Finish(int code, string message, bool error = false)
    {
        Hand.Up();
        _running = false;
        if (error) Engine.Log.Error(message);
        else Engine.Log.Info(message);
        Engine.Quit(code);
    }

    private enum Stage
    {
        None,
        Ad,
        Consent,
        StartUp,
        Loading,
        WatchVideo,
        NewModel,
        Finish,
        AdsLoading,
        ActivityPanel,
        Menu,
        Step,
        LevelUp,
        Workbench,
        Salon,
        Contest,
    }

    private static readonly string[] StageNames =
        ["", "Ad", "Consent", "Start-up", "Loading", "Watch video", "New model", "Finish panel", "Ads loading", "Activity panel", "Menu", "", "Level up", "Workbench", "Nail salon", "Nail contest"];
}
