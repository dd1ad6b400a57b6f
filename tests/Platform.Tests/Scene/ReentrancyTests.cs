/*
 * Tests what happens when a callback changes the very thing that is being walked, for three kinds
 * of walk: switching or destroying a hierarchy, sending a message, and invoking an event. For each
 * kind a small fixture (Hierarchy, Receivers, Listeners) writes to a journal, a dictionary maps a
 * script's name to the action run from inside a callback, and a table gives the expected journal.
 * The theories look the action up by name, hook it to run once, start the walk and compare the
 * journal as one string. Message and event tests walk twice, with "|" between, to show the lasting
 * effect.
 */
using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>
/// Callbacks that reach back into the walk calling them: every walk sees the objects, components and
/// listeners as they were when it began, whatever its callbacks switch on, destroy, add or remove.
/// </summary>
public sealed class ReentrancyTests
{
    /// <summary>P (children A, B, C) starts awake and active; Q (child Q1) starts inactive and never woke.</summary>
    private sealed class Hierarchy
    {
        public readonly List<string> Journal = new();
        public readonly Dictionary<string, GameObject> Objects = new();

        public Hierarchy()
        {
            // A parent must be made before its children, which look it up in Objects. The order A,
            // B, C is also the order in which the walks reach them.
            Make("P", null, active: true);
            foreach (var n in new[] { "A", "B", "C" }) Make(n, Objects["P"], active: true);
            Make("Q", null, active: false);
            // Q1's own flag is on, but it stays asleep under the inactive Q and wakes only when Q
            // is switched on.
            Make("Q1", Objects["Q"], active: true);
        }

        public GameObject this[string name] => Objects[name];

        public Scripted S(string name) => Objects[name].GetComponent<Scripted>()!;

        /// <summary>Configured while inactive, so its own Awake lands in the journal when it is switched on.</summary>
        public GameObject Make(string name, GameObject? parent, bool active)
        {
            var go = new GameObject(name, parent?.Transform);
            // Switched off before the component is added, so that Awake cannot run before the
            // label and journal are set.
            go.SetActive(false);
            var s = go.AddComponent<Scripted>();
            s.Label = name;
            s.Journal = Journal;
            go.SetActive(active);
            // The object is entered only after it has been switched on, so callbacks run by that
            // switch cannot yet find it by name.
            return Objects[name] = go;
        }
    }

    /// <summary>
    /// The keys must match the names in HierarchyExpectations exactly: a row without a case throws
    /// at the lookup, and a case without a row never runs.
    /// </summary>
    private static readonly Dictionary<string, Action<Hierarchy>> HierarchyCases = new()
    {
        ["activate P; A.OnEnable deactivates B"] = h => Activate(h, () => h["B"].SetActive(false)),
        ["activate P; A.OnEnable deactivates P"] = h => Activate(h, () => h["P"].SetActive(false)),
        ["activate P; A.OnEnable activates Q"] = h => Activate(h, () => h["Q"].SetActive(true)),
        ["activate P; A.OnEnable activates Q, whose Q1.OnEnable deactivates C"] = h =>
        {
            // Hooked in advance, so that a walk within a walk changes the outer one: Q1 switches
            // off C before the outer walk reaches it.
            h.S("Q1").OnEnableOnce = () => h["C"].SetActive(false);
            Activate(h, () => h["Q"].SetActive(true));
        },
        ["activate P; A.OnEnable destroys B at once"] = h => Activate(h, () => EngineObject.DestroyImmediate(h["B"])),
        ["activate P; A.OnEnable switches on a new child D"] = h =>
        {
            // D is made inactive beforehand, so switching it on from A.OnEnable wakes it during
            // P's walk. It appears once in the journal: the outer walk does not visit it again.
            var d = h.Make("D", h["P"], active: false);
            Activate(h, () => d.SetActive(true));
        },
        ["activate P; A.OnEnable moves C under inactive Q"] = h => Activate(h, () => h["C"].Transform.SetParent(h["Q"].Transform)),
        ["deactivate P; A.OnDisable activates Q"] = h => Deactivate(h, "A", () => h["Q"].SetActive(true)),
        ["deactivate P; A.OnDisable activates P again"] = h => Deactivate(h, "A", () => h["P"].SetActive(true)),
        ["deactivate P; A.OnDisable destroys C at once"] = h => Deactivate(h, "A", () => EngineObject.DestroyImmediate(h["C"])),
        ["deactivate P; B.OnDisable deactivates A, already walked"] = h => Deactivate(h, "B", () => h["A"].SetActive(false)),
        ["destroy P at once; A.OnDisable activates Q"] = h =>
        {
            h.S("A").OnDisableOnce = () => h["Q"].SetActive(true);
            EngineObject.DestroyImmediate(h["P"]);
        },
    };

    /// <summary>
    /// P starts out active, so it is switched off first. Clearing the journal after that drops the
    /// OnDisable entries; Awake does not appear either, as P and its children have already woken.
    /// </summary>
    private static void Activate(Hierarchy h, Action onEnableOfA)
    {
        h["P"].SetActive(false);
        h.Journal.Clear();
        h.S("A").OnEnableOnce = onEnableOfA;
        h["P"].SetActive(true);
    }

    /// <summary>
    /// P is still active from the fixture and the test has cleared the journal, so no preparation
    /// is needed here.
    /// </summary>
    private static void Deactivate(Hierarchy h, string hooked, Action onDisable)
    {
        h.S(hooked).OnDisableOnce = onDisable;
        h["P"].SetActive(false);
    }

    /// <summary>
    /// A nested walk finishes before the outer one goes on, hence Q and Q1 come between A and B.
    /// Having been collected is not enough to get a callback: when B is switched off before its
    /// turn it is skipped, and as it was never enabled it gets no OnDisable. For the same reason a
    /// B destroyed at that point logs only OnDestroy. Destroying P disables the whole hierarchy
    /// first and only then sends OnDestroy.
    /// </summary>
    public static TheoryData<string, string> HierarchyExpectations => new()
    {
        { "activate P; A.OnEnable deactivates B", "P:OnEnable A:OnEnable C:OnEnable" },
        { "activate P; A.OnEnable deactivates P", "P:OnEnable A:OnEnable P:OnDisable A:OnDisable" },
        { "activate P; A.OnEnable activates Q", "P:OnEnable A:OnEnable Q:Awake Q:OnEnable Q1:Awake Q1:OnEnable B:OnEnable C:OnEnable" },
        { "activate P; A.OnEnable activates Q, whose Q1.OnEnable deactivates C", "P:OnEnable A:OnEnable Q:Awake Q:OnEnable Q1:Awake Q1:OnEnable B:OnEnable" },
        { "activate P; A.OnEnable destroys B at once", "P:OnEnable A:OnEnable B:OnDestroy C:OnEnable" },
        { "activate P; A.OnEnable switches on a new child D", "P:OnEnable A:OnEnable D:Awake D:OnEnable B:OnEnable C:OnEnable" },
        { "activate P; A.OnEnable moves C under inactive Q", "P:OnEnable A:OnEnable B:OnEnable" },
        { "deactivate P; A.OnDisable activates Q", "P:OnDisable A:OnDisable Q:Awake Q:OnEnable Q1:Awake Q1:OnEnable B:OnDisable C:OnDisable" },
        // The outer walk still switches off B and C, which it had collected before P came back on.
        { "deactivate P; A.OnDisable activates P again", "P:OnDisable A:OnDisable P:OnEnable A:OnEnable B:OnDisable C:OnDisable" },
        { "deactivate P; A.OnDisable destroys C at once", "P:OnDisable A:OnDisable C:OnDisable C:OnDestroy B:OnDisable" },
        { "deactivate P; B.OnDisable deactivates A, already walked", "P:OnDisable A:OnDisable B:OnDisable C:OnDisable" },
        { "destroy P at once; A.OnDisable activates Q", "P:OnDisable A:OnDisable Q:Awake Q:OnEnable Q1:Awake Q1:OnEnable B:OnDisable C:OnDisable P:OnDestroy A:OnDestroy B:OnDestroy C:OnDestroy" },
    };

    [Theory]
    [MemberData(nameof(HierarchyExpectations))]
    public void A_hierarchy_walk_keeps_the_objects_it_began_with(string script, string expected)
    {
        using var engine = EngineFixture.Create();
        var h = new Hierarchy();
        // Drops the Awake and OnEnable entries from building the fixture.
        h.Journal.Clear();
        HierarchyCases[script](h);
        Assert.Equal(expected, string.Join(' ', h.Journal));
    }

    /// <summary>One object holding receivers 1, 2 and 3; a case hooks receiver 1's first Ping.</summary>
    private sealed class Receivers
    {
        public readonly List<string> Journal = new();
        public readonly GameObject Holder = new("M");
        public readonly Scripted[] R;

        public Receivers()
        {
            R = [Add("1"), Add("2"), Add("3")];
            Journal.Clear();
        }

        /// <summary>
        /// The holder is normally active, so the component wakes inside AddComponent, before it has
        /// this journal. That is why "1 adds receiver 4" expects no 4:Awake.
        /// </summary>
        public Scripted Add(string label)
        {
            var s = Holder.AddComponent<Scripted>();
            s.Label = label;
            s.Journal = Journal;
            return s;
        }
    }

    private static readonly Dictionary<string, Action<Receivers>> MessageCases = new()
    {
        ["1 adds receiver 4"] = m => m.Add("4"),
        ["1 destroys 2 at once"] = m => EngineObject.DestroyImmediate(m.R[1]),
        ["1 disables 3"] = m => m.R[2].Enabled = false,
        ["1 sends Ping again"] = m => m.Holder.SendMessage("Ping"),
        ["1 destroys the object at once"] = m => EngineObject.DestroyImmediate(m.Holder),
        ["1 deactivates the object"] = m => m.Holder.SetActive(false),
        ["1 throws"] = _ => throw new InvalidOperationException("receiver fault"),
    };

    /// <summary>An event with runtime listeners a, b and c; a case hooks a's first call.</summary>
    private sealed class Listeners
    {
        public readonly List<string> Journal = new();
        public readonly SceneEvent Event = new();
        public readonly Dictionary<string, Action> L = new();
        /// <summary>
        /// Runs at most once, on the next call of listener a.
        /// </summary>
        public Action? AOnce;

        public Listeners()
        {
            foreach (var n in new[] { "a", "b", "c" }) Event.AddListener(Make(n));
        }

        /// <summary>
        /// The delegate is kept in L because RemoveListener needs one equal to the delegate that
        /// was added; a second lambda with the same body would not match.
        /// </summary>
        public Action Make(string label) => L[label] = () =>
        {
            Journal.Add(label);
            if (label != "a") return;
            var hook = AOnce;
            // Cleared before the call: "a invokes the event again" re-enters this listener, and a
            // hook still in place would recurse without end. It also keeps "a throws" from
            // throwing in the second invoke.
            AOnce = null;
            hook?.Invoke();
        };
    }

    private static readonly Dictionary<string, Action<Listeners>> EventCases = new()
    {
        ["a adds d"] = e => e.Event.AddListener(e.Make("d")),
        ["a removes b"] = e => e.Event.RemoveListener(e.L["b"]),
        ["a removes itself"] = e => e.Event.RemoveListener(e.L["a"]),
        ["a removes all"] = e => e.Event.RemoveAllListeners(),
        ["a invokes the event again"] = e => e.Event.Invoke(),
        ["a removes c and invokes again"] = e => { e.Event.RemoveListener(e.L["c"]); e.Event.Invoke(); },
        ["a throws"] = _ => throw new InvalidOperationException("listener fault"),
    };

    /// <summary>
    /// A receiver destroyed or disabled before its turn gets no Ping, but deactivating the whole
    /// object does not stop delivery: 2 and 3 still get theirs after OnDisable, and so does
    /// everyone in the second send. When 1 sends again, the inner send runs through 1, 2 and 3
    /// before the outer one goes on with 2 and 3.
    /// </summary>
    public static TheoryData<string, string> MessageExpectations => new()
    {
        { "1 adds receiver 4", "1:Ping 2:Ping 3:Ping | 1:Ping 2:Ping 3:Ping 4:Ping" },
        { "1 destroys 2 at once", "1:Ping 2:OnDisable 2:OnDestroy 3:Ping | 1:Ping 3:Ping" },
        { "1 disables 3", "1:Ping 3:OnDisable 2:Ping | 1:Ping 2:Ping" },
        { "1 sends Ping again", "1:Ping 1:Ping 2:Ping 3:Ping 2:Ping 3:Ping | 1:Ping 2:Ping 3:Ping" },
        { "1 destroys the object at once", "1:Ping 1:OnDisable 2:OnDisable 3:OnDisable 1:OnDestroy 2:OnDestroy 3:OnDestroy |" },
        { "1 deactivates the object", "1:Ping 1:OnDisable 2:OnDisable 3:OnDisable 2:Ping 3:Ping | 1:Ping 2:Ping 3:Ping" },
        { "1 throws", "1:Ping 2:Ping 3:Ping | 1:Ping 2:Ping 3:Ping" },
    };

    /// <summary>Two sends: the first with receiver 1's hook, the second shows what the hook left behind.</summary>
    [Theory]
    [MemberData(nameof(MessageExpectations))]
    public void A_message_reaches_the_components_the_object_had_when_it_was_sent(string script, string expected)
    {
        using var engine = EngineFixture.Create();
        var m = new Receivers();
        m.R[0].OnPingOnce = () => MessageCases[script](m);
        // No receiver is required, because "1 destroys the object at once" leaves none for the
        // second send.
        m.Holder.SendMessage("Ping", requireReceiver: false);
        m.Journal.Add("|");
        m.Holder.SendMessage("Ping", requireReceiver: false);
        Assert.Equal(expected, string.Join(' ', m.Journal));
        // Checked in both directions: the fault must be logged, with method and object, when 1
        // throws, and must be absent in the other cases.
        Assert.Equal(script == "1 throws", engine.Log.Contains("Scripted.Ping on 'M'") && engine.Log.Contains("receiver fault"));
    }

    /// <summary>
    /// Unlike a destroyed receiver, a removed listener is still called by the invoke in progress.
    /// In "a removes c and invokes again" the inner invoke calls a and b, then the outer one still
    /// calls b and c, which gives "a a b b c".
    /// </summary>
    public static TheoryData<string, string> EventExpectations => new()
    {
        { "a adds d", "a b c | a b c d" },
        { "a removes b", "a b c | a c" },
        { "a removes itself", "a b c | b c" },
        { "a removes all", "a b c |" },
        { "a invokes the event again", "a a b c b c | a b c" },
        { "a removes c and invokes again", "a a b b c | a b" },
        { "a throws", "a b c | a b c" },
    };

    [Theory]
    [MemberData(nameof(EventExpectations))]
    public void An_invoke_calls_the_listeners_the_event_had_when_it_began(string script, string expected)
    {
        using var engine = EngineFixture.Create();
        var e = new Listeners();
        // The hook is set after the listeners were added, since the action needs the finished
        // fixture; it looks the case up only when a is called.
        e.AOnce = () => EventCases[script](e);
        e.Event.Invoke();
        e.Journal.Add("|");
        e.Event.Invoke();
        Assert.Equal(expected, string.Join(' ', e.Journal));
        Assert.Equal(script == "a throws", engine.Log.Contains("listener fault"));
    }
}
