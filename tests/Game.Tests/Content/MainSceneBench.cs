using System.Numerics;
using Game.Content;
using Game.Content.Steps;
using Game.core;
using Game.Demo;
using Game.Tests.services;
using Platform;
using Platform.Core;
using Platform.Devices;
using Platform.Painting;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Services;

namespace Game.Tests.Content;

/// <summary>
/// The game as the player gets it: started from its start-up scene (the ads, analytics and sound managers
/// that serve the whole run) into its main scene, with analytics that record what they are sent and an
/// offline ad network, or the fake ad SDK a test gives. A level is started from its menu button, or one step of it is
/// begun on its own, and played through the pointer, by a test or by the demo.
/// </summary>
internal sealed class MainSceneBench : IDisposable
{
    public readonly Engine Engine;
    public readonly FakeAnalyticsSdk Analytics = new();

    public MainSceneBench(int seed = 1, FakeAdsSdk? ads = null, string? dataFolder = null)
    {
        Engine = new Engine(new EngineOptions { Headless = true, Seed = seed, DataDirectory = dataFolder });
        Engine.Log.ToConsole = false;
        Engine.Sdks.Analytics = Analytics;
        // The game always runs over an ad network; offline, as "--ads network=off" runs it, none covers the steps.
        Engine.Sdks.Ads = ads ?? (IAdsSdk)new SimulatedAdNetwork(Engine, new AdNetworkConfig { NoNetwork = true });
        GameScenes.Install(Engine);
        Engine.Scenes.LoadSceneNow(0);
        for (int i = 0; i < 60 * 10 && GameManger.Instance is null; i++) Engine.Frames(1);
        if (GameManger.Instance is null) throw new InvalidOperationException("the start-up scene never handed over to the main scene");
        Engine.Frames(3);
    }

    public GameManger Bench => GameManger.Instance!;
    public LevelManager Levels => LevelManager.Instance!;
    public UiManager Ui => UiManager.Instance!;
    public Camera Camera => Camera.Main!;
    public GameObject? Live => Levels.PreviousActivity;
    public List<string> Sent => Analytics.Sent;

    /// <summary>What the steps have reported of this level so far: the day's activity events, less the level's own start.</summary>
    public IEnumerable<string> StepEvents => Sent.Where(e => e.StartsWith("D1_A0_", StringComparison.Ordinal) && e != "D1_A0_Started");
    public int Haptics => Engine.GetSystem<HapticsSystem>().Played.Count;

    /// <summary>Starts a normal level as its activity button does, or a special one as its menu button does.</summary>
    public void Choose(int level, bool special = false)
    {
        if (!special)
        {
            Ui.ActivitySelectionBtn(level);
            return;
        }
        Levels.IsActivitySpecial = true;
        Ui.OpenSpecialActivity(level);
    }

    /// <summary>
    /// Starts the level that holds <paramref name="template"/> from the menu, with that step first (the
    /// level's earlier steps are left out, and the menu's draw may not drop it), and lets the phone's
    /// opening run until the step has started and the camera is at rest. <paramref name="tune"/> may change the template first,
    /// and <paramref name="chosen"/> what the menu's choice set up (the press's mode, say) before the step reads it;
    /// <paramref name="alone"/> leaves the level's later steps out too; without <paramref name="settle"/> it returns at the step's first frame.
    /// <paramref name="on"/> names the normal level to play it on, where more than one holds it; one that does not gets it as its first step.
    /// </summary>
    public GameObject Begin(string template, Action<GameObject>? tune = null, bool alone = false, bool settle = true, Action? chosen = null, int? on = null)
    {
        var (level, special) = on is { } given ? (given, false) : Find(template);
        var steps = (special ? Levels.Spesiallevels : Levels.levels)[level].ActivitySteps;
        int k = steps.FindIndex(s => s.Name == template);
        var wanted = k >= 0 ? steps[k] : Holding(template);
        k = Math.Max(k, 0);
        tune?.Invoke(wanted);
        Choose(level, special);
        chosen?.Invoke();
        int at = steps.IndexOf(wanted);
        if (at < 0) steps.Insert(at = Math.Min(k, steps.Count), wanted);
        steps.RemoveRange(0, at);
        if (alone) steps.RemoveRange(1, steps.Count - 1);
        for (int i = 0; i < 60 * 10 && Live is null; i++) Engine.Frames(1);
        var live = Live ?? throw new InvalidOperationException($"{template} did not start; " + string.Join(" | ", Engine.Log.Recent.TakeLast(3)));
        if (settle) Settle();
        else Engine.Frames(1);
        return live;
    }

    /// <summary>Runs frames until the camera has come to rest at its station, so screen points hold.</summary>
    public void Settle()
    {
        var camera = Camera.Transform;
        for (int i = 0; i < 60 * 5; i++)
        {
            var (at, facing) = (camera.Position, camera.Rotation);
            Engine.Frames(1);
            if (camera.Position == at && camera.Rotation == facing) return;
        }
    }

    private GameObject Holding(string template)
    {
        var (level, special) = Find(template);
        return (special ? Levels.Spesiallevels : Levels.levels)[level].ActivitySteps.Find(s => s.Name == template)!;
    }

    private (int Level, bool Special) Find(string template)
    {
        foreach (bool special in (ReadOnlySpan<bool>)[false, true])
        {
            var list = special ? Levels.Spesiallevels : Levels.levels;
            for (int i = 0; i < list.Count; i++)
                if (list[i].ActivitySteps.Exists(s => s.Name == template)) return (i, special);
        }
        throw new ArgumentException($"no level holds {template}");
    }

    /// <summary>
    /// Lets the demo play until the level's last step is gone, telling <paramref name="started"/> of each step
    /// as it appears and <paramref name="ended"/> as it is replaced or the level closes.
    /// </summary>
    public void PlayLevel(Action<GameObject>? started = null, Action<GameObject>? ended = null, float seconds = 120f)
    {
        Autoplay.Begin(Engine, 1);
        GameObject? current = null;
        bool begun = false;
        for (int i = 0; i < seconds * 60 && Engine.QuitRequested is null; i++)
        {
            Engine.Step(EngineFixture.Frame);
            var live = Live;
            if (ReferenceEquals(live, current)) continue;
            if (current is not null) ended?.Invoke(current);
            current = live;
            if (current is null) { if (begun) return; continue; }
            begun = true;
            started?.Invoke(current);
        }
        throw new TimeoutException($"the level did not close within {seconds} s; live step {Live?.Name ?? "none"}; " + string.Join(" | ", Engine.Log.Recent.TakeLast(3)));
    }

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A point of the phone's back, <paramref name="x"/> across and <paramref name="z"/> along the mat from its middle, on screen.</summary>
    public Vector2 OnBack(float x = 0f, float z = 0f) => OnScreen(StepLayout.PhoneBack + new Vector3(x, 0f, z));

    /// <summary>The part of the phone that shows the paint: the paintable surface under the middle of its back.</summary>
    public PaintableTexture BackPaint
    {
        get
        {
            Assert.True(Engine.GetSystem<PaintSystem>().Raycast(Camera.ScreenPointToRay(OnBack()), 100f, out var hit), "no paintable surface under the phone's back");
            return hit.Paintable.GetComponent<PaintableTexture>()!;
        }
    }

    /// <summary>Presses on the phone and sweeps across its back row by row for <paramref name="frames"/> frames, then lifts.</summary>
    public void Sweep(int frames)
    {
        // The phone lies flat on the mat, so its box on the mat is its outline; its middle stays clear of
        // the step buttons over the phone's lower end.
        var box = BackPaint.GetComponent<Renderer>()!.Bounds;
        var (lo, hi) = (box.Center - box.Extents * 0.6f, box.Center + box.Extents * 0.6f);
        Vector2 At(float u, float v) => OnScreen(new Vector3(lo.X + (hi.X - lo.X) * u, box.Center.Y + box.Extents.Y, lo.Z + (hi.Z - lo.Z) * v));
        Press(At(0f, 0f));
        for (int i = 0; i < frames; i++) Move(At(i % 12 / 11f, i / 12 % 8 / 7f));
        Release(At(1f, 1f));
    }

    /// <summary>The collider the steps' rays meet under a screen point.</summary>
    public GameObject Under(Vector2 screen)
    {
        Assert.True(Physics.Raycast(Camera.ScreenPointToRay(screen), out var hit, 100f), $"nothing under {screen}");
        return hit.Collider.GameObject;
    }

    public void Press(Vector2 p) { Engine.Input.Feed.PointerDown(p); Engine.Frames(1); }
    public void Move(Vector2 p) { Engine.Input.Feed.PointerMove(p); Engine.Frames(1); }
    public void Release(Vector2 p) { Engine.Input.Feed.PointerUp(p); Engine.Frames(1); }

    /// <summary>A tap in the middle of a UI object.</summary>
    public void Tap(GameObject ui)
    {
        var at = DemoView.Centre(ui) ?? throw new InvalidOperationException($"{ui.Name} is not on screen");
        Press(at);
        Release(at);
    }

    /// <summary>Every texel the phone shows: the main texture of each material of each of its parts.</summary>
    public List<Color32[]> PhoneTexels()
    {
        var all = new List<Color32[]>();
        foreach (var part in Bench.mobileParts)
        {
            if (part?.GetComponent<Renderer>() is not { } renderer) continue;
            foreach (var material in renderer.SharedMaterials)
                if (material.MainTexture is Texture2D texture) all.Add((Color32[])texture.Pixels.Clone());
        }
        return all;
    }

    public static bool SameTexels(List<Color32[]> a, List<Color32[]> b) =>
        a.Count == b.Count && a.Zip(b).All(p => p.First.AsSpan().SequenceEqual(p.Second));

    public static GameObject Child(GameObject step, string path) =>
        step.Transform.Find(path)?.GameObject ?? throw new ArgumentException($"{step.Name} has no {path}");

    public void Dispose() => Engine.Dispose();
}
