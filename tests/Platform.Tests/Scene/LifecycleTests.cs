/*
 * Pins down when a component's lifecycle callbacks run. Most cases are short scripts: Make creates
 * an object with a Recorder, the theory plays the remaining steps and compares the Recorder's
 * journal with the expected calls. The other tests cover delayed destruction, an exception in
 * Update, and scene loading, where Awake waits until the scene's build function has finished.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

public sealed class LifecycleTests
{
    private static (Engine, GameObject, Recorder) Make(bool active = true)
    {
        var engine = EngineFixture.Create();
        var go = new GameObject("A");
        // Switching off must come before AddComponent; on an active object the component would
        // wake as soon as it is added.
        if (!active) go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // On an active object Awake and OnEnable are already in the journal by now, written under
        // the object's name. That name is also "A", so the entries look alike.
        r.Label = "A";
        return (engine, go, r);
    }

    /// <summary>
    /// Start waits for the first frame in which the component is enabled. Destruction waits for the
    /// end of a frame: in "add, frame, destroy, frame" the second frame still gives an Update
    /// before OnDisable and OnDestroy. A component that never woke gets no callbacks, not even when
    /// destroyed.
    /// </summary>
    public static TheoryData<string, string[]> Scripts => new()
    {
        { "add, frame", ["A:Awake", "A:OnEnable", "A:Start", "A:Update"] },
        { "add, disable, frame", ["A:Awake", "A:OnEnable", "A:OnDisable"] },
        { "add, deactivate, activate, frame", ["A:Awake", "A:OnEnable", "A:OnDisable", "A:OnEnable", "A:Start", "A:Update"] },
        { "add, frame, destroy, frame", ["A:Awake", "A:OnEnable", "A:Start", "A:Update", "A:Update", "A:OnDisable", "A:OnDestroy"] },
        { "inactive add, frame", [] },
        { "inactive add, destroy, frame", [] },
        { "inactive add, activate, frame", ["A:Awake", "A:OnEnable", "A:Start", "A:Update"] },
        { "add, disable, destroy, frame", ["A:Awake", "A:OnEnable", "A:OnDisable", "A:OnDestroy"] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Lifecycle_calls_follow_the_script(string script, string[] expected)
    {
        var (engine, go, r) = Make(active: !script.StartsWith("inactive", StringComparison.Ordinal));
        using var _ = engine;
        // The first step, "add" or "inactive add", was already done by Make. A step name without a
        // case below does nothing, so a new one needs its own case.
        foreach (var step in script.Split(", ").Skip(1))
        {
            switch (step)
            {
                case "frame": engine.Step(EngineFixture.Frame); break;
                case "disable": r.Enabled = false; break;
                case "deactivate": go.SetActive(false); break;
                case "activate": go.SetActive(true); break;
                case "destroy": EngineObject.Destroy(go); break;
            }
        }
        Assert.Equal(expected, r.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_then_equals_null()
    {
        using var engine = EngineFixture.Create();
        var go = new GameObject("X");
        var r = go.AddComponent<Recorder>();
        EngineObject.Destroy(go);
        // These comparisons use the engine's own equality, under which a destroyed object equals
        // null although the C# reference is still set. A pattern such as "is null" would test only
        // the reference.
        Assert.True(go != null);
        engine.Step(EngineFixture.Frame);
        Assert.True(go == null);
        Assert.True(r == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("X"));
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_with_its_object_and_the_frame_goes_on()
    {
        using var engine = EngineFixture.Create();
        // The thrower is added before the healthy object, so the test also shows that its fault
        // does not stop a component added later.
        new GameObject("Broken").AddComponent<Thrower>();
        var ok = new GameObject("Fine").AddComponent<Recorder>();
        ok.Label = "F";
        engine.Frames(2);
        Assert.Contains("F:Update", ok.Journal);
        Assert.True(engine.Log.Contains("'Broken'"));
        Assert.Equal(2, ok.Journal.Count(l => l == "F:Update"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Siblings_added_while_building_a_scene_see_each_other_in_Awake()
    {
        using var engine = EngineFixture.Create();
        Finder? finder = null;
        engine.Scenes.SetBuildList([new SceneDefinition("S", _ =>
        {
            var go = new GameObject("Holder");
            // Finder comes before the Recorder it looks for. If Awake ran inside AddComponent, as
            // it does outside a scene build, it would find nothing.
            finder = go.AddComponent<Finder>();
            go.AddComponent<Recorder>();
        })]);
        engine.Scenes.LoadSceneNow(0);
        Assert.True(finder!.FoundSibling);
    }

    private sealed class Finder : Behaviour
    {
        public bool FoundSibling;
        protected internal override void Awake() => FoundSibling = GetComponent<Recorder>() is not null;
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_and_keeps_survivors()
    {
        using var engine = EngineFixture.Create();
        var journal = new List<string>();
        engine.Scenes.SetBuildList([
            new SceneDefinition("One", _ =>
            {
                var keep = new GameObject("Keeper");
                var k = keep.AddComponent<Recorder>(); k.Label = "K"; k.Journal = journal;
                EngineObject.DontDestroyOnLoad(keep);
                var gone = new GameObject("Gone").AddComponent<Recorder>(); gone.Label = "G"; gone.Journal = journal;
            }),
            new SceneDefinition("Two", _ =>
            {
                // Label and journal are set after AddComponent, yet N:Awake is expected in the
                // shared journal; that works because Awake waits for the build function to end.
                var n = new GameObject("New").AddComponent<Recorder>(); n.Label = "N"; n.Journal = journal;
            }),
        ]);
        engine.Scenes.LoadSceneNow(0);
        engine.Step(EngineFixture.Frame);
        journal.Clear();
        // Unlike LoadSceneNow this only requests the load, so the old scene still gets its Update
        // in the next frame.
        engine.Scenes.LoadScene(1);
        engine.Step(EngineFixture.Frame); // the load happens at the end of this frame
        Assert.Equal("Two", engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(["K:Update", "G:Update", "G:OnDisable", "G:OnDestroy", "N:Awake", "N:OnEnable"], journal);
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.Null(GameObject.Find("Gone"));
        engine.Step(EngineFixture.Frame);
        Assert.Contains("N:Start", journal);
        // The six entries checked above are skipped, so this K:Update must come from the frame
        // after the load.
        Assert.Contains("K:Update", journal.Skip(6));
    }
}
